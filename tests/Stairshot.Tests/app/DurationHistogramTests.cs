/*
 * Fills a DurationHistogram with several shapes of data and compares its percentiles with those
 * read from the same values sorted in full. The percentiles may be off by the relative bucket
 * width, while the maximum and the count must be exact.
 */
using Stairshot.App;

namespace Stairshot.Tests.App;

public sealed class DurationHistogramTests
{
    /// <summary>
    /// The values are computed from the index alone, so each run gives the same data without a
    /// random source.
    /// </summary>
    public static TheoryData<string, double[]> Runs => new()
    {
        { "one value", [3.25] },
        { "steady frames", Enumerable.Range(0, 10_000).Select(i => 0.08 + i % 7 * 0.001).ToArray() },
        { "a few long loads among short frames", Enumerable.Range(0, 5_000).Select(i => i % 97 == 0 ? 14.0 + i % 5 : 0.05 + i % 13 * 0.01).ToArray() },
        { "from under a microsecond to seconds", Enumerable.Range(0, 4_000).Select(i => Math.Pow(10, -4 + i % 40 * 0.2)).ToArray() },
    };

    [Theory]
    [MemberData(nameof(Runs))]
    public void Percentiles_are_the_nearest_rank_values_to_within_the_bucket_width(string run, double[] values)
    {
        var histogram = new DurationHistogram();
        foreach (var value in values) histogram.Add(value);
        var sorted = values.Order().ToArray();

        foreach (var fraction in new[] { 0.01, 0.5, 0.99, 1.0 })
        {
            // Nearest rank: for 10,000 values and 0.5 the rank is 5,000, so index 4,999; for one
            // value ceil(0.5) is 1, so index 0.
            var exact = sorted[Math.Min(sorted.Length - 1, (int)Math.Ceiling(fraction * sorted.Length) - 1)];
            var read = histogram.Percentile(fraction);
            // Under a microsecond every value shares one bucket.
            Assert.True(Math.Abs(read - exact) <= Math.Max(exact * DurationHistogram.RelativeError, 0.001),
                $"{run}: p{fraction * 100} read {read}, exact {exact}");
        }
        // The maximum is compared without tolerance, so it cannot be read back from a bucket.
        Assert.Equal(sorted[^1], histogram.max);
        Assert.Equal(values.Length, histogram.count);
    }

    [Fact]
    public void An_empty_histogram_reads_zero()
    {
        var histogram = new DurationHistogram();

        Assert.Equal(0, histogram.Percentile(0.5));
        Assert.Equal(0, histogram.max);
    }
}
