using Vantor.Platform;

namespace Vantor.Content.Sounds;

/// <summary>
/// A very cheap white-noise generator (xorshift32, the float built straight from the bits), seeded from the
/// recipe's random source so it stays deterministic. Noise is most of what the library computes.
/// </summary>
internal struct FastNoise
{
    uint state;

    public FastNoise(GameRandom seedFrom) => state = (uint)seedFrom.Range(1, int.MaxValue);

    /// <summary>A generator of its own for each seed (a film's frame number, say); zero is moved off, as xorshift needs.</summary>
    public FastNoise(uint seed) => state = seed == 0 ? 0x9E3779B9u : seed;

    /// <summary>Uniform in [-1, 1).</summary>
    public float Next()
    {
        var s = state;
        s ^= s << 13;
        s ^= s >> 17;
        s ^= s << 5;
        state = s;
        // Exponent of 2 with 23 random mantissa bits: a float in [2, 4); minus 3 gives [-1, 1).
        return BitConverter.Int32BitsToSingle((int)(0x40000000u | (s >> 9))) - 3f;
    }

    /// <summary>Uniform in [0, 1).</summary>
    public float Unit() => 0.5f * (Next() + 1f);
}
