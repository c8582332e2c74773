namespace Stairshot.Shop;

/// <summary>How many pages a shop has; pages are numbered 1 to page.</summary>
public sealed class ShopPageConfig
{
    public int page;
}
