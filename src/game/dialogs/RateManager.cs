using Stairshot.Engine.Core;
using Stairshot.Progress;

namespace Stairshot.Dialogs;

/// <summary>Opens the game's page in the store with the system's link handler.</summary>
public sealed class RateManager : Behaviour
{
    public const string StoreLinkPrefix = "market://details?id=";

    /// <summary>The app's package id in the store.</summary>
    public static string APP_PACKAGE_ID
    {
        get => RunState.current.appPackageId;
        set => RunState.current.appPackageId = value;
    }

    public static RateManager instance => RequiredSceneService<RateManager>();

    /// <summary>The store link this control opens.</summary>
    public string androidAppStoreUrl = "";

    /// <summary>The store page of the app.</summary>
    public static string StoreLink => StoreLinkPrefix + APP_PACKAGE_ID;

    protected override void Awake() => RegisterWithScene<RateManager>();

    public void rateGame() => Application.OpenURL(androidAppStoreUrl);
}
