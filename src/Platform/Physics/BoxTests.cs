using System.Numerics;
using Jitter2.LinearMath;

namespace Vantor.Platform;

/// <summary>Axis-aligned box tests used to prune the broad-phase walk.</summary>
internal static class BoxTests
{
    /// <summary>Reciprocal direction with zeros replaced by a huge finite value, so slab tests stay free of NaN.</summary>
    public static Vector3 Reciprocal(Vector3 direction) => new(Inv(direction.X), Inv(direction.Y), Inv(direction.Z));

    static float Inv(float d) => MathF.Abs(d) < 1e-20f ? MathF.CopySign(1e30f, d) : 1f / d;

    /// <summary>Whether the segment origin + t·direction, t in [0, maxT], touches the box grown by <paramref name="grow"/>.</summary>
    public static bool Segment(Vector3 origin, Vector3 reciprocal, float maxT, in JVector min, in JVector max, float grow)
    {
        var g = new Vector3(grow);
        var t1 = ((Vector3)min - g - origin) * reciprocal;
        var t2 = ((Vector3)max + g - origin) * reciprocal;
        var lo = Vector3.Min(t1, t2);
        var hi = Vector3.Max(t1, t2);
        var enter = MathF.Max(MathF.Max(lo.X, lo.Y), lo.Z);
        var exit = MathF.Min(MathF.Min(hi.X, hi.Y), hi.Z);
        return exit >= MathF.Max(enter, 0f) && enter <= maxT;
    }

    public static bool Overlap(Vector3 min, Vector3 max, in JVector boxMin, in JVector boxMax) =>
        min.X <= boxMax.X && max.X >= boxMin.X && min.Y <= boxMax.Y && max.Y >= boxMin.Y && min.Z <= boxMax.Z && max.Z >= boxMin.Z;
}
