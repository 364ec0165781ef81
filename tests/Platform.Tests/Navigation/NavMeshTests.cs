using System.Numerics;
using Vantor.Platform.Tests.Math;

namespace Vantor.Platform.Tests.Navigation;

public class NavMeshTests
{
    /// <summary>An L: a 10×4 m strip along x, and a 4×6 m leg going up z from its far end; the inner corner is at (6, 4).</summary>
    static NavMesh LShape() => new NavMeshBuilder { AgentRadius = 0.3f }
        .AddRectangle(new Vector3(5f, 0f, 2f), 10f, 4f)
        .AddRectangle(new Vector3(8f, 0f, 7f), 4f, 6f)
        .Build();

    /// <summary>Every stretch of the path stands on the mesh.</summary>
    static void AssertOnMesh(NavMesh mesh, NavPath path)
    {
        for (var i = 1; i < path.Corners.Count; i++)
        {
            for (var t = 0f; t <= 1f; t += 0.05f)
            {
                var p = Vector3.Lerp(path.Corners[i - 1], path.Corners[i], t);
                Assert.True(mesh.SamplePosition(p, 0.01f, out _), $"{p} on the way from {path.Corners[i - 1]} to {path.Corners[i]} is off the mesh");
            }
        }
    }

    [Fact]
    public void A_path_around_an_L_shaped_wall_bends_once_at_the_corner_kept_the_agent_radius_away()
    {
        var mesh = LShape();
        var path = new NavPath();
        Assert.True(mesh.FindPath(new Vector3(1f, 0f, 2f), new Vector3(8f, 0f, 9f), path));
        Assert.Equal(NavPathStatus.Complete, path.Status);
        Assert.Equal(3, path.Corners.Count);
        MathAssert.Close(new Vector3(6.3f, 0f, 4f), path.Corners[1], 1e-3f);
        MathAssert.Close(new Vector3(8f, 0f, 9f), path.Corners[2], 1e-4f);
        AssertOnMesh(mesh, path);
        // The same walk the other way round bends at the same corner.
        Assert.True(mesh.FindPath(new Vector3(8f, 0f, 9f), new Vector3(1f, 0f, 2f), path));
        MathAssert.Close(new Vector3(6.3f, 0f, 4f), path.Corners[1], 1e-3f);
    }

    [Fact]
    public void A_straight_walk_across_joined_polygons_has_no_corners_between_its_ends()
    {
        // A floor of 2 m tiles: the seams must not bend the path.
        var builder = new NavMeshBuilder();
        for (var x = 0; x < 5; x++)
            for (var z = 0; z < 5; z++)
                builder.AddRectangle(new Vector3(x * 2f + 1f, 0f, z * 2f + 1f), 2f, 2f);
        var path = new NavPath();
        Assert.True(builder.Build().FindPath(new Vector3(0.5f, 0f, 0.5f), new Vector3(9.5f, 0f, 8f), path));
        Assert.Equal(2, path.Corners.Count);
    }

    /// <summary>
    /// A ground floor (10×10 m) with a corridor along x 0–3 out to z = 20, and stairs from the floor's far edge up
    /// 3 m to a loft over z 16–20 that lies above the corridor's end.
    /// </summary>
    static NavMesh Loft() => new NavMeshBuilder()
        .AddRectangle(new Vector3(5f, 0f, 5f), 10f, 10f)
        .AddRectangle(new Vector3(1.5f, 0f, 15f), 3f, 10f)
        .AddRamp(new Vector3(6f, 0f, 10f), new Vector3(6f, 3f, 16f), 2f)
        .AddRectangle(new Vector3(5f, 3f, 18f), 10f, 4f)
        .Build();

    [Fact]
    public void A_path_climbs_the_stairs_to_the_loft_and_a_target_under_it_stays_on_the_ground()
    {
        var mesh = Loft();
        var path = new NavPath();
        Assert.True(mesh.FindPath(new Vector3(1f, 0f, 1f), new Vector3(2f, 3f, 19f), path));
        Assert.Equal(3f, path.Corners[^1].Y, 1e-3f);
        // It reaches the loft by the stairs (x 5–7), not straight up from the corridor.
        Assert.Contains(path.Corners, c => c.X > 5f && c.X < 7f && c.Z > 15.9f && c.Z < 16.1f);
        AssertOnMesh(mesh, path);

        Assert.True(mesh.FindPath(new Vector3(1f, 0f, 1f), new Vector3(2f, 0f, 19f), path));
        Assert.Equal(2, path.Corners.Count);
        Assert.All(path.Corners, c => Assert.Equal(0f, c.Y, 1e-4f));
    }

