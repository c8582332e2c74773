/*
 * Drives the shop as a player meets it: MainScene loads the main scene with seeded items and
 * coins, Open goes in through a menu button, and the tests then draw, tap, swipe, press keys and
 * close. Results are read from the cards (LookOf), from PlayerPrefs and settings.json, and from
 * the recorded host calls (Toasts, Unlocks). Time moves only when a test runs frames or seconds,
 * so the waits decide which phase is seen: the menu's exit, the entrance, a draw of about five
 * seconds or the shop's exit. One ShopController serves guns and outfits, and its pages are
 * rebuilt at each opening.
 */
using System.Text.Json;
using Stairshot.Combat;
using Stairshot.Content;
using Stairshot.Engine.Core;
using Stairshot.Engine.Inputs;
using Stairshot.Engine.Storage;
using Stairshot.Engine.UI;
using Stairshot.Engine.Tests;
using Stairshot.Platform;
using Stairshot.Progress;
using Stairshot.Scenes;
using Stairshot.Screens;
using Stairshot.Shop;
using Stairshot.Tests.Scenes;

namespace Stairshot.Tests.Shop;

/// <summary>The shop screen in the real main scene with the shipped catalogues and templates.</summary>
public class ShopScreenTests
{
    /// <summary>
    /// Names are stored each with a comma after it, the last one too, so an expected list is made
    /// by appending a name and a comma.
    /// </summary>
    private const string SeededGuns = "USP,SUPER GUN,";
    private const string SeededOutfits = "CLASSIC,";
    /// <summary>
    /// The nine names on the first gun page. Owning them all makes a complete page; leaving one out
    /// gives a draw with a single candidate.
    /// </summary>
    private static readonly string[] GunPage1 = ["USP", "SUPER GUN", "PEASHOOTER", "SNUBNOSE", "BLUE JAY", "RANCHER", "PUMPKIN", "TINY TIM", "COPPER"];

    /// <summary>Enough for the main menu's exit to end and every part of the shop to have popped in after it.</summary>
    private const float EntranceSeconds = 1.4f;

    /// <summary>Enough for the shop's exit to end and the main menu to show again.</summary>
    private const float ExitSeconds = 1f;

    private enum Look { Locked, Owned, InUse }

    /// <summary>
    /// The prepare callback registers the templates and seeds the owned lists and the balance for
    /// the scene to use. Without arguments the player owns two guns and one outfit and has no
    /// coins.
    /// </summary>
    private static GameRun MainScene(string guns = SeededGuns, string outfits = SeededOutfits, int coins = 0)
    {
        var run = MainSceneFixture.LoadMain(registerGun: false, prepare: () =>
        {
            CharacterTemplates.RegisterAll();
            PlayerPrefs.SetString(Constant.boughtShopItemsGunPrefString, guns);
            PlayerPrefs.SetString(Constant.boughtShopItemsPlayerPrefString, outfits);
            ScoreHandler.specialPoints = coins;
        });
        run.Seconds(0.5f);
        return run;
    }

    /// <summary>
    /// Looked up anew at each use, and a missing screen fails with a clear message instead of a
    /// null reference.
    /// </summary>
    private static ShopController Shop => ShopController.instance ?? throw new Xunit.Sdk.XunitException("no shop screen");

    /// <summary>
    /// Enters by the menu's own button, so the menu's exit runs as well, and returns only once the
    /// entrance is over. Tests of the entrance itself press the button directly.
    /// </summary>
    private static void Open(GameRun run, ShopType type)
    {
        if (type == ShopType.GUN) MainMenuGUI.instance.OnGunShopButtonClick();
        else MainMenuGUI.instance.OnOutfitShopButtonClick();
        run.Seconds(EntranceSeconds);
    }

    /// <summary>
    /// Takes the page from 1, while PageAt counts from 0. An item's mark is a child of its card and
    /// carries the item's name; Single fails if no card or more than one on the page has it.
    /// </summary>
    private static GameObject Overlay(int page, string name)
        => Shop.PageAt(page - 1)!.transform.children.Select(card => card.Find(name)).Single(found => found is not null)!.gameObject;

