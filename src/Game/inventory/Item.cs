using Vantor.Platform;

namespace Vantor;

/// <summary>
/// The run-time record of one item kind, built from its database entry and never changed. Parts outside the
/// inventory compare records by <see cref="ID"/>: every lookup builds a new one.
/// </summary>
public sealed class Item
{
    static readonly CustomActionSettings NoActions = new();

    /// <summary>The blank record: ID 0, everything else empty (a pick-up's placeholder).</summary>
    public Item()
    {
        Title = "";
        Description = "";
        soundVolume = 0f;
        customActions = NoActions;
        combineSettings = [];
    }

    /// <summary>The record of <paramref name="mapper"/>, with <paramref name="itemId"/> as its ID rather than the entry's own.</summary>
    public Item(int itemId, ItemMapper mapper)
    {
        ArgumentNullException.ThrowIfNull(mapper);
        ID = itemId;
        Title = mapper.Title;
        Description = mapper.Description;
        itemType = mapper.itemType;
        useActionType = mapper.useActionType;
        itemSprite = mapper.itemSprite;
        dropObject = mapper.dropObject;
        packDropObject = mapper.packDropObject;

        var toggles = mapper.itemToggles;
        isStackable = toggles.isStackable;
        isUsable = toggles.isUsable;
        isCombinable = toggles.isCombinable;
        isDroppable = toggles.isDroppable;
        canInspect = toggles.canInspect;
        canBindShortcut = toggles.canBindShortcut;
        combineGetItem = toggles.CombineGetItem;
        combineNoRemove = toggles.CombineNoRemove;
        combineGetSwItem = toggles.CombineGetSwItem;
        useItemSwitcher = toggles.UseItemSwitcher;
        showContainerDesc = toggles.ShowContainerDesc;
        doActionUse = toggles.doActionUse;
        doActionCombine = toggles.doActionCombine;

        useSound = mapper.itemSounds.useSound;
        combineSound = mapper.itemSounds.combineSound;
        soundVolume = mapper.itemSounds.soundVolume;

        maxItemCount = mapper.itemSettings.maxItemCount;
        useSwitcherID = mapper.itemSettings.useSwitcherID;
        healAmount = mapper.itemSettings.healAmount;

        customActions = mapper.useActionSettings;
        combineSettings = mapper.combineSettings;
    }

    public int ID { get; }
    public string Title { get; }
    public string Description { get; }
    public ItemType itemType { get; }
    public ItemAction useActionType { get; }
    public Sprite? itemSprite { get; }
    public SceneObject? dropObject { get; }
    public SceneObject? packDropObject { get; }
    public bool isStackable { get; }
    public bool isUsable { get; }
    public bool isCombinable { get; }
    public bool isDroppable { get; }
    public bool canInspect { get; }
    public bool canBindShortcut { get; }
    public bool combineGetItem { get; }
    public bool combineNoRemove { get; }
    public bool combineGetSwItem { get; }
    public bool useItemSwitcher { get; }
    public bool showContainerDesc { get; }
    public bool doActionUse { get; }
    public bool doActionCombine { get; }
    public AudioClip? useSound { get; }
    public AudioClip? combineSound { get; }
    public float soundVolume { get; }
    public int maxItemCount { get; }
    public int useSwitcherID { get; }
    public int healAmount { get; }

    /// <summary>The entry's custom action settings, shared with it.</summary>
    public CustomActionSettings customActions { get; }

    /// <summary>The entry's combine recipes, shared with it.</summary>
    public IReadOnlyList<CombineSettings> combineSettings { get; }
}
