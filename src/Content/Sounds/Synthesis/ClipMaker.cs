using Vantor.Platform;

namespace Vantor.Content.Sounds;

/// <summary>
/// Finishes a rendered buffer as a clip: no DC, the peak set to the sound's level, and (for one-shots) short fades
/// so it neither clicks in nor out.
/// </summary>
internal static class ClipMaker
{
    public static AudioClip Mono(string name, float[] x, float peak, bool loop = false)
    {
        if (!loop) return MonoExact(name, TrimTail(x, x), peak);
        Finish(x, loop: true);
        Signal.Normalize(x, peak);
        return new AudioClip(name, x, Synth.Rate, 1);
    }

    /// <summary>A one-shot kept at exactly the length it was rendered (a film's track ends with its picture).</summary>
    public static AudioClip MonoExact(string name, float[] x, float peak)
    {
        Finish(x, loop: false);
        Signal.Normalize(x, peak);
        return new AudioClip(name, x, Synth.Rate, 1);
    }

    public static AudioClip Stereo(string name, float[] left, float[] right, float peak, bool loop = false)
    {
        if (!loop)
        {
            var both = TrimTail(left, right);
            right = right[..Math.Min(right.Length, both.Length)];
            left = both;
        }
        var frames = Math.Min(left.Length, right.Length);
        Finish(left, loop);
        Finish(right, loop);
        var scale = peak / MathF.Max(MathF.Max(Signal.Peak(left), Signal.Peak(right)), 1e-9f);
        var samples = new float[2 * frames];
        for (var i = 0; i < frames; i++)
        {
            samples[2 * i] = left[i] * scale;
            samples[2 * i + 1] = right[i] * scale;
        }
        return new AudioClip(name, samples, Synth.Rate, 2);
    }

    /// <summary>
    /// <paramref name="x"/> without the silence after its last sound (below -72 dB of the peak in both channels),
    /// so a clip's length is how long it is heard and nothing mixes silence.
    /// </summary>
    static float[] TrimTail(float[] x, float[] other)
    {
        var floor = MathF.Max(Signal.Peak(x), Signal.Peak(other)) * Synth.Db(-72f);
        var end = Math.Min(x.Length, other.Length);
        while (end > 0 && MathF.Abs(x[end - 1]) < floor && MathF.Abs(other[end - 1]) < floor) end--;
        end = Math.Min(Math.Min(x.Length, other.Length), end + Synth.Frames(0.01f));
        return end == x.Length ? x : x[..end];
    }

    static void Finish(float[] x, bool loop)
    {
        RemoveDc(x, loop);
        if (!loop) Envelope.Fade(x, 0.0005f, 0.01f);
    }

    // A one-pole high-pass at about 15 Hz; a loop's filter is run in twice so it starts settled, keeping the seam.
    static void RemoveDc(float[] x, bool loop)
    {
        const float r = 0.998f;
        float lastIn = 0f, lastOut = 0f;
        if (loop)
        {
            for (var i = 0; i < x.Length; i++)
            {
                lastOut = x[i] - lastIn + r * lastOut;
                lastIn = x[i];
            }
        }
        for (var i = 0; i < x.Length; i++)
        {
            var y = x[i] - lastIn + r * lastOut;
            lastIn = x[i];
            lastOut = y;
            x[i] = y;
        }
    }
}
