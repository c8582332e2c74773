/*
 * Exercises the desktop host through the calls the game makes: toasts, the banner, the advert
 * card, coin gifts, revives and remote configuration. A test starts a run, calls AppUtils or
 * DesktopHost, then advances frames or seconds and inspects the objects under DesktopHostOverlay,
 * the callback answers, the log lines or the files in the data folder. PlatformScene.Start
 * supplies a run without a visible picture, while Displayed supplies one with picture graphics for
 * banner and advert tests. Coin gift state outlives a run through host-state.json, so restart
 * tests carry that file's content into a new data folder.
 */
using System.Numerics;
using Stairshot.Engine.Core;
using Stairshot.Engine.Hosting;
using Stairshot.Engine.Inputs;
using Stairshot.Engine.UI;
using Stairshot.Host;
using Stairshot.Platform;
using Stairshot.Scenes;
using Stairshot.Tests.Dialogs;
using Stairshot.Tests.Platform;

namespace Stairshot.Tests.HostTests;

public class DesktopHostTests
{
    /// <summary>
    /// The null-forgiving mark only quiets the compiler: for a path that does not exist the result
    /// is null, and the caller's next member access fails the test.
    /// </summary>
    private static GameObject Overlay(string path) => GameObject.Find("DesktopHostOverlay/" + path)!;

    /// <summary>
    /// A missing object and one that is inactive in the hierarchy both count as not showing, so
    /// this can be asked before an overlay exists.
    /// </summary>
    private static bool Showing(string path) => GameObject.Find("DesktopHostOverlay/" + path) is { activeInHierarchy: true };

    private static void Tap(GameRun run, GameObject target)
    {
        // The tap goes to a canvas position, not to the object itself, so whatever lies on top at
        // the target's centre receives it. The coin gift test relies on this to tap a covered
        // button.
        run.engine.input.InjectTap(target.rectTransform.GetCanvasRect().center);
        run.Frames(3);
    }

    [Fact]
    public void Toasts_show_one_after_another_for_about_two_seconds_each_below_every_button()
    {
        using var run = PlatformScene.Start();
        AppUtils.toast("first");
        AppUtils.toast("second");
        // A function rather than a value, because the text is read again after each wait.
        var message = () => Overlay("Toast/Bubble/Message").GetComponent<Text>()!.text;

        // With about two seconds per toast, the samples fall at 1 s (first), 2.5 s (second) and
        // 4.5 s (none left).
        run.Seconds(1f);
        Assert.True(Showing("Toast/Bubble"));
        Assert.Equal("first", message());
        var bubble = Overlay("Toast/Bubble").rectTransform.GetCanvasRect();
        // Canvas y grows downwards, so the bubble's top must lie at or below the lowest button
        // edge and its bottom must stay on the canvas.
        Assert.True(bubble.y >= UiLayout.LowestButtonEdge && bubble.yMax <= UiLayout.Height, $"the toast at {bubble} can cover a button");
        run.Seconds(1.5f);
        Assert.Equal("second", message());
        run.Seconds(2f);
        Assert.False(Showing("Toast/Bubble"));
    }

    /// <summary>A run whose picture somebody sees, with the host's preview switched on or off.</summary>
    private static GameRun Displayed(bool preview)
    {
        var run = new GameRun(graphics: new PictureGraphics()).Load(PlatformObjects.Create);
        // The option goes in after the scene has loaded but before the test's first host call.
        if (preview) run.engine.host.options[HostChannel.PreviewOption] = "";
        return run;
    }

    [Fact]
    public void A_desktop_player_sees_neither_banner_nor_advert_card_but_every_call_is_answered()
    {
        using var run = Displayed(preview: false);
        AppUtils.setBannerActive(true);
        AppUtils.showRoundOverInterstitialAd();
        run.Frames(2);

        Assert.False(Showing("Banner"));
        Assert.False(Showing("Interstitial"));
        // With nothing on screen, the proof that the host took the calls is host.jsonl, where each
        // leaves a line holding its method name.
        var methods = File.ReadLines(run.DataPath("host.jsonl")).ToList();
        Assert.Contains(methods, l => l.Contains("\"setBannerActive\""));
        Assert.Contains(methods, l => l.Contains("\"showRoundOverInterstitialAd\""));
    }

