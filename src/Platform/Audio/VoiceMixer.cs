namespace Vantor.Platform;

/// <summary>
/// Adds one voice into an interleaved stereo buffer: resampled by linear interpolation (pitch and clip rate),
/// looped or stopped at the end, with the gain ramped across the block so volume and pan changes do not click.
/// </summary>
internal static class VoiceMixer
{
    /// <summary>
    /// Mixes up to <c>output.Length / 2</c> frames, advancing <paramref name="position"/> (clip frames) by
    /// <paramref name="step"/> per output frame. False once a non-looping voice has run past its clip's end.
    /// </summary>
    public static bool Mix(Span<float> output, AudioClip clip, ref double position, double step, bool loop, StereoGain from, StereoGain to)
    {
        var frames = output.Length / 2;
        var length = clip.FrameCount;
        if (length == 0) return false;
        var data = clip.SampleArray;
        var stereo = clip.Channels == 2;
        var pos = position;
        if (loop && (pos >= length || pos < 0)) pos = Wrap(pos, length);
        var inverse = frames > 0 ? 1f / frames : 0f;
        var dl = (to.Left - from.Left) * inverse;
        var dr = (to.Right - from.Right) * inverse;
        var gl = from.Left;
        var gr = from.Right;
        var playing = true;
        for (var i = 0; i < frames; i++)
        {
            if (pos >= length)
            {
                if (!loop) { playing = false; break; }
                pos -= length;
                if (pos >= length) pos = Wrap(pos, length);
            }
            var index = (int)pos;
            var frac = (float)(pos - index);
            var next = index + 1;
            // The last frame leans on the first when looping, otherwise on silence.
            var hasNext = next < length || loop;
            if (next >= length) next = 0;
            float left, right;
            if (stereo)
            {
                var a = 2 * index;
                var b = 2 * next;
                var l1 = hasNext ? data[b] : 0f;
                var r1 = hasNext ? data[b + 1] : 0f;
                left = data[a] + (l1 - data[a]) * frac;
                right = data[a + 1] + (r1 - data[a + 1]) * frac;
            }
            else
            {
                var s1 = hasNext ? data[next] : 0f;
                left = right = data[index] + (s1 - data[index]) * frac;
            }
            output[2 * i] += left * gl;
            output[2 * i + 1] += right * gr;
            gl += dl;
            gr += dr;
            pos += step;
        }
        if (playing && !loop && pos >= length) playing = false;
        position = pos;
        return playing;
    }

    static double Wrap(double pos, int length)
    {
        var wrapped = pos % length;
        return wrapped < 0 ? wrapped + length : wrapped;
    }
}
