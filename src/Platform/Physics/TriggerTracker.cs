using System.Numerics;
using Jitter2.LinearMath;

namespace Vantor.Platform;

/// <summary>
/// Compares this step's trigger overlaps with the last step's: enter for new pairs, stay for every current pair
/// (the new ones included), exit for pairs that came apart. A pair counts when one side is a trigger and one side
/// moves (a rigid body or a character controller). Colliders that leave the world are forgotten without an exit.
/// </summary>
internal sealed class TriggerTracker(PhysicsWorld world)
{
    enum Kind { Enter, Stay, Exit }

    readonly record struct Event(ColliderPair Pair, Kind Kind);

    HashSet<ColliderPair> previous = new();
    HashSet<ColliderPair> current = new();
    readonly List<ColliderPair> found = new();
    readonly List<Event> events = new();
    readonly List<ColliderPair> forgotten = new();

    public void Update()
    {
        current.Clear();
        found.Clear();
        var triggers = world.Triggers;
        for (var i = 0; i < triggers.Count; i++) Collect(triggers[i]);
        foreach (var pair in found)
        {
            if (!previous.Contains(pair)) events.Add(new Event(pair, Kind.Enter));
            events.Add(new Event(pair, Kind.Stay));
        }
        foreach (var pair in previous)
            if (!current.Contains(pair)) events.Add(new Event(pair, Kind.Exit));
        (previous, current) = (current, previous);
        Dispatch();
    }

    /// <summary>Drops a collider's pairs silently: a collider disabled or destroyed inside a volume sends no exit.</summary>
    public void Forget(Collider c)
    {
        foreach (var pair in previous)
            if (pair.Contains(c)) forgotten.Add(pair);
        foreach (var pair in forgotten) previous.Remove(pair);
        forgotten.Clear();
    }

    void Collect(Collider trigger)
    {
        foreach (var shape in trigger.shapes)
        {
            var box = shape.WorldBoundingBox;
            var visitor = new OverlapVisitor(this, trigger, (IColliderShape)shape, box.Min, box.Max);
            TreeWalk.Run(world.Jitter.DynamicTree, ref visitor);
        }
    }

    void Consider(Collider trigger, IColliderShape triggerShape, IColliderShape other)
    {
        var c = other.Collider;
        if (ReferenceEquals(c, trigger)) return;
        if (trigger.body is not null && ReferenceEquals(trigger.body, c.body)) return;
        if (!IsMover(trigger) && !IsMover(c)) return;
        var pair = new ColliderPair(trigger, c);
        if (current.Contains(pair) || world.Filter.IsIgnored(trigger, c)) return;
        if (!ShapeTests.Overlap(triggerShape, other)) return;
        current.Add(pair);
        found.Add(pair);
    }

    static bool IsMover(Collider c) => c.body is not null || c is CharacterController;

    void Dispatch()
    {
        // Listeners may switch colliders off; events of colliders that left the world are dropped.
        for (var i = 0; i < events.Count; i++)
        {
            var e = events[i];
            var a = e.Pair.First;
            var b = e.Pair.Second;
            if (e.Kind != Kind.Exit && (a.world is null || b.world is null)) continue;
            switch (e.Kind)
            {
                case Kind.Enter:
                    PhysicsCallbacks.Send(a, b, static (x, other) => x.CallTriggerEntered(other));
                    PhysicsCallbacks.Send(b, a, static (x, other) => x.CallTriggerEntered(other));
                    break;
                case Kind.Stay:
                    PhysicsCallbacks.Send(a, b, static (x, other) => x.CallTriggerStayed(other));
                    PhysicsCallbacks.Send(b, a, static (x, other) => x.CallTriggerStayed(other));
                    break;
                default:
                    PhysicsCallbacks.Send(a, b, static (x, other) => x.CallTriggerLeft(other));
                    PhysicsCallbacks.Send(b, a, static (x, other) => x.CallTriggerLeft(other));
                    break;
            }
        }
        events.Clear();
    }

    struct OverlapVisitor(TriggerTracker tracker, Collider trigger, IColliderShape shape, JVector min, JVector max) : ITreeVisitor
    {
        public readonly bool Enters(in JVector boxMin, in JVector boxMax) => BoxTests.Overlap(min, max, boxMin, boxMax);

        public readonly void Visit(IColliderShape other) => tracker.Consider(trigger, shape, other);
    }
}
