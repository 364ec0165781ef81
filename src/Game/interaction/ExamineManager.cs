using System.Collections;
using System.Numerics;
using Vantor.Platform;

namespace Vantor;

/// <summary>
/// Lifts an examinable pickup to the eye with the pickup key: it is drawn on its own layer by the arms camera,
/// turns with the look axes while the rotate key is held, shows its name after a first look, opens a paper's
/// text, explores a small box with the cursor (lid, a key inside, a second object), takes the item with the use
/// key and puts it back exactly as it was with the pickup key again.
/// </summary>
public sealed class ExamineManager : Behaviour, IExamineView, IItemExaminer, IExamineManager, ILevelEndListener
{
    [NotAuthored] public Vantor_GameManager? gameManager;
    [NotAuthored] public InputController? inputManager;
    [NotAuthored] public InteractManager? interact;
    [NotAuthored] public PlayerFunctions? pfunc;
    [NotAuthored] public DelayEffect? delay;

    /// <summary>Layers the examine rays can hit; they must include the examine layer for the cursor.</summary>
    public LayerMask CullLayers = LayerMask.Everything;

    /// <summary>Layer that marks examinable objects. Default "Interact".</summary>
    public string InteractLayer = "Interact";

    /// <summary>Layer the lifted object is drawn on. Default "Examine".</summary>
    public string ExamineLayer = "Examine";

    /// <summary>Lerp speed towards the hold point, per second. Default 10.</summary>
    public float pickupSpeed = 10f;

    /// <summary>Look-axis values at or below this do not turn the object. Default 0.1.</summary>
    public float rotationDeadzone = 0.1f;

    /// <summary>Degrees per axis unit. Default 10.</summary>
    public float rotateSpeed = 10f;

    /// <summary>Seconds of looking before a new kind of item's name shows. Default 1.</summary>
    public float timeToExamine = 1f;

    /// <summary>Seconds after closing during which no examine can start. Default 0.5.</summary>
    public float spamWaitTime = 0.5f;

    /// <summary>Ray length in metres; the interaction ray's range replaces it at start. Default 3.</summary>
    public float pickupRange = 3f;

    /// <summary>Switched on while an object is held, when set.</summary>
    public Light? examineLight;

    /// <summary>Culling masks of the player camera and the arms camera while examining.</summary>
    public LayerMask ExamineMainCamMask = LayerMask.Everything;
    public LayerMask ExamineArmsCamMask = LayerMask.Everything;

    /// <summary>Raised when an examined object is put back (not when it is taken).</summary>
    public event Action? onDropObject;

    [NotAuthored] public bool isExamining;
    [NotAuthored] public bool isObjectHeld;
    [NotAuthored] public bool isReading;
    [NotAuthored] public bool isPaper;
    [NotAuthored] public bool isInspect;
    [NotAuthored] public bool cursorShown;
    [NotAuthored] public bool otherHeld;
    [NotAuthored] public float distance;
    [NotAuthored] public SceneObject? objectRaycast;
    [NotAuthored] public SceneObject? objectHeld;
    [NotAuthored] public InteractiveItem? firstExamine;
    [NotAuthored] public InteractiveItem? secondExamine;
    [NotAuthored] public InteractiveItem? priorityObject;
    [NotAuthored] public KeyCode useKey, rotateKey, grabKey;

    ScriptManager? registry;
    Camera? playerCam;
    Camera? armsCam;
    LayerMask defaultMainCamMask, defaultArmsCamMask;
    DragRigidbody? drag;
    DynamicObjectController? hands;
    PlayerController? controller;
    FloatingIconManager? icons;
    ExamineRecord? held;
    ExamineRecord? second;
    Routine? nameReveal;
    float antiSpamUntil = float.NegativeInfinity;
    bool unlockPending;
    bool levelEnded;
    bool ready;

    /// <summary>Whether an object is held at the eye or was put down too recently for anything else to start.</summary>
    public bool IsBusy => isObjectHeld || isExamining || Time.GameTime < antiSpamUntil;

