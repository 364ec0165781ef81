namespace Vantor.Platform;

/// <summary>
/// Something an interface element shows: an image, a raw texture or text. It draws with its colour (times any
/// state tint from a selectable, times the alpha of canvas groups above it) and, as a pointer target, catches
/// the pointer over its rectangle even where it is transparent.
/// </summary>
public abstract class Graphic : Behaviour
{
    /// <summary>Tint and alpha. Default white.</summary>
    public Color Color = Color.White;

    /// <summary>Whether the pointer can hit it (and so stop at it). Default true.</summary>
    public bool RaycastTarget = true;

    RectTransform? rect;

    /// <summary>Tint from a selectable's state (hovered, pressed, disabled), on top of <see cref="Color"/>.</summary>
    internal Color StateTint { get; set; } = Color.White;

    public RectTransform RectTransform
    {
        get
        {
            if (rect == null) rect = UiObjects.RectOf(Object);
            return rect;
        }
    }

    /// <summary>The alpha channel of <see cref="Color"/>.</summary>
    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>The size this graphic would like, for layout; by default its current size.</summary>
    internal virtual System.Numerics.Vector2 PreferredSize => RectTransform.Size;

    internal Color DrawColor(float groupAlpha)
    {
        var c = Color * StateTint;
        return c.WithAlpha(c.A * groupAlpha);
    }

    internal abstract void Draw(UiDrawList list, in UiDrawContext context);
}
