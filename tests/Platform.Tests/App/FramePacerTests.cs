using Vantor.App;

namespace Vantor.Platform.Tests.AppTests;

/// <summary>The pacer on a fake clock: sleeping moves the clock, work is simulated by moving it directly.</summary>
public class FramePacerTests
{
    const double Period = 0.02;

    double now;
    readonly List<double> sleeps = [];

    FramePacer Pacer() => new(Period, () => now, seconds =>
    {
        sleeps.Add(seconds);
        now += seconds;
    });

    [Fact]
    public void Frames_start_on_a_steady_beat_whatever_each_one_took()
    {
        var pacer = Pacer();
        foreach (var work in new[] { 0.005, 0.012, 0.001 })
        {
            now += work;
            pacer.WaitForNextFrame();
        }

        Assert.Equal([0.015, 0.008, 0.019], sleeps.Select(s => System.Math.Round(s, 9)));
        Assert.Equal(3 * Period, now, 9);
    }

    [Fact]
    public void An_oversleep_is_taken_back_from_the_next_wait()
    {
        var pacer = new FramePacer(Period, () => now, seconds => now += seconds + 0.003);

        now += 0.005;
        pacer.WaitForNextFrame();   // wakes at 0.023 instead of 0.020
        now += 0.005;
        pacer.WaitForNextFrame();   // so the next frame still starts near 0.040

        Assert.Equal(0.043, now, 9);
    }

    [Fact]
    public void An_overrun_frame_restarts_the_beat_instead_of_rushing_to_catch_up()
    {
        var pacer = Pacer();

        now += 0.07;                // three and a half periods of work
        pacer.WaitForNextFrame();
        now += 0.005;
        pacer.WaitForNextFrame();

        Assert.Equal([0.015], sleeps.Select(s => System.Math.Round(s, 9)));
    }
}
