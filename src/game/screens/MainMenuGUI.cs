using Stairshot.Audio;
using Stairshot.Content;
using Stairshot.Dialogs;
using Stairshot.Effects;
using Stairshot.Engine.Core;
using Stairshot.Engine.Rendering;
using Stairshot.Engine.UI;
using Stairshot.Flow;
using Stairshot.Platform;
using Stairshot.Progress;
using Stairshot.Shop;

namespace Stairshot.Screens;

/// <summary>The main menu: best score, games played, coins, the play and shop buttons, the sound switch and the extras.</summary>
public sealed class MainMenuGUI : Behaviour
{
    /// <summary>Text in front of the best score, with no space.</summary>
    public const string BestScorePrefix = "BEST:";

    /// <summary>Coins granted for a watched free-coins video.</summary>
    public const int FreeCoinsReward = 25;

    /// <summary>The main menu of the loaded scene.</summary>
    public static MainMenuGUI instance => RequiredSceneService<MainMenuGUI>();

    /// <summary>True when the scene was reloaded after a completed level; cleared by the menu. Survives scene loads.</summary>
    public static bool isFromOldLevel
    {
        get => RunState.current.isFromOldLevel;
        set => RunState.current.isFromOldLevel = value;
    }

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

    /// <summary>The shop last opened from the menu; the shop screen reads it while it opens.</summary>
    public ShopType shopType;

    /// <summary>The caption of <see cref="gamesPlayedText"/> as set in the editor, captured when the menu is created.</summary>
    private string originalGamesPlayedText { get; set; } = "";

    /// <summary>The stored outfit name last reported as having no template, so a bad name is logged once, not every frame.</summary>
    private string? reportedMissingOutfit;

    protected override void Awake()
    {
        RegisterWithScene<MainMenuGUI>();
        originalGamesPlayedText = IsAlive(gamesPlayedText) ? gamesPlayedText.text : "";
    }

    protected override void Start()
    {
        ShowFreeCoinsButtonWhenVideoReady();
        if (StoredSettings.lotteryOwed.value) ShowLotteryDialog();
        OfferLotteryAfterCompletedLevel();
        SwitchHolidayButtonByRemoteConfiguration();
    }

    /// <summary>The refresh runs while the menu is shown; a menu on its way out is left as it was, play hint included.</summary>
    protected override void LateUpdate()
    {
        if (ScreenLeaving.IsLeaving(gameObject)) return;
        ShowNumbers();
        PutStoredOutfitOnPlayer();
        if (IsAlive(playObj) && playObj.activeSelf) playObj.SetActive(false);
        if (IsAlive(soundButton)) SoundSwitch.ShowFace(soundButton, soundEnabledImage, soundDisabledImage, SoundsManager.audioEnabled);
    }

    /// <summary>Starts a round and hides the menu.</summary>
    public void OnPlayButtonClick()
    {
        MenuButtonSound.Play();
        TarvelGameManager.instance.StartGame();
        Alive(playObj)?.SetActive(true);
        ScreenLeaving.Leave(gameObject);
    }

    /// <summary>Flips the sound choice and the switch's face.</summary>
    public void OnSoundButtonClick() => SoundSwitch.Flip(soundButton, soundEnabledImage, soundDisabledImage);

    /// <summary>The challenge button: opens the daily climb's screen.</summary>
    public void OnChallengeButtonClick()
    {
        MenuButtonSound.Play();
        DailyClimbScreen.instance.Show();
        AppUtils.Upload103(Constant.TOVEK_CHALLENGE_CLICK, "", "", "");
    }

    /// <summary>The holiday-gift button: opens the holiday-gift dialog.</summary>
    public void OnLotteryButtonClick()
    {
        MenuButtonSound.Play();
        DialogManager.instance.ShowHolidayGiftDialog();
        AppUtils.Upload103(Constant.TOVEK_ACTIVITY_CLICK, "home", "", "");
    }

    /// <summary>The rate button: opens the rate dialog.</summary>
    public void OnSettingsButtonClick()
    {
        GUIManager.instance.ShowSettingsGUI();
    }

