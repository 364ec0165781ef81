using Vantor.Platform;

namespace Vantor;

public sealed partial class Inventory
{
    /// <summary>Removes one count from a slot, or with <paramref name="all"/> the whole slot.</summary>
    public void RemoveSlotItem(int slotID, bool all = false)
    {
        var view = GetSlotItemData(slotID);
        if (view == null) return;
        if (!view.item.isStackable || all) RemoveSlot(view, view.customData);
        else TakeOne(view, view.customData);
    }

    /// <summary>Removes one count (or with <paramref name="all"/> the whole slot) of an item, from the first slot holding it or with <paramref name="lastItem"/> the last.</summary>
    public void RemoveItem(int ID, bool all = false, bool lastItem = false)
    {
        var slotID = GetItemSlotID(ID, lastItem);
        if (slotID < 0) return;
        var view = GetSlotItemData(slotID)!;
        if (!view.item.isStackable || all) RemoveSlot(view, null);
        else TakeOne(view, null);
    }

    /// <summary>
    /// Removes up to <paramref name="Amount"/> counts of an item, from the last slot holding it backwards, emptying
    /// each slot it uses up, and returns how many it took (0 for nothing carried or nothing asked).
    /// </summary>
    public int RemoveItemAmount(int ID, int Amount)
    {
        var taken = 0;
        while (taken < Amount)
        {
            var slotID = GetItemSlotID(ID, reverse: true);
            if (slotID < 0) break;
            var view = GetSlotItemData(slotID)!;
            var take = Math.Clamp(Amount - taken, 0, Math.Max(0, view.m_amount));
            taken += take;
            if (take >= view.m_amount)
            {
                RemoveSlot(view, null);
                continue;
            }
            view.m_amount -= take;
            view.ShowAmount();
        }
        return taken;
    }

    /// <summary>The counts of an item over every slot holding it; 0 when none does.</summary>
    public int GetItemTotal(int ID)
    {
        var total = 0;
        foreach (var slot in Slots)
            if (ViewOf(slot) is { } view && view.item.ID == ID) total += Math.Max(0, view.m_amount);
        return total;
    }

    /// <summary>As <see cref="RemoveSlotItem"/> on the selected slot.</summary>
    public void RemoveSelectedItem(bool all = false)
    {
        var view = GetSlotItemData(selectedSlotID);
        if (view == null) return;
        if (!view.item.isStackable || !CheckItemInventory(view.item.ID) || all) RemoveSlot(view, null);
        else TakeOne(view, null);
    }

    /// <summary>Removes <paramref name="Amount"/> counts from the selected slot; at least its whole count empties it.</summary>
    public void RemoveSelectedItemAmount(int Amount)
    {
        var view = GetSlotItemData(selectedSlotID);
        if (view == null || Amount <= 0) return;
        if (Amount < view.m_amount)
        {
            view.m_amount -= Amount;
            view.ShowAmount();
        }
        else
        {
            RemoveSlot(view, null);
        }
    }

    /// <summary>Writes <paramref name="Amount"/> as the count of every slot holding the item (a weapon's magazine).</summary>
    public void SetItemAmount(int ID, int Amount)
    {
        foreach (var slot in Slots)
            if (ViewOf(slot) is { } view && view.item.ID == ID) view.m_amount = Amount;
    }

    void TakeOne(InventoryItemData view, CustomItemData? customData)
    {
        view.m_amount--;
        if (view.m_amount <= 0)
        {
            RemoveSlot(view, customData);
            return;
        }
        if (view.textAmount != null)
            view.textAmount.Value = view.m_amount == 1 ? "" : InventoryItemData.CountText(view.m_amount);
    }

    // The view goes at the end of the frame; marking it removed keeps a second removal in the same frame from
    // finding it again and taking another copy's cache entry.
    void RemoveSlot(InventoryItemData view, CustomItemData? customData)
    {
        view.removed = true;
        Destroy(view.Object);
        RemoveFromCache(view.item, customData, false);
        DeselectSelected();
    }

    /// <summary>Drops the cache entry (or with <paramref name="all"/> every entry) of the item, matching the copy's tag when data is given.</summary>
    public void RemoveFromCache(Item item, CustomItemData? customData, bool all)
    {
        ArgumentNullException.ThrowIfNull(item);
        bool Matches(InventoryItem entry) =>
            entry.item.ID == item.ID && (customData == null || entry.customData.itemTag == customData.itemTag);
        if (all)
        {
            ItemsCache.RemoveAll(Matches);
            return;
        }
        var index = ItemsCache.FindIndex(Matches);
        if (index >= 0) ItemsCache.RemoveAt(index);
    }
}
