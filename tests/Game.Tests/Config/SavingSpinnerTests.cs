/*
 * Checks that the spinner shown by ConfigHandler.ShowSpinner comes up and goes away again by a
 * clock that Time.Scale does not stop.
 */
using Quellmark.Configuration;
using Vantor.Platform;

namespace Vantor.Game.Tests.Config;

public sealed class SavingSpinnerTests
{
    [Fact]
    public void The_saving_spinner_shows_and_hides_again_even_while_time_is_stopped()
    {
        ConfigManager.Reset();
        ConfigHandler handler = null!;
        using var host = Host.WithScene(_ =>
        {
            var canvas = UiWidgets.Canvas();
            var spinner = UiWidgets.Image(canvas.Transform, "Spinner", Color.White).Object.Add<CanvasGroup>();
            spinner.Alpha = 0f;
            handler = new SceneObject("Options").Add<ConfigHandler>();
            handler.Spinner = spinner;
        });
        Time.Scale = 0f;
        try
        {
            handler.ShowSpinner(1.5f);
            host.StepSeconds(1f);
            Assert.Equal(1f, handler.Spinner!.Alpha);
            Assert.True(handler.Spinner.Object.ActiveSelf);

            // Three seconds in all have now passed, twice the 1.5 asked for.
            host.StepSeconds(2f);
            Assert.Equal(0f, handler.Spinner.Alpha);
            Assert.False(handler.Spinner.Object.ActiveSelf);
        }
        finally
        {
            // Time.Scale and the configuration store are static, so a value left behind here would
            // reach the tests that run later.
            Time.Scale = 1f;
            ConfigManager.Reset();
        }
    }
}
