using Vantor.Platform;

namespace Vantor;

// What the game manager and the player's registry ask of the player's other parts. Each part implements its
// interface; until it exists on a level, the manager's calls to it do nothing.

/// <summary>The player controller: whether the player may move.</summary>
public interface IPlayerControllable
{
    bool controllable { get; set; }
}

/// <summary>The interaction ray: while in use, it neither casts nor shows prompts.</summary>
public interface IInteractRay
{
    bool inUse { get; set; }
}

/// <summary>The held-item switcher: puts every held item away.</summary>
public interface IItemSwitcher
{
    void DisableItems();
}

/// <summary>The save handler's part in scene changes.</summary>
public interface ISaveGameHandler
{
    /// <summary>Whether the level carries the player's state into the next one.</summary>
    bool dataBetweenScenes { get; }

    /// <summary>Name of the last save written.</summary>
    string lastSave { get; }

    /// <summary>The screen fade used around scene changes, when the level has one.</summary>
    UIFadePanel? fadeControl { get; }

    /// <summary>Stores the player's state for <paramref name="scene"/>.</summary>
    void SaveNextSceneData(string scene);
}

/// <summary>Told when the level ends (dead or complete panel), so a carried or examined object is put down.</summary>
public interface ILevelEndListener
{
    void OnLevelEnded();
}

#pragma warning disable CA1040 // Kinds the manager switches on and off or publishes; it needs nothing else of them.
/// <summary>The examine view (switched off while the inventory screen is open).</summary>
public interface IExamineManager;
#pragma warning restore CA1040

/// <summary>A pickup: whether its floating icon may show.</summary>
public interface IFloatingIconItem
{
    bool floatingIconEnabled { get; }
}
