using System.Numerics;
using Vantor.Content.Menus;
using Vantor.Platform;

namespace Vantor.Content;

/// <summary>The save-slot list on its own screen, opened by the main menu's Continue; Back returns to the menu.</summary>
internal static class SavedGamesScene
{
    public const string Name = "SavedGames";

    public static void Build(Scene scene)
    {
        PlaceholderScenes.AddCamera(new Vector3(0, 1, -6), new Vector3(0, 0.5f, 0));
        new SceneObject("DefaultTimeScale").Add<DefaultTimeScale>();
        var canvas = UiWidgets.Canvas("SavedGamesCanvas");
        Cursor.Visible = true;
        var slots = SaveSlotList.Build(canvas.Transform, ContentCatalog.GameplayName);
        var back = UiWidgets.Button(canvas.Transform, "Back", "BACK");
        back.Object.Get<RectTransform>()!.Place(new Vector2(0.5f, 0f), new Vector2(0f, 40f), new Vector2(200f, 44f));
        back.OnClick.Add(slots, _ => Engine.Current?.Scenes.Load(ContentCatalog.MainMenuIndex));
    }
}
