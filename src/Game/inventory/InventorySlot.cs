using Vantor.Platform;

namespace Vantor;

/// <summary>
/// One slot of the inventory screen: turns clicks and drops into the inventory's selection, combine and
/// drag-and-drop, and keeps its frame, background, count and shortcut badge in step with what it holds.
/// Child 0 is the frame (its children the count text and the badge); an item view, when held, is child 1.
/// </summary>
public sealed class InventorySlot : Behaviour, IPointerClick, IPointerEnter, IPointerExit, IDrop
{
    [NotAuthored] public int slotID;
    [NotAuthored] public Inventory? inventory;
    [NotAuthored] public Item? slotItem;
    [NotAuthored] public InventoryItemData? itemData;
    [NotAuthored] public bool isItemSelect;
    [NotAuthored] public bool isCombining;
    [NotAuthored] public bool isCombinable;
    [NotAuthored] public bool isSelected;
    [NotAuthored] public bool contexVisible;
    [NotAuthored] public bool isTriggered;
    [NotAuthored] public SceneObject? ShortcutObj;
    [NotAuthored] public bool isPressed;
    [NotAuthored] public bool slotEmpty;

    /// <summary>The frame image, child 0.</summary>
    public Image FrameImage => Transform.GetChild(0).Object.Get<Image>()!;

    /// <summary>The count text, the frame's first child.</summary>
    public Text CountText => Transform.GetChild(0).GetChild(0).Object.Get<Text>()!;

    Image Background => Object.Get<Image>()!;

    protected override void OnStart() => ShortcutObj = Transform.GetChild(0).GetChild(1).Object;

    protected override void OnDisabled()
    {
        Background.Color = Color.White;
        if (inventory != null) Background.Sprite = inventory.slotWithItem;
        isTriggered = false;
    }

    public void OnPointerEnter(PointerEventData pointer) => isTriggered = true;

    public void OnPointerExit(PointerEventData pointer) => isTriggered = false;

    protected override void OnFrame()
    {
        if (inventory == null) return;
        itemData = Transform.ChildCount >= 2 ? Transform.GetChild(1).Object.Get<InventoryItemData>() : null;
        slotItem = itemData != null ? itemData.item : null;
        if (Transform.ChildCount >= 2 && itemData != null) ShowOccupied(inventory, itemData);
        else ShowEmpty(inventory);
        if (!inventory.contexMenu.ActiveSelf || !isSelected) contexVisible = false;
        if (itemData != null) itemData.isCombining = isCombining;
    }

    void ShowOccupied(Inventory inv, InventoryItemData view)
    {
        FrameImage.Sprite = inv.slotItemOutline;
        Background.Enabled = true;
        slotEmpty = false;
        ReadMenuClick(inv);
        if (isSelected && contexVisible) inv.ShowSelectedSlotMenu(this);
        else if (contexVisible)
        {
            inv.HideContexMenu();
            contexVisible = false;
        }
        if (view.selected)
        {
            Background.Color = Color.White;
            Background.Sprite = inv.slotItemSelect;
        }
        else if (!isCombining)
        {
            Background.Color = Color.White;
            Background.Sprite = inv.slotWithItem;
        }
        // A combine or item request keeps the menu shut and the views in place.
        view.isDisabled = isCombining;
        if (isCombining) inv.HideContexMenu();
        ShowBadge(view.shortKey);
    }

    // The secondary button selects the slot and toggles its menu; the latch keeps one press to one toggle.
    void ReadMenuClick(Inventory inv)
    {
        if (Input.GetMouseButtonDown(1) && !isCombining && isTriggered && !isPressed && !isItemSelect)
        {
            inv.selectedSlotID = slotID;
            IsClicked();
            if (contexVisible)
            {
                inv.HideContexMenu();
                contexVisible = false;
            }
            else
            {
                contexVisible = true;
            }
            isPressed = true;
        }
        else
        {
            isPressed = false;
        }
    }

    void ShowEmpty(Inventory inv)
    {
        contexVisible = false;
        FrameImage.Sprite = inv.slotsNormal;
        FrameImage.Color = Color.White;
        CountText.Value = "";
        Background.Enabled = false;
        ShowBadge(-1);
        if (slotEmpty) return;
        inv.HideContexMenu();
        slotEmpty = true;
    }

    void ShowBadge(int number)
    {
        if (ShortcutObj == null) return;
        ShortcutObj.SetActive(number >= 0);
        if (number >= 0 && ShortcutObj.FindInChildren<Text>() is { } label) label.Value = InventoryItemData.CountText(number);
    }

    /// <summary>Selects this slot: its background lights, and the information panel shows its item.</summary>
    public void IsClicked()
    {
        if (inventory == null || itemData == null) return;
        foreach (var slot in inventory.Slots)
        {
            var other = slot.Get<InventorySlot>()!;
            if (other.itemData == null) continue;
            other.itemData.selected = false;
            other.isSelected = false;
            if (other.isItemSelect) other.ResetSlotGraphic();
        }
        Background.Color = Color.White;
        Background.Sprite = inventory.slotItemSelect;
        inventory.ItemLabel.Value = itemData.item.Title;
        inventory.ItemDescription.Value = ItemDescriptionText.Of(itemData.item.Description, itemData.customData.storedValue);
        inventory.selectedSlotID = slotID;
        inventory.ItemInfoPanel.SetActive(true);
        itemData.selected = true;
        isSelected = true;
    }

    /// <summary>Back to the plain look: white when it may take part in a combine, else the disabled tint.</summary>
    public void ResetSlotGraphic()
    {
        if (inventory == null) return;
        if (itemData != null)
        {
            Background.Color = isCombinable ? Color.White : inventory.slotDisabled;
            Background.Sprite = inventory.slotWithItem;
        }
        else
        {
            FrameImage.Sprite = inventory.slotsNormal;
            FrameImage.Color = Color.White;
        }
        isSelected = false;
    }

    public void OnPointerClick(PointerEventData pointer)
    {
        if (inventory == null || itemData == null || Transform.ChildCount < 2 || !isTriggered) return;
        // In an item request the first click on an acceptable slot selects it and the second hands it over.
        if (isCombinable && (isItemSelect ? isSelected : isCombining))
        {
            inventory.ResetSlotProperties();
            inventory.CombineWith(itemData.item, slotID);
            return;
        }
        if (isCombining && !isCombinable) return;
        IsClicked();
    }

    public void OnDrop(PointerEventData pointer)
    {
        if (inventory == null || isCombining) return;
        var dragged = pointer.PointerDrag;
        if (dragged == null || dragged.Get<InventoryItemData>() is not { } view || view.isDisabled) return;
        var from = view.slotID;
        if (from == slotID) return;
        var held = itemData != null && Transform.ChildCount >= 2 ? itemData : null;
        if (held != null && held != view)
        {
            held.slotID = from;
            held.MoveToSlot();
            if (held.shortKey > 0) inventory.UpdateShortcut(held.shortKey, from);
        }
        view.slotID = slotID;
        if (view.shortKey > 0) inventory.UpdateShortcut(view.shortKey, slotID);
        if (view.selected) inventory.selectedSlotID = slotID;
    }
}
