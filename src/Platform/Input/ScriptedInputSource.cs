using System.Numerics;
using System.Text;

namespace Vantor.Platform;

/// <summary>
/// Input driven from code, for tests and replays. Held keys stay held until released; taps, mouse movement,
/// scrolling and typing last for the next sampled frame only. A key pressed and released between two samples
/// still shows for one frame, so no press is lost.
/// </summary>
public sealed class ScriptedInputSource : IInputSource
{
    readonly bool[] held = new bool[KeyCodes.TableSize];
    readonly bool[] pulsed = new bool[KeyCodes.TableSize];
    readonly bool[] pressedSinceSample = new bool[KeyCodes.TableSize];
    readonly StringBuilder typed = new();
    Vector2 mouseDelta;
    float wheelNotches;
    Vector2? pointer;

    /// <summary>The cursor visibility the game last asked for.</summary>
    public bool AppliedCursorVisible { get; private set; } = true;

    /// <summary>The lock mode the game last asked for.</summary>
    public CursorLockMode AppliedLockState { get; private set; }

    public void Hold(KeyCode key)
    {
        if (!IsKey(key)) return;
        held[(int)key] = true;
        pressedSinceSample[(int)key] = true;
    }

    public void Release(KeyCode key)
    {
        if (!IsKey(key)) return;
        if (pressedSinceSample[(int)key]) pulsed[(int)key] = true;
        held[(int)key] = false;
    }

    /// <summary>Holds the key for exactly the next sampled frame.</summary>
    public void Tap(KeyCode key)
    {
        if (IsKey(key)) pulsed[(int)key] = true;
    }

    public void ReleaseAll()
    {
        for (var code = 0; code < held.Length; code++)
        {
            if (held[code]) Release((KeyCode)code);
        }
    }

    /// <summary>Pointer movement in pixels (y down) for the next frame; calls before a sample add up.</summary>
    public void MoveMouse(float dx, float dy) => mouseDelta += new Vector2(dx, dy);

    public void Scroll(float notches) => wheelNotches += notches;

    /// <summary>Puts the pointer at a window position (pixels, top-left origin); it stays there. No delta.</summary>
    public void PointAt(float x, float y) => pointer = new Vector2(x, y);

    public void Type(string text) => typed.Append(text);

    public void Sample(InputSample into)
    {
        ArgumentNullException.ThrowIfNull(into);
        for (var code = 1; code < held.Length; code++)
        {
            if (held[code] || pulsed[code]) into.Hold((KeyCode)code);
        }
        Array.Clear(pulsed);
        Array.Clear(pressedSinceSample);

        into.MouseDelta += mouseDelta;
        into.WheelNotches += wheelNotches;
        if (pointer is { } at) into.PointerPosition = at;
        foreach (var chunk in typed.GetChunks()) into.AddTyped(chunk.Span);
        mouseDelta = Vector2.Zero;
        wheelNotches = 0f;
        typed.Clear();
    }

    public void ApplyCursor(bool visible, CursorLockMode mode)
    {
        AppliedCursorVisible = visible;
        AppliedLockState = mode;
    }

    static bool IsKey(KeyCode key)
    {
        if (key == KeyCode.None) return false;
        if (KeyCodes.IsDefined(key)) return true;
        Debug.LogError($"Input: scripted key {(int)key} is not a key code; ignored");
        return false;
    }
}
