using Vantor.Platform;

namespace Vantor.Content.Levels.House;

/// <summary>
/// Keys for trying the hall's locks from anywhere: U types the cupboard's code on its keypad and enters it,
/// J opens the shared item-box store.
/// </summary>
public sealed class LockDebugKeys : Behaviour
{
    public const KeyCode CodeKey = KeyCode.U;
    public const KeyCode StoreKey = KeyCode.J;

    protected override void OnFrame()
    {
        if (Input.GetKeyDown(CodeKey)) TypeCupboardCode();
        if (Input.GetKeyDown(StoreKey) && Singleton<Inventory>.Instance is { } inventory) inventory.ShowFixedInventoryContainer("Item Box");
    }

    static void TypeCupboardCode()
    {
        var keypad = HouseLocks.CupboardKeypad;
        if (keypad == null || keypad.m_accessGranted) return;
        foreach (var digit in HouseLocks.CupboardCode.ToString(System.Globalization.CultureInfo.InvariantCulture))
            keypad.InsertCode(digit - '0');
        keypad.InsertCode(Keypad.EnterButton);
    }
}
