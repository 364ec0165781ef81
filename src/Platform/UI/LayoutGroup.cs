using System.Numerics;

namespace Vantor.Platform;

/// <summary>
/// Places this element's active children (those with rect transforms and not ignoring layout) inside its
/// rectangle less the padding. Children are pinned to the top-left corner; the group sets their positions and,
/// where it controls them, their sizes.
/// </summary>
public abstract class LayoutGroup : Behaviour
{
    public Padding Padding;

    /// <summary>Where the children sit when they do not fill the space. Default upper left.</summary>
    public TextAnchor ChildAlignment;

    readonly List<RectTransform> laidOut = new();

    internal abstract Vector2 PreferredSize(RectTransform self);

    internal abstract void Arrange(RectTransform self);

    /// <summary>The children this group places, in order.</summary>
    protected List<RectTransform> Children(RectTransform self)
    {
        laidOut.Clear();
        var t = self.Transform;
        for (var i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i).Object;
            if (!child.ActiveSelf || LayoutSizes.IsIgnored(child)) continue;
            var rt = child.Get<RectTransform>();
            if (rt != null) laidOut.Add(rt);
        }
        return laidOut;
    }

    /// <summary>Puts a child's top-left corner at (<paramref name="left"/>, <paramref name="top"/>) from the group's top-left, at <paramref name="size"/>.</summary>
    protected static void Place(RectTransform child, float left, float top, Vector2 size)
    {
        var corner = new Vector2(0f, 1f);
        if (child.AnchorMin != corner) child.AnchorMin = corner;
        if (child.AnchorMax != corner) child.AnchorMax = corner;
        if (child.SizeDelta != size) child.SizeDelta = size;
        var p = child.Pivot;
        var position = new Vector2(left + p.X * size.X, -(top + (1f - p.Y) * size.Y));
        if (child.AnchoredPosition != position) child.AnchoredPosition = position;
    }

    protected static Vector2 Inner(RectTransform self, Padding padding)
    {
        var size = self.Size;
        return new Vector2(MathF.Max(0f, size.X - padding.Horizontal), MathF.Max(0f, size.Y - padding.Vertical));
    }
}
