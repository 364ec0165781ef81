using RColor = Raylib_cs.Color;

namespace Vantor.Platform.Raylib;

/// <summary>Our float colours as raylib's bytes.</summary>
public static class RaylibColors
{
    // Edges of solid debug shapes are drawn this much darker so faces of one flat colour still read as a shape.
    const float OutlineShade = 0.55f;

    /// <summary>Channels clamped to 0..1 first, so bright or broken values saturate instead of wrapping round.</summary>
    public static RColor ToRaylib(Color color) => new(ToByte(color.R), ToByte(color.G), ToByte(color.B), ToByte(color.A));

    /// <summary>The outline colour for a solid shape of <paramref name="color"/>: darker, same alpha.</summary>
    public static RColor Outline(Color color) =>
        ToRaylib(new Color(color.R * OutlineShade, color.G * OutlineShade, color.B * OutlineShade, color.A));

    // NaN clamps through to a saturating conversion, which gives 0.
    static byte ToByte(float channel) => (byte)MathF.Round(GameMath.Clamp01(channel) * 255f);
}
