namespace Vantor.Platform;

/// <summary>How an image shows less than all of itself when its fill amount is below 1.</summary>
public enum FillMethod
{
    /// <summary>From the left edge (the right with <see cref="Image.FillReversed"/>).</summary>
    Horizontal,

    /// <summary>From the bottom edge (the top when reversed).</summary>
    Vertical,

    /// <summary>A pie from twelve o'clock, clockwise (anticlockwise when reversed).</summary>
    Radial360,
}
