using Stairshot.Audio;
using Stairshot.Characters;
using Stairshot.Dialogs;
using Stairshot.Effects;
using Stairshot.Engine.Clocks;
using Stairshot.Engine.Core;
using Stairshot.Engine.Inputs;
using Stairshot.Engine.Storage;
using Stairshot.Platform;
using Stairshot.Screens;

namespace Stairshot.Flow;

/// <summary>
/// Owns the game state, starts a round, ends it with the game-over sequence, answers the back key
/// and performs the start-up duties towards the host each time the main scene starts.
/// </summary>
public sealed class TarvelGameManager : Behaviour
{
    /// <summary>The states of the game; shop is never entered.</summary>
    public enum GameState
    {
        menu = 0,
        game = 1,
        gameover = 2,
        shop = 3,
    }

    /// <summary>Stored count of rounds started, ever.</summary>
    public const string NumberOfGamesKey = "NUMBER_OF_GAMES";

    /// <summary>The value of <see cref="ContinuousFailureCounts"/> when no game over happened since the last hit.</summary>
    public const int NoFailureSinceHit = -1;

    /// <summary>Frames per second the game asks the engine for.</summary>
    public const int TargetFrameRate = 60;

    /// <summary>Entrance of the round statistics.</summary>
    public const string RoundEntrance = "normal";

    /// <summary>Remake of the failure statistic when the round ended against a boss.</summary>
    public const string BossRemake = "boss";

    /// <summary>The manager of the loaded scene.</summary>
    public static TarvelGameManager? instance => SceneService<TarvelGameManager>();

    /// <summary>Consecutive game overs since the last shot that hit; -1 means none. Survives scene loads.</summary>
    public static int ContinuousFailureCounts
    {
        get => RunState.current.failureStreak;
        set => RunState.current.failureStreak = value;
    }

    /// <summary>The current state; menu when the scene loads.</summary>
    public GameState gameState = GameState.menu;

    /// <summary>Set when the player declines one more chance; cleared at every round start. Nothing limits the offer by it.</summary>
    public bool oneMoreChanceUsed;

    /// <summary>Number of rounds started, ever; read and written through the stored setting.</summary>
    public static int numberOfGames
    {
        get => PlayerPrefs.GetInt(NumberOfGamesKey, 0);
        set => PlayerPrefs.SetInt(NumberOfGamesKey, value);
    }

    /// <summary>The title of the dialog that shows coins the host granted.</summary>
    public const string RecruitRewardTitle = "Recruit Reward";

    // Kept, so ending a round schedules the game-over screen without making a new delegate.
    private readonly Action _showGameOver;

    public TarvelGameManager() => _showGameOver = ShowGameOver;

    protected override void Awake() => RegisterWithScene<TarvelGameManager>();

    protected override void Start()
    {
        AppUtils.setBannerActive(true);
        AnnounceEntryOncePerRun();
        Time.targetFrameRate = TargetFrameRate;
        ShowCoinsGrantedByTheHost();
    }

    protected override void Update()
    {
        if (Input.backKeyDown) HandleBackKey();
    }

    /// <summary>The back key is read in every frame, those of a hit-stop included, so a press in one is not lost.</summary>
    protected override bool movesWhileWorldHeld => true;

    /// <summary>Begins a round: clears the score if asked, counts the game, shows the in-game screen and tells the host.</summary>
    public void StartGame()
    {
        ResetGame(ScoreHandler.resetScore, true);
        ScoreHandler.resetScore = false;
        numberOfGames = Saturating.Add(numberOfGames, 1);
        ShowInGameScreen();
        gameState = GameState.game;
        BeginFirstDuel();
        AppUtils.onRoundStart();
        AppUtils.Upload103(Constant.TOVEK_GAME_CLICK, RoundEntrance, LevelText(), "");
    }

    /// <summary>Ends the round: the state becomes gameover at once, the game-over screen follows after delay seconds.</summary>
    public void GameOver(float delay)
    {
        BeginGameOver(delay);
        AppUtils.onRoundOver();
        CountFailure();
        AppUtils.showRoundOverInterstitialAd();
        AppUtils.Upload103(Constant.TOVEK_GAME_FAILURE, RoundEntrance, LevelText(), FailureRemake());
    }

