using System.Collections;
using Stairshot.Engine.Core;
using Stairshot.Engine.Coroutines;
using Stairshot.Engine.Storage;
using Stairshot.Shop;

namespace Stairshot.Flow;

/// <summary>
/// Drives the start-up scene: after a second it loads the main scene in the background, makes
/// sure the default gun, the default outfit and the gun every player owns are recorded as owned,
/// and switches to the main scene 2.6 seconds after the load is ready.
/// </summary>
public sealed class SplashSceneController : Behaviour
{
    public const string MainSceneName = "main";
    private const float DelayBeforeLoading = 1f;
    private const float DelayAfterLoadReady = 2.6f;

    public static SplashSceneController? instance => SceneService<SplashSceneController>();

    public AsyncOperation? operation;
    public bool hasStartMainScene;

    protected override void Awake()
    {
        RegisterWithScene<SplashSceneController>();
        Invoke(startGame, DelayBeforeLoading);
    }

    public void startGame()
    {
        StartCoroutine(LoadMainScene());
        var ownedGuns = AddIfMissing(Constant.boughtShopItemsGunPrefString, PlayerPrefs.GetString(Constant.boughtShopItemsGunPrefString), Constant.defaultGunName);
        AddIfMissing(Constant.boughtShopItemsPlayerPrefString, PlayerPrefs.GetString(Constant.boughtShopItemsPlayerPrefString), Constant.defaultPlayerName);
        AddIfMissing(Constant.boughtShopItemsGunPrefString, ownedGuns, Constant.super_gun);
        // A draw the game stopped during was paid and stored but never reported.
        ShopPurchase.ReportUnlock();
    }

    protected override void Update()
    {
        if (hasStartMainScene || operation is null || operation.progress < 0.9f) return;
        hasStartMainScene = true;
        StartCoroutine(SwitchToMainScene());
    }

    private IEnumerator LoadMainScene()
    {
        operation = SceneManager.LoadSceneAsync(MainSceneName);
        operation.allowSceneActivation = false;
        yield return operation;
    }

    private IEnumerator SwitchToMainScene()
    {
        yield return WaitForSeconds.Of(DelayAfterLoadReady);
        operation!.allowSceneActivation = true;
    }

    /// <summary>Appends name and "," to the owned list unless the list already owns that name; returns the list.</summary>
    private static string AddIfMissing(string key, string owned, string name)
    {
        if (OwnedList.Contains(owned, name)) return owned;
        var updated = OwnedList.Append(owned, name);
        PlayerPrefs.SetString(key, updated);
        return updated;
    }
}
