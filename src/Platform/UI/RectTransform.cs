using System.Numerics;

namespace Vantor.Platform;

/// <summary>
/// Where an interface element sits in its parent's rectangle. Anchors (0..1 of the parent's size) fix a point or
/// a stretch of the parent; <see cref="AnchoredPosition"/> places the element's pivot from that point and
/// <see cref="SizeDelta"/> adds to the stretch. The object's transform carries the result (its local position is
/// the pivot relative to the parent's pivot, in reference pixels), plus rotation and scale; moving the transform
/// directly moves the element. Under a canvas, world positions are window pixels (bottom-left origin, y up).
/// </summary>
public sealed class RectTransform : Component
{
    [Authored] Vector2 anchorMin = new(0.5f);
    [Authored] Vector2 anchorMax = new(0.5f);
    [Authored] Vector2 pivot = new(0.5f);
    [Authored] Vector2 sizeDelta = new(100f);
    [Authored] Vector2 anchoredPosition;

    // The anchor point and local position last written, to tell the transform being moved from the parent resizing.
    [Authored] Vector2 placedAnchor;
    [Authored] Vector3 placedLocal;
    [Authored] bool placed;

    internal Canvas? drivingCanvas;
    Transform? placedUnder;
    bool tracking;

    public Vector2 AnchorMin
    {
        get => anchorMin;
        set => Change(ref anchorMin, value);
    }

    public Vector2 AnchorMax
    {
        get => anchorMax;
        set => Change(ref anchorMax, value);
    }

    /// <summary>The point of the element that its position names, 0..1 of its size. Default the centre.</summary>
    public Vector2 Pivot
    {
        get => pivot;
        set => Change(ref pivot, value);
    }

    /// <summary>Size beyond the anchors' stretch; with both anchors at one point, the size itself. Default 100×100.</summary>
    public Vector2 SizeDelta
    {
        get => sizeDelta;
        set => sizeDelta = Finite(value);
    }

    /// <summary>The pivot's offset from the anchor point, in reference pixels.</summary>
    public Vector2 AnchoredPosition
    {
        get
        {
            Adopt();
            return anchoredPosition;
        }
        set
        {
            Adopt();
            anchoredPosition = Finite(value);
            Place();
        }
    }

    /// <summary>The parent's rect transform, or null at the top of an interface.</summary>
    public RectTransform? ParentRect
    {
        get
        {
            var parent = Transform.Parent;
            return parent == null ? null : parent.Object.Get<RectTransform>();
        }
    }

    /// <summary>Width and height in reference pixels.</summary>
    public Vector2 Size
    {
        get
        {
            var parent = ParentRect;
            if (parent == null && IsCanvasRoot) return Canvas.Size;
            var parentSize = parent == null ? Vector2.Zero : parent.Size;
            return parentSize * (anchorMax - anchorMin) + sizeDelta;
        }
    }

    /// <summary>The element's rectangle around its pivot, in its own space (reference pixels, y up).</summary>
    public Rect Rect
    {
        get
        {
            var size = Size;
            return new Rect(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);
        }
    }

    /// <summary>The pivot's world position: under a canvas, in window pixels from the bottom-left corner.</summary>
    public Vector3 ScreenPosition
    {
        get
        {
            RefreshUpwards();
            return Transform.Position;
        }
        set => Transform.Position = value;
    }

    /// <summary>Fills <paramref name="four"/> with the world corners: bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetWorldCorners(Vector3[] four)
    {
        ArgumentNullException.ThrowIfNull(four);
        if (four.Length < 4) throw new ArgumentException("Four corners need an array of four.", nameof(four));
        RefreshUpwards();
        var r = Rect;
        var t = Transform;
        four[0] = t.LocalToWorldPoint(new Vector3(r.X, r.Y, 0f));
        four[1] = t.LocalToWorldPoint(new Vector3(r.X, r.Y + r.Height, 0f));
        four[2] = t.LocalToWorldPoint(new Vector3(r.X + r.Width, r.Y + r.Height, 0f));
        four[3] = t.LocalToWorldPoint(new Vector3(r.X + r.Width, r.Y, 0f));
    }

