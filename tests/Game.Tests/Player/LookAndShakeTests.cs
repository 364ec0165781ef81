/*
 * Checks the player's view: mouse look, leaning, camera shakes and the tilt on landing. Each test
 * builds its own PlayerWorld, feeds it mouse movement, keys or shakes, steps frames and reads the
 * resulting transforms. Lean and tilt sit on different transforms that both affect the camera,
 * which is why the landing test measures the tilt and the camera's roll separately.
 */
using System.Numerics;
using Quellmark.Camera.Shaker;
using Vantor.Game.Tests.Config;
using Vantor.Platform;

namespace Vantor.Game.Tests.Player;

public sealed class LookAndShakeTests
{
    static MouseLook Look(PlayerWorld world) => world.Player.FindInChildren<MouseLook>()!;

    [Fact]
    public void At_a_field_of_view_of_60_and_sensitivity_15_an_axis_of_0_1_turns_the_view_3_degrees()
    {
        using var world = new PlayerWorld();
        var look = Look(world);
        look.mainCamera!.FieldOfView = 60f;
        // Zoom is off so that it cannot move the field of view away from the 60 set above.
        world.Player.Get<PlayerFunctions>()!.zoomEnabled = false;
        var before = world.Player.Transform.Rotation;

        // 25 pixels × 0.004 is an axis of 0.1.
        world.Host.Input.MoveMouse(25f, 0f);
        world.Host.Step();

        // 0.1 × 15 is 1.5, and at this field of view the turn is twice that. The body rotation is
        // checked as well, since rotationX alone would not show that the angle was applied.
        Assert.Equal(3f, look.rotationX, 3);
        Assert.Equal(3f, Rotations.Angle(before, world.Player.Transform.Rotation), 2);
    }

    /// <summary>
    /// -400 gains a turn and becomes -40, 370 loses one and becomes 10, and both then lie within
    /// the limits. 100 is already inside one turn and is cut to 60.
    /// </summary>
    [Theory]
    [InlineData(-400f, -60f, 60f, -40f)]
    [InlineData(370f, -60f, 60f, 10f)]
    [InlineData(100f, -60f, 60f, 60f)]
    public void ClampAngle_brings_the_angle_inside_one_turn_then_clamps(float angle, float min, float max, float expected) =>
        Assert.Equal(expected, MouseLook.ClampAngle(angle, min, max));

    /// <summary>
    /// A stored 0 leaves the default of 15 in place, while 5 replaces it on both axes.
    /// </summary>
    [Theory]
    [InlineData("0", 15f)]
    [InlineData("5", 5f)]
    public void A_configured_sensitivity_applies_unless_it_is_zero(string stored, float expected)
    {
        using var world = new PlayerWorld();
        ConfigFixture.Land(Quellmark.Configuration.ConfigManager.Serialize("Game", "Sensitivity", stored));
        world.Host.Step();

        Assert.Equal(expected, Look(world).sensitivityX);
        Assert.Equal(expected, Look(world).sensitivityY);
    }

    static Transform LeanedCamera(PlayerWorld world) => world.Player.Get<PlayerFunctions>()!.MainCamera!.Transform;

    [Fact]
    public void Leaning_settles_short_of_full_and_both_keys_nearly_cancel_out()
    {
        using var world = new PlayerWorld();
        var reach = world.Player.Get<PlayerFunctions>()!.LeanPos;

        // Each frame the other side's return runs too, so one key settles near half the offset.
        world.Hold(KeyCode.Q);
        world.Host.StepSeconds(2f);
        Assert.InRange(LeanedCamera(world).LocalPosition.X, -0.55f * reach, -0.45f * reach);

        // Q is still held, so both leans now pull against each other and the camera ends close to
        // the middle, slightly on the Q side.
        world.Hold(KeyCode.E);
        world.Host.StepSeconds(2f);
        Assert.InRange(LeanedCamera(world).LocalPosition.X, -0.1f * reach, 0f);
    }

    [Fact]
    public void A_wall_closer_than_the_lean_back_distance_blocks_that_side()
    {
        // The wall is 0.1 thick around x = 0.5, so its near face is at x = 0.45.
        using var world = new PlayerWorld(build: () => PlayerWorld.Solid("Wall", new Vector3(0.5f, 1.5f, 0f), new Vector3(0.1f, 3f, 4f)));
        world.Hold(KeyCode.E);
        world.Host.StepSeconds(2f);
        Assert.Equal(0f, LeanedCamera(world).LocalPosition.X, 3);
    }

