namespace Vantor.Platform.Raylib;

/// <summary>Measures interface text with the font it is drawn in, so wrapping and alignment match what shows.</summary>
internal sealed class RaylibTextMeasurer(RaylibFonts fonts) : ITextMeasurer
{
    /// <summary>Line distance as a share of the letter size; the glyphs sit in its middle.</summary>
    public const float LineHeightPerPixel = 1.2f;

    public float Width(ReadOnlySpan<char> text, float pixelSize) => pixelSize > 0f ? fonts.Measure(text, pixelSize).X : 0f;

    public float LineHeight(float pixelSize) => pixelSize * LineHeightPerPixel;
}
