using Stairshot.Engine.Core;

namespace Stairshot.Flow;

/// <summary>What the round asks of the screens above it; the screens' manager registers itself under this with the scene.</summary>
public interface IRoundScreens
{
    /// <summary>The screens of the loaded scene.</summary>
    static IRoundScreens ofScene => Component.RequiredSceneService<IRoundScreens>();

    void ShowInGameGUI();

    void ShowGameOverGUI();

    void HideInGameGUI();

    /// <summary>Handles the back key for the first shown screen; false when no screen takes it.</summary>
    bool backClickLisnter();
}
