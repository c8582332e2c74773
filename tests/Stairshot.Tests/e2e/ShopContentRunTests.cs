/*
 * The test stores a gun and an outfit as bought and in use before the game starts, then looks for
 * active objects with those names in a dump of the menu and in one of a running round. ActivePaths
 * leaves out hidden objects, so an item that is in the scene but switched off does not count as
 * worn.
 */
using System.Text.Json;
using Stairshot.Screens;

namespace Stairshot.Tests.E2e;

/// <summary>The shipped guns and outfits worn by the player in the real executable, chosen through the stored settings.</summary>
public sealed class ShopContentRunTests
{
    private static IEnumerable<string> ActivePaths(JsonElement dump)
        => dump.GetProperty("objects").EnumerateArray()
            .Where(o => o.GetProperty("activeInHierarchy").GetBoolean())
            .Select(o => o.GetProperty("path").GetString()!);

    [Theory]
    [InlineData("PHANTOM", "VIKING")]
    [InlineData("tiny tim", "ASTRONAUT")]
    public void A_stored_gun_and_outfit_are_carried_on_the_menu_and_into_a_round(string gun, string outfit)
    {
        using var game = new GameProcess();
        // The owned lists are comma-separated with a comma at the end, and contain the starting
        // items besides the new one. The keys must be spelled exactly like this, including the
        // small l in SHOPITEMTOUSE_PlAYER.
        var values = new Dictionary<string, object>
        {
            ["BOUGHTITEMS"] = new { type = "string", value = $"USP,SUPER GUN,{gun}," },
            ["SHOPITEMTOUSE"] = new { type = "string", value = gun },
            ["BOUGHTITEMS_PLAYER"] = new { type = "string", value = $"CLASSIC,{outfit}," },
            ["SHOPITEMTOUSE_PlAYER"] = new { type = "string", value = outfit },
        };
        File.WriteAllText(game.DataPath("settings.json"), JsonSerializer.Serialize(new { version = 1, values }));

        game.RunHeadless("""
            at 4.5 dump menu.json
            at 5 click MainMenuGUI.OnPlayButtonClick
            at 9 dump round.json
            """, "--seed", "7", "--autoplay", "head", "--exit-after", "10");

        Assert.Equal(0, game.exitCode);
        foreach (var dump in new[] { game.Dump("menu.json"), game.Dump("round.json") })
        {
            var paths = ActivePaths(dump).ToList();
            // The leading slash makes the whole last path segment match. Gun objects are named in
            // lower case, so PHANTOM is sought as "/phantom", while outfits keep their case.
            Assert.Contains(paths, path => path.EndsWith("/" + gun.ToLowerInvariant(), StringComparison.Ordinal));
            Assert.Contains(paths, path => path.EndsWith("/" + outfit, StringComparison.Ordinal));
            // The default outfit must be gone, which shows that the chosen one replaced it and was
            // not just added.
            Assert.DoesNotContain(paths, path => path.EndsWith("/CLASSIC", StringComparison.Ordinal));
        }
        Assert.DoesNotContain("gun file", game.developerLog);
        Assert.DoesNotContain("outfit file", game.developerLog);
    }
}
