using System.Numerics;
using Vantor.Content.Textures;
using Vantor.Platform;

namespace Vantor.Content.Meshes;

/// <summary>
/// Devices and fittings: television, video recorder and tape, keypad, padlock, lamp, radio, fuse box, valve,
/// lever and ladder. Fronts face −Z; screens, labels and pages are cards with 0..1 coordinates so a picture fills them.
/// </summary>
internal static class DeviceMeshes
{
    public static readonly Vector2 KeypadButtonSize = new(0.03f, 0.024f);

    public static void AddTo(AssetBook<Mesh> book)
    {
        book.Add("meshes/television", Television);
        book.Add("meshes/vcr", Recorder);
        book.Add("meshes/tape", Tape);
        book.Add("meshes/keypad", Keypad);
        book.Add("meshes/keypad_button", () => new ModelBuilder().Box(new Vector3(0, 0, -0.006f), new Vector3(KeypadButtonSize.X, KeypadButtonSize.Y, 0.012f)).Build("keypad_button"));
        book.Add("meshes/padlock", Padlock);
        book.Add("meshes/padlock_shackle", Shackle);
        book.Add("meshes/lamp", Lamp);
        book.Add("meshes/radio", Radio);
        book.Add("meshes/fusebox", FuseBox);
        book.Add("meshes/fusebox_door", () => new ModelBuilder().Box(V(0.175f, 0.225f, -0.008f), V(0.35f, 0.45f, 0.016f))
            .Box(V(0.3f, 0.225f, -0.025f), V(0.02f, 0.08f, 0.02f), 1).Build("fusebox_door"));
        book.Add("meshes/valve_pipe", ValvePipe);
        book.Add("meshes/valve_wheel", ValveWheel);
        book.Add("meshes/lever_base", LeverBase);
        book.Add("meshes/lever_handle", LeverHandle);
        book.Add("meshes/ladder", Ladder);
    }

    static Vector3 V(float x, float y, float z) => new(x, y, z);

    /// <summary>
    /// A tube set standing on its origin: the cabinet (part 0), the screen (part 1, 0..1 across it, for the
    /// tape's picture), knobs and the aerial (part 2).
    /// </summary>
    static Mesh Television()
    {
        var b = new ModelBuilder();
        b.Box(V(0, 0.25f, 0), V(0.62f, 0.5f, 0.14f));
        b.Box(V(0, 0.24f, 0.2f), V(0.46f, 0.38f, 0.28f));
        b.Box(V(0, 0.24f, 0.36f), V(0.3f, 0.24f, 0.06f));
        b.Box(V(-0.06f, 0.27f, -0.072f), V(0.48f, 0.4f, 0.006f), 2);
        b.Card(V(-0.06f, 0.27f, -0.076f), new Vector2(0.44f, 0.34f), Quaternion.Identity, 1);
        b.Box(V(0.245f, 0.25f, -0.071f), V(0.1f, 0.44f, 0.004f), 2);
        foreach (var y in new[] { 0.38f, 0.28f })
            b.Cylinder(V(0.245f, y, -0.085f), 0.022f, 0.025f, 0, Turn.YToZ, 12);
        for (var i = 0; i < 5; i++) b.Box(V(0.245f, 0.12f - i * 0.014f, -0.074f), V(0.07f, 0.006f, 0.004f), 0);
        b.Cylinder(V(0, 0.52f, 0.15f), 0.03f, 0.03f, 2, segments: 10);
        b.Cylinder(V(-0.12f, 0.72f, 0.15f), 0.004f, 0.45f, 2, Turn.Z(30), 6);
        b.Cylinder(V(0.12f, 0.72f, 0.15f), 0.004f, 0.45f, 2, Turn.Z(-30), 6);
        return b.Build("television");
    }

    /// <summary>A recorder: the case (part 0), the clock display (part 1) and the tape flap and buttons (part 2).</summary>
    static Mesh Recorder()
    {
        var b = new ModelBuilder();
        b.Box(V(0, 0.045f, 0), V(0.42f, 0.09f, 0.3f));
        b.Box(V(-0.06f, 0.055f, -0.151f), V(0.2f, 0.03f, 0.004f), 2);
        b.Card(V(0.12f, 0.06f, -0.153f), new Vector2(0.08f, 0.022f), Quaternion.Identity, 1);
        for (var i = 0; i < 4; i++) b.Box(V(0.1f + i * 0.025f, 0.025f, -0.152f), V(0.018f, 0.01f, 0.006f), 2);
        b.Box(V(0, 0.004f, 0), V(0.4f, 0.008f, 0.28f), 2);
        return b.Build("vcr");
    }

