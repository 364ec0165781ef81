/*
 * Checks the conversion of float colours to raylib's byte colours, and the darker outline derived
 * from a face colour.
 */
using Vantor.Platform.Raylib;

namespace Vantor.Platform.Tests.RaylibTests;

public class RaylibColorsTests
{
    /// <summary>
    /// Halves show the rounding: 0.5 × 255 = 127.5 becomes 128, where cutting off would give 127.
    /// NaN goes to 0, while positive infinity saturates like other values above 1.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(1f, 255)]
    [InlineData(0.5f, 128)]
    [InlineData(1.5f, 255)]          // over-bright saturates instead of wrapping to a dark value
    [InlineData(-0.2f, 0)]
    [InlineData(float.NaN, 0)]
    [InlineData(float.PositiveInfinity, 255)]
    public void Channels_are_clamped_and_rounded_to_bytes(float channel, int expected)
    {
        var c = RaylibColors.ToRaylib(new Color(channel, channel, channel, channel));

        Assert.Equal(expected, c.R);
        Assert.Equal(expected, c.G);
        Assert.Equal(expected, c.B);
        Assert.Equal(expected, c.A);
    }

    [Fact]
    public void Outlines_are_darker_but_keep_the_alpha()
    {
        // No colour channel is zero, because a zero could not get darker and the strict
        // comparisons would fail.
        var face = new Color(0.8f, 0.4f, 0.2f, 0.6f);

        var outline = RaylibColors.Outline(face);
        var solid = RaylibColors.ToRaylib(face);

        Assert.True(outline.R < solid.R && outline.G < solid.G && outline.B < solid.B, $"{outline} is not darker than {solid}");
        Assert.Equal(solid.A, outline.A);
    }
}
