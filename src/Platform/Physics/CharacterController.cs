using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;

namespace Vantor.Platform;

/// <summary>
/// An upright capsule moved by <see cref="Move"/>: it slides along what it meets, steps up ledges lower than its
/// step offset, refuses slopes steeper than its slope limit and keeps a skin width from everything. It is in the
/// physics world (queries, falling bodies and trigger volumes meet it) but never pushes bodies itself: dynamic
/// bodies are obstacles, and whoever moves it pushes them from <c>OnControllerHit</c>. Sizes are in metres and
/// ignore the transform's scale; the centre turns with the transform.
/// </summary>
public sealed class CharacterController : Collider
{
    [Authored] float height = 2f;
    [Authored] float radius = 0.5f;
    [Authored] Vector3 center;
    [Authored] float slopeLimit = 45f;
    [Authored] float stepOffset = 0.3f;
    [Authored] float skinWidth = 0.02f;

    readonly List<ControllerHit> hits = new();
    Vector3 placedCenter;

    /// <summary>End to end. Default 2; below twice the radius the capsule is a sphere.</summary>
    public float Height
    {
        get => height;
        set => SetDimension(ref height, value, "Controller height");
    }

    /// <summary>Default 0.5.</summary>
    public float Radius
    {
        get => radius;
        set => SetDimension(ref radius, value, "Controller radius");
    }

    /// <summary>The capsule's centre from the object's position, in its rotation. Default the origin.</summary>
    public Vector3 Center
    {
        get => center;
        set
        {
            var c = ShapeLimits.Finite(value, center, "Controller center", this);
            if (c == center) return;
            center = c;
            ShapeChanged();
        }
    }

    /// <summary>The steepest ground (degrees from level) the controller walks up. Default 45.</summary>
    public float SlopeLimit
    {
        get => slopeLimit;
        set => slopeLimit = Math.Clamp(ShapeLimits.Checked(value, slopeLimit, "Slope limit", this), 0f, 90f);
    }

    /// <summary>The highest ledge it steps onto while grounded. Default 0.3.</summary>
    public float StepOffset
    {
        get => stepOffset;
        set => stepOffset = ShapeLimits.Checked(value, stepOffset, "Step offset", this);
    }

    /// <summary>The gap kept between the capsule and everything. Default 0.02.</summary>
    public float SkinWidth
    {
        get => skinWidth;
        set => skinWidth = MathF.Max(ShapeLimits.Checked(value, skinWidth, "Skin width", this), 1e-4f);
    }

    /// <summary>Distance moved by the last <see cref="Move"/> over the frame (or physics step) time.</summary>
    public Vector3 Velocity { get; private set; }

    /// <summary>The last move touched something below.</summary>
    public bool IsGrounded { get; private set; }

    /// <summary>The sides the last move touched.</summary>
    public ContactSides CollisionFlags { get; private set; }

    internal override bool CanBeTrigger => false;

    /// <summary>The capsule's world centre.</summary>
    internal Vector3 WorldCenter => Transform.Position + Transform.LocalToWorldDirection(center);

    /// <summary>Half the distance between the end-sphere centres.</summary>
    internal float HalfSegment => MathF.Max(0f, height * 0.5f - radius);

    /// <summary>
    /// Moves by <paramref name="motion"/> with collisions and reports the sides touched; controller-hit callbacks
    /// go to this object's behaviours before it returns. A controller outside the world does not move.
    /// </summary>
    public ContactSides Move(Vector3 motion)
    {
        if (world is null) return ContactSides.None;
        if (!ShapeLimits.IsFinite(motion))
        {
            Debug.LogError($"[Physics] Move {motion} on '{DisplayPath}' is not valid; ignored.");
            return ContactSides.None;
        }
        FollowTransform();
        var start = placedCenter;
        hits.Clear();
        var sides = world.Mover.Move(this, start, motion, hits, out var end);
        Transform.Position += end - start;
        PlaceBody();
        var dt = Time.FrameTime;
        Velocity = dt > 0f ? (end - start) / dt : Vector3.Zero;
        CollisionFlags = sides;
        IsGrounded = (sides & ContactSides.Below) != 0;
        foreach (var hit in hits) PhysicsCallbacks.Send(this, hit, static (b, h) => b.CallControllerHit(h));
        return sides;
    }

    void SetDimension(ref float field, float value, string what)
    {
        var v = ShapeLimits.Checked(value, field, what, this);
        if (v == field) return;
        field = v;
        ShapeChanged();
    }

    internal override void BuildShapes(List<RigidBodyShape> into, Vector3 framePosition, Quaternion frameRotation)
    {
        var local = Vector3.Transform(WorldCenter - framePosition, Quaternion.Conjugate(frameRotation));
        into.Add(PrimitiveShape.Capsule(this, local, Quaternion.Conjugate(frameRotation), radius, HalfSegment));
    }

    internal void EnterWorld()
    {
        var host = world!.Jitter.CreateRigidBody();
        host.MotionType = MotionType.Kinematic;
        this.host = host;
        world.Contacts.Watch(host);
        RebuildShape();
    }

    internal void LeaveWorld()
    {
        world!.RemoveShapes(host!, shapes);
        world.Jitter.Remove(host!);
        host = null;
        shapes.Clear();
    }

    internal void RebuildShape()
    {
        world!.RemoveShapes(host!, shapes);
        shapes.Clear();
        placedCenter = WorldCenter;
        host!.Position = placedCenter;
        world.Build(this, host, placedCenter, Quaternion.Identity);
    }

    /// <summary>Code moved the object: the capsule in the world goes with it.</summary>
    internal void FollowTransform()
    {
        if (WorldCenter != placedCenter) PlaceBody();
    }

    /// <summary>Moves the kinematic host without the setter, which would drop the contacts of whatever rests on it.</summary>
    void PlaceBody()
    {
        placedCenter = WorldCenter;
        var host = this.host!;
        host.Data.Position = placedCenter;
        foreach (var s in shapes) world!.Jitter.DynamicTree.Update(s);
        host.SetActivationState(true);
    }
}
