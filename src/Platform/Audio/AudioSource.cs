using System.Numerics;

namespace Vantor.Platform;

/// <summary>
/// Plays clips from its object: its own clip (play, pause, resume, stop, loop, seek) and any number of one-shots
/// over it. Volume, pitch and spatial blend are read every audio update, so changes take effect while it plays.
/// A disabled source, or one on an inactive object, is silent: playing it does nothing and switching it off stops it.
/// </summary>
public sealed class AudioSource : Behaviour
{
    static readonly List<AudioSource> sounding = new();

    public AudioClip? Clip;

    /// <summary>0..1. Default 1.</summary>
    public float Volume = 1f;

    /// <summary>The mixer group whose volume it plays at. Default <see cref="AudioChannel.Effects"/>.</summary>
    public AudioChannel Channel = AudioChannel.Effects;

    /// <summary>Playback speed, which also shifts the pitch; 0..<see cref="MaxPitch"/>. Default 1.</summary>
    public float Pitch = 1f;

    public bool Loop;

    /// <summary>0 plays the same in both ears wherever the source is; 1 is fully 3-D (attenuated and panned).</summary>
    public float SpatialBlend;

    /// <summary>Play the clip whenever the source is switched on. Default off.</summary>
    public bool PlayOnCreate;

    /// <summary>Metres within which a 3-D source is at full level. Default 1.</summary>
    public float MinDistance = 1f;

    /// <summary>Metres beyond which a 3-D source gets no quieter. Default 500.</summary>
    public float MaxDistance = 500f;

    public const float MaxPitch = 4f;

    readonly List<AudioVoice> oneShots = new();
    AudioVoice? main;
    bool paused;
    double? pendingSeek;
    bool warnedSettings;

    /// <summary>Set on the temporary sources of <see cref="Audio"/>: the object goes once the sound ends.</summary>
    internal bool RemoveObjectWhenDone;

    /// <summary>Sources with a voice (playing or paused), in the order they started.</summary>
    internal static List<AudioSource> Sounding => sounding;

    /// <summary>A clip or one-shot is playing and the source is not paused.</summary>
    public bool IsPlaying => !paused && HasVoices;

    /// <summary>Paused with something to resume.</summary>
    public bool IsPaused => paused && HasVoices;

    bool HasVoices => main is not null || oneShots.Count > 0;

    /// <summary>Seconds into the source's clip. Set while stopped, it is where the next <see cref="Play"/> starts.</summary>
    public float Time
    {
        get
        {
            if (main is not null) return (float)(main.Position / main.Clip.SampleRate);
            return (float)(pendingSeek ?? 0d);
        }
        set
        {
            if (!float.IsFinite(value))
            {
                Debug.LogWarning($"Audio time {value} on '{DisplayPath}' is not a number of seconds; ignored.");
                return;
            }
            var seconds = Math.Max(value, 0f);
            if (main is null)
            {
                pendingSeek = seconds;
                return;
            }
            var frame = (double)seconds * main.Clip.SampleRate;
            main.Position = Loop ? frame % main.Clip.FrameCount : Math.Min(frame, main.Clip.FrameCount);
        }
    }

    /// <summary>Plays <see cref="Clip"/> from the start (or from a time set while stopped); one-shots go on.</summary>
    public void Play() => Start(AudioPlayKind.Play);

    /// <summary>Plays <paramref name="clip"/> once over whatever this source plays, at <paramref name="volumeScale"/> times its volume.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f) => StartOneShot(clip, volumeScale, AudioPlayKind.OneShot);

    /// <summary>Stops the clip and every one-shot.</summary>
    public void Stop()
    {
        main = null;
        oneShots.Clear();
        paused = false;
        pendingSeek = null;
        sounding.Remove(this);
    }

    /// <summary>Holds the clip and one-shots where they are; <see cref="Resume"/> goes on from there.</summary>
    public void Pause()
    {
        if (HasVoices) paused = true;
    }

    public void Resume() => paused = false;

    internal void Start(AudioPlayKind kind)
    {
        if (!CanPlay()) return;
        if (Clip is null)
        {
            Debug.LogWarning($"Audio source '{DisplayPath}' has no clip to play.");
            return;
        }
        var seconds = pendingSeek ?? 0d;
        pendingSeek = null;
        main = new AudioVoice(Clip, Math.Min(seconds * Clip.SampleRate, Clip.FrameCount), 1f);
        paused = false;
        Sound(kind, Clip, Sanitized(Volume, 1f, 0f, 1f));
    }

    internal void StartOneShot(AudioClip? clip, float volumeScale, AudioPlayKind kind)
    {
        if (!CanPlay()) return;
        if (clip is null)
        {
            Debug.LogWarning($"Audio source '{DisplayPath}' was asked to play a missing clip once.");
            return;
        }
        var scale = Sanitized(volumeScale, 1f, 0f, float.MaxValue);
        oneShots.Add(new AudioVoice(clip, 0d, scale));
        Sound(kind, clip, Sanitized(Volume, 1f, 0f, 1f) * scale);
    }

    /// <summary>Adds this source's voices to <paramref name="output"/>; false when nothing is left to play.</summary>
    internal bool MixInto(Span<float> output, int outputRate, in ListenerPose listener, float masterVolume)
    {
        if (paused) return true;
        var gain = TargetGain(listener) * masterVolume;
        var pitch = Sanitized(Pitch, 1f, 0f, MaxPitch);
        if (main is not null && !main.Mix(output, outputRate, pitch, Loop, gain)) main = null;
        for (var i = oneShots.Count - 1; i >= 0; i--)
        {
            if (!oneShots[i].Mix(output, outputRate, pitch, false, gain)) oneShots.RemoveAt(i);
        }
        return HasVoices;
    }

    /// <summary>How far a 3-D source's distance lets it through to the listener (1 within the minimum distance).</summary>
    internal float DistanceGain(in ListenerPose listener) =>
        SpatialAudio.Attenuation(Vector3.Distance(Transform.Position, listener.Position), Sanitized(MinDistance, 1f, 0f, float.MaxValue), Sanitized(MaxDistance, 500f, 0f, float.MaxValue));

    internal override void EngineActivate()
    {
        if (PlayOnCreate) Play();
    }

    internal override void EngineDeactivate() => Stop();

    internal override void EngineRemove() => Stop();

    StereoGain TargetGain(in ListenerPose listener)
    {
        var volume = Sanitized(Volume, 1f, 0f, 1f);
        var blend = Sanitized(SpatialBlend, 0f, 0f, 1f);
        if (blend == 0f) return new StereoGain(volume, volume);
        var pan = SpatialAudio.Pan(listener, Transform.Position);
        return SpatialAudio.Gains(volume, blend, DistanceGain(listener), pan);
    }

    bool CanPlay() => enableCalled && IsRunning;

    void Sound(AudioPlayKind kind, AudioClip clip, float volume)
    {
        if (!sounding.Contains(this)) sounding.Add(this);
        AudioSystem.Current?.Record(this, kind, clip, volume);
    }

    /// <summary>A garbage setting (not a number, infinite) plays as its default, with one warning per source.</summary>
    float Sanitized(float value, float fallback, float min, float max)
    {
        if (float.IsFinite(value)) return Math.Clamp(value, min, max);
        if (!warnedSettings)
        {
            warnedSettings = true;
            Debug.LogWarning($"Audio source '{DisplayPath}' has a setting of {value}; it plays with the default {fallback}.");
        }
        return fallback;
    }
}
