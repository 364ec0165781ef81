/*
 * Checks the static physics queries (rays, lines, sphere sweeps, overlaps and checks) against
 * small scenes whose answers can be worked out by hand. Each test builds its scene through
 * Host.WithScene and holds the host in a using, because the queries take no world argument and
 * answer from the current one. Row supplies the scene shared by the layer and distance tests; the
 * others place their own shapes. Expected distances come from centre, half size and radius.
 */
using System.Numerics;
using Vantor.Platform.Tests.Math;

namespace Vantor.Platform.Tests.Physics;

using Physics = Vantor.Platform.Physics;

public class QueryTests
{
    /// <summary>
    /// A layer index, not a mask: it is assigned to Layer as it is and shifted to 1 &lt;&lt; 8
    /// where a mask is needed.
    /// </summary>
    const int Walls = 8;

    /// <summary>A box at x = 2 on layer 8, a trigger at x = 4, a box on the "Ignore Raycast" layer at x = 6 and a far wall at x = 10.</summary>
    static Host Row()
    {
        return Host.WithScene(_ =>
        {
            Level.Box("Near", new Vector3(2f, 0f, 0f), Vector3.One).Object.Layer = Walls;
            Level.Trigger("Zone", new Vector3(4f, 0f, 0f), Vector3.One);
            Level.Box("Hidden", new Vector3(6f, 0f, 0f), Vector3.One).Object.Layer = Layers.IgnoreRaycast;
            Level.Box("Far", new Vector3(10f, 0f, 0f), new Vector3(1f, 4f, 4f));
        });
    }

    /// <summary>
    /// All four shapes lie on the ray, so each case removes the nearer ones to reveal the next. A
    /// mask of -1 has every bit set and gives Near, whose face is at 2 - 0.5 = 1.5. Without bit 8
    /// the trigger Zone answers, and with triggers off as well Hidden does, so an explicit mask
    /// does reach the ignore-raycast layer. Bit 0 alone leaves Far.
    /// </summary>
    [Theory]
    [InlineData(-1, true, "Near", 1.5f)]
    [InlineData(~(1 << Walls), true, "Zone", 3.5f)]
    [InlineData(~(1 << Walls), false, "Hidden", 5.5f)]
    [InlineData(1 << 0, false, "Far", 9.5f)]
    public void Ray_respects_the_layer_mask_and_the_trigger_option(int mask, bool hitTriggers, string expected, float distance)
    {
        using var host = Row();
        Assert.True(Physics.Raycast(new Ray(Vector3.Zero, Vector3.UnitX), out var hit, 100f, new LayerMask(mask), hitTriggers));
        Assert.Equal(expected, hit.Collider.Name);
        Assert.Equal(distance, hit.Distance, 1e-4f);
        MathAssert.Close(new Vector3(distance, 0f, 0f), hit.Point, 1e-4f);
        MathAssert.Close(-Vector3.UnitX, hit.Normal);
    }

    [Fact]
    public void Default_layers_skip_ignore_raycast_and_max_distance_is_respected()
    {
        using var host = Row();
        var all = Physics.RaycastAll(new Ray(Vector3.Zero, Vector3.UnitX), 100f, LayerMask.DefaultRaycast);
        Assert.Equal(["Near", "Zone", "Far"], all.Select(h => h.Collider.Name));
        // Near's face is at 1.5, so a ray of 1.4 ends 0.1 short of it.
        Assert.False(Physics.Raycast(new Ray(Vector3.Zero, Vector3.UnitX), out _, 1.4f));
        Assert.True(Physics.Linecast(Vector3.Zero, new Vector3(3f, 0f, 0f), out var line));
        Assert.Equal("Near", line.Collider.Name);
    }

    [Fact]
    public void Ray_and_line_starting_inside_a_collider_pass_out_of_it_and_hit_the_next()
    {
        CharacterController player = null!;
        using var host = Host.WithScene(_ =>
        {
            player = Level.Controller(Vector3.Zero);
            Level.Box("Wall", new Vector3(0f, 1.6f, 3f), new Vector3(4f, 4f, 0.2f));
        });
        // The eye is 1.6 m above the transform, inside the 2 m capsule, so the queries from it
        // start within the player's own collider.
        var eye = player.Transform.Position + new Vector3(0f, 1.6f, 0f);
        Assert.True(Physics.Raycast(new Ray(eye, Vector3.UnitZ), out var hit, 10f, LayerMask.Everything));
        Assert.Equal("Wall", hit.Collider.Name);
        // The line is only 0.2 long and ends still inside the 0.5 radius capsule. It crosses no
        // surface from outside, so there is no hit.
        Assert.False(Physics.Linecast(eye, eye + Vector3.UnitX * 0.2f, out _, LayerMask.Everything));
        // The same collider is hit when the line starts 3 m away and runs inwards, which shows
        // that the misses above depend on the starting point and not on the player being left out.
        Assert.True(Physics.Linecast(eye + Vector3.UnitX * 3f, eye, out var back, LayerMask.Everything));
        Assert.Same(player, back.Collider);
    }

