using System.Numerics;

namespace Vantor.Platform;

/// <summary>
/// A value between a minimum and a maximum, set by pressing or dragging along the control from left to right.
/// The fill stretches from the left to the value; the handle sits at it.
/// </summary>
public sealed class Slider : Selectable, IDrag
{
    /// <summary>Stretched from the left edge of its parent to the value. Default none.</summary>
    public RectTransform? FillRect;

    /// <summary>Placed at the value across its parent, the area the pointer slides over. Default none.</summary>
    public RectTransform? HandleRect;

    [Authored] float minValue;
    [Authored] float maxValue = 1f;
    [Authored] float value;
    [Authored] bool wholeNumbers;

    /// <summary>Raised with the new value when it changes.</summary>
    public event Action<float>? Changed;

    public float MinValue
    {
        get => minValue;
        set
        {
            minValue = Checked(value, minValue);
            SetValueWithoutNotify(this.value);
        }
    }

    public float MaxValue
    {
        get => maxValue;
        set
        {
            maxValue = Checked(value, maxValue);
            SetValueWithoutNotify(this.value);
        }
    }

    /// <summary>Round the value to whole numbers (halves to even). Default false.</summary>
    public bool WholeNumbers
    {
        get => wholeNumbers;
        set
        {
            wholeNumbers = value;
            SetValueWithoutNotify(this.value);
        }
    }

    /// <summary>Kept between the minimum and the maximum.</summary>
    public float Value
    {
        get => value;
        set
        {
            var before = this.value;
            SetValueWithoutNotify(value);
            if (this.value != before) Changed?.Invoke(this.value);
        }
    }

    /// <summary>The value as a share of the range, 0..1.</summary>
    public float NormalizedValue
    {
        get => maxValue == minValue ? 0f : GameMath.InverseLerp(minValue, maxValue, value);
        set => Value = GameMath.Lerp(minValue, maxValue, value);
    }

    public void SetValueWithoutNotify(float newValue)
    {
        newValue = Checked(newValue, value);
        var low = MathF.Min(minValue, maxValue);
        var high = MathF.Max(minValue, maxValue);
        newValue = Math.Clamp(newValue, low, high);
        if (wholeNumbers) newValue = GameMath.RoundHalfEven(newValue);
        value = newValue;
        ShowValue();
    }

    public override void OnPointerDown(PointerEventData pointer)
    {
        base.OnPointerDown(pointer);
        FollowPointer(pointer);
    }

    public void OnDrag(PointerEventData pointer) => FollowPointer(pointer);

    protected override void OnEnabled() => ShowValue();

    void FollowPointer(PointerEventData pointer)
    {
        if (!IsRunning || !IsInteractable) return;
        var area = SlideArea();
        var local = area.WorldToLocal(pointer.Position);
        var r = area.Rect;
        NormalizedValue = r.Width > 0f ? GameMath.Clamp01((local.X - r.X) / r.Width) : 0f;
    }

    RectTransform SlideArea()
    {
        var handle = HandleRect;
        var parent = handle == null ? null : handle.ParentRect;
        return parent == null ? UiObjects.RectOf(Object) : parent;
    }

    void ShowValue()
    {
        var n = NormalizedValue;
        if (FillRect != null)
        {
            FillRect.AnchorMin = Vector2.Zero;
            FillRect.AnchorMax = new Vector2(n, 1f);
        }
        if (HandleRect != null)
        {
            HandleRect.AnchorMin = new Vector2(n, 0f);
            HandleRect.AnchorMax = new Vector2(n, 1f);
        }
    }

    float Checked(float candidate, float fallback)
    {
        if (float.IsFinite(candidate)) return candidate;
        Debug.LogWarning($"Slider on '{(OwnerOrNull == null ? "?" : OwnerOrNull.Path)}' was given {candidate}; it keeps {fallback}.");
        return fallback;
    }
}
