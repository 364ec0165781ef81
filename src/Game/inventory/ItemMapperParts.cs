using Vantor.Platform;

namespace Vantor;

public sealed partial class ItemMapper
{
    /// <summary>An item entry's flags; every one false unless the entry sets it.</summary>
    public sealed class Booleans
    {
        public bool isStackable;
        public bool isUsable;
        public bool isCombinable;
        public bool isDroppable;
        public bool canInspect;
        public bool canBindShortcut;
        public bool CombineGetItem;
        public bool CombineNoRemove;
        public bool CombineGetSwItem;
        public bool UseItemSwitcher;
        public bool ShowContainerDesc;
        public bool doActionUse;
        public bool doActionCombine;
    }

    /// <summary>An item entry's sounds.</summary>
    public sealed class Sounds
    {
        /// <summary>Played when a heal item is used, when set.</summary>
        public AudioClip? useSound;

        /// <summary>Played when a combine happens, when set.</summary>
        public AudioClip? combineSound;

        /// <summary>Volume of both sounds. Default 1.</summary>
        public float soundVolume = 1f;
    }

    /// <summary>An item entry's numbers.</summary>
    public sealed class Settings
    {
        /// <summary>The most copies the player may carry; 0 is no limit. Default 0.</summary>
        public int maxItemCount;

        /// <summary>Index of the held object in the item switcher's list; −1 is none. Default −1.</summary>
        public int useSwitcherID = -1;

        /// <summary>Health a heal item restores. Default 0.</summary>
        public int healAmount;
    }
}

/// <summary>Parameters of an item's custom action; all zero or false for an item without one.</summary>
public sealed class CustomActionSettings
{
    public int triggerValue;
    public int triggerAddItem;
    public string addItemValue = "";
    public bool actionRemove;
    public bool actionAddItem;
    public bool actionRestrictUse;
    public bool actionRestrictCombine;
}

/// <summary>One combine recipe: the partner item, the item it gives and the held item it selects (−1 for none).</summary>
public sealed class CombineSettings
{
    public int combineWithID;
    public int resultCombineID = -1;
    public int combineSwitcherID = -1;
}
