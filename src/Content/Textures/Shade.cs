using Vantor.Platform;

namespace Vantor.Content.Textures;

/// <summary>Small colour and ramp helpers the texture recipes share.</summary>
internal static class Shade
{
    public static Color Hex(string hex) => Color.TryParseHex(hex, out var c) ? c : throw new ArgumentException($"'{hex}' is not a colour.", nameof(hex));

    public static Color Mix(Color a, Color b, float t) => Color.Lerp(a, b, GameMath.Clamp01(t));

    /// <summary>The colour made lighter or darker by <paramref name="factor"/>, alpha kept.</summary>
    public static Color Scale(Color c, float factor) => new(c.R * factor, c.G * factor, c.B * factor, c.A);

    /// <summary>0 below <paramref name="edge0"/>, 1 above <paramref name="edge1"/>, smooth between.</summary>
    public static float Step(float edge0, float edge1, float x)
    {
        var t = GameMath.Clamp01((x - edge0) / (edge1 - edge0));
        return t * t * (3f - 2f * t);
    }

    /// <summary>The fractional part, always in 0..1.</summary>
    public static float Frac(float x) => x - MathF.Floor(x);

    /// <summary>How far <paramref name="x"/> (0..1, wrapping) is from <paramref name="at"/> around the circle.</summary>
    public static float WrapDistance(float x, float at)
    {
        var d = MathF.Abs(Frac(x - at));
        return MathF.Min(d, 1f - d);
    }
}
