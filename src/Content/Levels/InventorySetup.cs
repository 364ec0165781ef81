using Vantor.Content.Props;
using Vantor.Content.Sounds;
using Vantor.Content.Textures;
using Vantor.Platform;

namespace Vantor.Content.Levels;

/// <summary>Puts the player's inventory with the shipped item database on a level's manager object.</summary>
internal static class InventorySetup
{
    /// <summary>Icons from the texture library, world objects from the prop library, sounds by resource name.</summary>
    public static ItemAssets Assets { get; } = new(
        name => TextureLibrary.Names.Contains(name) ? new Sprite(name) : null,
        name => PropLibrary.Names.Contains(name) ? DropPickups.Template(name) : null,
        name => SoundLibrary.Names.Contains(name) ? Resources.Load<AudioClip>(name) : null);

    public static Inventory Add(SceneObject manager)
    {
        var inventory = manager.Add<Inventory>();
        inventory.inventoryDatabase = ItemDatabaseFile.LoadShipped(Assets);
        inventory.slotAmount = 8;
        inventory.cornerSlot = 4;
        inventory.maxSlots = 16;
        return inventory;
    }
}
