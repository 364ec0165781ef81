using System.Numerics;

namespace Vantor.Platform;

/// <summary>Children in one line, one after another: a column (vertical) or a row (horizontal).</summary>
public abstract class LinearLayoutGroup : LayoutGroup
{
    /// <summary>Gap between children in reference pixels. Default 0.</summary>
    public float Spacing;

    /// <summary>In a column: stretch children to the inner width. In a row: give them their preferred width. Default false.</summary>
    public bool ControlChildWidth;

    /// <summary>In a column: give children their preferred height. In a row: stretch them to the inner height. Default false.</summary>
    public bool ControlChildHeight;

    private protected abstract bool Vertical { get; }

    internal override Vector2 PreferredSize(RectTransform self)
    {
        var children = Children(self);
        var along = 0f;
        var across = 0f;
        foreach (var child in children)
        {
            var size = Swap(LayoutSizes.Preferred(child));
            along += size.X;
            across = MathF.Max(across, size.Y);
        }
        if (children.Count > 1) along += Spacing * (children.Count - 1);
        var padding = Swap(new Vector2(Padding.Horizontal, Padding.Vertical));
        return Swap(new Vector2(along, across) + padding);
    }

    internal override void Arrange(RectTransform self)
    {
        var children = Children(self);
        if (children.Count == 0) return;
        var inner = Swap(Inner(self, Padding));
        var controlAlong = Vertical ? ControlChildHeight : ControlChildWidth;
        var controlAcross = Vertical ? ControlChildWidth : ControlChildHeight;

        var total = Spacing * (children.Count - 1);
        Span<Vector2> sizes = children.Count <= 64 ? stackalloc Vector2[children.Count] : new Vector2[children.Count];
        for (var i = 0; i < children.Count; i++)
        {
            var own = Swap(children[i].Size);
            var along = controlAlong ? Swap(LayoutSizes.Preferred(children[i])).X : own.X;
            var across = controlAcross ? inner.Y : own.Y;
            sizes[i] = new Vector2(along, across);
            total += along;
        }
        // Share of spare room before the first child, and beside each child across the line.
        var alongShare = Vertical ? TextAnchors.FromTop(ChildAlignment) : TextAnchors.Horizontal(ChildAlignment);
        var acrossShare = Vertical ? TextAnchors.Horizontal(ChildAlignment) : TextAnchors.FromTop(ChildAlignment);
        var cursor = MathF.Max(0f, inner.X - total) * alongShare;
        for (var i = 0; i < children.Count; i++)
        {
            var across = MathF.Max(0f, inner.Y - sizes[i].Y) * acrossShare;
            var offset = Swap(new Vector2(cursor, across));
            Place(children[i], Padding.Left + offset.X, Padding.Top + offset.Y, Swap(sizes[i]));
            cursor += sizes[i].X + Spacing;
        }
    }

    /// <summary>Turns (width, height) into (along, across) and back: the same swap both ways.</summary>
    Vector2 Swap(Vector2 v) => Vertical ? new Vector2(v.Y, v.X) : v;
}
