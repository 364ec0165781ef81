using System.Numerics;

namespace Vantor.Platform.Raylib;

/// <summary>
/// Maps the 1280×720 reference canvas that screen positions are written in onto the window. Positions stretch
/// with each side, so what sits at the canvas centre or a corner stays there; sizes scale by the tighter side,
/// so text keeps its shape and fits on a narrow or short window.
/// </summary>
public readonly record struct ReferenceCanvas(int Width, int Height)
{
    public const float ReferenceWidth = 1280f;
    public const float ReferenceHeight = 720f;

    /// <summary>How much a length on the canvas grows on this window.</summary>
    public float Scale => MathF.Min(Width / ReferenceWidth, Height / ReferenceHeight);

    /// <summary>A canvas point (pixels from the top left) in window pixels.</summary>
    public Vector2 ToScreen(Vector2 canvasPoint) =>
        new(canvasPoint.X * (Width / ReferenceWidth), canvasPoint.Y * (Height / ReferenceHeight));
}
