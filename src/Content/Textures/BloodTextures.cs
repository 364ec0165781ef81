using Vantor.Platform;

namespace Vantor.Content.Textures;

/// <summary>
/// Blood: a splatter decal for walls and floors, and the full-screen overlay the hurt effect shows, whose
/// thickness also gives the normal map that bends the picture behind it.
/// </summary>
internal static class BloodTextures
{
    const int DecalSize = 256;
    const int OverlaySize = 256;
    static readonly Color Fresh = Shade.Hex("#6E0A06");
    static readonly Color Dried = Shade.Hex("#3A0503");

    /// <summary>A splat with a ragged rim and droplets thrown round it; clear elsewhere.</summary>
    public static Picture Splatter(int seed)
    {
        var n = new TileNoise(seed);
        var rng = new GameRandom(seed);
        var drops = Enumerable.Range(0, 24).Select(_ =>
        {
            var angle = rng.Range(0f, MathF.Tau);
            var distance = rng.Range(0.25f, 0.47f);
            return (X: 0.5f + MathF.Cos(angle) * distance, Y: 0.5f + MathF.Sin(angle) * distance, R: rng.Range(0.006f, 0.022f));
        }).ToArray();
        var picture = new Picture(DecalSize, DecalSize);
        picture.Paint((u, v) =>
        {
            float dx = u - 0.5f, dy = v - 0.5f;
            var angle = MathF.Atan2(dy, dx) / MathF.Tau + 0.5f;
            var rim = 0.2f + 0.12f * n.Fractal(angle, 0.5f, 8, 3) + 0.05f * n.Value(angle, 0.5f, 32);
            var body = Shade.Step(rim, rim - 0.015f, MathF.Sqrt(dx * dx + dy * dy));
            foreach (var d in drops)
            {
                var dd = MathF.Sqrt((u - d.X) * (u - d.X) + (v - d.Y) * (v - d.Y));
                body = MathF.Max(body, Shade.Step(d.R, d.R * 0.6f, dd));
            }
            return Thickness(n, u, v, body);
        });
        return picture;
    }

    /// <summary>Blood round the edges of the view with runs down from the top; the middle stays clear.</summary>
    public static Picture Overlay(int seed)
    {
        var n = new TileNoise(seed);
        var picture = new Picture(OverlaySize, OverlaySize);
        picture.Paint((u, v) => Thickness(n, u, v, OverlayAmount(n, u, v)));
        return picture;
    }

    /// <summary>The overlay's normal map: its thickness as height, so the thick edges bend the view most.</summary>
    public static Picture OverlayBump(int seed)
    {
        var n = new TileNoise(seed);
        var heights = new float[OverlaySize * OverlaySize];
        for (var y = 0; y < OverlaySize; y++)
            for (var x = 0; x < OverlaySize; x++)
                heights[y * OverlaySize + x] = OverlayAmount(n, (x + 0.5f) / OverlaySize, (y + 0.5f) / OverlaySize);
        return NormalMap.FromHeights(heights, OverlaySize, OverlaySize, strength: 6f);
    }

    static float OverlayAmount(TileNoise n, float u, float v)
    {
        var edge = MathF.Min(MathF.Min(u, 1f - u), MathF.Min(v, 1f - v));
        var ragged = 0.12f + 0.1f * n.Fractal(u, v, 6, 3);
        var amount = Shade.Step(ragged, ragged - 0.07f, edge);
        // Runs from the top edge: thin columns whose length varies across the picture.
        var column = n.Value(u, 0.5f, 48);
        var length = 0.15f + 0.35f * n.Value(u, 0.5f, 12);
        if (column > 0.72f) amount = MathF.Max(amount, Shade.Step(length, length - 0.05f, v) * Shade.Step(0.72f, 0.8f, column));
        return amount;
    }

    static Color Thickness(TileNoise n, float u, float v, float body)
    {
        if (body <= 0f) return Color.Clear;
        var c = Shade.Mix(Fresh, Dried, n.Fractal(u, v, 8, 3));
        return c.WithAlpha(GameMath.Clamp01(body) * (0.85f + 0.15f * n.Value(u, v, 64)));
    }
}
