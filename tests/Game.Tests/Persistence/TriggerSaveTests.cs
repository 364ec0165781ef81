/*
 * Walks the player through three trigger volumes in the Sandbox, saves everything, loads the level
 * again and checks that each volume remembers what happened. Volumes that were not entered must
 * come back unfired, so a restore that marks everything would fail too.
 */
using Vantor.Content;
using Vantor.Platform;

namespace Vantor.Game.Tests.Persistence;

public sealed class TriggerSaveTests
{
    [Fact]
    public void A_fired_scare_a_shown_hint_and_the_ambience_zone_that_took_over_come_back_from_a_full_save()
    {
        ContentCatalog.RegisterAssets();
        using var level = new SaveLevel();
        level.Walk("scare-falling-board");
        level.Walk("hint-beam");
        level.Walk("ambience-basement");
        level.Host.StepSeconds(5f);
        Assert.Single(level.Host.AudioPlays.OfClip("sfx/sting_1"));
        level.Save(allData: true);

        // Has to be set before the restart, since the level decides while loading whether to
        // restore a save.
        Prefs.Prefs.Game_LoadState(1);
        level.Restart();
        level.Host.StepSeconds(1f);

        Assert.True(SaveLevel.Participant<Jumpscare>("scare-falling-board").isPlayed);
        Assert.True(SaveLevel.Participant<TriggerAnimation>("scare-gallery-figure") is { isPlayed: false });
        var hint = SaveLevel.Participant<TriggerHint>("hint-beam");
        Assert.True(hint.isShown && hint.Enabled);
        Assert.False(SaveLevel.Participant<TriggerHint>("hint-loft").isShown);
        var ambience = SaveLevel.Player.Get<ScriptManager>()!.AmbienceSource!;
        Assert.True(SaveLevel.Participant<AmbienceZone>("ambience-basement").triggerEnter);
        Assert.False(SaveLevel.Participant<AmbienceZone>("ambience-house-hall").triggerEnter);
        Assert.Equal(("ambience/drone_1", 0.9f, true), (ambience.Clip!.Name, ambience.Volume, ambience.IsPlaying));

        // The recorder still holds the sting from before the save. Clearing it leaves just what
        // the second walk plays, which must be nothing.
        level.Host.AudioPlays.Clear();
        level.Walk("scare-falling-board");
        Assert.Empty(level.Host.AudioPlays.OfClip("sfx/sting_1"));
        Assert.Empty(level.Host.LogTexts(LogLevel.Exception));
    }
}
