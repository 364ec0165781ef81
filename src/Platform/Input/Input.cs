using System.Diagnostics.CodeAnalysis;
using System.Numerics;

namespace Vantor.Platform;

/// <summary>
/// Game code's view of the frame's input. The engine installs its <see cref="InputState"/>; until it does, an idle
/// state answers "nothing pressed".
/// </summary>
public static class Input
{
    static InputState current = new();

    /// <summary>The engine's input state; setting null puts back a fresh idle one.</summary>
    [AllowNull]
    public static InputState Current
    {
        get => current;
        internal set => current = value ?? new InputState();
    }

    public static bool GetKey(KeyCode key) => current.GetKey(key);
    public static bool GetKeyDown(KeyCode key) => current.GetKeyDown(key);
    public static bool GetKeyUp(KeyCode key) => current.GetKeyUp(key);
    public static bool GetMouseButton(int button) => current.GetMouseButton(button);
    public static bool GetMouseButtonDown(int button) => current.GetMouseButtonDown(button);
    public static bool GetMouseButtonUp(int button) => current.GetMouseButtonUp(button);
    public static float GetAxis(string axisName) => current.GetAxis(axisName);
    public static float GetAxisRaw(string axisName) => current.GetAxisRaw(axisName);
    public static bool GetButton(string buttonName) => current.GetButton(buttonName);
    public static bool GetButtonDown(string buttonName) => current.GetButtonDown(buttonName);
    public static bool GetButtonUp(string buttonName) => current.GetButtonUp(buttonName);

    /// <inheritdoc cref="InputState.MousePosition"/>
    public static Vector2 MousePosition => current.MousePosition;
    public static Vector2 MouseScrollDelta => current.MouseScrollDelta;
    public static bool AnyKey => current.AnyKey;
    public static bool AnyKeyDown => current.AnyKeyDown;
    public static string InputString => current.InputString;
}
