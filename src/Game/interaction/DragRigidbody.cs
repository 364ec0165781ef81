using System.Numerics;
using Vantor.Platform;

namespace Vantor;

/// <summary>
/// Picks up a loose body tagged for grabbing with the pickup key and carries it in front of the eye: the wheel
/// moves it nearer or farther, the rotate key turns it while the look stands still, a second pickup press drops
/// it and the throw key throws it. It drops by itself when it is pushed too far from the eye.
/// </summary>
public sealed class DragRigidbody : Behaviour, ILevelEndListener
{
    [NotAuthored] public Vantor_GameManager? gameManager;
    [NotAuthored] public InteractManager? interact;
    [NotAuthored] public InputController? inputManager;
    [NotAuthored] public PlayerFunctions? pfunc;
    [NotAuthored] public DelayEffect? delay;
    [NotAuthored] public IFreeHands? itemSwitcher;

    /// <summary>Layers the pickup ray can hit.</summary>
    public LayerMask CullLayers = LayerMask.Everything;

    /// <summary>Layer of grabbable objects. Default "Interact".</summary>
    public string GrabLayerName = "Interact";

    /// <summary>Tag of grabbable objects. Default "Grab".</summary>
    public string GrabTag = "Grab";

    /// <summary>Throw impulse along the view. Default 2.</summary>
    public float ThrowStrength = 2f;

    /// <summary>Velocity gain towards the hold point, per metre. Default 10.</summary>
    public float DragSpeed = 10f;

    /// <summary>Carrying distance range in metres. Defaults 1.5 and 3.</summary>
    public float minDistanceZoom = 1.5f;
    public float maxDistanceZoom = 3f;

    /// <summary>Metres from the eye beyond which the object drops (not in the first second). Default 4.</summary>
    public float maxDistanceGrab = 4f;

    /// <summary>Seconds before a new pick-up is possible. Default 0.5.</summary>
    public float spamWaitTime = 0.5f;

    /// <summary>Ray length; the interaction ray's range replaces it at start. Default 3.</summary>
    public float PickupRange = 3f;

    /// <summary>Degrees per look-axis unit in rotate mode. Default 10.</summary>
    public float rotateSpeed = 10f;

    /// <summary>Look-axis values at or below this do not turn the object. Default 0.1.</summary>
    public float rotationDeadzone = 0.1f;

    /// <summary>Metres per wheel unit. Default 3.</summary>
    public float objectZoomSpeed = 3f;

    public bool FreezeRotation = true;
    public bool enableObjectPull = true;
    public bool enableObjectRotation = true;
    public bool enableObjectZooming = true;

    /// <summary>Empty the hands while carrying. Default false.</summary>
    public bool dragHideWeapon;

    [NotAuthored] public float distance;
    [NotAuthored] public SceneObject? objectHeld;
    [NotAuthored] public SceneObject? objectRaycast;
    [NotAuthored] public bool GrabObject;
    [NotAuthored] public bool isObjectHeld;
    [NotAuthored] public bool throwPressed;
    [NotAuthored] public KeyCode rotateObject, GrabButton, ThrowButton;

    ScriptManager? registry;
    Camera? playerCam;
    ExamineManager? examine;
    DynamicObjectController? hands;
    PlayerController? controller;
    RigidBody? body;
    float antiSpamUntil = float.NegativeInfinity;
    float watchFrom;
    bool levelEnded;

    /// <summary>Whether a new pick-up is refused for now.</summary>
    public bool antiSpam => Time.GameTime < antiSpamUntil;

    protected override void OnStart()
    {
        registry = Get<ScriptManager>();
        interact = Get<InteractManager>();
        pfunc = Get<PlayerFunctions>();
        examine = Get<ExamineManager>();
        hands = Get<DynamicObjectController>();
        controller = Get<PlayerController>();
        delay = Object.FindInChildren<DelayEffect>(true);
        if (registry != null)
        {
            gameManager = registry.m_GameManager;
            inputManager = registry.m_InputController;
            playerCam = registry.MainCamera;
            itemSwitcher = registry.bl_ItemSwitcher as IFreeHands;
        }
        if (interact != null) PickupRange = interact.RaycastRange;
    }

