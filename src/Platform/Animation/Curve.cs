namespace Vantor.Platform;

/// <summary>
/// A float over time from keys sorted by time. Before the first key it reads the first value, after the last key
/// the last value. Smooth segments are cubic with Catmull-Rom slopes, flat at the first and last key.
/// </summary>
public sealed class Curve
{
    readonly Key<float>[] keys;

    public Curve(IEnumerable<Key<float>> keys)
    {
        ArgumentNullException.ThrowIfNull(keys);
        this.keys = [.. keys.OrderBy(k => k.Time)];
        if (this.keys.Length == 0) throw new ArgumentException("A curve needs at least one key.", nameof(keys));
        foreach (var k in this.keys)
        {
            if (!float.IsFinite(k.Time) || !float.IsFinite(k.Value))
                throw new ArgumentException($"A curve key must be finite (time {k.Time}, value {k.Value}).", nameof(keys));
        }
    }

    /// <summary>Time of the last key in seconds.</summary>
    public float EndTime => keys[^1].Time;

    public float Evaluate(float time)
    {
        if (time <= keys[0].Time) return keys[0].Value;
        if (time >= keys[^1].Time) return keys[^1].Value;
        var i = SegmentAt(time);
        var a = keys[i];
        var b = keys[i + 1];
        var span = b.Time - a.Time;
        if (span <= 0f) return b.Value;
        var u = (time - a.Time) / span;
        return a.Interpolation switch
        {
            KeyInterpolation.Step => a.Value,
            KeyInterpolation.Linear => a.Value + (b.Value - a.Value) * u,
            _ => Hermite(a.Value, b.Value, Slope(i) * span, Slope(i + 1) * span, u),
        };
    }

    int SegmentAt(float time)
    {
        var lo = 0;
        var hi = keys.Length - 2;
        while (lo < hi)
        {
            var mid = (lo + hi + 1) / 2;
            if (keys[mid].Time <= time) lo = mid;
            else hi = mid - 1;
        }
        return lo;
    }

    float Slope(int i)
    {
        if (i == 0 || i == keys.Length - 1) return 0f;
        var span = keys[i + 1].Time - keys[i - 1].Time;
        return span > 0f ? (keys[i + 1].Value - keys[i - 1].Value) / span : 0f;
    }

    static float Hermite(float p0, float p1, float m0, float m1, float u)
    {
        var u2 = u * u;
        var u3 = u2 * u;
        return (2 * u3 - 3 * u2 + 1) * p0 + (u3 - 2 * u2 + u) * m0 + (-2 * u3 + 3 * u2) * p1 + (u3 - u2) * m1;
    }
}
