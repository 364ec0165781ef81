using System.Numerics;
using Vantor.Platform;

namespace Vantor.Content.Hud;

internal static partial class HudBuilder
{
    /// <summary>The options screen of the pause menu: a Controls tab with one rebind row per input and a Game tab with the sensitivity.</summary>
    internal static RectTransform OptionsScreen(Transform parent, InputController bindings)
    {
        var page = UiWidgets.Panel(parent, "Options");
        page.RectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(720f, 560f));
        Label(page.Transform, "Title", "OPTIONS", HudStyle.TitleFont, TextAnchor.MiddleCenter, new Vector2(0.5f, 1f), new Vector2(0f, -16f), new Vector2(680f, 44f));

        var controls = UiWidgets.ScrollList(page.Transform, "Controls", out var content);
        Place(controls.Object, new Vector2(0.5f, 1f), new Vector2(0f, -124f), new Vector2(660f, 340f));
        var game = UiWidgets.Element(page.Transform, "Game");
        game.Place(new Vector2(0.5f, 1f), new Vector2(0f, -124f), new Vector2(660f, 340f));
        Sensitivity(game.Transform);
        game.Object.SetActive(false);
        Tabs(page.Transform, controls.Object, game.Object);

        var back = MenuButton(page.Transform, "Back", "BACK");
        Place(back.Object, new Vector2(0.5f, 0f), new Vector2(0f, 18f), new Vector2(ButtonWidth, ButtonHeight));

        var rows = page.Object.Add<RebindRows>();
        rows.controller = bindings;
        rows.inputsContent = content.Transform;
        rows.inputObject = InputRow();
        rows.BackButton = back;
        (rows.DuplicateInputGo, rows.RewriteButton, rows.CancelButton) = DuplicateDialog(page.Transform);
        page.Object.SetActive(false);
        return page.RectTransform;
    }

    static void Place(SceneObject obj, Vector2 anchor, Vector2 position, Vector2 size) => RectOf(obj).Place(anchor, position, size);

    static void Tabs(Transform parent, SceneObject controls, SceneObject game)
    {
        var strip = UiWidgets.Element(parent, "Tabs");
        strip.Place(new Vector2(0.5f, 1f), new Vector2(0f, -70f), new Vector2(660f, 38f));
        var row = strip.Object.Add<HorizontalLayoutGroup>();
        row.Spacing = 8f;
        var controlsTab = Tab(strip.Transform, "ControlsTab", "CONTROLS", selected: true);
        var gameTab = Tab(strip.Transform, "GameTab", "GAME", selected: false);
        controlsTab.tabButtons.Add(gameTab);
        gameTab.tabButtons.Add(controlsTab);
        var controlsButton = controlsTab.Object.Get<Button>()!;
        controlsButton.OnClick.Add(controls, c => c.SetActive(true));
        controlsButton.OnClick.Add(game, g => g.SetActive(false));
        var gameButton = gameTab.Object.Get<Button>()!;
        gameButton.OnClick.Add(controls, c => c.SetActive(false));
        gameButton.OnClick.Add(game, g => g.SetActive(true));
    }

    static TabButton Tab(Transform parent, string name, string label, bool selected)
    {
        var button = MenuButton(parent, name, label);
        RectOf(button.Object).SizeDelta = new Vector2(160f, 38f);
        var ui = HudStyle.Ui;
        var tab = button.Object.Add<TabButton>();
        tab.NormalColor = ui.Control;
        tab.HoverColor = ui.ControlFrame;
        tab.PressedColor = ui.Accent.WithAlpha(0.7f);
        tab.HoldColor = ui.Accent;
        tab.TextNormalColor = ui.DimText;
        tab.TextHoverColor = tab.TextPressedColor = tab.TextHoldColor = ui.Text;
        tab.holdColor = selected;
        return tab;
    }

    static void Sensitivity(Transform parent)
    {
        Label(parent, "SensitivityLabel", "MOUSE SENSITIVITY", HudStyle.BodyFont, TextAnchor.MiddleLeft, new Vector2(0f, 1f), new Vector2(20f, -20f), new Vector2(260f, 32f));
        var slider = UiWidgets.Slider(parent, "Sensitivity", 0.1f, 5f, 1f);
        Place(slider.Object, new Vector2(0f, 1f), new Vector2(290f, -24f), new Vector2(260f, 24f));
        var value = Label(parent, "SensitivityValue", "", HudStyle.BodyFont, TextAnchor.MiddleRight, new Vector2(1f, 1f), new Vector2(-20f, -20f), new Vector2(80f, 32f));
        slider.Object.Add<SliderValue>().ValueText = value;
    }

    /// <summary>A key row: the input's name (child 0) and a button with the key's name (child 1).</summary>
    static SceneObject InputRow()
    {
        var row = SceneObject.CreateTemplate("InputRow");
        row.Add<RectTransform>().SizeDelta = new Vector2(600f, 36f);
        var label = UiWidgets.Label(row.Transform, "Label", "", HudStyle.BodyFont);
        label.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(16f, 0f), new Vector2(300f, 32f));
        var key = MenuButton(row.Transform, "Key", "");
        Place(key.Object, new Vector2(1f, 0.5f), new Vector2(-16f, 0f), new Vector2(200f, 32f));
        return row;
    }

    static (SceneObject Dialog, Button Rewrite, Button Cancel) DuplicateDialog(Transform parent)
    {
        var dialog = UiWidgets.Image(parent, "DuplicateInput", HudStyle.Box);
        dialog.RectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(520f, 170f));
        Label(dialog.Transform, "Message", "", HudStyle.BodyFont, TextAnchor.MiddleCenter, new Vector2(0.5f, 1f), new Vector2(0f, -22f), new Vector2(480f, 60f));
        var rewrite = MenuButton(dialog.Transform, "Rewrite", "REBIND");
        Place(rewrite.Object, new Vector2(0.5f, 0f), new Vector2(-100f, 22f), new Vector2(180f, ButtonHeight));
        var cancel = MenuButton(dialog.Transform, "Cancel", "CANCEL");
        Place(cancel.Object, new Vector2(0.5f, 0f), new Vector2(100f, 22f), new Vector2(180f, ButtonHeight));
        return (dialog.Object, rewrite, cancel);
    }
}
