using Vantor.Platform;

namespace Vantor.Content.Sounds;

/// <summary>
/// The layers a film's sound track is built from: the tape's own hiss and hum, the line-up tone, the roar of snow,
/// a low drone, and library sounds dropped in at a moment. Mono: a television is one speaker in the room.
/// </summary>
internal static class FilmTracks
{
    /// <summary>Tape hiss and mains hum for the whole film: the sound of an old recording even when nothing happens.</summary>
    public static float[] TapeBed(GameRandom rng, float seconds, float level)
    {
        var hiss = Noise.Pink(rng, seconds);
        Filter.HighPass(hiss, 1800f);
        Envelope.Wander(hiss, rng, 2f, 0.7f);
        var frames = hiss.Length;
        Signal.Normalize(hiss, level);
        Signal.Add(hiss, Oscillator.Sine(frames, 60f, level * 0.25f));
        Signal.Add(hiss, Oscillator.Sine(frames, 180f, level * 0.08f));
        return hiss;
    }

    /// <summary>The steady 1 kHz tone under colour bars, from <paramref name="at"/> for <paramref name="seconds"/>.</summary>
    public static void LineUpTone(float[] into, float at, float seconds, float level)
    {
        var tone = Oscillator.Sine(Synth.Frames(seconds), 1000f, level);
        Envelope.Fade(tone, 0.01f, 0.01f);
        Signal.Add(into, tone, at);
    }

    /// <summary>The hard roar of a blank stretch of tape (snow on screen), dying away over <paramref name="fadeOut"/> seconds.</summary>
    public static void Roar(float[] into, GameRandom rng, float at, float seconds, float level, float fadeOut = 0.04f)
    {
        var roar = Noise.White(rng, seconds);
        Filter.LowPass(roar, 7000f);
        Filter.HighPass(roar, 200f);
        Envelope.Wander(roar, rng, 8f, 0.75f);
        Signal.Normalize(roar, level);
        Envelope.Fade(roar, 0.015f, fadeOut);
        Signal.Add(into, roar, at);
    }

    /// <summary>Two low tones beating slowly, swelling in and out over <paramref name="seconds"/>.</summary>
    public static void Drone(float[] into, float at, float seconds, float level)
    {
        var frames = Synth.Frames(seconds);
        var drone = Oscillator.Sine(frames, 41.2f, level);
        Signal.Add(drone, Oscillator.Sine(frames, 41.9f, level * 0.9f));
        Signal.Add(drone, Oscillator.Sine(frames, 82.4f, level * 0.3f));
        Envelope.Shape(drone, 0f, 0f, seconds * 0.3f, 1f, seconds * 0.7f, 1f, seconds, 0f);
        Signal.Add(into, drone, at);
    }

    /// <summary>A library sound mixed in at <paramref name="at"/> seconds (both ears of a stereo sound summed).</summary>
    public static void Drop(float[] into, string soundName, float at, float gain)
    {
        var clip = SoundLibrary.Make(soundName);
        var samples = clip.Samples;
        var offset = Synth.Frames(at);
        var count = Math.Min(clip.FrameCount, into.Length - offset);
        var share = gain / clip.Channels;
        for (var i = 0; i < count; i++)
        {
            var sum = 0f;
            for (var c = 0; c < clip.Channels; c++) sum += samples[i * clip.Channels + c];
            into[offset + i] += sum * share;
        }
    }

    /// <summary>The finished track, exactly <paramref name="seconds"/> long so it ends with the picture.</summary>
    public static AudioClip Finish(string name, float[] track, float seconds)
    {
        return ClipMaker.MonoExact(name, Signal.Resize(track, seconds), 0.8f);
    }
}