    protected override void OnStart()
    {
        interact = Get<InteractManager>();
        pfunc = Get<PlayerFunctions>();
        registry = Get<ScriptManager>();
        if (interact == null || pfunc == null || registry == null)
        {
            Debug.LogError("Missing one or more scripts in " + Object.Name);
            return;
        }
        gameManager = registry.m_GameManager;
        inputManager = registry.m_InputController;
        playerCam = registry.MainCamera;
        armsCam = registry.ArmsCamera;
        drag = Get<DragRigidbody>();
        hands = Get<DynamicObjectController>();
        controller = Get<PlayerController>();
        delay = Object.FindInChildren<DelayEffect>(true);
        icons = FindFirst<FloatingIconManager>();
        if (examineLight != null) examineLight.Enabled = false;
        defaultMainCamMask = playerCam.CullingMask;
        if (armsCam != null) defaultArmsCamMask = armsCam.CullingMask;
        pickupRange = interact.RaycastRange;
        ready = gameManager != null;
    }

    // The inventory screen switches this component off every frame it is open, which stops its routines: a
    // put-back's unlock that was waiting is done now instead of never.
    protected override void OnEnabled()
    {
        if (unlockPending) StartRoutine(Unlock());
    }

    protected override void OnFrame()
    {
        if (!ready || gameManager!.isPaused) return;
        if (inputManager != null && inputManager.HasInputs())
        {
            useKey = inputManager.GetInput("Use");
            grabKey = inputManager.GetInput("Pickup");
            rotateKey = inputManager.GetInput("Fire");
        }
        otherHeld = drag != null && drag.isObjectHeld;
        if (isObjectHeld && !objectHeld)
        {
            // Destroyed under the view by something else: close it without touching what is gone.
            CloseView();
            return;
        }
        ReadToggle();
        if (isExamining)
        {
            if (isObjectHeld) HoldObject();
            else if (CanStart()) FirstPhase();
            else isExamining = false;
        }
        else if (isObjectHeld)
        {
            if (secondExamine != null)
            {
                SecondExaminedObject(false);
                isExamining = true;
            }
            else
            {
                DropObject();
            }
        }
        Aim();
        if (priorityObject == null || !isObjectHeld) return;
        Rotate();
        ReadUseKey();
        if (isObjectHeld) ReadCursor();
    }

    void ReadToggle()
    {
        if (!Input.GetKeyDown(grabKey) || otherHeld) return;
        if (isObjectHeld || (objectRaycast != null && firstExamine != null && firstExamine.examineType != InteractiveItem.ExamineType.None && !IsBusy))
            isExamining = !isExamining;
    }

    // Not while carrying, on a ladder, with a door or drawer in the hand, or once the level has ended.
    bool CanStart() =>
        objectRaycast != null && firstExamine != null && !otherHeld && !levelEnded && gameManager!.uiInteractive
        && !(controller != null && controller.onLadder) && !(hands != null && hands.isHolding);

    void Aim()
    {
        if (playerCam == null || isInspect) return;
        var aim = playerCam.ViewportRay(new Vector2(0.5f, 0.5f));
        var interactLayer = Layers.NameToLayer(InteractLayer);
        if (Physics.Raycast(aim, out var hit, pickupRange, CullLayers, hitTriggers: false)
            && hit.Object.Layer == interactLayer && hit.Object.Get<InteractiveItem>() is { } item)
        {
            if (isObjectHeld) return;
            objectRaycast = hit.Object;
            firstExamine = item;
        }
        else if (!isObjectHeld)
        {
            objectRaycast = null;
            firstExamine = null;
        }
    }

    /// <summary>Examines a temporary copy the inventory placed in the world; it is never saved and goes away when put back.</summary>
    public void ExamineObject(SceneObject obj)
    {
        ArgumentNullException.ThrowIfNull(obj);
        var item = obj.Get<InteractiveItem>();
        if (item == null || playerCam == null || isObjectHeld)
        {
            Debug.LogWarning($"[ExamineManager] '{obj.Name}' cannot be examined now.");
            Destroy(obj);
            return;
        }
        firstExamine = item;
        priorityObject = item;
        obj.Name = "Inspect: " + item.ItemName;
        foreach (var save in obj.FindAllInChildren<SaveObject>(true)) Destroy(save);
        var aim = playerCam.ViewportRay(new Vector2(0.5f, 0.5f));
        obj.Transform.Position = aim.Origin + aim.Direction * item.ExamineDistance;
        objectRaycast = obj;
        isExamining = true;
        isInspect = true;
    }

    /// <summary>Puts the examined object back on the next frame; with nothing held the view is closed already and says so at once.</summary>
    public void CancelExamine()
    {
        isExamining = false;
        if (!isObjectHeld) onDropObject?.Invoke();
    }

