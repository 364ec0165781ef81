using System.Numerics;
using Vantor.Content.Textures;
using Vantor.Platform;

namespace Vantor.Content.Meshes;

/// <summary>
/// Doors, drawers, cabinets, crates, shelves, tables and beds. Fronts face −Z; origins sit on the floor at the
/// centre, and a moving part's origin is its pivot: a door leaf's hinge, a drawer's front edge, a knob's spindle.
/// </summary>
internal static class FurnitureMeshes
{
    public const float DoorWidth = 0.9f;
    public const float DoorHeight = 2.05f;
    public const float DrawerPitch = 0.27f;
    public const int DrawerCount = 3;

    public static void AddTo(AssetBook<Mesh> book)
    {
        book.Add("meshes/door_frame", DoorFrame);
        book.Add("meshes/door_leaf", DoorLeaf);
        book.Add("meshes/door_knob", DoorKnob);
        book.Add("meshes/drawers_body", DrawersBody);
        book.Add("meshes/drawer", Drawer);
        book.Add("meshes/cabinet_body", () => Carcass(new ModelBuilder(), new Vector3(0.6f, 0.8f, 0.4f), 0.02f, 0).Build("cabinet_body"));
        book.Add("meshes/cabinet_door", CabinetDoor);
        book.Add("meshes/crate", Crate);
        book.Add("meshes/shelf", Shelf);
        book.Add("meshes/table", Table);
        book.Add("meshes/bed", Bed);
    }

    static Vector3 V(float x, float y, float z) => new(x, y, z);

    /// <summary>A box open at the front (−Z), standing on its origin: sides, top, bottom and back boards.</summary>
    public static ModelBuilder Carcass(ModelBuilder b, Vector3 size, float board, int part)
    {
        float hx = size.X * 0.5f, hz = size.Z * 0.5f;
        b.Box(V(-hx + board * 0.5f, size.Y * 0.5f, 0), V(board, size.Y, size.Z), part);
        b.Box(V(hx - board * 0.5f, size.Y * 0.5f, 0), V(board, size.Y, size.Z), part);
        b.Box(V(0, size.Y - board * 0.5f, 0), V(size.X, board, size.Z), part);
        b.Box(V(0, board * 0.5f, 0), V(size.X, board, size.Z), part);
        b.Box(V(0, size.Y * 0.5f, hz - board * 0.5f), V(size.X, size.Y, board), part);
        return b;
    }

    /// <summary>Jambs and head round an opening <see cref="DoorWidth"/> by <see cref="DoorHeight"/>, centred on the origin.</summary>
    static Mesh DoorFrame()
    {
        const float t = 0.08f, depth = 0.18f;
        var b = new ModelBuilder();
        b.Box(V(-DoorWidth * 0.5f - t * 0.5f, (DoorHeight + t) * 0.5f, 0), V(t, DoorHeight + t, depth));
        b.Box(V(DoorWidth * 0.5f + t * 0.5f, (DoorHeight + t) * 0.5f, 0), V(t, DoorHeight + t, depth));
        b.Box(V(0, DoorHeight + t * 0.5f, 0), V(DoorWidth + 2 * t, t, depth));
        // Stops the leaf closes against.
        b.Box(V(-DoorWidth * 0.5f + 0.01f, DoorHeight * 0.5f, 0.04f), V(0.02f, DoorHeight, 0.03f));
        b.Box(V(DoorWidth * 0.5f - 0.01f, DoorHeight * 0.5f, 0.04f), V(0.02f, DoorHeight, 0.03f));
        return b.Build("door_frame");
    }

    /// <summary>The leaf, hinged on its origin and reaching along +X; hinges in part 1, the panels on both faces in part 2.</summary>
    static Mesh DoorLeaf()
    {
        const float w = DoorWidth - 0.02f, h = DoorHeight - 0.02f, t = 0.045f;
        var b = new ModelBuilder();
        b.Box(V(w * 0.5f, h * 0.5f + 0.01f, 0), V(w, h, t));
        foreach (var side in new[] { -1f, 1f })
            foreach (var (x, y, ph) in new[] { (0.23f, 0.5f, 0.7f), (0.65f, 0.5f, 0.7f), (0.23f, 1.45f, 0.95f), (0.65f, 1.45f, 0.95f) })
                // Flat and a shade darker, a millimetre off the face: raised boxes had edges too thin to draw whole,
                // which broke up into dotted dark seams a few metres away.
                b.Card(V(x, y + (ph - 0.7f) * 0.5f + 0.01f, side * (t * 0.5f + 0.001f)), new Vector2(0.3f, ph), side > 0 ? Rotations.Euler(0f, 180f, 0f) : Quaternion.Identity, 2);
        foreach (var y in new[] { 0.25f, 1.8f }) b.Cylinder(V(0, y, 0), 0.012f, 0.1f, 1, segments: 8);
        return b.Build("door_leaf");
    }

