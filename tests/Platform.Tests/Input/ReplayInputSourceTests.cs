/*
 * Checks how ReplayInputSource plays a parsed script against a clock, with exact expectations for
 * each frame. Replay builds the source with a clock that reads the now field, and Play moves that
 * field through the given times, sampling once per step. What a sample holds thus depends on the
 * gap between two clock times as well as on the script.
 */
using System.Numerics;

namespace Vantor.Platform.Tests.InputTests;

public class ReplayInputSourceTests
{
    double now;

    ReplayInputSource Replay(string text, IInputSource? live = null) =>
        new(InputScript.Parse(text, "replay.txt"), () => now, live);

    /// <summary>Samples one frame per clock time and reports what each sample held.</summary>
    List<T> Play<T>(ReplayInputSource replay, double[] times, Func<InputSample, T> read)
    {
        var seen = new List<T>();
        var sample = new InputSample();
        foreach (var time in times)
        {
            // The clock must be moved before sampling, since the replay reads it during Sample.
            // Clearing the reused sample keeps one frame's input out of the next reading.
            now = time;
            sample.Clear();
            replay.Sample(sample);
            seen.Add(read(sample));
        }
        return seen;
    }

    [Fact]
    public void Events_fire_on_the_first_frame_whose_clock_reaches_them()
    {
        var replay = Replay("0.3 down W\n1 up W\n1.25 end");
        var finished = new List<bool>();
        var held = Play(replay, [0, 0.25, 0.5, 0.75, 1, 1.25, 1.5], s =>
        {
            // IsFinished is read right after each sample, so it must already be true on the frame
            // that plays the end at 1.25.
            finished.Add(replay.IsFinished);
            return s.Keys[(int)KeyCode.W];
        });
        Assert.Equal([false, false, true, true, false, false, false], held);
        Assert.Equal([false, false, false, false, false, true, true], finished);
    }

    [Fact]
    public void A_look_is_spread_by_clock_time_and_sums_to_its_whole_delta()
    {
        var replay = Replay("0.1 look 300 -120 1");
        double[] times = [0, 0.2, 0.45, 0.8, 1.4, 2];
        var deltas = Play(replay, times, s => s.MouseDelta);

        // Each share is the part of the look's span, 0.1 to 1.1, that falls between two frames.
        // From 0 to 0.2 only 0.1 of it has run, and from 0.8 to 1.4 only the 0.3 up to its end.
        float[] shares = [0, 0.1f, 0.25f, 0.35f, 0.3f, 0];
        for (var i = 0; i < times.Length; i++)
        {
            Assert.Equal(300 * shares[i], deltas[i].X, 1e-3f);
            Assert.Equal(-120 * shares[i], deltas[i].Y, 1e-3f);
        }
        Assert.Equal(new Vector2(300, -120), deltas.Aggregate(Vector2.Zero, (a, b) => a + b));
    }

    [Fact]
    public void A_look_over_many_small_frames_still_sums_exactly()
    {
        var replay = Replay("0 look 1000 7 0.7");
        var times = Enumerable.Range(0, 100).Select(i => i / 60.0).ToArray();
        var deltas = Play(replay, times, s => s.MouseDelta);
        // The sum is compared without tolerance, so rounding in the many small steps must not
        // build up. The next check keeps a correction from arriving as a jump: an even step is
        // 1000 / 0.7 / 60, about 23.8.
        Assert.Equal(new Vector2(1000, 7), deltas.Aggregate(Vector2.Zero, (a, b) => a + b));
        Assert.All(deltas, d => Assert.True(d.X <= 1000 / 0.7f / 60 + 0.01f, $"burst of {d.X}"));
    }

    [Fact]
    public void A_press_shorter_than_a_frame_still_shows_for_one_frame()
    {
        // Both E events fall between the frames at 0 and 0.2. The press must show at 0.2, and the
        // release takes effect at 0.4.
        var replay = Replay("0.1 down E\n0.12 up E\n0.3 tap Q");
        var held = Play(replay, [0, 0.2, 0.4, 0.6], s => (s.Keys[(int)KeyCode.E], s.Keys[(int)KeyCode.Q]));
        Assert.Equal([(false, false), (true, false), (false, true), (false, false)], held);
    }

    [Fact]
    public void End_releases_held_keys_and_stops_a_running_look()
    {
        var replay = Replay("0 down Mouse1\n0 look 100 0 2\n1 end");
        var seen = Play(replay, [0.5, 1, 3], s => (s.Keys[(int)KeyCode.Mouse1], s.MouseDelta.X));
        // The look runs at 50 per second, so the frame at 1 still gets the 25 due up to the end.
        // The other half of the look is dropped.
        Assert.Equal([(true, 25f), (false, 25f), (false, 0f)], seen);
        Assert.True(replay.IsFinished);
    }

    [Fact]
    public void A_clock_that_steps_back_or_breaks_replays_nothing()
    {
        var replay = Replay("0 look 100 0 2\n1 tap Q\n3 end");
        var seen = Play(replay, [1, 0.5, double.NaN, 1, 1.5, 2], s => (s.Keys[(int)KeyCode.Q], s.MouseDelta.X));
        // After reaching 1, the replay ignores 0.5, NaN and the return to 1, and Q is not tapped
        // again. Movement resumes from 1, not from 0.5, so the frame at 1.5 gets 25.
        Assert.Equal([(true, 50f), (false, 0f), (false, 0f), (false, 0f), (false, 25f), (false, 25f)], seen);
    }

    [Fact]
    public void One_frame_events_reach_the_sample()
    {
        var replay = Replay("0 point 10 20\n0 wheel 2\n0 type hi there\n1 end");
        var seen = Play(replay, [0, 0.5], s => (s.PointerPosition, s.WheelNotches, s.TypedText()));
        Assert.Equal([(new Vector2(10, 20), 2f, "hi there"), (new Vector2(10, 20), 0f, "")], seen);
    }

    [Fact]
    public void A_live_source_is_merged_and_gets_the_cursor()
    {
        var live = new ScriptedInputSource();
        var replay = Replay("0 down W\n0 mouse 10 0\n5 end", live);
        live.Hold(KeyCode.Space);
        live.MoveMouse(1, 2);
        live.PointAt(50, 60);

        var state = new InputState();
        state.Cursor.LockState = CursorLockMode.Locked;
        state.Update(replay);

        Assert.True(state.GetKey(KeyCode.W));
        Assert.True(state.GetKey(KeyCode.Space));
        // Scripted and live movement add up, 10 + 1 across, before the axis scale of 0.004 is
        // applied. The pointer comes from the live source, as the script has no point event.
        Assert.Equal(11 * 0.004f, state.GetAxis("Mouse X"), 1e-6f);
        Assert.Equal(-2 * 0.004f, state.GetAxis("Mouse Y"), 1e-6f);
        Assert.Equal(new Vector2(50, 60), state.MousePosition);
        Assert.Equal(CursorLockMode.Locked, live.AppliedLockState);
    }
}
