using System.Numerics;

namespace Vantor.Platform;

/// <summary>Exact sphere sweeps: the sphere's centre as a ray against each shape grown by the sphere's radius.</summary>
internal static class SphereSweepGeometry
{
    /// <summary>
    /// A sphere swept against a box at the origin (the box's frame). The box grown by r is a box with rounded edges:
    /// a hit in a face region is the slab hit; in an edge or corner region it is the nearest edge capsule. The caller has
    /// ruled out starting inside the grown box.
    /// </summary>
    public static bool Box(Vector3 origin, Vector3 direction, Vector3 h, float r, float maxDistance, out float distance)
    {
        distance = 0f;
        var grown = h + new Vector3(r);
        // Starting inside the grown box but outside the rounded one means starting in an edge or corner region.
        var t = 0f;
        var startsInGrownBox = MathF.Abs(origin.X) <= grown.X && MathF.Abs(origin.Y) <= grown.Y && MathF.Abs(origin.Z) <= grown.Z;
        if (!startsInGrownBox && !RayGeometry.Box(origin, direction, grown, maxDistance, out t, out _)) return false;
        var p = origin + direction * t;
        var outside = 0;
        for (var axis = 0; axis < 3; axis++)
            if (MathF.Abs(p[axis]) > h[axis]) outside++;
        if (outside <= 1)
        {
            distance = t;
            return true;
        }
        // The corner (or edge) of the box nearest the entry point; its edges are the candidate capsules.
        var corner = new Vector3(MathF.CopySign(h.X, p.X), MathF.CopySign(h.Y, p.Y), MathF.CopySign(h.Z, p.Z));
        var best = float.PositiveInfinity;
        for (var axis = 0; axis < 3; axis++)
        {
            if (outside == 2 && MathF.Abs(p[axis]) > h[axis]) continue;
            var end = corner;
            end[axis] = -corner[axis];
            if (RayGeometry.Capsule(origin, direction, corner, end, r, maxDistance, out var te, out _) && te < best) best = te;
        }
        if (best > maxDistance) return false;
        distance = best;
        return true;
    }
}
