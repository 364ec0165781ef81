/*
 * Finds where a ray first enters a box, sphere, capsule or one-sided triangle, working only from
 * its arguments. A miss returns false with distance 0, so the result must be checked before the
 * distance is used. Capsule combines the other tests: it rejects a start inside, then keeps the
 * nearest hit among the open Cylinder and a Sphere at each end. Sphere and Cylinder leave the
 * direction's length out of their quadratics, so they need it to be unit length.
 */
using System.Numerics;

namespace Vantor.Platform;

/// <summary>
/// Exact ray tests against boxes (in the box's frame), spheres and capsules. A ray that starts inside a shape
/// does not hit it. Directions are unit length; distances run from 0 to <c>maxDistance</c>.
/// </summary>
internal static class RayGeometry
{
    /// <summary>A box centred at the origin with half extents <paramref name="h"/>.</summary>
    public static bool Box(Vector3 origin, Vector3 direction, Vector3 h, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = default;
        // The ray is inside the box between the last slab it enters and the first it leaves. From
        // (-5, 0, 0) along +X with h = (1, 1, 1), X gives 4 to 6, so the distance is 4 and the
        // normal is -X.
        var enter = float.NegativeInfinity;
        var exit = float.PositiveInfinity;
        var enterAxis = -1;
        var enterSign = 0f;
        for (var axis = 0; axis < 3; axis++)
        {
            var o = origin[axis];
            var d = direction[axis];
            var e = h[axis];
            if (MathF.Abs(d) < 1e-12f)
            {
                // A ray parallel to this slab never crosses its faces, so it must already lie
                // between them; dividing by d would give infinities or NaN.
                if (o < -e || o > e) return false;
                continue;
            }
            var inv = 1f / d;
            var t0 = (-e - o) * inv;
            var t1 = (e - o) * inv;
            var sign = -1f;
            if (t0 > t1)
            {
                (t0, t1) = (t1, t0);
                sign = 1f;
            }
            if (t0 > enter)
            {
                enter = t0;
                enterAxis = axis;
                enterSign = sign;
            }
            exit = MathF.Min(exit, t1);
            if (enter > exit) return false;
        }
        // A negative entry means the box is behind or the ray starts inside; a start exactly on
        // the entry face hits at 0.
        if (enterAxis < 0 || enter < 0f || enter > maxDistance) return false;
        distance = enter;
        var n = Vector3.Zero;
        n[enterAxis] = enterSign;
        normal = n;
        return true;
    }

    public static bool Sphere(Vector3 origin, Vector3 direction, Vector3 center, float radius, float maxDistance, out float distance)
    {
        distance = 0f;
        var m = origin - center;
        var c = m.LengthSquared() - radius * radius;
        // Unlike in Box, a start on the surface counts as inside.
        if (c <= 0f) return false;
        var b = Vector3.Dot(m, direction);
        if (b > 0f) return false;
        var disc = b * b - c;
        if (disc < 0f) return false;
        var t = -b - MathF.Sqrt(disc);
        if (t > maxDistance) return false;
        distance = MathF.Max(t, 0f);
        return true;
    }

    /// <summary>A capsule between the end-sphere centres <paramref name="a"/> and <paramref name="b"/>.</summary>
    public static bool Capsule(Vector3 origin, Vector3 direction, Vector3 a, Vector3 b, float radius, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = default;
        if (DistanceGeometry.PointSegmentSq(origin, a, b) <= radius * radius) return false;
        var best = float.PositiveInfinity;
        if (Cylinder(origin, direction, a, b, radius, out var tc)) best = tc;
        // Passing best as the limit lets a sphere replace the hit only when it is no farther.
        if (Sphere(origin, direction, a, radius, best, out var ta)) best = ta;
        if (Sphere(origin, direction, b, radius, best, out var tb)) best = tb;
        if (best > maxDistance) return false;
        distance = best;
        var p = origin + direction * best;
        // Pointing away from the nearest core point suits both the side and the round ends.
        normal = Vector3.Normalize(p - DistanceGeometry.ClosestOnSegment(p, a, b));
        return true;
    }

    /// <summary>A one-sided triangle: only a ray coming from the side (b − a) × (c − a) points to meets it.</summary>
    public static bool Triangle(Vector3 origin, Vector3 direction, Vector3 a, Vector3 b, Vector3 c, float maxDistance,
        out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = default;
        var ab = b - a;
        var ac = c - a;
        var n = Vector3.Cross(ab, ac);
        var facing = Vector3.Dot(direction, n);
        // This also rejects edge-on rays and triangles without area, before the division by
        // facing.
        if (facing >= -1e-12f) return false;
        var t = Vector3.Dot(a - origin, n) / facing;
        if (t < 0f || t > maxDistance) return false;
        var p = origin + direction * t - a;
        // Barycentric coordinates of the crossing point.
        var d00 = Vector3.Dot(ab, ab);
        var d01 = Vector3.Dot(ab, ac);
        var d11 = Vector3.Dot(ac, ac);
        var d20 = Vector3.Dot(p, ab);
        var d21 = Vector3.Dot(p, ac);
        var denominator = d00 * d11 - d01 * d01;
        if (denominator <= 0f) return false;
        var v = (d11 * d20 - d01 * d21) / denominator;
        var w = (d00 * d21 - d01 * d20) / denominator;
        // The small tolerance keeps rounding from losing hits on an edge.
        if (v < -1e-6f || w < -1e-6f || v + w > 1f + 1e-6f) return false;
        distance = t;
        normal = Vector3.Normalize(n);
        return true;
    }

    /// <summary>The open cylinder around segment ab (no caps); the caller has ruled out starting inside.</summary>
    static bool Cylinder(Vector3 origin, Vector3 direction, Vector3 a, Vector3 b, float radius, out float distance)
    {
        distance = 0f;
        var axis = b - a;
        var axisSq = axis.LengthSquared();
        if (axisSq < 1e-12f) return false;
        var m = origin - a;
        var md = Vector3.Dot(m, axis);
        var nd = Vector3.Dot(direction, axis);
        var qa = axisSq - nd * nd;
        // A ray along the axis can only meet the end spheres.
        if (qa < 1e-12f) return false;
        var qb = axisSq * Vector3.Dot(m, direction) - md * nd;
        var qc = axisSq * (m.LengthSquared() - radius * radius) - md * md;
        var disc = qb * qb - qa * qc;
        if (disc < 0f) return false;
        var t = (-qb - MathF.Sqrt(disc)) / qa;
        if (t < 0f) return false;
        // This is scaled by the axis length, so it runs from 0 at a to axisSq at b: on an axis of
        // length 2, height 1.5 gives 3 of 4. Hits beyond either end are left to the spheres.
        var along = md + t * nd;
        if (along < 0f || along > axisSq) return false;
        distance = t;
        return true;
    }
}
