using System.Numerics;
using Vantor.Platform;

namespace Vantor;

public sealed partial class Inventory
{
    /// <summary>The most slots <see cref="ExpandSlots"/> may reach was passed.</summary>
    public const string BackpackLimitWarning = "Cannot carry more backpacks";

    /// <summary>
    /// Adds <paramref name="amount"/> of an item: onto the slot that holds it when it stacks, else into the first
    /// free slot. Nothing happens (and nothing is reported: callers say "No Inventory Space!") when it fits nowhere.
    /// </summary>
    public void AddItem(int itemID, int amount, CustomItemData? customData = null)
    {
        var item = GetItem(itemID);
        if (item == null || !IsAddableAmount(item, amount)) return;
        var carried = CheckItemInventory(itemID);
        if (!CheckInventorySpace() && !carried) return;
        if (item.isStackable && carried && GetItemData(itemID) is { } stack)
        {
            stack.m_amount += amount;
            return;
        }
        var free = FirstFreeSlot();
        if (free >= 0) PlaceItem(free, item, amount, customData);
    }

    /// <summary>
    /// Adds an item into a given slot (restoring a save, a combine result taking its partner's place): onto the
    /// same stackable item there, else into the slot when it is free.
    /// </summary>
    public void AddItemToSlot(int slotID, int itemID, int amount, CustomItemData? customData = null)
    {
        var item = GetItem(itemID);
        if (item == null || !IsAddableAmount(item, amount) || !IsSlotIndex(slotID)) return;
        // Stacking needs no free slot, so a full inventory still takes a restored or combined stack.
        if (item.isStackable && GetItemData(itemID, slotID) is { } stack)
        {
            stack.m_amount += amount;
            return;
        }
        if (IsSlotFree(slotID))
        {
            PlaceItem(slotID, item, amount, customData);
            return;
        }
        // A second view in one slot would hide one of the two for good; the item goes to a free slot instead.
        Debug.LogWarning($"[Inventory] Slot {slotID} already holds another item; {item.Title} goes to a free slot.");
        AddItem(itemID, amount, customData);
    }

    /// <summary>Adds <paramref name="SlotsAmount"/> slots (a backpack); past <see cref="maxSlots"/> it warns and adds none.</summary>
    public void ExpandSlots(int SlotsAmount)
    {
        if (SlotsAmount <= 0) return;
        var total = slotAmount + SlotsAmount;
        if (total > maxSlots)
        {
            if (gameManager != null) gameManager.WarningMessage(BackpackLimitWarning);
            return;
        }
        for (var i = slotAmount; i < total; i++) CreateSlot(i);
        slotAmount = total;
    }

    // A negative count would make a stack that removals can never empty; weapons may come with an empty magazine.
    static bool IsAddableAmount(Item item, int amount)
    {
        if (amount >= 0) return true;
        Debug.LogWarning($"[Inventory] Cannot add {amount} of {item.Title}.");
        return false;
    }

    void PlaceItem(int slotID, Item item, int amount, CustomItemData? customData)
    {
        var slotObject = Slots[slotID];
        var slot = slotObject.Get<InventorySlot>()!;
        var viewObject = Instantiate(inventoryItem, slotObject.Transform);
        viewObject.Name = item.Title;
        var view = viewObject.Get<InventoryItemData>()!;
        view.item = item;
        view.m_amount = amount;
        view.slotID = slotID;
        view.inventory = this;
        if (customData != null) view.customData = customData;
        slot.slotItem = item;
        slot.itemData = view;

        slot.FrameImage.Sprite = slotItemOutline;
        var background = slotObject.Get<Image>()!;
        background.Sprite = slotWithItem;
        background.Enabled = true;
        var icon = viewObject.Get<Image>()!;
        icon.Sprite = item.itemSprite;
        viewObject.Get<RectTransform>()!.AnchoredPosition = Vector2.Zero;

        // The view and the cache share the copy's data, so what an action writes is what a save stores.
        ItemsCache.Add(new InventoryItem(item, view.customData));
    }

    int FirstFreeSlot()
    {
        for (var i = 0; i < Slots.Count; i++)
            if (IsSlotFree(i)) return i;
        return -1;
    }

    // Free means fewer than two children: a view being destroyed still occupies its slot until the frame ends.
    bool IsSlotFree(int slotID) => Slots[slotID] != null && Slots[slotID].Transform.ChildCount < 2;

    bool IsSlotIndex(int slotID) => slotID >= 0 && slotID < Slots.Count;
}
