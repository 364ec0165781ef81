using System.Numerics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;
using RShader = Raylib_cs.Shader;

namespace Vantor.Platform.Raylib;

/// <summary>
/// A full-screen or billboard shader whose uniforms are named after material properties, so a material's
/// values reach it by name: floats, colours and extra textures.
/// </summary>
internal sealed class ScreenProgram : IDisposable
{
    enum Kind { Float, Color, Texture }

    readonly (int Property, Kind Kind, int Location)[] bindings;

    public ScreenProgram(string fragment, params string[] floats) : this(fragment, floats, [], []) { }

    /// <param name="vertex">A vertex stage of its own, for work that is the same over the whole picture.</param>
    public ScreenProgram(string fragment, string[] floats, string[] colors, string[] textures, string vertex = ShaderSources.ScreenVertex)
    {
        Shader = ShaderLocations.Load("full-screen", vertex, fragment);
        var list = new List<(int, Kind, int)>();
        Add(list, floats, Kind.Float);
        Add(list, colors, Kind.Color);
        Add(list, textures, Kind.Texture);
        bindings = [.. list];
    }

    public RShader Shader { get; }

    /// <summary>Sends the material's values; call after the shader is switched on, before drawing.</summary>
    public void Apply(Platform.Material? material, GpuResources gpu)
    {
        foreach (var (property, kind, location) in bindings)
        {
            switch (kind)
            {
                case Kind.Float:
                    // A null material falls back to the property's default, so the uniform does
                    // not keep what an earlier material left in it.
                    RL.SetShaderValue(Shader, location, material?.GetFloat(property) ?? MaterialDefaults.Float(property), ShaderUniformDataType.Float);
                    break;
                case Kind.Color:
                    var c = material?.GetColor(property) ?? MaterialDefaults.Color(property);
                    RL.SetShaderValue(Shader, location, new Vector4(c.R, c.G, c.B, c.A), ShaderUniformDataType.Vec4);
                    break;
                case Kind.Texture:
                    RL.SetShaderValueTexture(Shader, location, gpu.Texture(material?.GetTexture(property) ?? Platform.Texture2D.Clear));
                    break;
            }
        }
    }

    void Add(List<(int, Kind, int)> list, string[] names, Kind kind)
    {
        foreach (var name in names)
        {
            var location = RL.GetShaderLocation(Shader, name);
            // raylib gives -1 for a name the linked program does not use; such a name gets no
            // binding, so Apply sends nothing for it.
            if (location >= 0) list.Add((ShaderProperties.Id(name), kind, location));
        }
    }

    public void Dispose() => RL.UnloadShader(Shader);
}