    /// <summary>
    /// Derives the state from what the card shows, not from the stored list: a hidden mark means
    /// locked, and a visible one is told apart by its sprite.
    /// </summary>
    private static Look LookOf(int page, string name)
    {
        var overlay = Overlay(page, name);
        var controller = Shop.PageAt(page - 1)!;
        var padlockShown = overlay.transform.parent!.Find(ShopPageController.LockChild)!.gameObject.activeSelf;
        // Padlock and mark must be opposites. A card with both or with neither throws, so each
        // test that asks for a look checks this rule too.
        if (padlockShown != !overlay.activeSelf) throw new Xunit.Sdk.XunitException($"{name}: the padlock is {(padlockShown ? "shown" : "hidden")} on a card {(overlay.activeSelf ? "with" : "without")} its mark");
        if (!overlay.activeSelf) return Look.Locked;
        var sprite = overlay.GetComponent<Image>()!.sprite;
        return sprite == controller.userNowUse ? Look.InUse : sprite == controller.userGet ? Look.Owned : throw new Xunit.Sdk.XunitException($"{name} shows neither mark");
    }

    /// <summary>
    /// The record holds one JSON object a line. If no file exists nothing was called, which gives
    /// an empty list. Arguments become text, so a number 25 is compared as "25".
    /// </summary>
    private static List<string[]> HostCalls(GameRun run, string method)
        => !File.Exists(run.DataPath(HostCallRecord.FileName)) ? [] : File.ReadLines(run.DataPath(HostCallRecord.FileName))
            .Select(line => JsonDocument.Parse(line).RootElement)
            .Where(call => call.GetProperty("method").GetString() == method)
            .Select(call => call.GetProperty("args").EnumerateArray().Select(arg => arg.ToString()).ToArray())
            .ToList();

    private static List<string> Toasts(GameRun run) => HostCalls(run, "toast").Select(args => args[0]).ToList();

    private static List<string[]> Unlocks(GameRun run) => HostCalls(run, "uploadStatistic").Where(args => args[0] == Constant.TOVEK_ITEM_UNLOCK).ToList();

    private static void Back(GameRun run)
    {
        run.engine.input.InjectKey(Key.Escape);
        run.Frames(2);
    }

    [Theory]
    [InlineData(ShopType.GUN, "USP", "SUPER GUN")]
    [InlineData(ShopType.PLAYER, "CLASSIC", null)]
    public void On_the_first_run_the_default_item_is_in_use_the_other_seeded_one_owned_and_the_rest_locked(ShopType type, string inUse, string? owned)
    {
        using var run = MainScene();
        Open(run, type);

        var page = Shop.PageAt(0)!;
        Assert.Equal(9, page.transform.childCount);
        Assert.Equal(Look.InUse, LookOf(1, inUse));
        if (owned is not null) Assert.Equal(Look.Owned, LookOf(1, owned));
        // Of nine cards, the gun page has USP and SUPER GUN owned, leaving 7 locked; the outfit
        // page has CLASSIC only, leaving 8.
        Assert.Equal(owned is null ? 8 : 7, page.lockedNames.Count);
        Assert.All(page.lockedNames, name => Assert.Equal(Look.Locked, LookOf(1, name)));
        Assert.Equal(type == ShopType.GUN ? ShopController.GunTitle : ShopController.OutfitTitle, Shop.titleText!.text);
        Assert.False(MainMenuGUI.instance.gameObject.activeSelf);
    }

    [Fact]
    public void A_name_inside_a_longer_owned_name_stays_locked_cannot_be_tapped_into_use_and_is_drawn_and_stored()
    {
        // Owns eight of the nine guns plus "XCOPPERX", which contains COPPER without being it.
        // COPPER is then the one locked item, and 350 coins are just the price of this page.
        var ownedButCopper = string.Concat(GunPage1.Where(name => name != "COPPER").Select(name => name + ",")) + "XCOPPERX,";
        using var run = MainScene(guns: ownedButCopper, coins: 350);
        Open(run, ShopType.GUN);
        Assert.Equal(Look.Locked, LookOf(1, "COPPER"));

        // Calls the card's tap handler for a locked item, which must leave USP in use.
        Shop.PageAt(0)!.ShopGunItemClick("Gun9", "COPPER");
        Assert.Equal("USP", PlayerPrefs.GetString(Constant.shopItemToUseGunPrefString, "USP"));

        Shop.StartRandom();
        run.Seconds(0.2f); // with one locked item the draw lands at its first tick

        Assert.Equal(ownedButCopper + "COPPER,", PlayerPrefs.GetString(Constant.boughtShopItemsGunPrefString));
        Assert.Equal("COPPER", PlayerPrefs.GetString(Constant.shopItemToUseGunPrefString));
        Assert.Equal(Look.InUse, LookOf(1, "COPPER"));
        Assert.Equal(Look.Owned, LookOf(1, "USP"));
        // The stored name is not enough: the gun in the player's hand must have changed as well.
        Assert.Equal(ResMgr.Instance.LoadPlayerGun("COPPER"), PlayerGun.instance!.UsedGun);
        Assert.Equal(["tovek_item_unlock", "gun1", "COPPER", ""], Assert.Single(Unlocks(run)));
        Assert.True(ShopController.s_CanClick);
    }

