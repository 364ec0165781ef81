using Vantor.Platform;

namespace Vantor;

/// <summary>
/// Frame time that ignores the time scale, for things that keep moving while the game is paused (loading
/// spinners, rotating scenery): the unscaled frame time while time runs, real time between two updates at
/// time scale 0.
/// </summary>
public sealed class Timekeeper
{
    double prevRealTime;
    double thisRealTime;

    /// <summary>Call once a frame, before reading <see cref="deltaTime"/>.</summary>
    public void UpdateTime()
    {
        prevRealTime = thisRealTime;
        thisRealTime = Time.RealTime;
    }

    /// <summary>Seconds of this frame whatever the time scale.</summary>
    public float deltaTime => Time.Scale > 0f
        ? Time.UnscaledFrameTime
        : (float)Math.Clamp(Time.RealTime - prevRealTime, 0d, Time.MaxFrameTime);
}
