using System.Numerics;

namespace Vantor.Platform;

/// <summary>
/// Pulls a corridor of portals straight (the funnel algorithm): the path bends only at portal ends it cannot see
/// past. A link's two ends are both corners, so a path through a doorway goes straight through it.
/// </summary>
internal sealed class Funnel
{
    readonly List<(Vector3 Left, Vector3 Right)> portals = new();

    public void Run(Vector3 start, Vector3 end, List<int> corridor, NavEdge[] edges, List<Vector3> corners)
    {
        portals.Clear();
        portals.Add((start, start));
        foreach (var e in corridor)
        {
            var edge = edges[e];
            if (edge.Link >= 0)
            {
                portals.Add((edge.Left, edge.Left));
                portals.Add((edge.Right, edge.Right));
            }
            else portals.Add((edge.Left, edge.Right));
        }
        portals.Add((end, end));
        corners.Clear();
        corners.Add(start);
        var apex = start;
        var left = start;
        var right = start;
        int leftIndex = 0, rightIndex = 0;
        for (var i = 1; i < portals.Count; i++)
        {
            var (l, r) = portals[i];
            // The right side closes in when the new right end lies left of the apex → right line.
            if (NavPolygon.Cross(apex, right, r) >= 0f)
            {
                if (apex == right || NavPolygon.Cross(apex, left, r) < 0f)
                {
                    right = r;
                    rightIndex = i;
                }
                else
                {
                    // The right end crossed over the left one: the left end is a corner.
                    apex = left;
                    Corner(corners, apex);
                    right = left = apex;
                    i = rightIndex = leftIndex;
                    continue;
                }
            }
            if (NavPolygon.Cross(apex, left, l) <= 0f)
            {
                if (apex == left || NavPolygon.Cross(apex, right, l) > 0f)
                {
                    left = l;
                    leftIndex = i;
                }
                else
                {
                    apex = right;
                    Corner(corners, apex);
                    left = right = apex;
                    i = leftIndex = rightIndex;
                    continue;
                }
            }
        }
        Corner(corners, end);
    }

    static void Corner(List<Vector3> corners, Vector3 p)
    {
        if (Vector3.DistanceSquared(corners[^1], p) > 1e-8f) corners.Add(p);
    }
}
