/*
 * Fills one column of the gallery with buttons, toggles, sliders, animated fills and a drop-down.
 * Controls whose state is to be shown are stored on the readout as they are made; the rest are
 * only there to be seen and tried.
 */
using System.Numerics;
using Vantor.Platform;

namespace Vantor.Content;

internal static partial class UiGalleryScene
{
    static void Controls(Transform column, GalleryReadout readout)
    {
        Heading(column, "Buttons");
        var buttons = Row(column, "Buttons", 332f, 36f);
        var press = UiWidgets.Button(buttons, "Press Me", "Press me", Style);
        // The disabled button beside it gets no handler, so only this one is counted.
        press.Clicked += readout.CountClick;
        var off = UiWidgets.Button(buttons, "Disabled", "Disabled", Style);
        off.Interactable = false;

        Heading(column, "Toggles");
        readout.Subtitles = UiWidgets.Toggle(column, "Subtitles", "Subtitles", isOn: true, Style);
        UiWidgets.Toggle(column, "Invert Mouse", "Invert mouse", style: Style);

        Heading(column, "Sliders");
        readout.Volume = UiWidgets.Slider(column, "Volume", 0f, 1f, 0.7f, Style);
        readout.Volume.Get<RectTransform>()!.SizeDelta = new Vector2(320f, 24f);
        readout.Steps = UiWidgets.Slider(column, "Steps", 0f, 10f, 4f, Style);
        readout.Steps.WholeNumbers = true;
        readout.Steps.Get<RectTransform>()!.SizeDelta = new Vector2(320f, 24f);

        Heading(column, "Fills");
        var bars = Row(column, "Fills", 332f, 64f);
        var bar = UiWidgets.Image(bars, "Bar", Style.Accent);
        bar.RectTransform.SizeDelta = new Vector2(180f, 18f);
        bar.FillAmount = 0.6f;
        // Ping-pong runs the 2.5 second clip forwards and then back, so the bar swings between 0.1
        // and 1 in 5 seconds without a jump.
        Loop(bar.Object, new AnimationClip("Bar Fill") { WrapMode = WrapMode.PingPong }
            .FloatTrack("", UiProperties.ImageFill, Key.Smooth(0f, 0.1f), Key.Smooth(2.5f, 1f)));
        var ring = UiWidgets.Image(bars, "Countdown Ring", new Color(0.85f, 0.75f, 0.5f), new Sprite("ui/ring"));
        ring.RectTransform.SizeDelta = new Vector2(56f, 56f);
        ring.FillMethod = FillMethod.Radial360;
        // Drains evenly from full to empty in 4 seconds, then snaps back to full.
        Loop(ring.Object, new AnimationClip("Countdown") { WrapMode = WrapMode.Loop }
            .FloatTrack("", UiProperties.ImageFill, Key.Linear(0f, 1f), Key.Linear(4f, 0f)));
        var spinner = UiWidgets.Image(bars, "Spinner", Style.Text, new Sprite("ui/icon-bullet"));
        spinner.RectTransform.SizeDelta = new Vector2(40f, 40f);
        // 0 and 360 degrees are the same pose, so the spin repeats every 1.5 seconds with no
        // visible seam.
        Loop(spinner.Object, new AnimationClip("Spin") { WrapMode = WrapMode.Loop }
            .RotationTrack("", Key.Linear(0f, Vector3.Zero), Key.Linear(1.5f, new Vector3(0f, 0f, 360f))));

        Heading(column, "Drop-down");
        readout.Quality = UiWidgets.Dropdown(column, "Quality", ["Low", "Medium", "High", "Ultra"], Style);
        // Counted from zero, so 2 picks "High".
        readout.Quality.Value = 2;
        readout.Quality.Object.Add<OpenDropdownOnStart>();
    }
}
