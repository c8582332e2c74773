using Stairshot.Engine.Storage;
using Stairshot.Flow;
using Stairshot.Platform;

namespace Stairshot.Shop;

/// <summary>
/// A paid draw's bookkeeping. The item is chosen when the price is paid, and the payment, the
/// new ownership and the unlock still to be reported are stored together and written to disk at
/// once, so a game stopped at any moment of the draw comes back with all of them or none, never
/// with the coins gone and nothing owned. The unlock is reported when the draw lands, or at the
/// next start when the game stopped before that.
/// </summary>
public static class ShopPurchase
{
    /// <summary>The unlock paid for and not yet reported: the statistic's entrance and the item's name, split at the first '/'.</summary>
    public const string UnreportedUnlockKey = "UNREPORTED_UNLOCK";

    /// <summary>True when the balance covers the price (an equal balance does).</summary>
    public static bool CanPay(int price) => (long)ScoreHandler.specialPoints - price >= 0;

    /// <summary>
    /// Takes the price and stores the item as owned and in use, with its unlock to report under
    /// entrance ("gun" or "outfit" and the page), in one write; false (nothing changed) when the coins do not cover it.
    /// </summary>
    public static bool Pay(ShopType type, int price, string name, string entrance)
    {
        if (!CanPay(price)) return false;
        ScoreHandler.specialPoints -= price;
        ShopOwnership.OwnAndUse(type, name);
        PlayerPrefs.SetString(UnreportedUnlockKey, entrance + "/" + name);
        PlayerPrefs.Save();
        return true;
    }

    /// <summary>Reports the unlock paid for last, once: nothing when it was reported already.</summary>
    public static void ReportUnlock()
    {
        var unreported = PlayerPrefs.GetString(UnreportedUnlockKey);
        if (unreported.Length == 0) return;
        var slash = unreported.IndexOf('/');
        var (entrance, name) = slash < 0 ? ("", unreported) : (unreported[..slash], unreported[(slash + 1)..]);
        AppUtils.Upload103(Constant.TOVEK_ITEM_UNLOCK, entrance, name, "");
        PlayerPrefs.DeleteKey(UnreportedUnlockKey);
        PlayerPrefs.Save();
    }
}
