namespace Stairshot.Shop;

/// <summary>The two shops; their names also form the stored keys "page_" + name.</summary>
public enum ShopType
{
    GUN = 0,
    PLAYER = 1,
}
