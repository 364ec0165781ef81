namespace Vantor.Platform;

/// <summary>Interface values clips can animate (a fade panel's colour, a group's alpha).</summary>
public static class UiProperties
{
    /// <summary>The colour of the first graphic on the target.</summary>
    public static readonly AnimatedProperty<Color> GraphicColor = new(
        "Graphic.Color",
        o => o.Get<Graphic>() is var g && g ? g!.Color : null,
        (o, c) => { var g = o.Get<Graphic>(); if (g) g!.Color = c; });

    /// <summary>The alpha of the first graphic on the target.</summary>
    public static readonly AnimatedProperty<float> GraphicAlpha = new(
        "Graphic.Alpha",
        o => o.Get<Graphic>() is var g && g ? g!.Alpha : null,
        (o, a) => { var g = o.Get<Graphic>(); if (g) g!.Alpha = a; });

    /// <summary>The fill amount of the image on the target (bars, countdown rings).</summary>
    public static readonly AnimatedProperty<float> ImageFill = new(
        "Image.FillAmount",
        o => o.Get<Image>() is var i && i ? i!.FillAmount : null,
        (o, f) => { var i = o.Get<Image>(); if (i) i!.FillAmount = f; });

    /// <summary>The alpha of the canvas group on the target.</summary>
    public static readonly AnimatedProperty<float> GroupAlpha = new(
        "CanvasGroup.Alpha",
        o => o.Get<CanvasGroup>() is var g && g ? g!.Alpha : null,
        (o, a) => { var g = o.Get<CanvasGroup>(); if (g) g!.Alpha = a; });
}
