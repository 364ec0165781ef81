using System.Diagnostics.CodeAnalysis;
using Vantor.Platform;

namespace Vantor;

/// <summary>
/// Works dynamic objects by hand: from the frame the use key goes down on one until it is let go, the look axes
/// drive its hinge motor, slide or turn and the view does not turn. The hold breaks when the key is let go, when
/// the player walks <see cref="MaxHoldDistance"/> away, when the drag component picks something up, or when the
/// controls are locked (a pause, the inventory, the end of the level); the look is given back only to a player
/// whose controls are free, never under a menu.
/// </summary>
[SuppressMessage("Naming", "CA1708", Justification = "Field and kind names are the level data's own.")]
public sealed class DynamicObjectController : Behaviour
{
    [NotAuthored] public InputController? inputController;
    [NotAuthored] public Vantor_GameManager? gameManager;
    [NotAuthored] public DynamicObject? dynamicObj;
    [NotAuthored] public DelayEffect? delay;
    [NotAuthored] public Camera? mainCamera;

    /// <summary>Layers the hand ray can hit.</summary>
    public LayerMask CullLayers = LayerMask.Everything;

    /// <summary>Metres from the player at which a hold breaks.</summary>
    public float MaxHoldDistance = 2.5f;

    public float doorMoveSpeed = 1f;
    public float drawerMoveSpeed = 1f;
    public float leverMoveSpeed = 1f;

    [NotAuthored] public float RayLength;
    [NotAuthored] public string InteractLayer = "";
    [NotAuthored] public KeyCode UseKey;
    [NotAuthored] public SceneObject? raycastObject;
    [NotAuthored] public float mouseX;
    [NotAuthored] public float mouseY;
    [NotAuthored] public bool isOutOfDistance;
    [NotAuthored] public bool isOtherHolding;
    [NotAuthored] public bool isHolding;
    [NotAuthored] public bool isDynamic;
    [NotAuthored] public bool firstPass;
    /// <summary>The hold has switched the mouse look off and owes it back.</summary>
    [NotAuthored] public bool alrLock;

    InteractManager? interact;

    /// <summary>
    /// Services come from the ScriptManager on the same object; without one, the game manager and
    /// camera have fallbacks, but inputController stays null and OnFrame leaves UseKey unchanged.
    /// </summary>
    protected override void OnStart()
    {
        var registry = Get<ScriptManager>();
        gameManager = registry != null ? registry.m_GameManager : Singleton<Vantor_GameManager>.Instance;
        inputController = registry != null ? registry.m_InputController : null;
        mainCamera = registry != null ? registry.MainCamera : Camera.Main;
        delay = Transform.Root.Object.FindInChildren<DelayEffect>(true);
        interact = Get<InteractManager>();
        if (interact != null)
        {
            RayLength = interact.RaycastRange;
            InteractLayer = interact.InteractLayer;
        }
    }

    protected override void OnFrame()
    {
        if (inputController != null && inputController.HasInputs()) UseKey = inputController.GetInput("Use");
        // This frame's pointer movement works this frame's hold, so the first frame of a hold moves the object, not the view.
        mouseX = Input.GetAxis("Mouse X");
        mouseY = Input.GetAxis("Mouse Y");
        if (ControlsLocked)
        {
            if (isHolding || firstPass || alrLock) ReleaseObject();
            return;
        }
        // The drag component reports its hold through the interaction ray.
        isOtherHolding = interact != null && interact.isHeld;
        WorkHeldObject();
        FollowHold();
        if (isOutOfDistance) ReleaseObject();
        AimRay();
    }

    // The interaction ray is out of use while a menu, the inventory or an end panel has the player.
    bool ControlsLocked => interact != null && interact.inUse;

    void WorkHeldObject()
    {
        if (raycastObject == null || isOtherHolding || !isDynamic || isOutOfDistance || dynamicObj == null) return;
        if (Input.GetKey(UseKey))
        {
            if (!firstPass) FirstPass();
            UseDynamicObject(dynamicObj.dynamicType);
            isHolding = true;
        }
        else if (isHolding) ReleaseObject();
    }

