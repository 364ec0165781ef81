/*
 * Finds a route in two stages: Search settles polygons in order of cost so far plus straight
 * distance to the target, then Run follows the parents back and hands the crossed edges to the
 * funnel. The per-polygon arrays are shared by all queries of an instance, so only one may run at
 * a time. Entries count only where seen equals the current generation, which spares clearing the
 * arrays for each query.
 */
using System.Numerics;

namespace Vantor.Platform;

/// <summary>
/// A* over a mesh's polygons, each standing at the middle of the portal it was entered by, then a funnel pass
/// that pulls the corridor straight. Its arrays are sized once per mesh, so a query allocates nothing.
/// </summary>
internal sealed class PathSearch
{
    readonly NavMesh mesh;
    readonly float[] cost;
    readonly Vector3[] standing;
    readonly int[] cameBy;
    readonly int[] parent;
    readonly int[] seen;
    readonly bool[] closed;
    readonly PathHeap open;
    readonly List<int> corridor = new();
    readonly Funnel funnel = new();
    int generation;

    public PathSearch(NavMesh mesh)
    {
        this.mesh = mesh;
        var n = mesh.PolygonCount;
        cost = new float[n];
        standing = new Vector3[n];
        cameBy = new int[n];
        parent = new int[n];
        seen = new int[n];
        closed = new bool[n];
        open = new PathHeap(n);
    }

    public void Run(int from, Vector3 start, int to, Vector3 target, NavPath path)
    {
        var reached = Search(from, start, to, target, out var last);
        // When the target was not reached, the path ends at the point of the best polygon closest
        // to it.
        var end = reached ? target : mesh.Polygons[last].ClosestPoint(target);
        corridor.Clear();
        // Walks back from the last polygon collecting the edge that entered each, hence the
        // reversal. The start polygon is closed first and never re-entered, so the walk stops
        // there; if last is the start, the corridor stays empty.
        for (var p = last; p != from; p = parent[p]) corridor.Add(cameBy[p]);
        corridor.Reverse();
        funnel.Run(start, end, corridor, mesh.Edges, path.points);
        path.Status = reached ? NavPathStatus.Complete : NavPathStatus.Partial;
    }

    bool Search(int from, Vector3 start, int to, Vector3 target, out int last)
    {
        // Stamps are wiped before the counter can overflow, so an old stamp cannot match a new
        // generation.
        if (++generation == int.MaxValue)
        {
            Array.Clear(seen);
            generation = 1;
        }
        open.Clear();
        Visit(from, 0f, start, -1, -1);
        open.Push(from, Vector3.Distance(start, target));
        last = from;
        var nearestLeft = float.PositiveInfinity;
        var polygons = mesh.Polygons;
        var edges = mesh.Edges;
        var links = mesh.Links;
        while (open.Count > 0)
        {
            var p = open.Pop();
            // A polygon pushed again at a lower cost leaves its older entry in the heap; the
            // cheaper one pops first and closes it, so the later one is dropped here.
            if (closed[p]) continue;
            closed[p] = true;
            if (p == to)
            {
                last = p;
                return true;
            }
            // Remembers the settled polygon whose standing point is nearest the target, as the
            // fallback end if the heap runs dry.
            var left = Vector3.Distance(standing[p], target);
            if (left < nearestLeft)
            {
                nearestLeft = left;
                last = p;
            }
            var poly = polygons[p];
            for (var e = poly.FirstEdge; e < poly.FirstEdge + poly.EdgeCount; e++)
            {
                var edge = edges[e];
                if (edge.Link >= 0 && !links[edge.Link].IsOpen) continue;
                var next = edge.To;
                if (seen[next] == generation && closed[next]) continue;
                var position = edge.Position;
                // A link is paid for in full, the walk to its near end plus its length: 3 m and 2
                // m cost 5.
                var step = edge.Link >= 0
                    ? Vector3.Distance(standing[p], edge.Left) + Vector3.Distance(edge.Left, edge.Right)
                    : Vector3.Distance(standing[p], position);
                var g = cost[p] + step;
                if (seen[next] == generation && g >= cost[next]) continue;
                Visit(next, g, position, e, p);
                open.Push(next, g + Vector3.Distance(position, target));
            }
        }
        return false;
    }

    void Visit(int polygon, float g, Vector3 position, int edge, int from)
    {
        // The first visit in a generation must reset closed, which may still be true from an
        // earlier query.
        if (seen[polygon] != generation)
        {
            seen[polygon] = generation;
            closed[polygon] = false;
        }
        cost[polygon] = g;
        standing[polygon] = position;
        cameBy[polygon] = edge;
        parent[polygon] = from;
    }
}
