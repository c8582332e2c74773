namespace Stairshot.Progress;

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

    // Statistic event codes sent to the host with AppUtils.Upload103.
    public static readonly string TOVEK_GAME_CLICK = "tovek_game_click";
    public static readonly string TOVEK_GAME_SUCCESS = "tovek_game_success";
    public static readonly string TOVEK_GAME_FAILURE = "tovek_game_failure";
    public static readonly string TOVEK_COINS_NUM = "tovek_coins_num";
    public static readonly string TOVEK_REVIEW_CLICK = "tovek_review_click";
    public static readonly string TOVEK_REVIEW_STAR = "tovek_review_star";
    public static readonly string TOVEK_GAME_REVIVE = "tovek_game_revive";
    public static readonly string TOVEK_CHALLENGE_CLICK = "tovek_challenge_click";
    public static readonly string TOVEK_ACTIVITY_CLICK = "tovek_activity_click";
    public static readonly string TOVEK_SHOP_CLICK = "tovek_shop_click";
    public static readonly string TOVEK_ITEM_UNLOCK = "tovek_item_unlock";
    public static readonly string TOVEK_COINS_GET = "tovek_coins_get";
    public static readonly string TOVEK_LOTTERY_ENTER = "tovek_lottery_enter";
    public static readonly string TOVEK_LOTTERY_RESULT = "tovek_lottery_result";
    public static readonly string TOVEK_CARD_NUM = "tovek_card_num";

    /// <summary>The field says click, the code the host has always received says view.</summary>
    public static readonly string TOVEK_AD_CLICK = "tovek_ad_view";
}
