/*
 * Replays a recorded walkthrough of the house through the engine's input source and checks which
 * triggers it set off. Events that pass quickly are noted while the replay runs, and lasting
 * results are checked after it has ended. The replay reads the game clock, so its input keeps pace
 * with the stepped frames.
 */
using Quellmark.Camera.Shaker;
using Vantor.Content;
using Vantor.Content.Levels.House;
using Vantor.Game.Tests.Core;
using Vantor.Platform;

namespace Vantor.Game.Tests.Interaction;

/// <summary>The house's triggers met by its walkthrough, walked by input alone.</summary>
public sealed class HouseTriggersTests
{
    [Fact]
    public void The_walkthrough_meets_the_falling_board_once_the_figure_the_beam_hint_and_both_ambiences()
    {
        ContentCatalog.RegisterAssets();
        using var level = new HudLevel();
        var path = Path.Combine(Application.ContentPath, "data", "walkthroughs", "house.txt");
        var replay = new ReplayInputSource(InputScript.Parse(File.ReadAllText(path), path), () => Time.UnscaledGameTime);
        level.Host.Engine.InputSource = replay;
        var player = HudLevel.Manager.Player.Get<PlayerController>()!;
        var registry = player.Get<ScriptManager>()!;
        var ambience = registry.AmbienceSource!;
        var shaker = player.Object.FindInChildren<CameraShaker>()!;
        var board = EngineObject.FindByName(HouseScares.FallingBoardName)!;
        var scare = EngineObject.FindFirst<Jumpscare>()!;
        var hintText = HudLevel.Manager.HintNotification.Transform.Find("HintText")!.Object.Get<Text>()!;

        string? hallAmbience = null, beamHint = null;
        var shookOnScare = false;
        // The condition doubles as a probe that runs as the level is stepped. The ??= keeps the
        // first match, so later changes of music or hint text do not overwrite it, and the shake
        // is sampled until seen once. The limit of 2400 steps ends a replay that never finishes.
        level.Host.StepUntil(() =>
        {
            var p = player.Transform.Position;
            if (p.Z < 0f && ambience.Volume > 0.55f) hallAmbience ??= ambience.Clip?.Name;
            if (scare.isPlayed && !shookOnScare) shookOnScare = shaker.IsShaking();
            if (hintText.Value.Contains("crawl", StringComparison.Ordinal)) beamHint ??= hintText.Value;
            return replay.IsFinished;
        }, 60 * 40);
        // Gives the last change of ambience time to reach its full volume before it is compared
        // exactly.
        level.Host.StepSeconds(3f);

        Assert.Equal(HouseAmbience.HouseLoop, hallAmbience);
        Assert.True(scare.isPlayed && shookOnScare);
        Assert.Single(level.Host.AudioPlays.OfClip("sfx/sting_1"));
        Assert.InRange(board.Transform.Position.Y, 3f, 3.05f);
        Assert.Single(level.Host.AudioPlays.OfClip("sfx/zombie_groan_1"));
        Assert.Equal("Hold C to crawl under the beam", beamHint);
        Assert.Equal(HouseAmbience.BasementLoop, ambience.Clip!.Name);
        Assert.Equal(0.9f, ambience.Volume);
        Assert.True(ambience.IsPlaying);
        // An exception that was logged without stopping the run would otherwise go unnoticed.
        Assert.Empty(level.Host.LogTexts(LogLevel.Exception));
    }
}
