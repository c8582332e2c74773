using Stairshot.Engine.Core;

namespace Stairshot.Platform;

/// <summary>Announces coins given outside play; the dialogs' manager registers itself under this with the scene.</summary>
public interface ICoinsRewardAnnouncer
{
    /// <summary>The announcer of the loaded scene.</summary>
    static ICoinsRewardAnnouncer ofScene => Component.RequiredSceneService<ICoinsRewardAnnouncer>();

    /// <summary>Shows the coin-reward dialog for the coins; false when there is none to show.</summary>
    bool AnnounceCoinsReward(int coins);
}
