using Stairshot.Engine.Core;

namespace Stairshot.Shop;

/// <summary>The screens the shop opens over; their manager registers itself under this with the scene.</summary>
public interface IShopHost
{
    /// <summary>The host of the loaded scene.</summary>
    static IShopHost ofScene => Component.RequiredSceneService<IShopHost>();

    /// <summary>The shop the main menu chose last.</summary>
    ShopType menuShopType { get; }

    /// <summary>The shop closed: the main menu comes back.</summary>
    void ShowMainMenuGUI();
}
