using Vantor.App;
using Vantor.Platform.Tests.IO;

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
        public ReadOnlySpan<double> LastPassMilliseconds => [];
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

    static float Replay(IFrameDriver driver, int frames, string script = Walk, TextWriter? record = null)
    {
        // A fresh session: a quit asked for by an earlier run in this process would end the loop after one frame.
        using var data = new TempFolder();
        Application.Configure(data.Path);
        using var engine = new Engine();
        Walker walker = null!;
        engine.Scenes.Register(0, "Walk", _ => walker = new SceneObject("Walker").Add<Walker>());
        IInputSource input = new ReplayInputSource(InputScript.Parse(script, "walk"), () => Time.UnscaledGameTime);
        using var recorder = record is null ? null : new InputRecorder(input, () => Time.UnscaledGameTime, record, () => Time.UnscaledFrameTime);
        engine.InputSource = recorder ?? input;
        engine.Start(0);
        FrameLoop.Run(engine, driver, frames, null);
        return walker.Walked;
    }

    [Fact]
    public void A_session_recorded_in_a_slow_window_replays_on_its_own_frames_to_the_same_walk()
    {
        var recording = new StringWriter();
        var played = Replay(new SlowWindow(), 20, record: recording);
        var script = InputScript.Parse(recording.ToString(), "recording");

        Assert.Equal(20, script.FrameSeconds.Count);
        Assert.Equal(played, Replay(new ReplayPacedDriver(new HeadlessDriver(), script.FrameSeconds), 20, recording.ToString()));
        // On the headless clock alone the same input walks another distance: the frame lines are what make it exact.
        Assert.NotEqual(played, Replay(new ReplayPacedDriver(new HeadlessDriver()), 20, recording.ToString()));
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
