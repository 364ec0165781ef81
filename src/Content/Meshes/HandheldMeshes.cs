using System.Numerics;
using Vantor.Content.Textures;
using Vantor.Platform;

namespace Vantor.Content.Meshes;

/// <summary>
/// Things the player carries or picks up. Held things point along +Z (the way the view looks), with the origin in
/// the hand; things that lie about (key, card, note) lie flat on their origin.
/// </summary>
internal static class HandheldMeshes
{
    public static void AddTo(AssetBook<Mesh> book)
    {
        book.Add("meshes/flashlight", Flashlight);
        book.Add("meshes/lantern", Lantern);
        book.Add("meshes/candle", Candle);
        book.Add("meshes/pistol", Pistol);
        book.Add("meshes/pistol_slide", PistolSlide);
        book.Add("meshes/axe", Axe);
        book.Add("meshes/medkit", Medkit);
        book.Add("meshes/pistol_ammo", PistolAmmo);
        book.Add("meshes/key", Key);
        book.Add("meshes/keycard", Keycard);
        book.Add("meshes/paper_note", PaperNote);
        book.Add("meshes/backpack", Backpack);
    }

    static Vector3 V(float x, float y, float z) => new(x, y, z);

    /// <summary>Body (part 0), rubber switch and grip rings (part 1), the lens (part 2, to glow) at +Z.</summary>
    static Mesh Flashlight()
    {
        var b = new ModelBuilder();
        b.Lathe(V(0, 0, -0.09f), [new(0, 0), new(0.017f, 0), new(0.018f, 0.13f), new(0.028f, 0.16f), new(0.03f, 0.19f), new(0.03f, 0.19f), new(0, 0.19f)], 0, Turn.YToZ, 16);
        b.Cylinder(V(0, 0, 0.1f), 0.026f, 0.003f, 2, Turn.YToZ, 16);
        b.Box(V(0, 0.018f, 0.0f), V(0.01f, 0.006f, 0.02f), 1);
        foreach (var z in new[] { -0.06f, -0.045f, -0.03f }) b.Cylinder(V(0, 0, z), 0.0185f, 0.006f, 1, Turn.YToZ, 16);
        return b.Build("flashlight");
    }

    /// <summary>Base, cap and cage (part 0), the glowing glass (part 1), the handle (part 0); origin under the base.</summary>
    static Mesh Lantern()
    {
        var b = new ModelBuilder();
        b.Lathe(Vector3.Zero, [new(0, 0), new(0.07f, 0), new(0.07f, 0.04f), new(0.055f, 0.05f), new(0, 0.05f)]);
        b.Cylinder(V(0, 0.13f, 0), 0.045f, 0.16f, 1, segments: 16);
        for (var i = 0; i < 4; i++)
        {
            var a = MathF.Tau * i / 4f + 0.4f;
            b.Cylinder(V(MathF.Sin(a) * 0.05f, 0.13f, MathF.Cos(a) * 0.05f), 0.004f, 0.17f, 0, segments: 6);
        }
        b.Lathe(V(0, 0.21f, 0), [new(0, 0), new(0.06f, 0), new(0.06f, 0.01f), new(0.03f, 0.05f), new(0.012f, 0.06f), new(0, 0.06f)]);
        for (var i = 0; i <= 8; i++)
        {
            var a = MathF.PI * i / 8f;
            b.Cylinder(V(-MathF.Cos(a) * 0.06f, 0.27f + MathF.Sin(a) * 0.06f, 0), 0.003f, 0.025f, 0, Turn.Z(-a * 180f / MathF.PI), 6);
        }
        return b.Build("lantern");
    }

