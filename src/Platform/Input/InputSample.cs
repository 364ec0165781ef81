using System.Numerics;
using System.Text;

namespace Vantor.Platform;

/// <summary>One frame of raw input. Reused every frame, so sampling allocates nothing once it has warmed up.</summary>
public sealed class InputSample
{
    readonly bool[] keys = new bool[KeyCodes.TableSize];
    readonly StringBuilder typed = new();

    /// <summary>Held keys and mouse buttons, indexed by key code.</summary>
    public ReadOnlySpan<bool> Keys => keys;

    /// <summary>Pointer movement this frame in pixels, y down (it keeps flowing while the cursor is locked).</summary>
    public Vector2 MouseDelta { get; set; }

    /// <summary>Wheel notches this frame; positive scrolls up, away from the player.</summary>
    public float WheelNotches { get; set; }

    /// <summary>Pointer position in pixels from the window's top-left corner, y down.</summary>
    public Vector2 PointerPosition { get; set; }

    public void Hold(KeyCode key)
    {
        if (KeyCodes.IsDefined(key) && key != KeyCode.None) keys[(int)key] = true;
    }

    public void AddTyped(ReadOnlySpan<char> text) => typed.Append(text);

    /// <summary>Characters typed this frame.</summary>
    public string TypedText() => typed.ToString();

    internal void Clear()
    {
        Array.Clear(keys);
        typed.Clear();
        MouseDelta = Vector2.Zero;
        WheelNotches = 0f;
        PointerPosition = Vector2.Zero;
    }
}
