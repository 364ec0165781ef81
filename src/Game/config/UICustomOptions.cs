using Quellmark.Helpers;
using Vantor;
using Vantor.Platform;

namespace Quellmark.Configuration;

/// <summary>
/// The options screen: volume and look sensitivity, film grain, resolution and full screen, a quality preset
/// list ending in "Custom" and one list per graphics setting the renderer acts on. Values come from the "Graphic"
/// and "Game" sections of the configuration (stored by name or number, never by list position), go to the
/// renderer and the window, and are written back on apply. It sits beside a <see cref="ConfigHandler"/> and an
/// <see cref="InputController"/>: in a level (beside the game manager) the stored graphics are applied when it
/// starts; in the menu they are shown, as the launch already applied them.
/// </summary>
public sealed partial class UICustomOptions : Behaviour
{
    public const string GraphicSection = "Graphic";
    public const string GameSection = "Game";
    public const string CustomQualityName = "Custom";
    public const string QualityKey = "GraphicQuality";
    public const string GrainKey = "PostProcessing_Grain";
    public const string ShadowDistanceKey = "ShadowDistance";
    public const string BrightnessKey = "Brightness";
    public const string FieldOfViewKey = "FieldOfView";
    public const string InvertYKey = "InvertY";
    public const string MouseSmoothingKey = "MouseSmoothing";

    /// <summary>The cap shown before the player chose one, as the settings file ships it.</summary>
    const int DefaultFrameCap = 60;

    [NotAuthored] public ConfigHandler? configHandler;
    [NotAuthored] public InputController? inputController;

    /// <summary>The quality presets; none offers only "Custom".</summary>
    public GraphicScriptable? graphicSettings;

    public Slider VolumeSlider = null!;
    public Slider MusicVolumeSlider = null!;
    public Slider EffectsVolumeSlider = null!;
    public Slider AmbienceVolumeSlider = null!;
    public Slider VoicesVolumeSlider = null!;
    public Slider SensitivitySlider = null!;
    public Slider BrightnessSlider = null!;
    public Slider FieldOfViewSlider = null!;
    public Toggle InvertYToggle = null!;
    public Toggle MouseSmoothingToggle = null!;
    public Toggle GrainToggle = null!;
    public Dropdown ResolutionDropdown = null!;
    public Dropdown QualityDropdown = null!;
    public Dropdown AntialiasingDropdown = null!;
    public Dropdown AnisotropicDropdown = null!;
    public Dropdown TextureQualityDropdown = null!;
    public Dropdown VSyncDropdown = null!;
    public Dropdown ShadowResolutionDropdown = null!;
    public Dropdown ShadowQualityDropdown = null!;
    public Slider ShadowDistanceSlider = null!;
    public Toggle FullscreenToggle = null!;
    public Dropdown FrameCapDropdown = null!;

    /// <summary>Shows the shadow distance, when set.</summary>
    public Text? shadowDistanceText;

    [NotAuthored] public int ResolutionLevel, QualityLevel;

    [NotAuthored] public bool resChanged, qChanged, fullscreen, fullscreenChanged;

    // The screen's switch stands for either covering mode; a stored exclusive mode stays while the switch is on.
    WindowMode? storedMode;

    /// <summary>The player has left the presets; stays set for the screen's life.</summary>
    [NotAuthored] public bool custom;

    /// <summary>The stored (or the renderer's) values are on the screen.</summary>
    [NotAuthored] public bool isLoaded;

    /// <summary>The window sizes offered, largest first.</summary>
    [NotAuthored] public List<Resolution> Resolutions = new();

    // Lists moved since the last apply; only those go to the renderer.
    readonly HashSet<GraphicChoice> pending = [];

    bool IsLinked => configHandler != null && inputController != null;

    /// <summary>Each graphics list with the setting it stands for.</summary>
    (GraphicChoice Choice, Dropdown List)[] Lists =>
    [
        (GraphicChoices.Antialiasing, AntialiasingDropdown),
        (GraphicChoices.Anisotropic, AnisotropicDropdown),
        (GraphicChoices.TextureQuality, TextureQualityDropdown),
        (GraphicChoices.VSync, VSyncDropdown),
        (GraphicChoices.ShadowResolution, ShadowResolutionDropdown),
        (GraphicChoices.ShadowQuality, ShadowQualityDropdown),
    ];

    /// <summary>Each channel's volume slider; the master volume has its own.</summary>
    (AudioChannel Channel, Slider Slider)[] ChannelSliders =>
    [
        (AudioChannel.Music, MusicVolumeSlider),
        (AudioChannel.Effects, EffectsVolumeSlider),
        (AudioChannel.Ambience, AmbienceVolumeSlider),
        (AudioChannel.Voices, VoicesVolumeSlider),
    ];

    /// <summary>"MusicVolume", "EffectsVolume", "AmbienceVolume", "VoicesVolume".</summary>
    public static string ChannelVolumeKey(AudioChannel channel) => channel + "Volume";

