using System.Numerics;

namespace Vantor.Platform;

/// <summary>
/// Collects the walkable polygons a level builder emits (floors, stair and ramp slopes, lofts) and the links
/// between them, then makes the <see cref="NavMesh"/>. Polygons that share an edge, or part of one, are joined.
/// </summary>
public sealed class NavMeshBuilder
{
    readonly List<Vector3[]> polygons = new();
    readonly List<NavLink> links = new();

    /// <summary>How far paths keep from walls and corners, in metres (a setting). Default 0.3.</summary>
    public float AgentRadius { get; set; } = 0.3f;

    public int PolygonCount => polygons.Count;

    /// <summary>
    /// A convex polygon, its vertices in order around it (either way round). A polygon that is not convex, too steep
    /// to walk, degenerate or not finite is logged and left out.
    /// </summary>
    public NavMeshBuilder AddPolygon(params Vector3[] vertices)
    {
        ArgumentNullException.ThrowIfNull(vertices);
        if (Problem(vertices) is { } problem)
        {
            Debug.LogError($"[Navigation] Polygon {string.Join(" ", vertices)} {problem}; left out.");
            return this;
        }
        polygons.Add(Area(vertices) < 0f ? vertices.Reverse().ToArray() : [.. vertices]);
        return this;
    }

    /// <summary>A level rectangle (a floor or a loft) centred on <paramref name="center"/>, sized along x and z.</summary>
    public NavMeshBuilder AddRectangle(Vector3 center, float sizeX, float sizeZ)
    {
        var hx = sizeX * 0.5f;
        var hz = sizeZ * 0.5f;
        return AddPolygon(center + new Vector3(-hx, 0f, -hz), center + new Vector3(hx, 0f, -hz),
            center + new Vector3(hx, 0f, hz), center + new Vector3(-hx, 0f, hz));
    }

    /// <summary>A slope (stairs or a ramp) from the middle of its bottom edge to the middle of its top edge.</summary>
    public NavMeshBuilder AddRamp(Vector3 bottom, Vector3 top, float width)
    {
        var run = new Vector3(top.X - bottom.X, 0f, top.Z - bottom.Z);
        if (run.LengthSquared() < 1e-8f || !(width > 0f))
        {
            Debug.LogError($"[Navigation] Ramp {bottom} → {top} of width {width} is not valid; left out.");
            return this;
        }
        var side = Vector3.Normalize(new Vector3(run.Z, 0f, -run.X)) * (width * 0.5f);
        return AddPolygon(bottom - side, bottom + side, top + side, top - side);
    }

    /// <summary>A link between two walkable points (a doorway); a door opens and closes it through <see cref="NavLink.IsOpen"/>.</summary>
    public NavLink AddLink(Vector3 start, Vector3 end, bool open = true)
    {
        var link = new NavLink(start, end, open);
        if (ShapeLimits.IsFinite(start) && ShapeLimits.IsFinite(end)) links.Add(link);
        else Debug.LogError($"[Navigation] Link {start} → {end} is not valid; left out.");
        return link;
    }

    public NavMesh Build()
    {
        var radius = float.IsFinite(AgentRadius) ? MathF.Max(AgentRadius, 0f) : 0.3f;
        return new NavMesh(polygons.Select(v => new NavPolygon(v)).ToArray(), [.. links], radius);
    }

    static string? Problem(Vector3[] v)
    {
        if (v.Length < 3) return "has fewer than three vertices";
        if (v.Any(p => !ShapeLimits.IsFinite(p))) return "is not finite";
        var sign = MathF.Sign(Area(v));
        if (MathF.Abs(Area(v)) < 1e-6f) return "has no area seen from above";
        for (var i = 0; i < v.Length; i++)
            if (NavPolygon.Cross(v[i], v[(i + 1) % v.Length], v[(i + 2) % v.Length]) * sign < -1e-6f) return "is not convex";
        return new NavPolygon(sign < 0 ? v.Reverse().ToArray() : v).Normal.Y < 0.2f ? "is too steep to walk" : null;
    }

    /// <summary>Twice the signed x–z area.</summary>
    static float Area(Vector3[] v)
    {
        var sum = 0f;
        for (var i = 0; i < v.Length; i++)
        {
            var a = v[i];
            var b = v[(i + 1) % v.Length];
            sum += a.X * b.Z - a.Z * b.X;
        }
        return sum;
    }
}
