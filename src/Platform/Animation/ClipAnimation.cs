namespace Vantor.Platform;

/// <summary>
/// Plays clips by name on this object and its children: play (restarts the clip and stops the others),
/// cross-fade, stop, rewind, per-clip speed and wrap mode. Events in the clips call methods by name on this
/// object's components.
/// </summary>
public sealed class ClipAnimation : Behaviour, IAnimated
{
    /// <summary>The default clip: <see cref="Play(string?)"/> without a name plays it. Default none.</summary>
    public AnimationClip? Clip;

    /// <summary>Every clip this component can play by name (the default clip need not be listed).</summary>
    public List<AnimationClip> Clips = new();

    /// <summary>Play the default clip whenever the component is switched on. Default true.</summary>
    public bool PlayAutomatically = true;

    /// <summary>Wrap mode for the clip states that have none of their own. Default: each clip's own.</summary>
    public WrapMode WrapMode;

    readonly List<ClipState> states = new();
    readonly List<ClipState> finished = new();
    readonly List<ClipEvent> passedEvents = new();
    readonly HashSet<string> reportedNames = new(StringComparer.Ordinal);
    PoseMixer? mixer;
    bool statesBuilt;

    /// <summary>Whether any clip is playing.</summary>
    public bool IsPlaying
    {
        get
        {
            if (!statesBuilt) BuildStates();
            foreach (var s in states)
                if (s.IsPlaying) return true;
            return false;
        }
    }

    public IReadOnlyList<ClipState> States
    {
        get
        {
            if (!statesBuilt) BuildStates();
            return states;
        }
    }

    /// <summary>The state of the clip called <paramref name="name"/>, or null (logged once per name).</summary>
    public ClipState? this[string name] => Find(name);

    public bool IsPlayingClip(string name) => Find(name, report: false) is { IsPlaying: true };

    public void AddClip(AnimationClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (!Clips.Contains(clip)) Clips.Add(clip);
        if (statesBuilt && states.TrueForAll(s => s.Clip != clip)) states.Add(new ClipState(this, clip));
    }

    /// <summary>Plays <paramref name="name"/> (or the default clip) from its start at full weight and stops every other clip.</summary>
    public bool Play(string? name = null)
    {
        var state = name is null ? DefaultState() : Find(name);
        if (state is null) return false;
        foreach (var s in states)
            if (s != state) s.Halt();
        state.Time = 0f;
        state.Start(1f);
        return true;
    }

    /// <summary>
    /// Fades <paramref name="name"/> in over <paramref name="fadeLength"/> seconds while every other playing clip
    /// fades out and then stops. A clip that is not playing starts from its beginning; one that is goes on.
    /// </summary>
    public bool CrossFade(string name, float fadeLength = 0.3f)
    {
        var state = Find(name);
        if (state is null) return false;
        if (!float.IsFinite(fadeLength) || fadeLength < 0f) fadeLength = 0f;
        if (!state.IsPlaying)
        {
            state.Time = 0f;
            state.Start(0f);
        }
        state.FadeTo(1f, fadeLength, thenStop: false);
        foreach (var s in states)
            if (s != state && s.IsPlaying) s.FadeTo(0f, fadeLength, thenStop: true);
        return true;
    }

    /// <summary>Stops every clip and rewinds it; the pose stays where it is.</summary>
    public void Stop()
    {
        foreach (var s in States) s.Halt();
    }

    public void Stop(string name) => Find(name)?.Halt();

    public void Rewind()
    {
        foreach (var s in States) s.Time = 0f;
    }

    public void Rewind(string name)
    {
        var state = Find(name);
        if (state is not null) state.Time = 0f;
    }

    /// <summary>Writes the pose of the playing clips at their current times, without advancing them.</summary>
    public void Sample()
    {
        if (IsPlaying) WritePose();
    }

    /// <summary>Resolves the clips' target paths again, after children were added or renamed.</summary>
    public void Rebind() => mixer?.Unbind();

    protected override void OnEnabled()
    {
        AnimationSystem.Register(this);
        if (PlayAutomatically && Clip is not null && !IsPlaying) Play();
    }

    protected override void OnDisabled() => AnimationSystem.Unregister(this);

    void IAnimated.Animate(float deltaTime)
    {
        if (!IsRunning || !statesBuilt) return;
        passedEvents.Clear();
        finished.Clear();
        var any = false;
        foreach (var s in states)
        {
            if (!s.IsPlaying) continue;
            any = true;
            if (!s.Advance(deltaTime, passedEvents)) finished.Add(s);
        }
        if (!any) return;
        WritePose();
        foreach (var s in finished) s.Halt();
        // Handlers may play or stop clips; they run after this frame's pose is complete.
        foreach (var e in passedEvents) Send(e.Function, e.Argument);
    }

    void WritePose()
    {
        mixer ??= new PoseMixer(Object);
        foreach (var s in states)
        {
            if (s.IsPlaying && s.Weight > 0f) mixer.Add(mixer.Bind(s.Clip, skipRootMotion: false), s.LocalTime, s.Weight);
        }
        mixer.EndLayer(1f);
        mixer.Write();
    }

    ClipState? DefaultState()
    {
        if (Clip is null)
        {
            Report("", $"ClipAnimation on '{Object.Path}' has no default clip to play.");
            return null;
        }
        if (!statesBuilt) BuildStates();
        return states.Find(s => s.Clip == Clip);
    }

    ClipState? Find(string name, bool report = true)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (!statesBuilt) BuildStates();
        foreach (var s in states)
            if (s.Name == name) return s;
        if (report) Report(name, $"ClipAnimation on '{Object.Path}' has no clip '{name}'.");
        return null;
    }

    void Report(string key, string message)
    {
        if (reportedNames.Add(key)) Debug.LogError(message);
    }

    void BuildStates()
    {
        statesBuilt = true;
        if (Clip is not null) states.Add(new ClipState(this, Clip));
        foreach (var clip in Clips)
        {
            if (clip is not null && states.TrueForAll(s => s.Clip != clip)) states.Add(new ClipState(this, clip));
        }
    }
}
