/*
 * Wraps one compiled surface shader and feeds its uniforms at three rates: per view, per shadow
 * map and per draw. The constructor looks up each uniform once, and raylib answers -1 for a name
 * the shader lacks, so one class serves both lit and unlit fragments by skipping the absent ones.
 * ViewDrawer calls SetView, and for the lit program SetShadowMap, before the first mesh, then
 * SetDraw ahead of each mesh. Uniforms keep their values in the GPU program until overwritten, so
 * a later draw inherits whatever is not set again.
 */
using System.Numerics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;
using RShader = Raylib_cs.Shader;

namespace Vantor.Platform.Raylib;

/// <summary>A compiled surface shader (lit or unlit) with the places of its uniforms.</summary>
internal sealed class SurfaceProgram : IDisposable
{
    readonly int lightCount, lightPosition, lightDirection, lightColor, lightCone;
    readonly int ambient, emission, viewPosition, fog, brightness, glossiness, tiling, depthBias, shadowIndex, shadowMatrix, shadowTexel;
    /// <summary>
    /// Scratch space refilled by each SetDraw; only the first count entries belong to the current
    /// draw, and later ones may still hold an earlier draw's lights.
    /// </summary>
    readonly Vector4[] positions = new Vector4[ShaderSources.MaxLights];
    readonly Vector4[] directions = new Vector4[ShaderSources.MaxLights];
    readonly Vector4[] colors = new Vector4[ShaderSources.MaxLights];
    readonly Vector4[] cones = new Vector4[ShaderSources.MaxLights];

    public SurfaceProgram(string fragment)
    {
        Shader = ShaderLocations.Load("surface", ShaderSources.SurfaceVertex, fragment);
        ShaderLocations.BindModelMatrices(Shader);
        lightCount = RL.GetShaderLocation(Shader, "lightCount");
        lightPosition = RL.GetShaderLocation(Shader, "lightPosition");
        lightDirection = RL.GetShaderLocation(Shader, "lightDirection");
        lightColor = RL.GetShaderLocation(Shader, "lightColor");
        lightCone = RL.GetShaderLocation(Shader, "lightCone");
        ambient = RL.GetShaderLocation(Shader, "ambient");
        emission = RL.GetShaderLocation(Shader, "emission");
        viewPosition = RL.GetShaderLocation(Shader, "viewPosition");
        fog = RL.GetShaderLocation(Shader, "fog");
        brightness = RL.GetShaderLocation(Shader, "brightness");
        glossiness = RL.GetShaderLocation(Shader, "_Glossiness");
        tiling = RL.GetShaderLocation(Shader, "_MainTex_ST");
        depthBias = RL.GetShaderLocation(Shader, "depthBias");
        shadowIndex = RL.GetShaderLocation(Shader, "shadowIndex");
        shadowMatrix = RL.GetShaderLocation(Shader, "shadowMatrix");
        shadowTexel = RL.GetShaderLocation(Shader, "shadowTexel");
    }

    public RShader Shader { get; }

    /// <summary>What holds for every draw of one view: the eye, the ambient light, the fog and the gamma.</summary>
    public void SetView(Vector3 eye, Color ambientLight, Color fogColor, float fogDensity, float gamma)
    {
        SetFloat(brightness, gamma);
        SetVec3(viewPosition, RaylibSpace.ToRaylib(eye));
        SetVec3(ambient, new Vector3(ambientLight.R, ambientLight.G, ambientLight.B));
        // Density rides in the fourth component; ViewDrawer passes 0 there when the scene has no
        // fog.
        Set(fog, new Vector4(fogColor.R, fogColor.G, fogColor.B, fogDensity));
    }

    /// <summary>Where this frame's shadow map lies; only lit programs read it.</summary>
    public void SetShadowMap(in Matrix4x4 matrix, float texel)
    {
        if (shadowMatrix >= 0) RL.SetShaderValueMatrix(Shader, shadowMatrix, matrix);
        SetFloat(shadowTexel, texel);
    }

    /// <summary>One draw's own values: its lights from the view's list, emission, gloss, tiling and depth bias.</summary>
    public void SetDraw(Platform.Material material, ReadOnlySpan<VisibleLight> lights, ReadOnlySpan<int> chosen, float bias, Light? shadowLight)
    {
        var e = material.Emission;
        SetVec3(emission, new Vector3(e.R, e.G, e.B));
        SetFloat(glossiness, Math.Clamp(material.GetFloat(ShaderProperties.Glossiness), 0f, 1f));
        Set(tiling, material.GetVector(ShaderProperties.MainTexST));
        // Written even when zero, or the bias of a decal would carry over to the next mesh.
        SetFloat(depthBias, bias);
        // A fragment without lightCount takes no lights, so the material values above are all it
        // needs.
        if (lightCount < 0) return;
        // Indices past MaxLights are dropped, which keeps the writes below inside the arrays.
        var count = Math.Min(chosen.Length, ShaderSources.MaxLights);
        for (var i = 0; i < count; i++)
        {
            ref readonly var light = ref lights[chosen[i]];
            // The kind travels as a float in the position's w: 1 for spot, 2 for directional, 0
            // for the rest.
            var type = light.Type switch { LightType.Spot => 1f, LightType.Directional => 2f, _ => 0f };
            positions[i] = new Vector4(RaylibSpace.ToRaylib(light.Position), type);
            directions[i] = new Vector4(RaylibSpace.ToRaylib(light.Direction), light.Range);
            colors[i] = new Vector4(light.Color.R, light.Color.G, light.Color.B, 1f);
            cones[i] = new Vector4(light.CosOuter, light.CosInner, 0f, 0f);
        }
        RL.SetShaderValue(Shader, lightCount, count, ShaderUniformDataType.Int);
        // The index counts within this draw's own list, not the view's: with chosen = [4, 7, 2]
        // and the shadow light at lights[7], shadowed is 1. It stays -1 when there is no shadow
        // light or it is not among the lights kept.
        var shadowed = -1;
        for (var i = 0; i < count && shadowLight is not null; i++)
            if (ReferenceEquals(lights[chosen[i]].Light, shadowLight)) shadowed = i;
        if (shadowIndex >= 0) RL.SetShaderValue(Shader, shadowIndex, shadowed, ShaderUniformDataType.Int);
        // The zero count and the -1 are already sent by now, replacing those of the previous draw,
        // and the arrays have nothing to add.
        if (count == 0) return;
        RL.SetShaderValueV(Shader, lightPosition, positions, ShaderUniformDataType.Vec4, count);
        RL.SetShaderValueV(Shader, lightDirection, directions, ShaderUniformDataType.Vec4, count);
        RL.SetShaderValueV(Shader, lightColor, colors, ShaderUniformDataType.Vec4, count);
        RL.SetShaderValueV(Shader, lightCone, cones, ShaderUniformDataType.Vec4, count);
    }

    void SetFloat(int location, float value)
    {
        if (location >= 0) RL.SetShaderValue(Shader, location, value, ShaderUniformDataType.Float);
    }

    void SetVec3(int location, Vector3 value)
    {
        if (location >= 0) RL.SetShaderValue(Shader, location, value, ShaderUniformDataType.Vec3);
    }

    void Set(int location, Vector4 value)
    {
        if (location >= 0) RL.SetShaderValue(Shader, location, value, ShaderUniformDataType.Vec4);
    }

    public void Dispose() => RL.UnloadShader(Shader);
}
