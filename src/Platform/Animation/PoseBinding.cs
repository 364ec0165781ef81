namespace Vantor.Platform;

/// <summary>A clip's tracks resolved on one animated object: each track paired with the channel it drives.</summary>
internal sealed class PoseBinding(AnimationClip clip, PoseBinding.Entry[] entries)
{
    internal readonly record struct Entry(int Channel, ClipTrack Track);

    public AnimationClip Clip { get; } = clip;

    public Entry[] Entries { get; } = entries;
}
