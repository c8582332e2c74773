/*
 * Checks the main menu: its texts, the outfit it hands to the player, the free coins video, the
 * lottery offer after a completed level and the buttons. Most tests start a ScreensScene, set
 * stored preferences or static values, run a few frames so that the menu reacts, and read the
 * screen or what the host recorded. Statistics sent to the host serve as evidence, each being a
 * code followed by three text fields. Only the play button test loads the complete main scene.
 */
using Stairshot.Content;
using Stairshot.Engine.Core;
using Stairshot.Engine.Hosting;
using Stairshot.Engine.Storage;
using Stairshot.Flow;
using Stairshot.Platform;
using Stairshot.Progress;
using Stairshot.Screens;
using Stairshot.Shop;
using Stairshot.Tests.Platform;
using static Stairshot.Tests.Screens.ScreensScene;

namespace Stairshot.Tests.Screens;

public class MainMenuGUITests
{
    [Fact]
    public void The_menu_shows_the_best_score_without_a_space_and_the_coins_and_hides_the_play_marker()
    {
        var scene = new ScreensScene(Menu);
        using var run = scene.Start();
        ScoreHandler.highScore = 120;
        ScoreHandler.specialPoints = 37;

        run.Frames(1);

        Assert.Equal("BEST:120", scene.menu.highscoreText!.text);
        Assert.Equal("37", scene.menu.coinText!.text);
        // The play marker belongs to a running round, so it has to be hidden while the menu waits.
        Assert.False(scene.playObj.activeSelf);
    }

    [Fact]
    public void The_games_played_text_keeps_its_own_caption_in_front_of_the_count()
    {
        // These options are set before Start, because the scene is built from them there.
        var scene = new ScreensScene(Menu) { withGamesPlayedText = true, gamesPlayedCaption = "PLAYED: " };
        using var run = scene.Start();
        PlayerPrefs.SetInt(TarvelGameManager.NumberOfGamesKey, 14);

        // The preference is written after the scene has started, so the menu has to read the count
        // as frames run.
        run.Frames(2);

        Assert.Equal("PLAYED: 14", scene.menu.gamesPlayedText!.text);
    }

    /// <summary>
    /// The columns are whether the menu shows, the stored outfit, the pending one and the one
    /// expected. With nothing stored the menu falls back to CLASSIC, and a last column of null
    /// means the slot stays empty.
    /// </summary>
    [Theory]
    [InlineData(true, null, null, "CLASSIC")]
    [InlineData(true, "NINJA", null, "NINJA")]
    // A pending outfit is left alone.
    [InlineData(true, null, "NINJA", "NINJA")]
    // The hidden menu does not touch the pending outfit.
    [InlineData(false, null, null, null)]
    public void The_shown_menu_fills_an_empty_pending_outfit_with_the_stored_outfit(bool menuShown, string? stored, string? pending, string? worn)
    {
        var scene = menuShown ? new ScreensScene(Menu) : new ScreensScene();
        using var run = scene.Start();
        var body = PlayerBodyAside();
        var outfits = RegisterOutfits(run, "CLASSIC", "NINJA");
        if (stored is not null) PlayerPrefs.SetString(Constant.UsePlayerPrefString, stored);
        if (pending is not null) body.changePlayer = outfits[pending];

        run.Frames(2);

        // Assert.Same compares the template object itself, so a new template with an equal name
        // would not pass.
        Assert.Same(worn is null ? null : outfits[worn], body.changePlayer);
    }

    [Fact]
    public void A_stored_outfit_without_template_leaves_the_pending_outfit_empty_and_is_logged_once()
    {
        var scene = new ScreensScene(Menu);
        using var run = scene.Start();
        var body = PlayerBodyAside();
        RegisterOutfits(run, "CLASSIC");
        // GHOST is stored but not registered, so the lookup by name finds no template.
        PlayerPrefs.SetString(Constant.UsePlayerPrefString, "GHOST");

        // Three frames give a message that is repeated per frame the chance to show up more than
        // once.
        run.Frames(3);

        Assert.Null(body.changePlayer);
        Assert.Single(run.logLines, "MainMenuGUI: the outfit 'GHOST' has no template; the player keeps the look it has");
    }

