namespace Vantor.Platform;

/// <summary>How wide text is in the game's font: the window backend measures with the real font, tests with a fixed advance.</summary>
public interface ITextMeasurer
{
    /// <summary>Width in pixels of <paramref name="text"/> on one line at <paramref name="pixelSize"/>.</summary>
    float Width(ReadOnlySpan<char> text, float pixelSize);

    /// <summary>Distance in pixels from one line's top to the next at <paramref name="pixelSize"/>.</summary>
    float LineHeight(float pixelSize);
}

/// <summary>Every character is the same share of the size wide: predictable widths for tests and headless runs.</summary>
public sealed class FixedAdvanceTextMeasurer(float advance = 0.5f, float lineHeight = 1.25f) : ITextMeasurer
{
    public float Width(ReadOnlySpan<char> text, float pixelSize) => text.Length * advance * pixelSize;

    public float LineHeight(float pixelSize) => lineHeight * pixelSize;
}

/// <summary>The measurer interface text lays out with; the window backend installs the real font's.</summary>
public static class UiFonts
{
    static ITextMeasurer measurer = new FixedAdvanceTextMeasurer();

    public static ITextMeasurer Measurer
    {
        get => measurer;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            measurer = value;
            Version++;
        }
    }

    /// <summary>Changes whenever the measurer does, so cached layouts know to redo themselves.</summary>
    internal static int Version { get; private set; }
}
