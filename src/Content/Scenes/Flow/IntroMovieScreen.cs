using Vantor.Platform;

namespace Vantor.Content.Scenes.Flow;

/// <summary>The intro movie over the whole screen at the first start of the first level; the player waits it out.</summary>
internal static class IntroMovieScreen
{
    public static void Build(GamePlayScript flow, Vantor_GameManager gm)
    {
        var canvas = UiWidgets.Canvas("Movie Canvas", 30);
        var screen = UiWidgets.Element(canvas.Transform, "Intro Movie");
        screen.Stretch();
        var movie = screen.Object;
        var sound = movie.Add<AudioSource>();
        var player = movie.Add<VideoPlayer>();
        player.Clip = Resources.Load<VideoClip>("video/intro");
        player.AudioOut = sound;
        player.Target = movie.Add<MovieScreen>();
        var controller = movie.Add<MovieController>();
        controller.LevelModel_ = flow.Levels[0].Get<LevelModel_Handler>();
        controller.m_StartEvent.Add(gm, g => g.LockPlayerControls(false, false, false, 1));
        controller.m_StartEvent.Add(flow, f => f.hideButtons());
        controller.m_EndEvent.Add(gm, g => g.LockPlayerControls(true, true, false, 2));
        controller.m_EndEvent.Add(movie, m => m.SetActive(false));
        flow.introMovie = movie;
    }
}