    void FirstPhase()
    {
        var item = firstExamine!;
        antiSpamUntil = Time.GameTime + spamWaitTime;
        priorityObject = item;
        objectHeld = objectRaycast;
        held = new ExamineRecord(objectHeld!);
        isPaper = item.examineType == InteractiveItem.ExamineType.Paper;
        if (examineLight != null) examineLight.Enabled = true;
        if (isInspect) item.isExamined = true;
        if (isPaper) gameManager!.ShowExamineSprites(useKey, "Read");
        else
        {
            if (item.ItemName.Length > 0) RevealName(item);
            ShowExamineUI(false);
        }
        if (item.ExamineSound != null) Audio.PlayAtPoint(item.ExamineSound, objectHeld!.Transform.Position, 0.75f);
        held.Lift(ExamineLayerIndex);
        if (item.examineType == InteractiveItem.ExamineType.AdvancedObject) ToggleColliders(item, true);
        IgnorePlayer(held.Colliders);
        if (playerCam != null) playerCam.CullingMask = ExamineMainCamMask;
        if (armsCam != null) armsCam.CullingMask = ExamineArmsCamMask;
        if (item.faceToCamera) objectHeld!.Transform.Rotation = FaceRotation(item);
        SetFloatingIconsVisible(false);
        if (delay != null) delay.isEnabled = false;
        pfunc!.Enabled = false;
        gameManager!.isOverlapping = true;
        gameManager.HideSprites(hideType.Interact);
        gameManager.LockPlayerControls(false, false, false, 1);
        registry!.ScriptEnabledGlobal = false;
        isObjectHeld = true;
        distance = item.ExamineDistance;
    }

    int ExamineLayerIndex => Layers.NameToLayer(ExamineLayer) is var i && i >= 0 ? i : 0;

    Quaternion FaceRotation(InteractiveItem item)
    {
        var eye = playerCam!.Transform;
        return Rotations.LookRotation(eye.Forward, eye.Up) * Rotations.Euler(item.faceRotation);
    }

    void IgnorePlayer(IEnumerable<Collider> colliders)
    {
        var player = Get<CharacterController>();
        if (player == null) return;
        foreach (var c in colliders) Physics.IgnoreCollision(c, player);
    }

    // A kind of item is named after a first look; every pickup of that name counts as seen from then on.
    void RevealName(InteractiveItem item)
    {
        var text = ExamineText(item);
        if (item.isExamined)
        {
            gameManager!.ShowExamineText(text);
            return;
        }
        gameManager!.isExamining = true;
        nameReveal = StartRoutine(NameReveal(item.ItemName, text));
    }

    IEnumerator NameReveal(string name, string text)
    {
        var same = FindAll<InteractiveItem>().Where(i => i.ItemName == name).ToList();
        yield return Wait.Seconds(timeToExamine);
        gameManager!.ShowExamineText(text);
        foreach (var item in same)
            if (item) item.isExamined = true;
    }

    // A pickup that names its item record gets the record's description under its name.
    string ExamineText(InteractiveItem item)
    {
        var inventory = registry!.bl_Inventory;
        var record = inventory != null && item.InventoryID >= 0 ? inventory.GetItem(item.InventoryID) : null;
        return record != null && record.Title == item.ItemName && record.Description.Length > 0 ? item.ItemName + "\n" + record.Description : item.ItemName;
    }

    void ShowExamineUI(bool secondItem)
    {
        var p = priorityObject!;
        var rotate = p.examineRotate != InteractiveItem.ExamineRotate.None;
        if (secondItem)
        {
            gameManager!.ShowExamineSprites(true, secondExamine!.ItemType != InteractiveItem.Type.OnlyExamine, rotate, p.enableCursor, "Put Away", "Take");
        }
        else if (p.ItemType != InteractiveItem.Type.OnlyExamine && !isInspect)
        {
            gameManager!.ShowExamineSprites(true, p.ItemType != InteractiveItem.Type.InteractObject, rotate, p.enableCursor, "", "Take");
        }
        else
        {
            gameManager!.ShowExamineSprites(true, false, rotate, p.enableCursor, p.ItemType != InteractiveItem.Type.OnlyExamine ? "Put Away" : "", "Take");
        }
    }

