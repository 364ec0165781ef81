/*
 * Compares vectors, angles and rotations within a tolerance and reports both values on failure.
 * Vectors are compared by distance, and angles by their shortest turn. A NaN fails these checks,
 * because its comparison with the tolerance is false.
 */
using System.Numerics;
using Vantor.Platform;

namespace Vantor.Platform.Tests.Math;

static class MathAssert
{
    public static void Close(Vector3 expected, Vector3 actual, float tolerance = 1e-5f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    public static void Close(Vector2 expected, Vector2 actual, float tolerance = 1e-5f) =>
        Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    /// <summary>Equal as angles: 0 and 359.99999 count as neighbours.</summary>
    public static void SameAngle(float expected, float actual, float tolerance = 1e-3f) =>
        Assert.True(MathF.Abs(GameMath.DeltaAngle(expected, actual)) <= tolerance, $"expected {expected}°, got {actual}°");

    /// <summary>
    /// Compares axis by axis, so another set of Euler angles for the same rotation does not pass.
    /// </summary>
    public static void SameEuler(Vector3 expected, Vector3 actual, float tolerance = 1e-3f)
    {
        // The range is checked separately because SameAngle would accept -90 for 270 or 360 for 0.
        foreach (var angle in new[] { actual.X, actual.Y, actual.Z })
            Assert.True(angle is >= 0f and < 360f, $"{angle}° is outside [0, 360)");
        SameAngle(expected.X, actual.X, tolerance);
        SameAngle(expected.Y, actual.Y, tolerance);
        SameAngle(expected.Z, actual.Z, tolerance);
    }

    /// <summary>The same rotation: q and -q agree.</summary>
    public static void SameRotation(Quaternion expected, Quaternion actual, float toleranceDegrees = 1e-3f) =>
        Assert.True(Rotations.Angle(expected, actual) <= toleranceDegrees, $"expected {expected}, got {actual}");
}
