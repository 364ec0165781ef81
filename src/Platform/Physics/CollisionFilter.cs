using Jitter2.Collision;

namespace Vantor.Platform;

/// <summary>Keeps the solver away from triggers and from collider pairs told to ignore each other.</summary>
internal sealed class CollisionFilter : IBroadPhaseFilter
{
    readonly HashSet<ColliderPair> ignored = new();

    public bool IsIgnored(Collider a, Collider b) => ignored.Count > 0 && ignored.Contains(new ColliderPair(a, b));

    /// <summary>Returns true when the pair's state changed.</summary>
    public bool SetIgnored(Collider a, Collider b, bool ignore) =>
        ignore ? ignored.Add(new ColliderPair(a, b)) : ignored.Remove(new ColliderPair(a, b));

    /// <summary>A destroyed collider's pairs go with it.</summary>
    public void Forget(Collider c)
    {
        if (ignored.Count > 0) ignored.RemoveWhere(p => p.Contains(c));
    }

    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        if (proxyA is not IColliderShape a || proxyB is not IColliderShape b) return true;
        var ca = a.Collider;
        var cb = b.Collider;
        return !ca.IsTrigger && !cb.IsTrigger && !IsIgnored(ca, cb);
    }
}
