using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Vantor.Platform;

/// <summary>A sphere; its radius grows with the largest axis of the object's scale.</summary>
public sealed class SphereCollider : Collider
{
    [Authored] Vector3 center;
    [Authored] float radius = 0.5f;

    public Vector3 Center { get => center; set => Reshape(ref center, ShapeLimits.Finite(value, center, "Center", this)); }

    /// <summary>Radius in local units. Default 0.5.</summary>
    public float Radius { get => radius; set => Reshape(ref radius, ShapeLimits.Checked(value, radius, "Sphere radius", this)); }

    internal override void BuildShapes(List<RigidBodyShape> into, Vector3 framePosition, Quaternion frameRotation)
    {
        Place(center, Quaternion.Identity, framePosition, frameRotation, out var position, out _);
        var s = Scale;
        into.Add(PrimitiveShape.Sphere(this, position, radius * MathF.Max(s.X, MathF.Max(s.Y, s.Z))));
    }
}
