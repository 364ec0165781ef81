/*
 * Checks that input captured by InputRecorder can be parsed by InputScript and played back with
 * the same result. Play drives a source through a list of frame times, and Read turns each sample
 * into a Frame that compares by value. One test compares a scripted session with the replay of its
 * recording; the other checks where a recording ends.
 */
using System.Numerics;

namespace Vantor.Platform.Tests.InputTests;

public class InputRecorderTests
{
    /// <summary>
    /// Sources and recorders read this through their lambdas, so Play can move their clock by
    /// assigning it.
    /// </summary>
    double now;

    /// <summary>What one sampled frame held, comparable as a value.</summary>
    readonly record struct Frame(string Keys, Vector2 Mouse, float Wheel, Vector2 Pointer, string Typed);

    /// <summary>
    /// Held keys are joined in KeyCodes.All order, so the same keys held always give the same
    /// string.
    /// </summary>
    static Frame Read(InputSample sample) => new(
        string.Join(",", KeyCodes.All.Where(k => k != KeyCode.None && sample.Keys[(int)k]).Select(KeyCodes.Name)),
        sample.MouseDelta, sample.WheelNotches, sample.PointerPosition, sample.TypedText());

    List<Frame> Play(IInputSource source, double[] times)
    {
        var frames = new List<Frame>();
        var sample = new InputSample();
        foreach (var time in times)
        {
            now = time;
            // One sample object serves all frames, so it is cleared before each fill.
            sample.Clear();
            source.Sample(sample);
            frames.Add(Read(sample));
        }
        return frames;
    }

    [Fact]
    public void A_recorded_session_replays_frame_for_frame_on_the_same_clock()
    {
        // Uneven frame times, as a window gives: the replay must land every event on the frame it was sampled in.
        double[] times = [0, 0.013, 0.051, 0.052, 0.2, 0.31, 0.3333, 0.5, 0.71, 0.9, 1.05, 1.3, 1.31, 1.7];
        var session = new ReplayInputSource(InputScript.Parse("""
            0.01 down W
            0.05 point 640 360
            0.05 look 120 -30 0.5
            0.3 tap Mouse0
            0.3 down LeftShift
            0.7 wheel -2
            0.9 type 4 7 1
            1.0 up W
            1.3 point 200.5 100.25
            1.3 up LeftShift
            1.6 end
            """, "session.txt"), () => now);
        var text = new StringWriter();
        var recorder = new InputRecorder(session, () => now, text);
        recorder.Comment("data folder: empty");
        var recorded = Play(recorder, times);
        recorder.Dispose();

        // The clock still reads 1.7 while this source is constructed; Play sets it back to 0
        // before the first sample.
        var replayed = Play(new ReplayInputSource(InputScript.Parse(text.ToString(), "recording.txt"), () => now), times);

        // Without these two checks, two runs of empty frames would also compare equal.
        Assert.Contains(recorded, f => f.Keys.Contains("Mouse0"));
        Assert.Contains(recorded, f => f.Mouse != Vector2.Zero);
        Assert.Equal(recorded, replayed);
        Assert.StartsWith("# data folder: empty", text.ToString());
    }

    [Fact]
    public void The_recording_ends_at_the_last_frame_and_records_nothing_after_it()
    {
        var live = new ScriptedInputSource();
        var text = new StringWriter();
        var recorder = new InputRecorder(live, () => now, text);
        live.Hold(KeyCode.E);
        Play(recorder, [0.5, 0.75]);
        recorder.Dispose();

        var script = InputScript.Parse(text.ToString(), "recording.txt");
        Assert.Equal(InputEventKind.End, script.Events[^1].Kind);
        Assert.Equal(0.75, script.Events[^1].Time);
        // E is held over both frames, yet must be written as one press.
        Assert.Single(script.Events, e => e.Kind == InputEventKind.Down && e.Key == KeyCode.E);
    }
}
