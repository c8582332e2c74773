using Stairshot.Engine.Core;

namespace Stairshot.Platform;

/// <summary>Announces coins given outside play; the dialogs' manager registers itself under this with the scene.</summary>
public interface ICoinsRewardAnnouncer
{
    /// <summary>The announcer of the loaded scene, or null.</summary>
    static ICoinsRewardAnnouncer? ofScene => Component.SceneService<ICoinsRewardAnnouncer>();

    /// <summary>Shows the coin-reward dialog for the coins; false when there is none to show.</summary>
    bool AnnounceCoinsReward(int coins);
}
