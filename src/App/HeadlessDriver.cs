using Vantor.Platform;

namespace Vantor.App;

/// <summary>No window: every frame covers exactly 1/60 s and runs straight after the last, with nothing drawn.</summary>
internal sealed class HeadlessDriver : IFrameDriver
{
    public const float FrameDelta = 1f / 60f;

    public IRenderer? Renderer => null;

    public IInputSource? LiveInput => null;

    public IAudioDevice OpenAudioDevice() => new SilentAudioDevice();

    public double LastRenderMilliseconds => 0;

    public ReadOnlySpan<double> LastPassMilliseconds => [];

    public bool CloseRequested => false;

    public float BeginFrame(Engine engine, bool isLast) => FrameDelta;

    public void WaitForNextFrame()
    {
    }

    public void Dispose()
    {
    }
}
