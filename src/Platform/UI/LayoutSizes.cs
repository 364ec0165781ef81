/*
 * Measures elements for layout groups by recursion: a linear group asks for each child's preferred
 * size, and a child that is itself a running group answers from its own children.
 */
using System.Numerics;

namespace Vantor.Platform;

/// <summary>What size an element would like: a layout element's setting, else its layout group's, its text's, or its current size.</summary>
internal static class LayoutSizes
{
    public static Vector2 Preferred(RectTransform rt)
    {
        var obj = rt.Object;
        var size = Content(rt, obj);
        var element = obj.Get<LayoutElement>();
        if (element != null && element.IsRunning)
        {
            // Each axis is overridden alone, and 0 counts as a setting: content of 120×30 with
            // width -1 and height 40 gives 120×40.
            if (element.PreferredWidth >= 0f) size.X = element.PreferredWidth;
            if (element.PreferredHeight >= 0f) size.Y = element.PreferredHeight;
        }
        return size;
    }

    public static bool IsIgnored(SceneObject obj)
    {
        var element = obj.Get<LayoutElement>();
        // An element that is not running has no say, so its object is placed like any other child.
        return element != null && element.IsRunning && element.IgnoreLayout;
    }

    static Vector2 Content(RectTransform rt, SceneObject obj)
    {
        var group = obj.Get<LayoutGroup>();
        if (group != null && group.IsRunning) return group.PreferredSize(rt);
        foreach (var c in obj.componentList)
        {
            if (c is Text text && text.IsRunning) return text.PreferredSize;
        }
        // Falling back to the current size means a linear group controlling this child along its
        // line keeps the length it already has.
        return rt.Size;
    }
}
