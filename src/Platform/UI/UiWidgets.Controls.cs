/*
 * Builds a toggle, slider, dropdown and scroll list as trees of scene objects under a given
 * parent. Each public method creates the visible parts first, then adds the control component to
 * the root object, hands it references to those parts and returns it. The three controls that
 * carry a value receive it last, through a setter that raises no change event. Siblings are drawn
 * in child order and hit-tested in reverse, so the order of creation decides what lies on top.
 * Nothing is kept between calls.
 */
using System.Numerics;

namespace Vantor.Platform;

public static partial class UiWidgets
{
    /// <summary>A box (child "Background" with "Checkmark") and a label (child "Label") to its right.</summary>
    public static Toggle Toggle(Transform parent, string name, string label, bool isOn = false, UiStyle? style = null)
    {
        var s = style ?? UiStyle.Default;
        var root = HitArea(parent, name, new Vector2(200f, 28f));
        var box = Image(root.Transform, "Background", s.Control);
        box.RectTransform.Place(new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(24f, 24f));
        var check = Image(box.Transform, "Checkmark", s.Accent);
        // An inset of 5 takes 10 off each dimension, leaving a 14 by 14 mark in the 24 by 24 box.
        Stretch(check.RectTransform, 5f);
        var text = Label(root.Transform, "Label", label, style: s);
        text.RectTransform.Stretch();
        // Narrowing by 34 and moving right by half of that takes the whole 34 off the left side:
        // in a 200 wide toggle the label runs from 34 to 200. Change both numbers together.
        text.RectTransform.AnchoredPosition = new Vector2(17f, 0f);
        text.RectTransform.SizeDelta = new Vector2(-34f, 0f);
        var toggle = root.Object.Add<Toggle>();
        toggle.TargetGraphic = box;
        toggle.Checkmark = check;
        // Must follow the Checkmark assignment: the call shows or hides the mark through that
        // reference, and skips it while null.
        toggle.SetIsOnWithoutNotify(isOn);
        return toggle;
    }

    /// <summary>A track (child "Background"), a fill ("Fill Area/Fill") and a handle ("Handle Slide Area/Handle").</summary>
    public static Slider Slider(Transform parent, string name, float min, float max, float value, UiStyle? style = null)
    {
        var s = style ?? UiStyle.Default;
        var root = HitArea(parent, name, new Vector2(220f, 24f));
        var track = Image(root.Transform, "Background", s.Control);
        track.RectTransform.Stretch();
        track.RectTransform.SizeDelta = new Vector2(0f, -14f);
        var fillArea = Element(root.Transform, "Fill Area");
        fillArea.Stretch();
        // The fill and handle areas share the 16 pixel reduction, so both span 204 of the default
        // 220 and stay aligned.
        fillArea.SizeDelta = new Vector2(-16f, -14f);
        var fill = Image(fillArea.Transform, "Fill", s.Accent);
        fill.RectTransform.SizeDelta = Vector2.Zero;
        var slideArea = Element(root.Transform, "Handle Slide Area");
        slideArea.Stretch();
        slideArea.SizeDelta = new Vector2(-16f, 0f);
        var handle = Image(slideArea.Transform, "Handle", s.Text);
        // Half the handle is 7, less than the 8 pixel margin on each side, so a handle centred on
        // either end of its area stays within the control.
        handle.RectTransform.SizeDelta = new Vector2(14f, 0f);
        var slider = root.Object.Add<Slider>();
        slider.TargetGraphic = handle;
        slider.FillRect = fill.RectTransform;
        slider.HandleRect = handle.RectTransform;
        slider.MinValue = min;
        slider.MaxValue = max;
        slider.SetValueWithoutNotify(value);
        return slider;
    }