    [Fact]
    public void In_a_preview_the_back_key_closes_the_advert_card_before_the_game_hears_it()
    {
        using var run = Displayed(preview: true);
        var gameHeardBack = 0;
        var listener = GameObject.CreateUI("BackListener").AddComponent<BackKeyCounter>();
        listener.pressed = () => gameHeardBack++;
        AppUtils.showRoundOverInterstitialAd();
        run.Frames(1);
        Assert.True(Showing("Interstitial"));

        // The first press is used up by closing the card, so the listener's count stays 0. The
        // second finds no card open and reaches the listener, which makes it 1.
        run.engine.input.InjectKey(Key.Escape);
        run.Frames(2);
        Assert.False(Showing("Interstitial"));
        Assert.Equal(0, gameHeardBack);

        run.engine.input.InjectKey(Key.Escape);
        run.Frames(2);
        Assert.Equal(1, gameHeardBack);
    }

    [Fact]
    public void The_back_key_closes_a_reward_early_without_reaching_the_game()
    {
        using var run = PlatformScene.Start();
        var gameHeardBack = 0;
        GameObject.CreateUI("BackListener").AddComponent<BackKeyCounter>().pressed = () => gameHeardBack++;
        bool? earned = null;
        AppUtils.WatchVideo(1, ok => earned = ok);
        run.Seconds(1f);

        // Backspace acts as a back key too. One second in, the reward is still running, so closing
        // it here counts as early.
        run.engine.input.InjectKey(Key.Backspace);
        run.Frames(2);

        // Assert.False on a nullable bool also fails for null, so this proves that the callback
        // ran and that it answered false.
        Assert.False(earned);
        Assert.Equal(0, gameHeardBack);
    }

    [Fact]
    public void The_banner_is_a_strip_at_the_bottom_while_it_is_active()
    {
        using var run = Displayed(preview: true);
        AppUtils.setBannerActive(true);
        run.Frames(1);

        Assert.True(Showing("Banner"));
        var strip = Overlay("Banner").rectTransform.GetCanvasRect();
        // The canvas is 720 by 1280 with y counted from the top, so a strip whose y plus height is
        // 1280 touches the bottom edge.
        Assert.Equal(1280f, strip.y + strip.height, 0.01f);
        Assert.Equal(720f, strip.width, 0.01f);

        AppUtils.setBannerActive(false);
        // No frame runs in between: the banner has to be hidden by the time the call returns.
        Assert.False(Showing("Banner"));
    }

    [Fact]
    public void A_coin_gift_stayed_to_the_end_answers_true_and_the_overlay_keeps_taps_from_the_game()
    {
        using var run = PlatformScene.Start();
        var gameClicks = 0;
        // A button stretched over the whole canvas lies under the overlay, so a tap at its centre
        // would raise gameClicks if the overlay let it through.
        var gameButton = GameObject.CreateUI("GameButton");
        gameButton.AddComponent<Canvas>();
        gameButton.rectTransform.Stretch();
        gameButton.AddComponent<Image>();
        gameButton.AddComponent<Button>().onClick.AddListener(() => gameClicks++);
        bool? earned = null;

        AppUtils.WatchVideo(1, ok => earned = ok);
        run.Frames(1);
        Assert.True(Showing("Reward"));
        Assert.Equal("COIN GIFT", Overlay("Reward/Title").GetComponent<Text>()!.text);
        Tap(run, gameButton);
        // The gift is still unanswered a little after 1.5 seconds and answered 0.6 seconds later,
        // which brackets its length at about two seconds.
        run.Seconds(1.5f);
        Assert.Null(earned);
        run.Seconds(0.6f);

        Assert.True(earned);
        Assert.False(Showing("Reward"));
        Assert.Equal(0, gameClicks);
    }

