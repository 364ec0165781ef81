/*
 * Checks rigid bodies by running a small simulated scene and reading the result back. A test
 * builds its scene in the callback given to Host.WithScene, which also fills the captured locals,
 * so these are usable once that call returns. It then applies a force, a velocity or a setting and
 * steps the host in 0.02 s frames. Positions and velocities are compared with hand-worked
 * mechanics within a tolerance. Contact and trigger events are read from a PhysicsJournal on the
 * body, as lines such as "Start:Floor".
 */
using System.Numerics;
using Vantor.Platform.Tests.Math;

namespace Vantor.Platform.Tests.Physics;

using Physics = Vantor.Platform.Physics;

public class BodyTests
{
    [Fact]
    public void A_dropped_box_comes_to_rest_on_the_floor_with_one_contact_start_and_falls_asleep()
    {
        RigidBody crate = null!;
        PhysicsJournal journal = null!;
        using var host = Host.WithScene(_ =>
        {
            Level.Floor();
            crate = Level.Crate("Crate", new Vector3(0f, 2f, 0f));
            journal = crate.Object.Add<PhysicsJournal>();
        }, frameDelta: 0.02f);
        host.StepSeconds(4f);
        // The crate is 1 m high and the floor's top is at y = 0, so at rest its centre is at 0.5.
        Assert.Equal(0.5f, crate.Transform.Position.Y, 0.02f);
        Assert.True(crate.Velocity.Length() < 0.05f);
        Assert.True(crate.IsSleeping);
        // Exactly one start: a crate that bounced or jittered off the floor and touched it again
        // would be counted twice.
        Assert.Equal(1, journal.Count("Start:Floor"));
        // It hit the floor after falling 1.5 m: about sqrt(2 g h) ≈ 5.4 m/s, downwards relative to the floor.
        Assert.InRange(journal.Started[0].RelativeVelocity.Y, -5.8f, -4.8f);
        MathAssert.Close(Vector3.UnitY, journal.Started[0].Normal, 0.05f);
    }

    [Fact]
    public void An_impulse_throws_a_body_and_a_continuous_thrown_body_does_not_pass_through_a_thin_wall()
    {
        RigidBody ball = null!;
        using var host = Host.WithScene(_ =>
        {
            // The wall's near face is at z = 4.975. At 80 m/s the ball covers 1.6 m in a 0.02 s
            // step, 32 times the wall's thickness, so a check of end positions alone could miss
            // the wall.
            Level.Box("Wall", new Vector3(0f, 0f, 5f), new Vector3(4f, 4f, 0.05f));
            ball = Level.Ball("Ball", Vector3.Zero, 0.05f);
            ball.UseGravity = false;
            ball.CollisionMode = CollisionMode.Continuous;
        }, frameDelta: 0.02f);
        ball.AddForce(new Vector3(0f, 0f, 80f), ForceMode.Impulse);
        host.Step();
        Assert.Equal(80f, ball.Velocity.Z, 0.5f);
        // With nothing in its way the ball would be about 40 m out by now, so a position below 5
        // means that the wall stopped it.
        host.StepSeconds(0.5f);
        Assert.True(ball.Transform.Position.Z < 5f, $"ball at {ball.Transform.Position}");
    }

    /// <summary>
    /// With 200 along x on a 2 kg body: Force gives 200 × 0.02 / 2 = 2 m/s, Acceleration leaves out
    /// the mass and gives 4, Impulse leaves out the time and gives 100, and VelocityChange leaves
    /// out both and gives 200.
    /// </summary>
    [Theory]
    [InlineData(ForceMode.Force, 2f)]
    [InlineData(ForceMode.Acceleration, 4f)]
    [InlineData(ForceMode.Impulse, 100f)]
    [InlineData(ForceMode.VelocityChange, 200f)]
    public void Force_modes_change_velocity_by_what_they_say(ForceMode mode, float expected)
    {
        RigidBody body = null!;
        using var host = Host.WithScene(_ =>
        {
            body = Level.Crate("Crate", Vector3.Zero, mass: 2f);
            body.UseGravity = false;
            body.AngularDrag = 0f;
        }, frameDelta: 0.02f);
        // A continuous force acts over one 0.02 s step.
        body.AddForce(new Vector3(200f, 0f, 0f), mode);
        host.Step();
        Assert.Equal(expected, body.Velocity.X, 0.05f);
    }

    [Fact]
    public void A_force_at_an_off_centre_point_spins_the_body_and_frozen_rotation_stops_it()
    {
        RigidBody free = null!, frozen = null!;
        using var host = Host.WithScene(_ =>
        {
            free = Level.Crate("Free", new Vector3(-3f, 0f, 0f));
            frozen = Level.Crate("Frozen", new Vector3(3f, 0f, 0f));
            frozen.FreezeRotation = true;
            free.UseGravity = frozen.UseGravity = false;
        }, frameDelta: 0.02f);
        // Both pushes land 0.5 m to the +x side of the centre and point along z, so each has a
        // turning moment of 0.5 about the vertical axis.
        free.AddForceAt(Vector3.UnitZ, new Vector3(-2.5f, 0f, 0f), ForceMode.Impulse);
        frozen.AddForceAt(Vector3.UnitZ, new Vector3(3.5f, 0f, 0f), ForceMode.Impulse);
        host.Step(5);
        Assert.True(free.AngularVelocity.Length() > 1f);
        Assert.True(frozen.AngularVelocity.Length() < 1e-4f);
        // Freezing rotation takes away the spin only; the push still moves the body along z.
        Assert.True(frozen.Velocity.Z > 0.9f);
    }

