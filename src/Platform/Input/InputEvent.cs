using System.Numerics;

namespace Vantor.Platform;

public enum InputEventKind
{
    Down,
    Up,
    Tap,
    Mouse,
    Look,
    Wheel,
    Point,
    Type,
    Frame,
    End,
}

/// <summary>
/// One timed line of an input script. <see cref="Vector"/> is the pixel delta of Mouse and Look and the
/// position of Point; <see cref="Duration"/> belongs to Look (how long it lasts) and Frame (how long that frame is),
/// <see cref="Notches"/> to Wheel, <see cref="Text"/> to Type.
/// </summary>
public readonly record struct InputEvent(
    double Time,
    InputEventKind Kind,
    KeyCode Key = KeyCode.None,
    Vector2 Vector = default,
    double Duration = 0,
    float Notches = 0,
    string Text = "")
{
    /// <summary>When the event has fully played: a look lasts its duration, everything else is instant.</summary>
    public double EndTime => Kind == InputEventKind.Look ? Time + Duration : Time;
}
