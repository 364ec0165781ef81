using System.Numerics;

namespace Vantor.Platform;

/// <summary>
/// Root motion: the position and rotation tracks a clip has on the animated object itself describe how far the
/// character travels. They are not written to the object; the animator turns them into a move per frame.
/// </summary>
internal static class RootMotion
{
    // A frame that spans more whole passes than this (a stall on a short clip) moves only that far.
    const int MaxWholePasses = 64;

    public static bool IsRootTrack(ClipTrack track) =>
        track.Path.Length == 0 && track.Channel is TrackChannel.Position or TrackChannel.Rotation;

    /// <summary>
    /// The move from running time <paramref name="from"/> to <paramref name="to"/>: the position change in the
    /// object's own frame at the start, and the turn. A loop wraps through its end (the travel of each pass adds up).
    /// </summary>
    public static (Vector3 Position, Quaternion Rotation) Delta(AnimationClip clip, float from, float to, bool loop)
    {
        var length = clip.Length;
        if (length <= 0f || from == to || !HasRootTracks(clip)) return (Vector3.Zero, Quaternion.Identity);
        if (!loop)
            return Segment(clip, Math.Clamp(from, 0f, length), Math.Clamp(to, 0f, length));

        var forward = to > from;
        var firstPass = MathF.Floor(from / length);
        var lastPass = MathF.Floor(to / length);
        var fromLocal = Math.Clamp(from - firstPass * length, 0f, length);
        var toLocal = Math.Clamp(to - lastPass * length, 0f, length);
        if (firstPass == lastPass) return Segment(clip, fromLocal, toLocal);

        // Leave the first pass through its end, cross whole passes, enter the last one from its start.
        var passEnd = forward ? length : 0f;
        var passStart = forward ? 0f : length;
        var move = Segment(clip, fromLocal, passEnd);
        var whole = Segment(clip, passStart, passEnd);
        var wholePasses = Math.Min(MathF.Abs(lastPass - firstPass) - 1f, MaxWholePasses);
        for (var i = 0; i < wholePasses; i++) move = Then(move, whole);
        return Then(move, Segment(clip, passStart, toLocal));
    }

    static (Vector3, Quaternion) Then((Vector3 Position, Quaternion Rotation) first, (Vector3 Position, Quaternion Rotation) second) =>
        (first.Position + Vector3.Transform(second.Position, first.Rotation), Quaternion.Normalize(first.Rotation * second.Rotation));

    static (Vector3, Quaternion) Segment(AnimationClip clip, float a, float b)
    {
        var (pa, ra) = Sample(clip, a);
        var (pb, rb) = Sample(clip, b);
        var inverse = Quaternion.Inverse(ra);
        return (Vector3.Transform(pb - pa, inverse), Quaternion.Normalize(inverse * rb));
    }

    static (Vector3 Position, Quaternion Rotation) Sample(AnimationClip clip, float time)
    {
        var position = Vector3.Zero;
        var rotation = Quaternion.Identity;
        var tracks = clip.Tracks;
        for (var i = 0; i < tracks.Count; i++)
        {
            var track = tracks[i];
            if (!IsRootTrack(track)) continue;
            if (track.Channel == TrackChannel.Position)
            {
                var v = track.Sample(time);
                position = new Vector3(v.X, v.Y, v.Z);
            }
            else rotation = track.SampleRotation(time);
        }
        return (position, rotation);
    }

    static bool HasRootTracks(AnimationClip clip)
    {
        var tracks = clip.Tracks;
        for (var i = 0; i < tracks.Count; i++)
            if (IsRootTrack(tracks[i])) return true;
        return false;
    }
}
