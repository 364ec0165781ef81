namespace Vantor.Platform;

/// <summary>
/// Plays a <see cref="VideoClip"/> into a render texture, with its sound track on an audio source. A clip must be prepared
/// before it shows (that takes <see cref="PrepareFrames"/> frames); <see cref="Play"/> prepares it when needed and
/// starts the clock once it is ready. The clock runs on real (unscaled) time, like the sound, so picture and sound
/// stay together whatever the time scale; only <see cref="Pause"/> holds it.
/// </summary>
public sealed class VideoPlayer : Behaviour
{
    /// <summary>Frames between asking for a clip and its first picture.</summary>
    public const int PrepareFrames = 2;

    readonly VideoPicture picture = new();
    VideoClip? clip;
    double time;
    int prepareLeft;
    long presentedFrame = -1;
    RenderTexture? presentedTo;
    long advancedOnFrame = -1;
    VideoClip? brokenClip;

    /// <summary>
    /// Where the frames go: each new frame becomes the texture's <see cref="RenderTexture.Picture"/>, which the
    /// renderer draws into it; a material sampling the texture shows the film on a mesh. None draws nothing while
    /// the clock still runs.
    /// </summary>
    public RenderTexture? Target;

    /// <summary>Plays the clip's sound track in step with the picture; none plays the film silent.</summary>
    public AudioSource? AudioOut;

    /// <summary>Start over at the end instead of stopping. Default off.</summary>
    public bool IsLooping;

    /// <summary>Plays the clip when the player starts (a screen that is always on). Default off.</summary>
    public bool PlayOnStart;

    /// <summary>The film. Changing it stops the player and puts it back to the start.</summary>
    public VideoClip? Clip
    {
        get => clip;
        set
        {
            if (ReferenceEquals(clip, value)) return;
            Stop();
            clip = value;
        }
    }

    /// <summary>The clip is ready: its frames can be shown and its clock can run.</summary>
    public bool IsPrepared { get; private set; }

    /// <summary>Set by <see cref="Play"/> (while it still prepares, too); cleared by pause, stop and the end of the clip.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>Raised when the clip reaches its end: once when it stops there, and every time round when looping.</summary>
    public event Action<VideoPlayer>? Finished;

    /// <summary>Seconds of the clip; 0 without one.</summary>
    public double Length => clip?.Length ?? 0;

    public long FrameCount => clip?.FrameCount ?? 0;

    /// <summary>Seconds into the clip. Setting it seeks (kept while stopped, so the next play starts there).</summary>
    public double Time
    {
        get => time;
        set
        {
            if (!double.IsFinite(value))
            {
                Debug.LogWarning($"Video time {value} on '{DisplayPath}' is not a number of seconds; ignored.");
                return;
            }
            SeekTo(value);
        }
    }

    /// <summary>The frame at <see cref="Time"/>. Setting it seeks to the start of that frame.</summary>
    public long Frame
    {
        get => clip is null ? 0 : FrameAt(time);
        set
        {
            if (clip is null) return;
            SeekTo(Math.Clamp(value, 0, clip.FrameCount - 1) / clip.FrameRate);
        }
    }

    /// <summary>Gets the clip ready; <see cref="IsPrepared"/> turns true a couple of frames later.</summary>
    public void Prepare()
    {
        if (!CanRun("prepare")) return;
        if (!IsPrepared && prepareLeft == 0) prepareLeft = PrepareFrames;
    }

    /// <summary>Plays from where it stands (the start after a stop or the end), preparing first when needed.</summary>
    public void Play()
    {
        if (!CanRun("play") || IsPlaying) return;
        if (time >= clip.Length) time = 0;
        IsPlaying = true;
        advancedOnFrame = Platform.Time.FrameCount;
        if (IsPrepared) StartSound();
        else Prepare();
    }

    /// <summary>Holds the picture and the sound where they are. A player that is not ready yet gets ready and shows its frame.</summary>
    public void Pause()
    {
        if (clip is null || !IsRunning) return;
        IsPlaying = false;
        if (!IsPrepared) Prepare();
        if (AudioOut is { } audio && audio.IsPlaying) audio.Pause();
    }

