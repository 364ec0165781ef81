using Vantor.Platform;

namespace Vantor.Content.Levels;

/// <summary>The Sandbox's stand-in door: F (its use key) swings its open flag, which its title follows.</summary>
public sealed class SandboxDoor : Behaviour
{
    /// <summary>Whether the door stands open. Default false.</summary>
    public bool isOpened;

    /// <summary>What the use key calls on the object under the crosshair.</summary>
    public void UseObject() => isOpened = !isOpened;
}
