using Quellmark.Configuration;

namespace Vantor.App;

/// <summary>What the command line asked for.</summary>
internal sealed record LaunchOptions
{
    public const int DefaultWindowWidth = 1280;
    public const int DefaultWindowHeight = 720;

    /// <summary>A scene name or build index; null starts the lowest index.</summary>
    public string? Scene { get; init; }

    /// <summary>Frames to run before quitting; null runs until the game quits or the window closes.</summary>
    public int? Frames { get; init; }

    /// <summary>Full path of the PNG to save the last frame to.</summary>
    public string? ScreenshotPath { get; init; }

    public string? DataDir { get; init; }

    public int WindowWidth { get; init; } = DefaultWindowWidth;

    public int WindowHeight { get; init; } = DefaultWindowHeight;

    /// <summary>The size came from --window: it opens framed at that size whatever is stored.</summary>
    public bool WindowSizeGiven { get; init; }

    public WindowMode WindowMode { get; init; }

    public bool Uncapped { get; init; }

    public string? InputScriptPath { get; init; }

    /// <summary>Where to write the session's input as an input script; null records nothing.</summary>
    public string? RecordPath { get; init; }

    public bool Stats { get; init; }

    /// <summary>Time each render pass with the GPU drained in between; implies <see cref="Stats"/>.</summary>
    public bool Profile { get; init; }

    public bool Headless { get; init; }

    public bool Help { get; init; }

    public bool ListScenes { get; init; }

    /// <summary>The stored window size and mode, where the command line left them open.</summary>
    public LaunchOptions WithStored(StoredWindow stored)
    {
        ArgumentNullException.ThrowIfNull(stored);
        if (WindowSizeGiven) return this;
        var sized = stored.Size is { } size ? this with { WindowWidth = size.Width, WindowHeight = size.Height } : this;
        return sized with { WindowMode = stored.Mode ?? WindowMode.Windowed };
    }

    /// <summary>The frame cap to launch with: none under --uncapped, else the stored one, else the settings file's.</summary>
    public int FrameCap(StoredWindow stored, int fromSettings)
    {
        ArgumentNullException.ThrowIfNull(stored);
        return Uncapped ? 0 : stored.FrameCap ?? fromSettings;
    }
}
