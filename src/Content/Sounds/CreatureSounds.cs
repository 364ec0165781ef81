/*
 * Synthesises the zombie's sounds and registers a recipe for each in the sound book. A recipe
 * speaks a voice along a pitch curve and a series of vowels, shapes its loudness, passes it
 * through Rot, mixes in noise where the sound needs breath or movement, and finishes with reverb.
 * Buffers are edited in place, so the order of steps matters: levels taken from the voice's peak
 * depend on whether Rot has run yet. Times are in seconds from the start of the buffer being
 * shaped.
 */
using Vantor.Platform;

namespace Vantor.Content.Sounds;

/// <summary>
/// The dead: a torn, wet throat (heavy jitter, a subharmonic rasp, a fluttering growl) through slowly moving
/// vowels. Groans (three), the scream when one notices the player, its attack, its pain and its death.
/// </summary>
internal static class CreatureSounds
{
    public const int Groans = 3;

    public static void AddTo(SoundBook book)
    {
        book.AddVariations("sfx/zombie_groan", Groans, (name, rng) => ClipMaker.Mono(name, Groan(rng), 0.85f));
        book.Add("sfx/zombie_alert", (name, rng) => ClipMaker.Mono(name, Alert(rng), 0.95f));
        book.Add("sfx/zombie_attack", (name, rng) => ClipMaker.Mono(name, Attack(rng), 0.95f));
        book.Add("sfx/zombie_hurt", (name, rng) => ClipMaker.Mono(name, Hurt(rng), 0.9f));
        book.Add("sfx/zombie_death", (name, rng) => ClipMaker.Mono(name, Death(rng), 0.9f));
    }

    /// <summary>The voice, dirtied: saturated, dulled above the throat's reach, a wet gurgle riding on it.</summary>
    static float[] Rot(GameRandom rng, float[] voice, float drive, float gurgleHz)
    {
        // Changes the caller's array, which is why callers can ignore the return value. Saturation
        // comes first so that the low-pass can remove the harsh overtones it adds above 3800 Hz.
        Signal.Saturate(voice, drive);
        Filter.LowPass(voice, 3800f);
        Filter.Peak(voice, 180f, 0.8f, 4f);
        // Zero means no gurgle, as Alert asks for; no noise is drawn then.
        if (gurgleHz > 0f)
        {
            var gurgle = Noise.Smooth(rng, voice.Length, gurgleHz);
            // Scales each sample by the noise: a noise value of 1 leaves it whole, 0 keeps 60
            // percent and -1 keeps 20 percent.
            for (var i = 0; i < voice.Length; i++) voice[i] *= 0.6f + 0.4f * gurgle[i];
        }
        return voice;
    }

    static float[] Groan(GameRandom rng)
    {
        var seconds = rng.Range(1.8f, 2.6f);
        var low = rng.Range(62f, 85f);
        // The points scale with the random length and base pitch. With low at 70 the groan starts
        // at 80.5 Hz, rises to 98, drops to 77 and ends at 56.
        var pitch = Contour.Exponential(0f, low * 1.15f, seconds * 0.3f, low * 1.4f, seconds * 0.7f, low * 1.1f, seconds, low * 0.8f);
        Vowel[] shapes = [Vowel.Uh, Vowel.Oh, Vowel.Er, Vowel.Ah, Vowel.Oo];
        // The first two vowels are random and may be the same, but the groan closes on Oo. The 5
        // has to match the length of shapes.
        var voice = Voice.Speak(rng, seconds, pitch, Throat.Dead, (0f, shapes[rng.Range(0, 5)]),
            (seconds * 0.45f, shapes[rng.Range(0, 5)]), (seconds, Vowel.Oo));
        Envelope.Shape(voice, 0f, 0f, 0.25f, 0.8f, seconds * 0.4f, 1f, seconds * 0.75f, 0.7f, seconds, 0f);
        Rot(rng, voice, 1.8f, 12f);
        return Reverb.Mono(voice, Room.Corridor, 0.6f);
    }

