using System.Numerics;
using Quellmark.Configuration;
using Vantor.Platform;

namespace Vantor.Content.Hud;

// The first-run brightness picture: a panel at the right edge of the menu, clear of its buttons and dialogs, so
// a player can set it or ignore it and play.
internal static partial class HudBuilder
{
    internal static BrightnessCalibration BrightnessCalibration(ConfigHandler config)
    {
        // Under the menu canvas: a menu page the player opens covers it and takes the clicks.
        var canvas = UiWidgets.Canvas("Calibration", 4);
        var panel = UiWidgets.Image(canvas.Transform, "Panel", Color.Black);
        panel.RectTransform.Place(new Vector2(1f, 0.5f), new Vector2(-160f, -20f), new Vector2(280f, 420f));
        var t = panel.Transform;
        Label(t, "Title", "BRIGHTNESS", HudStyle.BodyFont, TextAnchor.MiddleCenter, new Vector2(0.5f, 1f), new Vector2(0f, -30f), new Vector2(260f, 30f));
        var symbol = UiWidgets.Image(t, "Symbol", Color.Black, HudPictures.Get(HudPictures.Warning));
        symbol.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, -125f), new Vector2(110f, 110f));
        Label(t, "Hint", "Move the slider until the symbol is barely visible.", HudStyle.SmallFont, TextAnchor.MiddleCenter,
            new Vector2(0.5f, 0.5f), new Vector2(0f, -62f), new Vector2(250f, 50f));
        var slider = UiWidgets.Slider(t, "Brightness", Quality.MinBrightness, Quality.MaxBrightness, 1f);
        Place(slider.Object, new Vector2(0.5f, 0f), new Vector2(0f, 100f), new Vector2(230f, 24f));
        var done = MenuButton(t, "Done", "DONE");
        Place(done.Object, new Vector2(0.5f, 0f), new Vector2(0f, 24f), new Vector2(180f, 40f));

        var calibration = canvas.Object.Add<BrightnessCalibration>();
        calibration.configHandler = config;
        calibration.BrightnessSlider = slider;
        calibration.Symbol = symbol;
        calibration.Panel = panel.Object;
        done.OnClick.Add(calibration, c => c.Done());
        return calibration;
    }
}
