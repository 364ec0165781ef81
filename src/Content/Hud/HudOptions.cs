/*
 * Builds the options page and connects its controls to the components that act on them.
 * OptionsScreen first adds a UICustomOptions to the object of the bindings, because the tab
 * methods write their controls into it, then fills the tab areas, and only then lets Tabs link
 * them to buttons. The key rows take another path: a RebindRows on the page gets the scroll
 * content, a row template and the dialog's parts. The page is returned inactive, and the host
 * decides when to show it and what Back does.
 */
using System.Numerics;
using Quellmark.Configuration;
using Vantor.Platform;

namespace Vantor.Content.Hud;

internal static partial class HudBuilder
{
    const float TabAreaWidth = 700f;
    /// <summary>
    /// The key list and the tab areas share this size and the same position, so switching tabs
    /// swaps one page for another in the same rectangle.
    /// </summary>
    const float TabAreaHeight = 380f;

    /// <summary>
    /// The options screen, inactive: tabs for the key rows, general settings, graphics and shadows with effects,
    /// and Back and Apply buttons. <paramref name="bindings"/>' object must carry a <see cref="ConfigHandler"/>; it
    /// gets the <see cref="UICustomOptions"/>. The pause menu hosts it, and so can the main menu.
    /// </summary>
    internal static RectTransform OptionsScreen(Transform parent, InputController bindings)
    {
        var page = UiWidgets.Panel(parent, "Options");
        // Opaque: words of the scene or the HUD behind the sliders would read as part of the page.
        page.Color = page.Color.WithAlpha(1f);
        // Measured from the top of the 600 high page, the title covers 16 to 60, the tab strip 70
        // to 108, the open tab 124 to 504 and the buttons 538 to 582. Changing one height means
        // checking its neighbours.
        page.RectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(760f, 600f));
        Label(page.Transform, "Title", "OPTIONS", HudStyle.TitleFont, TextAnchor.MiddleCenter, new Vector2(0.5f, 1f), new Vector2(0f, -16f), new Vector2(680f, 44f));

        var controls = UiWidgets.ScrollList(page.Transform, "Controls", out var content);
        Place(controls.Object, new Vector2(0.5f, 1f), new Vector2(0f, -124f), new Vector2(TabAreaWidth, TabAreaHeight));
        // The component sits on the bindings' object, not on the page, so deactivating the page
        // does not deactivate it.
        var options = bindings.Object.Add<UICustomOptions>();
        options.graphicSettings = GraphicPresetFile.LoadShipped();
        // In a level the game manager applies the stored volume; in the menu nothing else would. The menu is
        // also where a first run meets the brightness picture.
        if (!EngineObject.Exists(bindings.Object.Get<ILevelManager>()))
        {
            bindings.Object.Add<AudioVolumeController>();
            // The picture has a canvas of its own and keeps the handler itself, so the returned
            // component is not needed here.
            BrightnessCalibration(bindings.Object.Get<ConfigHandler>()!);
        }
        var game = TabArea(page.Transform, "Game");
        GeneralOptions(game.Transform, options);
        var audio = TabArea(page.Transform, "Audio");
        AudioOptions(audio.Transform, options);
        var graphics = TabArea(page.Transform, "Graphics");
        GraphicsOptions(graphics.Transform, options);
        var shadows = TabArea(page.Transform, "Shadows");
        ShadowOptions(shadows.Transform, options);
        // The order here is the order of the strip, and the first page is the one opened. The key
        // list belongs first because, unlike the tab areas, it is not deactivated when it is made.
        Tabs(page.Transform, ("CONTROLS", controls.Object), ("GAME", game.Object), ("AUDIO", audio.Object), ("GRAPHICS", graphics.Object), ("SHADOWS", shadows.Object));

        // Pause finds this button by the name "Back" among the page's children and adds the
        // actions that close the page, so the name must not change on one side only.
        var back = MenuButton(page.Transform, "Back", "BACK");
        Place(back.Object, new Vector2(0.5f, 0f), new Vector2(-140f, 18f), new Vector2(ButtonWidth, ButtonHeight));
        var apply = MenuButton(page.Transform, "Apply", "APPLY");
        Place(apply.Object, new Vector2(0.5f, 0f), new Vector2(140f, 18f), new Vector2(ButtonWidth, ButtonHeight));
        apply.OnClick.Add(options, o => o.ApplyAllSettings());
        SavingSpinner(page.Transform, bindings.Object.Get<ConfigHandler>());

