namespace Vantor.App;

/// <summary>
/// Millisecond times in a fixed set of buckets, each 1 % wider than the last from 1 µs to 100 s, so a run of any
/// length keeps the same few kilobytes. Each bucket keeps the sum of its times: a percentile reads the bucket's mean,
/// exact where no two different times share a bucket and within 1 % where they do.
/// </summary>
internal sealed class TimeHistogram
{
    const double Smallest = 0.001;
    const double Growth = 1.01;
    static readonly double LogGrowth = Math.Log(Growth);
    static readonly int BucketCount = (int)Math.Ceiling(Math.Log(100_000 / Smallest) / LogGrowth) + 1;

    readonly long[] counts = new long[BucketCount];
    readonly double[] sums = new double[BucketCount];

    public long Count { get; private set; }

    /// <summary>The longest time added, exactly (a scene load shows here).</summary>
    public double Max { get; private set; }

    public void Add(double milliseconds)
    {
        // NaN and negative times (a clock step) count as 0 rather than poisoning the figures.
        var value = milliseconds > 0 ? milliseconds : 0;
        var bucket = value <= Smallest ? 0 : Math.Min(BucketCount - 1, 1 + (int)(Math.Log(value / Smallest) / LogGrowth));
        counts[bucket]++;
        sums[bucket] += value;
        Max = Math.Max(Max, value);
        Count++;
    }

    /// <summary>Linear between the two nearest ranks, so the median of an even count is the mean of the middle two.</summary>
    public double Percentile(double fraction)
    {
        if (Count == 0) return 0;
        var rank = fraction * (Count - 1);
        var below = (long)Math.Floor(rank);
        var low = ValueAtRank(below);
        var high = ValueAtRank(Math.Min(below + 1, Count - 1));
        return low + (high - low) * (rank - below);
    }

    double ValueAtRank(long rank)
    {
        long seen = 0;
        for (var i = 0; i < counts.Length; i++)
        {
            seen += counts[i];
            if (seen > rank) return sums[i] / counts[i];
        }
        return 0;
    }
}
