/*
 * Checks how a level is left: Retry reloads the current one, LoadNextScene goes on to another. The
 * shared helper builds a HudLevel whose save handler has a last save and a fade panel, then a test
 * calls the manager and steps the host. Results are read from the static preferences, where the
 * load state, level name and save name are stored, and from the panels and cursor.
 */
using Vantor.Platform;

namespace Vantor.Game.Tests.Core;

public sealed class SceneChangeTests
{
    /// <summary>
    /// The callback fills in the manager before the level runs, so the save handler already knows
    /// its fade panel and last save at the start.
    /// </summary>
    static HudLevel LevelWithFade(bool reallyPause) => new(gm =>
    {
        gm.reallyPause = reallyPause;
        var save = gm.Object.Get<SaveGameHandler>()!;
        save.dataBetweenScenes = true;
        save.lastSave = "Save2.sav";
        var canvas = UiWidgets.Canvas("Fade", 50);
        var image = UiWidgets.Image(canvas.Transform, "FadeImage", Color.Black);
        image.RectTransform.Stretch();
        var fade = image.Object.Add<UIFadePanel>();
        fade.FadeImage = image;
        fade.FadeSpeed = 2f;
        fade.startFadeOut = true;
        save.fadeControl = fade;
    });

    [Fact]
    public void Retry_from_a_real_pause_darkens_the_screen_and_reloads_the_level_with_load_state_1()
    {
        using var level = LevelWithFade(reallyPause: true);
        var first = HudLevel.Manager;
        level.Host.StepSeconds(1f);
        level.Press(KeyCode.Escape);
        Assert.Equal(0f, Time.Scale);

        first.Retry();
        // The level has been reloaded once the static Manager is a different object; 300 steps is
        // the limit. The fade has to advance although Time.Scale was 0 when Retry was called.
        level.Host.StepUntil(() => HudLevel.Manager != first, 300);

        Assert.Equal(1, Prefs.Prefs.Game_LoadState());
        Assert.Equal("Sandbox", Prefs.Prefs.Game_LevelName());
        Assert.Equal("Save2.sav", Prefs.Prefs.Game_SaveName());
        // One more step lets the new level start before its time scale is read.
        level.Host.Step();
        Assert.Equal(1f, Time.Scale);
    }

    [Fact]
    public void Loading_the_next_scene_stores_the_state_ends_the_level_with_the_cursor_shown_and_shows_the_complete_panel()
    {
        using var level = LevelWithFade(reallyPause: false);
        var gm = HudLevel.Manager;
        level.Host.StepSeconds(1f);

        gm.LoadNextScene("Level2");
        // Read without a step in between, so state 2 and the level name must be stored inside the
        // call itself. Retry stores state 1 instead.
        Assert.Equal(2, Prefs.Prefs.Game_LoadState());
        Assert.Equal("Level2", Prefs.Prefs.Game_LevelName());
        Assert.True(Cursor.Visible);
        Assert.False(gm.uiInteractive);
        // With uiInteractive off, Escape must no longer open the pause menu over the ending level.
        level.Press(KeyCode.Escape);
        Assert.False(gm.PauseGamePanel.ActiveSelf);

        level.Host.StepSeconds(1.1f);
        Assert.True(gm.PlayerCompletePanel.ActiveSelf);
        Assert.Equal("Save2.sav", Prefs.Prefs.Game_SaveName());
        Assert.False(HudLevel.Player.controllable);
    }

    [Fact]
    public void Without_data_between_scenes_loading_the_next_scene_does_nothing()
    {
        using var level = LevelWithFade(reallyPause: false);
        var gm = HudLevel.Manager;
        // The helper turns this on, so it is switched off again before the call under test.
        gm.Get<SaveGameHandler>()!.dataBetweenScenes = false;

        gm.LoadNextScene("Level2");
        level.Host.StepSeconds(1.5f);

        // The preferences are static, so this holds only when no level name from another test is
        // left in them.
        Assert.False(Prefs.Prefs.Exist(Prefs.Prefs.LOAD_LEVEL_NAME));
        Assert.False(File.Exists(SaveGameHandler.NextSceneDataPath));
        Assert.True(gm.uiInteractive);
        Assert.False(gm.PlayerCompletePanel.ActiveSelf);
    }
}
