/*
 * Answers ray, sweep and overlap queries against a single shape, keeping no state between calls.
 * Each query splits on whether the shape is a PrimitiveShape: if so, closed-form helpers solve it,
 * otherwise it is cast to a Jitter type. Box queries move into the box's frame and turn their
 * results back, while spheres and capsules stay in world space and add the two radii. Overlap
 * hands a pair with a round primitive to OverlapsCapsule, and the remaining pairs to Jitter's
 * narrow phase.
 */
using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Vantor.Platform;

/// <summary>
/// StartsInside is separate from Hit because it carries no contact: point and normal stay at
/// default.
/// </summary>
internal enum SweepOutcome { Miss, Hit, StartsInside }

/// <summary>
/// Rays, sphere sweeps and overlaps against one shape of the world. Boxes, spheres and capsules are solved exactly;
/// mesh triangles go through Jitter's general convex routines.
/// </summary>
internal static class ShapeTests
{
    /// <summary>
    /// The hit lies at origin + direction * distance, so distance and maxDistance are world lengths
    /// only when direction has unit length.
    /// </summary>
    public static bool Ray(IColliderShape shape, Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal)
    {
        if (shape is not PrimitiveShape p)
        {
            ((MeshTriangleShape)shape).GetWorldVertices(out var ja, out var jb, out var jc);
            // Triangles need no change of frame, as their vertices are already in world space;
            // rays do not use Jitter's convex routines.
            return RayGeometry.Triangle(origin, direction, ja, jb, jc, maxDistance, out distance, out normal);
        }
        p.GetWorldPose(out var position, out var rotation);
        switch (p.Kind)
        {
            case PrimitiveKind.Box:
            {
                // The conjugate undoes the rotation only for a unit quaternion. Turning keeps
                // lengths, so a distance found in the box's frame holds in the world too.
                var inverse = Quaternion.Conjugate(rotation);
                var localOrigin = Vector3.Transform(origin - position, inverse);
                var localDirection = Vector3.Transform(direction, inverse);
                var hit = RayGeometry.Box(localOrigin, localDirection, p.HalfExtents, maxDistance, out distance, out var n);
                normal = hit ? Vector3.Transform(n, rotation) : default;
                return hit;
            }
            case PrimitiveKind.Sphere:
            {
                var hit = RayGeometry.Sphere(origin, direction, position, p.Radius, maxDistance, out distance);
                // A ray from (0,0,-5) along +Z meets a radius 1 sphere at the world origin at
                // distance 4, point (0,0,-1), which is also the normal.
                normal = hit ? Vector3.Normalize(origin + direction * distance - position) : default;
                return hit;
            }
            default:
                p.GetWorldSegment(out var a, out var b);
                return RayGeometry.Capsule(origin, direction, a, b, p.Radius, maxDistance, out distance, out normal);
        }
    }

    /// <summary>
    /// On a hit, distance is how far the sphere's centre travels, point lies on the shape's surface
    /// and normal faces the sphere's centre.
    /// </summary>
    public static SweepOutcome SphereSweep(IColliderShape shape, Vector3 origin, float radius, Vector3 direction, float maxDistance,
        out float distance, out Vector3 point, out Vector3 normal)
    {
        distance = 0f;
        point = normal = default;
        if (shape is not PrimitiveShape p) return GeneralSweep((RigidBodyShape)shape, new SupportPrimitives.Sphere(radius), origin, direction, maxDistance, out distance, out point, out normal);
        p.GetWorldPose(out var position, out var rotation);
        switch (p.Kind)
        {
            case PrimitiveKind.Box:
            {
                var inverse = Quaternion.Conjugate(rotation);
                var localOrigin = Vector3.Transform(origin - position, inverse);
                // SphereSweepGeometry.Box relies on this test having run first. The comparison is
                // strict, so a sphere that just touches at the start is still swept.
                if (DistanceGeometry.PointBoxSq(localOrigin, p.HalfExtents) < radius * radius) return SweepOutcome.StartsInside;
                var localDirection = Vector3.Transform(direction, inverse);
                if (!SphereSweepGeometry.Box(localOrigin, localDirection, p.HalfExtents, radius, maxDistance, out distance)) return SweepOutcome.Miss;
                var localPoint = DistanceGeometry.ClosestOnBox(localOrigin + localDirection * distance, p.HalfExtents);
                point = position + Vector3.Transform(localPoint, rotation);
                break;
            }
            case PrimitiveKind.Sphere:
            {
                // The moving sphere shrinks to a point and the target grows by its radius. With
                // radii 1 and 0.5, a start 5 away stops at distance 3.5, its centre 1.5 from the
                // target's.
                var reach = p.Radius + radius;
                if (Vector3.DistanceSquared(origin, position) < reach * reach) return SweepOutcome.StartsInside;
                if (!RayGeometry.Sphere(origin, direction, position, reach, maxDistance, out distance)) return SweepOutcome.Miss;
                var centre = origin + direction * distance;
                point = position + Vector3.Normalize(centre - position) * p.Radius;
                break;
            }
            default:
            {
                p.GetWorldSegment(out var a, out var b);
                var reach = p.Radius + radius;
                if (DistanceGeometry.PointSegmentSq(origin, a, b) < reach * reach) return SweepOutcome.StartsInside;
                if (!RayGeometry.Capsule(origin, direction, a, b, reach, maxDistance, out distance, out var n)) return SweepOutcome.Miss;
                // Only the capsule's own radius is added here, not reach, which would give the
                // moving sphere's centre instead of the contact.
                point = DistanceGeometry.ClosestOnSegment(origin + direction * distance, a, b) + n * p.Radius;
                break;
            }
        }
        var centreAtHit = origin + direction * distance;
        var toCentre = centreAtHit - point;
        // With a radius near zero the centre lands on the contact point and the difference has no
        // usable direction, so the normal faces back along the sweep.
        normal = toCentre.LengthSquared() > 1e-12f ? Vector3.Normalize(toCentre) : -direction;
        return SweepOutcome.Hit;
    }

