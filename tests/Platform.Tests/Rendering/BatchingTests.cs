/*
 * Tests how static geometry is merged into fewer draws, at two levels. The scene tests build a
 * grid of static walls through Level, step the host so that the planner makes a frame, then read
 * the draws from FramePlanner.Current and the visibility from the walls themselves. The other
 * tests call MeshCombiner and Mesh directly with small inputs. Vertex counts are the main
 * evidence: a box has 24 vertices, so a merged mesh tells how many walls went into it.
 */
using System.Numerics;

namespace Vantor.Platform.Tests.Rendering;

public class BatchingTests
{
    /// <summary>
    /// Builds a scene with a main camera at (5, 0, -10) and the given number of static walls, ten
    /// to a row, whose materials alternate. Wall 23, for example, stands at x = 3.5, z = 6 and is
    /// wood because its index is odd.
    /// </summary>
    static Host Level(int walls, out List<MeshRenderer> renderers, out Material plaster, out Material wood)
    {
        // A lambda cannot capture an out parameter, so the scene callback works on locals that
        // refer to the same objects.
        var list = new List<MeshRenderer>();
        renderers = list;
        var p = plaster = new Material(Shader.Lit, "Plaster");
        var w = wood = new Material(Shader.Lit, "Wood");
        return Host.WithScene(_ =>
        {
            new SceneObject("Eye") { Tag = Camera.MainCameraTag }.Add<Camera>().Transform.Position = new Vector3(5, 0, -10);
            var box = Primitives.Box(new Vector3(1, 3, 0.2f));
            for (var i = 0; i < walls; i++)
            {
                var wall = new SceneObject($"Wall {i}");
                wall.Transform.Position = new Vector3(i % 10 + 0.5f, 0, 4 + i / 10);
                var r = wall.Add<MeshRenderer>();
                r.Mesh = box;
                r.IsStatic = true;
                r.SharedMaterial = i % 2 == 0 ? p : w;
                list.Add(r);
            }
        });
    }

    [Fact]
    public void Static_walls_of_two_materials_in_one_cell_draw_in_two_calls()
    {
        using var host = Level(60, out var walls, out var plaster, out var wood);
        host.Step();
        var items = FramePlanner.Current.Plans[0].Items.ToArray();
        Assert.Equal(2, items.Length);
        // Sorted by name so that the test does not depend on which material is drawn first.
        Assert.Equal([plaster, wood], items.Select(d => d.Material).OrderBy(m => m.Name));
        // Sixty walls over two materials make 30 boxes a batch, 720 vertices.
        Assert.Equal(30 * 24, items[0].Mesh!.VertexCount);
        Assert.All(walls, w => Assert.True(w.IsVisible));
    }

    [Fact]
    public void A_wall_given_its_own_material_or_switched_off_is_merged_again()
    {
        using var host = Level(10, out var walls, out _, out _);
        host.Step();
        // Reading Material gives this wall its own copy, so it can no longer share the plaster
        // batch: plaster, wood and the copy make three draws.
        walls[0].Material.SetColor("_Color", Color.Red);
        host.Step();
        Assert.Equal(3, FramePlanner.Current.Plans[0].Items.Length);

        walls[0].Enabled = false;
        host.Step();
        var items = FramePlanner.Current.Plans[0].Items.ToArray();
        Assert.Equal(2, items.Length);
        // The count falls from ten boxes to nine, 216 vertices, so the disabled wall has left the
        // geometry and is not just flagged as hidden.
        Assert.Equal(9 * 24, items.Sum(d => d.Mesh!.VertexCount));
        Assert.False(walls[0].IsVisible);
    }

    [Fact]
    public void A_merged_wall_out_of_view_is_not_visible_though_its_batch_is_drawn()
    {
        using var host = Level(10, out var walls, out _, out _);
        // A narrow lens from 14 m away sees about two metres of the row of walls round its middle.
        Camera.Main!.FieldOfView = 5f;
        host.Step();
        Assert.Equal(2, FramePlanner.Current.Plans[0].Items.Length);
        // At 14 m the lens covers about x = 3.9 to 6.1. Walls 4 and 5 are centred at 4.5 and 5.5,
        // walls 0 and 9 at 0.5 and 9.5, so visibility has to be worked out per wall, not per
        // batch.
        Assert.True(walls[4].IsVisible && walls[5].IsVisible);
        Assert.False(walls[0].IsVisible || walls[9].IsVisible);
    }

    [Fact]
    public void Merged_geometry_lies_where_each_wall_stood_and_a_mirrored_wall_still_faces_out()
    {
        var wall = Primitives.Box(Vector3.One);
        // A scale of -1 on one axis reverses the winding of the triangles, so the combiner has to
        // swap their index order to keep them facing out. The box ends up between x = 9.5 and
        // 10.5.
        var mirrored = Matrix4x4.CreateScale(-1, 1, 1) * Matrix4x4.CreateTranslation(10, 0, 0);
        var merged = MeshCombiner.Combine([new MeshPart(wall, 0, Matrix4x4.Identity), new MeshPart(wall, 0, mirrored)], "Level");
        var mesh = Assert.Single(merged);
        Assert.Equal(Bounds.FromMinMax(new Vector3(-0.5f), new Vector3(10.5f, 0.5f, 0.5f)), mesh.Bounds);
        var t = mesh.Triangles;
        var v = mesh.Vertices;
        var n = mesh.Normals;
        for (var i = 0; i < t.Length; i += 3)
        {
            // The cross product of two edges gives the side the winding faces. It must agree with
            // the stored normal, or the triangle would be culled from outside.
            var facing = Vector3.Cross(v[t[i + 1]] - v[t[i]], v[t[i + 2]] - v[t[i]]);
            Assert.True(Vector3.Dot(facing, n[t[i]]) > 0f, $"triangle {i / 3} faces inwards");
        }
    }

    [Fact]
    public void Merging_starts_a_new_mesh_at_the_vertex_limit()
    {
        var box = Primitives.Box(Vector3.One);
        var parts = Enumerable.Range(0, 5).Select(i => new MeshPart(box, 0, Matrix4x4.CreateTranslation(i * 2, 0, 0))).ToArray();
        var merged = MeshCombiner.Combine(parts, "Level", maxVertices: 50);
        // Two boxes make 48 vertices and a third would make 72, over the limit of 50, so five
        // boxes split as 2, 2 and 1. A box is not cut across two meshes.
        Assert.Equal([48, 48, 24], merged.Select(m => m.VertexCount));
    }

    [Fact]
    public void A_broken_mesh_is_logged_and_left_empty()
    {
        using var host = new Host();
        var mesh = new Mesh("Broken");
        // Index 2 points past the two vertices given, so the whole mesh is refused and stays at
        // zero vertices.
        mesh.SetData([Vector3.Zero, Vector3.One], [Vector3.UnitY, Vector3.UnitY], [Vector2.Zero, Vector2.One], [0, 1, 2]);
        Assert.Equal(0, mesh.VertexCount);
        Assert.Contains(host.LogTexts(LogLevel.Error), t => t.Contains("Broken", StringComparison.Ordinal));
    }
}
