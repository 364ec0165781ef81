using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Vantor.Platform;

/// <summary>
/// Turns the solver's contact pairs into contact start and end callbacks per collider pair. Jitter reports pairs of
/// shapes while it steps; they are counted per collider pair and delivered after the step, with velocities taken
/// before the solver changed them. Shapes that leave the world end their contacts without a callback.
/// </summary>
internal sealed class ContactTracker
{
    readonly record struct Touch(ColliderPair Pair, Vector3 Point, Vector3 Normal);

    /// <summary>A start or end for <paramref name="A"/> (the first body's side) and <paramref name="B"/>; the normal points from A to B.</summary>
    readonly record struct Pending(Collider A, Collider B, Vector3 VelocityA, Vector3 VelocityB, Vector3 Point, Vector3 Normal, bool Started);

    readonly PhysicsWorld world;
    readonly Dictionary<ArbiterKey, Touch> live = new();
    readonly Dictionary<ColliderPair, int> touching = new();
    readonly List<Pending> pending = new();
    readonly List<ArbiterKey> stale = new();
    readonly HashSet<ulong> leaving = new();
    readonly Action<Arbiter> onBegin;
    readonly Action<Arbiter> onEnd;

    public ContactTracker(PhysicsWorld world)
    {
        this.world = world;
        onBegin = Begin;
        onEnd = End;
    }

    /// <summary>Listens to a moving body's contact pairs (every pair has at least one moving body).</summary>
    public void Watch(JBody body)
    {
        body.BeginCollide += onBegin;
        body.EndCollide += onEnd;
    }

    void Begin(Arbiter arbiter)
    {
        ref var data = ref arbiter.Handle.Data;
        var key = data.Key;
        if (live.ContainsKey(key)) return;
        if (!world.TryGetShape(key.Key1, out var first) || !world.TryGetShape(key.Key2, out var second)) return;
        FirstPoint(ref data, arbiter.Body1, out var point, out var normal);
        var pair = new ColliderPair(first.Collider, second.Collider);
        live.Add(key, new Touch(pair, point, normal));
        ref var count = ref CollectionsMarshal.GetValueRefOrAddDefault(touching, pair, out _);
        if (count++ == 0)
            pending.Add(new Pending(first.Collider, second.Collider, arbiter.Body1.Velocity, arbiter.Body2.Velocity, point, normal, true));
    }

    void End(Arbiter arbiter)
    {
        var key = arbiter.Handle.Data.Key;
        if (!live.Remove(key, out var touch) || !Release(touch.Pair)) return;
        if (!world.TryGetShape(key.Key1, out var first) || !world.TryGetShape(key.Key2, out var second)) return;
        pending.Add(new Pending(first.Collider, second.Collider, arbiter.Body1.Velocity, arbiter.Body2.Velocity, touch.Point, touch.Normal, false));
    }

    bool Release(ColliderPair pair)
    {
        ref var count = ref CollectionsMarshal.GetValueRefOrNullRef(touching, pair);
        if (Unsafe.IsNullRef(ref count)) return false;
        if (--count > 0) return false;
        touching.Remove(pair);
        return true;
    }

    /// <summary>The shapes are leaving the world: their pairs end silently.</summary>
    public void ForgetShapes(IReadOnlyList<RigidBodyShape> shapes)
    {
        if (live.Count == 0) return;
        foreach (var s in shapes) leaving.Add(s.ShapeId);
        foreach (var (key, _) in live)
            if (leaving.Contains(key.Key1) || leaving.Contains(key.Key2)) stale.Add(key);
        foreach (var key in stale) ForgetArbiter(key);
        stale.Clear();
        leaving.Clear();
    }

    public void ForgetArbiter(ArbiterKey key)
    {
        if (live.Remove(key, out var touch)) Release(touch.Pair);
    }

    public void Dispatch()
    {
        for (var i = 0; i < pending.Count; i++)
        {
            var p = pending[i];
            if (p.A.world is null || p.B.world is null) continue;
            var forA = new Contact { Collider = p.B, RelativeVelocity = p.VelocityA - p.VelocityB, Point = p.Point, Normal = -p.Normal };
            var forB = new Contact { Collider = p.A, RelativeVelocity = p.VelocityB - p.VelocityA, Point = p.Point, Normal = p.Normal };
            if (p.Started)
            {
                PhysicsCallbacks.Send(p.A, forA, static (b, c) => b.CallContactStarted(c));
                PhysicsCallbacks.Send(p.B, forB, static (b, c) => b.CallContactStarted(c));
            }
            else
            {
                PhysicsCallbacks.Send(p.A, forA, static (b, c) => b.CallContactEnded(c));
                PhysicsCallbacks.Send(p.B, forB, static (b, c) => b.CallContactEnded(c));
            }
        }
        pending.Clear();
    }

    static void FirstPoint(ref ContactData data, JBody body1, out Vector3 point, out Vector3 normal)
    {
        ref var c = ref data.Contact0;
        if ((data.UsageMask & ContactData.MaskContact1) != 0 && (data.UsageMask & ContactData.MaskContact0) == 0) c = ref data.Contact1;
        point = (Vector3)c.RelativePosition1 + (Vector3)body1.Position;
        normal = c.Normal;
    }
}
