/*
 * Keeps delayed calls in a list and invokes the due ones each time Run is called, at most once per
 * call and pass. Cancelling only marks a call and lowers its owner's scheduleCount; Run drops
 * marked entries after its loop, so indices hold while actions add or cancel calls.
 */
namespace Vantor.Platform;

/// <summary>A call scheduled on a behaviour after a delay, optionally repeating, in scaled time.</summary>
public sealed class ScheduledCall
{
    /// <summary>
    /// A handle that is cancelled from the start; Cancel returns early on it, so its null owner and
    /// action are not touched.
    /// </summary>
    internal static readonly ScheduledCall Cancelled = new(null, null, 0, 0) { isCancelled = true };

    internal readonly Behaviour? owner;
    internal readonly Action? action;
    internal double due;
    internal readonly float repeat;
    internal bool isCancelled;

    internal ScheduledCall(Behaviour? owner, Action? action, double due, float repeat)
    {
        this.owner = owner;
        this.action = action;
        this.due = due;
        this.repeat = repeat;
    }

    public bool Pending => !isCancelled;

    public void Cancel() => ScheduleRunner.Cancel(this);
}

/// <summary>Runs scheduled calls in the routine phase, before routines resume.</summary>
internal sealed class ScheduleRunner
{
    readonly List<ScheduledCall> calls = new();

    public ScheduledCall Add(Behaviour owner, Action action, float delay, float repeat)
    {
        // A negative delay counts as zero.
        var call = new ScheduledCall(owner, action, Time.PreciseGameTime + Math.Max(0f, delay), repeat);
        owner.scheduleCount++;
        calls.Add(call);
        return call;
    }

    public static void Cancel(ScheduledCall call)
    {
        if (call.isCancelled) return;
        call.isCancelled = true;
        if (call.owner is { } o) o.scheduleCount--;
    }

    public void CancelAll(Behaviour owner)
    {
        if (owner.scheduleCount == 0) return;
        foreach (var c in calls)
            if (!c.isCancelled && ReferenceEquals(c.owner, owner)) Cancel(c);
    }

    public void Run()
    {
        var count = calls.Count;
        for (var i = 0; i < count; i++)
        {
            var c = calls[i];
            if (c.isCancelled || c.due > Time.PreciseGameTime) continue;
            if (c.owner is { IsRunning: false }) { Cancel(c); continue; }
            // Rescheduled or cancelled before the action runs, so the action can cancel its own
            // repeat. Adding to due rather than to the current time avoids drift: due 1.0, repeat
            // 0.1, run at 1.35 gives 1.1, and later passes catch up one call each.
            if (c.repeat > 0f) c.due += c.repeat;
            else Cancel(c);
            try { c.action!(); }
            catch (Exception e) { Guard.Report(e, c.owner!); }
        }
        if (calls.Count > 0) calls.RemoveAll(static c => c.isCancelled);
    }
}
