using System.Numerics;

namespace Vantor.Platform;

/// <summary>
/// The window's size in pixels. The window backend sets it every frame; headless it is 1280×720 unless a test
/// sets another. Interface screen positions have their origin at the bottom-left corner with y up, while the
/// pointer (<see cref="Input.MousePosition"/>) counts from the top-left with y down.
/// </summary>
public static class Screen
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;

    public static int Width { get; private set; } = DefaultWidth;

    public static int Height { get; private set; } = DefaultHeight;

    /// <summary>A minimised window reports no size; the last real size is kept then.</summary>
    public static void SetSize(int width, int height)
    {
        if (width <= 0 || height <= 0) return;
        Width = width;
        Height = height;
    }

    /// <summary>A window pixel (top-left origin, y down) as an interface screen position (bottom-left origin, y up).</summary>
    public static Vector2 FromWindow(Vector2 windowPixel) => new(windowPixel.X, Height - windowPixel.Y);

    /// <summary>An interface screen position as a window pixel.</summary>
    public static Vector2 ToWindow(Vector2 screenPosition) => new(screenPosition.X, Height - screenPosition.Y);
}
