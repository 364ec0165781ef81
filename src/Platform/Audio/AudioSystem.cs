namespace Vantor.Platform;

/// <summary>
/// The software mixer. Once a frame it mixes every sounding source into a stereo buffer covering that frame's
/// real time (3-D gain and pan against the listener, master volume, a soft clip) and hands it to the device.
/// Playback therefore advances with frames, headless or not, and the time scale never stops it.
/// </summary>
public sealed class AudioSystem : IAudioSystem, IDisposable
{
    public const int DefaultSampleRate = 44_100;

    readonly float[] buffer;
    IAudioDevice device;
    double frameRemainder;
    float masterVolume = 1f;
    float? lastRejectedVolume;
    readonly float[] channelVolumes = [1f, 1f, 1f, 1f];

    /// <summary>A mixer feeding <paramref name="device"/> (silence when null), at <paramref name="sampleRate"/> frames a second.</summary>
    public AudioSystem(IAudioDevice? device = null, int sampleRate = DefaultSampleRate, AudioRecorder? recorder = null)
    {
        if (sampleRate is < 8_000 or > AudioClip.MaxSampleRate)
            throw new ArgumentOutOfRangeException(nameof(sampleRate), sampleRate, "The mixer runs at 8 kHz to 192 kHz.");
        this.device = device ?? new SilentAudioDevice();
        SampleRate = sampleRate;
        Recorder = recorder;
        // Room for the longest frame the engine allows, plus the remainder carried between frames.
        buffer = new float[2 * ((int)MathF.Ceiling(Time.MaxFrameTime * sampleRate) + 1)];
    }

    /// <summary>The audio system of the running engine, or null.</summary>
    public static AudioSystem? Current => Engine.Current?.Audio as AudioSystem;

    public int SampleRate { get; }

    public IAudioDevice Device => device;

    /// <summary>When set, every started sound is written to it.</summary>
    public AudioRecorder? Recorder { get; set; }

    /// <summary>0..1, applied to everything. A value that is not a number is logged (once in a row) and ignored.</summary>
    public float MasterVolume
    {
        get => masterVolume;
        set
        {
            if (float.IsFinite(value))
            {
                masterVolume = Math.Clamp(value, 0f, 1f);
                lastRejectedVolume = null;
                return;
            }
            if (lastRejectedVolume is { } last && last.Equals(value)) return;
            lastRejectedVolume = value;
            Debug.LogWarning($"Master volume {value} is not a number from 0 to 1; it stays at {masterVolume}.");
        }
    }

    /// <summary>0..1 for the sources of one channel, under the master volume. Default 1.</summary>
    public float GetChannelVolume(AudioChannel channel) => channelVolumes[(int)channel];

    /// <summary>Clamped to 0..1; a value that is not a number is ignored.</summary>
    public void SetChannelVolume(AudioChannel channel, float volume)
    {
        if (float.IsFinite(volume)) channelVolumes[(int)channel] = Math.Clamp(volume, 0f, 1f);
    }

    /// <summary>Frames mixed so far (the audio clock, in samples per channel).</summary>
    public long FramesMixed { get; private set; }

    public void Update(float unscaledDeltaTime)
    {
        var exact = Math.Max(unscaledDeltaTime, 0f) * (double)SampleRate + frameRemainder;
        var frames = Math.Min((int)exact, buffer.Length / 2);
        frameRemainder = exact - (int)exact;
        if (frames == 0) return;
        var mix = buffer.AsSpan(0, 2 * frames);
        mix.Clear();
        var listener = AudioListener.CurrentPose();
        var sources = AudioSource.Sounding;
        for (var i = sources.Count - 1; i >= 0; i--)
        {
            var source = sources[i];
            if (source.MixInto(mix, SampleRate, listener, masterVolume * channelVolumes[(int)source.Channel])) continue;
            sources.RemoveAt(i);
            if (source.RemoveObjectWhenDone) EngineObject.Destroy(source.Object);
        }
        SoftClipper.Apply(mix);
        FramesMixed += frames;
        Submit(mix);
    }

    internal void Record(AudioSource source, AudioPlayKind kind, AudioClip clip, float volume)
    {
        if (Recorder is null) return;
        var listener = AudioListener.CurrentPose();
        Recorder.Add(new AudioPlay(Time.FrameCount, kind, clip, volume, source.Transform.Position,
            Math.Clamp(float.IsFinite(source.SpatialBlend) ? source.SpatialBlend : 0f, 0f, 1f),
            source.DistanceGain(listener), source.Object.Path, source));
    }

    void Submit(ReadOnlySpan<float> mix)
    {
        try
        {
            device.Submit(mix);
        }
        catch (Exception e)
        {
            // A device that fails once is not trusted again; the game goes on without sound.
            Debug.LogWarning($"The sound device failed ({e.GetType().Name}: {e.Message}); the game runs silent from now on.");
            var failed = device;
            device = new SilentAudioDevice();
            try { failed.Dispose(); }
            catch (Exception disposeError) { Debug.LogWarning($"Closing the failed sound device: {disposeError.Message}"); }
        }
    }

    public void Dispose()
    {
        device.Dispose();
        device = new SilentAudioDevice();
    }
}
