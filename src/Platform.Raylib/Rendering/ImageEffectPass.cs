using System.Numerics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Vantor.Platform.Raylib;

/// <summary>
/// Runs the window cameras' image effects over the picture they drew, then carries out their copies: each one
/// draws its source over the whole destination through the program of its material's shader.
/// </summary>
internal sealed class ImageEffectPass : IDisposable
{
    readonly GpuResources gpu;
    readonly Dictionary<Platform.Shader, ScreenProgram> programs;
    readonly RenderTexture spareA = new(1, 1, 0, "Effect A");
    readonly RenderTexture spareB = new(1, 1, 0, "Effect B");
    readonly RenderTexture window = RenderTexture.Window(1, 1);

    public ImageEffectPass(GpuResources gpu)
    {
        this.gpu = gpu;
        programs = new()
        {
            [Platform.Shader.BloodOverlay] = new(ShaderSources.BloodFragment, ["_Distortion", "_BloodAmount"], [], ["_BloodTex", "_BloodBump"]),
            [Platform.Shader.OldFilm] = new(ShaderSources.OldFilmFragment, ["_Distortion", "_Grain", "_Vignette", "_Time"], [], [], ShaderSources.OldFilmVertex),
            [Platform.Shader.Fade] = new(ShaderSources.FadeFragment, ["_FadeAmount"], ["_FadeColor"], []),
        };
        Scene.Create();
        spareA.Create();
        spareB.Create();
    }

    /// <summary>The picture the window cameras draw into while effects are on; sized to the window.</summary>
    public RenderTexture Scene { get; } = new(1, 1, 24, "Scene");

    /// <summary>Fits the textures to the window.</summary>
    public void Fit(int width, int height)
    {
        Scene.Resize(width, height);
        spareA.Resize(width, height);
        spareB.Resize(width, height);
        window.Resize(width, height);
    }

    /// <summary>Runs the effects from <see cref="Scene"/> onto the window (bound when this is called).</summary>
    public void Run(IReadOnlyList<ImageEffect> effects)
    {
        Graphics.RunEffects(effects, Scene, window, spareA, spareB);
        var copies = Graphics.Commands;
        for (var i = 0; i < copies.Count; i++) Carry(copies[i]);
    }

    void Carry(in BlitCommand copy)
    {
        var source = gpu.Target(copy.Source).Texture;
        var toWindow = copy.Destination.IsWindow;
        if (!toWindow) RL.BeginTextureMode(gpu.Target(copy.Destination));
        var program = copy.Material is { } m && programs.TryGetValue(m.Shader, out var found) ? found : null;
        if (program is not null)
        {
            RL.BeginShaderMode(program.Shader);
            program.Apply(copy.Material, gpu);
            // Every effect program writes an opaque picture, so blending would only read back what it covers.
            Rlgl.DrawRenderBatchActive();
            Rlgl.DisableColorBlend();
        }
        // Render textures hold their rows bottom up: a negative source height turns them the right way up.
        RL.DrawTexturePro(source, new Rectangle(0, 0, source.Width, -source.Height),
            new Rectangle(0, 0, copy.Destination.Width, copy.Destination.Height), Vector2.Zero, 0f, Raylib_cs.Color.White);
        if (program is not null)
        {
            RL.EndShaderMode();
            Rlgl.EnableColorBlend();
        }
        if (!toWindow) RL.EndTextureMode();
    }

    public void Dispose()
    {
        foreach (var program in programs.Values) program.Dispose();
    }
}
