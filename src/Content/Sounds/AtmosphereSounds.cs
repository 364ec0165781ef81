using Vantor.Platform;

namespace Vantor.Content.Sounds;

/// <summary>Jumpscare stings (three), two ambience drones and wind: stereo, wide, seamless where they loop.</summary>
internal static class AtmosphereSounds
{
    public const int Stings = 3;

    public static void AddTo(SoundBook book)
    {
        book.Add("sfx/sting_1", (name, rng) => Stereo(name, Stab(rng), Room.Hall, 2f, 0.97f));
        book.Add("sfx/sting_2", (name, rng) => Stereo(name, Screech(rng), Room.Hall, 1.8f, 0.97f));
        book.Add("sfx/sting_3", (name, rng) => Stereo(name, Boom(rng), Room.Cavern, 2.5f, 0.97f));
        book.AddLoop("ambience/drone_1", (name, rng) => Loop(name, Basement(rng), BasementTones(rng), 0.5f));
        book.AddLoop("ambience/drone_2", (name, rng) => Loop(name, DarkAir(rng), Tones(rng, (1046.5f, 0.015f), (1108.7f, 0.012f)), 0.5f));
        book.AddLoop("ambience/wind", (name, rng) => Loop(name, Wind(rng), null, 0.55f));
    }

    static AudioClip Stereo(string name, float[] dry, Room room, float tail, float peak)
    {
        var (left, right) = Reverb.Stereo(dry, room, tail);
        return ClipMaker.Stereo(name, left, right, peak);
    }

    const float LoopSeconds = 12f;
    const float Overlap = 1f;

    /// <summary>
    /// Noise-like layers are rendered past the loop and cross-faded into their start; steady tones are rendered at
    /// whole cycles of the loop, so they need no seam at all (a cross-fade would make them swell or cancel).
    /// </summary>
    static AudioClip Loop(string name, (float[] Left, float[] Right) noisy, (float[] Left, float[] Right)? tones, float peak)
    {
        var left = Signal.Loop(noisy.Left, Overlap);
        var right = Signal.Loop(noisy.Right, Overlap);
        if (tones is { } t)
        {
            Signal.Add(left, t.Left);
            Signal.Add(right, t.Right);
        }
        return ClipMaker.Stereo(name, left, right, peak, loop: true);
    }

    /// <summary>Sines that repeat exactly in the loop, each ear a hair apart so they drift slowly across the head.</summary>
    static (float[], float[]) Tones(GameRandom rng, params (float Hz, float Gain)[] tones)
    {
        var frames = Synth.Frames(LoopSeconds);
        var left = new float[frames];
        var right = new float[frames];
        foreach (var (hz, gain) in tones)
        {
            Signal.Add(left, Oscillator.Sine(frames, WholeCycles(hz * rng.Range(0.997f, 1.003f))), 0f, gain);
            Signal.Add(right, Oscillator.Sine(frames, WholeCycles(hz * rng.Range(0.997f, 1.003f))), 0f, gain);
        }
        return (left, right);
    }

    static float WholeCycles(float hz) => MathF.Max(1f, MathF.Round(hz * LoopSeconds)) / LoopSeconds;

    static (float[], float[]) BasementTones(GameRandom rng) =>
        Tones(rng, (41.2f, 0.5f), (41.9f, 0.45f), (55f, 0.3f), (82.4f, 0.18f), (123.5f, 0.08f));

    /// <summary>A cluster of detuned saws hit all at once, with a burst of noise, a sub drop and a metal shriek on top.</summary>
    static float[] Stab(GameRandom rng)
    {
        const float seconds = 1.6f;
        var frames = Synth.Frames(seconds);
        var x = new float[frames];
        foreach (var note in new[] { 38f, 39f, 45f, 50f, 51f, 56f, 62f, 63f })
        {
            var saw = Oscillator.Tone(Wave.Saw, frames, Synth.NoteHz(note) * rng.Range(0.99f, 1.01f), rng.Value);
            Signal.Add(x, saw, 0f, 0.12f);
        }
        Filter.Sweep(x, FilterKind.LowPass, Contour.Exponential(0f, 6000f, seconds, 500f), 0.9f);
        Envelope.Strike(x, 0.004f, 1.4f);
        Signal.Add(x, Foley.Burst(rng, 0.5f, 0.3f, 500f, 9000f), 0f, 0.6f);
        Signal.Add(x, Foley.Thump(1.2f, 90f, 28f, 1f), 0f, 0.9f);
        var shriek = Oscillator.Tone(Wave.Saw, frames, Contour.Exponential(0f, 2200f, seconds, 1700f));
        Filter.BandPass(shriek, 2500f, 3f);
        Envelope.Strike(shriek, 0.01f, 0.9f);
        Signal.Add(x, shriek, 0f, 0.3f);
        return Signal.Saturate(x, 1.8f);
    }

    /// <summary>Strings scraped upwards in a rising screech, cut off by a hit.</summary>
    static float[] Screech(GameRandom rng)
    {
        const float rise = 0.9f;
        var x = Synth.Silence(rise + 1f);
        var frames = Synth.Frames(rise);
        var bow = new float[frames];
        for (var v = 0; v < 4; v++)
        {
            var start = 600f * (1f + 0.06f * v);
            var saw = Oscillator.Tone(Wave.Saw, frames, Contour.Exponential(0f, start, rise, start * 3.2f), rng.Value);
            Signal.Add(bow, saw, 0f, 0.2f);
        }
        var grit = Noise.White(rng, frames);
        Filter.HighPass(grit, 3000f);
        Signal.Add(bow, grit, 0f, 0.15f);
        Filter.BandPass(bow, 2500f, 0.7f);
        Envelope.Shape(bow, 0f, 0f, rise * 0.8f, 0.8f, rise, 1f);
        Signal.Add(x, bow);
        var hit = Stab(rng);
        Signal.Add(x, hit, rise, 0.9f);
        return x;
    }

