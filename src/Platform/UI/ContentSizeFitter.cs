namespace Vantor.Platform;

public enum FitMode
{
    /// <summary>Leave this side's size alone.</summary>
    Unconstrained,

    /// <summary>Size this side to what the content would like.</summary>
    PreferredSize,
}

/// <summary>Sizes its element to its content: a layout group's children or a text's lines.</summary>
public sealed class ContentSizeFitter : Behaviour
{
    public FitMode HorizontalFit;

    public FitMode VerticalFit;

    internal void Fit(RectTransform rt)
    {
        if (HorizontalFit == FitMode.Unconstrained && VerticalFit == FitMode.Unconstrained) return;
        var preferred = LayoutSizes.Preferred(rt);
        if (HorizontalFit == FitMode.PreferredSize) rt.SetSizeWithCurrentAnchors(RectAxis.Horizontal, preferred.X);
        if (VerticalFit == FitMode.PreferredSize) rt.SetSizeWithCurrentAnchors(RectAxis.Vertical, preferred.Y);
    }
}
