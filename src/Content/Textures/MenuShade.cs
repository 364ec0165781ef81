using Vantor.Platform;

namespace Vantor.Content.Textures;

/// <summary>
/// The darkening behind the main menu's column: a white mask whose cover falls off smoothly from left to right,
/// tinted black by the image that shows it. Stacked flat panels darken in visible steps; a filtered ramp has none.
/// </summary>
internal static class MenuShade
{
    public const string Name = "ui/menu_shade";

    // As dark at the left as six sheets of 16 % black, thinning to nothing from 60 % of the way across.
    const int Layers = 6;
    const float LayerCover = 0.16f;
    const float FadeFrom = 0.6f;

    /// <summary>How much of what lies behind is hidden at <paramref name="u"/> (0 left, 1 right edge).</summary>
    public static float CoverAt(float u)
    {
        var layers = Layers * (1f - Shade.Step(FadeFrom, 1f, u));
        return 1f - MathF.Pow(1f - LayerCover, layers);
    }

    public static Picture Draw()
    {
        // 512 texels across half a full-HD window: each covers under two pixels, and the filter blends between
        // them. The ramp only runs across, so two rows are plenty.
        var picture = new Picture(512, 2);
        picture.Paint((u, _) => new Color(1f, 1f, 1f, CoverAt(u)));
        return picture;
    }
}
