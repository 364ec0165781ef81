using System.Numerics;

namespace Vantor.Platform;

/// <summary>A range of a mesh's triangle list drawn with one material.</summary>
public readonly record struct SubMesh(int Start, int Count);

/// <summary>
/// Triangles with a normal and a texture coordinate per vertex. A triangle (a, b, c) faces the side that
/// cross(b − a, c − a) points to, which is clockwise as seen from its front. Level meshes carry coordinates in
/// metres, so a texture tiles at the same size on every wall. Changes reach the GPU after <see cref="SetData"/>.
/// </summary>
public sealed class Mesh
{
    /// <summary>The GPU draws a mesh with 16-bit indices, so no mesh holds more vertices than this.</summary>
    public const int MaxVertices = 65535;

    static int nextId;
    Vector3[] vertices = [];
    Vector3[] normals = [];
    Vector2[] uvs = [];
    int[] triangles = [];
    SubMesh[] subMeshes = [];

    public Mesh(string name = "") => Name = name ?? "";

    public int Id { get; } = Interlocked.Increment(ref nextId);

    public string Name { get; set; }

    public ReadOnlySpan<Vector3> Vertices => vertices;

    public ReadOnlySpan<Vector3> Normals => normals;

    public ReadOnlySpan<Vector2> Uvs => uvs;

    /// <summary>Vertex indices, three per triangle.</summary>
    public ReadOnlySpan<int> Triangles => triangles;

    public IReadOnlyList<SubMesh> SubMeshes => subMeshes;

    public int VertexCount => vertices.Length;

    /// <summary>The box around every vertex, in the mesh's own space.</summary>
    public Bounds Bounds { get; private set; }

    /// <summary>Bumped by every change, so the renderer knows to upload again.</summary>
    public int Version { get; private set; }

    /// <summary>
    /// Replaces the data. Arrays of different lengths, indices out of range, a partial triangle or too many
    /// vertices are logged and leave the mesh empty, so a broken mesh draws nothing rather than garbage.
    /// </summary>
    public void SetData(Vector3[] positions, Vector3[] vertexNormals, Vector2[] texCoords, int[] indices, SubMesh[]? parts = null)
    {
        ArgumentNullException.ThrowIfNull(positions);
        ArgumentNullException.ThrowIfNull(vertexNormals);
        ArgumentNullException.ThrowIfNull(texCoords);
        ArgumentNullException.ThrowIfNull(indices);
        parts ??= [new SubMesh(0, indices.Length)];
        var problem = Validate(positions, vertexNormals, texCoords, indices, parts);
        Version++;
        if (problem is not null)
        {
            Debug.LogError($"Mesh '{Name}' {problem}; it is left empty.");
            vertices = [];
            normals = [];
            uvs = [];
            triangles = [];
            subMeshes = [];
            Bounds = default;
            return;
        }
        vertices = positions;
        normals = vertexNormals;
        uvs = texCoords;
        triangles = indices;
        subMeshes = parts;
        Bounds = Enclose(positions);
    }

    static string? Validate(Vector3[] positions, Vector3[] vertexNormals, Vector2[] texCoords, int[] indices, SubMesh[] parts)
    {
        if (positions.Length > MaxVertices) return $"has {positions.Length} vertices, more than {MaxVertices}";
        if (vertexNormals.Length != positions.Length || texCoords.Length != positions.Length)
            return $"has {positions.Length} positions but {vertexNormals.Length} normals and {texCoords.Length} texture coordinates";
        if (indices.Length % 3 != 0) return $"has {indices.Length} indices, not whole triangles";
        foreach (var index in indices)
            if ((uint)index >= (uint)positions.Length) return $"refers to vertex {index} of {positions.Length}";
        foreach (var part in parts)
            if (part.Start < 0 || part.Count < 0 || part.Start + part.Count > indices.Length || part.Start % 3 != 0 || part.Count % 3 != 0)
                return $"has a part {part} outside its {indices.Length} indices";
        return null;
    }

    static Bounds Enclose(Vector3[] positions)
    {
        if (positions.Length == 0) return default;
        var min = positions[0];
        var max = positions[0];
        foreach (var p in positions)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        return Bounds.FromMinMax(min, max);
    }

    public override string ToString() => $"{Name} ({vertices.Length} vertices, {triangles.Length / 3} triangles)";
}
