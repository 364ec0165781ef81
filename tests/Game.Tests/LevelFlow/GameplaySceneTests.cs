/*
 * Loads the real gameplay scene through MenuFixture and checks how the level flow, the lamps, the
 * pause menus and the HUD act together. The preferences passed to the fixture are set before the
 * scene starts and choose the level or mark the intro movie as seen. Tests then press keys, change
 * focus or call the flow directly, step frames and look at which panels are active. The scene
 * holds two pause menus, one of the flow and one of the game manager, and several tests make sure
 * that only the flow's opens.
 */
using Vantor.Content;
using Vantor.Platform;

namespace Vantor.Game.Tests.LevelFlow;

/// <summary>The real gameplay scene: the house as two levels, each switched on by the level flow.</summary>
public sealed class GameplaySceneTests
{
    /// <summary>
    /// Fails with a null reference if the house has no lamp of that name, so renaming one in the
    /// scene breaks these tests.
    /// </summary>
    static Light Lamp(string name) => EngineObject.FindByName("House/" + name)!.Get<Light>()!;

    [Fact]
    public void The_first_level_keeps_the_lamps_lit_and_runs_no_clock()
    {
        using var f = new MenuFixture(scene: ContentCatalog.GameplayIndex);
        var flow = GamePlayScript.gamePlay!;

        Assert.True(flow.Levels[0].ActiveSelf);
        Assert.False(flow.Levels[1].ActiveSelf);
        Assert.True(Lamp("Hall Lamp").Enabled);
        Assert.Null(flow.returnLevelModelHandler()!.timerScript);
        Assert.Equal("Look around the upper floor, then find a way down.", flow.SecondaryObjectiveText!.Value);
        // The level flow owns Escape here; the game manager's own pause menu stays shut.
        f.Host.StepUntil(() => !MenuFixture.Ads.IsShowing, 400);
        // Escape also skips an advert, so the key is pressed only once none is on screen;
        // otherwise the press could be spent on the advert.
        f.Host.Input.Tap(KeyCode.Escape);
        f.Host.Step();
        Assert.True(flow.pauseScreen.ActiveSelf);
        Assert.False(Singleton<Vantor_GameManager>.Instance!.PauseGamePanel.ActiveSelf);
        Assert.True(Cursor.Visible);
    }

    [Fact]
    public void The_night_level_puts_out_the_lamps_but_the_tower_and_starts_its_countdown()
    {
        using var f = new MenuFixture(() => LevelPrefs.Set(LevelPrefs.SelectedLevel, 1), ContentCatalog.GameplayIndex);
        f.Host.Step();
        var flow = GamePlayScript.gamePlay!;

        Assert.True(flow.Levels[1].ActiveSelf);
        Assert.False(Lamp("Hall Lamp").Enabled);
        Assert.False(Lamp("Basement Tube").Enabled);
        // The tower lamp is the exception to the night rule and must stay lit while the house
        // lamps go out.
        Assert.True(Lamp("Tower Lamp").Enabled);
        var timer = flow.returnLevelModelHandler()!.timerScript!;
        Assert.True(timer.Object.ActiveInHierarchy);
        f.Host.StepSeconds(1f);
        // The prefix accepts 02:20 to 02:29, so the test does not hang on the exact second reached
        // while the scene was starting.
        Assert.StartsWith("Time Left: 02:2", timer.timerText.Value, StringComparison.Ordinal);
    }

    [Fact]
    public void Losing_focus_in_a_level_opens_the_level_flows_pause_dialogue_only()
    {
        using var f = new MenuFixture(scene: ContentCatalog.GameplayIndex);
        var flow = GamePlayScript.gamePlay!;
        f.Host.Engine.SetFocused(false);
        f.Host.Step();

        Assert.True(flow.pauseScreen.ActiveSelf);
        Assert.False(Singleton<Vantor_GameManager>.Instance!.PauseGamePanel.ActiveSelf);
        Assert.False(Singleton<Vantor_GameManager>.Instance!.Player.Get<IPlayerControllable>()!.controllable);

        flow.resumeGameplay();
        // Set by hand to stand for a finished level, without playing one to its end.
        flow.levelEnded = true;
        // Focus has to come back first, so that the next call is a fresh loss of focus and not a
        // repeat of the state already set.
        f.Host.Engine.SetFocused(true);
        f.Host.Engine.SetFocused(false);
        f.Host.Step();
        Assert.False(flow.pauseScreen.ActiveSelf);
    }

    [Fact]
    public void Both_pause_menus_of_a_level_name_the_same_actions_alike()
    {
        using var f = new MenuFixture(scene: ContentCatalog.GameplayIndex);
        // Collects button captions, inactive buttons included, because the game manager's panel is
        // shut here. A caption is the text on a button's first child, and those of one or two
        // characters are dropped.
        static string[] Labels(SceneObject pause) =>
            [.. pause.FindAllInChildren<Button>(true).Select(b => b.Transform.GetChild(0).Object.Get<Text>()!.Value).Where(t => t.Length > 2)];

        var flowPause = Labels(GamePlayScript.gamePlay!.pauseScreen);
        var hudPause = Labels(Singleton<Vantor_GameManager>.Instance!.PauseGamePanel);
        Assert.Contains("RETRY", flowPause);
        Assert.Contains("RETRY", hudPause);
        Assert.DoesNotContain("RESTART", flowPause);
    }

