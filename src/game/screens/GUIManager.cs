using System.Diagnostics.CodeAnalysis;
using Stairshot.Dialogs;
using Stairshot.Effects;
using Stairshot.Engine.Core;
using Stairshot.Flow;
using Stairshot.Shop;

namespace Stairshot.Screens;

/// <summary>Knows every screen: shows and hides them on request and decides what the back key does on them.</summary>
public sealed class GUIManager : Behaviour, IRoundScreens, IShopHost
{
    /// <summary>The screen manager of the loaded scene.</summary>
    public static GUIManager instance => RequiredSceneService<GUIManager>();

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

    /// <summary>The comfort settings, opened from the main menu and from the pause screen.</summary>
    public SettingsGUI? settingsGUI;

    /// <summary>The shop screen of both shops.</summary>
    public ShopController? shopGUI;

    protected override void Awake()
    {
        RegisterWithScene<GUIManager>();
        RegisterWithScene<IRoundScreens>();
        RegisterWithScene<IShopHost>();
    }

    protected override void Start()
    {
        GameEngine.instance.playerDied += ShowOneMoreChanceGUI;
    }

    public ShopType menuShopType => MainMenuGUI.instance.shopType;

    /// <summary>Hides the in-game screen.</summary>
    public void HideInGameGUI()
    {
        if (InGameGUI.instance is { } inGameGUI) inGameGUI.Deactivate();
    }

    /// <summary>Opens the shop of that type.</summary>
    public void ShowShopGUI(ShopType type)
    {
        if (IsSet(shopGUI, "shop screen")) shopGUI.OpenShop(type);
    }

    /// <summary>Shows the in-game screen.</summary>
    public void ShowInGameGUI() => SetShown(inGameGUI, "in-game screen", true);

    /// <summary>Shows the game-over screen.</summary>
    public void ShowGameOverGUI() => SetShown(gameOverGUI, "game-over screen", true);

    /// <summary>Hides the game-over screen.</summary>
    public void HideGameOverGUI() => SetShown(gameOverGUI, "game-over screen", false);

    /// <summary>Opens the tutorial.</summary>
    public void ShowTutorialGUI()
    {
        if (IsSet(tutorialGUI, "tutorial")) tutorialGUI.Activate();
    }

    /// <summary>Opens the tutorial for a player who has never seen it.</summary>
    public void OfferTutorial()
    {
        if (IsSet(tutorialGUI, "tutorial")) tutorialGUI.ShowIfNeverAppeared();
    }

    /// <summary>Closes the tutorial.</summary>
    public void HideTutorialGUI()
    {
        if (IsSet(tutorialGUI, "tutorial")) tutorialGUI.Deactivate();
    }

    /// <summary>Opens the pause screen.</summary>
    public void ShowPauseGUI()
    {
        if (IsSet(pauseGUI, "pause screen")) pauseGUI.Activate();
    }

    /// <summary>Opens the settings screen above whatever shows.</summary>
    public void ShowSettingsGUI()
    {
        if (IsSet(settingsGUI, "settings screen")) settingsGUI.Activate();
    }

    /// <summary>Shows the one-more-chance screen.</summary>
    public void ShowOneMoreChanceGUI() => SetShown(oneMoreChanceGUI, "one-more-chance screen", true);

    /// <summary>Hides the one-more-chance screen.</summary>
    public void HideOneMoreChanceGUI() => SetShown(oneMoreChanceGUI, "one-more-chance screen", false);

    /// <summary>Sets the game state to menu and shows the main menu.</summary>
    public void ShowMainMenuGUI()
    {
        TarvelGameManager.instance.gameState = TarvelGameManager.GameState.menu;
        SetShown(mainMenuGUI, "main menu", true);
    }

    /// <summary>Handles the back key for the first shown screen, the shop above all; false when no screen takes it.</summary>
    public bool backClickLisnter()
    {
        if (IsShown(shopGUI))
        {
            // A dialog over the shop (the coins of a video) is closed first; during a draw the shop ignores the key.
            if (!DialogManager.instance.backClickLisnter()) shopGUI.CloseShop();
            return true;
        }
        if (LeaderboardScreen.instance.isShown)
        {
            LeaderboardScreen.instance.Hide();
            return true;
        }
        if (DailyClimbScreen.instance.isShown)
        {
            DailyClimbScreen.instance.Close();
            return true;
        }
        if (IsShown(settingsGUI))
        {
            settingsGUI.OnCloseButtonClick();
            return true;
        }
        if (IsShown(pauseGUI))
        {
            pauseGUI.Deactivate(pauseGUI.timeScaleBeforePause);
            return true;
        }
        if (IsShown(gameOverGUI))
        {
            gameOverGUI.OnPlayButtonClick();
            return true;
        }
        if (IsShown(oneMoreChanceGUI))
        {
            oneMoreChanceGUI.OnGameOverButtonClick();
            return true;
        }
        if (IsShown(inGameGUI))
        {
            inGameGUI.OnPauseButtonClick();
            return true;
        }
        return false;
    }

    /// <summary>A screen counts as shown when its own object is switched on, whatever its parents are, and it is not leaving.</summary>
    private static bool IsShown([NotNullWhen(true)] Behaviour? screen) => IsAlive(screen) && ScreenLeaving.IsShown(screen.gameObject);

    private static bool IsSet([NotNullWhen(true)] Behaviour? screen, string label)
    {
        if (IsAlive(screen)) return true;
        Debug.Log($"GUIManager: no {label} is set");
        return false;
    }

    private static void SetShown(Behaviour? screen, string label, bool shown)
    {
        if (!IsSet(screen, label)) return;
        if (shown) ScreenLeaving.Show(screen.gameObject);
        else ScreenLeaving.Leave(screen.gameObject);
    }
}
