using System.Collections;
using Vantor.Platform;

namespace Vantor;

/// <summary>
/// Decides what the player holds: brings items of <see cref="ItemList"/> up and puts them away (the old one's
/// holster animation before the new one's draw), lowers the hands at walls and while an object is carried,
/// switches with the mouse wheel and blocks the held item while something is grabbed. An item counts as shown
/// exactly while its object's first child is active.
/// </summary>
public sealed partial class ItemSwitcher : Behaviour, IItemSwitcher, IFreeHands, ISaveItemSwitcher
{
    [NotAuthored] public Inventory? inventory;
    [NotAuthored] public Vantor_GameManager? gameManager;
    [NotAuthored] public Camera? mainCamera;

    /// <summary>The holdable objects; an item's index here is its switcher ID.</summary>
    public List<SceneObject> ItemList = new();

    /// <summary>Index of the item in the hands, −1 for empty hands. Default −1.</summary>
    public int currentItem = -1;

    /// <summary>Lower the hands in front of walls.</summary>
    public bool detectWall;
    public LayerMask HitMask = LayerMask.DefaultRaycast;
    /// <summary>Length of the wall ray, in metres.</summary>
    public float wallHitRange = 0.5f;
    /// <summary>Plays the lower and raise clips on the arms; no wall check without it.</summary>
    public ClipAnimation? WallDetectAnim;
    public string HideAnim = "", ShowAnim = "";

    public bool startWithCurrentItem;
    public bool startWithoutAnimation;

    /// <summary>Item ID given to the player at start with the starting item; −1 none. Default −1.</summary>
    public int startingItemID = -1;

    /// <summary>Switcher index of the light item that answers the flashlight key. Default 0.</summary>
    public int currentLightObject;

    /// <summary>Switcher index of the last weapon taken into the hands (the mouse wheel's target). Default −1.</summary>
    public int weaponItem = -1;

    [NotAuthored] public bool hit;
    [NotAuthored] public bool handsFree;
    [NotAuthored] public bool switchItem;
    [NotAuthored] public int newItem;
    [NotAuthored] public bool antiSpam, spam;

    static readonly Wait AntiSpamWait = Wait.Seconds(1f);

    ScriptManager? registry;

    protected override void OnCreate()
    {
        registry = Transform.Root.Get<ScriptManager>();
        if (registry != null) mainCamera = registry.MainCamera;
    }

    protected override void OnStart()
    {
        if (registry != null)
        {
            inventory = registry.GetScript<Inventory>();
            gameManager = registry.GetScript<Vantor_GameManager>();
        }
        if (!startWithCurrentItem || !IsValid(currentItem)) return;
        if (startingItemID >= 0) GiveStartingItem();
        if (startWithoutAnimation) ActivateItem(currentItem);
        else SelectDirectly(currentItem);
    }

    /// <summary>Puts <paramref name="id"/> away when it is in the hands, else brings it up (switching when something else is shown).</summary>
    public void SelectItem(int id)
    {
        if (!IsValid(id))
        {
            Debug.LogWarning($"ItemSwitcher: there is no item {id} to select ({ItemList.Count} in the list).");
            return;
        }
        if (id == currentItem)
        {
            DeselectItems();
            return;
        }
        newItem = id;
        // A request during a switch only changes its target: a second routine would bring up two items.
        if (switchItem) return;
        if (CheckActiveItem()) StartRoutine(SwitchItem());
        else SelectDirectly(id);
    }

    public void DeselectItems()
    {
        if (IsValid(currentItem)) Switchable(currentItem)?.Deselect();
    }

    /// <summary>Hides the item in the hands at once (dead and complete panels, a dropped weapon).</summary>
    public void DisableItems()
    {
        if (IsValid(currentItem)) Switchable(currentItem)?.Disable();
    }

    /// <summary>Shows an item at once, without animation, and makes it current (a loaded save).</summary>
    public void ActivateItem(int switchID)
    {
        if (!IsValid(switchID)) return;
        switchItem = true;
        Switchable(switchID)?.EnableItem();
        currentItem = newItem = switchID;
        switchItem = false;
    }