    [Fact]
    public void The_crosshair_and_icons_stay_off_under_the_pause_screen_and_come_back_on_resume()
    {
        // Marking the movie as seen keeps it from covering the level, so the HUD is up from the
        // start.
        using var f = new MenuFixture(() => LevelPrefs.Set(LevelPrefs.Video, 1), ContentCatalog.GameplayIndex);
        var hud = Singleton<Vantor_GameManager>.Instance!.MainGamePanel;
        f.Host.StepSeconds(0.5f);
        Assert.True(hud.ActiveInHierarchy);

        f.Host.Input.Tap(KeyCode.Escape);
        f.Host.Step();
        Assert.True(GamePlayScript.gamePlay!.pauseScreen.ActiveSelf);
        Assert.False(hud.ActiveInHierarchy);
        // The freed cursor shows up where the crosshair was: no entry lies under it.
        f.Host.Input.PointAt(Screen.Width / 2f, Screen.Height / 2f);
        f.Host.Step();
        // Either nothing lies under the pointer or it has no button among its parents; a stray
        // click right after pausing then chooses nothing.
        var under = EventSystem.Current!.Pointer.Hovered;
        Assert.True(under == null || under.FindInParents<Button>() == null, $"{under} is a button under the centre");

        // Pausing can bring up an advert, so the test waits it out before resuming.
        f.Host.StepUntil(() => !MenuFixture.Ads.IsShowing, 400);
        GamePlayScript.gamePlay.resumeGameplay();
        f.Host.Step();
        Assert.True(hud.ActiveInHierarchy);
        Assert.False(Cursor.Visible);
    }

    [Fact]
    public void When_time_is_up_the_offer_gets_a_free_cursor_and_no_crosshair_over_it()
    {
        using var f = new MenuFixture(() => LevelPrefs.Set(LevelPrefs.SelectedLevel, 1), ContentCatalog.GameplayIndex);
        var flow = GamePlayScript.gamePlay!;
        var hud = Singleton<Vantor_GameManager>.Instance!.MainGamePanel;
        // Cuts the countdown to its last second, so the offer is due well within the 120 frames
        // allowed.
        flow.returnLevelModelHandler()!.timerScript!.time = 1f;
        f.Host.StepUntil(() => flow.rewardedAd!.ActiveSelf, 120);

        Assert.False(hud.ActiveInHierarchy);
        Assert.True(Cursor.Visible);
        Assert.Equal(CursorLockMode.None, Cursor.LockState);
    }

    [Fact]
    public void The_coins_on_the_complete_screen_sit_inside_their_row_and_the_screen()
    {
        using var f = new MenuFixture(() => LevelPrefs.Set(LevelPrefs.Video, 1), ContentCatalog.GameplayIndex);
        var flow = GamePlayScript.gamePlay!;
        // Opens the screen directly, without winning a level, and writes a five-digit sum to give
        // the row a wide value to hold.
        flow.completeScreen.SetActive(true);
        flow.totalCoinsEarned!.Value = "12500";
        // Lets the layout place the newly shown elements before their corners are read.
        f.Host.Step(2);

        var row = Corners(flow.totalCoinsEarned.Transform.Parent!.Object.Get<RectTransform>()!);
        var value = Corners(flow.totalCoinsEarned.RectTransform);
        var column = Corners(flow.completeScreen.Transform.Find("Column")!.Object.Get<RectTransform>()!);
        Assert.True(Inside(value, row), $"value {value} outside its row {row}");
        Assert.True(Inside(row, column), $"row {row} outside the column {column}");
    }

    /// <summary>
    /// Corner 0 is the bottom left and corner 2 the top right, so these two are enough to describe
    /// an upright rectangle.
    /// </summary>
    static (float Left, float Bottom, float Right, float Top) Corners(RectTransform rect)
    {
        var corners = new System.Numerics.Vector3[4];
        rect.GetWorldCorners(corners);
        return (corners[0].X, corners[0].Y, corners[2].X, corners[2].Y);
    }

    /// <summary>
    /// Allows half a unit of overhang per side for rounding: a left edge at 99.6 passes against an
    /// outer edge at 100, one at 99.4 does not.
    /// </summary>
    static bool Inside((float Left, float Bottom, float Right, float Top) inner, (float Left, float Bottom, float Right, float Top) outer) =>
        inner.Left >= outer.Left - 0.5f && inner.Right <= outer.Right + 0.5f && inner.Bottom >= outer.Bottom - 0.5f && inner.Top <= outer.Top + 0.5f;
}
