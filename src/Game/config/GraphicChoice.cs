using System.Globalization;
using Vantor.Platform;

namespace Quellmark.Configuration;

/// <summary>
/// One list of the graphics options: the key it is stored under, the value names it stores (the preset asset's
/// names too), the entries shown, and how an entry reaches the renderer and reads back from it.
/// </summary>
public sealed class GraphicChoice
{
    public required string Key { get; init; }

    /// <summary>Stored names, in list order.</summary>
    public required IReadOnlyList<string> Values { get; init; }

    /// <summary>What the list shows, one per value.</summary>
    public required IReadOnlyList<string> Entries { get; init; }

    /// <summary>The entry the renderer's current setting falls on.</summary>
    public required Func<int> FromRenderer { get; init; }

    public required Action<int> ToRenderer { get; init; }

    /// <summary>The value name a preset holds for this list.</summary>
    public required Func<QualityLevels, string> FromPreset { get; init; }

    /// <summary>
    /// Older files stored list positions: today's entry for each position they could hold. Null when the list
    /// still has the entries it had then, in the same order.
    /// </summary>
    public IReadOnlyList<int>? OldPositions { get; init; }

    /// <summary>The entry a stored text names: a value name, or a whole number an older file stored as a list position.</summary>
    public bool TryRead(string? text, out int entry)
    {
        entry = IndexOf(Values, text);
        if (entry >= 0) return true;
        if (!int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var position)) return false;
        var count = OldPositions?.Count ?? Values.Count;
        if (position >= count) return false;
        entry = OldPositions is null ? position : OldPositions[position];
        return true;
    }

    public int PresetEntry(QualityLevels preset) => Math.Max(0, IndexOf(Values, FromPreset(preset)));

    static int IndexOf(IReadOnlyList<string> values, string? text)
    {
        for (var i = 0; i < values.Count; i++)
            if (string.Equals(values[i], text, StringComparison.Ordinal)) return i;
        return -1;
    }
}

/// <summary>The graphics lists the options screen offers, each one the renderer acts on.</summary>
public static class GraphicChoices
{
    /// <summary>Multisampling is fixed when the window opens (4× is what the window can ask for), so it takes effect on the next start.</summary>
    public static readonly GraphicChoice Antialiasing = new()
    {
        Key = "Antialiasing",
        Values = Enum.GetNames<AntialiasingEnum>(),
        Entries = ["Off", "4x"],
        FromRenderer = () => Quality.AntiAliasing > 0 ? 1 : 0,
        ToRenderer = entry => Quality.AntiAliasing = entry == 1 ? 4 : 0,
        FromPreset = p => p.m_Antialiasing.ToString(),
        // Off, 2x, 4x and 8x once.
        OldPositions = [0, 1, 1, 1],
    };

    public static readonly GraphicChoice Anisotropic = new()
    {
        Key = "Anisotropic",
        Values = Enum.GetNames<AnisotropicFilteringEnum>(),
        Entries = ["Off", "On", "Forced On"],
        FromRenderer = () => (int)Quality.AnisotropicFiltering,
        ToRenderer = entry => Quality.AnisotropicFiltering = (AnisotropicFiltering)entry,
        FromPreset = p => p.m_AnisotropicFiltering.ToString(),
    };

    /// <summary>Full resolution (texture limit 0) is the last entry.</summary>
    public static readonly GraphicChoice TextureQuality = new()
    {
        Key = "TextureQuality",
        Values = Enum.GetNames<TextureQualityEnum>(),
        Entries = ["Eighth", "Quarter", "Half", "Full"],
        FromRenderer = () => 3 - Quality.TextureLimit,
        ToRenderer = entry => Quality.TextureLimit = 3 - entry,
        FromPreset = p => p.m_TextureQuality.ToString(),
    };

    public static readonly GraphicChoice VSync = new()
    {
        Key = "VSync",
        Values = Enum.GetNames<vSyncEnum>(),
        Entries = ["Off", "Every Refresh", "Every Second Refresh"],
        FromRenderer = () => Quality.VSyncCount,
        ToRenderer = entry => Quality.VSyncCount = entry,
        FromPreset = p => p.m_VSync.ToString(),
    };

    public static readonly GraphicChoice ShadowResolution = new()
    {
        Key = "ShadowResolution",
        Values = Enum.GetNames<ShadowResolutionEnum>(),
        Entries = ["Low", "Medium", "High", "Very High"],
        FromRenderer = () => (int)Quality.ShadowResolution,
        ToRenderer = entry => Quality.ShadowResolution = (Vantor.Platform.ShadowResolution)entry,
        FromPreset = p => p.m_ShadowResolution.ToString(),
    };

    public static readonly GraphicChoice ShadowQuality = new()
    {
        Key = "ShadowQuality",
        Values = Enum.GetNames<ShadowQualityEnum>(),
        Entries = ["Off", "On"],
        FromRenderer = () => Quality.Shadows == Vantor.Platform.ShadowQuality.Disable ? 0 : 1,
        ToRenderer = entry => Quality.Shadows = entry == 1 ? Vantor.Platform.ShadowQuality.All : Vantor.Platform.ShadowQuality.Disable,
        FromPreset = p => p.m_ShadowQuality.ToString(),
        // Off, hard only, and hard and soft once; every shadow the renderer draws is the same kind.
        OldPositions = [0, 1, 1],
    };

    /// <summary>Every list, in the order the screen shows them.</summary>
    public static IReadOnlyList<GraphicChoice> All { get; } = [Antialiasing, Anisotropic, TextureQuality, VSync, ShadowResolution, ShadowQuality];
}
