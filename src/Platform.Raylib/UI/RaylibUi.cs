using RL = Raylib_cs.Raylib;

namespace Vantor.Platform.Raylib;

/// <summary>
/// The interface in the window: measures text with the game's font, keeps <see cref="Screen"/> at the window's
/// size, and draws camera-space canvases under the image effects and overlay canvases over them.
/// </summary>
public sealed class RaylibUi : IDisposable
{
    readonly UiDrawList list = new();
    readonly UiTextures textures = new();
    readonly UiPainter painter;
    long builtInFrame = -1;

    public RaylibUi(RaylibFonts fonts)
    {
        ArgumentNullException.ThrowIfNull(fonts);
        painter = new UiPainter(fonts, textures);
        UiFonts.Measurer = new RaylibTextMeasurer(fonts);
    }

    /// <summary>Adds the interface's two passes to the renderer.</summary>
    public void Install(RaylibRenderer renderer)
    {
        ArgumentNullException.ThrowIfNull(renderer);
        renderer.Passes.Add(RenderStage.ImageEffects, new Pass(this, cameraSpace: true));
        renderer.Passes.Add(RenderStage.Ui, new Pass(this, cameraSpace: false));
    }

    /// <summary>Reads the window's size for layout and the pointer; call before each frame runs.</summary>
    public static void TrackWindowSize() => Screen.SetSize(RL.GetScreenWidth(), RL.GetScreenHeight());

    public void Dispose() => textures.Dispose();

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
