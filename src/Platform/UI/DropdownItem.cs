namespace Vantor.Platform;

/// <summary>One entry of an open drop-down list: clicking it chooses its option.</summary>
public sealed class DropdownItem : Selectable, IPointerClick
{
    /// <summary>Where the option's label goes. Default none.</summary>
    public Text? Label;

    /// <summary>Shown on the entry of the current choice. Default none.</summary>
    public Graphic? Checkmark;

    Dropdown? owner;

    /// <summary>The option this entry stands for.</summary>
    public int Index { get; private set; }

    internal void Bind(Dropdown dropdown, int index, string label, bool chosen)
    {
        owner = dropdown;
        Index = index;
        if (Label != null) Label.Value = label;
        if (Checkmark != null) Checkmark.Enabled = chosen;
    }

    public void OnPointerClick(PointerEventData pointer)
    {
        if (owner != null && IsInteractable) owner.Choose(Index);
    }
}
