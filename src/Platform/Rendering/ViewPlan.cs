using System.Numerics;

namespace Vantor.Platform;

/// <summary>
/// What one camera draws this frame: its view, the lights it sees and its draws in order (opaque near to far,
/// then decals, then see-through far to near). Made by the <see cref="FramePlanner"/>; reused frame after frame.
/// </summary>
public sealed class ViewPlan
{
    const int MaxVisibleLights = 64;

    DrawItem[] items = new DrawItem[64];
    long[] sortKeys = new long[64];
    int[] order = new int[64];
    DrawItem[] sorted = new DrawItem[64];
    int[] lightIndices = new int[256];
    readonly VisibleLight[] lights = new VisibleLight[MaxVisibleLights];
    int itemCount, lightCount, lightIndexCount;
    Frustum frustum;
    long frame;

    public Camera Camera { get; private set; } = null!;

    public CameraView View { get; private set; }

    /// <summary>Where it draws; none draws to the window.</summary>
    public RenderTexture? Target { get; private set; }

    public LayerMask CullingMask { get; private set; }

    public ClearMode Clear { get; private set; }

    public Color Background { get; private set; }

    /// <summary>Draws in order.</summary>
    public ReadOnlySpan<DrawItem> Items => sorted.AsSpan(0, itemCount);

    public ReadOnlySpan<VisibleLight> Lights => lights.AsSpan(0, lightCount);

    /// <summary>Indices into <see cref="Lights"/>, a run per draw.</summary>
    public ReadOnlySpan<int> LightIndices => lightIndices.AsSpan(0, lightIndexCount);

    /// <summary>The spot light that casts shadows in this view, when one does.</summary>
    public int ShadowLight { get; private set; } = -1;

    internal Frustum Frustum => frustum;

    internal bool IsWindowView => Target is null;

    internal void Begin(Camera camera, int windowWidth, int windowHeight, long frameNumber)
    {
        Camera = camera;
        Target = camera.Target;
        var t = camera.Transform;
        var width = Target?.Width ?? windowWidth;
        var height = Target?.Height ?? windowHeight;
        View = new CameraView(t.Position, t.Rotation, camera.FieldOfView, camera.NearClip, camera.FarClip, width, height);
        CullingMask = camera.CullingMask;
        Clear = camera.Clear;
        Background = camera.Background;
        frustum = View.Frustum;
        frame = frameNumber;
        itemCount = 0;
        lightCount = 0;
        lightIndexCount = 0;
        ShadowLight = -1;
    }

    /// <summary>Takes a light when its reach touches the view.</summary>
    internal void AddLight(Light light)
    {
        if (lightCount == MaxVisibleLights || !(light.Intensity > 0f)) return;
        var t = light.Transform;
        var position = t.Position;
        if (light.Type != LightType.Directional && !frustum.Intersects(position, MathF.Max(0f, light.Range))) return;
        var outer = Math.Clamp(light.SpotAngle, 1f, 179f);
        var inner = Math.Clamp(light.InnerSpotAngle, 0f, outer);
        lights[lightCount] = new VisibleLight
        {
            Light = light,
            Type = light.Type,
            Position = position,
            Direction = t.Forward,
            Color = light.Color * light.Intensity,
            Range = MathF.Max(0f, light.Range),
            CosOuter = MathF.Cos(outer * 0.5f * Rotations.Deg2Rad),
            CosInner = MathF.Cos(inner * 0.5f * Rotations.Deg2Rad),
            Important = light.Importance == LightImportance.Important,
        };
        if (ShadowLight < 0 && light.Type == LightType.Spot && light.Shadows != LightShadows.None && Quality.Shadows != ShadowQuality.Disable
            && WithinShadowDistance(position, light.Range))
            ShadowLight = lightCount;
        lightCount++;
    }

    // A light whose reach stays farther than the shadow distance lights the far end of a hall without a shadow map.
    bool WithinShadowDistance(Vector3 position, float range) =>
        Vector3.Distance(position, View.Position) - MathF.Max(0f, range) <= Quality.ShadowDistance;

