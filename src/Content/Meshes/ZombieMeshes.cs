using System.Numerics;
using Vantor.Content.Textures;
using Vantor.Platform;

namespace Vantor.Content.Meshes;

/// <summary>
/// The zombie's body, one mesh a bone, each with its origin on the joint it turns about: limbs hang down −Y from
/// it, the torso and head rise up +Y, the foot reaches forward along +Z. Parts: skin (0), torn clothes (1), the
/// dark of eyes and mouth; each model numbers only the parts it has, in that order (the head: skin, dark; the
/// pelvis: clothes). A body about 1.75 m tall.
/// </summary>
internal static class ZombieMeshes
{
    // The humanoid skeleton's bone lengths, so each part reaches the next joint.
    public const float UpperArm = 0.28f;
    public const float LowerArm = 0.25f;
    public const float UpperLeg = 0.42f;
    public const float LowerLeg = 0.43f;

    /// <summary>From the spine joint to the base of the neck.</summary>
    public const float TorsoHeight = 0.46f;

    /// <summary>From the base of the neck to the head joint.</summary>
    public const float NeckLength = 0.09f;

    public static void AddTo(AssetBook<Mesh> book)
    {
        book.Add("meshes/zombie/head", Head);
        book.Add("meshes/zombie/torso", Torso);
        book.Add("meshes/zombie/pelvis", Pelvis);
        book.Add("meshes/zombie/upper_arm", () => Limb("upper_arm", UpperArm, 0.058f, 0.045f, clothedShare: 0.45f));
        book.Add("meshes/zombie/lower_arm", () => Limb("lower_arm", LowerArm, 0.046f, 0.034f, clothedShare: 0f));
        book.Add("meshes/zombie/hand", Hand);
        book.Add("meshes/zombie/upper_leg", () => Limb("upper_leg", UpperLeg, 0.088f, 0.064f, clothedShare: 1f));
        book.Add("meshes/zombie/lower_leg", () => Limb("lower_leg", LowerLeg, 0.064f, 0.045f, clothedShare: 0.6f));
        book.Add("meshes/zombie/foot", Foot);
    }

    static Vector3 V(float x, float y, float z) => new(x, y, z);

    /// <summary>A tapered limb down −Y: clothes over the first <paramref name="clothedShare"/> of it, ragged at the hem.</summary>
    static Mesh Limb(string name, float length, float top, float bottom, float clothedShare)
    {
        var b = new ModelBuilder();
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
        b.Lathe(Vector3.Zero, [new(0, 0), new(top * 0.8f, 0), new(top, length * 0.12f), new(top * 0.95f, length * 0.5f), new(bottom, length * 0.92f), new(bottom * 0.8f, length), new(0, length)], 0, turn, 12);
        if (clothedShare > 0f)
        {
            var hem = length * clothedShare;
            b.Lathe(Vector3.Zero, [new(0, -0.005f), new(top * 1.12f, -0.005f), new(top * 1.15f, hem * 0.5f), new(MathF.Max(top, bottom) * 1.1f, hem), new(top * 0.9f, hem)], 1, turn, 12);
            // Strips hanging from the hem where the cloth tore.
            for (var i = 0; i < 3; i++)
            {
                var a = 1.3f + i * 2.1f;
                b.Box(V(MathF.Sin(a) * top * 1.08f, -hem - 0.03f, MathF.Cos(a) * top * 1.08f), V(0.03f, 0.07f, 0.006f), Quaternion.CreateFromAxisAngle(Vector3.UnitY, a), 1);
            }
        }
        return b.Build(name);
    }

    /// <summary>The head on its neck, rising from the top of the spine; sunken eyes and a slack mouth (part 1).</summary>
    static Mesh Head()
    {
        var b = new ModelBuilder();
        b.Cylinder(V(0, 0.04f, 0), 0.045f, 0.09f, 0, segments: 12);
        b.Sphere(V(0, 0.16f, 0.01f), V(0.085f, 0.11f, 0.1f));
        b.Sphere(V(0, 0.09f, 0.04f), V(0.06f, 0.05f, 0.065f));
        foreach (var x in new[] { -0.032f, 0.032f })
        {
            b.Sphere(V(x, 0.175f, 0.085f), V(0.02f, 0.014f, 0.012f), 1);
            b.Sphere(V(x * 2.6f, 0.16f, 0.0f), V(0.012f, 0.025f, 0.02f));
        }
        b.Sphere(V(0, 0.145f, 0.105f), V(0.012f, 0.02f, 0.015f));
        b.Sphere(V(0, 0.085f, 0.095f), V(0.03f, 0.014f, 0.01f), 1);
        return b.Build("head");
    }

    /// <summary>Belly and chest round the spine joint up to the neck at <see cref="TorsoHeight"/>; a torn shirt over most of it.</summary>
    static Mesh Torso()
    {
        var b = new ModelBuilder();
        var depth = V(1f, 1f, 0.62f);
        b.Lathe(V(0, -0.05f, 0), [new(0, 0), new(0.13f, 0), new(0.14f, 0.15f), new(0.16f, 0.33f), new(0.17f, 0.43f), new(0.12f, 0.51f), new(0.05f, 0.54f), new(0, 0.54f)], 0, null, 16, depth);
        b.Lathe(V(0, -0.06f, 0), [new(0.14f, 0), new(0.15f, 0.15f), new(0.172f, 0.33f), new(0.182f, 0.43f), new(0.13f, 0.5f), new(0.07f, 0.52f), new(0.07f, 0.52f), new(0, 0.52f)], 1, null, 16, V(1f, 1f, 0.64f));
        foreach (var (a, len) in new[] { (0.4f, 0.1f), (1.9f, 0.07f), (3.3f, 0.12f), (4.6f, 0.08f) })
            b.Box(V(MathF.Sin(a) * 0.145f, -0.06f - len * 0.5f, MathF.Cos(a) * 0.09f), V(0.05f, len, 0.006f), Quaternion.CreateFromAxisAngle(Vector3.UnitY, a), 1);
        return b.Build("torso");
    }

    /// <summary>The hips in torn trousers, centred on the hip joint.</summary>
    static Mesh Pelvis()
    {
        var b = new ModelBuilder();
        b.Sphere(V(0, 0, 0), V(0.16f, 0.11f, 0.11f), 0);
        b.Cylinder(V(0, 0.06f, 0), 0.14f, 0.08f, 0, null, 16);
        return b.Build("pelvis");
    }

    /// <summary>A bony hand hanging from the wrist, fingers curled a little towards +Z.</summary>
    static Mesh Hand()
    {
        var b = new ModelBuilder();
        b.Box(V(0, -0.045f, 0), V(0.025f, 0.09f, 0.075f));
        for (var i = 0; i < 4; i++)
            b.Box(V(0, -0.11f, -0.027f + i * 0.018f), V(0.016f, 0.06f, 0.014f), Turn.X(12));
        b.Box(V(0, -0.06f, 0.045f), V(0.018f, 0.05f, 0.016f), Turn.X(-30));
        return b.Build("hand");
    }

    /// <summary>A bare foot from the ankle, reaching forward along +Z.</summary>
    static Mesh Foot()
    {
        var b = new ModelBuilder();
        b.Sphere(V(0, -0.04f, 0.0f), V(0.04f, 0.04f, 0.05f));
        b.Box(V(0, -0.06f, 0.07f), V(0.08f, 0.045f, 0.16f));
        return b.Build("foot");
    }
}