    [Fact]
    public void A_second_coin_gift_is_refused_with_the_time_left_until_enough_play_has_passed()
    {
        using var run = PlatformScene.Start();
        var answers = new List<bool>();
        Assert.True(AppUtils.isVideoAdReady());
        AppUtils.WatchVideo(1, answers.Add);
        // Long enough for the first gift to finish and answer true, which starts the waiting
        // interval.
        run.Seconds(2.5f);

        // A refused request still answers its callback, with false, and shows a toast in place of
        // the reward overlay.
        AppUtils.WatchVideo(1, answers.Add);
        run.Frames(2);

        Assert.Equal([true, false], answers);
        Assert.False(Showing("Reward"));
        // The interval counts from the end of the first gift, about half a second ago. Some 299.5
        // seconds remain, and rounding up shows them as 5:00.
        Assert.Equal("Next coin gift in 5:00", Overlay("Toast/Bubble/Message").GetComponent<Text>()!.text);
        Assert.False(AppUtils.isVideoAdReady());

        run.Seconds((float)DesktopHost.CoinGiftIntervalSeconds);
        Assert.True(AppUtils.isVideoAdReady());
    }

    private const string StateFile = "host-state.json";

    private static string? ToastShown() => Showing("Toast/Bubble") ? Overlay("Toast/Bubble/Message").GetComponent<Text>()!.text : null;

    /// <summary>
    /// Subtracting DateTime values applies no time zone, so this counts milliseconds of the local
    /// clock, the form the state file stores. One second after midnight on the epoch day gives
    /// 1000.
    /// </summary>
    private static long LocalMilliseconds(DateTime moment) => (long)(moment - DateTime.UnixEpoch).TotalMilliseconds;

    /// <summary>Asks for a coin gift and stays to the end of its reveal: the answers given and the toast shown at once.</summary>
    private static (List<bool> answers, string? toast) AskForCoinGift(GameRun run)
    {
        var answers = new List<bool>();
        AppUtils.WatchVideo(1, answers.Add);
        run.Frames(2);
        // The toast has to be read now, since it would be gone after the 2.5 seconds below, which
        // let an accepted gift play to its end.
        var toast = ToastShown();
        run.Seconds(2.5f);
        return (answers, toast);
    }

    /// <summary>
    /// Sixty seconds after quitting, about 239.5 of the 300 seconds remain, shown as 4:00. One
    /// second past the full interval the gift is given and no toast appears.
    /// </summary>
    [Theory]
    [InlineData(60, false, "Next coin gift in 4:00")]
    [InlineData(DesktopHost.CoinGiftIntervalSeconds + 1, true, null)]
    public void A_coin_gift_taken_before_a_restart_is_ready_again_only_one_interval_after_it(double secondsLater, bool ready, string? toast)
    {
        byte[] state;
        DateTime quitAt;
        using (var first = PlatformScene.Start())
        {
            Assert.Equal([true], AskForCoinGift(first).answers);
            // The bytes are taken while the first run is still open. The second run gets its own
            // data folder, so they are written there before it starts.
            state = File.ReadAllBytes(first.DataPath(StateFile));
            quitAt = first.clock.now;
        }

        using var second = PlatformScene.Start(date: quitAt.AddSeconds(secondsLater),
            prepareDataFolder: folder => File.WriteAllBytes(Path.Combine(folder, StateFile), state));

        // Readiness is asked before the gift is requested, because a gift that is given makes the
        // next one wait.
        Assert.Equal(ready, AppUtils.isVideoAdReady());
        var (answers, shown) = AskForCoinGift(second);
        Assert.Equal([ready], answers);
        Assert.Equal(toast, shown);
    }

