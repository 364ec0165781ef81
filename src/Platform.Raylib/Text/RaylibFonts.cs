using System.Numerics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Vantor.Platform.Raylib;

/// <summary>
/// The game's TrueType font, rasterised at a few sizes with the Latin-1 letters, for measuring and drawing text.
/// Text is drawn from the nearest atlas at or above the wanted size, scaled down with bilinear filtering.
/// Without the font file, raylib's built-in font stands in (plain ASCII only).
/// </summary>
public sealed class RaylibFonts : IDisposable
{
    /// <summary>The font's resource name under the content assets.</summary>
    public const string ResourceName = "fonts/DejaVuSans.ttf";

    static readonly int[] AtlasSizes = [16, 24, 32, 64];

    // raylib's own font is 10 pixels high and spaces its letters by a tenth of the size.
    const float BuiltInSpacingPerPixel = 0.1f;

    readonly Font[] atlases;
    readonly Utf8Text utf8 = new();
    bool disposed;

    RaylibFonts(Font[] atlases, bool isTrueType)
    {
        this.atlases = atlases;
        IsTrueType = isTrueType;
    }

    /// <summary>False when raylib's built-in font stands in for the TrueType file.</summary>
    public bool IsTrueType { get; }

    /// <summary>Loads the game's font; needs an open window. A missing or unreadable file is logged and the built-in font used.</summary>
    public static RaylibFonts Load()
    {
        if (!Resources.TryResolvePath(ResourceName, out var path) || !File.Exists(path))
        {
            Debug.LogWarning($"Font {ResourceName} is missing; using the built-in font (accented letters will not show).");
            return BuiltIn();
        }
        var codepoints = Latin1Codepoints();
        var atlases = new Font[AtlasSizes.Length];
        for (var i = 0; i < AtlasSizes.Length; i++)
        {
            var font = RL.LoadFontEx(path, AtlasSizes[i], codepoints, codepoints.Length);
            // raylib hands back its built-in font when it cannot read the file.
            if (!RL.IsFontValid(font) || font.Texture.Id == RL.GetFontDefault().Texture.Id)
            {
                Debug.LogError($"Could not read the font {path}; using the built-in font.");
                for (var loaded = 0; loaded < i; loaded++) RL.UnloadFont(atlases[loaded]);
                return BuiltIn();
            }
            RL.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
            atlases[i] = font;
        }
        return new RaylibFonts(atlases, isTrueType: true);
    }

    /// <summary>Width and height in pixels of <paramref name="text"/> drawn at <paramref name="pixelSize"/>.</summary>
    public unsafe Vector2 Measure(ReadOnlySpan<char> text, float pixelSize)
    {
        var font = AtlasFor(pixelSize);
        fixed (byte* bytes = utf8.Encode(text))
            return RL.MeasureTextEx(font, (sbyte*)bytes, pixelSize, Spacing(pixelSize));
    }

    /// <summary>
    /// Draws <paramref name="text"/> with its top-left corner at <paramref name="topLeft"/> (window pixels, snapped
    /// to whole pixels so filtered glyphs stay sharp).
    /// </summary>
    public unsafe void Draw(ReadOnlySpan<char> text, Vector2 topLeft, float pixelSize, Color color)
    {
        var font = AtlasFor(pixelSize);
        var snapped = new Vector2(MathF.Round(topLeft.X), MathF.Round(topLeft.Y));
        fixed (byte* bytes = utf8.Encode(text))
            RL.DrawTextEx(font, (sbyte*)bytes, snapped, pixelSize, Spacing(pixelSize), RaylibColors.ToRaylib(color));
    }

    public void Dispose()
    {
        if (disposed || !IsTrueType) return;
        disposed = true;
        foreach (var font in atlases) RL.UnloadFont(font);
    }

    static RaylibFonts BuiltIn() => new([RL.GetFontDefault()], isTrueType: false);

    Font AtlasFor(float pixelSize)
    {
        if (!IsTrueType) return atlases[0];
        for (var i = 0; i < AtlasSizes.Length; i++)
        {
            if (AtlasSizes[i] >= pixelSize) return atlases[i];
        }
        return atlases[^1];
    }

    float Spacing(float pixelSize) => IsTrueType ? 0f : pixelSize * BuiltInSpacingPerPixel;

    /// <summary>Printable ASCII and the printable upper half of Latin-1 (accented letters, ß, ¿, ¡, °).</summary>
    static int[] Latin1Codepoints()
    {
        var codepoints = new List<int>();
        for (var c = 0x20; c <= 0x7E; c++) codepoints.Add(c);
        for (var c = 0xA0; c <= 0xFF; c++) codepoints.Add(c);
        return [.. codepoints];
    }
}
