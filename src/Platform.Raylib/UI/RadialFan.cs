using System.Numerics;

namespace Vantor.Platform.Raylib;

/// <summary>
/// The points of a radial fill: a fan from a rectangle's centre to its edge, so a pie cut of a picture keeps its
/// corners. Angles are degrees from three o'clock, growing clockwise on screen (y down).
/// </summary>
internal static class RadialFan
{
    // A point at least this often (degrees), plus the rectangle's corners.
    const float StepDegrees = 6f;

    /// <summary>Fills <paramref name="into"/> with the fan's angles from <paramref name="start"/> to <paramref name="end"/>, in order.</summary>
    public static void Angles(List<float> into, float start, float end, Vector2 half)
    {
        into.Clear();
        if (!(end > start)) return;
        var steps = Math.Max(1, (int)MathF.Ceiling((end - start) / StepDegrees));
        for (var i = 0; i <= steps; i++) into.Add(start + (end - start) * i / steps);
        var corner = MathF.Atan2(half.Y, half.X) * Rotations.Rad2Deg;
        for (var turn = -720f; turn <= 720f; turn += 360f)
        {
            foreach (var a in (ReadOnlySpan<float>)[corner, 180f - corner, 180f + corner, 360f - corner])
                if (a + turn > start && a + turn < end) into.Add(a + turn);
        }
        into.Sort();
    }

    /// <summary>Where a ray from the centre at <paramref name="degrees"/> leaves the rectangle of half-size <paramref name="half"/>.</summary>
    public static Vector2 Edge(Vector2 centre, Vector2 half, float degrees)
    {
        var radians = degrees * Rotations.Deg2Rad;
        var d = new Vector2(MathF.Cos(radians), MathF.Sin(radians));
        var acrossX = MathF.Abs(d.X) > 1e-6f ? half.X / MathF.Abs(d.X) : float.MaxValue;
        var acrossY = MathF.Abs(d.Y) > 1e-6f ? half.Y / MathF.Abs(d.Y) : float.MaxValue;
        return centre + d * MathF.Min(acrossX, acrossY);
    }
}
