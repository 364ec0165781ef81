/*
 * Checks when routines and scheduled calls on a behaviour start, resume and stop. Make builds a
 * host with one Runner and steps it once, so test bodies begin at frame 1. Steps marks its begin
 * when started and its end with the frame number on resuming, so comparing Marks after host.Step
 * shows the frame in which a wait ended. Time.Scale is static state that tests set before
 * stepping.
 */
using System.Collections;

namespace Vantor.Platform.Tests.Core;

public class RoutineTests
{
    public sealed class Runner : Behaviour
    {
        public List<string> Marks = new();

        /// <summary>
        /// Yields the given wait once, so a run leaves one mark if still waiting and two if
        /// finished. The frame count is read after the yield and is therefore that of the resuming
        /// frame.
        /// </summary>
        public IEnumerator Steps(object? wait, string name)
        {
            Marks.Add(name + ":begin");
            yield return wait;
            Marks.Add(name + ":end@" + Time.FrameCount);
        }
    }

    static (Host host, Runner runner) Make(float frameDelta = 0.1f)
    {
        Runner r = null!;
        // The scene builder assigns r as a side effect, so r stays null until the builder has run.
        // Callers own the returned host and dispose it.
        var host = Host.WithScene(_ => r = new SceneObject("R").Add<Runner>(), frameDelta);
        host.Step();
        return (host, r);
    }

    [Fact]
    public void A_routine_runs_at_once_to_its_first_wait_and_resumes_no_earlier_than_next_frame()
    {
        var (host, r) = Make();
        using var _ = host;
        r.StartRoutine(r.Steps(null, "a"));
        Assert.Equal(["a:begin"], r.Marks);
        host.Step();
        // Make used frame 1, so the first step after the start is frame 2.
        Assert.Equal(["a:begin", "a:end@2"], r.Marks);

        // A condition that already holds still waits for the next resume phase.
        r.StartRoutine(r.Steps(Wait.Until(() => true), "b"));
        Assert.DoesNotContain(r.Marks, m => m.StartsWith("b:end", StringComparison.Ordinal));
        host.Step();
        Assert.Contains("b:end@3", r.Marks);
    }

    [Theory]
    [InlineData(0f, false)]
    [InlineData(0.01f, false)]
    [InlineData(1f, true)]
    public void Scaled_waits_follow_the_time_scale_and_real_waits_do_not(float scale, bool scaledDone)
    {
        var (host, r) = Make();
        using var _ = host;
        Time.Scale = scale;
        r.StartRoutine(r.Steps(Wait.Seconds(0.5f), "scaled"));
        r.StartRoutine(r.Steps(Wait.RealSeconds(0.5f), "real"));
        // Six frames of 0.1 s give 0.6 real seconds, past both 0.5 s waits at scale 1. At scale
        // 0.01 just 0.006 scaled seconds pass, and at 0 none do.
        host.Step(6);
        Assert.Equal(scaledDone, r.Marks.Any(m => m.StartsWith("scaled:end", StringComparison.Ordinal)));
        Assert.Contains(r.Marks, m => m.StartsWith("real:end", StringComparison.Ordinal));
    }

    [Fact]
    public void Real_time_waits_run_out_on_the_real_clock_while_paused()
    {
        var (host, r) = Make();
        using var _ = host;
        Time.Scale = 0f;
        // Uncouples the real clock from the frames, so the ten steps below take no real time and
        // the wait holds until AdvanceRealTime moves the clock.
        host.RealTimeFollowsFrames = false;
        r.StartRoutine(r.Steps(Wait.RealSeconds(0.5f), "real"));
        host.Step(10);
        Assert.Single(r.Marks);
        host.AdvanceRealTime(0.5);
        host.Step();
        // Frame 1 from Make, ten idle frames and one more after the clock moved make 12.
        Assert.Equal("real:end@12", r.Marks[^1]);
    }

    [Fact]
    public void At_a_crawling_time_scale_a_scaled_wait_takes_a_hundred_times_longer()
    {
        var (host, r) = Make(frameDelta: 0.5f / 3f);
        using var _ = host;
        Time.Scale = 0.01f;
        r.StartRoutine(r.Steps(Wait.Seconds(0.01f), "slow"));
        // A wait of 0.01 scaled seconds at scale 0.01 needs one full second of frames. After 0.8 s
        // about 0.008 has passed, and the next 0.2 s completes it.
        host.StepSeconds(0.8f);
        Assert.Single(r.Marks);
        host.StepSeconds(0.2f);
        Assert.Equal(2, r.Marks.Count);
    }

