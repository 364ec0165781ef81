using System.Globalization;

namespace Vantor.App;

/// <summary>
/// Work time of every frame (update and render, without the frame cap's wait) for <c>--stats</c>, summed up as one
/// line at the end of the run.
/// </summary>
internal sealed class FrameStats(int? expectedFrames = null)
{
    // Room is made up front so the lists do not grow mid-run, up to this many frames; a longer run grows them.
    const int MostPrepared = 1 << 16;
    const int PreparedWithoutCount = 1024;

    readonly List<double> frameMs = new(Math.Min(expectedFrames ?? PreparedWithoutCount, MostPrepared));
    readonly List<double> renderMs = new(Math.Min(expectedFrames ?? PreparedWithoutCount, MostPrepared));

    public int Count => frameMs.Count;

    /// <summary>One frame: its whole work time, and the part of it spent rendering.</summary>
    public void Add(double workMilliseconds, double renderMilliseconds)
    {
        frameMs.Add(workMilliseconds);
        renderMs.Add(renderMilliseconds);
    }

    /// <summary><c>frames=N cores=N frame_ms_median=… frame_ms_p95=… update_ms_median=… render_ms_median=…</c></summary>
    public string Summary(int cores)
    {
        var update = new double[Count];
        for (var i = 0; i < Count; i++) update[i] = Math.Max(0, frameMs[i] - renderMs[i]);
        var frame = Sorted(frameMs);
        return string.Create(CultureInfo.InvariantCulture,
            $"frames={Count} cores={cores} frame_ms_median={Percentile(frame, 0.5):F3} frame_ms_p95={Percentile(frame, 0.95):F3} " +
            $"update_ms_median={Percentile(Sorted(update), 0.5):F3} render_ms_median={Percentile(Sorted(renderMs), 0.5):F3}");
    }

    static double[] Sorted(IEnumerable<double> values)
    {
        var sorted = values.ToArray();
        Array.Sort(sorted);
        return sorted;
    }

    /// <summary>Linear between the two nearest ranks, so the median of an even count is the mean of the middle two.</summary>
    static double Percentile(double[] sorted, double fraction)
    {
        if (sorted.Length == 0) return 0;
        var rank = fraction * (sorted.Length - 1);
        var below = (int)Math.Floor(rank);
        var above = Math.Min(below + 1, sorted.Length - 1);
        return sorted[below] + (sorted[above] - sorted[below]) * (rank - below);
    }
}
