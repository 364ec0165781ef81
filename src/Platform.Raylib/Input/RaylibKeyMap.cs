using Raylib_cs;

namespace Vantor.Platform.Raylib;

/// <summary>Which raylib keyboard key or mouse button is which of our key codes.</summary>
public static class RaylibKeyMap
{
    // raylib's keyboard keys are below 512.
    const int RaylibKeyLimit = 512;

    /// <summary>Every raylib key we read. Both Enter keys are Return; keypad keys we have no code for are left out.</summary>
    public static IReadOnlyList<(KeyboardKey Raylib, KeyCode Key)> Keys { get; } = Array.AsReadOnly(BuildKeys());

    /// <summary>raylib's mouse buttons in order are our Mouse0 (left), Mouse1 (right), Mouse2 (middle) and up.</summary>
    public static IReadOnlyList<(MouseButton Raylib, KeyCode Key)> MouseButtons { get; } = Array.AsReadOnly(new[]
    {
        (MouseButton.Left, KeyCode.Mouse0),
        (MouseButton.Right, KeyCode.Mouse1),
        (MouseButton.Middle, KeyCode.Mouse2),
        (MouseButton.Side, KeyCode.Mouse3),
        (MouseButton.Extra, KeyCode.Mouse4),
        (MouseButton.Forward, KeyCode.Mouse5),
        (MouseButton.Back, KeyCode.Mouse6),
    });

    static readonly KeyCode[] ByRaylibKey = BuildLookup();

    /// <summary>Our code for a raylib key number (as its key queue reports them); None when we have no such key.</summary>
    public static KeyCode ToKeyCode(int raylibKey) => (uint)raylibKey < RaylibKeyLimit ? ByRaylibKey[raylibKey] : KeyCode.None;

    static (KeyboardKey, KeyCode)[] BuildKeys()
    {
        var keys = new List<(KeyboardKey, KeyCode)>
        {
            (KeyboardKey.Backspace, KeyCode.Backspace),
            (KeyboardKey.Tab, KeyCode.Tab),
            (KeyboardKey.Enter, KeyCode.Return),
            (KeyboardKey.KpEnter, KeyCode.Return),
            (KeyboardKey.Escape, KeyCode.Escape),
            (KeyboardKey.Space, KeyCode.Space),
            (KeyboardKey.Apostrophe, KeyCode.Quote),
            (KeyboardKey.Comma, KeyCode.Comma),
            (KeyboardKey.Minus, KeyCode.Minus),
            (KeyboardKey.Period, KeyCode.Period),
            (KeyboardKey.Slash, KeyCode.Slash),
            (KeyboardKey.Semicolon, KeyCode.Semicolon),
            (KeyboardKey.Equal, KeyCode.Equals),
            (KeyboardKey.LeftBracket, KeyCode.LeftBracket),
            (KeyboardKey.Backslash, KeyCode.Backslash),
            (KeyboardKey.RightBracket, KeyCode.RightBracket),
            (KeyboardKey.Grave, KeyCode.BackQuote),
            (KeyboardKey.Delete, KeyCode.Delete),
            (KeyboardKey.Up, KeyCode.UpArrow),
            (KeyboardKey.Down, KeyCode.DownArrow),
            (KeyboardKey.Right, KeyCode.RightArrow),
            (KeyboardKey.Left, KeyCode.LeftArrow),
            (KeyboardKey.Insert, KeyCode.Insert),
            (KeyboardKey.Home, KeyCode.Home),
            (KeyboardKey.End, KeyCode.End),
            (KeyboardKey.PageUp, KeyCode.PageUp),
            (KeyboardKey.PageDown, KeyCode.PageDown),
            (KeyboardKey.CapsLock, KeyCode.CapsLock),
            (KeyboardKey.RightShift, KeyCode.RightShift),
            (KeyboardKey.LeftShift, KeyCode.LeftShift),
            (KeyboardKey.RightControl, KeyCode.RightControl),
            (KeyboardKey.LeftControl, KeyCode.LeftControl),
            (KeyboardKey.RightAlt, KeyCode.RightAlt),
            (KeyboardKey.LeftAlt, KeyCode.LeftAlt),
        };
        // Runs of keys that are consecutive on both sides: digits, letters (ASCII upper case there, lower case
        // here), the keypad digits, and F1-F15 (raylib numbers F13-F15 straight after F12 but does not name them).
        AddRun(keys, KeyboardKey.Zero, KeyCode.Alpha0, 10);
        AddRun(keys, KeyboardKey.A, KeyCode.A, 26);
        AddRun(keys, KeyboardKey.Kp0, KeyCode.Keypad0, 10);
        AddRun(keys, KeyboardKey.F1, KeyCode.F1, 15);
        return [.. keys];
    }

    static void AddRun(List<(KeyboardKey, KeyCode)> keys, KeyboardKey firstRaylib, KeyCode firstKey, int count)
    {
        for (var i = 0; i < count; i++) keys.Add((firstRaylib + i, firstKey + i));
    }

    static KeyCode[] BuildLookup()
    {
        var lookup = new KeyCode[RaylibKeyLimit];
        foreach (var (raylib, key) in Keys) lookup[(int)raylib] = key;
        return lookup;
    }
}
