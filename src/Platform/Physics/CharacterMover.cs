using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Vantor.Platform;

/// <summary>
/// The character controller's move: an up pass (any upward motion plus the step offset while grounded), a side
/// pass that slides along walls, and a down pass that returns the lift and applies downward motion. Every pass is
/// a chain of capsule sweeps that stop a skin width short, so nothing is tunnelled through at any speed; the lifted
/// side pass clears ledges below the step offset and floor seams. A step that lands on ground steeper than the
/// slope limit higher up, or on a ledge above the step offset, is undone and the move is made again without it.
/// </summary>
internal sealed class CharacterMover(PhysicsWorld world)
{
    enum Pass { Up, Side, Down }

    const int MaxSlides = 4;
    const int MaxRecoveries = 4;
    /// <summary>How close to a box face a contact point must be to lie on it.</summary>
    const float FaceTolerance = 1e-3f;
    /// <summary>Hits met almost side-on still keep the skin along their normal; this bounds how far back that is.</summary>
    const float MinFacing = 0.1f;

    readonly List<RigidBodyShape> candidates = new();
    readonly List<ControllerHit> spareHits = new();
    CharacterController controller = null!;
    List<ControllerHit> hits = null!;
    SupportPrimitives.Capsule capsule;
    float radius;
    float halfSegment;
    float skin;
    float minGroundY;
    Vector3 position;
    ContactSides sides;
    bool landedSteep;
    float landingHeight;

    public ContactSides Move(CharacterController c, Vector3 start, Vector3 motion, List<ControllerHit> hitList, out Vector3 end)
    {
        controller = c;
        hits = hitList;
        radius = MathF.Max(c.Radius, ShapeLimits.MinSize);
        halfSegment = c.HalfSegment;
        skin = c.SkinWidth;
        capsule = new SupportPrimitives.Capsule(radius, halfSegment);
        minGroundY = MathF.Cos(c.SlopeLimit * Rotations.Deg2Rad) - 1e-4f;
        Gather(start, motion, c.StepOffset);
        position = start;
        Recover();
        var begin = position;
        var horizontal = motion with { Y = 0f };
        var stepUp = c.IsGrounded && motion.Y <= 0f && horizontal.LengthSquared() > 1e-12f ? c.StepOffset : 0f;
        var stepped = Run(begin, horizontal, motion.Y, stepUp);
        if (stepUp > 0f && (!stepped || (sides & ContactSides.Sides) != 0)) RetryWithoutStep(begin, horizontal, motion.Y, stepped);
        end = position;
        candidates.Clear();
        return sides;
    }

    /// <summary>
    /// The lift can be what blocks (a low beam over a crouching capsule) or the step can be refused: the move is made
    /// again without it, and the stepped one is kept only when it got at least as far.
    /// </summary>
    void RetryWithoutStep(Vector3 begin, Vector3 horizontal, float vertical, bool steppedIsValid)
    {
        var steppedPosition = position;
        var steppedSides = sides;
        spareHits.Clear();
        spareHits.AddRange(hits);
        hits.Clear();
        Run(begin, horizontal, vertical, 0f);
        if (!steppedIsValid || Vector3.Dot(position - steppedPosition, horizontal) > 1e-5f) return;
        position = steppedPosition;
        sides = steppedSides;
        hits.Clear();
        hits.AddRange(spareHits);
    }

    /// <summary>The three passes from <paramref name="begin"/>; false when a step up landed on steep ground.</summary>
    bool Run(Vector3 begin, Vector3 horizontal, float vertical, float stepUp)
    {
        position = begin;
        sides = ContactSides.None;
        landedSteep = false;
        landingHeight = float.NegativeInfinity;
        var rise = MathF.Max(vertical, 0f);
        var lifted = rise + stepUp > 0f ? Straight(Vector3.UnitY, rise + stepUp) : 0f;
        var lift = MathF.Max(0f, lifted - rise);
        if (horizontal.LengthSquared() > 1e-12f) Slide(horizontal, Pass.Side);
        var drop = lift + MathF.Max(-vertical, 0f);
        if (drop > 0f) Slide(new Vector3(0f, -drop, 0f), Pass.Down);
        if (stepUp <= 0f) return true;
        // The ground found after stepping must be walkable if it is higher, and no higher than the step offset.
        var feet = begin.Y - halfSegment - radius;
        return landingHeight <= feet + stepUp + FaceTolerance && (!landedSteep || position.Y <= begin.Y + 1e-4f);
    }