    protected override void OnCreate()
    {
        Resolutions = Display.Resolutions.Select(r => new Resolution(r.Width, r.Height)).Distinct().Reverse().ToList();
        var config = Get<ConfigHandler>();
        var bindings = Get<InputController>();
        if (config == null || bindings == null)
        {
            Debug.LogError("[Options] UICustomOptions does not work without ConfigHandler and InputController script!");
            return;
        }
        configHandler = config;
        inputController = bindings;
    }

    protected override void OnStart()
    {
        if (!IsLinked) return;
        SetResolutions();
        SetQualities();
        SetFrameCaps();
        // Before the stored values are read: a first start stores the window as it is.
        ResolutionLevel = GetCurrentResolution();
        ResolutionDropdown.SetValueWithoutNotify(ResolutionLevel);
        UpdateOptions(!EngineObject.Exists(Get<ILevelManager>()));
        AttachHandlers();
        // The window reports only its borderless state; a stored exclusive mode covers the screen too.
        fullscreen = Display.FullScreen || storedMode == WindowMode.FullScreen;
        FullscreenToggle.SetIsOnWithoutNotify(fullscreen);
        resChanged = false;
        fullscreenChanged = false;
    }

    protected override void OnRemoved() => DetachHandlers();

    protected override void OnFrame()
    {
        ShowShadowDistance();
        if (qChanged || !isLoaded || custom || pending.Count == 0) return;
        custom = true;
        QualityDropdown.Value = GetCustomQuality();
    }

    float shownDistance = float.NaN;

    // Written only when it moves: a new text every frame would be garbage every frame.
    void ShowShadowDistance()
    {
        if (shadowDistanceText == null || ShadowDistanceSlider.Value == shownDistance) return;
        shownDistance = ShadowDistanceSlider.Value;
        shadowDistanceText.Value = Parser.ToText(shownDistance);
    }

    /// <summary>One entry per offered window size, "width" + "x" + "height".</summary>
    public void SetResolutions()
    {
        ResolutionDropdown.Options.Clear();
        ResolutionDropdown.Options.AddRange(Resolutions.Select(r => r.Width + "x" + r.Height));
        ResolutionDropdown.RefreshShownValue();
    }

    /// <summary>One entry per preset, then "Custom"; the renderer takes the preset names as its quality levels.</summary>
    public void SetQualities()
    {
        var names = PresetNames;
        QualityDropdown.Options.Clear();
        QualityDropdown.Options.AddRange(names);
        QualityDropdown.Options.Add(CustomQualityName);
        QualityDropdown.RefreshShownValue();
        if (names.Count > 0) Quality.Names = names;
    }

    List<string> PresetNames => graphicSettings is null ? [] : graphicSettings.qualityLevels.Select(q => q.QualityName).ToList();

    /// <summary>One entry per offered cap, "Unlimited" last.</summary>
    public void SetFrameCaps()
    {
        FrameCapDropdown.Options.Clear();
        FrameCapDropdown.Options.AddRange(WindowPreferences.FrameCaps.Select(WindowPreferences.FrameCapName));
        FrameCapDropdown.SetValueWithoutNotify(FrameCapEntry(WindowPreferences.FrameCap ?? DefaultFrameCap));
        FrameCapDropdown.RefreshShownValue();
    }

    static int FrameCapEntry(int cap) => Math.Max(0, WindowPreferences.FrameCaps.IndexOf(cap));

    /// <summary>The entry of the window's current size; 0 when it is not offered.</summary>
    public int GetCurrentResolution() => Math.Max(0, ResolutionDropdown.Options.IndexOf(Screen.Width + "x" + Screen.Height));

    /// <summary>The index of "Custom", the last quality entry.</summary>
    public int GetCustomQuality() => QualityDropdown.Options.Count - 1;

    /// <summary>
    /// Shows the stored values (and applies them when <paramref name="Apply"/> is false, in a level); without a
    /// stored "Graphic" section shows the renderer's own settings and writes them.
    /// </summary>
    public void UpdateOptions(bool Apply)
    {
        if (configHandler == null) return;
        // The graphics stand on their own: a missing "Game" section must not throw them away for the renderer's defaults.
        if (configHandler.ContainsSection(GraphicSection))
        {
            DeserializeSettings(Apply);
            return;
        }
        ShowRendererSettings();
        ReadGeneral();
        SerializeGraphic();
        isLoaded = true;
    }

    /// <summary>The "Game" section's values, which do not depend on a stored "Graphic" section.</summary>
    void ReadGeneral()
    {
        VolumeSlider.SetValueWithoutNotify(ReadNumber(VolumeSlider, GameSection, "Volume"));
        SensitivitySlider.SetValueWithoutNotify(ReadNumber(SensitivitySlider, GameSection, "Sensitivity"));
        foreach (var (channel, slider) in ChannelSliders)
        {
            slider.SetValueWithoutNotify(ReadNumber(slider, GameSection, ChannelVolumeKey(channel)));
            Audio.SetChannelVolume(channel, slider.Value);
        }
        BrightnessSlider.SetValueWithoutNotify(ReadNumber(BrightnessSlider, GameSection, BrightnessKey));
        FieldOfViewSlider.SetValueWithoutNotify(GameMath.RoundHalfEven(ReadNumber(FieldOfViewSlider, GameSection, FieldOfViewKey)));
        InvertYToggle.SetIsOnWithoutNotify(configHandler!.Deserialize(GameSection, InvertYKey, InvertYToggle.IsOn));
        MouseSmoothingToggle.SetIsOnWithoutNotify(configHandler.Deserialize(GameSection, MouseSmoothingKey, MouseSmoothingToggle.IsOn));
        // Only what the player stored overrides the look's own settings.
        if (configHandler.ContainsSectionKey(GameSection, FieldOfViewKey)) LookOptions.FieldOfView = FieldOfViewSlider.Value;
        if (configHandler.ContainsSectionKey(GameSection, MouseSmoothingKey)) LookOptions.MouseSmoothing = MouseSmoothingToggle.IsOn;
        LookOptions.InvertY = InvertYToggle.IsOn;
    }

