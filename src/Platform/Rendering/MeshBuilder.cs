using System.Numerics;

namespace Vantor.Platform;

/// <summary>Collects vertices and triangles, then makes a <see cref="Mesh"/>. The primitives are built with it.</summary>
public sealed class MeshBuilder
{
    readonly List<Vector3> positions = new();
    readonly List<Vector3> normals = new();
    readonly List<Vector2> uvs = new();
    readonly List<int> indices = new();

    public int VertexCount => positions.Count;

    public int AddVertex(Vector3 position, Vector3 normal, Vector2 uv)
    {
        positions.Add(position);
        normals.Add(normal);
        uvs.Add(uv);
        return positions.Count - 1;
    }

    /// <summary>A triangle facing the side cross(b − a, c − a) points to.</summary>
    public void AddTriangle(int a, int b, int c)
    {
        indices.Add(a);
        indices.Add(b);
        indices.Add(c);
    }

    /// <summary>
    /// A flat rectangle from <paramref name="corner"/> along <paramref name="right"/> and <paramref name="up"/> (as
    /// seen from its front), facing right × up. Texture coordinates run from <paramref name="uvMin"/> to
    /// <paramref name="uvMax"/>, u with right and v with up.
    /// </summary>
    public void AddQuad(Vector3 corner, Vector3 right, Vector3 up, Vector2 uvMin, Vector2 uvMax)
    {
        var normal = Vector3.Normalize(Vector3.Cross(up, right));
        var a = AddVertex(corner, normal, uvMin);
        var b = AddVertex(corner + up, normal, new Vector2(uvMin.X, uvMax.Y));
        var c = AddVertex(corner + up + right, normal, uvMax);
        var d = AddVertex(corner + right, normal, new Vector2(uvMax.X, uvMin.Y));
        AddTriangle(a, b, c);
        AddTriangle(a, c, d);
    }

    public Mesh Build(string name)
    {
        var mesh = new Mesh(name);
        mesh.SetData([.. positions], [.. normals], [.. uvs], [.. indices]);
        return mesh;
    }
}
