using System.Numerics;
using Vantor.Platform;

namespace Vantor.Content;

/// <summary>Turns its object about the world up axis.</summary>
public sealed class Spinner : Behaviour
{
    /// <summary>Turn rate in degrees per second. Default 45.</summary>
    public float DegreesPerSecond = 45f;

    protected override void OnFrame() => Transform.Rotate(Vector3.UnitY, DegreesPerSecond * Time.FrameTime, Space.World);
}
