/*
 * Walks a NavAgent over small navigation meshes in a simulated host and checks its path, motion
 * and reaction to outside changes. A scene callback builds the mesh and the agent, then the test
 * sets a destination and advances time by stepping the host. Planning shows at once, while
 * movement shows only after steps. The agent and its scene object have separate positions that
 * normally follow each other, and several tests separate or disturb them. The host is disposed at
 * the end of each test.
 */
using System.Numerics;
using Vantor.Platform.Tests.Math;

namespace Vantor.Platform.Tests.Navigation;

public class NavAgentTests
{
    /// <summary>The L-shaped strip of the mesh tests, with an agent standing at its start.</summary>
    static (Host Host, NavAgent Agent) Walker(Action<NavAgent>? setUp = null)
    {
        // Assigned inside the scene callback, which has to run before the tuple is returned.
        NavAgent agent = null!;
        var host = Host.WithScene(_ =>
        {
            var surface = new SceneObject("Navigation").Add<NavSurface>();
            // Rectangles are given by centre and size along X and Z: the first covers X 0 to 10
            // and Z 0 to 4, the second X 6 to 10 and Z 4 to 10. They share the edge at Z = 4, so
            // the inner corner is at (6, 4).
            surface.Mesh = new NavMeshBuilder()
                .AddRectangle(new Vector3(5f, 0f, 2f), 10f, 4f)
                .AddRectangle(new Vector3(8f, 0f, 7f), 4f, 6f)
                .Build();
            agent = new SceneObject("Zombie").Add<NavAgent>();
            agent.Transform.Position = new Vector3(1f, 0.02f, 2f);
            // Runs before any destination is set, so a test's settings hold for the whole walk.
            setUp?.Invoke(agent);
        }, frameDelta: 1f / 60f);
        return (host, agent);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(1.5f)]
    public void The_agent_walks_round_the_corner_and_arrives_within_its_stopping_distance(float stopping)
    {
        var (host, agent) = Walker(a => a.StoppingDistance = stopping);
        using (host)
        {
            var target = new Vector3(8f, 0f, 9f);
            // No host step lies between this call and the checks below, so the path must be
            // complete when it returns.
            Assert.True(agent.SetDestination(target));
            Assert.Equal(NavPathStatus.Complete, agent.PathStatus);
            Assert.False(agent.PathPending);
            var start = agent.RemainingDistance;
            Assert.Equal(agent.Path.Length, start, 1e-3f);
            // Both conditions are needed: distance alone could catch the agent while it is still
            // braking. 1200 steps are 20 seconds.
            host.StepUntil(() => agent.RemainingDistance <= stopping + 0.1f && agent.Velocity.LengthSquared() < 1e-6f, 1200);
            var distance = Vector3.Distance(agent.Transform.Position, target);
            // Remaining distance runs along the path and this one is straight; they agree because
            // the agent stops on the last leg, past the corner.
            Assert.InRange(distance, stopping - 0.1f, stopping + 0.1f);
            Assert.Equal(agent.NextPosition, agent.Transform.Position);
            // It faces the way it last walked: up the leg of the L.
            Assert.True(Vector3.Dot(agent.Transform.Forward, Vector3.UnitZ) > 0.9f);
        }
    }

    [Fact]
    public void Speed_is_kept_and_the_walk_never_leaves_the_mesh()
    {
        var (host, agent) = Walker(a =>
        {
            a.Speed = 2f;
            // High enough to reach full speed in about 0.02 seconds, so the top speed seen is the
            // limit and not a value on the way up.
            a.Acceleration = 100f;
        });
        using (host)
        {
            agent.SetDestination(new Vector3(8f, 0f, 9f));
            var mesh = agent.Mesh ?? NavSurface.FindMesh()!;
            var fastest = 0f;
            // 300 steps are 5 seconds, or up to 10 units at speed 2. The inner corner, where
            // cutting across would leave the mesh, is about 5.4 units from the start.
            for (var i = 0; i < 300; i++)
            {
                host.Step();
                fastest = MathF.Max(fastest, agent.Velocity.Length());
                Assert.True(mesh.SamplePosition(agent.Transform.Position, 0.01f, out _));
            }
            Assert.Equal(2f, fastest, 0.01f);
        }
    }

