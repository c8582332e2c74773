using Stairshot.Audio;
using Stairshot.Characters;
using Stairshot.Engine.Clocks;
using Stairshot.Engine.Core;
using Stairshot.Engine.Inputs;
using Stairshot.Platform;
using Stairshot.Progress;

namespace Stairshot.Flow;

/// <summary>
/// The game manager: the round's start and end are asked here and run by the owner of the round, which
/// also keeps the game state; here the game-over screen is shown after its delay, the back key answered
/// and the start-up duties towards the host performed each time the main scene starts.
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
    public static string NumberOfGamesKey => StoredSettings.numberOfGames.key;

    /// <summary>The value of <see cref="ContinuousFailureCounts"/> when no game over happened since the last hit.</summary>
    public const int NoFailureSinceHit = RunState.NoFailureSinceHit;

    /// <summary>Frames per second the game asks the engine for.</summary>
    public const int TargetFrameRate = 60;

    /// <summary>Entrance of the round statistics.</summary>
    public const string RoundEntrance = "normal";

    /// <summary>Remake of the failure statistic when the round ended against a boss.</summary>
    public const string BossRemake = "boss";

    /// <summary>The manager of the loaded scene.</summary>
    public static TarvelGameManager instance => RequiredSceneService<TarvelGameManager>();

    /// <summary>Consecutive game overs since the last shot that hit; -1 means none. Survives scene loads.</summary>
    public static int ContinuousFailureCounts
    {
        get => RunState.current.failureStreak;
        set => RunState.current.failureStreak = value;
    }

    /// <summary>The current state, kept by the owner of the round; menu when the scene loads.</summary>
    public GameState gameState
    {
        get => GameEngine.instance.gameState;
        set => GameEngine.instance.gameState = value;
    }

    /// <summary>Set when the player declines one more chance; cleared at every round start. Nothing limits the offer by it.</summary>
    public bool oneMoreChanceUsed
    {
        get => GameEngine.instance.oneMoreChanceUsed;
        set => GameEngine.instance.oneMoreChanceUsed = value;
    }

    /// <summary>Number of rounds started, ever; read and written through the stored setting.</summary>
    public static int numberOfGames
    {
        get => StoredSettings.numberOfGames.value;
        set => StoredSettings.numberOfGames.value = value;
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
    public void StartGame() => GameEngine.instance.BeginRound();

    /// <summary>Ends the round: the state becomes gameover at once, the game-over screen follows after delay seconds.</summary>
    public void GameOver(float delay) => GameEngine.instance.EndRound(delay);

    /// <summary>Clears the round's state: the one-more-chance flag and, when asked, the score.</summary>
    public void ResetGame(bool resetScore, bool resetOneMoreChance) => GameEngine.instance.ResetRound(resetScore, resetOneMoreChance);

    /// <summary>After delay seconds (with 0, the next frame): the game-over sound, the game-over screen, and the in-game screen away.</summary>
    public void ShowGameOverAfter(float delay) => Invoke(_showGameOver, delay);

    private static void ShowGameOver()
    {
        SoundsManager.instance.PlayGameOverSound();
        IRoundScreens.ofScene.ShowGameOverGUI();
        IRoundScreens.ofScene.HideInGameGUI();
    }

    /// <summary>The host hears of the game's entry once per run of the app, not once per scene load.</summary>
    private static void AnnounceEntryOncePerRun()
    {
        if (!AppUtils.instance.isFirstEnterApp) return;
        AppUtils.enterApp();
        AppUtils.instance.isFirstEnterApp = false;
    }

    /// <summary>Coins the host granted while no scene ran are shown once, in the "Recruit Reward" dialog.</summary>
    private static void ShowCoinsGrantedByTheHost()
    {
        var platform = PlatformToGame.instance;
        if (platform.ShowCoinsRewardDialogWithCoins == PlatformToGame.NoCoinsWaiting) return;
        Debug.Log("ShowCoinsRewardDialogWithCoins");
        IRoundDialogs.ofScene.showCoinsRewardDialog(RecruitRewardTitle, platform.ShowCoinsRewardDialogWithCoins);
        platform.ShowCoinsRewardDialogWithCoins = PlatformToGame.NoCoinsWaiting;
    }

    /// <summary>The screens take the key first, then the dialogs; when neither does, the exit dialog opens.</summary>
    private static void HandleBackKey()
    {
        if (IRoundScreens.ofScene.backClickLisnter()) return;
        var dialogs = IRoundDialogs.ofScene;
        if (dialogs.backClickLisnter()) return;
        dialogs.OpenExitDialog();
    }
}
