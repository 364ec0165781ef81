using System.Numerics;
using Vantor.Platform;

namespace Vantor.Content;

/// <summary>Walks the camera with WASD and turns it with the mouse, for looking around test scenes.</summary>
public sealed class FlyCamera : Behaviour
{
    /// <summary>Metres per second. Default 3.</summary>
    public float Speed = 3f;

    /// <summary>Degrees per unit of look axis. Default 120.</summary>
    public float LookSpeed = 120f;

    float yaw, pitch;

    protected override void OnStart()
    {
        var e = Transform.EulerAngles;
        yaw = e.Y;
        pitch = GameMath.DeltaAngle(0f, e.X);
        Cursor.LockState = CursorLockMode.Locked;
        Cursor.Visible = false;
    }

    protected override void OnDisabled()
    {
        Cursor.LockState = CursorLockMode.None;
        Cursor.Visible = true;
    }

    protected override void OnFrame()
    {
        yaw += Input.GetAxis("Mouse X") * LookSpeed;
        pitch = Math.Clamp(pitch - Input.GetAxis("Mouse Y") * LookSpeed, -85f, 85f);
        Transform.Rotation = Rotations.Euler(pitch, yaw, 0f);
        var move = new Vector3(Input.GetAxisRaw("Horizontal"), 0f, Input.GetAxisRaw("Vertical"));
        if (move.LengthSquared() > 1f) move = Vector3.Normalize(move);
        var flat = Rotations.Euler(0f, yaw, 0f);
        Transform.Position += Vector3.Transform(move, flat) * (Speed * Time.FrameTime);
    }
}
