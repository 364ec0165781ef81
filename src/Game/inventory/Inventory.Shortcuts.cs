using Vantor.Platform;

namespace Vantor;

public sealed partial class Inventory
{
    /// <summary>The number 1–4 of a number-row key, −1 for any other key.</summary>
    public static int ShortcutKeyToInt(KeyCode kcode) => kcode switch
    {
        KeyCode.Alpha1 => 1,
        KeyCode.Alpha2 => 2,
        KeyCode.Alpha3 => 3,
        KeyCode.Alpha4 => 4,
        _ => -1,
    };

    /// <summary>Moves the binding of number <paramref name="kcode"/> (1–4) to <paramref name="slotID"/>: its item view was dragged there.</summary>
    public void UpdateShortcut(int kcode, int slotID)
    {
        foreach (var shortcut in Shortcuts)
            if (ShortcutKeyToInt(shortcut.shortcutKey) == kcode) shortcut.slot = slotID;
    }
}
