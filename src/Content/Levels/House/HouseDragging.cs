using System.Numerics;
using Vantor.Content.Player;
using Vantor.Platform;

namespace Vantor.Content.Levels.House;

/// <summary>
/// Loose things the player picks up and carries: a crate in the study to drag under the high shelf and stand
/// on, and by the study's south wall a few bottles to throw at a stack of tins. Built before the impacts, so
/// they knock when they land like every other loose body.
/// </summary>
internal static class HouseDragging
{
    public const string CrateName = "Study Crate";
    public const float CrateSize = 0.7f;

    public static RigidBody Crate { get; private set; } = null!;

    public static void Build(HouseKit k)
    {
        Crate = StudyCrate(k);
        for (var i = 0; i < 3; i++) Bottle(k, i, new Vector3(4.6f + 0.22f * i, 0f, -3.55f));
        Tins(k, new Vector3(7.45f, 0f, -1.9f));
    }

    static RigidBody StudyCrate(HouseKit k)
    {
        var r = k.Box(CrateName, new Vector3(5.2f, CrateSize / 2f, -0.8f), new Vector3(CrateSize), Rotations.Euler(0f, 12f, 0f), k.CrateWood, isStatic: false);
        var body = Grabbable(r.Object, 10f);
        var scrape = r.Object.Add<DragSound>();
        scrape.soundType = DragSound.dragSoundType.Once;
        scrape.dragSound = Resources.Load<AudioClip>("sfx/drag");
        scrape.dragVolume = 0.8f;
        LevelSaveables.Mark(scrape, "drag-study-crate-sound");
        // Where it was left is kept, with its body as authored: a save taken while it is carried loads it falling.
        LevelSaveables.Mark(r.Object.Add<SaveObject>(), "crate-study-crate");
        return body;
    }

    static void Bottle(HouseKit k, int index, Vector3 foot)
    {
        var bottle = new SceneObject($"Bottle {index + 1}", k.Root.Transform);
        bottle.Transform.Position = foot + new Vector3(0f, 0.13f, 0f);
        var glass = new SceneObject("Glass", bottle.Transform).Add<MeshRenderer>();
        glass.Mesh = Primitives.Cylinder(0.035f, 0.2f);
        glass.Transform.LocalPosition = new Vector3(0f, -0.03f, 0f);
        glass.SharedMaterial = Props.PropMaterials.Get("glass_amber");
        var neck = new SceneObject("Neck", bottle.Transform).Add<MeshRenderer>();
        neck.Mesh = Primitives.Cylinder(0.014f, 0.07f);
        neck.Transform.LocalPosition = new Vector3(0f, 0.1f, 0f);
        neck.SharedMaterial = glass.SharedMaterial;
        var shape = bottle.Add<CapsuleCollider>();
        shape.Radius = 0.04f;
        shape.Height = 0.27f;
        Grabbable(bottle, 0.5f).Object.Add<DragDistance>().dragDistance = 1f;
    }

    static void Tins(HouseKit k, Vector3 foot)
    {
        var tin = Props.PropMaterials.Get("painted_metal");
        Vector3[] stack = [new(-0.07f, 0.06f, 0f), new(0.07f, 0.06f, 0f), new(0f, 0.18f, 0f)];
        for (var i = 0; i < stack.Length; i++)
        {
            var r = k.Box($"Tin {i + 1}", foot + stack[i], new Vector3(0.1f, 0.12f, 0.1f), Quaternion.Identity, new HouseKit.Surface(tin, "Untagged"), isStatic: false);
            Grabbable(r.Object, 0.3f);
        }
    }

    static RigidBody Grabbable(SceneObject obj, float mass)
    {
        obj.Tag = InteractManager.GrabTag;
        PlayerInteraction.MarkInteractable(obj);
        var body = obj.Add<RigidBody>();
        body.Mass = mass;
        return body;
    }
}
