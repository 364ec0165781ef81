using System.Numerics;
using Vantor.Platform;

namespace Vantor.Content.Meshes;

/// <summary>
/// Puts shapes together into one mesh: boxes, cylinders, spheres and lathes, each placed, turned and scaled, and
/// each into a part (a sub-mesh drawn with its own material). Shapes keep their per-metre texture coordinates.
/// </summary>
internal sealed class ModelBuilder
{
    const int RoundSegments = 16;
    readonly List<Vector3> positions = [];
    readonly List<Vector3> normals = [];
    readonly List<Vector2> uvs = [];
    readonly List<List<int>> parts = [];

    public ModelBuilder Box(Vector3 centre, Vector3 size, int part = 0) => Add(Primitives.Box(size), Matrix4x4.CreateTranslation(centre), part);

    public ModelBuilder Box(Vector3 centre, Vector3 size, Quaternion rotation, int part = 0) =>
        Add(Primitives.Box(size), Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(centre), part);

    /// <summary>A cylinder along Y, or along <paramref name="rotation"/> applied to Y.</summary>
    public ModelBuilder Cylinder(Vector3 centre, float radius, float height, int part = 0, Quaternion? rotation = null, int segments = RoundSegments) =>
        Add(Primitives.Cylinder(radius, height, segments), Placement(centre, rotation, Vector3.One), part);

    /// <summary>An ellipsoid with half-sizes <paramref name="radii"/>.</summary>
    public ModelBuilder Sphere(Vector3 centre, Vector3 radii, int part = 0, Quaternion? rotation = null, int segments = RoundSegments) =>
        Add(Primitives.Sphere(1f, segments), Placement(centre, rotation, radii), part);

    public ModelBuilder Sphere(Vector3 centre, float radius, int part = 0) => Sphere(centre, new Vector3(radius), part);

    /// <summary>
    /// A surface turned round the Y axis from a profile of (radius, height) points, bottom to top. A profile that
    /// starts and ends on the axis is closed; a repeated point makes a sharp edge.
    /// </summary>
    public ModelBuilder Lathe(Vector3 centre, IReadOnlyList<Vector2> profile, int part = 0, Quaternion? rotation = null,
        int segments = RoundSegments, Vector3? scale = null)
    {
        var shape = new ModelBuilder();
        var arc = new float[profile.Count];
        for (var j = 1; j < profile.Count; j++) arc[j] = arc[j - 1] + Vector2.Distance(profile[j], profile[j - 1]);
        for (var j = 0; j < profile.Count; j++)
        {
            var slope = ProfileNormal(profile, j);
            for (var i = 0; i <= segments; i++)
            {
                var angle = MathF.Tau * i / segments;
                var dir = new Vector3(MathF.Sin(angle), 0f, MathF.Cos(angle));
                shape.Vertex(dir * profile[j].X + Vector3.UnitY * profile[j].Y, Vector3.Normalize(dir * slope.X + Vector3.UnitY * slope.Y),
                    new Vector2(MathF.Tau * MathF.Max(profile[j].X, 0.01f) * i / segments, arc[j]));
            }
        }
        var stride = segments + 1;
        for (var j = 0; j + 1 < profile.Count; j++)
            for (var i = 0; i < segments; i++)
            {
                var a = j * stride + i;
                shape.Facing(a, a + 1, a + stride + 1);
                shape.Facing(a, a + stride + 1, a + stride);
            }
        return Add(shape.Build("Lathe"), Placement(centre, rotation, scale ?? Vector3.One), part);
    }

    /// <summary>Adds a mesh's triangles, moved by <paramref name="placement"/>; every part of it goes into <paramref name="part"/>.</summary>
    public ModelBuilder Add(Mesh shape, Matrix4x4 placement, int part = 0)
    {
        var start = positions.Count;
        Matrix4x4.Invert(placement, out var inverse);
        var normalMatrix = Matrix4x4.Transpose(inverse);
        var v = shape.Vertices;
        var n = shape.Normals;
        var t = shape.Uvs;
        for (var i = 0; i < v.Length; i++)
        {
            positions.Add(Vector3.Transform(v[i], placement));
            normals.Add(Vector3.Normalize(Vector3.TransformNormal(n[i], normalMatrix)));
            uvs.Add(t[i]);
        }
        var indices = Part(part);
        var mirrored = placement.GetDeterminant() < 0f;
        var tri = shape.Triangles;
        for (var i = 0; i < tri.Length; i += 3)
        {
            indices.Add(start + tri[i]);
            indices.Add(start + (mirrored ? tri[i + 2] : tri[i + 1]));
            indices.Add(start + (mirrored ? tri[i + 1] : tri[i + 2]));
        }
        return this;
    }

    /// <summary>A flat rectangle with texture coordinates 0..1 across it, for labels, screens and pages: it faces −Z, then <paramref name="rotation"/> turns it.</summary>
    public ModelBuilder Card(Vector3 centre, Vector2 size, Quaternion rotation, int part = 0) =>
        Add(Primitives.Quad(size.X, size.Y), Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(centre), part);

    public Mesh Build(string name)
    {
        var indices = new List<int>();
        var subMeshes = new List<SubMesh>();
        foreach (var list in parts)
        {
            subMeshes.Add(new SubMesh(indices.Count, list.Count));
            indices.AddRange(list);
        }
        var mesh = new Mesh(name);
        mesh.SetData([.. positions], [.. normals], [.. uvs], [.. indices], [.. subMeshes]);
        return mesh;
    }

    void Vertex(Vector3 position, Vector3 normal, Vector2 uv)
    {
        positions.Add(position);
        normals.Add(normal);
        uvs.Add(uv);
    }

    /// <summary>A triangle wound to face the way its vertices' normals point, whichever order it was given in.</summary>
    void Facing(int a, int b, int c)
    {
        var face = Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]);
        if (face.LengthSquared() < 1e-14f) return;
        var outward = normals[a] + normals[b] + normals[c];
        var list = Part(0);
        list.Add(a);
        if (Vector3.Dot(face, outward) >= 0f)
        {
            list.Add(b);
            list.Add(c);
        }
        else
        {
            list.Add(c);
            list.Add(b);
        }
    }

    List<int> Part(int part)
    {
        while (parts.Count <= part) parts.Add([]);
        return parts[part];
    }

    /// <summary>The outward normal of a profile point in (radial, up) terms, averaged over its two segments.</summary>
    static Vector2 ProfileNormal(IReadOnlyList<Vector2> profile, int j)
    {
        var before = j > 0 ? profile[j] - profile[j - 1] : Vector2.Zero;
        var after = j + 1 < profile.Count ? profile[j + 1] - profile[j] : Vector2.Zero;
        var tangent = SafeNormalize(before) + SafeNormalize(after);
        if (tangent.LengthSquared() < 1e-10f) tangent = SafeNormalize(after == Vector2.Zero ? before : after);
        // Turning the profile's upward tangent clockwise points away from the axis.
        var normal = new Vector2(tangent.Y, -tangent.X);
        return normal.LengthSquared() > 0f ? Vector2.Normalize(normal) : Vector2.UnitX;
    }

    static Vector2 SafeNormalize(Vector2 v) => v.LengthSquared() > 1e-12f ? Vector2.Normalize(v) : Vector2.Zero;

    static Matrix4x4 Placement(Vector3 centre, Quaternion? rotation, Vector3 scale) =>
        Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(rotation ?? Quaternion.Identity) * Matrix4x4.CreateTranslation(centre);
}
