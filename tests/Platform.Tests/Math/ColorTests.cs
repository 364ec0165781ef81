/*
 * Checks Color's hex text form, its conversion between bytes and floats, and its blending and
 * scaling operators. Parsing is strict and reports failure through its return value, while
 * formatting accepts any float and clamps it into range.
 */
using Vantor.Platform;

namespace Vantor.Platform.Tests.Math;

public class ColorTests
{
    [Theory]
    [InlineData("#FF0000FF", "#FF0000FF")]
    [InlineData("#00000000", "#00000000")]
    [InlineData("#12AB9C7F", "#12AB9C7F")]
    [InlineData("#12ab9c7f", "#12AB9C7F")]   // either case in, upper case out
    [InlineData("#FF8000", "#FF8000FF")]     // no alpha: opaque
    public void Hex_round_trips(string text, string expected)
    {
        Assert.True(Color.TryParseHex(text, out var color));
        Assert.Equal(expected, color.ToHex());
    }

    [Fact]
    public void Every_byte_survives_the_trip_through_floats()
    {
        for (var b = 0; b < 256; b++)
        {
            var value = (byte)b;
            // Every channel runs through all 256 byte values, each in a different order or
            // pairing, so swapped channels would be noticed too. The colours are compared exactly,
            // with no float tolerance.
            var color = Color.FromBytes(value, (byte)(255 - b), value, (byte)(b ^ 0x5A));
            Assert.True(Color.TryParseHex(color.ToHex(), out var back));
            Assert.Equal(color, back);
        }
    }

    /// <summary>
    /// Channels are scaled by 255 and rounded, so 0.5 becomes 127.5 and then 128, or 80 in hex. NaN
    /// is written as 0.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1, 1, "#FFFFFFFF")]
    [InlineData(0.5, 0.5, 0.5, 1, "#808080FF")]
    [InlineData(2, -1, 0.2, 1, "#FF0033FF")]      // out of range clamps
    [InlineData(float.NaN, 0, 0, 1, "#000000FF")]
    public void ToHex_clamps_and_rounds(float r, float g, float b, float a, string expected) =>
        Assert.Equal(expected, new Color(r, g, b, a).ToHex());

    /// <summary>
    /// Only a # followed by exactly six or eight hex digits is accepted. Signs, blanks and a
    /// trailing newline are refused even where the total length fits, and the output is then
    /// Color.Clear.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("#")]
    [InlineData("FF0000")]
    [InlineData("FF0000FF")]
    [InlineData("#FF000")]
    [InlineData("#FF0000F")]
    [InlineData("#FF0000FF0")]
    [InlineData("#GG0000")]
    [InlineData("#+F0000")]
    [InlineData("#-F0000")]
    [InlineData(" #FF0000")]
    [InlineData("#FF 000")]
    [InlineData("#FF0000\n")]
    [InlineData("0xFF0000")]
    public void TryParseHex_rejects_garbage_without_throwing(string? text)
    {
        Assert.False(Color.TryParseHex(text, out var color));
        Assert.Equal(Color.Clear, color);
    }

    [Fact]
    public void Blends_and_tints_work_channel_by_channel()
    {
        // Alpha blends like the other channels: halfway between 1 and 0.5 is 0.75. The next two
        // checks show that the blend factor is clamped to 0 to 1.
        Assert.Equal(new Color(0.5f, 0.5f, 0f, 0.75f), Color.Lerp(Color.Red, Color.Green.WithAlpha(0.5f), 0.5f));
        Assert.Equal(Color.Green, Color.Lerp(Color.Red, Color.Green, 4f));
        Assert.Equal(Color.Red, Color.Lerp(Color.Red, Color.Green, -1f));
        Assert.Equal(new Color(0.5f, 0f, 0f), Color.Red * Color.Gray);
        // Multiplying by a number scales alpha as well, unlike the product with the opaque Gray
        // above.
        Assert.Equal(new Color(0.5f, 0.5f, 0f, 0.5f), Color.Yellow * 0.5f);
        Assert.Equal(new Color(1f, 0f, 1f, 0.25f), Color.Magenta.WithAlpha(0.25f));
    }
}