    protected override void OnFrame()
    {
        if (gameManager == null || playerCam == null) return;
        if (inputManager != null && inputManager.HasInputs())
        {
            rotateObject = inputManager.GetInput("Fire");
            GrabButton = inputManager.GetInput("Pickup");
            ThrowButton = inputManager.GetInput("Throw");
        }
        if (isObjectHeld && !objectHeld) Release(lost: true);
        var carrying = objectHeld != null;
        gameManager.isHeld = carrying;
        if (interact != null) interact.isHeld = carrying;
        if (gameManager.isPaused) return;

        if (Input.GetKeyDown(GrabButton) && (carrying || (objectRaycast != null && !antiSpam))) GrabObject = !GrabObject;
        if (GrabObject)
        {
            if (carrying) HoldObject();
            else TryPickObject();
        }
        else if (carrying)
        {
            DropObject();
        }
        ReadThrow();
        CastRay();
        if (objectHeld == null) return;
        WatchDistance();
        if (objectHeld == null) return;
        RotateOrFollow();
        Zoom();
    }

    void ReadThrow()
    {
        if (Input.GetKey(ThrowButton) && objectHeld != null)
        {
            throwPressed = true;
            ThrowObject();
        }
        else if (throwPressed && !Input.GetKey(ThrowButton))
        {
            if (pfunc != null) pfunc.zoomEnabled = true;
            throwPressed = false;
        }
    }

    void CastRay()
    {
        var aim = playerCam!.ViewportRay(new Vector2(0.5f, 0.5f));
        if (!Physics.Raycast(aim, out var hit, PickupRange, CullLayers, hitTriggers: false))
        {
            if (objectHeld == null) SetRaycast(null);
            return;
        }
        if (hit.Object.Layer == Layers.NameToLayer(GrabLayerName) && hit.Object.CompareTag(GrabTag)) SetRaycast(hit.Object);
        else if (objectHeld == null) SetRaycast(null);
    }

    void SetRaycast(SceneObject? obj)
    {
        objectRaycast = obj;
        gameManager!.canGrab = obj != null;
    }

    // Not while the examine view is busy, on a ladder, with a door or drawer in the hand, or after the level ended.
    bool CanPick() =>
        !levelEnded && gameManager!.uiInteractive && !(examine != null && examine.IsBusy)
        && !(controller != null && controller.onLadder) && !(hands != null && hands.isHolding);

    /// <summary>Starts carrying the grabbable object under the ray.</summary>
    public void TryPickObject()
    {
        var target = objectRaycast;
        if (target == null || !CanPick())
        {
            GrabObject = false;
            return;
        }
        antiSpamUntil = Time.GameTime + spamWaitTime;
        var rb = target.Get<RigidBody>();
        if (rb == null)
        {
            Debug.LogError("[DragRigidbody] " + target.Name + " does not contains a Rigidbody component!");
            GrabObject = false;
            return;
        }
        objectHeld = target;
        body = rb;
        if (enableObjectPull)
        {
            var own = target.Get<DragDistance>();
            // From where the view ray starts, the same point the hold measures from, so the object does not jump.
            var d = Vector3.Distance(playerCam!.ViewportRay(new Vector2(0.5f, 0.5f)).Origin, target.Transform.Position);
            distance = own != null ? own.dragDistance : d > maxDistanceZoom - 1f ? minDistanceZoom + 0.25f : d;
        }
        rb.UseGravity = false;
        rb.IsKinematic = false;
        rb.FreezeRotation = FreezeRotation;
        if (dragHideWeapon && itemSwitcher != null) itemSwitcher.FreeHands(true);
        if (delay != null) delay.isEnabled = false;
        var gm = gameManager!;
        gm.isOverlapping = true;
        gm.ShowGrabSprites();
        gm.HideSprites(hideType.Examine);
        gm.isGrabbed = true;
        if (interact != null) interact.CrosshairVisible(false);
        if (pfunc != null) pfunc.zoomEnabled = false;
        if (registry != null) registry.ScriptEnabledGlobal = false;
        IgnorePlayer(true);
        target.Send("OnRigidbodyDrag");
        watchFrom = Time.GameTime + 1f;
        isObjectHeld = true;
    }

