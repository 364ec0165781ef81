using Quellmark.Helpers;
using Vantor.Platform;

namespace Quellmark.Configuration;

/// <summary>
/// The first-run brightness picture: a symbol one shade above the black around it and the brightness slider.
/// The player moves the slider until the symbol is barely visible; the symbol is tinted as the renderer would
/// brighten that shade, so what it shows is what the game will look like. It stays away once a brightness is
/// stored.
/// </summary>
public sealed class BrightnessCalibration : Behaviour
{
    /// <summary>The symbol's shade before brightening: a dark corner of a lit room. Default 0.02.</summary>
    public float SymbolShade = 0.02f;

    public ConfigHandler configHandler = null!;
    public Slider BrightnessSlider = null!;
    public Image Symbol = null!;

    /// <summary>The picture's panel, hidden while <see cref="WaitWhileShown"/> is on screen.</summary>
    public SceneObject Panel = null!;

    /// <summary>A panel that comes first (the menu's consent); null shows the picture at once.</summary>
    public SceneObject? WaitWhileShown;

    // Two panels at once would cover each other; the picture waits for the one the player must answer first.
    protected override void OnFrame() => Panel.SetActive(WaitWhileShown == null || !WaitWhileShown.ActiveInHierarchy);

    protected override void OnStart()
    {
        if (configHandler.ContainsSectionKey(UICustomOptions.GameSection, UICustomOptions.BrightnessKey))
        {
            Object.SetActive(false);
            return;
        }
        BrightnessSlider.SetValueWithoutNotify(Quality.Brightness);
        BrightnessSlider.Changed += OnBrightnessChange;
        ShowSymbol();
    }

    protected override void OnRemoved() => BrightnessSlider.Changed -= OnBrightnessChange;

    void OnBrightnessChange(float value)
    {
        Quality.Brightness = value;
        ShowSymbol();
    }

    void ShowSymbol()
    {
        var shade = Quality.Brightened(SymbolShade);
        Symbol.Color = new Color(shade, shade, shade, 1f);
    }

    /// <summary>Stores the brightness chosen and puts the picture away for good.</summary>
    public void Done()
    {
        _ = configHandler.Serialize(UICustomOptions.GameSection, UICustomOptions.BrightnessKey, Parser.ToText(Quality.Brightness));
        Object.SetActive(false);
    }
}