    [Theory]
    [InlineData(349, false, ShopController.NeedCoinsToast, 349)]
    [InlineData(10, true, ShopController.NeedCoinsToast, 10)] // the price is checked before the complete page
    [InlineData(400, true, ShopController.OwnAllToast, 400)] // no price taken when nothing is locked
    [InlineData(350, false, null, 0)] // a balance equal to the price is enough
    public void A_draw_checks_the_price_first_then_the_complete_page(int coins, bool pageComplete, string? toast, int coinsAfter)
    {
        using var run = MainScene(guns: pageComplete ? string.Concat(GunPage1.Select(name => name + ",")) : SeededGuns, coins: coins);
        Open(run, ShopType.GUN);

        Shop.StartRandom();
        // One frame is far too short for this draw to land, so a paid draw still blocks clicks
        // below, while a refused one has left them on.
        run.Frames(1);

        Assert.Equal(toast is null ? [] : [toast], Toasts(run));
        Assert.Equal(coinsAfter, ScoreHandler.specialPoints);
        Assert.Equal(toast is null, !ShopController.s_CanClick);
    }

    [Fact]
    public void A_paid_draw_stores_payment_and_item_at_once_holds_the_shop_for_five_seconds_and_lands_on_that_item()
    {
        // The second page costs 500, so 540 coins leave the 40 expected below.
        using var run = MainScene(coins: 540);
        Open(run, ShopType.GUN);
        Shop.NextPage();
        run.Seconds(1f);
        // Copied before the draw, because the winner is no longer locked afterwards and could not
        // be checked against the live list.
        var lockedBefore = Shop.PageAt(1)!.lockedNames.ToList();

        Shop.StartRandom();
        // After a single frame the file must already hold payment and winner. The flashing that
        // follows only shows a result that is settled, so stopping the game now would lose
        // nothing.
        run.Frames(1);
        using (var stored = JsonDocument.Parse(File.ReadAllText(run.DataPath("settings.json"))))
        {
            var values = stored.RootElement.GetProperty("values");
            Assert.Equal(40, values.GetProperty(ScoreHandler.SpecialPointsKey).GetProperty("value").GetInt32());
            var drawn = values.GetProperty(Constant.shopItemToUseGunPrefString).GetProperty("value").GetString()!;
            Assert.Contains(drawn, lockedBefore);
            Assert.Equal(SeededGuns + drawn + ",", values.GetProperty(Constant.boughtShopItemsGunPrefString).GetProperty("value").GetString());
        }
        Assert.Equal("40", Shop.coinText!.text);

        // About 4.5 seconds in, the draw has not landed. Both ways of closing must be ignored and
        // no unlock reported yet.
        run.Seconds(4.5f);
        Back(run);
        Shop.CloseShop();
        Assert.True(Shop.gameObject.activeSelf); // closing waits for the draw
        Assert.Empty(Unlocks(run));

        // Brings the total to about 5.5 seconds, past the landing at the first tick after five.
        run.Seconds(1f);
        var gun = PlayerPrefs.GetString(Constant.shopItemToUseGunPrefString);
        Assert.Equal(["tovek_item_unlock", "gun2", gun, ""], Assert.Single(Unlocks(run)));
        Assert.Equal(Look.InUse, LookOf(2, gun));
        // USP sits on the other page, so landing must refresh the marks there too and not just on
        // the page that was drawn.
        Assert.Equal(Look.Owned, LookOf(1, "USP"));
        Assert.Equal(ResMgr.Instance.LoadPlayerGun(gun), PlayerGun.instance!.UsedGun);
        Assert.True(ShopController.s_CanClick);
    }

