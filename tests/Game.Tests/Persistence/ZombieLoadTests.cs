/*
 * Saves a patrolling zombie in one world, passes the record through JSON as a file would, and
 * loads it into a zombie that has not lived through the same events. The checks are that facing
 * comes back, that a half-done turn or pause does not, and that the zombie gets moving towards its
 * waypoint again. A second test repeats the facing check under a rotated parent, where local and
 * world angles differ.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using Vantor.Game.Tests.Enemies;
using Vantor.Platform;

namespace Vantor.Game.Tests.Persistence;

/// <summary>A zombie of the real template saved in the middle of what it was doing and loaded into a fresh level.</summary>
public sealed class ZombieLoadTests
{
    static readonly Vector3[] Route = [new(0f, 0f, 0f), new(6f, 0f, 0f), new(6f, 0f, 6f)];

    // The record as it comes back from a file: numbers and vectors as JSON.
    static JsonObject AsRead(IDictionary<string, object?> record) =>
        JsonNode.Parse(System.Text.Json.JsonSerializer.Serialize(record.ToDictionary(p => p.Key, p => p.Value switch
        {
            Vector3 v => (object?)new Dictionary<string, float> { ["x"] = v.X, ["y"] = v.Y, ["z"] = v.Z },
            var other => other,
        })))!.AsObject();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_zombie_saved_mid_turn_or_mid_pause_walks_on_along_its_route_facing_as_it_was(bool pausing)
    {
        IDictionary<string, object?> saved;
        Vector3 savedAt;
        using (var before = new ZombieWorld(ZombieWorld.At(30f, -30f), z => { z.intelligence = 0; z.waypointPatrol = pausing; }, Route, zombieYaw: 30f))
        {
            before.Host.StepSeconds(2f);
            // The turn aims at a point behind and to the side, and three frames are too few to
            // finish it, so the record is taken mid-turn.
            before.Zombie.StartTurn(before.Zombie.Transform.Position + new Vector3(-5f, 0f, -5f));
            before.Host.Step(3);
            Assert.True(before.Zombie.turn);
            if (pausing) before.Zombie.patrol = true;
            // Record and position are copied out here because the first world is disposed before
            // the second is built.
            saved = before.Zombie.OnSave()!;
            savedAt = before.Zombie.Transform.Position;
        }
        // No yaw is given this time, so a matching facing can only come from the record.
        using var after = new ZombieWorld(ZombieWorld.At(30f, -30f), z => { z.intelligence = 0; z.waypointPatrol = pausing; }, Route);
        after.Host.Step();
        after.Zombie.OnLoad(AsRead(saved));
        Assert.Equal((float)saved["rotation"]!, after.Zombie.Transform.LocalEulerAngles.Y, 1);
        Assert.False(after.Zombie.turn);
        Assert.False(after.Zombie.patrol);

        var target = Route[after.Zombie.waypoint];
        // Progress is measured from the saved position, so the zombie must both resume there and
        // cover more than a metre in two seconds.
        var start = Vector3.Distance(savedAt, target);
        after.Host.StepSeconds(2f);
        Assert.True(Vector3.Distance(after.Zombie.Transform.Position, target) < start - 1f,
            $"the zombie stood at {after.Zombie.Transform.Position} instead of walking on from {savedAt} to {target}");
        Assert.Empty(after.Host.LogTexts(LogLevel.Exception));
    }

    [Fact]
    public void A_zombie_under_a_turned_parent_keeps_its_facing()
    {
        using var w = new ZombieWorld(ZombieWorld.At(30f, -30f), z => z.intelligence = 0, zombieYaw: 20f);
        var parent = new SceneObject("Turned Room");
        parent.Transform.Rotation = Rotations.Euler(0f, 90f, 0f);
        w.Zombie.Transform.SetParent(parent.Transform, true);
        w.Host.Step();
        var saved = w.Zombie.OnSave()!;
        var facing = w.Zombie.Transform.EulerAngles.Y;

        // Zero local angles leave the zombie facing as its parent does, at 90 degrees, so the
        // final check passes only if OnLoad restores the facing.
        w.Zombie.Transform.LocalEulerAngles = Vector3.Zero;
        w.Zombie.OnLoad(AsRead(saved));

        Assert.Equal(facing, w.Zombie.Transform.EulerAngles.Y, 1);
    }
}
