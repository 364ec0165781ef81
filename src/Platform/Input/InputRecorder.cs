using System.Globalization;
using System.Numerics;

namespace Vantor.Platform;

/// <summary>
/// Passes another source's input through and writes it as an input script (the format <see cref="InputScript"/>
/// reads), so a play session can be replayed. Every event carries the clock time of the frame it was sampled
/// in, and every frame's length is written too: a replay that runs its frames on those lengths has the same
/// clock, so each event fires on the same frame and the simulation steps the same. Lines are flushed at least
/// once a second of play, and at once after any input, so a crash loses almost nothing.
/// </summary>
public sealed class InputRecorder : IInputSource, IDisposable
{
    readonly IInputSource? source;
    readonly Func<double> clock;
    readonly Func<float>? frameSeconds;
    readonly TextWriter writer;
    readonly bool[] held = new bool[KeyCodes.TableSize];
    Vector2? pointer;
    double lastTime;
    double lastFlush;
    bool ended;

    /// <param name="source">The input to pass through; null when there is none (a headless run without a script).</param>
    /// <param name="clock">Seconds since the session began, as the replay's clock will read them.</param>
    /// <param name="frameSeconds">This frame's length, written as a frame line; null writes none (a fixed-step run).</param>
    /// <param name="writer">Receives the script; the recorder owns it and closes it on dispose.</param>
    public InputRecorder(IInputSource? source, Func<double> clock, TextWriter writer, Func<float>? frameSeconds = null)
    {
        ArgumentNullException.ThrowIfNull(clock);
        ArgumentNullException.ThrowIfNull(writer);
        this.source = source;
        this.clock = clock;
        this.writer = writer;
        this.frameSeconds = frameSeconds;
    }

    /// <summary>Writes a comment line (before the first event, the header: where and how the session began).</summary>
    public void Comment(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        foreach (var line in text.Split('\n')) writer.WriteLine("# " + line.TrimEnd('\r'));
    }

    public void Sample(InputSample into)
    {
        ArgumentNullException.ThrowIfNull(into);
        source?.Sample(into);
        if (ended) return;
        // The replay's clock never steps back; neither may the recording's.
        var now = Math.Max(clock(), lastTime);
        lastTime = now;
        if (frameSeconds is not null) Line(now, "frame " + Number(frameSeconds()));
        var inputSeen = false;

        var keys = into.Keys;
        for (var code = 1; code < held.Length; code++)
        {
            if (keys[code] == held[code]) continue;
            held[code] = keys[code];
            Input((keys[code] ? "down " : "up ") + KeyCodes.Name((KeyCode)code));
        }
        if (into.MouseDelta != Vector2.Zero) Input($"mouse {Number(into.MouseDelta.X)} {Number(into.MouseDelta.Y)}");
        if (into.WheelNotches != 0f) Input("wheel " + Number(into.WheelNotches));
        if (pointer != into.PointerPosition)
        {
            pointer = into.PointerPosition;
            Input($"point {Number(into.PointerPosition.X)} {Number(into.PointerPosition.Y)}");
        }
        // A script's typed text is the rest of its line, trimmed: line breaks and edge spaces cannot be kept.
        var typed = into.TypedText().ReplaceLineEndings(" ").Trim();
        if (typed.Length > 0) Input("type " + typed);
        if (inputSeen || now - lastFlush >= 1.0)
        {
            writer.Flush();
            lastFlush = now;
        }

        void Input(string command)
        {
            Line(now, command);
            inputSeen = true;
        }
    }

    public void ApplyCursor(bool visible, CursorLockMode mode) => source?.ApplyCursor(visible, mode);

    /// <summary>Ends the script at the last sampled frame's time and closes the writer.</summary>
    public void Dispose()
    {
        if (ended) return;
        ended = true;
        Line(lastTime, "end");
        writer.Dispose();
    }

    void Line(double time, string command)
    {
        writer.Write(time.ToString("R", CultureInfo.InvariantCulture));
        writer.Write(' ');
        writer.WriteLine(command);
    }

    static string Number(float value) => value.ToString("R", CultureInfo.InvariantCulture);
}
