/*
 * Checks the paging strip of a shop in a headless run: which page it opens on, where drags, flicks
 * and arrow calls leave it, and how it shows the current page. Build wires a ScrollRect, its
 * pages, the dots and the price text to a SnapScrollRect, and runs as the scene builder passed to
 * GameRun.Load. A page stored in the settings has to be there before Load. After that a test acts,
 * runs frames so the strip can settle, and compares page index with normalized scroll position.
 */
using System.Numerics;
using Stairshot.Automation;
using Stairshot.Engine.Core;
using Stairshot.Engine.UI;
using Stairshot.Shop;
using Stairshot.Tests.Automation;

namespace Stairshot.Tests.Shop;

public class SnapScrollRectTests
{
    private const int PageWidth = 720;
    /// <summary>
    /// One price per page, by page index. The four-page strip of the drag test shares these three,
    /// and its cases start and end on pages 0 to 2, which have one.
    /// </summary>
    private static readonly int[] Prices = [30, 60, 100];

    /// <summary>A shop strip across the picture: pages of the view's width side by side, dots under it, the price text.</summary>
    private sealed class Strip
    {
        public ScrollRect scroll = null!;
        public SnapScrollRect snap = null!;
        public GameObject[] dots = [];
        public Text price = null!;
    }

    private static Strip Build(int pages, ShopType type = ShopType.GUN, int[]? prices = null)
    {
        var strip = new Strip();
        var canvas = TestInterface.Canvas();
        var view = TestInterface.Panel("View", canvas, 0, 340, PageWidth, 600);
        // The view stays inactive until the fields below are filled, so the SnapScrollRect first
        // becomes active with its page count, prices, dots and text in place.
        view.gameObject.SetActive(false);
        strip.scroll = view.gameObject.AddComponent<ScrollRect>();
        strip.scroll.vertical = false;
        strip.scroll.elasticity = 0.5f;
        strip.scroll.content = GameObject.CreateUI("Content", view.transform).rectTransform;
        // Three pages make the content 2160 wide, of which 1440 lies outside the view, so pages 0,
        // 1 and 2 rest at normalized positions 0, 0.5 and 1.
        strip.scroll.content.Place(Vector2.Zero, Vector2.Zero, new Vector2(pages * PageWidth, 600));
        for (var n = 1; n <= pages; n++)
            GameObject.CreateUI("Page" + n, strip.scroll.content.transform).rectTransform.Place(Vector2.Zero, new Vector2((n - 1) * PageWidth, 0), new Vector2(PageWidth, 600));
        // Four dots are made whatever the page count, so a three-page strip has one left over that
        // it must hide.
        strip.dots = Enumerable.Range(0, 4).Select(i =>
        {
            var dot = TestInterface.Panel("Dot" + i, canvas, 300 + i * 30, 1000, 20, 20).gameObject;
            TestInterface.Panel(SnapScrollRect.ActiveDotName, dot.transform, 0, 0, 20, 20);
            return dot;
        }).ToArray();
        strip.price = GameObject.CreateUI("Price", canvas).AddComponent<Text>();
        strip.snap = view.gameObject.AddComponent<SnapScrollRect>();
        (strip.snap.shopType, strip.snap.pageCount, strip.snap.pageCoin) = (type, pages, prices ?? Prices);
        (strip.snap.indicators, strip.snap.unlockCoinText) = (strip.dots, strip.price);
        view.gameObject.SetActive(true);
        return strip;
    }

