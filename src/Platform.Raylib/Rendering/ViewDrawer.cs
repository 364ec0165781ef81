using System.Numerics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;
using RMaterial = Raylib_cs.Material;
using RShader = Raylib_cs.Shader;
using RBlend = Raylib_cs.BlendMode;

namespace Vantor.Platform.Raylib;

/// <summary>
/// Draws one camera's plan into whatever is bound: meshes through the lit or unlit program (decals lit, pulled
/// towards the eye), an outline shell behind outlined meshes, 3D text as tinted quads and particles as
/// billboards. See-through draws keep the depth buffer as it is.
/// </summary>
internal sealed class ViewDrawer : IDisposable
{
    // Decals win the depth test against the wall under them by this much normalised depth: about a centimetre at
    // ten metres, far less up close, so a decal does not show through what stands just in front of it.
    const float DecalDepthBias = 0.00002f;
    const int CullFront = 0;
    const int CullBack = 1;

    readonly GpuResources gpu;
    readonly TextTextures texts;
    readonly ShadowPass shadows;
    readonly SurfaceProgram lit = new(ShaderSources.LitFragment);
    readonly SurfaceProgram unlit = new(ShaderSources.UnlitFragment);
    readonly ScreenProgram tint = new(ShaderSources.TintFragment, [], ["_TintColor"], []);
    readonly RShader outline = ShaderLocations.Load("outline", ShaderSources.OutlineVertex, ShaderSources.OutlineFragment);
    readonly int outlineWidth, outlineColor;
    readonly Platform.Texture2D softDot = SoftDot();
    RMaterial material = RL.LoadMaterialDefault();

    public ViewDrawer(GpuResources gpu, TextTextures texts, ShadowPass shadows)
    {
        this.gpu = gpu;
        this.texts = texts;
        this.shadows = shadows;
        outlineWidth = RL.GetShaderLocation(outline, "_Outline");
        outlineColor = RL.GetShaderLocation(outline, "_OutlineColor");
    }

    /// <summary>Makes the textures of the plan's 3D text; call before any view or texture mode begins.</summary>
    public void Prepare(ViewPlan plan)
    {
        foreach (ref readonly var item in plan.Items)
            if (item.Kind == DrawKind.Text) texts.Prepare((TextMesh)item.Renderer!);
    }

    public void Draw(ViewPlan plan)
    {
        var view = plan.View;
        var camera = RaylibSpace.View(view.Position, view.Rotation, view.FieldOfView);
        var lighting = RenderRegistry.Lighting;
        var ambient = lighting?.Ambient ?? SceneLighting.DefaultAmbient;
        var fogColor = lighting?.FogColor ?? Color.Black;
        var fogDensity = lighting is { Fog: true } ? MathF.Max(0f, lighting.FogDensity) : 0f;
        // Once, where the picture meets the window: a monitor's picture brightened here would be brightened again.
        var gamma = plan.IsWindowView ? Quality.Brightness : 1f;
        lit.SetView(view.Position, ambient, fogColor, fogDensity, gamma);
        lit.SetShadowMap(shadows.Matrix, shadows.Texel);
        unlit.SetView(view.Position, ambient, fogColor, fogDensity, gamma);

        Rlgl.SetClipPlanes(view.NearClip, view.FarClip);
        RL.BeginMode3D(camera);
        try
        {
            foreach (ref readonly var item in plan.Items) DrawOne(item, plan, camera);
        }
        finally
        {
            RL.EndMode3D();
        }
    }

    void DrawOne(in DrawItem item, ViewPlan plan, Camera3D camera)
    {
        var see = item.Material.Shader.Blend;
        if (see != Platform.BlendMode.Opaque) BeginSeeThrough(see);
        try
        {
            switch (item.Kind)
            {
                case DrawKind.Mesh:
                    DrawMesh(item, plan);
                    break;
                case DrawKind.Text:
                    DrawText(item);
                    break;
                case DrawKind.Particles:
                    DrawParticles(item, camera);
                    break;
            }
        }
        finally
        {
            if (see != Platform.BlendMode.Opaque) EndSeeThrough();
        }
    }

