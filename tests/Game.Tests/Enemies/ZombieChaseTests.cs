using System.Numerics;
using Vantor.Content;
using Vantor.Platform;

namespace Vantor.Game.Tests.Enemies;

/// <summary>Chasing and attacking: which flags the distance sets, and the blow that lands at the clip's strike.</summary>
public sealed class ZombieChaseTests
{
    [Theory]
    [InlineData(1.4f, true, false, true)]  // close: attacks standing, the agent braking
    [InlineData(1.6f, true, true, false)]  // runs and attacks
    [InlineData(1.8f, false, true, false)] // runs, not yet in reach
    public void The_distance_to_the_player_picks_attack_run_and_braking(float distance, bool attacking, bool running, bool braking)
    {
        using var w = new ZombieWorld(ZombieWorld.At(0f, distance));
        w.Host.Step();
        Assert.True(w.Zombie.playerChased);
        Assert.Equal(attacking, w.Animator.GetBool("isAttacking"));
        Assert.Equal(running, w.Animator.GetBool("isRunning"));
        Assert.Equal(!running, w.Animator.GetBool("Patrol"));
        Assert.Equal(braking, w.Zombie._agent.IsStopped);
    }

    [Fact]
    public void The_blow_lands_at_the_strike_of_the_attack_clip_and_only_in_reach()
    {
        using var w = new ZombieWorld(ZombieWorld.At(0f, 1.2f), zombie => zombie.AttackDamage = new Vector2(15f, 15f));
        var attackStarted = -1f;
        w.Host.StepUntil(() =>
        {
            if (attackStarted < 0f && (w.Animator.GetCurrentStateInfo(0).Name == "Attack" || w.Animator.GetNextStateInfo(0).Name == "Attack"))
                attackStarted = Time.GameTime;
            return w.PlayerHealth.Health < 100f;
        }, 180);
        Assert.True(attackStarted >= 0f, "never attacked");
        Assert.Equal(85f, w.PlayerHealth.Health);
        Assert.InRange(Time.GameTime - attackStarted, ZombieClips.StrikeTime - 0.05f, ZombieClips.StrikeTime + 0.1f);
        Assert.Contains(w.Host.AudioPlays.Plays, p => p.Clip.Name.Contains("zombie_attack", StringComparison.Ordinal));

    }

    [Theory]
    [InlineData(1.2f, 0f, true)]
    [InlineData(1.9f, 0f, true)]   // the sweep meets the capsule's front
    [InlineData(2.6f, 0f, false)]  // stepped back before the strike: the blow has a reach, not a line to the horizon
    [InlineData(0f, -1.2f, false)] // behind the zombie
    public void A_blow_hits_only_a_player_in_reach_in_front(float ahead, float behind, bool hits)
    {
        using var w = new ZombieWorld(ZombieWorld.At(30f, 30f), zombie => zombie.AttackDamage = new Vector2(10f, 10f));
        w.Host.Step();
        w.MovePlayer(ZombieWorld.At(0f, ahead + behind));
        w.Host.Step();
        w.Zombie.AttackPlayer();
        Assert.Equal(hits ? 90f : 100f, w.PlayerHealth.Health);
    }

    [Fact]
    public void A_zombie_chasing_faces_the_player_while_it_attacks()
    {
        using var w = new ZombieWorld(ZombieWorld.At(0.8f, 1f));
        w.Host.StepSeconds(1.5f);
        var toPlayer = Vector3.Normalize((w.World.Position - w.Zombie.Transform.Position) with { Y = 0f });
        Assert.True(Vector3.Dot(w.Zombie.Transform.Forward, toPlayer) > 0.95f, $"faces {w.Zombie.Transform.Forward}, player at {toPlayer}");
    }
}
