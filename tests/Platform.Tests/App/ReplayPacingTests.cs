using Vantor.App;

namespace Vantor.Platform.Tests.AppTests;

/// <summary>A replayed walk in a window that keeps only 13 frames a second, against the same walk headless.</summary>
public sealed class ReplayPacingTests
{
    const string Walk = "0.1 down W\n0.74 up W\n";

    sealed class SlowWindow : IFrameDriver
    {
        public IRenderer? Renderer => null;
        public IInputSource? LiveInput => null;
        public IAudioDevice OpenAudioDevice() => new SilentAudioDevice();
        public double LastRenderMilliseconds => 0;
        public bool CloseRequested => false;
        public float BeginFrame(Engine engine, bool isLast) => 1f / 13f;
        public void WaitForNextFrame()
        {
        }

        public void Dispose()
        {
        }
    }

    // Walks at 4 m/s while W is held, as the player's own movement integrates frame time.
    sealed class Walker : Behaviour
    {
        public float Walked;

        protected override void OnFrame()
        {
            if (Input.GetKey(KeyCode.W)) Walked += 4f * Time.FrameTime;
        }
    }

    static float Replay(IFrameDriver driver, int frames)
    {
        using var engine = new Engine();
        Walker walker = null!;
        engine.Scenes.Register(0, "Walk", _ => walker = new SceneObject("Walker").Add<Walker>());
        engine.InputSource = new ReplayInputSource(InputScript.Parse(Walk, "walk"), () => Time.UnscaledGameTime);
        engine.Start(0);
        FrameLoop.Run(engine, driver, frames, null);
        return walker.Walked;
    }

    [Fact]
    public void Paced_to_the_headless_clock_the_slow_window_replays_the_same_walk()
    {
        var headless = Replay(new HeadlessDriver(), 90);
        var unpaced = Replay(new SlowWindow(), 20);

        Assert.Equal(headless, Replay(new ReplayPacedDriver(new SlowWindow()), 90), 5);
        // What pacing is for: on its own clock the window holds the key for whole 1/13 s frames.
        Assert.True(MathF.Abs(unpaced - headless) > 0.05f, $"headless {headless}, window {unpaced}");
    }
}
