using System.Numerics;
using Vantor.Platform;

namespace Vantor.Platform.Tests.Math;

/// <summary>Pins the frame: +X right, +Y up, +Z forward; Euler degrees applied Z, then X, then Y.</summary>
public class FrameGoldenTests
{
    const float Sin30 = 0.5f;
    const float Cos30 = 0.8660254f;

    [Theory]
    [InlineData(0, 90, 0, 0, 0, 1, 1, 0, 0)]       // yaw 90: forward turns right
    [InlineData(0, 90, 0, 1, 0, 0, 0, 0, -1)]      // ... and right turns back
    [InlineData(0, -90, 0, 0, 0, 1, -1, 0, 0)]
    [InlineData(90, 0, 0, 0, 0, 1, 0, -1, 0)]      // pitch 90: looking down
    [InlineData(-90, 0, 0, 0, 0, 1, 0, 1, 0)]
    [InlineData(0, 0, 90, 1, 0, 0, 0, 1, 0)]       // roll 90: right turns up
    [InlineData(0, 0, 90, 0, 1, 0, -1, 0, 0)]
    [InlineData(30, 90, 0, 0, 0, 1, Cos30, -Sin30, 0)] // pitch, then yaw
    [InlineData(90, 0, 90, 1, 0, 0, 0, 0, 1)]      // roll before pitch: right → up → forward
    [InlineData(90, 90, 0, 1, 0, 0, 0, 0, -1)]     // pitch before yaw: right stays, then turns back
    public void Euler_turns_axes_as_the_frame_says(float x, float y, float z, float vx, float vy, float vz,
        float ex, float ey, float ez) =>
        MathAssert.Close(new Vector3(ex, ey, ez), Vector3.Transform(new Vector3(vx, vy, vz), Rotations.Euler(x, y, z)));

    [Theory]
    [InlineData(30, 45, 10, 30, 45, 10)]
    [InlineData(-10, -90, 0, 350, 270, 0)]
    [InlineData(0, 360, 0, 0, 0, 0)]
    [InlineData(0, 0, 370, 0, 0, 10)]
    [InlineData(180, 0, 0, 0, 180, 180)]   // upside down reads as half turns of yaw and roll
    [InlineData(90, 30, 20, 90, 10, 0)]    // looking down: roll folds into yaw as yaw − roll
    [InlineData(-90, 30, 20, 270, 50, 0)]  // looking up: as yaw + roll
    [InlineData(90, 0, 0, 90, 0, 0)]
    [InlineData(89.9, 30, 20, 89.9, 30, 20)]    // near the pole, yet still apart
    [InlineData(-89.5, 30, 20, 270.5, 30, 20)]
    public void Euler_reads_back_in_0_to_360_and_round_trips(float x, float y, float z, float ex, float ey, float ez)
    {
        var q = Rotations.Euler(x, y, z);
        var back = Rotations.ToEuler(q);
        MathAssert.SameEuler(new Vector3(ex, ey, ez), back, 2e-3f);
        MathAssert.SameRotation(q, Rotations.Euler(back));
    }

    [Fact]
    public void Euler_read_back_reproduces_any_rotation_including_near_the_poles()
    {
        var random = new GameRandom(7);
        var worst = 0f;
        for (var i = 0; i < 20000; i++)
        {
            var pitch = i % 2 == 0 ? random.Range(-90f, 90f) : NearPole(random, i % 4 == 1 ? 90f : -90f);
            var q = Rotations.Euler(pitch, random.Range(0f, 360f), random.Range(0f, 360f));
            worst = MathF.Max(worst, Rotations.Angle(q, Rotations.Euler(Rotations.ToEuler(q))));
        }
        Assert.True(worst < 0.01f, $"worst round trip {worst}°");
    }

    // Within a degree of a pole, as often at a millionth as at a whole degree: yaw and roll are hardest to
    // separate there.
    static float NearPole(GameRandom random, float pole) =>
        pole + random.Range(-1f, 1f) * MathF.Pow(10f, -random.Range(0f, 6f));

    [Fact]
    public void Euler_read_back_of_a_zero_quaternion_is_zero() =>
        Assert.Equal(Vector3.Zero, Rotations.ToEuler(default));

    [Theory]
    [InlineData(1, 0, 0, 0, 90, 0)]
    [InlineData(-1, 0, 0, 0, 270, 0)]
    [InlineData(0, 0, -1, 0, 180, 0)]
    [InlineData(0, 0, 5, 0, 0, 0)]
    [InlineData(1, 0, 1, 0, 45, 0)]
    [InlineData(0, -1, 1, 45, 0, 0)]     // down and ahead: pitch 45
    [InlineData(0, 1, 1, 315, 0, 0)]
    [InlineData(0, -1, 0, 90, 0, 0)]     // along up: forward still exact, no roll
    [InlineData(0, 1, 0, 270, 0, 0)]
    [InlineData(1, -1000, 0, 89.94, 90, 0)]
    public void LookRotation_points_forward_upright(float fx, float fy, float fz, float pitch, float yaw, float roll)
    {
        var forward = new Vector3(fx, fy, fz);
        var q = Rotations.LookRotation(forward);
        MathAssert.SameEuler(new Vector3(pitch, yaw, roll), Rotations.ToEuler(q), 0.01f);
        MathAssert.Close(Vector3.Normalize(forward), Rotations.Forward(q));
        Assert.Equal(1f, q.Length(), 1e-5f);
    }