    public void OnRateButtonClick()
    {
        MenuButtonSound.Play();
        DialogManager.instance.ShowRateDialog();
    }

    /// <summary>The gun-shop button: opens the gun shop and reports the click.</summary>
    public void OnGunShopButtonClick() => ChooseShop(ShopType.GUN, "gunshop");

    /// <summary>The outfit-shop button: opens the outfit shop and reports the click.</summary>
    public void OnOutfitShopButtonClick() => ChooseShop(ShopType.PLAYER, "outfitshop");

    /// <summary>The free-coins button: asks for a rewarded video.</summary>
    public void onVideoShow()
    {
        AppUtils.WatchVideo(1, WatchVideoCallBack);
        AppUtils.Upload103(Constant.TOVEK_AD_CLICK, "home", "", "");
    }

    /// <summary>The free-coins video's answer: 25 coins with the coin-reward dialog on success, a log line otherwise.</summary>
    public void WatchVideoCallBack(bool succeed)
    {
        if (!succeed)
        {
            Debug.Log("Failed To Watch Video!");
            return;
        }
        AppUtils.instance.rewardCoinsWithDialog(FreeCoinsReward);
        AppUtils.Upload103(Constant.TOVEK_COINS_GET, "ad", "", DecimalText.Of(FreeCoinsReward));
    }

    private void ShowFreeCoinsButtonWhenVideoReady()
    {
        var ready = AppUtils.isVideoAdReady();
        Debug.Log($"isVideoAdReady = {(ready ? "True" : "False")}");
        if (ready && IsAlive(freeCionsBtn)) freeCionsBtn.SetActive(true);
    }

    /// <summary>After a completed level the lottery is offered on level 2 and on every level that leaves 1 when divided by 5.</summary>
    private static void OfferLotteryAfterCompletedLevel()
    {
        if (!isFromOldLevel) return;
        isFromOldLevel = false;
        var level = ExpLevelManager.level;
        if (level != 2 && level % 5 != 1) return;
        ShowLotteryDialog();
        AppUtils.Upload103(Constant.TOVEK_LOTTERY_ENTER, "", DecimalText.Of(level - 1), "");
    }

    private static void ShowLotteryDialog() => DialogManager.instance.ShowLotteryDialog();

    /// <summary>The first configuration entry that starts at draw 1 switches the holiday-gift button; an absent switch counts as off.</summary>
    private void SwitchHolidayButtonByRemoteConfiguration()
    {
        foreach (var entry in LotteryConfigReader.FromHost().configurations)
        {
            if (entry.timestart != 1) continue;
            Alive(holidayBtn)?.SetActive(entry.isGiftCardOn);
            return;
        }
    }

    private void ShowNumbers()
    {
        Alive(highscoreText)?.ShowNumber(ScoreHandler.highScore, BestScorePrefix);
        Alive(gamesPlayedText)?.ShowNumber(TarvelGameManager.numberOfGames, originalGamesPlayedText);
        Alive(coinText)?.ShowNumber(ScoreHandler.specialPoints);
    }

    /// <summary>Gives the player figure the stored outfit whenever it has none pending: this is how the choice survives scene loads.</summary>
    private void PutStoredOutfitOnPlayer()
    {
        var body = PlayerBody.instance;
        if (!IsAlive(body) || body.changePlayer is not null) return;
        var name = StoredSettings.outfitInUse.value;
        body.changePlayer = ResMgr.Instance.LoadPlayer(name);
        if (body.changePlayer is not null || name == reportedMissingOutfit) return;
        reportedMissingOutfit = name;
        Debug.Log($"MainMenuGUI: the outfit '{name}' has no template; the player keeps the look it has");
    }

    /// <summary>
    /// Starts the menu's exit and opens the chosen shop, which enters as that exit ends; the shop type is
    /// set first, as the page scroller reads it while the shop opens.
    /// </summary>
    private void ChooseShop(ShopType type, string entrance)
    {
        MenuButtonSound.Play();
        ScreenLeaving.Leave(gameObject);
        shopType = type;
        GUIManager.instance.ShowShopGUI(type);
        AppUtils.Upload103(Constant.TOVEK_SHOP_CLICK, entrance, "", "");
    }
}
