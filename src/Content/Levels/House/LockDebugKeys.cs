using Vantor.Platform;

namespace Vantor.Content.Levels.House;

/// <summary>
/// Keys for trying the hall's locks from anywhere: U types the cupboard's code on its keypad and enters it,
/// J opens the wall cupboard's store beside the inventory, door or no door.
/// </summary>
public sealed class LockDebugKeys : Behaviour
{
    public const KeyCode CodeKey = KeyCode.Y;
    public const KeyCode StoreKey = KeyCode.H;

    protected override void OnFrame()
    {
        if (Input.GetKeyDown(CodeKey)) TypeCupboardCode();
        if (Input.GetKeyDown(StoreKey) && HouseLocks.Cupboard != null) HouseLocks.Cupboard.UseObject();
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