    void FollowHold()
    {
        if (isHolding && dynamicObj != null)
        {
            if (!alrLock && gameManager != null) gameManager.LockScript<MouseLook>(false);
            alrLock = true;
            if (delay != null) delay.isEnabled = false;
            dynamicObj.isHolding = true;
            isOutOfDistance = (dynamicObj.Transform.Position - Transform.Root.Position).Length() >= MaxHoldDistance;
            return;
        }
        GiveLookBack();
        if (dynamicObj != null) dynamicObj.isHolding = false;
    }

    // Only what the hold took, and only to a player who may look around: a menu opened meanwhile keeps it off.
    void GiveLookBack()
    {
        if (!alrLock) return;
        alrLock = false;
        if (gameManager != null && !ControlsLocked && gameManager.CheckController()) gameManager.LockScript<MouseLook>(true);
    }

    /// <summary>
    /// Changes the target only while nothing is held, so the hold survives when the ray slides off
    /// a moving door.
    /// </summary>
    void AimRay()
    {
        if (mainCamera == null) return;
        var ray = mainCamera.ViewportRay(new System.Numerics.Vector2(0.5f, 0.5f));
        // Trigger volumes (ladders, water, objective zones) are not in the hand's way.
        if (Physics.Raycast(ray, out var hit, RayLength, CullLayers, hitTriggers: false) && !isHolding)
        {
            if (IsDynamicObject(hit))
            {
                raycastObject = hit.Object;
                dynamicObj = hit.Object.Get<DynamicObject>();
                isDynamic = true;
            }
            else if (raycastObject != null)
            {
                raycastObject = null;
                isDynamic = false;
            }
        }
        else if (raycastObject != null && !isHolding)
        {
            // Clearing raycastObject alone is enough to stop WorkHeldObject; dynamicObj stays, and
            // FollowHold keeps its isHolding false.
            raycastObject = null;
        }
    }

    /// <summary>
    /// Both the layer and the component are needed: a DynamicObject on another layer cannot be
    /// worked by hand.
    /// </summary>
    public bool IsDynamicObject(Hit hit) =>
        hit.Object.Layer == Layers.NameToLayer(InteractLayer) && hit.Object.Get<DynamicObject>() != null;

    public void FirstPass()
    {
        // The bar must be set to this valve's own progress before IsValve copies it back, or the
        // valve would take over whatever value the bar last held.
        if (dynamicObj != null && dynamicObj.dynamicType == DynamicObject.Type_Dynamic.Valve) ValvePass();
        firstPass = true;
    }

    public void UseDynamicObject(DynamicObject.Type_Dynamic type)
    {
        switch (type)
        {
            case DynamicObject.Type_Dynamic.Door:
                IsDoor();
                break;
            case DynamicObject.Type_Dynamic.Drawer:
            case DynamicObject.Type_Dynamic.MovableInteract:
                // Movables share the drawer's slide; SetUpByType gives them a normal use type and
                // mouse interaction, so they pass its checks.
                IsDrawer();
                break;
            case DynamicObject.Type_Dynamic.Lever:
                IsLever();
                break;
            case DynamicObject.Type_Dynamic.Valve:
                IsValve();
                break;
        }
    }

    /// <summary>False for a locked or jammed object the player has no key for; then its hint shows.</summary>
    public bool GetDynamicUseType()
    {
        // Callers rely on this null check: once the method returns true, they use dynamicObj
        // without testing it.
        if (dynamicObj == null) return false;
        // The key alone is enough here, even while UnlockWait has yet to clear isLocked.
        if (dynamicObj.hasKey || dynamicObj.useType is not (DynamicObject.Type_Use.Locked or DynamicObject.Type_Use.Jammed)) return true;
        if (dynamicObj.customText.Length > 0 && gameManager != null) gameManager.ShowHint(dynamicObj.customText, 3f);
        return false;
    }

