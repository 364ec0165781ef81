using System.Numerics;

namespace Vantor.Platform;

/// <summary>
/// Routes the pointer to the interface once a frame: enter and exit as the object under it changes, down, up and
/// click, begin drag, drag, end drag and drop (the drop target is told what was dragged), and the wheel. A press
/// on a control selects it (<see cref="UiSelection"/>). A canvas adds one to the scene when there is none.
/// </summary>
public sealed class EventSystem : Behaviour
{
    /// <summary>Window pixels the pointer must move while pressed before a drag begins. Default 5.</summary>
    public float DragThreshold = 5f;

    static EventSystem? current;

    readonly PointerEventData pointer = new();
    readonly List<SceneObject> hovered = new();
    readonly List<SceneObject> nextHovered = new();
    bool hasPosition;

    /// <summary>The running event system, or null.</summary>
    public static EventSystem? Current => current != null && current.IsRunning ? current : null;

    /// <summary>Whether the pointer is over a pointer target of any canvas.</summary>
    public bool IsPointerOverUi => pointer.Hovered != null;

    /// <summary>Whether the pointer is over <paramref name="obj"/> or one of its children.</summary>
    public bool IsPointerOver(SceneObject obj) => hovered.Contains(obj);

    public PointerEventData Pointer => pointer;

    protected override void OnEnabled()
    {
        if (Current == null) current = this;
    }

    protected override void OnDisabled()
    {
        if (ReferenceEquals(current, this)) current = null;
        UpdateHover(null);
        pointer.ResetPress();
    }

    protected override void OnFrame()
    {
        if (!ReferenceEquals(current, this)) return;
        Process(Screen.FromWindow(Input.MousePosition), Input.GetMouseButtonDown(0), Input.GetMouseButton(0), Input.GetMouseButtonUp(0), Input.MouseScrollDelta.Y);
    }

    /// <summary>One frame of pointer input at a screen position (bottom-left origin, y up).</summary>
    internal void Process(Vector2 position, bool pressedNow, bool held, bool releasedNow, float wheel)
    {
        var canvases = Canvas.All;
        for (var i = 0; i < canvases.Count; i++)
            if (canvases[i].IsRoot) UiLayout.Update(canvases[i]);

        pointer.Delta = hasPosition ? position - pointer.Position : Vector2.Zero;
        pointer.Position = position;
        hasPosition = true;
        var hit = UiRaycaster.Raycast(position);
        UpdateHover(hit == null ? null : hit.Object);

        if (pressedNow) Press();
        if (held || releasedNow) Drag();
        if (releasedNow) Release();
        if (wheel != 0f)
        {
            pointer.ScrollDelta = wheel;
            PointerDispatch.ExecuteUpwards<IScroll>(pointer.Hovered, pointer, static (h, p) => h.OnScroll(p));
            pointer.ScrollDelta = 0f;
        }
    }

    internal void UpdateHover(SceneObject? target)
    {
        pointer.Hovered = target;
        nextHovered.Clear();
        for (var t = target == null ? null : target.Transform; t != null; t = t.Parent) nextHovered.Add(t.Object);
        // Exits go to what the pointer left, enters to what it reached; their common parents hear neither.
        foreach (var left in hovered)
            if (left && !nextHovered.Contains(left)) PointerDispatch.Execute<IPointerExit>(left, pointer, static (h, p) => h.OnPointerExit(p));
        foreach (var reached in nextHovered)
            if (!hovered.Contains(reached)) PointerDispatch.Execute<IPointerEnter>(reached, pointer, static (h, p) => h.OnPointerEnter(p));
        hovered.Clear();
        hovered.AddRange(nextHovered);
    }

    void Press()
    {
        var under = pointer.Hovered;
        pointer.PressPosition = pointer.Position;
        pointer.EligibleForClick = true;
        pointer.Dragging = false;
        UiSelection.Current = SelectableAt(under);
        var pressed = PointerDispatch.ExecuteUpwards<IPointerDown>(under, pointer, static (h, p) => h.OnPointerDown(p));
        pointer.PointerPress = pressed == null ? PointerDispatch.FindHandler<IPointerClick>(under) : pressed;
        pointer.PointerDrag = PointerDispatch.FindHandler<IDrag>(under);
    }

    void Drag()
    {
        var dragged = pointer.PointerDrag;
        if (dragged == null) return;
        if (!pointer.Dragging)
        {
            var moved = pointer.Position - pointer.PressPosition;
            if (moved.LengthSquared() < DragThreshold * DragThreshold) return;
            pointer.Dragging = true;
            pointer.EligibleForClick = false;
            PointerDispatch.Execute<IBeginDrag>(dragged, pointer, static (h, p) => h.OnBeginDrag(p));
        }
        if (pointer.Delta != Vector2.Zero) PointerDispatch.Execute<IDrag>(dragged, pointer, static (h, p) => h.OnDrag(p));
    }

    void Release()
    {
        var pressed = pointer.PointerPress;
        PointerDispatch.Execute<IPointerUp>(pressed, pointer, static (h, p) => h.OnPointerUp(p));
        var clickHandler = PointerDispatch.FindHandler<IPointerClick>(pointer.Hovered);
        if (pointer.EligibleForClick && pressed != null && pressed == clickHandler)
            PointerDispatch.Execute<IPointerClick>(pressed, pointer, static (h, p) => h.OnPointerClick(p));
        if (pointer.Dragging)
        {
            PointerDispatch.ExecuteUpwards<IDrop>(pointer.Hovered, pointer, static (h, p) => h.OnDrop(p));
            PointerDispatch.Execute<IEndDrag>(pointer.PointerDrag, pointer, static (h, p) => h.OnEndDrag(p));
        }
        pointer.ResetPress();
    }

    static SceneObject? SelectableAt(SceneObject? under)
    {
        for (var t = under == null ? null : under.Transform; t != null; t = t.Parent)
        {
            var selectable = t.Object.Get<Selectable>();
            if (selectable != null && selectable.IsRunning) return selectable.IsInteractable ? t.Object : null;
        }
        return null;
    }

    /// <summary>Adds an event system to the scene when none runs, so a canvas always responds to the pointer.</summary>
    internal static void EnsureExists()
    {
        if (Current != null || FindFirst<EventSystem>() != null) return;
        new SceneObject("EventSystem").Add<EventSystem>();
    }
}
