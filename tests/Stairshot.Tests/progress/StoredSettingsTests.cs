/*
 * Feeds one complete settings file to a new run and reads it through the classes that own the
 * values, such as ScoreHandler, ComfortSettings and ShopOwnership. The test guards the link
 * between each stored key and its property, so a renamed key or a changed type shows up here as a
 * lost value.
 */
using Stairshot.Audio;
using Stairshot.Dialogs;
using Stairshot.Flow;
using Stairshot.Progress;
using Stairshot.Shop;

namespace Stairshot.Tests.Progress;

/// <summary>A settings file as the devices have written it so far is read back whole, its misspelt keys included.</summary>
public sealed class StoredSettingsTests
{
    /// <summary>
    /// The keys must stay letter for letter, AUDIL_ENABLED and the small l in SHOPITEMTOUSE_PlAYER
    /// included; a corrected spelling would no longer find what devices have stored. Owned items
    /// are one string of names, each followed by a comma.
    /// </summary>
    private const string StoredByADevice = """
        {"version":1,"values":{
        "HIGHSCORE":{"type":"int","value":41},"SPECIALPOINTS":{"type":"int","value":230},"CurrentLevel":{"type":"int","value":7},
        "NUMBER_OF_GAMES":{"type":"int","value":12},"AUDIL_ENABLED":{"type":"int","value":0},"MUSIC_VOLUME":{"type":"int","value":40},
        "EFFECTS_VOLUME":{"type":"int","value":60},"REDUCE_FLASHING":{"type":"int","value":1},"SHOPITEMTOUSE":{"type":"string","value":"AK"},
        "SHOPITEMTOUSE_PlAYER":{"type":"string","value":"NINJA"},"BOUGHTITEMS":{"type":"string","value":"USP,SUPER GUN,AK,"},
        "BOUGHTITEMS_PLAYER":{"type":"string","value":"CLASSIC,NINJA,"},"has_rate":{"type":"int","value":1},
        "lottery_gift_card_value":{"type":"float","value":1.5},"page_GUN":{"type":"int","value":2},"page_PLAYER":{"type":"int","value":1},
        "VSYNC":{"type":"int","value":0},"lottery_open_time":{"type":"int","value":3},"lottery_finish":{"type":"int","value":1},"TUTORIALSHOWN":{"type":"int","value":1}}}
        """;

    [Fact]
    public void A_devices_settings_file_reads_back_through_the_stored_values()
    {
        // The file is put in place while the run's data folder is being prepared, ahead of any
        // read below.
        using var run = new GameRun(prepareDataFolder: folder => File.WriteAllText(Path.Combine(folder, "settings.json"), StoredByADevice));

        Assert.Equal((41, 230, 7, 12), (ScoreHandler.highScore, ScoreHandler.specialPoints, ExpLevelManager.level, TarvelGameManager.numberOfGames));
        // Switches are stored as ints: 0 reads as false and 1 as true.
        Assert.Equal((false, 40, 60, true), (SoundsManager.audioEnabled, ComfortSettings.musicVolume, ComfortSettings.effectsVolume, ComfortSettings.reduceFlashing));
        Assert.Equal(("AK", "NINJA"), (ShopOwnership.InUse(ShopType.GUN), ShopOwnership.InUse(ShopType.PLAYER)));
        Assert.True(ShopOwnership.IsOwned(ShopType.GUN, "AK") && ShopOwnership.IsOwned(ShopType.PLAYER, "NINJA"));
        Assert.Equal((true, 1.5f, 2, 1), (RateDialog.HasRate, StoredSettings.giftCardValue.value, SnapScrollRect.StoredPage(ShopType.GUN).value, SnapScrollRect.StoredPage(ShopType.PLAYER).value));
        // Some keys differ from their property: lottery_open_time 3 is read as lotteryDraws, and
        // lottery_finish 1 as lotteryOwed being true.
        Assert.Equal((false, 3, true, 1), (ComfortSettings.vsync, StoredSettings.lotteryDraws.value, StoredSettings.lotteryOwed.value, StoredSettings.tutorialShown.value));
    }
}
