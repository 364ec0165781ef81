/*
 * Pins the text format that InputScript.Parse turns into a list of timed events: one event per
 * line, as a time in seconds, a command and its arguments. The tests cover a script using nearly
 * every command, the End event that closes each parsed list, and the message for each kind of bad
 * line. Events are compared by value, so a changed default in an unused field would show up as
 * well.
 */
using System.Numerics;

namespace Vantor.Platform.Tests.InputTests;

public class InputScriptTests
{
    [Fact]
    public void A_good_script_parses_into_timed_events()
    {
        // The text mixes line endings, tabs, indentation, blank lines and letter case on purpose,
        // since none of them may alter the result. Typed text keeps its inner space but loses the
        // blanks around it.
        const string text =
            "# opening the door\r\n" +
            "\r\n" +
            "0 down w\r\n" +
            "  0.25\tlook 120 -40 0.5\n" +
            "0.25 mouse -3 4.5\n" +
            "   # a comment after blanks\n" +
            "1 tap Mouse0\n" +
            "1 wheel -2\n" +
            "1.5 point 400 300\n" +
            "2 type  John Smith \n" +
            "2.5 UP W\n";
        var script = InputScript.Parse(text, "door.txt");

        InputEvent[] expected =
        [
            new(0, InputEventKind.Down, KeyCode.W),
            new(0.25, InputEventKind.Look, Vector: new Vector2(120, -40), Duration: 0.5),
            new(0.25, InputEventKind.Mouse, Vector: new Vector2(-3, 4.5f)),
            new(1, InputEventKind.Tap, KeyCode.Mouse0),
            new(1, InputEventKind.Wheel, Notches: -2),
            new(1.5, InputEventKind.Point, Vector: new Vector2(400, 300)),
            new(2, InputEventKind.Type, Text: "John Smith"),
            new(2.5, InputEventKind.Up, KeyCode.W),
            new(2.5, InputEventKind.End),
        ];
        Assert.Equal(expected, script.Events);
        Assert.Equal("door.txt", script.SourceName);
    }

    /// <summary>
    /// Without an explicit end, the End event lands where the last effect stops, not where the last
    /// line starts: a look at 0 lasting 3 seconds outlasts a key press at 1, giving 3. A script
    /// with no events ends at 0, and a written end is not doubled.
    /// </summary>
    [Theory]
    [InlineData("0 look 10 0 3\n1 down W", 3.0)]
    [InlineData("", 0.0)]
    [InlineData("# nothing but a comment", 0.0)]
    [InlineData("0.5 down W\n4 end", 4.0)]
    public void A_script_always_ends_after_everything_has_played(string text, double endTime)
    {
        var events = InputScript.Parse(text, "t").Events;
        Assert.Equal(new InputEvent(endTime, InputEventKind.End), events[^1]);
        Assert.Single(events, e => e.Kind == InputEventKind.End);
    }

    /// <summary>
    /// Times must be finite, non-negative, written with a point and never decreasing, though equal
    /// times are allowed. A # starts a comment only at the start of a line, so "# walk" after a key
    /// counts as extra arguments. Key numbers are refused even when they match a code, as 119 does
    /// for W, and 1e40 is refused because it does not fit a float.
    /// </summary>
    [Theory]
    [InlineData("0 down W\nabc down W", 2, "\"abc\" is not a time")]
    [InlineData("-1 down W", 1, "\"-1\" is not a time")]
    [InlineData("NaN down W", 1, "\"NaN\" is not a time")]
    [InlineData("0,5 down W", 1, "\"0,5\" is not a time")]
    [InlineData("1 down W\n\n0.5 up W", 3, "time 0.5 comes before the previous event's 1")]
    [InlineData("0", 1, "missing command")]
    [InlineData("0 jump", 1, "unknown command \"jump\"")]
    [InlineData("0 down", 1, "expected \"<seconds> down <Key>\"")]
    [InlineData("0 up W S", 1, "expected \"<seconds> up <Key>\"")]
    [InlineData("0 down W # walk", 1, "expected \"<seconds> down <Key>\"")]
    [InlineData("0 tap Foo", 1, "unknown key \"Foo\"")]
    [InlineData("0 down 119", 1, "unknown key \"119\"")]
    [InlineData("0 down None", 1, "None is not a key")]
    [InlineData("0 mouse 1 x", 1, "\"x\" is not a number")]
    [InlineData("0 mouse 1e40 0", 1, "\"1e40\" is not a number")]
    [InlineData("0 point 5", 1, "expected \"<seconds> point <x> <y>\"")]
    [InlineData("0 look 10 0", 1, "expected \"<seconds> look <dx> <dy> <seconds>\"")]
    [InlineData("0 look 10 0 0", 1, "duration of more than 0")]
    [InlineData("0 wheel", 1, "expected \"<seconds> wheel <notches>\"")]
    [InlineData("0 type   ", 1, "type needs the text")]
    [InlineData("0 end now", 1, "end takes nothing")]
    [InlineData("0 end\n# over\n1 down W", 3, "nothing may follow end")]
    public void A_bad_line_is_reported_with_its_number_and_reason(string text, int line, string reason)
    {
        var error = Assert.Throws<FormatException>(() => InputScript.Parse(text, "walk.txt"));
        // Blank and comment lines count towards the number, so it matches what an editor shows.
        Assert.StartsWith($"walk.txt:{line}: ", error.Message, StringComparison.Ordinal);
        Assert.Contains(reason, error.Message, StringComparison.Ordinal);
    }
}
