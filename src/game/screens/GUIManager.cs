using Stairshot.Engine;

namespace Stairshot.Screens;

/// <summary>Knows every screen: shows and hides them on request and decides what the back key does on them.</summary>
public sealed class GUIManager : Behaviour
{
    /// <summary>The screen manager of the loaded scene.</summary>
    public static GUIManager? instance;

    /// <summary>The tutorial.</summary>
    public TutorialGUI? tutorialGUI;

    /// <summary>The pause screen.</summary>
    public PauseGUI? pauseGUI;

    /// <summary>The game-over screen.</summary>
    public GameOverGUI? gameOverGUI;

    /// <summary>The main menu.</summary>
    public MainMenuGUI? mainMenuGUI;

    /// <summary>The one-more-chance screen.</summary>
    public OneMoreChanceGUI? oneMoreChanceGUI;

    /// <summary>The in-game screen.</summary>
    public InGameGUI? inGameGUI;

    static GUIManager() => FreshRun.Register(static () => instance = null);

    protected override void Awake() => instance = this;

    /// <summary>Shows the in-game screen.</summary>
    public void ShowInGameGUI() => throw new NotImplementedException();

    /// <summary>Shows the game-over screen.</summary>
    public void ShowGameOverGUI() => throw new NotImplementedException();

    /// <summary>Hides the game-over screen.</summary>
    public void HideGameOverGUI() => throw new NotImplementedException();

    /// <summary>Opens the tutorial.</summary>
    public void ShowTutorialGUI() => throw new NotImplementedException();

    /// <summary>Closes the tutorial.</summary>
    public void HideTutorialGUI() => throw new NotImplementedException();

    /// <summary>Opens the pause screen.</summary>
    public void ShowPauseGUI() => throw new NotImplementedException();

    /// <summary>Shows the one-more-chance screen.</summary>
    public void ShowOneMoreChanceGUI() => throw new NotImplementedException();

    /// <summary>Hides the one-more-chance screen.</summary>
    public void HideOneMoreChanceGUI() => throw new NotImplementedException();

    /// <summary>Sets the game state to menu and shows the main menu.</summary>
    public void ShowMainMenuGUI() => throw new NotImplementedException();

    /// <summary>Handles the back key for the first shown screen; false when no screen takes it.</summary>
    public bool backClickLisnter() => throw new NotImplementedException();
}
