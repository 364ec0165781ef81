/*
 * Steps a simulated scene through the fading helpers and checks their state flags and alphas.
 * UIFade works on an object and its children from a holder object of its own, UIFader runs its
 * routine on a component it is given, and UIFadePanel drives one image. Each test builds its scene
 * in Host.WithScene and then moves time on with Step, StepSeconds or StepUntil. A timed fade sets
 * its flags in order: fadedIn, then startFadeOut after the hold, then fadeCompleted.
 */
using Vantor.Platform;

namespace Vantor.Game.Tests.Core;

/// <summary>A component for plain faders to run their routines on.</summary>
sealed class FaderOwner : Behaviour
{
}

public sealed class FadeTests
{
    /// <summary>A HUD box: an image with a text child, as the hint and examine boxes are.</summary>
    static (Image Box, Text Label) HudBox()
    {
        var canvas = UiWidgets.Canvas();
        var box = UiWidgets.Image(canvas.Transform, "Box", Color.Black);
        var label = UiWidgets.Label(box.Transform, "Text", "hello");
        return (box, label);
    }

    [Fact]
    public void A_timed_fade_caps_images_and_texts_holds_then_disables_and_removes_its_fader()
    {
        Image box = null!;
        Text label = null!;
        using var host = Host.WithScene(_ => (box, label) = HudBox());
        var fade = UIFade.CreateInstance(box.Object, "[UIFader] Box");
        // Images and texts have separate upper limits, 0.8 and 1, so the two end the same fade-in
        // at different alphas.
        fade.ImageTextAlpha(0.8f, 1f);
        fade.FadeInOut(1f, 1.2f, 3f, 3f, false, DisableTypeAfter.Disable, FadeOutAfter.Time);

        host.StepUntil(() => fade.fadedIn);
        Assert.Equal(0.8f, box.Alpha);
        Assert.Equal(1f, label.Alpha);

        // The hold is 3 seconds: 2.9 is still inside it, and 3.1 in total is past it.
        host.StepSeconds(2.9f);
        Assert.False(fade.startFadeOut);
        host.StepSeconds(0.2f);
        Assert.True(fade.startFadeOut);

        host.StepUntil(() => fade.fadeCompleted);
        Assert.False(box.Object.ActiveSelf);
        // Taken now because the holder is destroyed within a frame of completion, while the faded
        // box is only disabled.
        var holder = fade.Object;
        host.Step();
        Assert.False(holder.IsAlive);
        Assert.True(box.Object.IsAlive);
    }

    [Fact]
    public void One_fader_per_object_until_its_fade_has_ended()
    {
        Image box = null!;
        using var host = Host.WithScene(_ => box = HudBox().Box);
        var first = UIFade.CreateInstance(box.Object, "[UIFader] Box");
        Assert.Same(first, UIFade.CreateInstance(box.Object, "[UIFader] Box"));
        Assert.Same(first, UIFade.FindUIFader(box.Object));

        first.FadeInOut(1f, 10f, 10f, 0.1f, false, DisableTypeAfter.Disable, FadeOutAfter.Time);
        host.StepUntil(() => first.fadeCompleted);
        // One more frame lets the finished fader be removed; after that the same object gets a new
        // one.
        host.Step();

        Assert.Null(UIFade.FindUIFader(box.Object));
        Assert.NotSame(first, UIFade.CreateInstance(box.Object, "[UIFader] Box"));
    }

    [Fact]
    public void A_reused_fader_starts_its_hold_over()
    {
        Image box = null!;
        using var host = Host.WithScene(_ => box = HudBox().Box);
        var fade = UIFade.CreateInstance(box.Object, "[UIFader] Box");
        fade.FadeInOut(1f, 10f, 1f, 2f, false, DisableTypeAfter.Disable, FadeOutAfter.Time);
        host.StepSeconds(1.8f);

        // Without a restart, 1.8 + 1 = 2.8 seconds would exceed the 2 second hold even after the
        // short fade-in, and the fade-out would have begun.
        fade.FadeInOut(1f, 10f, 1f, 2f, false, DisableTypeAfter.Disable, FadeOutAfter.Time);
        host.StepSeconds(1f);

        Assert.False(fade.startFadeOut);
        Assert.Equal(1f, fade.GetAlpha());
    }

