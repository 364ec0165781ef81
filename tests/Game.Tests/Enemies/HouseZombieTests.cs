using Vantor.Content;
using Vantor.Game.Tests.Core;
using Vantor.Platform;

namespace Vantor.Game.Tests.Enemies;

/// <summary>The house's zombie, met by a player driven by keys and mouse alone.</summary>
public sealed class HouseZombieTests
{
    /// <summary>West round the table, north up the hall, then a run east through the door into the back room.</summary>
    const string RunIntoTheBackRoom = """
        0.2  look -692 0 0.3
        0.6  down W
        1.0  up W
        1.2  look 692 0 0.3
        1.6  down W
        3.45 up W
        3.6  look 692 0 0.3
        4.0  down LeftShift
        4.0  down W
        5.1  up W
        5.1  up LeftShift
        """;

    [Fact]
    public void The_back_room_zombie_hears_the_player_run_in_chases_and_hits_them()
    {
        ContentCatalog.RegisterAssets();
        using var level = new HudLevel();
        var host = level.Host;
        var replay = new ReplayInputSource(InputScript.Parse(RunIntoTheBackRoom, "run into the back room"), () => Time.UnscaledGameTime);
        host.Engine.InputSource = replay;
        var player = HudLevel.Manager.Player.Get<PlayerController>()!;
        var health = player.Get<HealthManager>()!;
        var zombie = EngineObject.FindFirst<ZombieBehaviour>()!;

        host.StepUntil(() => zombie.isAttracted, 60 * 6);
        Assert.False(zombie.playerChased, "seen before it was heard");
        Assert.True(player.Transform.Position.X > 3f, $"heard from {player.Transform.Position}, not by the door");
        host.StepUntil(() => zombie.playerChased, 60 * 3);
        host.StepUntil(() => health.Health < 100f, 60 * 4);
        Assert.InRange(100f - health.Health, zombie.AttackDamage.X, zombie.AttackDamage.Y);
        Assert.True(zombie.PlayerDistance() <= zombie.attackDistance);
        Assert.Empty(host.LogTexts(LogLevel.Exception));
    }
}
