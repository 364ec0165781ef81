using Vantor.Platform;

namespace Vantor.App;

/// <summary>What runs around each engine frame: the window, the clock and the frame cap, or nothing when headless.</summary>
internal interface IFrameDriver : IDisposable
{
    IRenderer? Renderer { get; }

    /// <summary>The player's keyboard and mouse, when there is a window.</summary>
    IInputSource? LiveInput { get; }

    /// <summary>Opens where the mix goes: the sound card in the window, silence headless or without one.</summary>
    IAudioDevice OpenAudioDevice();

    /// <summary>Milliseconds the last frame spent rendering.</summary>
    double LastRenderMilliseconds { get; }

    /// <summary>The last frame's render time by pass when profiling (indexed by FramePass), else empty.</summary>
    ReadOnlySpan<double> LastPassMilliseconds { get; }

    /// <summary>True once the player closed the window.</summary>
    bool CloseRequested { get; }

    /// <summary>Gets ready for the next frame and gives the seconds it covers; <paramref name="isLast"/> when the run ends after it.</summary>
    float BeginFrame(Engine engine, bool isLast);

    /// <summary>Waits out the frame cap.</summary>
    void WaitForNextFrame();
}
