using Stairshot.Progress;

namespace Stairshot.Shop;

/// <summary>What the player owns and uses in each shop, as stored: the owned list and the item in use.</summary>
public static class ShopOwnership
{
    public static string OwnedKey(ShopType type) => OwnedSetting(type).key;

    public static string InUseKey(ShopType type) => InUseSetting(type).key;

    public static string Owned(ShopType type) => OwnedSetting(type).value;

    public static bool IsOwned(ShopType type, string name) => OwnedList.Contains(Owned(type), name);

    public static string InUse(ShopType type) => InUseSetting(type).value;

    public static bool IsInUse(ShopType type, string name) => string.Equals(InUse(type), name, StringComparison.OrdinalIgnoreCase);

    /// <summary>Stores name as owned (once) and in use.</summary>
    public static void OwnAndUse(ShopType type, string name)
    {
        if (!IsOwned(type, name)) OwnedSetting(type).value = OwnedList.Append(Owned(type), name);
        InUseSetting(type).value = name;
    }

    private static StoredString OwnedSetting(ShopType type) => type == ShopType.GUN ? StoredSettings.ownedGuns : StoredSettings.ownedOutfits;

    private static StoredString InUseSetting(ShopType type) => type == ShopType.GUN ? StoredSettings.gunInUse : StoredSettings.outfitInUse;
}
