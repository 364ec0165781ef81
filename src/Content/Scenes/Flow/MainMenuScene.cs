using System.Numerics;
using Quellmark.Configuration;
using Vantor.Platform;

namespace Vantor.Content.Scenes.Flow;

/// <summary>
/// The main menu: the back room seen through a slowly drifting, grainy camera, the menu pages over it, the
/// menu music, and the settings screen with its own key bindings service.
/// </summary>
internal static class MainMenuScene
{
    static readonly Vector3 CameraPost = new(1.2f, 1.55f, -1.2f);
    static readonly Vector3 CameraLook = new(-1.3f, 1.0f, 3.4f);

    public static void Build(Scene scene)
    {
        MetaServices.Build();
        Sounds.Build();
        var figures = MenuRoom.Build();

        var eye = PlaceholderScenes.AddCamera(CameraPost, CameraLook);
        eye.Background = Color.Black;
        eye.FieldOfView = 52f;
        Film(eye);
        var drift = eye.Object.Add<MenuCameraDrift>();
        drift.Post = CameraPost;
        drift.LookAt = CameraLook;

        var lineup = new SceneObject("Character Camera").Add<Camera>();
        lineup.Transform.Position = MenuRoom.LineupFocus + new Vector3(-0.7f, 0.05f, -3.9f);
        lineup.Transform.LookAt(MenuRoom.LineupFocus + new Vector3(-0.45f, -0.2f, 0f));
        lineup.Depth = 1f;
        lineup.Background = Color.Black;
        lineup.FieldOfView = 40f;
        Film(lineup);
        lineup.Object.SetActive(false);

        var settings = new SceneObject("Settings");
        settings.Add<ConfigHandler>();
        var bindings = settings.Add<InputController>();
        bindings.inputMapper = InputDefinitionFile.LoadShipped();

        MainMenuPages.Build(figures, lineup.Object, bindings);
    }

    static void Film(Camera camera)
    {
        var film = camera.Object.Add<OldFilmEffect>();
        film.Distortion = 0.25f;
        film.Grain = 0.45f;
        film.Vignette = 0.75f;
    }
}