    [Fact]
    public void Fade_values_pin_a_graphic_while_the_rest_fades()
    {
        Image box = null!;
        Text label = null!;
        using var host = Host.WithScene(_ => (box, label) = HudBox());
        var fade = UIFade.CreateInstance(box.Object, "[UIFader] Box");
        // A listed object keeps its given alpha: after five frames the box has barely begun to
        // fade in, while the label is already at 1.
        fade.fadeValues = [new FadeValue(label.Object, 1f)];
        fade.FadeInOut(1f, 1f, 1f, 1f, false, DisableTypeAfter.Disable, FadeOutAfter.Bool);
        host.Step(5);

        Assert.InRange(box.Alpha, 0.01f, 0.2f);
        Assert.Equal(1f, label.Alpha);
    }

    [Fact]
    public void The_screen_fade_ends_cleared_when_fade_out_follows_fade_in_one_second_later_at_30_fps()
    {
        UIFadePanel panel = null!;
        using var host = Host.WithScene(_ =>
        {
            var canvas = UiWidgets.Canvas();
            var image = UiWidgets.Image(canvas.Transform, "Fade", Color.Black);
            panel = image.Object.Add<UIFadePanel>();
            panel.FadeImage = image;
            panel.FadeSpeed = 0.8f;
        }, 1f / 30f);

        panel.FadeIn();
        host.StepSeconds(1f);
        // At speed 0.8 the fade-in is not complete after one second, so FadeOut arrives midway and
        // must still bring the image to 0 and disable it.
        Assert.False(panel.fader.fadedIn);
        panel.FadeOut();
        host.StepSeconds(3f);

        Assert.False(panel.FadeImage.Object.ActiveSelf);
        Assert.Equal(0f, panel.FadeImage.Alpha);
    }

    /// <summary>
    /// 0.125 lies exactly between two results and goes to the even digit, 0.12, where rounding half
    /// up would give 0.13. The rounded number is written back to the slider, not just shown.
    /// </summary>
    [Theory]
    [InlineData(0.456f, 0.46f, "0.46")]
    [InlineData(0.125f, 0.12f, "0.12")]
    [InlineData(0.135f, 0.14f, "0.14")]
    [InlineData(1f, 1f, "1.00")]
    public void A_slider_value_shows_and_snaps_to_two_decimals(float start, float expected, string shown)
    {
        Slider slider = null!;
        SliderValue readout = null!;
        using var host = Host.WithScene(_ =>
        {
            var canvas = UiWidgets.Canvas();
            slider = UiWidgets.Slider(canvas.Transform, "Sensitivity", 0f, 1f, start);
            readout = slider.Object.Add<SliderValue>();
            readout.ValueText = UiWidgets.Label(canvas.Transform, "Value", "");
        });
        host.Step();

        Assert.Equal(expected, slider.Value, 5);
        Assert.Equal(shown, readout.ValueText.Value);
    }

    [Fact]
    public void At_time_scale_0_the_ui_fade_stands_still_while_real_time_holds_and_the_spinner_go_on()
    {
        Image box = null!;
        FaderOwner owner = null!;
        Spinner spinner = null!;
        using var host = Host.WithScene(_ =>
        {
            box = HudBox().Box;
            owner = new SceneObject("Owner").Add<FaderOwner>();
            spinner = UiWidgets.Element(box.Transform, "Spinner").Object.Add<Spinner>();
        });
        var fade = UIFade.CreateInstance(box.Object, "[UIFader] Box");
        fade.FadeInOut(1f, 1f, 1f, 1f, false, DisableTypeAfter.Disable, FadeOutAfter.Bool);
        var fader = new UIFader(owner);
        fader.StartFadeIO(0f, 10f, 1f, 10f, 1f, FadeOutAfter.Time);
        host.StepUntil(() => fader.fadedIn);
        host.Step(3);
        // The UI fade is still rising here, so an alpha that stays equal over the next two seconds
        // shows that it stood still, not that it had finished.
        var alpha = fade.GetAlpha();

        Time.Scale = 0f;
        var before = spinner.Transform.LocalRotation;
        host.StepSeconds(2f);

        Assert.Equal(alpha, fade.GetAlpha());
        Assert.True(fader.fadeCompleted);
        Assert.NotEqual(before, spinner.Transform.LocalRotation);
    }
}
