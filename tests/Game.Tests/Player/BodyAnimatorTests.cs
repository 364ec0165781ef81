/*
 * Drives the player with keys and mouse and checks how BodyAnimator reacts: the angle the body
 * turns to, the animator flags it sets, and whether its meshes are drawn. Most tests use the small
 * PlayerWorld; turning on the spot needs the whole Sandbox. Flags keep their value between frames,
 * so several tests first bring the body into a known state and then look at a single change.
 */
using Vantor.Game.Tests.Core;
using Vantor.Platform;

namespace Vantor.Game.Tests.Player;

public sealed class BodyAnimatorTests
{
    static BodyAnimator Body(PlayerWorld world) => world.Player.FindInChildren<BodyAnimator>()!;

    static bool Flag(PlayerWorld world, string name) => Body(world).anim!.GetBool(name);

    /// <summary>
    /// Walking backwards mirrors the angle: S with D gives -35, the same as W with A. With A and D
    /// both held, A wins. Sideways keys alone turn the body by 60.
    /// </summary>
    [Theory]
    [InlineData(new[] { KeyCode.W, KeyCode.A }, -35f)]
    [InlineData(new[] { KeyCode.W, KeyCode.A, KeyCode.D }, -35f)]
    [InlineData(new[] { KeyCode.S, KeyCode.D }, -35f)]
    [InlineData(new[] { KeyCode.D }, 60f)]
    [InlineData(new[] { KeyCode.A }, -60f)]
    public void The_body_turns_towards_the_walking_direction(KeyCode[] keys, float angle)
    {
        using var world = new PlayerWorld();
        world.Hold(keys);
        world.Host.StepSeconds(2f);

        Assert.Equal(angle, Body(world).TurnTarget());
        // Compared in whole degrees, so the body has to have all but reached its target after two
        // seconds.
        Assert.Equal(angle, Body(world).localEuler.Y, 0);
    }

    /// <summary>
    /// W or S without a sideways key sets its own flag and leaves the other, so going from W to S
    /// ends with both true. A sideways key makes both flags definite: S to W and D clears
    /// MoveBackward, and D alone counts as forward. No keys clears both.
    /// </summary>
    public static TheoryData<KeyCode[], KeyCode[], bool, bool> Keys => new()
    {
        // walking with, then one frame with: MoveForward, MoveBackward
        { [KeyCode.S], [KeyCode.S, KeyCode.W], true, true },
        { [KeyCode.W], [KeyCode.S], true, true },
        { [KeyCode.S], [KeyCode.W, KeyCode.D], true, false },
        { [KeyCode.W], [KeyCode.S, KeyCode.A], false, true },
        { [KeyCode.S], [KeyCode.D], true, false },
        { [KeyCode.W], [], false, false },
    };

    [Theory]
    [MemberData(nameof(Keys))]
    public void Move_flags_follow_the_keys_and_leave_some_cells_as_they_were(KeyCode[] before, KeyCode[] now, bool forward, bool backward)
    {
        using var world = new PlayerWorld();
        world.Hold(before);
        world.Host.StepSeconds(1f);
        // Makes sure the starting flags are as the row assumes, or a flag that was left alone
        // could not be told from one that was set.
        Assert.Equal(before.Contains(KeyCode.W), Flag(world, "MoveForward"));
        Assert.Equal(before.Contains(KeyCode.S), Flag(world, "MoveBackward"));
        // No frame runs between releasing and holding, so the body never sees a moment without
        // keys, which would clear the flags.
        world.Host.Input.ReleaseAll();
        world.Hold(now);
        world.Host.Step();

        Assert.Equal(forward, Flag(world, "MoveForward"));
        Assert.Equal(backward, Flag(world, "MoveBackward"));
    }

    [Fact]
    public void Between_0_1_and_0_2_nothing_changes_and_at_rest_the_flags_clear_and_idle_sets()
    {
        // Prone, the axis ramps up slowly enough to spend frames inside the band with the key already held.
        using var world = new PlayerWorld();
        var body = Body(world);
        world.Tap(KeyCode.Z);
        world.Host.StepSeconds(1f);
        Assert.True(body.blockWalk);
        Assert.True(Flag(world, "Idle"));

        world.Hold(KeyCode.W);
        var inBand = 0;
        // Hold the state of the last frame outside the band. They start as null, so the test fails
        // if the very first frame is already inside.
        bool? forwardBefore = null, blockBefore = null;
        for (var i = 0; i < 30; i++)
        {
            world.Host.Step();
            if (world.Player.velMagnitude is not (> 0.1f and < 0.2f))
            {
                forwardBefore = Flag(world, "MoveForward");
                blockBefore = body.blockWalk;
                continue;
            }
            inBand++;
            Assert.Equal(forwardBefore, Flag(world, "MoveForward"));
            Assert.Equal(blockBefore, body.blockWalk);
        }
        // Without this the test would pass even if no frame had landed in the band and nothing had
        // been compared.
        Assert.True(inBand > 0);
        Assert.True(Flag(world, "MoveForward"));
        Assert.False(body.blockWalk);

        world.Release(KeyCode.W);
        world.Host.StepUntil(() => world.Player.velMagnitude <= 0.1f);
        world.Host.Step();
        Assert.False(Flag(world, "MoveForward"));
        Assert.False(Flag(world, "Run"));
        Assert.True(Flag(world, "Idle"));
        Assert.True(body.blockWalk);
    }

    [Theory]
    [InlineData(50f, 0.2f, true)]
    [InlineData(12.5f, 0.05f, true)]
    [InlineData(0f, 0f, false)]
    public void Turning_on_the_spot_follows_the_look_axis_outside_its_dead_band(float pixels, float axis, bool turningRight)
    {
        // The look component's state comes from the game manager, so this runs in the Sandbox.
        using var level = new HudLevel();
        var body = HudLevel.Manager.Player.FindInChildren<BodyAnimator>()!;
        level.Host.Step(3);
        // Starts each row with TurningRight already set, so the row with no movement shows that
        // the flag is cleared. The axis is 0.004 per pixel: 50 gives 0.2 and 12.5 gives 0.05.
        level.Host.Input.MoveMouse(50f, 0f);
        level.Host.Step();
        Assert.True(body.anim!.GetBool("TurningRight"));

        level.Host.Input.MoveMouse(pixels, 0f);
        level.Host.Step();
        Assert.Equal(axis, body.mouseRotation, 3);
        Assert.Equal(turningRight, body.anim.GetBool("TurningRight"));
        Assert.False(body.anim.GetBool("TurningLeft"));
    }

    [Fact]
    public void Prone_hides_the_body_once_it_has_settled_and_standing_shows_it_again()
    {
        using var world = new PlayerWorld();
        // The renderers are collected once, so the same ones are checked standing, prone and
        // standing again.
        var meshes = world.Player.FindAllInChildren<SkinnedMeshRenderer>(true);
        Assert.All(meshes, m => Assert.True(m.Enabled));

        world.Tap(KeyCode.Z);
        world.Host.StepSeconds(2f);
        Assert.All(meshes, m => Assert.False(m.Enabled));

        world.Tap(KeyCode.Z);
        world.Host.StepSeconds(0.5f);
        Assert.All(meshes, m => Assert.True(m.Enabled));
    }
}
