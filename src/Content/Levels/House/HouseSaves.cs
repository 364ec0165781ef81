/*
 * Sets up what the house saves: three trigger volumes that carry an Autosave, and a SaveObject on
 * each crate found under the root. The crates must already exist when Build runs, since they are
 * looked up by name.
 */
using System.Numerics;
using Vantor.Platform;

namespace Vantor.Content.Levels.House;

/// <summary>
/// What the house remembers: autosave volumes at the top of the stairs, on the tower gallery and in the
/// basement, and where the loose crates were left.
/// </summary>
internal static class HouseSaves
{
    /// <summary>
    /// These must match the names given in HouseProps exactly. A name that isn't found is skipped
    /// silently, and that crate's position is then not saved.
    /// </summary>
    static readonly string[] Crates = ["Hall Crate", "Basement Crate", "Small Basement Crate", "Gallery Crate", "Floating Crate"];

    public static void Build(HouseKit k)
    {
        Autosave(k, "autosave-stairs-top", "Autosave Stairs Top", "Top of the stairs", new Vector3(-3.3f, 4f, 4.6f), new Vector3(1.2f, 2f, 0.8f));
        Autosave(k, "autosave-gallery", "Autosave Gallery", "Tower gallery", new Vector3(-3.3f, 4f, 12.8f), new Vector3(1.2f, 2f, 0.8f));
        Autosave(k, "autosave-basement", "Autosave Basement", "Basement grating", new Vector3(-4f, -3f, 21f), new Vector3(7.6f, 2f, 1f));
        foreach (var name in Crates)
        {
            var crate = k.Root.Transform.Find(name);
            if (crate == null) continue;
            var save = crate.Object.Add<SaveObject>();
            save.saveType = SaveObject.SaveType.TransformRigidbody;
            // The save key comes from the name, so "Hall Crate" becomes "crate-hall-crate";
            // renaming a crate changes its key as well.
            LevelSaveables.Mark(save, "crate-" + name.ToLowerInvariant().Replace(' ', '-'));
        }
    }

    static void Autosave(HouseKit k, string key, string name, string point, Vector3 center, Vector3 size)
    {
        var volume = new SceneObject(name, k.Root.Transform) { Layer = Layers.IgnoreRaycast };
        // The centre is half the volume's height above the floor: y 4 with a height of 2 covers 3
        // to 5 upstairs.
        volume.Transform.Position = center;
        var trigger = volume.Add<BoxCollider>();
        trigger.Size = size;
        trigger.IsTrigger = true;
        var autosave = volume.Add<Autosave>();
        autosave.pointName = point;
        LevelSaveables.Mark(autosave, key);
    }
}
