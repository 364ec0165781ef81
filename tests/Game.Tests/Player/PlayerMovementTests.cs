/*
 * Drives the player controller with held and tapped keys in small built worlds and checks speed,
 * falls, stances, jumping, slopes and pushing. Each test sets the scene through PlayerWorld, where
 * build adds geometry, spawn places the player and setUp changes the controller, then steps frames
 * and reads the state. Many expected numbers assume the default step of a sixtieth of a second, so
 * they change with it.
 */
using System.Numerics;
using Vantor.Platform;

namespace Vantor.Game.Tests.Player;

public sealed class PlayerMovementTests
{
    [Fact]
    public void Forward_ramps_up_by_two_a_second_snaps_to_one_and_falls_back_by_two_point_two()
    {
        using var world = new PlayerWorld();
        var p = world.Player;
        world.Hold(KeyCode.W);
        world.Host.Step();
        Assert.Equal(2f / 60f, p.inputY, 4);
        var rising = world.Host.StepUntil(() => p.inputY >= 0.9f);
        world.Host.Step();
        Assert.Equal(1f, p.inputY);
        // 0.9 at 2 a second takes 27 frames. One has already run, which leaves about 26, with a
        // frame either way for rounding.
        Assert.InRange(rising, 25, 27);
        Assert.False(p.walkStarted);

        world.Release(KeyCode.W);
        world.Host.Step();
        // Release starts from exactly 1, so the first frame gives 1 - 0.0367, about 0.963.
        Assert.Equal(1f - 2.2f / 60f, p.inputY, 4);
        world.Host.StepUntil(() => p.inputY <= 0.1f);
        // Once at or below 0.1, the next frame snaps the value to zero instead of letting it creep
        // down.
        world.Host.Step();
        Assert.Equal(0f, p.inputY);
    }

    [Fact]
    public void Forward_and_right_together_move_at_0_7071_of_the_speed_on_each_axis()
    {
        using var world = new PlayerWorld();
        world.Hold(KeyCode.W, KeyCode.D);
        // The input needs about half a second to reach 1, so the speed is steady by the time it is
        // read.
        world.Host.StepSeconds(1.5f);
        var v = world.Player.controller.Velocity;

        // 4 × 0.7071 is about 2.83 on each axis, which together make 4 again, so the diagonal is
        // no faster than straight ahead.
        Assert.Equal(4f * 0.7071f, v.X, 1);
        Assert.Equal(4f * 0.7071f, v.Z, 1);
    }

    /// <summary>
    /// Five metres is harmless standing but costs 25 crouched, so the threshold depends on stance.
    /// Both harmful rows come to 5 points a metre. The 0.08 row stays under the tenth of a metre
    /// needed for a tilt.
    /// </summary>
    public static TheoryData<float, int, float, float, bool> Falls => new()
    {
        // height, stance, least damage, most damage, tilted
        { 10f, PlayerController.Standing, 49.8f, 50.2f, true },
        { 5f, PlayerController.Standing, 0f, 0f, true },
        { 5f, PlayerController.Crouching, 24.8f, 25.2f, true },
        { 0.08f, PlayerController.Standing, 0f, 0f, false },
    };

    [Theory]
    [MemberData(nameof(Falls))]
    public void A_fall_hurts_above_the_stance_threshold_and_tilts_the_view_above_a_tenth(float height, int stance, float least, float most, bool tilted)
    {
        // Crouched, the capsule's bottom sits 1 below the object as it does standing.
        using var world = new PlayerWorld(spawn: PlayerWorld.OnFloor + new Vector3(0f, height, 0f), setUp: p => p.state = stance);
        var p = world.Player;
        var tilt = p.fallEffect!;
        var maxTilt = 0f;
        // The tilt is sampled on the way because it is passing and could be gone again by the time
        // the test reads it.
        world.Host.StepUntil(() =>
        {
            maxTilt = MathF.Max(maxTilt, Rotations.Angle(tilt.LocalRotation, Quaternion.Identity));
            return p.grounded && !p.falling;
        });
        // A tilt that starts on landing needs some frames to build up before the last sample.
        world.Host.Step(12);
        maxTilt = MathF.Max(maxTilt, Rotations.Angle(tilt.LocalRotation, Quaternion.Identity));

        Assert.InRange(100f - world.Health.Health, least, most);
        Assert.Equal(tilted, maxTilt > 2f);
    }

