using Stairshot.Engine.Storage;
using Stairshot.Flow;

namespace Stairshot.Shop;

/// <summary>What the player owns and uses in each shop, as stored: the owned list and the item in use.</summary>
public static class ShopOwnership
{
    public static string OwnedKey(ShopType type)
        => type == ShopType.GUN ? Constant.boughtShopItemsGunPrefString : Constant.boughtShopItemsPlayerPrefString;

    public static string InUseKey(ShopType type)
        => type == ShopType.GUN ? Constant.shopItemToUseGunPrefString : Constant.UsePlayerPrefString;

    public static string DefaultInUse(ShopType type) => type == ShopType.GUN ? Constant.defaultGunName : Constant.defaultPlayerName;

    public static string Owned(ShopType type) => PlayerPrefs.GetString(OwnedKey(type));

    public static bool IsOwned(ShopType type, string name) => OwnedList.Contains(Owned(type), name);

    public static string InUse(ShopType type) => PlayerPrefs.GetString(InUseKey(type), DefaultInUse(type));

    public static bool IsInUse(ShopType type, string name) => string.Equals(InUse(type), name, StringComparison.OrdinalIgnoreCase);

    /// <summary>Stores name as owned (once) and in use.</summary>
    public static void OwnAndUse(ShopType type, string name)
    {
        if (!IsOwned(type, name)) PlayerPrefs.SetString(OwnedKey(type), OwnedList.Append(Owned(type), name));
        PlayerPrefs.SetString(InUseKey(type), name);
    }
}
