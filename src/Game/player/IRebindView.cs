namespace Vantor;

/// <summary>
/// What the options screen shows of a rebinding: one row per binding (built from
/// <see cref="InputController.InputsList"/>, each row's button calling <see cref="InputController.Rebind"/>),
/// the buttons' interactable state, and the duplicate dialog (whose confirm calls
/// <see cref="InputController.Rewrite"/> and cancel <see cref="InputController.BackRewrite"/>).
/// </summary>
public interface IRebindView
{
    /// <summary>The key text of an input's row: the key as players read it ("Left Shift", "None"), or "Press Key" while waiting.</summary>
    void SetRowText(string inputName, string text);

    /// <summary>Every row's button, Apply and Back become interactable or not together.</summary>
    void SetInteractable(bool interactable);

    /// <summary>Shows the duplicate dialog with its message; confirming passes <paramref name="keyName"/> to <see cref="InputController.Rewrite"/>.</summary>
    void ShowDuplicate(string message, string keyName);
}
