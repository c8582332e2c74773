using Stairshot.Engine;

namespace Stairshot.Dialogs;

/// <summary>Opens the game's page in the store with the system's link handler.</summary>
public sealed class RateManager : Behaviour
{
    public const string StoreLinkPrefix = "market://details?id=";

    /// <summary>The app's package id in the store.</summary>
    public static string APP_PACKAGE_ID { get; set; } = "com.stairshot.game";

    public static RateManager? instance;

    /// <summary>The store link this control opens.</summary>
    public string androidAppStoreUrl = "";

    static RateManager() => FreshRun.Register(static () => instance = null);

    /// <summary>The store page of the app.</summary>
    public static string StoreLink => StoreLinkPrefix + APP_PACKAGE_ID;

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this)) instance = null;
    }

    public void rateGame() => Application.OpenURL(androidAppStoreUrl);
}
