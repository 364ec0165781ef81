using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Vantor.Platform;

/// <summary>
/// Makes its object (with the colliders on it and below it that have no body of their own) move under physics.
/// After each step the transform follows the body; moving the transform from code moves the body (a kinematic
/// body is carried there over the step, so it pushes what it meets). The body turns about its centre of mass,
/// found from its colliders. Velocities are in metres and radians per second, world space.
/// </summary>
public sealed class RigidBody : Component
{
    /// <summary>Rubber-like grip against other surfaces; Jitter's default is slippery.</summary>
    const float Friction = 0.6f;

    [Authored] float mass = 1f;
    [Authored] float drag;
    [Authored] float angularDrag = 0.05f;
    [Authored] bool useGravity = true;
    [Authored] bool isKinematic;
    [Authored] BodyConstraints constraints;
    [Authored] CollisionMode collisionMode;

    internal PhysicsWorld? world;
    internal JBody? body;
    internal readonly List<Collider> attached = new();
    readonly List<RigidBodyShape> shapes = new();
    /// <summary>Centre of mass from the transform's position, in the transform's rotation frame.</summary>
    Vector3 centerOfMass;
    Vector3 syncedPosition;
    Quaternion syncedRotation;
    Vector3 kinematicPosition;
    Quaternion kinematicRotation;
    Vector3 storedVelocity;
    Vector3 storedAngularVelocity;
    Vector3 pendingForce;
    Vector3 pendingTorque;
    float dampedStep = -1f;

    /// <summary>Kilograms, above 0. Default 1.</summary>
    public float Mass
    {
        get => mass;
        set
        {
            if (!(value > 0f) || !float.IsFinite(value))
            {
                Debug.LogError($"[Physics] Mass {value} on '{DisplayPath}' is not valid; keeping {mass}.");
                return;
            }
            mass = value;
            if (body is not null) ApplyMass();
        }
    }

    /// <summary>Linear air resistance per second (0 = none). Default 0.</summary>
    public float Drag
    {
        get => drag;
        set
        {
            drag = ShapeLimits.Checked(value, drag, "Drag", this);
            dampedStep = -1f;
        }
    }

    /// <summary>Angular resistance per second. Default 0.05.</summary>
    public float AngularDrag
    {
        get => angularDrag;
        set
        {
            angularDrag = ShapeLimits.Checked(value, angularDrag, "Angular drag", this);
            dampedStep = -1f;
        }
    }

    /// <summary>Default on.</summary>
    public bool UseGravity
    {
        get => useGravity;
        set
        {
            useGravity = value;
            if (body is null) return;
            body.AffectedByGravity = value;
            body.SetActivationState(true);
        }
    }

    /// <summary>A kinematic body is moved by its transform only; forces and contacts do not move it.</summary>
    public bool IsKinematic
    {
        get => isKinematic;
        set
        {
            if (isKinematic == value) return;
            isKinematic = value;
            if (body is null) return;
            body.MotionType = value ? MotionType.Kinematic : MotionType.Dynamic;
            if (!value) ApplyMass();
        }
    }

    /// <summary>World axes the body may not move along or turn about.</summary>
    public BodyConstraints Constraints
    {
        get => constraints;
        set
        {
            constraints = value;
            if (body is not null) body.AllowedMotion = AllowedMotion(value);
        }
    }

    /// <summary>Shorthand for freezing all three rotation axes.</summary>
    public bool FreezeRotation
    {
        get => (constraints & BodyConstraints.FreezeRotation) == BodyConstraints.FreezeRotation;
        set => Constraints = value ? constraints | BodyConstraints.FreezeRotation : constraints & ~BodyConstraints.FreezeRotation;
    }

    /// <summary>Continuous for fast thrown items. Default discrete.</summary>
    public CollisionMode CollisionMode
    {
        get => collisionMode;
        set
        {
            collisionMode = value;
            if (body is not null) body.EnableCcd = value == CollisionMode.Continuous;
        }
    }

