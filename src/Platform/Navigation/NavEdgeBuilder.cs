using System.Numerics;

namespace Vantor.Platform;

/// <summary>
/// Finds the portals between polygons that share an edge or part of one, keeps their ends the agent radius away
/// from walls, and adds the links. Runs once when a mesh is made.
/// </summary>
internal sealed class NavEdgeBuilder(NavMesh mesh)
{
    /// <summary>Edges that meet within this height are joined; lofts over a floor stay apart.</summary>
    const float JoinHeight = 0.2f;
    /// <summary>How far an edge may lie off another's line and still be shared.</summary>
    const float LineTolerance = 0.01f;
    const float MinPortal = 0.01f;
    const int WallProbes = 8;

    readonly List<NavEdge> edges = new();
    readonly HashSet<int> nearby = new();

    public NavEdge[] Build()
    {
        var polygons = mesh.Polygons;
        var perPolygon = new List<NavEdge>[polygons.Length];
        for (var i = 0; i < polygons.Length; i++) perPolygon[i] = Portals(i);
        for (var l = 0; l < mesh.Links.Count; l++)
        {
            var link = mesh.Links[l];
            if (!mesh.Nearest(link.Start, 1f, out var from, out var start) || !mesh.Nearest(link.End, 1f, out var to, out var end))
            {
                Debug.LogError($"[Navigation] Link {link.Start} → {link.End} does not touch the mesh at both ends; it is never used.");
                continue;
            }
            perPolygon[from].Add(new NavEdge(to, start, end, l));
            perPolygon[to].Add(new NavEdge(from, end, start, l));
        }
        for (var i = 0; i < polygons.Length; i++)
        {
            polygons[i].FirstEdge = edges.Count;
            polygons[i].EdgeCount = perPolygon[i].Count;
            edges.AddRange(perPolygon[i]);
        }
        return [.. edges];
    }

    List<NavEdge> Portals(int index)
    {
        var polygons = mesh.Polygons;
        var poly = polygons[index];
        var found = new List<NavEdge>();
        nearby.Clear();
        for (var j = 0; j < polygons.Length; j++)
            if (j != index && Touches(poly, polygons[j])) nearby.Add(j);
        var v = poly.Vertices;
        for (var e = 0; e < v.Length; e++)
        {
            var a = v[e];
            var b = v[(e + 1) % v.Length];
            foreach (var j in nearby)
            {
                var w = polygons[j].Vertices;
                for (var f = 0; f < w.Length; f++)
                {
                    if (!Shared(a, b, w[f], w[(f + 1) % w.Length], out var right, out var left)) continue;
                    if (Narrowed(ref right, ref left)) found.Add(new NavEdge(j, left, right, -1));
                }
            }
        }
        return found;
    }

    static bool Touches(NavPolygon a, NavPolygon b) =>
        a.Min.X <= b.Max.X + LineTolerance && b.Min.X <= a.Max.X + LineTolerance &&
        a.Min.Z <= b.Max.Z + LineTolerance && b.Min.Z <= a.Max.Z + LineTolerance &&
        a.Min.Y <= b.Max.Y + JoinHeight && b.Min.Y <= a.Max.Y + JoinHeight;

    /// <summary>
    /// The part of edge a → b that edge c → d (running the other way) covers, at matching heights. Walking out
    /// through a → b, a is on the right and b on the left.
    /// </summary>
    static bool Shared(Vector3 a, Vector3 b, Vector3 c, Vector3 d, out Vector3 right, out Vector3 left)
    {
        right = left = default;
        var ab = new Vector2(b.X - a.X, b.Z - a.Z);
        var lengthSq = ab.LengthSquared();
        if (lengthSq < 1e-10f) return false;
        var length = MathF.Sqrt(lengthSq);
        var cd = new Vector2(d.X - c.X, d.Z - c.Z);
        if (Vector2.Dot(ab, cd) >= 0f) return false;
        if (MathF.Abs(NavPolygon.Cross(a, b, c)) / length > LineTolerance || MathF.Abs(NavPolygon.Cross(a, b, d)) / length > LineTolerance) return false;
        var tc = Vector2.Dot(new Vector2(c.X - a.X, c.Z - a.Z), ab) / lengthSq;
        var td = Vector2.Dot(new Vector2(d.X - a.X, d.Z - a.Z), ab) / lengthSq;
        var t0 = MathF.Max(0f, MathF.Min(tc, td));
        var t1 = MathF.Min(1f, MathF.Max(tc, td));
        if ((t1 - t0) * length < MinPortal) return false;
        right = Vector3.Lerp(a, b, t0);
        left = Vector3.Lerp(a, b, t1);
        // Heights of the other edge over the same points.
        var span = td - tc;
        var otherRight = Vector3.Lerp(c, d, (t0 - tc) / span);
        var otherLeft = Vector3.Lerp(c, d, (t1 - tc) / span);
        return MathF.Abs(otherRight.Y - right.Y) <= JoinHeight && MathF.Abs(otherLeft.Y - left.Y) <= JoinHeight;
    }

    /// <summary>Pulls in each end that lies at a wall by the agent radius; false when too little is left to pass.</summary>
    bool Narrowed(ref Vector3 right, ref Vector3 left)
    {
        var r = mesh.AgentRadius;
        var span = left - right;
        var length = span.Length();
        if (r <= 0f) return length >= MinPortal;
        var along = span / length;
        var pullRight = AtWall(right) ? r : 0f;
        var pullLeft = AtWall(left) ? r : 0f;
        if (length - pullRight - pullLeft < MinPortal) return false;
        right += along * pullRight;
        left -= along * pullLeft;
        return true;
    }

    /// <summary>A portal end is at a wall when some point the agent radius around it is off the mesh.</summary>
    bool AtWall(Vector3 p)
    {
        var reach = mesh.AgentRadius + 0.01f;
        for (var i = 0; i < WallProbes; i++)
        {
            var angle = i * (MathF.Tau / WallProbes);
            if (!mesh.IsWalkable(p + new Vector3(MathF.Cos(angle) * reach, 0f, MathF.Sin(angle) * reach))) return true;
        }
        return false;
    }
}
