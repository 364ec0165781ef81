namespace Vantor.Platform;

/// <summary>
/// What is live for the renderer: components join when they are enabled on an active object and leave when
/// they stop, so a frame's plan walks only what can draw.
/// </summary>
internal static class RenderRegistry
{
    static readonly List<Camera> cameras = new();
    static readonly List<Renderer> renderers = new();
    static readonly List<Light> lights = new();
    static readonly List<SceneLighting> lightings = new();
    static readonly List<FullScreenTexture> overlays = new();
    static readonly List<ImageEffect> imageEffects = new();
    static readonly List<VideoPlayer> videoPlayers = new();

    public static IReadOnlyList<Camera> Cameras => cameras;

    /// <summary>Renderers drawn one by one (static meshes are drawn through <see cref="Statics"/>).</summary>
    public static List<Renderer> Renderers => renderers;

    public static List<Light> Lights => lights;

    public static List<FullScreenTexture> Overlays => overlays;

    /// <summary>Live image effects, in the order they went live.</summary>
    public static List<ImageEffect> ImageEffects => imageEffects;

    /// <summary>Live video players; the renderer draws their targets' pictures.</summary>
    public static List<VideoPlayer> VideoPlayers => videoPlayers;

    public static StaticBatcher Statics { get; } = new();

    /// <summary>The scene's ambient light and fog: the last one to go live.</summary>
    public static SceneLighting? Lighting => lightings.Count > 0 ? lightings[^1] : null;

    /// <summary>The frame the last finished plan was made in; renderers drawn in it are visible.</summary>
    public static long LastPlannedFrame { get; set; } = -1;

    public static void Add(Camera camera) => AddOnce(cameras, camera);

    public static void Remove(Camera camera) => cameras.Remove(camera);

    public static void Add(Renderer renderer)
    {
        if (renderer is MeshRenderer { IsStatic: true } fixedMesh) Statics.Add(fixedMesh);
        else AddOnce(renderers, renderer);
    }

    /// <summary>Looks in both lists, in case the static flag changed while it was live.</summary>
    public static void Remove(Renderer renderer)
    {
        if (!renderers.Remove(renderer) && renderer is MeshRenderer fixedMesh) Statics.Remove(fixedMesh);
    }

    /// <summary>A renderer's materials changed: merged geometry that used the old ones is merged again.</summary>
    public static void MaterialsChanged(Renderer renderer)
    {
        if (renderer is MeshRenderer { IsStatic: true } fixedMesh) Statics.Refresh(fixedMesh);
    }

    public static void Add(Light light) => AddOnce(lights, light);

    public static void Remove(Light light) => lights.Remove(light);

    public static void Add(SceneLighting lighting) => AddOnce(lightings, lighting);

    public static void Remove(SceneLighting lighting) => lightings.Remove(lighting);

    public static void Add(FullScreenTexture overlay) => AddOnce(overlays, overlay);

    public static void Remove(FullScreenTexture overlay) => overlays.Remove(overlay);

    public static void Add(ImageEffect effect) => AddOnce(imageEffects, effect);

    public static void Remove(ImageEffect effect) => imageEffects.Remove(effect);

    public static void Add(VideoPlayer player) => AddOnce(videoPlayers, player);

    public static void Remove(VideoPlayer player) => videoPlayers.Remove(player);

    static void AddOnce<T>(List<T> list, T item)
    {
        if (!list.Contains(item)) list.Add(item);
    }
}
