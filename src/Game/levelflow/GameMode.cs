using Vantor.Platform;

namespace Vantor;

/// <summary>
/// The rules of the mode picked in the menu (0 story, 1 survival), which the pickups, the zombies and the
/// player's health read. Survival: half the first-aid kits and rounds (a lone kit is not placed), zombie blows
/// half as hard again, and no regeneration.
/// </summary>
public sealed record GameMode(string Name, float SupplyShare, float ZombieDamageScale, bool Regeneration)
{
    public static GameMode Story { get; } = new("Story", 1f, 1f, true);

    public static GameMode Survival { get; } = new("Survival", 0.5f, 1.5f, false);

    /// <summary>The mode of the level being played; anything but survival plays as the story.</summary>
    public static GameMode Current => LevelPrefs.Get(LevelPrefs.SelectedMode) == 1 ? Survival : Story;

    /// <summary>How many of a supply pickup's <paramref name="amount"/> this mode places; 0 leaves it out.</summary>
    public int SupplyAmount(int amount) => (int)MathF.Floor(amount * SupplyShare);

    /// <summary>Thins the scene's first-aid kits and rounds to this mode's share; run once as a level begins.</summary>
    public void PlaceSupplies()
    {
        if (SupplyShare >= 1f) return;
        var inventory = Inventory.Instance;
        if (inventory == null) return;
        foreach (var pickup in EngineObject.FindAll<InteractiveItem>())
        {
            if (pickup.ItemType != InteractiveItem.Type.InventoryItem || !IsSupply(inventory.GetItem(pickup.InventoryID))) continue;
            pickup.Amount = SupplyAmount(pickup.Amount);
            if (pickup.Amount <= 0) pickup.Object.SetActive(false);
        }
    }

    static bool IsSupply(Item? item) => item is not null && item.itemType is ItemType.Heal or ItemType.Bullets;
}
