using System.Diagnostics;

namespace Vantor.App;

/// <summary>
/// Keeps the frame cap. Frames start on a steady beat of one period; a frame that overruns starts the beat again
/// rather than being followed by a burst of short frames. The wait happens outside the measured frame.
/// </summary>
internal sealed class FramePacer
{
    // The system may oversleep by a millisecond or more; the last stretch is spun instead.
    const double SpinSeconds = 0.002;

    readonly double period;
    readonly Func<double> clock;
    readonly Action<double> sleep;
    double next;

    public FramePacer(int framesPerSecond) : this(1.0 / framesPerSecond, StopwatchSeconds, SleepPrecisely)
    {
    }

    /// <summary>A pacer on any clock (seconds) and sleep, for tests.</summary>
    internal FramePacer(double periodSeconds, Func<double> clock, Action<double> sleep)
    {
        period = periodSeconds;
        this.clock = clock;
        this.sleep = sleep;
        next = clock() + period;
    }

    /// <summary>Waits until the next frame is due; call after each frame.</summary>
    public void WaitForNextFrame()
    {
        var now = clock();
        if (now < next)
        {
            sleep(next - now);
            next += period;
        }
        else
        {
            next = now + period;
        }
    }

    static double StopwatchSeconds() => Stopwatch.GetTimestamp() / (double)Stopwatch.Frequency;

    static void SleepPrecisely(double seconds)
    {
        var until = StopwatchSeconds() + seconds;
        if (seconds > SpinSeconds) Thread.Sleep(TimeSpan.FromSeconds(seconds - SpinSeconds));
        while (StopwatchSeconds() < until) Thread.Yield();
    }
}
