using System.Numerics;

namespace Vantor.Platform;

/// <summary>
/// Builds the standard widgets as small object trees (what an editor's "create button" would make), in the
/// <see cref="UiStyle"/> given or the default one. Place the returned element with <see cref="RectTransform.Place"/>.
/// </summary>
public static partial class UiWidgets
{
    /// <summary>A new overlay canvas at the root of the scene being built.</summary>
    public static Canvas Canvas(string name = "Canvas", int sortOrder = 0)
    {
        var canvas = new SceneObject(name).Add<Canvas>();
        canvas.SortOrder = sortOrder;
        return canvas;
    }

    /// <summary>An empty element: a rect transform under <paramref name="parent"/>.</summary>
    public static RectTransform Element(Transform parent, string name)
    {
        ArgumentNullException.ThrowIfNull(parent);
        return UiObjects.RectOf(new SceneObject(name, parent));
    }

    public static Image Image(Transform parent, string name, Color color, Sprite? sprite = null)
    {
        var image = Element(parent, name).Object.Add<Image>();
        image.Color = color;
        image.Sprite = sprite;
        return image;
    }

    /// <summary>A panel in the style's panel colour.</summary>
    public static Image Panel(Transform parent, string name, UiStyle? style = null) =>
        Image(parent, name, (style ?? UiStyle.Default).Panel);

    public static Text Label(Transform parent, string name, string text, int size = 0, TextAnchor alignment = TextAnchor.MiddleLeft, UiStyle? style = null)
    {
        var s = style ?? UiStyle.Default;
        var label = Element(parent, name).Object.Add<Text>();
        label.Value = text;
        label.FontSize = size > 0 ? size : s.FontSize;
        label.Alignment = alignment;
        label.Color = s.Text;
        return label;
    }

    /// <summary>A framed button with a centred label (child "Text").</summary>
    public static Button Button(Transform parent, string name, string label, UiStyle? style = null)
    {
        var s = style ?? UiStyle.Default;
        var background = Image(parent, name, s.Control);
        background.RectTransform.SizeDelta = new Vector2(160f, 36f);
        var button = background.Object.Add<Button>();
        button.TargetGraphic = background;
        Stretch(Label(background.Transform, "Text", label, alignment: TextAnchor.MiddleCenter, style: s).RectTransform, 6f);
        return button;
    }

    /// <summary>Fills the parent less <paramref name="inset"/> on every side.</summary>
    internal static void Stretch(RectTransform rt, float inset = 0f)
    {
        rt.Stretch();
        rt.SizeDelta = new Vector2(-2f * inset);
    }
}
