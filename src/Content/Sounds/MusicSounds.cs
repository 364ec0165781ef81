using Vantor.Platform;

namespace Vantor.Content.Sounds;

/// <summary>
/// The music: a music-box waltz for the menu, a pulsing tension loop, an old dance tune for the radio, and the
/// short cues for a level won or lost. Loops are rendered past their end and folded, so the reverb and the last
/// notes ring on into the next time round.
/// </summary>
internal static class MusicSounds
{
    public static void AddTo(SoundBook book)
    {
        book.AddLoop("music/menu", (name, rng) => Menu(name, rng));
        book.AddLoop("music/tension", (name, rng) => Tension(name, rng));
        book.AddLoop("music/radio", (name, rng) => ClipMaker.Mono(name, RadioTune(rng), 0.6f, loop: true));
        book.Add("music/level_complete", (name, rng) => Complete(name, rng));
        book.Add("music/level_fail", (name, rng) => Fail(name, rng));
    }

    /// <summary>A note of a score: bar, beat within it, length in beats, pitch.</summary>
    readonly record struct Note(int Bar, float Beat, float Beats, float Pitch);

    /// <summary>A stereo mix being built: a dry image per ear, then a room over both.</summary>
    sealed class Mix(float seconds)
    {
        public float[] Left { get; } = Synth.Silence(seconds);
        public float[] Right { get; } = Synth.Silence(seconds);

        /// <summary>Renders a mono part and places it across the stereo field (-1 left to 1 right).</summary>
        public void Place(float[] part, float pan)
        {
            Signal.Add(Left, part, 0f, MathF.Min(1f, 1f - pan));
            Signal.Add(Right, part, 0f, MathF.Min(1f, 1f + pan));
        }

        public AudioClip Finish(string name, Room room, float loopSeconds, float peak)
        {
            var (left, right) = Reverb.Stereo(Left, Right, room, 0f);
            return loopSeconds > 0f
                ? ClipMaker.Stereo(name, Signal.Fold(left, loopSeconds), Signal.Fold(right, loopSeconds), peak, loop: true)
                : ClipMaker.Stereo(name, left, right, peak);
        }
    }

    /// <summary>
    /// Eight bars of A minor in three-four on a slightly out-of-tune music box, an arpeggio under it, a dark string
    /// pad and a low drone, in a large room. 20 seconds, looping.
    /// </summary>
    static AudioClip Menu(string name, GameRandom rng)
    {
        const float beat = 60f / 72f;
        const float bar = 3f * beat;
        const float loop = 8f * bar;
        Note[] melody =
        [
            new(0, 0, 1, 88), new(0, 1, 1, 81), new(0, 2, 1, 84),
            new(1, 0, 2, 83), new(1, 2, 1, 80),
            new(2, 0, 1, 81), new(2, 1, 1, 84), new(2, 2, 1, 88),
            new(3, 0, 3, 86),
            new(4, 0, 1, 89), new(4, 1, 1, 88), new(4, 2, 1, 86),
            new(5, 0, 2, 84), new(5, 2, 1, 81),
            new(6, 0, 1, 83), new(6, 1, 1, 80), new(6, 2, 1, 76),
            new(7, 0, 3, 81),
        ];
        // Per bar: the pad's chord (lowest note first) and the two arpeggio notes on beats two and three.
        float[][] chords = [[57, 60, 64], [52, 56, 59], [57, 60, 64], [50, 53, 57], [50, 53, 57], [57, 60, 64], [52, 56, 59], [57, 60, 64]];
        float[][] arpeggio = [[72, 76], [71, 76], [72, 76], [74, 77], [74, 77], [72, 76], [71, 68], [72, 76]];

        var mix = new Mix(loop + 4f);
        var box = Synth.Silence(loop + 4f);
        foreach (var n in melody)
        {
            var at = n.Bar * bar + n.Beat * beat + rng.Range(-0.012f, 0.012f);
            Instruments.MusicBox(box, at, n.Pitch + rng.Range(-0.08f, 0.08f), 0.8f);
        }
        mix.Place(box, -0.25f);
        var under = Synth.Silence(loop + 4f);
        var pad = Synth.Silence(loop + 4f);
        var bass = Synth.Silence(loop + 4f);
        for (var b = 0; b < 8; b++)
        {
            Instruments.MusicBox(under, b * bar + beat, arpeggio[b][0] + rng.Range(-0.08f, 0.08f), 0.35f);
            Instruments.MusicBox(under, b * bar + 2f * beat, arpeggio[b][1] + rng.Range(-0.08f, 0.08f), 0.3f);
            foreach (var note in chords[b]) Instruments.Pad(pad, rng, b * bar, bar, note - 12f, 0.11f, attack: 0.9f, release: 1.2f, brightness: 700f);
            Instruments.Bass(bass, b * bar, chords[b][0] - 24f, 0.35f, decay: 1.8f);
        }
        mix.Place(under, 0.3f);
        mix.Place(pad, 0f);
        Signal.Add(bass, Oscillator.Sine(bass.Length, Synth.NoteHz(33f), 0.12f));
        mix.Place(bass, 0f);
        return mix.Finish(name, Room.Hall with { Wet = 0.35f }, loop, 0.8f);
    }

