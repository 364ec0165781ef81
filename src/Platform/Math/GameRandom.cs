using System.Numerics;

namespace Vantor.Platform;

/// <summary>
/// Seedable pseudo-random source with its own generator (PCG32), so a seed gives the same sequence on every
/// runtime. Not thread-safe: each thread keeps its own instance; <see cref="Shared"/> belongs to the main thread.
/// </summary>
public sealed class GameRandom
{
    const ulong Multiplier = 6364136223846793005UL;
    const ulong Increment = 1442695040888963407UL; // the generator's default stream
    // 24 bits fill a float's mantissa exactly, so every step of Value is representable.
    const float UnitSteps = (1 << 24) - 1;

    ulong state;

    public GameRandom(int seed) => Reset(seed);

    /// <summary>The game's common source, seeded from the clock at start.</summary>
    public static GameRandom Shared { get; } = new(Environment.TickCount);

    /// <summary>Reseeds <see cref="Shared"/> in place, so holders of it see the new sequence too.</summary>
    public static void Seed(int seed) => Shared.Reset(seed);

    /// <summary>A float in [0, 1], both ends included.</summary>
    public float Value => UnitFromBits(NextBits());

    /// <summary>An integer in [min, maxExclusive), every value equally likely; min when the range is empty.</summary>
    public int Range(int minInclusive, int maxExclusive)
    {
        if (maxExclusive <= minInclusive) return minInclusive;
        var span = (uint)((long)maxExclusive - minInclusive);
        // Drop the few draws below this so what is left divides evenly by span.
        var threshold = unchecked(0u - span) % span;
        uint bits;
        do bits = NextBits();
        while (bits < threshold);
        return (int)(minInclusive + (long)(bits % span));
    }

    /// <summary>A float between min and max, both included (also when max is below min).</summary>
    public float Range(float min, float max) => Between(min, max, Value);

    /// <summary>A point on the unit sphere, every direction equally likely.</summary>
    public Vector3 OnUnitSphere
    {
        get
        {
            var z = Range(-1f, 1f);
            var angle = Range(0f, 2f * MathF.PI);
            var ring = MathF.Sqrt(MathF.Max(0f, 1f - z * z));
            return new Vector3(ring * MathF.Cos(angle), ring * MathF.Sin(angle), z);
        }
    }

    /// <summary>Uniform over the ball: the cube root keeps as many points near the rim as volume there.</summary>
    public Vector3 InsideUnitSphere => OnUnitSphere * MathF.Cbrt(Value);

    /// <summary>Uniform over the disc: the square root keeps as many points near the rim as area there.</summary>
    public Vector2 InsideUnitCircle
    {
        get
        {
            var angle = Range(0f, 2f * MathF.PI);
            return new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * MathF.Sqrt(Value);
        }
    }

    /// <summary>The top 24 bits as k / (2^24 − 1): exactly 0 for none set and exactly 1 for all set.</summary>
    internal static float UnitFromBits(uint bits) => (bits >> 8) / UnitSteps;

    /// <summary>
    /// Mixes so that unit 0 and 1 give exactly min and max, which min + (max − min) · unit does not promise;
    /// the clamp catches rounding in between.
    /// </summary>
    internal static float Between(float min, float max, float unit)
    {
        var value = min * (1f - unit) + max * unit;
        return min <= max ? GameMath.Clamp(value, min, max) : GameMath.Clamp(value, max, min);
    }

    void Reset(int seed)
    {
        // The generator's published seeding: step from zero, add the seed, step again.
        state = 0UL;
        NextBits();
        state = unchecked(state + (ulong)seed);
        NextBits();
    }

    uint NextBits()
    {
        var old = state;
        state = unchecked(old * Multiplier + Increment);
        var xorShifted = (uint)(((old >> 18) ^ old) >> 27);
        return BitOperations.RotateRight(xorShifted, (int)(old >> 59));
    }
}