    /// <summary>Clears the round's state: the one-more-chance flag and, when asked, the score.</summary>
    public void ResetGame(bool resetScore, bool resetOneMoreChance)
    {
        if (resetOneMoreChance) oneMoreChanceUsed = false;
        if (!resetScore) return;
        ScoreHandler.instance?.reset();
    }

    /// <summary>The game-over routine: state gameover at once; after delay seconds the sound and the game-over screen.</summary>
    private void BeginGameOver(float delay)
    {
        gameState = GameState.gameover;
        Invoke(_showGameOver, delay);
    }

    private static void ShowGameOver()
    {
        PlayGameOverSound();
        ShowGameOverScreen();
        HideInGameScreen();
    }

    /// <summary>The host hears of the game's entry once per run of the app, not once per scene load.</summary>
    private static void AnnounceEntryOncePerRun()
    {
        if (!AppUtils.instance)
        {
            Debug.Log("TarvelGameManager: no AppUtils object; the game's entry is not announced");
            return;
        }
        if (!AppUtils.instance!.isFirstEnterApp) return;
        AppUtils.enterApp();
        AppUtils.instance.isFirstEnterApp = false;
    }

    /// <summary>Coins the host granted while no scene ran are shown once, in the "Recruit Reward" dialog.</summary>
    private static void ShowCoinsGrantedByTheHost()
    {
        var platform = PlatformToGame.instance;
        if (!platform || platform!.ShowCoinsRewardDialogWithCoins == PlatformToGame.NoCoinsWaiting) return;
        Debug.Log("ShowCoinsRewardDialogWithCoins");
        if (DialogManager.instance is { } dialogManager) dialogManager.showCoinsRewardDialog(RecruitRewardTitle, platform.ShowCoinsRewardDialogWithCoins);
        else Debug.Log("TarvelGameManager: no DialogManager to show the coins the host granted");
        platform.ShowCoinsRewardDialogWithCoins = PlatformToGame.NoCoinsWaiting;
    }

    /// <summary>The screens take the key first, then the dialogs; when neither does, the exit dialog opens.</summary>
    private static void HandleBackKey()
    {
        if (GUIManager.instance is { } screens && screens.backClickLisnter()) return;
        var dialogs = DialogManager.instance;
        if (!dialogs)
        {
            Debug.Log("TarvelGameManager: back key pressed but no DialogManager in the scene takes it");
            return;
        }
        if (dialogs!.backClickLisnter()) return;
        if (Alive(dialogs.exitDialog) is { } exit) ScreenLeaving.Show(exit.gameObject);
    }

    private static void CountFailure()
    {
        ContinuousFailureCounts = ContinuousFailureCounts == NoFailureSinceHit ? 1 : ContinuousFailureCounts + 1;
    }

    /// <summary>"boss" against a boss, otherwise the number of enemies met since the last boss.</summary>
    private static string FailureRemake()
    {
        if (Character.enemy is { isBoss: true }) return BossRemake;
        if (BossManager.instance is { } bossManager) return DecimalText.Of(bossManager.enemyCount);
        Debug.Log("TarvelGameManager.GameOver: no BossManager in the scene; the failure statistic counts 0 enemies");
        return DecimalText.Of(0);
    }

    private static string LevelText() => DecimalText.Of(ExpLevelManager.level);

    private static void BeginFirstDuel()
    {
        GameEventsCollection.instance?.StartGame();
    }

    private static void ShowInGameScreen()
    {
        GUIManager.instance?.ShowInGameGUI();
    }

    private static void ShowGameOverScreen()
    {
        GUIManager.instance?.ShowGameOverGUI();
    }

    private static void HideInGameScreen()
    {
        if (InGameGUI.instance is { } inGameGUI) inGameGUI.Deactivate();
    }

    private static void PlayGameOverSound()
    {
        if (SoundsManager.instance is { } soundsManager) soundsManager.PlayGameOverSound();
    }
}
