/*
 * Checks the Vectors helpers for stepping, limiting, blending, projecting and turning vectors.
 * Where two- and three-dimensional versions are both tested, they mostly get the same numbers, so
 * that they cannot drift apart. The rows lean on cases where a direction is undefined, such as
 * zero vectors and exact opposites, and on steps that are negative or too long. Expected values
 * come from simple shapes such as the 3-4-5 triangle.
 */
using System.Numerics;
using Vantor.Platform;

namespace Vantor.Platform.Tests.Math;

public class VectorsTests
{
    /// <summary>
    /// The distance is 5, so a step of 2 covers two fifths of (3, 4), which is (1.2, 1.6).
    /// </summary>
    [Theory]
    [InlineData(0, 0, 3, 4, 2, 1.2, 1.6)]
    [InlineData(0, 0, 3, 4, 5, 3, 4)]
    [InlineData(0, 0, 3, 4, 50, 3, 4)]     // never past the target
    [InlineData(1, 1, 1, 1, 2, 1, 1)]      // already there
    [InlineData(0, 0, 3, 4, -5, -3, -4)]   // negative backs away
    public void MoveTowards_steps_at_most_the_distance(float cx, float cy, float tx, float ty, float step,
        float ex, float ey)
    {
        MathAssert.Close(new Vector2(ex, ey), Vectors.MoveTowards(new Vector2(cx, cy), new Vector2(tx, ty), step));
        // The same move laid into X and Z, with a constant Y of 7 that has to stay untouched.
        var moved = Vectors.MoveTowards(new Vector3(cx, 7f, cy), new Vector3(tx, 7f, ty), step);
        MathAssert.Close(new Vector3(ex, 7f, ey), moved);
    }

    /// <summary>
    /// The vector (3, 4) has length 5, so a limit of 2.5 halves it and a limit of 10 or infinity
    /// leaves it alone.
    /// </summary>
    [Theory]
    [InlineData(2.5, 1.5, 2)]
    [InlineData(10, 3, 4)]
    [InlineData(float.PositiveInfinity, 3, 4)]
    [InlineData(0, 0, 0)]
    [InlineData(-1, 0, 0)]          // a limit that is not positive gives zero, not a flipped vector
    [InlineData(float.NaN, 0, 0)]
    public void ClampMagnitude_shortens_only_long_vectors(float max, float ex, float ey)
    {
        MathAssert.Close(new Vector2(ex, ey), Vectors.ClampMagnitude(new Vector2(3f, 4f), max));
        MathAssert.Close(new Vector3(0f, ex, ey), Vectors.ClampMagnitude(new Vector3(0f, 3f, 4f), max));
    }

    /// <summary>
    /// Factors 3 and -2 count as 1 and 0, and the ends must be hit exactly, without tolerance.
    /// </summary>
    [Fact]
    public void Lerp_clamps_its_factor()
    {
        Assert.Equal(new Vector3(2f, 4f, 6f), Vectors.Lerp(Vector3.Zero, new Vector3(2f, 4f, 6f), 3f));
        Assert.Equal(new Vector3(1f, 2f, 3f), Vectors.Lerp(Vector3.Zero, new Vector3(2f, 4f, 6f), 0.5f));
        Assert.Equal(Vector2.One, Vectors.Lerp(Vector2.One, Vector2.Zero, -2f));
    }