    float Straight(Vector3 direction, float length)
    {
        if (!Sweep(direction, length + skin / MinFacing, out var hit) || Travel(hit, direction, length) >= length)
        {
            position += direction * length;
            return length;
        }
        var travel = Travel(hit, direction, length);
        position += direction * travel;
        Record(hit, direction, length, Pass.Up);
        return travel;
    }

    void Slide(Vector3 motion, Pass pass)
    {
        var remaining = motion;
        for (var i = 0; i < MaxSlides; i++)
        {
            var length = remaining.Length();
            if (length < 1e-6f) return;
            var direction = remaining / length;
            var travel = length;
            if (!Sweep(direction, length + skin / MinFacing, out var hit) || (travel = Travel(hit, direction, length)) >= length)
            {
                position += remaining;
                return;
            }
            position += direction * travel;
            Record(hit, direction, length, pass);
            var normal = hit.Normal;
            if (pass == Pass.Down)
            {
                landedSteep = hit.Floor.Y < minGroundY;
                landingHeight = hit.Point.Y;
                if (!landedSteep) return;
            }
            else if (hit.Wall.Y < minGroundY && new Vector2(normal.X, normal.Z).LengthSquared() > 1e-6f)
            {
                // Too steep to walk up (a wall, a steep ramp, the face below a ledge's edge): it blocks like a wall.
                normal = Vector3.Normalize(normal with { Y = 0f });
            }
            var rest = direction * (length - travel);
            remaining = rest - normal * Vector3.Dot(rest, normal);
            if (Vector3.Dot(remaining, motion) <= 0f) return;
        }
    }

    /// <summary>How far to go towards a hit so that the gap along its normal is the skin width.</summary>
    float Travel(in SweepHit hit, Vector3 direction, float length)
    {
        var facing = MathF.Max(-Vector3.Dot(direction, hit.Normal), MinFacing);
        return Math.Clamp(hit.Distance - skin / facing, 0f, length);
    }

    void Record(in SweepHit hit, Vector3 direction, float length, Pass pass)
    {
        sides |= pass switch { Pass.Up => ContactSides.Above, Pass.Side => ContactSides.Sides, _ => ContactSides.Below };
        foreach (var h in hits)
            if (ReferenceEquals(h.Collider, hit.Collider)) return;
        hits.Add(new ControllerHit
        {
            Controller = controller,
            Collider = hit.Collider,
            Point = hit.Point,
            Normal = hit.Normal,
            MoveDirection = direction,
            MoveLength = length,
        });
    }

    /// <summary>
    /// A capsule sweep's first contact: <paramref name="Normal"/> is the contact's, while <paramref name="Floor"/>
    /// and <paramref name="Wall"/> are the most and least level faces of the touched surface there (they differ on a
    /// box edge), so a step's edge can be stood on yet still blocks a side move.
    /// </summary>
    readonly record struct SweepHit(Collider Collider, Vector3 Point, Vector3 Normal, Vector3 Floor, Vector3 Wall, float Distance);

    /// <summary>The nearest candidate the capsule meets along a direction; overlaps block only motion into them.</summary>
    bool Sweep(Vector3 direction, float maxDistance, out SweepHit nearest)
    {
        nearest = default;
        var found = false;
        var best = maxDistance;
        var end = position + direction * maxDistance;
        var extent = new Vector3(radius, radius + halfSegment, radius);
        var min = Vector3.Min(position, end) - extent;
        var max = Vector3.Max(position, end) + extent;
        JVector origin = position;
        JVector dir = direction;
        var upright = JQuaternion.Identity;
        foreach (var shape in candidates)
        {
            var box = shape.WorldBoundingBox;
            if (!BoxTests.Overlap(min, max, box.Min, box.Max)) continue;
            if (!shape.Sweep(in capsule, in upright, in origin, in dir, out var pointA, out _, out var n, out var lambda) || lambda > best) continue;
            if (lambda <= 0f)
            {
                if (!Penetration(shape, out var away, out _) || Vector3.Dot(away, direction) >= 0f) continue;
                nearest = new SweepHit(((IColliderShape)shape).Collider, position - away * radius, away, away, away, 0f);
            }
            else nearest = Describe(shape, position + direction * lambda, -Vector3.Normalize(n), (Vector3)pointA + direction * lambda, lambda);
            best = lambda;
            found = true;
        }
        return found;
    }