    /// <summary>A cassette lying flat: the label on top (part 0, 0..1, for the tape's label) and the black shell (part 1).</summary>
    static Mesh Tape()
    {
        var b = new ModelBuilder();
        b.Box(V(0, 0.0125f, 0), V(0.187f, 0.025f, 0.103f), 1);
        b.Card(V(0, 0.0252f, 0.012f), new Vector2(0.15f, 0.06f), Turn.X(90), 0);
        b.Box(V(0, 0.026f, -0.03f), V(0.09f, 0.002f, 0.025f), 1);
        return b.Build("tape");
    }

    /// <summary>A wall keypad's plate (part 0) and its display (part 1); the buttons are their own objects.</summary>
    static Mesh Keypad()
    {
        var b = new ModelBuilder();
        b.Box(V(0, 0, 0.015f), V(0.13f, 0.2f, 0.03f));
        b.Box(V(0, 0.065f, -0.001f), V(0.1f, 0.04f, 0.004f), 0);
        b.Card(V(0, 0.065f, -0.0035f), new Vector2(0.09f, 0.03f), Quaternion.Identity, 1);
        return b.Build("keypad");
    }

    /// <summary>Where button <paramref name="index"/> (0..11: 1-9, *, 0, #) sits on the keypad.</summary>
    public static Vector3 KeypadButtonPosition(int index) => V(-0.036f + index % 3 * 0.036f, 0.02f - index / 3 * 0.03f, 0);

    static Mesh Padlock()
    {
        var b = new ModelBuilder();
        b.Box(V(0, -0.025f, 0), V(0.05f, 0.045f, 0.02f));
        b.Cylinder(V(0, -0.05f, 0), 0.025f, 0.02f, 0, Turn.YToZ, 16);
        b.Cylinder(V(0, -0.035f, -0.011f), 0.004f, 0.002f, 1, Turn.YToZ, 8);
        b.Box(V(0, -0.041f, -0.011f), V(0.003f, 0.01f, 0.002f), 1);
        return b.Build("padlock");
    }

    /// <summary>The U of the padlock, its origin on the top of the body: it lifts along +Y to open.</summary>
    static Mesh Shackle()
    {
        var b = new ModelBuilder();
        b.Cylinder(V(-0.016f, 0.012f, 0), 0.004f, 0.028f, 0, segments: 8);
        b.Cylinder(V(0.016f, 0.012f, 0), 0.004f, 0.028f, 0, segments: 8);
        for (var i = 0; i < 8; i++)
        {
            var a = MathF.PI * (i + 0.5f) / 8f;
            b.Cylinder(V(-MathF.Cos(a) * 0.016f, 0.026f + MathF.Sin(a) * 0.016f, 0), 0.004f, 0.0075f, 0, Turn.Z(-a * 180f / MathF.PI), 8);
        }
        return b.Build("padlock_shackle");
    }

    /// <summary>A table lamp: base and stem (part 0), fabric shade (part 1) and the bulb (part 2, to glow).</summary>
    static Mesh Lamp()
    {
        var b = new ModelBuilder();
        b.Lathe(Vector3.Zero, [new(0, 0), new(0.09f, 0), new(0.09f, 0.02f), new(0.05f, 0.04f), new(0.015f, 0.06f), new(0, 0.06f)]);
        b.Cylinder(V(0, 0.22f, 0), 0.008f, 0.32f, 0, segments: 8);
        b.Sphere(V(0, 0.38f, 0), 0.03f, 2);
        b.Lathe(V(0, 0.3f, 0), [new(0.14f, 0), new(0.08f, 0.16f), new(0.075f, 0.16f), new(0.135f, 0)], 1, segments: 20);
        return b.Build("lamp");
    }

    /// <summary>A wooden mantel radio: the case (part 0), speaker cloth (part 1), the dial glass (part 2) and knobs and aerial (part 3).</summary>
    static Mesh Radio()
    {
        var b = new ModelBuilder();
        b.Box(V(0, 0.09f, 0), V(0.32f, 0.18f, 0.12f));
        b.Box(V(0, 0.185f, 0), V(0.3f, 0.012f, 0.11f));
        b.Cylinder(V(-0.07f, 0.095f, -0.058f), 0.058f, 0.006f, 1, Turn.YToZ, 20);
        b.Card(V(0.08f, 0.12f, -0.0605f), new Vector2(0.11f, 0.04f), Quaternion.Identity, 2);
        foreach (var x in new[] { 0.05f, 0.11f }) b.Cylinder(V(x, 0.05f, -0.07f), 0.014f, 0.022f, 3, Turn.YToZ, 12);
        b.Cylinder(V(0.13f, 0.33f, 0.03f), 0.003f, 0.3f, 3, Turn.Z(-15), 6);
        b.Box(V(0, 0.2f, 0), V(0.16f, 0.01f, 0.02f), 3);
        return b.Build("radio");
    }

