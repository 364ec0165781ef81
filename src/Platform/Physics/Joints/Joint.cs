using System.Numerics;
using Jitter2.Dynamics.Constraints;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Vantor.Platform;

/// <summary>
/// Ties this object's rigid body to another body, or to the world when <see cref="ConnectedBody"/> is empty. The
/// anchor and axis are in this object's local space and are taken where the bodies stand when the joint is made, so
/// that pose is the joint's rest pose. The joint is made again whenever either body re-enters the world.
/// </summary>
public abstract class Joint : Component
{
    [Authored] RigidBody? connectedBody;
    [Authored] Vector3 anchor;
    [Authored] Vector3 axis = Vector3.UnitX;
    [Authored] bool enableCollision;

    internal PhysicsWorld? world;
    readonly List<Constraint> constraints = new(3);
    BallSocket? socket;
    Vector3 pinnedAnchor1;
    Vector3 pinnedAnchor2;
    JBody? builtOwn;
    JBody? builtConnected;
    RigidBody? joinedWith;
    bool warned;

    /// <summary>The other body; empty ties the joint to the world.</summary>
    public RigidBody? ConnectedBody
    {
        get => connectedBody;
        set
        {
            if (ReferenceEquals(connectedBody, value)) return;
            Drop();
            connectedBody = value;
        }
    }

    /// <summary>The pivot in this object's local space. Default the origin.</summary>
    public Vector3 Anchor
    {
        get => anchor;
        set
        {
            Drop();
            anchor = ShapeLimits.Finite(value, anchor, "Joint anchor", this);
        }
    }

    /// <summary>The hinge or twist axis in this object's local space. Default +X.</summary>
    public Vector3 Axis
    {
        get => axis;
        set
        {
            if (!ShapeLimits.IsFinite(value) || value.LengthSquared() < 1e-12f)
            {
                Debug.LogError($"[Physics] Joint axis {value} on '{DisplayPath}' is not valid; keeping {axis}.");
                return;
            }
            Drop();
            axis = value;
        }
    }

    /// <summary>Whether the two joined bodies still collide with each other. Default off.</summary>
    public bool EnableCollision
    {
        get => enableCollision;
        set
        {
            Drop();
            enableCollision = value;
        }
    }

    /// <summary>True while the joint holds its bodies in the world.</summary>
    public bool IsActive => constraints.Count > 0;

    private protected RigidBody? OwnBody { get; private set; }

    private protected T Add<T>(T constraint) where T : Constraint
    {
        constraints.Add(constraint);
        return constraint;
    }

    /// <summary>The pivot every joint kind has: both bodies keep the anchor point in common.</summary>
    private protected void AddSocket(PhysicsWorld w, JBody connected, JBody own, Vector3 worldAnchor)
    {
        socket = Add(w.Jitter.CreateConstraint<BallSocket>(connected, own));
        socket.Initialize(worldAnchor);
    }

    /// <summary>
    /// A body's centre of mass is about to move (its colliders changed): the pivot is remembered in the world so
    /// <see cref="RestoreAnchors"/> can put it back where it was, not where the old centre would carry it.
    /// </summary>
    internal void PinAnchors()
    {
        if (socket is null) return;
        pinnedAnchor1 = socket.Anchor1;
        pinnedAnchor2 = socket.Anchor2;
    }

    internal void RestoreAnchors()
    {
        if (socket is null) return;
        socket.Anchor1 = pinnedAnchor1;
        socket.Anchor2 = pinnedAnchor2;
    }

    /// <summary>Creates the constraints between the two Jitter bodies at the current pose.</summary>
    private protected abstract void Build(PhysicsWorld w, JBody connected, JBody own, Vector3 worldAnchor, Vector3 worldAxis);

    /// <summary>Called each step before the solver while the joint is active (motors, springs).</summary>
    internal virtual void BeforeStep(float step) { }

    /// <summary>Forgets the constraints' references; the subclass clears its own.</summary>
    private protected virtual void Cleared() { }

    internal override void EngineActivate()
    {
        var w = PhysicsWorld.Require();
        if (w is null || world is not null) return;
        world = w;
        w.AddJoint(this);
    }

    internal override void EngineDeactivate() => LeaveWorld();

    internal override void EngineRemove() => LeaveWorld();

    void LeaveWorld()
    {
        Drop();
        world?.RemoveJoint(this);
        world = null;
    }

    /// <summary>Makes the joint when both bodies are in the world and it is not made yet (or a body was made anew).</summary>
    internal void Refresh()
    {
        var own = Get<RigidBody>();
        if (own is null)
        {
            if (!warned) Debug.LogWarning($"[Physics] Joint on '{DisplayPath}' needs a rigid body on its object.");
            warned = true;
            return;
        }
        var ownBody = own.body;
        var connected = connectedBody is null ? world!.Jitter.NullBody : connectedBody.body;
        if (IsActive && (!ReferenceEquals(ownBody, builtOwn) || !ReferenceEquals(connected, builtConnected))) Drop();
        if (IsActive || ownBody is null || connected is null || ReferenceEquals(ownBody, connected)) return;
        OwnBody = own;
        builtOwn = ownBody;
        builtConnected = connected;
        Build(world!, connected, ownBody, Transform.LocalToWorldPoint(anchor), Vector3.Normalize(Transform.LocalToWorldDirection(axis)));
        if (enableCollision || connectedBody is null) return;
        joinedWith = connectedBody;
        world!.Filter.Join(own, joinedWith);
    }

    /// <summary>A body is about to leave the world: the constraints on it go first, while Jitter still holds it.</summary>
    internal void Drop()
    {
        if (!IsActive) return;
        var w = world!;
        foreach (var c in constraints) w.Jitter.Remove(c);
        constraints.Clear();
        if (joinedWith is not null) w.Filter.Unjoin(OwnBody!, joinedWith);
        joinedWith = null;
        builtOwn = builtConnected = null;
        socket = null;
        Cleared();
    }

    internal bool Uses(RigidBody body) => ReferenceEquals(OwnBody, body) || ReferenceEquals(connectedBody, body);
}
