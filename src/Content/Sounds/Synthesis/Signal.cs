namespace Vantor.Content.Sounds;

/// <summary>Buffer arithmetic: layering, gain, saturation, loops.</summary>
internal static class Signal
{
    /// <summary>Adds <paramref name="source"/> into <paramref name="target"/> from <paramref name="at"/> seconds on (cut at the end).</summary>
    public static float[] Add(float[] target, float[] source, float at = 0f, float gain = 1f)
    {
        var offset = Synth.Frames(at);
        var count = Math.Min(source.Length, target.Length - offset);
        for (var i = 0; i < count; i++) target[offset + i] += source[i] * gain;
        return target;
    }

    public static float[] Scale(float[] x, float gain)
    {
        for (var i = 0; i < x.Length; i++) x[i] *= gain;
        return x;
    }

    /// <summary>Sample by sample product (ring modulation, or an envelope held in a buffer).</summary>
    public static float[] Multiply(float[] x, float[] by)
    {
        var n = Math.Min(x.Length, by.Length);
        for (var i = 0; i < n; i++) x[i] *= by[i];
        return x;
    }

    /// <summary>Drives into a soft limit: grit, warmth, a blown speaker.</summary>
    public static float[] Saturate(float[] x, float drive)
    {
        var makeUp = 1f / Synth.SoftLimit(MathF.Min(drive, 3f));
        for (var i = 0; i < x.Length; i++) x[i] = Synth.SoftLimit(x[i] * drive) * makeUp;
        return x;
    }

    public static float Peak(ReadOnlySpan<float> x)
    {
        var peak = 0f;
        foreach (var v in x) peak = MathF.Max(peak, MathF.Abs(v));
        return peak;
    }

    public static float[] Normalize(float[] x, float peak)
    {
        var current = Peak(x);
        return current > 0f ? Scale(x, peak / current) : x;
    }

    /// <summary>A copy resized to <paramref name="seconds"/>: cut, or padded with silence.</summary>
    public static float[] Resize(float[] x, float seconds)
    {
        var y = new float[Synth.Frames(seconds)];
        Array.Copy(x, y, Math.Min(x.Length, y.Length));
        return y;
    }

    public static float[] Reverse(float[] x)
    {
        Array.Reverse(x);
        return x;
    }

    /// <summary>
    /// A seamless loop of <paramref name="x"/> minus <paramref name="overlap"/> seconds: the end cross-fades into the
    /// start at equal power, so noise-like loops have no seam.
    /// </summary>
    public static float[] Loop(float[] x, float overlap)
    {
        var m = Math.Min(Synth.Frames(overlap), x.Length / 2);
        var length = x.Length - m;
        var y = new float[length];
        Array.Copy(x, y, length);
        for (var i = 0; i < m; i++)
        {
            var t = (float)i / m;
            y[i] = x[i] * MathF.Sin(t * MathF.PI / 2f) + x[length + i] * MathF.Cos(t * MathF.PI / 2f);
        }
        return y;
    }

    /// <summary>
    /// A loop of <paramref name="seconds"/> from a render that runs on past it (reverb tails, held notes): what rings
    /// past the end is folded back onto the start, as it would sound on the second time round.
    /// </summary>
    public static float[] Fold(float[] x, float seconds)
    {
        var length = Math.Min(Synth.Frames(seconds), x.Length);
        var y = new float[length];
        for (var i = 0; i < x.Length; i++) y[i % length] += x[i];
        return y;
    }
}