    /// <summary>A reversed swell sucking in for half a second, then a deep boom and a metal groan.</summary>
    static float[] Boom(GameRandom rng)
    {
        const float swell = 0.6f;
        var x = Synth.Silence(swell + 2f);
        var suck = Reverb.Mono(Foley.Burst(rng, 0.1f, 0.05f, 300f, 6000f), Room.Cavern with { Wet = 1f }, swell - 0.1f);
        Signal.Reverse(suck);
        Envelope.Fade(suck, 0.05f, 0f);
        Signal.Add(x, Signal.Normalize(suck, 0.5f), swell - suck.Length / (float)Synth.Rate);
        var boom = Foley.Thump(2f, 75f, 24f, 1.8f);
        Signal.Saturate(boom, 2f);
        Signal.Add(x, boom, swell, 1f);
        Signal.Add(x, Foley.Burst(rng, 0.6f, 0.4f, 30f, 300f), swell, 0.7f);
        var groan = Foley.Creak(rng, 1.6f, Contour.Exponential(0f, 60f, 1.6f, 30f), Contour.Linear(0f, 1f, 1.6f, 0f), Foley.MetalModes(rng, 95f, 0.6f, 6), 0.4f);
        Signal.Add(x, Signal.Normalize(groan, 0.35f), swell + 0.05f);
        return x;
    }

    static int LoopFrames => Synth.Frames(LoopSeconds + Overlap);

    /// <summary>
    /// A basement's machinery heard through walls (the low tones beating against each other are the loop's tonal
    /// layer): a rumble that breathes, and now and then a far pipe knocking.
    /// </summary>
    static (float[], float[]) Basement(GameRandom rng)
    {
        var frames = LoopFrames;
        var left = new float[frames];
        var right = new float[frames];
        foreach (var ear in new[] { left, right })
        {
            var rumble = Noise.Brown(rng, LoopSeconds + Overlap);
            Filter.LowPass(rumble, 160f);
            Envelope.Wander(rumble, rng, 0.3f, 0.4f);
            Signal.Add(ear, Signal.Normalize(rumble, 0.5f));
        }
        var knocks = Synth.Silence(LoopSeconds + Overlap);
        for (var i = 0; i < 3; i++)
        {
            var knock = Foley.Knock(rng, 1.5f, 0.006f, Foley.MetalModes(rng, rng.Range(110f, 190f), 1.2f, 5), 1200f);
            Signal.Add(knocks, Signal.Normalize(knock, rng.Range(0.12f, 0.25f)), rng.Range(0.5f, LoopSeconds - 1.5f));
        }
        var (kl, kr) = Reverb.Stereo(knocks, Room.Cavern, 0f);
        Signal.Add(left, kl, 0f, rng.Range(0.4f, 1f));
        Signal.Add(right, kr, 0f, rng.Range(0.4f, 1f));
        return (left, right);
    }

    /// <summary>Empty dark air: pink noise through slowly drifting resonances (two faint high tones rub above it).</summary>
    static (float[], float[]) DarkAir(GameRandom rng)
    {
        var frames = LoopFrames;
        var seconds = LoopSeconds + Overlap;
        var ears = new float[2][];
        for (var e = 0; e < 2; e++)
        {
            var ear = new float[frames];
            foreach (var centre in new[] { 180f, 420f, 950f })
            {
                var band = Noise.Pink(rng, seconds);
                Filter.Sweep(band, FilterKind.BandPass, Contour.Exponential(0f, centre, seconds * 0.4f, centre * rng.Range(1.2f, 1.5f), seconds, centre), 6f);
                Envelope.Wander(band, rng, 0.25f, 0.2f);
                Signal.Add(ear, Signal.Normalize(band, 0.5f * 180f / centre + 0.15f));
            }
            ears[e] = ear;
        }
        return (ears[0], ears[1]);
    }

    /// <summary>Wind outside: gusting noise in each ear on its own schedule, and the thin howl of a gap in a window.</summary>
    static (float[], float[]) Wind(GameRandom rng)
    {
        var seconds = LoopSeconds + Overlap;
        var ears = new float[2][];
        for (var e = 0; e < 2; e++)
        {
            var air = Noise.Pink(rng, seconds);
            Filter.Sweep(air, FilterKind.BandPass, Contour.Exponential(0f, 500f, 3f, 900f, 6f, 400f, 9f, 1100f, seconds, 500f), 0.9f);
            Envelope.Wander(air, rng, 0.4f, 0.15f);
            var howl = Noise.White(rng, seconds);
            Filter.Sweep(howl, FilterKind.BandPass, Contour.Exponential(0f, 620f, 4f, 880f, 8f, 700f, seconds, 620f), 28f);
            Envelope.Wander(howl, rng, 0.3f, 0f);
            Signal.Add(air, Signal.Normalize(howl, Signal.Peak(air) * 0.5f));
            ears[e] = air;
        }
        return (ears[0], ears[1]);
    }
}