    /// <summary>Brass dish (part 0), wax (part 1), wick (part 2) and the flame (part 3, to glow); origin under the dish.</summary>
    static Mesh Candle()
    {
        var b = new ModelBuilder();
        b.Lathe(Vector3.Zero, [new(0, 0), new(0.06f, 0.0f), new(0.065f, 0.012f), new(0.06f, 0.015f), new(0.02f, 0.012f), new(0, 0.012f)]);
        b.Lathe(V(0, 0.01f, 0), [new(0, 0), new(0.018f, 0), new(0.018f, 0.1f), new(0.015f, 0.105f), new(0.0f, 0.1f)], 1, segments: 14);
        b.Sphere(V(0.016f, 0.09f, 0), V(0.005f, 0.012f, 0.005f), 1);
        b.Cylinder(V(0, 0.118f, 0), 0.0015f, 0.016f, 2, segments: 6);
        b.Sphere(V(0, 0.135f, 0), V(0.008f, 0.018f, 0.008f), 3);
        return b.Build("candle");
    }

    /// <summary>Frame and grip (part 0); the slide is its own mesh. Barrel along +Z, origin at the grip's top.</summary>
    static Mesh Pistol()
    {
        var b = new ModelBuilder();
        b.Box(V(0, -0.06f, -0.025f), V(0.028f, 0.11f, 0.045f), Turn.X(-15));
        b.Box(V(0, -0.005f, 0.04f), V(0.024f, 0.022f, 0.15f));
        b.Box(V(0, -0.03f, 0.03f), V(0.006f, 0.006f, 0.05f));
        b.Box(V(0, -0.04f, 0.055f), V(0.006f, 0.025f, 0.006f));
        b.Box(V(0, -0.025f, 0.02f), V(0.004f, 0.02f, 0.006f), Turn.X(15));
        return b.Build("pistol");
    }

    /// <summary>The slide (part 0), its origin where it rests: it kicks back along −Z when firing.</summary>
    static Mesh PistolSlide()
    {
        var b = new ModelBuilder();
        b.Box(V(0, 0.02f, 0.045f), V(0.026f, 0.028f, 0.18f));
        b.Box(V(0, 0.036f, 0.13f), V(0.004f, 0.006f, 0.006f));
        b.Box(V(0, 0.036f, -0.035f), V(0.016f, 0.006f, 0.006f));
        for (var i = 0; i < 5; i++) b.Box(V(0, 0.02f, -0.03f + i * 0.008f), V(0.028f, 0.02f, 0.003f));
        return b.Build("pistol_slide");
    }

    /// <summary>Handle (part 0) along +Y from the origin in the hand, the head (part 1) at the top with its edge towards +Z.</summary>
    static Mesh Axe()
    {
        var b = new ModelBuilder();
        b.Lathe(V(0, -0.12f, 0), [new(0, 0), new(0.018f, 0), new(0.016f, 0.3f), new(0.014f, 0.62f), new(0, 0.62f)], 0, segments: 10, scale: V(1, 1, 1.4f));
        b.Box(V(0, 0.44f, 0.0f), V(0.04f, 0.08f, 0.07f), 1);
        b.Box(V(0, 0.44f, 0.08f), V(0.014f, 0.09f, 0.1f), 1);
        b.Box(V(0, 0.44f, 0.14f), V(0.01f, 0.17f, 0.04f), 1);
        b.Box(V(0, 0.44f, -0.05f), V(0.035f, 0.06f, 0.04f), 1);
        return b.Build("axe");
    }

    /// <summary>A first-aid case lying on its back: the white box (part 0), the red cross (part 1), handle and clasps (part 2).</summary>
    static Mesh Medkit()
    {
        var b = new ModelBuilder();
        b.Box(V(0, 0.045f, 0), V(0.3f, 0.09f, 0.2f));
        b.Box(V(0, 0.09f, 0), V(0.3f, 0.006f, 0.2f), 2);
        b.Box(V(0, 0.093f, 0), V(0.03f, 0.002f, 0.12f), 1);
        b.Box(V(0, 0.093f, 0), V(0.12f, 0.002f, 0.03f), 1);
        b.Box(V(0, 0.045f, -0.101f), V(0.03f, 0.1f, 0.002f), 1);
        b.Box(V(0, 0.045f, -0.101f), V(0.1f, 0.03f, 0.002f), 1);
        b.Cylinder(V(0, 0.05f, 0.115f), 0.008f, 0.08f, 2, Turn.YToX, 8);
        foreach (var x in new[] { -0.1f, 0.1f }) b.Box(V(x, 0.06f, -0.102f), V(0.025f, 0.02f, 0.006f), 2);
        return b.Build("medkit");
    }