    [Fact]
    public void The_flashing_of_a_running_draw_makes_no_garbage()
    {
        using var run = MainScene(coins: 400);
        Open(run, ShopType.GUN);
        Shop.StartRandom();
        // The first second runs unmeasured, so that what starting the draw allocates does not
        // count. With the two measured seconds the draw is at 3 of its 5 seconds, still flashing,
        // as the isDrawing check confirms.
        run.Seconds(1f);

        var meter = AllocationMeter.Start();
        run.Seconds(2f);
        var allocated = meter.allocated;

        Assert.True(Shop.PageAt(0)!.isDrawing);
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void The_gun_shop_shows_the_gun_in_use_with_its_bars_and_a_gun_put_in_use_at_once_the_outfit_shop_none()
    {
        using var run = MainScene();
        Open(run, ShopType.GUN);
        var panel = Shop.GetComponentInChildren<GunInUsePanel>()!;
        // The width of a fill is the length of its bar; 0 is damage, 1 is shots and 2 is swing.
        float Bar(int i) => panel.fills[i].sizeDelta.X;

        Assert.True(panel.panel!.activeSelf);
        Assert.Equal(["USP", "6", "2", "1.2 s"], [panel.nameText!.text, .. panel.numbers.Select(number => number.text)]);
        // Widths are noted now because the same fills are resized when another gun is put in use.
        var (uspDamage, uspShots, uspSwing) = (Bar(0), Bar(1), Bar(2));

        Shop.PageAt(0)!.ShopGunItemClick("Gun2", "SUPER GUN");
        run.Seconds(0.1f);

        Assert.Equal(["SUPER GUN", "12", "4", "1.6 s"], [panel.nameText.text, .. panel.numbers.Select(number => number.text)]);
        // The swing bar runs against its number: 1.6 s is slower than 1.2 s, so the bar gets
        // shorter.
        Assert.True(Bar(0) > uspDamage && Bar(1) > uspShots && Bar(2) < uspSwing, "a stronger, longer, slower volley shows longer damage and shots bars and a shorter swing bar");

        // The same panel object is looked at again after the shop has reopened for outfits, where
        // it must be switched off.
        Shop.CloseShop();
        Open(run, ShopType.PLAYER);
        Assert.False(panel.panel.activeSelf);
    }

    [Fact]
    public void A_drawn_outfit_is_worn_by_the_figure_on_the_menu_once_the_shop_closes()
    {
        using var run = MainScene(coins: 350);
        Open(run, ShopType.PLAYER);

        Shop.StartRandom();
        // Long enough for the draw to land; until then CloseShop would be ignored.
        run.Seconds(5.5f);
        Shop.CloseShop();
        // Two frames are too few for the shop's exit to end, yet the menu must already be active
        // and its figure wear the new outfit.
        run.Frames(2);

        var outfit = PlayerPrefs.GetString(Constant.UsePlayerPrefString);
        Assert.NotEqual("CLASSIC", outfit);
        Assert.Equal(SeededOutfits + outfit + ",", PlayerPrefs.GetString(Constant.boughtShopItemsPlayerPrefString));
        Assert.True(MainMenuGUI.instance.gameObject.activeSelf);
        Assert.Equal(ResMgr.Instance.LoadPlayer(outfit), PlayerBody.instance!.UsedPlayer);
        Assert.Equal(["tovek_item_unlock", "outfit1", outfit, ""], Assert.Single(Unlocks(run)));
    }

    [Fact]
    public void Each_shop_remembers_its_own_page_and_a_reopened_shop_shows_it()
    {
        using var run = MainScene();
        Open(run, ShopType.GUN);
        Shop.NextPage();
        // Two calls with no wait between them still count as two pages, 0 to 2.
        Shop.NextPage();
        run.Seconds(1f);
        Shop.CloseShop();
        Open(run, ShopType.PLAYER);
        Assert.Equal(0, Shop.snapScrollRect!.index);
        Shop.CloseShop();
        Open(run, ShopType.GUN);

        Assert.Equal(2, Shop.snapScrollRect.index);
        Assert.Equal(2, PlayerPrefs.GetInt(SnapScrollRect.PageKey(ShopType.GUN)));
        // The fallback of -1 tells a stored page 0 from a key that was never written.
        Assert.Equal(0, PlayerPrefs.GetInt(SnapScrollRect.PageKey(ShopType.PLAYER), -1));
        Assert.Equal(3, Shop.scrollRectContent!.transform.childCount); // the pages of the last opening went
    }

    /// <summary>
    /// Each row gives start x, end x, duration, expected page and, where it matters, the height. At
    /// one second, 400 units leftwards turn the page and 150 do not; in 0.1 s, 200 units are
    /// enough.
    /// </summary>
    [Theory]
    // a slow drag settles on the nearest page
    [InlineData(600f, 200f, 1.0, 1)]
    [InlineData(600f, 450f, 1.0, 0)]
    // a quick flick moves on, a short one too
    [InlineData(500f, 300f, 0.1, 1)]
    // anywhere on the strip: the band under the grid, the gap between two cards, the right margin
    [InlineData(450f, 20f, 1.0, 1, 920f)]
    [InlineData(242f, 40f, 0.1, 1)]
    [InlineData(715f, 300f, 1.0, 1, 300f)]
    public void The_page_strip_swipes_with_the_pointer(float fromX, float toX, double seconds, int page, float y = 500f)
    {
        using var run = MainScene();
        Open(run, ShopType.PLAYER);
        Drag(run, fromX, toX, seconds, y);
        run.Seconds(2f);

        Assert.Equal(page, Shop.snapScrollRect!.index);
        // Three pages lie between 0 and 1, so page 1 rests at 0.5. Checking the position as well
        // as the index shows that the strip came to rest on the page.
        Assert.Equal(page / 2f, Shop.snapScrollRect.GetComponent<ScrollRect>()!.horizontalNormalizedPosition, 0.01f);
        Assert.Equal(ShopScreenPrice(page), Shop.snapScrollRect.unlockCoinText!.text);
    }

    /// <summary>
    /// Uses the drag command of the automation scripts, so the pointer moves over several frames of
    /// the engine and the strip sees a press, a movement and a release.
    /// </summary>
    private static void Drag(GameRun run, float fromX, float toX, double seconds, float y = 500f)
        => new Stairshot.Automation.DragCommand(new System.Numerics.Vector2(fromX, y), new System.Numerics.Vector2(toX, y), seconds)
            .TryRun(new Stairshot.Automation.ScriptContext { engine = run.engine, dataFolder = run.dataFolder });

    /// <summary>
    /// These slips come while the outcome is already stored but not yet shown. None may reveal the
    /// winner early, end the draw or move the strip away from the page being drawn.
    /// </summary>
    [Theory]
    [InlineData("card")]
    [InlineData("arrow")]
    [InlineData("drag")]
    public void While_a_draw_runs_card_taps_the_arrow_buttons_and_drags_change_nothing(string slip)
    {
        using var run = MainScene(coins: Stairshot.Scenes.ShopScreen.PagePrices[0]);
        Open(run, ShopType.GUN);
        // Noted before the draw, because the winner is stored as the item in use at payment while
        // the gun in hand changes only at landing.
        var gunBefore = PlayerGun.instance!.UsedGun;
        Shop.StartRandom();
        run.Frames(1);
        var won = PlayerPrefs.GetString(Constant.shopItemToUseGunPrefString);

        // Taps the winner's own card, the one slip that could succeed by mistake: the item is
        // already owned in the stored list although its card still has to look locked.
        if (slip == "card") Overlay(1, won).transform.parent!.GetComponent<Button>()!.onClick.Invoke();
        else if (slip == "arrow") Shop.NextPage();
        else Drag(run, 600f, 100f, 0.5);
        // Even with the half-second drag before it, this ends well inside the five seconds, so the
        // draw must still be running.
        run.Seconds(1f);

        Assert.True(Shop.PageAt(0)!.isDrawing);
        Assert.Equal(gunBefore, PlayerGun.instance.UsedGun);
        Assert.Empty(Unlocks(run));
        Assert.Equal(0, Shop.snapScrollRect!.index);
        Assert.Equal(0f, Shop.snapScrollRect.GetComponent<ScrollRect>()!.horizontalNormalizedPosition, 0.01f);
    }

    /// <summary>
    /// The invariant culture keeps the expected price the same whatever the machine's regional
    /// settings.
    /// </summary>
    private static string ShopScreenPrice(int page) => Stairshot.Scenes.ShopScreen.PagePrices[page].ToString(System.Globalization.CultureInfo.InvariantCulture);

    [Theory]
    [InlineData(ShopType.GUN, "gunshop")]
    [InlineData(ShopType.PLAYER, "outfitshop")]
    public void The_video_button_reports_which_shop_asked(ShopType type, string entrance)
    {
        using var run = MainScene();
        Open(run, type);
        Shop.WatchRewardVideo();

        Assert.Contains([Constant.TOVEK_AD_CLICK, entrance, "", ""], HostCalls(run, "uploadStatistic"));
    }

    [Fact]
    public void The_back_key_closes_a_dialog_over_the_shop_first_then_the_shop()
    {
        using var run = MainScene();
        Open(run, ShopType.GUN);
        // Reports a video as watched: 25 coins are added to the empty balance and the reward
        // dialog opens over the shop.
        Shop.WatchVideoCallBack(true);
        run.Frames(2);
        Assert.Equal(25, ScoreHandler.specialPoints);
        Assert.Equal("25", Shop.coinText!.text);

        // The first press may reach the dialog only. The second finds no dialog and starts the
        // shop's exit, which needs its own wait before the shop is off.
        Back(run);
        Assert.True(Shop.gameObject.activeSelf);
        Assert.False(Stairshot.Tests.Dialogs.DialogScene.Shown(Stairshot.Dialogs.DialogManager.instance.rewardCoinsDialog!));

        Back(run);
        Assert.True(Shop.isLeaving);
        run.Seconds(ExitSeconds);
        Assert.False(Shop.gameObject.activeSelf);
        Assert.True(MainMenuGUI.instance.gameObject.activeSelf);
        Assert.Contains(["tovek_coins_get", "ad", "", "25"], HostCalls(run, "uploadStatistic"));
    }

    /// <summary>Short of the time the shop's exit takes.</summary>
    private const float MidExitSeconds = 0.2f;

    /// <summary>
    /// Finds a direct child of the shop by name; a wrong name fails here with a null reference.
    /// </summary>
    private static GameObject ShopPart(string name) => Shop.transform.Find(name)!.gameObject;

    private static float AlphaOf(GameObject part) => part.GetComponent<CanvasGroup>()!.alpha;

    [Theory]
    [InlineData(ShopType.GUN)]
    [InlineData(ShopType.PLAYER)]
    public void Opening_a_shop_plays_the_menus_exit_and_the_shop_waits_unseen_until_the_menu_is_gone(ShopType type)
    {
        using var run = MainScene();
        var menu = MainMenuGUI.instance.gameObject;
        // Presses the button without Open, whose wait would skip the phase under test.
        if (type == ShopType.GUN) MainMenuGUI.instance.OnGunShopButtonClick();
        else MainMenuGUI.instance.OnOutfitShopButtonClick();
        run.Frames(2);
        Assert.True(Stairshot.Effects.ScreenLeaving.IsLeaving(menu), "the menu was cut instead of playing its exit");
        var shopCanvas = Shop.GetComponent<Stairshot.Effects.GUICanvas>()!;
        // The shop is already active but held: its alpha is 0 until the menu has finished leaving,
        // so the two screens do not overlap.
        Assert.True(shopCanvas.isHeld, "the shop entered while the menu was still leaving");
        Assert.Equal(0f, AlphaOf(Shop.gameObject), 3);

        run.Seconds(MidExitSeconds);
        Assert.True(menu.activeSelf, "the menu vanished before its exit ended");
        Assert.True(shopCanvas.isHeld, "the shop entered while the menu was still leaving");

        run.Seconds(EntranceSeconds);
        Assert.False(menu.activeSelf, "the menu stayed after its exit");
        Assert.False(shopCanvas.isHeld);
        Assert.Equal(1f, AlphaOf(Shop.gameObject), 3);
        Assert.True(ShopPart("CloseButton").GetComponent<Button>()!.isClickable, "the shop's close button takes no taps");
    }

    [Theory]
    [InlineData("button")]
    [InlineData("back key")]
    public void A_closed_shop_shrinks_and_fades_its_parts_away_then_is_switched_off_and_the_menu_enters(string way)
    {
        using var run = MainScene();
        Open(run, ShopType.GUN);
        var close = ShopPart("CloseButton");
        Assert.Equal(1f, close.transform.localScale.X, 3);
        Assert.Equal(1f, AlphaOf(ShopPart("Title")), 3);

        // The tap goes to the middle of the button on the canvas, so it passes through hit testing
        // as a finger would, instead of calling the handler.
        if (way == "button") run.engine.input.InjectTap(close.rectTransform.GetCanvasRect().center);
        else run.engine.input.InjectKey(Key.Escape);
        run.Frames(2);
        Assert.True(Shop.isLeaving, $"the {way} did not start the shop's exit");
        // Buttons are dead from the start of the exit, or a second tap could act on a shop that is
        // going away.
        Assert.All(Shop.GetComponentsInChildren<Button>(), button => Assert.False(button.isClickable, $"{button.name} still takes taps while the shop leaves"));
        var menu = MainMenuGUI.instance.gameObject;
        // The menu waits its turn just as the shop does on opening: it is held until the shop is
        // off.
        Assert.True(menu.GetComponent<Stairshot.Effects.GUICanvas>()!.isHeld, "the menu entered before the shop was gone");

        run.Seconds(MidExitSeconds);
        Assert.True(Shop.gameObject.activeSelf, "the shop vanished before its exit ended");
        // Partway values are expected: below 1 shows that the part has begun to shrink or fade,
        // while the shop itself is still active.
        Assert.InRange(close.transform.localScale.X, 0f, 0.99f);
        Assert.InRange(AlphaOf(ShopPart("Title")), 0f, 0.99f);
        Assert.InRange(AlphaOf(Shop.gameObject), 0f, 0.99f);
        Assert.Equal(3, Shop.scrollRectContent!.transform.childCount); // the pages fade with the shop

        run.Seconds(ExitSeconds);
        Assert.False(Shop.gameObject.activeSelf, "the shop stayed after its exit");
        // The pages are removed only when the exit has ended; at the check before they were still
        // there to fade.
        Assert.Equal(0, Shop.scrollRectContent.transform.childCount);
        Assert.Equal(1f, AlphaOf(menu), 3);
        Assert.True(menu.transform.Find("PlayButton")!.GetComponent<Button>()!.isClickable, "the menu's play button takes no taps");
    }

    /// <summary>
    /// Leaves outfits on page 1 and guns on page 2, then reopens 0.2 seconds into the gun shop's
    /// exit. One row returns to the same shop, the other switches kind, which also needs other
    /// cards and another title.
    /// </summary>
    [Theory]
    [InlineData(ShopType.GUN, 2, "Gun")]
    [InlineData(ShopType.PLAYER, 1, "Player")]
    public void A_shop_opened_again_within_the_exit_shows_its_remembered_page_fully_and_afresh(ShopType reopened, int rememberedPage, string cardKind)
    {
        using var run = MainScene();
        Open(run, ShopType.PLAYER);
        Shop.NextPage();
        run.Seconds(1f);
        Shop.CloseShop();
        run.Seconds(ExitSeconds);
        Open(run, ShopType.GUN);
        Shop.NextPage();
        Shop.NextPage();
        run.Seconds(1f);
        Shop.CloseShop();
        run.Seconds(MidExitSeconds);
        Assert.True(Shop.isLeaving);

        // Open waits 1.4 seconds, longer than an exit takes. An old exit that was not cancelled
        // would have switched the new shop off by the time of the checks.
        Open(run, reopened);

        Assert.True(Shop.gameObject.activeSelf);
        Assert.False(Shop.isLeaving, "the old exit still runs");
        Assert.False(MainMenuGUI.instance.gameObject.activeSelf);
        Assert.Equal(rememberedPage, Shop.snapScrollRect!.index);
        Assert.Equal(reopened == ShopType.GUN ? ShopController.GunTitle : ShopController.OutfitTitle, Shop.titleText!.text);
        Assert.Equal(3, Shop.scrollRectContent!.transform.childCount); // the pages of the closed opening went
        // The card names show which catalogue the pages were built from, so cards kept from the
        // gun shop would fail in the outfit row.
        Assert.All(Shop.PageAt(0)!.transform.children, card => Assert.StartsWith(cardKind, card.name, StringComparison.Ordinal));
        Assert.Equal(1f, AlphaOf(Shop.gameObject), 3);
        // The broken-off exit left parts partly shrunk and faded; each has to be back at full size
        // and alpha. A part without a CanvasGroup cannot fade and counts as 1.
        foreach (var part in Shop.GetComponent<Stairshot.Effects.GUICanvas>()!.guiElements)
        {
            Assert.Equal(1f, part.transform.localScale.X, 3);
            Assert.Equal(1f, part.GetComponent<CanvasGroup>()?.alpha ?? 1f, 3);
        }
        Assert.All(Shop.GetComponentsInChildren<Button>(), button => Assert.True(button.isClickable, $"{button.name} takes no taps"));
        Assert.Equal(rememberedPage, PlayerPrefs.GetInt(SnapScrollRect.PageKey(reopened)));
    }

    /// <summary>
    /// Right moves from page 0 to 1. Left on the first page has nowhere to go and stays at 0
    /// instead of wrapping round.
    /// </summary>
    [Theory]
    [InlineData(Key.Right, 1)]
    [InlineData(Key.Left, 0)]
    public void The_arrow_keys_turn_the_page_while_the_highlight_is_not_on_a_card(Key key, int page)
    {
        using var run = MainScene();
        Open(run, ShopType.GUN);
        run.engine.input.InjectKey(key);
        run.Seconds(1f);

        Assert.Equal(page, Shop.snapScrollRect!.index);
    }

    [Fact]
    public void While_the_highlight_is_on_a_card_the_arrow_keys_move_it_among_the_cards_and_the_shoulders_still_turn_the_page()
    {
        using var run = MainScene();
        Open(run, ShopType.GUN);
        // Right turns to the second page while no card is highlighted, then the two Up presses
        // bring the highlight onto a card there. The half second after each key lets the page
        // settle before the next.
        foreach (var key in new[] { Key.Right, Key.Up, Key.Up })
        {
            run.engine.input.InjectKey(key);
            run.Seconds(0.5f);
        }
        var onCard = EventSystem.current!.focus.highlighted!;
        Assert.Equal("Page2", onCard.transform.parent!.name);

        // The same key that turned the page a moment ago now only moves the highlight: the index
        // stays at 1. The right shoulder ignores where the highlight is and goes on to index 2.
        run.engine.input.InjectKey(Key.Right);
        run.Seconds(0.5f);
        Assert.Equal(1, Shop.snapScrollRect!.index);
        Assert.NotEqual(onCard, EventSystem.current!.focus.highlighted);

        run.engine.input.InjectPad(PadButton.RightShoulder);
        run.Seconds(0.5f);
        Assert.Equal(2, Shop.snapScrollRect.index);
    }

    [Theory]
    [InlineData(ShopType.GUN)]
    [InlineData(ShopType.PLAYER)]
    public void Every_card_shows_its_icon_at_a_whole_number_of_screen_pixels_a_picture_pixel_as_large_as_its_room_allows(ShopType type)
    {
        using var run = MainScene();
        Open(run, type);
        var icons = Enumerable.Range(0, Stairshot.Scenes.ShopScreen.PagesPerShop).SelectMany(page => Shop.PageAt(page)!.transform.children)
            .Select(card => card.Find(ShopPageController.IconChild)!.gameObject.GetComponent<Image>()!).ToList();

        // Three pages of nine cards; the count keeps the check below from passing on an empty or
        // partial list.
        Assert.Equal(27, icons.Count);
        Assert.All(icons, icon =>
        {
            // A sprite's size times its pixels per unit gives its size in picture pixels, so the
            // division below yields screen pixels for one picture pixel.
            var pixels = icon.sprite!.size * icon.sprite.pixelsPerUnit;
            var scale = icon.gameObject.rectTransform.sizeDelta / pixels;
            // A fraction would draw some pixels wider than others, and unequal axes would stretch
            // the picture.
            Assert.True(scale.X >= 1f && scale.X == MathF.Round(scale.X) && scale.X == scale.Y, $"{icon.sprite.name} shows at {scale}");
            // One step larger must overflow the room on at least one side. For example, a 30 by 10
            // picture in a room of 100 by 60 fits at 3 (90 by 30) but not at 4 (120 wide).
            var oneMore = pixels * (scale.X + 1f);
            Assert.True(oneMore.X > Stairshot.Scenes.ShopScreen.IconRoom.X || oneMore.Y > Stairshot.Scenes.ShopScreen.IconRoom.Y, $"{icon.sprite.name} could show larger than {scale.X}");
        });
    }
}
