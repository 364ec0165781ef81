namespace Vantor.Platform;

/// <summary>An on/off control: a click flips it, and its check mark shows while it is on.</summary>
public sealed class Toggle : Selectable, IPointerClick
{
    /// <summary>Shown while on. Default none.</summary>
    public Graphic? Checkmark;

    [Authored] bool isOn;

    /// <summary>Raised with the new value when it changes.</summary>
    public event Action<bool>? Changed;

    public bool IsOn
    {
        get => isOn;
        set
        {
            if (isOn == value) return;
            SetIsOnWithoutNotify(value);
            Changed?.Invoke(value);
        }
    }

    public void SetIsOnWithoutNotify(bool value)
    {
        isOn = value;
        ShowCheckmark();
    }

    public void OnPointerClick(PointerEventData pointer)
    {
        if (IsRunning && IsInteractable) IsOn = !IsOn;
    }

    protected override void OnEnabled() => ShowCheckmark();

    void ShowCheckmark()
    {
        if (Checkmark != null) Checkmark.Enabled = isOn;
    }
}
