using System.Globalization;
using System.Text.Json.Nodes;
using Vantor.Platform;

namespace Vantor;

/// <summary>
/// A chest or locker in the level: a named store of up to <see cref="containerSpace"/> entries that the use key
/// opens beside the inventory screen. Its content is kept with the level's save.
/// </summary>
public sealed class InventoryContainer : Behaviour, ISaveable
{
    /// <summary>An item and a count an author puts in the container.</summary>
    public sealed class ItemKeyValue
    {
        public int ItemID;
        public int Amount = 1;
    }

    [NotAuthored] public Inventory? inventory;
    [NotAuthored] public ContainerItem? selectedItem;
    [NotAuthored] public ContainerItem? lastSelectedItem;
    [NotAuthored] public List<ContainerItemData> ContainterItemsData = new();

    /// <summary>What the container holds when the level starts.</summary>
    public List<ItemKeyValue> StartingItems = new();

    public string containerName = "";

    /// <summary>The most entries it holds. Default 8.</summary>
    public int containerSpace = 8;

    public AudioClip? OpenSound;

    /// <summary>Volume of <see cref="OpenSound"/>. Default 1.</summary>
    public float Volume = 1f;

    [NotAuthored] public bool isOpened;

    // Set when a save filled the container, so the starting items are not given a second time.
    bool restored;

    protected override void OnStart()
    {
        inventory = Inventory.Instance;
        if (restored || inventory == null) return;
        foreach (var start in StartingItems)
        {
            if (inventory.GetItem(start.ItemID) is { } item && start.Amount > 0) ContainterItemsData.Add(new ContainerItemData(item, start.Amount, null));
            else Debug.LogError($"[InventoryContainer] '{Object.Path}' starts with item {start.ItemID} x{start.Amount}, which cannot be stored.");
        }
    }

    protected override void OnFrame()
    {
        if (!isOpened || inventory == null) return;
        selectedItem = null;
        foreach (var entry in inventory.ContainterItemsCache)
        {
            if (entry == null || !entry.hold) continue;
            selectedItem = lastSelectedItem = entry;
            break;
        }
    }

    /// <summary>Opens the container beside the inventory screen.</summary>
    public void UseObject()
    {
        if (inventory == null) return;
        if (OpenSound != null) Audio.PlayAtPoint(OpenSound, Transform.Position, Volume);
        inventory.ContainterItemsCache.Clear();
        inventory.ShowInventoryContainer(this, ContainterItemsData, containerName);
        isOpened = true;
    }

    /// <summary>Adds a new entry and its view in the open list.</summary>
    public void StoreItem(Item item, int amount, CustomItemData? customData)
    {
        ArgumentNullException.ThrowIfNull(item);
        ContainterItemsData.Add(new ContainerItemData(item, amount, customData));
        if (inventory != null) inventory.AddContainerItemView(item, amount, customData, this);
    }

    /// <summary>Grows the entry of <paramref name="item"/> (and its view) by <paramref name="amount"/>.</summary>
    public void AddItemAmount(Item item, int amount)
    {
        ArgumentNullException.ThrowIfNull(item);
        var index = ContainterItemsData.FindIndex(entry => entry.item.ID == item.ID);
        if (index < 0) return;
        ContainterItemsData[index].amount += amount;
        if (inventory != null && index < inventory.ContainterItemsCache.Count) inventory.ContainterItemsCache[index].amount += amount;
    }

    public bool ContainsItemID(int id) => ContainterItemsData.Exists(entry => entry.item.ID == id);

    public int GetContainerCount() => ContainterItemsData.Count;

    public bool IsSelecting() => selectedItem != null;

    public ContainerItem? GetSelectedItem() => selectedItem;

    /// <summary>Takes one count off an entry, or with <paramref name="all"/> (or at one) the whole entry and its view.</summary>
    public void RemoveItem(ContainerItem containerItem, bool all)
    {
        if (inventory == null) return;
        var index = inventory.ContainterItemsCache.IndexOf(containerItem);
        if (index < 0 || index >= ContainterItemsData.Count) return;
        if (!all && ContainterItemsData[index].amount > 1)
        {
            ContainterItemsData[index].amount--;
            containerItem.amount--;
            return;
        }
        ContainterItemsData.RemoveAt(index);
        inventory.ContainterItemsCache.RemoveAt(index);
        Destroy(containerItem.Object);
    }

    /// <summary>Moves the last selected entry into the inventory: one count, or with <paramref name="all"/> (and for weapons and bullets) all of it.</summary>
    public void TakeBack(bool all)
    {
        if (inventory == null || lastSelectedItem == null) return;
        var entry = lastSelectedItem;
        if (!inventory.HasRoomFor(entry.item))
        {
            inventory.RefuseTakeBack();
            return;
        }
        if (!all && entry.item.itemType is not (ItemType.Weapon or ItemType.Bullets))
        {
            // The copy taken parts from those left behind: changing one must not change the others.
            inventory.AddItem(entry.item.ID, 1, entry.customData?.Copy());
            RemoveItem(entry, false);
        }
        else
        {
            inventory.AddItem(entry.item.ID, entry.amount, entry.customData);
            RemoveItem(entry, true);
        }
        if (entry == null) lastSelectedItem = null;
    }

    /// <summary>The content for the level's save: item ID to amount and copy data, or nothing when empty.</summary>
    public IDictionary<string, object?>? OnSave() => ContainerSaving.Save(ContainterItemsData);

    public void OnLoad(JsonObject token)
    {
        ArgumentNullException.ThrowIfNull(token);
        var items = Inventory.Instance;
        if (items == null) return;
        // The saved content replaces the starting items; added to them, a reload would hand them out again.
        ContainterItemsData.Clear();
        ContainterItemsData.AddRange(ContainerSaving.Load(token, items));
        restored = true;
    }
}
