using Stairshot.Engine.Core;
using Stairshot.Engine.UI;

namespace Stairshot.Host;

/// <summary>
/// The canvas above every game screen on which the desktop host shows its toasts, banner, advert
/// and rewarded requests. It is built on first use and kept across scene loads.
/// </summary>
internal sealed class HostOverlay : Behaviour
{
    public const string ObjectName = "DesktopHostOverlay";

    /// <summary>Above every canvas of the game.</summary>
    public const int SortingOrder = 30000;

    public ToastBubble toasts = null!;
    public BannerStrip banner = null!;
    public InterstitialCard interstitial = null!;
    public RewardOverlay reward = null!;

    public static HostOverlay Create()
    {
        var root = GameObject.CreateUI(ObjectName);
        root.AddComponent<Canvas>().sortingOrder = SortingOrder;
        DontDestroyOnLoad(root);
        var overlay = root.AddComponent<HostOverlay>();
        overlay.banner = BannerStrip.Create(root.transform);
        overlay.toasts = ToastBubble.Create(root.transform);
        overlay.interstitial = InterstitialCard.Create(root.transform);
        overlay.reward = RewardOverlay.Create(root.transform);
        EngineRuntime.current.input.TakeBackKeyFirst(overlay.TakeBackKey);
        return overlay;
    }

    /// <summary>The back key closes the open reward or advert card before the game hears of it.</summary>
    private bool TakeBackKey()
    {
        if (!this) return false;
        if (reward.isShowing) reward.CloseEarly();
        else if (interstitial.isShowing) interstitial.Close();
        else return false;
        return true;
    }
}
