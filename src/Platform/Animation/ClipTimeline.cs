namespace Vantor.Platform;

/// <summary>
/// Maps a clip state's running time onto the clip by its wrap mode and finds the events that playback passed.
/// Running time is unwrapped (a loop's second pass runs from one length to two), so each event happens at a
/// distinct moment per pass and one frame's window [from, to) finds each exactly once, however far it jumps.
/// </summary>
internal static class ClipTimeline
{
    // A frame that spans more passes than this (a tiny clip after a long stall) fires only the last ones.
    const int MaxPassesPerFrame = 64;

    /// <summary>The time within the clip for running time <paramref name="time"/>.</summary>
    public static float LocalTime(float time, float length, WrapMode mode)
    {
        if (length <= 0f) return 0f;
        return mode switch
        {
            WrapMode.Loop => GameMath.Repeat(time, length),
            WrapMode.PingPong => GameMath.PingPong(time, length),
            _ => Math.Clamp(time, 0f, length),
        };
    }

    /// <summary>
    /// Adds the events passed while running time went from <paramref name="from"/> to <paramref name="to"/>
    /// (either way), in the order they were passed, each with its time set to the running time it happened at. The start counts and the end does not, unless
    /// <paramref name="includeEnd"/> (the frame in which a clip reaches its end and stops there).
    /// </summary>
    public static void CollectEvents(AnimationClip clip, float from, float to, WrapMode mode, bool includeEnd, List<ClipEvent> into)
    {
        var events = clip.Events;
        var length = clip.Length;
        if (events.Count == 0 || from == to && !includeEnd) return;
        var forward = to >= from;
        var firstAdded = into.Count;
        if (mode is WrapMode.Loop or WrapMode.PingPong && length > 0f)
        {
            var lowPass = (int)MathF.Floor(MathF.Min(from, to) / length);
            var highPass = (int)MathF.Floor(MathF.Max(from, to) / length);
            if (highPass - lowPass > MaxPassesPerFrame)
            {
                if (forward) lowPass = highPass - MaxPassesPerFrame;
                else highPass = lowPass + MaxPassesPerFrame;
            }
            for (var pass = lowPass; pass <= highPass; pass++)
            {
                for (var i = 0; i < events.Count; i++)
                {
                    var e = events[i];
                    if (!Occurs(e.Time, pass, length, mode, out var at)) continue;
                    if (Passed(at, from, to, forward, includeEnd)) into.Add(e with { Time = at });
                }
            }
        }
        else
        {
            for (var i = 0; i < events.Count; i++)
                if (Passed(events[i].Time, from, to, forward, includeEnd)) into.Add(events[i]);
        }
        SortAdded(into, firstAdded, forward);
    }

    /// <summary>Where an event at clip time <paramref name="eventTime"/> falls in running time during a pass.</summary>
    static bool Occurs(float eventTime, int pass, float length, WrapMode mode, out float at)
    {
        var passStart = pass * length;
        if (mode == WrapMode.Loop || (pass & 1) == 0)
        {
            at = passStart + eventTime;
            // A ping-pong turn point belongs to the pass that reaches it, not to the one leaving it.
            return mode == WrapMode.Loop || pass == 0 || eventTime > 0f;
        }
        at = passStart + (length - eventTime);
        return eventTime < length;
    }

    static bool Passed(float at, float from, float to, bool forward, bool includeEnd)
    {
        if (at == to) return includeEnd;
        return forward ? at >= from && at < to : at <= from && at > to;
    }

    /// <summary>Orders the added events by when they happened; a stable insertion sort keeps same-time events in authored order.</summary>
    static void SortAdded(List<ClipEvent> into, int first, bool forward)
    {
        for (var i = first + 1; i < into.Count; i++)
        {
            var e = into[i];
            var j = i - 1;
            while (j >= first && (forward ? into[j].Time > e.Time : into[j].Time < e.Time))
            {
                into[j + 1] = into[j];
                j--;
            }
            into[j + 1] = e;
        }
    }
}
