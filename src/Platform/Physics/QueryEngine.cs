using System.Numerics;
using Jitter2.LinearMath;

namespace Vantor.Platform;

/// <summary>
/// Rays, sphere sweeps and overlaps over the broad-phase tree. Every query takes a layer mask and whether triggers
/// count. A ray that starts inside a collider passes out of it unseen; a nearest sweep ignores colliders it starts
/// in, while an all-hits sweep reports them at distance 0 with the normal against its direction.
/// </summary>
internal sealed class QueryEngine(PhysicsWorld world)
{
    static readonly Comparison<Hit> ByDistance = static (a, b) => a.Distance.CompareTo(b.Distance);

    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, LayerMask mask, bool triggers, out Hit hit)
    {
        var visitor = new CastVisitor(origin, direction, 0f, maxDistance, new QueryFilter(mask, triggers), null);
        TreeWalk.Run(world.Jitter.DynamicTree, ref visitor);
        hit = visitor.Nearest;
        return visitor.Found;
    }

    public void RaycastAll(Vector3 origin, Vector3 direction, float maxDistance, LayerMask mask, bool triggers, List<Hit> results)
    {
        var visitor = new CastVisitor(origin, direction, 0f, maxDistance, new QueryFilter(mask, triggers), results);
        TreeWalk.Run(world.Jitter.DynamicTree, ref visitor);
        SortAndMerge(results);
    }

    public bool SphereCast(Vector3 origin, float radius, Vector3 direction, float maxDistance, LayerMask mask, bool triggers, out Hit hit)
    {
        var visitor = new CastVisitor(origin, direction, radius, maxDistance, new QueryFilter(mask, triggers), null);
        TreeWalk.Run(world.Jitter.DynamicTree, ref visitor);
        hit = visitor.Nearest;
        return visitor.Found;
    }

    public void SphereCastAll(Vector3 origin, float radius, Vector3 direction, float maxDistance, LayerMask mask, bool triggers, List<Hit> results)
    {
        var visitor = new CastVisitor(origin, direction, radius, maxDistance, new QueryFilter(mask, triggers), results);
        TreeWalk.Run(world.Jitter.DynamicTree, ref visitor);
        SortAndMerge(results);
    }

    /// <summary>Colliders touching a capsule between end-sphere centres a and b (a sphere when they coincide).</summary>
    public bool OverlapCapsule(Vector3 a, Vector3 b, float radius, LayerMask mask, bool triggers, List<Collider>? results)
    {
        var visitor = new OverlapVisitor(a, b, radius, new QueryFilter(mask, triggers), results);
        TreeWalk.Run(world.Jitter.DynamicTree, ref visitor);
        return visitor.Found;
    }

    /// <summary>One hit per collider (a box set can be hit by several of its boxes), nearest first.</summary>
    static void SortAndMerge(List<Hit> results)
    {
        results.Sort(ByDistance);
        for (var i = results.Count - 1; i > 0; i--)
        {
            for (var j = 0; j < i; j++)
            {
                if (!ReferenceEquals(results[j].Collider, results[i].Collider)) continue;
                results.RemoveAt(i);
                break;
            }
        }
    }

    readonly struct QueryFilter(LayerMask mask, bool triggers)
    {
        public bool Accepts(Collider c) => (triggers || !c.IsTrigger) && mask.Contains(c.OwnerOrNull!.Layer);
    }

    /// <summary>A ray (radius 0) or a sphere sweep; with a result list it gathers every hit, else only the nearest.</summary>
    struct CastVisitor(Vector3 origin, Vector3 direction, float radius, float maxDistance, QueryFilter filter, List<Hit>? all) : ITreeVisitor
    {
        readonly Vector3 reciprocal = BoxTests.Reciprocal(direction);
        float reach = maxDistance;

        public bool Found { get; private set; }

        public Hit Nearest { get; private set; }

        public readonly bool Enters(in JVector min, in JVector max) => BoxTests.Segment(origin, reciprocal, reach, min, max, radius);

        public void Visit(IColliderShape shape)
        {
            var c = shape.Collider;
            if (!filter.Accepts(c)) return;
            Vector3 point, normal;
            float distance;
            if (radius <= 0f)
            {
                if (!ShapeTests.Ray(shape, origin, direction, reach, out distance, out normal)) return;
                point = origin + direction * distance;
            }
            else
            {
                var outcome = ShapeTests.SphereSweep(shape, origin, radius, direction, reach, out distance, out point, out normal);
                if (outcome == SweepOutcome.Miss || (outcome == SweepOutcome.StartsInside && all is null)) return;
                if (outcome == SweepOutcome.StartsInside)
                {
                    distance = 0f;
                    point = origin;
                    normal = -direction;
                }
            }
            var hit = new Hit { Collider = c, Point = point, Normal = normal, Distance = distance };
            Found = true;
            if (all is not null)
            {
                all.Add(hit);
                return;
            }
            Nearest = hit;
            reach = distance;
        }
    }

    struct OverlapVisitor(Vector3 a, Vector3 b, float radius, QueryFilter filter, List<Collider>? all) : ITreeVisitor
    {
        readonly Vector3 min = Vector3.Min(a, b) - new Vector3(radius);
        readonly Vector3 max = Vector3.Max(a, b) + new Vector3(radius);

        public bool Found { get; private set; }

        public readonly bool Enters(in JVector boxMin, in JVector boxMax) => (all is not null || !Found) && BoxTests.Overlap(min, max, boxMin, boxMax);

        public void Visit(IColliderShape shape)
        {
            var c = shape.Collider;
            if (!filter.Accepts(c) || (all is not null && all.Contains(c)) || !ShapeTests.OverlapsCapsule(shape, a, b, radius)) return;
            Found = true;
            all?.Add(c);
        }
    }
}
