namespace Vantor.Platform;

/// <summary>Steps the physics world once (bodies, triggers and contact callbacks).</summary>
public interface IPhysicsSystem
{
    void Simulate(float stepSeconds);
}

/// <summary>Advances animation after the per-frame calls (root motion and look-at callbacks included).</summary>
public interface IAnimationSystem
{
    void Animate(float deltaTime);
}

/// <summary>Mixes and plays the frame's sound; real (unscaled) time, so a paused game still hears its menus.</summary>
public interface IAudioSystem
{
    void Update(float unscaledDeltaTime);
}

/// <summary>Draws the frame: 3D view, arms camera, image effects, UI, debug overlay.</summary>
public interface IRenderer
{
    void Render();
}

/// <summary>The order of work inside one frame.</summary>
public enum FramePhase
{
    Idle,
    Input,
    Start,
    Physics,
    Frame,
    Routines,
    Animation,
    LateFrame,
    Continuations,
    Audio,
    Render,
    EndOfFrame,
    Destruction,
    SceneSwitch,
}

/// <summary>How an engine is set up: the clock, the input and the physics step.</summary>
public sealed class EngineOptions
{
    /// <summary>Real seconds since start; the app passes a stopwatch, tests a fake clock.</summary>
    public Func<double> RealClock { get; init; } = StopwatchClock();

    public IInputSource? Input { get; init; }

    /// <summary>Seconds per physics step (settings: "physicsStep").</summary>
    public float PhysicsStep { get; init; } = 0.02f;

    static Func<double> StopwatchClock()
    {
        var sw = System.Diagnostics.Stopwatch.StartNew();
        return () => sw.Elapsed.TotalSeconds;
    }
}