    /// <summary>The moment it sees you: a breath in, then a ragged shriek climbing and cracking.</summary>
    static float[] Alert(GameRandom rng)
    {
        const float seconds = 1.4f;
        var harsh = Throat.Dead with { Growl = 0.3f, Breath = 0.6f, Subharmonic = 0.35f };
        var pitch = Contour.Exponential(0f, 170f, 0.18f, 380f, 0.5f, 430f, 0.9f, 400f, seconds, 260f);
        var voice = Voice.Speak(rng, seconds, pitch, harsh, (0f, Vowel.Ah), (0.2f, Vowel.Aa), (1f, Vowel.Aa), (seconds, Vowel.Ah));
        Envelope.Shape(voice, 0f, 0f, 0.12f, 1f, 0.9f, 0.9f, seconds, 0f);
        var rasp = Noise.White(rng, seconds);
        Filter.BandPass(rasp, 2600f, 1.2f);
        Envelope.Shape(rasp, 0f, 0f, 0.15f, 1f, 1f, 0.7f, seconds, 0f);
        // Mixed in before Rot, so the rasp is saturated together with the voice. Its level is 35
        // percent of the voice's peak at this point.
        Signal.Add(voice, Signal.Normalize(rasp, Signal.Peak(voice) * 0.35f));
        Rot(rng, voice, 3f, 0f);
        // The voice enters at 0.22, overlapping the last 0.03 seconds of the inhale, and ends at
        // 1.62, inside the 1.65 second buffer.
        var x = Synth.Silence(0.25f + seconds);
        var inhale = Noise.White(rng, 0.25f);
        Filter.BandPass(inhale, 1800f, 1f);
        Envelope.Shape(inhale, 0f, 0f, 0.2f, 1f, 0.25f, 0f);
        // The voice's peak is read again after Rot, so the inhale stays at 15 percent of the
        // finished shriek.
        Signal.Add(x, Signal.Normalize(inhale, Signal.Peak(voice) * 0.15f));
        Signal.Add(x, voice, 0.22f);
        return Reverb.Mono(x, Room.Hall, 1f);
    }

    /// <summary>A lunge: a short roar and the arm cutting the air.</summary>
    static float[] Attack(GameRandom rng)
    {
        const float seconds = 0.8f;
        var roar = Throat.Dead with { Growl = 0.7f, Breath = 0.45f };
        var voice = Voice.Speak(rng, seconds, Contour.Exponential(0f, 130f, 0.15f, 210f, seconds, 120f), roar,
            (0f, Vowel.Ah), (0.3f, Vowel.Aa), (seconds, Vowel.Uh));
        Envelope.Shape(voice, 0f, 0f, 0.05f, 1f, 0.5f, 0.8f, seconds, 0f);
        Rot(rng, voice, 2.5f, 20f);
        var swipe = Noise.White(rng, 0.35f);
        Filter.Sweep(swipe, FilterKind.BandPass, Contour.Exponential(0f, 500f, 0.15f, 1700f, 0.35f, 600f), 1.4f);
        Envelope.Shape(swipe, 0f, 0f, 0.15f, 1f, 0.35f, 0f);
        // Added after Rot to keep the swipe free of gurgle and saturation. It is loudest at 0.2 +
        // 0.15 = 0.35 seconds and over by 0.55, within the roar's 0.8.
        Signal.Add(voice, Signal.Normalize(swipe, Signal.Peak(voice) * 0.5f), 0.2f);
        return Reverb.Mono(voice, Room.Corridor, 0.6f);
    }

    /// <summary>Hit: a choked bark that breaks downwards.</summary>
    static float[] Hurt(GameRandom rng)
    {
        const float seconds = 0.6f;
        // The pitch only falls, from 260 Hz to 110, where the alert and the attack climb first.
        var voice = Voice.Speak(rng, seconds, Contour.Exponential(0f, 260f, 0.08f, 230f, seconds, 110f), Throat.Dead with { Growl = 0.4f },
            (0f, Vowel.Eh), (0.15f, Vowel.Ah), (seconds, Vowel.Uh));
        Envelope.Shape(voice, 0f, 0f, 0.02f, 1f, 0.15f, 0.8f, seconds, 0f);
        Rot(rng, voice, 2.5f, 25f);
        return Reverb.Mono(voice, Room.Corridor, 0.5f);
    }

    /// <summary>The last breath: a long groan sinking to a rattle, the gurgle thickening, then air leaving.</summary>
    static float[] Death(GameRandom rng)
    {
        const float seconds = 2.6f;
        var dying = Throat.Dead with { Growl = 0.7f, Subharmonic = 0.6f };
        var voice = Voice.Speak(rng, seconds, Contour.Exponential(0f, 150f, 0.3f, 170f, 1.5f, 90f, seconds, 48f), dying,
            (0f, Vowel.Aa), (0.6f, Vowel.Ah), (1.6f, Vowel.Oh), (seconds, Vowel.Oo));
        Envelope.Shape(voice, 0f, 0f, 0.08f, 1f, 0.8f, 0.8f, 2f, 0.35f, seconds, 0f);
        Rot(rng, voice, 2f, 9f);
        // The extra 0.7 seconds make room for the exhale, which starts at 2.4, while the voice is
        // fading out, and ends at 3.1 of 3.3.
        var x = Synth.Silence(seconds + 0.7f);
        Signal.Add(x, voice);
        var exhale = Noise.White(rng, 0.7f);
        Filter.BandPass(exhale, 900f, 0.9f);
        Envelope.Shape(exhale, 0f, 0f, 0.1f, 1f, 0.7f, 0f);
        Signal.Add(x, Signal.Normalize(exhale, Signal.Peak(voice) * 0.2f), seconds - 0.2f);
        return Reverb.Mono(x, Room.Corridor, 0.6f);
    }
}
