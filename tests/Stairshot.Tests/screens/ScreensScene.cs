using Stairshot.Audio;
using Stairshot.Characters;
using Stairshot.Combat;
using Stairshot.Engine.Audio;
using Stairshot.Engine.Core;
using Stairshot.Engine.Rendering;
using Stairshot.Engine.UI;
using Stairshot.Flow;
using Stairshot.Progress;
using Stairshot.Scenes;
using Stairshot.Screens;

namespace Stairshot.Tests.Screens;

/// <summary>
/// A test scene with the screen manager and every screen wired to it, each screen hidden unless named
/// as shown, and what the screens call on: the game manager, the sounds, the dialogs, the leaderboard
/// and the daily climb's screen. The round's own objects (its engine, bosses and hits) are records on a
/// dormant object, so none of their behaviour runs. Building again (a scene reload) replaces the
/// references, and <see cref="builds"/> counts the builds.
/// </summary>
internal sealed class ScreensScene
{
    public const string Menu = "menu";
    public const string InGame = "inGame";
    public const string Pause = "pause";
    public const string Tutorial = "tutorial";
    public const string OneMoreChance = "oneMoreChance";
    public const string GameOver = "gameOver";

    /// <summary>
    /// Names are matched exactly and case counts; a name that fits no screen is ignored without an
    /// error, so use the constants above.
    /// </summary>
    private readonly HashSet<string> _shown;

    public bool withGamesPlayedText;

    /// <summary>False when the test builds its own leaderboard client and screen.</summary>
    public bool withLeaderboard = true;
    public string gamesPlayedCaption = "GAMES ";
    public int builds;

    public GUIManager gui = null!;
    public MainMenuGUI menu = null!;
    public InGameGUI inGame = null!;
    public PauseGUI pause = null!;
    public TutorialGUI tutorial = null!;
    public OneMoreChanceGUI oneMoreChance = null!;
    public GameOverGUI gameOver = null!;
    public TarvelGameManager gameManager = null!;
    public GameEngine round = null!;
    public BossManager bosses = null!;
    public GameObject playObj = null!;
    public GameObject freeCoinsButton = null!;

    public ScreensScene(params string[] shown) => _shown = new HashSet<string>(shown);

    public GameRun Start(string? hostClass = null) => new GameRun(hostClass: hostClass).Load(Build);

    public void Build()
    {
        builds++;
        PlatformObjects.Create();
        new GameObject("ScoreHandler").AddComponent<ScoreHandler>();
        gameManager = new GameObject("TarvelGameManager").AddComponent<TarvelGameManager>();
        BuildRoundRecords();
        AudioBuilder.Build();
        var canvas = GameObject.CreateUI("Canvas").transform;
        gui = new GameObject("GUIManager").AddComponent<GUIManager>();
        gui.mainMenuGUI = menu = BuildMenu(canvas);
        gui.inGameGUI = inGame = Screen<InGameGUI>(canvas, InGame);
        inGame.scoreText = Label(inGame.transform, "Score");
        inGame.specialPointsText = Label(inGame.transform, "Coins");
        gui.pauseGUI = pause = Screen<PauseGUI>(canvas, Pause);
        gui.tutorialGUI = tutorial = Screen<TutorialGUI>(canvas, Tutorial);
        gui.oneMoreChanceGUI = oneMoreChance = Screen<OneMoreChanceGUI>(canvas, OneMoreChance);
        gui.gameOverGUI = gameOver = Screen<GameOverGUI>(canvas, GameOver);
        gameOver.scoreText = Label(gameOver.transform, "Score");
        gameOver.highScoreText = Label(gameOver.transform, "Best");
        gameOver.diamondText = Label(gameOver.transform, "Coins");
        gameOver.bestCaption = Label(gameOver.transform, "BestCaption");
        Stairshot.Scenes.Dialogs.DialogsBuilder.Build(canvas);
        if (withLeaderboard) LeaderboardBuilder.Build();
        DailyClimbBuilder.Build();
    }

    /// <summary>How many menu-button clicks are sounding.</summary>
    public static int ClicksSounding() => SoundsManager.instance.transform.children
        .Count(c => c.gameObject.activeSelf && c.gameObject.name == SceneSounds.MenuButton + SoundsManager.OneShotNameSuffix
            && c.gameObject.GetComponent<AudioSource>() is { isPlaying: true });

    private void BuildRoundRecords()
    {
        var records = new GameObject("RoundRecords");
        records.SetActive(false);
        round = InScene.Use(records.AddComponent<GameEngine>())!;
        bosses = InScene.Use(records.AddComponent<BossManager>())!;
        InScene.Use(records.AddComponent<CharacterHitsManager>());
    }

    /// <summary>
    /// The games-played label stays unset unless asked for, so the menu can also be tested without
    /// it. The free-coins button starts switched off, and a test that sees it active knows the menu
    /// turned it on.
    /// </summary>
    private MainMenuGUI BuildMenu(Transform canvas)
    {
        var screen = Screen<MainMenuGUI>(canvas, Menu);
        screen.highscoreText = Label(screen.transform, "Best");
        screen.coinText = Label(screen.transform, "Coins");
        if (withGamesPlayedText) screen.gamesPlayedText = Label(screen.transform, "Games", gamesPlayedCaption);
        screen.playObj = playObj = GameObject.CreateUI("Play", screen.transform);
        screen.freeCionsBtn = freeCoinsButton = GameObject.CreateUI("FreeCoins", screen.transform);
        freeCoinsButton.SetActive(false);
        return screen;
    }

    /// <summary>
    /// Visibility is decided before the component is added, so a hidden screen's component is
    /// attached to an inactive object and does not begin as a visible screen.
    /// </summary>
    private T Screen<T>(Transform canvas, string name) where T : Behaviour, new()
    {
        var screen = GameObject.CreateUI(name, canvas);
        screen.SetActive(_shown.Contains(name));
        return screen.AddComponent<T>();
    }

    private static Text Label(Transform parent, string name, string text = "")
    {
        var label = GameObject.CreateUI(name, parent).AddComponent<Text>();
        label.text = text;
        return label;
    }
}
