/*
 * Checks the balance of a zombie fight by measuring gaps, times and health over simulated frames.
 * Most tests build a ZombieWorld with the player at a chosen spot and let the chase or attack run,
 * while the wall test calls the blow directly. The last one uses an ArmsWorld to fire a real
 * pistol shot at a zombie placed in its build callback.
 */
using System.Numerics;
using Vantor.Content;
using Vantor.Content.Enemies;
using Vantor.Game.Tests.Items;
using Vantor.Game.Tests.Player;
using Vantor.Platform;

namespace Vantor.Game.Tests.Enemies;

/// <summary>The fight's fairness: a player who runs gets away, a warned blow can be dodged, an aimed shot lands.</summary>
public sealed class ZombieFightTests
{
    [Theory]
    [InlineData(100f)]
    [InlineData(10f)]   // slowed by low health, still faster
    public void A_running_player_outdistances_a_chasing_zombie(float health)
    {
        using var w = new ZombieWorld(ZombieWorld.At(0f, 2.5f));
        w.PlayerHealth.Health = health;
        w.Host.Step();
        Assert.True(w.Zombie.playerChased);
        w.World.Hold(KeyCode.W, KeyCode.LeftShift);
        // The first half second is left out of the comparison so that both can get moving. Over
        // the next two seconds the gap must grow by more than 0.5.
        w.Host.StepSeconds(0.5f);
        var gapEarly = w.Zombie.PlayerDistance();
        w.Host.StepSeconds(2f);
        Assert.True(w.Zombie.PlayerDistance() > gapEarly + 0.5f, $"gap {gapEarly} then {w.Zombie.PlayerDistance()}");
        Assert.Equal(health, w.PlayerHealth.Health);
    }

    [Fact]
    public void The_zombie_is_heard_rearing_back_well_before_its_blow_lands()
    {
        using var w = new ZombieWorld(ZombieWorld.At(0f, 1.2f));
        w.Host.StepUntil(() => w.PlayerHealth.Health < 100f, 180);
        var warned = w.Host.AudioPlays.OfClip("sfx/zombie_alert").First();
        // Frames since the warning times the frame time gives seconds: 54 frames at 1/60 are 0.9
        // seconds.
        var warning = (Time.FrameCount - warned.Frame) * Time.UnscaledFrameTime;
        Assert.InRange(warning, 0.7f, ZombieClips.StrikeTime + 0.05f);
    }

    [Fact]
    public void A_player_who_steps_back_on_the_warning_is_not_hit()
    {
        using var w = new ZombieWorld(ZombieWorld.At(0f, 1.4f));
        w.Host.StepUntil(() => w.Host.AudioPlays.OfClip("sfx/zombie_alert").Any(), 180);
        w.World.Hold(KeyCode.W, KeyCode.LeftShift);
        // Runs past the moment of the strike, so full health means that the blow missed and not
        // that it was still to come.
        w.Host.StepSeconds(ZombieClips.StrikeTime + 0.2f);
        Assert.Equal(100f, w.PlayerHealth.Health);
    }

    [Fact]
    public void A_blow_in_reach_does_not_pass_through_a_wall()
    {
        // The player starts far off so that no attack begins early. The wall at 0.75 then stands
        // between the zombie and the player at 1.2, a distance at which an unobstructed blow
        // lands.
        using var w = new ZombieWorld(ZombieWorld.At(30f, 30f), zombie => zombie.AttackDamage = new Vector2(10f, 10f),
            build: () => PlayerWorld.Solid("Wall", new Vector3(0f, 1.5f, 0.75f), new Vector3(4f, 3f, 0.1f)));
        w.Host.Step();
        w.MovePlayer(ZombieWorld.At(0f, 1.2f));
        w.Host.Step();
        w.Zombie.AttackPlayer();
        Assert.Equal(100f, w.PlayerHealth.Health);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(1.5f)]
    [InlineData(4f)]
    public void A_level_centred_shot_meets_a_facing_zombie(float distance)
    {
        ZombieBehaviour zombie = null!;
        using var w = new ArmsWorld(() =>
        {
            // The walkable floor is added before the zombie whose agent moves on it.
            new SceneObject("Navigation").Add<NavSurface>().Mesh = new NavMeshBuilder().AddRectangle(Vector3.Zero, 40f, 40f).Build();
            zombie = ZombieTemplate.Create("Zombie", new Vector3(0f, 0f, distance), 180f, null);
        });
        w.DrawPistol();
        // Loaded explicitly, so an empty pistol cannot be the reason for a miss.
        w.Pistol.bulletsRemaining = 10;
        w.Tap(KeyCode.Mouse0);
        w.Host.Step();
        Assert.True(zombie.npcHealth!.Health < 100, $"the shot missed the zombie {distance} m away");
    }
}
