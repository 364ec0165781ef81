using Raylib_cs;
using RL = Raylib_cs.Raylib;
using RShader = Raylib_cs.Shader;

namespace Vantor.Platform.Raylib;

/// <summary>Compiles our shaders, and tells raylib where they keep the matrices it fills in for each mesh draw.</summary>
internal static class ShaderLocations
{
    /// <summary>
    /// The compiled program; one the driver refuses is logged and raylib's plain textured shader stands in, so
    /// the picture loses its lighting rather than the game its frame.
    /// </summary>
    public static unsafe RShader Load(string name, string vertex, string fragment)
    {
        var shader = RL.LoadShaderFromMemory(vertex, fragment);
        if (shader.Id != 0 && shader.Id != Rlgl.GetShaderIdDefault() && shader.Locs is not null) return shader;
        Debug.LogError($"The {name} shader did not compile on this graphics driver; drawing without it.");
        return RL.LoadShaderFromMemory((sbyte*)null, (sbyte*)null);
    }

    public static unsafe void BindModelMatrices(RShader shader)
    {
        shader.Locs[(int)ShaderLocationIndex.MatrixModel] = RL.GetShaderLocation(shader, "matModel");
        shader.Locs[(int)ShaderLocationIndex.MatrixNormal] = RL.GetShaderLocation(shader, "matNormal");
    }
}
