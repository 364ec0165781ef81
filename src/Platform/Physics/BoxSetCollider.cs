using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Vantor.Platform;

/// <summary>One box of a <see cref="BoxSetCollider"/>, in the set's local space.</summary>
public readonly record struct BoxPiece(Vector3 Center, Vector3 Size, Quaternion Rotation);

/// <summary>
/// Many static boxes as one collider: how level builders add walls, floors and steps in bulk. Queries report the
/// set as the collider hit. Box sets never join a rigid body.
/// </summary>
public sealed class BoxSetCollider : Collider
{
    [Authored] List<BoxPiece> boxes = new();

    public IReadOnlyList<BoxPiece> Boxes => boxes;

    internal override bool StaticOnly => true;

    public void Add(Vector3 center, Vector3 size) => Add(center, size, Quaternion.Identity);

    /// <summary>Adds a box; a box with a bad size or position is logged and left out.</summary>
    public void Add(Vector3 center, Vector3 size, Quaternion rotation)
    {
        if (!ShapeLimits.IsFinite(center) || !ShapeLimits.IsFinite(size) || size.X <= 0f || size.Y <= 0f || size.Z <= 0f)
        {
            Debug.LogError($"[Physics] Box {center} size {size} in '{DisplayPath}' is not valid; left out.");
            return;
        }
        boxes.Add(new BoxPiece(center, size, rotation.LengthSquared() > 1e-12f ? Quaternion.Normalize(rotation) : Quaternion.Identity));
        ShapeChanged();
    }

    public void Clear()
    {
        boxes.Clear();
        ShapeChanged();
    }

    internal override void BuildShapes(List<RigidBodyShape> into, Vector3 framePosition, Quaternion frameRotation)
    {
        var scale = Scale;
        foreach (var box in boxes)
        {
            Place(box.Center, box.Rotation, framePosition, frameRotation, out var position, out var rotation);
            into.Add(PrimitiveShape.Box(this, position, rotation, box.Size * scale * 0.5f));
        }
    }
}
