using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Vantor.Platform.Raylib;

/// <summary>The game's resizable window, titled with the product name. One is open at a time.</summary>
public sealed class RaylibWindow : IDisposable
{
    /// <summary>Below this the interface has no room; the window cannot be made smaller.</summary>
    public const int MinimumWidth = 320;

    public const int MinimumHeight = 180;

    static bool isOpen;
    bool closed;

    RaylibWindow()
    {
    }

    /// <summary>True once the player closed the window (Escape never closes it: it belongs to the game's menus).</summary>
    public bool CloseRequested => closed || RL.WindowShouldClose();

    /// <summary>
    /// Opens the window, or logs why it could not and gives null (no display, no OpenGL). raylib paces nothing:
    /// the caller keeps the frame cap, so its wait stays outside the measured frame.
    /// </summary>
    public static RaylibWindow? Open(WindowOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        if (isOpen) throw new InvalidOperationException("The game window is already open.");
        if (!DisplayProbe.TryFind(out var missing))
        {
            Debug.LogError($"Cannot open a window: {missing}. Run with --headless to play without one.");
            return null;
        }
        // raylib reports start-up details on the console; only its warnings are worth a line there.
        RL.SetTraceLogLevel(TraceLogLevel.Warning);
        var flags = ConfigFlags.ResizableWindow;
        if (options.VSync) flags |= ConfigFlags.VSyncHint;
        if (options.Multisampling) flags |= ConfigFlags.Msaa4xHint;
        RL.SetConfigFlags(flags);
        RL.InitWindow(options.Width, options.Height, Application.ProductName);
        if (!RL.IsWindowReady())
        {
            Debug.LogError("Could not open a window (no display or no OpenGL 3.3); run with --headless to play without one.");
            return null;
        }
        RL.SetWindowMinSize(MinimumWidth, MinimumHeight);
        if (options.FullScreen) RL.ToggleFullscreen();
        else if (options.Borderless) RL.ToggleBorderlessWindowed();
        RL.SetTargetFPS(0);
        RaylibInputSource.DisableExitKey();
        isOpen = true;
        return new RaylibWindow();
    }

    /// <summary>Tells the engine whether the window has focus; call once a frame, before the frame runs.</summary>
    public void TrackFocus(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ObjectDisposedException.ThrowIf(closed, this);
        engine.SetFocused(RL.IsWindowFocused());
    }

    public void Dispose()
    {
        if (closed) return;
        closed = true;
        if (RL.IsAudioDeviceReady()) RL.CloseAudioDevice();
        RL.CloseWindow();
        isOpen = false;
    }
}
