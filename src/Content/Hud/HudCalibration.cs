using System.Numerics;
using Quellmark.Configuration;
using Vantor.Platform;

namespace Vantor.Content.Hud;

// The first-run brightness picture, on its own canvas over every menu page.
internal static partial class HudBuilder
{
    internal static BrightnessCalibration BrightnessCalibration(ConfigHandler config)
    {
        var canvas = UiWidgets.Canvas("Calibration", 50);
        var backdrop = UiWidgets.Image(canvas.Transform, "Backdrop", Color.Black);
        backdrop.RectTransform.Stretch();
        var t = backdrop.Transform;
        Label(t, "Title", "BRIGHTNESS", HudStyle.TitleFont, TextAnchor.MiddleCenter, new Vector2(0.5f, 1f), new Vector2(0f, -90f), new Vector2(800f, 44f));
        var symbol = UiWidgets.Image(t, "Symbol", Color.Black, HudPictures.Get(HudPictures.Warning));
        symbol.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0f, 60f), new Vector2(180f, 180f));
        Label(t, "Hint", "Move the slider until the symbol is barely visible.", HudStyle.BodyFont, TextAnchor.MiddleCenter,
            new Vector2(0.5f, 0.5f), new Vector2(0f, -70f), new Vector2(800f, 34f));
        var slider = UiWidgets.Slider(t, "Brightness", Quality.MinBrightness, Quality.MaxBrightness, 1f);
        Place(slider.Object, new Vector2(0.5f, 0.5f), new Vector2(0f, -120f), new Vector2(420f, 24f));
        var done = MenuButton(t, "Done", "DONE");
        Place(done.Object, new Vector2(0.5f, 0f), new Vector2(0f, 80f), new Vector2(ButtonWidth, ButtonHeight));

        var calibration = canvas.Object.Add<BrightnessCalibration>();
        calibration.configHandler = config;
        calibration.BrightnessSlider = slider;
        calibration.Symbol = symbol;
        done.OnClick.Add(calibration, c => c.Done());
        return calibration;
    }
}
