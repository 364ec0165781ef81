/*
 * Lays out the inventory screen and passes its parts to the Inventory component found on the game
 * manager's object. InventoryScreen makes the dimmed backdrop and the box, then calls a helper for
 * the slot grid, the item information, the notification line and the context menu. The context
 * menu's buttons call back into the Inventory. Slots and item views are supplied as templates,
 * together with the sprites and the colour for slot states, so the grid itself is created empty.
 */
using System.Numerics;
using Vantor.Platform;

namespace Vantor.Content.Hud;

/// <summary>
/// The inventory screen: the slot grid on the left, the selected item's information on the right, the
/// notification line under them and the context menu over everything; handed to the level's inventory.
/// </summary>
internal static partial class HudBuilder
{
    /// <summary>
    /// Sizes both the grid's cells and the slot template, so the two cannot drift apart.
    /// </summary>
    const float SlotSize = 84f;
    const float SlotGap = 10f;
    const float ScreenWidth = 840f;
    const float ScreenHeight = 500f;

    /// <summary>
    /// Returns the backdrop, hidden, whether or not there is an inventory, so Build has a panel to
    /// assign in either case.
    /// </summary>
    static RectTransform InventoryScreen(Vantor_GameManager gm, Transform root)
    {
        var panel = Dim(root, "TabButtonPanel", new Color(0f, 0f, 0f, 0.8f));
        var box = UiWidgets.Panel(panel.Transform, "Inventory");
        box.RectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(ScreenWidth, ScreenHeight));
        Label(box.Transform, "Title", "INVENTORY", HudStyle.TitleFont, TextAnchor.MiddleCenter, new Vector2(0.5f, 1f), new Vector2(0f, -18f), new Vector2(520f, 44f));
        var footer = Label(box.Transform, "Footer", "", HudStyle.SmallFont, TextAnchor.MiddleCenter, new Vector2(0.5f, 0f), new Vector2(0f, 12f), new Vector2(720f, 26f));
        footer.Color = HudStyle.Dim;
        footer.Object.Add<BoundKeyText>().Template = "{Inventory} Close    Right click: item menu    Drag: move";
        // Done before the inventory check so that the early return also hands back a hidden panel.
        panel.Object.SetActive(false);

