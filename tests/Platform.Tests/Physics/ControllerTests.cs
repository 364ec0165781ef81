/*
 * Checks the character controller by calling Move directly and reading the sides touched, the
 * position and the grounded state. Move takes effect at the call, so many tests never step the
 * host; those that do need rigid bodies to settle or fall, or a frame time. Scenes are built in
 * the Host.WithScene callback, which fills the captured locals. Most walks go through Walk, which
 * adds a small downward motion to every move, and heights are read through Feet. Expected stopping
 * places come from the capsule's 0.5 m radius, its 2 m height and its skin width.
 */
using System.Numerics;
using Vantor.Platform.Tests.Math;

namespace Vantor.Platform.Tests.Physics;

using Physics = Vantor.Platform.Physics;

public class ControllerTests
{
    /// <summary>Small downward motion each move, as player code does while grounded.</summary>
    static readonly Vector3 Settle = new(0f, -0.05f, 0f);

    /// <summary>
    /// Makes the same move many times and joins the sides touched in all of them. A flag in the
    /// result means that side was touched at some point, not that it still is at the end.
    /// </summary>
    static ContactSides Walk(CharacterController c, Vector3 perMove, int moves)
    {
        var sides = ContactSides.None;
        for (var i = 0; i < moves; i++) sides |= c.Move(perMove + Settle);
        return sides;
    }

    /// <summary>
    /// Height of the surface the controller stands on. The transform is at the capsule's base,
    /// which rests one skin width above the ground, so on a floor at y = 0 this gives 0.
    /// </summary>
    static float Feet(CharacterController c) => c.Transform.Position.Y - c.SkinWidth;

    [Fact]
    public void Standing_on_the_floor_is_grounded_and_hovering_in_the_air_is_not()
    {
        CharacterController onFloor = null!, inAir = null!;
        using var host = Host.WithScene(_ =>
        {
            Level.Floor();
            onFloor = Level.Controller(Vector3.Zero, "Grounded");
            inAir = Level.Controller(new Vector3(5f, 3f, 0f), "Airborne");
        });
        Assert.Equal(ContactSides.Below, onFloor.Move(Settle));
        Assert.True(onFloor.IsGrounded);
        Assert.InRange(Feet(onFloor), -1e-3f, 1e-3f);
        Assert.Equal(ContactSides.None, inAir.Move(Settle));
        Assert.False(inAir.IsGrounded);
        // Nothing stops the 0.05 m drop, so the feet go from 3 to about 2.95.
        Assert.InRange(Feet(inAir), 2.94f, 2.96f);
    }

    /// <summary>
    /// Gaps from the start at y = 0.1: 0.1 m to the floor, 0.5 m from the capsule's side to the
    /// wall's face at x = 1, and 0.4 m from its top at 2.1 to the ceiling at 2.5. Each move is long
    /// enough to close one of them.
    /// </summary>
    [Theory]
    [InlineData(0f, -0.2f, 0f, ContactSides.Below)]
    [InlineData(0.5f, 0f, 0f, ContactSides.Sides)]
    [InlineData(0f, 1f, 0f, ContactSides.Above)]
    public void Touched_sides_are_reported(float x, float y, float z, ContactSides expected)
    {
        CharacterController c = null!;
        using var host = Host.WithScene(_ =>
        {
            Level.Box("Wall", new Vector3(1.2f, 2f, 0f), new Vector3(0.4f, 4f, 4f));
            Level.Box("Ceiling", new Vector3(0f, 2.6f, 0f), new Vector3(2f, 0.2f, 2f));
            // Starting just above the floor keeps Below out of the sideways case, which must
            // report Sides alone.
            c = Level.Controller(new Vector3(0f, 0.1f, 0f));
            Level.Floor();
        });
        Assert.Equal(expected, c.Move(new Vector3(x, y, z)));
        Assert.Equal(expected, c.CollisionFlags);
    }

