using Vantor.Content.Menus;
using Vantor.Platform;

namespace Vantor.Content;

/// <summary>The save-slot list on its own screen, until the main menu hosts it; Escape goes back to the menu.</summary>
internal static class SavedGamesScene
{
    public const string Name = "SavedGames";

    public static void Build(Scene scene)
    {
        PlaceholderScenes.AddCamera(new System.Numerics.Vector3(0, 1, -6), new System.Numerics.Vector3(0, 0.5f, 0));
        new SceneObject("DefaultTimeScale").Add<DefaultTimeScale>();
        var canvas = UiWidgets.Canvas("SavedGamesCanvas");
        Cursor.Visible = true;
        SaveSlotList.Build(canvas.Transform, Levels.SandboxLevel.Name);
        new SceneObject("BackKey").Add<KeySceneSwitch>().Bindings = [new KeySceneSwitch.Binding(KeyCode.Escape, ContentCatalog.MainMenuIndex)];
    }
}
