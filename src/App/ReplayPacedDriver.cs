using Vantor.Platform;

namespace Vantor.App;

/// <summary>
/// Runs a replay on the headless run's clock: whatever the window's frame rate, every frame covers exactly
/// 1/60 s, so held keys, looks and taps land on the same simulated frames as headless and the replay plays out
/// the same (slower or faster than real time when the window cannot keep 60 frames a second).
/// </summary>
internal sealed class ReplayPacedDriver(IFrameDriver inner) : IFrameDriver
{
    public IRenderer? Renderer => inner.Renderer;

    public IInputSource? LiveInput => inner.LiveInput;

    public IAudioDevice OpenAudioDevice() => inner.OpenAudioDevice();

    public double LastRenderMilliseconds => inner.LastRenderMilliseconds;

    public bool CloseRequested => inner.CloseRequested;

    public float BeginFrame(Engine engine, bool isLast)
    {
        // The window still polls its events and prepares its frame; only the seconds it would report are replaced.
        inner.BeginFrame(engine, isLast);
        return HeadlessDriver.FrameDelta;
    }

    public void WaitForNextFrame() => inner.WaitForNextFrame();

    public void Dispose() => inner.Dispose();
}
