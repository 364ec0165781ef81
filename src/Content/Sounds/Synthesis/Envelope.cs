namespace Vantor.Content.Sounds;

/// <summary>Loudness shapes, applied in place.</summary>
internal static class Envelope
{
    /// <summary>
    /// Silence until <paramref name="start"/>, a straight rise over <paramref name="attack"/>, then an exponential
    /// fall losing 60 dB over <paramref name="decay"/> seconds: a strike, a pluck, a knock.
    /// </summary>
    public static float[] Strike(float[] x, float attack, float decay, float start = 0f)
    {
        var s = Synth.Frames(start);
        var a = Math.Max(1, Synth.Frames(attack));
        var fall = MathF.Exp(-6.9078f / (MathF.Max(decay, 1e-4f) * Synth.Rate));
        var level = 1f;
        for (var i = 0; i < x.Length; i++)
        {
            if (i < s) { x[i] = 0f; continue; }
            var k = i - s;
            if (k < a) { x[i] *= (float)k / a; continue; }
            x[i] *= level;
            level *= fall;
        }
        return x;
    }

    /// <summary>Breakpoints (seconds, gain), straight between them, holding the last.</summary>
    public static float[] Shape(float[] x, params float[] pairs)
    {
        var gain = Contour.Linear(pairs);
        var segmentStart = 0;
        const int block = 16;
        for (var start = 0; start < x.Length; start = segmentStart)
        {
            segmentStart = Math.Min(start + block, x.Length);
            var g0 = gain.At((float)start / Synth.Rate);
            var g1 = gain.At((float)segmentStart / Synth.Rate);
            var step = (g1 - g0) / (segmentStart - start);
            for (var i = start; i < segmentStart; i++, g0 += step) x[i] *= g0;
        }
        return x;
    }

    /// <summary>Raised-cosine fades at both ends, so nothing starts or stops with a click.</summary>
    public static float[] Fade(float[] x, float fadeIn, float fadeOut)
    {
        var fi = Math.Min(Synth.Frames(fadeIn), x.Length);
        var fo = Math.Min(Synth.Frames(fadeOut), x.Length);
        for (var i = 0; i < fi; i++) x[i] *= 0.5f - 0.5f * MathF.Cos(MathF.PI * i / fi);
        for (var i = 0; i < fo; i++) x[x.Length - 1 - i] *= 0.5f - 0.5f * MathF.Cos(MathF.PI * i / fo);
        return x;
    }

    /// <summary>A slow random wobble of loudness between <paramref name="low"/> and 1: gusts, unsteady hands.</summary>
    public static float[] Wander(float[] x, Vantor.Platform.GameRandom rng, float changesPerSecond, float low)
    {
        var wobble = Noise.Smooth(rng, x.Length, changesPerSecond);
        var mid = (1f + low) / 2f;
        var half = (1f - low) / 2f;
        for (var i = 0; i < x.Length; i++) x[i] *= mid + half * wobble[i];
        return x;
    }
}