    /// <summary>
    /// The unusable contents cover broken JSON, a missing key, a text value, a number too large for
    /// a long, a list at the top, and the smallest long, which parses but is still refused. Null
    /// means that no file is written, and that case has its own message.
    /// </summary>
    [Theory]
    [InlineData("not json", "cannot read")]
    [InlineData("{}", "cannot read")]
    [InlineData("{\"nextCoinGift\":\"soon\"}", "cannot read")]
    [InlineData("{\"nextCoinGift\":1.5e300}", "cannot read")]
    [InlineData("[1]", "cannot read")]
    [InlineData("{\"nextCoinGift\":-9223372036854775808}", "cannot read")]
    [InlineData(null, "yet; a coin gift is ready now")]
    public void A_missing_or_unusable_state_file_is_logged_and_a_coin_gift_is_ready_at_once(string? content, string logged)
    {
        using var run = PlatformScene.Start(prepareDataFolder: folder =>
        {
            if (content is not null) File.WriteAllText(Path.Combine(folder, StateFile), content);
        });

        Assert.True(AppUtils.isVideoAdReady());
        Assert.Single(run.logLines, l => l.StartsWith("desktop host:", StringComparison.Ordinal) && l.Contains(logged));
        Assert.Equal([true], AskForCoinGift(run).answers);
        Assert.False(AppUtils.isVideoAdReady());
        // Taking the gift writes a usable state over whatever was there, so the bad content does
        // not last.
        Assert.Contains("\"nextCoinGift\":", File.ReadAllText(run.DataPath(StateFile)));
    }

    [Fact]
    public void A_gift_stored_further_ahead_than_one_interval_after_the_clock_was_set_back_waits_one_interval()
    {
        var start = new DateTime(2026, 12, 23, 12, 0, 0);
        var aDayAhead = $"{{\"nextCoinGift\":{LocalMilliseconds(start.AddDays(1))}}}";
        using var run = PlatformScene.Start(date: start,
            prepareDataFolder: folder => File.WriteAllText(Path.Combine(folder, StateFile), aDayAhead));

        // Read before the first question to the host, because the corrected time in the file must
        // be exactly one interval after this moment.
        var askedAt = run.clock.now;
        Assert.False(AppUtils.isVideoAdReady());
        var (answers, shown) = AskForCoinGift(run);
        Assert.Equal([false], answers);
        Assert.Equal("Next coin gift in 5:00", shown);
        Assert.Single(run.logLines, l => l.Contains("the clock was set back"));
        // The stored day-ahead time has been replaced by the shorter wait. The refused request did
        // not push it further, although more than two seconds have passed since askedAt.
        Assert.Equal($"{{\"nextCoinGift\":{LocalMilliseconds(askedAt.AddSeconds(DesktopHost.CoinGiftIntervalSeconds))}}}",
            File.ReadAllText(run.DataPath(StateFile)));

        run.Seconds((float)DesktopHost.CoinGiftIntervalSeconds);
        Assert.True(AppUtils.isVideoAdReady());
    }

    [Fact]
    public void A_coin_gift_closed_early_stays_ready_and_a_revive_is_there_after_every_death()
    {
        using var run = PlatformScene.Start();
        var answers = new List<bool>();
        AppUtils.WatchVideo(1, answers.Add);
        run.Frames(2);
        // Closing early answers false and starts no interval, which is why a gift is still ready
        // on the next line.
        Tap(run, Overlay("Reward/Close"));
        Assert.True(AppUtils.isVideoAdReady());

        for (var death = 0; death < 3; death++)
        {
            AppUtils.WatchVideo(2, answers.Add);
            run.Frames(1);
            Assert.Equal("KEEP CLIMBING?", Overlay("Reward/Title").GetComponent<Text>()!.text);
            // Outlasts a revive, which runs longer than the two seconds after which another test
            // still finds its close button. The three revives follow one another without any wait.
            run.Seconds(3.2f);
        }

        Assert.Equal([false, true, true, true], answers);
    }

