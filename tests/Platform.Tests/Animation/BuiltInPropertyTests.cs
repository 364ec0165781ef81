/*
 * Checks that clips can drive the engine's ready-made light and interface properties. Each test
 * builds a scene with a ClipAnimation, whose tracks name an object by path and a property to
 * write, then steps 0.25 s frames and reads the components. An empty path means the animated
 * object itself.
 */
namespace Vantor.Platform.Tests.Animation;

public class BuiltInPropertyTests
{
    [Fact]
    public void A_flicker_clip_steps_a_light_s_intensity_and_fades_its_colour()
    {
        Light bulb = null!;
        using var host = Host.WithScene(_ =>
        {
            bulb = new SceneObject("Bulb").Add<Light>();
            bulb.Object.Add<ClipAnimation>().Clip = new AnimationClip("Flicker") { WrapMode = WrapMode.Loop }
                .FloatTrack("", LightProperties.Intensity, Key.Step(0f, 2f), Key.Step(0.5f, 0.2f), Key.Step(1f, 2f))
                .ColorTrack("", LightProperties.Color, Key.Linear(0f, Color.White), Key.Linear(1f, Color.Red));
        }, 0.25f);

        // At 0.75 s the step key from 0.5 s still holds 0.2, so the intensity is exact, while
        // green has faded linearly from 1 to 0.25.
        host.Step(3);
        Assert.Equal(0.2f, bulb.Intensity);
        Assert.Equal(0.25f, bulb.Color.G, 4);
        // At 1.25 s the loop is 0.25 s into its second pass, where the first key's intensity of 2
        // holds again.
        host.Step(2);
        Assert.Equal(2f, bulb.Intensity);
    }

    [Fact]
    public void Interface_clips_drive_a_graphic_s_alpha_a_group_s_alpha_and_an_image_s_fill()
    {
        Image image = null!;
        CanvasGroup group = null!;
        using var host = Host.WithScene(_ =>
        {
            var canvas = UiWidgets.Canvas();
            group = UiWidgets.Element(canvas.Transform, "Panel").Object.Add<CanvasGroup>();
            image = UiWidgets.Image(group.Transform, "Bar", Color.White);
            group.Object.Add<ClipAnimation>().Clip = new AnimationClip("Show")
                .FloatTrack("", UiProperties.GroupAlpha, Key.Linear(0f, 0f), Key.Linear(1f, 1f))
                .FloatTrack("Bar", UiProperties.GraphicAlpha, Key.Linear(0f, 1f), Key.Linear(1f, 0f))
                .FloatTrack("Bar", UiProperties.ImageFill, Key.Linear(0f, 0f), Key.Linear(1f, 1f));
        }, 0.25f);

        host.Step(2);
        // At half of each one-second track the rising and the falling values meet at 0.5.
        Assert.Equal((0.5f, 0.5f, 0.5f), (group.Alpha, image.Alpha, image.FillAmount));
    }
}
