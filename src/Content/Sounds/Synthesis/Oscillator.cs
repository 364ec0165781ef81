namespace Vantor.Content.Sounds;

internal enum Wave { Sine, Triangle, Saw, Square }

/// <summary>Tones that follow a pitch contour; saw and square are band-limited (poly-BLEP) so high notes do not alias.</summary>
internal static class Oscillator
{
    public static float[] Tone(Wave wave, float seconds, Contour hz, float phase = 0f) => Tone(wave, Synth.Frames(seconds), hz, phase);

    public static float[] Tone(Wave wave, int frames, Contour hz, float phase = 0f) => Tone(wave, hz.Render(frames), phase);

    /// <summary>A tone with a pitch for every sample (vibrato, wow and other fast movement).</summary>
    public static float[] Tone(Wave wave, float[] freq, float phase = 0f)
    {
        var x = new float[freq.Length];
        var p = phase - MathF.Floor(phase);
        // One loop per wave, so the choice is not made again for every sample.
        switch (wave)
        {
            case Wave.Sine:
                for (var i = 0; i < x.Length; i++) { x[i] = FastSin(p); p = Advance(p, freq[i]); }
                break;
            case Wave.Triangle:
                for (var i = 0; i < x.Length; i++) { x[i] = 1f - 4f * MathF.Abs(p - 0.5f); p = Advance(p, freq[i]); }
                break;
            case Wave.Saw:
                for (var i = 0; i < x.Length; i++)
                {
                    var dt = freq[i] / Synth.Rate;
                    x[i] = 2f * p - 1f - Blep(p, dt);
                    p = Advance(p, freq[i]);
                }
                break;
            default:
                for (var i = 0; i < x.Length; i++)
                {
                    var dt = freq[i] / Synth.Rate;
                    x[i] = (p < 0.5f ? 1f : -1f) + Blep(p, dt) - Blep(Frac(p + 0.5f), dt);
                    p = Advance(p, freq[i]);
                }
                break;
        }
        return x;
    }

    static float Advance(float p, float hz)
    {
        p += hz / Synth.Rate;
        return p >= 1f ? p - 1f : p;
    }

    /// <summary>
    /// Adds, from <paramref name="at"/> seconds, a sine dying away by <paramref name="decay"/> seconds to -60 dB after
    /// a one-millisecond rise: a struck partial in a single pass (a rotation that shrinks a little every sample),
    /// written straight into the mix and cut where the mix ends.
    /// </summary>
    public static void AddRinging(float[] into, float at, float hz, float amplitude, float decay)
    {
        var offset = Synth.Frames(at);
        var frames = Math.Min(Synth.Frames(decay), into.Length - offset);
        var r = MathF.Exp(-6.9078f / (MathF.Max(decay, 1e-3f) * Synth.Rate));
        var w = Synth.TwoPi * hz / Synth.Rate;
        var c = r * MathF.Cos(w);
        var s = r * MathF.Sin(w);
        float re = amplitude, im = 0f;
        var rise = Synth.Frames(0.001f);
        for (var i = 0; i < frames; i++)
        {
            into[offset + i] += i < rise ? im * i / rise : im;
            var nre = re * c - im * s;
            im = re * s + im * c;
            re = nre;
        }
    }

    /// <summary>A sine at a fixed pitch, cheaply by rotation (no per-sample sine).</summary>
    public static float[] Sine(int frames, float hz, float amplitude = 1f)
    {
        var x = new float[frames];
        var w = Synth.TwoPi * hz / Synth.Rate;
        var c = MathF.Cos(w);
        var s = MathF.Sin(w);
        float re = amplitude, im = 0f;
        for (var i = 0; i < frames; i++)
        {
            x[i] = im;
            var nre = re * c - im * s;
            im = re * s + im * c;
            re = nre;
            // Renormalise now and then so rounding does not let the amplitude drift.
            if ((i & 1023) == 1023)
            {
                var m = amplitude / MathF.Sqrt(re * re + im * im);
                re *= m;
                im *= m;
            }
        }
        return x;
    }

    static float Frac(float v) => v - MathF.Floor(v);

    /// <summary>sin(2πp) for p in [0, 1): a parabola per half-wave with one refinement (error about 0.1%).</summary>
    public static float FastSin(float p)
    {
        var t = p < 0.5f ? p : p - 1f;
        var y = 8f * t * (1f - 2f * MathF.Abs(t));
        return 0.225f * (y * MathF.Abs(y) - y) + y;
    }

    static float Blep(float p, float dt)
    {
        if (dt <= 0f) return 0f;
        if (p < dt)
        {
            var t = p / dt;
            return t + t - t * t - 1f;
        }
        if (p > 1f - dt)
        {
            var t = (p - 1f) / dt;
            return t * t + t + t + 1f;
        }
        return 0f;
    }
}
