using System.Numerics;
using Vantor.Game.Tests.Player;
using Vantor.Platform;

namespace Vantor.Game.Tests.Enemies;

/// <summary>Noises and hurt: what a zombie hears, how it reacts by its intelligence, and that it always comes back.</summary>
public sealed class ZombieHearingTests
{
    /// <summary>A zombie with the player far behind it, out of sight.</summary>
    static ZombieWorld Listening(int intelligence = 2, Action? build = null) =>
        new(ZombieWorld.At(0f, -30f), z => z.intelligence = intelligence, build: build);

    [Theory]
    [InlineData(0f, -9f, 10f, 2, true)]    // behind it, inside the noise's radius
    [InlineData(0f, -11f, 10f, 2, false)]  // beyond the noise's radius
    [InlineData(5f, 0f, 3f, 2, false)]     // a soft step 5 m away
    [InlineData(0f, 20f, 25f, 2, true)]    // far ahead: the listening space reaches further in front
    [InlineData(0f, -20f, 25f, 2, false)]  // as far behind: beyond it
    [InlineData(0f, -9f, 10f, 1, false)]   // not clever enough to listen
    public void A_noise_is_heard_within_its_radius_and_the_zombies_listening_space(float x, float z, float radius, int intelligence, bool heard)
    {
        using var w = Listening(intelligence);
        w.Host.Step();
        Noise.Make(new Vector3(x, 1f, z), radius);
        w.Host.Step();
        Assert.Equal(heard, w.Zombie.isAttracted);
        Assert.Equal(heard, w.Zombie.patrol);
    }

    [Fact]
    public void A_noise_behind_a_wall_is_not_heard()
    {
        using var w = Listening(build: () => PlayerWorld.Solid("Wall", new Vector3(0f, 1.5f, -3f), new Vector3(6f, 3f, 0.2f)));
        w.Host.Step();
        Noise.Make(new Vector3(0f, 1f, -6f), 10f);
        w.Host.Step(2);
        Assert.False(w.Zombie.isAttracted);
    }

    [Fact]
    public void A_heard_noise_is_turned_to_run_to_searched_and_left_for_the_route()
    {
        using var w = Listening();
        w.Host.Step();
        var noise = new Vector3(0f, 1f, -8f);
        Noise.Make(noise, 10f);
        w.Host.Step();
        Assert.Equal(180f, MathF.Abs(w.Animator.GetFloat("Angle")));
        Assert.True(w.Host.StepUntil(() => w.Animator.GetBool("isRunning"), 240) < 240, "never set off");
        Assert.True(w.Host.StepUntil(() => w.Zombie.DistanceTo(noise) <= w.Zombie.changeStateDistance, 240) < 240, "never got there");
        Assert.True(w.Host.StepUntil(() => !w.Zombie.isAttracted, 60 * 15) < 60 * 15, "kept searching");
        Assert.False(w.Zombie.patrol || w.Zombie.turn);
    }

    [Fact]
    public void A_noise_it_cannot_reach_is_searched_for_as_near_as_the_floor_goes()
    {
        using var w = Listening();
        w.Host.Step();
        // Beyond the walkable square: the agent stops at its edge, 2 m short.
        Noise.Make(new Vector3(0f, 1f, 22f), 25f);
        w.Host.Step();
        Assert.True(w.Zombie.isAttracted);
        Assert.True(w.Host.StepUntil(() => !w.Zombie.isAttracted, 60 * 25) < 60 * 25, "waited for ever at the edge");
    }

    [Fact]
    public void A_second_noise_during_a_turn_does_not_leave_the_zombie_turning_for_ever()
    {
        using var w = Listening();
        w.Host.Step();
        Noise.Make(new Vector3(6f, 1f, -6f), 10f);
        w.Host.Step(3);
        Assert.True(w.Zombie.isTurning);
        // A noise only reaches a zombie that is not busy, so the test starts the new search the way the brain does.
        w.Zombie.SoundAttract(new Vector3(-6f, 1f, 6f));
        w.Zombie.patrol = true;
        Assert.True(w.Host.StepUntil(() => !w.Zombie.isAttracted, 60 * 20) < 60 * 20, "stuck");
        Assert.False(w.Zombie.turn || w.Zombie.isTurning);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void A_hurt_zombie_turns_to_the_player_when_clever_enough(int intelligence, bool turns)
    {
        using var w = Listening(intelligence);
        w.Host.Step();
        w.Bone(Content.HumanoidBones.Chest).Object.Send("ApplyDamage", 10);
        w.Host.Step();
        Assert.Equal(turns, w.Zombie.isAttracted);
        Assert.Equal(turns, w.Zombie.turn);
        Assert.Equal(!turns, w.Health.damageTaken);
        if (!turns) return;
        // After the turn and a look round it is back on its way, facing where the shot came from.
        Assert.True(w.Host.StepUntil(() => !w.Zombie.isAttracted, 60 * 12) < 60 * 12);
        Assert.True(w.Zombie.Transform.Forward.Z < -0.9f, $"faces {w.Zombie.Transform.Forward}");
    }
}
