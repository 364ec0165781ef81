using System.Numerics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;
using RMaterial = Raylib_cs.Material;
using RRenderTexture = Raylib_cs.RenderTexture2D;
using RShader = Raylib_cs.Shader;

namespace Vantor.Platform.Raylib;

/// <summary>
/// The flashlight's shadows: what the main view draws is drawn again from the spot light into a square map of
/// distances, which the lit shader compares against. The light sits at the eye, so whatever can throw a
/// shadow onto a visible surface is in the view already.
/// </summary>
internal sealed class ShadowPass : IDisposable
{
    const float NearClip = 0.05f;
    const int CullFront = 0;
    const int CullBack = 1;

    readonly GpuResources gpu;
    readonly RShader depth = ShaderLocations.Load("shadow", ShaderSources.SurfaceVertex, ShaderSources.ShadowDepthFragment);
    readonly int eyeLocation, rangeLocation;
    readonly ShadowMapInputs drawnFrom = new();
    RMaterial material = RL.LoadMaterialDefault();
    RRenderTexture map;

    public ShadowPass(GpuResources gpu)
    {
        this.gpu = gpu;
        ShaderLocations.BindModelMatrices(depth);
        eyeLocation = RL.GetShaderLocation(depth, "viewPosition");
        rangeLocation = RL.GetShaderLocation(depth, "range");
    }

    /// <summary>The light the map was made for this frame; none when there are no shadows.</summary>
    public Light? Light { get; private set; }

    /// <summary>From raylib's world to the map's clip space.</summary>
    public Matrix4x4 Matrix { get; private set; }

    public Raylib_cs.Texture2D Map => map.Texture;

    public float Texel => 1f / Math.Max(1, map.Texture.Width);

    /// <summary>
    /// Makes the map from the first window plan with a shadow light; call outside any view or texture mode. When
    /// neither the light nor any caster moved since the last map, that map is kept.
    /// </summary>
    public unsafe void Render(IReadOnlyList<ViewPlan> plans, int firstWindowPlan)
    {
        Light = null;
        ViewPlan? plan = null;
        if (Quality.Shadows != ShadowQuality.Disable)
            for (var i = firstWindowPlan; i < plans.Count && plan is null; i++)
                if (plans[i].ShadowLight >= 0) plan = plans[i];
        if (plan is null)
        {
            drawnFrom.Forget();
            return;
        }
        ref readonly var light = ref plan.Lights[plan.ShadowLight];
        var size = Resolution();
        var rotation = light.Light.Transform.Rotation;
        var fieldOfView = MathF.Acos(Math.Clamp(light.CosOuter, -1f, 1f)) * 2f * Rotations.Rad2Deg + 4f;
        var range = MathF.Max(light.Range, NearClip * 2f);
        Light = light.Light;
        var changed = drawnFrom.Changed(light.Position, rotation, fieldOfView, range, size, plan.Items);
        if (!changed && map.Id != 0) return;
        Fit(size);
        var camera = RaylibSpace.View(light.Position, rotation, fieldOfView);
        Matrix = Raymath.MatrixMultiply(
            Raymath.MatrixLookAt(camera.Position, camera.Target, camera.Up),
            Raymath.MatrixPerspective(fieldOfView * Rotations.Deg2Rad, 1.0, NearClip, range));

        RL.SetShaderValue(depth, eyeLocation, RaylibSpace.ToRaylib(light.Position), ShaderUniformDataType.Vec3);
        RL.SetShaderValue(depth, rangeLocation, range, ShaderUniformDataType.Float);
        material.Shader = depth;
        RL.BeginTextureMode(map);
        RL.ClearBackground(Raylib_cs.Color.White);
        Rlgl.SetClipPlanes(NearClip, range);
        RL.BeginMode3D(camera);
        // Back faces only: the light sees the far side of each solid, which keeps lit faces from shadowing themselves.
        Rlgl.SetCullFace(CullFront);
        foreach (ref readonly var item in plan.Items)
            if (item.Kind == DrawKind.Mesh && item.CastsShadows)
                RL.DrawMesh(gpu.Mesh(item.Mesh!, item.SubMesh), material, RaylibSpace.ToRaylib(item.World));
        Rlgl.SetCullFace(CullBack);
        RL.EndMode3D();
        RL.EndTextureMode();
    }

    static int Resolution() => Quality.ShadowResolution switch
    {
        ShadowResolution.Low => 256,
        ShadowResolution.High => 1024,
        ShadowResolution.VeryHigh => 2048,
        _ => 512,
    };

    void Fit(int size)
    {
        if (map.Id != 0 && map.Texture.Width == size) return;
        if (map.Id != 0) RL.UnloadRenderTexture(map);
        map = RL.LoadRenderTexture(size, size);
        // Packed distances must not be blended between texels.
        RL.SetTextureFilter(map.Texture, TextureFilter.Point);
        RL.SetTextureWrap(map.Texture, TextureWrap.Clamp);
    }

    public unsafe void Dispose()
    {
        if (map.Id != 0) RL.UnloadRenderTexture(map);
        RL.UnloadShader(depth);
        RL.MemFree(material.Maps);
        material = default;
    }
}