    internal void AddMesh(Renderer renderer, Mesh mesh, int subMesh, Material material, in Matrix4x4 world, Bounds bounds) =>
        Add(DrawKind.Mesh, renderer, renderer.Object.Layer, mesh, subMesh, material, world, bounds, renderer.CastShadows);

    internal void AddBatch(StaticBatch batch) =>
        Add(DrawKind.Mesh, null, batch.Layer, batch.Mesh, 0, batch.Material, Matrix4x4.Identity, batch.Bounds, batch.CastShadows);

    internal void AddText(TextMesh text, Material material, in Matrix4x4 world, Bounds bounds) =>
        Add(DrawKind.Text, text, text.Object.Layer, null, 0, material, world, bounds, false);

    internal void AddParticles(ParticleSystem particles, Material material, Bounds bounds) =>
        Add(DrawKind.Particles, particles, particles.Object.Layer, null, 0, material, Matrix4x4.Identity, bounds, false);

    void Add(DrawKind kind, Renderer? renderer, int layer, Mesh? mesh, int subMesh, Material material, in Matrix4x4 world, Bounds bounds,
        bool castsShadows)
    {
        // A screen showing this camera's own picture would read the texture being drawn; it is left out of its own view.
        if (Target is not null && Samples(material, Target)) return;
        if (itemCount == items.Length) Grow();
        ref var item = ref items[itemCount++];
        item.Kind = kind;
        item.Renderer = renderer;
        item.Mesh = mesh;
        item.SubMesh = subMesh;
        item.Material = material;
        item.World = world;
        item.Bounds = bounds;
        item.Depth = View.Depth(bounds.Center);
        item.LightStart = lightIndexCount;
        item.LightCount = 0;
        item.CastsShadows = castsShadows && material.Shader.Blend == BlendMode.Opaque;
        if (material.Shader.IsLit && lightCount > 0)
        {
            if (lightIndexCount + LightSelection.MaxLightsPerDraw > lightIndices.Length) Array.Resize(ref lightIndices, lightIndices.Length * 2);
            item.LightCount = LightSelection.Select(Lights, bounds, layer, lightIndices.AsSpan(lightIndexCount, LightSelection.MaxLightsPerDraw));
            lightIndexCount += item.LightCount;
        }
        if (IsWindowView) MarkShownTextures(material);
    }

    /// <summary>Puts the draws in drawing order.</summary>
    internal void Sort()
    {
        for (var i = 0; i < itemCount; i++)
        {
            ref readonly var item = ref items[i];
            var queue = item.Material.RenderQueue;
            var depth = MathF.Max(0f, item.Depth);
            // Positive floats order like their bits; see-through draws go far to near, so their depth is flipped.
            var depthBits = (long)(uint)BitConverter.SingleToInt32Bits(depth);
            if (queue >= Shader.TransparentQueue) depthBits = uint.MaxValue - depthBits;
            sortKeys[i] = ((long)Math.Clamp(queue, 0, 0x7FFF) << 32) | depthBits;
            order[i] = i;
        }
        Array.Sort(sortKeys, order, 0, itemCount);
        for (var i = 0; i < itemCount; i++) sorted[i] = items[order[i]];
    }

    static bool Samples(Material material, RenderTexture target)
    {
        for (var i = 0; i < material.TextureCount; i++)
            if (ReferenceEquals(material.TextureAt(i), target)) return true;
        return false;
    }

    /// <summary>Texture cameras draw only while a window camera shows their target on a visible draw.</summary>
    void MarkShownTextures(Material material)
    {
        for (var i = 0; i < material.TextureCount; i++)
            if (material.TextureAt(i) is RenderTexture rt) rt.ShownFrame = frame;
    }

    void Grow()
    {
        var size = items.Length * 2;
        Array.Resize(ref items, size);
        Array.Resize(ref sortKeys, size);
        Array.Resize(ref order, size);
        Array.Resize(ref sorted, size);
    }
}