        var rows = page.Object.Add<RebindRows>();
        rows.controller = bindings;
        rows.inputsContent = content.Transform;
        rows.inputObject = InputRow();
        rows.BackButton = back;
        rows.ApplyButton = apply;
        // As a child of the scroll content, the reset button scrolls with the key rows instead of
        // staying beside Back and Apply; the next line gives it their height of 36.
        rows.ResetButton = MenuButton(content.Transform, "ResetKeys", "RESET TO DEFAULTS");
        RectOf(rows.ResetButton.Object).SizeDelta = new Vector2(260f, 36f);
        (rows.DuplicateInputGo, rows.RewriteButton, rows.CancelButton) = DuplicateDialog(page.Transform);
        // Comes last, after everything is wired; the host activates the page.
        page.Object.SetActive(false);
        return page.RectTransform;
    }

    static void Place(SceneObject obj, Vector2 anchor, Vector2 position, Vector2 size) => RectOf(obj).Place(anchor, position, size);

    /// <summary>
    /// Each area starts inactive, so only the page that Tabs opens is visible.
    /// </summary>
    static RectTransform TabArea(Transform parent, string name)
    {
        var area = UiWidgets.Element(parent, name);
        area.Place(new Vector2(0.5f, 1f), new Vector2(0f, -124f), new Vector2(TabAreaWidth, TabAreaHeight));
        area.Object.SetActive(false);
        return area;
    }

    /// <summary>A strip of tab buttons, each showing its own page and hiding the others; the first is open.</summary>
    static void Tabs(Transform parent, params (string Label, SceneObject Page)[] pages)
    {
        var strip = UiWidgets.Element(parent, "Tabs");
        strip.Place(new Vector2(0.5f, 1f), new Vector2(0f, -70f), new Vector2(TabAreaWidth, 38f));
        var row = strip.Object.Add<HorizontalLayoutGroup>();
        row.Spacing = 8f;
        // The button's name comes from the label: "CONTROLS" becomes ControlsTab. A label needs at
        // least one character, since its first is read by index. ToArray matters because the query
        // creates buttons; running it again for each use would create them again.
        var tabs = pages.Select((p, i) => Tab(strip.Transform, char.ToUpperInvariant(p.Label[0]) + p.Label[1..].ToLowerInvariant() + "Tab", p.Label, selected: i == 0)).ToArray();
        for (var i = 0; i < tabs.Length; i++)
        {
            // Every tab knows the others but not itself: with five tabs, each list holds four.
            tabs[i].tabButtons.AddRange(tabs.Where((_, j) => j != i));
            var button = tabs[i].Object.Get<Button>()!;
            for (var j = 0; j < pages.Length; j++)
            {
                // A fresh variable per pass gives each handler its own answer. Handlers that
                // compared i and j themselves would see both loops' final values, which are equal,
                // and show every page. With five pages a tab gets five handlers: clicking the
                // second activates page 1 and deactivates 0, 2, 3 and 4.
                var shown = i == j;
                button.OnClick.Add(pages[j].Page, p => p.SetActive(shown));
            }
        }
        // Needs at least one page; an empty list fails here.
        pages[0].Page.SetActive(true);
    }

    static TabButton Tab(Transform parent, string name, string label, bool selected)
    {
        var button = MenuButton(parent, name, label);
        // Five tabs of 130 with four gaps of 8 take 682 of the strip's 700, so a sixth would not
        // fit at this width.
        RectOf(button.Object).SizeDelta = new Vector2(130f, 38f);
        var ui = HudStyle.Ui;
        var tab = button.Object.Add<TabButton>();
        tab.NormalColor = ui.Control;
        tab.HoverColor = ui.ControlFrame;
        tab.PressedColor = ui.Accent.WithAlpha(0.7f);
        tab.HoldColor = ui.Accent;
        tab.TextNormalColor = ui.DimText;
        tab.TextHoverColor = tab.TextPressedColor = tab.TextHoldColor = ui.Text;
        // Two members differ only in case: HoldColor is the colour, holdColor the flag that marks
        // the tab as selected. It must agree with the page that Tabs opens, hence i == 0 there.
        tab.holdColor = selected;
        return tab;
    }

    /// <summary>A key row: the input's name (child 0) and a button with the key's name (child 1).</summary>
    static SceneObject InputRow()
    {
        var row = SceneObject.CreateTemplate("InputRow");
        row.Add<RectTransform>().SizeDelta = new Vector2(600f, 36f);
        var label = UiWidgets.Label(row.Transform, "Label", "", HudStyle.BodyFont);
        label.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(16f, 0f), new Vector2(300f, 32f));
        var key = MenuButton(row.Transform, "Key", "");
        // The key button covers 384 to 584 of the 600 wide row, and the label ends at 316, so the
        // two stay apart.
        Place(key.Object, new Vector2(1f, 0.5f), new Vector2(-16f, 0f), new Vector2(200f, 32f));
        return row;
    }

    /// <summary>
    /// The message is empty and neither button has an action yet; OptionsScreen passes all the
    /// parts except the message to RebindRows.
    /// </summary>
    static (SceneObject Dialog, Button Rewrite, Button Cancel) DuplicateDialog(Transform parent)
    {
        var dialog = UiWidgets.Image(parent, "DuplicateInput", HudStyle.Box);
        dialog.RectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(520f, 170f));
        Label(dialog.Transform, "Message", "", HudStyle.BodyFont, TextAnchor.MiddleCenter, new Vector2(0.5f, 1f), new Vector2(0f, -22f), new Vector2(480f, 60f));
        var rewrite = MenuButton(dialog.Transform, "Rewrite", "SWAP");
        Place(rewrite.Object, new Vector2(0.5f, 0f), new Vector2(-100f, 22f), new Vector2(180f, ButtonHeight));
        var cancel = MenuButton(dialog.Transform, "Cancel", "CANCEL");
        Place(cancel.Object, new Vector2(0.5f, 0f), new Vector2(100f, 22f), new Vector2(180f, ButtonHeight));
        return (dialog.Object, rewrite, cancel);
    }

    /// <summary>"SAVED" in the page's corner, faded in and out by the configuration handler after an apply.</summary>
    static void SavingSpinner(Transform parent, ConfigHandler? config)
    {
        // With no handler there is nobody to show the box, so it is not built.
        if (config == null) return;
        var box = UiWidgets.Image(parent, "Spinner", HudStyle.Box.WithAlpha(0.9f));
        box.RectTransform.Place(new Vector2(1f, 1f), new Vector2(-20f, -20f), new Vector2(130f, 34f));
        Label(box.Transform, "Text", "SAVED", HudStyle.SmallFont, TextAnchor.MiddleCenter, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(120f, 30f));
        var group = box.Object.Add<CanvasGroup>();
        // The box starts both transparent and inactive, so showing it takes activating the object
        // as well as raising Alpha. The group covers the box and its text, so one value fades
        // both.
        group.Alpha = 0f;
        config.Spinner = group;
        box.Object.SetActive(false);
    }
}
