/*
 * Builds the noises of a tape deck and a radio dial out of knocks, tones and filtered noise. AddTo
 * gives the sound book a recipe per name, and a recipe renders one mono buffer from the random
 * source passed to it. The tape recipes lay layers into a silent buffer at fixed times, most of
 * them normalised first so that their peaks set the balance, and finish with a small reverb; the
 * radio recipes use their hiss buffer as the mix. Filters, envelopes and Signal.Add change the
 * buffer they are given, so the order of calls shapes the result.
 */
using Vantor.Platform;

namespace Vantor.Content.Sounds;

/// <summary>The video recorder's mechanism (insert, eject, play, rewind) and the radio's tuning and static.</summary>
internal static class TapeSounds
{
    public static void AddTo(SoundBook book)
    {
        book.Add("sfx/tape_insert", (name, rng) => ClipMaker.Mono(name, Insert(rng), 0.75f));
        book.Add("sfx/tape_eject", (name, rng) => ClipMaker.Mono(name, Eject(rng), 0.75f));
        book.Add("sfx/tape_play", (name, rng) => ClipMaker.Mono(name, Play(rng), 0.7f));
        book.Add("sfx/tape_rewind", (name, rng) => ClipMaker.Mono(name, Rewind(rng), 0.6f));
        book.Add("sfx/radio_tune", (name, rng) => ClipMaker.Mono(name, Tune(rng), 0.5f));
        // Looping relies on Static returning a buffer whose end already runs on into its start.
        book.AddLoop("sfx/radio_static", (name, rng) => ClipMaker.Mono(name, Static(rng), 0.5f, loop: true));
    }

    /// <summary>
    /// Only the lowest mode is detuned, by up to 5% either way, so the spacing of the partials
    /// shifts a little between knocks. At 620 Hz it lands between 589 and 651 Hz, under fixed modes
    /// at 1426 and 2418 Hz.
    /// </summary>
    static Mode[] Plastic(GameRandom rng, float baseHz) =>
        [new(baseHz * rng.Range(0.95f, 1.05f), 0.04f, 1f), new(baseHz * 2.3f, 0.03f, 0.6f), new(baseHz * 3.9f, 0.02f, 0.35f)];

    /// <summary>A small motor and its gears: a hum at the motor's speed, its harmonics, and gear chatter riding on it.</summary>
    static float[] Motor(GameRandom rng, float seconds, Contour hz, float chatter)
    {
        var frames = Synth.Frames(seconds);
        var hum = Oscillator.Tone(Wave.Saw, frames, hz);
        Filter.LowPass(hum, 900f);
        var gears = Noise.White(rng, frames);
        Filter.BandPass(gears, 2500f, 1.5f);
        // The teeth turn at a quarter of the hum's pitch, but take just its first and last values:
        // a contour that peaks midway, as in Rewind, gives a plain glide from 37.5 to 175 Hz here.
        var teeth = Oscillator.Tone(Wave.Square, frames, Contour.Exponential(0f, hz.At(0f) * 0.25f, seconds, hz.At(seconds) * 0.25f));
        // The square swings between about 1 and -1, so the gear noise is gated between full and a
        // fifth of its level and never falls silent.
        for (var i = 0; i < frames; i++) hum[i] += gears[i] * chatter * (0.6f + 0.4f * teeth[i]);
        return hum;
    }

