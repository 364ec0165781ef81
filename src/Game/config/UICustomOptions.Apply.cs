using Quellmark.Helpers;
using Vantor.Platform;

namespace Quellmark.Configuration;

// Screen → renderer, window and configuration file.
public sealed partial class UICustomOptions
{
    /// <summary>The apply button: volume and sensitivity, graphics (applied and stored), key bindings, then the saving spinner.</summary>
    public void ApplyAllSettings()
    {
        if (configHandler == null) return;
        ApplyGeneral();
        // True limits the work to flagged settings and stores the graphics afterwards.
        ApplyGraphic(true);
        ApplyControls();
        configHandler.ShowSpinner(1.5f);
    }

    /// <summary>
    /// Stores "Volume" and "Sensitivity", which the game manager and the look read from there, and applies and
    /// stores the channel volumes, the brightness and the view's field of view, invert and smoothing.
    /// </summary>
    public void ApplyGeneral()
    {
        if (configHandler == null) return;
        Quality.Brightness = BrightnessSlider.Value;
        LookOptions.FieldOfView = FieldOfViewSlider.Value;
        LookOptions.InvertY = InvertYToggle.IsOn;
        LookOptions.MouseSmoothing = MouseSmoothingToggle.IsOn;
        _ = configHandler.Serialize(GameSection, new KeyValuePair<string, string>[]
        {
            new("Volume", Parser.ToText(VolumeSlider.Value)),
            new("Sensitivity", Parser.ToText(SensitivitySlider.Value)),
            new(BrightnessKey, Parser.ToText(Quality.Brightness)),
            new(FieldOfViewKey, Parser.ToText(FieldOfViewSlider.Value)),
            new(InvertYKey, Parser.ToText(InvertYToggle.IsOn)),
            new(MouseSmoothingKey, Parser.ToText(MouseSmoothingToggle.IsOn)),
        });
        foreach (var (channel, slider) in ChannelSliders)
        {
            Audio.SetChannelVolume(channel, slider.Value);
            _ = configHandler.Serialize(GameSection, ChannelVolumeKey(channel), slider.Value);
        }
    }

    /// <summary>
    /// Applies what changed (every list, when <paramref name="Serialize"/> is false: a level applying the stored
    /// values), then stores the graphics when <paramref name="Serialize"/> is set.
    /// </summary>
    public void ApplyGraphic(bool Serialize)
    {
        if (fullscreenChanged)
        {
            Display.FullScreen = fullscreen;
            fullscreenChanged = false;
        }
        if (resChanged)
        {
            if (ResolutionLevel >= 0 && ResolutionLevel < Resolutions.Count)
            {
                var size = Resolutions[ResolutionLevel];
                Display.SetResolution(size.Width, size.Height, fullscreen);
            }
            resChanged = false;
        }
        foreach (var (choice, list) in Lists)
            if (!Serialize || pending.Contains(choice)) choice.ToRenderer(list.Value);
        pending.Clear();
        Quality.FilmGrain = GrainToggle.IsOn;
        Quality.ShadowDistance = ShadowDistanceSlider.Value;
        if (QualityLevel < GetCustomQuality()) Quality.Level = QualityLevel;
        if (Serialize)
        {
            WindowPreferences.FrameCap = WindowPreferences.FrameCaps[FrameCapDropdown.Value];
            SerializeGraphic();
        }
    }

    /// <summary>Stores the grain, the preset's name, each list's value name and the shadow distance in "Graphic", with one rewrite of the file.</summary>
    public void SerializeGraphic()
    {
        if (configHandler == null) return;
        var values = new List<KeyValuePair<string, string>>
        {
            new(GrainKey, Parser.ToText(GrainToggle.IsOn)),
            new(QualityKey, QualityDropdown.Options[QualityDropdown.Value]),
        };
        values.AddRange(Lists.Select(l => new KeyValuePair<string, string>(l.Choice.Key, l.Choice.Values[l.List.Value])));
        values.Add(new(ShadowDistanceKey, Parser.ToText(ShadowDistanceSlider.Value)));
        if (ResolutionLevel >= 0 && ResolutionLevel < Resolutions.Count)
            values.Add(new(WindowPreferences.ResolutionKey, WindowPreferences.SizeName(Resolutions[ResolutionLevel].Width, Resolutions[ResolutionLevel].Height)));
        values.Add(new(WindowPreferences.WindowModeKey, StoredMode.ToString()));
        values.Add(new(WindowPreferences.FrameCapKey, WindowPreferences.FrameCapName(WindowPreferences.FrameCaps[FrameCapDropdown.Value])));
        _ = configHandler.Serialize(GraphicSection, values);
    }

    WindowMode StoredMode => !fullscreen ? WindowMode.Windowed : storedMode == WindowMode.FullScreen ? WindowMode.FullScreen : WindowMode.Borderless;

    /// <summary>Has the key bindings reread the stored keys.</summary>
    public void ApplyControls()
    {
        // Reached last from ApplyAllSettings, so a missing controller costs only the key refresh;
        // general and graphic settings are already applied by then.
        if (inputController == null)
        {
            Debug.LogError("Options Error: InputController script does not found!");
            return;
        }
        inputController.RefreshInputs();
    }
}