    /// <summary>A round knob on each face with its rose, turning about Z on the origin.</summary>
    static Mesh DoorKnob()
    {
        var b = new ModelBuilder();
        foreach (var side in new[] { -1f, 1f })
        {
            b.Cylinder(V(0, 0, side * 0.027f), 0.03f, 0.008f, 0, Turn.YToZ);
            b.Cylinder(V(0, 0, side * 0.045f), 0.008f, 0.035f, 0, Turn.YToZ, 8);
            b.Sphere(V(0, 0, side * 0.068f), V(0.026f, 0.026f, 0.018f));
        }
        return b.Build("door_knob");
    }

    /// <summary>A chest of drawers' carcass with <see cref="DrawerCount"/> bays, 0.8 m wide and 0.9 m tall.</summary>
    static Mesh DrawersBody()
    {
        var b = Carcass(new ModelBuilder(), V(0.8f, 0.9f, 0.45f), 0.02f, 0);
        b.Box(V(0, 0.91f, 0.005f), V(0.84f, 0.025f, 0.48f));
        for (var i = 1; i < DrawerCount; i++) b.Box(V(0, 0.05f + i * DrawerPitch, 0), V(0.76f, 0.02f, 0.43f));
        b.Box(V(0, 0.025f, -0.215f), V(0.8f, 0.05f, 0.02f));
        return b.Build("drawers_body");
    }

    /// <summary>One drawer, its origin at the bottom middle of its front: it slides out along −Z. The pull is part 1.</summary>
    static Mesh Drawer()
    {
        const float w = 0.74f, h = DrawerPitch - 0.02f, d = 0.4f;
        var b = new ModelBuilder();
        b.Box(V(0, h * 0.5f, -0.01f), V(w + 0.02f, h, 0.02f));
        b.Box(V(0, 0.01f, d * 0.5f), V(w - 0.04f, 0.01f, d));
        b.Box(V(-w * 0.5f + 0.03f, h * 0.4f, d * 0.5f), V(0.012f, h * 0.8f, d));
        b.Box(V(w * 0.5f - 0.03f, h * 0.4f, d * 0.5f), V(0.012f, h * 0.8f, d));
        b.Box(V(0, h * 0.4f, d), V(w - 0.04f, h * 0.8f, 0.012f));
        b.Cylinder(V(0, h * 0.55f, -0.05f), 0.007f, 0.14f, 1, Turn.YToX, 8);
        b.Cylinder(V(-0.06f, h * 0.55f, -0.035f), 0.006f, 0.03f, 1, Turn.YToZ, 8);
        b.Cylinder(V(0.06f, h * 0.55f, -0.035f), 0.006f, 0.03f, 1, Turn.YToZ, 8);
        return b.Build("drawer");
    }

    /// <summary>The cupboard's door, hinged on its origin at the left edge, reaching along +X; its knob is part 1.</summary>
    static Mesh CabinetDoor()
    {
        var b = new ModelBuilder();
        b.Box(V(0.29f, 0.39f, -0.01f), V(0.58f, 0.78f, 0.02f));
        b.Box(V(0.29f, 0.39f, -0.022f), V(0.46f, 0.64f, 0.006f));
        b.Sphere(V(0.52f, 0.42f, -0.045f), 0.018f, 1);
        b.Cylinder(V(0.52f, 0.42f, -0.03f), 0.006f, 0.02f, 1, Turn.YToZ, 8);
        return b.Build("cabinet_door");
    }

    /// <summary>A 0.6 m crate: planked faces, thick edge battens and a diagonal brace on each side.</summary>
    static Mesh Crate()
    {
        const float s = 0.6f, h = s * 0.5f, e = 0.06f;
        var b = new ModelBuilder();
        b.Box(V(0, h, 0), V(s - 0.02f, s - 0.02f, s - 0.02f));
        for (var i = 0; i < 4; i++)
        {
            float x = i % 2 == 0 ? -h + e * 0.5f : h - e * 0.5f, z = i < 2 ? -h + e * 0.5f : h - e * 0.5f;
            b.Box(V(x, h, z), V(e, s, e));
            b.Box(V(0, i < 2 ? e * 0.5f : s - e * 0.5f, i % 2 == 0 ? -h + e * 0.5f : h - e * 0.5f), V(s, e, e));
            b.Box(V(i % 2 == 0 ? -h + e * 0.5f : h - e * 0.5f, i < 2 ? e * 0.5f : s - e * 0.5f, 0), V(e, e, s));
        }
        var brace = MathF.Sqrt(2f) * (s - 2 * e);
        b.Box(V(0, h, -h - 0.005f), V(brace, 0.07f, 0.02f), Turn.Z(45));
        b.Box(V(0, h, h + 0.005f), V(brace, 0.07f, 0.02f), Turn.Z(-45));
        b.Box(V(-h - 0.005f, h, 0), V(0.02f, 0.07f, brace), Turn.X(45));
        b.Box(V(h + 0.005f, h, 0), V(0.02f, 0.07f, brace), Turn.X(-45));
        return b.Build("crate");
    }

