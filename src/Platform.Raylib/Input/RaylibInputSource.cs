using System.Text;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Vantor.Platform.Raylib;

/// <summary>The window's keyboard and mouse. Sample once a frame, after raylib has polled its events.</summary>
public sealed class RaylibInputSource : IInputSource
{
    (bool Visible, bool Locked)? applied;
    bool sampled;

    /// <summary>Escape belongs to the game's menus, so raylib must never close the window on it.</summary>
    public static void DisableExitKey() => RL.SetExitKey(KeyboardKey.Null);

    public void Sample(InputSample into)
    {
        ArgumentNullException.ThrowIfNull(into);
        // Index loops: a foreach over the read-only lists would allocate an enumerator every frame.
        var keys = RaylibKeyMap.Keys;
        for (var i = 0; i < keys.Count; i++)
        {
            if (RL.IsKeyDown(keys[i].Raylib)) into.Hold(keys[i].Key);
        }
        // A key pressed and let go between two polls is only in the queue; it still counts for this frame.
        for (var queued = RL.GetKeyPressed(); queued != 0; queued = RL.GetKeyPressed())
        {
            into.Hold(RaylibKeyMap.ToKeyCode(queued));
        }
        var buttons = RaylibKeyMap.MouseButtons;
        for (var i = 0; i < buttons.Count; i++)
        {
            if (RL.IsMouseButtonDown(buttons[i].Raylib)) into.Hold(buttons[i].Key);
        }

        // raylib measures the first delta from (0, 0), which would turn the view on the first frame.
        if (sampled) into.MouseDelta += RL.GetMouseDelta();
        sampled = true;
        // Only the vertical wheel: a sideways trackpad swipe must not count as scrolling.
        into.WheelNotches += RL.GetMouseWheelMoveV().Y;
        into.PointerPosition = RL.GetMousePosition();

        Span<char> utf16 = stackalloc char[2];
        for (var codePoint = RL.GetCharPressed(); codePoint != 0; codePoint = RL.GetCharPressed())
        {
            if (Rune.TryCreate(codePoint, out var rune)) into.AddTyped(utf16[..rune.EncodeToUtf16(utf16)]);
        }
    }

    /// <summary>
    /// Changes the window's cursor only when the wanted state changes. raylib cannot confine the pointer, so
    /// Confined behaves as None; a locked cursor is always hidden.
    /// </summary>
    public void ApplyCursor(bool visible, CursorLockMode mode)
    {
        var wanted = (Visible: visible, Locked: mode == CursorLockMode.Locked);
        if (applied == wanted) return;
        var wasLocked = applied?.Locked == true;
        applied = wanted;

        if (wanted.Locked)
        {
            RL.DisableCursor();
            return;
        }
        if (wasLocked) RL.EnableCursor();
        if (visible) RL.ShowCursor();
        else RL.HideCursor();
    }
}