    unsafe void DrawMesh(in DrawItem item, ViewPlan plan)
    {
        var m = item.Material;
        var mesh = gpu.Mesh(item.Mesh!, item.SubMesh);
        var transform = RaylibSpace.ToRaylib(item.World);
        var width = m.GetFloat(ShaderProperties.Outline);
        if (width > 0f) DrawOutline(mesh, transform, width, m.GetColor(ShaderProperties.OutlineColor));
        var program = m.Shader.IsLit ? lit : unlit;
        var bias = ReferenceEquals(m.Shader, Platform.Shader.Decal) ? DecalDepthBias : 0f;
        program.SetDraw(m, plan.Lights, plan.LightIndices.Slice(item.LightStart, item.LightCount), bias, shadows.Light);
        material.Shader = program.Shader;
        material.Maps[(int)MaterialMapIndex.Albedo].Texture = gpu.Texture(m.MainTexture);
        // raylib binds the second map to "texture1", where the lit program reads the shadow map.
        material.Maps[(int)MaterialMapIndex.Metalness].Texture = shadows.Light is null ? default : shadows.Map;
        material.Maps[(int)MaterialMapIndex.Albedo].Color = RaylibColors.ToRaylib(m.Color);
        RL.DrawMesh(mesh, material, transform);
    }

    /// <summary>The mesh's back faces, pushed out along the normals, in the outline colour.</summary>
    void DrawOutline(Raylib_cs.Mesh mesh, in Matrix4x4 transform, float width, Color color)
    {
        RL.SetShaderValue(outline, outlineWidth, width, ShaderUniformDataType.Float);
        RL.SetShaderValue(outline, outlineColor, new Vector4(color.R, color.G, color.B, color.A), ShaderUniformDataType.Vec4);
        material.Shader = outline;
        Rlgl.SetCullFace(CullFront);
        RL.DrawMesh(mesh, material, transform);
        Rlgl.SetCullFace(CullBack);
    }

    void DrawText(in DrawItem item)
    {
        var text = (TextMesh)item.Renderer!;
        var (texture, aspect) = texts.Get(text);
        var lines = TextMesh.Measure(text.Text).Lines;
        var height = lines * text.CharacterSize;
        var width = height * aspect;
        var left = text.Alignment switch { TextAlignment.Left => 0f, TextAlignment.Right => -width, _ => -width * 0.5f };
        var color = RaylibColors.ToRaylib(text.Color * item.Material.Color);
        var world = item.World;
        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        // Counter-clockwise as raylib sees the front, which faces the reader (towards -Z in our frame).
        Corner(world, left, -height * 0.5f, 0f, 0f);
        Corner(world, left + width, -height * 0.5f, 1f, 0f);
        Corner(world, left + width, height * 0.5f, 1f, 1f);
        Corner(world, left, height * 0.5f, 0f, 1f);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    static void Corner(in Matrix4x4 world, float x, float y, float u, float v)
    {
        var p = RaylibSpace.ToRaylib(Vector3.Transform(new Vector3(x, y, 0f), world));
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }

    void DrawParticles(in DrawItem item, Camera3D camera)
    {
        var system = (ParticleSystem)item.Renderer!;
        var picture = gpu.Texture(item.Material.MainTexture ?? softDot);
        var source = new Rectangle(0, 0, picture.Width, picture.Height);
        RL.BeginShaderMode(tint.Shader);
        tint.Apply(item.Material, gpu);
        foreach (ref readonly var p in system.Particles)
        {
            var size = system.SizeAt(p);
            var half = new Vector2(size * 0.5f);
            RL.DrawBillboardPro(camera, picture, source, RaylibSpace.ToRaylib(p.Position), Vector3.UnitY, new Vector2(size), half, p.Spin,
                RaylibColors.ToRaylib(system.ColorAt(p)));
        }
        RL.EndShaderMode();
    }

    static void BeginSeeThrough(Platform.BlendMode blend)
    {
        Rlgl.DrawRenderBatchActive();
        RL.BeginBlendMode(blend == Platform.BlendMode.Additive ? RBlend.Additive : RBlend.Alpha);
        Rlgl.DisableDepthMask();
    }

    static void EndSeeThrough()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        RL.EndBlendMode();
    }

    /// <summary>A round soft spot, the particle picture when a material gives none.</summary>
    static Platform.Texture2D SoftDot()
    {
        const int size = 32;
        var dot = new Platform.Texture2D(size, size, "Soft Dot") { Filter = FilterMode.Bilinear, Wrap = TextureWrapMode.Clamp };
        dot.Fill((x, y) =>
        {
            var d = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(size * 0.5f)) / (size * 0.5f);
            var a = MathF.Pow(Math.Clamp(1f - d, 0f, 1f), 2f);
            return new Color(1f, 1f, 1f, a);
        });
        return dot;
    }

    public unsafe void Dispose()
    {
        lit.Dispose();
        unlit.Dispose();
        tint.Dispose();
        RL.UnloadShader(outline);
        // The material's shader and textures belong to others; only its map list is its own.
        RL.MemFree(material.Maps);
        material = default;
    }
}
