using Vantor.Platform;

namespace Vantor.Content.Sounds;

/// <summary>
/// The gestures most sounds are built from: bursts, thumps, clicks, knocks on resonant bodies, scrapes and
/// stick-slip creaks. Each returns a new buffer; the caller layers them.
/// </summary>
internal static class Foley
{
    /// <summary>A noise burst: an instant attack and a fall over <paramref name="decay"/>, then band-limited.</summary>
    public static float[] Burst(GameRandom rng, float seconds, float decay, float lowCut, float highCut)
    {
        var x = Noise.White(rng, seconds);
        Envelope.Strike(x, 0.0005f, decay);
        if (lowCut > 0f) Filter.HighPass(x, lowCut);
        if (highCut > 0f) Filter.LowPass(x, highCut);
        return x;
    }

    /// <summary>A low body blow: a sine that drops from <paramref name="fromHz"/> to <paramref name="toHz"/>.</summary>
    public static float[] Thump(float seconds, float fromHz, float toHz, float decay)
    {
        var x = Oscillator.Tone(Wave.Sine, seconds, Contour.Exponential(0f, fromHz, MathF.Min(decay, seconds), toHz));
        return Envelope.Strike(x, 0.002f, decay);
    }

    /// <summary>A short tap driving <paramref name="modes"/>: a click on plastic or metal, a knock on wood.</summary>
    public static float[] Knock(GameRandom rng, float seconds, float tapDecay, ReadOnlySpan<Mode> modes, float tapBrightness = 6000f)
    {
        var tap = Noise.White(rng, seconds);
        Envelope.Strike(tap, 0.0003f, tapDecay);
        Filter.LowPass(tap, tapBrightness);
        var rung = Resonator.Ring(tap, modes);
        // A little of the bare tap keeps the attack crisp.
        return Signal.Add(rung, tap, 0f, 0.15f);
    }

    /// <summary>Metal struck: inharmonic partials above <paramref name="baseHz"/> (ratios of a plate or a bar).</summary>
    public static Mode[] MetalModes(GameRandom rng, float baseHz, float decay, int count = 6)
    {
        float[] ratios = [1f, 1.47f, 2.09f, 2.56f, 3.71f, 4.9f, 6.27f, 7.6f];
        var modes = new Mode[Math.Min(count, ratios.Length)];
        for (var i = 0; i < modes.Length; i++)
        {
            var hz = baseHz * ratios[i] * rng.Range(0.97f, 1.03f);
            modes[i] = new Mode(hz, decay * MathF.Pow(0.8f, i) * rng.Range(0.8f, 1.2f), MathF.Pow(0.75f, i) * rng.Range(0.6f, 1f));
        }
        return modes;
    }

    /// <summary>Wood struck: a few low, quickly damped partials.</summary>
    public static Mode[] WoodModes(GameRandom rng, float baseHz, float decay)
    {
        float[] ratios = [1f, 2.1f, 3.6f, 5.8f, 9.2f];
        var modes = new Mode[ratios.Length];
        for (var i = 0; i < modes.Length; i++)
            modes[i] = new Mode(baseHz * ratios[i] * rng.Range(0.93f, 1.07f), decay * MathF.Pow(0.7f, i), MathF.Pow(0.6f, i));
        return modes;
    }

    /// <summary>Friction: noise in a band, roughened by a fast random flutter, at <paramref name="pressure"/> over time.</summary>
    public static float[] Scrape(GameRandom rng, float seconds, Contour centreHz, float q, float roughness, Contour pressure)
    {
        var x = Noise.White(rng, seconds);
        Filter.Sweep(x, FilterKind.BandPass, centreHz, q);
        Envelope.Wander(x, rng, 60f, 1f - roughness);
        var p = pressure.Render(x.Length);
        return Signal.Multiply(x, p);
    }

    /// <summary>
    /// Stick-slip: a surface catching and letting go <paramref name="rateHz"/> times a second, each slip ringing
    /// <paramref name="body"/>. Slow rates rattle, fast ones sing: a door hinge, a rusty wheel, a floorboard.
    /// </summary>
    public static float[] Creak(GameRandom rng, float seconds, Contour rateHz, Contour pressure, ReadOnlySpan<Mode> body, float irregularity = 0.3f)
    {
        var frames = Synth.Frames(seconds);
        var rate = rateHz.Render(frames);
        var force = pressure.Render(frames);
        var slips = new float[frames];
        var phase = 0f;
        var target = 1f;
        var noise = new FastNoise(rng);
        for (var i = 0; i < frames; i++)
        {
            phase += rate[i] / Synth.Rate;
            if (phase < target) continue;
            phase = 0f;
            // Each catch holds a little longer or shorter than the last: the unevenness that makes it wood, not a buzzer.
            target = 1f + irregularity * 0.5f * noise.Next();
            slips[i] = force[i] * (1f + irregularity * noise.Next());
        }
        var hiss = Noise.White(rng, frames);
        Filter.HighPass(hiss, 1500f);
        for (var i = 0; i < frames; i++) slips[i] += hiss[i] * force[i] * 0.02f;
        return Resonator.Ring(slips, body, 0.1f);
    }

    /// <summary>A bubble: a short sine whose pitch rises as it closes.</summary>
    public static float[] Bubble(float hz, float seconds)
    {
        var x = Oscillator.Tone(Wave.Sine, seconds, Contour.Exponential(0f, hz, seconds, hz * 1.6f));
        return Envelope.Strike(x, 0.001f, seconds);
    }
}
