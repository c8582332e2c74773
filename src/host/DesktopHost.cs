using Stairshot.Engine.Core;
using Stairshot.Engine.Hosting;

namespace Stairshot.Host;

/// <summary>
/// The host application on the desktop: it answers every method the game calls through its bridge
/// and shows notices and rewarded videos as overlays above the game. The banner and the advert after
/// a round are only shown in a preview run: a desktop player sees neither. The bridge finds it by
/// class name and its static getInstance, and records every call in host.jsonl.
/// </summary>
public sealed class DesktopHost
{
    public const string VideoRewardCallback = "VideoReward";

    private HostOverlay? _overlay;

    private DesktopHost() { }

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

    public void showRewardAd()
    {
        if (engine.host.options.TryGetValue(HostChannel.VideoOutcomeOption, out var outcome))
        {
            if (outcome != "never") engine.host.Send(VideoRewardCallback, outcome);
            return;
        }
        if (overlay.video.isPlaying)
        {
            engine.log.Write("desktop host: a rewarded video is already playing");
            return;
        }
        overlay.video.Play();
    }

    public bool isVideoAdReady() => true;

    public void setBannerActive(bool active)
    {
        if (preview) overlay.banner.SetActive(active);
    }

    public void toast(string message) => overlay.toasts.Show(message);

    public string getAbData(string id) => RemoteConfigFolder.Read(engine.dataFolder, id);
}