    public void IsDoor()
    {
        if (!GetDynamicUseType() || dynamicObj!.interactType != DynamicObject.Type_Interact.Mouse) return;
        // The axis sets speed and direction, while the force stays constant: at speed 1 an axis of
        // 0.5 gives velocity 5 with force 10, and an axis of 0 gives velocity 0 with the same
        // force.
        Drive(mouseX * doorMoveSpeed * 10f, doorMoveSpeed * 10f);
    }

    public void IsLever()
    {
        // There is no lock check, since SetUpByType leaves levers unlocked.
        if (dynamicObj == null || dynamicObj.interactType != DynamicObject.Type_Interact.Mouse) return;
        Drive(mouseY * leverMoveSpeed * 10f, leverMoveSpeed * 10f);
    }

    /// <summary>
    /// Expects dynamicObj to be set, which both callers check first. For a door, DoorFrame sets
    /// UseMotor from isHolding each frame, so the motor stops after the release.
    /// </summary>
    void Drive(float targetVelocity, float force)
    {
        var hinge = dynamicObj!.Joint;
        if (hinge == null) return;
        hinge.Motor = new JointMotor(targetVelocity, force);
        hinge.UseMotor = true;
    }

    public void IsDrawer()
    {
        if (!GetDynamicUseType() || dynamicObj!.interactType != DynamicObject.Type_Interact.Mouse) return;
        var move = (dynamicObj.reverseMove ? -mouseY : mouseY) * drawerMoveSpeed;
        var local = dynamicObj.Transform.LocalPosition;
        var range = dynamicObj.minMaxMove;
        // An axis of 0.5 at speed 1 moves the part 0.05, so from 0.38 in a range of 0 to 0.4 it
        // stops at 0.4. The range needs its minimum no greater than its maximum, because
        // Math.Clamp throws otherwise.
        if (dynamicObj.moveWithX) local.X = Math.Clamp(local.X + move * 0.1f, range.X, range.Y);
        else local.Z = Math.Clamp(local.Z + move * 0.1f, range.X, range.Y);
        // The vector is a copy, so the slide takes effect only when it is written back.
        dynamicObj.Transform.LocalPosition = local;
    }

    public void IsValve()
    {
        if (dynamicObj == null || dynamicObj.rotateValue >= 1f) return;
        // The turn is only for show: progress comes from the manager's bar, and ValveFrame raises
        // InteractEvent once it reaches 1.
        dynamicObj.Transform.Rotate(System.Numerics.Vector3.UnitZ, -dynamicObj.valveTurnSpeed);
        if (gameManager != null) dynamicObj.rotateValue = ValveShare(gameManager.ValveSlider);
    }

    // The manager's bar runs to its maximum (10); the valve counts its progress from 0 to 1.
    public void ValvePass()
    {
        if (dynamicObj == null || dynamicObj.rotateValue >= 1f || gameManager == null) return;
        var bar = gameManager.ValveSlider;
        // Resumes a half-turned valve: progress 0.4 on a bar of 10 starts at 4, and a turn time of
        // 5 seconds gives 0.5 seconds per unit.
        gameManager.NewValveSlider(dynamicObj.rotateValue * bar.MaxValue, dynamicObj.valveTurnTime / bar.MaxValue);
    }

    /// <summary>
    /// An empty bar counts as full, which avoids dividing by zero and lets the valve finish.
    /// </summary>
    static float ValveShare(Slider bar) => bar.MaxValue > 0f ? bar.Value / bar.MaxValue : 1f;

    public void ReleaseObject()
    {
        StopAllRoutines();
        isHolding = false;
        GiveLookBack();
        if (delay != null) delay.isEnabled = true;
        isOutOfDistance = false;
        firstPass = false;
        if (dynamicObj != null) dynamicObj.isHolding = false;
        dynamicObj = null;
        raycastObject = null;
        if (gameManager != null) gameManager.DisableValveSlider();
    }
}
