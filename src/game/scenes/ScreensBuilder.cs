using System.Numerics;
using Stairshot.Effects;
using Stairshot.Engine.Core;
using Stairshot.Screens;

namespace Stairshot.Scenes;

/// <summary>The interface canvas with every screen, the play hint and the screen switcher. Only the main menu shows at load.</summary>
public sealed class ScreensBuilder
{
    public const int CanvasOrder = 0;
    public const string PlayHint = "TAP TO SHOOT";

    public readonly GUIManager manager;
    public readonly MainMenuGUI mainMenu;
    public readonly InGameScreen inGame;
    public readonly PauseGUI pause;
    public readonly TutorialGUI tutorial;
    public readonly OneMoreChanceGUI oneMoreChance;
    public readonly GameOverGUI gameOver;
    public readonly SettingsGUI settings;
    public readonly Shop.ShopController shop;

    public ScreensBuilder()
    {
        var canvas = Ui.Canvas("Canvas", CanvasOrder).transform;
        inGame = new InGameScreen(canvas);
        mainMenu = MainMenuScreen.Build(canvas);
        mainMenu.playObj = BuildPlayHint(inGame.gui.transform);
        tutorial = RoundScreens.Tutorial(canvas);
        pause = RoundScreens.Pause(canvas);
        oneMoreChance = RoundScreens.OneMoreChance(canvas);
        gameOver = GameOverScreen.Build(canvas);
        settings = SettingsScreen.Build(canvas);
        shop = ShopScreen.Build(canvas);
        manager = new GameObject("GUIManager").AddComponent<GUIManager>();
        manager.mainMenuGUI = mainMenu;
        manager.inGameGUI = inGame.gui;
        manager.tutorialGUI = tutorial;
        manager.pauseGUI = pause;
        manager.oneMoreChanceGUI = oneMoreChance;
        manager.gameOverGUI = gameOver;
        manager.settingsGUI = settings;
        manager.shopGUI = shop;
    }

    /// <summary>Shown by the play button for the round: how to fire.</summary>
    /// <summary>Part of the in-game screen, so it goes with that screen when the round ends.</summary>
    private static GameObject BuildPlayHint(Transform inGameScreen)
    {
        var hint = Ui.OverTheWorld(Ui.Label("PlayHint", inGameScreen, PlayHint, UiLayout.BodyFont, Palette.paper, Ui.TopCentre, new Vector2(0, 1060), new Vector2(600, 60)));
        hint.gameObject.AddComponent<FadeText>();
        hint.gameObject.SetActive(false);
        return hint.gameObject;
    }
}
