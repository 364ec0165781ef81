/*
 * Follows film grain from the options toggle to the filter, and the shadow distance from Quality
 * to a planned frame. The grain test works through the options screen and its apply button, while
 * the shadow test sets Quality directly and reads the first plan after one step.
 */
using System.Numerics;
using Vantor.Platform;

namespace Vantor.Game.Tests.Options;

/// <summary>Options that only the renderer can prove: each one changes what a frame is planned or drawn with.</summary>
public sealed class GraphicsReachTests
{
    [Fact]
    public void Unticking_film_grain_and_applying_takes_the_grain_off_the_old_film_filter()
    {
        using var screen = new OptionsScreen(inLevel: false);
        var film = SceneObject.CreateTemplate("Film Camera").Add<OldFilmEffect>();
        film.Grain = 0.45f;
        Assert.Equal(0.45f, film.ShownGrain);

        OptionsScreen.Options.GrainToggle.IsOn = false;
        // Moving the toggle changes nothing until apply. After that ShownGrain drops to 0,
        // although Grain was set to 0.45.
        Assert.Equal(0.45f, film.ShownGrain);
        screen.Apply();

        Assert.Equal(0f, film.ShownGrain);
        Assert.Equal("False", OptionsScreen.Stored("Graphic", "PostProcessing_Grain"));
    }

    [Theory]
    [InlineData(40f, true)]
    [InlineData(26f, true)]
    [InlineData(24f, false)]
    public void A_spot_light_casts_shadows_only_when_its_reach_comes_within_the_shadow_distance(float distance, bool casts)
    {
        // No OptionsScreen resets Quality in this test, so the static distance is put back in the
        // finally block even if an assertion fails.
        var before = Quality.ShadowDistance;
        try
        {
            Quality.ShadowDistance = distance;
            using var host = Host.WithScene(_ =>
            {
                new SceneObject("Eye") { Tag = Camera.MainCameraTag }.Add<Camera>();
                // 30 m ahead, lighting 5 m around it: its reach starts 25 m away.
                var lamp = new SceneObject("Far Lamp").Add<Light>();
                lamp.Type = LightType.Spot;
                lamp.Range = 5f;
                lamp.Shadows = LightShadows.Hard;
                lamp.Transform.Position = new Vector3(0f, 0f, 30f);
            });
            host.Step();
            var plan = FramePlanner.Current.Plans[0];
            Assert.Single(plan.Lights.ToArray());
            // The lamp is the only light in the plan, so a ShadowLight of 0 is its index.
            Assert.Equal(casts, plan.ShadowLight == 0);
        }
        finally
        {
            Quality.ShadowDistance = before;
        }
    }
}
