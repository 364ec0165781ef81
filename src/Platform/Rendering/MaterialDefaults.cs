/*
 * Compares a property id with a few known ones and falls back to zero or black for the rest;
 * Material's getters call it when their own table has no entry.
 */
using System.Numerics;

namespace Vantor.Platform;

/// <summary>What a material reads for a property it was never given.</summary>
internal static class MaterialDefaults
{
    public static float Float(int id) =>
        id == ShaderProperties.Glossiness ? 0.2f :
        id == ShaderProperties.Distortion ? 1f :
        0f;

    public static Color Color(int id) =>
        id == ShaderProperties.ColorId || id == ShaderProperties.TintColor ? Platform.Color.White : Platform.Color.Black;

    public static Vector4 Vector(int id) => id == ShaderProperties.MainTexST ? new Vector4(1f, 1f, 0f, 0f) : Vector4.Zero;
}