    [Fact]
    public void Moving_a_kinematic_body_by_its_transform_carries_it_and_it_pushes_what_it_meets()
    {
        RigidBody pusher = null!, crate = null!;
        using var host = Host.WithScene(_ =>
        {
            Level.Floor();
            pusher = Level.Crate("Pusher", new Vector3(-2f, 0.5f, 0f));
            pusher.IsKinematic = true;
            crate = Level.Crate("Crate", new Vector3(0f, 0.5f, 0f));
        }, frameDelta: 0.02f);
        // 50 moves of 0.04 m carry the pusher 2 m, from x = -2 to 0. The facing sides start 1 m
        // apart, so it meets the crate about halfway and pushes it for the rest.
        for (var i = 0; i < 50; i++)
        {
            pusher.Transform.Position += new Vector3(0.04f, 0f, 0f);
            host.Step();
        }
        // A kinematic body goes where its transform is put: the crate's resistance must not hold
        // it back. Its front face ends at x = 0.5, which puts the crate's centre near 1.
        Assert.Equal(0f, pusher.Transform.Position.X, 1e-3f);
        Assert.True(crate.Transform.Position.X > 0.9f, $"crate at {crate.Transform.Position}");
    }

    [Fact]
    public void A_floating_object_settles_at_the_water_surface()
    {
        RigidBody crate = null!;
        FloatingObject floating = null!;
        using var host = Host.WithScene(_ =>
        {
            crate = Level.Crate("Crate", new Vector3(0f, 2f, 0f));
            floating = crate.Object.Add<FloatingObject>();
            floating.WaterLevel = 0f;
        }, frameDelta: 0.02f);
        host.StepSeconds(8f);
        // Lift twice the weight when fully under: it balances half submerged, centre at the surface.
        Assert.Equal(0f, crate.Transform.Position.Y, 0.05f);
        // Submerged is a fraction: 0.5 is a crate half under water.
        Assert.Equal(0.5f, floating.Submerged, 0.05f);
    }

    [Fact]
    public void Dynamics_off_keeps_bodies_still_while_triggers_still_report()
    {
        RigidBody crate = null!;
        PhysicsJournal journal = null!;
        using var host = Host.WithScene(_ =>
        {
            crate = Level.Crate("Crate", new Vector3(0f, 2f, 0f));
            journal = crate.Object.Add<PhysicsJournal>();
            Level.Trigger("Zone", new Vector3(0f, 2f, 0f), new Vector3(3f, 3f, 3f));
        }, frameDelta: 0.02f);
        Physics.DynamicsEnabled = false;
        // 20 steps are 0.4 s, in which a free fall would drop the crate by nearly 0.8 m.
        host.Step(20);
        Assert.Equal(2f, crate.Transform.Position.Y, 1e-5f);
        // The zone is centred on the crate, so the overlap exists from the start and is reported
        // without any movement.
        Assert.Equal(1, journal.Count("Enter:Zone"));
    }

    [Fact]
    public void Contacts_end_once_when_the_body_leaves_and_ignored_pairs_pass_through_each_other()
    {
        RigidBody crate = null!, ghost = null!;
        PhysicsJournal journal = null!, ghostJournal = null!;
        BoxCollider floor = null!;
        using var host = Host.WithScene(_ =>
        {
            floor = Level.Floor();
            crate = Level.Crate("Crate", new Vector3(0f, 0.5f, 0f));
            journal = crate.Object.Add<PhysicsJournal>();
            // The ghost starts with a 0.1 m gap under it, so it does not touch the floor before
            // the pair is ignored below.
            ghost = Level.Crate("Ghost", new Vector3(3f, 0.6f, 0f));
            ghostJournal = ghost.Object.Add<PhysicsJournal>();
        }, frameDelta: 0.02f);
        Physics.IgnoreCollision(ghost.Colliders[0], floor);
        host.StepSeconds(0.5f);
        Assert.Equal(1, journal.Count("Start:Floor"));
        // At 6 m/s upwards the crate needs about 1.2 s to come down again. The 0.3 s that follow
        // end while it is in the air, so there is one end and no second start.
        crate.Velocity = new Vector3(0f, 6f, 0f);
        host.StepSeconds(0.3f);
        Assert.Equal(1, journal.Count("End:Floor"));
        // After 0.8 s of free fall the ghost is about 3 m below its start, far through the floor.
        Assert.True(ghost.Transform.Position.Y < -0.5f, $"ghost at {ghost.Transform.Position}");
        Assert.DoesNotContain("Start:Floor", ghostJournal.Lines);

        // Passing false takes the pair off the ignored list again, which the getter must show at
        // once.
        Physics.IgnoreCollision(ghost.Colliders[0], floor, false);
        Assert.False(Physics.GetIgnoreCollision(ghost.Colliders[0], floor));
    }
}
