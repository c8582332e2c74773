using System.Globalization;
using System.Numerics;
using Stairshot.Audio;
using Stairshot.Effects;
using Stairshot.Engine.Core;
using Stairshot.Engine.Inputs;
using Stairshot.Engine.Storage;
using Stairshot.Engine.UI;
using Stairshot.Platform;
using Stairshot.Progress;

namespace Stairshot.Shop;

/// <summary>
/// The shop screen shared by both shops: title, coin balance, the pages of the open shop, the paid
/// draw on the page shown, coins for a video, and closing back to the main menu.
/// </summary>
public sealed class ShopController : Behaviour
{
    public const string GunTitle = "Gun Shop";
    public const string OutfitTitle = "Outfit Shop";
    public const string NeedCoinsToast = "We need more coins!";
    public const string OwnAllToast = "You own them all!";
    public const int VideoCoins = 25;

    public static ShopController? instance => SceneService<ShopController>();

    /// <summary>False while a draw runs: closing, drawing, tapping cards and turning the page then do nothing. True when no shop is in the scene.</summary>
    public static bool s_CanClick
    {
        get => !IsAlive(instance) || instance.canClick;
        set
        {
            if (Alive(instance) is not { } shop) return;
            shop.canClick = value;
            Alive(shop.snapScrollRect)?.HoldStill(!value);
        }
    }

    /// <summary>The content of the shop's scroll view; the pages are its children.</summary>
    public RectTransform? scrollRectContent;

    /// <summary>The page scroller on the scroll view.</summary>
    public SnapScrollRect? snapScrollRect;

    /// <summary>The page template, carrying a <see cref="ShopPageController"/>.</summary>
    public Template? page;

    public Text? coinText;
    public Text? titleText;
    public ShopPageConfig gunPageConfig = new();
    public ShopPageConfig playerPageConfig = new();

    /// <summary>The price of one draw on each page, by page index from 0.</summary>
    public int[] pageCoin = [];

    /// <summary>The overlay of the gun in use, on whatever page it is; empty until a page with it is built.</summary>
    public GameObject? selectGun;

    public bool canClick = true;

    private ShopType currentShopType;

    /// <summary>The shop opened last.</summary>
    public ShopType shownShopType => currentShopType;

    private readonly OrderedDictionary<int, ShopItemConfig> gunConfigList = new();
    private readonly OrderedDictionary<int, ShopItemConfig> playerConfigList = new();

    /// <summary>Whether the focus highlight sat on an item card at the end of the last frame.</summary>
    private bool focusWasOnCard;

    protected override void Awake() => RegisterWithScene<ShopController>();

    protected override void OnEnable() => UpdateCoinText();

    /// <summary>The pages go once the shop is switched off, at the end of its exit, so they fade away with it.</summary>
    protected override void OnDisable() => ClearPages();

    protected override void Update()
    {
        if (isLeaving) return;
        var turn = PageTurnAsked();
        if (turn != 0 && IsAlive(snapScrollRect)) snapScrollRect.MoveToPage(snapScrollRect.index + turn);
    }

    protected override void LateUpdate() => focusWasOnCard = IsCard(Alive(EventSystem.current?.focus.highlighted));

    /// <summary>Playing its exit back to the main menu: still seen, but done with.</summary>
    public bool isLeaving => ScreenLeaving.IsLeaving(gameObject);

    /// <summary>
    /// Opens the shop at its remembered page. A shop still on its way out finishes its exit at once
    /// first, so the reopened one starts afresh: its old pages gone, its entrance played from the start.
    /// </summary>
    public void OpenShop(ShopType type)
    {
        if (isLeaving) gameObject.SetActive(false);
        s_CanClick = true;
        var pageCount = PageCount(type);
        if (IsAlive(snapScrollRect))
        {
            snapScrollRect.shopType = IShopHost.ofScene.menuShopType;
            snapScrollRect.pageCount = pageCount;
            snapScrollRect.pageCoin = pageCoin;
        }
        gameObject.SetActive(true);
        UpdateCoinText();
        currentShopType = type;
        Alive(titleText)?.text = type == ShopType.GUN ? GunTitle : OutfitTitle;
        BuildPages(type, pageCount);
    }

    /// <summary>Remembers the page shown and leaves for the main menu, which enters as the shop's exit ends.</summary>
    public void CloseShop()
    {
        if (!s_CanClick || isLeaving) return;
        var pageIndex = Alive(snapScrollRect)?.index ?? 0;
        SnapScrollRect.StoredPage(IShopHost.ofScene.menuShopType).value = pageIndex;
        Debug.Log(DeveloperLogLines.ChildCount + PageObjects().Count);
        ScreenLeaving.Leave(gameObject);
        IShopHost.ofScene.ShowMainMenuGUI();
    }

