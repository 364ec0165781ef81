using System.Runtime.InteropServices;

namespace Vantor.Platform.Raylib;

/// <summary>
/// Whether a window can open at all. raylib carries on after GLFW fails to start and then crashes, so on X11
/// systems the X server is asked first; elsewhere GLFW is trusted.
/// </summary>
internal static class DisplayProbe
{
    const string X11Library = "libX11.so.6";

    /// <summary>True when there is a display; otherwise <paramref name="reason"/> says what is missing.</summary>
    public static unsafe bool TryFind(out string reason)
    {
        reason = "";
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return true;
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
        {
            reason = "DISPLAY is not set";
            return false;
        }
        if (!NativeLibrary.TryLoad(X11Library, out var x11))
        {
            reason = $"{X11Library} is not installed";
            return false;
        }
        try
        {
            if (!NativeLibrary.TryGetExport(x11, "XOpenDisplay", out var open) || !NativeLibrary.TryGetExport(x11, "XCloseDisplay", out var close))
            {
                reason = $"{X11Library} lacks XOpenDisplay";
                return false;
            }
            var connection = ((delegate* unmanaged<nint, nint>)open)(0);
            if (connection == 0)
            {
                reason = $"the X display '{display}' does not answer";
                return false;
            }
            _ = ((delegate* unmanaged<nint, int>)close)(connection);
            return true;
        }
        finally
        {
            NativeLibrary.Free(x11);
        }
    }
}
