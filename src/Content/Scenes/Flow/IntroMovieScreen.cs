using System.Numerics;
using Vantor.Platform;

namespace Vantor.Content.Scenes.Flow;

/// <summary>The intro movie over the whole screen at the first start of the first level; a held key skips it.</summary>
internal static class IntroMovieScreen
{
    /// <summary>The resource name of the texture the movie plays into, which the screen's picture shows.</summary>
    public const string ScreenName = "video/intro_screen";

    // One texture for every run of the movie: the interface finds pictures by name and keeps what it found.
    static readonly RenderTexture Screen = new(1280, 720, 0, ScreenName);

    public static void Build(GamePlayScript flow, Vantor_GameManager gm)
    {
        Resources.RegisterFactory<Texture>(ScreenName, () => Screen);
        var canvas = UiWidgets.Canvas("Movie Canvas", 30);
        var screen = UiWidgets.Element(canvas.Transform, "Intro Movie");
        screen.Stretch();
        var movie = screen.Object;
        movie.Add<RawImage>().Texture = ScreenName;
        var sound = movie.Add<AudioSource>();
        var player = movie.Add<VideoPlayer>();
        player.Clip = Resources.Load<VideoClip>("video/intro");
        player.AudioOut = sound;
        player.Target = Screen;
        var controller = movie.Add<MovieController>();
        controller.LevelModel_ = flow.Levels[0].Get<LevelModel_Handler>();
        controller.skipRing = SkipRing(screen.Transform);
        controller.m_StartEvent.Add(gm, g => g.LockPlayerControls(false, false, false, 1));
        controller.m_StartEvent.Add(flow, f => f.hideButtons());
        controller.m_EndEvent.Add(gm, g => g.LockPlayerControls(true, true, false, 2));
        controller.m_EndEvent.Add(movie, m => m.SetActive(false));
        flow.introMovie = movie;
    }

    static Image SkipRing(Transform screen)
    {
        var ring = UiWidgets.Image(screen, "Skip Ring", MenuStyle.Accent, new Sprite("ui/ring"));
        ring.FillMethod = FillMethod.Radial360;
        ring.FillAmount = 0f;
        ring.RectTransform.Place(new Vector2(1f, 0f), new Vector2(-48f, 48f), new Vector2(56f, 56f));
        MenuStyle.Label(ring.Transform, "Caption", "HOLD TO SKIP", 16, TextAnchor.MiddleRight, new Vector2(0f, 0.5f), new Vector2(-212f, 0f), new Vector2(200f, 24f), MenuStyle.Dim);
        ring.Object.SetActive(false);
        return ring;
    }
}