    [Fact]
    public void Sweeps_that_start_overlapping_ignore_it_when_nearest_and_report_it_at_zero_when_all()
    {
        using var host = Host.WithScene(_ =>
        {
            Level.Box("Start", new Vector3(0f, 0f, 0f), Vector3.One);
            Level.Box("Second", new Vector3(0f, 0f, 3f), Vector3.One);
            Level.Box("Third", new Vector3(0.3f, 0f, 6f), Vector3.One);
        });
        // Start reaches to z = 0.5, so a sphere at z = 0.2 overlaps it from the beginning.
        var origin = new Vector3(0f, 0f, 0.2f);
        Assert.True(Physics.SphereCast(origin, 0.5f, Vector3.UnitZ, out var nearest, 20f, LayerMask.Everything));
        Assert.Equal("Second", nearest.Collider.Name);
        // Second's centre less its half size, the sphere's radius and the starting z: the centre
        // travels 1.8 to z = 2, and its front touches at z = 2.5.
        Assert.Equal(3f - 0.5f - 0.5f - 0.2f, nearest.Distance, 1e-4f);
        MathAssert.Close(new Vector3(0f, 0f, 2.5f), nearest.Point, 1e-4f);

        var all = Physics.SphereCastAll(origin, 0.5f, Vector3.UnitZ, 20f, LayerMask.Everything);
        Assert.Equal(["Start", "Second", "Third"], all.Select(h => h.Collider.Name));
        // An overlap at the start has no travel to measure, so it is listed first with distance
        // zero and a normal pointing straight back against the sweep.
        Assert.Equal(0f, all[0].Distance);
        MathAssert.Close(-Vector3.UnitZ, all[0].Normal);
        Assert.True(all[1].Distance < all[2].Distance);
    }

    /// <summary>
    /// The normal runs from the touched point to the sphere's centre, divided by the radius. In the
    /// edge case the centre stops at (0, 0.8, -0.9) and touches (0, 0.5, -0.5), so the offset (0,
    /// 0.3, -0.4) over 0.5 gives (0, 0.6, -0.8).
    /// </summary>
    [Theory]
    // Face: the sphere's front meets z = -0.5 when its centre is at -1.
    [InlineData(0f, 0f, 2f, 0f, 0f, -1f)]
    // Edge (y = 0.5, z = -0.5): 0.3 above it, the centre touches 0.4 in front of it.
    [InlineData(0f, 0.8f, 2.1f, 0f, 0.6f, -0.8f)]
    // Corner (0.5, 0.5, -0.5): 0.2 off in x and y, the centre touches 0.4123 in front of it.
    [InlineData(0.7f, 0.7f, 2.0877f, 0.4f, 0.4f, -0.8246f)]
    public void Sphere_sweeps_meet_box_faces_edges_and_corners_exactly(float x, float y, float distance, float nx, float ny, float nz)
    {
        using var host = Host.WithScene(_ => Level.Box("Box", Vector3.Zero, Vector3.One));
        Assert.True(Physics.SphereCast(new Vector3(x, y, -3f), 0.5f, Vector3.UnitZ, out var hit, 10f, LayerMask.Everything));
        Assert.Equal(distance, hit.Distance, 1e-3f);
        MathAssert.Close(new Vector3(nx, ny, nz), hit.Normal, 1e-3f);
        // Clamping the stopped centre to the box gives the box point nearest to it, which is where
        // the sphere touches, so one formula serves face, edge and corner.
        MathAssert.Close(Vector3.Clamp(new Vector3(x, y, -3f + distance), new Vector3(-0.5f), new Vector3(0.5f)), hit.Point, 1e-3f);
    }

