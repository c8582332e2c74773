/*
 * The tests hand out coins through the host, buy draws in the shop and check that coins, owned
 * items, the item in use and the unlock statistics fit together. Expected costs come from the
 * shop's own PagePrices and an item's page from the catalogue files beside the tests. Pages count
 * from 1 and Prices from 0, so a draw on page 2 costs Prices[1]. The owned list grows at its end,
 * which is why the tests step over the starting items to reach the drawn ones. The last test kills
 * the game amid a series of draws and checks what was stored.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text;
using System.Text.Json;
using Stairshot.Screens;
using Stairshot.Shop;

namespace Stairshot.Tests.E2e;

/// <summary>The shops through the real executable: paid draws, what they leave stored, and what the figure then wears and fires.</summary>
public sealed class ShopRunTests
{
    /// <summary>
    /// This must stay above AllDrawsCoins: static fields are initialised in the order they are
    /// written, and that one already reads the prices.
    /// </summary>
    private static readonly int[] Prices = Stairshot.Scenes.ShopScreen.PagePrices;

    private static string Text(int number) => number.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Maps each item's name to its page. ToDictionary throws if two items of a catalogue share a
    /// name.
    /// </summary>
    private static Dictionary<string, int> PageOf(string catalogue)
        => ShopCatalogue.Parse(catalogue, File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "assets", "Data", catalogue + ".json")))
            .ToDictionary(item => item.name, item => item.page);

    /// <summary>
    /// A missing key gives an empty list, and the empty piece after a closing comma is dropped:
    /// "USP,SUPER GUN," gives two names.
    /// </summary>
    private static List<string> Owned(GameProcess game, string key)
        => (game.Setting(key)?.GetString() ?? "").Split(',', StringSplitOptions.RemoveEmptyEntries).ToList();

    /// <summary>
    /// Unlike the code it filters by, null arguments are allowed and become "". The code stays at
    /// index 0, so expected arrays have to begin with it.
    /// </summary>
    private static List<string[]> Statistics(GameProcess game, string code)
        => game.HostCalls().Where(call => call.GetProperty("method").GetString() == "uploadStatistic")
            .Select(call => call.GetProperty("args").EnumerateArray().Select(arg => arg.GetString() ?? "").ToArray())
            .Where(args => args[0] == code).ToList();

    private static IEnumerable<string> ActivePaths(JsonElement dump)
        => dump.GetProperty("objects").EnumerateArray()
            .Where(o => o.GetProperty("activeInHierarchy").GetBoolean())
            .Select(o => o.GetProperty("path").GetString()!);

    private static string TextAt(JsonElement dump, string path)
        => dump.GetProperty("objects").EnumerateArray().Single(o => o.GetProperty("path").GetString() == path).GetProperty("text").GetString()!;

    [Fact]
    public void Draws_on_two_gun_pages_each_take_the_shown_price_and_unlock_one_gun_in_use_that_the_next_round_carries()
    {
        using var game = new GameProcess();
        // Each draw is given 6 s before its result is dumped. The dump at 6.2 falls inside the
        // first draw on purpose, and the one at 13.5 waits for the page turn to finish.
        game.RunHeadless("""
            at 4 host addCoins 1000
            at 5 click MainMenuGUI.OnGunShopButtonClick
            at 5.5 dump page1.json
            at 6 click ShopGUI/DrawButton
            at 6.2 dump drawing1.json
            at 12 dump drawn1.json
            at 12.5 click ShopGUI/NextButton
            at 13.5 dump page2.json
            at 14 click ShopGUI/DrawButton
            at 20 dump drawn2.json
            at 20.5 back
            at 21.5 click MainMenuGUI.OnPlayButtonClick
            at 24 dump round.json
            """, "--seed", "11", "--exit-after", "25");

        Assert.Equal(0, game.exitCode);
        Assert.Equal(Text(Prices[0]), TextAt(game.Dump("page1.json"), "Canvas/ShopGUI/DrawButton/Price"));
        // Taken 0.2 s into the draw: the price is already gone from the coins shown, before the
        // gun is revealed.
        Assert.Equal(Text(1000 - Prices[0]), TextAt(game.Dump("drawing1.json"), "Canvas/ShopGUI/CoinText"));
        Assert.Equal(Text(Prices[1]), TextAt(game.Dump("page2.json"), "Canvas/ShopGUI/DrawButton/Price"));
        Assert.Equal(Text(1000 - Prices[0] - Prices[1]), TextAt(game.Dump("drawn2.json"), "Canvas/ShopGUI/CoinText"));
        Assert.Equal(1000 - Prices[0] - Prices[1], game.Setting("SPECIALPOINTS")!.Value.GetInt32());
        var owned = Owned(game, "BOUGHTITEMS");
        // Two starting guns and two drawn ones.
        Assert.Equal(4, owned.Count);
        var pages = PageOf("GunConfig");
        // The first draw must come from page 1 and the second from page 2, so a draw never reaches
        // beyond the page in view.
        Assert.Equal([1, 2], owned.Skip(2).Select(name => pages[name]));
        var unlocks = Statistics(game, "tovek_item_unlock");
        Assert.Equal([["tovek_item_unlock", "gun1", owned[2], ""], ["tovek_item_unlock", "gun2", owned[3], ""]], unlocks);
        Assert.Equal(owned[3], game.Setting("SHOPITEMTOUSE")!.Value.GetString());
        // The card must be active once its gun is owned. DrawnCard finds it in the dump by the
        // gun's name, because the card number depends on which gun was drawn.
        Assert.Contains(ActivePaths(game.Dump("drawn1.json")), path => path.EndsWith("/Page1/" + DrawnCard(game.Dump("drawn1.json"), owned[2]), StringComparison.Ordinal));
        var roundPaths = ActivePaths(game.Dump("round.json")).ToList();
        Assert.Contains(roundPaths, path => path.EndsWith("/" + owned[3].ToLowerInvariant(), StringComparison.Ordinal));
        Assert.DoesNotContain(roundPaths, path => path.EndsWith("/usp", StringComparison.Ordinal));
        // the round swings with the drawn gun's own time: the last swing time set is that gun's
        var lastSwingTime = game.developerLog.Split('\n').Last(line => line.StartsWith("旋转时间", StringComparison.Ordinal));
        // The logged value follows the last colon. TrimEnd removes the carriage return that a
        // Windows line ending leaves after the split.
        Assert.EndsWith(":" + SwingTimeOf(owned[3]), lastSwingTime.TrimEnd('\r'));
    }

    /// <summary>
    /// The time is read as a float and printed with the invariant culture, so that its text can be
    /// compared with the logged one on any machine.
    /// </summary>
    private static string SwingTimeOf(string gun)
    {
        using var file = JsonDocument.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "assets", "Characters", "Player_guns", gun.ToLowerInvariant() + ".json")));
        return file.RootElement.GetProperty("fire").GetProperty("rotateTime").GetSingle().ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>"GunN/NAME": the card holding the item's overlay, shown once the item is owned.</summary>
    private static string DrawnCard(JsonElement dump, string name)
        => dump.GetProperty("objects").EnumerateArray().Select(o => o.GetProperty("path").GetString()!)
            .Single(path => path.Contains("/Page1/", StringComparison.Ordinal) && path.EndsWith("/" + name, StringComparison.Ordinal))
            .Split("/Page1/")[1];

    [Fact]
    public void A_drawn_outfit_is_worn_on_the_main_menu_after_the_shop_closes()
    {
        using var game = new GameProcess();
        game.RunHeadless("""
            at 4 host addCoins 1000
            at 5 click MainMenuGUI.OnOutfitShopButtonClick
            at 6 click ShopGUI/DrawButton
            at 12 click ShopGUI/CloseButton
            at 13 dump menu.json
            """, "--seed", "5", "--exit-after", "14");

        Assert.Equal(0, game.exitCode);
        var outfit = game.Setting("SHOPITEMTOUSE_PlAYER")!.Value.GetString()!;
        // The outfit shop starts with one owned item, CLASSIC, where the gun shop starts with two.
        Assert.Equal(["CLASSIC", outfit], Owned(game, "BOUGHTITEMS_PLAYER"));
        Assert.Equal(1000 - Prices[0], game.Setting("SPECIALPOINTS")!.Value.GetInt32());
        Assert.Equal([["tovek_item_unlock", "outfit1", outfit, ""]], Statistics(game, "tovek_item_unlock"));
        var paths = ActivePaths(game.Dump("menu.json")).ToList();
        Assert.Contains("Canvas/MainMenuGUI", paths);
        // Paths inside ShopGUI are ruled out because the shop has objects named after its items
        // too; the match has to be on the figure.
        Assert.Contains(paths, path => path.EndsWith("/" + outfit, StringComparison.Ordinal) && !path.Contains("ShopGUI", StringComparison.Ordinal));
        Assert.DoesNotContain(paths, path => path.EndsWith("/CLASSIC", StringComparison.Ordinal));
    }

    [Fact]
    public void A_script_taps_cards_by_their_path_an_owned_one_goes_in_use_a_locked_one_does_not()
    {
        using var game = new GameProcess();
        // Gun2 is SUPER GUN, owned from the start, and Gun3 is PEASHOOTER, which is not. The
        // locked card is tapped last, so SUPER GUN still in use afterwards shows that the tap
        // changed nothing.
        game.RunHeadless("""
            at 5 click MainMenuGUI.OnGunShopButtonClick
            at 6 click ShopGUI/Scroll/Content/Page1/Gun2
            at 6.5 click ShopGUI/Scroll/Content/Page1/Gun3
            at 7 click ShopGUI/CloseButton
            """, "--exit-after", "8");

        Assert.Equal(0, game.exitCode);
        Assert.Equal("SUPER GUN", game.Setting("SHOPITEMTOUSE")!.Value.GetString());
        Assert.Contains("该枪不可以使用！:PEASHOOTER", game.developerLog);
    }

    [Fact]
    public void A_keyboard_only_draw_turns_the_page_draws_and_closes()
    {
        using var game = new GameProcess();
        // One page turn comes from the keyboard and one from the gamepad, a second apart so that
        // the first is over before the second begins. Together they lead from page 1 to page 3.
        game.RunHeadless("""
            at 4 host addCoins 1000
            at 5 click MainMenuGUI.OnGunShopButtonClick
            at 6.4 key Right
            at 7.4 pad RightShoulder
            at 8.4 key Enter
            at 14.4 key Escape
            at 15.4 dump menu.json
            """, "--seed", "3", "--exit-after", "16");

        Assert.Equal(0, game.exitCode);
        Assert.Equal(1000 - Prices[2], game.Setting("SPECIALPOINTS")!.Value.GetInt32());
        // The stored page counts from 0, so 2 stands for the third page, the one whose price was
        // paid.
        Assert.Equal(2, game.Setting("page_GUN")!.Value.GetInt32());
        var drawn = Owned(game, "BOUGHTITEMS")[2];
        Assert.Equal(3, PageOf("GunConfig")[drawn]);
        Assert.Contains("Canvas/MainMenuGUI", ActivePaths(game.Dump("menu.json")));
    }

    // The first key shows the highlight on the largest button (PLAY on the menu, DRAW in the shop);
    // down goes to SETTINGS, left to RATE, up to GUNS. The keyboard turns pages with Right and Left.
    [Theory]
    [InlineData("key Down", "key Down", "key Left", "key Up", "key Enter", "key Right", "key Right", "key Left", "key Enter", "key Escape", 2)]
    [InlineData("pad Down", "pad Down", "pad Left", "pad Up", "pad A", "pad RightShoulder", "pad RightShoulder", "pad Down", "pad A", "pad B", 3)]
    public void A_shop_draw_from_the_keyboard_or_the_gamepad_alone(
        string show, string down, string left, string up, string open, string turn1, string turn2, string settle, string draw, string close, int page)
    {
        using var game = new GameProcess();
        // Both rows turn two pages, to page 3, and then differ at 10.4. The keyboard's Left turns
        // back to page 2, while the gamepad's Down leaves the page alone, which is why the rows
        // expect 2 and 3.
        game.RunHeadless($"""
            at 4 host addCoins 1000
            at 7 {show}
            at 7.2 {down}
            at 7.4 {left}
            at 7.6 {up}
            at 7.8 {open}
            at 8.9 {turn1}
            at 9.9 {turn2}
            at 10.4 {settle}
            at 10.9 {draw}
            at 17.4 {close}
            at 18.4 dump menu.json
            """, "--seed", "3", "--exit-after", "19");

        Assert.Equal(0, game.exitCode);
        Assert.Equal(page - 1, game.Setting("page_GUN")!.Value.GetInt32());
        Assert.Equal(1000 - Prices[page - 1], game.Setting("SPECIALPOINTS")!.Value.GetInt32());
        // Indexes 0 and 1 hold the two starting guns, so the first drawn gun is at 2.
        var drawn = Owned(game, "BOUGHTITEMS")[2];
        Assert.Equal(page, PageOf("GunConfig")[drawn]);
        Assert.Equal(drawn, game.Setting("SHOPITEMTOUSE")!.Value.GetString());
        Assert.Contains("Canvas/MainMenuGUI", ActivePaths(game.Dump("menu.json")));
    }

    [Fact]
    public void A_game_killed_during_draws_keeps_every_payment_with_its_item()
    {
        // The fixed seed repeats the targets and delays from run to run, but where exactly the
        // kill lands still depends on the machine's timing.
        var random = new Random(20261226);
        var pages = PageOf("GunConfig");
        for (var round = 0; round < 4; round++)
        {
            using var game = new GameProcess();
            var script = game.DataPath("draws.txt");
            File.WriteAllText(script, RepeatedDraws());
            // The process is started without waiting for its end, as the test has to watch the
            // settings file and kill the game while it draws.
            using (var process = GameProcess.StartHeadless(game.dataFolder, script))
            {
                // The kill lands a random moment after a random number of draws began, whatever the machine's speed.
                var target = random.Next(1, 24);
                // The target is 1 to 23, below the 25 draws of the script, so it can be reached
                // before the draws run out. The polling also stops when the process ends by itself
                // or after a minute.
                var watch = Stopwatch.StartNew();
                while (!process.HasExited && watch.Elapsed < TimeSpan.FromMinutes(1) && StoredDraws(game) < target) Thread.Sleep(1);
                // A further 0 to 39 ms moves the kill away from the write that was just seen, so
                // that it can land at different points of the work that follows.
                Thread.Sleep(random.Next(0, 40));
                process.Kill(entireProcessTree: true);
                // Kill returns before the process is gone. Waiting makes sure that no write is
                // still under way when the settings are read below.
                process.WaitForExit();
            }
            // The kill came after at least one draw was stored, so the coins and the drawn guns are there to check.
            var coins = Assert.NotNull(game.Setting("SPECIALPOINTS"));
            // Except keeps the order of the list, so the last element is still the gun drawn last,
            // as the final check needs.
            var drawn = Owned(game, "BOUGHTITEMS").Except(["USP", "SUPER GUN"]).ToList();
            Assert.NotEmpty(drawn);
            // Adds up what the drawn guns cost by their pages. Seven guns of page 1 and one of
            // page 2 make 7 * Prices[0] + Prices[1], and that sum plus the coins left gives
            // AllDrawsCoins when each payment was stored together with its gun.
            var paid = drawn.Sum(name => Prices[pages[name] - 1]);
            Assert.True(coins.GetInt32() + paid == 0 || coins.GetInt32() + paid == AllDrawsCoins, $"{coins.GetInt32()} coins left with {drawn.Count} guns drawn ({string.Join(", ", drawn)})");
            // The gun in use has to be the last one drawn, so a kill may not separate owning it
            // from using it either.
            Assert.Equal(drawn[^1], game.Setting("SHOPITEMTOUSE")!.Value.GetString());
        }
    }

    /// <summary>The number of guns drawn so far as stored; 0 while the file is absent or being replaced.</summary>
    private static int StoredDraws(GameProcess game)
    {
        // Before the first save the list is empty and 0 - 2 would be negative, hence the Max. A
        // file that is locked or cut short while being replaced counts as no draws, and the caller
        // simply asks again 1 ms later.
        try { return Math.Max(0, Owned(game, "BOUGHTITEMS").Count - 2); }
        catch (Exception e) when (e is IOException or JsonException) { return 0; }
    }

    /// <summary>Coins for every draw of the gun shop: seven on the first page, nine on each of the others.</summary>
    private static readonly int AllDrawsCoins = 7 * Prices[0] + 9 * Prices[1] + 9 * Prices[2];

    /// <summary>The coins of every draw, then the gun shop and a draw every 5.5 s: seven on the first page, nine on each of the others.</summary>
    private static string RepeatedDraws()
    {
        // The coins are added at 4, before the shop opens at 5, and cover exactly the draws that
        // follow.
        var lines = new StringBuilder($"at 4 host addCoins {AllDrawsCoins}\nat 5 click MainMenuGUI.OnGunShopButtonClick\n");
        var time = 6.0;
        // The draws per page must match the number of guns that can be drawn there, and their
        // prices must add up to AllDrawsCoins.
        foreach (var (draws, page) in new[] { (7, 1), (9, 2), (9, 3) })
        {
            // The first page draws at 6, 11.5 and so on up to 39, which leaves time at 44.5. The
            // invariant culture keeps the decimal point, where some cultures would write "11,5".
            for (var i = 0; i < draws; i++, time += 5.5) lines.Append(CultureInfo.InvariantCulture, $"at {time} click ShopGUI/DrawButton\n");
            // The page turns 0.2 s before the next draw is due: at 44.3 for the draw at 44.5, and
            // at 93.8 for the one at 94. The last page has none after it to turn to.
            if (page < 3) lines.Append(CultureInfo.InvariantCulture, $"at {time - 0.2} click ShopGUI/NextButton\n");
        }
        return lines.ToString();
    }

}