    /// <summary>
    /// Twelve seconds at 80 a minute: a low cluster breathing under a heartbeat pulse, a clock ticking eighths, and
    /// two high harmonics rubbing a semitone apart. Loops.
    /// </summary>
    static AudioClip Tension(string name, GameRandom rng)
    {
        const float beat = 0.75f;
        const float loop = 16f * beat;
        const float overlap = 2f;
        var mix = new Mix(loop + 3f);
        foreach (var pan in new[] { -0.6f, 0.6f })
        {
            var cluster = Synth.Silence(loop + overlap);
            foreach (var note in new[] { 36f, 37f, 43f })
                Instruments.Pad(cluster, rng, 0f, loop + overlap, note, 0.25f, attack: 0.001f, release: 0.001f, brightness: 20000f);
            Filter.Sweep(cluster, FilterKind.LowPass, Contour.Exponential(0f, 220f, loop / 2f, 650f, loop, 220f, loop + overlap, 300f), 1.2f);
            mix.Place(Signal.Resize(Signal.Loop(cluster, overlap), loop + 3f), pan);
        }
        var pulse = Synth.Silence(loop + 3f);
        for (var b = 0; b < 16; b += 2)
        {
            Signal.Add(pulse, Foley.Thump(0.4f, 62f, 40f, 0.28f), b * beat, b % 4 == 0 ? 1f : 0.75f);
            Signal.Add(pulse, Foley.Thump(0.3f, 70f, 45f, 0.2f), b * beat + 0.27f, 0.5f);
        }
        mix.Place(pulse, 0f);
        var clock = Synth.Silence(loop + 3f);
        for (var e = 0; e < 32; e++)
        {
            var tick = Foley.Knock(rng, 0.05f, 0.0005f, [new Mode(e % 2 == 0 ? 3100f : 2700f, 0.015f, 1f), new Mode(5200f, 0.01f, 0.5f)]);
            Signal.Add(clock, Signal.Normalize(tick, 0.06f), e * beat / 2f);
        }
        mix.Place(clock, 0.5f);
        var high = Synth.Silence(loop + 3f);
        foreach (var (hz, start, end) in new[] { (1568f, 2f, 10f), (1661.2f, 5f, 11.5f) })
        {
            var frames = Synth.Frames(end - start);
            var pitch = Oscillator.Sine(frames, 4.6f, 0.004f);
            for (var i = 0; i < frames; i++) pitch[i] = hz * (1f + pitch[i]);
            var tone = Oscillator.Tone(Wave.Sine, pitch);
            Envelope.Shape(tone, 0f, 0f, (end - start) * 0.5f, 1f, end - start, 0f);
            Signal.Add(high, tone, start, 0.05f);
        }
        mix.Place(high, -0.2f);
        return mix.Finish(name, Room.Hall, loop, 0.8f);
    }

