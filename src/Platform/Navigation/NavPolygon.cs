using System.Numerics;

namespace Vantor.Platform;

/// <summary>
/// One convex walkable polygon, wound so that its signed area seen from above is positive: the inside lies to the
/// left of every edge (in x–z), which is what the portals' left and right ends rely on.
/// </summary>
internal sealed class NavPolygon
{
    public NavPolygon(Vector3[] vertices)
    {
        Vertices = vertices;
        var sum = Vector3.Zero;
        foreach (var v in vertices) sum += v;
        Center = sum / vertices.Length;
        var normal = Vector3.Zero;
        for (var i = 0; i < vertices.Length; i++)
        {
            var a = vertices[i] - Center;
            var b = vertices[(i + 1) % vertices.Length] - Center;
            normal += Vector3.Cross(b, a);
        }
        Normal = Vector3.Normalize(normal);
        PlaneOffset = Vector3.Dot(Normal, Center);
        Min = Max = vertices[0];
        foreach (var v in vertices)
        {
            Min = Vector3.Min(Min, v);
            Max = Vector3.Max(Max, v);
        }
    }

    public Vector3[] Vertices { get; }

    public Vector3 Center { get; }

    /// <summary>Upward plane normal.</summary>
    public Vector3 Normal { get; }

    public float PlaneOffset { get; }

    public Vector3 Min { get; }

    public Vector3 Max { get; }

    /// <summary>First edge in the mesh's flat edge list, and how many.</summary>
    public int FirstEdge { get; set; }

    public int EdgeCount { get; set; }

    /// <summary>Twice the signed area of the x–z triangle a, b, c: positive when c lies left of a → b.</summary>
    public static float Cross(Vector3 a, Vector3 b, Vector3 c) => (b.X - a.X) * (c.Z - a.Z) - (b.Z - a.Z) * (c.X - a.X);

    /// <summary>The plane's height over a point's x–z position.</summary>
    public float HeightAt(Vector3 p) => (PlaneOffset - Normal.X * p.X - Normal.Z * p.Z) / Normal.Y;

    /// <summary>Whether the point's x–z position lies inside (edges included, within a small margin).</summary>
    public bool ContainsFlat(Vector3 p)
    {
        if (p.X < Min.X - 1e-4f || p.X > Max.X + 1e-4f || p.Z < Min.Z - 1e-4f || p.Z > Max.Z + 1e-4f) return false;
        for (var i = 0; i < Vertices.Length; i++)
            if (Cross(Vertices[i], Vertices[(i + 1) % Vertices.Length], p) < -1e-5f) return false;
        return true;
    }

    /// <summary>The nearest point of the polygon to p, in 3D.</summary>
    public Vector3 ClosestPoint(Vector3 p)
    {
        var onPlane = p - Normal * (Vector3.Dot(Normal, p) - PlaneOffset);
        if (ContainsFlat(onPlane)) return onPlane;
        var best = Vertices[0];
        var bestSq = float.PositiveInfinity;
        for (var i = 0; i < Vertices.Length; i++)
        {
            var q = DistanceGeometry.ClosestOnSegment(p, Vertices[i], Vertices[(i + 1) % Vertices.Length]);
            var d = Vector3.DistanceSquared(p, q);
            if (d >= bestSq) continue;
            bestSq = d;
            best = q;
        }
        return best;
    }
}