    void HoldObject()
    {
        if (interact != null) interact.CrosshairVisible(false);
        var aim = playerCam!.ViewportRay(new Vector2(0.5f, 0.5f));
        var step = Time.FrameTime * pickupSpeed;
        if (secondExamine != null)
        {
            var t = secondExamine.Transform;
            t.Position = Vectors.Lerp(t.Position, aim.Origin + aim.Direction * secondExamine.ExamineDistance, step);
        }
        var obj = objectHeld!.Transform;
        obj.Position = Vectors.Lerp(obj.Position, aim.Origin + aim.Direction * distance, step);
    }

    void Rotate()
    {
        if (!Input.GetKey(rotateKey) || isReading || cursorShown) return;
        var x = Input.GetAxis("Mouse X");
        var y = Input.GetAxis("Mouse Y");
        var horizontal = MathF.Abs(x) > rotationDeadzone ? -(x * rotateSpeed) : 0f;
        var vertical = MathF.Abs(y) > rotationDeadzone ? y * rotateSpeed : 0f;
        var eye = playerCam!.Transform;
        var t = priorityObject!.Transform;
        var mode = priorityObject.examineRotate;
        if (mode is InteractiveItem.ExamineRotate.Horizontal or InteractiveItem.ExamineRotate.Both) t.Rotate(eye.Up, horizontal, Space.World);
        if (mode is InteractiveItem.ExamineRotate.Vertical or InteractiveItem.ExamineRotate.Both) t.Rotate(eye.Right, vertical, Space.World);
    }

    void ReadUseKey()
    {
        if (!Input.GetKeyDown(useKey)) return;
        var p = priorityObject!;
        if (isPaper)
        {
            isReading = !isReading;
            ShowPaper(isReading ? p : null);
        }
        else if (p.ItemType is not (InteractiveItem.Type.OnlyExamine or InteractiveItem.Type.InteractObject) && !isInspect)
        {
            TakeObject(secondExamine != null, p);
        }
    }

    void ShowPaper(InteractiveItem? paper)
    {
        var panel = gameManager!.PaperTextUI;
        var text = gameManager.PaperReadText;
        if (paper != null && text != null)
        {
            text.Value = paper.paperReadText;
            if (paper.textSize > 0) text.FontSize = paper.textSize;
        }
        if (panel != null) panel.SetActive(paper != null);
    }

    void ReadCursor()
    {
        if (!priorityObject!.enableCursor)
        {
            if (cursorShown) ShowExamineCursor(false);
            return;
        }
        if (Input.GetMouseButtonDown(1)) ShowExamineCursor(!cursorShown);
        if (cursorShown && Input.GetMouseButtonDown(0)) TapAtCursor();
    }

    void ShowExamineCursor(bool shown)
    {
        cursorShown = shown;
        gameManager!.ShowCursor(shown);
    }

    // A click works the first thing under the pointer: collect it, animate it, open it beside, or use it.
    void TapAtCursor()
    {
        if (!Physics.Raycast(playerCam!.ScreenRay(Input.MousePosition), out var hit, 5f, CullLayers)) return;
        var tapped = hit.Object;
        var item = tapped.Get<InteractiveItem>();
        // A moving part's collider may sit on a child of the part that plays the clip.
        var part = tapped.FindInParents<ExamineObjectAnimation>();
        if (item != null && item.examineCollect)
        {
            interact!.Interact(tapped);
        }
        else if (part != null && part.isEnabled)
        {
            part.PlayAnimation();
        }
        else if (item != null && item != firstExamine && secondExamine == null)
        {
            secondExamine = item;
            SecondExaminedObject(true);
        }
        else if (item == null)
        {
            tapped.Send("Interact");
        }
    }

    void SecondExaminedObject(bool open)
    {
        if (open && secondExamine != null)
        {
            priorityObject = secondExamine;
            second = new ExamineRecord(secondExamine.Object);
            ShowExamineUI(true);
            secondExamine.floatingIconEnabled = false;
            secondExamine.Transform.SetParent(null);
            if (secondExamine.faceToCamera) secondExamine.Transform.Rotation = FaceRotation(secondExamine);
            if (secondExamine.examineType == InteractiveItem.ExamineType.AdvancedObject) ToggleColliders(secondExamine, true);
            // Only the one in front shows over the world; the first waits behind it.
            held!.RestoreLayers();
            second.MoveToView(ExamineLayerIndex);
            return;
        }
        if (secondExamine != null && second != null)
        {
            second.Restore();
            secondExamine.floatingIconEnabled = true;
            if (secondExamine.examineType == InteractiveItem.ExamineType.AdvancedObject) ToggleColliders(secondExamine, false);
        }
        secondExamine = null;
        second = null;
        priorityObject = firstExamine;
        if (priorityObject != null) ShowExamineUI(false);
        if (held != null) held.MoveToView(ExamineLayerIndex);
    }

