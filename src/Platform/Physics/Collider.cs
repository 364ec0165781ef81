using System.Numerics;
using Jitter2.Collision.Shapes;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Vantor.Platform;

/// <summary>
/// Collision geometry on a scene object. It is in the physics world while it is enabled and its object is active;
/// it takes its layer from the object. Attached to the nearest rigid body at or above its object, it moves with
/// that body; otherwise it is static geometry that follows its transform when code moves it.
/// </summary>
public abstract class Collider : Component
{
    [Authored] bool enabled = true;
    [Authored] bool isTrigger;

    internal PhysicsWorld? world;
    /// <summary>The Jitter body that holds this collider's shapes (its own, for static geometry and controllers).</summary>
    internal JBody? host;
    internal RigidBody? body;
    internal readonly List<RigidBodyShape> shapes = new(1);
    /// <summary>Where the transform was when a static host was placed; a change means code moved it.</summary>
    internal Matrix4x4 placedAt;
    internal Vector3 placedScale;
    internal int staticIndex = -1;

    /// <summary>Off: the collider leaves the physics world (no trigger exit is sent). Default on.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            if (!value) world?.Remove(this);
            else if (created && OwnerOrNull is { live: true }) PhysicsWorld.Require()?.Add(this);
        }
    }

    /// <summary>A trigger reports overlaps instead of blocking; casts still hit it unless told not to.</summary>
    public bool IsTrigger
    {
        get => isTrigger;
        set
        {
            if (isTrigger == value) return;
            if (value && !CanBeTrigger)
            {
                Debug.LogWarning($"[Physics] '{DisplayPath}' cannot be a trigger.");
                return;
            }
            isTrigger = value;
            world?.TriggerChanged(this);
        }
    }

    /// <summary>The rigid body this collider moves with, or null for static geometry.</summary>
    public RigidBody? AttachedBody => body;

    /// <summary>True while the collider is part of the physics world.</summary>
    public bool IsInWorld => world is not null;

    internal virtual bool CanBeTrigger => true;

    /// <summary>Level geometry that never joins a rigid body (box sets and meshes).</summary>
    internal virtual bool StaticOnly => false;

    /// <summary>Creates this collider's shapes placed in a frame (a body's, or its own for static geometry).</summary>
    internal abstract void BuildShapes(List<RigidBodyShape> into, Vector3 framePosition, Quaternion frameRotation);

    /// <summary>Subclasses call this when a dimension changes.</summary>
    private protected void ShapeChanged() => world?.Rebuild(this);

    /// <summary>Stores an already checked dimension and rebuilds the shape when it changed.</summary>
    private protected void Reshape<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        ShapeChanged();
    }

    internal override void EngineActivate()
    {
        if (enabled) PhysicsWorld.Require()?.Add(this);
    }

    internal override void EngineDeactivate() => world?.Remove(this);

    internal override void EngineRemove()
    {
        world?.Remove(this);
        PhysicsWorld.Find()?.Forget(this);
    }

    /// <summary>A point and rotation of this collider's object, expressed in a frame.</summary>
    private protected void Place(Vector3 localCenter, Quaternion localRotation, Vector3 framePosition, Quaternion frameRotation,
        out Vector3 position, out Quaternion rotation)
    {
        var t = Transform;
        var inverse = Quaternion.Conjugate(frameRotation);
        position = Vector3.Transform(t.LocalToWorldPoint(localCenter) - framePosition, inverse);
        rotation = Quaternion.Normalize(inverse * t.Rotation * localRotation);
    }

    /// <summary>The object's world scale without signs.</summary>
    private protected Vector3 Scale => Vector3.Abs(Transform.LossyScale);
}
