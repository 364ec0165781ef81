using System.Numerics;

namespace Vantor.Platform;

/// <summary>
/// Meshes made from shapes, centred on their origin. Their texture coordinates count metres along each surface,
/// so a texture tiles at one size however large the shape (the quad alone runs 0..1, for screens and decals).
/// </summary>
public static class Primitives
{
    public const int DefaultSegments = 24;

    /// <summary>A box of <paramref name="size"/> metres.</summary>
    public static Mesh Box(Vector3 size)
    {
        var b = new MeshBuilder();
        var h = size * 0.5f;
        // Each face seen from outside: its corner at the lower left, then its right and up directions.
        Face(b, new Vector3(-h.X, -h.Y, -h.Z), Vector3.UnitX * size.X, Vector3.UnitY * size.Y);   // -Z
        Face(b, new Vector3(h.X, -h.Y, h.Z), -Vector3.UnitX * size.X, Vector3.UnitY * size.Y);    // +Z
        Face(b, new Vector3(h.X, -h.Y, -h.Z), Vector3.UnitZ * size.Z, Vector3.UnitY * size.Y);    // +X
        Face(b, new Vector3(-h.X, -h.Y, h.Z), -Vector3.UnitZ * size.Z, Vector3.UnitY * size.Y);   // -X
        Face(b, new Vector3(-h.X, h.Y, -h.Z), Vector3.UnitX * size.X, Vector3.UnitZ * size.Z);    // +Y
        Face(b, new Vector3(-h.X, -h.Y, h.Z), Vector3.UnitX * size.X, -Vector3.UnitZ * size.Z);   // -Y
        return b.Build("Box");
    }

    /// <summary>A flat rectangle in the XZ plane facing up, <paramref name="width"/> along X and <paramref name="depth"/> along Z.</summary>
    public static Mesh Plane(float width, float depth)
    {
        var b = new MeshBuilder();
        Face(b, new Vector3(-width * 0.5f, 0f, -depth * 0.5f), Vector3.UnitX * width, Vector3.UnitZ * depth);
        return b.Build("Plane");
    }

    /// <summary>A rectangle in the XY plane facing −Z (seen by a camera looking along +Z), texture 0..1 across it.</summary>
    public static Mesh Quad(float width = 1f, float height = 1f)
    {
        var b = new MeshBuilder();
        b.AddQuad(new Vector3(-width * 0.5f, -height * 0.5f, 0f), Vector3.UnitX * width, Vector3.UnitY * height, Vector2.Zero, Vector2.One);
        return b.Build("Quad");
    }

    /// <summary>An upright cylinder with flat caps.</summary>
    public static Mesh Cylinder(float radius, float height, int segments = DefaultSegments)
    {
        segments = Math.Max(3, segments);
        var b = new MeshBuilder();
        var h = height * 0.5f;
        var circumference = 2f * MathF.PI * radius;
        for (var i = 0; i <= segments; i++)
        {
            var dir = Around(i, segments);
            var u = circumference * i / segments;
            b.AddVertex(new Vector3(dir.X * radius, -h, dir.Z * radius), dir, new Vector2(u, 0f));
            b.AddVertex(new Vector3(dir.X * radius, h, dir.Z * radius), dir, new Vector2(u, height));
        }
        for (var i = 0; i < segments; i++)
        {
            var a = i * 2;
            b.AddTriangle(a, a + 3, a + 1);
            b.AddTriangle(a, a + 2, a + 3);
        }
        Cap(b, radius, h, Vector3.UnitY, segments);
        Cap(b, radius, -h, -Vector3.UnitY, segments);
        return b.Build("Cylinder");
    }

    public static Mesh Sphere(float radius, int segments = DefaultSegments) => Capsule(radius, 2f * radius, segments, "Sphere");

    /// <summary>An upright capsule <paramref name="height"/> tall overall (at least its diameter).</summary>
    public static Mesh Capsule(float radius, float height, int segments = DefaultSegments) => Capsule(radius, height, segments, "Capsule");

    static Mesh Capsule(float radius, float height, int segments, string name)
    {
        segments = Math.Max(4, segments);
        var rings = Math.Max(2, segments / 2);
        if (rings % 2 == 1) rings++;
        var straight = MathF.Max(0f, height * 0.5f - radius);
        var b = new MeshBuilder();
        var circumference = 2f * MathF.PI * radius;
        var halfArc = MathF.PI * radius * 0.5f;
        // Rings from the bottom pole to the top; the middle ring is doubled to stretch over the straight part.
        for (var r = 0; r <= rings + 1; r++)
        {
            var onTop = r > rings / 2;
            var ring = onTop ? r - 1 : r;
            var latitude = MathF.PI * ring / rings - MathF.PI * 0.5f;
            var y = MathF.Sin(latitude) * radius + (onTop ? straight : -straight);
            var ringRadius = MathF.Cos(latitude) * radius;
            var v = latitude * radius + halfArc + (onTop ? 2f * straight : 0f);
            for (var i = 0; i <= segments; i++)
            {
                var dir = Around(i, segments);
                var normal = new Vector3(dir.X * MathF.Cos(latitude), MathF.Sin(latitude), dir.Z * MathF.Cos(latitude));
                b.AddVertex(new Vector3(dir.X * ringRadius, y, dir.Z * ringRadius), normal, new Vector2(circumference * i / segments, v));
            }
        }
        var stride = segments + 1;
        for (var r = 0; r <= rings; r++)
        {
            for (var i = 0; i < segments; i++)
            {
                var a = r * stride + i;
                b.AddTriangle(a, a + stride + 1, a + stride);
                b.AddTriangle(a, a + 1, a + stride + 1);
            }
        }
        return b.Build(name);
    }

    static void Face(MeshBuilder b, Vector3 corner, Vector3 right, Vector3 up) =>
        b.AddQuad(corner, right, up, Vector2.Zero, new Vector2(right.Length(), up.Length()));

    static void Cap(MeshBuilder b, float radius, float y, Vector3 normal, int segments)
    {
        var centre = b.AddVertex(new Vector3(0f, y, 0f), normal, Vector2.Zero);
        var first = b.VertexCount;
        for (var i = 0; i <= segments; i++)
        {
            var dir = Around(i, segments) * radius;
            b.AddVertex(new Vector3(dir.X, y, dir.Z), normal, new Vector2(dir.X, dir.Z));
        }
        for (var i = 0; i < segments; i++)
        {
            if (normal.Y > 0f) b.AddTriangle(centre, first + i, first + i + 1);
            else b.AddTriangle(centre, first + i + 1, first + i);
        }
    }

    /// <summary>The unit direction in the XZ plane of step <paramref name="i"/> of <paramref name="steps"/>, turning clockwise seen from above.</summary>
    static Vector3 Around(int i, int steps)
    {
        var angle = 2f * MathF.PI * i / steps;
        return new Vector3(MathF.Sin(angle), 0f, MathF.Cos(angle));
    }
}
