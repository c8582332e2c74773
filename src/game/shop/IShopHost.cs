using Stairshot.Engine.Core;

namespace Stairshot.Shop;

/// <summary>The screens the shop opens over; their manager registers itself under this with the scene.</summary>
public interface IShopHost
{
    /// <summary>The host of the loaded scene, or null.</summary>
    static IShopHost? ofScene => Component.SceneService<IShopHost>();

    /// <summary>The shop the main menu chose last, or null without a main menu.</summary>
    ShopType? menuShopType { get; }

    /// <summary>The shop closed: the main menu comes back.</summary>
    void ShowMainMenuGUI();
}