    public int GetIDByObject(SceneObject switcherObject) => ItemList.IndexOf(switcherObject);

    public SceneObject? GetCurrentItem() => IsValid(currentItem) ? ItemList[currentItem] : null;

    /// <summary>Whether any item's model is shown.</summary>
    public bool CheckActiveItem()
    {
        for (var i = 0; i < ItemList.Count; i++)
            if (IsShown(i)) return true;
        return false;
    }

    /// <summary>Whether no item's model is shown.</summary>
    public bool GetItemsActive() => !CheckActiveItem();

    /// <summary>Whether the player examines or drags an object.</summary>
    public bool IsBusy() => gameManager != null && (gameManager.isExamining || gameManager.isGrabbed);

    void SelectDirectly(int id)
    {
        newItem = id;
        switchItem = true;
        Switchable(id)?.Select();
        switchItem = false;
        currentItem = id;
    }

    IEnumerator SwitchItem()
    {
        switchItem = true;
        var old = currentItem;
        if (IsValid(old) && Switchable(old) is { } item)
        {
            // An item refuses to go mid-draw, mid-swing or mid-reload: ask once it can, or the switch waits for ever.
            yield return Wait.Until(() => !IsShown(old) || item.CanPutAway);
            if (IsShown(old)) item.Deselect();
            yield return Wait.Until(() => !IsShown(old));
        }
        Switchable(newItem)?.Select();
        switchItem = false;
        currentItem = newItem;
    }

    void GiveStartingItem()
    {
        if (inventory != null) inventory.AddItem(startingItemID, 1);
        else Debug.LogWarning($"ItemSwitcher: no inventory to give the starting item {startingItemID} to.");
    }

    protected override void OnFrame()
    {
        if (registry != null && !registry.ScriptGlobalState) return;
        CheckWall();
        ReadWheel();
        if (IsValid(currentItem)) Switchable(currentItem)?.OnItemBlock(gameManager != null && gameManager.isGrabbed);
    }

    protected override void OnPhysicsStep()
    {
        if (!CheckActiveItem() && !switchItem) currentItem = -1;
        if (weaponItem >= 0 && inventory != null && !inventory.CheckSWIDInventory(weaponItem)) weaponItem = -1;
    }

    void ReadWheel()
    {
        if (gameManager != null && gameManager.isGrabbed)
        {
            antiSpam = true;
            return;
        }
        if (antiSpam)
        {
            if (!spam)
            {
                spam = true;
                StartRoutine(AntiSpam());
            }
            return;
        }
        var wheel = Input.GetAxis("Mouse ScrollWheel");
        if (wheel < 0f && IsValid(currentItem)) DeselectItems();
        else if (wheel > 0f && weaponItem >= 0) MouseWHSelectWeapon();
    }

    IEnumerator AntiSpam()
    {
        yield return AntiSpamWait;
        antiSpam = false;
        spam = false;
    }

    /// <summary>Brings the last weapon back up, when it is a firearm the player still carries.</summary>
    public void MouseWHSelectWeapon()
    {
        if (weaponItem == currentItem || !IsValid(weaponItem)) return;
        if (ItemList[weaponItem].Get<WeaponController>() == null) return;
        if (inventory == null || !inventory.CheckSWIDInventory(weaponItem)) return;
        SelectItem(weaponItem);
    }

    IReadOnlyList<SceneObject> IInventorySwitcher.ItemList => ItemList;

    int IInventorySwitcher.currentItem => currentItem;

    int IInventorySwitcher.currentLightObject
    {
        get => currentLightObject;
        set => currentLightObject = value;
    }

    int IInventorySwitcher.weaponItem
    {
        get => weaponItem;
        set => weaponItem = value;
    }

    bool IsValid(int id) => id >= 0 && id < ItemList.Count && ItemList[id] != null;

    bool IsShown(int id) => IsValid(id) && ItemList[id].Transform.ChildCount > 0 && ItemList[id].Transform.GetChild(0).Object.ActiveSelf;

    ISwitcher? Switchable(int id) => ItemList[id].Get<ISwitcher>();
}
