using System.Numerics;
using Vantor.Content.Player;
using Vantor.Content.Textures;
using Vantor.Platform;

namespace Vantor.Content.Props;

/// <summary>
/// Things made to be lifted to the eye: a keepsake box whose lid opens on a tap and holds a key, and a
/// photograph with writing on its back. Each stands on its origin, front to −Z.
/// </summary>
public static class ExamineProps
{
    public const string LidOpen = "Lid Open";
    public const string LidClose = "Lid Close";

    static readonly Vector3 BoxSize = new(0.22f, 0.1f, 0.16f);

    /// <summary>The box under <paramref name="parent"/>: closed, it is one collider; lifted, the lid and the key inside answer the cursor.</summary>
    public static InteractiveItem KeepsakeBox(Transform parent, int boxItem, int keyItem)
    {
        var root = new SceneObject("Keepsake Box", parent);
        PlayerInteraction.MarkInteractable(root);
        var shell = PropKit.Collider(root, new Vector3(0f, BoxSize.Y * 0.5f + 0.01f, 0f), BoxSize + new Vector3(0f, 0.02f, 0f));
        // The key rests on a velvet pad, high enough to see over the front once the lid is up.
        Part(root, "Pad", new Vector3(0f, 0.035f, 0f), Primitives.Box(new Vector3(BoxSize.X - 0.02f, 0.06f, BoxSize.Z - 0.02f)), "blanket");
        Part(root, "Clasp", new Vector3(0f, BoxSize.Y - 0.015f, -BoxSize.Z * 0.5f - 0.003f), Primitives.Box(new Vector3(0.03f, 0.02f, 0.006f)), "brass");
        var lid = LidOnHinge(root);
        var key = KeyInside(root, keyItem);
        var walls = Walls(root);

        var box = root.Add<InteractiveItem>();
        box.ItemType = InteractiveItem.Type.OnlyExamine;
        box.examineType = InteractiveItem.ExamineType.AdvancedObject;
        box.InventoryID = boxItem;
        box.ItemName = "Keepsake Box";
        box.enableCursor = true;
        box.ExamineDistance = 0.45f;
        box.faceToCamera = true;
        // Front to the eye, lid tipped towards it.
        box.faceRotation = new Vector3(-55f, 0f, 0f);
        box.ExamineSound = Resources.Load<AudioClip>("sfx/drawer_close");
        box.CollidersDisable = [shell];
        box.CollidersEnable = [lid, key, .. walls];
        return box;
    }

    /// <summary>The key lying in the box: only the cursor reaches it, once the lid is up.</summary>
    public static InteractiveItem BoxKey(InteractiveItem box) => box.Transform.Find("Small Key")!.Object.Get<InteractiveItem>()!;

    /// <summary>The lid's hinge, which plays its clips.</summary>
    public static ExamineObjectAnimation BoxLid(InteractiveItem box) => box.Transform.Find("Lid Hinge")!.Object.Get<ExamineObjectAnimation>()!;

    // Lifted, the box is its sides and bottom: the key inside is only reached from above, past the open lid.
    static BoxCollider[] Walls(SceneObject root)
    {
        const float t = 0.01f;
        var (x, y, z) = (BoxSize.X * 0.5f, BoxSize.Y * 0.5f, BoxSize.Z * 0.5f);
        return
        [
            Wall(root, "Front", new Vector3(0f, y, -z), new Vector3(BoxSize.X, BoxSize.Y, t)),
            Wall(root, "Back", new Vector3(0f, y, z), new Vector3(BoxSize.X, BoxSize.Y, t)),
            Wall(root, "Left", new Vector3(-x, y, 0f), new Vector3(t, BoxSize.Y, BoxSize.Z)),
            Wall(root, "Right", new Vector3(x, y, 0f), new Vector3(t, BoxSize.Y, BoxSize.Z)),
            Wall(root, "Bottom", new Vector3(0f, t * 0.5f, 0f), new Vector3(BoxSize.X, t, BoxSize.Z)),
        ];
    }

    // Each side is drawn and, while the box is lifted, answers the cursor.
    static BoxCollider Wall(SceneObject root, string side, Vector3 centre, Vector3 size)
    {
        var wall = Part(root, side + " Wall", centre, Primitives.Box(size), "dark_wood");
        var collider = PropKit.Collider(wall, Vector3.Zero, size);
        collider.Enabled = false;
        return collider;
    }

