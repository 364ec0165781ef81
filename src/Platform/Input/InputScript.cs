// Input script: timed input, one event per line, for walkthroughs and replays.
//
//   <seconds> down <Key>            hold a key or mouse button (names as in KeyCode: W, Space, Mouse0 ...)
//   <seconds> up <Key>              release it
//   <seconds> tap <Key>             hold it for exactly one frame
//   <seconds> mouse <dx> <dy>       pointer delta in pixels (y down), all in one frame
//   <seconds> look <dx> <dy> <s>    pointer delta spread evenly over <s> seconds, for smooth turns
//   <seconds> wheel <notches>       scroll (positive is up)
//   <seconds> point <x> <y>         pointer position in pixels from the window's top-left corner
//   <seconds> type <text>           characters typed, the rest of the line (trimmed)
//   <seconds> frame <length>        the frame sampled at <seconds> lasted <length> seconds: a recording's frames,
//                                   which a replay runs on in the same order, so it meets every event on the same
//                                   frame; without frame lines a replay runs 1/60 s frames
//   <seconds> end                   the replay is over: held keys are released
//
// Seconds count from the start of the replay and never go back. A line whose first non-blank character is
// '#' is a comment; blank lines are skipped. Without an end line the replay ends once its last event has
// played; an end stops a look that is still running.
// Numbers use '.' for decimals whatever the machine's language. For example:
//
//   # walk forward for two seconds, turning right on the way
//   0     down W
//   0.5   look 200 0 1
//   2     up W
//   2     end

namespace Vantor.Platform;

/// <summary>A parsed input script; see the format at the top of this file.</summary>
public sealed class InputScript
{
    internal InputScript(string sourceName, IReadOnlyList<InputEvent> events)
    {
        SourceName = sourceName;
        Events = events;
        FrameSeconds = [.. events.Where(e => e.Kind == InputEventKind.Frame).Select(e => (float)e.Duration)];
    }

    /// <summary>Where the script came from, for messages.</summary>
    public string SourceName { get; }

    /// <summary>The events in time order; the last one is always an end.</summary>
    public IReadOnlyList<InputEvent> Events { get; }

    /// <summary>The recorded frames' lengths in order (frame lines); empty for a script written by hand.</summary>
    public IReadOnlyList<float> FrameSeconds { get; }

    /// <summary>Parses a script. A bad line throws a <see cref="FormatException"/> naming the source, line and reason.</summary>
    public static InputScript Parse(string text, string sourceName)
    {
        ArgumentNullException.ThrowIfNull(text);
        ArgumentNullException.ThrowIfNull(sourceName);
        return new InputScript(sourceName, InputScriptParser.Parse(text, sourceName));
    }
}
