using Vantor.Platform;

namespace Vantor.Platform.Tests.Math;

public class PerlinNoiseTests
{
    static IEnumerable<(float X, float Y)> Grid()
    {
        // Steps that are not whole fractions, so samples land everywhere inside cells, on both sides of zero.
        for (var x = -20f; x < 20f; x += 0.0371f)
            for (var y = -20f; y < 20f; y += 0.413f)
                yield return (x, y);
    }

    [Fact]
    public void Stays_in_0_to_1_and_uses_the_range()
    {
        float min = 1f, max = 0f, sum = 0f;
        var count = 0;
        foreach (var (x, y) in Grid())
        {
            var n = GameMath.PerlinNoise(x, y);
            Assert.InRange(n, 0f, 1f);
            min = MathF.Min(min, n);
            max = MathF.Max(max, n);
            sum += n;
            count++;
        }
        Assert.True(min < 0.2f && max > 0.8f, $"range {min}..{max}");
        Assert.Equal(0.5f, sum / count, 0.05f);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(3, -7)]
    [InlineData(-1000, 250)]
    [InlineData(float.NaN, 1)]                 // garbage falls back to the midpoint
    [InlineData(1, float.PositiveInfinity)]
    public void Is_one_half_on_whole_number_points(float x, float y) =>
        Assert.Equal(0.5f, GameMath.PerlinNoise(x, y));

    [Fact]
    public void Is_continuous_across_cells_and_inside_them()
    {
        const float step = 1e-3f;
        foreach (var (x, y) in Grid())
        {
            var n = GameMath.PerlinNoise(x, y);
            // The field's slope stays below 1.5 per unit, so a small step moves it only a little.
            Assert.InRange(MathF.Abs(GameMath.PerlinNoise(x + step, y) - n), 0f, 2f * step);
            Assert.InRange(MathF.Abs(GameMath.PerlinNoise(x, y + step) - n), 0f, 2f * step);
        }
        for (var k = -5; k <= 5; k++)
            for (var y = 0.1f; y < 3f; y += 0.37f)
            {
                var jump = GameMath.PerlinNoise(k + step, y) - GameMath.PerlinNoise(k - step, y);
                Assert.InRange(MathF.Abs(jump), 0f, 4f * step);
            }
    }
}
