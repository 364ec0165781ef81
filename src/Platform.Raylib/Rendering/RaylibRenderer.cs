using System.Diagnostics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Vantor.Platform.Raylib;

/// <summary>
/// Draws the frame the planner made, in its fixed order: the flashlight's shadow map, texture cameras into their textures,
/// the video players' pictures into theirs, the window
/// cameras in depth order (the arms camera over the main one after clearing depth), the image effects, full-screen
/// textures, the interface, and last the debug overlay. Later systems plug in through <see cref="Passes"/>.
/// </summary>
public sealed class RaylibRenderer : IRenderer, IDisposable
{
    readonly DebugOverlay overlay;
    readonly GpuResources gpu = new();
    readonly TextTextures texts;
    readonly ViewDrawer drawer;
    readonly ImageEffectPass effects;
    readonly ShadowPass shadows;
    readonly VideoPictures videos;
    readonly WindowSettings window = new();
    string? capturePath;

    public RaylibRenderer(RaylibFonts fonts)
    {
        ArgumentNullException.ThrowIfNull(fonts);
        overlay = new DebugOverlay(fonts);
        texts = new TextTextures(fonts);
        shadows = new ShadowPass(gpu);
        drawer = new ViewDrawer(gpu, texts, shadows);
        effects = new ImageEffectPass(gpu);
        videos = new VideoPictures(gpu, fonts);
    }

    public RenderPasses Passes { get; } = new();

    /// <summary>When set, each frame is timed by pass with the GPU drained in between (slower; for measuring).</summary>
    public FrameProfile? Profile { get; set; }

    /// <summary>The GPU copies of textures, shared with the interface so both draw the same render textures.</summary>
    internal GpuResources Gpu => gpu;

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
        var planner = FramePlanner.Current;
        var plans = planner.Plans;
        var width = RL.GetScreenWidth();
        var height = RL.GetScreenHeight();
        var main = MainView.Find();
        var frame = new RenderFrame(main.View, width, height);
        var commands = DebugDraw.Commands;
        var withEffects = planner.ImageEffects.Count > 0;
        if (withEffects) effects.Fit(width, height);

        var profile = Profile;
        RL.BeginDrawing();
        try
        {
            profile?.BeginFrame();
            for (var i = 0; i < plans.Count; i++) drawer.Prepare(plans[i]);
            profile?.EndOf(FramePass.DrawLists);
            var firstWindowPlan = plans.Count - planner.WindowPlanCount;
            shadows.Render(plans, firstWindowPlan);
            profile?.EndOf(FramePass.ShadowMap);
            for (var i = 0; i < firstWindowPlan; i++) DrawInto(plans[i], gpu.Target(plans[i].Target!));
            profile?.EndOf(FramePass.TextureCameras);
            videos.Draw();
            profile?.EndOf(FramePass.VideoPictures);
            if (withEffects) RL.BeginTextureMode(gpu.Target(effects.Scene));
            try
            {
                if (planner.WindowPlanCount == 0) RL.ClearBackground(RaylibColors.ToRaylib(main.Background));
                for (var i = firstWindowPlan; i < plans.Count; i++) DrawPlan(plans[i]);
                Rlgl.SetClipPlanes(main.NearClip, main.FarClip);
                RL.BeginMode3D(frame.View);
                Passes.Draw(RenderStage.World, frame);
                RL.EndMode3D();
                profile?.EndOf(FramePass.MainView);
                if (Passes.Any(RenderStage.Arms))
                {
                    ClearDepth();
                    Passes.Draw(RenderStage.Arms, frame);
                }
                profile?.EndOf(FramePass.ArmsView);
            }
            finally
            {
                if (withEffects) RL.EndTextureMode();
            }
            if (withEffects) effects.Run(planner.ImageEffects);
            Passes.Draw(RenderStage.ImageEffects, frame);
            DrawFullScreenTextures(width, height);
            profile?.EndOf(FramePass.ImageEffects);
            Passes.Draw(RenderStage.Ui, frame);

            // Overlay shapes are depth-tested against what the 3D view left in the window (walls hide them) yet drawn
            // over the interface; with image effects on, the view went into a texture and they are drawn over it.
            Rlgl.SetClipPlanes(main.NearClip, main.FarClip);
            RL.BeginMode3D(frame.View);
            DebugOverlay.DrawShapes(commands);
            RL.EndMode3D();
            overlay.DrawText(commands, frame);
            profile?.EndOf(FramePass.Interface);

            var requested = ScreenCapture.TakeRequest();
            if (capturePath is { } path)
            {
                capturePath = null;
                PngCapture.SavePng(path);
            }
            if (requested is not null) PngCapture.SavePng(requested);
        }
        finally
        {
            // Even a failed frame is ended, or raylib would be left half-way through drawing.
            RL.EndDrawing();
        }
        profile?.EndOf(FramePass.Present);
        gpu.EndFrame();
        texts.EndFrame();
        window.Apply();
        LastRenderSeconds = Stopwatch.GetElapsedTime(started).TotalSeconds;
    }

    void DrawInto(ViewPlan plan, RenderTexture2D target)
    {
        RL.BeginTextureMode(target);
        try { DrawPlan(plan); }
        finally { RL.EndTextureMode(); }
    }

    /// <summary>One camera's picture; a failing one is logged and the other cameras still draw.</summary>
    void DrawPlan(ViewPlan plan)
    {
        switch (plan.Clear)
        {
            case ClearMode.SolidColor:
                RL.ClearBackground(RaylibColors.ToRaylib(plan.Background));
                break;
            case ClearMode.DepthOnly:
                ClearDepth();
                break;
        }
        try { drawer.Draw(plan); }
        catch (Exception e) { Debug.LogException(e, $"Camera '{plan.Camera.Name}'"); }
    }

    void DrawFullScreenTextures(int width, int height)
    {
        var overlays = RenderRegistry.Overlays;
        for (var i = 0; i < overlays.Count; i++)
        {
            if (overlays[i].Texture is not { } picture) continue;
            var texture = gpu.Texture(picture);
            // Pictures and targets both hold their rows bottom up; raylib's 2D drawing reads the first row as the top.
            RL.DrawTexturePro(texture, new Rectangle(0, 0, texture.Width, -texture.Height), new Rectangle(0, 0, width, height),
                System.Numerics.Vector2.Zero, 0f, RaylibColors.ToRaylib(overlays[i].Color));
        }
    }

    /// <summary>Clears depth alone: raylib only clears colour and depth together, so colour writes are masked off.</summary>
    static void ClearDepth()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.ColorMask(false, false, false, false);
        Rlgl.ClearScreenBuffers();
        Rlgl.ColorMask(true, true, true, true);
    }

    public void Dispose()
    {
        effects.Dispose();
        videos.Dispose();
        drawer.Dispose();
        shadows.Dispose();
        texts.Dispose();
        gpu.Dispose();
    }
}
