/*
 * Drives the brightness setting through a real options screen, starting from no stored value, a
 * stored 1.4 and a stored 9. Each test builds an OptionsScreen, then reads the outcome from the
 * static Quality, the calibration picture or the stored file. Quality is shared between tests, so
 * they rely on OptionsScreen putting it back to defaults when built and when disposed.
 */
using Quellmark.Configuration;
using Vantor.Platform;

namespace Vantor.Game.Tests.Options;

public sealed class BrightnessTests
{
    static BrightnessCalibration? Calibration => EngineObject.FindFirst<BrightnessCalibration>();

    [Fact]
    public void A_first_run_shows_the_picture_whose_symbol_brightens_with_the_slider_and_done_stores_the_choice()
    {
        using var screen = new OptionsScreen(inLevel: false);
        var calibration = Calibration!;
        Assert.True(calibration.Object.ActiveInHierarchy);
        var dark = calibration.Symbol.Color.R;
        // At the default brightness of 1 the symbol stays near 0.02, the same input that is handed
        // to Brightened below for comparison.
        Assert.InRange(dark, 0.01f, 0.03f);

        calibration.BrightnessSlider.Value = 1.8f;
        Assert.Equal(1.8f, Quality.Brightness);
        Assert.Equal(Quality.Brightened(0.02f), calibration.Symbol.Color.R);
        Assert.True(calibration.Symbol.Color.R > 5f * dark);

        calibration.Object.Transform.Find("Panel/Done")!.Object.Get<Button>()!.Press();
        screen.Host.Step();
        Assert.False(calibration.Object.ActiveSelf);
        Assert.Equal("1.8", OptionsScreen.Stored("Game", "Brightness"));
    }

    [Fact]
    public void With_a_stored_brightness_the_picture_stays_away_and_the_launch_and_the_screen_use_it()
    {
        using var screen = new OptionsScreen(inLevel: false, "[Game]\nBrightness \"1.4\"\n");
        Assert.Null(Calibration);
        Assert.Equal(1.4f, OptionsScreen.Options.BrightnessSlider.Value);

        StartupGraphics.Apply(Config.ConfigFixture.FilePath);
        Assert.Equal(1.4f, Quality.Brightness);
    }

    [Fact]
    public void The_options_slider_applies_and_stores_the_brightness_and_the_renderer_keeps_it_in_range()
    {
        using var screen = new OptionsScreen(inLevel: false, "[Game]\nBrightness \"9\"\n");
        OptionsScreen.Options.BrightnessSlider.Value = 0.7f;
        screen.Apply();
        Assert.Equal(0.7f, Quality.Brightness);
        Assert.Equal("0.7", OptionsScreen.Stored("Game", "Brightness"));

        Quality.Brightness = 9f;
        Assert.Equal(Quality.MaxBrightness, Quality.Brightness);
        // Even at the highest brightness, white stays at 1 and a negative input gives 0, so
        // results are held within 0 to 1.
        Assert.Equal(1f, Quality.Brightened(1f));
        Assert.Equal(0f, Quality.Brightened(-1f));
    }
}
