/*
 * Fills four tabs of the options screen and stores each control in a field of the given
 * UICustomOptions, whose ApplyAllSettings runs when Apply is clicked. OptionsScreen adds that
 * component and makes the empty tab areas first, then calls the four tab methods. They work in row
 * numbers, which the helpers turn into offsets through RowY, so moving a row means changing its
 * number for label, control and value text together. No control gets a click or change handler
 * here.
 */
using System.Numerics;
using Quellmark.Configuration;
using Vantor.Platform;

namespace Vantor.Content.Hud;

// The options screen's game, audio, graphics and shadow tabs: a label on the left of each row, its control on the right.
internal static partial class HudBuilder
{
    /// <summary>
    /// Rows are at most 34 high, so a step of 46 leaves 12 between them. The last graphics row, 7,
    /// starts at -332 and ends at -366, inside the 380 of TabAreaHeight; a row 8 would start at
    /// -378.
    /// </summary>
    const float RowStep = 46f;

    static void GeneralOptions(Transform tab, UICustomOptions options)
    {
        options.SensitivitySlider = ValueSlider(tab, 0, "Sensitivity", "MOUSE SENSITIVITY", 1f, 30f, 15f);
        options.BrightnessSlider = ValueSlider(tab, 1, "Brightness", "BRIGHTNESS", Quality.MinBrightness, Quality.MaxBrightness, 1f);
        RowLabel(tab, 2, "FIELD OF VIEW");
        options.FieldOfViewSlider = UiWidgets.Slider(tab, "FieldOfView", LookOptions.MinFieldOfView, LookOptions.MaxFieldOfView, Player.PlayerTemplate.FieldOfView);
        options.FieldOfViewSlider.WholeNumbers = true;
        Place(options.FieldOfViewSlider.Object, new Vector2(0f, 1f), new Vector2(300f, RowY(2) - 4f), new Vector2(260f, 24f));
        options.FieldOfViewSlider.Object.Add<SliderValue>().ValueText = RowValue(tab, 2, "FieldOfViewValue");
        options.InvertYToggle = Effect(tab, 3, 0, "InvertY", "INVERT MOUSE Y");
        options.MouseSmoothingToggle = Effect(tab, 3, 1, "MouseSmoothing", "MOUSE SMOOTHING");
    }

    static void AudioOptions(Transform tab, UICustomOptions options)
    {
        options.VolumeSlider = ValueSlider(tab, 0, "Volume", "MASTER VOLUME", 0f, 1f, 1f);
        options.MusicVolumeSlider = ValueSlider(tab, 1, "MusicVolume", "MUSIC", 0f, 1f, 1f);
        options.EffectsVolumeSlider = ValueSlider(tab, 2, "EffectsVolume", "EFFECTS", 0f, 1f, 1f);
        options.AmbienceVolumeSlider = ValueSlider(tab, 3, "AmbienceVolume", "AMBIENCE", 0f, 1f, 1f);
        options.VoicesVolumeSlider = ValueSlider(tab, 4, "VoicesVolume", "VOICES", 0f, 1f, 1f);
    }

    static void GraphicsOptions(Transform tab, UICustomOptions options)
    {
        // Built without entries, as are quality and the frame cap below, so they must be filled
        // through their UICustomOptions fields before there is anything to pick.
        options.ResolutionDropdown = Choice(tab, 0, "Resolution", "RESOLUTION", []);
        RowLabel(tab, 1, "FULL SCREEN");
        // The toggle's own label is empty because RowLabel has already put the words in the left
        // column; the box then lines up with the dropdowns at 300.
        options.FullscreenToggle = UiWidgets.Toggle(tab, "Fullscreen", "");
        Place(options.FullscreenToggle.Object, new Vector2(0f, 1f), new Vector2(300f, RowY(1)), new Vector2(60f, 28f));
        options.QualityDropdown = Choice(tab, 2, "Quality", "QUALITY", []);
        options.AntialiasingDropdown = Choice(tab, 3, "Antialiasing", "ANTI-ALIASING", GraphicChoices.Antialiasing);
        // The window multisamples from the moment it opens, so a change shows on the next start.
        RectOf(options.AntialiasingDropdown.Object).SizeDelta = new Vector2(150f, 34f);
        // The dropdown now ends at 300 + 150 = 450 instead of 600, which leaves room for this note
        // from 465 to 680 in a tab 700 wide.
        Label(tab, "AntialiasingRestart", "Needs a restart", HudStyle.SmallFont, TextAnchor.MiddleLeft, new Vector2(0f, 1f), new Vector2(465f, RowY(3)), new Vector2(215f, 34f));
        options.AnisotropicDropdown = Choice(tab, 4, "Anisotropic", "ANISOTROPIC FILTERING", GraphicChoices.Anisotropic);
        options.TextureQualityDropdown = Choice(tab, 5, "TextureQuality", "TEXTURE QUALITY", GraphicChoices.TextureQuality);
        options.VSyncDropdown = Choice(tab, 6, "VSync", "VERTICAL SYNC", GraphicChoices.VSync);
        options.FrameCapDropdown = Choice(tab, 7, "FrameCap", "FRAME RATE LIMIT", []);
    }