    /// <summary>
    /// Rounding up to whole seconds comes first: 238.2 becomes 239, which is 3 minutes and 59
    /// seconds, and 0.1 becomes 0:01 rather than 0:00.
    /// </summary>
    [Theory]
    [InlineData(238.2, "3:59")]
    [InlineData(60, "1:00")]
    [InlineData(0.1, "0:01")]
    public void The_time_left_is_shown_in_minutes_and_seconds_rounded_up(double seconds, string shown)
    {
        Assert.Equal(shown, DesktopHost.TimeLeft(seconds));
    }

    [Fact]
    public void Closing_the_video_early_answers_false()
    {
        using var run = PlatformScene.Start();
        bool? earned = null;
        AppUtils.WatchVideo(2, ok => earned = ok);
        run.Seconds(2f);

        Tap(run, Overlay("Reward/Close"));

        Assert.False(earned);
        Assert.False(Showing("Reward"));
    }

    /// <summary>
    /// The outcome "never" leaves the callback uncalled, so earned stays null even after six
    /// seconds, longer than a gift or a revive takes to finish.
    /// </summary>
    [Theory]
    [InlineData("true", true)]
    [InlineData("false", false)]
    [InlineData("never", null)]
    public void In_automation_the_video_outcome_answers_without_an_overlay(string outcome, bool? expected)
    {
        using var run = PlatformScene.Start();
        run.engine.host.options[HostChannel.VideoOutcomeOption] = outcome;
        bool? earned = null;

        AppUtils.WatchVideo(1, ok => earned = ok);
        run.Seconds(6f);

        Assert.Equal(expected, earned);
        Assert.False(Showing("Reward"));
        AppUtils.WatchVideo(1, ok => earned = ok);
        run.Frames(2);
        // Outcomes set by automation start no interval: even after two requests answered true, a
        // gift is still ready.
        Assert.True(AppUtils.isVideoAdReady());
    }

    [Fact]
    public void The_advert_after_a_round_is_skipped_where_nobody_sees_the_picture()
    {
        using var run = PlatformScene.Start();
        // This call takes no callback, so skipping the card leaves nothing in the game waiting for
        // an answer.
        AppUtils.showRoundOverInterstitialAd();
        run.Frames(1);
        Assert.False(Showing("Interstitial"));
    }

    [Fact]
    public void Remote_configuration_is_the_text_of_its_file_in_the_data_folder()
    {
        using var run = PlatformScene.Start(prepareDataFolder: folder =>
        {
            Directory.CreateDirectory(Path.Combine(folder, "remote-config"));
            File.WriteAllText(Path.Combine(folder, "remote-config", "726.json"), "{\"lottery\":[]}");
        });

        // The lottery text is the content of 726.json, passed on unchanged. An id without a file
        // gives an empty text instead of an error.
        Assert.Equal("{\"lottery\":[]}", AppUtils.getLotteryDataText());
        Assert.Equal("", DesktopHost.getInstance().getAbData("999"));
    }

    /// <summary>
    /// The ids try path parts, an absolute path, no name at all, an extension, a trailing newline
    /// and a very long name. The settings.json written below is what "../settings" would reach from
    /// the remote-config folder.
    /// </summary>
    [Theory]
    [InlineData("../settings")]
    [InlineData("/etc/passwd")]
    [InlineData("")]
    [InlineData("726.json")]
    [InlineData("726\n")]
    [InlineData("aaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaa")]
    public void A_configuration_id_that_is_no_plain_name_reads_no_file(string id)
    {
        using var run = PlatformScene.Start(prepareDataFolder: folder => File.WriteAllText(Path.Combine(folder, "settings.json"), "{}"));

        Assert.Equal("", DesktopHost.getInstance().getAbData(id));
        Assert.Contains(run.logLines, l => l.Contains("not a plain configuration id"));
    }

    [Fact]
    public void The_overlays_stay_across_scene_loads()
    {
        using var run = Displayed(preview: true);
        AppUtils.setBannerActive(true);
        // The new scene builds nothing, so a banner still showing after the load must have been
        // carried over from before it.
        SceneManager.Register("next", () => { });
        SceneManager.LoadScene("next");
        run.Frames(2);

        Assert.True(Showing("Banner"));
    }
}
