/*
 * Plays a level from its start to its end dialogue through FlowFixture and checks what that leaves
 * in the stored preferences, on the screens and in Time.Scale. The chosen level, the unlock count
 * and the coin balance come from preferences, so a test that depends on them passes them to the
 * fixture up front. It then calls the flow directly or taps Escape, and steps the host until the
 * delayed result is due. Levels are numbered from 0, and the unlock count is the number of the
 * highest open level. Game time stands still during an advert, so the order of steps matters: the
 * normal time scale can be read only after the advert has closed.
 */
using Vantor.Platform;

namespace Vantor.Game.Tests.LevelFlow;

public sealed class LevelFlowTests
{
    /// <summary>
    /// Returns a delegate instead of writing at once, so the values are stored when the fixture
    /// runs it and not while its arguments are being built.
    /// </summary>
    static Action Prefs(int selected, int unlocked, int coins = 0) => () =>
    {
        LevelPrefs.Set(LevelPrefs.SelectedLevel, selected);
        LevelPrefs.Set(LevelPrefs.TotalLevelsUnlocked, unlocked);
        LevelPrefs.Set(LevelPrefs.TotalCoinsEarned, coins);
    };

    static void Win(FlowFixture f)
    {
        f.Flow.levelFail_CompleteStatusEvent(true);
        // The complete dialogue follows the event by two seconds, so 2.1 seconds lands just past
        // it.
        f.Host.StepSeconds(2.1f);
        // The level-end advert holds game time while it shows.
        f.Host.StepUntil(() => !FlowFixture.Ads.IsShowing, 200);
    }

    [Fact]
    public void The_chosen_level_is_switched_on_with_the_player_at_its_spawn_and_its_objective_shown()
    {
        using var f = new FlowFixture(levels: 3, prefs: () => { LevelPrefs.Set(LevelPrefs.SelectedLevel, 2); LevelPrefs.Set(LevelPrefs.Video, 1); });

        Assert.Equal([false, false, true], f.Flow.Levels.Select(l => l.ActiveSelf));
        Assert.Equal(2f, f.Flow.player.Transform.Position.X);
        Assert.Same(f.Flow.Levels[2].Get<LevelModel_Handler>(), f.Flow.returnLevelModelHandler());
        Assert.True(f.Flow.objDialoug.ActiveSelf);
        Assert.Equal("Objective 2", f.Flow.objText.Value);
        Assert.Equal(1, FlowFixture.Pref(LevelPrefs.ComingFromGP));
        Assert.Contains("Level No: 2", f.Host.LogTexts(LogLevel.Info));
    }