    /// <summary>
    /// Both frame times must give the 50 points of the standing ten-metre row, so coarse steps may
    /// not change the measured height.
    /// </summary>
    [Theory]
    [InlineData(1f / 60f)]
    [InlineData(1f / 8f)]
    public void A_ten_metre_fall_hurts_the_same_at_a_low_frame_rate(float frameTime)
    {
        using var world = new PlayerWorld(spawn: PlayerWorld.OnFloor + new Vector3(0f, 10f, 0f), frameDelta: frameTime);
        world.Host.StepUntil(() => world.Player.grounded && !world.Player.falling);

        Assert.InRange(100f - world.Health.Health, 49.8f, 50.2f);
    }

    /// <summary>
    /// The dry fall costs 50, so a quarter is 12.5. Water 0.2 deep is too shallow to count and
    /// leaves the full 50.
    /// </summary>
    [Theory]
    [InlineData(0.6f, 12.3f, 12.7f)]
    [InlineData(0.2f, 49.8f, 50.2f)]
    public void Ten_metres_into_water_deep_enough_to_wade_costs_a_quarter_and_a_puddle_softens_nothing(float depth, float least, float most)
    {
        // The volume is centred at half its depth, so it reaches from the floor at 0 up to the
        // given depth.
        using var world = new PlayerWorld(
            build: () => PlayerWorld.Volume("Water", new Vector3(0f, depth / 2f, 0f), new Vector3(10f, depth, 10f), Content.Player.SurfaceTags.Water).Object.Add<WaterTrigger>().foamHeight = depth / 2f,
            spawn: PlayerWorld.OnFloor + new Vector3(0f, 10f, 0f));
        world.Host.StepUntil(() => world.Player.grounded && !world.Player.falling);

        Assert.InRange(100f - world.Health.Health, least, most);
    }

    [Theory]
    [InlineData(1.7f, false)]
    [InlineData(2.6f, true)]
    public void Standing_up_needs_more_than_1_6_of_head_room_and_prone_needs_none(float ceiling, bool canStand)
    {
        // The slab is 1 thick and centred half a unit above the given height, which puts its
        // underside exactly there.
        using var world = new PlayerWorld(
            build: () => PlayerWorld.Solid("Ceiling", new Vector3(0f, ceiling + 0.5f, 0f), new Vector3(6f, 1f, 6f)),
            setUp: p => p.state = PlayerController.Crouching);
        var p = world.Player;
        world.Host.Step(5);

        world.Tap(KeyCode.Space);
        Assert.Equal(canStand ? PlayerController.Standing : PlayerController.Crouching, p.state);
        if (canStand) return;
        // The wait outlasts the half-second block on stance keys, so a refusal after it is due to
        // the ceiling and not to the block.
        world.Host.StepSeconds(0.6f);
        // From a crouch, C also asks to stand up, so it must be refused just as Space was.
        world.Tap(KeyCode.C);
        Assert.Equal(PlayerController.Crouching, p.state);
        world.Host.StepSeconds(0.6f);
        world.Tap(KeyCode.Z);
        Assert.Equal(PlayerController.Prone, p.state);
        Assert.Equal(0.6f, p.controller.Height);
    }

    [Fact]
    public void The_stance_keys_are_blocked_for_half_a_second_after_a_change()
    {
        using var world = new PlayerWorld();
        var p = world.Player;
        world.Tap(KeyCode.C);
        Assert.Equal(PlayerController.Crouching, p.state);
        // This tap falls within the block and is dropped, not queued: the player is still
        // crouching when the block has run out.
        world.Tap(KeyCode.C);
        Assert.Equal(PlayerController.Crouching, p.state);
        world.Host.StepSeconds(0.5f);
        world.Tap(KeyCode.C);
        Assert.Equal(PlayerController.Standing, p.state);
    }

