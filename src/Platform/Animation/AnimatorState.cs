namespace Vantor.Platform;

/// <summary>A state of an animator layer: the clip it plays, how fast, whether it loops, and where it can go.</summary>
public sealed class AnimatorState
{
    readonly List<AnimatorTransition> transitions = new();

    internal AnimatorState(string name, AnimationClip? clip)
    {
        Name = name;
        Clip = clip;
        Loop = clip?.WrapMode is WrapMode.Loop or WrapMode.PingPong;
    }

    public string Name { get; }

    /// <summary>The clip; a state without one holds the pose and lasts no time.</summary>
    public AnimationClip? Clip { get; }

    /// <summary>Playback speed. Default 1.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>A float parameter the speed is multiplied by, or null.</summary>
    public string? SpeedParameter { get; set; }

    /// <summary>Whether the clip loops; otherwise it holds its last frame. Default: loops when the clip's wrap mode does.</summary>
    public bool Loop { get; set; }

    /// <summary>Tried in order; the first that may go is taken.</summary>
    public IReadOnlyList<AnimatorTransition> Transitions => transitions;

    public AnimatorTransition AddTransition(AnimatorState to)
    {
        ArgumentNullException.ThrowIfNull(to);
        var transition = new AnimatorTransition(to);
        transitions.Add(transition);
        return transition;
    }
}
