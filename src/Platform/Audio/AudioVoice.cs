namespace Vantor.Platform;

/// <summary>One clip playing on a source: its read position and its share of the source's volume.</summary>
internal sealed class AudioVoice(AudioClip clip, double startFrame, float volumeScale)
{
    StereoGain lastGain;
    bool mixed;

    public AudioClip Clip { get; } = clip;

    /// <summary>Read position in the clip's frames.</summary>
    public double Position = startFrame;

    public float VolumeScale { get; } = volumeScale;

    /// <summary>Adds this voice to <paramref name="output"/>; false once it has finished.</summary>
    public bool Mix(Span<float> output, int outputRate, float pitch, bool loop, StereoGain sourceGain)
    {
        var gain = sourceGain * VolumeScale;
        // The first block starts at its gain: a ramp up from silence would blunt every attack.
        var from = mixed ? lastGain : gain;
        mixed = true;
        lastGain = gain;
        var step = pitch * (double)Clip.SampleRate / outputRate;
        return VoiceMixer.Mix(output, Clip, ref Position, step, loop, from, gain);
    }
}
