/*
 * Pins the text round trip of frame timing figures and the argument rules of the ratio command.
 * The figures tests build output through FrameStats.Summary or FrameFigures.Line and parse it
 * back, so a change to the wording on one side alone fails here. The argument tests expect null
 * for refused input and check the parsed values otherwise.
 */
using Vantor.App;
using Vantor.FrameRatio;

namespace Vantor.Platform.Tests.Rendering;

public class FrameRatioTests
{
    [Fact]
    public void The_ratio_command_reads_the_figures_of_the_games_own_stats_line()
    {
        var stats = new FrameStats();
        foreach (var ms in new[] { 12.0, 10.0, 30.0, 11.0, 14.0 }) stats.Add(ms, ms - 1);
        stats.AddPasses([0, 1, 0, 0, 5, 0, 2, 1, 1]);
        var output = "Warning: No sound device could be opened\n" + stats.Summary(cores: 8) + "\n";

        // Sorted, the times are 10, 11, 12, 14, 30, so the median is 12. The 95th percentile sits
        // at 0.95 * 4 = 3.8, giving 14 + 0.8 * 16 = 26.8.
        Assert.Equal(new FrameFigures(12, 26.8), FrameFigures.Parse(output));
    }

    [Fact]
    public void The_reference_line_reads_back_and_output_without_figures_gives_none()
    {
        // Unsorted on purpose: the same interpolation between 4 and 5 gives 4.8.
        Assert.Equal(new FrameFigures(3, 4.8), FrameFigures.Parse(FrameFigures.Line([5, 1, 3, 2, 4])));
        Assert.Null(FrameFigures.Parse("Could not open a window\n"));
        Assert.Null(FrameFigures.Parse("frame_ms_median=abc frame_ms_p95=2"));
    }

    [Theory]
    [InlineData("--pairs", "0")]
    [InlineData("--frames", "-5")]
    [InlineData("--window", "1280")]
    [InlineData("--window", "1280x")]
    [InlineData("--scene")]
    [InlineData("--fast", "1")]
    public void Arguments_that_make_no_sense_are_refused(params string[] args) => Assert.Null(RatioOptions.Parse(args));

    [Fact]
    public void Arguments_set_the_runs_and_the_defaults_are_three_pairs_of_the_sandbox_at_1280x720()
    {
        var defaults = RatioOptions.Parse([])!;
        Assert.Equal(("Sandbox", 3, 600, 1280, 720), (defaults.Scene, defaults.Pairs, defaults.Frames, defaults.Width, defaults.Height));

        var options = RatioOptions.Parse(["--scene", "MainMenu", "--pairs", "5", "--window", "1920x1080", "--game-args", "--input-script  walk.txt"])!;
        Assert.Equal(("MainMenu", 5, 1920, 1080), (options.Scene, options.Pairs, options.Width, options.Height));
        Assert.Equal(["--input-script", "walk.txt"], options.GameArguments);
    }
}
