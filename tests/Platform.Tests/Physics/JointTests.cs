/*
 * Checks hinge, ragdoll and fixed joints by letting the simulation run and measuring angles,
 * speeds and the gaps between anchors. The hinge tests share the Door helper: it builds the door,
 * lets the caller set up the hinge inside the scene callback, and hands back a host that the
 * caller must dispose. The ragdoll tests build a chain of three bones in which each joint connects
 * to the bone before it and the first to the world. Angles are in degrees and angular speeds in
 * degrees per second, except a body's AngularVelocity, which is in radians per second.
 */
using System.Numerics;

namespace Vantor.Platform.Tests.Physics;

public class JointTests
{
    /// <summary>A 1 m wide door hanging on a vertical hinge at its left edge, tied to the world, no gravity pull on it.</summary>
    static (Host Host, HingeJoint Hinge, RigidBody Door) Door(Action<HingeJoint> setUp)
    {
        HingeJoint hinge = null!;
        RigidBody door = null!;
        var host = Host.WithScene(_ =>
        {
            door = Level.Crate("Door", new Vector3(0.5f, 1f, 0f));
            door.Get<BoxCollider>()!.Size = new Vector3(1f, 2f, 0.05f);
            door.UseGravity = false;
            hinge = door.Object.Add<HingeJoint>();
            // The anchor is in the door's own space: with the centre at (0.5, 1, 0) it lies at (0,
            // 1, 0) in the world, on the left edge.
            hinge.Anchor = new Vector3(-0.5f, 0f, 0f);
            hinge.Axis = Vector3.UnitY;
            // Runs last, so the caller's settings go onto a hinge whose anchor and axis are
            // already set, before the test steps the host.
            setUp(hinge);
        }, frameDelta: 0.02f);
        return (host, hinge, door);
    }

    [Theory]
    [InlineData(90f)]
    [InlineData(-90f)]
    public void A_motor_turns_the_hinge_about_its_anchor_at_its_target_speed(float speed)
    {
        var (host, hinge, door) = Door(h =>
        {
            h.UseMotor = true;
            h.Motor = new JointMotor(speed, 50f);
        });
        using (host)
        {
            host.StepSeconds(0.5f);
            Assert.Equal(speed, hinge.Velocity, 2f);
            // Half a second at 90°/s is 45°; the 5° of tolerance covers the time the motor needs
            // to get up to speed.
            Assert.Equal(speed * 0.5f, hinge.Angle, 5f);
            // The edge on the hinge stays put while the door swings.
            var hingeEdge = door.Transform.LocalToWorldPoint(new Vector3(-0.5f, 0f, 0f));
            Assert.True(Vector3.Distance(new Vector3(0f, 1f, 0f), hingeEdge) < 0.01f, $"hinge edge at {hingeEdge}");
            // The turn follows the engine's rotation sense about the axis.
            var expected = Rotations.AngleAxis(hinge.Angle, Vector3.UnitY);
            // The absolute value is needed because a quaternion and its negative are the same
            // rotation. A dot product above 0.999 means the two agree within about 5°.
            Assert.True(MathF.Abs(Quaternion.Dot(expected, door.Transform.Rotation)) > 0.999f);
        }
    }

    [Fact]
    public void Limits_stop_a_driven_hinge_and_can_be_moved_while_it_runs()
    {
        var (host, hinge, _) = Door(h =>
        {
            h.UseMotor = true;
            h.Motor = new JointMotor(180f, 50f);
            h.UseLimits = true;
            h.Limits = new JointLimits(-10f, 30f);
        });
        using (host)
        {
            // In one second the motor would turn the door by 180°, so an angle of 30 shows the
            // limit holding against it.
            host.StepSeconds(1f);
            Assert.Equal(30f, hinge.Angle, 3f);
            // The motor is still pushing, so widening the limit on the live joint lets the door go
            // on to 60° without a restart.
            hinge.Limits = new JointLimits(-10f, 60f);
            host.StepSeconds(1f);
            Assert.Equal(60f, hinge.Angle, 3f);
            hinge.UseLimits = false;
            // Another half second at 180°/s adds about 90° to the 60, well past the limit it had.
            host.StepSeconds(0.5f);
            Assert.True(hinge.Angle > 100f || hinge.Angle < -100f, $"angle {hinge.Angle}");
        }
    }

