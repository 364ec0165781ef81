using Raylib_cs;
using RL = Raylib_cs.Raylib;
using RShader = Raylib_cs.Shader;

namespace Vantor.Platform.Raylib;

/// <summary>Tells raylib where our shaders keep the matrices it fills in for each mesh draw.</summary>
internal static class ShaderLocations
{
    public static unsafe void BindModelMatrices(RShader shader)
    {
        shader.Locs[(int)ShaderLocationIndex.MatrixModel] = RL.GetShaderLocation(shader, "matModel");
        shader.Locs[(int)ShaderLocationIndex.MatrixNormal] = RL.GetShaderLocation(shader, "matNormal");
    }
}
