/*
 * Checks the angles RadialFan picks for a sweep around a rectangle, and the edge points it gives
 * for them. Angles fills a list that the caller passes in, and Edge turns each angle into a point
 * on the outline.
 */
using System.Numerics;
using Vantor.Platform.Raylib;

namespace Vantor.Platform.Tests.Raylib;

public class RadialFanTests
{
    /// <summary>
    /// Half extents, so the rectangle is 200 by 20. Its corners lie only about 5.7° off the long
    /// axis, where evenly spaced angles would easily miss them.
    /// </summary>
    static readonly Vector2 Half = new(100f, 10f);

    [Theory]
    [InlineData(-90f, 270f)]
    [InlineData(-90f, 0f)]
    [InlineData(-270f, -90f)]
    public void A_fan_stays_on_the_rectangle_s_edge_and_turns_at_its_corners(float start, float end)
    {
        var angles = new List<float>();
        RadialFan.Angles(angles, start, end, Half);

        Assert.Equal(start, angles[0]);
        Assert.Equal(end, angles[^1]);
        Assert.Equal(angles.Order(), angles);
        foreach (var a in angles)
        {
            var p = RadialFan.Edge(Vector2.Zero, Half, a);
            Assert.True(MathF.Abs(MathF.Abs(p.X) - Half.X) < 1e-3f || MathF.Abs(MathF.Abs(p.Y) - Half.Y) < 1e-3f, $"{a}° lies on no edge: {p}");
        }
        // Every corner inside the sweep is a point of the fan, so the cut never shaves a corner off.
        var corners = angles.Select(a => RadialFan.Edge(Vector2.Zero, Half, a))
            .Count(p => MathF.Abs(MathF.Abs(p.X) - Half.X) < 1e-3f && MathF.Abs(MathF.Abs(p.Y) - Half.Y) < 1e-3f);
        // A full turn passes four corners, a quarter turn between two axes passes one, and the
        // remaining half turn passes two.
        var expected = (end - start) switch { 360f => 4, 90f => 1, _ => 2 };
        Assert.Equal(expected, corners);
    }

    [Fact]
    public void An_empty_sweep_has_no_points()
    {
        // Starts with a stale entry, so the test also shows that Angles clears the list.
        var angles = new List<float> { 1f };
        RadialFan.Angles(angles, -90f, -90f, Half);
        Assert.Empty(angles);
    }
}
