using System.Diagnostics;

namespace Vantor.Platform.Raylib;

/// <summary>
/// Milliseconds of the last rendered frame by pass. The GPU is drained at every pass boundary, so the figures add
/// up to the frame but the frame itself is slower than without a profile: a measuring mode, off by default.
/// </summary>
public sealed class FrameProfile
{
    static readonly string[] Keys = ["draw_lists", "shadow_map", "texture_cameras", "video_pictures", "main_view", "arms_view", "image_effects", "interface", "present"];

    readonly double[] milliseconds = new double[Keys.Length];
    long mark;

    public FrameProfile()
    {
        if (!GpuDrain.Available) Debug.LogWarning("Frame profile: no GL library gave glFinish, so pass times show what was sent, not what the GPU did.");
    }

    /// <summary>The name of a pass in the <c>--stats</c> line, such as <c>shadow_map</c>.</summary>
    public static string Key(FramePass pass) => Keys[(int)pass];

    public ReadOnlySpan<double> LastMilliseconds => milliseconds;

    internal void BeginFrame()
    {
        Array.Clear(milliseconds);
        GpuDrain.Wait();
        mark = Stopwatch.GetTimestamp();
    }

    /// <summary>Charges the time since the last boundary to <paramref name="pass"/>.</summary>
    internal void EndOf(FramePass pass)
    {
        GpuDrain.Wait();
        var now = Stopwatch.GetTimestamp();
        milliseconds[(int)pass] += Stopwatch.GetElapsedTime(mark, now).TotalMilliseconds;
        mark = now;
    }
}
