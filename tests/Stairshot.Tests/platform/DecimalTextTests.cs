/*
 * Checks that DecimalText writes integers in invariant digits whatever the current culture, and
 * that it hands out one shared text for numbers from 0 up to, but not including, KeptCount.
 */
using System.Globalization;
using Stairshot.Platform;

namespace Stairshot.Tests.Platform;

public sealed class DecimalTextTests
{
    /// <summary>
    /// KeptCount - 1 and KeptCount sit on either side of the limit. Negative numbers, down to
    /// int.MinValue, must read correctly but are built anew on each call.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(7)]
    [InlineData(DecimalText.KeptCount - 1)]
    [InlineData(DecimalText.KeptCount)]
    [InlineData(123456)]
    [InlineData(-5)]
    [InlineData(int.MinValue)]
    public void A_number_reads_in_plain_invariant_digits_and_a_kept_one_is_the_same_text_each_time(int value)
    {
        var previous = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("ar-SA");
        try
        {
            Assert.Equal(value.ToString(CultureInfo.InvariantCulture), DecimalText.Of(value));
            Assert.Equal(value is >= 0 and < DecimalText.KeptCount, ReferenceEquals(DecimalText.Of(value), DecimalText.Of(value)));
        }
        finally { CultureInfo.CurrentCulture = previous; }
    }
}
