using System.Text.Json.Nodes;
using Vantor.Platform;

namespace Vantor;

// Moving items between the slots and the open container: the Store button and the take-back button and key.
public sealed partial class Inventory
{
    public const string NoSpaceInContainer = "No Space in Container!";
    public const string NoSpaceInInventory = "No Space in Inventory!";

    /// <summary>Moves the selected slot's item into the open container (the Store button).</summary>
    public void StoreSelectedItem()
    {
        var view = GetSlotItemData(selectedSlotID);
        if (view == null || !isStoring) return;
        var item = view.item;
        if (isFixed)
        {
            if (item.isStackable && FixedContainerData.Exists(entry => entry.item.ID == item.ID))
            {
                GrowFixedEntries(item, view.m_amount);
                RemoveSelectedItem(true);
                return;
            }
            ContainerEmptyText.Object.SetActive(false);
            StoreFixedContainerItem(item, view.m_amount, view.customData);
        }
        else
        {
            if (currentContainer == null) return;
            if (item.isStackable && currentContainer.ContainsItemID(item.ID))
            {
                currentContainer.AddItemAmount(item, view.m_amount);
                RemoveSelectedItem(true);
                return;
            }
            if (currentContainer.GetContainerCount() >= currentContainer.containerSpace)
            {
                ShowNotification(NoSpaceInContainer);
                DeselectSelected();
                return;
            }
            ContainerEmptyText.Object.SetActive(false);
            currentContainer.StoreItem(item, view.m_amount, view.customData);
        }
        if (IsInHands(item) && EngineObject.Exists(switcher)) switcher!.DisableItems();
        RemoveSelectedItem(true);
    }

    void GrowFixedEntries(Item item, int amount)
    {
        foreach (var entry in FixedContainerData)
            if (entry.item.ID == item.ID) entry.amount += amount;
        foreach (var shown in ContainterItemsCache)
            if (shown != null && shown.item.ID == item.ID) shown.amount += amount;
    }

    /// <summary>Adds a new entry to the shared store, and its view to the open list.</summary>
    public void StoreFixedContainerItem(Item item, int amount, CustomItemData? custom)
    {
        ArgumentNullException.ThrowIfNull(item);
        AddContainerItemView(item, amount, custom, null);
        FixedContainerData.Add(new ContainerItemData(item, amount, custom));
    }

    /// <summary>Restores one saved entry of the shared store; an unknown item is logged and left out.</summary>
    public void AddFixedContainerEntry(int itemID, int amount, JsonObject? customData)
    {
        if (GetItem(itemID) is not { } item || amount <= 0)
        {
            Debug.LogWarning($"[Inventory] Saved store entry of item {itemID} x{amount} cannot be restored; left out.");
            return;
        }
        FixedContainerData.Add(new ContainerItemData(item, amount, ContainerSaving.ReadCustomData(customData)));
    }

    /// <summary>Takes the selected container entry back into the slots (the take-back button and key).</summary>
    public void TakeBackToInventory()
    {
        if (!isFixed && currentContainer != null) currentContainer.TakeBack(!ContainerTakeBackOne);
        else if (isFixed && selectedCoItem != null) TakeBackFixed(selectedCoItem);
        HideTakeBack();
    }

    void TakeBackFixed(ContainerItem entry)
    {
        if (!HasRoomFor(entry.item))
        {
            RefuseTakeBack();
            return;
        }
        var index = ContainterItemsCache.IndexOf(entry);
        if (index < 0 || index >= FixedContainerData.Count) return;
        var whole = entry.item.itemType is ItemType.Weapon or ItemType.Bullets;
        if (ContainerTakeBackOne && !whole)
        {
            AddItem(entry.item.ID, 1, entry.customData?.Copy());
            if (entry.amount > 1)
            {
                entry.amount--;
                FixedContainerData[index].amount--;
                return;
            }
            RemoveFixedEntry(index);
            return;
        }
        AddItem(entry.item.ID, entry.amount, entry.customData);
        if (!entry.item.isStackable)
        {
            RemoveFixedEntry(index);
            return;
        }
        for (var i = ContainterItemsCache.Count - 1; i >= 0; i--)
            if (ContainterItemsCache[i].item.ID == entry.item.ID) RemoveFixedEntry(i);
    }

    void RemoveFixedEntry(int index)
    {
        Destroy(ContainterItemsCache[index].Object);
        ContainterItemsCache.RemoveAt(index);
        FixedContainerData.RemoveAt(index);
    }

    /// <summary>No free slot for what is taken back: the entry stays and the player is told.</summary>
    public void RefuseTakeBack()
    {
        DeselectSelected();
        ShowNotification(NoSpaceInInventory);
    }
}
