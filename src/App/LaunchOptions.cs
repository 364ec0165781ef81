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
}