    [Fact]
    public void Routines_stop_when_stopped_disabled_deactivated_or_destroyed()
    {
        var (host, r) = Make();
        using var _ = host;
        var never = Wait.Until(() => false);
        var a = r.StartRoutine(r.Steps(never, "a"));
        var b = r.StartRoutine(r.Steps(never, "b"));
        r.StopRoutine(a);
        Assert.False(a.Running);
        Assert.True(b.Running);
        r.Enabled = false;
        Assert.False(b.Running);

        // Must come before the next start, because a disabled behaviour starts no routine.
        r.Enabled = true;
        var c = r.StartRoutine(r.Steps(never, "c"));
        r.Object.SetActive(false);
        Assert.False(c.Running);

        r.Object.SetActive(true);
        var d = r.StartRoutine(r.Steps(never, "d"));
        EngineObject.Destroy(r.Object);
        // Destroy is followed by a step before the check, so the test doesn't require d to stop
        // inside the Destroy call.
        host.Step();
        Assert.False(d.Running);
    }

    [Fact]
    public void Starting_a_routine_on_a_disabled_behaviour_runs_nothing_and_warns()
    {
        var (host, r) = Make();
        using var _ = host;
        r.Enabled = false;
        var routine = r.StartRoutine(r.Steps(null, "x"));
        Assert.False(routine.Running);
        Assert.Empty(r.Marks);
        Assert.Contains(host.Log, e => e.Level == LogLevel.Warning && e.Text.Contains("not started", StringComparison.Ordinal));
    }

    [Fact]
    public void Waits_for_physics_steps_end_of_frame_and_other_routines()
    {
        var (host, r) = Make(frameDelta: 0.01f);
        using var _ = host;
        var inner = r.StartRoutine(r.Steps(Wait.Seconds(0.035f), "inner"));
        r.StartRoutine(r.Steps(inner, "outer"));
        r.StartRoutine(r.Steps(Wait.PhysicsStep, "physics"));
        r.StartRoutine(r.Steps(Wait.EndOfFrame, "eof"));
        // With scaled time halted, end of frame still comes in frame 2, while the physics wait
        // holds through frames 2 to 4 and resumes in frame 5 once the scale is 1 again.
        Time.Scale = 0f;
        host.Step(3);
        Assert.Contains("eof:end@2", r.Marks);
        Assert.DoesNotContain(r.Marks, m => m.StartsWith("physics:end", StringComparison.Ordinal));
        Time.Scale = 1f;
        host.Step(2);
        Assert.Contains("physics:end@5", r.Marks);
        host.Step(4);
        // The slice skips the ten characters of "inner:end@" and leaves the frame number.
        var innerEnd = int.Parse(r.Marks.Single(m => m.StartsWith("inner:end", StringComparison.Ordinal))[10..], System.Globalization.CultureInfo.InvariantCulture);
        // The outer routine was waiting already, so it goes on in the same pass in which the inner one ends.
        Assert.Contains($"outer:end@{innerEnd}", r.Marks);
    }

    [Fact]
    public void A_routine_that_throws_is_logged_and_stops()
    {
        var (host, r) = Make();
        using var _ = host;
        host.ExpectExceptions = true;
        var routine = r.StartRoutine(Throwing());
        host.Step();
        Assert.False(routine.Running);
        Assert.Contains(host.Log, e => e.Level == LogLevel.Exception && e.Text.StartsWith("R (Runner)", StringComparison.Ordinal));

        static IEnumerator Throwing()
        {
            // Yielding first moves the throw out of StartRoutine and into the resume during
            // host.Step.
            yield return null;
            throw new InvalidOperationException("bad");
        }
    }

    [Fact]
    public void Scheduled_calls_repeat_in_scaled_time_until_cancelled_or_disabled()
    {
        var (host, r) = Make(frameDelta: 0.1f);
        using var _ = host;
        var count = 0;
        r.Schedule(() => count++, 0f, 0.3f);
        host.Step();
        Assert.Equal(1, count);
        // Six frames add 0.6 s, room for two more calls at 0.3 s intervals after the immediate
        // first one.
        host.Step(6);
        Assert.Equal(3, count);
        r.CancelSchedules();
        host.Step(6);
        Assert.Equal(3, count);
        var once = 0;
        r.Schedule(() => once++, 0.15f);
        // Disabling drops the pending call and enabling again doesn't bring it back: 0.5 s passes
        // below, well over the 0.15 s delay.
        r.Enabled = false;
        r.Enabled = true;
        host.Step(5);
        Assert.Equal(0, once);
    }
}
