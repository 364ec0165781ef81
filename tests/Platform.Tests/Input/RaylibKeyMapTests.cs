/*
 * Checks the table that translates raylib key and mouse button numbers into KeyCode values. Single
 * lookups go through ToKeyCode, and the whole-table tests read Keys and MouseButtons to find
 * missing, extra or doubled entries.
 */
using Raylib_cs;
using Vantor.Platform.Raylib;

namespace Vantor.Platform.Tests.InputTests;

public class RaylibKeyMapTests
{
    /// <summary>
    /// The two numberings overlap with different meanings, so a number must never pass through
    /// untranslated: raylib's 265 is UpArrow, while KeyCode 265 is Keypad9. Both 257 and 335, the
    /// main and keypad Enter keys, give Return. Unmapped and out-of-range numbers, including -1,
    /// give None.
    /// </summary>
    [Theory]
    [InlineData(65, KeyCode.A)]
    [InlineData(90, KeyCode.Z)]
    [InlineData(48, KeyCode.Alpha0)]
    [InlineData(32, KeyCode.Space)]
    [InlineData(39, KeyCode.Quote)]
    [InlineData(96, KeyCode.BackQuote)]
    [InlineData(256, KeyCode.Escape)]
    [InlineData(257, KeyCode.Return)]
    [InlineData(335, KeyCode.Return)]
    [InlineData(265, KeyCode.UpArrow)]
    [InlineData(263, KeyCode.LeftArrow)]
    [InlineData(290, KeyCode.F1)]
    [InlineData(304, KeyCode.F15)]
    [InlineData(329, KeyCode.Keypad9)]
    [InlineData(340, KeyCode.LeftShift)]
    [InlineData(345, KeyCode.RightControl)]
    [InlineData(0, KeyCode.None)]
    [InlineData(97, KeyCode.None)]
    [InlineData(343, KeyCode.None)]
    [InlineData(-1, KeyCode.None)]
    [InlineData(512, KeyCode.None)]
    public void Raylib_key_numbers_map_to_our_codes(int raylibKey, KeyCode expected)
    {
        Assert.Equal(expected, RaylibKeyMap.ToKeyCode(raylibKey));
    }

    [Fact]
    public void Every_keyboard_code_is_read_from_exactly_one_raylib_key_but_Return()
    {
        var keyboardCodes = KeyCodes.All.Where(c => c is not KeyCode.None and < KeyCode.Mouse0);
        var mapped = RaylibKeyMap.Keys.GroupBy(p => p.Key).ToDictionary(g => g.Key, g => g.Count());
        // Comparing both sorted lists catches a key code that no raylib key produces as well as a
        // mapped code that is not a keyboard key.
        Assert.Equal(keyboardCodes.Order(), mapped.Keys.Order());
        Assert.All(mapped, m => Assert.Equal(m.Key == KeyCode.Return ? 2 : 1, m.Value));
        // Each raylib number may appear once only, otherwise one physical key would stand for two
        // codes.
        Assert.Equal(RaylibKeyMap.Keys.Count, RaylibKeyMap.Keys.Select(p => p.Raylib).Distinct().Count());
    }

    [Fact]
    public void Mouse_buttons_are_Mouse0_to_Mouse6_in_raylib_order()
    {
        Assert.Equal(
            [(MouseButton.Left, KeyCode.Mouse0), (MouseButton.Right, KeyCode.Mouse1), (MouseButton.Middle, KeyCode.Mouse2),
             (MouseButton.Side, KeyCode.Mouse3), (MouseButton.Extra, KeyCode.Mouse4), (MouseButton.Forward, KeyCode.Mouse5),
             (MouseButton.Back, KeyCode.Mouse6)],
            RaylibKeyMap.MouseButtons);
    }
}
