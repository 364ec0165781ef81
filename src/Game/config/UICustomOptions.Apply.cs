/*
 * Carries the options screen's choices to the display, the renderer and the stored configuration.
 * Each display or renderer setting has a changed flag that gates its setter and is cleared once
 * handled, so a second apply without new changes sets nothing again. The renderer gets the level
 * fields, while SerializeGraphic stores what the controls show, so the two must agree when Apply
 * is pressed. Without a configHandler nothing is stored, though ApplyGraphic called directly still
 * applies.
 */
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

    /// <summary>Stores "Volume" and "Sensitivity"; the game manager and the look read them from there.</summary>
    public void ApplyGeneral()
    {
        if (configHandler == null) return;
        _ = configHandler.Serialize(GameSection, "Volume", VolumeSlider.Value);
        _ = configHandler.Serialize(GameSection, "Sensitivity", SensitivitySlider.Value);
    }

    /// <summary>
    /// Applies what changed (everything, when <paramref name="Serialize"/> is false: a level applying the stored
    /// values), then stores the graphics when <paramref name="Serialize"/> is set.
    /// </summary>
    public void ApplyGraphic(bool Serialize)
    {
        // Forces the nine detail settings only. The fullscreen and resolution flags stay as they
        // were, so the window is touched only if one was already set.
        if (!Serialize)
            antiaChanged = anisoChanged = tqChanged = swChanged = vsyncChanged = swResChanged = swQChanged = swCasChanged = swProjChanged = true;
        if (fullscreenChanged)
        {
            Display.FullScreen = fullscreen;
            fullscreenChanged = false;
        }
        if (resChanged)
        {
            // An index outside the list, such as -1, leaves the resolution alone, yet the flag is
            // still cleared below.
            if (ResolutionLevel >= 0 && ResolutionLevel < Resolutions.Count)
            {
                var size = Resolutions[ResolutionLevel];
                // Passes the chosen fullscreen state along, so a change of size alone keeps that
                // mode.
                Display.SetResolution(size.Width, size.Height, fullscreen);
            }
            resChanged = false;
        }
        ApplyDetails();
        if (Serialize) SerializeGraphic();
    }

    void ApplyDetails()
    {
        // An index outside a list must not reach the renderer as it is: VSync is clamped, so 5
        // becomes 2 and -1 becomes 0, and the settings using Checked keep their present value.
        if (Take(ref antiaChanged)) Quality.AntiAliasing = ConvertAALevel(AntialiasingLevel);
        if (Take(ref anisoChanged)) Quality.AnisotropicFiltering = Checked(AnisotropicLevel, Quality.AnisotropicFiltering);
        if (Take(ref tqChanged)) Quality.TextureLimit = ConvertTQLevel(TextureQualityLevel);
        if (Take(ref swChanged)) Quality.SkinWeights = ConvertSkinWeights(SkinWeightsLevel);
        if (Take(ref vsyncChanged)) Quality.VSyncCount = Math.Clamp(VSyncLevel, 0, 2);
        if (Take(ref swResChanged)) Quality.ShadowResolution = Checked(ShadowResolutionLevel, Quality.ShadowResolution);
        if (Take(ref swQChanged)) Quality.Shadows = Checked(ShadowQualityLevel, Quality.Shadows);
        if (Take(ref swCasChanged)) Quality.ShadowCascades = ConvertSCLevel(ShadowCascadesLevel);
        if (Take(ref swProjChanged)) Quality.ShadowProjection = Checked(ShadowProjecionLevel, Quality.ShadowProjection);
    }

    /// <summary>
    /// Reads and clears the flag in one step. It is passed by ref so that the field itself is
    /// reset, not a copy.
    /// </summary>
    static bool Take(ref bool changed)
    {
        var was = changed;
        changed = false;
        return was;
    }

    /// <summary>
    /// Casts a list index to the renderer's enum, so the list order must match the enum's numbers.
    /// An undefined index returns the current value, making the assignment a no-op in effect.
    /// IsDefined throws if T is not backed by int, because index is one.
    /// </summary>
    static T Checked<T>(int index, T current) where T : struct, Enum =>
        Enum.IsDefined(typeof(T), index) ? (T)Enum.ToObject(typeof(T), index) : current;

    /// <summary>Stores the toggles, the lists' indices and the shadow distance in "Graphic", with one rewrite of the file.</summary>
    public void SerializeGraphic()
    {
        if (configHandler == null) return;
        // Goes to the handler as one batch instead of one call per key. Lists are stored by index,
        // so the fourth entry is written as "3", and a switched-on toggle as "True". The key texts
        // are the stored format: after renaming one, values saved under the old key are no longer
        // found.
        _ = configHandler.Serialize(GraphicSection, new KeyValuePair<string, string>[]
        {
            new("PostProcessing_Grain", Parser.ToText(GrainToggle.IsOn)),
            new("PostProcessing_Bloom", Parser.ToText(BloomToggle.IsOn)),
            new("PostProcessing_MotionBlur", Parser.ToText(MotionBlurToggle.IsOn)),
            new("PostProcessing_AmbientOcclusion", Parser.ToText(AmbientOccToggle.IsOn)),
            new("GraphicQuality", Parser.ToText(QualityDropdown.Value)),
            new("Antialiasing", Parser.ToText(AntialiasingDropdown.Value)),
            new("Anisotropic", Parser.ToText(AnisotropicDropdown.Value)),
            new("TextureQuality", Parser.ToText(TextureQualityDropdown.Value)),
            new("SkinWeight", Parser.ToText(SkinWeightsDropdown.Value)),
            new("VSync", Parser.ToText(VSyncDropdown.Value)),
            new("ShadowResolution", Parser.ToText(ShadowResolutionDropdown.Value)),
            new("ShadowQuality", Parser.ToText(ShadowQualityDropdown.Value)),
            new("ShadowCascades", Parser.ToText(ShadowCascadesDropdown.Value)),
            new("ShadowProjecion", Parser.ToText(ShadowProjecionDropdown.Value)),
            new("ShadowDistance", Parser.ToText(ShadowDistanceSlider.Value)),
        });
    }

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
