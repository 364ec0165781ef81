using System.Numerics;
using Vantor.Platform;

namespace Vantor.Content.Levels.House;

/// <summary>
/// A lid or door that a lock lets go of: <see cref="Open"/> swings it to <see cref="OpenAngles"/> with its sound.
/// Stays open; a save restores it through the lock's own event.
/// </summary>
public sealed class SwingOpen : Behaviour
{
    /// <summary>Local Euler angles when open.</summary>
    public Vector3 OpenAngles;

    /// <summary>Degrees a second. Default 160.</summary>
    public float Speed = 160f;

    public AudioClip? OpenSound;

    [NotAuthored] public bool isOpen;

    public void Open()
    {
        if (isOpen) return;
        isOpen = true;
        if (OpenSound != null) Audio.PlayAtPoint(OpenSound, Transform.Position, 1f);
    }

    protected override void OnFrame()
    {
        if (!isOpen) return;
        var target = Rotations.Euler(OpenAngles.X, OpenAngles.Y, OpenAngles.Z);
        Transform.LocalRotation = Rotations.RotateTowards(Transform.LocalRotation, target, Speed * Time.FrameTime);
    }
}
