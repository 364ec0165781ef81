using Vantor.Platform;

namespace Vantor.Game.Tests.Sounds;

/// <summary>Numbers a listener's ear would judge a clip by: level, offset, edges, seams and brightness.</summary>
static class ClipMeasure
{
    public static float[] Channel(AudioClip clip, int channel)
    {
        var samples = clip.Samples;
        var x = new float[clip.FrameCount];
        for (var i = 0; i < x.Length; i++) x[i] = samples[i * clip.Channels + channel];
        return x;
    }

    public static IEnumerable<float[]> Channels(AudioClip clip) => Enumerable.Range(0, clip.Channels).Select(c => Channel(clip, c));

    public static float Peak(AudioClip clip)
    {
        var peak = 0f;
        foreach (var v in clip.Samples) peak = MathF.Max(peak, MathF.Abs(v));
        return peak;
    }

    public static double Mean(float[] x) => x.Average(v => (double)v);

    public static double Rms(float[] x) => Math.Sqrt(x.Average(v => (double)v * v));

    /// <summary>The root-mean-square frequency in hertz (how bright it sounds), from the slope against the level.</summary>
    public static double Brightness(AudioClip clip)
    {
        var x = Channel(clip, 0);
        double slope = 0, level = 0;
        for (var i = 1; i < x.Length; i++)
        {
            var d = x[i] - x[i - 1];
            slope += d * d;
            level += x[i] * x[i];
        }
        return clip.SampleRate / (2 * Math.PI) * Math.Sqrt(slope / level);
    }

    /// <summary>
    /// The loudest 400 ms, in decibels of ear-weighted power summed over the channels (the broadcast loudness
    /// weighting's two filters: a lift above 2 kHz, a cut below 100 Hz; their 48 kHz coefficients, near enough here).
    /// </summary>
    public static double ShortTermLoudness(AudioClip clip)
    {
        var power = new double[clip.FrameCount];
        foreach (var channel in Channels(clip))
        {
            var x = Array.ConvertAll(channel, v => (double)v);
            Filter(x, 1.53512485958697, -2.69169618940638, 1.19839281085285, -1.69065929318241, 0.73248077421585);
            Filter(x, 1.0, -2.0, 1.0, -1.99004745483398, 0.99007225036621);
            for (var i = 0; i < power.Length; i++) power[i] += x[i] * x[i];
        }
        var window = Math.Min(power.Length, (int)(0.4 * clip.SampleRate));
        var sum = 0.0;
        for (var i = 0; i < window; i++) sum += power[i];
        var loudest = sum;
        for (var i = window; i < power.Length; i++)
        {
            sum += power[i] - power[i - window];
            loudest = Math.Max(loudest, sum);
        }
        return -0.691 + 10 * Math.Log10(loudest / window + 1e-12);
    }

    /// <summary>A two-pole, two-zero filter, in place.</summary>
    static void Filter(double[] x, double b0, double b1, double b2, double a1, double a2)
    {
        double x1 = 0, x2 = 0, y1 = 0, y2 = 0;
        for (var i = 0; i < x.Length; i++)
        {
            var input = x[i];
            var output = b0 * input + b1 * x1 + b2 * x2 - a1 * y1 - a2 * y2;
            x2 = x1; x1 = input; y2 = y1; y1 = output;
            x[i] = output;
        }
    }

    /// <summary>The jump from the last sample back to the first, against the largest step within 50 ms of the seam.</summary>
    public static (float Jump, float LargestNearby) Seam(float[] x, int sampleRate)
    {
        var near = Math.Min(sampleRate / 20, x.Length / 2);
        var largest = 0f;
        for (var i = 0; i < near - 1; i++)
        {
            largest = MathF.Max(largest, MathF.Abs(x[i + 1] - x[i]));
            largest = MathF.Max(largest, MathF.Abs(x[x.Length - 1 - i] - x[x.Length - 2 - i]));
        }
        return (MathF.Abs(x[0] - x[^1]), largest);
    }
}
