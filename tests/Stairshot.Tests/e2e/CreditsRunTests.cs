/*
 * Opens the credits from the settings screen by click, keyboard or gamepad, and leaves them by the
 * same device. One timed script per device runs in a separate game process, which dumps its scene
 * once with the credits open and once after going back. The helpers then find objects in those
 * dumps by their path.
 */
using System.Text.Json;

namespace Stairshot.Tests.E2e;

/// <summary>The credits, opened from the settings screen with each device and left again, in the real executable.</summary>
public sealed class CreditsRunTests
{
    private const string Credits = "Canvas/CreditsGUI";

    /// <summary>
    /// Single throws when the path is missing or occurs twice, so a renamed object fails the test
    /// instead of counting as hidden.
    /// </summary>
    private static JsonElement Object(JsonElement dump, string path)
        => dump.GetProperty("objects").EnumerateArray().Single(o => o.GetProperty("path").GetString() == path);

    private static bool Shown(JsonElement dump, string path) => Object(dump, path).GetProperty("activeInHierarchy").GetBoolean();

    [Theory]
    [InlineData("click SettingsGUI.OnCreditsButtonClick", "click CreditsGUI.OnCloseButtonClick")]
    [InlineData("key Down\nat 6.2 key Left\nat 6.4 key Enter", "key Escape")]
    [InlineData("pad Down\nat 6.2 pad Left\nat 6.4 pad A", "pad B")]
    public void The_credits_open_from_the_settings_with_every_device_and_name_the_save_folder(string open, string back)
    {
        // The opening text completes the "at 6" line and may bring further timed lines of its own,
        // the last at 6.4, so the dump at 7.5 comes after the final press.
        using var game = new GameProcess().RunHeadless($"""
            at 4 click MainMenuGUI.OnSettingsButtonClick
            at 6 {open}
            at 7.5 dump credits.json
            at 8 {back}
            at 9 dump back.json
            """, "--exit-after", "10");

        Assert.Equal(0, game.exitCode);
        var credits = game.Dump("credits.json");
        Assert.True(Shown(credits, Credits));
        Assert.Equal(game.dataFolder, Object(credits, Credits + "/SaveFolder").GetProperty("text").GetString());
        Assert.Matches(@"^VERSION \d+\.\d+\.\d+$", Object(credits, Credits + "/Version").GetProperty("text").GetString());
        var after = game.Dump("back.json");
        Assert.False(Shown(after, Credits));
        Assert.True(Shown(after, "Canvas/SettingsGUI"));
    }
}
