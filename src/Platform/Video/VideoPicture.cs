namespace Vantor.Platform;

/// <summary>An area of the picture in fractions of its size: (0, 0) is the top left, (1, 1) the bottom right.</summary>
public readonly record struct VideoRect(float X, float Y, float Width, float Height)
{
    public static readonly VideoRect Whole = new(0f, 0f, 1f, 1f);
}

public enum VideoDrawKind
{
    /// <summary>The area in one colour.</summary>
    Fill,

    /// <summary>A line of text centred on the area's middle, its height the area's height.</summary>
    Text,

    /// <summary>A small block of pixels stretched over the area, each pixel a hard-edged square (static, test cards).</summary>
    Pixels,

    /// <summary>What a scene camera sees, drawn into the area.</summary>
    CameraView,
}

/// <summary>One step of drawing a frame. A pixel block's pixels come from <see cref="VideoPicture.PixelsOf"/>.</summary>
public readonly record struct VideoDraw(
    VideoDrawKind Kind,
    VideoRect Area,
    Color Color,
    string? Text = null,
    int PixelOffset = 0,
    int PixelColumns = 0,
    int PixelRows = 0,
    Camera? Camera = null);

/// <summary>
/// One video frame described as plain drawing steps, in order, for the render target to carry out at its own
/// resolution. The player reuses one picture for every frame, so describing a frame allocates nothing.
/// </summary>
public sealed class VideoPicture
{
    readonly List<VideoDraw> draws = new();
    Color[] pixels = new Color[1024];
    int pixelCount;

    public IReadOnlyList<VideoDraw> Draws => draws;

    /// <summary>The pixels of one <see cref="VideoDrawKind.Pixels"/> step, row by row.</summary>
    public ReadOnlySpan<Color> PixelsOf(in VideoDraw draw) => pixels.AsSpan(draw.PixelOffset, draw.PixelColumns * draw.PixelRows);

    /// <summary>Forgets the last frame.</summary>
    public void Reset()
    {
        draws.Clear();
        pixelCount = 0;
    }

    public void Fill(VideoRect area, Color color) => draws.Add(new VideoDraw(VideoDrawKind.Fill, area, color));

    /// <summary>Starts the frame over in one colour.</summary>
    public void Clear(Color color)
    {
        Reset();
        Fill(VideoRect.Whole, color);
    }

    public void Text(string text, VideoRect area, Color color)
    {
        ArgumentNullException.ThrowIfNull(text);
        draws.Add(new VideoDraw(VideoDrawKind.Text, area, color, text));
    }

    /// <summary>Adds a <paramref name="columns"/> by <paramref name="rows"/> block over <paramref name="area"/>; fill the returned pixels row by row.</summary>
    public Span<Color> Block(VideoRect area, int columns, int rows)
    {
        if (columns < 1 || rows < 1) throw new ArgumentOutOfRangeException(nameof(columns), $"A pixel block of {columns} x {rows} is empty.");
        var count = checked(columns * rows);
        if (pixelCount + count > pixels.Length) Array.Resize(ref pixels, Math.Max(pixels.Length * 2, pixelCount + count));
        var offset = pixelCount;
        pixelCount += count;
        draws.Add(new VideoDraw(VideoDrawKind.Pixels, area, Color.White, PixelOffset: offset, PixelColumns: columns, PixelRows: rows));
        var block = pixels.AsSpan(offset, count);
        block.Clear();
        return block;
    }

    /// <summary>The scene as <paramref name="camera"/> sees it, over <paramref name="area"/> (a security feed, a film of the level).</summary>
    public void View(Camera camera, VideoRect area)
    {
        ArgumentNullException.ThrowIfNull(camera);
        draws.Add(new VideoDraw(VideoDrawKind.CameraView, area, Color.White, Camera: camera));
    }
}
