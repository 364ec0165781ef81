namespace Quellmark.Configuration;

/// <summary>
/// The player's view choices from the options screen, which the look and the zoom read every frame. A value
/// that is null leaves the player's own authored setting alone; the options screen sets them when it loads the
/// stored values and on apply.
/// </summary>
public static class LookOptions
{
    public const float MinFieldOfView = 60f, MaxFieldOfView = 110f;

    static float? fieldOfView;

    /// <summary>Degrees, <see cref="MinFieldOfView"/> to <see cref="MaxFieldOfView"/>; the zoom keeps its ratio to it. Default null.</summary>
    public static float? FieldOfView
    {
        get => fieldOfView;
        set => fieldOfView = value is { } degrees && float.IsFinite(degrees) ? Math.Clamp(degrees, MinFieldOfView, MaxFieldOfView) : null;
    }

    /// <summary>Moving the mouse up looks down. Default false.</summary>
    public static bool InvertY { get; set; }

    /// <summary>The view eases towards the mouse instead of following it at once. Default null.</summary>
    public static bool? MouseSmoothing { get; set; }

    /// <summary>Back to a fresh start's state (tests).</summary>
    public static void Reset()
    {
        fieldOfView = null;
        InvertY = false;
        MouseSmoothing = null;
    }
}
