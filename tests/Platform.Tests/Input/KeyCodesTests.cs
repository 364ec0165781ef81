/*
 * Pins the key names and numbers that KeyCodes exposes, and how it parses and displays them. The
 * Frozen table is the expected value for the full listing and for reading each stored name back.
 * The remaining tests cover case-insensitive parsing, refused names, undefined codes and the
 * separate display names.
 */
namespace Vantor.Platform.Tests.InputTests;

public class KeyCodesTests
{
    // Settings files store these names; changing any name or number breaks players' saved bindings.
    static readonly (string Name, int Code)[] Frozen =
    [
        ("None", 0), ("Backspace", 8), ("Tab", 9), ("Return", 13), ("Escape", 27), ("Space", 32), ("Quote", 39),
        ("Comma", 44), ("Minus", 45), ("Period", 46), ("Slash", 47), ("Alpha0", 48), ("Alpha1", 49), ("Alpha2", 50),
        ("Alpha3", 51), ("Alpha4", 52), ("Alpha5", 53), ("Alpha6", 54), ("Alpha7", 55), ("Alpha8", 56),
        ("Alpha9", 57), ("Semicolon", 59), ("Equals", 61), ("LeftBracket", 91), ("Backslash", 92),
        ("RightBracket", 93), ("BackQuote", 96), ("A", 97), ("B", 98), ("C", 99), ("D", 100), ("E", 101), ("F", 102),
        ("G", 103), ("H", 104), ("I", 105), ("J", 106), ("K", 107), ("L", 108), ("M", 109), ("N", 110), ("O", 111),
        ("P", 112), ("Q", 113), ("R", 114), ("S", 115), ("T", 116), ("U", 117), ("V", 118), ("W", 119), ("X", 120),
        ("Y", 121), ("Z", 122), ("Delete", 127), ("Keypad0", 256), ("Keypad1", 257), ("Keypad2", 258),
        ("Keypad3", 259), ("Keypad4", 260), ("Keypad5", 261), ("Keypad6", 262), ("Keypad7", 263), ("Keypad8", 264),
        ("Keypad9", 265), ("UpArrow", 273), ("DownArrow", 274), ("RightArrow", 275), ("LeftArrow", 276),
        ("Insert", 277), ("Home", 278), ("End", 279), ("PageUp", 280), ("PageDown", 281), ("F1", 282), ("F2", 283),
        ("F3", 284), ("F4", 285), ("F5", 286), ("F6", 287), ("F7", 288), ("F8", 289), ("F9", 290), ("F10", 291),
        ("F11", 292), ("F12", 293), ("F13", 294), ("F14", 295), ("F15", 296), ("CapsLock", 301), ("RightShift", 303),
        ("LeftShift", 304), ("RightControl", 305), ("LeftControl", 306), ("RightAlt", 307), ("LeftAlt", 308),
        ("Mouse0", 323), ("Mouse1", 324), ("Mouse2", 325), ("Mouse3", 326), ("Mouse4", 327), ("Mouse5", 328),
        ("Mouse6", 329),
    ];

    [Fact]
    public void The_name_and_number_table_is_frozen_in_numbering_order()
    {
        // KeyCodes.All is compared element by element, so a key that is added, removed, moved,
        // renamed or renumbered fails here until the table matches.
        var actual = KeyCodes.All.Select(code => (KeyCodes.Name(code), (int)code)).ToArray();
        Assert.Equal(Frozen, actual);
    }

    [Fact]
    public void Every_stored_name_reads_back_to_its_code()
    {
        foreach (var (name, code) in Frozen)
        {
            // The table includes None, so parsing "None" must return true with code 0; only the
            // return value tells it from a refused name.
            Assert.True(KeyCodes.TryParse(name, out var parsed), name);
            Assert.Equal(code, (int)parsed);
        }
    }

    [Theory]
    [InlineData("escape", KeyCode.Escape)]
    [InlineData("MOUSE1", KeyCode.Mouse1)]
    [InlineData("a", KeyCode.A)]
    [InlineData("leftshift", KeyCode.LeftShift)]
    public void A_name_differing_only_in_case_is_accepted(string name, KeyCode expected)
    {
        Assert.True(KeyCodes.TryParse(name, out var parsed));
        Assert.Equal(expected, parsed);
    }

    /// <summary>
    /// "97" is the number of A and "0" that of None, and " W" is a valid name after a space.
    /// Enum.TryParse would accept all three, so it can't stand in for this parser unguarded. Mouse7
    /// is one past the last mouse name.
    /// </summary>
    [Theory]
    [InlineData("97")]
    [InlineData("0")]
    [InlineData("")]
    [InlineData(" W")]
    [InlineData("Jump")]
    [InlineData("Mouse7")]
    [InlineData(null)]
    public void Numbers_and_garbage_are_refused(string? name)
    {
        Assert.False(KeyCodes.TryParse(name, out var parsed));
        Assert.Equal(KeyCode.None, parsed);
    }

    /// <summary>
    /// 1 falls in the gap between None (0) and Backspace (8), -5 lies below the table, and 330 is
    /// one past Mouse6 (329).
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(-5)]
    [InlineData(330)]
    public void An_undefined_code_is_logged_and_named_None(int code)
    {
        // The capture is opened before the lookup so that it sees the error, and exactly one is
        // expected per call.
        using var log = new LogCapture();
        Assert.Equal("None", KeyCodes.Name((KeyCode)code));
        Assert.Single(log.Errors);
    }

    /// <summary>
    /// Display names may differ from stored ones: Mouse3 is shown as "Mouse 4", counting from one,
    /// and Return as "Enter".
    /// </summary>
    [Theory]
    [InlineData(KeyCode.LeftShift, "Left Shift")]
    [InlineData(KeyCode.RightControl, "Right Ctrl")]
    [InlineData(KeyCode.Mouse0, "Left Mouse")]
    [InlineData(KeyCode.Mouse1, "Right Mouse")]
    [InlineData(KeyCode.Mouse3, "Mouse 4")]
    [InlineData(KeyCode.Alpha1, "1")]
    [InlineData(KeyCode.Keypad7, "Keypad 7")]
    [InlineData(KeyCode.Escape, "Escape")]
    [InlineData(KeyCode.Return, "Enter")]
    [InlineData(KeyCode.PageUp, "Page Up")]
    [InlineData(KeyCode.UpArrow, "Up Arrow")]
    [InlineData(KeyCode.F12, "F12")]
    [InlineData(KeyCode.Backslash, "\\")]
    [InlineData(KeyCode.W, "W")]
    public void Keys_read_by_their_printed_names_while_the_stored_name_stays(KeyCode code, string shown)
    {
        Assert.Equal(shown, KeyCodes.DisplayName(code));
        // The round trip goes through Name, not DisplayName, since Name gives the form that
        // settings store.
        Assert.True(KeyCodes.TryParse(KeyCodes.Name(code), out var back));
        Assert.Equal(code, back);
    }

    [Fact]
    public void Every_key_has_a_display_name_of_its_own()
    {
        var shown = KeyCodes.All.Select(KeyCodes.DisplayName).ToList();
        Assert.All(shown, name => Assert.False(string.IsNullOrWhiteSpace(name)));
        // Two keys with the same label would look alike to a player, so Alpha7 and Keypad7, for
        // example, need different texts. The comparison is ordinal, so labels differing only in
        // case count as distinct.
        Assert.Equal(shown.Count, shown.Distinct(StringComparer.Ordinal).Count());
    }
}
