using Vantor.Platform;

namespace Vantor;

public sealed partial class Inventory
{
    public const string BindPrompt = "Select 1, 2, 3, 4 to bind item to a shortcut key.";

    static readonly KeyCode[] ShortcutKeys = [KeyCode.Alpha1, KeyCode.Alpha2, KeyCode.Alpha3, KeyCode.Alpha4];

    /// <summary>The number 1–4 of a number-row key, −1 for any other key.</summary>
    public static int ShortcutKeyToInt(KeyCode kcode) => kcode switch
    {
        KeyCode.Alpha1 => 1,
        KeyCode.Alpha2 => 2,
        KeyCode.Alpha3 => 3,
        KeyCode.Alpha4 => 4,
        _ => -1,
    };

    /// <summary>The Shortcut button: waits for a number key to bind the selected slot to.</summary>
    public void BindShortcutItem()
    {
        foreach (var slot in SlotComponents())
        {
            slot.isSelected = false;
            slot.contexVisible = false;
        }
        HideContexMenu();
        ShowNotificationFixed(BindPrompt);
        canDeselect = false;
        shortcutBind = true;
        selectedBind = selectedSlotID;
    }

    // Binding waits for a number key while its slot stays selected; otherwise the number keys use their slots.
    void UpdateShortcuts()
    {
        if (shortcutBind && selectedBind >= 0 && selectedBind == selectedSlotID)
        {
            foreach (var key in ShortcutKeys)
                if (Input.GetKeyDown(key) && GetSlotItemData(selectedBind) is { } view) ShortcutBind(view.item.ID, view.slotID, key);
            return;
        }
        foreach (var shortcut in Shortcuts)
        {
            if (!HasSlotItem(shortcut.slot) && !isDragging)
            {
                Shortcuts.Remove(shortcut);
                break;
            }
            if (Input.GetKeyDown(shortcut.shortcutKey))
            {
                UseItem(shortcut.slot);
                break;
            }
        }
        // Selecting another slot ends a binding that got no key; the selection must be free to clear again.
        if (shortcutBind) EndBinding();
        shortcutBind = false;
        selectedBind = -1;
    }

    /// <summary>Binds <paramref name="slotID"/> to <paramref name="kcode"/>; a key another slot holds moves (or, for a bound slot, swaps) its binding.</summary>
    public void ShortcutBind(int itemID, int slotID, KeyCode kcode)
    {
        var record = GetItem(itemID);
        if (record == null || ShortcutKeyToInt(kcode) < 0) return;
        var onSlot = Shortcuts.Find(s => s.slot == slotID);
        var onKey = Shortcuts.Find(s => s.shortcutKey == kcode);
        if (onSlot == null && onKey == null)
        {
            Shortcuts.Add(new ShortcutModel(record, slotID, kcode));
            ShowShortKey(slotID, kcode);
        }
        else if (onSlot != null)
        {
            var oldKey = onSlot.shortcutKey;
            foreach (var other in Shortcuts)
            {
                if (other.shortcutKey != kcode || other == onSlot) continue;
                other.shortcutKey = oldKey;
                ShowShortKey(other.slot, oldKey);
            }
            onSlot.shortcutKey = kcode;
            ShowShortKey(slotID, kcode);
        }
        else
        {
            if (GetSlotItemData(onKey!.slot) is { } old) old.shortKey = -1;
            ShowShortKey(slotID, kcode);
            onKey.slot = slotID;
            onKey.item = record;
        }
        EndBinding();
    }

    void EndBinding()
    {
        DeselectSelected();
        if (fader != null) fader.fadeOut = true;
        canDeselect = true;
        shortcutBind = false;
    }

    void ShowShortKey(int slotID, KeyCode kcode)
    {
        if (GetSlotItemData(slotID) is { } view) view.shortKey = ShortcutKeyToInt(kcode);
    }

    /// <summary>Moves the binding of number <paramref name="kcode"/> (1–4) to <paramref name="slotID"/>: its item view was dragged there.</summary>
    public void UpdateShortcut(int kcode, int slotID)
    {
        foreach (var shortcut in Shortcuts)
            if (ShortcutKeyToInt(shortcut.shortcutKey) == kcode) shortcut.slot = slotID;
    }
}
