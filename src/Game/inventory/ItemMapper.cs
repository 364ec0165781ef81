using Vantor.Platform;

namespace Vantor;

/// <summary>One entry of the item database: everything the game knows about one kind of item.</summary>
public sealed partial class ItemMapper
{
    /// <summary>Display name; also names the item's icon object and appears in messages.</summary>
    public string Title = "";

    /// <summary>The item kind's identity; equals the entry's position in the database.</summary>
    public int ID;

    /// <summary>The information panel's text; a <c>{value}</c> tag shows the copy's stored value.</summary>
    public string Description = "";

    public ItemType itemType;
    public ItemAction useActionType;

    /// <summary>The icon in the slot and in container lists, when set.</summary>
    public Sprite? itemSprite;

    /// <summary>World object spawned when one is dropped, and shown when it is examined, when set.</summary>
    public SceneObject? dropObject;

    /// <summary>World object spawned when a stack of more than one is dropped, when set.</summary>
    public SceneObject? packDropObject;

    public Booleans itemToggles = new();
    public Sounds itemSounds = new();
    public Settings itemSettings = new();
    public CustomActionSettings useActionSettings = new();
    public CombineSettings[] combineSettings = [];
}
