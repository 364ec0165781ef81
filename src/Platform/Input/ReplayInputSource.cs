using System.Numerics;

namespace Vantor.Platform;

/// <summary>
/// Plays an input script against a clock (seconds since the replay started; the engine passes unscaled time so a
/// replay runs the same headless and windowed). An event fires on the first sampled frame whose clock time has
/// reached it. A live source, when given, is sampled too and its input merged in (keys or-ed, deltas summed;
/// once the script has pointed, its pointer position wins).
/// </summary>
public sealed class ReplayInputSource : IInputSource
{
    readonly IReadOnlyList<InputEvent> events;
    readonly Func<double> clock;
    readonly IInputSource? live;
    readonly ScriptedInputSource played = new();
    readonly List<RunningLook> looks = [];
    int next;
    double lastTime;

    public ReplayInputSource(InputScript script, Func<double> clock, IInputSource? live = null)
    {
        ArgumentNullException.ThrowIfNull(script);
        ArgumentNullException.ThrowIfNull(clock);
        events = script.Events;
        this.clock = clock;
        this.live = live;
    }

    /// <summary>True once the script's end has played.</summary>
    public bool IsFinished { get; private set; }

    public void Sample(InputSample into)
    {
        // A clock that stalls, steps back or breaks must not replay or skip events.
        var now = clock();
        if (!(now >= lastTime)) now = lastTime;
        lastTime = now;

        while (!IsFinished && next < events.Count && events[next].Time <= now)
        {
            var ev = events[next++];
            AdvanceLooks(ev.Time);
            Fire(ev);
        }
        AdvanceLooks(now);

        live?.Sample(into);
        played.Sample(into);
    }

    public void ApplyCursor(bool visible, CursorLockMode mode) => live?.ApplyCursor(visible, mode);

    void Fire(in InputEvent ev)
    {
        switch (ev.Kind)
        {
            case InputEventKind.Down: played.Hold(ev.Key); break;
            case InputEventKind.Up: played.Release(ev.Key); break;
            case InputEventKind.Tap: played.Tap(ev.Key); break;
            case InputEventKind.Mouse: played.MoveMouse(ev.Vector.X, ev.Vector.Y); break;
            case InputEventKind.Look: looks.Add(new RunningLook(ev)); break;
            case InputEventKind.Wheel: played.Scroll(ev.Notches); break;
            case InputEventKind.Point: played.PointAt(ev.Vector.X, ev.Vector.Y); break;
            case InputEventKind.Type: played.Type(ev.Text); break;
            case InputEventKind.Frame: break; // the frame loop's business, not input
            case InputEventKind.End:
                played.ReleaseAll();
                looks.Clear();
                IsFinished = true;
                break;
        }
    }

    /// <summary>Hands each running look the share of its delta that falls before <paramref name="time"/>.</summary>
    void AdvanceLooks(double time)
    {
        for (var i = looks.Count - 1; i >= 0; i--)
        {
            var look = looks[i];
            var delta = look.AdvanceTo(time);
            played.MoveMouse(delta.X, delta.Y);
            if (look.IsDone) looks.RemoveAt(i);
            else looks[i] = look;
        }
    }

    /// <summary>A look in progress. The last share is the remainder, so the shares always sum to the whole delta.</summary>
    struct RunningLook(InputEvent ev)
    {
        readonly InputEvent look = ev;
        double playedUntil = ev.Time;
        Vector2 given;

        public readonly bool IsDone => playedUntil >= look.EndTime;

        public Vector2 AdvanceTo(double time)
        {
            var until = Math.Min(time, look.EndTime);
            if (until <= playedUntil) return Vector2.Zero;
            playedUntil = until;
            var share = playedUntil >= look.EndTime
                ? look.Vector - given
                : look.Vector * (float)((playedUntil - look.Time) / look.Duration) - given;
            given += share;
            return share;
        }
    }
}