    static void ShadowOptions(Transform tab, UICustomOptions options)
    {
        options.ShadowResolutionDropdown = Choice(tab, 0, "ShadowResolution", "SHADOW RESOLUTION", GraphicChoices.ShadowResolution);
        options.ShadowQualityDropdown = Choice(tab, 1, "ShadowQuality", "SHADOWS", GraphicChoices.ShadowQuality);
        RowLabel(tab, 2, "SHADOW DISTANCE");
        options.ShadowDistanceSlider = UiWidgets.Slider(tab, "ShadowDistance", 0f, 100f, 40f);
        options.ShadowDistanceSlider.WholeNumbers = true;
        Place(options.ShadowDistanceSlider.Object, new Vector2(0f, 1f), new Vector2(300f, RowY(2) - 4f), new Vector2(260f, 24f));
        // This text is handed to the options component, not to a SliderValue as in ValueSlider.
        options.shadowDistanceText = RowValue(tab, 2, "ShadowDistanceValue");
        options.GrainToggle = Effect(tab, 3, 0, "Grain", "FILM GRAIN");
    }

    /// <summary>
    /// Offsets count down from the tab's top edge: row 0 is at -10, row 3 at -10 - 46 * 3 = -148.
    /// </summary>
    static float RowY(int row) => -10f - RowStep * row;

    /// <summary>
    /// The object's name is the text without its spaces plus "Label", so "FIELD OF VIEW" gives
    /// FIELDOFVIEWLabel. Starting at 20 and 270 wide, the label ends at 290, just short of the
    /// controls at 300.
    /// </summary>
    static void RowLabel(Transform tab, int row, string text) =>
        Label(tab, text.Replace(" ", "", StringComparison.Ordinal) + "Label", text, HudStyle.BodyFont, TextAnchor.MiddleLeft, new Vector2(0f, 1f), new Vector2(20f, RowY(row)), new Vector2(270f, 34f));

    /// <summary>
    /// Anchored to the top right corner, the text covers 590 to 680 of the tab, clear of the
    /// sliders, which end at 560.
    /// </summary>
    static Text RowValue(Transform tab, int row, string name) =>
        Label(tab, name, "", HudStyle.BodyFont, TextAnchor.MiddleRight, new Vector2(1f, 1f), new Vector2(-20f, RowY(row)), new Vector2(90f, 34f));

    /// <summary>
    /// Spreads the entries into an array in their own order, so a position in the dropdown is the
    /// same position in Entries.
    /// </summary>
    static Dropdown Choice(Transform tab, int row, string name, string label, GraphicChoice choice) => Choice(tab, row, name, label, [.. choice.Entries]);

    static Dropdown Choice(Transform tab, int row, string name, string label, string[] entries)
    {
        RowLabel(tab, row, label);
        var list = UiWidgets.Dropdown(tab, name, entries);
        Place(list.Object, new Vector2(0f, 1f), new Vector2(300f, RowY(row)), new Vector2(300f, 34f));
        return list;
    }

    static Slider ValueSlider(Transform tab, int row, string name, string label, float min, float max, float value)
    {
        RowLabel(tab, row, label);
        var slider = UiWidgets.Slider(tab, name, min, max, value);
        // The extra 4 lowers the 24 high slider to about the middle of its 34 high label.
        Place(slider.Object, new Vector2(0f, 1f), new Vector2(300f, RowY(row) - 4f), new Vector2(260f, 24f));
        slider.Object.Add<SliderValue>().ValueText = RowValue(tab, row, name + "Value");
        return slider;
    }

    /// <summary>
    /// Column 0 starts at 20 and column 1 at 360, each 320 wide, so two toggles fill a row and a
    /// third would start at the tab's right edge. The toggle's second child must carry a Text, or
    /// setting the font size fails on null.
    /// </summary>
    static Toggle Effect(Transform tab, int row, int column, string name, string label)
    {
        var toggle = UiWidgets.Toggle(tab, name, label);
        Place(toggle.Object, new Vector2(0f, 1f), new Vector2(20f + 340f * column, RowY(row)), new Vector2(320f, 28f));
        toggle.Object.Get<RectTransform>()!.Transform.GetChild(1).Object.Get<Text>()!.FontSize = HudStyle.BodyFont;
        return toggle;
    }
}
