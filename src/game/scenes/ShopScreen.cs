using System.Numerics;
using Stairshot.Engine.Core;
using Stairshot.Engine.Rendering;
using Stairshot.Engine.UI;
using Stairshot.Shop;

namespace Stairshot.Scenes;

/// <summary>
/// The shop screen of both shops: the title, the coin balance, a strip of pages (a 3x3 grid of item
/// cards each) that swipes sideways, the page dots and arrows, the draw button with the page's price,
/// the video button and the way back. Its objects are named so a script can reach them, a card as
/// "ShopGUI/Scroll/Content/Page2/Gun12".
/// </summary>
public static class ShopScreen
{
    public static readonly int[] PagePrices = [350, 500, 600];
    public const int PagesPerShop = 3;

    private const float TitleTop = 110f;
    private const int TitleFont = 52;
    private const float ViewTop = 178f;
    private static readonly Vector2 ViewSize = new(UiLayout.Width, 760f);
    private static readonly Vector2 CardSize = new(204f, 236f);
    private static readonly Vector2 CardStep = new(220f, 252f);
    private static readonly Vector2 FirstCard = new(30f, 4f);
    /// <summary>The room for a card's icon, between the corner marks (padlock, tick, star) and its name; the icon fills it as far as whole pixels allow.</summary>
    public static readonly Vector2 IconRoom = new(184f, 128f);
    private const float IconTop = 50f;
    private const float LockSize = 40f;
    private const float DotsTop = 948f;
    private const float DotStep = 44f;
    private const float DotSize = 22f;
    private const float ButtonsTop = 1030f;

    public static ShopController Build(Transform canvas)
    {
        var root = ScreenParts.Root("ShopGUI", canvas, shown: false);
        ScreenParts.Backdrop(root);
        var shop = root.gameObject.AddComponent<ShopController>();
        shop.gunPageConfig.page = PagesPerShop;
        shop.playerPageConfig.page = PagesPerShop;
        shop.pageCoin = PagePrices;
        // The title has a line of its own under the back button and the coins, so a balance of any length never touches it.
        shop.titleText = Ui.Label("Title", root, ShopController.GunTitle, TitleFont, Palette.gold, Ui.TopCentre, new Vector2(0, TitleTop), new Vector2(600, 64));
        shop.coinText = ScreenParts.CoinCounter(root, "CoinText", 52f);
        Ui.Button("CloseButton", root, "BACK", ScreenParts.TopLeft, new Vector2(UiLayout.Margin, 48), new Vector2(150, 80), Palette.button, shop.CloseShop,
            UiLayout.SmallButtonFont);
        var snap = BuildStrip(root, shop);
        snap.indicators = BuildDots(root);
        Ui.Button("PreviousButton", root, "<", ScreenParts.TopLeft, new Vector2(UiLayout.Margin, DotsTop - 29f), new Vector2(110, 80), Palette.button, shop.PreviousPage);
        Ui.Button("NextButton", root, ">", ScreenParts.TopRight, new Vector2(-UiLayout.Margin, DotsTop - 29f), new Vector2(110, 80), Palette.button, shop.NextPage);
        snap.unlockCoinText = BuildDrawButton(root, shop);
        Ui.Button("VideoButton", root, "+25\nGIFT", ScreenParts.TopRight, new Vector2(-UiLayout.Margin, ButtonsTop), new Vector2(200, 130), Palette.mint,
            shop.WatchRewardVideo, UiLayout.SmallButtonFont);
        GunInUsePanelBuilder.Build(root);
        shop.page = PageTemplate();
        ScreenMotion.PopIn(root, ScreenMotion.Buttons(root));
        return shop;
    }

    private static SnapScrollRect BuildStrip(Transform root, ShopController shop)
    {
        var view = Ui.Group("Scroll", root);
        view.Place(ScreenParts.TopLeft, new Vector2(0, ViewTop), ViewSize);
        // An unseen surface under the cards, so a swipe that starts in a margin, a gap or below the grid turns the page too.
        view.gameObject.AddComponent<Image>().color = Color.clear;
        var scroll = view.gameObject.AddComponent<ScrollRect>();
        scroll.vertical = false;
        scroll.elasticity = 0.5f;
        scroll.content = GameObject.CreateUI("Content", view).rectTransform;
        scroll.content.Place(ScreenParts.TopLeft, Vector2.Zero, new Vector2(ViewSize.X * PagesPerShop, ViewSize.Y));
        shop.scrollRectContent = scroll.content;
        var snap = view.gameObject.AddComponent<SnapScrollRect>();
        shop.snapScrollRect = snap;
        (snap.pageCount, snap.pageCoin) = (PagesPerShop, PagePrices);
        return snap;
    }

