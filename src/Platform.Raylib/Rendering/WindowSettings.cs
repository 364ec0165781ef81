using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Vantor.Platform.Raylib;

/// <summary>
/// Carries the screen and quality requests out on the window between frames, and reports back the size and
/// state it has. Vsync follows the quality only once the quality changes, so the launcher's own choice (none
/// while measuring) holds until the player picks one.
/// </summary>
internal sealed class WindowSettings
{
    static readonly (int Width, int Height)[] CommonSizes =
        [(1024, 576), (1280, 720), (1366, 768), (1600, 900), (1920, 1080), (2560, 1440), (3840, 2160)];

    int appliedQuality = Quality.Version;

    public WindowSettings()
    {
        ReportState();
        ReportResolutions();
    }

    public void Apply()
    {
        var (size, fullScreen) = Display.TakeRequests();
        var borderless = RL.IsWindowState(ConfigFlags.BorderlessWindowMode);
        if (fullScreen is { } wantFull && wantFull != borderless) RL.ToggleBorderlessWindowed();
        if (size is { } s && !(fullScreen ?? borderless)) RL.SetWindowSize(s.Width, s.Height);
        if (appliedQuality != Quality.Version)
        {
            appliedQuality = Quality.Version;
            if (Quality.VSyncCount > 0) RL.SetWindowState(ConfigFlags.VSyncHint);
            else RL.ClearWindowState(ConfigFlags.VSyncHint);
        }
        ReportState();
    }

    static void ReportState()
    {
        Display.SetSize(RL.GetScreenWidth(), RL.GetScreenHeight());
        Display.SetFullScreenState(RL.IsWindowState(ConfigFlags.BorderlessWindowMode));
    }

    /// <summary>Common sizes that fit the monitor, and the monitor's own.</summary>
    static void ReportResolutions()
    {
        var monitor = RL.GetCurrentMonitor();
        var (maxWidth, maxHeight, refresh) = (RL.GetMonitorWidth(monitor), RL.GetMonitorHeight(monitor), RL.GetMonitorRefreshRate(monitor));
        if (maxWidth <= 0 || maxHeight <= 0) return;
        var sizes = new List<Resolution>();
        foreach (var (w, h) in CommonSizes)
            if (w <= maxWidth && h <= maxHeight) sizes.Add(new Resolution(w, h, refresh));
        sizes.Add(new Resolution(maxWidth, maxHeight, refresh));
        Display.SetResolutions(sizes);
    }
}
