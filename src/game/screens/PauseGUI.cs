using Stairshot.Engine;

namespace Stairshot.Screens;

/// <summary>The pause screen: freezes game time and restores the time scale it found.</summary>
public sealed class PauseGUI : Behaviour
{
    /// <summary>The time scale in force when the pause began; the back key resumes with it.</summary>
    public float timeScaleBeforePause { get; private set; }

    /// <summary>Saves the time scale, freezes time and shows the screen.</summary>
    public void Activate() => throw new NotImplementedException();

    /// <summary>Sets the time scale and hides the screen.</summary>
    public void Deactivate(float newTimeScale) => throw new NotImplementedException();

    /// <summary>Resumes with the saved time scale.</summary>
    public void OnCloseButtonClick() => throw new NotImplementedException();

    /// <summary>Abandons the round: back to the menu with a fresh score for the next round.</summary>
    public void onHomeButtonClick() => throw new NotImplementedException();
}