    [Fact]
    public void Moving_at_an_angle_into_a_wall_slides_along_it()
    {
        CharacterController c = null!;
        using var host = Host.WithScene(_ =>
        {
            Level.Floor();
            Level.Box("Wall", new Vector3(0f, 1.5f, 2.1f), new Vector3(20f, 3f, 0.2f));
            c = Level.Controller(Vector3.Zero);
        });
        c.Move(Settle);
        // 0.1 m at 45° is about 0.071 m along each axis, so 60 moves ask for 4.24 m in both x and
        // z.
        var step = Vector3.Normalize(new Vector3(1f, 0f, 1f)) * 0.1f;
        var sides = Walk(c, step, 60);
        var p = c.Transform.Position;
        Assert.True((sides & ContactSides.Sides) != 0);
        // The wall's near face is at z = 2, and the capsule stops its radius and skin width short
        // of it.
        Assert.InRange(p.Z, 2f - 0.5f - c.SkinWidth - 1e-3f, 2f - 0.5f - c.SkinWidth + 1e-3f);
        // Sliding removes the part of the move that goes into the wall and keeps the part along
        // it, so nearly the full 4.24 m is covered in x.
        Assert.InRange(p.X, 60 * step.X - 0.05f, 60 * step.X + 1e-3f);
        Assert.InRange(Feet(c), -1e-3f, 1e-3f);
    }

    [Theory]
    [InlineData(0.25f, true)]
    [InlineData(0.5f, false)]
    public void Steps_lower_than_the_step_offset_are_climbed(float height, bool climbs)
    {
        CharacterController c = null!;
        using var host = Host.WithScene(_ =>
        {
            Level.Floor();
            // The centre is at half the height so that the box stands on the floor at any height.
            // It covers x from 2 to 4.
            Level.Box("Step", new Vector3(3f, height * 0.5f, 0f), new Vector3(2f, height, 4f));
            c = Level.Controller(Vector3.Zero);
        });
        c.Move(Settle);
        Walk(c, new Vector3(0.05f, 0f, 0f), 60);
        var p = c.Transform.Position;
        if (climbs)
        {
            // 60 moves of 0.05 m are 3 m, which ends in the middle of the step's top, with no
            // ground lost in climbing.
            Assert.InRange(Feet(c), height - 1e-3f, height + 1e-3f);
            Assert.InRange(p.X, 2.9f, 3.1f);
        }
        else
        {
            // A step too high acts as a wall with its face at x = 2.
            Assert.InRange(p.X, 2f - 0.5f - c.SkinWidth - 0.01f, 2f - 0.5f);
            Assert.InRange(Feet(c), -1e-3f, 1e-3f);
        }
        Assert.True(c.IsGrounded);
    }

