using System.Numerics;
using Jitter2;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Vantor.Platform;

/// <summary>
/// The engine's physics: one per engine, made on first use (<see cref="Require"/>) and installed as
/// <see cref="Engine.Physics"/>. Each step it follows transforms that code moved, steps Jitter, writes bodies back
/// to their transforms, then delivers contact and trigger callbacks. Colliders leave it when they are disabled,
/// deactivated or destroyed, so a scene switch leaves nothing behind.
/// </summary>
internal sealed class PhysicsWorld : IPhysicsSystem
{
    readonly List<Collider> statics = new();
    readonly List<RigidBody> bodies = new();
    readonly List<CharacterController> controllers = new();
    readonly List<Joint> joints = new();
    readonly List<Collider> triggers = new();
    readonly Dictionary<ulong, IColliderShape> shapesById = new();
    readonly List<RigidBodyShape> built = new();
    bool bodyOrderDirty;

    public PhysicsWorld()
    {
        // Jitter wants steps of 1/60 s or less: our 0.02 s step is split in two.
        Jitter = new World { SubstepCount = 2 };
        Jitter.BroadPhaseFilter = Filter;
        Contacts = new ContactTracker(this);
        TriggerPairs = new TriggerTracker(this);
        Queries = new QueryEngine(this);
        Mover = new CharacterMover(this);
    }

    public World Jitter { get; }

    public CollisionFilter Filter { get; } = new();

    public ContactTracker Contacts { get; }

    public TriggerTracker TriggerPairs { get; }

    public QueryEngine Queries { get; }

    public CharacterMover Mover { get; }

    /// <summary>When off, steps only follow transforms and report triggers; bodies do not move.</summary>
    public bool DynamicsEnabled { get; set; } = true;

    public Vector3 Gravity
    {
        get => Jitter.Gravity;
        set => Jitter.Gravity = value;
    }

    public IReadOnlyList<Collider> Triggers => triggers;

    /// <summary>The running engine's world, if it has one.</summary>
    public static PhysicsWorld? Find() => Engine.Current?.Physics as PhysicsWorld;

    /// <summary>The running engine's world, made and installed on first use; null without an engine.</summary>
    public static PhysicsWorld? Require()
    {
        var engine = Engine.Current;
        if (engine is null) return null;
        if (engine.Physics is PhysicsWorld world) return world;
        if (engine.Physics is not null) return null;
        world = new PhysicsWorld();
        engine.Physics = world;
        return world;
    }

    public bool TryGetShape(ulong shapeId, out IColliderShape shape) => shapesById.TryGetValue(shapeId, out shape!);

    public void Simulate(float stepSeconds)
    {
        for (var i = 0; i < statics.Count; i++)
        {
            var c = statics[i];
            if (c.Transform.LocalToWorldMatrix != c.placedAt) FollowTransform(c);
        }
        if (bodyOrderDirty) SortBodies();
        foreach (var joint in joints)
        {
            joint.Refresh();
            if (joint.IsActive) joint.BeforeStep(stepSeconds);
        }
        foreach (var body in bodies) body.SyncIn(stepSeconds);
        foreach (var controller in controllers) controller.FollowTransform();
        if (DynamicsEnabled) Jitter.Step(stepSeconds, multiThread: false);
        foreach (var body in bodies) body.SyncOut();
        Contacts.Dispatch();
        TriggerPairs.Update();
    }

    // ---- colliders ----

    public void Add(Collider c)
    {
        if (c.world is not null) return;
        c.world = this;
        if (c is CharacterController controller)
        {
            controllers.Add(controller);
            controller.EnterWorld();
        }
        else if (!c.StaticOnly && NearestBody(c) is { } body) body.Attach(c);
        else AddStatic(c);
        if (c.IsTrigger) triggers.Add(c);
    }

    public void Remove(Collider c)
    {
        if (!ReferenceEquals(c.world, this)) return;
        TriggerPairs.Forget(c);
        if (c.IsTrigger) triggers.Remove(c);
        if (c is CharacterController controller)
        {
            controllers.Remove(controller);
            controller.LeaveWorld();
        }
        else if (c.body is { } body) body.Detach(c);
        else RemoveStatic(c);
        c.world = null;
    }

    /// <summary>A collider's dimensions changed: its shapes are made again where it is.</summary>
    public void Rebuild(Collider c)
    {
        if (!ReferenceEquals(c.world, this)) return;
        if (c is CharacterController controller) controller.RebuildShape();
        else if (c.body is { } body) body.RebuildShapes();
        else
        {
            RemoveShapes(c.host!, c.shapes);
            PlaceStatic(c);
        }
    }

    /// <summary>Rebuilding drops the solver's contacts, so a collider that became a trigger stops pushing at once.</summary>
    public void TriggerChanged(Collider c)
    {
        if (!ReferenceEquals(c.world, this)) return;
        if (c.IsTrigger) triggers.Add(c);
        else triggers.Remove(c);
        Rebuild(c);
    }

    /// <summary>A destroyed collider's ignore pairs go with it.</summary>
    public void Forget(Collider c) => Filter.Forget(c);

