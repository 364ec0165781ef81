namespace Vantor.Platform.Raylib;

/// <summary>How the game window opens.</summary>
/// <param name="Width">Client width in pixels.</param>
/// <param name="Height">Client height in pixels.</param>
/// <param name="VSync">Wait for the display when presenting a frame.</param>
/// <param name="Multisampling">Ask for 4× multisample anti-aliasing.</param>
public sealed record WindowOptions(int Width, int Height, bool VSync, bool Multisampling)
{
    /// <summary>Cover the monitor with a window without a frame.</summary>
    public bool Borderless { get; init; }

    /// <summary>Take the monitor in the video mode of <see cref="Width"/> by <see cref="Height"/>.</summary>
    public bool FullScreen { get; init; }
}
