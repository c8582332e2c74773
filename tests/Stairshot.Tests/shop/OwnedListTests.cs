/*
 * Checks OwnedList, which keeps owned item names in one comma-separated string. Contains compares
 * whole entries, so a name inside a longer one doesn't count, and Append must leave the earlier
 * entries findable.
 */
using Stairshot.Shop;

namespace Stairshot.Tests.Shop;

public class OwnedListTests
{
    [Theory]
    [InlineData("USP,SUPER GUN,", "USP", true)]
    [InlineData("USP,SUPER GUN,", "SUPER GUN", true)]
    [InlineData("usp,Super Gun,", "SUPER GUN", true)]
    [InlineData("SUPER GUN,", "GUN", false)]
    [InlineData("SUPER GUNNER,", "SUPER GUN", false)]
    [InlineData("MUSP,", "USP", false)]
    [InlineData("USP,SUPER GUN,", "USP,SUPER", false)]
    [InlineData("USP,", "", false)]
    [InlineData("", "USP", false)]
    [InlineData("USP", "USP", true)]
    public void A_name_is_owned_only_when_an_entry_equals_it_ignoring_case(string stored, string name, bool owned)
        => Assert.Equal(owned, OwnedList.Contains(stored, name));

    /// <summary>
    /// COPPER is stored without a closing comma: Append has to add one first, or the two names
    /// would run together as COPPERUSP and neither would be found.
    /// </summary>
    [Theory]
    [InlineData("SUPER GUNNER,", "SUPER GUN", "SUPER GUNNER,SUPER GUN,")]
    [InlineData("", "USP", "USP,")]
    [InlineData("COPPER", "USP", "COPPER,USP,")]
    public void A_name_is_appended_with_its_comma_after_every_earlier_entry_kept_whole(string stored, string name, string expected)
    {
        var appended = OwnedList.Append(stored, name);
        Assert.Equal(expected, appended);
        Assert.True(OwnedList.Contains(appended, name));
        foreach (var earlier in stored.Split(OwnedList.Separator, StringSplitOptions.RemoveEmptyEntries)) Assert.True(OwnedList.Contains(appended, earlier));
    }
}
