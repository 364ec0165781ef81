/*
 * Checks the timing summary FrameStats builds from the frames it is given. The tests feed Add with
 * a frame's total and render milliseconds, and AddPasses with per-pass times. They then compare
 * the Summary line word for word, or split it with Fields to check single figures within a
 * tolerance. Every test starts its own FrameStats, so no samples carry over.
 */
using Vantor.App;

namespace Vantor.Platform.Tests.AppTests;

public class FrameStatsTests
{
    [Fact]
    public void The_summary_gives_medians_and_the_95th_percentile_of_work_time()
    {
        var stats = new FrameStats();
        // Frames of 1..20 ms given out of order; each spends a quarter of its time rendering.
        foreach (var ms in new[] { 20, 3, 17, 1, 9, 12, 5, 14, 7, 19, 2, 16, 11, 4, 18, 6, 13, 8, 15, 10 })
            stats.Add(ms, ms / 4.0);

        // With 20 samples the 95th percentile sits at rank 0.95 * 19 = 18.05, a twentieth of the
        // way from 19 to 20, hence 19.050. Update time is the frame less its rendering, so its
        // median is 0.75 * 10.5 = 7.875.
        Assert.Equal(
            "frames=20 cores=4 frame_ms_median=10.500 frame_ms_p95=19.050 frame_ms_max=20.000 update_ms_median=7.875 render_ms_median=2.625",
            stats.Summary(cores: 4));
    }

    [Fact]
    public void A_run_without_frames_reports_zeros_instead_of_failing()
    {
        Assert.Equal(
            "frames=0 cores=2 frame_ms_median=0.000 frame_ms_p95=0.000 frame_ms_max=0.000 update_ms_median=0.000 render_ms_median=0.000",
            new FrameStats().Summary(cores: 2));
    }

    [Fact]
    public void Times_that_share_a_bucket_still_give_percentiles_within_one_percent()
    {
        var stats = new FrameStats();
        // 10,000 frames spread evenly over 10..20 ms: many share a bucket.
        for (var i = 0; i < 10_000; i++) stats.Add(10 + i / 1000.0, 0);

        var figures = Fields(stats.Summary(cores: 1));
        Assert.InRange(figures["frame_ms_median"], 15 * 0.99, 15 * 1.01);
        Assert.InRange(figures["frame_ms_p95"], 19.5 * 0.99, 19.5 * 1.01);
        Assert.Equal(10_000, figures["frames"]);
    }

    [Fact]
    public void A_long_run_allocates_nothing_per_frame()
    {
        var stats = new FrameStats();
        // Added before the first memory reading, so what a first call sets up is not counted; it
        // is also the extra one in the final count.
        stats.Add(1, 0.5);
        double[] passes = [0.1, 0.2, 0, 0, 3, 0, 1, 0.5, 0.4];
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 1_000_000; i++)
        {
            stats.Add(5 + i % 97 * 0.37, 2 + i % 13 * 0.1);
            stats.AddPasses(passes);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(1_000_001, stats.Count);
    }

    [Fact]
    public void A_profiled_run_adds_the_median_of_every_pass_and_bad_times_count_as_zero()
    {
        var stats = new FrameStats();
        stats.Add(double.NaN, -1);
        stats.Add(12, 10);
        stats.Add(14, 11);
        stats.AddPasses([0, 1, 0, 0, 6, 0, 2, 0.5, 0.5]);
        stats.AddPasses([0, 3, 0, 0, 8, 0, 2, 0.5, 0.5]);

        // NaN and -1 enter as 0, so the frame times are 0, 12, 14 and the render times 0, 10, 11.
        // Two pass samples give their mean: 6 and 8 make 7.
        var figures = Fields(stats.Summary(cores: 1));
        Assert.Equal(12, figures["frame_ms_median"]);
        Assert.Equal(10, figures["render_ms_median"]);
        Assert.Equal(2, figures["pass_shadow_map_ms"]);
        Assert.Equal(7, figures["pass_main_view_ms"]);
        Assert.Equal(2, figures["pass_image_effects_ms"]);
        Assert.Equal(0.5, figures["pass_present_ms"]);
    }

    /// <summary>
    /// A repeated field name throws in ToDictionary, so the summary must name each figure once.
    /// </summary>
    static Dictionary<string, double> Fields(string line) =>
        line.Split(' ').Select(part => part.Split('='))
            .ToDictionary(pair => pair[0], pair => double.Parse(pair[1], System.Globalization.CultureInfo.InvariantCulture));
}
