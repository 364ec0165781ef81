namespace Vantor.Content.Sounds;

/// <summary>One ringing mode of a struck body: its pitch, how long it rings (to -60 dB) and how strongly.</summary>
internal readonly record struct Mode(float Hz, float Decay, float Gain);

/// <summary>
/// Modal synthesis: an excitation (a click, a noise burst, friction) drives a bank of tuned two-pole resonators,
/// so wood, metal and glass ring at their own partials.
/// </summary>
internal static class Resonator
{
    public static float[] Ring(float[] excitation, ReadOnlySpan<Mode> modes, float extraSeconds = 0f)
    {
        var output = new float[excitation.Length + Synth.Frames(extraSeconds)];
        // Four modes per pass: their recursions are independent, so the processor runs them side by side.
        for (var first = 0; first < modes.Length; first += 4)
        {
            var a = Coefficients(modes, first);
            var b = Coefficients(modes, first + 1);
            var c = Coefficients(modes, first + 2);
            var d = Coefficients(modes, first + 3);
            float a1 = 0, a2 = 0, b1 = 0, b2 = 0, c1 = 0, c2 = 0, d1 = 0, d2 = 0;
            for (var i = 0; i < output.Length; i++)
            {
                var x = i < excitation.Length ? excitation[i] : 0f;
                var ya = a.G * x + a.A1 * a1 - a.A2 * a2;
                var yb = b.G * x + b.A1 * b1 - b.A2 * b2;
                var yc = c.G * x + c.A1 * c1 - c.A2 * c2;
                var yd = d.G * x + d.A1 * d1 - d.A2 * d2;
                a2 = a1; a1 = ya;
                b2 = b1; b1 = yb;
                c2 = c1; c1 = yc;
                d2 = d1; d1 = yd;
                output[i] += ya + yb + yc + yd;
            }
        }
        return output;
    }

    readonly record struct Pole(float G, float A1, float A2);

    static Pole Coefficients(ReadOnlySpan<Mode> modes, int index)
    {
        if (index >= modes.Length) return default;
        var mode = modes[index];
        if (mode.Hz <= 0f || mode.Hz >= Synth.Rate * 0.45f) return default;
        var r = MathF.Exp(-6.9078f / (MathF.Max(mode.Decay, 1e-3f) * Synth.Rate));
        var w = Synth.TwoPi * mode.Hz / Synth.Rate;
        // Scaled so every mode peaks about alike for an impulse, whatever its pitch or length.
        return new Pole(mode.Gain * (1f - r) * 2f, 2f * r * MathF.Cos(w), r * r);
    }
}
