using System.Text.Json.Nodes;
using Vantor.Platform;

namespace Vantor;

// What the save handler asks of the held-item switcher, the inventory and the objective manager. Each part
// implements its interface; on a level without one, its section is written empty and nothing is restored into it.

/// <summary>The held-item switcher as saving sees it: what the inventory sees, and bringing an item up at once.</summary>
public interface ISaveItemSwitcher : IInventorySwitcher
{
    void ActivateItem(int switchID);
}

/// <summary>One filled inventory slot.</summary>
public readonly record struct SavedSlot(int slotID, int itemID, int itemAmount, object? itemData);

/// <summary>One bound shortcut: slot number, item and key.</summary>
public readonly record struct SavedShortcut(int slot, int itemID, KeyCode shortcutKey);

/// <summary>One entry of the fixed container.</summary>
public readonly record struct SavedContainerEntry(int itemID, int amount, object? customData);

/// <summary>The inventory as saving sees it. Custom item data comes back as the JSON object it was written as.</summary>
public interface ISaveInventory
{
    int SlotCount { get; }

    /// <summary>The slot's content, or null when it holds nothing.</summary>
    SavedSlot? GetSlot(int index);

    IReadOnlyList<SavedShortcut> Shortcuts { get; }

    IReadOnlyList<SavedContainerEntry> FixedContainerData { get; }

    /// <summary>Adds (or, negative, removes) slots.</summary>
    void ExpandSlots(int SlotsAmount);

    void AddItemToSlot(int slotID, int itemID, int amount, JsonObject? customData);

    void ShortcutBind(int itemID, int slotID, KeyCode kcode);

    void AddFixedContainerEntry(int itemID, int amount, JsonObject? customData);
}

/// <summary>One objective as a save keeps it, with the steps done so far.</summary>
public readonly record struct SavedObjective(int identifier, int toComplete, bool isCompleted, int completion = 0);

/// <summary>The objective manager as saving sees it.</summary>
public interface ISaveObjectives
{
    IReadOnlyList<SavedObjective> Objectives { get; }

    /// <summary>The text of the newest open objective, or null when none is open.</summary>
    string? CurrentObjectiveText { get; }

    /// <summary>Restores one saved objective.</summary>
    void AddObjectiveModel(SavedObjective objective);
}

/// <summary>A pickup that hides itself (and its colliders) when a save says it was taken.</summary>
public interface IHideableItem
{
    void DisableObject(bool state);
}
