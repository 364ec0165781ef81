using System.Globalization;
using Vantor.Platform;

namespace Vantor;

/// <summary>Shows the slider on the same object with two decimals and keeps it on steps of 0.01.</summary>
public sealed class SliderValue : Behaviour
{
    /// <summary>Where the value is written. Required.</summary>
    public Text ValueText = null!;

    [NotAuthored] public float value;

    Slider? slider;

    protected override void OnCreate() => slider = Get<Slider>();

    protected override void OnFrame()
    {
        if (slider == null) return;
        value = Rounded(slider.Value);
        if (ValueText != null) ValueText.Value = value.ToString("0.00", CultureInfo.InvariantCulture);
        slider.SetValueWithoutNotify(value);
    }

    /// <summary>The nearest multiple of 0.01, halves to even.</summary>
    public static float Rounded(float sliderValue) => GameMath.RoundHalfEven(sliderValue * 100f) / 100f;
}
