using System.Numerics;

namespace Vantor.Platform;

/// <summary>Scalar helpers for behaviours. Interpolation factors are clamped unless the name says Unclamped.</summary>
public static partial class GameMath
{
    /// <summary>Never throws: with <paramref name="min"/> above <paramref name="max"/>, values below min give min.</summary>
    public static float Clamp(float value, float min, float max) =>
        value < min ? min : value > max ? max : value;

    public static float Clamp01(float value) => Clamp(value, 0f, 1f);

    public static float Lerp(float a, float b, float t) => LerpUnclamped(a, b, Clamp01(t));

    public static float LerpUnclamped(float a, float b, float t) => a + (b - a) * t;

    /// <summary>Where <paramref name="value"/> lies between a and b, clamped to 0..1; 0 when a equals b.</summary>
    public static float InverseLerp(float a, float b, float value) =>
        a != b ? Clamp01((value - a) / (b - a)) : 0f;

    /// <summary>Steps towards target by at most <paramref name="maxDelta"/>, never past it; a negative step backs away.</summary>
    public static float MoveTowards(float current, float target, float maxDelta)
    {
        if (MathF.Abs(target - current) <= maxDelta) return target;
        return target > current ? current + maxDelta : current - maxDelta;
    }

    /// <summary><paramref name="t"/> wrapped into [0, length); 0 when length is not positive.</summary>
    public static float Repeat(float t, float length)
    {
        if (!(length > 0f)) return 0f;
        // % is exact in floating point; only the shift of a negative remainder rounds, and may land on length.
        var r = t % length;
        if (r < 0f) r += length;
        return r >= length ? 0f : r;
    }

    /// <summary>Goes 0 → length → 0 as <paramref name="t"/> grows; 0 when length is not positive.</summary>
    public static float PingPong(float t, float length)
    {
        if (!(length > 0f)) return 0f;
        return length - MathF.Abs(Repeat(t, length * 2f) - length);
    }

    /// <summary>Eases from <paramref name="from"/> to <paramref name="to"/>: slow at both ends, t clamped.</summary>
    public static float SmoothStep(float from, float to, float t)
    {
        var s = Clamp01(t);
        return LerpUnclamped(from, to, s * s * (3f - 2f * s));
    }

    /// <summary>Equal within a millionth of the larger magnitude; near zero, within a few of the smallest floats.</summary>
    public static bool Approximately(float a, float b) =>
        a == b || MathF.Abs(b - a) < MathF.Max(1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), float.Epsilon * 8f);

    /// <summary>Rounds to the nearest whole number; halves go to the even neighbour (2.5 → 2, 3.5 → 4).</summary>
    public static float RoundHalfEven(float value) => MathF.Round(value, MidpointRounding.ToEven);

    /// <summary>As <see cref="RoundHalfEven"/>; out-of-range values saturate to int's ends and NaN gives 0.</summary>
    public static int RoundToIntHalfEven(float value) => (int)RoundHalfEven(value);

    /// <summary>
    /// Critically damped spring towards <paramref name="target"/>: eases in and out and never passes the target.
    /// <paramref name="velocity"/> is the caller's state, kept between frames. Speed stays at or below
    /// <paramref name="maxSpeed"/>; a limit that is not positive takes the pull away.
    /// </summary>
    public static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float deltaTime,
        float maxSpeed = float.PositiveInfinity)
    {
        var spring = new Vector3(velocity, 0f, 0f);
        var next = CriticalSpring.Step(new Vector3(current, 0f, 0f), new Vector3(target, 0f, 0f), ref spring,
            smoothTime, deltaTime, maxSpeed);
        velocity = spring.X;
        return next.X;
    }

    /// <summary>2-D gradient noise in [0, 1]: smooth, the same for the same point, 0.5 on whole-number points.</summary>
    public static float PerlinNoise(float x, float y) => GradientNoise.Sample(x, y);
}
