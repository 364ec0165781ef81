using Quellmark.Helpers;
using Vantor;
using Vantor.Platform;

namespace Quellmark.Configuration;

/// <summary>
/// The options screen: volume and look sensitivity, post-processing toggles, resolution and full screen, a
/// quality preset list ending in "Custom" and one list per detailed graphics setting. Values come from the
/// "Graphic" and "Game" sections of the configuration, go to the renderer and the window, and are written back
/// on apply. It sits beside a <see cref="ConfigHandler"/> and an <see cref="InputController"/>: in a level (beside
/// the game manager) the stored graphics are applied when it starts; in the menu they are only shown until apply.
/// </summary>
public sealed partial class UICustomOptions : Behaviour
{
    public const string GraphicSection = "Graphic";
    public const string GameSection = "Game";
    public const string CustomQualityName = "Custom";

    [NotAuthored] public ConfigHandler? configHandler;
    [NotAuthored] public InputController? inputController;

    /// <summary>The quality presets; none offers only "Custom".</summary>
    public GraphicScriptable? graphicSettings;

    public Slider VolumeSlider = null!;
    public Slider SensitivitySlider = null!;
    public Toggle GrainToggle = null!;
    public Toggle BloomToggle = null!;
    public Toggle MotionBlurToggle = null!;
    public Toggle AmbientOccToggle = null!;
    public Dropdown ResolutionDropdown = null!;
    public Dropdown QualityDropdown = null!;
    public Dropdown AntialiasingDropdown = null!;
    public Dropdown AnisotropicDropdown = null!;
    public Dropdown TextureQualityDropdown = null!;
    public Dropdown SkinWeightsDropdown = null!;
    public Dropdown VSyncDropdown = null!;
    public Dropdown ShadowResolutionDropdown = null!;
    public Dropdown ShadowQualityDropdown = null!;
    public Dropdown ShadowCascadesDropdown = null!;
    public Dropdown ShadowProjecionDropdown = null!;
    public Slider ShadowDistanceSlider = null!;
    public Toggle FullscreenToggle = null!;

    /// <summary>Shows the shadow distance, when set.</summary>
    public Text? shadowDistanceText;

    [NotAuthored] public int ResolutionLevel, QualityLevel, AntialiasingLevel, AnisotropicLevel, TextureQualityLevel, SkinWeightsLevel,
        VSyncLevel, ShadowResolutionLevel, ShadowQualityLevel, ShadowCascadesLevel, ShadowProjecionLevel;

    [NotAuthored] public bool resChanged, qChanged, antiaChanged, anisoChanged, tqChanged, swChanged, vsyncChanged,
        swResChanged, swQChanged, swCasChanged, swProjChanged, fullscreen, fullscreenChanged;

    /// <summary>The player has left the presets; stays set for the screen's life.</summary>
    [NotAuthored] public bool custom;

    /// <summary>The stored (or the renderer's) values are on the screen.</summary>
    [NotAuthored] public bool isLoaded;

    /// <summary>The window sizes offered, largest first.</summary>
    [NotAuthored] public List<Resolution> Resolutions = new();

