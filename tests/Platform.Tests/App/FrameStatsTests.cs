/*
 * Checks the one-line timing summary FrameStats makes from its recorded frames.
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

        // The median is halfway between 10 and 11. The 95th percentile sits at position 0.95 × 19
        // = 18.05 of the sorted times, so 19 + 0.05 × 1. Update time is frame minus render time.
        Assert.Equal(
            "frames=20 cores=4 frame_ms_median=10.500 frame_ms_p95=19.050 update_ms_median=7.875 render_ms_median=2.625",
            stats.Summary(cores: 4));
    }

    [Fact]
    public void A_run_without_frames_reports_zeros_instead_of_failing()
    {
        Assert.Equal(
            "frames=0 cores=2 frame_ms_median=0.000 frame_ms_p95=0.000 update_ms_median=0.000 render_ms_median=0.000",
            new FrameStats().Summary(cores: 2));
    }
}
