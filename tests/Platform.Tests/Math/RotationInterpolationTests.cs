/*
 * Checks how Rotations blends between two quaternions, measures the angle between them and turns
 * one towards the other by a limited step. Most cases are plain yaw turns, where the expected
 * result can be worked out in degrees; tilted rotations cover the pacing and the stepwise
 * approach. Results are compared as rotations, so the sign of a quaternion does not matter, except
 * where a test demands exact arrival.
 */
using System.Numerics;
using Vantor.Platform;

namespace Vantor.Platform.Tests.Math;

public class RotationInterpolationTests
{
    /// <summary>
    /// Rows name their blend because attributes cannot hold delegates; this table supplies the
    /// method.
    /// </summary>
    static readonly Dictionary<string, Func<Quaternion, Quaternion, float, Quaternion>> Blends = new()
    {
        [nameof(Rotations.Slerp)] = Rotations.Slerp,
        [nameof(Rotations.SlerpUnclamped)] = Rotations.SlerpUnclamped,
        [nameof(Rotations.Lerp)] = Rotations.Lerp,
    };

    static Quaternion Yaw(float degrees) => Rotations.Euler(0f, degrees, 0f);

    /// <summary>
    /// Yaw 0 to 270 is a turn of -90, so halfway is -45, which is 315. In the extrapolation row
    /// 0.001 degrees times 90000 must come out as 90, so losing the tiny angle to rounding would
    /// show.
    /// </summary>
    [Theory]
    [InlineData(nameof(Rotations.Slerp), 0, 90, 0.5, 45)]
    [InlineData(nameof(Rotations.Slerp), 0, 90, 0.25, 22.5)]
    [InlineData(nameof(Rotations.Slerp), 0, 90, 2, 90)]         // clamped
    [InlineData(nameof(Rotations.Slerp), 0, 90, -1, 0)]
    [InlineData(nameof(Rotations.Slerp), 350, 10, 0.5, 0)]      // across 360, the short way
    [InlineData(nameof(Rotations.Slerp), 0, 270, 0.5, 315)]     // 270 is a quarter turn the other way
    [InlineData(nameof(Rotations.SlerpUnclamped), 0, 90, 2, 180)]
    [InlineData(nameof(Rotations.SlerpUnclamped), 0, 90, -0.5, 315)]
    [InlineData(nameof(Rotations.SlerpUnclamped), 0, 0.001, 90000, 90)] // nearly equal, far extrapolation
    [InlineData(nameof(Rotations.Lerp), 0, 90, 0.5, 45)]        // symmetric, so lerp matches slerp here
    [InlineData(nameof(Rotations.Lerp), 0, 90, 3, 90)]
    [InlineData(nameof(Rotations.Lerp), 350, 10, 0.5, 0)]
    public void Blends_yaw_the_short_way_and_stay_unit(string blend, float fromYaw, float toYaw, float t, float expectedYaw)
    {
        foreach (var sign in new[] { 1f, -1f })
        {
            // -q is the same rotation; it must not send the blend the long way round.
            var q = Blends[blend](Yaw(fromYaw), Yaw(toYaw) * sign, t);
            // Blending components alone shortens a quaternion, so the length is checked apart from
            // the angle.
            Assert.Equal(1f, q.Length(), 1e-5f);
            MathAssert.SameRotation(Yaw(expectedYaw), q, 1e-2f);
        }
    }

    /// <summary>
    /// A quarter of the factor must cover a quarter of the angle. The factor is 0.25 because at 0.5
    /// a normalized lerp agrees with slerp, and the turn is large so that the gap exceeds half a
    /// degree.
    /// </summary>
    [Fact]
    public void Slerp_keeps_an_even_pace_where_lerp_does_not()
    {
        var a = Rotations.Euler(10f, 0f, 0f);
        var b = Rotations.Euler(20f, 160f, 40f);
        var total = Rotations.Angle(a, b);
        Assert.Equal(total * 0.25f, Rotations.Angle(a, Rotations.Slerp(a, b, 0.25f)), 1e-2f);
        Assert.NotEqual(total * 0.25f, Rotations.Angle(a, Rotations.Lerp(a, b, 0.25f)), 0.5f);
    }

    /// <summary>
    /// For 0.01 degrees the dot product of the quaternions is about 1 - 4e-9, which rounds to 1 in
    /// a float; an arccosine of it would give 0 and miss the tolerance.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 0, 90, 0, 90)]
    [InlineData(0, 10, 0, 0, 40, 0, 30)]
    [InlineData(0, 0, 0, 0, 0, 0.01, 0.01)]     // tiny angles keep their digits
    [InlineData(0, 0, 0, 0, 270, 0, 90)]
    [InlineData(0, 0, 0, 180, 0, 0, 180)]
    [InlineData(30, 45, 10, 30, 45, 10, 0)]
    public void Angle_between_rotations_is_the_short_way(float ax, float ay, float az, float bx, float by, float bz,
        float expected)
    {
        var a = Rotations.Euler(ax, ay, az);
        var b = Rotations.Euler(bx, by, bz);
        Assert.Equal(expected, Rotations.Angle(a, b), 2e-3f);
        Assert.Equal(expected, Rotations.Angle(a, -b), 2e-3f);
    }

    /// <summary>
    /// Turning away ends half a turn from the target: with the target at 90 that is 270, however
    /// large the negative step.
    /// </summary>
    [Theory]
    [InlineData(0, 90, 30, 30)]
    [InlineData(0, 90, 90, 90)]
    [InlineData(0, 90, 500, 90)]     // never past the target
    [InlineData(0, 90, 0, 0)]
    [InlineData(0, 90, -45, 315)]    // negative turns away...
    [InlineData(0, 90, -1000, 270)]  // ... until opposite
    [InlineData(0, 0, -10, 0)]       // nothing to turn away from
    public void RotateTowards_turns_at_most_the_step(float fromYaw, float toYaw, float maxDegrees, float expectedYaw) =>
        MathAssert.SameRotation(Yaw(expectedYaw), Rotations.RotateTowards(Yaw(fromYaw), Yaw(toYaw), maxDegrees), 1e-2f);

    [Fact]
    public void RotateTowards_reaches_the_target_exactly_in_steps()
    {
        var from = Rotations.Euler(10f, 20f, 30f);
        var to = Rotations.Euler(-40f, 200f, 5f);
        var steps = 0;
        // Ends only on exact equality, so the last step must return the target itself and not a
        // near value or its negation.
        for (var q = from; q != to; steps++)
        {
            var next = Rotations.RotateTowards(q, to, 7f);
            Assert.True(Rotations.Angle(q, next) <= 7f + 1e-3f);
            q = next;
            // No two rotations are more than 180 degrees apart, so 26 steps of 7 are enough; the
            // limit stops an endless loop.
            Assert.True(steps < 100, "did not arrive");
        }
        // Holds only if each step before the last turns the full 7 degrees.
        Assert.Equal(MathF.Ceiling(Rotations.Angle(from, to) / 7f), steps);
    }
}
