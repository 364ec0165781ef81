using System.Numerics;
using Vantor.Platform;

namespace Vantor.Content.Levels;

/// <summary>
/// The Sandbox's stand-in player: looks with the mouse and walks with the bound movement keys while the game
/// manager lets it (a locked player stands still).
/// </summary>
public sealed class SandboxLook : Behaviour, IPlayerControllable
{
    /// <summary>Metres per second. Default 2.5.</summary>
    public float Speed = 2.5f;

    /// <summary>Degrees per unit of look axis. Default 120.</summary>
    public float LookSpeed = 120f;

    public bool controllable { get; set; } = true;

    float yaw, pitch;

    protected override void OnStart()
    {
        var e = Transform.EulerAngles;
        yaw = e.Y;
        pitch = GameMath.DeltaAngle(0f, e.X);
    }

    protected override void OnFrame()
    {
        if (!controllable) return;
        yaw += Input.GetAxis("Mouse X") * LookSpeed;
        pitch = Math.Clamp(pitch - Input.GetAxis("Mouse Y") * LookSpeed, -85f, 85f);
        Transform.Rotation = Rotations.Euler(pitch, yaw, 0f);
        var move = new Vector3(Axis("Right", "Left"), 0f, Axis("Forward", "Backward"));
        if (move.LengthSquared() > 1f) move = Vector3.Normalize(move);
        Transform.Position += Vector3.Transform(move, Rotations.Euler(0f, yaw, 0f)) * (Speed * Time.FrameTime);
    }

    static float Axis(string positive, string negative)
    {
        var bindings = Singleton<InputController>.Instance;
        if (bindings == null) return 0f;
        return (Input.GetKey(bindings.GetInput(positive)) ? 1f : 0f) - (Input.GetKey(bindings.GetInput(negative)) ? 1f : 0f);
    }
}