    private static GameObject[] BuildDots(Transform root)
    {
        // Centres the row of dots on the screen: with three pages the first offset is -(3 - 1) *
        // 44 / 2 = -44, giving -44, 0 and 44.
        var first = -(PagesPerShop - 1) * DotStep / 2f;
        return Enumerable.Range(0, PagesPerShop).Select(i =>
        {
            var dot = Ui.Box("Dot" + (i + 1), root, Ui.TopCentre, new Vector2(first + i * DotStep, DotsTop), new Vector2(DotSize), Palette.button, DotSize / 2f);
            dot.raycastTarget = false;
            // The gold dot covers its grey parent completely, so showing or hiding this child is
            // enough to mark a page. It carries the name SnapScrollRect defines for it; another
            // name would break that link.
            Ui.Box(SnapScrollRect.ActiveDotName, dot.transform, Ui.Centre, Vector2.Zero, new Vector2(DotSize), Palette.gold, DotSize / 2f).raycastTarget = false;
            return dot.gameObject;
        }).ToArray();
    }

    /// <summary>The draw button: its caption and, beside a coin, the price of a draw on the page shown.</summary>
    private static Text BuildDrawButton(Transform root, ShopController shop)
    {
        // The button's own caption is empty because its content is three separate children, placed
        // relative to the button. The coin sits at 43 from the top, which centres it: (130 - 44) /
        // 2.
        var button = Ui.Button("DrawButton", root, "", ScreenParts.TopLeft, new Vector2(UiLayout.Margin, ButtonsTop), new Vector2(420, 130), Palette.bossRed, shop.StartRandom);
        Ui.Label("Caption", button.transform, "DRAW", UiLayout.ButtonFont, Palette.paper, ScreenParts.TopLeft, new Vector2(30, 0), new Vector2(180, 130));
        Ui.Box("CoinIcon", button.transform, ScreenParts.TopLeft, new Vector2(236, 43), new Vector2(44), Palette.gold, 22f).raycastTarget = false;
        return Ui.Label("Price", button.transform, "", UiLayout.ButtonFont, Palette.paper, ScreenParts.TopLeft, new Vector2(290, 0), new Vector2(110, 130),
            TextAnchor.MiddleLeft);
    }

    /// <summary>
    /// Fetches the pictures and creates the card templates once, outside the builder, so every page
    /// it builds shares them. The background picture doubles as the look of an item that is not
    /// owned.
    /// </summary>
    private static Template PageTemplate()
    {
        var owned = ShopCardArt.Owned();
        var inUse = ShopCardArt.InUse();
        var background = ShopCardArt.Background();
        var gunCard = CardTemplate("Gun");
        var outfitCard = CardTemplate("Player");
        return new Template("Page", () =>
        {
            var page = GameObject.CreateUI("Page");
            page.rectTransform.Place(ScreenParts.TopLeft, Vector2.Zero, ViewSize);
            var controller = page.AddComponent<ShopPageController>();
            (controller.gunObj, controller.playerObj) = (gunCard, outfitCard);
            (controller.userGet, controller.userNowUse, controller.userUnGet) = (owned, inUse, background);
            controller.firstCell = FirstCard;
            controller.cellStep = CardStep;
            return page;
        });
    }

    private static Template CardTemplate(string kind)
    {
        var candidate = ShopCardArt.Candidate();
        var lockPicture = ShopCardArt.Lock();
        return new Template(kind, () =>
        {
            var card = GameObject.CreateUI(kind);
            card.rectTransform.Place(ScreenParts.TopLeft, Vector2.Zero, CardSize);
            var face = card.AddComponent<Image>();
            face.color = Color.white;
            var button = card.AddComponent<Button>();
            button.targetGraphic = face;
            var icon = Ui.Box(ShopPageController.IconChild, card.transform, Ui.TopCentre, new Vector2(0, IconTop), IconRoom, Color.white);
            icon.raycastTarget = false;
            Ui.Label(ShopPageController.NameChild, card.transform, "", 24, Palette.paper, Ui.TopCentre, new Vector2(0, 180), new Vector2(CardSize.X - 16, 44));
            // In the top-left corner, where neither an outfit's hat and face nor the in-use star are.
            var padlock = Ui.Box(ShopPageController.LockChild, card.transform, ScreenParts.TopLeft, new Vector2(10, 10), new Vector2(LockSize), Color.white);
            padlock.sprite = lockPicture;
            padlock.raycastTarget = false;
            var mask = Ui.Box(ShopPageController.MaskChild, card.transform, ScreenParts.TopLeft, Vector2.Zero, CardSize, Color.white);
            mask.sprite = candidate;
            mask.raycastTarget = false;
            mask.gameObject.SetActive(false);
            return card;
        });
    }
}
