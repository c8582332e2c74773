/*
 * Checks the rules for paying for and owning shop items without opening the shop screen.
 * ShopPurchase.Pay takes the price from ScoreHandler.specialPoints and records the item through
 * the keys that ShopOwnership gives for the gun or the outfit shop. Tests set the balance and
 * owned list first, then look at the values in memory or, through StoredValues, at settings.json
 * on disk. The last test goes the other way: it writes settings.json before the round starts and
 * expects the pending unlock to be reported.
 */
using System.Text.Json;
using Stairshot.Engine.Storage;
using Stairshot.Flow;
using Stairshot.Shop;

namespace Stairshot.Tests.Shop;

public class ShopPurchaseTests
{
    /// <summary>
    /// Reads the file rather than PlayerPrefs, so a value that was set but not yet saved does not
    /// count. The clone is needed because the document is disposed on return and its elements end
    /// with it.
    /// </summary>
    private static JsonElement StoredValues(GameRun run)
    {
        using var file = JsonDocument.Parse(File.ReadAllText(run.DataPath("settings.json")));
        return file.RootElement.GetProperty("values").Clone();
    }

    private static string StoredText(JsonElement values, string key) => values.GetProperty(key).GetProperty("value").GetString()!;

    [Theory]
    [InlineData(ShopType.GUN, "BOUGHTITEMS", "SHOPITEMTOUSE", "USP")]
    [InlineData(ShopType.PLAYER, "BOUGHTITEMS_PLAYER", "SHOPITEMTOUSE_PlAYER", "CLASSIC")]
    public void Each_shop_keeps_its_own_owned_list_and_item_in_use(ShopType type, string ownedKey, string inUseKey, string defaultInUse)
    {
        using var run = new GameRun();
        Assert.Equal((ownedKey, inUseKey), (ShopOwnership.OwnedKey(type), ShopOwnership.InUseKey(type)));
        Assert.Equal(defaultInUse, ShopOwnership.InUse(type));
        // The lower-case "usp" must match "USP": item names are compared ignoring case.
        Assert.True(ShopOwnership.IsInUse(type, defaultInUse.ToLowerInvariant()));
    }

    [Fact]
    public void A_paid_item_is_owned_in_use_and_on_disk_with_the_payment_at_once()
    {
        using var run = new GameRun();
        ScoreHandler.specialPoints = 130;
        PlayerPrefs.SetString(Constant.boughtShopItemsGunPrefString, "USP,SUPER GUN,");

        // The price comes off the balance, 130 - 50 = 80, and the name is appended with its
        // closing comma. No save is called here, so the file read below shows that Pay writes it.
        Assert.True(ShopPurchase.Pay(ShopType.GUN, 50, "HORNET", "gun1"));

        var values = StoredValues(run);
        Assert.Equal(80, values.GetProperty("SPECIALPOINTS").GetProperty("value").GetInt32());
        Assert.Equal("USP,SUPER GUN,HORNET,", StoredText(values, "BOUGHTITEMS"));
        Assert.Equal("HORNET", StoredText(values, "SHOPITEMTOUSE"));
    }

    [Theory]
    [InlineData(50, 50, true, 0)]
    [InlineData(49, 50, false, 49)]
    [InlineData(0, 1, false, 0)]
    public void The_balance_must_cover_the_price_and_an_equal_balance_does(int coins, int price, bool paid, int left)
    {
        using var run = new GameRun();
        ScoreHandler.specialPoints = coins;

        Assert.Equal(paid, ShopPurchase.Pay(ShopType.PLAYER, price, "NINJA", "outfit1"));

        Assert.Equal(left, ScoreHandler.specialPoints);
        Assert.Equal(paid, ShopOwnership.IsOwned(ShopType.PLAYER, "NINJA"));
        Assert.Equal(paid ? "NINJA" : "CLASSIC", ShopOwnership.InUse(ShopType.PLAYER));
    }

    [Fact]
    public void An_item_whose_name_sits_inside_an_owned_name_is_locked_and_is_stored_when_paid_for()
    {
        using var run = new GameRun();
        ScoreHandler.specialPoints = 100;
        // "SUPER GUNNER" contains "SUPER GUN", so a plain text search would call the item owned.
        // Only whole names between commas may match.
        PlayerPrefs.SetString(Constant.boughtShopItemsGunPrefString, "USP,SUPER GUNNER,");
        Assert.False(ShopOwnership.IsOwned(ShopType.GUN, "SUPER GUN"));

        ShopPurchase.Pay(ShopType.GUN, 40, "SUPER GUN", "gun1");

        Assert.Equal("USP,SUPER GUNNER,SUPER GUN,", ShopOwnership.Owned(ShopType.GUN));
        Assert.True(ShopOwnership.IsOwned(ShopType.GUN, "SUPER GUN"));
    }

    [Fact]
    public void An_owned_item_is_stored_once()
    {
        using var run = new GameRun();
        ShopOwnership.OwnAndUse(ShopType.PLAYER, "CLASSIC");
        // The other spelling adds no second entry, but it does become the stored item in use,
        // letter for letter.
        ShopOwnership.OwnAndUse(ShopType.PLAYER, "classic");
        Assert.Equal("CLASSIC,", ShopOwnership.Owned(ShopType.PLAYER));
        Assert.Equal("classic", ShopOwnership.InUse(ShopType.PLAYER));
    }

    [Fact]
    public void A_draw_paid_for_before_the_game_stopped_is_reported_once_at_the_next_start()
    {
        using var round = new RealRound(prepareDataFolder: folder => File.WriteAllText(Path.Combine(folder, "settings.json"),
            """{"version":1,"values":{"UNREPORTED_UNLOCK":{"type":"string","value":"gun2/SUPER GUN X"}}}"""));
        round.run.Seconds(2);
        // The start has already reported the unlock, so this further call must add nothing. The
        // save then lets the file show that the key is gone.
        ShopPurchase.ReportUnlock();
        PlayerPrefs.Save();

        Assert.Equal([["tovek_item_unlock", "gun2", "SUPER GUN X", ""]], Tests.Dialogs.DialogScene.Statistics(round.run, Constant.TOVEK_ITEM_UNLOCK));
        Assert.False(StoredValues(round.run).TryGetProperty(ShopPurchase.UnreportedUnlockKey, out _));
    }
}
