namespace Vantor.Platform;

/// <summary>
/// A list taller than its viewport that the player scrolls by dragging or with the wheel. The content is pinned to
/// the viewport's top and kept from leaving it; give the viewport a <see cref="RectMask"/> to hide the rest.
/// </summary>
public sealed class ScrollList : Behaviour, IBeginDrag, IDrag, IEndDrag, IScroll
{
    /// <summary>What scrolls: pinned to the viewport's top, as tall as its rows (a size fitter helps). Default none.</summary>
    public RectTransform? Content;

    /// <summary>The visible window. Default: this object's own rectangle.</summary>
    public RectTransform? Viewport;

    /// <summary>Reference pixels per wheel notch. Default 30.</summary>
    public float ScrollSensitivity = 30f;

    /// <summary>How far down the content is scrolled, in reference pixels (0 shows its top).</summary>
    public float Offset
    {
        get => Content == null ? 0f : Content.AnchoredPosition.Y;
        set
        {
            if (Content == null) return;
            var p = Content.AnchoredPosition;
            Content.AnchoredPosition = p with { Y = Math.Clamp(float.IsFinite(value) ? value : 0f, 0f, Range) };
        }
    }

    /// <summary>1 at the top, 0 at the bottom.</summary>
    public float NormalizedPosition
    {
        get => Range > 0f ? 1f - Offset / Range : 1f;
        set => Offset = (1f - GameMath.Clamp01(value)) * Range;
    }

    /// <summary>How far the content can scroll.</summary>
    public float Range => Content == null ? 0f : MathF.Max(0f, Content.Size.Y - View.Size.Y);

    RectTransform View => Viewport != null ? Viewport : UiObjects.RectOf(Object);

    public void OnBeginDrag(PointerEventData pointer) { }

    public void OnDrag(PointerEventData pointer)
    {
        // The pointer moves in window pixels; the content in reference pixels of the canvas.
        var scale = View.Transform.LossyScale.Y;
        if (scale > 0f) Scroll(pointer.Delta.Y / scale);
    }

    public void OnEndDrag(PointerEventData pointer) { }

    public void OnScroll(PointerEventData pointer) => Scroll(-pointer.ScrollDelta * ScrollSensitivity);

    /// <summary>Content that shrank (rows removed) is pulled back into view.</summary>
    protected override void OnLateFrame() => Scroll(0f);

    void Scroll(float by)
    {
        if (Content != null) Offset = Content.AnchoredPosition.Y + by;
    }
}
