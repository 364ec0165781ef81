using System.Diagnostics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Vantor.Platform.Raylib;

/// <summary>
/// Draws the frame in its fixed order: clear to the main camera's background, the main camera's 3D view, the
/// arms after clearing depth, image effects, the interface, and last the debug overlay. Later systems plug in
/// through <see cref="Passes"/>.
/// </summary>
public sealed class RaylibRenderer : IRenderer
{
    readonly DebugOverlay overlay;
    string? capturePath;

    public RaylibRenderer(RaylibFonts fonts)
    {
        ArgumentNullException.ThrowIfNull(fonts);
        overlay = new DebugOverlay(fonts);
    }

    public RenderPasses Passes { get; } = new();

    /// <summary>Seconds the last <see cref="Render"/> took, from the first draw call to the presented frame.</summary>
    public double LastRenderSeconds { get; private set; }

    /// <summary>Saves the next rendered frame as a PNG at <paramref name="path"/>, just before it is shown.</summary>
    public void CaptureNextFrame(string path)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(path);
        capturePath = path;
    }

    public void Render()
    {
        var started = Stopwatch.GetTimestamp();
        var main = MainView.Find();
        var frame = new RenderFrame(main.View, RL.GetScreenWidth(), RL.GetScreenHeight());
        var commands = DebugDraw.Commands;

        RL.BeginDrawing();
        try
        {
            RL.ClearBackground(RaylibColors.ToRaylib(main.Background));
            Rlgl.SetClipPlanes(main.NearClip, main.FarClip);

            RL.BeginMode3D(frame.View);
            Passes.Draw(RenderStage.World, frame);
            RL.EndMode3D();

            if (Passes.Any(RenderStage.Arms))
            {
                ClearDepth();
                Passes.Draw(RenderStage.Arms, frame);
            }
            Passes.Draw(RenderStage.ImageEffects, frame);
            Passes.Draw(RenderStage.Ui, frame);

            // Overlay shapes are depth-tested against what the 3D view left (walls hide them) yet drawn over the interface.
            RL.BeginMode3D(frame.View);
            DebugOverlay.DrawShapes(commands);
            RL.EndMode3D();
            overlay.DrawText(commands, frame);

            if (capturePath is { } path)
            {
                capturePath = null;
                PngCapture.SavePng(path);
            }
        }
        finally
        {
            // Even a failed frame is ended, or raylib would be left half-way through drawing.
            RL.EndDrawing();
        }
        LastRenderSeconds = Stopwatch.GetElapsedTime(started).TotalSeconds;
    }

    /// <summary>Clears depth alone: raylib only clears colour and depth together, so colour writes are masked off.</summary>
    static void ClearDepth()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.ColorMask(false, false, false, false);
        Rlgl.ClearScreenBuffers();
        Rlgl.ColorMask(true, true, true, true);
    }
}