    static BoxCollider LidOnHinge(SceneObject root)
    {
        var hinge = PropKit.Child(root, "Lid Hinge", new Vector3(0f, BoxSize.Y, BoxSize.Z * 0.5f));
        var lid = Part(hinge, "Lid", new Vector3(0f, 0.01f, -BoxSize.Z * 0.5f), Primitives.Box(new Vector3(BoxSize.X + 0.01f, 0.02f, BoxSize.Z + 0.01f)), "dark_wood");
        var collider = PropKit.Collider(lid, Vector3.Zero, new Vector3(BoxSize.X, 0.03f, BoxSize.Z));
        collider.Enabled = false;
        var clips = hinge.Add<ClipAnimation>();
        clips.PlayAutomatically = false;
        clips.AddClip(new AnimationClip(LidOpen).RotationTrack("", Key.Smooth(0f, Vector3.Zero), Key.Smooth(0.6f, new Vector3(105f, 0f, 0f))));
        clips.AddClip(new AnimationClip(LidClose).RotationTrack("", Key.Smooth(0f, new Vector3(105f, 0f, 0f)), Key.Smooth(0.5f, Vector3.Zero)));
        var part = hinge.Add<ExamineObjectAnimation>();
        part.m_animation = clips;
        part.useAnimation = LidOpen;
        part.backAnimation = LidClose;
        part.useSound = Resources.Load<AudioClip>("sfx/drawer_open");
        part.backSound = Resources.Load<AudioClip>("sfx/drawer_close");
        return collider;
    }

    static BoxCollider KeyInside(SceneObject root, int keyItem)
    {
        var obj = PropKit.Child(root, "Small Key", new Vector3(0.02f, 0.07f, 0f));
        obj.Transform.LocalRotation = Rotations.Euler(0f, 25f, 0f);
        PropKit.Model(obj, "key", "brass");
        obj.Transform.LocalScale = new Vector3(0.7f);
        var collider = PropKit.FitCollider(obj);
        collider.Size = Vector3.Max(collider.Size, new Vector3(0.06f, 0.03f, 0.06f) / 0.7f);
        collider.Enabled = false;
        PlayerInteraction.MarkInteractable(obj);
        var key = obj.Add<InteractiveItem>();
        key.ItemType = InteractiveItem.Type.InventoryItem;
        key.InventoryID = keyItem;
        key.ItemName = "Small Key";
        key.examineCollect = true;
        key.messageType = InteractiveItem.MessageType.ItemName;
        key.Message = "Small Key";
        key.PickupSound = Resources.Load<AudioClip>("sfx/pickup");
        return collider;
    }

    /// <summary>A photograph lying face up; turned over, its back carries <paramref name="writing"/>.</summary>
    public static InteractiveItem Photograph(Transform parent, int photoItem, string writing)
    {
        const float w = 0.15f, h = 0.1f, t = 0.002f;
        var root = new SceneObject("Photograph", parent);
        PlayerInteraction.MarkInteractable(root);
        PropKit.Collider(root, new Vector3(0f, t * 0.5f, 0f), new Vector3(w, 0.01f, h));
        Part(root, "Card", new Vector3(0f, t * 0.5f, 0f), Primitives.Box(new Vector3(w, t, h)), "paper");
        var picture = Part(root, "Picture", new Vector3(0f, t + 0.0004f, 0f), Primitives.Quad(w - 0.012f, h - 0.012f), "photo_print");
        picture.Transform.LocalRotation = Rotations.Euler(90f, 0f, 0f);
        var back = PropKit.Text(root, "Writing", new Vector3(0f, -0.0008f, 0f), writing, 0.009f, new Color(0.12f, 0.1f, 0.3f));
        // Face down, upright once the photograph is turned over top to bottom.
        back.Transform.LocalRotation = Rotations.Euler(-90f, 0f, 0f);

        var photo = root.Add<InteractiveItem>();
        photo.ItemType = InteractiveItem.Type.OnlyExamine;
        photo.examineType = InteractiveItem.ExamineType.Object;
        photo.examineRotate = InteractiveItem.ExamineRotate.Both;
        photo.InventoryID = photoItem;
        photo.ItemName = "Photograph";
        photo.ExamineDistance = 0.3f;
        photo.faceToCamera = true;
        photo.faceRotation = new Vector3(-90f, 0f, 0f);
        photo.ExamineSound = Resources.Load<AudioClip>("sfx/paper");
        return photo;
    }

    static SceneObject Part(SceneObject parent, string name, Vector3 position, Mesh mesh, string material)
    {
        var part = PropKit.Child(parent, name, position);
        var renderer = part.Add<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.SharedMaterial = material == "photo_print" ? PhotoPrint.Value : PropMaterials.Get(material);
        return part;
    }

    // A faded print: warm sepia, lit so it reads in the examine light.
    static readonly Lazy<Material> PhotoPrint = new(() =>
        new Material(Shader.Lit, "Photo Print") { MainTexture = Resources.Load<Texture2D>("textures/wallpaper"), Color = Shade.Hex("#8A7058") });
}
