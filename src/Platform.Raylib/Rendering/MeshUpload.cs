using Raylib_cs;
using RL = Raylib_cs.Raylib;
using RMesh = Raylib_cs.Mesh;

namespace Vantor.Platform.Raylib;

/// <summary>
/// Sends one part of a mesh to the GPU. Vertices stay in the game's frame (the draw transform carries the
/// mirror into raylib's), and since a mirror turns winding around, each triangle's last two corners swap so
/// its front still faces out.
/// </summary>
internal static class MeshUpload
{
    public static unsafe RMesh Upload(Platform.Mesh mesh, SubMesh part)
    {
        var positions = mesh.Vertices;
        var normals = mesh.Normals;
        var uvs = mesh.Uvs;
        var triangles = mesh.Triangles.Slice(part.Start, part.Count);
        var gpu = new RMesh { VertexCount = positions.Length, TriangleCount = triangles.Length / 3 };
        // raylib frees these with the mesh, so they come from its allocator.
        gpu.Vertices = (float*)RL.MemAlloc((uint)(positions.Length * 3 * sizeof(float)));
        gpu.Normals = (float*)RL.MemAlloc((uint)(positions.Length * 3 * sizeof(float)));
        gpu.TexCoords = (float*)RL.MemAlloc((uint)(positions.Length * 2 * sizeof(float)));
        gpu.Indices = (ushort*)RL.MemAlloc((uint)(Math.Max(1, triangles.Length) * sizeof(ushort)));
        for (var i = 0; i < positions.Length; i++)
        {
            gpu.Vertices[i * 3] = positions[i].X;
            gpu.Vertices[i * 3 + 1] = positions[i].Y;
            gpu.Vertices[i * 3 + 2] = positions[i].Z;
            gpu.Normals[i * 3] = normals[i].X;
            gpu.Normals[i * 3 + 1] = normals[i].Y;
            gpu.Normals[i * 3 + 2] = normals[i].Z;
            gpu.TexCoords[i * 2] = uvs[i].X;
            gpu.TexCoords[i * 2 + 1] = uvs[i].Y;
        }
        for (var i = 0; i + 2 < triangles.Length; i += 3)
        {
            gpu.Indices[i] = (ushort)triangles[i];
            gpu.Indices[i + 1] = (ushort)triangles[i + 2];
            gpu.Indices[i + 2] = (ushort)triangles[i + 1];
        }
        RL.UploadMesh(ref gpu, false);
        return gpu;
    }
}