    /// <summary>Contact point and normals of a hit, exact for boxes; a mesh triangle's face is its own surface.</summary>
    SweepHit Describe(RigidBodyShape shape, Vector3 center, Vector3 normal, Vector3 point, float distance)
    {
        var collider = ((IColliderShape)shape).Collider;
        if (shape is MeshTriangleShape triangle)
        {
            triangle.GetWorldVertices(out var a, out var b, out var c);
            var face = Vector3.Cross((Vector3)b - a, (Vector3)c - a);
            face = face.LengthSquared() > 1e-12f ? Vector3.Normalize(face) : normal;
            if (Vector3.Dot(face, normal) < 0f) face = -face;
            return new SweepHit(collider, point, normal, face, face, distance);
        }
        if (shape is not PrimitiveShape { Kind: PrimitiveKind.Box } box) return new SweepHit(collider, point, normal, normal, normal, distance);
        box.GetWorldPose(out var boxPosition, out var rotation);
        var inverse = Quaternion.Conjugate(rotation);
        var axis = new Vector3(0f, halfSegment, 0f);
        var h = box.HalfExtents;
        DistanceGeometry.SegmentBoxClosest(Vector3.Transform(center - axis - boxPosition, inverse), Vector3.Transform(center + axis - boxPosition, inverse),
            h, out var onSegment, out var onBox);
        var offset = onSegment - onBox;
        var contactNormal = offset.LengthSquared() > 1e-10f ? Vector3.Transform(Vector3.Normalize(offset), rotation) : normal;
        Vector3 floor = contactNormal, wall = contactNormal;
        var found = false;
        for (var i = 0; i < 3; i++)
        {
            if (MathF.Abs(onBox[i]) < h[i] - FaceTolerance) continue;
            var faceNormal = Vector3.Zero;
            faceNormal[i] = MathF.Sign(onBox[i]);
            faceNormal = Vector3.Transform(faceNormal, rotation);
            if (!found || faceNormal.Y > floor.Y) floor = faceNormal;
            if (!found || faceNormal.Y < wall.Y) wall = faceNormal;
            found = true;
        }
        return new SweepHit(collider, boxPosition + Vector3.Transform(onBox, rotation), contactNormal, floor, wall, distance);
    }

    /// <summary>Pushes the capsule out of whatever it starts inside (a stance change under a beam, a body landing on it).</summary>
    void Recover()
    {
        for (var round = 0; round < MaxRecoveries; round++)
        {
            var moved = false;
            foreach (var shape in candidates)
            {
                if (!Penetration(shape, out var normal, out var depth) || depth < 1e-4f) continue;
                position += normal * (depth + 1e-4f);
                moved = true;
            }
            if (!moved) return;
        }
    }

    bool Penetration(RigidBodyShape shape, out Vector3 normal, out float depth)
    {
        ref var body = ref shape.RigidBody.Data;
        JVector at = position;
        var upright = JQuaternion.Identity;
        var hit = NarrowPhase.MprEpa(in shape, in capsule, in body.Orientation, in upright, in body.Position, in at,
            out _, out _, out var n, out var penetration);
        normal = n;
        depth = penetration;
        return hit && penetration > 0f;
    }

    /// <summary>Everything the move could reach: the capsule's box grown by the whole motion and the step offset.</summary>
    void Gather(Vector3 start, Vector3 motion, float stepOffset)
    {
        candidates.Clear();
        var reach = motion.Length() + skin + 0.05f;
        var extent = new Vector3(radius + reach, radius + halfSegment + reach, radius + reach);
        var visitor = new GatherVisitor(this, start - extent, start + extent + new Vector3(0f, stepOffset, 0f));
        TreeWalk.Run(world.Jitter.DynamicTree, ref visitor);
    }

    void Consider(IColliderShape shape)
    {
        var c = shape.Collider;
        if (ReferenceEquals(c, controller) || c.IsTrigger || world.Filter.IsIgnored(controller, c)) return;
        candidates.Add((RigidBodyShape)shape);
    }

    readonly struct GatherVisitor(CharacterMover mover, Vector3 min, Vector3 max) : ITreeVisitor
    {
        public bool Enters(in JVector boxMin, in JVector boxMax) => BoxTests.Overlap(min, max, boxMin, boxMax);

        public void Visit(IColliderShape shape) => mover.Consider(shape);
    }
}
