/*
 * Turns script text into the time-ordered event list that an InputScript holds. Parse walks the
 * lines, ParseLine splits one into time, command and arguments, and a small helper per argument
 * shape checks and converts them. Helpers throw a FormatException with only the reason; Parse
 * catches it and puts the source name and line number in front, so the first bad line stops the
 * parse. No state is kept between calls.
 */
using System.Globalization;
using System.Numerics;

namespace Vantor.Platform;

/// <summary>Turns input script text into events; each bad line is reported with its number and what is wrong.</summary>
static class InputScriptParser
{
    static readonly char[] Separators = [' ', '\t'];

    public static List<InputEvent> Parse(string text, string sourceName)
    {
        var events = new List<InputEvent>();
        var lineNumber = 0;
        foreach (var rawLine in text.Split('\n'))
        {
            lineNumber++;
            // Trimming also removes the '\r' of a Windows line ending, and lets TypedText count on
            // the time starting at index 0.
            var line = rawLine.Trim();
            if (line.Length == 0 || line[0] == '#') continue;
            try
            {
                // Comments and blank lines were skipped above, so they may still follow an end.
                if (events.Count > 0 && events[^1].Kind == InputEventKind.End) throw new FormatException("nothing may follow end");
                var ev = ParseLine(line);
                // Equal times are allowed and keep their written order, which is the order a
                // replay fires them in.
                if (events.Count > 0 && ev.Time < events[^1].Time)
                {
                    throw new FormatException($"time {Format(ev.Time)} comes before the previous event's {Format(events[^1].Time)}");
                }
                events.Add(ev);
            }
            catch (FormatException e)
            {
                throw new FormatException($"{sourceName}:{lineNumber}: {e.Message}", e);
            }
        }
        if (events.Count == 0 || events[^1].Kind != InputEventKind.End)
        {
            // The last line need not finish last: a look at 1 lasting 3 seconds, then an up at 2,
            // puts the end at 4, since an end at 2 would cut the look short.
            var lastEnd = events.Count == 0 ? 0.0 : events.Max(e => e.EndTime);
            events.Add(new InputEvent(lastEnd, InputEventKind.End));
        }
        return events;
    }

    static InputEvent ParseLine(string line)
    {
        var tokens = line.Split(Separators, StringSplitOptions.RemoveEmptyEntries);
        var time = ParseTime(tokens[0]);
        if (tokens.Length < 2) throw new FormatException("missing command after the time");
        // Commands match in any case; the unknown-command message quotes the token as written.
        var command = tokens[1].ToLowerInvariant();
        var args = tokens.AsSpan(2);
        return command switch
        {
            "down" => new InputEvent(time, InputEventKind.Down, ParseKey(args, "down <Key>")),
            "up" => new InputEvent(time, InputEventKind.Up, ParseKey(args, "up <Key>")),
            "tap" => new InputEvent(time, InputEventKind.Tap, ParseKey(args, "tap <Key>")),
            "mouse" => new InputEvent(time, InputEventKind.Mouse, Vector: ParseVector(args, "mouse <dx> <dy>")),
            "look" => ParseLook(time, args),
            "wheel" => new InputEvent(time, InputEventKind.Wheel, Notches: ParseNumbers(args, "wheel <notches>", 1)[0]),
            "point" => new InputEvent(time, InputEventKind.Point, Vector: ParseVector(args, "point <x> <y>")),
            "type" => new InputEvent(time, InputEventKind.Type, Text: TypedText(line, tokens)),
            "frame" => ParseFrame(time, args),
            "end" when args.Length == 0 => new InputEvent(time, InputEventKind.End),
            "end" => throw new FormatException("end takes nothing after it"),
            _ => throw new FormatException($"unknown command \"{tokens[1]}\""),
        };
    }

    static double ParseTime(string token)
    {
        // TryParse accepts "Infinity" and "NaN", hence the finite check.
        if (double.TryParse(token, NumberStyles.Float, CultureInfo.InvariantCulture, out var time) && double.IsFinite(time) && time >= 0)
        {
            return time;
        }
        throw new FormatException($"\"{token}\" is not a time in seconds (a number, 0 or more)");
    }

    static KeyCode ParseKey(ReadOnlySpan<string> args, string usage)
    {
        Expect(args, 1, usage);
        if (!KeyCodes.TryParse(args[0], out var key)) throw new FormatException($"unknown key \"{args[0]}\"");
        // "None" is a defined name, so TryParse accepts it and it has to be refused here.
        if (key == KeyCode.None) throw new FormatException("None is not a key that can be pressed");
        return key;
    }

    static InputEvent ParseLook(double time, ReadOnlySpan<string> args)
    {
        var numbers = ParseNumbers(args, "look <dx> <dy> <seconds>", 3);
        // With zero duration the replay would count the look as done at once and drop its delta.
        if (numbers[2] <= 0) throw new FormatException("a look needs a duration of more than 0 seconds");
        return new InputEvent(time, InputEventKind.Look, Vector: new Vector2(numbers[0], numbers[1]), Duration: numbers[2]);
    }

    static InputEvent ParseFrame(double time, ReadOnlySpan<string> args)
    {
        var length = ParseNumbers(args, "frame <seconds>", 1)[0];
        // Zero is accepted as a frame length.
        if (length < 0) throw new FormatException("a frame cannot last less than 0 seconds");
        return new InputEvent(time, InputEventKind.Frame, Duration: length);
    }

    static Vector2 ParseVector(ReadOnlySpan<string> args, string usage)
    {
        var numbers = ParseNumbers(args, usage, 2);
        return new Vector2(numbers[0], numbers[1]);
    }

    static float[] ParseNumbers(ReadOnlySpan<string> args, string usage, int count)
    {
        Expect(args, count, usage);
        var numbers = new float[count];
        for (var i = 0; i < count; i++)
        {
            // NumberStyles.Float allows no thousands separators, so "1,5" is refused instead of
            // being read as 15.
            if (!float.TryParse(args[i], NumberStyles.Float, CultureInfo.InvariantCulture, out numbers[i]) || !float.IsFinite(numbers[i]))
            {
                throw new FormatException($"\"{args[i]}\" is not a number");
            }
        }
        return numbers;
    }

    /// <summary>
    /// Cuts the text from the line itself, because joining tokens would lose inner spacing: "2 type
    /// a  b" drops "2", then "type", and yields "a  b" with both spaces.
    /// </summary>
    static string TypedText(string line, string[] tokens)
    {
        var afterTime = line[tokens[0].Length..].TrimStart();
        var text = afterTime[tokens[1].Length..].Trim();
        if (text.Length == 0) throw new FormatException("type needs the text to type");
        return text;
    }

    static void Expect(ReadOnlySpan<string> args, int count, string usage)
    {
        // The count must match exactly, so surplus arguments are an error too.
        if (args.Length != count) throw new FormatException($"expected \"<seconds> {usage}\"");
    }

    /// <summary>
    /// Used for messages only: 1.23456 shows as 1.235.
    /// </summary>
    static string Format(double seconds) => seconds.ToString("0.###", CultureInfo.InvariantCulture);
}
