using System.Globalization;
using System.Text;
using Vantor.Platform.Raylib;

namespace Vantor.App;

/// <summary>
/// Work time of every frame (update and render, without the frame cap's wait) for <c>--stats</c>, summed up as one
/// line at the end of the run; with a frame profile, the render time of each pass too. Times go into fixed-size
/// histograms, so a run of millions of frames holds no more than a short one.
/// </summary>
internal sealed class FrameStats
{
    readonly TimeHistogram frame = new(), update = new(), render = new();
    readonly TimeHistogram[] passes = Enum.GetValues<FramePass>().Select(_ => new TimeHistogram()).ToArray();
    bool profiled;

    public long Count => frame.Count;

    /// <summary>One frame: its whole work time, and the part of it spent rendering.</summary>
    public void Add(double workMilliseconds, double renderMilliseconds)
    {
        frame.Add(workMilliseconds);
        render.Add(renderMilliseconds);
        update.Add(Math.Max(0, workMilliseconds - renderMilliseconds));
    }

    /// <summary>One frame's render time by pass (indexed by <see cref="FramePass"/>); an empty span adds nothing.</summary>
    public void AddPasses(ReadOnlySpan<double> passMilliseconds)
    {
        if (passMilliseconds.IsEmpty) return;
        profiled = true;
        for (var i = 0; i < passes.Length && i < passMilliseconds.Length; i++) passes[i].Add(passMilliseconds[i]);
    }

    /// <summary>
    /// <c>frames=N cores=N frame_ms_median=… frame_ms_p95=… frame_ms_max=… update_ms_median=… render_ms_median=…</c>, then the
    /// median of each pass (<c>pass_shadow_map_ms=…</c>) when the run was profiled.
    /// </summary>
    public string Summary(int cores)
    {
        var line = new StringBuilder(string.Create(CultureInfo.InvariantCulture,
            $"frames={Count} cores={cores} frame_ms_median={frame.Percentile(0.5):F3} frame_ms_p95={frame.Percentile(0.95):F3} frame_ms_max={frame.Max:F3} " +
            $"update_ms_median={update.Percentile(0.5):F3} render_ms_median={render.Percentile(0.5):F3}"));
        if (!profiled) return line.ToString();
        foreach (var pass in Enum.GetValues<FramePass>())
            line.Append(CultureInfo.InvariantCulture, $" pass_{FrameProfile.Key(pass)}_ms={passes[(int)pass].Percentile(0.5):F3}");
        return line.ToString();
    }
}
