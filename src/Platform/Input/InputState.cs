using System.Numerics;

namespace Vantor.Platform;

/// <summary>
/// The frame's input, sampled once per frame by the engine. "Went down" and "went up" compare with the previous
/// sampled frame only, so they are the same headless and windowed, whatever the frame time.
/// </summary>
public sealed class InputState
{
    const float MousePixelToAxis = 0.004f;
    const float WheelNotchToAxis = 0.1f;
    const int MouseButtonCount = KeyCode.Mouse6 - KeyCode.Mouse0 + 1;

    readonly InputSample sample = new();
    readonly bool[] previous = new bool[KeyCodes.TableSize];
    readonly HashSet<string> reportedAxes = new(StringComparer.Ordinal);
    readonly HashSet<string> reportedButtonNames = new(StringComparer.Ordinal);
    readonly HashSet<int> reportedButtons = [];

    /// <summary>The cursor the game wants; handed to the source on every update.</summary>
    public CursorState Cursor { get; } = new();

    /// <summary>Pointer position in pixels, origin at the window's top-left corner, y growing downwards.</summary>
    public Vector2 MousePosition => sample.PointerPosition;

    /// <summary>Wheel movement this frame in notches, on y (positive scrolls up).</summary>
    public Vector2 MouseScrollDelta => new(0f, sample.WheelNotches);

    /// <summary>Any key or mouse button held.</summary>
    public bool AnyKey { get; private set; }

    /// <summary>Any key or mouse button went down this frame.</summary>
    public bool AnyKeyDown { get; private set; }

    /// <summary>Characters typed this frame, for text fields.</summary>
    public string InputString { get; private set; } = string.Empty;

    public void Update(IInputSource source)
    {
        ArgumentNullException.ThrowIfNull(source);
        sample.Keys.CopyTo(previous);
        sample.Clear();
        source.ApplyCursor(Cursor.Visible, Cursor.LockState);
        source.Sample(sample);
        InputString = sample.TypedText();

        var keys = sample.Keys;
        AnyKey = false;
        AnyKeyDown = false;
        for (var code = 1; code < keys.Length; code++)
        {
            if (!keys[code]) continue;
            AnyKey = true;
            if (!previous[code]) AnyKeyDown = true;
        }
    }

    public bool GetKey(KeyCode key) => IsValid(key) && sample.Keys[(int)key];

    public bool GetKeyDown(KeyCode key) => IsValid(key) && sample.Keys[(int)key] && !previous[(int)key];

    public bool GetKeyUp(KeyCode key) => IsValid(key) && !sample.Keys[(int)key] && previous[(int)key];

    /// <summary>0 is the left button, 1 the right, 2 the middle; up to 6.</summary>
    public bool GetMouseButton(int button) => GetKey(MouseButtonKey(button));

    public bool GetMouseButtonDown(int button) => GetKeyDown(MouseButtonKey(button));

    public bool GetMouseButtonUp(int button) => GetKeyUp(MouseButtonKey(button));

    /// <summary>
    /// "Mouse X" / "Mouse Y" (pixel delta × 0.004, moving up is positive), "Mouse ScrollWheel" (0.1 a notch),
    /// "Horizontal" / "Vertical" (A/D, W/S and the arrows, -1..1). An unknown name is logged once and reads 0.
    /// </summary>
    public float GetAxis(string axisName) => axisName switch
    {
        "Mouse X" => sample.MouseDelta.X * MousePixelToAxis,
        "Mouse Y" => -sample.MouseDelta.Y * MousePixelToAxis,
        "Mouse ScrollWheel" => sample.WheelNotches * WheelNotchToAxis,
        "Horizontal" => KeyPair(KeyCode.D, KeyCode.RightArrow) - KeyPair(KeyCode.A, KeyCode.LeftArrow),
        "Vertical" => KeyPair(KeyCode.W, KeyCode.UpArrow) - KeyPair(KeyCode.S, KeyCode.DownArrow),
        _ => Unknown(reportedAxes, "axis", axisName, 0f),
    };

    /// <summary>The same as <see cref="GetAxis"/>: no axis is smoothed, movement reads keys directly.</summary>
    public float GetAxisRaw(string axisName) => GetAxis(axisName);

    /// <summary>"Fire1" is the left mouse button, "Fire2" the right. An unknown name is logged once and is false.</summary>
    public bool GetButton(string buttonName) => GetKey(ButtonKey(buttonName));

    public bool GetButtonDown(string buttonName) => GetKeyDown(ButtonKey(buttonName));

    public bool GetButtonUp(string buttonName) => GetKeyUp(ButtonKey(buttonName));

    static bool IsValid(KeyCode key) => key != KeyCode.None && (uint)key < KeyCodes.TableSize;

    float KeyPair(KeyCode first, KeyCode second) => GetKey(first) || GetKey(second) ? 1f : 0f;

    KeyCode ButtonKey(string buttonName) => buttonName switch
    {
        "Fire1" => KeyCode.Mouse0,
        "Fire2" => KeyCode.Mouse1,
        _ => Unknown(reportedButtonNames, "button", buttonName, KeyCode.None),
    };

    KeyCode MouseButtonKey(int button)
    {
        if ((uint)button < MouseButtonCount) return KeyCode.Mouse0 + button;
        if (reportedButtons.Add(button)) Debug.LogError($"Input: there is no mouse button {button} (0 to {MouseButtonCount - 1})");
        return KeyCode.None;
    }

    static T Unknown<T>(HashSet<string> reported, string kind, string? name, T fallback)
    {
        if (reported.Add(name ?? "")) Debug.LogError($"Input: {kind} \"{name}\" is not set up");
        return fallback;
    }
}