    /// <summary>Pulls the carried body towards the point at the carrying distance along the view.</summary>
    public void HoldObject()
    {
        gameManager!.HideSprites(hideType.Interact);
        var aim = playerCam!.ViewportRay(new Vector2(0.5f, 0.5f));
        var target = aim.Origin + aim.Direction * distance;
        body!.Velocity = (target - objectHeld!.Transform.Position) * DragSpeed;
    }

    // Pushed too far (wedged behind a door, held back by a heavier stack) it falls; the first second is free
    // so a pick-up from the edge of the range is not dropped at once.
    void WatchDistance()
    {
        if (Time.GameTime < watchFrom) return;
        if (Vector3.Distance(objectHeld!.Transform.Position, playerCam!.Transform.Position) > maxDistanceGrab) DropObject();
    }

    void RotateOrFollow()
    {
        if (Input.GetKey(rotateObject) && enableObjectRotation)
        {
            gameManager!.LockPlayerControls(false, false, false, 0);
            body!.FreezeRotation = true;
            var x = Input.GetAxis("Mouse X");
            var y = Input.GetAxis("Mouse Y");
            var horizontal = MathF.Abs(x) > rotationDeadzone ? -(x * rotateSpeed) : 0f;
            var vertical = MathF.Abs(y) > rotationDeadzone ? y * rotateSpeed : 0f;
            var eye = playerCam!.Transform;
            objectHeld!.Transform.Rotate(eye.Up, horizontal, Space.World);
            objectHeld.Transform.Rotate(eye.Right, vertical, Space.World);
        }
        else
        {
            gameManager!.LockPlayerControls(true, false, false, 0);
        }
    }

    void Zoom()
    {
        if (!enableObjectZooming) return;
        distance = Math.Clamp(distance, minDistanceZoom, maxDistanceZoom);
        var s = Input.GetAxis("Mouse ScrollWheel") * objectZoomSpeed;
        if ((s > 0f && distance < maxDistanceZoom) || (s < 0f && distance > minDistanceZoom)) distance += s;
    }

    /// <summary>Lets the carried object fall where it is.</summary>
    public void DropObject() => Release(lost: false);

    /// <summary>Lets go of the carried object with a push along the view.</summary>
    public void ThrowObject()
    {
        var thrown = body;
        var forward = playerCam!.Transform.Forward;
        Release(lost: false, keepZoomOff: true);
        if (thrown) thrown!.AddForce(forward * ThrowStrength, ForceMode.Impulse);
    }

    /// <summary>Whether an object is carried.</summary>
    public bool CheckHold() => isObjectHeld;

    // Player, HUD and flags go back; the body too unless something else destroyed it.
    void Release(bool lost, bool keepZoomOff = false)
    {
        var gm = gameManager!;
        if (!levelEnded) gm.LockPlayerControls(true, true, false, 0);
        gm.isOverlapping = false;
        gm.HideSprites(hideType.Grab);
        gm.isGrabbed = false;
        gm.canGrab = false;
        if (interact != null && !levelEnded) interact.CrosshairVisible(true);
        if (!lost && body)
        {
            body!.UseGravity = true;
            body.FreezeRotation = false;
            IgnorePlayer(false);
            objectHeld!.Send("OnRigidbodyRelease");
        }
        if (registry != null) registry.ScriptEnabledGlobal = true;
        if (dragHideWeapon && itemSwitcher != null) itemSwitcher.FreeHands(false);
        if (delay != null) delay.isEnabled = true;
        if (pfunc != null && !keepZoomOff) pfunc.zoomEnabled = true;
        GrabObject = false;
        isObjectHeld = false;
        objectHeld = null;
        objectRaycast = null;
        body = null;
        gm.isHeld = false;
        if (interact != null) interact.isHeld = false;
    }

    void IgnorePlayer(bool ignore)
    {
        var player = Get<CharacterController>();
        if (player == null || objectHeld == null) return;
        foreach (var c in objectHeld.FindAllInChildren<Collider>(true)) Physics.IgnoreCollision(c, player, ignore);
    }

    /// <summary>Dying or winning while carrying drops the object without giving the player back control.</summary>
    public void OnLevelEnded()
    {
        levelEnded = true;
        if (isObjectHeld) Release(lost: !objectHeld);
    }
}
