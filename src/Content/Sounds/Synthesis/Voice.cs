using Vantor.Platform;

namespace Vantor.Content.Sounds;

/// <summary>The three lowest resonances of a vocal tract, which make a vowel.</summary>
internal readonly record struct Vowel(float F1, float F2, float F3)
{
    public static readonly Vowel Uh = new(640, 1190, 2390);
    public static readonly Vowel Ah = new(760, 1150, 2500);
    public static readonly Vowel Aa = new(880, 1300, 2850);
    public static readonly Vowel Oh = new(500, 850, 2400);
    public static readonly Vowel Oo = new(330, 800, 2250);
    public static readonly Vowel Er = new(490, 1350, 1700);
    public static readonly Vowel Eh = new(580, 1800, 2550);
}

/// <summary>
/// How a throat sounds: jitter and shimmer (unsteady pitch and loudness), breath (air through the folds), growl
/// (a rattling flutter), and a subharmonic (every other pulse weaker: the rasp of a torn voice).
/// </summary>
internal readonly record struct Throat(float Jitter, float Shimmer, float Breath, float Growl, float Subharmonic)
{
    public static readonly Throat Human = new(0.006f, 0.05f, 0.15f, 0f, 0f);
    public static readonly Throat Dead = new(0.05f, 0.35f, 0.35f, 0.55f, 0.5f);
}

/// <summary>
/// A source-filter voice: a pulse train at the pitch contour, made unsteady by the throat, plus breath noise, through
/// three formant resonances that move from vowel to vowel.
/// </summary>
internal static class Voice
{
    const int Block = 32;

    /// <summary><paramref name="vowels"/> are (seconds, vowel) pairs; the formants glide between them.</summary>
    public static float[] Speak(GameRandom rng, float seconds, Contour pitch, Throat throat, params (float At, Vowel Vowel)[] vowels)
    {
        var frames = Synth.Frames(seconds);
        var source = Source(rng, frames, pitch, throat);
        var (f1, f2, f3) = FormantContours(vowels);
        var output = new float[frames];
        AddFormant(output, source, f1, 9f, 1f);
        AddFormant(output, source, f2, 11f, 0.55f);
        AddFormant(output, source, f3, 14f, 0.3f);
        return output;
    }

    static float[] Source(GameRandom rng, int frames, Contour pitch, Throat throat)
    {
        var hz = pitch.Render(frames);
        var jitter = Noise.Smooth(rng, frames, 25f);
        var shimmer = Noise.Smooth(rng, frames, 40f);
        var growl = Noise.Smooth(rng, frames, 28f);
        var x = new float[frames];
        var phase = 0f;
        var odd = false;
        var tilt = 0f;
        var tiltK = 1f - MathF.Exp(-Synth.TwoPi * 900f / Synth.Rate);
        var noise = new FastNoise(rng);
        for (var i = 0; i < frames; i++)
        {
            var f = hz[i] * (1f + throat.Jitter * jitter[i]);
            var dt = f / Synth.Rate;
            phase += dt;
            if (phase >= 1f)
            {
                phase -= 1f;
                odd = !odd;
            }
            // A falling ramp with a sharp closure, softened: close to the flow of real vocal folds.
            var pulse = 1f - 2f * phase;
            tilt += tiltK * (pulse - tilt);
            var amp = 1f + throat.Shimmer * shimmer[i];
            if (odd) amp *= 1f - throat.Subharmonic;
            amp *= 1f - throat.Growl * (0.5f + 0.5f * growl[i]);
            // Breath is strongest while the folds are open, in the first half of each cycle.
            var air = noise.Next() * throat.Breath * (phase < 0.5f ? 1f : 0.4f);
            x[i] = tilt * amp + air;
        }
        return x;
    }

    static (Contour, Contour, Contour) FormantContours((float At, Vowel Vowel)[] vowels)
    {
        if (vowels.Length == 0) vowels = [(0f, Vowel.Uh)];
        var p1 = new float[2 * vowels.Length];
        var p2 = new float[2 * vowels.Length];
        var p3 = new float[2 * vowels.Length];
        for (var i = 0; i < vowels.Length; i++)
        {
            p1[2 * i] = p2[2 * i] = p3[2 * i] = vowels[i].At;
            p1[2 * i + 1] = vowels[i].Vowel.F1;
            p2[2 * i + 1] = vowels[i].Vowel.F2;
            p3[2 * i + 1] = vowels[i].Vowel.F3;
        }
        return (Contour.Exponential(p1), Contour.Exponential(p2), Contour.Exponential(p3));
    }

    static void AddFormant(float[] output, float[] source, Contour hz, float q, float gain)
    {
        var f = new Biquad();
        for (var start = 0; start < source.Length; start += Block)
        {
            f.Set(FilterKind.BandPass, hz.At((float)start / Synth.Rate), q);
            var end = Math.Min(start + Block, source.Length);
            for (var i = start; i < end; i++) output[i] += f.Process(source[i]) * gain;
        }
    }
}
