using Vantor.Platform;

namespace Vantor.App;

/// <summary>
/// Runs a replay on a fixed clock whatever the window's frame rate: a recording's own frame lengths while they
/// last (so a recorded session steps exactly as it was played), then 1/60 s frames, the headless run's clock. Held
/// keys, looks and taps land on the same simulated frames in the window as headless, and the replay plays out the
/// same (slower or faster than real time when the window cannot keep up).
/// </summary>
internal sealed class ReplayPacedDriver(IFrameDriver inner, IReadOnlyList<float>? frameSeconds = null) : IFrameDriver
{
    readonly IReadOnlyList<float> frames = frameSeconds ?? [];
    int next;

    public IRenderer? Renderer => inner.Renderer;

    public IInputSource? LiveInput => inner.LiveInput;

    public IAudioDevice OpenAudioDevice() => inner.OpenAudioDevice();

    public double LastRenderMilliseconds => inner.LastRenderMilliseconds;

    public ReadOnlySpan<double> LastPassMilliseconds => inner.LastPassMilliseconds;

    public bool CloseRequested => inner.CloseRequested;

    public float BeginFrame(Engine engine, bool isLast)
    {
        // The window still polls its events and prepares its frame; only the seconds it would report are replaced.
        inner.BeginFrame(engine, isLast);
        return next < frames.Count ? frames[next++] : HeadlessDriver.FrameDelta;
    }

    public void WaitForNextFrame() => inner.WaitForNextFrame();

    public void Dispose() => inner.Dispose();
}