    /// <summary>
    /// The first row keeps the fixture's own host class, which has a video ready. The second names
    /// RecordingHost, which has none.
    /// </summary>
    [Theory]
    [InlineData(null, true, "isVideoAdReady = True")]
    [InlineData(RecordingHost.ClassName, false, "isVideoAdReady = False")]
    public void The_free_coins_button_appears_only_when_the_host_has_a_video_ready(string? hostClass, bool shown, string logLine)
    {
        var scene = new ScreensScene(Menu);
        using var run = scene.Start(hostClass);

        run.Frames(1);

        Assert.Equal(shown, scene.freeCoinsButton.activeSelf);
        Assert.Contains(logLine, run.logLines);
    }

    /// <summary>
    /// The level is the one reached, and the tab sent is the one just completed. Reaching 2 sends
    /// 1, 6 sends 5 and 11 sends 10, while 3, 4 and 5 send nothing.
    /// </summary>
    [Theory]
    [InlineData(2, "1")]
    [InlineData(3, null)]
    [InlineData(4, null)]
    [InlineData(5, null)]
    [InlineData(6, "5")]
    [InlineData(11, "10")]
    public void After_a_completed_level_the_lottery_is_offered_on_level_2_and_every_fifth_level(int level, string? tab)
    {
        var scene = new ScreensScene(Menu);
        using var run = scene.Start();
        ExpLevelManager.level = level;
        // The flag is static, so it outlives a scene and can tell the next menu that a level was
        // completed.
        MainMenuGUI.isFromOldLevel = true;

        run.Frames(1);
        SceneManager.ReloadActiveScene();
        run.Frames(2);

        var offers = HostRecord.Statistics(run).Where(s => s[0] == Constant.TOVEK_LOTTERY_ENTER).ToList();
        // Comparing the whole list also catches an offer that is sent twice across the reload.
        Assert.Equal(tab is null ? [] : new[] { new[] { "tovek_lottery_enter", "", tab, "" } }, offers);
        Assert.Equal(tab is not null, Stairshot.Dialogs.DialogManager.instance.lotteryDialog!.gameObject.activeSelf);
        // The flag has to be lowered even on levels without an offer, or a later menu start would
        // still count as following a completed level.
        Assert.False(MainMenuGUI.isFromOldLevel);
    }

    [Fact]
    public void A_menu_start_that_does_not_follow_a_completed_level_offers_no_lottery()
    {
        var scene = new ScreensScene(Menu);
        using var run = scene.Start();
        // Level 2 would bring an offer after a completed level, so its absence here is due to the
        // flag alone.
        ExpLevelManager.level = 2;

        run.Frames(1);

        Assert.DoesNotContain(HostRecord.Statistics(run), s => s[0] == Constant.TOVEK_LOTTERY_ENTER);
    }

    [Theory]
    [InlineData(nameof(MainMenuGUI.OnChallengeButtonClick), "tovek_challenge_click", "", ShopType.GUN, true)]
    [InlineData(nameof(MainMenuGUI.OnLotteryButtonClick), "tovek_activity_click", "home", ShopType.GUN, true)]
    [InlineData(nameof(MainMenuGUI.OnGunShopButtonClick), "tovek_shop_click", "gunshop", ShopType.GUN, false)]
    [InlineData(nameof(MainMenuGUI.OnOutfitShopButtonClick), "tovek_shop_click", "outfitshop", ShopType.PLAYER, false)]
    public void Each_menu_button_sends_its_statistic_and_remembers_the_shop_chosen(string handler, string code, string entrance, ShopType shop, bool menuStays)
    {
        var scene = new ScreensScene(Menu);
        using var run = scene.Start();
        // A known starting value: the outfit shop row must change it, and the challenge and
        // lottery rows must leave it.
        scene.menu.shopType = ShopType.GUN;

        // Looking the handler up by name lets one test serve four buttons, as long as each stays
        // public and without parameters.
        typeof(MainMenuGUI).GetMethod(handler)!.Invoke(scene.menu, null);

        Assert.Equal([[code, entrance, "", ""]], HostRecord.Statistics(run));
        Assert.Equal(shop, scene.menu.shopType);
        Assert.Equal(1, ScreensScene.ClicksSounding());
        Assert.Equal(menuStays, scene.menu.gameObject.activeSelf); // a shop button hides the menu for the shop
    }

    [Fact]
    public void The_challenge_button_opens_the_daily_climb_and_no_toast()
    {
        var scene = new ScreensScene(Menu);
        using var run = scene.Start();
        var daily = Stairshot.Screens.DailyClimbScreen.instance;

        scene.menu.OnChallengeButtonClick();

        Assert.True(daily.isShown);
        // The caption shows that the dialog is ready to start a climb, not merely visible.
        Assert.Equal(Stairshot.Screens.DailyClimbScreen.ClimbCaption, daily.playCaption!.text);
        Assert.Empty(HostRecord.Toasts(run));
    }

