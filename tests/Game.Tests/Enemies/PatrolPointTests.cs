/*
 * Checks three helpers of the zombie in small built scenes: the patrol point that tells it where
 * to search for a lost player, the volume that reports the player within reach, and the component
 * that aims its head. A last test compares the noise of walking and running. Triggers and flags
 * are updated as the host steps, so each move or switch is followed by steps before the result is
 * read.
 */
using System.Numerics;
using Vantor.Game.Tests.Player;
using Vantor.Platform;

namespace Vantor.Game.Tests.Enemies;

/// <summary>Patrol points, attack volumes and the head's look: the small parts round the brain.</summary>
public sealed class PatrolPointTests
{
    [Fact]
    public void A_player_lost_by_a_patrol_point_has_the_zombie_search_there_then_go_back()
    {
        PatrolPoint point = null!;
        using var w = new ZombieWorld(ZombieWorld.At(0f, 6f), build: () =>
        {
            // The wall spans x from -3 to 3 at z = 8. The point lies in front of it at z = 7.5, so
            // a player behind the wall is out of sight yet still close to the point.
            PlayerWorld.Solid("Wall", new Vector3(0f, 1.5f, 8f), new Vector3(6f, 3f, 0.2f));
            point = new SceneObject("Patrol Point").Add<PatrolPoint>();
            point.Transform.Position = new Vector3(0f, 1f, 7.5f);
            point.radius = 2f;
        });
        // The zombie must be chasing before the player moves, or there would be no one to lose.
        w.Host.StepUntil(() => w.Zombie.playerChased, 10);
        // Round the wall's end and behind it, still by the point.
        w.MovePlayer(ZombieWorld.At(0f, 9.5f));
        // A patrolPointPos of zero means no point is being searched, so this waits until the
        // zombie has taken one up.
        w.Host.StepUntil(() => w.Zombie.patrol && w.Zombie.patrolPointPos != Vector3.Zero, 60 * 5);
        Assert.Equal(point.Position, w.Zombie.patrolPointPos);
        Assert.False(w.Zombie.playerChased);
        Assert.False(point.zombieInTrigger);
        w.Host.StepUntil(() => w.Zombie.DistanceTo(point.Position) < 1.2f, 60 * 15);
        w.Host.StepUntil(() => !w.Zombie.patrol, 60 * 10);
        // Ending the search must clear the position too, or the zombie would still count as having
        // a point to go to.
        Assert.Equal(Vector3.Zero, w.Zombie.patrolPointPos);
        Assert.False(point.InTrigger, "the point's flag outlived its frame");
    }

    [Fact]
    public void An_attack_volume_reports_the_player_inside_only_while_switched_on()
    {
        AttackTrigger volume = null!;
        using var world = new PlayerWorld(() =>
        {
            // A 2 m cube round the player's start, reaching from x = -1 to 1; moving the player to
            // x = 5 later puts them well outside.
            volume = PlayerWorld.Volume("Reach", new Vector3(0f, 1f, 0f), new Vector3(2f, 2f, 2f)).Object.Add<AttackTrigger>();
        });
        world.Host.Step(3);
        Assert.True(volume.PlayerInTrigger);
        // The player has not moved, so the flag must drop because of the switch alone.
        volume.TriggerEnabled = false;
        world.Host.Step();
        Assert.False(volume.PlayerInTrigger);
        // Switching on again must find a player who is already inside and never crossed the edge.
        volume.TriggerEnabled = true;
        world.Host.Step(2);
        Assert.True(volume.PlayerInTrigger);
        world.Player.Transform.Position = new Vector3(5f, 1.03f, 0f);
        world.Host.Step(3);
        Assert.False(volume.PlayerInTrigger);
    }

    [Fact]
    public void The_head_turns_to_a_seen_player_and_a_zombie_without_a_head_bone_logs_and_looks_nowhere()
    {
        using (var w = new ZombieWorld(ZombieWorld.At(0f, 6f)))
        {
            w.Host.StepSeconds(0.5f);
            var look = w.Zombie.Get<NPCLookAt>()!;
            Assert.Equal(1f, look.lookAtWeight);
            // Compared to three decimals, since both values are computed floats.
            Assert.Equal(w.Zombie.playerHeadPos.X, look.lookAtTargetPosition.X, 3);
        }
        // The head is removed in the setup callback, before the first step, so the component finds
        // none, logs the error and disables itself.
        using var headless = new ZombieWorld(ZombieWorld.At(0f, 6f), z => z.Get<NPCLookAt>()!.head = null);
        headless.Host.Step();
        Assert.Contains("No head transform - LookAt disabled", headless.Host.LogTexts(LogLevel.Error));
        Assert.False(headless.Zombie.Get<NPCLookAt>()!.Enabled);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void Running_is_heard_from_further_than_walking(bool run, bool heard)
    {
        // The zombie faces away; the player sets off from 5 m behind it, away from it.
        using var w = new ZombieWorld(ZombieWorld.At(0f, 5f), zombieYaw: 180f);
        w.World.Hold(KeyCode.W);
        if (run) w.World.Hold(KeyCode.LeftShift);
        // Both cases last the same 0.6 s from the same spot, so pace is what makes the difference.
        w.Host.StepSeconds(0.6f);
        Assert.Equal(heard, w.Zombie.isAttracted);
    }
}
