using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Vantor.Platform;

/// <summary>A box, in the object's local space (scaled by its transform).</summary>
public sealed class BoxCollider : Collider
{
    [Authored] Vector3 center;
    [Authored] Vector3 size = Vector3.One;

    /// <summary>The box centre in local space. Default the origin.</summary>
    public Vector3 Center { get => center; set => Reshape(ref center, ShapeLimits.Finite(value, center, "Center", this)); }

    /// <summary>Edge lengths in local space. Default 1×1×1.</summary>
    public Vector3 Size { get => size; set => Reshape(ref size, ShapeLimits.Checked(value, size, "Box size", this)); }

    internal override void BuildShapes(List<RigidBodyShape> into, Vector3 framePosition, Quaternion frameRotation)
    {
        Place(center, Quaternion.Identity, framePosition, frameRotation, out var position, out var rotation);
        into.Add(PrimitiveShape.Box(this, position, rotation, size * Scale * 0.5f));
    }
}
