namespace Vantor.Platform;

/// <summary>A size the window can take, with the monitor's refresh rate (0 when unknown).</summary>
public readonly record struct Resolution(int Width, int Height, int RefreshRate = 0)
{
    public override string ToString() => $"{Width} x {Height}";
}

/// <summary>
/// The window: its size in pixels, the sizes it may take and whether it fills the screen. Headless it is
/// 1280×720 unless a test sets another. Changes are requests the window backend carries out before the next
/// frame is drawn; the size reads back once it has.
/// </summary>
public static class Display
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;

    static Resolution[] resolutions = [new(DefaultWidth, DefaultHeight)];
    static Resolution? requestedSize;
    static bool? requestedFullScreen;

    public static int Width { get; private set; } = DefaultWidth;

    public static int Height { get; private set; } = DefaultHeight;

    static bool fullScreen;

    /// <summary>Whether the window covers the whole monitor (borderless). Setting it asks for the change.</summary>
    public static bool FullScreen
    {
        get => fullScreen;
        set => requestedFullScreen = value;
    }

    /// <summary>Sizes offered to the player, smallest first.</summary>
    public static IReadOnlyList<Resolution> Resolutions => resolutions;

    public static Resolution CurrentResolution => new(Width, Height);

    /// <summary>Asks for a window size and full-screen state. Sizes below 1 pixel are refused with a log line.</summary>
    public static void SetResolution(int width, int height, bool fullScreen)
    {
        if (width <= 0 || height <= 0)
        {
            Debug.LogError($"Resolution {width}x{height} is not a size; the window stays {Width}x{Height}.");
            return;
        }
        requestedSize = new Resolution(width, height);
        requestedFullScreen = fullScreen;
    }

    /// <summary>The window backend (or a test) reports the size it has; a minimised window reports none and is ignored.</summary>
    public static void SetSize(int width, int height)
    {
        if (width <= 0 || height <= 0) return;
        Width = width;
        Height = height;
    }

    /// <summary>The window backend reports the full-screen state it has.</summary>
    public static void SetFullScreenState(bool isFullScreen) => fullScreen = isFullScreen;

    /// <summary>The window backend lists the sizes it can take.</summary>
    public static void SetResolutions(IEnumerable<Resolution> available)
    {
        ArgumentNullException.ThrowIfNull(available);
        var sorted = available.Where(r => r.Width > 0 && r.Height > 0).Distinct()
            .OrderBy(r => r.Width).ThenBy(r => r.Height).ToArray();
        if (sorted.Length > 0) resolutions = sorted;
    }

    /// <summary>Hands the pending requests to the window backend and forgets them.</summary>
    public static (Resolution? Size, bool? FullScreen) TakeRequests()
    {
        var taken = (requestedSize, requestedFullScreen);
        requestedSize = null;
        requestedFullScreen = null;
        return taken;
    }

    internal static void Reset()
    {
        Width = DefaultWidth;
        Height = DefaultHeight;
        fullScreen = false;
        resolutions = [new(DefaultWidth, DefaultHeight)];
        requestedSize = null;
        requestedFullScreen = null;
    }
}
