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
