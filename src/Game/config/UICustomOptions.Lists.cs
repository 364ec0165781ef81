/*
 * Turns each change of a list into a stored index plus a changed flag; nothing here touches the
 * renderer or the window. OnStart attaches the handlers after the stored values are on screen, so
 * loading them does not count as a player's change. Picking a quality entry moves the detailed
 * lists, whose own handlers then record the new indexes. OnFrame reads the flags: a detailed list
 * changed without a preset pick sets custom and moves the quality list to its last entry.
 */
namespace Quellmark.Configuration;

// The lists' change handlers, the presets and the switch to "Custom".
public sealed partial class UICustomOptions
{
    /// <summary>Puts every detailed list and the shadow distance at the values of the preset named like the chosen quality entry.</summary>
    public void SetGraphicSettings()
    {
        if (graphicSettings is null) return;
        var chosen = QualityDropdown.Options[QualityDropdown.Value];
        // The match is by name, so "Custom" moves nothing unless a preset bears that name. Presets
        // sharing a name are put on in turn and the last one stays.
        foreach (var preset in graphicSettings.qualityLevels.Where(q => q.QualityName == chosen))
        {
            // Through the handlers, so each list that moves is marked for applying.
            AntialiasingDropdown.Value = (int)preset.m_Antialiasing;
            // Preset numbers serve as list indexes without conversion, so they must count in the
            // order of the entries: a texture quality of 3 selects entry 3, which ConvertTQLevel
            // turns into limit 0.
            AnisotropicDropdown.Value = (int)preset.m_AnisotropicFiltering;
            TextureQualityDropdown.Value = (int)preset.m_TextureQuality;
            SkinWeightsDropdown.Value = (int)preset.m_SkinWeights;
            VSyncDropdown.Value = (int)preset.m_VSync;
            ShadowResolutionDropdown.Value = (int)preset.m_ShadowResolution;
            ShadowQualityDropdown.Value = (int)preset.m_ShadowQuality;
            ShadowCascadesDropdown.Value = (int)preset.m_ShadowCascades;
            ShadowProjecionDropdown.Value = (int)preset.m_ShadowProjection;
            // The slider has no handler here, so moving it sets no flag and cannot by itself
            // switch the screen to "Custom".
            ShadowDistanceSlider.Value = preset.m_ShadowDistance;
        }
    }

    public void OnQualityDropdownChange(int index)
    {
        QualityLevel = index;
        // OnFrame sets custom before it moves this list, so that move ends here and the player's
        // detailed values survive.
        if (custom) return;
        SetGraphicSettings();
        // Marks the detail flags just raised as the preset's work; without it OnFrame would switch
        // to "Custom" on its next run.
        qChanged = true;
    }

    public void OnFullscreenChange(bool isOn)
    {
        fullscreen = isOn;
        fullscreenChanged = true;
    }

    public void OnResolutionDropdownChange(int index)
    {
        // An index into Resolutions, whose order the list's entries share.
        ResolutionLevel = index;
        resChanged = true;
    }

    /// <summary>
    /// Keeps the entry's index, not the sample count: index 2 stands for 4 samples in
    /// ConvertAALevel.
    /// </summary>
    public void OnAntialiasingDropdownChange(int index) => (AntialiasingLevel, antiaChanged) = (index, true);

    public void OnAnisotropicDropdownChange(int index) => (AnisotropicLevel, anisoChanged) = (index, true);

    public void OnTextureQualityDropdownChange(int index) => (TextureQualityLevel, tqChanged) = (index, true);

    public void OnBlendWeightsDropdownChange(int index) => (SkinWeightsLevel, swChanged) = (index, true);

    public void OnVSyncDropdownChange(int index) => (VSyncLevel, vsyncChanged) = (index, true);

    public void OnShadowResolutionDropdownChange(int index) => (ShadowResolutionLevel, swResChanged) = (index, true);

    public void OnShadowQualityDropdownChange(int index) => (ShadowQualityLevel, swQChanged) = (index, true);

    public void OnShadowCascadesDropdownChange(int index) => (ShadowCascadesLevel, swCasChanged) = (index, true);

    public void OnShadowProjecionDropdownChange(int index) => (ShadowProjecionLevel, swProjChanged) = (index, true);

    void AttachHandlers()
    {
        FullscreenToggle.Changed += OnFullscreenChange;
        ResolutionDropdown.Changed += OnResolutionDropdownChange;
        QualityDropdown.Changed += OnQualityDropdownChange;
        AntialiasingDropdown.Changed += OnAntialiasingDropdownChange;
        AnisotropicDropdown.Changed += OnAnisotropicDropdownChange;
        TextureQualityDropdown.Changed += OnTextureQualityDropdownChange;
        SkinWeightsDropdown.Changed += OnBlendWeightsDropdownChange;
        VSyncDropdown.Changed += OnVSyncDropdownChange;
        ShadowResolutionDropdown.Changed += OnShadowResolutionDropdownChange;
        ShadowQualityDropdown.Changed += OnShadowQualityDropdownChange;
        ShadowCascadesDropdown.Changed += OnShadowCascadesDropdownChange;
        ShadowProjecionDropdown.Changed += OnShadowProjecionDropdownChange;
    }

    void DetachHandlers()
    {
        // isLoaded is still false when OnStart gave up for lack of its companions, and then
        // nothing was attached.
        if (!isLoaded) return;
        FullscreenToggle.Changed -= OnFullscreenChange;
        ResolutionDropdown.Changed -= OnResolutionDropdownChange;
        QualityDropdown.Changed -= OnQualityDropdownChange;
        AntialiasingDropdown.Changed -= OnAntialiasingDropdownChange;
        AnisotropicDropdown.Changed -= OnAnisotropicDropdownChange;
        TextureQualityDropdown.Changed -= OnTextureQualityDropdownChange;
        SkinWeightsDropdown.Changed -= OnBlendWeightsDropdownChange;
        VSyncDropdown.Changed -= OnVSyncDropdownChange;
        ShadowResolutionDropdown.Changed -= OnShadowResolutionDropdownChange;
        ShadowQualityDropdown.Changed -= OnShadowQualityDropdownChange;
        ShadowCascadesDropdown.Changed -= OnShadowCascadesDropdownChange;
        ShadowProjecionDropdown.Changed -= OnShadowProjecionDropdownChange;
    }
}
