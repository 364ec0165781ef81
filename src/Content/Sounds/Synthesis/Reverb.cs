namespace Vantor.Content.Sounds;

/// <summary>How a space sounds: size (feedback), how fast it dulls (damping), and how much of it is heard.</summary>
internal readonly record struct Room(float Size, float Damping, float Wet, float Width = 1f)
{
    public static readonly Room Closet = new(0.45f, 0.6f, 0.12f);
    public static readonly Room Corridor = new(0.72f, 0.45f, 0.2f);
    public static readonly Room Hall = new(0.86f, 0.35f, 0.3f);
    public static readonly Room Cavern = new(0.93f, 0.3f, 0.4f);
}

/// <summary>
/// A comb-and-all-pass reverberator (eight damped combs, four all-passes per ear, the ears' delays a little apart),
/// giving mono sounds a room and stereo width.
/// </summary>
internal static class Reverb
{
    static readonly int[] CombDelays = [1116, 1188, 1277, 1356, 1422, 1491, 1557, 1617];
    static readonly int[] AllPassDelays = [556, 441, 341, 225];
    const int Spread = 23;
    // The combs take the input quietly so eight of them summed stay in range; the wet side is scaled back up.
    const float InputGain = 0.015f;
    const float WetScale = 3f;

    /// <summary>The room's sound for <paramref name="dry"/> (with <paramref name="tail"/> seconds more), dry signal included.</summary>
    public static (float[] Left, float[] Right) Stereo(float[] dry, Room room, float tail) => Stereo(dry, dry, room, tail);

    /// <summary>A stereo source in the room: each ear's reverberation is fed by its own side.</summary>
    public static (float[] Left, float[] Right) Stereo(float[] dryLeft, float[] dryRight, Room room, float tail)
    {
        var frames = Math.Max(dryLeft.Length, dryRight.Length) + Synth.Frames(tail);
        var left = Wet(dryLeft, frames, room, 0);
        var right = Wet(dryRight, frames, room, Spread);
        var wet1 = WetScale * room.Wet * (0.5f + room.Width / 2f);
        var wet2 = WetScale * room.Wet * (1f - room.Width) / 2f;
        for (var i = 0; i < frames; i++)
        {
            var dl = i < dryLeft.Length ? dryLeft[i] : 0f;
            var dr = i < dryRight.Length ? dryRight[i] : 0f;
            var l = left[i];
            var r = right[i];
            left[i] = dl + l * wet1 + r * wet2;
            right[i] = dr + r * wet1 + l * wet2;
        }
        return (left, right);
    }

    /// <summary>
    /// A small room's first echoes only (a handful of dulled taps): what makes a footstep sit in a space, at a
    /// fraction of the cost of a full tail.
    /// </summary>
    public static float[] Early(float[] dry, float wet)
    {
        ReadOnlySpan<float> delays = [0.0071f, 0.0113f, 0.0167f, 0.0229f, 0.0311f, 0.0397f];
        var output = new float[dry.Length + Synth.Frames(0.05f)];
        Array.Copy(dry, output, dry.Length);
        var echo = Filter.Soften((float[])dry.Clone(), 3500f);
        var gain = wet;
        foreach (var delay in delays)
        {
            Signal.Add(output, echo, delay, gain);
            gain *= -0.72f;
        }
        return output;
    }

    /// <summary>Mono: the left ear of <see cref="Stereo"/>.</summary>
    public static float[] Mono(float[] dry, Room room, float tail)
    {
        var frames = dry.Length + Synth.Frames(tail);
        var wet = Wet(dry, frames, room, 0);
        for (var i = 0; i < frames; i++) wet[i] = (i < dry.Length ? dry[i] : 0f) + wet[i] * room.Wet * WetScale;
        return wet;
    }

    static float[] Wet(float[] dry, int frames, Room room, int spread)
    {
        var output = new float[frames];
        var fed = Math.Min(dry.Length, frames);
        var feedback = Math.Clamp(room.Size, 0f, 0.98f);
        var damp = Math.Clamp(room.Damping, 0f, 1f);
        // Four combs per pass: their damping filters are independent feedback loops, so the processor overlaps them.
        for (var c = 0; c < CombDelays.Length; c += 4)
        {
            var lines = new float[4][];
            for (var k = 0; k < 4; k++) lines[k] = new float[CombDelays[c + k] + spread];
            var (l0, l1, l2, l3) = (lines[0], lines[1], lines[2], lines[3]);
            int a0 = 0, a1 = 0, a2 = 0, a3 = 0;
            float s0 = 0f, s1 = 0f, s2 = 0f, s3 = 0f;
            for (var i = 0; i < frames; i++)
            {
                var x = i < fed ? dry[i] * InputGain : 0f;
                var y0 = l0[a0];
                var y1 = l1[a1];
                var y2 = l2[a2];
                var y3 = l3[a3];
                s0 = y0 + (s0 - y0) * damp;
                s1 = y1 + (s1 - y1) * damp;
                s2 = y2 + (s2 - y2) * damp;
                s3 = y3 + (s3 - y3) * damp;
                l0[a0] = x + s0 * feedback;
                l1[a1] = x + s1 * feedback;
                l2[a2] = x + s2 * feedback;
                l3[a3] = x + s3 * feedback;
                if (++a0 == l0.Length) a0 = 0;
                if (++a1 == l1.Length) a1 = 0;
                if (++a2 == l2.Length) a2 = 0;
                if (++a3 == l3.Length) a3 = 0;
                output[i] += y0 + y1 + y2 + y3;
            }
        }
        foreach (var delay in AllPassDelays)
        {
            var line = new float[delay + spread];
            var at = 0;
            for (var i = 0; i < frames; i++)
            {
                var buffered = line[at];
                var x = output[i];
                line[at] = x + buffered * 0.5f;
                output[i] = buffered - x;
                if (++at == line.Length) at = 0;
            }
        }
        return output;
    }
}
