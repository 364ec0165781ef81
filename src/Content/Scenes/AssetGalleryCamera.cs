using System.Numerics;
using Vantor.Platform;

namespace Vantor.Content;

/// <summary>
/// Looks round the asset gallery: hold the right mouse button to turn, WASD to walk, and keys 1 to 9 jump to the
/// gallery's stations. The pointer stays free otherwise, so the sound list can be clicked.
/// </summary>
public sealed class AssetGalleryCamera : Behaviour
{
    /// <summary>One place to look from: where the eye is and what it looks at.</summary>
    public readonly record struct Station(Vector3 Eye, Vector3 Target);

    public Station[] Stations = [];

    /// <summary>Metres per second. Default 2.5.</summary>
    public float Speed = 2.5f;

    /// <summary>Degrees per unit of look axis. Default 120.</summary>
    public float LookSpeed = 120f;

    /// <summary>The station it starts at. Default 0.</summary>
    public int StartStation;

    float yaw, pitch;

    protected override void OnStart()
    {
        if (Stations.Length > 0) GoTo(Math.Clamp(StartStation, 0, Stations.Length - 1));
        ReadAngles();
    }

    protected override void OnFrame()
    {
        for (var i = 0; i < Math.Min(Stations.Length, 9); i++)
            if (Input.GetKeyDown(KeyCode.Alpha1 + i)) GoTo(i);
        var looking = Input.GetMouseButton(1);
        Cursor.LockState = looking ? CursorLockMode.Locked : CursorLockMode.None;
        if (looking)
        {
            yaw += Input.GetAxis("Mouse X") * LookSpeed;
            pitch = Math.Clamp(pitch - Input.GetAxis("Mouse Y") * LookSpeed, -85f, 85f);
            Transform.Rotation = Rotations.Euler(pitch, yaw, 0f);
        }
        var move = new Vector3(Input.GetAxisRaw("Horizontal"), 0f, Input.GetAxisRaw("Vertical"));
        if (move.LengthSquared() > 1f) move = Vector3.Normalize(move);
        Transform.Position += Vector3.Transform(move, Rotations.Euler(0f, yaw, 0f)) * (Speed * Time.FrameTime);
    }

    protected override void OnDisabled() => Cursor.LockState = CursorLockMode.None;

    void GoTo(int index)
    {
        Transform.Position = Stations[index].Eye;
        Transform.LookAt(Stations[index].Target);
        ReadAngles();
    }

    void ReadAngles()
    {
        var e = Transform.EulerAngles;
        yaw = e.Y;
        pitch = GameMath.DeltaAngle(0f, e.X);
    }
}