    [Fact]
    public void A_scare_ends_after_about_half_its_fade_times_because_it_advances_twice_a_frame()
    {
        using var world = new PlayerWorld();
        var shaker = world.Player.FindInChildren<CameraShaker>()!;
        var scare = shaker.Shake(CameraShakePresets.Scare);
        var frames = world.Host.StepUntil(() => !shaker.IsShaking());

        // The frame count is turned into seconds at 60 frames a second. A shake advanced once a
        // frame would last about twice as long and miss this range.
        Assert.InRange(frames / 60f, 0.95f, 1.2f);
        Assert.Equal(CameraShakeState.Inactive, scare.CurrentState);
        Assert.False(world.Player.shakeCamera);
    }

    /// <summary>
    /// A fade time of zero and a frame time of zero are both possible divisors, so the two are
    /// tried together.
    /// </summary>
    [Theory]
    [InlineData(1f / 60f)]
    [InlineData(0f)]
    public void A_shake_with_no_fade_out_never_writes_a_non_finite_pose(float frameTime)
    {
        using var world = new PlayerWorld();
        var shaker = world.Player.FindInChildren<CameraShaker>()!;
        shaker.ShakeOnce(3f, 3f, 0f, 0f);
        // The second shake fades in over 0.1 seconds, so at 60 frames a second the 20 frames cover
        // its fade-in as well as its abrupt end.
        shaker.ShakeOnce(3f, 3f, 0.1f, 0f);
        for (var i = 0; i < 20; i++)
        {
            world.Host.Step(frameTime);
            // One NaN or infinite component makes the whole length non-finite, so a single check
            // covers all three axes.
            Assert.True(float.IsFinite(shaker.Transform.LocalPosition.Length()), $"frame {i}: {shaker.Transform.LocalPosition}");
            Assert.True(float.IsFinite(shaker.Transform.LocalEulerAngles.Length()));
        }
    }

    [Fact]
    public void A_second_shaker_of_the_same_name_replaces_the_first_and_removal_keeps_the_newer()
    {
        using var world = new PlayerWorld();
        var first = world.Player.FindInChildren<CameraShaker>()!;
        var name = first.Object.Name;
        var other = new SceneObject(name).Add<CameraShaker>();
        world.Host.Step();
        Assert.Same(other, CameraShaker.GetInstance(name));
        Assert.Same(other, CameraShaker.Instance);

        // The older shaker goes last out of the two lookups' view: its removal must not clear the
        // entry that the newer one has taken over under the same name.
        EngineObject.Destroy(first.Object);
        world.Host.Step();
        Assert.Same(other, CameraShaker.GetInstance(name));

        // With the newer one gone too, nothing is registered, and a lookup gives null and logs a
        // message instead of throwing.
        EngineObject.Destroy(other.Object);
        world.Host.Step();
        Assert.Null(CameraShaker.GetInstance("CameraBob"));
        Assert.Null(CameraShaker.Instance);
        Assert.Contains("CameraShake CameraBob not found!", world.Host.LogTexts(LogLevel.Info));
    }

    // The camera's roll against the horizon, in degrees.
    static float Roll(Transform camera) => MathF.Asin(Math.Clamp(camera.Right.Y, -1f, 1f)) * Rotations.Rad2Deg;

    [Fact]
    public void Landings_in_a_row_do_not_stack_their_tilts_and_the_view_comes_level_within_a_second()
    {
        using var world = new PlayerWorld();
        var tilt = world.Player.fallEffect!;
        var camera = LeanedCamera(world);
        var steepest = 0f;
        // Short drops one after another, as stepping off a crate and back on again gives.
        for (var drop = 0; drop < 4; drop++)
        {
            world.Player.Transform.Position = PlayerWorld.OnFloor + new Vector3(0f, 0.5f, 0f);
            world.Host.StepUntil(() => world.Player.grounded, 120);
            // Ten frames catch the tilt near its height, and the next drop begins before the view
            // has had long to recover.
            for (var f = 0; f < 10; f++)
            {
                world.Host.Step();
                steepest = Math.Max(steepest, Rotations.Angle(Quaternion.Identity, tilt.LocalRotation));
            }
        }
        // The lower bound shows that landings do tilt the view; the upper one catches tilts that
        // add up over the four drops.
        Assert.InRange(steepest, 3f, 7.5f);

        // Leaning out and back works the camera itself, so the roll check covers what a lean
        // leaves behind as well as the landings.
        world.Hold(KeyCode.E);
        world.Host.StepSeconds(1f);
        world.Release(KeyCode.E);
        world.Host.StepSeconds(1f);
        Assert.InRange(Roll(camera), -0.5f, 0.5f);
        Assert.InRange(Rotations.Angle(Quaternion.Identity, tilt.LocalRotation), 0f, 0.5f);
    }
}
