using Vantor.Platform;

namespace Vantor.Content.Sounds;

/// <summary>The player's own body: pain, healing, the heartbeat and frightened breathing.</summary>
internal static class BodySounds
{
    public const int Pains = 2;

    public static void AddTo(SoundBook book)
    {
        book.AddVariations("sfx/pain", Pains, (name, rng) => ClipMaker.Mono(name, Pain(rng), 0.8f));
        book.Add("sfx/heal", (name, rng) => ClipMaker.Mono(name, Heal(rng), 0.6f));
        book.AddLoop("sfx/heartbeat", (name, _) => ClipMaker.Mono(name, Heartbeat(), 0.9f, loop: true));
        book.AddLoop("sfx/breathing", (name, rng) => ClipMaker.Mono(name, Breathing(rng), 0.55f, loop: true));
    }

    /// <summary>A man hit hard: a short, breathy grunt that falls.</summary>
    static float[] Pain(GameRandom rng)
    {
        var seconds = rng.Range(0.4f, 0.55f);
        var top = rng.Range(165f, 210f);
        var hurt = Throat.Human with { Breath = 0.4f, Jitter = 0.02f, Shimmer = 0.15f };
        var voice = Voice.Speak(rng, seconds, Contour.Exponential(0f, top, 0.06f, top * 1.08f, seconds, top * 0.65f), hurt,
            (0f, Vowel.Uh), (seconds * 0.4f, rng.Value < 0.5f ? Vowel.Ah : Vowel.Uh), (seconds, Vowel.Er));
        Envelope.Shape(voice, 0f, 0f, 0.015f, 1f, 0.1f, 0.85f, seconds, 0f);
        Signal.Saturate(voice, 1.5f);
        return Reverb.Early(voice, 0.25f);
    }

    /// <summary>A dressing pulled tight, then a long breath out and a soft chime of relief.</summary>
    static float[] Heal(GameRandom rng)
    {
        var x = Synth.Silence(1.6f);
        var rip = Foley.Scrape(rng, 0.25f, Contour.Exponential(0f, 1800f, 0.25f, 3000f), 1f, 1f, Contour.Linear(0f, 0f, 0.03f, 1f, 0.25f, 0f));
        Signal.Add(x, Signal.Normalize(rip, 0.45f));
        var sigh = Noise.White(rng, 0.9f);
        Filter.Sweep(sigh, FilterKind.BandPass, Contour.Exponential(0f, 1300f, 0.9f, 700f), 1.1f);
        Envelope.Shape(sigh, 0f, 0f, 0.15f, 1f, 0.9f, 0f);
        Signal.Add(x, Signal.Normalize(sigh, 0.4f), 0.3f);
        foreach (var (hz, at) in new[] { (880f, 0.35f), (1318.5f, 0.45f), (1760f, 0.55f) })
        {
            var chime = Oscillator.Sine(Synth.Frames(1f), hz);
            Signal.Add(chime, Oscillator.Sine(chime.Length, hz * 2.01f), 0f, 0.2f);
            Envelope.Strike(chime, 0.03f, 0.9f);
            Signal.Add(x, chime, at, 0.22f);
        }
        return Reverb.Mono(x, Room.Corridor, 0.5f);
    }

    /// <summary>One beat at 68 a minute, felt more than heard: the deep "lub" and the shorter "dub". Loops.</summary>
    static float[] Heartbeat()
    {
        var x = Synth.Silence(60f / 68f);
        var lub = Foley.Thump(0.25f, 68f, 42f, 0.16f);
        Filter.Soften(lub, 300f);
        var dub = Foley.Thump(0.2f, 82f, 50f, 0.12f);
        Filter.Soften(dub, 350f);
        Signal.Add(x, lub, 0.005f, 1f);
        Signal.Add(x, dub, 0.3f, 0.7f);
        return x;
    }

    /// <summary>Frightened breathing through the mouth: a hissing pull in, a rougher breath out, a short hold. Loops.</summary>
    static float[] Breathing(GameRandom rng)
    {
        const float seconds = 2.8f;
        var x = Synth.Silence(seconds);
        var inhale = Noise.White(rng, 0.85f);
        Filter.Sweep(inhale, FilterKind.BandPass, Contour.Exponential(0f, 1500f, 0.85f, 2300f), 1.3f);
        Envelope.Shape(inhale, 0f, 0f, 0.3f, 0.8f, 0.7f, 1f, 0.85f, 0f);
        Signal.Add(x, inhale, 0.05f, 0.7f);
        var exhale = Noise.White(rng, 1.1f);
        Filter.Sweep(exhale, FilterKind.BandPass, Contour.Exponential(0f, 1100f, 1.1f, 750f), 1f);
        Envelope.Wander(exhale, rng, 14f, 0.7f);
        Envelope.Shape(exhale, 0f, 0f, 0.08f, 1f, 0.5f, 0.7f, 1.1f, 0f);
        Signal.Add(x, exhale, 1.05f, 0.8f);
        // A trace of voice on the way out: the throat tight with fear.
        var breathy = Voice.Speak(rng, 0.6f, Contour.Exponential(0f, 140f, 0.6f, 115f), Throat.Human with { Breath = 2f }, (0f, Vowel.Uh));
        Envelope.Shape(breathy, 0f, 0f, 0.1f, 1f, 0.6f, 0f);
        Signal.Add(x, Signal.Normalize(breathy, 0.08f), 1.08f);
        return x;
    }
}
