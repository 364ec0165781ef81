namespace Vantor.Platform;

/// <summary>A control that does something when clicked: the authored calls in <see cref="OnClick"/>, then the code listeners of <see cref="Clicked"/>.</summary>
public sealed class Button : Selectable, IPointerClick
{
    /// <summary>Calls bound by the level author.</summary>
    public EventList OnClick = new();

    /// <summary>Listeners added by code.</summary>
    public event Action? Clicked;

    public void OnPointerClick(PointerEventData pointer)
    {
        if (IsRunning && IsInteractable) Press();
    }

    /// <summary>Runs the click's calls as a click would.</summary>
    public void Press()
    {
        OnClick.Invoke();
        Clicked?.Invoke();
    }
}
