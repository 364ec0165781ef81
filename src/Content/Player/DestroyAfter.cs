using Vantor.Platform;

namespace Vantor.Content.Player;

/// <summary>Removes a one-off effect (a splash) once it has played.</summary>
public sealed class DestroyAfter : Behaviour
{
    /// <summary>Seconds of game time. Default 2.</summary>
    public float Seconds = 2f;

    protected override void OnStart() => Destroy(Object, Seconds);
}
