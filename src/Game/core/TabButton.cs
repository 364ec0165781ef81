using System.Diagnostics.CodeAnalysis;
using Vantor.Platform;

namespace Vantor;

/// <summary>A button of a tab strip: hover, press and hold colours on its image and its label; clicking holds it and releases the others.</summary>
[SuppressMessage("Naming", "CA1708", Justification = "holdColor (selected) and HoldColor (its colour) are the strip's own names.")]
public sealed class TabButton : Behaviour, IPointerEnter, IPointerExit, IPointerDown, IPointerClick
{
    /// <summary>The other buttons of the strip.</summary>
    public List<TabButton> tabButtons = new();

    /// <summary>This tab is selected. Default false.</summary>
    public bool holdColor;

    public Color NormalColor = Color.White;
    public Color HoverColor = Color.White;
    public Color PressedColor = Color.White;
    public Color HoldColor = Color.White;
    public Color TextNormalColor = Color.White;
    public Color TextHoverColor = Color.White;
    public Color TextPressedColor = Color.White;
    public Color TextHoldColor = Color.White;

    Image? btnImg;
    Text? btnTxt;

    protected override void OnCreate()
    {
        btnImg = Get<Image>();
        btnTxt = Transform.ChildCount > 0 ? Transform.GetChild(0).Object.Get<Text>() : null;
        if (holdColor) Paint(HoldColor, TextHoldColor);
        else Paint(NormalColor, TextNormalColor);
    }

    public void OnPointerEnter(PointerEventData pointer)
    {
        if (!holdColor) Paint(HoverColor, TextHoverColor);
    }

    public void OnPointerExit(PointerEventData pointer)
    {
        if (!holdColor) Paint(NormalColor, TextNormalColor);
    }

    public void OnPointerDown(PointerEventData pointer)
    {
        if (!holdColor) Paint(PressedColor, TextPressedColor);
    }

    public void OnPointerClick(PointerEventData pointer)
    {
        holdColor = true;
        foreach (var other in tabButtons)
            if (other != null && other != this) other.Unhold();
        Paint(HoldColor, TextHoldColor);
    }

    /// <summary>Back to the normal colours, not selected.</summary>
    public void Unhold()
    {
        holdColor = false;
        Paint(NormalColor, TextNormalColor);
    }

    void Paint(Color image, Color text)
    {
        if (btnImg != null) btnImg.Color = image;
        if (btnTxt != null) btnTxt.Color = text;
    }
}
