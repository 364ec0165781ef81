namespace Vantor.Content.Sounds;

/// <summary>
/// A value that moves over time through breakpoints (seconds, value): a pitch glide, a filter sweep, a vowel.
/// Between points it moves in a straight line, or evenly in ratio when <see cref="Ratio"/> is on (for pitches),
/// and it holds its ends.
/// </summary>
internal sealed class Contour
{
    readonly float[] times;
    readonly float[] values;

    Contour(float[] times, float[] values, bool ratio)
    {
        this.times = times;
        this.values = values;
        Ratio = ratio;
    }

    public bool Ratio { get; }

    public static Contour Constant(float value) => new([0f], [value], false);

    /// <summary>Pairs of (seconds, value), in time order.</summary>
    public static Contour Linear(params float[] pairs) => Of(pairs, false);

    /// <summary>Pairs of (seconds, value > 0) moving evenly in ratio: the way a pitch or a cutoff glides.</summary>
    public static Contour Exponential(params float[] pairs) => Of(pairs, true);

    public static implicit operator Contour(float value) => Constant(value);

    static Contour Of(float[] pairs, bool ratio)
    {
        if (pairs.Length < 2 || pairs.Length % 2 != 0) throw new ArgumentException("A contour needs (time, value) pairs.", nameof(pairs));
        var n = pairs.Length / 2;
        var t = new float[n];
        var v = new float[n];
        for (var i = 0; i < n; i++)
        {
            t[i] = pairs[2 * i];
            v[i] = ratio ? MathF.Log(MathF.Max(pairs[2 * i + 1], 1e-6f)) : pairs[2 * i + 1];
        }
        return new Contour(t, v, ratio);
    }

    public float At(float seconds)
    {
        var i = 0;
        while (i < times.Length - 1 && times[i + 1] <= seconds) i++;
        return Output(Between(i, seconds));
    }

    /// <summary>The value at every sample of <paramref name="frames"/>.</summary>
    public float[] Render(int frames)
    {
        var output = new float[frames];
        var n = 0;
        for (var segment = 0; n < frames; segment++)
        {
            var last = segment >= times.Length - 1;
            var end = last ? frames : Math.Min(frames, (int)MathF.Ceiling(times[segment + 1] * Synth.Rate));
            var v = Between(segment, (float)n / Synth.Rate);
            var step = last || end <= n ? 0f : (Between(segment, (float)end / Synth.Rate) - v) / (end - n);
            if (Ratio)
            {
                // Even steps in the logarithm are a constant ratio per sample.
                var value = MathF.Exp(v);
                var ratio = MathF.Exp(step);
                for (; n < end; n++, value *= ratio) output[n] = value;
            }
            else
            {
                for (; n < end; n++, v += step) output[n] = v;
            }
        }
        return output;
    }

    float Between(int i, float t)
    {
        if (i >= times.Length - 1 || t <= times[i]) return values[i];
        var span = times[i + 1] - times[i];
        var k = span > 0f ? (t - times[i]) / span : 1f;
        return values[i] + (values[i + 1] - values[i]) * k;
    }

    float Output(float v) => Ratio ? MathF.Exp(v) : v;
}
