using Vantor.Platform;

namespace Vantor;

/// <summary>One HUD icon over a world object: it follows the object's screen point and fades in and out.</summary>
public sealed class FloatingIcon : Behaviour
{
    public FloatingIcon() => fader = new UIFader(this);

    [NotAuthored] public readonly UIFader fader;

    /// <summary>The object the icon marks; set by the manager.</summary>
    [NotAuthored] public SceneObject? FollowObject;

    /// <summary>Cleared to hide the icon at once, whatever its fade.</summary>
    [NotAuthored] public bool isVisible = true;

    public void SetIconVisible(bool state) => isVisible = state;
}
