using System.Numerics;

namespace Vantor.Platform;

public static partial class Rotations
{
    /// <summary>Spherical interpolation the short way round; <paramref name="t"/> is clamped to 0..1.</summary>
    public static Quaternion Slerp(Quaternion a, Quaternion b, float t) => SlerpUnclamped(a, b, GameMath.Clamp01(t));

    /// <summary>Spherical interpolation the short way round; <paramref name="t"/> outside 0..1 extrapolates.</summary>
    public static Quaternion SlerpUnclamped(Quaternion a, Quaternion b, float t)
    {
        // A share of the turn that leads from a to b follows the great arc for any t, with no near-equal case.
        ToAngleAxis(Quaternion.Conjugate(a) * b, out var degrees, out var axis);
        return NormalizeOrIdentity(a * AngleAxis(degrees * t, axis));
    }

    /// <summary>Normalised linear blend the short way round: cheaper than slerp, <paramref name="t"/> clamped.</summary>
    public static Quaternion Lerp(Quaternion a, Quaternion b, float t)
    {
        if (Quaternion.Dot(a, b) < 0f) b = -b;
        var t01 = GameMath.Clamp01(t);
        return NormalizeOrIdentity(a * (1f - t01) + b * t01);
    }

    /// <summary>
    /// Turns <paramref name="from"/> towards <paramref name="to"/> by at most <paramref name="maxDegrees"/>,
    /// never past it; a negative step turns away, at most until the two are opposite.
    /// </summary>
    public static Quaternion RotateTowards(Quaternion from, Quaternion to, float maxDegrees)
    {
        var angle = Angle(from, to);
        if (angle == 0f || maxDegrees >= angle) return to;
        var t = GameMath.Clamp(maxDegrees / angle, (angle - 180f) / angle, 1f);
        return SlerpUnclamped(from, to, t);
    }

    /// <summary>Degrees, in [0, 180], of the rotation that takes <paramref name="a"/> to <paramref name="b"/>.</summary>
    public static float Angle(Quaternion a, Quaternion b)
    {
        var relative = Quaternion.Conjugate(a) * b;
        // atan2 keeps small angles exact where acos of a dot near 1 would not, and ignores the length.
        var sinHalf = new Vector3(relative.X, relative.Y, relative.Z).Length();
        return 2f * MathF.Atan2(sinHalf, MathF.Abs(relative.W)) * Rad2Deg;
    }

    static Quaternion NormalizeOrIdentity(Quaternion q) =>
        q.LengthSquared() > Vectors.ZeroLengthSquared ? Quaternion.Normalize(q) : Quaternion.Identity;
}
