/*
 * Checks the comma-separated text that records owned names: Contains compares whole entries, and
 * Append adds a name that Contains then finds.
 */
using Stairshot.Shop;

namespace Stairshot.Tests.Shop;

public class OwnedListTests
{
    /// <summary>
    /// Partial matches at either end of an entry must fail, as must an empty name; the last entry
    /// may lack its comma.
    /// </summary>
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

    [Fact]
    public void A_name_is_appended_with_its_comma_and_is_owned_afterwards()
    {
        // The longer name already stored begins with the new one, yet does not stand in for it.
        var stored = OwnedList.Append("SUPER GUNNER,", "SUPER GUN");
        Assert.Equal("SUPER GUNNER,SUPER GUN,", stored);
        Assert.True(OwnedList.Contains(stored, "SUPER GUN"));
    }
}
