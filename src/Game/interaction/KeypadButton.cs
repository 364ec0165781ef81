using Vantor.Platform;

namespace Vantor;

/// <summary>One button of a <see cref="Keypad"/> on the parent object: a digit 0–9, 10 delete, 11 enter.</summary>
public sealed class KeypadButton : Behaviour
{
    public int number;

    [NotAuthored] public Keypad? keypad;

    protected override void OnStart()
    {
        keypad = Transform.Parent != null ? Transform.Parent.Object.Get<Keypad>() : null;
        if (keypad == null) Debug.LogError($"[KeypadButton] '{Object.Path}' has no keypad on its parent.");
    }

    public void UseObject()
    {
        if (keypad != null && !keypad.m_accessGranted) keypad.InsertCode(number);
    }
}