        var inventory = gm.Object.Get<Inventory>();
        if (inventory == null) return panel.RectTransform;
        panel.Object.Add<InventoryDeselect>();
        // Guards the grid against a column count of zero or less: with 0, the width in SlotGrid
        // would come to -10.
        var columns = Math.Max(1, inventory.cornerSlot);
        inventory.SlotsContent = SlotGrid(box.Transform, columns);
        ItemInformation(inventory, box.Transform);
        inventory.InventoryNotification = NotificationLine(box.Transform);
        // Created last in the box so that it draws over the slots, the information panel and the
        // notification line.
        ContextMenu(inventory, box.Transform);
        inventory.inventorySlot = HudInventoryTemplates.Slot(SlotSize);
        inventory.inventoryItem = HudInventoryTemplates.ItemView();
        inventory.slotsNormal = new Sprite("sprites/slot_normal");
        inventory.slotWithItem = new Sprite("sprites/slot_with_item");
        inventory.slotItemSelect = new Sprite("sprites/slot_item_select");
        inventory.slotItemOutline = new Sprite("sprites/slot_item_outline");
        inventory.slotDisabled = new Color(0.35f, 0.35f, 0.37f, 0.7f);
        return panel.RectTransform;
    }

    static Transform SlotGrid(Transform box, int columns)
    {
        // There is one gap fewer than there are columns: four give 4 * 84 + 3 * 10 = 366. The grid
        // then ends at 406, left of the information panel, which starts at 840 - 40 - 340 = 460; a
        // fifth column would reach 500.
        var width = columns * SlotSize + (columns - 1) * SlotGap;
        var slots = UiWidgets.Element(box, "Slots");
        slots.AnchorMin = slots.AnchorMax = new Vector2(0f, 1f);
        slots.Pivot = new Vector2(0f, 1f);
        slots.AnchoredPosition = new Vector2(40f, -80f);
        // The height is laid out for four rows whatever the column count, which gives 366, the
        // same as the information panel.
        slots.SizeDelta = new Vector2(width, 4f * SlotSize + 3f * SlotGap);
        var grid = slots.Object.Add<GridLayoutGroup>();
        grid.CellSize = new Vector2(SlotSize);
        grid.Spacing = new Vector2(SlotGap);
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = columns;
        return slots.Transform;
    }

    /// <summary>
    /// The texts are 308 wide in a 340 wide panel, leaving 16 on each side, and the description
    /// ends 350 down, within the height of 366.
    /// </summary>
    static void ItemInformation(Inventory inventory, Transform box)
    {
        var info = UiWidgets.Image(box, "ItemInfoPanel", HudStyle.Box.WithAlpha(0.75f));
        info.RectTransform.AnchorMin = info.RectTransform.AnchorMax = new Vector2(1f, 1f);
        info.RectTransform.Pivot = new Vector2(1f, 1f);
        info.RectTransform.AnchoredPosition = new Vector2(-40f, -80f);
        info.RectTransform.SizeDelta = new Vector2(340f, 366f);
        var label = Label(info.Transform, "ItemLabel", "", HudStyle.BodyFont + 4, TextAnchor.UpperLeft, new Vector2(0.5f, 1f), new Vector2(0f, -16f), new Vector2(308f, 34f));
        label.Color = HudStyle.Accent;
        var description = Label(info.Transform, "ItemDescription", "", HudStyle.SmallFont, TextAnchor.UpperLeft, new Vector2(0.5f, 1f), new Vector2(0f, -60f), new Vector2(308f, 290f));
        description.Wrap = true;
        inventory.ItemInfoPanel = info.Object;
        inventory.ItemLabel = label;
        inventory.ItemDescription = description;
    }

    static Image NotificationLine(Transform box)
    {
        var line = UiWidgets.Image(box, "InventoryNotification", new Color(0.3f, 0.05f, 0.04f, 0.8f));
        line.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0f, 42f), new Vector2(560f, 30f));
        // The line covers 42 to 72 above the box's bottom edge while the slot grid reaches down to
        // 54, so it must let the pointer through to the slots it overlaps.
        line.RaycastTarget = false;
        var text = UiWidgets.Label(line.Transform, "Text", "", HudStyle.SmallFont, TextAnchor.MiddleCenter);
        text.RectTransform.Stretch();
        line.Object.SetActive(false);
        return line;
    }

    static void ContextMenu(Inventory inventory, Transform box)
    {
        var menu = UiWidgets.Image(box, "ContexMenu", HudStyle.Box.WithAlpha(0.95f));
        // The height of 10 is provisional, as the ContentSizeFitter replaces it with that of the
        // entries. The width of 150 less 5 of padding per side matches MenuEntry's 140. No
        // position is set here, so the code that opens the menu has to place it.
        menu.RectTransform.SizeDelta = new Vector2(150f, 10f);
        var column = menu.Object.Add<VerticalLayoutGroup>();
        column.Padding = Padding.All(5f);
        column.Spacing = 4f;
        column.ControlChildWidth = true;
        menu.Object.Add<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        inventory.contexMenu = menu.Object;
        // The layout group stacks the entries in the order they are created, so these calls also
        // decide the menu's order.
        inventory.contexUse = MenuEntry(menu.Transform, "Use", "USE");
        inventory.contexUse.OnClick.Add(inventory, i => i.UseSelectedItem());
        inventory.contexCombine = MenuEntry(menu.Transform, "Combine", "COMBINE");
        inventory.contexCombine.OnClick.Add(inventory, i => i.CombineItem());
        inventory.contexExamine = MenuEntry(menu.Transform, "Examine", "EXAMINE");
        inventory.contexExamine.OnClick.Add(inventory, i => i.ExamineItem());
        inventory.contexDrop = MenuEntry(menu.Transform, "Drop", "DROP");
        inventory.contexDrop.OnClick.Add(inventory, i => i.DropItemGround());
        // Storing needs a container; the button stays hidden until one is open.
        inventory.contexStore = MenuEntry(menu.Transform, "Store", "STORE");
        inventory.contexShortcut = MenuEntry(menu.Transform, "Shortcut", "SHORTCUT");
        inventory.contexShortcut.OnClick.Add(inventory, i => i.BindShortcutItem());
        menu.Object.SetActive(false);
    }

    /// <summary>
    /// Also used for the container panel's take-back button, which overrides the size. The button's
    /// first child must be its caption with a Text component, or setting the font size fails.
    /// </summary>
    static Button MenuEntry(Transform menu, string name, string label)
    {
        var button = UiWidgets.Button(menu, name, label);
        button.Object.Get<RectTransform>()!.SizeDelta = new Vector2(140f, 32f);
        button.Transform.GetChild(0).Object.Get<Text>()!.FontSize = HudStyle.SmallFont;
        return button;
    }
}
