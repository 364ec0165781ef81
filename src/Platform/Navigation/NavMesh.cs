using System.Numerics;

namespace Vantor.Platform;

/// <summary>
/// The walkable surface of a level: convex polygons joined where they share edges, plus links. Answers paths
/// (A* over the polygons, straightened by a funnel) and the nearest walkable point. Main thread only.
/// </summary>
public sealed class NavMesh
{
    /// <summary>How far off the mesh a point may be, up or down, and still be on the polygon under it.</summary>
    const float StandHeight = 1f;
    /// <summary>How far off the mesh a path's target may be and still be snapped onto it.</summary>
    const float TargetReach = 5f;

    readonly NavPolygon[] polygons;
    readonly NavEdge[] edges;
    readonly NavGrid grid;
    readonly NavLink[] links;
    readonly int[] visitStamp;
    readonly PathSearch search;
    int stamp;

    internal NavMesh(NavPolygon[] polygons, NavLink[] links, float agentRadius)
    {
        this.polygons = polygons;
        this.links = links;
        AgentRadius = agentRadius;
        grid = new NavGrid(polygons);
        visitStamp = new int[polygons.Length];
        edges = new NavEdgeBuilder(this).Build();
        foreach (var link in links) link.Changed += () => Version++;
        search = new PathSearch(this);
    }

    public float AgentRadius { get; }

    public int PolygonCount => polygons.Length;

    public IReadOnlyList<NavLink> Links => links;

    /// <summary>Grows when a link opens or closes, so agents know to plan again.</summary>
    public int Version { get; private set; }

    internal NavPolygon[] Polygons => polygons;

    internal NavEdge[] Edges => edges;

    /// <summary>
    /// Plans a path into <paramref name="path"/>; true when it reaches the target. An unreachable target gives a
    /// partial path to the nearest reachable point; a start or target far off the mesh gives none.
    /// </summary>
    public bool FindPath(Vector3 start, Vector3 target, NavPath path)
    {
        ArgumentNullException.ThrowIfNull(path);
        path.Clear();
        if (!ShapeLimits.IsFinite(start) || !ShapeLimits.IsFinite(target)) return false;
        if (!Nearest(start, StandHeight, out var from, out var startPoint)) return false;
        if (!Nearest(target, TargetReach, out var to, out var targetPoint)) return false;
        search.Run(from, startPoint, to, targetPoint, path);
        return path.Status == NavPathStatus.Complete;
    }

    /// <summary>The nearest walkable point within <paramref name="maxDistance"/> of a point.</summary>
    public bool SamplePosition(Vector3 point, float maxDistance, out NavHit hit)
    {
        hit = default;
        if (!ShapeLimits.IsFinite(point) || !(maxDistance >= 0f)) return false;
        if (!Nearest(point, maxDistance, out _, out var found)) return false;
        hit = new NavHit(found, Vector3.Distance(point, found));
        return true;
    }

    /// <summary>The polygon under a point (within the stand height), preferring the one nearest in height.</summary>
    internal bool Locate(Vector3 p, out int polygon, out Vector3 onMesh)
    {
        polygon = -1;
        onMesh = p;
        var best = StandHeight;
        foreach (var i in grid.At(p))
        {
            var poly = polygons[i];
            if (!poly.ContainsFlat(p)) continue;
            var height = poly.HeightAt(p);
            var gap = MathF.Abs(height - p.Y);
            if (gap > best) continue;
            best = gap;
            polygon = i;
            onMesh = p with { Y = height };
        }
        return polygon >= 0;
    }

    /// <summary>The polygon and point of the mesh nearest to p within a distance.</summary>
    internal bool Nearest(Vector3 p, float maxDistance, out int polygon, out Vector3 onMesh)
    {
        if (Locate(p, out polygon, out onMesh)) return true;
        var bestSq = maxDistance * maxDistance;
        polygon = -1;
        if (++stamp == int.MaxValue)
        {
            Array.Clear(visitStamp);
            stamp = 1;
        }
        grid.Range(p, maxDistance, out var x0, out var z0, out var x1, out var z1);
        for (var z = z0; z <= z1; z++)
        {
            for (var x = x0; x <= x1; x++)
            {
                foreach (var i in grid.Cell(x, z))
                {
                    if (visitStamp[i] == stamp) continue;
                    visitStamp[i] = stamp;
                    var q = polygons[i].ClosestPoint(p);
                    var d = Vector3.DistanceSquared(p, q);
                    if (d > bestSq) continue;
                    bestSq = d;
                    polygon = i;
                    onMesh = q;
                }
            }
        }
        return polygon >= 0;
    }

    /// <summary>Whether a point stands on the mesh (used to tell walls from open floor around portal ends).</summary>
    internal bool IsWalkable(Vector3 p) => Locate(p, out _, out _);
}
