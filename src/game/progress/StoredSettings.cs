namespace Stairshot.Progress;

/// <summary>
/// The stored values of the game, each declared once with its key, its type and its default. The keys
/// are those every device has stored so far, spelling included; the owners' facades read and write
/// through these.
/// </summary>
public static class StoredSettings
{
    public static readonly StoredInt highScore = new("HIGHSCORE", 0);

    /// <summary>The player's coins.</summary>
    public static readonly StoredInt specialPoints = new("SPECIALPOINTS", 0);

    /// <summary>The level being played; a stored level below 1 is read as 1 by its owner.</summary>
    public static readonly StoredInt level = new("CurrentLevel", 1);

    public static readonly StoredInt numberOfGames = new("NUMBER_OF_GAMES", 0);

    /// <summary>Whether sound plays; the key is spelled as every device has stored it so far.</summary>
    public static readonly StoredFlag audioEnabled = new("AUDIL_ENABLED", true);

    public static readonly StoredInt musicVolume = new("MUSIC_VOLUME", ComfortSettings.FullVolume);

    public static readonly StoredInt effectsVolume = new("EFFECTS_VOLUME", ComfortSettings.FullVolume);

    public static readonly StoredFlag reduceFlashing = new("REDUCE_FLASHING", false);

    /// <summary>The display paces the frames: on unless a 0 is stored.</summary>
    public static readonly StoredInt vsync = new("VSYNC", 1);

    /// <summary>The gun in use.</summary>
    public static readonly StoredString gunInUse = new(Constant.shopItemToUseGunPrefString, Constant.defaultGunName);

    /// <summary>The outfit in use; the key is spelled as every device has stored it so far.</summary>
    public static readonly StoredString outfitInUse = new(Constant.UsePlayerPrefString, Constant.defaultPlayerName);

    /// <summary>The guns owned, as a list of names.</summary>
    public static readonly StoredString ownedGuns = new(Constant.boughtShopItemsGunPrefString, "");

    /// <summary>The outfits owned, as a list of names.</summary>
    public static readonly StoredString ownedOutfits = new(Constant.boughtShopItemsPlayerPrefString, "");

    /// <summary>The gun shop's page last left open.</summary>
    public static readonly StoredInt gunShopPage = new("page_GUN", 0);

    /// <summary>The outfit shop's page last left open.</summary>
    public static readonly StoredInt outfitShopPage = new("page_PLAYER", 0);

    /// <summary>The player rated the game.</summary>
    public static readonly StoredFlag hasRated = new("has_rate", false);

    /// <summary>The day of the year the daily coins and card report was last sent.</summary>
    public static readonly StoredInt statisticCoinsDay = new(Constant.STATISTIC_COINS, 0);

    /// <summary>The lottery draws made so far.</summary>
    public static readonly StoredInt lotteryDraws = new(Constant.LOTTERY_OPEN_TIME, 0);

    /// <summary>A draw paid and stored but not yet reported to the host, as "entrance/name".</summary>
    public static readonly StoredString unreportedUnlock = new("UNREPORTED_UNLOCK", "");

    /// <summary>A lottery is owed: the menu opens it when it shows.</summary>
    public static readonly StoredFlag lotteryOwed = new(Constant.LOTTERY_FINISH, false);

    /// <summary>Not 0 once the tutorial was ever shown.</summary>
    public static readonly StoredInt tutorialShown = new("TUTORIALSHOWN", 0);

    /// <summary>The gift card's value won in the lottery so far.</summary>
    public static readonly StoredFloat giftCardValue = new(Constant.LOTTERY_GIFT_CARD_VALUE, 0f);

    /// <summary>The daily climb's kept results, as "yyyy-MM-dd score level" entries each closed by ",", oldest first.</summary>
    public static readonly StoredString dailyClimbResults = new("DAILY_CLIMB_RESULTS", "");
}
