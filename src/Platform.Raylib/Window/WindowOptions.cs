namespace Vantor.Platform.Raylib;

/// <summary>How the game window opens.</summary>
/// <param name="Width">Client width in pixels.</param>
/// <param name="Height">Client height in pixels.</param>
/// <param name="VSync">Wait for the display when presenting a frame.</param>
/// <param name="Multisampling">Ask for 4× multisample anti-aliasing.</param>
public sealed record WindowOptions(int Width, int Height, bool VSync, bool Multisampling);
