using System.Globalization;
using System.Numerics;
using Vantor.Platform;

namespace Vantor;

/// <summary>
/// An item in a slot: the record, its count and its copy's data. Shows its count in the slot's count text and
/// can be dragged to another slot, where the slot it is dropped on takes it.
/// </summary>
public sealed class InventoryItemData : Behaviour, IBeginDrag, IDrag, IEndDrag
{
    [NotAuthored] public Item item = new();
    [NotAuthored] public int itemID;
    [NotAuthored] public string itemTitle = "";
    [NotAuthored] public int m_amount;
    [NotAuthored] public int slotID;

    /// <summary>The bound number key 1–4, −1 when unbound.</summary>
    [NotAuthored] public int shortKey = -1;

    [NotAuthored] public CustomItemData customData = new();
    [NotAuthored] public bool selected;
    [NotAuthored] public bool isCombining;

    /// <summary>Dragging is not allowed (a combine or an item request is open).</summary>
    [NotAuthored] public bool isDisabled;

    [NotAuthored] public Text? textAmount;
    [NotAuthored] public Inventory? inventory;
    [NotAuthored] public Vector2 offset;
    [NotAuthored] public bool itemDrag;

    /// <summary>Taken out of the inventory this frame; it stays in its slot until the frame ends but is no longer held.</summary>
    [NotAuthored] public bool removed;

    protected override void OnStart()
    {
        inventory = Singleton<Inventory>.Instance;
        MoveToSlot();
    }

    protected override void OnFrame()
    {
        var slot = Transform.Parent;
        textAmount = slot != null && slot.Object.Get<InventorySlot>() is { } owner ? owner.CountText : null;
        if (textAmount != null && !itemDrag) ShowAmount();
        itemTitle = item.Title;
        itemID = item.ID;
    }

    /// <summary>Writes the count into the slot's count text: always for weapons and bullets, else only above 1.</summary>
    public void ShowAmount()
    {
        if (textAmount == null) return;
        var always = item.itemType is ItemType.Weapon or ItemType.Bullets;
        textAmount.Value = always || m_amount > 1 ? CountText(m_amount) : "";
    }

    // The counts of an open screen are written every frame; small ones come from a table instead of a new string each time.
    static readonly string[] SmallCounts = [.. Enumerable.Range(0, 1000).Select(n => n.ToString(CultureInfo.InvariantCulture))];

    /// <summary>A count as the slot shows it.</summary>
    public static string CountText(int amount) =>
        amount is >= 0 and < 1000 ? SmallCounts[amount] : amount.ToString(CultureInfo.InvariantCulture);

    protected override void OnDisabled()
    {
        if (selected && inventory != null) inventory.Deselect(slotID);
        // The screen shut mid-drag: back into its slot, or the slot would read as free with its item still out.
        if (itemDrag) FinishDrag();
    }

    public void OnBeginDrag(PointerEventData pointer)
    {
        if (inventory == null || isDisabled) return;
        ArgumentNullException.ThrowIfNull(pointer);
        itemDrag = true;
        offset = new Vector2(Transform.Position.X, Transform.Position.Y) - pointer.Position;
        // Three levels up is the screen's panel, so the carried icon draws over every slot.
        var above = Transform.Parent!.Parent!.Parent!;
        Transform.SetParent(above);
        Transform.SetAsLastSibling();
        Transform.Position = new Vector3(pointer.Position + offset, 0f);
        Icon.RaycastTarget = false;
        inventory.DeselectSelected();
        inventory.isDragging = true;
    }

    public void OnDrag(PointerEventData pointer)
    {
        ArgumentNullException.ThrowIfNull(pointer);
        if (itemDrag) Transform.Position = new Vector3(pointer.Position + offset, 0f);
    }

    /// <summary>Back under the slot its <see cref="slotID"/> names: the one it came from, or the one it was dropped on.</summary>
    public void OnEndDrag(PointerEventData pointer)
    {
        if (inventory == null || !itemDrag) return;
        FinishDrag();
        inventory.DeselectSelected();
    }

    void FinishDrag()
    {
        MoveToSlot();
        Icon.RaycastTarget = true;
        itemDrag = false;
        if (inventory != null) inventory.isDragging = false;
    }

    /// <summary>Sits the view in the slot its <see cref="slotID"/> names, after the frame and before anything else.</summary>
    public void MoveToSlot()
    {
        if (inventory == null || slotID < 0 || slotID >= inventory.Slots.Count) return;
        Transform.SetParent(inventory.Slots[slotID].Transform, keepWorldPose: false);
        Transform.SiblingIndex = 1;
        Object.Get<RectTransform>()!.AnchoredPosition = Vector2.Zero;
    }

    Image Icon => Object.Get<Image>()!;
}
