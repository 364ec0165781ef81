/*
 * Drives iterator bodies for their owning behaviours from one list. Start runs a body through
 * Advance, which calls MoveNext until a wait is yielded; Record then stores that wait as a kind
 * plus the earliest frame, time or step. Resume asks Ready which routines are due in the given
 * pass and advances those. Finish only marks a routine and clears its state, and the list is
 * compacted at the end of a Frame pass.
 */
using System.Collections;

namespace Vantor.Platform;

/// <summary>Runs timed routines: at once up to the first wait, then at most once a frame in their phase.</summary>
internal sealed class RoutineRunner(Engine engine)
{
    readonly List<Routine> routines = new(256);

    /// <summary>
    /// Includes finished routines until a Frame pass removes them.
    /// </summary>
    public int Count => routines.Count;

    public Routine Start(Behaviour owner, IEnumerator body)
    {
        var r = new Routine(owner, body);
        // Counted and listed before Advance, because the body may end or stop its owner's routines
        // before its first wait, and Finish and StopAll rely on both.
        owner.routineCount++;
        routines.Add(r);
        Advance(r);
        return r;
    }

    public void StopAll(Behaviour owner)
    {
        if (owner.routineCount == 0) return;
        foreach (var r in routines)
            if (!r.finished && ReferenceEquals(r.Owner, owner)) Finish(r);
    }

    public static void Finish(Routine r)
    {
        // Without this return a second call would lower routineCount twice, and StopAll's early
        // exit could then skip live routines.
        if (r.finished) return;
        r.finished = true;
        r.top = null;
        r.condition = null;
        r.awaited = null;
        if (r.Owner is { } owner) owner.routineCount--;
    }

    /// <summary>Resumes the routines whose waits of the given kinds are over.</summary>
    public void Resume(ResumePass pass)
    {
        // Routines started by a resumed body land past this count; Start has already run them to
        // their first wait.
        var count = routines.Count;
        for (var i = 0; i < count; i++)
        {
            var r = routines[i];
            if (r.finished || !Ready(r, pass)) continue;
            // A due routine whose owner is not running is ended, not postponed.
            if (r.Owner is { IsRunning: false }) { Finish(r); continue; }
            Advance(r);
        }
        if (pass == ResumePass.Frame) routines.RemoveAll(static r => r.finished);
    }

    static bool Ready(Routine r, ResumePass pass)
    {
        if (r.eligibleFrame > Time.FrameCount) return false;
        switch (r.kind)
        {
            case WaitKind.PhysicsStep:
                return pass == ResumePass.PhysicsStep && Time.PhysicsStepCount >= r.eligibleStep;
            case WaitKind.EndOfFrame:
                return pass == ResumePass.EndOfFrame;
        }
        if (pass != ResumePass.Frame) return false;
        return r.kind switch
        {
            WaitKind.Frame => true,
            WaitKind.ScaledTime => Time.PreciseGameTime >= r.until,
            WaitKind.RealTime => Time.RealTime >= r.until,
            WaitKind.Condition => Check(r),
            WaitKind.Routine => r.awaited is not { finished: false },
            _ => false,
        };
    }

    static bool Check(Routine r)
    {
        var c = r.condition!;
        // ResumeWhen is true for Until and false for While, so one comparison serves both; a test
        // that throws ends the routine.
        try { return c.Test() == c.ResumeWhen; }
        catch (Exception e)
        {
            if (r.Owner is { } owner) Guard.Report(e, owner);
            else Debug.LogException(e, "Routine");
            Finish(r);
            return false;
        }
    }

    /// <summary>Runs the routine's body up to its next wait and records that wait.</summary>
    void Advance(Routine r)
    {
        while (true)
        {
            bool more;
            try { more = r.top!.MoveNext(); }
            catch (Exception e)
            {
                if (r.Owner is { } owner) Guard.Report(e, owner);
                else Debug.LogException(e, "Routine");
                Finish(r);
                return;
            }
            // The body can stop its own routine while it runs, which nulls top, so this check
            // precedes the uses of top below.
            if (r.finished) return;
            if (!more)
            {
                if (r.Pop()) continue;
                Finish(r);
                return;
            }
            // A nested body starts at once, without waiting a frame, and an exception in it ends
            // the whole routine.
            if (r.top!.Current is IEnumerator nested)
            {
                r.Push(nested);
                continue;
            }
            Record(r, r.top.Current);
            return;
        }
    }

    void Record(Routine r, object? wait)
    {
        // Even a zero-second wait recorded in frame 10 is not ready before frame 11.
        r.eligibleFrame = Time.FrameCount + 1;
        r.condition = null;
        r.awaited = null;
        switch (wait)
        {
            case null:
                r.kind = WaitKind.Frame;
                break;
            case Wait.ScaledSeconds s:
                r.kind = WaitKind.ScaledTime;
                r.until = Time.PreciseGameTime + s.Duration;
                break;
            case Wait.RealTimeSeconds s:
                r.kind = WaitKind.RealTime;
                r.until = Time.RealTime + s.Duration;
                break;
            case Wait.Condition c:
                r.kind = WaitKind.Condition;
                r.condition = c;
                break;
            // Ready looks only at the finished flag, so a routine that was stopped or threw also
            // releases its waiter.
            case Routine other:
                r.kind = WaitKind.Routine;
                r.awaited = other;
                break;
            case Wait.PhysicsStepWait:
                r.kind = WaitKind.PhysicsStep;
                // Both limits apply: recorded in frame 10 at step 40, it needs frame 11 and step
                // 41, however many steps frame 10 still runs.
                r.eligibleStep = Time.PhysicsStepCount + 1;
                break;
            case Wait.EndOfFrameWait:
                r.kind = WaitKind.EndOfFrame;
                // Yielded before this frame's end-of-frame pass: it resumes in that pass, once.
                r.eligibleFrame = engine.Phase < FramePhase.EndOfFrame ? Time.FrameCount : Time.FrameCount + 1;
                break;
            default:
                r.kind = WaitKind.Frame;
                break;
        }
    }
}

internal enum ResumePass { PhysicsStep, Frame, EndOfFrame }