    public void StartRandom()
    {
        if (!s_CanClick) return;
        var i = Alive(snapScrollRect)?.index ?? 0;
        if (i < 0 || i >= pageCoin.Length)
        {
            Debug.Log($"ShopController: page {i + 1} of the {currentShopType} shop has no draw price; its draw is unavailable");
            return;
        }
        var price = pageCoin[i];
        if (!ShopPurchase.CanPay(price))
        {
            AppUtils.toast(NeedCoinsToast);
            return;
        }
        Debug.Log(DeveloperLogLines.CurrentPageIs + i);
        if (Alive(PageAt(i)) is not { } shopPage)
        {
            Debug.Log($"ShopController: the {currentShopType} shop has no page {i + 1}; no draw");
            return;
        }
        if (shopPage.getListCount() < getCurrentPageGunCount(i) && shopPage.lockedNames.Count > 0 && shopPage.BeginPaidDraw(price))
        {
            SoundsManager.instance.PlayLotteryingSound();
            s_CanClick = false;
            UpdateCoinText();
            Debug.Log(DeveloperLogLines.RandomDrawBegins);
            return;
        }
        Debug.Log(DeveloperLogLines.PageGunsGathered);
        AppUtils.toast(OwnAllToast);
    }

    public void WatchRewardVideo()
    {
        AppUtils.WatchVideo(1, WatchVideoCallBack);
        AppUtils.Upload103(Constant.TOVEK_AD_CLICK, currentShopType == ShopType.GUN ? "gunshop" : "outfitshop", "", "");
    }

    public void WatchVideoCallBack(bool success)
    {
        if (!success)
        {
            Debug.Log("Failed To Watch Video!");
            return;
        }
        AppUtils.instance.rewardCoinsWithDialog(VideoCoins);
        AppUtils.Upload103(Constant.TOVEK_COINS_GET, "ad", "", VideoCoins.ToString(CultureInfo.InvariantCulture));
        UpdateCoinText();
    }

    public void UpdateCoinText() => Alive(coinText)?.text = ScoreHandler.specialPoints.ToString(CultureInfo.InvariantCulture);

    /// <summary>The number of owned items at which a page counts as complete.</summary>
    public int getCurrentPageGunCount(int pageIndex) => Constant.per_page_item_count;

    public void NextPage()
    {
        if (s_CanClick) Alive(snapScrollRect)?.NextPage();
    }

    public void PreviousPage()
    {
        if (s_CanClick) Alive(snapScrollRect)?.PreviousPage();
    }

    /// <summary>The page controller of page number pageIndex + 1, when it is built.</summary>
    public ShopPageController? PageAt(int pageIndex)
    {
        var wanted = "Page" + (pageIndex + 1).ToString(CultureInfo.InvariantCulture);
        foreach (var pageObject in PageObjects())
            if (pageObject.name == wanted) return Alive(pageObject.GetComponent<ShopPageController>());
        return null;
    }

    private void BuildPages(ShopType type, int pageCount)
    {
        if (type is not (ShopType.GUN or ShopType.PLAYER) || !IsAlive(scrollRectContent)) return;
        if (page is null)
        {
            Debug.Log("ShopController: no page template; the shop shows no pages");
            return;
        }
        var items = type == ShopType.GUN ? gunConfigList : playerConfigList;
        ShopCatalogue.ReadInto(type, pageCount, items);
        for (var n = 1; n <= pageCount; n++)
        {
            var pageObject = page.Instantiate(scrollRectContent);
            pageObject.name = "Page" + n.ToString(CultureInfo.InvariantCulture);
            pageObject.rectTransform.anchoredPosition = new Vector2((n - 1) * pageObject.rectTransform.sizeDelta.X, 0f);
            Alive(pageObject.GetComponent<ShopPageController>())?.InitPage(n, items, type);
        }
    }

    private void ClearPages()
    {
        foreach (var pageObject in PageObjects())
        {
            pageObject.SetActive(false);
            Destroy(pageObject);
        }
        selectGun = null;
    }

    private int PageCount(ShopType type) => type == ShopType.GUN ? gunPageConfig.page : playerPageConfig.page;

    private List<GameObject> PageObjects()
        => !IsAlive(scrollRectContent) ? [] : scrollRectContent.transform.children.Select(child => child.gameObject).ToList();

    /// <summary>
    /// Left and Right move the focus highlight among the item cards while it sits on one; otherwise,
    /// and with the shoulders always, they turn the page.
    /// </summary>
    private int PageTurnAsked()
    {
        if (!s_CanClick) return 0;
        var shoulders = (Input.GetPadButtonDown(PadButton.RightShoulder) ? 1 : 0) - (Input.GetPadButtonDown(PadButton.LeftShoulder) ? 1 : 0);
        if (shoulders != 0) return shoulders;
        return focusWasOnCard ? 0 : Input.pageTurn;
    }

    private bool IsCard(Button? button)
        => IsAlive(button) && IsAlive(scrollRectContent) && Alive(button.transform.parent) is { } pageTransform
           && pageTransform.parent == scrollRectContent.transform;
}
