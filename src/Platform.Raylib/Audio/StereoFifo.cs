namespace Vantor.Platform.Raylib;

/// <summary>
/// Mixed sound waiting for the sound card, as a ring of interleaved stereo frames. When more arrives than it
/// holds, the oldest goes: after a hitch the game catches up with the present instead of lagging from then on.
/// </summary>
public sealed class StereoFifo(int capacityFrames)
{
    readonly float[] ring = new float[2 * capacityFrames];
    int start;
    int count;

    /// <summary>Frames waiting.</summary>
    public int Count => count;

    public int Capacity => capacityFrames;

    public void Write(ReadOnlySpan<float> stereo)
    {
        var frames = stereo.Length / 2;
        if (frames >= capacityFrames)
        {
            stereo = stereo[^(2 * capacityFrames)..];
            frames = capacityFrames;
        }
        var overflow = count + frames - capacityFrames;
        if (overflow > 0) Drop(overflow);
        var end = (start + count) % capacityFrames;
        var first = Math.Min(frames, capacityFrames - end);
        stereo[..(2 * first)].CopyTo(ring.AsSpan(2 * end));
        stereo[(2 * first)..].CopyTo(ring);
        count += frames;
    }

    /// <summary>Fills <paramref name="into"/> with the oldest frames, padding with silence when too few wait.</summary>
    public void Read(Span<float> into)
    {
        var frames = Math.Min(into.Length / 2, count);
        var first = Math.Min(frames, capacityFrames - start);
        ring.AsSpan(2 * start, 2 * first).CopyTo(into);
        ring.AsSpan(0, 2 * (frames - first)).CopyTo(into[(2 * first)..]);
        into[(2 * frames)..].Clear();
        Drop(frames);
    }

    void Drop(int frames)
    {
        start = (start + frames) % capacityFrames;
        count -= frames;
    }
}
