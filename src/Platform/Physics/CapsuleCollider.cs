using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Vantor.Platform;

/// <summary>The local axis a capsule runs along.</summary>
public enum CapsuleAxis { X, Y, Z }

/// <summary>A capsule: a cylinder with half-sphere ends, <see cref="Height"/> tall end to end.</summary>
public sealed class CapsuleCollider : Collider
{
    [Authored] Vector3 center;
    [Authored] float radius = 0.5f;
    [Authored] float height = 2f;
    [Authored] CapsuleAxis direction = CapsuleAxis.Y;

    public Vector3 Center { get => center; set => Reshape(ref center, ShapeLimits.Finite(value, center, "Center", this)); }

    /// <summary>Default 0.5.</summary>
    public float Radius { get => radius; set => Reshape(ref radius, ShapeLimits.Checked(value, radius, "Capsule radius", this)); }

    /// <summary>End to end, the half spheres included; below twice the radius the capsule is a sphere. Default 2.</summary>
    public float Height { get => height; set => Reshape(ref height, ShapeLimits.Checked(value, height, "Capsule height", this)); }

    /// <summary>Default Y.</summary>
    public CapsuleAxis Direction { get => direction; set => Reshape(ref direction, value); }

    internal override void BuildShapes(List<RigidBodyShape> into, Vector3 framePosition, Quaternion frameRotation)
    {
        var (axisRotation, along, across) = direction switch
        {
            CapsuleAxis.X => (Rotations.FromToRotation(Vector3.UnitY, Vector3.UnitX), 0, (1, 2)),
            CapsuleAxis.Z => (Rotations.FromToRotation(Vector3.UnitY, Vector3.UnitZ), 2, (0, 1)),
            _ => (Quaternion.Identity, 1, (0, 2)),
        };
        Place(center, axisRotation, framePosition, frameRotation, out var position, out var rotation);
        var s = Scale;
        var r = radius * MathF.Max(s[across.Item1], s[across.Item2]);
        var halfLength = MathF.Max(0f, height * s[along] * 0.5f - r);
        into.Add(PrimitiveShape.Capsule(this, position, rotation, r, halfLength));
    }
}
