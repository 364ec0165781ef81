namespace Vantor.Platform;

/// <summary>
/// The ears of the scene, normally on the main camera. With several, the one switched on last hears; with none,
/// the main camera does, and failing that the world origin facing +Z.
/// </summary>
public sealed class AudioListener : Behaviour
{
    static readonly List<AudioListener> active = new();

    public static AudioListener? Current => active.Count > 0 ? active[^1] : null;

    /// <summary>Where 3-D sources are heard from this frame.</summary>
    public static ListenerPose CurrentPose()
    {
        var listener = Current;
        if (listener is not null) return PoseOf(listener.Transform);
        var camera = Camera.Main;
        return camera ? PoseOf(camera!.Transform) : ListenerPose.Origin;
    }

    static ListenerPose PoseOf(Transform t) => new(t.Position, t.Right);

    internal override void EngineActivate()
    {
        active.Remove(this);
        active.Add(this);
    }

    internal override void EngineDeactivate() => active.Remove(this);
}
