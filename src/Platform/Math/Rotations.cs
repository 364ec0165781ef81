using System.Numerics;

namespace Vantor.Platform;

/// <summary>
/// Rotations in the game's frame: +X right, +Y up, +Z forward (left-handed). Euler angles are degrees applied
/// Z, then X, then Y; a positive angle turns clockwise looking along the axis; read-backs lie in [0, 360).
/// </summary>
public static partial class Rotations
{
    public const float Deg2Rad = MathF.PI / 180f;
    public const float Rad2Deg = 180f / MathF.PI;

    // Below this share of the quaternion's length the view is treated as straight up or down.
    const float PoleTolerance = 1e-5f;

    public static Quaternion AngleAxis(float degrees, Vector3 axis)
    {
        var lengthSquared = axis.LengthSquared();
        if (!(lengthSquared > Vectors.ZeroLengthSquared)) return Quaternion.Identity;
        return Quaternion.CreateFromAxisAngle(axis / MathF.Sqrt(lengthSquared), degrees * Deg2Rad);
    }

    /// <summary>
    /// The angle and unit axis of <paramref name="rotation"/>; the angle is the short way round, in [0, 180].
    /// No rotation reports 0 degrees about +X.
    /// </summary>
    public static void ToAngleAxis(Quaternion rotation, out float degrees, out Vector3 axis)
    {
        // q and -q are the same rotation; the one with w >= 0 turns the short way.
        if (rotation.W < 0f) rotation = -rotation;
        var vector = new Vector3(rotation.X, rotation.Y, rotation.Z);
        var sinHalf = vector.Length();
        if (!(sinHalf > 0f))
        {
            degrees = 0f;
            axis = Vector3.UnitX;
            return;
        }
        degrees = 2f * MathF.Atan2(sinHalf, rotation.W) * Rad2Deg;
        axis = vector / sinHalf;
    }

    public static Quaternion Euler(float x, float y, float z) =>
        AngleAxis(y, Vector3.UnitY) * AngleAxis(x, Vector3.UnitX) * AngleAxis(z, Vector3.UnitZ);

    public static Quaternion Euler(Vector3 degrees) => Euler(degrees.X, degrees.Y, degrees.Z);

    /// <summary>
    /// Euler angles in degrees, each in [0, 360). Looking straight up or down, roll folds into yaw and reads 0.
    /// </summary>
    public static Vector3 ToEuler(Quaternion q)
    {
        var length = q.Length();
        if (!(length > 0f)) return Vector3.Zero;
        // Sums of half angles stay well conditioned up to the poles, where asin and atan2 of the axes do not:
        // w+x, y-z carry (yaw - roll) / 2 and w-x, y+z carry (yaw + roll) / 2, scaled by terms of the pitch.
        var awayFromUp = Hypot(q.W + q.X, q.Y - q.Z);
        var awayFromDown = Hypot(q.W - q.X, q.Y + q.Z);
        var pitch = 2f * MathF.Atan2(awayFromUp, awayFromDown) - MathF.PI / 2f;
        var halfDifference = MathF.Atan2(q.Y - q.Z, q.W + q.X);
        var halfSum = MathF.Atan2(q.Y + q.Z, q.W - q.X);
        var pole = PoleTolerance * length;
        if (awayFromDown < pole) halfSum = halfDifference;
        else if (awayFromUp < pole) halfDifference = halfSum;
        return new Vector3(
            WrapDegrees(pitch * Rad2Deg),
            WrapDegrees((halfSum + halfDifference) * Rad2Deg),
            WrapDegrees((halfSum - halfDifference) * Rad2Deg));
    }

    /// <summary>An angle in degrees brought into [0, 360).</summary>
    public static float WrapDegrees(float degrees) => GameMath.Repeat(degrees, 360f);

    /// <summary>Where the rotation points +Z (forward).</summary>
    public static Vector3 Forward(Quaternion rotation) => Vector3.Transform(Vector3.UnitZ, rotation);

    /// <summary>Where the rotation points +X (right).</summary>
    public static Vector3 Right(Quaternion rotation) => Vector3.Transform(Vector3.UnitX, rotation);

    /// <summary>Where the rotation points +Y (up).</summary>
    public static Vector3 Up(Quaternion rotation) => Vector3.Transform(Vector3.UnitY, rotation);

    static float Hypot(float a, float b) => MathF.Sqrt(a * a + b * b);
}
