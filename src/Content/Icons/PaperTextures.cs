using Vantor.Content.Textures;
using Vantor.Platform;

namespace Vantor.Content.Icons;

/// <summary>Paper things: tape labels with a scrawled title, the plain default label and a handwritten note page.</summary>
internal static class PaperTextures
{
    static readonly Color[] LabelBands = [Ink.Red, Shade.Hex("#2F6A9A"), Shade.Hex("#3F7A3A"), Shade.Hex("#8A5AA0")];

    public const int LabelCount = 4;

    /// <summary>The label a tape shows when its own is missing: white with two ruled lines.</summary>
    public static Picture DefaultTapeLabel() => Label(seed: 0, band: Shade.Hex("#7A7A7A"), lines: 0);

    /// <summary>Tape label <paramref name="index"/> (1..<see cref="LabelCount"/>): a coloured band and a scrawl in ink.</summary>
    public static Picture TapeLabel(int index) => Label(index, LabelBands[(index - 1) % LabelBands.Length], lines: 2);

    /// <summary>A ruled page, lines of handwriting down it, a red margin and a little grime.</summary>
    public static Picture Note(int seed)
    {
        const int size = 256;
        var n = new TileNoise(seed);
        var c = new IconCanvas(size, size);
        c.Picture.Paint((u, v) => Shade.Scale(Ink.Paper, 0.9f + 0.1f * n.Fractal(u, v, 4, 4) - 0.12f * Shade.Step(0.6f, 0.9f, n.Fractal(u, v, 2, 3))));
        for (var y = 40f; y < 240f; y += 18f) c.Line(10, y, 246, y, 1f, Shade.Hex("#8FA7C0") with { A = 0.7f });
        c.Line(36, 0, 36, 256, 1.2f, Shade.Hex("#C05050") with { A = 0.7f });
        var rng = new GameRandom(seed);
        for (var y = 36f; y < 220f; y += 18f) Scrawl(c, rng, 44, rng.Range(150f, 236f), y, 6f, 1.8f);
        return c.Picture;
    }

    static Picture Label(int seed, Color band, int lines)
    {
        var c = new IconCanvas(128, 64);
        c.Picture.Paint((_, _) => Shade.Hex("#ECE6D4"));
        c.Box(0, 0, 128, 12, band);
        c.Line(10, 38, 118, 38, 1f, Shade.Hex("#A0A0A0"));
        c.Line(10, 54, 118, 54, 1f, Shade.Hex("#A0A0A0"));
        var rng = new GameRandom(seed * 7919 + 1);
        for (var i = 0; i < lines; i++) Scrawl(c, rng, 12, rng.Range(70f, 114f), 34 + i * 16, 7f, 2.2f);
        return c.Picture;
    }

    /// <summary>Joined-up "words": loops along a line with gaps between, in blue ink, so it reads as writing without letters.</summary>
    static void Scrawl(IconCanvas c, GameRandom rng, float from, float to, float baseline, float height, float pen)
    {
        var x = from;
        while (x < to)
        {
            var word = rng.Range(14f, 34f) * height / 7f;
            var end = MathF.Min(x + word, to);
            float px = x, py = baseline;
            for (var t = x; t < end; t += 1.5f)
            {
                var y = baseline - (0.5f + 0.5f * MathF.Sin((t - x) * 0.9f + rng.Range(-0.3f, 0.3f))) * height * rng.Range(0.6f, 1f);
                c.Line(px, py, t, y, pen, Ink.BlueInk);
                px = t;
                py = y;
            }
            x = end + rng.Range(4f, 8f);
        }
    }
}
