using System.Numerics;
using Quellmark.Configuration;
using Vantor.Platform;

namespace Vantor;

/// <summary>Turns the player body (yaw) and the camera (pitch) from the look axes, scaled by the field of view.</summary>
public sealed class MouseLook : Behaviour
{
    public enum RotationAxes { MouseXAndY = 0, MouseX = 1, MouseY = 2 }

    [NotAuthored] public ConfigHandler? configHandler;
    /// <summary>The body that yaws, in <see cref="RotationAxes.MouseXAndY"/> mode. Required there.</summary>
    public Transform? player;
    public RotationAxes axes = RotationAxes.MouseXAndY;
    /// <summary>Use the camera on this object, and lock the cursor at start.</summary>
    public bool isLocalCamera;
    /// <summary>Eases the view towards the mouse; the options screen's mouse smoothing overrides it. Default false.</summary>
    public bool smoothLook;
    public float smoothTime = 5f;
    public float sensitivityX = 15f;
    public float sensitivityY = 15f;
    public float minimumX = -60f;
    public float maximumX = 60f;
    public float minimumY = -60f;
    public float maximumY = 60f;
    /// <summary>One-frame additions to the angles, in degrees; cleared after each update.</summary>
    [NotAuthored] public float offsetY, offsetX;
    /// <summary>Accumulated yaw and pitch in degrees (saved with the game).</summary>
    public float rotationX, rotationY;
    [NotAuthored] public Quaternion originalRotation, playerOriginalRotation;
    [NotAuthored] public Camera? mainCamera;

    protected override void OnStart()
    {
        if (FindAll<ILevelManager>().FirstOrDefault() is Component manager) configHandler = manager.Get<ConfigHandler>();
        if (isLocalCamera)
        {
            mainCamera = Get<Camera>();
            Cursor.Visible = false;
            Cursor.LockState = CursorLockMode.Locked;
        }
        else mainCamera = Camera.Main;
        var body = Get<RigidBody>();
        if (body != null) body.FreezeRotation = true;
        // Zero yaw and pitch mean this pose, so the object must already have its resting rotation
        // when this runs.
        originalRotation = Transform.LocalRotation;
        playerOriginalRotation = player != null ? player.LocalRotation : Quaternion.Identity;
    }

    protected override void OnFrame()
    {
        ReadSensitivity();
        if (LookOptions.MouseSmoothing is { } smoothing) smoothLook = smoothing;
        var pitchSign = LookOptions.InvertY ? -1f : 1f;
        if (Cursor.LockState != CursorLockMode.Locked) return;
        var fov = mainCamera != null ? mainCamera.FieldOfView : 60f;
        switch (axes)
        {
            case RotationAxes.MouseXAndY:
                rotationX = ClampAngle(rotationX + offsetX + Input.GetAxis("Mouse X") * sensitivityX / 30f * fov, minimumX, maximumX);
                rotationY = ClampAngle(rotationY + offsetY + pitchSign * Input.GetAxis("Mouse Y") * sensitivityY / 30f * fov, minimumY, maximumY);
                Turn(player, playerOriginalRotation * Yaw());
                Turn(Transform, originalRotation * Pitch());
                break;
            case RotationAxes.MouseX:
                rotationX = ClampAngle(rotationX + offsetX + Input.GetAxis("Mouse X") * sensitivityX / 60f * fov, minimumX, maximumX);
                Transform.LocalRotation = originalRotation * Yaw();
                break;
            default:
                rotationY = ClampAngle(rotationY + offsetY + pitchSign * Input.GetAxis("Mouse Y") * sensitivityY / 60f * fov, minimumY, maximumY);
                Transform.LocalRotation = originalRotation * Pitch();
                break;
        }
        offsetX = 0f;
        offsetY = 0f;
    }

    void ReadSensitivity()
    {
        if (configHandler == null || !configHandler.ContainsSectionKey("Game", "Sensitivity")) return;
        var s = configHandler.Deserialize("Game", "Sensitivity", 0f);
        // Zero counts as no setting. Below, an axis whose own sensitivity is 0 stays switched off
        // whatever the setting says.
        if (s == 0f) return;
        if (sensitivityX != 0f) sensitivityX = s;
        if (sensitivityY != 0f) sensitivityY = s;
    }

    Quaternion Yaw() => Rotations.AngleAxis(rotationX, Vector3.UnitY);

    Quaternion Pitch() => Rotations.AngleAxis(rotationY, -Vector3.UnitX);

    void Turn(Transform? target, Quaternion to)
    {
        if (target == null) return;
        // With smoothing, a larger smoothTime turns faster: 5 in a 0.02 s frame covers 0.1 of the
        // remaining way.
        target.LocalRotation = smoothLook ? Rotations.Slerp(target.LocalRotation, to, smoothTime * Time.FrameTime) : to;
    }

    public Vector2 GetRotation() => new(rotationX, rotationY);

    /// <summary>
    /// Only stores the angles; the next frame with a locked cursor clamps and applies them.
    /// </summary>
    public void SetRotation(Vector2 rotation)
    {
        rotationX = rotation.X;
        rotationY = rotation.Y;
    }

    /// <summary>Brings the angle inside one turn, then clamps it to [<paramref name="min"/>, <paramref name="max"/>].</summary>
    public static float ClampAngle(float angle, float min, float max)
    {
        // Limits of -360 and 360 let yaw run on freely, as 370 becomes 10. Only one turn is
        // removed, so 800 becomes 440 and is then clamped.
        if (angle < -360f) angle += 360f;
        if (angle > 360f) angle -= 360f;
        return Math.Clamp(angle, min, max);
    }
}
