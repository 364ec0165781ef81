using System.Numerics;
using Vantor.Content.Hud;
using Vantor.Platform;

namespace Vantor.Content.Menus;

/// <summary>
/// The save-slot list as a self-contained panel a menu can host: the saves with their level and time (newest on
/// top), and Continue, Load, Delete and New Game. Requests open the loading scene.
/// </summary>
public static class SaveSlotList
{
    /// <summary>Builds the panel under <paramref name="parent"/>; New Game opens <paramref name="newGameScene"/>.</summary>
    public static LoadManager Build(Transform parent, string newGameScene)
    {
        var panel = UiWidgets.Image(parent, "SavedGames", HudStyle.Box.WithAlpha(0.92f));
        panel.RectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(560f, 520f));
        var title = UiWidgets.Label(panel.Transform, "Title", "SAVED GAMES", HudStyle.TitleFont, TextAnchor.MiddleCenter);
        title.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, -40f), new Vector2(500f, 50f));

        var list = UiWidgets.Element(panel.Transform, "SavedGameContent");
        // Grows down from under the title, one row per save.
        list.Place(new Vector2(0.5f, 1f), new Vector2(0f, -95f), new Vector2(500f, 0f));
        var rows = list.Object.Add<VerticalLayoutGroup>();
        rows.Spacing = 6f;
        rows.ControlChildWidth = true;
        list.Object.Add<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;

        var empty = UiWidgets.Label(panel.Transform, "EmptyText", "No saved games yet.", HudStyle.BodyFont, TextAnchor.MiddleCenter);
        empty.Color = HudStyle.Dim;
        empty.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, -120f), new Vector2(500f, 40f));

        var manager = panel.Object.Add<LoadManager>();
        manager.SaveLoadSettings = SaveSettingsFile.LoadShipped();
        manager.SavedGamePrefab = Entry();
        manager.SavedGameContent = list.Object;
        manager.EmptyText = empty.Object;
        manager.continueButton = Button(panel.Transform, "Continue", 0);
        manager.loadButton = Button(panel.Transform, "Load", 1);
        manager.deleteButton = Button(panel.Transform, "Delete", 2);
        var newGame = Button(panel.Transform, "New Game", 3);
        manager.continueButton.OnClick.Add(manager, m => m.Continue());
        newGame.OnClick.Add(manager, m => m.NewGame(newGameScene));
        manager.continueButton.Interactable = false;
        return manager;
    }

    static Button Button(Transform parent, string label, int column)
    {
        var button = UiWidgets.Button(parent, label, label.ToUpperInvariant());
        button.Object.Get<RectTransform>()!.Place(new Vector2(0.5f, 0f), new Vector2(-195f + column * 130f, 44f), new Vector2(120f, 40f));
        return button;
    }

    // One entry: a selectable row with the level and, under it, where the save was made on the left, and the
    // time of the save to the second on the right, so two saves of one minute can be told apart.
    static SceneObject Entry()
    {
        var row = SceneObject.CreateTemplate("SavedGame");
        var rect = row.Add<RectTransform>();
        rect.SizeDelta = new Vector2(500f, 56f);
        var back = row.Add<Image>();
        back.Color = HudStyle.Ui.Control;
        var button = row.Add<Button>();
        button.TargetGraphic = back;
        button.SelectedColor = HudStyle.Accent;
        var entry = row.Add<SavedGame>();
        entry.sceneName = UiWidgets.Label(row.Transform, "Scene", "", HudStyle.BodyFont);
        entry.sceneName.Wrap = false;
        entry.sceneName.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(16f, 11f), new Vector2(300f, 28f));
        entry.savePoint = UiWidgets.Label(row.Transform, "SavePoint", "", HudStyle.SmallFont);
        entry.savePoint.Color = HudStyle.Dim;
        entry.savePoint.Wrap = false;
        entry.savePoint.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(16f, -13f), new Vector2(300f, 22f));
        entry.dateTime = UiWidgets.Label(row.Transform, "DateTime", "", HudStyle.SmallFont, TextAnchor.MiddleRight);
        entry.dateTime.Color = HudStyle.Dim;
        entry.dateTime.RectTransform.Place(new Vector2(1f, 0.5f), new Vector2(-16f, 0f), new Vector2(170f, 40f));
        return row;
    }
}
