using System.Numerics;
using Vantor.Platform;

namespace Vantor;

/// <summary>
/// The player's interaction ray: every frame it casts from the view centre, shows the crosshair and the key
/// prompts for the interactable under it, and on the use key sends <c>UseObject</c> to that object (pickups go
/// into the inventory first). Only colliders on the layer named <see cref="InteractLayer"/> count.
/// </summary>
public sealed partial class InteractManager : Behaviour, IInteractRay
{
    [NotAuthored] public InputController? inputManager;
    [NotAuthored] public Vantor_GameManager? gameManager;
    [NotAuthored] public ItemSwitcher? itemSelector;
    [NotAuthored] public Inventory? inventory;
    [NotAuthored] public Camera? mainCamera;
    [NotAuthored] public DynamicObject? dynamicObj;
    [NotAuthored] public InteractiveItem? interactItem;
    [NotAuthored] public UIObjectInfo? objectInfo;

    /// <summary>Ray length in metres; the examine view picks up within it too. Default 3.</summary>
    public float RaycastRange = 3f;

    /// <summary>Layers the ray can hit; walls on them block it.</summary>
    public LayerMask cullLayers = LayerMask.Everything;

    /// <summary>Name of the layer that marks interactable objects.</summary>
    public string InteractLayer = "";

    public Sprite? defaultCrosshair;
    public Sprite? interactCrosshair;
    [NotAuthored] public Sprite? default_interactCrosshair;
    [NotAuthored] public Image? CrosshairUI;

    /// <summary>Edge of the default crosshair in UI units. Default 5.</summary>
    public int crosshairSize = 5;

    /// <summary>Edge of the interact crosshair in UI units. Default 10.</summary>
    public int interactSize = 10;

    /// <summary>Format of pickup hints; {0} is the message. Default "You have taken a {0}".</summary>
    public string PickupHintFormat = "You have taken a {0}";

    public string TakeText = "Take";
    public string UseText = "Use";
    public string UnlockText = "Unlock";
    public string GrabText = "Grab";
    public string DragText = "Drag";
    public string ExamineText = "Examine";
    public string RemoveText = "Remove";

    [NotAuthored] public int default_interactSize;
    [NotAuthored] public int default_crosshairSize;

    /// <summary>Set every frame by the drag component while it holds an object.</summary>
    [NotAuthored] public bool isHeld;

    /// <summary>Set by the game manager's control lock: while set the use key does nothing and no prompt shows.</summary>
    public bool inUse { get; set; }

    [NotAuthored] public Ray playerAim;
    [NotAuthored] public SceneObject? RaycastObject;
    [NotAuthored] public SceneObject? LastRaycastObject;
    [NotAuthored] public KeyCode UseKey;
    [NotAuthored] public KeyCode PickupKey;
    [NotAuthored] public string RaycastTag = "";
    [NotAuthored] public bool isPressed;
    [NotAuthored] public bool correctLayer;

    /// <summary>The on-screen use button; shown only while an interactable is under the ray.</summary>
    public SceneObject? useButton;

    ScriptManager? registry;

    protected override void OnStart()
    {
        registry = Get<ScriptManager>();
        inputManager = registry != null ? registry.m_InputController : null;
        gameManager = registry != null ? registry.m_GameManager : Singleton<Vantor_GameManager>.Instance;
        if (registry != null)
        {
            itemSelector = registry.GetScript<ItemSwitcher>();
            mainCamera = registry.MainCamera;
        }
        if (gameManager != null) CrosshairUI = gameManager.Crosshair;
        default_interactCrosshair = interactCrosshair;
        default_interactSize = interactSize;
        default_crosshairSize = crosshairSize;
        RaycastObject = null;
        dynamicObj = null;
    }

    protected override void OnFrame()
    {
        if (registry != null) inventory = registry.bl_Inventory;
        if (inputManager != null && inputManager.HasInputs())
        {
            UseKey = inputManager.GetInput("Use");
            PickupKey = inputManager.GetInput("Pickup");
        }
        ReadUseKey();
        CastRay();
    }

