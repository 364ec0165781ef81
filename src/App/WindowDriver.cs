using System.Diagnostics;
using Quellmark.Configuration;
using Vantor.Platform;
using Vantor.Platform.Raylib;

namespace Vantor.App;

/// <summary>A run in the window: real time between frames, the frame cap, focus, and the screenshot at the end.</summary>
internal sealed class WindowDriver : IFrameDriver
{
    readonly RaylibWindow window;
    readonly RaylibFonts fonts;
    readonly RaylibRenderer renderer;
    readonly FrameCapControl frameCap;
    readonly string? screenshotPath;
    long previousFrame = Stopwatch.GetTimestamp();
    bool screenshotTaken;

    WindowDriver(RaylibWindow window, FrameCapControl frameCap, string? screenshotPath, bool profile)
    {
        this.window = window;
        this.screenshotPath = screenshotPath;
        fonts = RaylibFonts.Load();
        renderer = new RaylibRenderer(fonts) { Profile = profile ? new FrameProfile() : null };
        RaylibUi.Install(fonts, renderer);
        this.frameCap = frameCap;
    }

    /// <summary>Opens the window; null when there is none to open (the reason is logged).</summary>
    public static WindowDriver? Open(LaunchOptions options, int frameCap)
    {
        ArgumentNullException.ThrowIfNull(options);
        // A swap that waits for the display would be counted as work by --stats, so it measures without one.
        var vsync = frameCap > 0 && !options.Stats;
        // Multisampling is fixed when the window opens, so it follows the anti-aliasing chosen by then (none by
        // default: under software GL it multiplies the cost of every pixel).
        var window = RaylibWindow.Open(new WindowOptions(options.WindowWidth, options.WindowHeight, vsync, Quality.AntiAliasing > 0)
        {
            Borderless = options.WindowMode == WindowMode.Borderless,
            FullScreen = options.WindowMode == WindowMode.FullScreen,
        });
        return window is null ? null : new WindowDriver(window, new FrameCapControl(frameCap, options.Uncapped), options.ScreenshotPath, options.Profile);
    }

    public IRenderer Renderer => renderer;

    public IInputSource LiveInput { get; } = new RaylibInputSource();

    public IAudioDevice OpenAudioDevice() => RaylibAudioDevice.OpenOrSilent();

    public double LastRenderMilliseconds => renderer.LastRenderSeconds * 1000.0;

    public ReadOnlySpan<double> LastPassMilliseconds => renderer.Profile is { } profile ? profile.LastMilliseconds : [];

    public bool CloseRequested => window.CloseRequested;

    public float BeginFrame(Engine engine, bool isLast)
    {
        window.TrackFocus(engine);
        RaylibUi.TrackWindowSize();
        if (isLast && screenshotPath is { } path)
        {
            renderer.CaptureNextFrame(path);
            screenshotTaken = true;
        }
        var now = Stopwatch.GetTimestamp();
        var delta = Stopwatch.GetElapsedTime(previousFrame, now).TotalSeconds;
        previousFrame = now;
        return (float)delta;
    }

    public void WaitForNextFrame() => frameCap.WaitForNextFrame();

    public void Dispose()
    {
        // The run ended before a counted last frame (the game quit or the window closed). The shown frame is
        // still in the draw buffer on common drivers, though nothing guarantees it after presenting.
        if (!screenshotTaken && screenshotPath is { } path) PngCapture.SavePng(path);
        renderer.Dispose();
        fonts.Dispose();
        window.Dispose();
    }
}