    [Fact]
    public void A_spring_pulls_the_hinge_to_its_target_and_without_it_the_hinge_coasts()
    {
        var (host, hinge, door) = Door(h =>
        {
            h.UseSpring = true;
            h.Spring = new JointSpring(20f, 4f, 45f);
        });
        using (host)
        {
            // Long enough for the swing about the 45° target to die down before the angle is read.
            host.StepSeconds(4f);
            Assert.Equal(45f, hinge.Angle, 2f);
            hinge.UseSpring = false;
            // Spun about its centre, the door shares that turn with the hinge: a quarter of it is left, about 14°/s.
            door.AngularVelocity = new Vector3(0f, 1f, 0f);
            // A thin door has inertia mL²/12 about its centre and mL²/3 about its edge, so 1
            // rad/s, or 57.3°/s, becomes a quarter of that on the hinge. The short wait lets the
            // joint share out the spin before the first reading.
            host.StepSeconds(0.2f);
            var coasting = hinge.Velocity;
            host.StepSeconds(0.4f);
            Assert.InRange(coasting, 12f, 16f);
            // Two readings 0.4 s apart must agree: a spring still at work would have slowed the
            // door or turned it back.
            Assert.Equal(coasting, hinge.Velocity, 1f);
        }
    }

    [Fact]
    public void A_ragdoll_skeleton_hangs_from_its_joints_within_the_swing_cone_and_bones_do_not_collide()
    {
        var bones = new List<RigidBody>();
        var journals = new List<PhysicsJournal>();
        using var host = Host.WithScene(_ =>
        {
            RigidBody? parent = null;
            for (var i = 0; i < 3; i++)
            {
                // Capsule bones laid out sideways, each the child of the one before as in a skeleton, overlapping at
                // the joints; gravity swings them down.
                var bone = (parent is null ? new SceneObject("Bone0") : new SceneObject("Bone" + i, parent.Transform)).Add<CapsuleCollider>();
                bone.Direction = CapsuleAxis.X;
                bone.Radius = 0.1f;
                // The capsule reaches 0.3 m to each side of its centre and the centres are 0.5 m
                // apart, so neighbours overlap by 0.1 m.
                bone.Height = 0.6f;
                bone.Transform.Position = new Vector3(0.5f * i, 3f, 0f);
                var body = bone.Object.Add<RigidBody>();
                journals.Add(bone.Object.Add<PhysicsJournal>());
                var joint = bone.Object.Add<RagdollJoint>();
                // For the first bone the parent is null, which ties its joint to the world.
                joint.ConnectedBody = parent;
                joint.Anchor = new Vector3(-0.25f, 0f, 0f);
                joint.Axis = Vector3.UnitX;
                // The root must be free to swing from sideways to hanging, a quarter turn, so its
                // cone is nearly open. The others are held to 30°.
                joint.SwingLimit = i == 0 ? 179f : 30f;
                bones.Add(body);
                parent = body;
            }
        }, frameDelta: 0.02f);
        host.StepSeconds(3f);
        for (var i = 1; i < bones.Count; i++)
        {
            // The parent's point at +0.25 and the child's at -0.25 are the same place in the
            // starting pose, so any distance between them is the joint pulling apart.
            var gap = Vector3.Distance(bones[i - 1].Transform.LocalToWorldPoint(new Vector3(0.25f, 0f, 0f)),
                bones[i].Transform.LocalToWorldPoint(new Vector3(-0.25f, 0f, 0f)));
            Assert.True(gap < 0.02f, $"joint {i} apart by {gap}");
            var a = bones[i - 1].Transform.LocalToWorldDirection(Vector3.UnitX);
            var b = bones[i].Transform.LocalToWorldDirection(Vector3.UnitX);
            // Rounding can take the dot product of two unit vectors just past 1, where Acos gives
            // NaN; the clamp prevents that.
            var bend = MathF.Acos(System.Math.Clamp(Vector3.Dot(a, b), -1f, 1f)) * Rotations.Rad2Deg;
            Assert.True(bend < 33f, $"joint {i} bent {bend}°");
        }
        // The root bone hangs down from its world anchor.
        Assert.True(bones[0].Transform.Position.Y < 2.9f);
        // The capsules overlap from the start, so without the joints keeping them from colliding,
        // contacts would be reported.
        Assert.All(journals, j => Assert.DoesNotContain(j.Lines, l => l.StartsWith("Start:Bone", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_joint_whose_body_leaves_and_returns_is_made_again()
    {
        var (host, hinge, door) = Door(h =>
        {
            h.UseMotor = true;
            h.Motor = new JointMotor(90f, 50f);
        });
        using (host)
        {
            host.Step(5);
            Assert.True(hinge.IsActive);
            door.Object.SetActive(false);
            host.Step();
            Assert.False(hinge.IsActive);
            door.Object.SetActive(true);
            // The hinge keeps its motor settings while the door is inactive; reaching 90°/s again
            // shows that they are applied to the new joint too.
            host.StepSeconds(0.5f);
            Assert.True(hinge.IsActive);
            Assert.Equal(90f, hinge.Velocity, 3f);
        }
    }

    [Fact]
    public void A_joint_without_a_rigid_body_logs_once_and_does_nothing()
    {
        using var host = Host.WithScene(_ => new SceneObject("Loose").Add<HingeJoint>());
        host.Step(3);
        // Single fails on none and on more than one, so a warning repeated in each of the three
        // steps would be caught.
        Assert.Single(host.LogTexts(LogLevel.Warning), t => t.Contains("needs a rigid body", StringComparison.Ordinal));
    }

    [Fact]
    public void Bones_that_turn_from_kinematic_triggers_into_solid_bodies_stay_joined_at_their_anchors()
    {
        // Each bone's origin is its joint and its capsule lies beside it, so its centre of mass moves when it turns solid.
        var bones = new List<RigidBody>();
        using var host = Host.WithScene(_ =>
        {
            RigidBody? parent = null;
            for (var i = 0; i < 3; i++)
            {
                var bone = (parent is null ? new SceneObject("Bone0") : new SceneObject("Bone" + i, parent.Transform)).Add<CapsuleCollider>();
                bone.Direction = CapsuleAxis.X;
                bone.Radius = 0.1f;
                bone.Height = 0.5f;
                // The capsule runs from the bone's origin to 0.5 m along x, where the next bone's
                // origin lies.
                bone.Center = new Vector3(0.25f, 0f, 0f);
                bone.IsTrigger = true;
                bone.Transform.Position = new Vector3(0.5f * i, 3f, 0f);
                var body = bone.Object.Add<RigidBody>();
                body.IsKinematic = true;
                var joint = bone.Object.Add<RagdollJoint>();
                joint.ConnectedBody = parent;
                joint.SwingLimit = 90f;
                bones.Add(body);
                parent = body;
            }
        }, frameDelta: 0.02f);
        // These steps run while the bones are still kinematic triggers, so the switch below meets
        // joints that are already in the simulation.
        host.Step(5);
        foreach (var body in bones)
        {
            body.Colliders[0].IsTrigger = false;
            body.IsKinematic = false;
        }
        host.StepSeconds(2f);
        // The root's origin is its anchor to the world, so it has to stay at y = 3 while the rest
        // swings.
        Assert.True(bones[0].Transform.Position.Y > 2.99f && bones[0].Transform.Position.Y < 3.01f, $"root at {bones[0].Transform.Position}");
        for (var i = 1; i < bones.Count; i++)
        {
            // The far end of one bone and the origin of the next started at the same point. A
            // joint still using the old centre of mass would show up here as a gap.
            var gap = Vector3.Distance(bones[i - 1].Transform.LocalToWorldPoint(new Vector3(0.5f, 0f, 0f)), bones[i].Transform.Position);
            Assert.True(gap < 0.02f, $"joint {i} apart by {gap}");
        }
    }

    [Fact]
    public void Extreme_joint_settings_are_clamped_or_held_and_never_break_the_step()
    {
        RagdollJoint shut = null!;
        HingeJoint reversed = null!;
        using var host = Host.WithScene(_ =>
        {
            // A cone of zero is not something the solver can hold: it becomes the narrowest it can.
            shut = Level.Crate("Shut", new Vector3(0f, 3f, 0f)).Object.Add<RagdollJoint>();
            shut.SwingLimit = 0f;
            // The lowest twist is above the highest, an empty range; the joint must still become
            // active.
            shut.TwistMin = 10f;
            shut.TwistMax = -10f;
            var spun = Level.Crate("Spun", new Vector3(3f, 3f, 0f));
            reversed = spun.Object.Add<HingeJoint>();
            reversed.UseLimits = true;
            // Reversed limits of 20 and -20 have their middle at 0, which is the angle expected at
            // the end.
            reversed.Limits = new JointLimits(20f, -20f);
            reversed.UseMotor = true;
            reversed.Motor = new JointMotor(-90f, -3f);
            // The welded crate has gravity too, so the hinge must also hold while carrying a
            // second body.
            Level.Crate("Welded", new Vector3(6f, 3f, 0f)).Object.Add<FixedJoint>().ConnectedBody = spun;
        }, frameDelta: 0.02f);
        host.Step(50);
        // The setting itself reads back as 1°, so the clamp shows in the property and not just in
        // the solver.
        Assert.Equal(1f, shut.SwingLimit);
        Assert.True(shut.IsActive && reversed.IsActive);
        // Reversed limits hold the hinge at their middle; a negative motor force is none.
        Assert.Equal(0f, reversed.Motor.Force);
        Assert.Equal(0f, reversed.Angle, 1f);
    }
}
