/*
 * Shapes sound by frequency: a Biquad holds one filter's coefficients and memory, and Filter runs
 * such filters over whole sample arrays. Set turns a kind, frequency and q into coefficients;
 * Process then takes samples one at a time in order, since each output depends on what earlier
 * ones left behind. Filter's methods overwrite the array they are given and return that same
 * array, so a caller that still needs the unfiltered samples must copy them first.
 */
namespace Vantor.Content.Sounds;

internal enum FilterKind { LowPass, HighPass, BandPass, Peak }

/// <summary>A two-pole, two-zero filter (the usual audio cookbook shapes), transposed direct form II.</summary>
internal struct Biquad
{
    /// <summary>
    /// Already divided by d0 in Set; all zero until then, which makes Process return silence.
    /// </summary>
    float b0, b1, b2, a1, a2;
    float z1, z2;

    public static Biquad Make(FilterKind kind, float hz, float q, float gainDb = 0f)
    {
        var f = new Biquad();
        f.Set(kind, hz, q, gainDb);
        return f;
    }

    /// <summary>Changes the shape without clearing the filter's memory (for sweeps).</summary>
    public void Set(FilterKind kind, float hz, float q, float gainDb = 0f)
    {
        // Staying below half the sample rate keeps the sine positive, and the floor on q prevents
        // a division by zero, so alpha is above 0 and the filter stable.
        var w = Synth.TwoPi * Math.Clamp(hz, 10f, Synth.Rate * 0.45f) / Synth.Rate;
        var cos = MathF.Cos(w);
        var alpha = MathF.Sin(w) / (2f * MathF.Max(q, 0.05f));
        float n0, n1, n2, d0, d1, d2;
        switch (kind)
        {
            case FilterKind.LowPass:
                n0 = (1f - cos) / 2f; n1 = 1f - cos; n2 = n0;
                d0 = 1f + alpha; d1 = -2f * cos; d2 = 1f - alpha;
                break;
            case FilterKind.HighPass:
                n0 = (1f + cos) / 2f; n1 = -(1f + cos); n2 = n0;
                d0 = 1f + alpha; d1 = -2f * cos; d2 = 1f - alpha;
                break;
            case FilterKind.BandPass:
                n0 = alpha; n1 = 0f; n2 = -alpha;
                d0 = 1f + alpha; d1 = -2f * cos; d2 = 1f - alpha;
                break;
            default:
                // Divided by 40, not 20, because a counts twice: the gain at the centre is a * a.
                // For 6 dB, a is about 1.41 and the gain about 2.
                var a = MathF.Pow(10f, gainDb / 40f);
                n0 = 1f + alpha * a; n1 = -2f * cos; n2 = 1f - alpha * a;
                d0 = 1f + alpha / a; d1 = -2f * cos; d2 = 1f - alpha / a;
                break;
        }
        b0 = n0 / d0; b1 = n1 / d0; b2 = n2 / d0; a1 = d1 / d0; a2 = d2 / d0;
    }

    public float Process(float x)
    {
        var y = b0 * x + z1;
        // Needs the previous sample's z2, so it must run before z2 is replaced.
        z1 = b1 * x - a1 * y + z2;
        z2 = b2 * x - a2 * y;
        return y;
    }
}

/// <summary>Filters applied in place to a whole buffer, fixed or swept along a contour.</summary>
internal static class Filter
{
    const int SweepBlock = 32;

    public static float[] LowPass(float[] x, float hz, float q = 0.707f) => Apply(x, Biquad.Make(FilterKind.LowPass, hz, q));

    public static float[] HighPass(float[] x, float hz, float q = 0.707f) => Apply(x, Biquad.Make(FilterKind.HighPass, hz, q));

    public static float[] BandPass(float[] x, float hz, float q) => Apply(x, Biquad.Make(FilterKind.BandPass, hz, q));

    public static float[] Peak(float[] x, float hz, float q, float gainDb) => Apply(x, Biquad.Make(FilterKind.Peak, hz, q, gainDb));

    /// <summary>Twice through the same shape: a steeper slope (24 dB an octave for the pass filters).</summary>
    public static float[] Steep(float[] x, FilterKind kind, float hz, float q = 0.707f)
    {
        // Each pass gets a new filter, so the second doesn't start with memory from the buffer's
        // end.
        Apply(x, Biquad.Make(kind, hz, q));
        return Apply(x, Biquad.Make(kind, hz, q));
    }

    /// <summary>The cutoff (or centre) follows <paramref name="hz"/> over time.</summary>
    public static float[] Sweep(float[] x, FilterKind kind, Contour hz, float q, float gainDb = 0f)
    {
        // Kept across blocks: clearing its memory at each one would click.
        var f = new Biquad();
        for (var start = 0; start < x.Length; start += SweepBlock)
        {
            f.Set(kind, hz.At((float)start / Synth.Rate), q, gainDb);
            var end = Math.Min(start + SweepBlock, x.Length);
            for (var i = start; i < end; i++) x[i] = f.Process(x[i]);
        }
        return x;
    }

    /// <summary>A gentle 6 dB an octave low-pass: warmth, distance.</summary>
    public static float[] Soften(float[] x, float hz)
    {
        // Zero hz gives k = 0 and silence; higher values bring k towards 1, which passes the input
        // unchanged.
        var k = 1f - MathF.Exp(-Synth.TwoPi * hz / Synth.Rate);
        var y = 0f;
        for (var i = 0; i < x.Length; i++)
        {
            y += k * (x[i] - y);
            x[i] = y;
        }
        return x;
    }

    static float[] Apply(float[] x, Biquad f)
    {
        for (var i = 0; i < x.Length; i++) x[i] = f.Process(x[i]);
        return x;
    }
}
