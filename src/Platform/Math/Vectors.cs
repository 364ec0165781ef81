using System.Numerics;

namespace Vantor.Platform;

/// <summary>Vector helpers in the game's frame. Interpolation factors are clamped to 0..1.</summary>
public static partial class Vectors
{
    /// <summary>Squared lengths at or below this count as zero: such a vector has no usable direction.</summary>
    internal const float ZeroLengthSquared = 1e-24f;

    public static Vector3 Lerp(Vector3 a, Vector3 b, float t) => Vector3.Lerp(a, b, GameMath.Clamp01(t));

    public static Vector2 Lerp(Vector2 a, Vector2 b, float t) => Vector2.Lerp(a, b, GameMath.Clamp01(t));

    /// <summary>Steps towards target by at most <paramref name="maxDistanceDelta"/> without passing it.</summary>
    public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxDistanceDelta)
    {
        var delta = target - current;
        var distance = delta.Length();
        if (distance <= maxDistanceDelta || distance == 0f) return target;
        return current + delta * (maxDistanceDelta / distance);
    }

    public static Vector2 MoveTowards(Vector2 current, Vector2 target, float maxDistanceDelta) =>
        Flat(MoveTowards(Deep(current), Deep(target), maxDistanceDelta));

    /// <summary>Shortened to at most <paramref name="maxLength"/>; a limit that is not positive gives zero.</summary>
    public static Vector3 ClampMagnitude(Vector3 vector, float maxLength)
    {
        if (!(maxLength > 0f)) return Vector3.Zero;
        var lengthSquared = vector.LengthSquared();
        if (lengthSquared <= maxLength * maxLength) return vector;
        return vector * (maxLength / MathF.Sqrt(lengthSquared));
    }

    public static Vector2 ClampMagnitude(Vector2 vector, float maxLength) => Flat(ClampMagnitude(Deep(vector), maxLength));

    /// <summary>Critically damped spring towards target, as <see cref="GameMath.SmoothDamp"/> for each point.</summary>
    public static Vector3 SmoothDamp(Vector3 current, Vector3 target, ref Vector3 velocity, float smoothTime,
        float deltaTime, float maxSpeed = float.PositiveInfinity) =>
        CriticalSpring.Step(current, target, ref velocity, smoothTime, deltaTime, maxSpeed);

    public static Vector2 SmoothDamp(Vector2 current, Vector2 target, ref Vector2 velocity, float smoothTime,
        float deltaTime, float maxSpeed = float.PositiveInfinity)
    {
        var spring = Deep(velocity);
        var next = CriticalSpring.Step(Deep(current), Deep(target), ref spring, smoothTime, deltaTime, maxSpeed);
        velocity = Flat(spring);
        return Flat(next);
    }

    /// <summary>The part of <paramref name="vector"/> along <paramref name="onNormal"/>; zero for a zero normal.</summary>
    public static Vector3 Project(Vector3 vector, Vector3 onNormal)
    {
        var normalSquared = onNormal.LengthSquared();
        if (!(normalSquared > ZeroLengthSquared)) return Vector3.Zero;
        return onNormal * (Vector3.Dot(vector, onNormal) / normalSquared);
    }

    /// <summary>The part of <paramref name="vector"/> lying in the plane through the origin with that normal.</summary>
    public static Vector3 ProjectOnPlane(Vector3 vector, Vector3 planeNormal) => vector - Project(vector, planeNormal);

    static Vector3 Deep(Vector2 v) => new(v, 0f);

    static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
}