    /// <summary>A wall fuse box, open at the front: grey case (part 0), fuses (part 1) and the main switch (part 2).</summary>
    static Mesh FuseBox()
    {
        var b = FurnitureMeshes.Carcass(new ModelBuilder(), V(0.35f, 0.45f, 0.12f), 0.012f, 0);
        for (var i = 0; i < 4; i++)
        {
            b.Cylinder(V(-0.1f + i * 0.055f, 0.3f, -0.01f), 0.012f, 0.06f, 1, segments: 10);
            b.Box(V(-0.1f + i * 0.055f, 0.3f, 0.02f), V(0.035f, 0.09f, 0.04f), 0);
        }
        b.Box(V(0, 0.12f, 0.02f), V(0.12f, 0.1f, 0.05f), 2);
        b.Box(V(0, 0.13f, -0.03f), V(0.02f, 0.07f, 0.05f), 2);
        return b.Build("fusebox");
    }

    /// <summary>A pipe along X with a valve body and a stem coming out towards −Z, the wheel's place at (0, 0, −0.12).</summary>
    static Mesh ValvePipe()
    {
        var b = new ModelBuilder();
        b.Cylinder(V(0, 0, 0.12f), 0.05f, 1.2f, 0, Turn.YToX);
        foreach (var x in new[] { -0.12f, 0.12f }) b.Cylinder(V(x, 0, 0.12f), 0.07f, 0.03f, 0, Turn.YToX);
        b.Sphere(V(0, 0, 0.12f), V(0.09f, 0.085f, 0.085f));
        b.Cylinder(V(0, 0, 0.02f), 0.018f, 0.16f, 0, Turn.YToZ, 10);
        return b.Build("valve_pipe");
    }

    public static readonly Vector3 ValveWheelPlace = V(0, 0, -0.07f);

    /// <summary>A hand wheel facing −Z, turning about Z on its hub.</summary>
    static Mesh ValveWheel()
    {
        const float r = 0.13f, tube = 0.014f;
        var b = new ModelBuilder();
        var ring = new List<Vector2>();
        for (var i = 0; i <= 12; i++)
        {
            var a = -MathF.PI * 0.5f + MathF.Tau * i / 12f;
            ring.Add(new Vector2(r + MathF.Cos(a) * tube, MathF.Sin(a) * tube));
        }
        b.Lathe(Vector3.Zero, ring, 0, Turn.YToZ, 28);
        for (var i = 0; i < 4; i++) b.Cylinder(Vector3.Zero, 0.008f, r * 2f, 0, Turn.Z(i * 45f), 8);
        b.Cylinder(Vector3.Zero, 0.028f, 0.04f, 0, Turn.YToZ, 12);
        return b.Build("valve_wheel");
    }

    static Mesh LeverBase()
    {
        var b = new ModelBuilder();
        b.Box(V(0, 0, 0.01f), V(0.14f, 0.3f, 0.02f));
        b.Box(V(0, 0, -0.02f), V(0.07f, 0.14f, 0.05f));
        b.Cylinder(V(0, 0, -0.03f), 0.012f, 0.1f, 0, Turn.YToX, 10);
        return b.Build("lever_base");
    }

    /// <summary>The lever's arm, pivoting about X on its origin and pointing up; its grip is part 1.</summary>
    static Mesh LeverHandle()
    {
        var b = new ModelBuilder();
        b.Cylinder(V(0, 0.13f, 0), 0.01f, 0.26f, 0, segments: 10);
        b.Cylinder(V(0, 0.29f, 0), 0.018f, 0.08f, 1, segments: 12);
        b.Sphere(V(0, 0.33f, 0), 0.018f, 1);
        return b.Build("lever_handle");
    }

    public const float LadderHeight = 3f;

    static Mesh Ladder()
    {
        var b = new ModelBuilder();
        foreach (var x in new[] { -0.22f, 0.22f }) b.Box(V(x, LadderHeight * 0.5f, 0), V(0.05f, LadderHeight, 0.03f));
        for (var y = 0.25f; y < LadderHeight; y += 0.3f) b.Cylinder(V(0, y, 0), 0.014f, 0.44f, 0, Turn.YToX, 10);
        return b.Build("ladder");
    }
}
