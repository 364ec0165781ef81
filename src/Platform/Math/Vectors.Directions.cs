using System.Numerics;

namespace Vantor.Platform;

/// <summary>Angles between vectors and turning one towards another.</summary>
public static partial class Vectors
{
    /// <summary>Squared sine below which two directions count as parallel or opposite: their cross gives no axis.</summary>
    internal const float ParallelSineSquared = 1e-10f;

    /// <summary>The unsigned angle in degrees, in [0, 180]; 0 when either vector is zero.</summary>
    public static float Angle(Vector3 from, Vector3 to) => AngleRadians(from, to) * Rotations.Rad2Deg;

    /// <summary>
    /// The angle in degrees, negative when turning <paramref name="from"/> onto <paramref name="to"/> goes the
    /// other way about <paramref name="axis"/> than a positive <see cref="Rotations.AngleAxis"/> turn.
    /// </summary>
    public static float SignedAngle(Vector3 from, Vector3 to, Vector3 axis)
    {
        var angle = Angle(from, to);
        return Vector3.Dot(axis, Vector3.Cross(from, to)) < 0f ? -angle : angle;
    }

    /// <summary>
    /// Turns <paramref name="current"/> towards <paramref name="target"/> by at most
    /// <paramref name="maxRadiansDelta"/> and moves its length by at most <paramref name="maxMagnitudeDelta"/>.
    /// A negative turn goes away, at most until opposite. With a zero vector it is a straight move towards target.
    /// </summary>
    public static Vector3 RotateTowards(Vector3 current, Vector3 target, float maxRadiansDelta, float maxMagnitudeDelta)
    {
        var currentLength = current.Length();
        var targetLength = target.Length();
        if (!(currentLength * currentLength > ZeroLengthSquared) || !(targetLength * targetLength > ZeroLengthSquared))
            return MoveTowards(current, target, maxMagnitudeDelta);
        var from = current / currentLength;
        var to = target / targetLength;
        var angle = AngleRadians(from, to);
        var step = GameMath.Clamp(maxRadiansDelta, angle - MathF.PI, angle);
        var length = GameMath.MoveTowards(currentLength, targetLength, maxMagnitudeDelta);
        return Turn(from, to, step) * length;
    }

    /// <summary>
    /// Interpolates direction along the arc and length along a line, <paramref name="t"/> clamped; with a zero
    /// vector it is a straight lerp.
    /// </summary>
    public static Vector3 Slerp(Vector3 a, Vector3 b, float t)
    {
        var t01 = GameMath.Clamp01(t);
        var lengthA = a.Length();
        var lengthB = b.Length();
        if (!(lengthA * lengthA > ZeroLengthSquared) || !(lengthB * lengthB > ZeroLengthSquared))
            return Vector3.Lerp(a, b, t01);
        var from = a / lengthA;
        var to = b / lengthB;
        var direction = Turn(from, to, AngleRadians(from, to) * t01);
        return direction * GameMath.LerpUnclamped(lengthA, lengthB, t01);
    }

    /// <summary>A unit vector at right angles to <paramref name="unit"/>; horizontal directions get +Y.</summary>
    internal static Vector3 Perpendicular(Vector3 unit)
    {
        var axis = ProjectOnPlane(Vector3.UnitY, unit);
        if (!(axis.LengthSquared() > ParallelSineSquared)) axis = ProjectOnPlane(Vector3.UnitX, unit);
        return Vector3.Normalize(axis);
    }

    // atan2 of |a x b| and a.b is accurate near 0 and 180, where acos of the dot is not.
    static float AngleRadians(Vector3 from, Vector3 to) =>
        MathF.Atan2(Vector3.Cross(from, to).Length(), Vector3.Dot(from, to));

    /// <summary>Turns unit <paramref name="from"/> by <paramref name="radians"/> in its plane with unit to.</summary>
    static Vector3 Turn(Vector3 from, Vector3 to, float radians)
    {
        var axis = Vector3.Cross(from, to);
        var axisSquared = axis.LengthSquared();
        axis = axisSquared > ParallelSineSquared ? axis / MathF.Sqrt(axisSquared) : Perpendicular(from);
        return Vector3.Transform(from, Quaternion.CreateFromAxisAngle(axis, radians));
    }
}
