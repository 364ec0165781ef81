/*
 * Changes the player's health directly, through damage and through healing, and checks what
 * follows from it: death, the HUD, the blood effect, walking speed and heartbeat. ApplyDamage and
 * ApplyHeal act at once, while the cap, regeneration and fading need frames, so the tests step the
 * host between a change and its result. HudLevel is used where panels or texts matter, PlayerWorld
 * where the player is enough.
 */
using Vantor.Game.Tests.Core;
using Vantor.Platform;

namespace Vantor.Game.Tests.Player;

public sealed class HealthTests
{
    static HealthManager SandboxHealth => HudLevel.Manager.Player.Get<HealthManager>()!;

    /// <summary>
    /// 0.95 is still alive and shown as 1, while 0.9 is dead and shown as 0. In the last row 100 -
    /// 180 is far below zero, and the HUD must not show a negative number.
    /// </summary>
    [Theory]
    [InlineData(0.95f, 0f, false, "1")]
    [InlineData(0.9f, 0f, true, "0")]
    [InlineData(100f, 180f, true, "0")]
    public void Health_at_0_9_or_below_is_death_with_the_dead_panel_and_the_hud_reads_0(float health, float damage, bool dead, string shown)
    {
        using var level = new HudLevel();
        SandboxHealth.Health = health;
        SandboxHealth.ApplyDamage(damage);
        level.Host.Step();

        Assert.Equal(dead, SandboxHealth.isDead);
        Assert.Equal(dead, HudLevel.Manager.PlayerDeadPanel.ActiveSelf);
        Assert.Equal(shown, HudLevel.Manager.HealthText!.Value);
    }

    [Fact]
    public void At_the_cap_a_heal_pickup_says_so_once_and_stays()
    {
        using var level = new HudLevel();
        var health = SandboxHealth;
        health.ApplyHeal(100f);
        level.Host.Step();
        Assert.True(health.isMaximum);
        var pickup = new SceneObject("First Aid").Add<Heal>();
        level.Host.Step();

        pickup.UseObject();
        // The second use shows that the hint is not stacked and that the pickup is not used up
        // while health is full.
        pickup.UseObject();
        level.Host.Step();

        Assert.Single(HudLevel.Shown(), n => n.id == "max_health");
        Assert.True(pickup != null);
        Assert.Equal(200f, health.Health);
    }

    [Fact]
    public void A_heal_past_the_cap_reads_over_it_for_one_frame_and_is_capped_in_the_next()
    {
        using var world = new PlayerWorld(setUp: p => p.Get<HealthManager>()!.Health = 190f);
        world.Health.ApplyHeal(50f);
        Assert.Equal(240f, world.Health.Health);
        world.Host.Step();
        Assert.Equal(200f, world.Health.Health);
    }

    [Fact]
    public void A_hit_adds_a_tenth_of_blood_that_fades_after_two_seconds_and_low_health_keeps_it_full()
    {
        using var world = new PlayerWorld();
        var health = world.Health;
        // Keeps health at 20 after the hit, so the blood can fade without healing playing a part.
        health.regeneration = false;
        health.ApplyDamage(80f);
        Assert.Equal(0.1f, health.BloodAmount, 4);
        Assert.Equal(0.1f, health.bloodEffect!.bloodAmount, 4);
        world.Host.StepSeconds(1.9f);
        Assert.Equal(0.1f, health.BloodAmount, 4);
        // The first 0.1 s completes the two seconds of waiting, the middle part is the fade
        // itself, and the last 0.1 s is slack.
        world.Host.StepSeconds(0.1f + health.painStopTime * 10f + 0.1f);
        Assert.Equal(0f, health.BloodAmount, 4);

        // Takes health from 20 to 14, which is low enough to keep the blood full and slow the
        // player. At 20 it still faded.
        health.ApplyDamage(6f);
        world.Host.StepSeconds(6f);
        Assert.Equal(health.maxPainAmount, health.BloodAmount);
        Assert.Equal(health.lowWalkSpeed, world.Player.walkSpeed);
        Assert.Equal(health.lowRunSpeed, world.Player.runSpeed);
    }

    [Fact]
    public void Regeneration_waits_from_the_last_hit_stops_above_100_and_never_revives_the_dead()
    {
        using var world = new PlayerWorld();
        var health = world.Health;
        health.ApplyDamage(40f);
        world.Host.StepSeconds(1f);
        health.ApplyDamage(10f);
        // Counted from the second hit. More than the full wait has passed since the first one, so
        // health still at 50 shows that a new hit starts the wait again.
        world.Host.StepSeconds(health.timeWaitAfterDamage - 0.1f);
        Assert.Equal(50f, health.Health);
        world.Host.StepSeconds(40f);
        // Healing is added in small steps, so the last one may carry health slightly past 100.
        Assert.InRange(health.Health, 100f, 100.1f);

        // At most about 0.1 is left after this hit, which counts as dead. From then on neither
        // time, damage nor healing may change the 0.
        health.ApplyDamage(100f);
        world.Host.StepSeconds(health.timeWaitAfterDamage + 5f);
        Assert.True(health.isDead);
        Assert.Equal(0f, health.Health);
        world.Health.ApplyDamage(5f);
        world.Health.ApplyHeal(50f);
        Assert.Equal(0f, health.Health);
    }

    /// <summary>
    /// With thresholds 50, 25 and 10, a health of 20 is below the first two and takes the speed of
    /// the later one, 2. At exactly 50 the base speed 0.8 still holds.
    /// </summary>
    [Theory]
    [InlineData(30, 1.5f)]
    [InlineData(20, 2f)]
    [InlineData(5, 3f)]
    [InlineData(60, 0.8f)]
    [InlineData(50, 0.8f)]
    public void The_heart_beats_at_the_last_threshold_at_or_above_the_shown_health(int shown, float speed)
    {
        using var host = Host.WithScene(_ => { });
        var heart = new SceneObject("Heart").Add<HeartBeat>();
        heart.beatSpeed = 0.8f;
        heart.heartBeatSpeeds = [new() { health = 50, speed = 1.5f }, new() { health = 25, speed = 2f }, new() { health = 10, speed = 3f }];

        Assert.Equal(speed, heart.SpeedFor(shown));
    }

    /// <summary>
    /// Checks the same choice through the real HUD, from damage to the speed of the running
    /// animation. A health of 40 falls under the first threshold and 8 under the last.
    /// </summary>
    [Theory]
    [InlineData(100f, 1f)]
    [InlineData(40f, 1.5f)]
    [InlineData(8f, 3f)]
    public void The_hud_heart_beats_faster_as_health_falls(float left, float speed)
    {
        using var level = new HudLevel();
        SandboxHealth.ApplyDamage(100f - left);
        level.Host.Step(2);

        var heart = HudLevel.Manager.HealthText!.Transform.Parent!.Object.FindInChildren<HeartBeat>(true)!;
        Assert.Equal(speed, heart.m_animation[heart.heartAnimation]!.Speed);
        Assert.True(heart.m_animation.IsPlaying);
    }
}
