/*
 * Checks the spring smoothing helpers for floats, angles and vectors by stepping them frame by
 * frame. A helper returns the new position and updates the velocity through a ref argument, so the
 * same velocity variable must be passed on from frame to frame. Run drives the float spring until
 * it settles and checks it on the way; the other tests have loops of their own. They cover
 * overshoot, speed limits, frames without time and agreement between the versions.
 */
using System.Numerics;
using Vantor.Platform;

namespace Vantor.Platform.Tests.Math;

public class SmoothDampTests
{
    /// <summary>Runs the float spring, checks every step, and returns the frame it settled on.</summary>
    static int Run(float start, float target, float startVelocity, float smoothTime, float deltaTime)
    {
        var current = start;
        var velocity = startVelocity;
        // The side of the start from which the target is approached. Start and target must differ,
        // or the overshoot check below would reject a value resting on the target.
        var side = MathF.Sign(target - start);
        for (var frame = 1; frame <= 10000; frame++)
        {
            current = GameMath.SmoothDamp(current, target, ref velocity, smoothTime, deltaTime);
            // Must come before the next check, because MathF.Sign throws on NaN.
            Assert.True(float.IsFinite(current) && float.IsFinite(velocity));
            // Landing exactly on the target gives sign 0 and is allowed; only the opposite sign
            // counts as passing it.
            Assert.True(MathF.Sign(target - current) != -side, $"passed the target at frame {frame}: {current}");
            if (MathF.Abs(target - current) < 1e-3f) return frame;
        }
        throw new Xunit.Sdk.XunitException($"did not settle: {current}");
    }

    /// <summary>
    /// The time limit follows the slower of spring and frame: a smooth time of 0.3 at 60 frames a
    /// second allows 10 * 0.3 + 1 = 4 seconds, or 240 frames.
    /// </summary>
    [Theory]
    [InlineData(0, 10, 0, 0.3, 1 / 60f)]
    [InlineData(10, 0, 0, 0.3, 1 / 60f)]
    [InlineData(0, 10, 0, 0.01, 1)]         // a frame far longer than the smooth time
    [InlineData(0, 10, 0, 1, 0.5)]
    [InlineData(-5, 5, 0, 0.05, 0.1)]
    [InlineData(0, 1, 100, 0.3, 0.1)]       // rushing in: the raw spring would swing past
    [InlineData(0, 10, -20, 0.3, 1 / 60f)]  // moving away at first
    [InlineData(0, 10, 0, 0, 1 / 60f)]      // no smooth time: a snap, not a division by zero
    public void Float_spring_settles_without_passing_the_target(float start, float target, float velocity,
        float smoothTime, float deltaTime)
    {
        var frames = Run(start, target, velocity, smoothTime, deltaTime);
        // Critically damped: settles in a handful of smooth times, not drifting for ever.
        Assert.InRange(frames * deltaTime, 0f, 10f * MathF.Max(smoothTime, deltaTime) + 1f);
    }

    /// <summary>
    /// Along a fixed unit direction a vector spring reduces to the float spring times that
    /// direction. A version that smoothed or limited its axes differently would leave the line or
    /// fall out of step.
    /// </summary>
    [Fact]
    public void Vector_springs_follow_the_same_path_as_the_float_one()
    {
        var direction = Vector3.Normalize(new Vector3(1f, 2f, -2f));
        var flat = Vector2.Normalize(new Vector2(3f, -4f));
        float scalar = 0f, scalarVelocity = 0f;
        Vector3 vector = Vector3.Zero, vectorVelocity = Vector3.Zero;
        Vector2 plane = Vector2.Zero, planeVelocity = Vector2.Zero;
        for (var frame = 0; frame < 60; frame++)
        {
            scalar = GameMath.SmoothDamp(scalar, 10f, ref scalarVelocity, 0.2f, 1f / 30f);
            vector = Vectors.SmoothDamp(vector, direction * 10f, ref vectorVelocity, 0.2f, 1f / 30f);
            plane = Vectors.SmoothDamp(plane, flat * 10f, ref planeVelocity, 0.2f, 1f / 30f);
            MathAssert.Close(direction * scalar, vector, 1e-4f);
            MathAssert.Close(flat * scalar, plane, 1e-4f);
        }
        // 60 frames of 1/30 are 2 seconds, ten smooth times, which is ample to settle.
        Assert.Equal(10f, scalar, 1e-3f);
    }

    [Fact]
    public void Max_speed_caps_the_pace_and_still_arrives()
    {
        float current = 0f, velocity = 0f;
        const float dt = 1f / 60f;
        // 100 units at a speed of 10 take at least 10 seconds; 20 leave room for speeding up and
        // easing in.
        for (var frame = 0; frame < 60 * 20; frame++)
        {
            var next = GameMath.SmoothDamp(current, 100f, ref velocity, 0.5f, dt, maxSpeed: 10f);
            // Measured from the positions and not from the velocity argument, with 0.1% to spare
            // for rounding.
            Assert.True((next - current) / dt <= 10f * 1.001f, $"speed {(next - current) / dt}");
            current = next;
        }
        Assert.Equal(100f, current, 1e-2f);
    }

    /// <summary>
    /// The velocity must survive too, so that a paused frame does not lose the motion.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    [InlineData(float.NaN)]
    public void No_time_passing_moves_nothing(float deltaTime)
    {
        var velocity = 3f;
        Assert.Equal(4f, GameMath.SmoothDamp(4f, 10f, ref velocity, 0.3f, deltaTime));
        Assert.Equal(3f, velocity);
    }

    [Theory]
    [InlineData(350, 10)]
    [InlineData(10, 350)]
    [InlineData(-170, 170)]
    public void Angle_spring_goes_the_short_way_round(float start, float target)
    {
        var current = start;
        var velocity = 0f;
        // Signed, so dividing by it gives progress from 0 to 1 in either direction: -170 to 170 is
        // a turn of -20.
        var turn = GameMath.DeltaAngle(start, target);
        for (var frame = 0; frame < 120; frame++)
        {
            // The value must run on past 360 without wrapping. From 350 to 10 it climbs towards
            // 370; a jump to 10 would read as progress (10 - 350) / 20 = -17.
            current = GameMath.SmoothDampAngle(current, target, ref velocity, 0.2f, 1f / 60f);
            // Progress along the short way stays between none and all of it.
            Assert.InRange((current - start) / turn, -1e-4f, 1f + 1e-4f);
        }
        // Compared as angles because the spring may rest at 370 for a target of 10.
        MathAssert.SameAngle(target, current, 1e-2f);
    }
}
