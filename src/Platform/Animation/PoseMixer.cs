namespace Vantor.Platform;

/// <summary>
/// The channels one animated object drives and the clips bound to them. Each frame: for each layer, add the
/// weighted samples of its clips and end the layer; then write the blended values once.
/// </summary>
internal sealed class PoseMixer(SceneObject root)
{
    readonly List<PoseChannel> channels = new();
    readonly Dictionary<(int Target, TrackChannel Kind, object? Property), int> channelIndex = new();
    readonly Dictionary<AnimationClip, PoseBinding> bindings = new(ReferenceEqualityComparer.Instance);

    /// <summary>
    /// Tracks on the object itself with a position or rotation stay unbound when <paramref name="skipRootMotion"/>:
    /// an animator hands those over as root motion instead of writing them.
    /// </summary>
    public PoseBinding Bind(AnimationClip clip, bool skipRootMotion)
    {
        if (bindings.TryGetValue(clip, out var bound)) return bound;
        var entries = new List<PoseBinding.Entry>(clip.Tracks.Count);
        foreach (var track in clip.Tracks)
        {
            if (skipRootMotion && RootMotion.IsRootTrack(track)) continue;
            var target = track.Path.Length == 0 ? root.Transform : root.Transform.Find(track.Path);
            if (target == null)
            {
                Debug.LogWarning($"Clip '{clip.Name}' on '{root.Path}': there is no child '{track.Path}'; its {track.Channel} track is skipped.");
                continue;
            }
            if (!CanDrive(target.Object, track))
            {
                Debug.LogWarning($"Clip '{clip.Name}' on '{root.Path}': '{target.Object.Name}' has nothing for its {track.Channel} track; it is skipped.");
                continue;
            }
            entries.Add(new PoseBinding.Entry(ChannelFor(target.Object, track), track));
        }
        bound = new PoseBinding(clip, [.. entries]);
        bindings[clip] = bound;
        return bound;
    }

    /// <summary>Forgets resolved tracks, for when bones were added or renamed after the first play.</summary>
    public void Unbind()
    {
        bindings.Clear();
        channels.Clear();
        channelIndex.Clear();
    }

    public void Add(PoseBinding binding, float localTime, float weight)
    {
        if (weight <= 0f) return;
        foreach (var entry in binding.Entries) channels[entry.Channel].Add(entry.Track, localTime, weight);
    }

    public void EndLayer(float layerWeight)
    {
        foreach (var channel in channels) channel.EndLayer(layerWeight);
    }

    public void Write()
    {
        foreach (var channel in channels) channel.Write();
    }

    int ChannelFor(SceneObject target, ClipTrack track)
    {
        var key = (target.Id, track.Channel, track.Property);
        if (channelIndex.TryGetValue(key, out var index)) return index;
        index = channels.Count;
        channels.Add(new PoseChannel(target, track.Channel, track.Property));
        channelIndex[key] = index;
        return index;
    }

    static bool CanDrive(SceneObject target, ClipTrack track) => track.Property switch
    {
        AnimatedProperty<float> p => p.Read(target).HasValue,
        AnimatedProperty<Color> p => p.Read(target).HasValue,
        _ => track.Channel is TrackChannel.Position or TrackChannel.Rotation or TrackChannel.Scale,
    };
}