    /// <summary>A 1 m steel shelf unit, 1.8 m tall: angle uprights (part 1) and five wooden boards (part 0).</summary>
    static Mesh Shelf()
    {
        var b = new ModelBuilder();
        foreach (var y in ShelfBoards) b.Box(V(0, y, 0), V(1f, 0.025f, 0.35f));
        foreach (var (x, z) in new[] { (-0.48f, -0.155f), (0.48f, -0.155f), (-0.48f, 0.155f), (0.48f, 0.155f) })
            b.Box(V(x, 0.9f, z), V(0.04f, 1.8f, 0.04f), 1);
        return b.Build("shelf");
    }

    /// <summary>Heights of the shelf's boards, for putting things on them.</summary>
    public static readonly float[] ShelfBoards = [0.1f, 0.5f, 0.9f, 1.3f, 1.7f];

    public const float TableHeight = 0.75f;

    static Mesh Table()
    {
        var b = new ModelBuilder();
        b.Box(V(0, TableHeight - 0.02f, 0), V(1.2f, 0.04f, 0.7f));
        foreach (var (x, z) in new[] { (-0.54f, -0.29f), (0.54f, -0.29f), (-0.54f, 0.29f), (0.54f, 0.29f) })
            b.Box(V(x, (TableHeight - 0.04f) * 0.5f, z), V(0.05f, TableHeight - 0.04f, 0.05f));
        b.Box(V(0, TableHeight - 0.08f, -0.29f), V(1.05f, 0.08f, 0.02f));
        b.Box(V(0, TableHeight - 0.08f, 0.29f), V(1.05f, 0.08f, 0.02f));
        b.Box(V(-0.54f, TableHeight - 0.08f, 0), V(0.02f, 0.08f, 0.55f));
        b.Box(V(0.54f, TableHeight - 0.08f, 0), V(0.02f, 0.08f, 0.55f));
        return b.Build("table");
    }

    /// <summary>An iron bed, head at +Z: tube frame (part 0), mattress and pillow (part 1), blanket (part 2).</summary>
    static Mesh Bed()
    {
        const float w = 0.95f, l = 2f;
        var b = new ModelBuilder();
        foreach (var x in new[] { -w * 0.5f, w * 0.5f })
        {
            b.Cylinder(V(x, 0.5f, l * 0.5f), 0.02f, 1f, 0, segments: 10);
            b.Cylinder(V(x, 0.35f, -l * 0.5f), 0.02f, 0.7f, 0, segments: 10);
            b.Cylinder(V(x, 0.32f, 0), 0.018f, l, 0, Turn.YToZ, 10);
        }
        b.Cylinder(V(0, 0.98f, l * 0.5f), 0.02f, w, 0, Turn.YToX, 10);
        b.Cylinder(V(0, 0.68f, -l * 0.5f), 0.02f, w, 0, Turn.YToX, 10);
        for (var i = -3; i <= 3; i++)
        {
            b.Cylinder(V(i * 0.12f, 0.68f, l * 0.5f), 0.01f, 0.6f, 0, segments: 8);
            b.Cylinder(V(i * 0.12f, 0.51f, -l * 0.5f), 0.01f, 0.34f, 0, segments: 8);
        }
        b.Box(V(0, 0.42f, 0), V(w - 0.06f, 0.18f, l - 0.06f), 1);
        b.Sphere(V(0, 0.55f, l * 0.5f - 0.25f), V(0.34f, 0.07f, 0.17f), 1);
        b.Box(V(0, 0.52f, -0.25f), V(w - 0.02f, 0.04f, l * 0.7f), 2);
        b.Box(V(-w * 0.5f + 0.01f, 0.4f, -0.25f), V(0.02f, 0.25f, l * 0.7f), 2);
        b.Box(V(w * 0.5f - 0.01f, 0.4f, -0.25f), V(0.02f, 0.25f, l * 0.7f), 2);
        return b.Build("bed");
    }
}
