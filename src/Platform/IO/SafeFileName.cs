using System.Buffers;

namespace Vantor.Platform;

/// <summary>
/// Checks names that come from files or preferences before they become part of a path. A bare name has no
/// separators of any OS, no drive, no "..", no control characters, and nothing Windows would rewrite or treat
/// as a device, so the same save name means the same single file everywhere.
/// </summary>
public static class SafeFileName
{
    // Characters Windows refuses in names; rejecting them everywhere keeps names portable.
    static readonly SearchValues<char> Forbidden = SearchValues.Create("/\\:*?\"<>|");

    static readonly HashSet<string> DeviceNames = new(StringComparer.OrdinalIgnoreCase)
    {
        "CON", "PRN", "AUX", "NUL",
        "COM0", "COM1", "COM2", "COM3", "COM4", "COM5", "COM6", "COM7", "COM8", "COM9",
        "LPT0", "LPT1", "LPT2", "LPT3", "LPT4", "LPT5", "LPT6", "LPT7", "LPT8", "LPT9",
    };

    public static bool IsBare(string? name)
    {
        if (string.IsNullOrWhiteSpace(name)) return false;
        if (name.Contains("..", StringComparison.Ordinal)) return false;
        if (name.IndexOfAny(Forbidden) >= 0) return false;
        if (name.Any(char.IsControl)) return false;
        // Windows silently drops trailing dots and spaces, which would point at another file.
        if (name[^1] is '.' or ' ') return false;
        var stem = name.Split('.')[0].TrimEnd();
        return !DeviceNames.Contains(stem);
    }
}
