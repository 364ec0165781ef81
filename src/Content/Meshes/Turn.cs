using System.Numerics;

namespace Vantor.Content.Meshes;

/// <summary>Rotations the models use often: shapes made along Y laid along X or Z, and turns about an axis in degrees.</summary>
internal static class Turn
{
    /// <summary>Lays a Y-axis shape (a cylinder, a lathe) along X.</summary>
    public static readonly Quaternion YToX = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -MathF.PI / 2f);

    /// <summary>Lays a Y-axis shape along Z.</summary>
    public static readonly Quaternion YToZ = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);

    public static Quaternion X(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitX, degrees * MathF.PI / 180f);

    public static Quaternion Y(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * MathF.PI / 180f);

    public static Quaternion Z(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * MathF.PI / 180f);
}
