using System.Collections.Immutable;
using System.Globalization;
using Vantor.Platform;

namespace Quellmark.Configuration;

/// <summary>How the window covers the screen: a framed window, a borderless one the monitor's size, or the monitor's own mode.</summary>
public enum WindowMode
{
    Windowed,
    Borderless,
    FullScreen,
}

/// <summary>
/// The window's stored size and mode and the frame cap, as the "Graphic" section holds them ("1600x900",
/// "Borderless", "144" or "Unlimited"). The frame cap chosen on the options screen is kept here, where the frame
/// loop reads it each frame, so a change paces the next frame.
/// </summary>
public static class WindowPreferences
{
    public const string ResolutionKey = "Resolution";
    public const string WindowModeKey = "WindowMode";
    public const string FrameCapKey = "FrameCap";
    public const string UnlimitedName = "Unlimited";

    /// <summary>The caps offered, 0 standing for none.</summary>
    public static readonly ImmutableArray<int> FrameCaps = [30, 60, 120, 144, 0];

    /// <summary>The frame cap the player chose (0: none); null until one is stored or chosen, leaving the settings file's.</summary>
    public static int? FrameCap { get; set; }

    public static string FrameCapName(int cap) => cap == 0 ? UnlimitedName : cap.ToString(CultureInfo.InvariantCulture);

    public static bool TryReadFrameCap(string? text, out int cap)
    {
        cap = 0;
        if (text == UnlimitedName) return true;
        return int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out cap) && FrameCaps.Contains(cap) && cap > 0;
    }

    public static string SizeName(int width, int height) => width.ToString(CultureInfo.InvariantCulture) + "x" + height.ToString(CultureInfo.InvariantCulture);

    public static bool TryReadSize(string? text, out Resolution size)
    {
        size = default;
        var parts = text?.Split('x');
        if (parts is not { Length: 2 }
            || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var width)
            || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var height)
            || width <= 0 || height <= 0)
            return false;
        size = new Resolution(width, height);
        return true;
    }

    public static bool TryReadMode(string? text, out WindowMode mode) =>
        Enum.TryParse(text, ignoreCase: false, out mode) && Enum.IsDefined(mode) && !int.TryParse(text, out _);
}

/// <summary>What a launch takes from the stored window values; a missing or bad value is null and the launch keeps its own.</summary>
public sealed record StoredWindow(Resolution? Size, WindowMode? Mode, int? FrameCap);
