using System.Numerics;
using Quellmark.Configuration;
using Vantor.Platform;

namespace Vantor;

/// <summary>Leans the camera left and right, unless a wall is too close on that side, and zooms the field of view.</summary>
public sealed class PlayerFunctions : Behaviour
{
    public enum LeanDirections { Normal = 0, Left = 1, Right = 2 }

    [NotAuthored] public InputController? inputManager;
    public LayerMask LeanMask = LayerMask.DefaultRaycast;
    /// <summary>Length of the wall test, in metres.</summary>
    public float LeanRay = 1f;
    /// <summary>Degrees of roll at full lean.</summary>
    public float LeanAngle = 15f;
    /// <summary>Sideways camera offset at full lean, in metres.</summary>
    public float LeanPos = 0.4f;
    public float LeanSpeed = 5f;
    public float LeanBackSpeed = 5f;
    /// <summary>A wall closer than this blocks the lean, in metres.</summary>
    public float LeanBackDistance = 0.6f;
    public float ZoomSpeed = 5f;
    public float NormalFOV = 60f;
    public float ZoomFOV = 40f;
    /// <summary>Where the inventory drops items, when set.</summary>
    public Transform? inventoryDropPos;
    [NotAuthored] public KeyCode ZoomKey, LeanRight, LeanLeft;
    [NotAuthored] public Camera? MainCamera, WeaponCamera;
    [NotAuthored] public Hit hit;
    public bool zoomEnabled = true;

    protected override void OnStart()
    {
        var registry = Get<ScriptManager>();
        if (registry != null)
        {
            MainCamera = registry.MainCamera;
            WeaponCamera = registry.ArmsCamera;
            inputManager = registry.GetScript<InputController>();
        }
        else
        {
            MainCamera = Transform.Root.FindInChildren<Camera>(true);
            inputManager = Singleton<InputController>.Instance;
        }
    }

    protected override void OnFrame()
    {
        if (inputManager != null && inputManager.HasInputs())
        {
            LeanLeft = inputManager.GetInput("LeanLeft");
            LeanRight = inputManager.GetInput("LeanRight");
            ZoomKey = inputManager.GetInput("Zoom");
        }
        FollowFieldOfViewOption();
        if (MainCamera == null) return;
        LeanUpdate(MainCamera.Transform);
        if (!zoomEnabled) return;
        var target = Input.GetKey(ZoomKey) ? ZoomFOV : NormalFOV;
        var t = ZoomSpeed * Time.FrameTime;
        MainCamera.FieldOfView = GameMath.Lerp(MainCamera.FieldOfView, target, t);
        if (WeaponCamera != null) WeaponCamera.FieldOfView = GameMath.Lerp(MainCamera.FieldOfView, target, t);
    }

    // The zoom narrows the view by the same ratio whatever field of view the player chose.
    void FollowFieldOfViewOption()
    {
        if (LookOptions.FieldOfView is not { } chosen || chosen == NormalFOV || NormalFOV <= 0f) return;
        ZoomFOV *= chosen / NormalFOV;
        NormalFOV = chosen;
    }

    /// <summary>Right, then left, every frame; holding both keys reaches neither side fully.</summary>
    void LeanUpdate(Transform camera)
    {
        var origin = camera.Parent != null ? camera.Parent : camera;
        Lean(camera, Input.GetKey(LeanRight) && SideIsFree(origin, origin.Right) ? LeanDirections.Right : LeanDirections.Normal);
        Lean(camera, Input.GetKey(LeanLeft) && SideIsFree(origin, -origin.Right) ? LeanDirections.Left : LeanDirections.Normal);
    }

    bool SideIsFree(Transform origin, Vector3 side)
    {
        // Trigger volumes (ladders, water) are no wall.
        if (!Physics.Raycast(origin.Position, side, out hit, LeanRay, LeanMask, hitTriggers: false)) return true;
        return hit.Distance > LeanBackDistance;
    }

    void Lean(Transform camera, LeanDirections direction)
    {
        var t = LeanSpeed * Time.FrameTime;
        switch (direction)
        {
            case LeanDirections.Right:
                camera.LocalRotation = Rotations.Slerp(camera.LocalRotation, Rotations.Euler(0f, 0f, -LeanAngle), t);
                camera.LocalPosition = Vectors.Lerp(camera.LocalPosition, new Vector3(LeanPos, 0f, 0f), t);
                break;
            case LeanDirections.Left:
                camera.LocalRotation = Rotations.Slerp(camera.LocalRotation, Rotations.Euler(0f, 0f, LeanAngle), t);
                camera.LocalPosition = Vectors.Lerp(camera.LocalPosition, new Vector3(-LeanPos, 0f, 0f), t);
                break;
            default:
                camera.LocalRotation = Rotations.Slerp(camera.LocalRotation, Quaternion.Identity, LeanBackSpeed * Time.FrameTime);
                camera.LocalPosition = Vectors.Lerp(camera.LocalPosition, Vector3.Zero, t);
                break;
        }
    }
}
