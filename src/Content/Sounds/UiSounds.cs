using Vantor.Platform;

namespace Vantor.Content.Sounds;

/// <summary>Interface sounds: soft and close, so they never fight the game's own sound.</summary>
internal static class UiSounds
{
    public static void AddTo(SoundBook book)
    {
        book.Add("ui/click", (name, rng) => ClipMaker.Mono(name, Tick(rng, 2400f, 1900f), 0.5f));
        book.Add("ui/hover", (name, rng) => ClipMaker.Mono(name, Tick(rng, 1100f, 900f), 0.3f));
        book.Add("ui/coin", (name, rng) => ClipMaker.Mono(name, Coin(rng), 0.6f));
        book.Add("ui/objective", (name, rng) => Objective(name, rng));
        book.Add("ui/hint", (name, _) => ClipMaker.Mono(name, Hint(), 0.35f));
        book.Add("ui/combine", (name, rng) => ClipMaker.Mono(name, Combine(rng), 0.45f));
    }

    /// <summary>A muted mechanical tick: a tap through a narrow band, and a short tone under it.</summary>
    static float[] Tick(GameRandom rng, float band, float toneHz)
    {
        var tap = Foley.Burst(rng, 0.06f, 0.004f, 0f, 0f);
        Filter.BandPass(tap, band, 3f);
        var tone = Oscillator.Sine(Synth.Frames(0.06f), toneHz);
        Envelope.Strike(tone, 0.0005f, 0.025f);
        return Signal.Add(tap, tone, 0f, 0.3f);
    }

    /// <summary>A small coin dropped on the counter: a bright ring, then its quieter settle.</summary>
    static float[] Coin(GameRandom rng)
    {
        var x = Synth.Silence(0.45f);
        // The ring carries the sound; the tap only marks the moment it lands.
        (float Hz, float Decay, float Gain)[] partials = [(3150f, 0.3f, 1f), (4620f, 0.2f, 0.6f), (6240f, 0.12f, 0.4f), (7900f, 0.08f, 0.25f)];
        foreach (var (at, level) in new[] { (0f, 1f), (0.07f, 0.35f) })
        {
            foreach (var (hz, decay, gain) in partials) Oscillator.AddRinging(x, at, hz * rng.Range(0.995f, 1.005f), gain * level, decay);
            Signal.Add(x, Foley.Burst(rng, 0.01f, 0.002f, 2000f, 0f), at, 0.3f * level);
        }
        return x;
    }

    /// <summary>A hint appears: two soft, high tines a fourth apart, close and dry.</summary>
    static float[] Hint()
    {
        var x = Synth.Silence(2.4f);
        Instruments.MusicBox(x, 0f, 84f, 0.5f);
        Instruments.MusicBox(x, 0.09f, 89f, 0.4f);
        return Reverb.Early(x, 0.2f);
    }

    /// <summary>Two items joined: a part clicking into another, then a small confirming tine.</summary>
    static float[] Combine(GameRandom rng)
    {
        var x = Synth.Silence(2.2f);
        Signal.Add(x, Signal.Normalize(Foley.Knock(rng, 0.12f, 0.001f, Foley.MetalModes(rng, 1900f, 0.04f, 4)), 0.6f));
        Signal.Add(x, Signal.Normalize(Foley.Knock(rng, 0.12f, 0.001f, Foley.MetalModes(rng, 1500f, 0.05f, 4)), 0.9f), 0.07f);
        Instruments.MusicBox(x, 0.16f, 81f, 0.35f);
        return Reverb.Early(x, 0.2f);
    }

    /// <summary>A new objective: a low tine and its fifth over a short, soft swell.</summary>
    static AudioClip Objective(string name, GameRandom rng)
    {
        var x = Synth.Silence(1.8f);
        Instruments.MusicBox(x, 0f, 69f, 0.6f);
        Instruments.MusicBox(x, 0.12f, 76f, 0.45f);
        Instruments.Pad(x, rng, 0f, 0.6f, 57f, 0.12f, attack: 0.3f, release: 0.8f, brightness: 1000f);
        var (left, right) = Reverb.Stereo(x, Room.Corridor, 0.5f);
        return ClipMaker.Stereo(name, left, right, 0.5f);
    }
}
