using System.Numerics;
using Vantor.Content.Hud;
using Vantor.Platform;

namespace Vantor.Content;

/// <summary>
/// Between a menu and a level: the level's name and description over a dark picture, a spinner and a bar that
/// follows the level's background load, and loading tips.
/// </summary>
internal static class LoadingScene
{
    public const string Name = "Loading";

    const string HouseDescription =
        "An old house at the edge of town. The lights are out, the basement is flooded, and something came up out of the water.";

    // The gameplay scene holds every level: its cards go by the level the flow will switch on.
    static readonly SceneInfo[] Levels =
    [
        new(Content.Levels.SandboxLevel.Name, HouseDescription, null),
        new(ContentCatalog.GameplayName, HouseDescription, null, 0, Content.Levels.GameplayLevels.DayName),
        new(ContentCatalog.GameplayName, "The same house after dark, with the clock running. Keep the torch up and find the door before time runs out.",
            null, 1, Content.Levels.GameplayLevels.NightName),
    ];

    public static void Build(Scene scene) => Create();

    /// <summary>Builds the screen into the scene being built and returns its loader.</summary>
    public static SceneLoader Create()
    {
        PlaceholderScenes.AddCamera(Vector3.Zero, Vector3.UnitZ);
        var canvas = UiWidgets.Canvas("LoadingCanvas");
        var background = UiWidgets.Image(canvas.Transform, "Background", new Color(0.03f, 0.025f, 0.03f));
        background.RectTransform.Stretch();

        var title = UiWidgets.Label(canvas.Transform, "SceneName", "", HudStyle.HeadingFont, TextAnchor.MiddleLeft);
        title.RectTransform.Place(new Vector2(0f, 0f), new Vector2(380f, 230f), new Vector2(680f, 70f));
        var description = UiWidgets.Label(canvas.Transform, "SceneDescription", "", HudStyle.BodyFont, TextAnchor.UpperLeft);
        description.Color = HudStyle.Dim;
        description.RectTransform.Place(new Vector2(0f, 0f), new Vector2(380f, 150f), new Vector2(680f, 90f));

        var spinner = UiWidgets.Image(canvas.Transform, "Spinner", HudStyle.Accent);
        spinner.RectTransform.Place(new Vector2(1f, 0f), new Vector2(-60f, 60f), new Vector2(36f, 36f));
        spinner.RectTransform.Pivot = new Vector2(0.5f, 0.5f);
        spinner.Object.Add<Vantor.Spinner>();
        var prompt = UiWidgets.Label(canvas.Transform, "PressAnyKey", "PRESS ANY KEY TO CONTINUE", HudStyle.BodyFont, TextAnchor.MiddleRight);
        prompt.RectTransform.Place(new Vector2(1f, 0f), new Vector2(-230f, 60f), new Vector2(400f, 40f));

        var track = UiWidgets.Image(canvas.Transform, "ProgressTrack", new Color(0.12f, 0.11f, 0.11f));
        track.RectTransform.Place(new Vector2(0f, 0f), new Vector2(380f, 110f), new Vector2(680f, 6f));
        var bar = UiWidgets.Image(track.Transform, "ProgressBar", HudStyle.Accent);
        bar.RectTransform.Stretch();
        bar.FillMethod = FillMethod.Horizontal;
        bar.FillAmount = 0f;

        var tipsText = UiWidgets.Label(canvas.Transform, "Tip", "", HudStyle.SmallFont, TextAnchor.MiddleLeft);
        tipsText.RectTransform.Place(new Vector2(0f, 0f), new Vector2(380f, 60f), new Vector2(680f, 40f));
        var tips = canvas.Object.Add<TipsManager>();
        tips.TipsText = tipsText;
        (tips.TipPrefix, tips.Tips) = LoadingTipsFile.Load(LoadingTipsFile.ShippedPath);

        var loader = new SceneObject("SceneLoader").Add<SceneLoader>();
        loader.sceneInfos.AddRange(Levels);
        loader.tipsManager = tips;
        loader.SpinnerGO = spinner.Object;
        loader.progressBar = bar;
        loader.sceneName = title;
        loader.sceneDescription = description;
        loader.backgroundImg = background;
        loader.manuallySwitchText = prompt.Object;
        // Long enough to read the description; the level itself loads in a few frames.
        loader.timeBeforeLoad = 2;
        return loader;
    }
}