    static void ToggleColliders(InteractiveItem item, bool lifted)
    {
        foreach (var c in item.CollidersDisable)
            if (c) c.Enabled = !lifted;
        foreach (var c in item.CollidersEnable)
            if (c) c.Enabled = lifted;
    }

    /// <summary>Puts the object back where it was, as it was, and closes the view.</summary>
    void DropObject()
    {
        if (secondExamine != null) SecondExaminedObject(false);
        SetFloatingIconsVisible(true);
        if (isInspect) Destroy(objectHeld!);
        else if (held != null) held.Restore();
        CloseView();
        onDropObject?.Invoke();
    }

    /// <summary>Takes the priority object into the inventory; one the inventory refuses goes back where it was, as it was.</summary>
    void TakeObject(bool takeSecond, InteractiveItem take)
    {
        var record = takeSecond ? second : held;
        if (takeSecond)
        {
            SecondExaminedObject(false);
        }
        else
        {
            if (record != null) record.Restore(place: false);
            CloseView();
        }
        if (!interact!.Interact(take.Object) && record != null) record.Restore();
    }

    // Everything the view changed on the player and the HUD goes back; the object itself is not touched.
    void CloseView()
    {
        if (examineLight != null) examineLight.Enabled = false;
        StopRoutine(nameReveal);
        nameReveal = null;
        registry!.ScriptEnabledGlobal = true;
        var gm = gameManager!;
        gm.isOverlapping = false;
        gm.isExamining = false;
        gm.HideExamine();
        gm.HideSprites(hideType.Examine);
        if (icons != null) icons.SetAllIconsVisible(true);
        if (delay != null) delay.isEnabled = true;
        if (playerCam != null) playerCam.CullingMask = defaultMainCamMask;
        if (armsCam != null) armsCam.CullingMask = defaultArmsCamMask;
        ShowPaper(null);
        if (cursorShown) ShowExamineCursor(false);
        if (!levelEnded) pfunc!.Enabled = true;
        isObjectHeld = false;
        isExamining = false;
        isReading = false;
        isInspect = false;
        isPaper = false;
        priorityObject = null;
        objectHeld = null;
        firstExamine = null;
        secondExamine = null;
        objectRaycast = null;
        held = null;
        second = null;
        distance = 0f;
        antiSpamUntil = Time.GameTime + spamWaitTime;
        unlockPending = true;
        StartRoutine(Unlock());
    }

    // After the next physics step, so the put-back object has settled before the player moves again. A menu or
    // an ended level holds its own lock: the manager keeps the player locked then, and a pause is waited out.
    IEnumerator Unlock()
    {
        yield return Wait.PhysicsStep;
        yield return Wait.Until(() => !gameManager!.isPaused && !gameManager.TabButtonPanel.ActiveSelf);
        unlockPending = false;
        gameManager!.LockPlayerControls(true, true, false, 2);
        if (interact != null && gameManager.uiInteractive) interact.CrosshairVisible(true);
    }

    void SetFloatingIconsVisible(bool visible)
    {
        if (icons == null || firstExamine == null) return;
        var own = objectHeld != null && firstExamine.examineType == InteractiveItem.ExamineType.AdvancedObject
            ? objectHeld.FindAllInChildren<InteractiveItem>(true).Where(i => i.Object != objectHeld).ToHashSet()
            : [];
        foreach (var item in own)
            if (icons.ContainsFloatingIcon(item.Object)) item.floatingIconEnabled = !visible;
        foreach (var item in FindAll<InteractiveItem>())
            if (!own.Contains(item) && icons.ContainsFloatingIcon(item.Object)) item.floatingIconEnabled = visible;
    }

    /// <summary>Dying or winning with an object at the eye puts it back and leaves the player under the panel's lock.</summary>
    public void OnLevelEnded()
    {
        levelEnded = true;
        if (isObjectHeld && objectHeld) DropObject();
        else if (isObjectHeld) CloseView();
    }
}
