using System.Numerics;

namespace Vantor.Platform;

/// <summary>Closest points and squared distances between points, segments and boxes (boxes in their own frame).</summary>
internal static class DistanceGeometry
{
    public static Vector3 ClosestOnSegment(Vector3 p, Vector3 a, Vector3 b)
    {
        var ab = b - a;
        var lengthSq = ab.LengthSquared();
        if (lengthSq < 1e-12f) return a;
        var t = Math.Clamp(Vector3.Dot(p - a, ab) / lengthSq, 0f, 1f);
        return a + ab * t;
    }

    public static float PointSegmentSq(Vector3 p, Vector3 a, Vector3 b) => Vector3.DistanceSquared(p, ClosestOnSegment(p, a, b));

    /// <summary>Squared distance between segments p0-p1 and q0-q1.</summary>
    public static float SegmentSegmentSq(Vector3 p0, Vector3 p1, Vector3 q0, Vector3 q1)
    {
        var d1 = p1 - p0;
        var d2 = q1 - q0;
        var r = p0 - q0;
        var a = d1.LengthSquared();
        var e = d2.LengthSquared();
        var f = Vector3.Dot(d2, r);
        float s, t;
        if (a < 1e-12f && e < 1e-12f) return r.LengthSquared();
        if (a < 1e-12f)
        {
            s = 0f;
            t = Math.Clamp(f / e, 0f, 1f);
        }
        else
        {
            var c = Vector3.Dot(d1, r);
            if (e < 1e-12f)
            {
                t = 0f;
                s = Math.Clamp(-c / a, 0f, 1f);
            }
            else
            {
                var b = Vector3.Dot(d1, d2);
                var denom = a * e - b * b;
                s = denom > 1e-12f ? Math.Clamp((b * f - c * e) / denom, 0f, 1f) : 0f;
                t = (b * s + f) / e;
                if (t < 0f)
                {
                    t = 0f;
                    s = Math.Clamp(-c / a, 0f, 1f);
                }
                else if (t > 1f)
                {
                    t = 1f;
                    s = Math.Clamp((b - c) / a, 0f, 1f);
                }
            }
        }
        return Vector3.DistanceSquared(p0 + d1 * s, q0 + d2 * t);
    }

    /// <summary>The point of the box (centred at the origin, half extents <paramref name="h"/>) nearest to p.</summary>
    public static Vector3 ClosestOnBox(Vector3 p, Vector3 h) => Vector3.Clamp(p, -h, h);

    public static float PointBoxSq(Vector3 p, Vector3 h) => Vector3.DistanceSquared(p, ClosestOnBox(p, h));

    public static float SegmentBoxSq(Vector3 p0, Vector3 p1, Vector3 h) => SegmentBoxClosest(p0, p1, h, out _, out _);

    /// <summary>
    /// Exact squared distance between segment p0-p1 and a box at the origin, with the closest points. Along the
    /// segment the squared distance is a convex quadratic between the points where the segment crosses a face
    /// plane, so each piece is minimised.
    /// </summary>
    public static float SegmentBoxClosest(Vector3 p0, Vector3 p1, Vector3 h, out Vector3 onSegment, out Vector3 onBox)
    {
        var d = p1 - p0;
        Span<float> cuts = stackalloc float[8];
        var count = 0;
        cuts[count++] = 0f;
        for (var axis = 0; axis < 3; axis++)
        {
            var da = d[axis];
            if (MathF.Abs(da) < 1e-12f) continue;
            for (var side = -1; side <= 1; side += 2)
            {
                var t = (side * h[axis] - p0[axis]) / da;
                if (t > 0f && t < 1f) cuts[count++] = t;
            }
        }
        cuts[count++] = 1f;
        cuts[..count].Sort();
        var best = float.PositiveInfinity;
        onSegment = onBox = p0;
        for (var i = 0; i + 1 < count; i++)
        {
            var t0 = cuts[i];
            var t1 = cuts[i + 1];
            var mid = p0 + d * (0.5f * (t0 + t1));
            // Within a piece every axis is below, inside or above its slab: the distance is a fixed quadratic.
            float qa = 0f, qb = 0f;
            for (var axis = 0; axis < 3; axis++)
            {
                var m = mid[axis];
                if (m >= -h[axis] && m <= h[axis]) continue;
                var offset = p0[axis] - (m > h[axis] ? h[axis] : -h[axis]);
                qa += d[axis] * d[axis];
                qb += 2f * d[axis] * offset;
            }
            var tBest = qa > 1e-12f ? Math.Clamp(-qb / (2f * qa), t0, t1) : t0;
            var p = p0 + d * tBest;
            var q = ClosestOnBox(p, h);
            var distanceSq = Vector3.DistanceSquared(p, q);
            if (distanceSq >= best) continue;
            best = distanceSq;
            onSegment = p;
            onBox = q;
        }
        return best;
    }
}
