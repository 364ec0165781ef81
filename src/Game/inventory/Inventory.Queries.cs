using Vantor.Platform;

namespace Vantor;

public sealed partial class Inventory
{
    /// <summary>A new record for the database entry with that ID, or null when there is none.</summary>
    public Item? GetItem(int ID)
    {
        if (inventoryDatabase == null) return null;
        foreach (var entry in inventoryDatabase.ItemDatabase)
            if (entry.ID == ID) return new Item(ID, entry);
        return null;
    }

    /// <summary>Whether at least one slot is free.</summary>
    public bool CheckInventorySpace() => FirstFreeSlot() >= 0;

    /// <summary>Whether the item can be added: a slot is free, or it stacks onto one already carried.</summary>
    public bool HasRoomFor(Item item)
    {
        ArgumentNullException.ThrowIfNull(item);
        return CheckInventorySpace() || (item.isStackable && CheckItemInventoryStack(item.ID));
    }

    /// <summary>Whether the item is carried.</summary>
    public bool CheckItemInventory(int ID) => ItemsCache.Exists(entry => entry.item.ID == ID);

    /// <summary>Whether the item is carried and stacks (so a full inventory still takes more of it).</summary>
    public bool CheckItemInventoryStack(int ID) => ItemsCache.Exists(entry => entry.item.ID == ID && entry.item.isStackable);

    /// <summary>Whether a carried item is held through switcher entry <paramref name="SwitcherID"/>.</summary>
    public bool CheckSWIDInventory(int SwitcherID) => ItemsCache.Exists(entry => entry.item.useSwitcherID == SwitcherID);

    /// <summary>The count in the first slot holding the item, or −1 when none does.</summary>
    public int GetItemAmount(int itemID) => GetItemData(itemID) is { } view ? view.m_amount : -1;

    /// <summary>The first slot holding the item (the last with <paramref name="reverse"/>), or −1.</summary>
    public int GetItemSlotID(int itemID, bool reverse = false)
    {
        for (var n = 0; n < Slots.Count; n++)
        {
            var i = reverse ? Slots.Count - 1 - n : n;
            if (HasSlotItem(i, itemID)) return i;
        }
        return -1;
    }

    /// <summary>Whether the slot holds an item.</summary>
    public bool HasSlotItem(int slotID) => GetSlotItemData(slotID) is { } view && view.item.ID != -1;

    /// <summary>Whether the slot holds that item.</summary>
    public bool HasSlotItem(int slotID, int itemID) => GetSlotItemData(slotID) is { } view && view.item.ID == itemID;

    /// <summary>The slot's item, or null.</summary>
    public Item? GetSlotItem(int slotID) => GetSlotItemData(slotID) is { } view ? view.item : null;

    /// <summary>The slot's item view, or null (also for a view already removed this frame).</summary>
    public InventoryItemData? GetSlotItemData(int slotID) => IsSlotIndex(slotID) ? ViewOf(Slots[slotID]) : null;

    /// <summary>With <paramref name="slotID"/> −1 the first view holding the item, else that slot's view when it holds it; or null.</summary>
    public InventoryItemData? GetItemData(int itemID, int slotID = -1)
    {
        if (slotID != -1) return HasSlotItem(slotID, itemID) ? GetSlotItemData(slotID) : null;
        var first = GetItemSlotID(itemID);
        return first < 0 ? null : GetSlotItemData(first);
    }

    /// <summary>The slot component of the first slot holding the item, or null.</summary>
    public InventorySlot? GetItemSlot(int itemID) => GetItemSlotObject(itemID) is { } slot ? slot.Get<InventorySlot>() : null;

    /// <summary>The first slot object holding the item, or null.</summary>
    public Vantor.Platform.SceneObject? GetItemSlotObject(int itemID)
    {
        var slotID = GetItemSlotID(itemID);
        return slotID < 0 ? null : Slots[slotID];
    }

    public IInventorySwitcher? GetSwitcher() => switcher;

    /// <summary>Whether the item is the one in the hands.</summary>
    public bool IsInHands(Item item) => EngineObject.Exists(switcher) && item != null && switcher!.currentItem == item.useSwitcherID;

    // The view is the slot's second child; one removed this frame is still there but no longer counts as held.
    static InventoryItemData? ViewOf(Vantor.Platform.SceneObject? slot)
    {
        if (slot == null || slot.Transform.ChildCount < 2) return null;
        var view = slot.Transform.GetChild(1).Object.Get<InventoryItemData>();
        return view != null && !view.removed && view.item != null ? view : null;
    }
}