    /// <summary>
    /// An old dance tune coming through a small radio: a waltz in F (bass, chord plucks, a reed melody), squeezed
    /// into the speaker's band, a little overdriven, wobbling with the set's wow, under crackle and hiss. Loops.
    /// </summary>
    static float[] RadioTune(GameRandom rng)
    {
        const float beat = 0.6f;
        const float bar = 3f * beat;
        const float loop = 8f * bar;
        Note[] melody =
        [
            new(0, 0, 1, 69), new(0, 1, 1, 72), new(0, 2, 1, 77),
            new(1, 0, 2, 77), new(1, 2, 1, 74),
            new(2, 0, 1, 76), new(2, 1, 1, 72), new(2, 2, 1, 79),
            new(3, 0, 3, 77),
            new(4, 0, 1, 81), new(4, 1, 1, 79), new(4, 2, 1, 77),
            new(5, 0, 2, 74), new(5, 2, 1, 77),
            new(6, 0, 1, 76), new(6, 1, 1, 74), new(6, 2, 1, 72),
            new(7, 0, 3, 77),
        ];
        float[] roots = [41, 46, 48, 41, 41, 46, 48, 41];
        float[][] chords = [[57, 60, 65], [58, 62, 65], [58, 60, 64], [57, 60, 65], [57, 60, 65], [58, 62, 65], [58, 60, 64], [57, 60, 65]];
        var x = Synth.Silence(loop + 1.5f);
        foreach (var n in melody) Instruments.Reed(x, n.Bar * bar + n.Beat * beat, n.Beats * beat * 0.92f, n.Pitch, 0.5f);
        for (var b = 0; b < 8; b++)
        {
            Instruments.Bass(x, b * bar, roots[b], 0.6f, decay: 0.5f);
            foreach (var at in new[] { beat, 2f * beat })
                foreach (var note in chords[b]) Instruments.Pluck(x, b * bar + at, note, 0.13f, decay: 0.18f);
        }
        x = Signal.Fold(Reverb.Mono(x, Room.Closet, 0f), loop);
        Filter.Steep(x, FilterKind.HighPass, 380f);
        Filter.Steep(x, FilterKind.LowPass, 3200f);
        Signal.Saturate(x, 1.8f);
        x = Wow(x, 7f / loop, 0.0015f);
        var crackle = Noise.Crackle(rng, loop, 30f);
        Filter.HighPass(crackle, 1200f);
        Signal.Add(x, crackle, 0f, 0.5f);
        var hiss = Noise.White(rng, loop);
        Filter.HighPass(hiss, 2500f);
        Signal.Add(x, hiss, 0f, 0.015f);
        return x;
    }

    /// <summary>A slow pitch wobble by a swaying delay; <paramref name="hz"/> should fit the loop in whole cycles.</summary>
    static float[] Wow(float[] x, float hz, float depthSeconds)
    {
        var y = new float[x.Length];
        var depth = depthSeconds * Synth.Rate;
        var sway = Oscillator.Sine(x.Length, hz, depth);
        for (var i = 0; i < x.Length; i++)
        {
            var read = i - depth - sway[i];
            var whole = (int)MathF.Floor(read);
            var frac = read - whole;
            // The loop's own start feeds its first moments, so the seam stays seamless.
            var a = x[((whole % x.Length) + x.Length) % x.Length];
            var b = x[(((whole + 1) % x.Length) + x.Length) % x.Length];
            y[i] = a + (b - a) * frac;
        }
        return y;
    }

    /// <summary>Relief, not triumph: a rising music-box arpeggio opening onto a warm major-seventh chord.</summary>
    static AudioClip Complete(string name, GameRandom rng)
    {
        var mix = new Mix(3.6f);
        var box = Synth.Silence(3.6f);
        float[] rise = [81, 84, 88, 93];
        for (var i = 0; i < rise.Length; i++) Instruments.MusicBox(box, 0.14f * i, rise[i], 0.7f);
        Instruments.MusicBox(box, 0.7f, 91f, 0.6f);
        mix.Place(box, -0.2f);
        var pad = Synth.Silence(3.6f);
        foreach (var note in new[] { 60f, 64f, 67f, 71f }) Instruments.Pad(pad, rng, 0.45f, 1.6f, note, 0.14f, attack: 0.5f, release: 1.2f, brightness: 1400f);
        Instruments.Bass(pad, 0.45f, 36f, 0.4f, decay: 1.5f);
        mix.Place(pad, 0.1f);
        return mix.Finish(name, Room.Hall, 0f, 0.8f);
    }

    /// <summary>Defeat: a low dissonant cluster with the bass stepping down by semitones and a tine bending flat.</summary>
    static AudioClip Fail(string name, GameRandom rng)
    {
        var mix = new Mix(4f);
        var low = Synth.Silence(4f);
        foreach (var note in new[] { 45f, 46f, 52f }) Instruments.Pad(low, rng, 0f, 2.2f, note, 0.16f, attack: 0.08f, release: 1.3f, brightness: 800f);
        float[] steps = [40, 39, 38];
        for (var i = 0; i < steps.Length; i++) Instruments.Bass(low, 0.6f * i, steps[i], 0.5f, decay: 1.1f);
        Signal.Add(low, Foley.Thump(1.5f, 70f, 30f, 1.2f), 0f, 0.6f);
        mix.Place(low, 0f);
        var box = Synth.Silence(4f);
        Instruments.MusicBox(box, 0.4f, 88f, 0.5f);
        Instruments.MusicBox(box, 0.95f, 86.8f, 0.45f);
        mix.Place(box, 0.3f);
        return mix.Finish(name, Room.Cavern, 0f, 0.8f);
    }
}
