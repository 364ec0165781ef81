namespace Vantor.Platform;

/// <summary>Resource names: relative, '/'-separated, every segment a bare file name.</summary>
internal static class ResourceName
{
    public static readonly StringComparison PathComparison =
        OperatingSystem.IsWindows() || OperatingSystem.IsMacOS() ? StringComparison.OrdinalIgnoreCase : StringComparison.Ordinal;

    /// <summary>
    /// No rooted path, drive, backslash, "..", or empty segment. <see cref="SafeFileName.IsBare"/> refuses
    /// '\' and ':' in each segment, and splitting on '/' turns a leading, trailing or doubled '/' into an empty one.
    /// </summary>
    public static bool IsValid(string? name) =>
        !string.IsNullOrEmpty(name) && name.Split('/').All(SafeFileName.IsBare);
}
