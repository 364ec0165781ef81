using RL = Raylib_cs.Raylib;

namespace Vantor.Platform.Raylib;

/// <summary>
/// The interface in the window: measures text with the game's font, keeps <see cref="Screen"/> at the window's
/// size, and draws camera-space canvases under the image effects and overlay canvases over them.
/// </summary>
public sealed class RaylibUi
{
    readonly UiDrawList list = new();
    readonly UiPainter painter;
    long builtInFrame = -1;

    RaylibUi(RaylibFonts fonts, RaylibRenderer renderer) => painter = new UiPainter(fonts, new UiTextures(renderer.Gpu));

    /// <summary>Measures interface text with <paramref name="fonts"/> from now on and adds the interface's two passes to <paramref name="renderer"/>.</summary>
    public static void Install(RaylibFonts fonts, RaylibRenderer renderer)
    {
        ArgumentNullException.ThrowIfNull(fonts);
        ArgumentNullException.ThrowIfNull(renderer);
        var ui = new RaylibUi(fonts, renderer);
        UiFonts.Measurer = new RaylibTextMeasurer(fonts);
        renderer.Passes.Add(RenderStage.ImageEffects, new Pass(ui, cameraSpace: true));
        renderer.Passes.Add(RenderStage.Ui, new Pass(ui, cameraSpace: false));
    }

    /// <summary>Reads the window's size for layout and the pointer; call before each frame runs.</summary>
    public static void TrackWindowSize() => Screen.SetSize(RL.GetScreenWidth(), RL.GetScreenHeight());

    void Draw(bool cameraSpace)
    {
        // Both passes of a frame share one list, built by whichever draws first.
        if (builtInFrame != Time.FrameCount)
        {
            builtInFrame = Time.FrameCount;
            list.Build();
        }
        if (cameraSpace) painter.Paint(list.Items, 0, list.OverlayStart);
        else painter.Paint(list.Items, list.OverlayStart, list.Items.Count);
    }

    sealed class Pass(RaylibUi ui, bool cameraSpace) : IRenderPass
    {
        public void Draw(in RenderFrame frame) => ui.Draw(cameraSpace);
    }
}
