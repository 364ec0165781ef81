using Vantor.Platform;

namespace Quellmark.Configuration;

// The lists' change handlers, the presets and the switch to "Custom".
public sealed partial class UICustomOptions
{
    /// <summary>Puts every graphics list and the shadow distance at the values of the preset named like the chosen quality entry.</summary>
    public void SetGraphicSettings()
    {
        if (graphicSettings is null) return;
        var chosen = QualityDropdown.Options[QualityDropdown.Value];
        foreach (var preset in graphicSettings.qualityLevels.Where(q => q.QualityName == chosen))
        {
            // Through the handlers, so each list that moves is marked for applying.
            foreach (var (choice, list) in Lists) list.Value = choice.PresetEntry(preset);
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

    readonly List<(Dropdown List, Action<int> Handler)> listHandlers = [];

    void AttachHandlers()
    {
        FullscreenToggle.Changed += OnFullscreenChange;
        ResolutionDropdown.Changed += OnResolutionDropdownChange;
        QualityDropdown.Changed += OnQualityDropdownChange;
        foreach (var (choice, list) in Lists)
        {
            Action<int> handler = _ => pending.Add(choice);
            list.Changed += handler;
            listHandlers.Add((list, handler));
        }
    }

    void DetachHandlers()
    {
        if (!isLoaded) return;
        FullscreenToggle.Changed -= OnFullscreenChange;
        ResolutionDropdown.Changed -= OnResolutionDropdownChange;
        QualityDropdown.Changed -= OnQualityDropdownChange;
        foreach (var (list, handler) in listHandlers) list.Changed -= handler;
        listHandlers.Clear();
    }
}
