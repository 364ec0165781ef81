/*
 * Builds the splash screen in one pass: services first, then a camera, a canvas and a mark that
 * holds the logo and two lines of text. A fade component drives the mark's canvas group each
 * frame, while a separate splash object is given the logo, words and sprites.
 */
using System.Numerics;
using Vantor.Platform;

namespace Vantor.Content.Scenes.Flow;

/// <summary>The first scene: the publisher's mark fading in and out on black, then the main menu.</summary>
internal static class SplashScene
{
    public static void Build(Scene scene)
    {
        MetaServices.Build();
        // AddCamera sets a near-black background, so it is overridden here with pure black.
        PlaceholderScenes.AddCamera(new Vector3(0f, 0f, -5f), Vector3.Zero).Background = Color.Black;
        var canvas = UiWidgets.Canvas("Splash Canvas");
        var mark = UiWidgets.Element(canvas.Transform, "Mark");
        mark.Stretch();
        // The logo and both labels are children of the mark, so this one group's alpha fades them
        // together.
        var fade = mark.Object.Add<CanvasGroup>();
        mark.Object.Add<SplashFade>().Group = fade;

        var logo = UiWidgets.Image(mark.Transform, "Logo", MenuStyle.Accent, new Sprite("ui/ring"));
        logo.PreserveAspect = true;
        logo.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0f, 60f), new Vector2(150f, 150f));
        MenuStyle.Label(mark.Transform, "Name", "V A N T O R", 44, TextAnchor.MiddleCenter, new Vector2(0.5f, 0.5f), new Vector2(0f, -60f), new Vector2(700f, 60f));
        MenuStyle.Label(mark.Transform, "Line", "AN INDEPENDENT HORROR GAME", 16, TextAnchor.MiddleCenter, new Vector2(0.5f, 0.5f), new Vector2(0f, -105f), new Vector2(700f, 24f), MenuStyle.Dim);

        var splash = new SceneObject("Splash").Add<Splash>();
        splash.SplashImage = logo;
        splash.publisherWords = ["vantor"];
        splash.publisherLogos = [new Sprite("ui/ring")];
    }
}
