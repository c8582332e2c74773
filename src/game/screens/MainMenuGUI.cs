using Stairshot.Engine;

namespace Stairshot.Screens;

/// <summary>The main menu: best score, games played, coins, the play and shop buttons, the sound switch and the extras.</summary>
public sealed class MainMenuGUI : Behaviour
{
    /// <summary>Text in front of the best score, with no space.</summary>
    public const string BestScorePrefix = "BEST:";

    /// <summary>Coins granted for a watched free-coins video.</summary>
    public const int FreeCoinsReward = 25;

    /// <summary>The main menu of the loaded scene.</summary>
    public static MainMenuGUI? instance;

    /// <summary>True when the scene was reloaded after a completed level; cleared by the menu. Survives scene loads.</summary>
    public static bool isFromOldLevel;

    /// <summary>Shows the best score.</summary>
    public Text? highscoreText;

    /// <summary>Shows its own caption followed by the number of games played.</summary>
    public Text? gamesPlayedText;

    /// <summary>Shows the coin balance.</summary>
    public Text? coinText;

    /// <summary>The free-coins button; shown only when a video is ready when the menu starts.</summary>
    public GameObject? freeCionsBtn;

    /// <summary>Shown by the play button, hidden again by the menu.</summary>
    public GameObject? playObj;

    /// <summary>The holiday-gift button, switched by the remote lottery configuration.</summary>
    public GameObject? holidayBtn;

    /// <summary>The sound switch; its picture shows the sound state.</summary>
    public Button? soundButton;

    /// <summary>The sound switch's face while sound is on.</summary>
    public Sprite? soundEnabledImage;

    /// <summary>The sound switch's face while sound is off.</summary>
    public Sprite? soundDisabledImage;

    static MainMenuGUI() => FreshRun.Register(static () =>
    {
        instance = null;
        isFromOldLevel = false;
    });

    /// <summary>The caption of <see cref="gamesPlayedText"/> as set in the editor, captured when the menu is created.</summary>
    private string originalGamesPlayedText { get; set; } = "";

    protected override void Awake() => instance = this;

    /// <summary>Starts a round and hides the menu.</summary>
    public void OnPlayButtonClick() => throw new NotImplementedException();

    /// <summary>Flips the sound choice and the switch's face.</summary>
    public void OnSoundButtonClick() => throw new NotImplementedException();

    /// <summary>The challenge button, not yet available: a toast says so.</summary>
    public void OnChallengeButtonClick() => throw new NotImplementedException();

    /// <summary>The holiday-gift button.</summary>
    public void OnLotteryButtonClick() => throw new NotImplementedException();

    /// <summary>Opens the rate dialog.</summary>
    public void OnRateButtonClick() => throw new NotImplementedException();

    /// <summary>Hides the menu and opens the gun shop.</summary>
    public void OnGunShopButtonClick() => throw new NotImplementedException();

    /// <summary>Hides the menu and opens the outfit shop.</summary>
    public void OnOutfitShopButtonClick() => throw new NotImplementedException();

    /// <summary>The free-coins button: asks for a rewarded video.</summary>
    public void onVideoShow() => throw new NotImplementedException();

    /// <summary>The free-coins video's answer: coins on success, a log line otherwise.</summary>
    public void WatchVideoCallBack(bool succeed) => throw new NotImplementedException();
}