    /// <summary>A box with the chosen option (child "Label") and an inactive list pattern (child "Template").</summary>
    public static Dropdown Dropdown(Transform parent, string name, IEnumerable<string> options, UiStyle? style = null)
    {
        var s = style ?? UiStyle.Default;
        var box = Image(parent, name, s.Control);
        box.RectTransform.SizeDelta = new Vector2(220f, 34f);
        var caption = Label(box.Transform, "Label", "", style: s);
        caption.RectTransform.Stretch();
        caption.RectTransform.AnchoredPosition = new Vector2(-8f, 0f);
        // With the shift of -8 the caption spans 10 to 194 of 220, which keeps it clear of the
        // arrow.
        caption.RectTransform.SizeDelta = new Vector2(-36f, 0f);
        var arrow = Image(box.Transform, "Arrow", s.Text);
        arrow.RectTransform.Place(new Vector2(1f, 0.5f), new Vector2(-14f, 0f), new Vector2(9f, 9f));
        // The turn makes a diamond of the plain square, about 12.7 pixels across.
        arrow.Transform.LocalRotation = Rotations.Euler(0f, 0f, 45f);

        var template = Image(box.Transform, "Template", s.Panel);
        // The zero height is only a start, since the fitter below sizes the list from its rows:
        // three rows of 30 need 90, plus 8 padding and 4 spacing, so 102.
        template.RectTransform.SizeDelta = new Vector2(220f, 0f);
        var rows = template.Object.Add<VerticalLayoutGroup>();
        rows.Padding = Padding.All(4f);
        rows.Spacing = 2f;
        rows.ControlChildWidth = true;
        template.Object.Add<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        var itemBack = Image(template.Transform, "Item", s.Control);
        itemBack.RectTransform.SizeDelta = new Vector2(0f, 30f);
        var itemCheck = Image(itemBack.Transform, "Item Checkmark", s.Accent);
        itemCheck.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(8f, 0f), new Vector2(8f, 8f));
        var itemLabel = Label(itemBack.Transform, "Item Label", "", style: s);
        itemLabel.RectTransform.Stretch();
        itemLabel.RectTransform.AnchoredPosition = new Vector2(12f, 0f);
        // Leaves 28 pixels on the left for the check mark and 4 on the right.
        itemLabel.RectTransform.SizeDelta = new Vector2(-32f, 0f);
        var item = itemBack.Object.Add<DropdownItem>();
        item.TargetGraphic = itemBack;
        item.Label = itemLabel;
        item.Checkmark = itemCheck;
        // While inactive, the template and its rows are skipped by layout, drawing and pointer
        // tests alike.
        template.Object.SetActive(false);

        var dropdown = box.Object.Add<Dropdown>();
        dropdown.TargetGraphic = box;
        dropdown.CaptionText = caption;
        dropdown.Template = template.RectTransform;
        dropdown.Options.AddRange(options);
        dropdown.SetValueWithoutNotify(0);
        return dropdown;
    }

    /// <summary>An element that catches the pointer over all of itself without showing anything.</summary>
    static RectTransform HitArea(Transform parent, string name, Vector2 size)
    {
        // A clear colour has zero alpha, so no quad is listed for it, yet the raycaster looks at
        // the rectangle and not the colour, so the area can still be hit.
        var area = Image(parent, name, Color.Clear);
        area.RectTransform.SizeDelta = size;
        return area.RectTransform;
    }

    /// <summary>A masked viewport with a column of rows (<paramref name="content"/>) that grows with them.</summary>
    public static ScrollList ScrollList(Transform parent, string name, out RectTransform content, UiStyle? style = null)
    {
        var s = style ?? UiStyle.Default;
        var viewport = Image(parent, name, s.Panel);
        viewport.RectTransform.SizeDelta = new Vector2(240f, 200f);
        // The mask clips the children only; the viewport's own panel is drawn before the clip
        // applies. Rows scrolled outside it cannot be hit either.
        viewport.Object.Add<RectMask>();
        content = Element(viewport.Transform, "Content");
        content.AnchorMin = new Vector2(0f, 1f);
        content.AnchorMax = Vector2.One;
        // Anchors and pivot on the top edge hold the first row in place while the fitted height
        // extends downwards.
        content.Pivot = new Vector2(0.5f, 1f);
        content.SizeDelta = Vector2.Zero;
        content.AnchoredPosition = Vector2.Zero;
        var column = content.Object.Add<VerticalLayoutGroup>();
        column.Padding = Padding.All(6f);
        column.Spacing = 4f;
        column.ControlChildWidth = true;
        content.Object.Add<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        var list = viewport.Object.Add<ScrollList>();
        list.Content = content;
        list.Viewport = viewport.RectTransform;
        return list;
    }
}
