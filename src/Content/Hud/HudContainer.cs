/*
 * Builds the panel that lists a container's contents inside the inventory box, and the template
 * for one row of that list. ContainerPanel lays out the texts, the list and the take-back button,
 * connects the button to the Inventory and stores the references there, leaving the panel hidden.
 * ContainerEntry supplies the row template kept in containerItem, whose ContainerItem component
 * holds the row's parts and state colours. Label and MenuEntry are shared with the other HUD
 * screens.
 */
using System.Numerics;
using Vantor.Platform;

namespace Vantor.Content.Hud;

/// <summary>
/// The container panel of the inventory screen: it takes the item information's place beside the slots while a
/// chest or the shared store is open, with its header, status line, empty note, entry list and take-back button.
/// </summary>
internal static partial class HudBuilder
{
    /// <summary>
    /// Also sets the icon's size, the title's offset and the take-back button's height, so changing
    /// it rescales a row as a whole.
    /// </summary>
    const float EntryHeight = 34f;
    const float EntryWidth = 220f;

    static void ContainerPanel(Inventory inventory, Transform box)
    {
        var panel = UiWidgets.Image(box, "ContainterPanel", HudStyle.Box.WithAlpha(0.9f));
        // Anchor, pivot, position and size equal those of the panel in ItemInformation, so one can
        // replace the other without a shift. Change both together.
        panel.RectTransform.AnchorMin = panel.RectTransform.AnchorMax = new Vector2(1f, 1f);
        panel.RectTransform.Pivot = new Vector2(1f, 1f);
        panel.RectTransform.AnchoredPosition = new Vector2(-40f, -80f);
        panel.RectTransform.SizeDelta = new Vector2(340f, 366f);
        var name = Label(panel.Transform, "ContainerName", "", HudStyle.BodyFont + 4, TextAnchor.UpperLeft, new Vector2(0.5f, 1f), new Vector2(0f, -14f), new Vector2(308f, 32f));
        name.Color = HudStyle.Accent;
        var capacity = Label(panel.Transform, "ContainerCapacity", "", HudStyle.SmallFont, TextAnchor.UpperLeft, new Vector2(0.5f, 1f), new Vector2(0f, -48f), new Vector2(308f, 22f));
        capacity.Color = HudStyle.Dim;
        var empty = Label(panel.Transform, "ContainerEmpty", "", HudStyle.SmallFont, TextAnchor.MiddleCenter, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(308f, 30f));
        empty.Color = HudStyle.Dim;

        var list = UiWidgets.Element(panel.Transform, "ContainterContent");
        list.AnchorMin = list.AnchorMax = new Vector2(0f, 1f);
        list.Pivot = new Vector2(0f, 1f);
        list.AnchoredPosition = new Vector2(16f, -80f);
        // Seven rows fit: 7 * 34 + 6 * 4 = 262 of the 272 available. The width ends at 16 + 220 =
        // 236, just left of the button, which covers 240 to 328.
        list.SizeDelta = new Vector2(EntryWidth, 272f);
        var column = list.Object.Add<VerticalLayoutGroup>();
        column.Spacing = 4f;
        column.ControlChildWidth = true;

        var takeBack = MenuEntry(panel.Transform, "TakeBack", "TAKE");
        // MenuEntry sizes its button for the context menu, so the rectangle is set anew here.
        var rect = takeBack.Object.Get<RectTransform>()!;
        rect.AnchorMin = rect.AnchorMax = new Vector2(1f, 1f);
        // With the pivot at half height, the y position below names the button's middle and not
        // its top edge.
        rect.Pivot = new Vector2(1f, 0.5f);
        rect.AnchoredPosition = new Vector2(-12f, -100f);
        rect.SizeDelta = new Vector2(88f, EntryHeight - 2f);
        takeBack.Object.Add<UIRaycastEvent>();
        // The inventory is passed along as the target and comes back as the lambda's argument, so
        // the lambda captures nothing.
        takeBack.OnClick.Add(inventory, i => i.TakeBackToInventory());
        takeBack.Object.SetActive(false);

        inventory.ContainterPanel = panel.Object;
        inventory.ContainterContent = list.Transform;
        inventory.ContainerNameText = name;
        inventory.ContainerCapacityText = capacity;
        inventory.ContainerEmptyText = empty;
        inventory.TakeBackButton = takeBack;
        inventory.containerItem = ContainerEntry();
        // The panel starts hidden, and the button is switched off separately above, so showing the
        // panel does not reveal the button.
        panel.Object.SetActive(false);
    }

    /// <summary>An entry of the list: its background, child 0 the icon, child 1 the title, child 2 the count.</summary>
    static SceneObject ContainerEntry()
    {
        // A template is created instead of a canvas element, so it serves as the pattern for rows
        // and is not itself a row of the list.
        var entry = SceneObject.CreateTemplate("ContainerItem");
        entry.Add<RectTransform>().SizeDelta = new Vector2(EntryWidth, EntryHeight);
        entry.Add<Image>().Color = Color.White;
        var icon = UiWidgets.Image(entry.Transform, "Icon", Color.White);
        icon.RectTransform.AnchorMin = icon.RectTransform.AnchorMax = new Vector2(0f, 0.5f);
        icon.RectTransform.Pivot = new Vector2(0f, 0.5f);
        icon.RectTransform.AnchoredPosition = new Vector2(4f, 0f);
        // The single-value constructor sets both sides, giving a 28 by 28 icon. It covers 4 to 32,
        // and the title starts at 38.
        icon.RectTransform.SizeDelta = new Vector2(EntryHeight - 6f);
        icon.PreserveAspect = true;
        // Lets the pointer reach the row's background through the icon.
        icon.RaycastTarget = false;
        var title = Label(entry.Transform, "Title", "", HudStyle.SmallFont, TextAnchor.MiddleLeft, new Vector2(0f, 0.5f), new Vector2(EntryHeight + 4f, 0f), new Vector2(126f, EntryHeight));
        var count = Label(entry.Transform, "Count", "", HudStyle.SmallFont, TextAnchor.MiddleRight, new Vector2(1f, 0.5f), new Vector2(-8f, 0f), new Vector2(50f, EntryHeight));
        // Keeps a long count on one line instead of breaking it within its 50 wide box.
        count.Wrap = false;
        var view = entry.Add<ContainerItem>();
        view.ItemSprite = icon;
        view.ItemTitle = title;
        view.ItemCount = count;
        view.NormalColor = new Color(0.16f, 0.16f, 0.18f, 0.9f);
        view.HoverColor = new Color(0.26f, 0.26f, 0.28f, 0.95f);
        view.PressedColor = new Color(0.34f, 0.3f, 0.24f, 1f);
        view.HoldColor = new Color(0.42f, 0.32f, 0.18f, 1f);
        return entry;
    }
}