    [Theory]
    [InlineData(30f, true)]
    [InlineData(60f, false)]
    public void Ramps_steeper_than_the_slope_limit_stop_the_controller(float degrees, bool climbs)
    {
        CharacterController c = null!;
        using var host = Host.WithScene(_ =>
        {
            Level.Floor();
            var angle = degrees * Rotations.Deg2Rad;
            var along = new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0f);
            var up = new Vector3(-MathF.Sin(angle), MathF.Cos(angle), 0f);
            // Places the box so that its top face starts at floor level at x = 2: half the 8 m
            // length up the slope, then half the 0.5 m thickness down from the surface.
            var center = new Vector3(2f, 0f, 0f) + along * 4f - up * 0.25f;
            Level.Box("Ramp", center, new Vector3(8f, 0.5f, 4f), Rotations.AngleAxis(degrees, Vector3.UnitZ));
            c = Level.Controller(Vector3.Zero);
        });
        c.Move(Settle);
        Walk(c, new Vector3(0.05f, 0f, 0f), 80);
        // The 4 m walk ends about 2 m past the foot of the ramp, and 2 × tan 30° is a rise of
        // about 1.15 m.
        if (climbs) Assert.InRange(Feet(c), 1f, 2.5f);
        else
        {
            // The capsule's round bottom meets a 60° ramp before its centre reaches the foot:
            // touching both floor and ramp it stands at about x = 1.71. The ranges leave room for
            // a small lift against the slope.
            Assert.InRange(Feet(c), -1e-3f, 0.35f);
            Assert.InRange(c.Transform.Position.X, 1f, 2f);
        }
    }

    [Fact]
    public void Crouching_shrinks_the_capsule_so_it_passes_under_a_beam()
    {
        CharacterController c = null!;
        using var host = Host.WithScene(_ =>
        {
            Level.Floor();
            // The beam spans heights 1.3 to 1.9 and starts at x = 2.5: it blocks a 2 m capsule and
            // leaves 0.3 m above a 1 m one.
            Level.Box("Beam", new Vector3(3f, 1.6f, 0f), new Vector3(1f, 0.6f, 4f));
            c = Level.Controller(Vector3.Zero);
        });
        c.Move(Settle);
        Assert.True((Walk(c, new Vector3(0.05f, 0f, 0f), 40) & ContactSides.Sides) != 0);
        Assert.InRange(c.Transform.Position.X, 1.9f, 2.5f - 0.5f);

        // Height and centre must change together. A 1 m capsule centred at 0.5 keeps its base at
        // the transform; centred at 1 it would hang from 0.5 to 1.5 and still hit the beam.
        c.Height = 1f;
        c.Center = new Vector3(0f, 0.5f, 0f);
        Walk(c, new Vector3(0.05f, 0f, 0f), 60);
        Assert.True(c.Transform.Position.X > 4f);
        Assert.InRange(Feet(c), -1e-3f, 1e-3f);
        // The world's capsule is the crouched one: a ray at standing head height passes over it.
        Assert.False(Physics.Raycast(new Ray(c.Transform.Position + new Vector3(-3f, 1.5f, 0f), Vector3.UnitX), out var hit, 6f, LayerMask.Everything)
                     && hit.Collider == c);
    }

    /// <summary>
    /// The moves are 0.33 m and 2 m long, against a wall 0.05 m thick. At 2 m the capsule could
    /// start on one side and end wholly on the other, so the whole path has to be tested.
    /// </summary>
    [Theory]
    [InlineData(20f, 60f)]
    [InlineData(20f, 10f)]
    public void Fast_moves_do_not_pass_through_a_thin_wall(float speed, float movesPerSecond)
    {
        CharacterController c = null!;
        using var host = Host.WithScene(_ =>
        {
            Level.Floor();
            Level.Box("Thin", new Vector3(3f, 1.5f, 0f), new Vector3(0.05f, 3f, 6f));
            c = Level.Controller(Vector3.Zero);
        });
        c.Move(Settle);
        Walk(c, new Vector3(speed / movesPerSecond, 0f, 0f), 40);
        Assert.InRange(c.Transform.Position.X, 2.975f - 0.5f - c.SkinWidth - 1e-3f, 2.975f - 0.5f);
    }

    [Fact]
    public void Running_across_seams_of_coplanar_floor_boxes_never_catches()
    {
        CharacterController c = null!;
        using var host = Host.WithScene(_ =>
        {
            // Unit boxes side by side with their tops at y = 0, which gives a seam every metre for
            // the 20 m run.
            for (var i = 0; i < 30; i++) Level.Box("Tile" + i, new Vector3(i - 1f, -0.5f, 0f), Vector3.One);
            c = Level.Controller(Vector3.Zero);
        });
        c.Move(Settle);
        var speed = new Vector3(8f / 60f, 0f, 0f);
        for (var i = 0; i < 150; i++)
        {
            var sides = c.Move(speed + Settle);
            // Checked on every move, as one Sides report would mean a catch on the edge of a tile,
            // and a missing Below a lost footing.
            Assert.Equal(ContactSides.Below, sides);
        }
        Assert.InRange(c.Transform.Position.X, 150 * speed.X - 1e-2f, 150 * speed.X + 1e-2f);
        Assert.InRange(Feet(c), -1e-3f, 1e-3f);
    }

    [Fact]
    public void Dynamic_bodies_are_obstacles_reported_to_the_hit_callback_and_not_pushed()
    {
        CharacterController c = null!;
        RigidBody crate = null!;
        PhysicsJournal journal = null!;
        using var host = Host.WithScene(_ =>
        {
            Level.Floor();
            crate = Level.Crate("Crate", new Vector3(2f, 0.5f, 0f));
            c = Level.Controller(Vector3.Zero);
            journal = c.Object.Add<PhysicsJournal>();
        });
        // Lets the crate settle first, so that the position kept as its rest is not changed by its
        // own landing.
        host.Step(30);
        var rest = crate.Transform.Position;
        c.Move(Settle);
        Walk(c, new Vector3(0.05f, 0f, 0f), 40);
        // Gives any push from the walk time to show as movement before the crate is compared with
        // its rest position.
        host.Step(30);
        Assert.InRange(c.Transform.Position.X, 1.5f - 0.5f - c.SkinWidth - 1e-3f, 1f);
        MathAssert.Close(rest, crate.Transform.Position, 1e-3f);
        // The journal holds hits on the floor as well, because each move also presses down, so the
        // crate's hit is picked by name.
        var hit = journal.Hits.First(h => h.Collider.Name == "Crate");
        Assert.Same(crate, hit.Body);
        MathAssert.Close(-Vector3.UnitX, hit.Normal, 1e-2f);
        // The direction is the sideways part of the move, even though each request also goes 0.05
        // m down.
        MathAssert.Close(Vector3.UnitX, hit.MoveDirection, 1e-3f);
        Assert.InRange(hit.Point.X, 1.49f, 1.51f);
    }

    [Fact]
    public void Ignored_collider_is_walked_through_and_restored_afterwards()
    {
        CharacterController c = null!;
        BoxCollider post = null!;
        using var host = Host.WithScene(_ =>
        {
            Level.Floor();
            post = Level.Box("Post", new Vector3(2f, 1f, 0f), new Vector3(0.4f, 2f, 0.4f));
            c = Level.Controller(Vector3.Zero);
        });
        Physics.IgnoreCollision(c, post);
        c.Move(Settle);
        // 80 moves are 4 m, enough to pass the post, which covers x from 1.8 to 2.2.
        Walk(c, new Vector3(0.05f, 0f, 0f), 80);
        Assert.True(c.Transform.Position.X > 3.5f);
        Physics.IgnoreCollision(c, post, false);
        Walk(c, new Vector3(-0.05f, 0f, 0f), 80);
        // The walk back would reach x = 0, but the post is solid again and stops the capsule its
        // radius short of the far face at 2.2.
        Assert.InRange(c.Transform.Position.X, 2.2f + 0.5f, 2.8f);
    }

    [Fact]
    public void A_falling_crate_lands_on_the_controller_and_queries_meet_it()
    {
        CharacterController c = null!;
        RigidBody crate = null!;
        using var host = Host.WithScene(_ =>
        {
            Level.Floor();
            c = Level.Controller(Vector3.Zero);
            crate = Level.Crate("Crate", new Vector3(0f, 4f, 0f), 0.5f);
        });
        host.StepSeconds(2f);
        // The controller is 2 m tall and the crate's edge is 0.5 m, so the crate's centre rests at
        // 2.25. The controller is never moved here: it holds the crate just by being in the world.
        Assert.InRange(crate.Transform.Position.Y, 2f + 0.25f - 0.05f, 2f + 0.25f + 0.1f);
        Assert.True(Physics.Raycast(new Ray(new Vector3(-3f, 1f, 0f), Vector3.UnitX), out var hit, 10f, LayerMask.Everything));
        Assert.Same(c, hit.Collider);
        // The ray starts at x = -3 and meets the capsule's side at x = -0.5, which is 2.5 m away.
        Assert.InRange(hit.Distance, 2.49f, 2.51f);
    }

    [Fact]
    public void Velocity_is_the_distance_moved_over_the_frame_time()
    {
        CharacterController c = null!;
        using var host = Host.WithScene(_ =>
        {
            Level.Floor();
            c = Level.Controller(Vector3.Zero);
        });
        host.Step();
        c.Move(Settle);
        c.Move(new Vector3(0.1f, 0f, 0f));
        // 0.1 m in a frame of 1/60 s is 6 m/s.
        MathAssert.Close(new Vector3(0.1f * 60f, 0f, 0f), c.Velocity, 1e-2f);
    }
}
