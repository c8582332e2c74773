/*
 * Checks that Saturating.Add clamps to the int range: MaxValue - 2 plus 5 gives MaxValue, MinValue
 * + 1 minus 5 gives MinValue, and 2 plus 3 stays 5.
 */
using Stairshot.Engine.Core;

namespace Stairshot.Engine.Tests;

public sealed class SaturatingTests
{
    [Theory]
    [InlineData(2, 3, 5)]
    [InlineData(int.MaxValue - 2, 5, int.MaxValue)]
    [InlineData(int.MaxValue, 1, int.MaxValue)]
    [InlineData(int.MaxValue, int.MaxValue, int.MaxValue)]
    [InlineData(int.MinValue + 1, -5, int.MinValue)]
    [InlineData(int.MaxValue, -1, int.MaxValue - 1)]
    public void A_sum_stops_at_the_ends_of_the_range_instead_of_wrapping(int value, int change, int expected) =>
        Assert.Equal(expected, Saturating.Add(value, change));
}