    /// <summary>
    /// The normal need not have unit length: (1, 2, 3) on (1, 1, 0) has dot product 3 and squared
    /// length 2, so the part along it is 1.5 times the normal.
    /// </summary>
    [Theory]
    [InlineData(1, 2, 3, 0, 2, 0, 0, 2, 0)]
    [InlineData(1, 2, 3, 1, 1, 0, 1.5, 1.5, 0)]
    [InlineData(1, 2, 3, 0, 0, 0, 0, 0, 0)]    // zero normal: nothing along it
    public void Project_and_ProjectOnPlane_split_a_vector(float vx, float vy, float vz, float nx, float ny, float nz,
        float ex, float ey, float ez)
    {
        var v = new Vector3(vx, vy, vz);
        var n = new Vector3(nx, ny, nz);
        var along = Vectors.Project(v, n);
        var across = Vectors.ProjectOnPlane(v, n);
        MathAssert.Close(new Vector3(ex, ey, ez), along);
        // The two parts must add up to the input. With a zero normal this means that
        // ProjectOnPlane returns the whole vector.
        MathAssert.Close(v, along + across);
        Assert.Equal(0f, Vector3.Dot(across, n), 1e-5f);
    }

    /// <summary>
    /// Lengths do not matter, and a zero vector gives 0 instead of NaN. In the small case the
    /// cosine is about 1 - 5e-9, which is 1 in a float, so an arccosine would return 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1, 1, 0, 0, 90)]
    [InlineData(0, 0, 1, 0, 0, -2, 180)]
    [InlineData(1, 1, 0, 3, 0, 0, 45)]
    [InlineData(1, 1e-4, 0, 1, 0, 0, 0.0057296)]   // tiny angles keep their digits
    [InlineData(0, 0, 0, 1, 0, 0, 0)]
    public void Angle_is_unsigned_degrees(float ax, float ay, float az, float bx, float by, float bz, float expected) =>
        Assert.Equal(expected, Vectors.Angle(new Vector3(ax, ay, az), new Vector3(bx, by, bz)), 1e-5f);

    /// <summary>
    /// Angle and length have separate limits. In the second row the direction arrives at +X while
    /// the length goes only from 2 to 3, not to 5. In the negative row it turns away from +X and
    /// stops at -X.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1, 1, 0, 0, 0.7853982, 0, 0.7071068, 0, 0.7071068)]   // a partial turn
    [InlineData(0, 0, 2, 5, 0, 0, 10, 1, 3, 0, 0)]                          // full turn, length steps by 1
    [InlineData(0, 0, 1, 0, 0, -1, 1.5707964, 0, 1, 0, 0)]                   // opposite: turns about up
    [InlineData(0, 0, 1, 1, 0, 0, -10, 0, -1, 0, 0)]                         // negative: away until opposite the target
    [InlineData(0, 0, 0, 3, 0, 0, 1, 1, 1, 0, 0)]                            // from zero: a straight move
    public void RotateTowards_turns_and_stretches_by_at_most_the_steps(float cx, float cy, float cz, float tx, float ty,
        float tz, float maxRadians, float maxMagnitude, float ex, float ey, float ez) =>
        MathAssert.Close(new Vector3(ex, ey, ez),
            Vectors.RotateTowards(new Vector3(cx, cy, cz), new Vector3(tx, ty, tz), maxRadians, maxMagnitude));

    /// <summary>
    /// Direction and length blend separately: halfway from length 1 to 3 is 2, at 45 degrees, so
    /// each part is 2 * 0.7071 = 1.4142. Exact opposites define no arc of their own; the expected
    /// +X pins a turn about the Y axis.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0, 0, 0, 3, 0.5, 1.4142135, 0, 1.4142135)]   // along the arc, length halfway
    [InlineData(1, 0, 0, 0, 0, 3, 4, 0, 0, 3)]                     // clamped
    [InlineData(0, 0, 1, 0, 0, -1, 0.5, 1, 0, 0)]                  // opposite: over the top of up
    [InlineData(0, 0, 0, 2, 0, 0, 0.5, 1, 0, 0)]                   // zero: a straight lerp
    public void Slerp_follows_the_arc_for_directions(float ax, float ay, float az, float bx, float by, float bz, float t,
        float ex, float ey, float ez) =>
        MathAssert.Close(new Vector3(ex, ey, ez), Vectors.Slerp(new Vector3(ax, ay, az), new Vector3(bx, by, bz), t));
}