    static float[] Insert(GameRandom rng)
    {
        var x = Synth.Silence(1f);
        var slide = Foley.Scrape(rng, 0.16f, Contour.Constant(2600f), 1.2f, 0.7f, Contour.Linear(0f, 0f, 0.03f, 1f, 0.16f, 0.2f));
        Signal.Add(x, Signal.Normalize(slide, 0.3f));
        var seat = Foley.Knock(rng, 0.2f, 0.003f, Plastic(rng, 620f), 4000f);
        // The seating knock and its thump share 0.17 s, just after the 0.16 s scrape; move them
        // together.
        Signal.Add(x, Signal.Normalize(seat, 0.8f), 0.17f);
        Signal.Add(x, Foley.Thump(0.15f, 160f, 110f, 0.05f), 0.17f, 0.4f);
        var motor = Motor(rng, 0.55f, Contour.Exponential(0f, 90f, 0.2f, 140f, 0.55f, 130f), 0.25f);
        Envelope.Shape(motor, 0f, 0f, 0.05f, 1f, 0.45f, 0.8f, 0.55f, 0f);
        // Starting at 0.25 s and lasting 0.55 s, the motor stops at 0.80 s, just ahead of the
        // latch at 0.82 s.
        Signal.Add(x, Signal.Normalize(motor, 0.35f), 0.25f);
        var latch = Foley.Knock(rng, 0.15f, 0.001f, Foley.MetalModes(rng, 1700f, 0.04f, 4));
        Signal.Add(x, Signal.Normalize(latch, 0.6f), 0.82f);
        return Reverb.Mono(x, Room.Closet, 0.2f);
    }

    static float[] Eject(GameRandom rng)
    {
        var x = Synth.Silence(0.9f);
        var button = Foley.Knock(rng, 0.1f, 0.001f, Plastic(rng, 1400f));
        Signal.Add(x, Signal.Normalize(button, 0.5f));
        var motor = Motor(rng, 0.4f, Contour.Exponential(0f, 140f, 0.4f, 95f), 0.25f);
        Envelope.Shape(motor, 0f, 0f, 0.04f, 1f, 0.32f, 0.8f, 0.4f, 0f);
        // The motor runs from 0.06 to 0.46 s, so the metal release strikes exactly as it falls
        // silent.
        Signal.Add(x, Signal.Normalize(motor, 0.35f), 0.06f);
        var release = Foley.Knock(rng, 0.3f, 0.004f, Foley.MetalModes(rng, 480f, 0.12f, 5));
        Signal.Add(x, Signal.Normalize(release, 0.9f), 0.46f);
        var pop = Foley.Knock(rng, 0.25f, 0.003f, Plastic(rng, 540f), 3500f);
        Signal.Add(x, Signal.Normalize(pop, 0.7f), 0.5f);
        return Reverb.Mono(x, Room.Closet, 0.2f);
    }

    /// <summary>The play key: a plastic press, the heavier clack of the heads engaging, and the tape starting to run.</summary>
    static float[] Play(GameRandom rng)
    {
        var x = Synth.Silence(0.7f);
        Signal.Add(x, Signal.Normalize(Foley.Knock(rng, 0.1f, 0.001f, Plastic(rng, 1200f)), 0.5f));
        var heads = Foley.Knock(rng, 0.3f, 0.004f, Foley.MetalModes(rng, 560f, 0.1f, 5), 3000f);
        Signal.Add(x, Signal.Normalize(heads, 1f), 0.07f);
        var run = Motor(rng, 0.5f, Contour.Exponential(0f, 60f, 0.3f, 120f), 0.15f);
        var hiss = Noise.Pink(rng, 0.5f);
        Filter.HighPass(hiss, 3000f);
        // Hiss joins the motor before the envelope and the normalising, so both swell, fade and
        // scale as one layer.
        Signal.Add(run, hiss, 0f, 0.5f);
        Envelope.Shape(run, 0f, 0f, 0.1f, 1f, 0.5f, 0f);
        Signal.Add(x, Signal.Normalize(run, 0.3f), 0.12f);
        return Reverb.Early(x, 0.2f);
    }

