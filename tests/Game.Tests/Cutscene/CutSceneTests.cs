/*
 * Runs the cut-scene on a test host and checks when its play and skip buttons appear, what a press
 * loads and how it copes with a missing film or a bad target scene. Open registers the scene with
 * a callback that captures its script in Cut and applies the test's edit, then starts the engine,
 * so Cut is null before Open. Tests then press buttons with the pointer through Click, or call the
 * script's methods directly. EndingCutSceneTests reaches the same scene from the gameplay flow
 * instead.
 */
using System.Numerics;
using Quellmark.Configuration;
using Vantor.Content;
using Vantor.Platform;

namespace Vantor.Game.Tests.Cutscene;

/// <summary>The real cut-scene scene, clicked through with the pointer.</summary>
public sealed class CutSceneTests : IDisposable
{
    readonly Host host;

    public CutSceneTests()
    {
        // The configuration is static, so values left by an earlier test must be gone before the
        // host is built.
        ConfigManager.Reset();
        ContentCatalog.RegisterAssets();
        host = new Host();
        ContentCatalog.RegisterScenes(host.Engine.Scenes);
    }

    public void Dispose()
    {
        ConfigManager.Reset();
        host.Dispose();
    }

    CutSceneScript Cut = null!;

    /// <summary>Starts the cut-scene; <paramref name="change"/> edits its script as the level data would, before it starts.</summary>
    void Open(Action<CutSceneScript>? change = null)
    {
        // Takes the place of the registration made in the constructor, so that the script can be
        // caught and edited while the scene is being built.
        host.Engine.Scenes.Register(ContentCatalog.CutSceneIndex, CutSceneScene.Name, s =>
        {
            CutSceneScene.Build(s);
            // Roots without the script yield null and are skipped. First throws if no root has
            // one.
            Cut = s.GetRoots().Select(r => r.FindInChildren<CutSceneScript>(true)).First(c => c != null)!;
            change?.Invoke(Cut);
        });
        host.Engine.Start(ContentCatalog.CutSceneIndex);
        host.Step();
    }

    void Click(SceneObject target)
    {
        // Corners 0 and 2 lie diagonally, so their average is the centre. Corner heights count
        // from the bottom and the pointer's from the top: with a screen 1080 high and corners at
        // 100 and 200, the pointer goes to 1080 - 150 = 930.
        var corners = new Vector3[4];
        target.Get<RectTransform>()!.GetWorldCorners(corners);
        host.Input.PointAt((corners[0].X + corners[2].X) / 2f, Screen.Height - (corners[0].Y + corners[2].Y) / 2f);
        // Move, press and release each get their own frame, so the pointer is already over the
        // target when the button goes down.
        host.Step();
        host.Input.Hold(KeyCode.Mouse0);
        host.Step();
        host.Input.Release(KeyCode.Mouse0);
        host.Step();
    }

    [Fact]
    public void A_first_visit_plays_the_film_offers_play_when_it_ends_and_remembers_the_visit()
    {
        Open();
        Assert.False(Cut.skipButton.ActiveSelf);
        Assert.False(Cut.playButton.ActiveSelf);
        Assert.True(Cut.film!.IsPlaying);

        // The limit is 1200 steps, 20 seconds at 60 steps a second, which leaves room for a film
        // of 15 to 17 seconds.
        host.StepUntil(() => Cut.playButton.ActiveSelf, 60 * 20);
        Assert.InRange(Cut.film.Clip!.Length, 15.0, 17.0);
        Assert.True(Time.UnscaledGameTime >= Cut.film.Clip.Length - 0.1);

        Click(Cut.playButton);
        host.StepUntil(() => host.Engine.Scenes.Active.Name == CutSceneScene.NextScene, 120);

        // 2 is the value the repeat-visit test stores to get the skip button at once.
        Assert.Equal(2, LevelPrefs.Get(LevelPrefs.Cut));
        Assert.Empty(host.LogTexts(LogLevel.Exception));
    }

    [Fact]
    public void A_repeat_visit_offers_skip_from_the_start_and_repeated_presses_start_one_load()
    {
        LevelPrefs.Set(LevelPrefs.Cut, 2);
        Open();
        Assert.True(Cut.skipButton.ActiveSelf);
        var loads = 0;
        host.Engine.Scenes.Register(ContentCatalog.MainMenuIndex, CutSceneScene.NextScene, s =>
        {
            loads++;
            Content.Scenes.Flow.MainMenuScene.Build(s);
        });

        // All three calls come before the next step, so no scene change can separate them. The
        // replaced menu builder counts how often the scene is really built.
        Cut.SkipButton();
        Cut.SkipButton();
        Cut.NextButton();
        host.StepUntil(() => host.Engine.Scenes.Active.Name == CutSceneScene.NextScene, 120);
        // Gives a second queued load time to show up in the count.
        host.Step(5);

        Assert.Equal(1, loads);
    }

    [Fact]
    public void A_film_that_cannot_play_counts_as_seen_and_the_play_button_comes_at_once()
    {
        Open(c => c.film!.Clip = null);
        Assert.True(Cut.playButton.ActiveSelf);
        Assert.Empty(host.LogTexts(LogLevel.Exception));
    }

    [Fact]
    public void The_play_button_comes_after_its_wait_while_the_film_still_runs()
    {
        // The checks at 1.5 and 2.5 seconds lie on either side of the 2 second wait, both long
        // before the film ends.
        Open(c => c.playButtonWait = 2f);
        host.StepSeconds(1.5f);
        Assert.False(Cut.playButton.ActiveSelf);

        host.StepSeconds(1f);

        Assert.True(Cut.playButton.ActiveSelf);
        Assert.True(Cut.film!.IsPlaying);
    }

    [Fact]
    public void A_next_scene_set_to_the_cut_scene_itself_is_refused_with_a_log_line()
    {
        Open(c => c.nextScene = CutSceneScene.Name);
        Cut.SkipButton();
        host.Step(3);

        Assert.Equal("CutScene", host.Engine.Scenes.Active.Name);
        // A refused request must not leave the script looking as if a load were under way.
        Assert.False(Cut.isLoading);
        Assert.Contains(host.LogTexts(LogLevel.Error), l => l.Contains("cut-scene itself", StringComparison.Ordinal));
    }
}

/// <summary>The gameplay scene's level flow at the end of the game.</summary>
public sealed class EndingCutSceneTests
{
    [Fact]
    public void Next_after_the_last_level_plays_the_ending_cut_scene_which_goes_on_to_the_menu()
    {
        // Index 1 has to be the last level, which the assertion below confirms. If the number of
        // levels changes, this value must change with it.
        using var f = new LevelFlow.MenuFixture(() => LevelPrefs.Set(LevelPrefs.SelectedLevel, 1), ContentCatalog.GameplayIndex);
        f.Host.Step();
        var flow = GamePlayScript.gamePlay!;
        Assert.Equal(flow.Levels.Count - 1, LevelPrefs.Get(LevelPrefs.SelectedLevel));

        flow.next();
        f.Host.StepUntil(() => f.Host.Engine.Scenes.Active.Name == CutSceneScene.Name, 60);
        f.Host.Step(2);

        var cut = EngineObject.FindAll<CutSceneScript>().Single();
        Assert.Equal(CutSceneScene.NextScene, cut.nextScene);
        Assert.True(cut.film!.IsPlaying);
        Assert.Empty(f.Host.LogTexts(LogLevel.Exception));
    }
}
