namespace Vantor.Platform;

/// <summary>
/// Makes each frame's camera plans from what is live: the window cameras in ascending depth, and before them the
/// texture cameras whose texture a window camera shows on something it draws this frame. Every renderer a
/// plan takes is marked drawn, which is what <see cref="Renderer.IsVisible"/> reads during the next frame.
/// Runs in the render phase with or without a window, so visibility works headless.
/// </summary>
public sealed class FramePlanner
{
    readonly List<ViewPlan> pool = new();
    readonly List<ViewPlan> plans = new();
    readonly List<Camera> windowCameras = new();
    readonly List<Camera> textureCameras = new();
    readonly List<ImageEffect> effects = new();
    int used;

    /// <summary>The planner the engine runs every frame.</summary>
    public static FramePlanner Current { get; } = new();

    /// <summary>This frame's plans in drawing order: texture cameras first, then the window's.</summary>
    public IReadOnlyList<ViewPlan> Plans => plans;

    /// <summary>How many plans at the end of <see cref="Plans"/> draw to the window.</summary>
    public int WindowPlanCount { get; private set; }

    /// <summary>The image effects on the window cameras, in camera order then component order.</summary>
    public IReadOnlyList<ImageEffect> ImageEffects => effects;

    /// <summary>Plans the frame for a window of <paramref name="width"/> by <paramref name="height"/> pixels.</summary>
    public void Plan(long frame, int width, int height)
    {
        used = 0;
        plans.Clear();
        effects.Clear();
        windowCameras.Clear();
        textureCameras.Clear();
        var cameras = RenderRegistry.Cameras;
        for (var i = 0; i < cameras.Count; i++)
        {
            var camera = cameras[i];
            if (camera.Target is null) InsertByDepth(windowCameras, camera);
            else InsertByDepth(textureCameras, camera);
        }
        // Window cameras are planned first, so they can mark the textures they show.
        for (var i = 0; i < windowCameras.Count; i++) plans.Add(PlanCamera(windowCameras[i], frame, width, height));
        WindowPlanCount = plans.Count;
        MarkOverlayTextures(frame);
        MarkFilmedCameras(frame);
        var at = 0;
        for (var i = 0; i < textureCameras.Count; i++)
        {
            var camera = textureCameras[i];
            if (camera.Target!.ShownFrame != frame) continue;
            if (!camera.Target.IsCreated) camera.Target.Create();
            plans.Insert(at++, PlanCamera(camera, frame, width, height));
        }
        CollectEffects();
        RenderRegistry.LastPlannedFrame = frame;
    }

    ViewPlan PlanCamera(Camera camera, long frame, int width, int height)
    {
        if (used == pool.Count) pool.Add(new ViewPlan());
        var view = pool[used++];
        view.Begin(camera, width, height, frame);
        var lights = RenderRegistry.Lights;
        for (var i = 0; i < lights.Count; i++) view.AddLight(lights[i]);
        var mask = view.CullingMask;
        var frustum = view.Frustum;
        var batches = RenderRegistry.Statics.Batches;
        for (var i = 0; i < batches.Count; i++)
        {
            var batch = batches[i];
            if (!mask.Contains(batch.Layer) || !frustum.Intersects(batch.Bounds)) continue;
            view.AddBatch(batch);
            foreach (var (renderer, bounds) in batch.Members)
                if (frustum.Intersects(bounds)) renderer.drawnFrame = frame;
        }
        var renderers = RenderRegistry.Renderers;
        for (var i = 0; i < renderers.Count; i++)
        {
            var renderer = renderers[i];
            if (!mask.Contains(renderer.Object.Layer) || !frustum.Intersects(renderer.Bounds)) continue;
            renderer.Collect(view);
            renderer.drawnFrame = frame;
        }
        view.Sort();
        return view;
    }

    /// <summary>A full-screen picture is always in view, so a film or a camera drawing into it keeps drawing.</summary>
    static void MarkOverlayTextures(long frame)
    {
        var overlays = RenderRegistry.Overlays;
        for (var i = 0; i < overlays.Count; i++)
            if (overlays[i].Texture is RenderTexture shown) shown.ShownFrame = frame;
    }

    /// <summary>A film that shows a camera's view keeps that camera drawing while the film's own screen is in view.</summary>
    static void MarkFilmedCameras(long frame)
    {
        var players = RenderRegistry.VideoPlayers;
        for (var i = 0; i < players.Count; i++)
        {
            if (players[i].Target is not { } screen || screen.ShownFrame != frame || screen.Picture is not { } picture) continue;
            var draws = picture.Draws;
            for (var d = 0; d < draws.Count; d++)
                if (draws[d].Camera is Camera camera && camera && camera.Target is { } feed) feed.ShownFrame = frame;
        }
    }

    void CollectEffects()
    {
        var live = RenderRegistry.ImageEffects;
        for (var c = 0; c < windowCameras.Count; c++)
        {
            var owner = windowCameras[c].Object;
            for (var i = 0; i < live.Count; i++)
                if (ReferenceEquals(live[i].Object, owner)) effects.Add(live[i]);
        }
    }

    /// <summary>Keeps the list in ascending depth; equal depths keep the order they went live in.</summary>
    static void InsertByDepth(List<Camera> list, Camera camera)
    {
        var at = list.Count;
        while (at > 0 && list[at - 1].Depth > camera.Depth) at--;
        list.Insert(at, camera);
    }
}