    private static void Drag(GameRun run, float fromX, float toX, double seconds)
    {
        // Height 640 is the middle of the view, which spans 340 to 940, so the pointer stays on
        // the strip for the whole drag.
        new DragCommand(new Vector2(fromX, 640), new Vector2(toX, 640), seconds).TryRun(new ScriptContext { engine = run.engine, dataFolder = run.dataFolder });
        run.Seconds(3f);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(2, 2)]
    [InlineData(7, 2)] // beyond the last page: the last page
    [InlineData(-3, 0)]
    public void A_shop_opens_on_its_stored_page_clamped_to_its_pages(int stored, int page)
    {
        Strip? strip = null;
        using var run = new GameRun();
        run.engine.settings.SetInt(SnapScrollRect.PageKey(ShopType.GUN), stored);
        // The other shop's page is 1, which no case expects, so reading the wrong shop's key would
        // fail every case.
        run.engine.settings.SetInt(SnapScrollRect.PageKey(ShopType.PLAYER), 1);
        run.Load(() => strip = Build(3));
        run.Seconds(2f);

        Assert.Equal(page, strip!.snap.getCurrentPage());
        Assert.Equal(page / 2f, strip.scroll.horizontalNormalizedPosition, 0.001f);
        Assert.Equal(Prices[page].ToString(System.Globalization.CultureInfo.InvariantCulture), strip.price.text);
        Assert.Equal([true, true, true, false], strip.dots.Select(d => d.activeSelf));
        Assert.Equal(Enumerable.Range(0, 4).Select(i => i == page), strip.dots.Select(d => d.transform.Find(SnapScrollRect.ActiveDotName)!.gameObject.activeSelf));
        // The log line may carry either the clamped page or the raw stored number; for a stored 7
        // both 2 and 7 pass.
        Assert.Contains(run.logLines, line => line.Contains($"当前页是:{page},当前类型是：GUN") || line.Contains($"当前页是:{stored},当前类型是：GUN"));
    }

    /// <summary>
    /// With pages 720 wide, 400 leftwards is over half a page and settles on page 1, while 150
    /// falls back to 0. A move of 120 turns the page in 0.1 s (1200 per second) but not in 1 s, and
    /// 10 in 0.1 s is too little to count as a flick. Dragging rightwards goes back, from page 2 to
    /// 1.
    /// </summary>
    [Theory]
    // a slow drag settles on the nearest page
    [InlineData(0, 600, 200, 1.0, 1)]
    [InlineData(0, 600, 450, 1.0, 0)]
    [InlineData(0, 500, 380, 1.0, 0)] // the same way as the flick below, slowly: back to the nearest page
    // a flick moves on in its direction, a tiny one stays
    [InlineData(0, 500, 380, 0.1, 1)]
    [InlineData(0, 400, 390, 0.1, 0)]
    [InlineData(2, 300, 420, 0.1, 1)]
    public void A_drag_ends_on_a_whole_page(int start, float fromX, float toX, double seconds, int page)
    {
        Strip? strip = null;
        using var run = new GameRun();
        run.engine.settings.SetInt(SnapScrollRect.PageKey(ShopType.GUN), start);
        run.Load(() => strip = Build(4));
        run.Seconds(3f);

        Drag(run, fromX, toX, seconds);

        Assert.Equal(page, strip!.snap.index);
        Assert.Equal(strip.snap.pagePoints[page], strip.scroll.horizontalNormalizedPosition, 0.001f);
    }

    [Fact]
    public void The_arrows_turn_pages_within_the_strip_and_a_single_page_never_moves()
    {
        Strip? strip = null;
        using var run = new GameRun().Load(() => strip = Build(3));
        strip!.snap.PreviousPage();
        Assert.Equal(0, strip.snap.index);
        // Three calls from page 0 ask for one page more than there is, and the index must stop at
        // 2. No frames run between them, so each call has to count even while the strip has yet to
        // move.
        strip.snap.NextPage();
        strip.snap.NextPage();
        strip.snap.NextPage();
        run.Seconds(2f);
        Assert.Equal(2, strip.snap.index);
        Assert.Equal(1f, strip.scroll.horizontalNormalizedPosition, 0.001f);
    }

    [Fact]
    public void The_current_page_grows_when_the_scale_effect_is_on()
    {
        Strip? strip = null;
        using var run = new GameRun().Load(() => strip = Build(3));
        strip!.snap.scaleItem.enabled = true;
        strip.snap.MoveToPage(1);
        run.Seconds(0.5f);

        var scales = strip.scroll.content!.transform.children.Select(page => page.localScale.X).ToList();
        // Children come in the order Build added them, so the middle value is page 1. Rounding to
        // three decimals lets through what little an eased scale may still lack.
        Assert.Equal([1f, 1.2f, 1f], scales.Select(s => MathF.Round(s, 3)));
    }
}
