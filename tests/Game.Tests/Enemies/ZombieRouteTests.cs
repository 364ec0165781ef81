/*
 * Steps a ZombieWorld frame by frame and checks which waypoint the zombie heads for, where it
 * pauses and how its route follows the scene. The player stands at (30, -30), about 42 m from the
 * zombie at the origin, so patrol runs without a chase. NextWaypoint both returns a waypoint and
 * moves the route on, so calling it changes the state under test.
 */
using System.Numerics;
using Vantor.Platform;

namespace Vantor.Game.Tests.Enemies;

/// <summary>The route: waypoint order, pauses between legs, and a route that follows the group's children.</summary>
public sealed class ZombieRouteTests
{
    static readonly Vector3[] Triangle = [new(0f, 0f, 0f), new(4f, 0f, 0f), new(4f, 0f, 4f)];

    /// <summary>
    /// The extra set-up runs after intelligence is zeroed, so a test can override that too.
    /// </summary>
    static ZombieWorld Alone(Action<ZombieBehaviour>? setUp = null) => new(ZombieWorld.At(30f, -30f), z =>
    {
        z.intelligence = 0;
        setUp?.Invoke(z);
    }, Triangle);

    [Fact]
    public void A_sequential_route_of_three_is_walked_1_2_0_1()
    {
        using var w = Alone(z => z.waypointPatrol = false);
        // The first frame already set off for waypoint 1.
        Assert.Equal(1, w.Zombie.waypoint);
        // The route stands at 1 here, so the calls give 2, wrap to 0, then give 1.
        Assert.Equal([2, 0, 1], Enumerable.Range(0, 3).Select(_ => w.Zombie.NextWaypoint()));
    }

    [Fact]
    public void A_random_route_never_picks_the_same_waypoint_twice_running()
    {
        using var w = Alone(z => z.randomPatrol = true);
        // ToArray fixes the draws; a lazy sequence would advance the route again at each
        // enumeration below.
        var picks = Enumerable.Range(0, 60).Select(_ => w.Zombie.NextWaypoint()).ToArray();
        Assert.All(picks.Zip(picks.Skip(1)), pair => Assert.NotEqual(pair.First, pair.Second));
        Assert.Equal([0, 1, 2], picks.Distinct().Order());
    }

    [Fact]
    public void The_zombie_walks_to_each_waypoint_and_pauses_there_before_the_next()
    {
        using var w = Alone(z => z.patrolTime = new Vector2(1f, 1f));
        var route = w.Zombie.Waypoints!.Waypoints;
        var visited = new List<int>();
        var paused = false;
        w.Host.StepUntil(() =>
        {
            paused |= w.Zombie.patrol && w.Animator.GetBool("Patrol");
            var near = route.FindIndex(t => w.Zombie.DistanceTo(t.Position) < 1.2f);
            // Counts a waypoint only while the zombie pauses there, and once per stay. The start
            // on waypoint 0 is therefore not recorded, and the order begins with 1.
            if (near >= 0 && (visited.Count == 0 || visited[^1] != near) && w.Zombie.patrol) visited.Add(near);
            return visited.Count >= 3;
        }, 60 * 40);
        Assert.Equal([1, 2, 0], visited);
        Assert.True(paused);
        Assert.Empty(w.Host.LogTexts(LogLevel.Exception));
    }

    [Fact]
    public void Adding_or_removing_a_child_waypoint_shows_in_the_route_within_two_frames()
    {
        using var w = Alone();
        var group = w.Zombie.Waypoints!;
        w.Host.Step();
        Assert.Equal(3, group.Waypoints.Count);
        new SceneObject("Waypoint 3", group.Transform).Transform.Position = new Vector3(0f, 0f, 4f);
        w.Host.Step(2);
        Assert.Equal(4, group.Waypoints.Count);
        EngineObject.Destroy(group.Transform.GetChild(0).Object);
        w.Host.Step(3);
        Assert.Equal(3, group.Waypoints.Count);
        Assert.DoesNotContain(group.Waypoints, t => t == null);
    }

    [Fact]
    public void A_zombie_without_waypoints_stands_still_without_complaint()
    {
        // An empty route still builds a waypoint group; only null would leave the zombie without
        // one.
        using var w = new ZombieWorld(ZombieWorld.At(30f, -30f), route: []);
        w.Host.StepSeconds(3f);
        Assert.True(w.Zombie.Transform.Position.Length() < 0.05f);
        Assert.Empty(w.Host.LogTexts(LogLevel.Exception));
        Assert.DoesNotContain(w.Host.Log, e => e.Level >= LogLevel.Warning && e.Text.Contains("Zombie", StringComparison.Ordinal));
    }
}