    /// <summary>Changes the size along one axis to <paramref name="size"/>, keeping the anchors.</summary>
    public void SetSizeWithCurrentAnchors(RectAxis axis, float size)
    {
        var parent = ParentRect;
        var parentSize = parent == null ? Vector2.Zero : parent.Size;
        var stretch = parentSize * (anchorMax - anchorMin);
        if (axis == RectAxis.Horizontal) sizeDelta.X = Finite(size - stretch.X);
        else sizeDelta.Y = Finite(size - stretch.Y);
    }

    /// <summary>
    /// Pins the element to one point of its parent (0..1 each way, also its pivot), <paramref name="position"/>
    /// from there, at <paramref name="size"/>: (1, 1) with (-10, -10) puts it 10 pixels in from the top-right corner.
    /// </summary>
    public void Place(Vector2 anchor, Vector2 position, Vector2 size)
    {
        Adopt();
        anchorMin = anchorMax = pivot = Finite(anchor);
        sizeDelta = Finite(size);
        anchoredPosition = Finite(position);
        Place();
    }

    /// <summary>Fills the parent: anchors at its corners, no offset, no extra size.</summary>
    public void Stretch()
    {
        Adopt();
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        sizeDelta = Vector2.Zero;
        anchoredPosition = Vector2.Zero;
        Place();
    }

    /// <summary>A world point (window pixels under a canvas) in this element's own space.</summary>
    public Vector2 WorldToLocal(Vector2 worldPoint)
    {
        var local = Transform.WorldToLocalPoint(new Vector3(worldPoint, 0f));
        return new Vector2(local.X, local.Y);
    }

    public bool Contains(Vector2 worldPoint) => Rect.Contains(WorldToLocal(worldPoint));

    /// <summary>Follows the parent's size and position: run top-down before reading world positions.</summary>
    internal void Refresh()
    {
        if (IsCanvasRoot && ParentRect == null)
        {
            drivingCanvas!.Fit();
            return;
        }
        Adopt();
        if (AnchorReference() != placedAnchor) Place();
    }

    bool IsCanvasRoot => drivingCanvas != null && drivingCanvas.IsRunning;

    void RefreshUpwards()
    {
        var parent = ParentRect;
        if (parent != null) parent.RefreshUpwards();
        Refresh();
    }

    void Change(ref Vector2 field, Vector2 value)
    {
        Adopt();
        field = Finite(value);
        Place();
    }

    /// <summary>Takes a move of the transform made from outside as the new anchored position.</summary>
    void Adopt()
    {
        var t = Transform;
        var local = t.LocalPosition;
        if (!placed || (tracking && !ReferenceEquals(placedUnder, t.Parent)))
        {
            // New, or moved to another parent: where it is now is where it stays.
            placed = true;
            tracking = true;
            placedUnder = t.Parent;
            placedAnchor = AnchorReference();
            placedLocal = local;
            anchoredPosition = new Vector2(local.X, local.Y) - placedAnchor;
            return;
        }
        if (!tracking)
        {
            // A copy keeps the placement it was made with; its new parent's size moves it from its anchors.
            tracking = true;
            placedUnder = t.Parent;
        }
        if (local == placedLocal) return;
        anchoredPosition = new Vector2(local.X, local.Y) - placedAnchor;
        placedLocal = local;
    }

    void Place()
    {
        placedAnchor = AnchorReference();
        placedLocal = new Vector3(anchoredPosition + placedAnchor, Transform.LocalPosition.Z);
        Transform.LocalPosition = placedLocal;
    }

    /// <summary>The anchor point in the parent's space: its share of the anchors' span picked by the pivot.</summary>
    Vector2 AnchorReference()
    {
        var parent = ParentRect;
        if (parent == null) return Vector2.Zero;
        var r = parent.Rect;
        var anchor = anchorMin + (anchorMax - anchorMin) * pivot;
        return r.Min + r.Size * anchor;
    }

    static Vector2 Finite(Vector2 v) => new(Finite(v.X), Finite(v.Y));

    // A garbage number from game code would poison every position below; it reads as 0 instead.
    static float Finite(float f) => float.IsFinite(f) ? f : 0f;
}
