using Vantor.Platform;

namespace Quellmark.Configuration;

// A list's index and the renderer's value for it, both ways. An index outside a list maps to the lowest setting.
public sealed partial class UICustomOptions
{
    /// <summary>Multisample count of an anti-aliasing entry.</summary>
    public static int ConvertAALevel(int index) => index switch { 1 => 2, 2 => 4, 3 => 8, _ => 0 };

    public static int DDAntialiasingLevel(int samples) => samples switch { 2 => 1, 4 => 2, 8 => 3, _ => 0 };

    /// <summary>Texture limit of a texture-quality entry: full resolution (limit 0) is the last entry.</summary>
    public static int ConvertTQLevel(int index) => index is >= 0 and <= 3 ? 3 - index : 0;

    public static int DDTextureQuality(int limit) => limit is >= 0 and <= 3 ? 3 - limit : 0;

    /// <summary>Bones per vertex of a skin-weights entry.</summary>
    public static int ConvertSkinWeights(int index) => index switch { 1 => 2, 2 => 4, 3 => Quality.UnlimitedSkinWeights, _ => 1 };

    public static int DDSkinWeightsLevel(int bones) => bones switch { 2 => 1, 4 => 2, Quality.UnlimitedSkinWeights => 3, _ => 0 };

    /// <summary>Cascade count of a shadow-cascades entry (the renderer treats 0 as a single, uncascaded map).</summary>
    public static int ConvertSCLevel(int index) => index switch { 2 => 4, 1 => 2, _ => 0 };

    public static int DDSCascadesLevel(int cascades) => cascades switch { 4 => 2, 2 => 1, _ => 0 };
}
