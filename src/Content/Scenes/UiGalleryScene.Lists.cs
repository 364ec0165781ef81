/*
 * Stacks a scroll list, a picture and text samples in the column it is given, relying on that
 * column's layout group to place them from top to bottom. Order of creation is therefore order on
 * screen.
 */
using System.Globalization;
using System.Numerics;
using Vantor.Platform;

namespace Vantor.Content;

internal static partial class UiGalleryScene
{
    /// <summary>The right column: a scroll list of selectable rows, a picture and text in each alignment, wrapped and coloured.</summary>
    static void Lists(Transform column)
    {
        Heading(column, "Scroll list (wheel or drag)");
        var list = UiWidgets.ScrollList(column, "Saves", out var content, Style);
        // The width of 312 is the column's 340 less its padding of 14 on each side.
        list.Get<RectTransform>()!.SizeDelta = new Vector2(312f, 180f);
        for (var i = 1; i <= 20; i++)
        {
            // Integer division sets the chapter: saves 1 to 4 show chapter 1, 5 to 9 chapter 2,
            // and save 20 chapter 5.
            var row = UiWidgets.Button(content.Transform, "Save " + i.ToString(CultureInfo.InvariantCulture), $"Save {i}   <color=#8a8278>chapter {1 + i / 5}</color>", Style);
            row.Get<RectTransform>()!.SizeDelta = new Vector2(0f, 30f);
        }

        Heading(column, "Raw image");
        var picture = UiWidgets.Element(column, "Picture").Object.Add<RawImage>();
        picture.Texture = "ui/noise-picture";
        picture.RectTransform.SizeDelta = new Vector2(160f, 90f);

        Heading(column, "Text");
        var box = UiWidgets.Image(column, "Alignment", Style.Control);
        box.RectTransform.SizeDelta = new Vector2(312f, 66f);
        foreach (var (name, anchor) in new[] { ("Upper left", TextAnchor.UpperLeft), ("Centre", TextAnchor.MiddleCenter), ("Lower right", TextAnchor.LowerRight) })
        {
            // The three labels cover the same box, outside the column's stacking, so only their
            // anchors keep the words apart.
            var label = UiWidgets.Label(box.Transform, name, name.ToLowerInvariant(), 14, anchor, Style);
            label.RectTransform.Stretch();
            label.RectTransform.SizeDelta = new Vector2(-12f, -8f);
        }
        var wrapped = UiWidgets.Label(column, "Wrapped",
            "Long notes wrap at the box's width. <color=#d04030>Red</color>, <color=yellow>yellow</color> and " +
            "<color=#70a0e0>blue</color> tags colour single words.", 15, TextAnchor.UpperLeft, Style);
        wrapped.RectTransform.SizeDelta = new Vector2(312f, 60f);
    }
}
