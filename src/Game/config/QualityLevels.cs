namespace Quellmark.Configuration;

/// <summary>One graphics preset of the options screen's quality list; a field the asset leaves out keeps the default shown.</summary>
public sealed record QualityLevels
{
    public required string QualityName { get; init; }
    public AntialiasingEnum m_Antialiasing { get; init; } = AntialiasingEnum.m_4x;
    public AnisotropicFilteringEnum m_AnisotropicFiltering { get; init; } = AnisotropicFilteringEnum.ForceEnable;
    public TextureQualityEnum m_TextureQuality { get; init; } = TextureQualityEnum.FullRes;
    public vSyncEnum m_VSync { get; init; } = vSyncEnum.DontSync;
    public ShadowResolutionEnum m_ShadowResolution { get; init; } = ShadowResolutionEnum.VeryHigh;
    public ShadowQualityEnum m_ShadowQuality { get; init; } = ShadowQualityEnum.All;

    /// <summary>Metres. Default 0.</summary>
    public int m_ShadowDistance { get; init; }
}

/// <summary>The graphics-preset asset: the presets in list order. Loaded once and shared; never changed.</summary>
public sealed class GraphicScriptable
{
    public GraphicScriptable(IReadOnlyList<QualityLevels> qualityLevels)
    {
        ArgumentNullException.ThrowIfNull(qualityLevels);
        this.qualityLevels = qualityLevels;
    }

    public IReadOnlyList<QualityLevels> qualityLevels { get; }
}