    [Fact]
    public void LookRotation_keeps_the_given_up_when_it_can()
    {
        var q = Rotations.LookRotation(Vector3.UnitZ, Vector3.UnitX);
        MathAssert.Close(Vector3.UnitZ, Rotations.Forward(q));
        MathAssert.Close(Vector3.UnitX, Rotations.Up(q));
        MathAssert.Close(-Vector3.UnitY, Rotations.Right(q));
        MathAssert.SameEuler(new Vector3(0, 0, 270), Rotations.ToEuler(q));
    }

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(float.NaN, 0, 1)]
    public void LookRotation_without_a_direction_is_no_rotation(float fx, float fy, float fz) =>
        Assert.Equal(Quaternion.Identity, Rotations.LookRotation(new Vector3(fx, fy, fz), Vector3.UnitY));

    [Theory]
    [InlineData(0, 0, 1, 0, 0, 0)]           // no up
    [InlineData(1, 0, 1, float.NaN, 1, 0)]   // garbage up
    [InlineData(0, 1, 0, 0, 1, 0)]           // along up
    [InlineData(0, 0, 1, 0, 0, -2)]          // along up, pointing back
    [InlineData(1, 2, 3, 2, 4, 6)]
    public void LookRotation_without_a_usable_up_still_looks_forward_by_the_shortest_turn(float fx, float fy, float fz,
        float ux, float uy, float uz)
    {
        var forward = new Vector3(fx, fy, fz);
        var q = Rotations.LookRotation(forward, new Vector3(ux, uy, uz));
        Assert.Equal(1f, q.Length(), 1e-5f);
        MathAssert.Close(Vector3.Normalize(forward), Rotations.Forward(q));
        Assert.Equal(Vectors.Angle(Vector3.UnitZ, forward), Rotations.Angle(Quaternion.Identity, q), 1e-2f);
    }

    [Theory]
    [InlineData(0, 0, 1, 90)]
    [InlineData(0, 1, 0, -120)]
    [InlineData(1, 0, 0, 170)]
    [InlineData(1, 1, 0, -35)]
    public void SignedAngle_agrees_with_AngleAxis_about_the_same_axis(float ax, float ay, float az, float degrees)
    {
        var axis = Vector3.Normalize(new Vector3(ax, ay, az));
        var from = Vectors.Perpendicular(axis);
        var to = Vector3.Transform(from, Rotations.AngleAxis(degrees, axis));
        Assert.Equal(degrees, Vectors.SignedAngle(from, to, axis), 1e-3f);
        Assert.Equal(-degrees, Vectors.SignedAngle(from, to, -axis), 1e-3f);
    }

    [Theory]
    [InlineData(0, 1, 0, 0, 0, 1, 0, 0)]
    [InlineData(40, 1, 2, 3, 40, 1, 2, 3)]
    [InlineData(179, 0, 0, 1, 179, 0, 0, 1)]
    [InlineData(270, 0, 1, 0, 90, 0, -1, 0)]    // the short way: a quarter turn back
    [InlineData(-30, 1, 0, 0, 30, -1, 0, 0)]
    [InlineData(50, 0, 0, 0, 0, 1, 0, 0)]    // no axis: no rotation, reported about +X
    public void ToAngleAxis_reads_the_short_way_round(float degrees, float ax, float ay, float az, float expected,
        float ex, float ey, float ez)
    {
        var q = Rotations.AngleAxis(degrees, new Vector3(ax, ay, az));
        foreach (var sign in new[] { 1f, -1f })
        {
            Rotations.ToAngleAxis(q * sign, out var angle, out var axis);
            Assert.Equal(expected, angle, 1e-3f);
            MathAssert.Close(Vector3.Normalize(new Vector3(ex, ey, ez)), axis);
        }
    }

    [Theory]
    [InlineData(0, 0, 1, 1, 0, 0)]
    [InlineData(0, 0, 2, 0, 0, 2)]      // same direction
    [InlineData(0, 0, 1, 0, 0, -3)]     // opposite: turns about up
    [InlineData(0, 1, 0, 0, -1, 0)]     // opposite along up
    [InlineData(1, 2, 3, -3, 1, 0.5)]
    public void FromToRotation_turns_from_onto_to(float fx, float fy, float fz, float tx, float ty, float tz)
    {
        var from = new Vector3(fx, fy, fz);
        var to = new Vector3(tx, ty, tz);
        var q = Rotations.FromToRotation(from, to);
        MathAssert.Close(Vector3.Normalize(to), Vector3.Normalize(Vector3.Transform(from, q)));
        Assert.Equal(Vectors.Angle(from, to), Rotations.Angle(Quaternion.Identity, q), 1e-2f);
        // Between level directions it turns about up, so up stays put.
        if (from.Y == 0f && to.Y == 0f) MathAssert.Close(Vector3.UnitY, Rotations.Up(q));
    }

    [Fact]
    public void FromToRotation_with_a_zero_vector_is_no_rotation() =>
        Assert.Equal(Quaternion.Identity, Rotations.FromToRotation(Vector3.Zero, Vector3.UnitX));
}
