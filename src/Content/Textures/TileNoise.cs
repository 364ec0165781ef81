namespace Vantor.Content.Textures;

/// <summary>
/// Value noise whose lattice repeats a whole number of times across the picture, so a texture made from it has
/// no seam where it wraps. Coordinates run 0..1 across the picture; the period is the lattice cells across it.
/// </summary>
internal readonly struct TileNoise(int seed)
{
    /// <summary>Smooth noise in 0..1 with <paramref name="period"/> cells across the picture.</summary>
    public float Value(float u, float v, int period) => Value(u, v, period, period);

    /// <summary>Smooth noise with separate cell counts across and down, for stretched grain.</summary>
    public float Value(float u, float v, int periodX, int periodY)
    {
        var x = u * periodX;
        var y = v * periodY;
        var cx = (int)MathF.Floor(x);
        var cy = (int)MathF.Floor(y);
        var fx = Smooth(x - cx);
        var fy = Smooth(y - cy);
        var x0 = Wrap(cx, periodX);
        var x1 = Wrap(cx + 1, periodX);
        var y0 = Wrap(cy, periodY);
        var y1 = Wrap(cy + 1, periodY);
        var top = Lerp(Lattice(x0, y0), Lattice(x1, y0), fx);
        var bottom = Lerp(Lattice(x0, y1), Lattice(x1, y1), fx);
        return Lerp(top, bottom, fy);
    }

    /// <summary>Octaves of noise, each twice as fine and <paramref name="gain"/> as strong, normalised to 0..1.</summary>
    public float Fractal(float u, float v, int period, int octaves, float gain = 0.5f) => Fractal(u, v, period, period, octaves, gain);

    public float Fractal(float u, float v, int periodX, int periodY, int octaves, float gain = 0.5f)
    {
        float sum = 0f, weight = 1f, total = 0f;
        for (var o = 0; o < octaves; o++)
        {
            sum += Value(u, v, periodX << o, periodY << o) * weight;
            total += weight;
            weight *= gain;
        }
        return sum / total;
    }

    /// <summary>A stable number in 0..1 for a lattice cell, for per-cell choices (plank tints, cracked tiles).</summary>
    public float Cell(int x, int y) => Lattice(x, y);

    float Lattice(int x, int y)
    {
        unchecked
        {
            var h = (uint)x * 0x8DA6B343u ^ (uint)y * 0xD8163841u ^ (uint)seed * 0xCB1AB31Fu;
            h ^= h >> 15;
            h *= 0x2C1B3C6Du;
            h ^= h >> 12;
            h *= 0x297A2D39u;
            h ^= h >> 15;
            return (h & 0xFFFFFF) / 16777215f;
        }
    }

    static int Wrap(int i, int period)
    {
        var r = i % period;
        return r < 0 ? r + period : r;
    }

    static float Smooth(float t) => t * t * (3f - 2f * t);

    static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
