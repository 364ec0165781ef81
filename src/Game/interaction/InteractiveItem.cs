using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Vantor.Platform;

namespace Vantor;

/// <summary>
/// A pickup: turns a world object into an inventory item, a weapon, a backpack upgrade or a plain interactive
/// thing. The interaction ray fills the inventory first; <see cref="UseObject"/> then plays the pickup sound,
/// runs the item's event and takes the object out of the world.
/// </summary>
[SuppressMessage("Naming", "CA1708", Justification = "Field and kind names are the level data's own.")]
public sealed class InteractiveItem : Behaviour, IFloatingIconItem, IInventoryDrop, IHideableItem
{
    public enum Type { OnlyExamine = 0, GenericItem = 1, InventoryItem = 2, ArmsItem = 3, BackpackExpand = 4, InteractObject = 5 }

    public enum ExamineType { None = 0, Object = 1, AdvancedObject = 2, Paper = 3 }

    public enum ExamineRotate { None = 0, Horizontal = 1, Vertical = 2, Both = 3 }

    public enum MessageType { None = 0, Hint = 1, PickupHint = 2, Message = 3, ItemName = 4 }

    public enum DisableType { Disable = 0, Destroy = 1, None = 2 }

    /// <summary>Where the pickup sound plays; at start the player's shared sound-effects source when none is set.</summary>
    public AudioSource? audioSource;

    public Type ItemType = Type.GenericItem;
    public ExamineType examineType = ExamineType.None;
    public ExamineRotate examineRotate = ExamineRotate.Both;
    public MessageType messageType = MessageType.None;
    public DisableType disableType = DisableType.Disable;

    /// <summary>Name shown in prompts and while examining.</summary>
    public string ItemName = "";

    /// <summary>Message or hint text.</summary>
    public string Message = "";

    /// <summary>Seconds a hint stays. Default 3.</summary>
    public float MessageTime = 3f;

    public MessageTip[] MessageTips = [];
    public string CustomTag = "";
    public string CustomValue = "";
    public string CustomPath = "";
    public AudioClip? PickupSound;
    public AudioClip? ExamineSound;

    /// <summary>Volume of the pickup sound. Default 1.</summary>
    public float Volume = 1f;

    /// <summary>How many are added. Default 1.</summary>
    public int Amount = 1;

    /// <summary>Select the weapon in the hands after pickup.</summary>
    public bool pickupSwitch;

    /// <summary>Make this item the switcher's current light.</summary>
    public bool markLightObject;

    /// <summary>Can be collected by tapping it while examining another object.</summary>
    public bool examineCollect;

    public bool enableCursor;

    /// <summary>Show <see cref="ItemName"/> as the title under the crosshair.</summary>
    public bool showItemName;

    /// <summary>Whether its floating icon may show. Default true.</summary>
    public bool floatingIconEnabled = true;

    bool IFloatingIconItem.floatingIconEnabled => floatingIconEnabled;

    /// <summary>Item-switcher index of the weapon.</summary>
    public int WeaponID;

    /// <summary>Item database ID.</summary>
    public int InventoryID;

    /// <summary>Slots a backpack adds.</summary>
    public int BackpackExpand;

    public float ExamineDistance;
    public bool faceToCamera;
    public Collider[] CollidersDisable = [];
    public Collider[] CollidersEnable = [];
    public string paperReadText = "";
    public int textSize;
    public Vector3 faceRotation;
    [NotAuthored] public bool isExamined;

    /// <summary>The per-copy state this object carries into the inventory.</summary>
    [NotAuthored] public CustomItemData customData = new();

    protected override void OnCreate() => CreateCustomData();

    public void CreateCustomData() => customData = new CustomItemData { itemTag = CustomTag, storedValue = CustomValue, storedTexPath = CustomPath };

    /// <summary>Takes over a copy the inventory threw into the world, so taking it again gives back what was dropped.</summary>
    public void OnInventoryDrop(Item item, int amount, CustomItemData customData, bool isSack)
    {
        ArgumentNullException.ThrowIfNull(item);
        ArgumentNullException.ThrowIfNull(customData);
        if (isSack)
        {
            if (ItemName.Length == 0) ItemName = "Sack of " + item.Title;
            if (messageType != MessageType.None && Message.Length == 0) Message = "Sack of " + item.Title;
            ItemType = Type.InventoryItem;
        }
        else if (item.itemType == Vantor.ItemType.Weapon)
        {
            ItemType = Type.ArmsItem;
            WeaponID = item.useSwitcherID;
        }
        // A dropped copy is that item, whatever its world object was made for.
        InventoryID = item.ID;
        if (ItemName.Length == 0) ItemName = item.Title;
        this.customData = customData;
        disableType = DisableType.Destroy;
        if (amount > 1) Amount = amount;
    }

    protected override void OnStart()
    {
        if (audioSource != null) return;
        var registry = FindFirst<ScriptManager>();
        if (registry != null) audioSource = registry.SoundEffects;
    }

    /// <summary>Sent once the pickup is taken: sound, item event, then out of the world as <see cref="disableType"/> says.</summary>
    public void UseObject()
    {
        if (ItemType == Type.OnlyExamine) return;
        if (PickupSound != null)
        {
            if (audioSource != null) audioSource.PlayOneShot(PickupSound, Volume);
            else Audio.PlayAtPoint(PickupSound, Transform.Position, Volume);
        }
        foreach (var itemEvent in GetAll<IItemEvent>()) itemEvent.DoEvent();
        var objective = Get<TriggerObjective>();
        if (objective != null) objective.OnTrigger();
        switch (disableType)
        {
            case DisableType.Disable:
                DisableObject(false);
                break;
            case DisableType.Destroy:
                Destroy(Object);
                break;
        }
    }

    /// <summary>False hides the object: no drawing, no collider, no physics, children switched off. True does nothing.</summary>
    public void DisableObject(bool state)
    {
        if (state) return;
        var body = Get<RigidBody>();
        if (body != null)
        {
            body.CollisionMode = CollisionMode.Discrete;
            body.UseGravity = false;
            body.IsKinematic = true;
        }
        var renderer = Get<MeshRenderer>();
        if (renderer != null) renderer.Enabled = false;
        var collider = Get<Collider>();
        if (collider != null) collider.Enabled = false;
        for (var i = 0; i < Transform.ChildCount; i++) Transform.GetChild(i).Object.SetActive(false);
    }
}
