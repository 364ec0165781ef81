using Vantor.Platform;

namespace Vantor.Content.Sounds;

/// <summary>Levers, valves, switches, a failing lamp, and the keypad's beeps.</summary>
internal static class DeviceSounds
{
    /// <summary>Takes of one heave on the valve wheel: a turning valve plays them one after another, never the same twice.</summary>
    public const int ValveTurns = 3;

    public static void AddTo(SoundBook book)
    {
        book.Add("sfx/lever", (name, rng) => ClipMaker.Mono(name, Lever(rng), 0.85f));
        book.AddVariations("sfx/valve", ValveTurns, (name, rng) => ClipMaker.Mono(name, ValveTurn(rng), 0.75f));
        book.Add("sfx/switch", (name, rng) => ClipMaker.Mono(name, Switch(rng), 0.6f));
        book.AddLoop("sfx/lamp_buzz", (name, rng) => ClipMaker.Mono(name, LampBuzz(rng), 0.45f, loop: true));
        book.Add("sfx/keypad_beep", (name, rng) => ClipMaker.Mono(name, Beep(rng, 1480f, 0.075f), 0.3f));
        book.Add("sfx/keypad_granted", (name, rng) => ClipMaker.Mono(name, Granted(rng), 0.35f));
        book.Add("sfx/keypad_denied", (name, rng) => ClipMaker.Mono(name, Denied(rng), 0.4f));
    }

    /// <summary>A heavy wall lever: the pawl ticking over its ratchet, a squeal of the pivot, and the clunk home.</summary>
    static float[] Lever(GameRandom rng)
    {
        var x = Synth.Silence(0.8f);
        var at = 0.02f;
        for (var i = 0; i < 7; i++)
        {
            var tick = Foley.Knock(rng, 0.08f, 0.001f, Foley.MetalModes(rng, rng.Range(2300f, 2600f), 0.025f, 4));
            Signal.Add(x, Signal.Normalize(tick, 0.25f + 0.05f * i), at);
            at += 0.075f - 0.006f * i;
        }
        var pivot = Foley.Creak(rng, 0.5f, Contour.Exponential(0f, 300f, 0.5f, 520f), Contour.Linear(0f, 0f, 0.1f, 1f, 0.45f, 0.6f, 0.5f, 0f),
            Foley.MetalModes(rng, 1250f, 0.03f, 5), 0.4f);
        Signal.Add(x, Signal.Normalize(pivot, 0.2f), 0.04f);
        var home = Synth.Silence(0.5f);
        Signal.Add(home, Foley.Knock(rng, 0.5f, 0.004f, Foley.MetalModes(rng, 210f, 0.35f, 6), 3000f));
        Signal.Normalize(home, 0.9f);
        Signal.Add(home, Foley.Thump(0.3f, 140f, 70f, 0.12f), 0f, 0.6f);
        Signal.Add(x, home, at);
        return Reverb.Mono(x, Room.Corridor, 0.9f);
    }

    /// <summary>One heave on a rusted valve wheel: the spindle squealing, the pipe groaning, water shifting inside.</summary>
    static float[] ValveTurn(GameRandom rng)
    {
        var length = rng.Range(0.7f, 0.95f);
        var seconds = length + 0.35f;
        var x = Synth.Silence(seconds);
        var squeal = Foley.Creak(rng, length, Contour.Exponential(0f, 180f, 0.2f, rng.Range(380f, 460f), length, rng.Range(230f, 290f)),
            Contour.Linear(0f, 0f, 0.1f, 1f, length * 0.7f, 0.8f, length, 0f),
            [new Mode(820f, 0.03f, 1f), new Mode(1530f, 0.025f, 0.7f), new Mode(2640f, 0.02f, 0.5f), new Mode(4100f, 0.015f, 0.3f)], 0.25f);
        Signal.Add(x, Signal.Normalize(squeal, 0.6f), 0.03f);
        var groan = Foley.Creak(rng, length, Contour.Linear(0f, 25f, length, 40f), Contour.Linear(0f, 0f, 0.2f, 1f, length, 0f),
            Foley.MetalModes(rng, rng.Range(125f, 155f), 0.2f, 4), 0.5f);
        Signal.Add(x, Signal.Normalize(groan, 0.5f), 0.03f);
        var water = Noise.White(rng, seconds);
        Filter.Sweep(water, FilterKind.BandPass, Contour.Exponential(0f, 300f, length, 700f, seconds, 400f), 2f);
        Envelope.Wander(water, rng, 9f, 0f);
        Envelope.Shape(water, 0f, 0f, length * 0.6f, 0.6f, seconds, 0f);
        Signal.Add(x, Signal.Normalize(water, 0.18f));
        return Reverb.Mono(x, Room.Hall, 1f);
    }

