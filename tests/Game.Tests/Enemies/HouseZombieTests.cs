/*
 * Plays a scripted run through the full level and follows one zombie through hearing, chasing and
 * hitting the player. The replay source feeds the script's timed keys and looks to the engine,
 * while the test only steps the host and waits for the stages in order. Each wait has a step
 * limit.
 */
using Vantor.Content;
using Vantor.Game.Tests.Core;
using Vantor.Platform;

namespace Vantor.Game.Tests.Enemies;

/// <summary>The house's zombie, met by a player driven by keys and mouse alone.</summary>
public sealed class HouseZombieTests
{
    /// <summary>West along the hall's south wall from the spawn, then a run south through the door.</summary>
    const string RunIntoTheBackRoom = """
        0.2  look -692 0 0.3
        0.6  down W
        1.35 up W
        1.5  look -692 0 0.3
        1.9  down LeftShift
        1.9  down W
        2.4  up W
        2.4  up LeftShift
        """;

    [Fact]
    public void The_back_room_zombie_hears_the_player_run_in_chases_and_hits_them()
    {
        ContentCatalog.RegisterAssets();
        using var level = new HudLevel();
        var host = level.Host;
        // The script's times are read against the unscaled game clock.
        var replay = new ReplayInputSource(InputScript.Parse(RunIntoTheBackRoom, "run into the back room"), () => Time.UnscaledGameTime);
        host.Engine.InputSource = replay;
        var player = HudLevel.Manager.Player.Get<PlayerController>()!;
        var health = player.Get<HealthManager>()!;
        var zombie = EngineObject.FindFirst<ZombieBehaviour>()!;

        host.StepUntil(() => zombie.isAttracted, 60 * 6);
        // Hearing must come first; if the zombie were already chasing, sight could have set it
        // off.
        Assert.False(zombie.playerChased, "seen before it was heard");
        Assert.True(player.Transform.Position is { X: < -2f, Z: < -3f }, $"heard from {player.Transform.Position}, not by the door");
        host.StepUntil(() => zombie.playerChased, 60 * 3);
        host.StepUntil(() => health.Health < 100f, 60 * 4);
        // The health lost must lie between AttackDamage.X and AttackDamage.Y, so it is one blow
        // within the range.
        Assert.InRange(100f - health.Health, zombie.AttackDamage.X, zombie.AttackDamage.Y);
        Assert.True(zombie.PlayerDistance() <= zombie.attackDistance);
        Assert.Empty(host.LogTexts(LogLevel.Exception));
    }
}
