using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Vantor.Platform;

/// <summary>
/// A box, sphere or capsule placed in its body's frame. It keeps the plain dimensions so that rays, sweeps and
/// overlaps can test it exactly instead of through the general convex routines. Capsules run along local Y.
/// </summary>
internal sealed class PrimitiveShape : TransformedShape, IColliderShape
{
    PrimitiveShape(Collider collider, PrimitiveKind kind, RigidBodyShape primitive, Vector3 localPosition, Quaternion localRotation,
        Vector3 halfExtents, float radius, float halfLength)
        : base(primitive, localPosition, JMatrix.CreateFromQuaternion(localRotation))
    {
        Collider = collider;
        Kind = kind;
        LocalRotation = localRotation;
        HalfExtents = halfExtents;
        Radius = radius;
        HalfLength = halfLength;
    }

    public Collider Collider { get; }

    public PrimitiveKind Kind { get; }

    public Quaternion LocalRotation { get; }

    public Vector3 HalfExtents { get; }

    public float Radius { get; }

    /// <summary>Half the distance between a capsule's end-sphere centres.</summary>
    public float HalfLength { get; }

    /// <summary>Position in the body's frame.</summary>
    public Vector3 LocalPosition
    {
        get => Translation;
        set => Translation = value;
    }

    public static PrimitiveShape Box(Collider collider, Vector3 localPosition, Quaternion localRotation, Vector3 halfExtents)
    {
        var h = Vector3.Max(halfExtents, new Vector3(ShapeLimits.MinSize));
        return new PrimitiveShape(collider, PrimitiveKind.Box, new BoxShape(h * 2f), localPosition, localRotation, h, 0f, 0f);
    }

    public static PrimitiveShape Sphere(Collider collider, Vector3 localPosition, float radius)
    {
        var r = MathF.Max(radius, ShapeLimits.MinSize);
        return new PrimitiveShape(collider, PrimitiveKind.Sphere, new SphereShape(r), localPosition, Quaternion.Identity, new Vector3(r), r, 0f);
    }

    public static PrimitiveShape Capsule(Collider collider, Vector3 localPosition, Quaternion localRotation, float radius, float halfLength)
    {
        var r = MathF.Max(radius, ShapeLimits.MinSize);
        var hl = MathF.Max(halfLength, 0f);
        return new PrimitiveShape(collider, PrimitiveKind.Capsule, new CapsuleShape(r, 2f * hl), localPosition, localRotation,
            new Vector3(r, r + hl, r), r, hl);
    }

    /// <summary>The shape's world position and rotation from its body's current pose.</summary>
    public void GetWorldPose(out Vector3 position, out Quaternion rotation)
    {
        ref var data = ref RigidBody.Data;
        Quaternion bodyRotation = data.Orientation;
        Vector3 bodyPosition = data.Position;
        rotation = bodyRotation * LocalRotation;
        position = bodyPosition + Vector3.Transform(LocalPosition, bodyRotation);
    }

    /// <summary>The world end-sphere centres of a capsule (both at the centre for a sphere).</summary>
    public void GetWorldSegment(out Vector3 a, out Vector3 b)
    {
        GetWorldPose(out var p, out var q);
        var axis = Vector3.Transform(Vector3.UnitY, q) * HalfLength;
        a = p - axis;
        b = p + axis;
    }
}
