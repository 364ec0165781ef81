namespace Vantor.Platform;

/// <summary>
/// Pointer events sent straight to objects, for tests of game code that should not depend on layout: they reach
/// the same handlers, in the same order, as the event system would send them.
/// </summary>
public static class PointerInjection
{
    static readonly PointerEventData Pointer = new();

    /// <summary>The pointer arrives over <paramref name="target"/>: it and its parents hear enter.</summary>
    public static void Enter(SceneObject target)
    {
        ArgumentNullException.ThrowIfNull(target);
        Pointer.Hovered = target;
        for (var t = target.Transform; t != null; t = t.Parent)
            PointerDispatch.Execute<IPointerEnter>(t.Object, Pointer, static (h, p) => h.OnPointerEnter(p));
    }

    /// <summary>The pointer leaves <paramref name="target"/> for nothing: it and its parents hear exit.</summary>
    public static void Exit(SceneObject target)
    {
        ArgumentNullException.ThrowIfNull(target);
        Pointer.Hovered = null;
        for (var t = target.Transform; t != null; t = t.Parent)
            PointerDispatch.Execute<IPointerExit>(t.Object, Pointer, static (h, p) => h.OnPointerExit(p));
    }

    /// <summary>A press and release on <paramref name="target"/>: selection, down, up and click.</summary>
    public static void Click(SceneObject target)
    {
        ArgumentNullException.ThrowIfNull(target);
        var selectable = target.FindInParents<Selectable>();
        UiSelection.Current = selectable != null && selectable.IsInteractable ? selectable.Object : null;
        Pointer.Hovered = target;
        var pressed = PointerDispatch.ExecuteUpwards<IPointerDown>(target, Pointer, static (h, p) => h.OnPointerDown(p));
        PointerDispatch.Execute<IPointerUp>(pressed, Pointer, static (h, p) => h.OnPointerUp(p));
        PointerDispatch.ExecuteUpwards<IPointerClick>(target, Pointer, static (h, p) => h.OnPointerClick(p));
    }

    /// <summary>Drags <paramref name="dragged"/> and drops it on <paramref name="dropTarget"/>, which is told what was dragged.</summary>
    public static void Drag(SceneObject dragged, SceneObject dropTarget)
    {
        ArgumentNullException.ThrowIfNull(dragged);
        ArgumentNullException.ThrowIfNull(dropTarget);
        var handler = PointerDispatch.FindHandler<IDrag>(dragged);
        Pointer.PointerDrag = handler;
        Pointer.Dragging = true;
        PointerDispatch.Execute<IBeginDrag>(handler, Pointer, static (h, p) => h.OnBeginDrag(p));
        PointerDispatch.Execute<IDrag>(handler, Pointer, static (h, p) => h.OnDrag(p));
        Pointer.Hovered = dropTarget;
        PointerDispatch.ExecuteUpwards<IDrop>(dropTarget, Pointer, static (h, p) => h.OnDrop(p));
        PointerDispatch.Execute<IEndDrag>(handler, Pointer, static (h, p) => h.OnEndDrag(p));
        Pointer.ResetPress();
    }
}
