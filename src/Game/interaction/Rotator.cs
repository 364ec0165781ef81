using System.Numerics;
using Vantor.Platform;

namespace Vantor;

/// <summary>Turns its object about one of its own axes at a steady speed, in real time, so it keeps turning while the game is paused.</summary>
public sealed class Rotator : Behaviour
{
#pragma warning disable CS8981 // The level data names the axis type so.
    public enum axis { X = 0, Y = 1, Z = 2 }
#pragma warning restore CS8981

    /// <summary>Default <see cref="axis.Y"/>.</summary>
    public axis rotateAxis = axis.Y;

    /// <summary>Degrees per second. Default 90.</summary>
    public float rotateSpeed = 90f;

    /// <summary>Turn the other way. Default false.</summary>
    public bool inverse;

    [NotAuthored] public Timekeeper timekeeper = new();

    protected override void OnFrame()
    {
        timekeeper.UpdateTime();
        var degrees = rotateSpeed * timekeeper.deltaTime * (inverse ? -1f : 1f);
        var around = rotateAxis switch { axis.X => Vector3.UnitX, axis.Z => Vector3.UnitZ, _ => Vector3.UnitY };
        Transform.LocalRotation *= Rotations.AngleAxis(degrees, around);
    }
}
