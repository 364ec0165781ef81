using Jitter2.Collision;

namespace Vantor.Platform;

/// <summary>Keeps the solver away from triggers and from collider pairs told to ignore each other.</summary>
internal sealed class CollisionFilter : IBroadPhaseFilter
{
    readonly HashSet<ColliderPair> ignored = new();
    /// <summary>Bodies held together by joints, counted per joint; they do not collide with each other.</summary>
    readonly Dictionary<(RigidBody, RigidBody), int> joined = new();

    public bool IsIgnored(Collider a, Collider b) => ignored.Count > 0 && ignored.Contains(new ColliderPair(a, b));

    /// <summary>Returns true when the pair's state changed.</summary>
    public bool SetIgnored(Collider a, Collider b, bool ignore) =>
        ignore ? ignored.Add(new ColliderPair(a, b)) : ignored.Remove(new ColliderPair(a, b));

    /// <summary>A destroyed collider's pairs go with it.</summary>
    public void Forget(Collider c)
    {
        if (ignored.Count > 0) ignored.RemoveWhere(p => p.Contains(c));
    }

    public void Join(RigidBody a, RigidBody b)
    {
        var key = Key(a, b);
        joined[key] = joined.GetValueOrDefault(key) + 1;
    }

    public void Unjoin(RigidBody a, RigidBody b)
    {
        var key = Key(a, b);
        if (!joined.TryGetValue(key, out var count)) return;
        if (count > 1) joined[key] = count - 1;
        else joined.Remove(key);
    }

    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        if (proxyA is not IColliderShape a || proxyB is not IColliderShape b) return true;
        var ca = a.Collider;
        var cb = b.Collider;
        if (ca.IsTrigger || cb.IsTrigger || IsIgnored(ca, cb)) return false;
        return joined.Count == 0 || ca.body is not { } ba || cb.body is not { } bb || !joined.ContainsKey(Key(ba, bb));
    }

    static (RigidBody, RigidBody) Key(RigidBody a, RigidBody b) => a.Id <= b.Id ? (a, b) : (b, a);
}