    /// <summary>Two 5 m rooms with a 1 m wall between them, joined by a door link through it.</summary>
    static (NavMesh Mesh, NavLink Door) Rooms()
    {
        var builder = new NavMeshBuilder()
            .AddRectangle(new Vector3(2.5f, 0f, 2.5f), 5f, 5f)
            .AddRectangle(new Vector3(8.5f, 0f, 2.5f), 5f, 5f);
        var door = builder.AddLink(new Vector3(4.8f, 0f, 2.5f), new Vector3(6.2f, 0f, 2.5f));
        return (builder.Build(), door);
    }

    [Fact]
    public void A_path_goes_through_an_open_door_link_and_not_a_closed_one()
    {
        var (mesh, door) = Rooms();
        var path = new NavPath();
        Assert.True(mesh.FindPath(new Vector3(1f, 0f, 1f), new Vector3(10f, 0f, 4f), path));
        Assert.Equal([new Vector3(1f, 0f, 1f), new Vector3(4.8f, 0f, 2.5f), new Vector3(6.2f, 0f, 2.5f), new Vector3(10f, 0f, 4f)], path.Corners);

        var version = mesh.Version;
        door.IsOpen = false;
        Assert.NotEqual(version, mesh.Version);
        Assert.False(mesh.FindPath(new Vector3(1f, 0f, 1f), new Vector3(10f, 0f, 4f), path));
        Assert.Equal(NavPathStatus.Partial, path.Status);
        // The partial path ends at the nearest point it can reach: the near room's wall.
        Assert.Equal(5f, path.Corners[^1].X, 1e-3f);

        door.IsOpen = true;
        Assert.True(mesh.FindPath(new Vector3(1f, 0f, 1f), new Vector3(10f, 0f, 4f), path));
    }

    [Theory]
    // On an island nobody can walk to: partial.
    [InlineData(30f, 0f, 30f, NavPathStatus.Partial)]
    // Far from the mesh: no path at all.
    [InlineData(100f, 0f, 100f, NavPathStatus.Invalid)]
    // High above the floor, beyond the target reach.
    [InlineData(2f, 20f, 2f, NavPathStatus.Invalid)]
    public void Unreachable_targets_give_a_partial_path_or_none(float x, float y, float z, NavPathStatus expected)
    {
        var mesh = new NavMeshBuilder()
            .AddRectangle(new Vector3(2.5f, 0f, 2.5f), 5f, 5f)
            .AddRectangle(new Vector3(30f, 0f, 30f), 2f, 2f)
            .Build();
        var path = new NavPath();
        Assert.False(mesh.FindPath(new Vector3(1f, 0f, 1f), new Vector3(x, y, z), path));
        Assert.Equal(expected, path.Status);
        Assert.Equal(expected == NavPathStatus.Invalid, path.Corners.Count == 0);
    }

    [Theory]
    [InlineData(3f, 2f, 3f, 10f, true, 3f, 0f, 3f)]
    [InlineData(7f, 0.5f, 2f, 10f, true, 5f, 0f, 2f)]
    [InlineData(7f, 0.5f, 2f, 1f, false, 0f, 0f, 0f)]
    public void Sampling_finds_the_nearest_walkable_point_within_reach(float x, float y, float z, float reach, bool found, float ex, float ey, float ez)
    {
        var mesh = new NavMeshBuilder().AddRectangle(new Vector3(2.5f, 0f, 2.5f), 5f, 5f).Build();
        Assert.Equal(found, mesh.SamplePosition(new Vector3(x, y, z), reach, out var hit));
        if (found) MathAssert.Close(new Vector3(ex, ey, ez), hit.Position, 1e-4f);
    }

    [Fact]
    public void Bad_polygons_are_logged_and_left_out()
    {
        using var host = new Host();
        var builder = new NavMeshBuilder()
            .AddPolygon(new Vector3(0f, 0f, 0f), new Vector3(4f, 0f, 0f), new Vector3(1f, 0f, 1f), new Vector3(4f, 0f, 4f), new Vector3(0f, 0f, 4f))
            .AddPolygon(new Vector3(0f, 0f, 0f), new Vector3(0f, 2f, 0f), new Vector3(0f, 2f, 2f))
            .AddPolygon(new Vector3(0f, 0f, 0f), new Vector3(1f, 0f, 0f))
            .AddRectangle(new Vector3(0f, float.NaN, 0f), 1f, 1f);
        Assert.Equal(0, builder.PolygonCount);
        Assert.Equal(4, host.LogTexts(LogLevel.Error).Count(t => t.StartsWith("[Navigation]", StringComparison.Ordinal)));
        Assert.False(builder.Build().FindPath(Vector3.Zero, Vector3.One, new NavPath()));
    }
}
