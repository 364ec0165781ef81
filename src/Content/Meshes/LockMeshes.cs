using System.Numerics;
using Vantor.Content.Textures;
using Vantor.Platform;

namespace Vantor.Content.Meshes;

/// <summary>
/// Locks and what they guard: a three-wheel combination padlock, a card reader with its LEDs, and a chest with
/// a lid. Fronts face −Z.
/// </summary>
internal static class LockMeshes
{
    /// <summary>Where wheel <paramref name="index"/> (0..2, left to right) of the combination padlock sits.</summary>
    public static Vector3 WheelPosition(int index) => V(-0.017f + index * 0.017f, -0.03f, -0.012f);

    public static readonly Vector3 ChestSize = new(0.9f, 0.5f, 0.5f);

    public static void AddTo(AssetBook<Mesh> book)
    {
        book.Add("meshes/combination_padlock", CombinationPadlock);
        book.Add("meshes/padlock_wheel", Wheel);
        book.Add("meshes/card_reader", CardReader);
        book.Add("meshes/led", () => new ModelBuilder().Sphere(Vector3.Zero, new Vector3(0.006f, 0.006f, 0.004f)).Build("led"));
        book.Add("meshes/chest_body", ChestBody);
        book.Add("meshes/chest_lid", ChestLid);
    }

    static Vector3 V(float x, float y, float z) => new(x, y, z);

    /// <summary>The body (part 0) with a window for the wheels, and the shackle (part 1).</summary>
    static Mesh CombinationPadlock()
    {
        var b = new ModelBuilder();
        b.Box(V(0, -0.03f, 0.002f), V(0.06f, 0.05f, 0.02f));
        b.Box(V(0, -0.008f, 0), V(0.062f, 0.006f, 0.022f));
        b.Box(V(0, -0.052f, 0), V(0.062f, 0.006f, 0.022f));
        b.Cylinder(V(-0.018f, 0.012f, 0), 0.004f, 0.03f, 1, segments: 8);
        b.Cylinder(V(0.018f, 0.012f, 0), 0.004f, 0.03f, 1, segments: 8);
        b.Box(V(0, 0.027f, 0), V(0.044f, 0.007f, 0.008f), 1);
        return b.Build("combination_padlock");
    }

    /// <summary>A wheel turning about X (part 0) with ten ribs and a bright mark on the digit that faces front (part 1).</summary>
    static Mesh Wheel()
    {
        var b = new ModelBuilder();
        b.Cylinder(Vector3.Zero, 0.013f, 0.014f, 0, Turn.YToX, 20);
        for (var i = 0; i < 10; i++)
        {
            var turn = Turn.X(i * 36f);
            var rib = Vector3.Transform(V(0, 0, -0.0135f), turn);
            b.Box(rib, V(0.012f, 0.002f, 0.002f), turn, 0);
        }
        b.Box(V(0, 0, -0.0138f), V(0.008f, 0.004f, 0.001f), 1);
        return b.Build("padlock_wheel");
    }

    /// <summary>A wall reader: the case (part 0), the card slot (part 1) and the display window (part 2).</summary>
    static Mesh CardReader()
    {
        var b = new ModelBuilder();
        b.Box(V(0, 0, 0.012f), V(0.09f, 0.15f, 0.024f));
        b.Box(V(0, -0.035f, -0.001f), V(0.06f, 0.006f, 0.004f), 1);
        b.Box(V(0, 0.035f, -0.001f), V(0.07f, 0.035f, 0.003f), 2);
        return b.Build("card_reader");
    }

    /// <summary>An open box standing on its origin: bottom, back, sides and a front board with a hasp.</summary>
    static Mesh ChestBody()
    {
        var (w, h, d) = (ChestSize.X, ChestSize.Y, ChestSize.Z);
        const float t = 0.03f;
        var b = new ModelBuilder();
        b.Box(V(0, t / 2, 0), V(w, t, d));
        b.Box(V(0, h / 2, d / 2 - t / 2), V(w, h, t));
        b.Box(V(0, h / 2, -d / 2 + t / 2), V(w, h, t));
        b.Box(V(-w / 2 + t / 2, h / 2, 0), V(t, h, d));
        b.Box(V(w / 2 - t / 2, h / 2, 0), V(t, h, d));
        foreach (var x in new[] { -w / 2 + 0.04f, w / 2 - 0.04f })
            b.Box(V(x, h / 2, -d / 2 - 0.004f), V(0.05f, h, 0.008f), 1);
        b.Box(V(0, h - 0.05f, -d / 2 - 0.006f), V(0.05f, 0.08f, 0.012f), 1);
        return b.Build("chest_body");
    }

    /// <summary>The lid, hinged along its back edge at the origin: a positive turn about X lifts it.</summary>
    static Mesh ChestLid()
    {
        var (w, d) = (ChestSize.X, ChestSize.Z);
        var b = new ModelBuilder();
        b.Box(V(0, 0.03f, -d / 2), V(w + 0.02f, 0.06f, d + 0.02f));
        foreach (var x in new[] { -w / 2 + 0.04f, w / 2 - 0.04f })
            b.Box(V(x, 0.062f, -d / 2), V(0.05f, 0.006f, d + 0.02f), 1);
        b.Box(V(0, 0.0f, -d - 0.012f), V(0.05f, 0.06f, 0.008f), 1);
        return b.Build("chest_lid");
    }
}