    public Vector3 Velocity
    {
        get => body is null ? storedVelocity : body.Velocity;
        set
        {
            if (!IsUsable(value, "Velocity")) return;
            if (body is null) storedVelocity = value;
            else if (!isKinematic) Wake(body.Velocity = value);
        }
    }

    /// <summary>Radians per second about a world axis.</summary>
    public Vector3 AngularVelocity
    {
        get => body is null ? storedAngularVelocity : body.AngularVelocity;
        set
        {
            if (!IsUsable(value, "Angular velocity")) return;
            if (body is null) storedAngularVelocity = value;
            else if (!isKinematic) Wake(body.AngularVelocity = value);
        }
    }

    /// <summary>A resting body sleeps until something touches or pushes it.</summary>
    public bool IsSleeping => body is { IsActive: false };

    public IReadOnlyList<Collider> Colliders => attached;

    public Vector3 WorldCenterOfMass => body is null ? Transform.Position : body.Position;

    public void Sleep() => body?.SetActivationState(false);

    public void WakeUp() => body?.SetActivationState(true);

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (!IsUsable(force, "Force") || body is null || isKinematic) return;
        switch (mode)
        {
            case ForceMode.Force: pendingForce += force; break;
            case ForceMode.Acceleration: pendingForce += force * mass; break;
            case ForceMode.Impulse: body.ApplyImpulse(force); break;
            default: body.ApplyImpulse(force * mass); break;
        }
        body.SetActivationState(true);
    }

    /// <summary>A force at a world point: it also turns the body about its centre of mass.</summary>
    public void AddForceAt(Vector3 force, Vector3 point, ForceMode mode = ForceMode.Force)
    {
        if (!IsUsable(force, "Force") || !IsUsable(point, "Force point") || body is null || isKinematic) return;
        var scaled = mode is ForceMode.Acceleration or ForceMode.VelocityChange ? force * mass : force;
        if (mode is ForceMode.Force or ForceMode.Acceleration)
        {
            pendingForce += scaled;
            pendingTorque += Vector3.Cross(point - (Vector3)body.Position, scaled);
        }
        else body.ApplyImpulse(scaled, point);
        body.SetActivationState(true);
    }

    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        if (!IsUsable(torque, "Torque") || body is null || isKinematic) return;
        if (mode is ForceMode.Force or ForceMode.Acceleration) pendingTorque += torque;
        else body.AngularVelocity = body.AngularVelocity + Vector3.Transform(torque, ToMatrix(body.Data.InverseInertiaWorld));
        body.SetActivationState(true);
    }

    /// <summary>A sleeping body given a speed wakes up, or the new speed would wait for the next touch.</summary>
    void Wake(Vector3 speed)
    {
        if (speed != Vector3.Zero) body!.SetActivationState(true);
    }

    bool IsUsable(Vector3 v, string what)
    {
        if (ShapeLimits.IsFinite(v)) return true;
        Debug.LogError($"[Physics] {what} {v} on '{DisplayPath}' is not valid; ignored.");
        return false;
    }

    internal override void EngineActivate()
    {
        var w = PhysicsWorld.Require();
        if (w is null || world is not null) return;
        world = w;
        body = w.Jitter.CreateRigidBody();
        body.Friction = Friction;
        body.MotionType = isKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        body.AffectedByGravity = useGravity;
        body.AllowedMotion = AllowedMotion(constraints);
        body.EnableCcd = collisionMode == CollisionMode.Continuous;
        w.Contacts.Watch(body);
        w.AddBody(this);
        // Colliders at or below this object that have no nearer body now move with this one.
        foreach (var c in Object.FindAllInChildren<Collider>())
        {
            if (!ReferenceEquals(c.world, w) || c.StaticOnly || c is CharacterController || ReferenceEquals(c.body, this)) continue;
            if (!ReferenceEquals(w.NearestBody(c), this)) continue;
            w.Remove(c);
            w.Add(c);
        }
        RebuildShapes();
        if (!isKinematic)
        {
            body.Velocity = storedVelocity;
            body.AngularVelocity = storedAngularVelocity;
        }
    }

    internal override void EngineDeactivate() => LeaveWorld();

    internal override void EngineRemove() => LeaveWorld();

    void LeaveWorld()
    {
        var w = world;
        if (w is null || body is null) return;
        storedVelocity = body.Velocity;
        storedAngularVelocity = body.AngularVelocity;
        var orphans = attached.ToArray();
        foreach (var c in orphans) w.Remove(c);
        w.RemoveBody(this);
        w.Jitter.Remove(body);
        body = null;
        world = null;
        // Colliders that stay live fall back to a body further up, or become static.
        foreach (var c in orphans)
            if (c.Enabled && c.OwnerOrNull is { live: true }) w.Add(c);
    }

    internal void Attach(Collider c)
    {
        attached.Add(c);
        c.body = this;
        c.host = body;
        RebuildShapes();
    }

    internal void Detach(Collider c)
    {
        attached.Remove(c);
        c.body = null;
        c.host = null;
        RebuildShapes();
        c.shapes.Clear();
    }

    /// <summary>Makes every attached collider's shapes again around the centre of mass and resets the mass.</summary>
    internal void RebuildShapes()
    {
        if (body is null || world is null) return;
        world.RemoveShapes(body, shapes);
        shapes.Clear();
        var t = Transform;
        var position = t.Position;
        var rotation = t.Rotation;
        foreach (var c in attached)
        {
            var first = shapes.Count;
            c.BuildShapes(shapes, position, rotation);
            c.shapes.Clear();
            for (var i = first; i < shapes.Count; i++) c.shapes.Add(shapes[i]);
        }
        centerOfMass = CenterOfSolidShapes();
        foreach (var s in shapes)
            if (s is PrimitiveShape p) p.LocalPosition -= centerOfMass;
        world.PinJointAnchors(this);
        body.Orientation = rotation;
        body.Position = position + Vector3.Transform(centerOfMass, rotation);
        world.RestoreJointAnchors(this);
        world.AddShapes(body, shapes);
        ApplyMass();
        syncedPosition = position;
        syncedRotation = rotation;
    }

    Vector3 CenterOfSolidShapes()
    {
        var sum = Vector3.Zero;
        var volume = 0f;
        foreach (var s in shapes)
        {
            if (((IColliderShape)s).Collider.IsTrigger) continue;
            s.CalculateMassInertia(out _, out var com, out var m);
            sum += (Vector3)com * m;
            volume += m;
        }
        return volume > 1e-9f ? sum / volume : Vector3.Zero;
    }

    /// <summary>Inertia from the solid attached at unit density, scaled to the body's mass; triggers weigh nothing.</summary>
    void ApplyMass()
    {
        var inertia = JSymmetricMatrix.Zero;
        var volume = 0f;
        foreach (var s in shapes)
        {
            if (((IColliderShape)s).Collider.IsTrigger) continue;
            s.CalculateMassInertia(out var i, out _, out var m);
            inertia += i;
            volume += m;
        }
        if (volume > 1e-9f) body!.SetMassInertia(inertia * (mass / volume), mass);
        else body!.SetMassInertia(JSymmetricMatrix.Identity * mass, mass);
    }

    /// <summary>Before the step: kinematic bodies are given the velocity that carries them to their transform.</summary>
    internal void SyncIn(float step)
    {
        var b = body!;
        if (dampedStep != step) ApplyDamping(step);
        var t = Transform;
        var position = t.Position;
        var rotation = t.Rotation;
        var target = position + Vector3.Transform(centerOfMass, rotation);
        if (isKinematic)
        {
            kinematicPosition = target;
            kinematicRotation = rotation;
            b.Velocity = (target - (Vector3)b.Position) / step;
            b.AngularVelocity = AngularVelocityBetween(b.Orientation, rotation, step);
            return;
        }
        if (position != syncedPosition || rotation != syncedRotation)
        {
            b.Position = target;
            b.Orientation = rotation;
            syncedPosition = position;
            syncedRotation = rotation;
        }
        if (pendingForce != Vector3.Zero || pendingTorque != Vector3.Zero)
        {
            b.ApplyImpulse(pendingForce * step);
            b.AngularVelocity = b.AngularVelocity + Vector3.Transform(pendingTorque * step, ToMatrix(b.Data.InverseInertiaWorld));
            pendingForce = pendingTorque = Vector3.Zero;
        }
    }

    /// <summary>After the step: the transform follows a moving body; a kinematic body settles exactly on its target.</summary>
    internal void SyncOut()
    {
        var b = body!;
        if (isKinematic)
        {
            if (Vector3.DistanceSquared(b.Position, kinematicPosition) > 1e-10f || (Quaternion)b.Orientation != kinematicRotation) SettleKinematic(b);
            return;
        }
        if (!b.IsActive) return;
        Quaternion rotation = b.Orientation;
        var t = Transform;
        t.SetPositionAndRotation((Vector3)b.Position - Vector3.Transform(centerOfMass, rotation), rotation);
        syncedPosition = t.Position;
        syncedRotation = t.Rotation;
    }

    /// <summary>Writes the pose without the property setters, which would drop the body's contacts every step.</summary>
    void SettleKinematic(JBody b)
    {
        ref var data = ref b.Data;
        data.Position = kinematicPosition;
        data.Orientation = kinematicRotation;
        foreach (var s in shapes) world!.Jitter.DynamicTree.Update(s);
    }

    /// <summary>Drag per second as Jitter's per-step velocity loss.</summary>
    void ApplyDamping(float step)
    {
        dampedStep = step;
        body!.Damping = (Loss(drag, step), Loss(angularDrag, step));
    }

    static float Loss(float perSecond, float step) => Math.Clamp(perSecond * step / (1f + perSecond * step), 0f, 1f);

    static Vector3 AngularVelocityBetween(Quaternion from, Quaternion to, float step)
    {
        var delta = Quaternion.Normalize(to * Quaternion.Conjugate(from));
        if (delta.W < 0f) delta = -delta;
        var sinHalf = new Vector3(delta.X, delta.Y, delta.Z).Length();
        if (sinHalf < 1e-7f) return Vector3.Zero;
        var angle = 2f * MathF.Atan2(sinHalf, delta.W);
        return new Vector3(delta.X, delta.Y, delta.Z) / sinHalf * (angle / step);
    }

    static MotionAxes AllowedMotion(BodyConstraints frozen)
    {
        var allowed = MotionAxes.All;
        if ((frozen & BodyConstraints.FreezePositionX) != 0) allowed &= ~MotionAxes.LinearX;
        if ((frozen & BodyConstraints.FreezePositionY) != 0) allowed &= ~MotionAxes.LinearY;
        if ((frozen & BodyConstraints.FreezePositionZ) != 0) allowed &= ~MotionAxes.LinearZ;
        if ((frozen & BodyConstraints.FreezeRotationX) != 0) allowed &= ~MotionAxes.AngularX;
        if ((frozen & BodyConstraints.FreezeRotationY) != 0) allowed &= ~MotionAxes.AngularY;
        if ((frozen & BodyConstraints.FreezeRotationZ) != 0) allowed &= ~MotionAxes.AngularZ;
        return allowed;
    }

    static Matrix4x4 ToMatrix(in JSymmetricMatrix m) =>
        new(m.M11, m.M12, m.M13, 0f, m.M12, m.M22, m.M23, 0f, m.M13, m.M23, m.M33, 0f, 0f, 0f, 0f, 1f);
}
