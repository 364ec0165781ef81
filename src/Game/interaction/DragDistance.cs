using Vantor.Platform;

namespace Vantor;

/// <summary>Carries this object at its own distance from the eye instead of where it was picked up.</summary>
public sealed class DragDistance : Behaviour
{
    /// <summary>Carrying distance in metres. Default 1.5.</summary>
    public float dragDistance = 1.5f;
}
