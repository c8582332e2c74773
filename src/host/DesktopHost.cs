using System.Globalization;
using Stairshot.Engine.Core;
using Stairshot.Engine.Hosting;

namespace Stairshot.Host;

/// <summary>
/// The host application on the desktop: it answers every method the game calls through its bridge
/// and shows notices and rewarded requests as overlays above the game. There are no videos on the
/// desktop: a rewarded request is a short reveal titled for what it gives. A coin gift is ready once
/// every <see cref="CoinGiftIntervalSeconds"/> on the local clock, also across runs (the first one at once); a revive is there after
/// every death. The banner and the advert after a round are only shown in a preview run: a desktop
/// player sees neither. The bridge finds it by class name and its static getInstance, and records
/// every call in host.jsonl.
/// </summary>
public sealed class DesktopHost
{
    public const string VideoRewardCallback = "VideoReward";

    /// <summary>Seconds between two coin gifts: about what three to five rounds earn, so gifts add to
    /// play instead of standing in for it.</summary>
    public const double CoinGiftIntervalSeconds = 300;

    private readonly CoinGiftTimer _coinGifts;
    private HostOverlay? _overlay;

    private DesktopHost() => _coinGifts = new CoinGiftTimer(engine.dataFolder, CoinGiftIntervalSeconds, engine.log.Write);

    /// <summary>The run's one host.</summary>
    public static DesktopHost getInstance() => engine.RunValue(static () => new DesktopHost());

    private static EngineRuntime engine => EngineRuntime.current;

    private static bool preview => engine.host.options.ContainsKey(HostChannel.PreviewOption);

    /// <summary>The overlays, built again when a new run has left the old ones behind.</summary>
    private HostOverlay overlay => _overlay ? _overlay! : _overlay = HostOverlay.Create();

    // The round signals and statistics need no answer on the desktop: the bridge's record is all.
    public void onGameEntered() { }

    public void onRoundStart() { }

    public void onRoundOver() { }

    public void uploadStatistic(string code, string entrance, string tab, string remake) { }

    public void showRoundOverInterstitialAd()
    {
        // A headless run has nobody to close the card, so it would only swallow the next taps.
        if (!preview || !engine.hasDisplay) return;
        overlay.interstitial.Show();
    }

    /// <summary>Shows the reveal for what the game's request gives; a coin gift asked before it is ready is
    /// refused (answered false) with the time left shown. In automation the run's outcome answers at once.</summary>
    public void showRewardAd()
    {
        var reward = engine.host.rewardOffered;
        if (engine.host.options.TryGetValue(HostChannel.VideoOutcomeOption, out var outcome))
        {
            if (outcome != "never") engine.host.Send(VideoRewardCallback, outcome);
            return;
        }
        if (overlay.reward.isShowing)
        {
            engine.log.Write("desktop host: a reward is already showing");
            return;
        }
        if (reward == HostChannel.RewardCoins && CoinGiftSecondsLeft() is var left and > 0)
        {
            overlay.toasts.Show($"Next coin gift in {TimeLeft(left)}");
            engine.host.Send(VideoRewardCallback, "false");
            return;
        }
        // A gift closed early is still there to take.
        overlay.reward.Show(RewardLook.For(reward), earned =>
        {
            if (earned && reward == HostChannel.RewardCoins) _coinGifts.Taken(engine.localClock.nowMilliseconds);
        });
    }

    /// <summary>True while a coin gift is ready; in automation always, since the outcome there answers at once.</summary>
    public bool isVideoAdReady() => engine.host.options.ContainsKey(HostChannel.VideoOutcomeOption) || CoinGiftSecondsLeft() <= 0;

    /// <summary>Seconds until the next coin gift; zero or less when one is ready.</summary>
    public double CoinGiftSecondsLeft() => _coinGifts.SecondsLeft(engine.localClock.nowMilliseconds);

    /// <summary>"3:05" for 185 seconds, rounded up, so it never says 0:00 while still waiting.</summary>
    public static string TimeLeft(double seconds)
    {
        var whole = (int)Math.Ceiling(seconds);
        return string.Create(CultureInfo.InvariantCulture, $"{whole / 60}:{whole % 60:00}");
    }

    public void setBannerActive(bool active)
    {
        if (preview) overlay.banner.SetActive(active);
    }

    public void toast(string message) => overlay.toasts.Show(message);

    public string getAbData(string id) => RemoteConfigFolder.Read(engine.dataFolder, id);
}