    /// <summary>A wall toggle: the lever snapping over its spring, two clicks a breath apart.</summary>
    static float[] Switch(GameRandom rng)
    {
        var x = Synth.Silence(0.2f);
        var first = Foley.Knock(rng, 0.1f, 0.0008f, [new Mode(2800f, 0.02f, 1f), new Mode(4700f, 0.015f, 0.7f), new Mode(6400f, 0.01f, 0.5f), new Mode(650f, 0.03f, 0.6f)]);
        var second = Foley.Knock(rng, 0.1f, 0.001f, [new Mode(2300f, 0.025f, 1f), new Mode(3900f, 0.02f, 0.6f), new Mode(540f, 0.04f, 0.8f)]);
        Signal.Add(x, Signal.Normalize(first, 0.6f));
        Signal.Add(x, Signal.Normalize(second, 1f), 0.012f);
        return Reverb.Early(x, 0.3f);
    }

    /// <summary>
    /// A tired fluorescent tube: the choke's buzz at twice the mains rate, rich in harmonics, its strength wavering
    /// in whole cycles of the loop, with small arcs crackling now and then (cross-faded at the seam).
    /// </summary>
    static float[] LampBuzz(GameRandom rng)
    {
        const float seconds = 2.5f;
        const float overlap = 0.25f;
        var frames = Synth.Frames(seconds);
        var buzz = Oscillator.Tone(Wave.Saw, frames, 100f);
        Signal.Saturate(buzz, 2.5f);
        Filter.BandPass(buzz, 1200f, 0.5f);
        Signal.Add(buzz, Oscillator.Sine(frames, 50f), 0f, 0.3f);
        Signal.Add(buzz, Oscillator.Sine(frames, 100f), 0f, 0.2f);
        var waver = Oscillator.Sine(frames, 2f / seconds, 0.12f);
        Signal.Add(waver, Oscillator.Sine(frames, 7f / seconds, 0.08f));
        for (var i = 0; i < frames; i++) buzz[i] *= 0.8f + waver[i];
        var arcs = Noise.Crackle(rng, seconds + overlap, 14f);
        var sizzle = Resonator.Ring(arcs, [new Mode(3200f, 0.02f, 1f), new Mode(5200f, 0.015f, 0.8f), new Mode(7100f, 0.01f, 0.6f)]);
        sizzle = Signal.Loop(sizzle, overlap);
        return Signal.Add(buzz, Signal.Normalize(sizzle, Signal.Peak(buzz) * 0.5f));
    }

    /// <summary>A membrane keypad: the button's soft tick, then a piezo tone (a sine with a little odd harmonic).</summary>
    static float[] Beep(GameRandom rng, float hz, float length)
    {
        var frames = Synth.Frames(length + 0.03f);
        var tone = Oscillator.Sine(frames, hz);
        Signal.Add(tone, Oscillator.Sine(frames, hz * 3f), 0f, 0.12f);
        Envelope.Shape(tone, 0f, 0f, 0.004f, 1f, length, 0.9f, length + 0.02f, 0f);
        var x = Synth.Silence(length + 0.05f);
        var tick = Foley.Knock(rng, 0.04f, 0.0005f, [new Mode(3800f, 0.008f, 1f), new Mode(900f, 0.01f, 0.5f)]);
        Signal.Add(x, Signal.Normalize(tick, 0.5f));
        Signal.Add(x, tone, 0.008f, 0.8f);
        return x;
    }

    static float[] Granted(GameRandom rng)
    {
        var x = Synth.Silence(0.6f);
        Signal.Add(x, Beep(rng, 1320f, 0.1f));
        Signal.Add(x, Beep(rng, 1760f, 0.22f), 0.13f);
        return Reverb.Early(x, 0.2f);
    }

    /// <summary>Two low, rough buzzes: a square and a near-unison fighting it.</summary>
    static float[] Denied(GameRandom rng)
    {
        var x = Synth.Silence(0.7f);
        for (var i = 0; i < 2; i++)
        {
            var frames = Synth.Frames(0.2f);
            var buzz = Oscillator.Tone(Wave.Square, frames, 220f - 20f * i);
            Signal.Add(buzz, Oscillator.Tone(Wave.Square, frames, 233f - 20f * i), 0f, 0.8f);
            Filter.LowPass(buzz, 2400f);
            Envelope.Shape(buzz, 0f, 0f, 0.005f, 1f, 0.18f, 0.9f, 0.2f, 0f);
            Signal.Add(x, buzz, 0.24f * i, 1f);
        }
        return Reverb.Early(x, 0.2f);
    }
}
