using Stairshot.Effects;
using Stairshot.Engine.Clocks;
using Stairshot.Engine.Core;
using Stairshot.Progress;

namespace Stairshot.Screens;

/// <summary>The pause screen: freezes game time and restores the time scale it found.</summary>
public sealed class PauseGUI : Behaviour
{
    /// <summary>The time scale in force when the pause began; the back key resumes with it.</summary>
    public float timeScaleBeforePause { get; private set; }

    /// <summary>Saves the time scale, freezes time and shows the screen.</summary>
    public void Activate()
    {
        // Saved even when it is already 0 (tutorial open): closing the pause then leaves the game frozen for the tutorial.
        timeScaleBeforePause = Time.timeScale;
        Time.timeScale = 0f;
        ScreenLeaving.Show(gameObject);
    }

    /// <summary>Sets the time scale and hides the screen.</summary>
    public void Deactivate(float newTimeScale)
    {
        Time.timeScale = newTimeScale;
        ScreenLeaving.Leave(gameObject);
    }

    /// <summary>Resumes with the saved time scale.</summary>
    public void OnCloseButtonClick() => Deactivate(timeScaleBeforePause);

    /// <summary>Opens the settings above the pause screen; the round stays paused.</summary>
    public void OnSettingsButtonClick() => GUIManager.instance.ShowSettingsGUI();

    /// <summary>Abandons the round: back to the menu with a fresh score for the next round.</summary>
    public void onHomeButtonClick()
    {
        Deactivate(1f);
        SceneManager.ReloadActiveScene();
        ScoreHandler.resetScore = true;
    }
}
