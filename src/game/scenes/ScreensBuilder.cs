using System.Numerics;
using Stairshot.Effects;
using Stairshot.Engine.Core;
using Stairshot.Screens;

namespace Stairshot.Scenes;

/// <summary>The interface canvas with every screen, the play hint and the screen switcher. Only the main menu shows at load.</summary>
public sealed class ScreensBuilder
{
    public const int CanvasOrder = 0;
    /// <summary>How to fire, in the words of the device used last.</summary>
    public static readonly PromptBuilder.Wording PlayHint = new("CLICK TO SHOOT", "PRESS SPACE TO SHOOT", "PRESS", "TO SHOOT");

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

    /// <summary>
    /// The surface that hands the round its frames of play. Built after every other object of the scene, so it
    /// takes its turn after theirs: a back key that pauses the round, read by the game manager, holds the press of
    /// the same frame.
    /// </summary>
    public void BuildPlaySurface()
    {
        var surface = new GameObject("PlaySurface").AddComponent<PlaySurface>();
        surface.pauseScreen = pause.gameObject;
        surface.tutorial = tutorial;
    }

    /// <summary>
    /// Shown by the play button for the round: how to fire, fading out and in until the first shot.
    /// Part of the in-game screen, so it goes with that screen when the round ends.
    /// </summary>
    private static GameObject BuildPlayHint(Transform inGameScreen)
    {
        var prompt = PromptBuilder.Line("PlayHint", inGameScreen, PlayHint, UiLayout.BodyFont, Palette.paper, Ui.TopCentre, new Vector2(0, 1060), 60f,
            overTheWorld: true);
        prompt.lead!.gameObject.AddComponent<FadeText>();
        prompt.gameObject.AddComponent<PlayHint>();
        prompt.gameObject.SetActive(false);
        return prompt.gameObject;
    }
}
