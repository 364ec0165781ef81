using System.Globalization;

namespace Vantor.Platform;

/// <summary>A colour with float channels; 0..1 is the displayable range, values outside it are kept as given.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1f)
{
    public static Color White => new(1f, 1f, 1f);
    public static Color Black => new(0f, 0f, 0f);
    public static Color Clear => new(0f, 0f, 0f, 0f);
    public static Color Red => new(1f, 0f, 0f);
    public static Color Green => new(0f, 1f, 0f);
    public static Color Blue => new(0f, 0f, 1f);
    public static Color Yellow => new(1f, 1f, 0f);
    public static Color Gray => new(0.5f, 0.5f, 0.5f);
    public static Color Cyan => new(0f, 1f, 1f);
    public static Color Magenta => new(1f, 0f, 1f);

    /// <summary>Channel by channel, alpha included; <paramref name="t"/> is clamped to 0..1.</summary>
    public static Color Lerp(Color a, Color b, float t)
    {
        var s = GameMath.Clamp01(t);
        return new Color(
            GameMath.LerpUnclamped(a.R, b.R, s),
            GameMath.LerpUnclamped(a.G, b.G, s),
            GameMath.LerpUnclamped(a.B, b.B, s),
            GameMath.LerpUnclamped(a.A, b.A, s));
    }

    public Color WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>Tints channel by channel, alpha included.</summary>
    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    /// <summary>Scales every channel, alpha included.</summary>
    public static Color operator *(Color color, float scale) =>
        new(color.R * scale, color.G * scale, color.B * scale, color.A * scale);

    public static Color FromBytes(byte r, byte g, byte b, byte a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>"#RRGGBBAA" in upper case; channels are clamped to 0..1 and rounded to the nearest step.</summary>
    public string ToHex() =>
        string.Create(CultureInfo.InvariantCulture, $"#{ToByte(R):X2}{ToByte(G):X2}{ToByte(B):X2}{ToByte(A):X2}");

    /// <summary>
    /// Reads "#RRGGBBAA" or "#RRGGBB" (opaque), either case. Anything else gives false and <see cref="Clear"/>.
    /// </summary>
    public static bool TryParseHex(string? text, out Color color)
    {
        color = Clear;
        if (text is null || text.Length is not (7 or 9) || text[0] != '#') return false;
        var digits = text.AsSpan(1);
        byte a = 255;
        if (!TryParseByte(digits[..2], out var r) || !TryParseByte(digits[2..4], out var g) ||
            !TryParseByte(digits[4..6], out var b) || (digits.Length == 8 && !TryParseByte(digits[6..8], out a)))
            return false;
        color = FromBytes(r, g, b, a);
        return true;
    }

    // NaN clamps through to a saturating conversion, which gives 0.
    static byte ToByte(float channel) => (byte)MathF.Round(GameMath.Clamp01(channel) * 255f);

    static bool TryParseByte(ReadOnlySpan<char> pair, out byte value) =>
        byte.TryParse(pair, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out value);
}
