using System.Numerics;

namespace Vantor.Platform;

/// <summary>Every sound started while it is installed on the audio system, in order (tests read it).</summary>
public sealed class AudioRecorder
{
    readonly List<AudioPlay> plays = new();

    public IReadOnlyList<AudioPlay> Plays => plays;

    /// <summary>The plays of the clip named <paramref name="clipName"/>.</summary>
    public IEnumerable<AudioPlay> OfClip(string clipName) => plays.Where(p => p.Clip.Name == clipName);

    public void Clear() => plays.Clear();

    internal void Add(AudioPlay play) => plays.Add(play);
}

/// <summary>
/// One started sound: the frame, how it started, the clip, its volume (source volume times one-shot scale), the
/// source's world position, its spatial blend, the distance gain against the listener at that moment, and the source.
/// </summary>
public readonly record struct AudioPlay(
    long Frame,
    AudioPlayKind Kind,
    AudioClip Clip,
    float Volume,
    Vector3 Position,
    float SpatialBlend,
    float DistanceGain,
    string SourcePath,
    AudioSource Source);
