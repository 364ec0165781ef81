using Vantor.Platform;

namespace Vantor;

/// <summary>
/// Measures real time between two calls, whatever the time scale, for things that keep moving while the game
/// is paused (loading spinners, rotating scenery).
/// </summary>
public sealed class Timekeeper
{
    double lastRealTime = double.NaN;

    /// <summary>Real seconds between the last two <see cref="UpdateTime"/> calls (at most one long frame).</summary>
    public float deltaTime { get; private set; }

    /// <summary>Call once a frame, before reading <see cref="deltaTime"/>.</summary>
    public void UpdateTime()
    {
        var now = Time.RealTime;
        // The first call has nothing to measure against; the frame's own unscaled time stands in.
        var delta = double.IsNaN(lastRealTime) ? Time.UnscaledFrameTime : now - lastRealTime;
        lastRealTime = now;
        deltaTime = (float)Math.Clamp(delta, 0d, Time.MaxFrameTime);
    }
}
