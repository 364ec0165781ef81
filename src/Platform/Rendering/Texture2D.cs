namespace Vantor.Platform;

/// <summary>
/// A picture held in memory as 8-bit RGBA. Pixel (0, 0) is the bottom-left corner, as texture coordinates count,
/// so a texture and a camera's target show the same way up on a mesh. Changes reach the GPU after <see cref="Apply"/>.
/// </summary>
public sealed class Texture2D : Texture
{
    static Texture2D? white, clear;
    readonly byte[] pixels;

    public Texture2D(int width, int height, string name = "") : base(name, width, height)
    {
        pixels = new byte[Width * Height * 4];
    }

    /// <summary>A 1×1 white texture: what a material samples when none is set.</summary>
    public static Texture2D White => white ??= Solid(Color.White, "White");

    /// <summary>A 1×1 transparent texture: what an overlay samples for a picture it was not given.</summary>
    public static Texture2D Clear => clear ??= Solid(Color.Clear, "Clear");

    /// <summary>RGBA bytes, bottom row first.</summary>
    public ReadOnlySpan<byte> Pixels => pixels;

    public static Texture2D Solid(Color color, string name = "")
    {
        var t = new Texture2D(1, 1, name);
        t.SetPixel(0, 0, color);
        return t;
    }

    public void SetPixel(int x, int y, Color color)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height) return;
        var i = (y * Width + x) * 4;
        pixels[i] = ToByte(color.R);
        pixels[i + 1] = ToByte(color.G);
        pixels[i + 2] = ToByte(color.B);
        pixels[i + 3] = ToByte(color.A);
    }

    /// <summary>The pixel at (x, y), with coordinates outside the picture clamped to its edge.</summary>
    public Color GetPixel(int x, int y)
    {
        var i = (Math.Clamp(y, 0, Height - 1) * Width + Math.Clamp(x, 0, Width - 1)) * 4;
        return Color.FromBytes(pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]);
    }

    /// <summary>Fills every pixel from a function of (x, y).</summary>
    public void Fill(Func<int, int, Color> colorAt)
    {
        ArgumentNullException.ThrowIfNull(colorAt);
        for (var y = 0; y < Height; y++)
            for (var x = 0; x < Width; x++) SetPixel(x, y, colorAt(x, y));
    }

    /// <summary>Sends the changed pixels to the GPU before the next draw.</summary>
    public void Apply() => Version++;

    static byte ToByte(float channel) => (byte)MathF.Round(GameMath.Clamp01(channel) * 255f);
}
