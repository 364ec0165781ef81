using System.Numerics;
using Vantor.Content.Hud;
using Vantor.Content.Scenes.Flow;
using Vantor.Platform;

namespace Vantor.Content;

/// <summary>
/// The cut-scene after the house: the ending film over the whole screen, a PLAY button that comes up when the film is
/// over (or after the wait), a SKIP button for players who have seen it before, and a loading bar while the main menu loads.
/// </summary>
internal static class CutSceneScene
{
    public const string Name = "CutScene";

    /// <summary>Where the cut-scene goes on to.</summary>
    public const string NextScene = "MainMenu";

    const string ScreenName = "video/ending_screen";

    // One texture for every visit: the interface finds pictures by name and keeps what it found.
    static readonly RenderTexture Screen = new(1280, 720, 0, ScreenName);

    public static void Build(Scene scene)
    {
        Resources.RegisterFactory<Texture>(ScreenName, () => Screen);
        PlaceholderScenes.AddCamera(Vector3.Zero, Vector3.UnitZ);
        var canvas = UiWidgets.Canvas("CutSceneCanvas");
        UiWidgets.Image(canvas.Transform, "Background", Color.Black).RectTransform.Stretch();
        var picture = UiWidgets.Element(canvas.Transform, "Film");
        picture.Stretch();
        picture.Object.Add<RawImage>().Texture = ScreenName;
        var film = picture.Object.Add<VideoPlayer>();
        film.Clip = Resources.Load<VideoClip>("video/ending");
        film.AudioOut = picture.Object.Add<AudioSource>();
        film.Target = Screen;

        var cut = new SceneObject("CutScene").Add<CutSceneScript>();
        cut.film = film;
        cut.nextScene = NextScene;
        var play = MenuStyle.Button(canvas.Transform, "PlayButton", "CONTINUE", 220f);
        play.RectTransform().Place(new Vector2(1f, 0f), new Vector2(-150f, 60f), new Vector2(220f, MenuStyle.ButtonHeight));
        play.Clicked += cut.NextButton;
        var skip = MenuStyle.Button(canvas.Transform, "SkipButton", "SKIP", 140f);
        skip.RectTransform().Place(new Vector2(1f, 1f), new Vector2(-110f, -50f), new Vector2(140f, MenuStyle.ButtonHeight));
        skip.Clicked += cut.SkipButton;

        var loading = UiWidgets.Image(canvas.Transform, "LoadingScreen", new Color(0.02f, 0.02f, 0.025f));
        loading.RectTransform.Stretch();
        var track = UiWidgets.Image(loading.Transform, "LoadingTrack", new Color(0.12f, 0.1f, 0.1f));
        track.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0f, 80f), new Vector2(600f, 8f));
        var bar = UiWidgets.Image(track.Transform, "LoadingBar", HudStyle.Accent);
        bar.RectTransform.Stretch();
        bar.FillAmount = 0f;

        cut.playButton = play.Object;
        cut.skipButton = skip.Object;
        cut.loadingScreen = loading.Object;
        cut.loadingBar = bar;
    }
}
