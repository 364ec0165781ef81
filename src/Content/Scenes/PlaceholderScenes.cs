using System.Numerics;
using Vantor.Platform;

namespace Vantor.Content;

/// <summary>
/// Stand-ins for the splash, the main menu and the gameplay scene until their real builders exist: enough to go
/// from the splash to a walkable room and back with the keyboard.
/// </summary>
internal static class PlaceholderScenes
{
    public static void Splash(Scene scene)
    {
        AddCamera(new Vector3(0, 0, -6), Vector3.Zero);
        var title = new SceneObject("Title").Add<ScreenCaption>();
        title.Lines = ["VANTOR", "loading..."];
        new SceneObject("SplashTimer").Add<TimedSceneLoad>().NextScene = ContentCatalog.MainMenuIndex;
        var sign = new SceneObject("Sign").Add<DebugShape>();
        sign.Size = new Vector3(2, 0.4f, 0.4f);
        sign.Color = new Color(0.45f, 0.05f, 0.05f, 1f);
        sign.Object.Add<Spinner>();
    }

    public static void MainMenu(Scene scene)
    {
        AddCamera(new Vector3(0, 1, -6), new Vector3(0, 0.5f, 0));
        var caption = new SceneObject("Menu").Add<ScreenCaption>();
        caption.Lines = ["MAIN MENU", "Return: play the house    L: saved games    Escape: quit"];
        // A pause menu's "Main Menu" leaves the time scale at 0; the menu and what it opens must run.
        new SceneObject("DefaultTimeScale").Add<DefaultTimeScale>();
        var keys = new SceneObject("MenuKeys").Add<KeySceneSwitch>();
        keys.Bindings = [new KeySceneSwitch.Binding(KeyCode.Return, ContentCatalog.SandboxIndex), new KeySceneSwitch.Binding(KeyCode.L, ContentCatalog.SavedGamesIndex), new KeySceneSwitch.Binding(KeyCode.Escape, KeySceneSwitch.Quit)];
        for (var i = 0; i < 3; i++)
        {
            var door = new SceneObject("Door" + i).Add<DebugShape>();
            door.Transform.Position = new Vector3((i - 1) * 2.2f, 1, 2);
            door.Size = new Vector3(1.2f, 2.2f, 0.1f);
            door.Color = new Color(0.25f + 0.1f * i, 0.16f, 0.1f, 1f);
        }
    }

    public static void Gameplay(Scene scene)
    {
        EngineTestScene.Room();
        var cam = AddCamera(new Vector3(0, 1.6f, -4), new Vector3(0, 1.2f, 0));
        cam.Object.Add<FlyCamera>();
        var caption = new SceneObject("Hud").Add<ScreenCaption>();
        caption.Lines = ["WASD move, mouse look, Escape: menu"];
        caption.Top = false;
        new SceneObject("BackKey").Add<KeySceneSwitch>().Bindings = [new KeySceneSwitch.Binding(KeyCode.Escape, ContentCatalog.MainMenuIndex)];
    }

    internal static Camera AddCamera(Vector3 position, Vector3 lookAt)
    {
        var cam = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag }.Add<Camera>();
        cam.Transform.Position = position;
        cam.Transform.LookAt(lookAt);
        cam.Background = new Color(0.02f, 0.02f, 0.03f, 1f);
        return cam;
    }
}
