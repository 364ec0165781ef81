/*
 * Lets saving code read and refill the inventory through explicit interface members, callable only
 * via ISaveInventory. Reading reduces live slots, shortcuts and store entries to records that name
 * items by ID. Restoring takes those IDs back, with custom data as JSON that
 * ContainerSaving.ReadCustomData decodes.
 */
using System.Text.Json.Nodes;
using Vantor.Platform;

namespace Vantor;

// What a save keeps of the inventory: the filled slots, the shortcuts and the shared store.
public sealed partial class Inventory : ISaveInventory
{
    int ISaveInventory.SlotCount => Slots.Count;

    SavedSlot? ISaveInventory.GetSlot(int index)
    {
        if (index < 0 || index >= Slots.Count || Slots[index] == null) return null;
        // An empty slot and one whose view no longer exists both give null, so callers walking the
        // indexes must expect gaps.
        if (Slots[index].Get<InventorySlot>() is not { itemData: { } data } || !EngineObject.Exists(data)) return null;
        return new SavedSlot(data.slotID, data.item.ID, data.m_amount, data.customData);
    }

    /// <summary>
    /// ToList takes a snapshot, so later binding changes don't alter the returned list.
    /// </summary>
    IReadOnlyList<SavedShortcut> ISaveInventory.Shortcuts =>
        Shortcuts.Select(s => new SavedShortcut(s.slot, s.item.ID, s.shortcutKey)).ToList();

    IReadOnlyList<SavedContainerEntry> ISaveInventory.FixedContainerData =>
        FixedContainerData.Select(e => new SavedContainerEntry(e.item.ID, e.amount, e.customData)).ToList();

    void ISaveInventory.AddItemToSlot(int slotID, int itemID, int amount, JsonObject? customData) =>
        AddItemToSlot(slotID, itemID, amount, ContainerSaving.ReadCustomData(customData));

    void ISaveInventory.AddFixedContainerEntry(int itemID, int amount, JsonObject? customData)
    {
        var item = GetItem(itemID);
        if (item == null)
        {
            Debug.LogWarning($"[Inventory] The saved store names item {itemID}, which the database does not have; it is left out.");
            return;
        }
        // Adds data only; unlike StoreFixedContainerItem, it creates no view.
        FixedContainerData.Add(new ContainerItemData(item, amount, ContainerSaving.ReadCustomData(customData)));
    }
}
