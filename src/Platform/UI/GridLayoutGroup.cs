using System.Numerics;

namespace Vantor.Platform;

public enum GridConstraint
{
    /// <summary>As many columns as fit the width.</summary>
    Flexible,

    /// <summary>Exactly <see cref="GridLayoutGroup.ConstraintCount"/> columns.</summary>
    FixedColumnCount,
}

/// <summary>Children in rows of equal cells, left to right and top to bottom (inventory slots).</summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    /// <summary>Every child's size in reference pixels. Default 100×100.</summary>
    public Vector2 CellSize = new(100f);

    /// <summary>Gaps between columns (x) and rows (y). Default 0.</summary>
    public Vector2 Spacing;

    public GridConstraint Constraint;

    /// <summary>Columns when the constraint fixes them. Default 2.</summary>
    public int ConstraintCount = 2;

    internal override Vector2 PreferredSize(RectTransform self)
    {
        var count = Children(self).Count;
        var columns = Math.Min(Columns(self), Math.Max(count, 1));
        var rows = count == 0 ? 0 : (count + columns - 1) / columns;
        return new Vector2(Extent(columns, CellSize.X, Spacing.X) + Padding.Horizontal, Extent(rows, CellSize.Y, Spacing.Y) + Padding.Vertical);
    }

    internal override void Arrange(RectTransform self)
    {
        var children = Children(self);
        if (children.Count == 0) return;
        var columns = Math.Min(Columns(self), children.Count);
        var rows = (children.Count + columns - 1) / columns;
        var block = new Vector2(Extent(columns, CellSize.X, Spacing.X), Extent(rows, CellSize.Y, Spacing.Y));
        var inner = Inner(self, Padding);
        var left = Padding.Left + MathF.Max(0f, inner.X - block.X) * TextAnchors.Horizontal(ChildAlignment);
        var top = Padding.Top + MathF.Max(0f, inner.Y - block.Y) * TextAnchors.FromTop(ChildAlignment);
        for (var i = 0; i < children.Count; i++)
        {
            var column = i % columns;
            var row = i / columns;
            Place(children[i], left + column * (CellSize.X + Spacing.X), top + row * (CellSize.Y + Spacing.Y), CellSize);
        }
    }

    int Columns(RectTransform self)
    {
        if (Constraint == GridConstraint.FixedColumnCount) return Math.Max(1, ConstraintCount);
        var inner = Inner(self, Padding).X;
        var step = CellSize.X + Spacing.X;
        return step > 0f ? Math.Max(1, (int)MathF.Floor((inner + Spacing.X) / step)) : 1;
    }

    static float Extent(int count, float cell, float spacing) => count <= 0 ? 0f : count * cell + (count - 1) * spacing;
}
