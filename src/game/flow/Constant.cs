namespace Stairshot.Flow;

/// <summary>Names of stored settings and fixed values shared across the game.</summary>
public static class Constant
{
    /// <summary>The gun in use when none was chosen.</summary>
    public static readonly string defaultGunName = "USP";

    /// <summary>The gun every player owns.</summary>
    public static readonly string super_gun = "SUPER GUN";

    /// <summary>The outfit in use when none was chosen.</summary>
    public static readonly string defaultPlayerName = "CLASSIC";

    public static readonly int per_page_item_count = 9;

    public static readonly string boughtShopItemsGunPrefString = "BOUGHTITEMS";
    public static readonly string shopItemToUseGunPrefString = "SHOPITEMTOUSE";
    public static readonly string boughtShopItemsPlayerPrefString = "BOUGHTITEMS_PLAYER";

    /// <summary>Spelled with a lower-case l, as stored on every device so far.</summary>
    public static readonly string UsePlayerPrefString = "SHOPITEMTOUSE_PlAYER";

    public static readonly string LOTTERY_OPEN_TIME = "lottery_open_time";
    public static readonly string LOTTERY_GIFT_CARD_VALUE = "lottery_gift_card_value";
    public static readonly string LOTTERY_FINISH = "lottery_finish";
    public static readonly string STATISTIC_COINS = "STATISTIC_COINS";
}
