namespace Vantor.Platform;

/// <summary>
/// Two-dimensional gradient (Perlin) noise. Each whole-number point hashes to one of eight gradients; the fade
/// curve has zero first and second derivatives at the lattice, so the field is smooth across cell edges.
/// </summary>
static class GradientNoise
{
    internal static float Sample(float x, float y)
    {
        if (!float.IsFinite(x) || !float.IsFinite(y)) return 0.5f;
        var cellX = MathF.Floor(x);
        var cellY = MathF.Floor(y);
        var u = x - cellX;
        var v = y - cellY;
        // Saturating conversion keeps huge inputs defined; wrap-around in the hash is harmless.
        var ix = (int)cellX;
        var iy = (int)cellY;
        var fadeU = Fade(u);
        var bottom = GameMath.LerpUnclamped(Corner(ix, iy, u, v), Corner(ix + 1, iy, u - 1f, v), fadeU);
        var top = GameMath.LerpUnclamped(Corner(ix, iy + 1, u, v - 1f), Corner(ix + 1, iy + 1, u - 1f, v - 1f), fadeU);
        var raw = GameMath.LerpUnclamped(bottom, top, Fade(v));
        // Gradients inside the unit square bound the raw field to [-1, 1]; the clamp only catches rounding.
        return GameMath.Clamp01(0.5f + 0.5f * raw);
    }

    static float Fade(float t) => t * t * t * (t * (t * 6f - 15f) + 10f);

    static float Corner(int ix, int iy, float dx, float dy) => (Hash(ix, iy) & 7) switch
    {
        0 => dx + dy,
        1 => -dx + dy,
        2 => dx - dy,
        3 => -dx - dy,
        4 => dx,
        5 => -dx,
        6 => dy,
        _ => -dy,
    };

    static uint Hash(int ix, int iy)
    {
        unchecked
        {
            var h = (uint)ix * 0x9E3779B1u + (uint)iy;
            h ^= h >> 16;
            h *= 0x7FEB352Du;
            h ^= h >> 15;
            h *= 0x846CA68Bu;
            h ^= h >> 16;
            return h;
        }
    }
}