    // One hold of the key interacts once, with the object the previous frame's ray found.
    void ReadUseKey()
    {
        if (Input.GetKey(UseKey) && RaycastObject != null && !isPressed && !isHeld && !inUse)
        {
            Interact(RaycastObject);
            isPressed = true;
        }
        else if (!Input.GetKey(UseKey) && isPressed)
        {
            isPressed = false;
        }
    }

    void CastRay()
    {
        if (mainCamera == null || gameManager == null) return;
        playerAim = mainCamera.ViewportRay(new Vector2(0.5f, 0.5f));
        // Trigger volumes (ladders, water, objective zones) are not in the hand's way.
        if (Physics.Raycast(playerAim, out var hit, RaycastRange, cullLayers, hitTriggers: false) && hit.Object.Layer == Layers.NameToLayer(InteractLayer))
        {
            OnInteractable(hit);
        }
        else if (RaycastObject != null)
        {
            correctLayer = false;
        }
        if (!correctLayer)
        {
            ResetCrosshair();
            CrosshairChange(false);
            gameManager.HideSprites(hideType.Interact);
            RaycastObject = null;
            dynamicObj = null;
            interactItem = null;
            if (useButton != null) useButton.SetActive(false);
        }
        if (RaycastObject == null)
        {
            gameManager.HideSprites(hideType.Interact);
            CrosshairChange(false);
            dynamicObj = null;
        }
    }

    void OnInteractable(Hit hit)
    {
        var obj = hit.Object;
        if (obj != RaycastObject) gameManager!.HideSprites(hideType.Interact);
        RaycastObject = obj;
        RaycastTag = obj.Tag;
        correctLayer = true;
        if (useButton != null) useButton.SetActive(true);
        interactItem = obj.Get<InteractiveItem>();
        dynamicObj = obj.Get<DynamicObject>();
        objectInfo = obj.Get<UIObjectInfo>();
        var reticle = obj.Get<CrosshairReticle>();
        if (reticle != null && !(dynamicObj != null && dynamicObj.useType == DynamicObject.Type_Use.Locked))
        {
            interactCrosshair = reticle.interactSprite;
            interactSize = reticle.size;
        }
        if (LastRaycastObject != null && LastRaycastObject != obj) ResetCrosshair();
        LastRaycastObject = obj;
        if (objectInfo != null && objectInfo.objectTitle.Length > 0) gameManager!.ShowInteractInfo(objectInfo.objectTitle);
        if (!inUse) ShowPrompts(obj);
        CrosshairChange(true);
    }

    /// <summary>Hides the interaction prompts and sends <c>UseObject</c> to the object.</summary>
    public void InteractEvent(SceneObject InteractObject)
    {
        ArgumentNullException.ThrowIfNull(InteractObject);
        if (gameManager != null) gameManager.HideSprites(hideType.Interact);
        InteractObject.Send("UseObject");
    }

    /// <summary>Shows the interact crosshair (true) or the default one, each at its own size.</summary>
    public void CrosshairChange(bool useTexture)
    {
        if (CrosshairUI == null) return;
        var sprite = useTexture ? interactCrosshair : defaultCrosshair;
        if (CrosshairUI.Sprite == sprite) return;
        CrosshairUI.Sprite = sprite;
        var size = useTexture ? interactSize : crosshairSize;
        CrosshairUI.RectTransform.SizeDelta = new Vector2(size, size);
    }

    /// <summary>Shows or hides the crosshair (hidden while holding or examining).</summary>
    public void CrosshairVisible(bool state)
    {
        if (CrosshairUI != null) CrosshairUI.Enabled = state;
    }

    public void ResetCrosshair()
    {
        crosshairSize = default_crosshairSize;
        interactSize = default_interactSize;
        interactCrosshair = default_interactCrosshair;
    }

    /// <summary>Whether an interactable object is under the ray.</summary>
    public bool GetInteractBool() => RaycastObject != null;
}