    /// <summary>Reads every stored value onto the screen, then <see cref="ApplyGraphic"/>; a missing or bad value keeps what the renderer has.</summary>
    public void DeserializeSettings(bool Apply)
    {
        if (configHandler == null) return;
        ShowRendererSettings();
        GrainToggle.SetIsOnWithoutNotify(configHandler.Deserialize(GraphicSection, GrainKey, GrainToggle.IsOn));
        foreach (var (choice, list) in Lists) ReadChoice(choice, list);
        // Whole metres on screen; a hand-written fraction rounds to the nearest.
        ShadowDistanceSlider.SetValueWithoutNotify(GameMath.RoundHalfEven(ReadNumber(ShadowDistanceSlider, GraphicSection, ShadowDistanceKey)));
        QualityLevel = ReadQuality();
        if (configHandler.Deserialize(GraphicSection, WindowPreferences.FrameCapKey) is { } cap && WindowPreferences.TryReadFrameCap(cap, out var frames))
            FrameCapDropdown.SetValueWithoutNotify(FrameCapEntry(frames));
        storedMode = configHandler.Deserialize(GraphicSection, WindowPreferences.WindowModeKey) is { } mode
            && WindowPreferences.TryReadMode(mode, out var read) ? read : null;
        ReadGeneral();
        ApplyGraphic(Apply);
        isLoaded = true;
    }

    /// <summary>Every list, the grain and the shadow distance as the renderer has them now, under the preset they match.</summary>
    void ShowRendererSettings()
    {
        foreach (var (choice, list) in Lists) list.SetValueWithoutNotify(choice.FromRenderer());
        GrainToggle.SetIsOnWithoutNotify(Quality.FilmGrain);
        BrightnessSlider.SetValueWithoutNotify(Quality.Brightness);
        ShadowDistanceSlider.SetValueWithoutNotify(GameMath.RoundHalfEven(Quality.ShadowDistance));
        QualityDropdown.SetValueWithoutNotify(MatchingPreset());
        QualityLevel = QualityDropdown.Value;
    }

    /// <summary>The first preset every list and the shadow distance agree with; "Custom" when none does.</summary>
    int MatchingPreset()
    {
        var presets = graphicSettings?.qualityLevels ?? [];
        for (var i = 0; i < presets.Count; i++)
        {
            var preset = presets[i];
            if (preset.m_ShadowDistance == ShadowDistanceSlider.Value && Lists.All(l => l.Choice.PresetEntry(preset) == l.List.Value))
                return i;
        }
        return GetCustomQuality();
    }

    void ReadChoice(GraphicChoice choice, Dropdown list)
    {
        var text = configHandler!.Deserialize(GraphicSection, choice.Key);
        if (text is null) return;
        if (choice.TryRead(text, out var entry)) list.SetValueWithoutNotify(entry);
        else Debug.LogWarning($"[Options] [{GraphicSection}] {choice.Key} = {text} is not an entry of its list; using {choice.Values[list.Value]}.");
    }

    /// <summary>
    /// A preset's name or "Custom"; a whole number is the list position an older file stored. Without one, the
    /// preset the lists read match.
    /// </summary>
    int ReadQuality()
    {
        var text = configHandler!.Deserialize(GraphicSection, QualityKey);
        if (text is null)
        {
            QualityDropdown.SetValueWithoutNotify(MatchingPreset());
            return QualityDropdown.Value;
        }
        var index = QualityDropdown.Options.IndexOf(text);
        if (index < 0 && int.TryParse(text, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var position)
            && position < QualityDropdown.Options.Count)
            index = position;
        if (index < 0)
        {
            Debug.LogWarning($"[Options] [{GraphicSection}] {QualityKey} = {text} is not an entry of its list; using {QualityDropdown.Options[QualityDropdown.Value]}.");
            return QualityDropdown.Value;
        }
        QualityDropdown.SetValueWithoutNotify(index);
        return index;
    }

    float ReadNumber(Slider slider, string section, string key)
    {
        var value = configHandler!.Deserialize(section, key, slider.Value);
        if (float.IsFinite(value)) return value;
        Debug.LogWarning($"[Options] [{section}] {key} = {value} is not a number; using {Parser.ToText(slider.Value)}.");
        return slider.Value;
    }
}
