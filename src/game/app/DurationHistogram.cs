namespace Stairshot.App;

/// <summary>
/// Durations in milliseconds counted in buckets of fixed relative width, so that a run of any length keeps
/// the same memory: a percentile read back is within <see cref="RelativeError"/> of the exact one, and the
/// smallest and largest values are exact.
/// </summary>
public sealed class DurationHistogram
{
    /// <summary>Each bucket's upper bound is this much above its lower bound.</summary>
    private const double Growth = 1.01;
    /// <summary>Durations under a microsecond share the first bucket; over ten minutes, the last.</summary>
    private const double SmallestMs = 0.001;
    private const double LargestMs = 600_000;

    /// <summary>Largest share by which a percentile read back may differ from the exact one.</summary>
    public const double RelativeError = Growth - 1;

    private static readonly double LogGrowth = Math.Log(Growth);
    private static readonly int BucketCount = (int)Math.Ceiling(Math.Log(LargestMs / SmallestMs) / LogGrowth) + 2;

    private readonly long[] _counts = new long[BucketCount];
    private double _min = double.PositiveInfinity;
    private double _max = double.NegativeInfinity;

    public long count { get; private set; }

    /// <summary>The largest value added; zero when none was.</summary>
    public double max => count == 0 ? 0 : _max;

    public void Add(double ms)
    {
        if (double.IsNaN(ms)) return;
        _counts[Bucket(ms)]++;
        count++;
        _min = Math.Min(_min, ms);
        _max = Math.Max(_max, ms);
    }

    /// <summary>The nearest-rank percentile (the value at rank ceil(fraction × count) in sorted order), to within
    /// <see cref="RelativeError"/>; zero when nothing was added.</summary>
    public double Percentile(double fraction)
    {
        if (count == 0) return 0;
        var rank = Math.Clamp((long)Math.Ceiling(fraction * count), 1, count);
        long seen = 0;
        for (var bucket = 0; bucket < _counts.Length; bucket++)
        {
            seen += _counts[bucket];
            if (seen >= rank) return Math.Clamp(Middle(bucket), _min, _max);
        }
        return _max;
    }

    private static int Bucket(double ms) =>
        ms < SmallestMs ? 0 : (int)Math.Min(BucketCount - 1, 1 + Math.Floor(Math.Log(ms / SmallestMs) / LogGrowth));

    /// <summary>The geometric middle of a bucket: no value in it is more than half a bucket's width away.</summary>
    private static double Middle(int bucket) =>
        bucket == 0 ? SmallestMs / 2 : SmallestMs * Math.Pow(Growth, bucket - 0.5);
}