    /// <summary>A convex query shape (centred at <paramref name="origin"/>, unrotated) swept against any world shape.</summary>
    public static SweepOutcome GeneralSweep<T>(RigidBodyShape shape, in T support, Vector3 origin, Vector3 direction, float maxDistance,
        out float distance, out Vector3 point, out Vector3 normal) where T : ISupportMappable
    {
        point = normal = default;
        JVector o = origin;
        JVector d = direction;
        var unrotated = JQuaternion.Identity;
        // Sweep takes no length limit, so hits beyond maxDistance are rejected here.
        if (!shape.Sweep(in support, in unrotated, in o, in d, out var pointA, out _, out var n, out var lambda) || lambda > maxDistance)
        {
            distance = 0f;
            return SweepOutcome.Miss;
        }
        distance = lambda;
        if (lambda <= 0f) return SweepOutcome.StartsInside;
        // pointA is the contact on the query shape at its starting place, so the travel is added
        // to it.
        point = (Vector3)pointA + direction * lambda;
        // Negated to face back toward the swept shape, matching the normals SphereSweep gives for
        // primitives.
        normal = -Vector3.Normalize(n);
        return SweepOutcome.Hit;
    }

    /// <summary>Whether a capsule between end-sphere centres a and b (a sphere when they coincide) touches the shape.</summary>
    public static bool OverlapsCapsule(IColliderShape shape, Vector3 a, Vector3 b, float radius)
    {
        if (shape is not PrimitiveShape p) return GeneralOverlap((RigidBodyShape)shape, a, b, radius);
        p.GetWorldPose(out var position, out var rotation);
        if (p.Kind == PrimitiveKind.Box)
        {
            var inverse = Quaternion.Conjugate(rotation);
            var la = Vector3.Transform(a - position, inverse);
            var lb = Vector3.Transform(b - position, inverse);
            // Touching counts as overlap here, unlike the strict start tests in SphereSweep.
            return DistanceGeometry.SegmentBoxSq(la, lb, p.HalfExtents) <= radius * radius;
        }
        // Spheres take this path as well as capsules, and a may equal b, so the distance helper
        // must cope with segments of zero length.
        p.GetWorldSegment(out var c, out var d);
        var reach = radius + p.Radius;
        return DistanceGeometry.SegmentSegmentSq(a, b, c, d) <= reach * reach;
    }

    /// <summary>Whether two world shapes overlap (trigger volumes use this).</summary>
    public static bool Overlap(IColliderShape x, IColliderShape y)
    {
        // One round primitive is enough for the exact path; two boxes or any mesh triangle fall
        // through to Jitter.
        if (x is PrimitiveShape px && y is PrimitiveShape py && !(px.Kind == PrimitiveKind.Box && py.Kind == PrimitiveKind.Box))
        {
            // If px is the box, the condition above guarantees py is round. For two round shapes
            // px becomes the query and py the target.
            var round = px.Kind == PrimitiveKind.Box ? py : px;
            var other = ReferenceEquals(round, px) ? py : px;
            round.GetWorldSegment(out var a, out var b);
            return OverlapsCapsule(other, a, b, round.Radius);
        }
        var sx = (RigidBodyShape)x;
        var sy = (RigidBodyShape)y;
        // The body's pose is used, not the shape's own world pose, because Jitter shapes describe
        // themselves in their body's frame.
        ref var bx = ref sx.RigidBody.Data;
        ref var by = ref sy.RigidBody.Data;
        return NarrowPhase.Overlap(in sx, in sy, in bx.Orientation, in by.Orientation, in bx.Position, in by.Position);
    }

    /// <summary>
    /// Builds a temporary capsule at the midpoint: ends (0,0,0) and (2,0,0) give centre (1,0,0),
    /// half-length 1 and the Y axis turned onto X.
    /// </summary>
    static bool GeneralOverlap(RigidBodyShape shape, Vector3 a, Vector3 b, float radius)
    {
        ref var body = ref shape.RigidBody.Data;
        var axis = b - a;
        var halfLength = axis.Length() * 0.5f;
        // Coinciding ends give no axis to turn toward, so the rotation stays identity and the
        // capsule is in effect a sphere.
        JQuaternion orientation = halfLength > 1e-6f ? Rotations.FromToRotation(Vector3.UnitY, axis) : Quaternion.Identity;
        JVector centre = (a + b) * 0.5f;
        // The radius is raised to at least 0.001, so a query of radius 0 still has a size the
        // solver can handle.
        var capsule = new SupportPrimitives.Capsule(MathF.Max(radius, ShapeLimits.MinSize), halfLength);
        return NarrowPhase.Overlap(in capsule, in shape, in orientation, in body.Orientation, in centre, in body.Position);
    }
}