    public void SetIgnored(Collider a, Collider b, bool ignore)
    {
        if (!Filter.SetIgnored(a, b, ignore) || !ignore) return;
        // Pairs already touching stop at once, without an end callback.
        foreach (var sa in a.shapes)
        {
            foreach (var sb in b.shapes)
            {
                var (first, second) = sa.ShapeId < sb.ShapeId ? (sa.ShapeId, sb.ShapeId) : (sb.ShapeId, sa.ShapeId);
                if (!Jitter.GetArbiter(first, second, out var arbiter)) continue;
                Contacts.ForgetArbiter(new ArbiterKey(first, second));
                Jitter.Remove(arbiter);
            }
        }
    }

    /// <summary>The nearest rigid body in the world at or above the collider's object.</summary>
    public RigidBody? NearestBody(Collider c)
    {
        for (var t = c.Transform; t is not null; t = t.Parent)
            if (t.Object.Get<RigidBody>() is { } body && ReferenceEquals(body.world, this)) return body;
        return null;
    }

    void AddStatic(Collider c)
    {
        var host = Jitter.CreateRigidBody();
        host.MotionType = MotionType.Static;
        c.host = host;
        PlaceStatic(c);
        c.staticIndex = statics.Count;
        statics.Add(c);
    }

    void PlaceStatic(Collider c)
    {
        var t = c.Transform;
        var host = c.host!;
        host.Position = t.Position;
        host.Orientation = t.Rotation;
        c.placedAt = t.LocalToWorldMatrix;
        c.placedScale = t.LossyScale;
        c.shapes.Clear();
        Build(c, host, t.Position, t.Rotation);
    }

    /// <summary>Static geometry moved by code follows its transform; a new scale means new shapes.</summary>
    void FollowTransform(Collider c)
    {
        var t = c.Transform;
        if (t.LossyScale != c.placedScale)
        {
            Rebuild(c);
            return;
        }
        c.host!.Position = t.Position;
        c.host.Orientation = t.Rotation;
        c.placedAt = t.LocalToWorldMatrix;
    }

    void RemoveStatic(Collider c)
    {
        var host = c.host!;
        RemoveShapes(host, c.shapes);
        Jitter.Remove(host);
        var last = statics[^1];
        statics[c.staticIndex] = last;
        last.staticIndex = c.staticIndex;
        statics.RemoveAt(statics.Count - 1);
        c.staticIndex = -1;
        c.host = null;
        c.shapes.Clear();
    }

    /// <summary>Makes a collider's shapes in a frame and adds them to a Jitter body.</summary>
    public void Build(Collider c, JBody host, Vector3 framePosition, Quaternion frameRotation)
    {
        built.Clear();
        c.BuildShapes(built, framePosition, frameRotation);
        c.shapes.AddRange(built);
        AddShapes(host, built);
        built.Clear();
    }

    public void AddShapes(JBody host, List<RigidBodyShape> shapes)
    {
        foreach (var s in shapes) shapesById[s.ShapeId] = (IColliderShape)s;
        if (shapes.Count > 0) host.AddShapes(shapes, MassInertiaUpdateMode.Preserve);
    }

    public void RemoveShapes(JBody host, List<RigidBodyShape> shapes)
    {
        if (shapes.Count == 0) return;
        Contacts.ForgetShapes(shapes);
        foreach (var s in shapes) shapesById.Remove(s.ShapeId);
        host.RemoveShapes(shapes, MassInertiaUpdateMode.Preserve);
    }

    // ---- bodies ----

    public void AddBody(RigidBody body)
    {
        bodies.Add(body);
        bodyOrderDirty = true;
    }

    /// <summary>Called while Jitter still holds the body: joints on it let go first.</summary>
    public void RemoveBody(RigidBody body)
    {
        foreach (var joint in joints)
            if (joint.Uses(body)) joint.Drop();
        bodies.Remove(body);
    }

    public void AddJoint(Joint joint) => joints.Add(joint);

    /// <summary>Joints on a body whose centre of mass moves remember their pivots in the world first.</summary>
    public void PinJointAnchors(RigidBody body)
    {
        foreach (var joint in joints)
            if (joint.Uses(body)) joint.PinAnchors();
    }

    public void RestoreJointAnchors(RigidBody body)
    {
        foreach (var joint in joints)
            if (joint.Uses(body)) joint.RestoreAnchors();
    }

    public void RemoveJoint(Joint joint) => joints.Remove(joint);

    /// <summary>Bodies write back parents first, so a child's world pose is set after its parent moved.</summary>
    void SortBodies()
    {
        bodyOrderDirty = false;
        bodies.Sort(static (a, b) => Depth(a.Transform).CompareTo(Depth(b.Transform)));
    }

    static int Depth(Transform t)
    {
        var depth = 0;
        for (var p = t.Parent; p is not null; p = p.Parent) depth++;
        return depth;
    }

    /// <summary>Every collider in the world (a scene switch leaves none behind).</summary>
    public IEnumerable<Collider> AllColliders()
    {
        foreach (var c in statics) yield return c;
        foreach (var b in bodies)
            foreach (var c in b.attached) yield return c;
        foreach (var c in controllers) yield return c;
    }
}
