/*
 * Bakes placed mesh parts into shared vertex and index lists, which become a mesh each time they
 * fill up. Combine numbers a part's distinct vertices, flushes the lists through Build if they
 * lack room, then has Append add the transformed data. The flush must come before Append, which
 * offsets its indices by the current vertex count.
 */
using System.Numerics;

namespace Vantor.Platform;

/// <summary>One part of a mesh placed in the world, to be merged.</summary>
internal readonly record struct MeshPart(Mesh Mesh, int SubMesh, Matrix4x4 World);

/// <summary>
/// Merges mesh parts into world-space meshes, starting a new one whenever the next part would pass the vertex
/// limit. Texture coordinates are kept as they are, so level meshes tile in metres as before.
/// </summary>
internal static class MeshCombiner
{
    public static List<Mesh> Combine(IReadOnlyList<MeshPart> parts, string name, int maxVertices = Mesh.MaxVertices)
    {
        var meshes = new List<Mesh>();
        var positions = new List<Vector3>();
        var normals = new List<Vector3>();
        var uvs = new List<Vector2>();
        var indices = new List<int>();
        var remap = new Dictionary<int, int>();
        foreach (var part in parts)
        {
            var triangles = Range(part);
            remap.Clear();
            // Numbers vertices by first use and skips repeats: indices 7, 9, 4, 4, 9, 8 give 7→0,
            // 9→1, 4→2, 8→3. Vertices the part doesn't use are not copied.
            foreach (var index in triangles) remap.TryAdd(index, remap.Count);
            // A part is never split, so one that exceeds the limit by itself is left out of the
            // result.
            if (remap.Count > maxVertices) continue;
            if (positions.Count + remap.Count > maxVertices)
            {
                meshes.Add(Build(name, meshes.Count, positions, normals, uvs, indices));
                positions.Clear();
                normals.Clear();
                uvs.Clear();
                indices.Clear();
            }
            Append(part, triangles, remap, positions, normals, uvs, indices);
        }
        if (indices.Count > 0) meshes.Add(Build(name, meshes.Count, positions, normals, uvs, indices));
        return meshes;
    }

    static ReadOnlySpan<int> Range(in MeshPart part)
    {
        var sub = part.Mesh.SubMeshes[part.SubMesh];
        return part.Mesh.Triangles.Slice(sub.Start, sub.Count);
    }

    static void Append(in MeshPart part, ReadOnlySpan<int> triangles, Dictionary<int, int> remap,
        List<Vector3> positions, List<Vector3> normals, List<Vector2> uvs, List<int> indices)
    {
        var mesh = part.Mesh;
        var world = part.World;
        // The inverse transpose keeps normals perpendicular to their surface under uneven scaling;
        // a matrix without an inverse is used as it is.
        var normalMatrix = Matrix4x4.Invert(world, out var inverse) ? Matrix4x4.Transpose(inverse) : world;
        var start = positions.Count;
        // Ascending new numbers put vertex k at start + k, which the index loop below relies on.
        foreach (var (source, _) in remap.OrderBy(p => p.Value))
        {
            positions.Add(Vector3.Transform(mesh.Vertices[source], world));
            var n = Vector3.TransformNormal(mesh.Normals[source], normalMatrix);
            // Normalizing a zero-length normal would give NaN, so it becomes straight up.
            normals.Add(n.LengthSquared() > Vectors.ZeroLengthSquared ? Vector3.Normalize(n) : Vector3.UnitY);
            uvs.Add(mesh.Uvs[source]);
        }
        // A mirroring transform turns triangles inside out; swapping two corners turns them back.
        var mirrored = world.GetDeterminant() < 0f;
        for (var i = 0; i + 2 < triangles.Length; i += 3)
        {
            var a = start + remap[triangles[i]];
            var b = start + remap[triangles[i + 1]];
            var c = start + remap[triangles[i + 2]];
            indices.Add(a);
            indices.Add(mirrored ? c : b);
            indices.Add(mirrored ? b : c);
        }
    }

    static Mesh Build(string name, int number, List<Vector3> positions, List<Vector3> normals, List<Vector2> uvs, List<int> indices)
    {
        // The first mesh keeps the plain name; number 1 gets the suffix 2.
        var mesh = new Mesh(number == 0 ? name : $"{name} {number + 1}");
        mesh.SetData([.. positions], [.. normals], [.. uvs], [.. indices]);
        return mesh;
    }
}