    [Fact]
    public void With_update_position_off_the_object_stays_and_next_position_walks_and_can_be_written()
    {
        var (host, agent) = Walker(a => a.UpdatePosition = false);
        using (host)
        {
            agent.SetDestination(new Vector3(9f, 0f, 2f));
            host.Step(30);
            // Even the height of 0.02 stays, so the object was not snapped to the mesh either.
            MathAssert.Close(new Vector3(1f, 0.02f, 2f), agent.Transform.Position, 1e-5f);
            Assert.True(agent.NextPosition.X > 1.5f);
            // Pulled back towards the object, the way root motion does; it stays on the mesh.
            agent.NextPosition = new Vector3(1.2f, 0.5f, 2f);
            // The written height of 0.5 is dropped to the surface, while X and Z are kept.
            MathAssert.Close(new Vector3(1.2f, 0f, 2f), agent.NextPosition, 1e-4f);
        }
    }

    [Fact]
    public void Stopping_brakes_warp_and_moving_the_object_move_the_agent_and_velocity_can_be_written()
    {
        var (host, agent) = Walker();
        using (host)
        {
            agent.SetDestination(new Vector3(9f, 0f, 2f));
            host.Step(60);
            agent.IsStopped = true;
            host.Step(60);
            // Exactly zero, not merely small, so that the held position can be compared without
            // tolerance.
            Assert.Equal(Vector3.Zero, agent.Velocity);
            var held = agent.Transform.Position;
            host.Step(10);
            Assert.Equal(held, agent.Transform.Position);
            // Written while the agent is still stopped: stopping brakes it but does not block a
            // push from outside.
            agent.Velocity = new Vector3(0f, 0f, 1f);
            host.Step();
            Assert.True(agent.Transform.Position.Z > held.Z);

            Assert.True(agent.Warp(new Vector3(8f, 0f, 8f)));
            MathAssert.Close(new Vector3(8f, 0f, 8f), agent.Transform.Position, 1e-5f);
            // A point far off the mesh is refused, and the path has to outlast the stop and both
            // warps.
            Assert.False(agent.Warp(new Vector3(50f, 0f, 50f)));
            Assert.True(agent.HasPath);

            // Code that moves the object moves the agent too.
            agent.IsStopped = false;
            agent.Transform.Position = new Vector3(3f, 0f, 1f);
            host.Step();
            // The margin is for the walking done within the same step, as the agent is no longer
            // stopped.
            Assert.True(Vector3.Distance(new Vector3(3f, 0f, 1f), agent.NextPosition) < 0.2f, $"agent at {agent.NextPosition}");
        }
    }

    /// <summary>
    /// The floors cover X 0 to 5 and X 6 to 11, so the link across the gap is the only way to the
    /// target.
    /// </summary>
    [Fact]
    public void A_door_closing_on_the_way_makes_the_agent_plan_again_and_stop_short()
    {
        NavAgent agent = null!;
        NavLink door = null!;
        using var host = Host.WithScene(_ =>
        {
            var builder = new NavMeshBuilder()
                .AddRectangle(new Vector3(2.5f, 0f, 2.5f), 5f, 5f)
                .AddRectangle(new Vector3(8.5f, 0f, 2.5f), 5f, 5f);
            // The link is kept because opening or closing it after Build must still affect the
            // mesh in use.
            door = builder.AddLink(new Vector3(4.8f, 0f, 2.5f), new Vector3(6.2f, 0f, 2.5f));
            new SceneObject("Navigation").Add<NavSurface>().Mesh = builder.Build();
            agent = new SceneObject("Zombie").Add<NavAgent>();
            agent.Transform.Position = new Vector3(1f, 0f, 2.5f);
        });
        agent.SetDestination(new Vector3(10f, 0f, 2.5f));
        host.Step(20);
        door.IsOpen = false;
        // One step must be enough to notice the closed door; the destination is not set again.
        host.Step();
        Assert.Equal(NavPathStatus.Partial, agent.PathStatus);
        host.StepSeconds(4f);
        // X = 5 is the edge of the first floor, the furthest the agent can get; the small extra is
        // for rounding.
        Assert.True(agent.Transform.Position.X <= 5f + 1e-3f);
    }
}
