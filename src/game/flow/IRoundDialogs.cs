using Stairshot.Engine.Core;

namespace Stairshot.Flow;

/// <summary>What the round asks of the dialogs above it; the dialogs' manager registers itself under this with the scene.</summary>
public interface IRoundDialogs
{
    /// <summary>The dialogs of the loaded scene.</summary>
    static IRoundDialogs ofScene => Component.RequiredSceneService<IRoundDialogs>();

    void showCoinsRewardDialog(string title, int coins);

    /// <summary>Handles the back key for the open dialog; false when none takes it.</summary>
    bool backClickLisnter();

    /// <summary>The back key found nothing to close: the exit dialog comes up.</summary>
    void OpenExitDialog();
}
