/*
 * Follows the intro movie from start to end, skip, restart and failure to play. While it runs, the
 * objective dialogue and the player's controls are held back; its end releases both and stores the
 * Video preference, which keeps it from showing again. Most tests use the real gameplay scene on a
 * fresh set of preferences, while the last one puts a player without a film into the small
 * FlowFixture scene.
 */
using Vantor.Content;
using Vantor.Content.Scenes.Flow;
using Vantor.Platform;

namespace Vantor.Game.Tests.LevelFlow;

/// <summary>The intro movie over the first level of the real gameplay scene.</summary>
public sealed class IntroMovieTests
{
    /// <summary>
    /// Searched anew at each use, because a restart replaces the object, and with inactive ones
    /// included, because the movie's object is switched off when it ends.
    /// </summary>
    static MovieController? Movie => EngineObject.FindFirst<MovieController>(includeInactive: true);

    [Fact]
    public void On_a_fresh_install_the_movie_holds_the_objective_and_the_player_until_its_end()
    {
        using var f = new MenuFixture(scene: ContentCatalog.GameplayIndex);
        var flow = GamePlayScript.gamePlay!;
        var player = Singleton<PlayerController>.Instance!;
        f.Host.Step(3);

        Assert.True(Movie!.m_VideoPlayer.IsPlaying);
        Assert.False(flow.objDialoug.ActiveSelf);
        Assert.False(player.controllable);
        // Two seconds in the title comes out of the dark on the screen.
        f.Host.StepSeconds(3f);
        Assert.Contains(Movie!.m_VideoPlayer.Target!.Picture!.Draws, d => d.Kind == VideoDrawKind.Text && d.Text == "VANTOR");
        Assert.Equal(IntroMovieScreen.ScreenName, Movie!.Object.Get<RawImage>()!.Texture);

        // The preference turns to 1 when the movie ends, so it serves as the end signal; the limit
        // is 1200 frames, about twenty seconds.
        f.Host.StepUntil(() => LevelPrefs.Get(LevelPrefs.Video) == 1, 60 * 20);
        f.Host.Step();
        Assert.True(flow.objDialoug.ActiveSelf);
        Assert.True(player.controllable);
        Assert.False(Movie!.Object.ActiveSelf);
        Assert.Contains("Event for movie end called", f.Host.LogTexts(LogLevel.Info));
    }

    [Theory]
    [InlineData(1, 0)] // another level never shows it
    [InlineData(0, 1)] // seen once is enough
    public void The_movie_stays_off_for_other_levels_and_once_seen(int level, int seen)
    {
        using var f = new MenuFixture(() =>
        {
            LevelPrefs.Set(LevelPrefs.SelectedLevel, level);
            LevelPrefs.Set(LevelPrefs.Video, seen);
        }, ContentCatalog.GameplayIndex);

        // Switched off already when the fixture returns, so the objective shows without waiting.
        Assert.False(Movie!.Object.ActiveSelf);
        Assert.True(GamePlayScript.gamePlay!.objDialoug.ActiveSelf);
    }

    [Fact]
    public void Holding_a_key_fills_the_ring_and_skips_the_movie_but_a_short_press_does_not()
    {
        using var f = new MenuFixture(scene: ContentCatalog.GameplayIndex);
        var flow = GamePlayScript.gamePlay!;
        var ring = Movie!.skipRing!;
        f.Host.Step(3);
        Assert.False(ring.Object.ActiveSelf);

        f.Host.Input.Hold(KeyCode.Space);
        f.Host.StepSeconds(0.75f);
        Assert.True(ring.Object.ActiveSelf);
        // Half a ring after 0.75 seconds means that a full hold takes about 1.5.
        Assert.InRange(ring.FillAmount, 0.4f, 0.6f);
        f.Host.Input.Release(KeyCode.Space);
        f.Host.Step();
        Assert.False(ring.Object.ActiveSelf);
        Assert.True(Movie!.m_VideoPlayer.IsPlaying);

        // Letting go starts the count again: a second short hold is not added to the first.
        f.Host.Input.Hold(KeyCode.Space);
        f.Host.StepSeconds(1f);
        // Had the first hold been kept, 0.75 + 1 would have passed 1.5 and ended the movie here.
        Assert.True(Movie!.m_VideoPlayer.IsPlaying);
        // Brings this hold to 1.6 seconds, just past the full ring.
        f.Host.StepSeconds(0.6f);
        f.Host.Input.Release(KeyCode.Space);
        f.Host.Step();

        Assert.False(Movie!.Object.ActiveSelf);
        Assert.True(flow.objDialoug.ActiveSelf);
        Assert.True(Singleton<PlayerController>.Instance!.controllable);
        Assert.Equal(1, LevelPrefs.Get(LevelPrefs.Video));
    }

    [Fact]
    public void Leaving_the_level_before_the_movie_ends_plays_it_again_next_time()
    {
        using var f = new MenuFixture(scene: ContentCatalog.GameplayIndex);
        f.Host.StepSeconds(3f);
        GamePlayScript.gamePlay!.restartGame();
        f.Host.Step(2);

        // Leaving does not count as having seen the movie: the preference stays 0, so the reloaded
        // level starts it again.
        Assert.Equal(0, LevelPrefs.Get(LevelPrefs.Video));
        Assert.True(Movie!.m_VideoPlayer.IsPlaying);
    }

    [Fact]
    public void A_film_that_cannot_play_counts_as_ended_so_the_objective_and_the_buttons_show()
    {
        var ended = 0;
        using var f = new FlowFixture(prefs: () => LevelPrefs.Set(LevelPrefs.SelectedLevel, 0), more: flow =>
        {
            var movie = new SceneObject("Intro Movie");
            // The player is given no film, which is what makes playback fail.
            movie.Add<VideoPlayer>();
            var controller = movie.Add<MovieController>();
            controller.m_EndEvent.Add(() => ended++);
            // Switches the movie's object off when it ends; the handler above only counts.
            controller.m_EndEvent.Add(movie, m => m.SetActive(false));
            flow.introMovie = movie;
        });
        f.Host.Step(2);

        // The end event is raised once even though nothing played, since the flow relies on it to
        // show the objective and buttons.
        Assert.Equal(1, ended);
        Assert.True(f.Flow.objDialoug.ActiveSelf);
        Assert.All(f.Flow.gpButtons, b => Assert.True(b.ActiveSelf));
        Assert.Contains(f.Host.LogTexts(LogLevel.Warning), line => line.Contains("intro movie could not play", StringComparison.Ordinal));
        // A failed film is not recorded as seen, so it gets another chance at the next start.
        Assert.Equal(0, LevelPrefs.Get(LevelPrefs.Video));
    }
}
