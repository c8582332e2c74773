using System.Globalization;
using Stairshot.Engine.Clocks;
using Stairshot.Engine.Core;
using Stairshot.Engine.Hosting;
using Stairshot.Engine.Storage;
using Stairshot.Progress;

namespace Stairshot.Platform;

/// <summary>
/// The game's one way to the host's services: lifecycle signals, rewarded videos, the advert after a
/// round, the banner, toasts, statistic events and remote data. Only this class uses the bridge.
/// The first object is kept for the whole run; a later copy removes itself.
/// </summary>
public sealed class AppUtils : Behaviour
{
    public const string ObjectName = "AppUtils";
    public const string LotteryConfigurationId = "726";

    public static AppUtils instance => RequiredRunService<AppUtils>();

    /// <summary>True until the game manager has announced the game's entry, once per run.</summary>
    public bool isFirstEnterApp = true;


    protected override void Awake() => KeepFirstForTheRun<AppUtils>();

    public static void enterApp()
    {
        Debug.Log(DeveloperLogLines.EnteredApp);
        GameToPlatform.SendMessage("onGameEntered");
    }

    public static void onRoundStart()
    {
        Debug.Log(DeveloperLogLines.EnteredRound);
        GameToPlatform.SendMessage("onRoundStart");
    }

    public static void onRoundOver()
    {
        Debug.Log(DeveloperLogLines.EndedRound);
        GameToPlatform.SendMessage("onRoundOver");
    }

    public static void showRoundOverInterstitialAd()
    {
        Debug.Log(DeveloperLogLines.RoundOverInterstitial);
        GameToPlatform.SendMessage("showRoundOverInterstitialAd");
    }

    /// <summary>Asks the host for a rewarded request; the type (1 coins, 2 a revive, 3 one more draw) is logged and
    /// tells the host what the request gives, so it can say so.</summary>
    public static void showVideo(int type)
    {
        Debug.Log($"{DeveloperLogLines.RewardedVideo}{type}");
        EngineRuntime.current.host.rewardOffered = type switch
        {
            1 => HostChannel.RewardCoins,
            2 => HostChannel.RewardRevive,
            3 => HostChannel.RewardSpin,
            _ => "",
        };
        GameToPlatform.SendMessage("showRewardAd");
    }

    /// <summary>Puts the action in the one waiting slot first, so a host that answers at once still finds it.</summary>
    public static void WatchVideo(int type, Action<bool> action)
    {
        PlatformToGame.instance.videoRewardAction = action;
        showVideo(type);
    }

    public static bool isVideoAdReady()
    {
        Debug.Log("isVideoAdReady");
        return GameToPlatform.SendMessageWithBoolean("isVideoAdReady");
    }

    public static void setBannerActive(bool active)
    {
        Debug.Log($"{DeveloperLogLines.BannerVisible}{(active ? "True" : "False")}");
        GameToPlatform.SendMessage("setBannerActive", active);
    }

    public static void toast(string msg) => GameToPlatform.SendMessage("toast", msg);

    public static void Upload103(string code, string entrance, string tab, string remake)
    {
        Debug.Log($"Upload103 code={code}, ent={entrance}, tab={tab}, remake={remake}");
        GameToPlatform.SendMessage("uploadStatistic", code, entrance, tab, remake);
    }

    /// <summary>The host's text of the remote lottery configuration, or "" when it has none.</summary>
    public static string getLotteryDataText() => GameToPlatform.SendMessageWithString("getAbData", LotteryConfigurationId);

    /// <summary>Credits coins given outside play and announces them with the coin-reward dialog.</summary>
    public void rewardCoinsWithDialog(int coins)
    {
        ScoreHandler.specialPoints = Saturating.Add(ScoreHandler.specialPoints, coins);
        if (!ICoinsRewardAnnouncer.ofScene.AnnounceCoinsReward(coins)) Debug.Log($"rewardCoinsWithDialog: {coins} coins credited; there is no coin-reward dialog to announce them");
    }

    /// <summary>The daily coins and card report, sent at most once for each day of the year.</summary>
    public static void StatisticCoinsAndCardValue()
    {
        var today = LocalTime.now.DayOfYear;
        if (StoredSettings.statisticCoinsDay.value >= today) return;
        Upload103(Constant.TOVEK_COINS_NUM, "", "", DecimalText.Of(ScoreHandler.specialPoints));
        StoredSettings.statisticCoinsDay.value = today;
        var cardValue = StoredSettings.giftCardValue.value;
        Upload103(Constant.TOVEK_CARD_NUM, "", DecimalText.Of(ExpLevelManager.level), FloatText(cardValue));
    }

    /// <summary>How statistic texts and the dialogs write a float: general format, seven significant digits, in the current culture.</summary>
    public const string FloatFormat = "G7";

    // The last float written, its culture and its text, kept by each thread for itself: the card value, reported
    // again unchanged with every coin prize, makes no new text.
    [ThreadStatic] private static int _lastFloatBits;
    [ThreadStatic] private static CultureInfo? _lastFloatCulture;
    [ThreadStatic] private static string? _lastFloatText;

    /// <summary>A float as statistic texts carry it: general format, seven significant digits, current culture.</summary>
    public static string FloatText(float value)
    {
        var culture = CultureInfo.CurrentCulture;
        // Bit for bit, so that 0 and -0 are told apart.
        var bits = BitConverter.SingleToInt32Bits(value);
        if (_lastFloatText is { } last && bits == _lastFloatBits && ReferenceEquals(culture, _lastFloatCulture)) return last;
        _lastFloatBits = bits;
        _lastFloatCulture = culture;
        return _lastFloatText = NewFloatText(value, culture);
    }

    /// <summary>The text of a float not written last time: one made ahead when there is one (a card total in whole cents).</summary>
    private static string NewFloatText(float value, CultureInfo culture)
    {
        Span<char> written = stackalloc char[32];
        if (!value.TryFormat(written, out var length, FloatFormat, culture)) return value.ToString(FloatFormat, culture);
        return CentTexts.Find(written[..length], value, culture) ?? new string(written[..length]);
    }
}
