namespace Vantor.Platform;

/// <summary>
/// The playback of one clip on one <see cref="ClipAnimation"/>: time, speed, wrap mode, weight and whether it
/// plays. Time is the running time in seconds; past the end of a loop it keeps growing.
/// </summary>
public sealed class ClipState
{
    readonly ClipAnimation owner;
    float fadeTarget;
    float fadeRate;
    bool stopWhenFaded;

    internal ClipState(ClipAnimation owner, AnimationClip clip)
    {
        this.owner = owner;
        Clip = clip;
    }

    public AnimationClip Clip { get; }

    public string Name => Clip.Name;

    /// <summary>Seconds of clip per second of game time. 0 freezes the clip where it is. Default 1.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>Running time in seconds. Setting it jumps there without firing the events in between.</summary>
    public float Time { get; set; }

    public float Length => Clip.Length;

    /// <summary>Running time as a share of the length (1 after one pass).</summary>
    public float NormalizedTime
    {
        get => Length > 0f ? Time / Length : 0f;
        set => Time = value * Length;
    }

    /// <summary>This state's own wrap mode; <see cref="WrapMode.Default"/> follows the component, then the clip.</summary>
    public WrapMode WrapMode { get; set; }

    /// <summary>The wrap mode that applies after following the defaults.</summary>
    public WrapMode EffectiveWrapMode
    {
        get
        {
            if (WrapMode != WrapMode.Default) return WrapMode;
            if (owner.WrapMode != WrapMode.Default) return owner.WrapMode;
            return Clip.WrapMode == WrapMode.Default ? WrapMode.Once : Clip.WrapMode;
        }
    }

    /// <summary>How much this clip counts in the blend, 0..1.</summary>
    public float Weight { get; set; }

    public bool IsPlaying { get; internal set; }

    /// <summary>Time within the clip after wrapping.</summary>
    internal float LocalTime => ClipTimeline.LocalTime(Time, Length, EffectiveWrapMode);

    internal void Start(float weight)
    {
        IsPlaying = true;
        Weight = weight;
        fadeRate = 0f;
        stopWhenFaded = false;
    }

    internal void Halt()
    {
        IsPlaying = false;
        Time = 0f;
        Weight = 0f;
        fadeRate = 0f;
        stopWhenFaded = false;
    }

    /// <summary>
    /// Moves the weight to <paramref name="target"/> over <paramref name="seconds"/> (at once when 0); with
    /// <paramref name="thenStop"/> the state stops once its weight reaches 0.
    /// </summary>
    internal void FadeTo(float target, float seconds, bool thenStop)
    {
        fadeTarget = target;
        stopWhenFaded = thenStop;
        if (seconds <= 0f)
        {
            Weight = target;
            fadeRate = 0f;
        }
        else fadeRate = MathF.Abs(target - Weight) / seconds;
    }

    /// <summary>
    /// Advances the fade and the time, and adds the events passed. False when the state has finished: it faded
    /// out, or it is a once-clip that reached its end (the pose is sampled there this frame, then it stops).
    /// </summary>
    internal bool Advance(float deltaTime, List<ClipEvent> events)
    {
        if (fadeRate > 0f)
        {
            Weight = GameMath.MoveTowards(Weight, fadeTarget, fadeRate * deltaTime);
            if (Weight == fadeTarget) fadeRate = 0f;
        }
        if (stopWhenFaded && Weight <= 0f) return false;

        var from = Time;
        var delta = deltaTime * Speed;
        var to = from + delta;
        var mode = EffectiveWrapMode;
        var reachedEnd = false;
        if (mode is WrapMode.Once or WrapMode.ClampForever)
        {
            // A held clip reaches its end once; a once-clip stops there, so it cannot reach it twice.
            if (delta > 0f) reachedEnd = to >= Length && (mode == WrapMode.Once || from < Length);
            else if (delta < 0f) reachedEnd = to <= 0f && (mode == WrapMode.Once || from > 0f);
            to = Math.Clamp(to, 0f, Length);
        }
        Time = to;
        ClipTimeline.CollectEvents(Clip, from, to, mode, reachedEnd, events);
        return !(reachedEnd && mode == WrapMode.Once);
    }
}
