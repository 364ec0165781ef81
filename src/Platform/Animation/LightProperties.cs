namespace Vantor.Platform;

/// <summary>Light values clips can animate (a flickering bulb's intensity, a warning lamp's colour).</summary>
public static class LightProperties
{
    /// <summary>The intensity of the light on the target.</summary>
    public static readonly AnimatedProperty<float> Intensity = new(
        "Light.Intensity",
        o => o.Get<Light>() is var l && l ? l!.Intensity : null,
        (o, i) => { var l = o.Get<Light>(); if (l) l!.Intensity = i; });

    /// <summary>The colour of the light on the target.</summary>
    public static readonly AnimatedProperty<Color> Color = new(
        "Light.Color",
        o => o.Get<Light>() is var l && l ? l!.Color : null,
        (o, c) => { var l = o.Get<Light>(); if (l) l!.Color = c; });
}
