using Vantor.Platform;

namespace Vantor;

/// <summary>
/// The options screen's key list: one row per binding (label, and a button showing the key that starts a
/// rebinding), the duplicate dialog whose confirm swaps the keys of the two inputs, and a reset to the shipped
/// keys below the rows.
/// </summary>
public sealed class RebindRows : Behaviour, IRebindView
{
    /// <summary>The bindings shown. Required.</summary>
    public InputController controller = null!;

    /// <summary>Parent of the rows. Required.</summary>
    public Transform inputsContent = null!;

    /// <summary>One row: child 0 a text (label), child 1 a button whose child 0 is a text (key name). Required.</summary>
    public SceneObject inputObject = null!;

    /// <summary>The duplicate dialog: child 0 carries its message. Required.</summary>
    public SceneObject DuplicateInputGo = null!;

    public Button RewriteButton = null!;
    public Button CancelButton = null!;

    /// <summary>Leaves the screen; not interactable while a rebinding is under way.</summary>
    public Button? BackButton;

    /// <summary>Applies the options; not interactable while a rebinding is under way.</summary>
    public Button? ApplyButton;

    /// <summary>Puts every key back to its default; kept below the rows. Optional.</summary>
    public Button? ResetButton;

    readonly Dictionary<string, (Button Button, Text Key)> rows = new();
    string pendingKey = "";

    protected override void OnStart()
    {
        controller.RebindView = this;
        DuplicateInputGo.SetActive(false);
        RewriteButton.Clicked += () =>
        {
            DuplicateInputGo.SetActive(false);
            controller.Rewrite(pendingKey);
        };
        CancelButton.Clicked += () =>
        {
            DuplicateInputGo.SetActive(false);
            controller.BackRewrite();
        };
        if (ResetButton != null) ResetButton.Clicked += controller.ResetToDefaults;
    }

    // The bindings are built in their own start, which may come after this one.
    protected override void OnFrame()
    {
        if (rows.Count == 0 && controller.HasInputs()) BuildRows();
    }

    void BuildRows()
    {
        foreach (var binding in controller.InputsList)
        {
            var row = Instantiate(inputObject, inputsContent);
            row.Name = binding.Input;
            var label = row.Transform.GetChild(0).Object.Get<Text>();
            if (label != null) label.Value = binding.Input.ToUpperInvariant();
            var button = row.Transform.GetChild(1).Object.Get<Button>();
            var key = button == null ? null : button.Transform.GetChild(0).Object.Get<Text>();
            if (button == null || key == null)
            {
                Debug.LogError($"[Options] The key row template '{inputObject.Name}' needs a label and a button with a text.");
                return;
            }
            key.Value = KeyCodes.DisplayName(binding.Key);
            var input = binding.Input;
            button.Clicked += () => controller.Rebind(input);
            rows[input] = (button, key);
        }
        if (ResetButton != null) ResetButton.Transform.SetAsLastSibling();
    }

    public void SetRowText(string inputName, string text)
    {
        if (rows.TryGetValue(inputName, out var row)) row.Key.Value = text;
    }

    public void SetInteractable(bool interactable)
    {
        foreach (var row in rows.Values) row.Button.Interactable = interactable;
        if (BackButton != null) BackButton.Interactable = interactable;
        if (ApplyButton != null) ApplyButton.Interactable = interactable;
        if (ResetButton != null) ResetButton.Interactable = interactable;
    }

    public void ShowDuplicate(string message, string keyName)
    {
        pendingKey = keyName;
        DuplicateInputGo.SetActive(true);
        var text = DuplicateInputGo.Transform.ChildCount > 0 ? DuplicateInputGo.Transform.GetChild(0).Object.Get<Text>() : null;
        if (text != null) text.Value = message;
    }
}
