using System.Numerics;
using Vantor.Platform;

namespace Vantor.Content.Meshes;

/// <summary>
/// Walls, floors and ceilings: boxes of any size whose texture coordinates are world metres on each face's
/// plane, so one texture repeats once a metre and carries on unbroken from one wall piece to the next.
/// </summary>
public static class LevelGeometry
{
    /// <summary>
    /// A box of <paramref name="size"/> metres whose mesh is centred on its own origin (put the renderer at
    /// <paramref name="centre"/>); the coordinates count from the world origin: x and y on faces across Z, z and y on faces
    /// across X, x and z on the top and bottom.
    /// </summary>
    public static Mesh Box(Vector3 centre, Vector3 size, string name = "Level Box")
    {
        var b = new MeshBuilder();
        var h = size * 0.5f;
        Face(b, centre, new Vector3(-h.X, -h.Y, -h.Z), Vector3.UnitX * size.X, Vector3.UnitY * size.Y);
        Face(b, centre, new Vector3(h.X, -h.Y, h.Z), -Vector3.UnitX * size.X, Vector3.UnitY * size.Y);
        Face(b, centre, new Vector3(h.X, -h.Y, -h.Z), Vector3.UnitZ * size.Z, Vector3.UnitY * size.Y);
        Face(b, centre, new Vector3(-h.X, -h.Y, h.Z), -Vector3.UnitZ * size.Z, Vector3.UnitY * size.Y);
        Face(b, centre, new Vector3(-h.X, h.Y, -h.Z), Vector3.UnitX * size.X, Vector3.UnitZ * size.Z);
        Face(b, centre, new Vector3(-h.X, -h.Y, h.Z), Vector3.UnitX * size.X, -Vector3.UnitZ * size.Z);
        return b.Build(name);
    }

    /// <summary>The world position's coordinates on a face with that normal: the two axes the face spans.</summary>
    public static Vector2 WorldUv(Vector3 world, Vector3 normal)
    {
        var a = Vector3.Abs(normal);
        if (a.Y >= a.X && a.Y >= a.Z) return new Vector2(world.X, world.Z);
        return a.X >= a.Z ? new Vector2(world.Z, world.Y) : new Vector2(world.X, world.Y);
    }

    static void Face(MeshBuilder b, Vector3 centre, Vector3 corner, Vector3 right, Vector3 up)
    {
        var normal = Vector3.Normalize(Vector3.Cross(up, right));
        Vector3[] corners = [corner, corner + up, corner + up + right, corner + right];
        var first = b.VertexCount;
        foreach (var c in corners) b.AddVertex(c, normal, WorldUv(centre + c, normal));
        b.AddTriangle(first, first + 1, first + 2);
        b.AddTriangle(first, first + 2, first + 3);
    }
}