    [Fact]
    public void The_rate_button_clicks_and_opens_the_rate_dialog()
    {
        var scene = new ScreensScene(Menu);
        using var run = scene.Start();

        scene.menu.OnRateButtonClick();

        Assert.True(Stairshot.Dialogs.DialogManager.instance.rateDialog!.gameObject.activeSelf);
        Assert.Equal([["tovek_review_click", "home", "1", ""]], HostRecord.Statistics(run));
        Assert.Equal(1, ScreensScene.ClicksSounding());
    }

    /// <summary>
    /// A watched video adds a coins statistic of 25 to the view statistic. A failed one sends only
    /// the view and logs the failure.
    /// </summary>
    [Theory]
    [InlineData("true", new[] { "tovek_ad_view|home||", "tovek_coins_get|ad||25" }, false)]
    [InlineData("false", new[] { "tovek_ad_view|home||" }, true)]
    public void The_free_coins_video_is_asked_as_type_1_and_its_answer_handled(string outcome, string[] statistics, bool failureLogged)
    {
        var scene = new ScreensScene(Menu);
        using var run = scene.Start();
        // The outcome has to be set before the video is requested, since the host answers from
        // this option.
        run.engine.host.options[HostChannel.VideoOutcomeOption] = outcome;

        scene.menu.onVideoShow();
        // Right after the request only the view is recorded. The answer comes with the next frame,
        // so the reward must not show yet.
        Assert.Equal(["tovek_ad_view|home||"], StatisticLines(run));
        Assert.Contains("激励视频：1", run.logLines);
        run.Frames(1);

        Assert.Equal(statistics, StatisticLines(run));
        Assert.Contains("showRewardAd", HostRecord.Methods(run));
        Assert.Equal(failureLogged, run.logLines.Contains("Failed To Watch Video!"));
        // The waiting action is cleared after success and failure alike, so a later answer cannot
        // run it again.
        Assert.Null(PlatformToGame.instance.videoRewardAction);
    }

    [Fact]
    public void The_play_button_starts_the_round_shows_the_play_marker_and_hides_the_menu()
    {
        // This test needs the real round objects, so it loads the main scene instead of a
        // ScreensScene.
        using var run = Stairshot.Tests.Scenes.MainSceneFixture.LoadMain();
        run.Frames(1);
        var menu = Stairshot.Tests.Scenes.MainSceneFixture.Single<MainMenuGUI>();

        menu.OnPlayButtonClick();

        Assert.Equal(TarvelGameManager.GameState.game, TarvelGameManager.instance!.gameState);
        Assert.True(menu.playObj!.activeSelf);
        // The state and the marker change within the click, but the menu is given 1.5 seconds to
        // leave before it is checked.
        run.Seconds(1.5f);
        Assert.False(menu.gameObject.activeSelf);
        Assert.True(Stairshot.Tests.Scenes.MainSceneFixture.Single<InGameGUI>().gameObject.activeSelf);
    }

    /// <summary>A switched-off outfit holder: the menu fills its pending slot, and no swap runs in these tests.</summary>
    private static PlayerBody PlayerBodyAside()
    {
        var holder = new GameObject("Player");
        holder.SetActive(false);
        var body = holder.AddComponent<PlayerBody>();
        // Disabled while the holder is still off, so the component is never enabled on an active
        // object. Switching the holder on first would let it start swapping outfits and empty the
        // slot that the tests read.
        body.enabled = false;
        holder.SetActive(true);
        return body;
    }

    private static Dictionary<string, Template> RegisterOutfits(GameRun run, params string[] names)
    {
        // Each template builds just an empty object with its name. The names must differ, because
        // ToDictionary throws on a repeated key.
        var outfits = names.ToDictionary(name => name, name => new Template(name, () => new GameObject(name)));
        // The resource key is the outfit folder followed by the name, so a stored outfit name is
        // found only if it was registered here.
        foreach (var (name, outfit) in outfits) run.engine.resources.RegisterTemplate(ResMgr.OutfitFolder + name, outfit);
        return outfits;
    }

    /// <summary>
    /// Joins the four fields with bars so that rows can be written as plain strings. Empty fields
    /// leave bars side by side, as in "tovek_ad_view|home||".
    /// </summary>
    private static List<string> StatisticLines(GameRun run) => HostRecord.Statistics(run).Select(s => string.Join("|", s)).ToList();
}
