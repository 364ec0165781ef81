namespace Vantor.Platform;

/// <summary>One animator state being played: its running time this frame and the frame before.</summary>
internal sealed class StatePlayback(AnimatorState state, float time = 0f)
{
    public AnimatorState State { get; } = state;

    /// <summary>Running time in seconds; a held (non-looping) state keeps counting past its end.</summary>
    public float Time { get; private set; } = time;

    public float PreviousTime { get; private set; } = time;

    /// <summary>Seconds of the clip.</summary>
    public float Length => State.Clip?.Length ?? 0f;

    /// <summary>Plays of the clip so far; a state without a clip counts as played through.</summary>
    public float NormalizedTime => Length > 0f ? Time / Length : 1f;

    public float PreviousNormalizedTime => Length > 0f ? PreviousTime / Length : 1f;

    public WrapMode Mode => State.Loop ? WrapMode.Loop : WrapMode.ClampForever;

    public float LocalTime => ClipTimeline.LocalTime(Time, Length, Mode);

    public void Advance(float delta, List<ClipEvent> events)
    {
        PreviousTime = Time;
        Time = State.Loop ? Time + delta : MathF.Max(0f, Time + delta);
        if (State.Clip is not { } clip) return;
        var reachedEnd = !State.Loop && PreviousTime < Length && Time >= Length;
        ClipTimeline.CollectEvents(clip, PreviousTime, State.Loop ? Time : MathF.Min(Time, Length), Mode, reachedEnd, events);
    }

    /// <summary>Whether playback is at or past <paramref name="exitTime"/>; a loop passes a point below 1 once per pass.</summary>
    public bool ReachedExitTime(float exitTime)
    {
        if (!State.Loop || exitTime >= 1f || Length <= 0f) return NormalizedTime >= exitTime;
        return MathF.Floor(PreviousNormalizedTime - exitTime) < MathF.Floor(NormalizedTime - exitTime);
    }

    public (System.Numerics.Vector3 Position, System.Numerics.Quaternion Rotation) RootDelta() =>
        State.Clip is { } clip ? RootMotion.Delta(clip, PreviousTime, Time, State.Loop) : (System.Numerics.Vector3.Zero, System.Numerics.Quaternion.Identity);
}
