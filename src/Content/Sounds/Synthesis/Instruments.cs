using Vantor.Platform;

namespace Vantor.Content.Sounds;

/// <summary>The few instruments the music is played on. Each renders one note into a buffer at a time offset.</summary>
internal static class Instruments
{
    // Partials of a tuned steel tine: the bar's inharmonic ratios give the music box its glassy, slightly wrong ring.
    static readonly (float Ratio, float Decay, float Gain)[] TineModes = [(1f, 2.6f, 1f), (2.756f, 1.1f, 0.35f), (5.404f, 0.5f, 0.15f), (8.933f, 0.25f, 0.06f)];

    /// <summary>A music-box tine plucked at <paramref name="at"/> seconds.</summary>
    public static void MusicBox(float[] into, float at, float note, float velocity)
    {
        var hz = Synth.NoteHz(note);
        foreach (var (ratio, decay, gain) in TineModes)
        {
            if (hz * ratio > Synth.Rate * 0.4f) continue;
            // Higher tines are shorter and ring out sooner.
            Oscillator.AddRinging(into, at, hz * ratio, gain * velocity, decay * MathF.Min(1f, 600f / hz + 0.4f));
        }
    }

    /// <summary>
    /// A string-like pad: a slightly detuned saw, dark, swelling in over <paramref name="attack"/> and dying away after the
    /// note's length over <paramref name="release"/>.
    /// </summary>
    public static void Pad(float[] into, GameRandom rng, float at, float length, float note, float velocity, float attack = 1.2f, float release = 1.5f, float brightness = 900f)
    {
        var seconds = length + release;
        var frames = Synth.Frames(seconds);
        var hz = Synth.NoteHz(note);
        // One saw, a few cents off true each time: several pad notes together beat slowly like a section.
        var voice = Oscillator.Tone(Wave.Saw, frames, hz * rng.Range(0.996f, 1.004f), rng.Value);
        Filter.LowPass(voice, brightness, 0.6f);
        Envelope.Shape(voice, 0f, 0f, attack, 1f, length, 0.85f, seconds, 0f);
        Signal.Add(into, voice, at, velocity);
    }

    /// <summary>A short plucked or struck chord tone: a square softened to a hollow, reedy thud.</summary>
    public static void Pluck(float[] into, float at, float note, float velocity, float decay = 0.25f)
    {
        var frames = Synth.Frames(decay * 1.5f);
        var tone = Oscillator.Tone(Wave.Square, frames, Synth.NoteHz(note));
        Filter.LowPass(tone, 1800f);
        Envelope.Strike(tone, 0.004f, decay);
        Signal.Add(into, tone, at, velocity);
    }

    /// <summary>A reed melody voice: a softened square with a gentle vibrato that arrives after the attack.</summary>
    public static void Reed(float[] into, float at, float length, float note, float velocity)
    {
        var hz = Synth.NoteHz(note);
        var frames = Synth.Frames(length + 0.1f);
        var pitch = Oscillator.Sine(frames, 5.2f, 0.006f);
        var onset = Synth.Frames(0.3f);
        for (var i = 0; i < frames; i++) pitch[i] = hz * (1f + pitch[i] * MathF.Min(1f, (float)i / onset));
        var tone = Oscillator.Tone(Wave.Square, pitch);
        Filter.LowPass(tone, 2200f);
        Envelope.Shape(tone, 0f, 0f, 0.04f, 1f, length, 0.8f, length + 0.1f, 0f);
        Signal.Add(into, tone, at, velocity);
    }

    /// <summary>A round bass note: a triangle, fast attack, slow decay.</summary>
    public static void Bass(float[] into, float at, float note, float velocity, float decay = 0.6f)
    {
        var frames = Synth.Frames(decay * 1.5f);
        var tone = Oscillator.Tone(Wave.Triangle, frames, Synth.NoteHz(note));
        Envelope.Strike(tone, 0.006f, decay);
        Signal.Add(into, tone, at, velocity);
    }
}