    bool IsLinked => configHandler != null && inputController != null;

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
        UpdateOptions(!EngineObject.Exists(Get<ILevelManager>()));
        AttachHandlers();
        ResolutionLevel = GetCurrentResolution();
        ResolutionDropdown.SetValueWithoutNotify(ResolutionLevel);
        fullscreen = Display.FullScreen;
        FullscreenToggle.SetIsOnWithoutNotify(fullscreen);
        resChanged = false;
        fullscreenChanged = false;
    }

    protected override void OnRemoved() => DetachHandlers();

    protected override void OnFrame()
    {
        ShowShadowDistance();
        if (qChanged || !isLoaded || custom || !AnyDetailChanged) return;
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

    bool AnyDetailChanged => antiaChanged || anisoChanged || tqChanged || swChanged || vsyncChanged
        || swResChanged || swQChanged || swCasChanged || swProjChanged;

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
        var names = graphicSettings is null ? [] : graphicSettings.qualityLevels.Select(q => q.QualityName).ToList();
        QualityDropdown.Options.Clear();
        QualityDropdown.Options.AddRange(names);
        QualityDropdown.Options.Add(CustomQualityName);
        QualityDropdown.RefreshShownValue();
        if (names.Count > 0) Quality.Names = names;
    }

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
        SerializeGraphic();
        isLoaded = true;
    }

    /// <summary>Reads every stored value onto the screen, then <see cref="ApplyGraphic"/>; a missing or bad value keeps what the renderer has.</summary>
    public void DeserializeSettings(bool Apply)
    {
        if (configHandler == null) return;
        ShowRendererSettings();
        ReadToggle(GrainToggle, "PostProcessing_Grain");
        ReadToggle(BloomToggle, "PostProcessing_Bloom");
        ReadToggle(MotionBlurToggle, "PostProcessing_MotionBlur");
        ReadToggle(AmbientOccToggle, "PostProcessing_AmbientOcclusion");
        QualityLevel = ReadIndex(QualityDropdown, "GraphicQuality");
        AntialiasingLevel = ReadIndex(AntialiasingDropdown, "Antialiasing");
        AnisotropicLevel = ReadIndex(AnisotropicDropdown, "Anisotropic");
        TextureQualityLevel = ReadIndex(TextureQualityDropdown, "TextureQuality");
        SkinWeightsLevel = ReadIndex(SkinWeightsDropdown, "SkinWeight");
        VSyncLevel = ReadIndex(VSyncDropdown, "VSync");
        ShadowResolutionLevel = ReadIndex(ShadowResolutionDropdown, "ShadowResolution");
        ShadowQualityLevel = ReadIndex(ShadowQualityDropdown, "ShadowQuality");
        ShadowCascadesLevel = ReadIndex(ShadowCascadesDropdown, "ShadowCascades");
        ShadowProjecionLevel = ReadIndex(ShadowProjecionDropdown, "ShadowProjecion");
        // Whole metres on screen; a hand-written fraction rounds to the nearest.
        ShadowDistanceSlider.SetValueWithoutNotify(GameMath.RoundHalfEven(ReadNumber(ShadowDistanceSlider, GraphicSection, "ShadowDistance")));
        VolumeSlider.SetValueWithoutNotify(ReadNumber(VolumeSlider, GameSection, "Volume"));
        SensitivitySlider.SetValueWithoutNotify(ReadNumber(SensitivitySlider, GameSection, "Sensitivity"));
        ApplyGraphic(Apply);
        isLoaded = true;
    }

    /// <summary>Every list and the shadow distance as the renderer has them now.</summary>
    void ShowRendererSettings()
    {
        QualityLevel = Show(QualityDropdown, Quality.Level);
        AntialiasingLevel = Show(AntialiasingDropdown, DDAntialiasingLevel(Quality.AntiAliasing));
        AnisotropicLevel = Show(AnisotropicDropdown, (int)Quality.AnisotropicFiltering);
        TextureQualityLevel = Show(TextureQualityDropdown, DDTextureQuality(Quality.TextureLimit));
        SkinWeightsLevel = Show(SkinWeightsDropdown, DDSkinWeightsLevel(Quality.SkinWeights));
        VSyncLevel = Show(VSyncDropdown, Quality.VSyncCount);
        ShadowResolutionLevel = Show(ShadowResolutionDropdown, (int)Quality.ShadowResolution);
        ShadowQualityLevel = Show(ShadowQualityDropdown, (int)Quality.Shadows);
        ShadowCascadesLevel = Show(ShadowCascadesDropdown, DDSCascadesLevel(Quality.ShadowCascades));
        ShadowProjecionLevel = Show(ShadowProjecionDropdown, (int)Quality.ShadowProjection);
        ShadowDistanceSlider.SetValueWithoutNotify(GameMath.RoundHalfEven(Quality.ShadowDistance));
    }

    static int Show(Dropdown list, int index)
    {
        list.SetValueWithoutNotify(index);
        return list.Value;
    }

    void ReadToggle(Toggle toggle, string key) =>
        toggle.SetIsOnWithoutNotify(configHandler!.Deserialize(GraphicSection, key, toggle.IsOn));

    int ReadIndex(Dropdown list, string key)
    {
        var index = configHandler!.Deserialize(GraphicSection, key, list.Value);
        if (index < 0 || index >= list.Options.Count)
        {
            Debug.LogWarning($"[Options] [{GraphicSection}] {key} = {index} is not an entry of its list; using {list.Options[list.Value]}.");
            index = list.Value;
        }
        list.SetValueWithoutNotify(index);
        return list.Value;
    }

    float ReadNumber(Slider slider, string section, string key)
    {
        var value = configHandler!.Deserialize(section, key, slider.Value);
        if (float.IsFinite(value)) return value;
        Debug.LogWarning($"[Options] [{section}] {key} = {value} is not a number; using {Parser.ToText(slider.Value)}.");
        return slider.Value;
    }
}
