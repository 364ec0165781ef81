using System.Globalization;

namespace Vantor.FrameRatio;

/// <summary>The median and 95th percentile of a run, written and read in the game's <c>--stats</c> form.</summary>
internal readonly record struct FrameFigures(double Median, double P95)
{
    public static string Line(double[] milliseconds)
    {
        var sorted = (double[])milliseconds.Clone();
        Array.Sort(sorted);
        return string.Create(CultureInfo.InvariantCulture,
            $"frames={sorted.Length} frame_ms_median={Percentile(sorted, 0.5):F3} frame_ms_p95={Percentile(sorted, 0.95):F3}");
    }

    /// <summary>The figures from the last line of a run's output that carries them; null when none does.</summary>
    public static FrameFigures? Parse(string output)
    {
        foreach (var line in output.Split('\n').Reverse())
        {
            if (Field(line, "frame_ms_median") is { } median && Field(line, "frame_ms_p95") is { } p95)
                return new FrameFigures(median, p95);
        }
        return null;
    }

    static double? Field(string line, string name)
    {
        foreach (var part in line.Split(' ', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            if (part.StartsWith(name + "=", StringComparison.Ordinal)
                && double.TryParse(part.AsSpan(name.Length + 1), NumberStyles.Float, CultureInfo.InvariantCulture, out var value))
                return value;
        }
        return null;
    }

    static double Percentile(double[] sorted, double fraction)
    {
        if (sorted.Length == 0) return 0;
        var rank = fraction * (sorted.Length - 1);
        var below = (int)Math.Floor(rank);
        var above = Math.Min(below + 1, sorted.Length - 1);
        return sorted[below] + (sorted[above] - sorted[below]) * (rank - below);
    }
}