    [Fact]
    public void Rays_meet_rotated_boxes_spheres_capsules_and_mesh_fronts_where_they_are()
    {
        using var host = Host.WithScene(_ =>
        {
            Level.Box("Turned", new Vector3(0f, 0f, 5f), new Vector3(2f, 2f, 2f), Rotations.AngleAxis(45f, Vector3.UnitY));
            var ball = new SceneObject("Ball").Add<SphereCollider>();
            ball.Transform.Position = new Vector3(5f, 0f, 5f);
            var pill = new SceneObject("Pill").Add<CapsuleCollider>();
            pill.Transform.Position = new Vector3(10f, 0f, 5f);
            pill.Direction = CapsuleAxis.X;
            var mesh = new SceneObject("Sheet").Add<MeshCollider>();
            mesh.Transform.Position = new Vector3(15f, 0f, 5f);
            // The winding of the two triangles makes the side facing -Z the front; reversing the
            // indices would swap which of the two rays below hits.
            mesh.SetMesh([new(-1f, -1f, 0f), new(-1f, 1f, 0f), new(1f, 1f, 0f), new(1f, -1f, 0f)], [0, 1, 2, 0, 2, 3]);
        });
        // Turned by 45°, the 2 m box points an edge at the ray, half a diagonal or √2 in front of
        // its centre.
        Assert.Equal(5f - MathF.Sqrt(2f), Distance(new Vector3(0f, 0f, 0f)), 1e-4f);
        Assert.Equal(4.5f, Distance(new Vector3(5f, 0f, 0f)), 1e-4f);
        Assert.Equal(4.5f, Distance(new Vector3(10f, 0f, 0f)), 1e-4f);
        // Over an end half-sphere: 0.4 off its centre, the ray meets it 0.3 short of the axis.
        Assert.Equal(4.7f, Distance(new Vector3(10.9f, 0f, 0f)), 1e-4f);
        Assert.Equal(5f, Distance(new Vector3(15f, 0f, 0f)), 1e-4f);
        // From behind, the sheet lets the ray through.
        Assert.False(Physics.Raycast(new Ray(new Vector3(15f, 0f, 10f), -Vector3.UnitZ), out _, 20f, LayerMask.Everything));
    }

    /// <summary>
    /// A miss becomes NaN, which equals no expected distance, so the calling assertion fails
    /// instead of comparing a leftover value.
    /// </summary>
    static float Distance(Vector3 from) =>
        Physics.Raycast(new Ray(from, Vector3.UnitZ), out var hit, 20f, LayerMask.Everything) ? hit.Distance : float.NaN;

    [Fact]
    public void Overlap_and_check_tests_find_what_touches()
    {
        using var host = Host.WithScene(_ =>
        {
            Level.Box("Crate", new Vector3(0f, 0.5f, 0f), Vector3.One, Rotations.AngleAxis(30f, Vector3.UnitY));
            Level.Trigger("Zone", new Vector3(3f, 1f, 0f), new Vector3(2f, 2f, 2f));
        });
        // The crate's top is at y = 1. A 0.25 sphere centred at 1.2 reaches down to 0.95 and
        // touches, while one at 1.3 stops at 1.05.
        Assert.True(Physics.CheckSphere(new Vector3(0f, 1.2f, 0f), 0.25f, LayerMask.Everything));
        Assert.False(Physics.CheckSphere(new Vector3(0f, 1.3f, 0f), 0.25f, LayerMask.Everything));
        // The sphere spans x = 0.3 to 2.7 and so reaches both shapes. The names are sorted so that
        // the test does not depend on the order of the results.
        Assert.Equal(["Crate", "Zone"], Physics.OverlapSphere(new Vector3(1.5f, 0.5f, 0f), 1.2f, LayerMask.Everything).Select(c => c.Name).Order());
        Assert.Empty(Physics.OverlapSphere(new Vector3(3f, 1f, 0f), 0.5f, LayerMask.Everything, hitTriggers: false));
        // A capsule lying over the crate's top, just clear of it, then lowered into it.
        Assert.False(Physics.CheckCapsule(new Vector3(-2f, 1.3f, 0f), new Vector3(2f, 1.3f, 0f), 0.25f, LayerMask.Everything, false));
        Assert.True(Physics.CheckCapsule(new Vector3(-2f, 1.2f, 0f), new Vector3(2f, 1.2f, 0f), 0.25f, LayerMask.Everything, false));
    }

    [Fact]
    public void Queries_see_nothing_of_a_previous_scene()
    {
        using var host = Row();
        host.Engine.Scenes.Register(1, "Empty", _ => { });
        host.Engine.Scenes.Load(1);
        host.Step();
        Assert.False(Physics.Raycast(new Ray(Vector3.Zero, Vector3.UnitX), out _, 100f, LayerMask.Everything));
        // Looks at the new world's collider list as well, since the ray alone would not notice a
        // leftover that is off its path.
        Assert.Empty(PhysicsWorld.Find()!.AllColliders());
    }
}
