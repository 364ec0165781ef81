using Vantor.Platform;

namespace Vantor.Game.Tests.Inventory;

/// <summary>Stand-in for the held-item switcher: records what the inventory asks of it.</summary>
public sealed class FakeSwitcher : Behaviour, IInventorySwitcher
{
    [NotAuthored] public List<SceneObject> Held = new();
    [NotAuthored] public List<int> Selected = new();
    [NotAuthored] public int Disabled;

    public IReadOnlyList<SceneObject> ItemList => Held;
    public int currentItem { get; set; } = -1;
    public int currentLightObject { get; set; } = -1;
    public int weaponItem { get; set; } = -1;

    public void SelectItem(int id) => Selected.Add(id);

    public void DisableItems()
    {
        Disabled++;
        currentItem = -1;
    }
}

/// <summary>A held light that takes batteries when <see cref="CanReload"/> is set.</summary>
public sealed class HeldLight : Behaviour
{
    public bool CanReload = true;
    [NotAuthored] public int Reloads;

    public void Reload() => Reloads++;
}

/// <summary>A held item that keeps a length, as a candle does.</summary>
public sealed class HeldLength : Behaviour, IItemValueProvider
{
    [NotAuthored] public string Value = "";

    public string OnGetValue() => Value;

    public void OnSetValue(string value) => Value = value;
}

/// <summary>A dropped object's pickup: keeps what the inventory handed it.</summary>
public sealed class DroppedPickup : Behaviour, IInventoryDrop
{
    [NotAuthored] public int Amount;
    [NotAuthored] public bool IsSack;
    [NotAuthored] public CustomItemData? Data;

    public void OnInventoryDrop(Item item, int amount, CustomItemData customData, bool isSack) =>
        (Amount, IsSack, Data) = (amount, isSack, customData);
}

/// <summary>A video recorder that wants a tape.</summary>
public sealed class TapeSlot : Behaviour, IItemSelect
{
    [NotAuthored] public int Chosen = -1;
    [NotAuthored] public string ChosenTag = "";

    public void OnItemSelect(int ID, CustomItemData data) => (Chosen, ChosenTag) = (ID, data.itemTag);
}

/// <summary>Small item databases for the action tests, written in code.</summary>
static class TestItems
{
    public static ItemMapper Entry(string title, ItemType type = ItemType.Normal, Action<ItemMapper>? set = null)
    {
        var entry = new ItemMapper { Title = title, itemType = type };
        set?.Invoke(entry);
        return entry;
    }

    public static InventoryScriptable Database(params ItemMapper[] entries)
    {
        var database = new InventoryScriptable();
        database.ItemDatabase.AddRange(entries);
        database.Reseed();
        return database;
    }

    public static SceneObject Template(string name, bool withPickup = true)
    {
        var template = SceneObject.CreateTemplate(name);
        template.Add<RigidBody>();
        template.Add<BoxCollider>();
        if (withPickup) template.Add<DroppedPickup>();
        return template;
    }
}
