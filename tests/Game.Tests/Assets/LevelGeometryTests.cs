using System.Numerics;
using Vantor.Content.Meshes;
using Vantor.Platform;

namespace Vantor.Game.Tests.Assets;

/// <summary>Level boxes: texture coordinates count world metres, so a surface tiles once a metre and runs on across pieces.</summary>
public sealed class LevelGeometryTests
{
    [Theory]
    [InlineData(0f, 0f, 0f, 1f, 1f, 1f)]
    [InlineData(3.5f, 1.4f, -2f, 8f, 2.8f, 0.2f)]
    [InlineData(-10f, -0.1f, 7.25f, 0.37f, 0.2f, 12.6f)]
    public void Every_face_maps_one_metre_to_one_repeat_of_the_texture(float x, float y, float z, float sx, float sy, float sz)
    {
        var centre = new Vector3(x, y, z);
        var mesh = LevelGeometry.Box(centre, new Vector3(sx, sy, sz));
        var v = mesh.Vertices;
        var uv = mesh.Uvs;
        var tri = mesh.Triangles;

        Assert.Equal(12, tri.Length / 3);
        for (var i = 0; i < tri.Length; i += 3)
            for (var k = 0; k < 3; k++)
            {
                int a = tri[i + k], b = tri[i + (k + 1) % 3];
                Assert.Equal(Vector3.Distance(v[a], v[b]), Vector2.Distance(uv[a], uv[b]), 3);
            }
        Assert.Equal(new Bounds(Vector3.Zero, new Vector3(sx, sy, sz) * 0.5f), mesh.Bounds);
    }

    [Fact]
    public void Two_wall_pieces_side_by_side_meet_with_the_same_texture_coordinate()
    {
        var left = FrontFace(LevelGeometry.Box(new Vector3(-1f, 1.5f, 4f), new Vector3(2f, 3f, 0.2f)));
        var right = FrontFace(LevelGeometry.Box(new Vector3(1.5f, 1.5f, 4f), new Vector3(3f, 3f, 0.2f)));

        // Both pieces meet at x = 0 and stand on the floor at y = 0: the coordinates say so on both sides of the joint.
        Assert.Equal(0f, left.Max(p => p.X), 4);
        Assert.Equal(0f, right.Min(p => p.X), 4);
        Assert.Equal(0f, left.Min(p => p.Y), 4);
        Assert.Equal(0f, right.Min(p => p.Y), 4);
    }

    /// <summary>The texture coordinates of the face towards −Z.</summary>
    static Vector2[] FrontFace(Mesh mesh)
    {
        var result = new List<Vector2>();
        for (var i = 0; i < mesh.VertexCount; i++)
            if (mesh.Normals[i].Z < -0.5f) result.Add(mesh.Uvs[i]);
        Assert.Equal(4, result.Count);
        return [.. result];
    }
}
