using System.Numerics;

namespace Vantor.Platform;

/// <summary>
/// An animation authored in code: tracks on child transforms and properties, and events at times. Clips are
/// shared assets; each animated object keeps its own playback state.
/// </summary>
public sealed class AnimationClip
{
    readonly List<ClipTrack> tracks = new();
    readonly List<ClipEvent> events = new();
    float? length;
    float? keyedLength;

    public AnimationClip(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        Name = name;
    }

    public string Name { get; }

    /// <summary>What the clip does past its end when nothing above it says otherwise. Default: once.</summary>
    public WrapMode WrapMode { get; set; }

    /// <summary>Seconds. Unless set, the time of the last key or event.</summary>
    public float Length
    {
        // Read many times a frame, so the keyed length is worked out once, again only when tracks or events are added.
        get => length ?? (keyedLength ??= Math.Max(tracks.Count == 0 ? 0f : tracks.Max(t => t.EndTime), events.Count == 0 ? 0f : events[^1].Time));
        set
        {
            if (!float.IsFinite(value) || value < 0f) throw new ArgumentOutOfRangeException(nameof(value), value, "A clip's length is a finite number of seconds, 0 or more.");
            length = value;
        }
    }

    public IReadOnlyList<ClipTrack> Tracks => tracks;

    /// <summary>Events sorted by time.</summary>
    public IReadOnlyList<ClipEvent> Events => events;

    public AnimationClip PositionTrack(string path, params Key<Vector3>[] keys) =>
        Add(ClipTrack.FromVectors(path, TrackChannel.Position, keys));

    /// <summary>Rotation keyed as Euler angles in degrees, so a key can turn more than half a circle.</summary>
    public AnimationClip RotationTrack(string path, params Key<Vector3>[] keys) =>
        Add(ClipTrack.FromVectors(path, TrackChannel.Rotation, keys));

    public AnimationClip ScaleTrack(string path, params Key<Vector3>[] keys) =>
        Add(ClipTrack.FromVectors(path, TrackChannel.Scale, keys));

    public AnimationClip FloatTrack(string path, AnimatedProperty<float> property, params Key<float>[] keys)
    {
        ArgumentNullException.ThrowIfNull(property);
        return Add(ClipTrack.FromFloats(path, property, keys));
    }

    public AnimationClip ColorTrack(string path, AnimatedProperty<Color> property, params Key<Color>[] keys)
    {
        ArgumentNullException.ThrowIfNull(property);
        return Add(ClipTrack.FromColors(path, property, keys));
    }

    /// <summary>Calls <paramref name="function"/> by name on the animated object's components when playback passes <paramref name="time"/>.</summary>
    public AnimationClip AddEvent(float time, string function, string? argument = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(function);
        if (!float.IsFinite(time) || time < 0f) throw new ArgumentOutOfRangeException(nameof(time), time, "An event's time is a finite number of seconds, 0 or more.");
        var at = events.FindLastIndex(e => e.Time <= time) + 1;
        events.Insert(at, new ClipEvent(time, function, argument));
        keyedLength = null;
        return this;
    }

    AnimationClip Add(ClipTrack track)
    {
        ArgumentNullException.ThrowIfNull(track.Path);
        tracks.Add(track);
        keyedLength = null;
        return this;
    }
}