    [Fact]
    public void Holding_jump_jumps_once_until_a_grounded_frame_passes_without_the_key()
    {
        using var world = new PlayerWorld();
        var p = world.Player;
        world.Host.Step(10);
        var takeOffs = 0;
        var wasGrounded = true;
        void Count()
        {
            // A take-off is a change from grounded to airborne. The 0.05 margin keeps a brief loss
            // of ground contact from being counted as a jump.
            if (wasGrounded && !p.grounded && world.Position.Y > PlayerWorld.OnFloor.Y + 0.05f) takeOffs++;
            wasGrounded = p.grounded;
        }
        world.Hold(KeyCode.Space);
        // 150 frames are 2.5 seconds, long enough to land and stay grounded with the key still
        // down.
        for (var i = 0; i < 150; i++)
        {
            world.Host.Step();
            Count();
        }
        Assert.Equal(1, takeOffs);

        world.Release(KeyCode.Space);
        // This one grounded frame without the key is what allows the next jump.
        world.Host.Step();
        world.Hold(KeyCode.Space);
        for (var i = 0; i < 30; i++)
        {
            world.Host.Step();
            Count();
        }
        Assert.Equal(2, takeOffs);
    }

    [Fact]
    public void On_ground_steeper_than_the_limit_the_player_slides_down_and_ignores_input()
    {
        // A 60° slope falling away towards −z; the player is pushed up it.
        var slope = Rotations.Euler(-60f, 0f, 0f);
        using var world = new PlayerWorld(
            build: () => PlayerWorld.Solid("Steep", new Vector3(0f, 3f, 0f), new Vector3(4f, 0.5f, 12f), rotation: slope),
            spawn: new Vector3(0f, 6.5f, 1.6f));
        var p = world.Player;
        // The player first settles on the slope, so the start position is not taken in mid-air.
        world.Host.StepSeconds(0.3f);
        // Both keys stay down throughout, so neither walking nor jumping may break the slide.
        world.Hold(KeyCode.W, KeyCode.Space);
        var start = world.Position;
        var slid = 0;
        for (var i = 0; i < 30; i++)
        {
            world.Host.Step();
            // Walking moves at 4, so a grounded move longer than 7.9 can be told apart as sliding.
            if (p.grounded && p.moveDirection.Length() > 7.9f) slid++;
        }

        Assert.True(slid > 0, "the slope never made the player slide");
        Assert.True(world.Position.Y < start.Y - 0.5f, $"still at {world.Position} from {start}");
        Assert.True(world.Position.Z < start.Z, "walked up a slope it should slide down");
    }

    [Fact]
    public void Walking_into_a_loose_crate_pushes_it_but_not_a_kinematic_one()
    {
        // Both are assigned by the build callback, which has to run within the PlayerWorld
        // constructor before they are read.
        RigidBody loose = null!, pinned = null!;
        using var world = new PlayerWorld(build: () =>
        {
            loose = Crate("Loose", new Vector3(0f, 0.5f, 2f), kinematic: false);
            pinned = Crate("Pinned", new Vector3(3f, 0.5f, 2f), kinematic: true);
        });
        world.Hold(KeyCode.W);
        world.Host.StepSeconds(2f);

        Assert.True(loose.Transform.Position.Z > 2.3f, $"the crate stayed at {loose.Transform.Position}");
        Assert.Equal(new Vector3(3f, 0.5f, 2f), pinned.Transform.Position);
    }

    /// <summary>
    /// Makes a unit cube with a body of mass 10; at a height of 0.5 it rests on the floor. It adds
    /// to the scene, so it is called from a build callback.
    /// </summary>
    static RigidBody Crate(string name, Vector3 at, bool kinematic)
    {
        var crate = PlayerWorld.Solid(name, at, Vector3.One);
        var body = crate.Object.Add<RigidBody>();
        body.Mass = 10f;
        body.IsKinematic = kinematic;
        return body;
    }
}
