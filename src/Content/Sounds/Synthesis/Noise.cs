using Vantor.Platform;

namespace Vantor.Content.Sounds;

/// <summary>Noise colours: white (flat), pink (-3 dB an octave, like rain and air), brown (-6 dB, like rumble).</summary>
internal static class Noise
{
    public static float[] White(GameRandom rng, float seconds) => White(rng, Synth.Frames(seconds));

    public static float[] White(GameRandom rng, int frames)
    {
        var x = new float[frames];
        var noise = new FastNoise(rng);
        for (var i = 0; i < frames; i++) x[i] = noise.Next();
        return x;
    }

    /// <summary>Pink by a bank of leaky integrators (a well-known economical fit to 1/f).</summary>
    public static float[] Pink(GameRandom rng, float seconds)
    {
        var x = new float[Synth.Frames(seconds)];
        float b0 = 0, b1 = 0, b2 = 0, b3 = 0, b4 = 0, b5 = 0, b6 = 0;
        var noise = new FastNoise(rng);
        for (var i = 0; i < x.Length; i++)
        {
            var w = noise.Next();
            b0 = 0.99886f * b0 + w * 0.0555179f;
            b1 = 0.99332f * b1 + w * 0.0750759f;
            b2 = 0.96900f * b2 + w * 0.1538520f;
            b3 = 0.86650f * b3 + w * 0.3104856f;
            b4 = 0.55000f * b4 + w * 0.5329522f;
            b5 = -0.7616f * b5 - w * 0.0168980f;
            x[i] = (b0 + b1 + b2 + b3 + b4 + b5 + b6 + w * 0.5362f) * 0.11f;
            b6 = w * 0.115926f;
        }
        return x;
    }

    /// <summary>Brown: integrated white noise, leaking slowly so it never drifts off.</summary>
    public static float[] Brown(GameRandom rng, float seconds)
    {
        var x = new float[Synth.Frames(seconds)];
        var y = 0f;
        var noise = new FastNoise(rng);
        for (var i = 0; i < x.Length; i++)
        {
            y = 0.996f * y + 0.06f * noise.Next();
            x[i] = y;
        }
        return x;
    }

    /// <summary>Sparse clicks of random size and sign, <paramref name="perSecond"/> on average: grit, crackle, debris.</summary>
    public static float[] Crackle(GameRandom rng, float seconds, float perSecond)
    {
        var x = new float[Synth.Frames(seconds)];
        // Draw the gap to the next click instead of a chance per sample: far fewer draws.
        var mean = Synth.Rate / MathF.Max(perSecond, 1e-3f);
        for (var i = Gap(rng, mean); i < x.Length; i += 1 + Gap(rng, mean))
        {
            var size = rng.Value;
            x[i] = (rng.Value < 0.5f ? -1f : 1f) * size * size;
        }
        return x;
    }

    /// <summary>Samples until the next of a random stream of events, <paramref name="mean"/> apart on average.</summary>
    static int Gap(GameRandom rng, float mean) => (int)(mean * -MathF.Log(1f - 0.999f * rng.Value));

    /// <summary>
    /// Noise in [-1, 1] that wanders smoothly, changing direction about <paramref name="hz"/> times a second: random
    /// points joined by smooth steps, far cheaper than filtering white noise down to a crawl.
    /// </summary>
    public static float[] Smooth(GameRandom rng, int frames, float hz)
    {
        var x = new float[frames];
        var hold = Math.Max(2, (int)(Synth.Rate / MathF.Max(hz, 0.01f)));
        var from = 2f * rng.Value - 1f;
        for (var start = 0; start < frames; start += hold)
        {
            var to = 2f * rng.Value - 1f;
            var end = Math.Min(start + hold, frames);
            for (var i = start; i < end; i++)
            {
                var t = (float)(i - start) / hold;
                x[i] = from + (to - from) * t * t * (3f - 2f * t);
            }
            from = to;
        }
        return x;
    }
}
