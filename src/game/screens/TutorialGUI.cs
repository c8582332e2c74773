using Stairshot.Effects;
using Stairshot.Engine.Clocks;
using Stairshot.Engine.Core;
using Stairshot.Engine.Rendering;
using Stairshot.Engine.Storage;
using Stairshot.Engine.UI;
using Stairshot.Flow;

namespace Stairshot.Screens;

/// <summary>The tutorial: freezes game time while open and remembers that it was shown.</summary>
public sealed class TutorialGUI : Behaviour
{
    /// <summary>Stored integer: 1 once the tutorial was shown.</summary>
    private const string tutorialShownPrefString = "TUTORIALSHOWN";

    /// <summary>The tutorial's sound switch.</summary>
    public Button? soundButton;

    /// <summary>The sound switch's face while sound is on.</summary>
    public Sprite? soundEnabledImage;

    /// <summary>The sound switch's face while sound is off.</summary>
    public Sprite? soundDisabledImage;

    /// <summary>Records that the tutorial was shown, freezes time and shows the screen.</summary>
    public void Activate()
    {
        PlayerPrefs.SetInt(tutorialShownPrefString, 1);
        Time.timeScale = 0f;
        ScreenLeaving.Show(gameObject);
    }

    /// <summary>Restores time scale 1 and hides the screen.</summary>
    public void Deactivate()
    {
        Time.timeScale = 1f;
        ScreenLeaving.Leave(gameObject);
    }

    /// <summary>Closes the tutorial.</summary>
    public void OnCloseButtonClick()
    {
        MenuButtonSound.Play();
        Deactivate();
    }

    /// <summary>Reloads the scene and closes the tutorial; the next round starts from a score of 0, as from the pause screen.</summary>
    public void onHomeButtonClick()
    {
        SceneManager.ReloadActiveScene();
        Deactivate();
        ScoreHandler.resetScore = true;
    }

    /// <summary>Flips the sound choice and the switch's face.</summary>
    public void OnSoundButtonClick() => SoundSwitch.Flip(soundButton, soundEnabledImage, soundDisabledImage);

    /// <summary>True once the tutorial was ever shown.</summary>
    public bool tutorialShown() => PlayerPrefs.GetInt(tutorialShownPrefString, 0) != 0;

    /// <summary>Shows the tutorial if it was never shown.</summary>
    public void ShowIfNeverAppeared()
    {
        if (PlayerPrefs.GetInt(tutorialShownPrefString, 0) == 0) Activate();
    }
}