    [Fact]
    public void A_stale_level_preference_plays_the_first_level_instead_of_failing()
    {
        // Two levels have the numbers 0 and 1, so 7 points at nothing. The flow falls back to
        // level 0 and also writes 0 back, which keeps later reads of the preference in step with
        // the level being played.
        using var f = new FlowFixture(levels: 2, prefs: Prefs(selected: 7, unlocked: 0));

        Assert.True(f.Flow.Levels[0].ActiveSelf);
        Assert.Equal(0, FlowFixture.Pref(LevelPrefs.SelectedLevel));
        Assert.Contains(f.Host.LogTexts(LogLevel.Warning), t => t.Contains("no level 7", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(2, 2, 3)] // the highest unlocked level opens the next
    [InlineData(1, 3, 3)] // replaying an earlier level unlocks nothing
    [InlineData(4, 4, 4)] // the last level has nothing after it
    [InlineData(0, 0, 1)]
    public void Completing_a_level_unlocks_the_next_only_from_the_highest_one(int selected, int unlocked, int expected)
    {
        // Five levels are numbered 0 to 4. Selected 2 with 2 unlocked gives 3, while selected 4
        // with 4 unlocked stays at 4 because there is no level 5 to open.
        using var f = new FlowFixture(levels: 5, prefs: Prefs(selected, unlocked));
        Win(f);

        Assert.True(f.Flow.completeScreen.ActiveSelf);
        Assert.Equal(expected, FlowFixture.Pref(LevelPrefs.TotalLevelsUnlocked));
        Assert.Equal(expected, f.Flow.unlockedLevel);
        Assert.Equal(1f, Time.Scale);
    }

    /// <summary>
    /// A win pays 100, so 60 becomes 160. The display counts up from 0, not from the old balance,
    /// and its last step is cut short: 150 goes to 160 and not to 175. The empty string at the head
    /// of the list is the text before counting starts.
    /// </summary>
    [Fact]
    public void The_award_is_added_to_the_balance_and_the_display_climbs_in_25s_to_the_real_balance()
    {
        using var f = new FlowFixture(prefs: Prefs(0, 0, coins: 60));
        var shown = new List<string>();
        f.Flow.levelFail_CompleteStatusEvent(true);
        // Checked before the host is stepped: the gameplay buttons go away in the event call
        // itself, not with the dialogue two seconds later.
        Assert.All(f.Flow.gpButtons, b => Assert.False(b.ActiveSelf));
        f.Host.StepUntil(() => f.Flow.completeScreen.ActiveSelf, 200);
        f.Host.StepUntil(() =>
        {
            var text = f.Flow.totalCoinsEarned!.Value;
            // Several frames can pass with the same text, so a value is recorded only when it
            // differs from the last one.
            if (shown.Count == 0 || shown[^1] != text) shown.Add(text);
            return text == "160";
        }, 200);

        Assert.Equal(160, FlowFixture.Pref(LevelPrefs.TotalCoinsEarned));
        Assert.Equal(["", "0", "25", "50", "75", "100", "125", "150", "160"], shown);
        Assert.Equal(1, FlowFixture.Shown("ShowVideo"));
    }

    [Fact]
    public void A_level_ends_once_however_often_its_end_is_reached()
    {
        // Starting from 0 coins makes a repeated award visible: one end pays 100, two would pay
        // 200. The closing call reports a failure, which must not open the failed screen on a
        // level already won.
        using var f = new FlowFixture(prefs: Prefs(0, 0, coins: 0));
        f.Flow.levelFail_CompleteStatusEvent(true);
        f.Flow.levelFail_CompleteStatusEvent(true);
        f.Flow.levelFail_CompleteStatusEvent(false);
        f.Host.StepSeconds(3f);

        Assert.Equal(100, FlowFixture.Pref(LevelPrefs.TotalCoinsEarned));
        Assert.Equal(1, FlowFixture.Pref(LevelPrefs.TotalLevelsUnlocked));
        Assert.False(f.Flow.failedScreen.ActiveSelf);
    }

    [Fact]
    public void Without_a_coin_store_the_complete_dialogue_shows_without_an_award()
    {
        using var f = new FlowFixture(prefs: Prefs(0, 0, coins: 40));
        // The store is destroyed and a frame stepped before the win, so the flow meets a missing
        // store when it comes to pay the award. The balance stays at 40 and the coin text stays
        // empty.
        EngineObject.Destroy(StoreScriptHandler.storeScript!.Object);
        f.Host.Step();
        Win(f);

        Assert.True(f.Flow.completeScreen.ActiveSelf);
        Assert.Equal(40, FlowFixture.Pref(LevelPrefs.TotalCoinsEarned));
        Assert.Equal("", f.Flow.totalCoinsEarned!.Value);
    }

    [Fact]
    public void The_level_model_ends_the_level_after_its_delay_and_the_two_second_pause()
    {
        using var f = new FlowFixture(prefs: Prefs(0, 0));
        // The argument is a delay of 1 second, and the flow's own pause adds 2. The dialogue is
        // therefore due at 3 seconds: still hidden at 2.9, open at 3.1.
        f.Flow.returnLevelModelHandler()!.LevelComplete(1);
        f.Host.StepSeconds(2.9f);
        Assert.False(f.Flow.completeScreen.ActiveSelf);
        f.Host.StepSeconds(0.2f);
        Assert.True(f.Flow.completeScreen.ActiveSelf);
    }

    [Fact]
    public void A_failed_level_slows_time_to_a_crawl_and_unlocks_nothing()
    {
        using var lost = new FlowFixture(prefs: Prefs(0, 0));
        lost.Flow.levelFail_CompleteStatusEvent(false);
        lost.Host.StepSeconds(2.1f);
        Assert.True(lost.Flow.failedScreen.ActiveSelf);
        // The advert's hold comes first and stops time completely. The crawl of 0.01 shows only
        // once the advert has closed.
        Assert.Equal(0f, Time.Scale);
        lost.Host.StepUntil(() => !FlowFixture.Ads.IsShowing, 200);
        Assert.Equal(0.01f, Time.Scale);
        Assert.Equal(0, FlowFixture.Pref(LevelPrefs.TotalLevelsUnlocked));
    }

    [Fact]
    public void Escape_pauses_at_a_crawl_with_an_advert_even_over_the_complete_dialogue_and_resume_restores_time()
    {
        using var f = new FlowFixture(prefs: Prefs(0, 0));
        f.Host.Input.Tap(KeyCode.Escape);
        f.Host.Step();
        Assert.True(f.Flow.pauseScreen.ActiveSelf);
        Assert.Equal(1, FlowFixture.Shown("ShowInterstitial"));
        Assert.Equal(0f, Time.Scale);

        // Game time is stopped here, so only the real clock can run the advert out. The step after
        // it lets the close take effect, and the scale moves from 0 to 0.01.
        f.Host.AdvanceRealTime(2.0);
        f.Host.Step();
        Assert.Equal(0.01f, Time.Scale);
        f.Flow.resumeGameplay();
        Assert.False(f.Flow.pauseScreen.ActiveSelf);
        Assert.Equal(1f, Time.Scale);

        Win(f);
        f.Host.AdvanceRealTime(2.0);
        f.Host.Step();
        f.Host.Input.Tap(KeyCode.Escape);
        f.Host.Step();
        Assert.True(f.Flow.pauseScreen.ActiveSelf && f.Flow.completeScreen.ActiveSelf);
    }

    [Fact]
    public void Escape_that_closes_an_advert_does_not_also_pause()
    {
        // The advert and the pause screen both react to Escape, and here a single press reaches
        // them in the same frame. It has to be used up by the advert.
        using var f = new FlowFixture(prefs: Prefs(0, 0));
        AdsManager.adsManager!.ShowRewardedVideo();
        f.Host.Input.Tap(KeyCode.Escape);
        f.Host.Step();

        Assert.False(FlowFixture.Ads.IsShowing);
        Assert.False(f.Flow.pauseScreen.ActiveSelf);
    }

    [Theory]
    [InlineData(1, 2, "Test")]      // on to the next level: the same scene again
    [InlineData(4, 4, "MainMenu")]  // after the last level: home
    public void Next_goes_on_to_the_next_level_or_home_after_the_last(int selected, int expectedLevel, string expectedScene)
    {
        using var f = new FlowFixture(prefs: Prefs(selected, selected));
        // Gives the last-level case a menu scene to load; an empty object is enough, as only the
        // scene's name is checked.
        f.Host.Engine.Scenes.Register(1, "MainMenu", _ => new SceneObject("Menu").SetActive(true));
        // The old flow is kept because the next level reloads a scene of the same name. The name
        // alone could not show that anything was loaded, but a destroyed object tests as false.
        var before = f.Flow;
        f.Flow.next();
        Assert.Equal(expectedLevel, FlowFixture.Pref(LevelPrefs.SelectedLevel));

        f.Host.Step();
        Assert.Equal(expectedScene, f.Host.Engine.Scenes.Active.Name);
        Assert.False(before);
    }

    [Fact]
    public void The_loading_bar_fills_in_physics_steps_and_stops_full()
    {
        using var f = new FlowFixture();
        var bar = f.Flow.LoadingImage = UiWidgets.Image(f.Flow.objText.Transform.Parent!, "Bar", Color.White);
        bar.FillAmount = 0f;
        f.Flow.Isloading = true;
        f.Host.StepSeconds(0.5f);
        // About 0.075 in half a second is 0.15 a second, so the bar needs roughly 6.7 seconds to
        // fill. It must end at exactly 1, without running over.
        Assert.InRange(bar.FillAmount, 0.07f, 0.08f);

        f.Host.StepUntil(() => !f.Flow.Isloading, 60 * 8);
        Assert.Equal(1f, bar.FillAmount);
    }

    [Fact]
    public void Pausing_again_within_a_few_minutes_shows_no_second_advert()
    {
        using var f = new FlowFixture(prefs: Prefs(0, 0));
        void PauseAndResume()
        {
            f.Host.Input.Tap(KeyCode.Escape);
            f.Host.Step();
            f.Host.StepUntil(() => !FlowFixture.Ads.IsShowing, 200);
            f.Flow.resumeGameplay();
            // Leaves a frame without the key, so that the next tap counts as a new press and not
            // as a held key.
            f.Host.Step();
        }

        PauseAndResume();
        f.Host.AdvanceRealTime(60.0);
        PauseAndResume();
        Assert.Equal(1, FlowFixture.Shown("ShowInterstitial"));

        // Moving on by the whole gap puts the next pause beyond it, whatever length the gap is set
        // to.
        f.Host.AdvanceRealTime(AdsManager.adsManager!.PauseAdvertGap);
        PauseAndResume();
        Assert.Equal(2, FlowFixture.Shown("ShowInterstitial"));
    }

    [Fact]
    public void The_skip_button_ends_the_cut_scene_at_once_and_only_once()
    {
        using var f = new FlowFixture(prefs: Prefs(1, 1));
        var model = f.Flow.returnLevelModelHandler()!;
        model.cutSceneDuration = 5f;
        var ended = 0;
        model.onCutSceneEndEvent.Add(() => ended++);
        // The buttons are hidden first, so finding them active after the skip proves that the skip
        // brought them back.
        f.Flow.hideButtons();
        model.StartRoutine(model.cutSceneCalled());

        f.Host.Step();
        f.Flow.skipButtonPressed();
        Assert.Equal(1, ended);
        Assert.True(f.Flow.objDialoug.ActiveSelf);
        Assert.All(f.Flow.gpButtons, b => Assert.True(b.ActiveSelf));

        f.Flow.skipButtonPressed();
        // Six seconds runs past the 5-second cut scene, so a routine still waiting for its natural
        // end would raise the event a second time.
        f.Host.StepSeconds(6f);
        Assert.Equal(1, ended);
    }
}
