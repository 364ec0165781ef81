using System.Collections;
using Vantor.Platform;

namespace Vantor;

public sealed partial class Vantor_GameManager
{
    /// <summary>Light-level bar: a slider, and the icon image as child 0. Required.</summary>
    public SceneObject LightPercentagle = null!;

    /// <summary>Valve progress bar, 0..10. Required.</summary>
    public Slider ValveSlider = null!;

    [NotAuthored] public Sprite? defaultIcon;
    [NotAuthored] public Slider? lightSlider;
    [NotAuthored] public Image? lightBackground;

    Routine? valveSlide;

    void FindBars()
    {
        if (LightPercentagle == null) return;
        lightSlider = LightPercentagle.FindInChildren<Slider>(true);
        lightBackground = lightSlider != null && lightSlider.Transform.ChildCount > 0
            ? lightSlider.Transform.GetChild(0).Object.Get<Image>()
            : null;
        var icon = IconImage();
        defaultIcon = icon == null ? null : icon.Sprite;
    }

    Image? IconImage() =>
        LightPercentagle.Transform.ChildCount > 0 ? LightPercentagle.Transform.GetChild(0).Object.Get<Image>() : null;

    /// <summary>Shows the light bar at <paramref name="start"/> (a share or a percentage) with its icon, fading in; or starts its fade-out.</summary>
    public void ShowLightPercentagle(float start, bool fadeIn, Sprite? icon = null)
    {
        var fader = UIFade.CreateInstance(LightPercentagle, "[UIFader] LightPercentagle");
        if (lightSlider != null) lightSlider.Value = PercentToValue(start);
        var iconImage = IconImage();
        if (iconImage != null) iconImage.Sprite = icon ?? defaultIcon;
        if (!fadeIn)
        {
            fader.fadeOut = true;
            return;
        }
        fader.ResetGraphicsColor(0f);
        // The bar's background stays at 0.7 while its other parts fade.
        fader.fadeValues = lightBackground == null ? [] : [new FadeValue(lightBackground.Object, 0.7f)];
        fader.FadeInOut(1f, 1.5f, 3f, 3f, false, DisableTypeAfter.Disable, FadeOutAfter.Bool);
    }

    /// <summary>Moves the light bar smoothly towards <paramref name="value"/>.</summary>
    public void UpdateLightPercent(float value)
    {
        if (lightSlider == null) return;
        var velocity = 0f;
        lightSlider.Value = GameMath.SmoothDamp(lightSlider.Value, PercentToValue(value), ref velocity, 5f * Time.FrameTime, Time.FrameTime);
    }

    /// <summary>Values above 1 are percentages.</summary>
    public static float PercentToValue(float value) => value > 1f ? value / 100f : value;

    /// <summary>Shows the valve bar and runs it from <paramref name="start"/> to 10 in <paramref name="time"/> × 10 seconds.</summary>
    public void NewValveSlider(float start, float time)
    {
        ValveSlider.Object.SetActive(true);
        StopRoutine(valveSlide);
        valveSlide = StartRoutine(ValveSlide(start, time));
    }

    public void DisableValveSlider()
    {
        ValveSlider.Object.SetActive(false);
        StopRoutine(valveSlide);
        valveSlide = null;
    }

    IEnumerator ValveSlide(float start, float time)
    {
        var t = 0f;
        while (t < 1f)
        {
            t += time > 0f ? Time.FrameTime / (time * 10f) : 1f;
            ValveSlider.Value = GameMath.Lerp(start, 10f, t);
            yield return null;
        }
    }
}
