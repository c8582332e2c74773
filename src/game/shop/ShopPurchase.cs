using Stairshot.Engine.Storage;
using Stairshot.Flow;

namespace Stairshot.Shop;

/// <summary>
/// A paid draw's bookkeeping. The item is chosen when the price is paid, and the payment and the
/// new ownership are stored together and written to disk at once, so a game stopped at any moment
/// of the draw comes back with both or neither, never with the coins gone and nothing owned.
/// </summary>
public static class ShopPurchase
{
    /// <summary>True when the balance covers the price (an equal balance does).</summary>
    public static bool CanPay(int price) => ScoreHandler.specialPoints - price >= 0;

    /// <summary>Takes the price and stores the item as owned and in use, in one write; false (nothing changed) when the coins do not cover it.</summary>
    public static bool Pay(ShopType type, int price, string name)
    {
        if (!CanPay(price)) return false;
        ScoreHandler.specialPoints -= price;
        ShopOwnership.OwnAndUse(type, name);
        PlayerPrefs.Save();
        return true;
    }
}