    /// <summary>Stops the picture and the sound and goes back to the start; the clip must be prepared again. The target goes black.</summary>
    public void Stop()
    {
        IsPlaying = false;
        IsPrepared = false;
        prepareLeft = 0;
        presentedFrame = -1;
        time = 0;
        StopSound();
        ClearTarget();
    }

    internal override void EngineActivate() => RenderRegistry.Add(this);

    internal override void EngineDeactivate() => RenderRegistry.Remove(this);

    protected override void OnStart()
    {
        if (PlayOnStart) Play();
    }

    protected override void OnFrame()
    {
        if (clip is null) return;
        if (prepareLeft > 0 && --prepareLeft == 0)
        {
            IsPrepared = true;
            advancedOnFrame = Platform.Time.FrameCount;
            if (IsPlaying) StartSound();
        }
        // The frame that started the clock does not count its own time: playback begins with frame 0 in full view.
        if (IsPlaying && IsPrepared && advancedOnFrame != Platform.Time.FrameCount)
        {
            advancedOnFrame = Platform.Time.FrameCount;
            Advance(Platform.Time.UnscaledFrameTime);
        }
        if (IsPrepared) Present();
    }

    protected override void OnDisabled() => Stop();

    // A switched-off player gets no frames, so it would wait for ever: refuse, as a switched-off audio source does.
    [System.Diagnostics.CodeAnalysis.MemberNotNullWhen(true, nameof(clip))]
    bool CanRun(string what)
    {
        if (clip is null) Debug.LogWarning($"Video player '{DisplayPath}' has no clip to {what}.");
        else if (!IsRunning) Debug.LogWarning($"Video player '{DisplayPath}' is switched off; it cannot {what}.");
        return clip is not null && IsRunning;
    }

    void Advance(double seconds)
    {
        var length = clip!.Length;
        time += seconds;
        if (time < length) return;
        if (IsLooping)
        {
            time %= length;
            if (AudioOut is { } audio && audio.Clip == clip.SoundTrack) audio.Time = (float)time;
        }
        else
        {
            time = length;
            IsPlaying = false;
            StopSound();
        }
        Finished?.Invoke(this);
    }

    void SeekTo(double seconds)
    {
        time = clip is null ? 0 : Math.Clamp(seconds, 0, clip.Length);
        presentedFrame = -1;
        if (AudioOut is { } audio && clip?.SoundTrack is { } track && audio.Clip == track) audio.Time = (float)time;
    }

    long FrameAt(double seconds) => Math.Clamp((long)Math.Floor(seconds * clip!.FrameRate + 1e-9), 0, clip.FrameCount - 1);

    void Present()
    {
        var frame = FrameAt(time);
        if (Target is not { } target || (frame == presentedFrame && ReferenceEquals(target, presentedTo))) return;
        // The picture is reused frame after frame, so a texture left behind must not go on showing it.
        if (!ReferenceEquals(target, presentedTo)) ClearTarget();
        presentedFrame = frame;
        presentedTo = target;
        picture.Reset();
        try
        {
            clip!.Draw(picture, frame);
        }
        catch (Exception e)
        {
            // A clip that cannot draw shows black rather than stopping the level; it is reported once.
            if (!ReferenceEquals(brokenClip, clip)) Debug.LogException(e, $"Video '{clip!.Name}' frame {frame}");
            brokenClip = clip;
            picture.Clear(Color.Black);
        }
        target.ShowPicture(picture);
    }

    void ClearTarget()
    {
        presentedTo?.ShowPicture(null);
        presentedTo = null;
    }

    void StartSound()
    {
        if (AudioOut is not { } audio || clip!.SoundTrack is not { } track) return;
        if (audio.IsPaused && audio.Clip == track)
        {
            audio.Time = (float)time;
            audio.Resume();
            return;
        }
        audio.Stop();
        audio.Clip = track;
        audio.Loop = IsLooping;
        audio.Time = (float)time;
        audio.Play();
    }

    void StopSound()
    {
        if (AudioOut is { } audio && clip?.SoundTrack is { } track && audio.Clip == track) audio.Stop();
    }
}