    /// <summary>A carton of rounds lying flat (part 0), its lid open on a row of brass cases (part 1).</summary>
    static Mesh PistolAmmo()
    {
        var b = new ModelBuilder();
        b.Box(V(0, 0.015f, 0), V(0.07f, 0.03f, 0.1f));
        foreach (var x in new[] { -0.024f, -0.008f, 0.008f, 0.024f }) b.Cylinder(V(x, 0.036f, 0.03f), 0.0045f, 0.012f, 1, segments: 8);
        return b.Build("pistol_ammo");
    }

    /// <summary>An old key lying flat, its shaft along +X from the bow.</summary>
    static Mesh Key()
    {
        var b = new ModelBuilder();
        var ring = new List<Vector2>();
        for (var i = 0; i <= 8; i++)
        {
            var a = -MathF.PI * 0.5f + MathF.Tau * i / 8f;
            ring.Add(new Vector2(0.011f + MathF.Cos(a) * 0.003f, MathF.Sin(a) * 0.003f));
        }
        b.Lathe(V(0, 0.003f, 0), ring, 0, segments: 16);
        b.Cylinder(V(0.035f, 0.003f, 0), 0.0025f, 0.05f, 0, Turn.YToX, 8);
        b.Box(V(0.052f, 0.003f, 0.006f), V(0.005f, 0.003f, 0.01f));
        b.Box(V(0.058f, 0.003f, 0.007f), V(0.004f, 0.003f, 0.012f));
        return b.Build("key");
    }

    /// <summary>A plastic card lying flat: the card (part 0), its magnetic stripe (part 1) and chip (part 2).</summary>
    static Mesh Keycard()
    {
        var b = new ModelBuilder();
        b.Box(V(0, 0.0008f, 0), V(0.086f, 0.0016f, 0.054f));
        b.Box(V(0, 0.0017f, -0.016f), V(0.086f, 0.0002f, 0.009f), 1);
        b.Box(V(-0.025f, 0.0017f, 0.01f), V(0.012f, 0.0002f, 0.01f), 2);
        return b.Build("keycard");
    }

    /// <summary>A sheet lying flat, its page (part 0, 0..1 for the note's picture) on top and plain paper below.</summary>
    static Mesh PaperNote()
    {
        var b = new ModelBuilder();
        b.Card(V(0, 0.0006f, 0), new Vector2(0.15f, 0.21f), Turn.X(90), 0);
        b.Box(V(0, 0.0003f, 0), V(0.15f, 0.0005f, 0.21f), 0);
        return b.Build("paper_note");
    }

    /// <summary>A rucksack standing on its origin, back to +Z: canvas (part 0), straps (part 1), buckles (part 2).</summary>
    static Mesh Backpack()
    {
        var b = new ModelBuilder();
        b.Box(V(0, 0.2f, 0), V(0.32f, 0.36f, 0.18f));
        b.Sphere(V(0, 0.38f, 0), V(0.16f, 0.06f, 0.09f));
        b.Box(V(0, 0.34f, -0.06f), V(0.33f, 0.08f, 0.09f));
        b.Box(V(0, 0.13f, -0.11f), V(0.24f, 0.16f, 0.06f));
        foreach (var x in new[] { -0.08f, 0.08f })
        {
            b.Box(V(x, 0.22f, 0.1f), V(0.04f, 0.34f, 0.015f), 1);
            b.Box(V(x, 0.3f, -0.145f), V(0.025f, 0.13f, 0.006f), 1);
            b.Box(V(x, 0.24f, -0.148f), V(0.03f, 0.02f, 0.008f), 2);
        }
        b.Cylinder(V(0, 0.42f, 0.03f), 0.01f, 0.1f, 1, Turn.YToX, 8);
        return b.Build("backpack");
    }
}
