namespace Vantor.Platform.Tests.Animation;

public class CurveTests
{
    [Theory]
    [InlineData(KeyInterpolation.Linear, -1f, 0f)]
    [InlineData(KeyInterpolation.Linear, 0.5f, 5f)]
    [InlineData(KeyInterpolation.Linear, 1f, 10f)]
    [InlineData(KeyInterpolation.Linear, 1.5f, 5f)]
    [InlineData(KeyInterpolation.Linear, 3f, 0f)]
    // Smooth: flat at the ends and at the peak (its neighbours are level), so a quarter in eases: 10 × (3u² − 2u³).
    [InlineData(KeyInterpolation.Smooth, 0.25f, 1.5625f)]
    [InlineData(KeyInterpolation.Smooth, 0.5f, 5f)]
    [InlineData(KeyInterpolation.Smooth, 1f, 10f)]
    [InlineData(KeyInterpolation.Step, 0.99f, 0f)]
    [InlineData(KeyInterpolation.Step, 1f, 10f)]
    public void A_curve_reads_its_keys_and_the_shape_between_them(KeyInterpolation kind, float time, float expected)
    {
        var curve = new Curve([new(0f, 0f, kind), new(1f, 10f, kind), new(2f, 0f, kind)]);
        Assert.Equal(expected, curve.Evaluate(time), 4);
    }

    [Fact]
    public void Smooth_keys_take_their_slope_from_the_neighbours()
    {
        // Keys on a line of slope 1: through the middle key the curve follows the line, while the flat first and
        // last keys make it ease out of the start (below the line) and into the end (above it).
        var curve = new Curve([Key.Smooth(0f, 0f), Key.Smooth(1f, 1f), Key.Smooth(2f, 2f)]);
        Assert.Equal(0.99f, curve.Evaluate(0.99f), 3);
        Assert.Equal(1.01f, curve.Evaluate(1.01f), 3);
        Assert.Equal(0.375f, curve.Evaluate(0.5f), 4);
        Assert.Equal(1.625f, curve.Evaluate(1.5f), 4);
    }

    [Fact]
    public void Keys_are_sorted_by_time_and_garbage_keys_are_refused()
    {
        var curve = new Curve([Key.Linear(1f, 10f), Key.Linear(0f, 0f)]);
        Assert.Equal(5f, curve.Evaluate(0.5f), 4);
        Assert.Equal(1f, curve.EndTime);
        Assert.Throws<ArgumentException>(() => new Curve([Key.Linear(float.NaN, 1f)]));
        Assert.Throws<ArgumentException>(() => new Curve([]));
    }
}
