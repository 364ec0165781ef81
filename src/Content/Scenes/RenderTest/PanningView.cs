using Vantor.Platform;

namespace Vantor.Content;

/// <summary>Turns its object slowly from side to side about the world up axis, like someone sweeping a torch.</summary>
public sealed class PanningView : Behaviour
{
    float startYaw, phase;

    /// <summary>Degrees either side of the starting heading. Default 18.</summary>
    public float Sweep = 18f;

    /// <summary>Seconds for one sweep there and back. Default 12.</summary>
    public float Period = 12f;

    /// <summary>Fraction of the period to start at, 0 to 1. Default 0.</summary>
    public float StartPhase;

    protected override void OnStart()
    {
        var euler = Transform.EulerAngles;
        startYaw = euler.Y;
        phase = StartPhase * Period;
    }

    protected override void OnFrame()
    {
        phase += Time.FrameTime;
        var euler = Transform.EulerAngles;
        var yaw = startYaw + Sweep * MathF.Sin(phase / MathF.Max(0.1f, Period) * 2f * MathF.PI);
        Transform.Rotation = Rotations.Euler(euler.X, yaw, euler.Z);
    }
}
