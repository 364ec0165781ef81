/*
 * Checks how TextLayout breaks text into lines and splits lines into coloured runs. Layout
 * supplies a fixed size and measurer, so widths can be counted in letters of 10 units, and Lines
 * joins the runs of a line back into plain text for the wrapping test. An infinite width turns
 * wrapping off where only the runs matter.
 */
namespace Vantor.Platform.Tests.UI;

public class TextLayoutTests
{
    // The headless measurer gives every letter half the size: at 20, ten letters fill 100 units.
    static readonly ITextMeasurer Fixed = new FixedAdvanceTextMeasurer();

    /// <summary>
    /// Text without lines has a LineCount of 0 and gives an empty array, whereas an empty line
    /// between two breaks gives an empty string.
    /// </summary>
    static string[] Lines(string text, float width) =>
        Enumerable.Range(0, Layout(text, width).LineCount)
            .Select(i => string.Concat(Layout(text, width).Line(i).Select(r => r.Text)))
            .ToArray();

    static TextLayout Layout(string text, float width) => TextLayout.Build(text, true, 20f, width, 1f, 1f, Fixed);

    [Theory]
    [InlineData("the quick brown fox", 100f, new[] { "the quick", "brown fox" })]
    [InlineData("the quick brown fox", float.PositiveInfinity, new[] { "the quick brown fox" })]
    [InlineData("abcdefghijklmnop", 100f, new[] { "abcdefghij", "klmnop" })]
    [InlineData("one\n\ntwo", 100f, new[] { "one", "", "two" })]
    [InlineData("  indented", 200f, new[] { "  indented" })]
    [InlineData("", 100f, new string[0])]
    public void Text_breaks_between_words_at_line_ends_and_inside_words_too_long_for_a_line(string text, float width, string[] expected)
    {
        // "the quick" takes 90 of 100 units and " brown" would make it 150, so the line breaks
        // there and the space between is dropped. Leading spaces are kept.
        Assert.Equal(expected, Lines(text, width));
    }

    [Theory]
    [InlineData("<color=red>red</color> plain", new[] { "red|#FF0000FF", " plain|" })]
    [InlineData("<color=#00FF0080>half</color>", new[] { "half|#00FF0080" })]
    [InlineData("a<color=blue>b<color=red>c</color>d</color>e", new[] { "a|", "b|#0000FFFF", "c|#FF0000FF", "d|#0000FFFF", "e|" })]
    [InlineData("<b>bold</b> and <i>it</i>", new[] { "bold and it|" })]
    [InlineData("<blink>x</color>", new[] { "<blink>x</color>|" })]
    [InlineData("<color=nonsense>y", new[] { "<color=nonsense>y|" })]
    public void Colour_tags_split_text_into_coloured_runs_and_anything_else_stays_as_written(string text, string[] expected)
    {
        var layout = Layout(text, float.PositiveInfinity);
        // A run without a colour of its own ends in a bare bar, which tells it apart from a
        // coloured one. After an inner tag closes, the outer colour returns, as "d" shows.
        var runs = layout.Line(0).Select(r => r.Text + "|" + (r.Color is { } c ? c.ToHex() : ""));
        Assert.Equal(expected, runs);
    }

    [Fact]
    public void Runs_sit_end_to_end_and_a_line_is_as_wide_as_its_runs()
    {
        var layout = Layout("ab<color=red>cde</color>f", float.PositiveInfinity);
        var runs = layout.Line(0);
        // Two, three and one letters are 20, 30 and 10 wide, so the runs start at 0, 20 and 50 and
        // end at 60.
        Assert.Equal([0f, 20f, 50f], runs.Select(r => r.X));
        Assert.Equal(60f, layout.LineWidth(0));
        Assert.Equal(25f, layout.LineHeight);
    }
}
