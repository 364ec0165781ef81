namespace Vantor.Platform;

/// <summary>
/// A control the player can point at, press and select. It tints its target graphic by state (normal, hovered,
/// pressed, selected, disabled) without touching the graphic's own colour, which game code owns.
/// </summary>
public abstract class Selectable : Behaviour, IPointerEnter, IPointerExit, IPointerDown, IPointerUp
{
    /// <summary>Whether it responds; canvas groups above can also switch it off. Default true.</summary>
    public bool Interactable = true;

    /// <summary>The graphic tinted by state. Default none.</summary>
    public Graphic? TargetGraphic;

    public Color NormalColor = Color.White;
    public Color HighlightedColor = new(0.88f, 0.88f, 0.88f);
    public Color PressedColor = new(0.7f, 0.7f, 0.7f);
    public Color SelectedColor = new(0.94f, 0.94f, 0.94f);
    public Color DisabledColor = new(0.6f, 0.6f, 0.6f, 0.5f);

    /// <summary>Whether the pointer is over this control (or a child of it).</summary>
    public bool IsPointerOver { get; private set; }

    public bool IsPressed { get; private set; }

    public bool IsInteractable => Interactable && CanvasGroup.AllowsInteraction(Object);

    public bool IsSelected => UiSelection.Current == Object;

    public virtual void OnPointerEnter(PointerEventData pointer) => IsPointerOver = true;

    public virtual void OnPointerExit(PointerEventData pointer) => IsPointerOver = false;

    public virtual void OnPointerDown(PointerEventData pointer) => IsPressed = true;

    public virtual void OnPointerUp(PointerEventData pointer) => IsPressed = false;

    protected override void OnLateFrame()
    {
        if (TargetGraphic == null) return;
        TargetGraphic.StateTint = !IsInteractable ? DisabledColor
            : IsPressed && IsPointerOver ? PressedColor
            : IsPointerOver ? HighlightedColor
            : IsSelected ? SelectedColor
            : NormalColor;
    }

    protected override void OnDisabled()
    {
        IsPointerOver = false;
        IsPressed = false;
        if (TargetGraphic != null) TargetGraphic.StateTint = Color.White;
    }
}