    /// <summary>Fast rewind: the reel motor winding up to a whine, tape hissing past the heads, and the stop clunk.</summary>
    static float[] Rewind(GameRandom rng)
    {
        const float seconds = 2f;
        // The extra 0.3 s holds the stop clunk, which begins at 1.95 s; Signal.Add would cut off
        // whatever ran past the end.
        var x = Synth.Silence(seconds + 0.3f);
        var whine = Motor(rng, seconds, Contour.Exponential(0f, 150f, 0.5f, 900f, 1.6f, 1050f, seconds, 700f), 0.4f);
        Filter.BandPass(whine, 1400f, 0.6f);
        var hiss = Noise.White(rng, seconds);
        Filter.BandPass(hiss, 6000f, 0.8f);
        Envelope.Wander(hiss, rng, 12f, 0.6f);
        // Mixed in after the whine's 1400 Hz band-pass, which would otherwise dull the 6 kHz hiss.
        // The peak is read before the two are summed.
        Signal.Add(whine, Signal.Normalize(hiss, Signal.Peak(whine) * 0.4f));
        Envelope.Shape(whine, 0f, 0f, 0.3f, 1f, seconds - 0.1f, 1f, seconds, 0f);
        Signal.Add(x, whine);
        var stop = Foley.Knock(rng, 0.3f, 0.004f, Foley.MetalModes(rng, 500f, 0.1f, 5), 3000f);
        // The whine is never normalised, so the clunk is sized from its measured peak, hiss
        // included, and stays 1.6 times as high. It lands midway through the motor's last 0.1 s
        // fade.
        Signal.Add(x, Signal.Normalize(stop, Signal.Peak(whine) * 1.6f), seconds - 0.05f);
        return Reverb.Early(x, 0.2f);
    }

    /// <summary>The dial turned to the next station: the whistle of stations sliding past through a burst of static.</summary>
    static float[] Tune(GameRandom rng)
    {
        const float seconds = 0.8f;
        var hiss = Noise.White(rng, seconds);
        Filter.HighPass(hiss, 300f);
        Filter.LowPass(hiss, 5000f);
        Envelope.Wander(hiss, rng, 18f, 0.3f);
        var whistle = Oscillator.Tone(Wave.Sine, seconds, Contour.Exponential(0f, 3200f, 0.35f, 900f, 0.5f, 2200f, seconds, 300f));
        Signal.Add(hiss, whistle, 0f, 0.25f);
        var knob = Foley.Knock(rng, 0.1f, 0.001f, Plastic(rng, 1600f));
        // Measured with the whistle already in, so the knob click follows the level of the whole
        // mix.
        Signal.Add(hiss, Signal.Normalize(knob, Signal.Peak(hiss) * 0.6f));
        return Envelope.Shape(hiss, 0f, 0f, 0.03f, 1f, seconds - 0.25f, 0.8f, seconds, 0f);
    }

    /// <summary>
    /// Radio between stations: band-limited hiss breathing in strength, crackle, and a faint heterodyne whistle
    /// drifting as if the dial were not quite still. Loops seamlessly.
    /// </summary>
    static float[] Static(GameRandom rng)
    {
        const float seconds = 4f;
        const float overlap = 0.4f;
        // Each layer must last the full 4.4 s, because the last 0.4 s is used up by the
        // cross-fade.
        var hiss = Noise.White(rng, seconds + overlap);
        Filter.HighPass(hiss, 280f);
        Filter.LowPass(hiss, 4800f);
        Envelope.Wander(hiss, rng, 3f, 0.55f);
        var crackle = Noise.Crackle(rng, seconds + overlap, 40f);
        Filter.HighPass(crackle, 900f);
        Signal.Add(hiss, crackle, 0f, 1.5f);
        var whistle = Oscillator.Tone(Wave.Sine, seconds + overlap,
            Contour.Exponential(0f, 1800f, 1.3f, 2400f, 2.6f, 1500f, seconds + overlap, 2000f));
        Envelope.Wander(whistle, rng, 1.5f, 0f);
        Signal.Add(hiss, whistle, 0f, 0.08f);
        // Loop blends the final 0.4 s into the first 0.4 s and drops it from the end, leaving
        // exactly 4 s. The first sample returned is the one that followed the last, so the repeat
        // continues the same noise.
        return Signal.Loop(hiss, overlap);
    }
}
