using System.Numerics;

namespace Vantor.Platform;

/// <summary>
/// The window's size in pixels as the interface sees it: the same size as <see cref="Display"/>, which the window
/// backend reports (headless 1280×720 unless a test sets another). Interface screen positions have their origin
/// at the bottom-left corner with y up, while the pointer (<see cref="Input.MousePosition"/>) counts from the
/// top-left with y down.
/// </summary>
public static class Screen
{
    public const int DefaultWidth = Display.DefaultWidth;
    public const int DefaultHeight = Display.DefaultHeight;

    public static int Width => Display.Width;

    public static int Height => Display.Height;

    /// <summary>Sets the window size for layout and drawing alike; a minimised window reports none, and the last real size is kept.</summary>
    public static void SetSize(int width, int height) => Display.SetSize(width, height);

    /// <summary>A window pixel (top-left origin, y down) as an interface screen position (bottom-left origin, y up).</summary>
    public static Vector2 FromWindow(Vector2 windowPixel) => new(windowPixel.X, Height - windowPixel.Y);

    /// <summary>An interface screen position as a window pixel.</summary>
    public static Vector2 ToWindow(Vector2 screenPosition) => new(screenPosition.X, Height - screenPosition.Y);
}
