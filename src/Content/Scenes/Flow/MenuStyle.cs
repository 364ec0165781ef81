using System.Numerics;
using Vantor.Platform;

namespace Vantor.Content.Scenes.Flow;

/// <summary>The front end's look: near-black panels, warm off-white text, a dried-blood accent, flat text buttons.</summary>
internal static class MenuStyle
{
    public static readonly Color Text = new(0.86f, 0.82f, 0.76f);
    public static readonly Color Dim = new(0.52f, 0.5f, 0.47f);
    public static readonly Color Accent = new(0.66f, 0.08f, 0.06f);

    /// <summary>The accent for words: bright enough to read on the dark room and panels.</summary>
    public static readonly Color AccentText = new(0.9f, 0.28f, 0.22f);
    public static readonly Color Shade = new(0f, 0f, 0f, 0.78f);
    public static readonly Color ButtonFace = new(0.05f, 0.045f, 0.045f, 0.55f);

    public const int ButtonFont = 22;
    /// <summary>
    /// Callers that place a button themselves pass this height again, so it is the one value to
    /// change for both.
    /// </summary>
    public const float ButtonHeight = 46f;

    /// <summary>
    /// Works only for components on an interface object; on any other the lookup finds nothing and
    /// the first use of the result fails.
    /// </summary>
    public static RectTransform RectTransform(this Component component) => component.Object.Get<RectTransform>()!;

    /// <summary>A flat button: a faint dark face that warms to red under the pointer, label left or centred.</summary>
    public static Button Button(Transform parent, string name, string label, float width, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var button = UiWidgets.Button(parent, name, label);
        var face = button.Object.Get<Image>()!;
        face.Color = ButtonFace;
        // The state colours multiply the face colour, so white leaves it as it is. The highlight's
        // 2.6 lifts red from 0.05 to 0.13 while green and blue drop slightly.
        button.NormalColor = Color.White;
        button.HighlightedColor = new Color(2.6f, 0.9f, 0.8f);
        button.PressedColor = new Color(3.2f, 0.6f, 0.5f);
        // Sets only the size; the position comes from the caller or a layout group.
        button.RectTransform().SizeDelta = new Vector2(width, ButtonHeight);
        // UiWidgets.Button puts the label at child 0. The menu pages reach it the same way, so
        // nothing may be inserted before it.
        var text = button.Transform.GetChild(0).Object.Get<Text>()!;
        text.FontSize = ButtonFont;
        text.Color = Text;
        text.Alignment = alignment;
        // Keeps text that is not centred off the button's edges: the label becomes 36 narrower
        // than the button, 264 on one of 300.
        if (alignment != TextAnchor.MiddleCenter) text.RectTransform.SizeDelta = new Vector2(-36f, 0f);
        return button;
    }

    /// <summary>
    /// The box is the label's area, within which the alignment places the text. Without a colour it
    /// takes the standard Text colour.
    /// </summary>
    public static Text Label(Transform parent, string name, string text, int size, TextAnchor alignment, Vector2 anchor, Vector2 position, Vector2 box, Color? color = null)
    {
        var label = UiWidgets.Label(parent, name, text, size, alignment);
        label.RectTransform.Place(anchor, position, box);
        label.Color = color ?? Text;
        return label;
    }

    /// <summary>A screen-filling shade with a centred panel of <paramref name="size"/> and a heading.</summary>
    public static Image Dialog(Transform parent, string name, string heading, Vector2 size, out Transform body)
    {
        var shade = UiWidgets.Image(parent, name, Shade);
        shade.RectTransform.Stretch();
        var panel = UiWidgets.Image(shade.Transform, "Panel", new Color(0.035f, 0.032f, 0.032f, 0.96f));
        panel.RectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, size);
        var rule = UiWidgets.Image(panel.Transform, "Rule", Accent);
        // Follows the panel's width: a dialog 640 wide gets a rule of 560.
        rule.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, -70f), new Vector2(size.X - 80f, 2f));
        Label(panel.Transform, "Heading", heading, 30, TextAnchor.MiddleCenter, new Vector2(0.5f, 1f), new Vector2(0f, -22f), new Vector2(size.X - 40f, 44f));
        // Content goes on the panel, while the returned shade is what shows or hides the whole
        // dialog.
        body = panel.Transform;
        return shade;
    }

    /// <summary>A column of buttons under <paramref name="parent"/>, stacked from the top.</summary>
    public static RectTransform Column(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, float spacing = 10f)
    {
        var column = UiWidgets.Element(parent, name);
        column.Place(anchor, position, size);
        // The layout group positions the children, so callers add buttons without placing them.
        var layout = column.Object.Add<VerticalLayoutGroup>();
        layout.Spacing = spacing;
        layout.ChildAlignment = TextAnchor.UpperLeft;
        return column;
    }
}
