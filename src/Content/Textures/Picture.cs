using Vantor.Platform;

namespace Vantor.Content.Textures;

/// <summary>
/// Pixels being painted, as floats, row 0 at the top (the way pictures are drawn and read). Coordinates wrap,
/// so a stroke or a blur near one edge carries on at the opposite one and the finished texture tiles.
/// </summary>
internal sealed class Picture
{
    readonly Color[] pixels;

    public Picture(int width, int height, Color fill = default)
    {
        Width = width;
        Height = height;
        pixels = new Color[width * height];
        if (fill != default) Array.Fill(pixels, fill);
    }

    public int Width { get; }

    public int Height { get; }

    public Color this[int x, int y]
    {
        get => pixels[Index(x, y)];
        set => pixels[Index(x, y)] = value;
    }

    /// <summary>Sets every pixel from a function of its position across the picture, each in 0..1.</summary>
    /// <remarks>Rows are painted in parallel, so <paramref name="colorAt"/> must only read shared state.</remarks>
    public void Paint(Func<float, float, Color> colorAt)
    {
        Parallel.For(0, Height, y =>
        {
            var v = (y + 0.5f) / Height;
            for (var x = 0; x < Width; x++) pixels[y * Width + x] = colorAt((x + 0.5f) / Width, v);
        });
    }

    /// <summary>Lays <paramref name="color"/> over the pixel by <paramref name="coverage"/> (0..1) times its alpha.</summary>
    public void Blend(int x, int y, Color color, float coverage)
    {
        var a = GameMath.Clamp01(coverage * color.A);
        if (a <= 0f) return;
        var i = Index(x, y);
        var under = pixels[i];
        var outA = a + under.A * (1f - a);
        if (outA <= 0f) return;
        pixels[i] = new Color(
            (color.R * a + under.R * under.A * (1f - a)) / outA,
            (color.G * a + under.G * under.A * (1f - a)) / outA,
            (color.B * a + under.B * under.A * (1f - a)) / outA,
            outA);
    }

    /// <summary>The finished texture; rows flip so that the top of the picture is the top of the texture.</summary>
    public Texture2D ToTexture(string name, TextureWrapMode wrap = TextureWrapMode.Repeat)
    {
        var texture = new Texture2D(Width, Height, name) { Wrap = wrap };
        for (var y = 0; y < Height; y++)
            for (var x = 0; x < Width; x++) texture.SetPixel(x, Height - 1 - y, pixels[y * Width + x]);
        texture.Apply();
        return texture;
    }

    int Index(int x, int y)
    {
        x %= Width;
        y %= Height;
        if (x < 0) x += Width;
        if (y < 0) y += Height;
        return y * Width + x;
    }
}
