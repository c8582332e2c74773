/*
 * Plays the lottery wheel in a headless scene and checks its weights, the path and length of a
 * spin, the payment of prizes, what reaches the disk, and draws earned by video. Each test calls
 * Opened, which starts the scene, applies stored values and opens the dialog; most then call Spin,
 * which presses the button and plays frames until isDoingLottery turns false. Outcomes are read
 * from lastWinIndex, the static stores, the log lines and the calls recorded by the host. Cells 0
 * to 3 pay 20, 40, 60 and 80 coins, and cell 4 is the gift card.
 */
using System.Globalization;
using Stairshot.Dialogs;
using Stairshot.Engine.Storage;
using Stairshot.Progress;

namespace Stairshot.Tests.Dialogs;

public class LotteryDialogTests
{
    /// <summary>
    /// Looked up on each use, so it is the dialog of the scene that is running now.
    /// </summary>
    private static LotteryDialog lottery => DialogScene.dialogs.lotteryDialog!;

    /// <summary>Presses START and plays frames until the prize is out.</summary>
    private static void Spin(GameRun run)
    {
        lottery.lotteryButtonClick();
        DialogScene.PlayUntilThePrizeIsOut(run);
    }

    /// <summary>A dialog scene with the lottery opened on it, after what the test sets up first.</summary>
    private static GameRun Opened(string? remoteConfig = null, int seed = 7, Action? before = null, SettingsWrites? settingsWrites = null)
    {
        var run = DialogScene.Start(remoteConfig, seed, settingsWrites);
        // Runs after the scene exists but before the dialog opens, so that opening already sees
        // the stored card value, coins and level.
        before?.Invoke();
        DialogScene.dialogs.ShowLotteryDialog();
        run.Frames(1);
        return run;
    }

    /// <summary>
    /// Seven significant digits in the current culture, the form in which the reward dialog and the
    /// statistics are expected to give the value.
    /// </summary>
    private static string CardValueText() => PlayerPrefs.GetFloat(Constant.LOTTERY_GIFT_CARD_VALUE).ToString("G7", CultureInfo.CurrentCulture);

    [Fact]
    public void The_first_draw_with_the_built_in_table_always_wins_the_gift_card()
    {
        using var run = Opened(before: () => ExpLevelManager.level = 2);

        Assert.Equal(LotteryDialog.CoinsAndGiftCard, lottery.type);
        Assert.True(lottery.amazon!.activeSelf);
        // The flag is 1 from the moment the dialog is open and drops to 0 once the prize is paid.
        Assert.Equal(1, PlayerPrefs.GetInt(Constant.LOTTERY_FINISH));
        Spin(run);

        var value = PlayerPrefs.GetFloat(Constant.LOTTERY_GIFT_CARD_VALUE);
        Assert.InRange(value, 1.895f, 1.985f);
        Assert.Equal(4, lottery.lastWinIndex);
        // The third argument is the level less one: level 2 gives "1" here, and level 6 gives "5"
        // in the coin test.
        Assert.Equal([["tovek_lottery_result", "card", "1", CardValueText()]], DialogScene.Statistics(run, Constant.TOVEK_LOTTERY_RESULT));
        var reward = DialogScene.dialogs.rewardCoinsDialog!;
        Assert.True(reward.gameObject.activeSelf && reward.lotteryContainer!.activeSelf && !reward.CoinContainer!.activeSelf);
        Assert.Equal("$" + CardValueText(), reward.amazonValue!.text);
        Assert.Equal((1, 0), (PlayerPrefs.GetInt(Constant.LOTTERY_OPEN_TIME), PlayerPrefs.GetInt(Constant.LOTTERY_FINISH)));
        Assert.Equal(LotteryDialog.QuitCaption, lottery.startBtnText!.text);
        Assert.True(lottery.tips!.activeSelf);
        // Log lines count cells from one, so index 4 appears as the fifth gift. The next line says
        // that this was the first draw.
        Assert.Contains("抽中第5个礼物", run.logLines);
        Assert.Contains("第1次抽奖。", run.logLines);
    }

    /// <summary>
    /// The card weighs probability times 1000 and each of the four coin cells a quarter of the
    /// rest: 0.5 gives 500 and 125, 0.2 gives 200 and 200. A stored 9.9 still leaves the card on
    /// the wheel, while 9.91 sets its weight to 0 and gives each coin cell 250. The outcome is left
    /// null where either kind of cell could win.
    /// </summary>
    [Theory]
    [InlineData(0.5, null, "giftWeight = 500,coinWeight = 125", null)]
    [InlineData(1.0, null, "giftWeight = 1000,coinWeight = 0", true)]
    [InlineData(0.2, null, "giftWeight = 200,coinWeight = 200", null)]
    [InlineData(1.0, 9.9f, "giftWeight = 1000,coinWeight = 0", true)]
    [InlineData(1.0, 9.91f, "giftWeight = 0,coinWeight = 250", false)]
    public void The_gift_card_takes_its_probability_of_a_thousand_the_coin_cells_share_the_rest_and_a_card_above_nine_ninety_leaves_the_wheel(
        double probability, float? storedCardValue, string weights, bool? cardWon)
    {
        using var run = Opened(DialogScene.Config(DialogScene.Entry(1, 5, probability)),
            before: () => { if (storedCardValue is { } stored) PlayerPrefs.SetFloat(Constant.LOTTERY_GIFT_CARD_VALUE, stored); });

        Spin(run);

        Assert.Contains(weights, run.logLines);
        if (cardWon is { } won) Assert.Equal(won, lottery.lastWinIndex == 4);
    }

    [Fact]
    public void The_highlight_steps_through_the_coin_cells_and_stops_on_the_first_visit_after_five_seconds()
    {
        using var run = Opened(DialogScene.Config(DialogScene.Entry(1, 5, 0.5, onOff: "0")));
        Assert.Equal(LotteryDialog.CoinsOnly, lottery.type);
        lottery.lotteryButtonClick();
        var visited = new List<int>();
        var frames = 0;
        // Gives up after 1200 frames; the range check on the seconds then fails instead of the
        // test hanging.
        while (lottery.isDoingLottery && frames++ < 60 * 20)
        {
            run.Frames(1);
            var selected = Array.FindIndex(lottery.items, cell => cell.isSelect);
            // A cell stays lit for several frames, so it is noted only when the highlight has
            // moved on from the last one noted.
            if (selected >= 0 && (visited.Count == 0 || visited[^1] != selected)) visited.Add(selected);
            foreach (var cell in lottery.items) Assert.Equal(cell.isSelect, cell.selectImg!.activeSelf);
        }

        var seconds = frames * GameRun.FrameTime;
        // When five seconds are over the highlight still travels to the winning cell, which with
        // four cells is at most four steps of 0.14 seconds, so 5.56 seconds is the upper bound.
        Assert.InRange(seconds, 5f, 5f + 4 * 0.14f);
        Assert.Equal(Enumerable.Range(0, visited.Count).Select(i => i % 4), visited);
        Assert.Equal(lottery.lastWinIndex, visited[^1]);
    }

    [Fact]
    public void A_coin_prize_credits_the_coins_and_reports_the_card_value_unchanged()
    {
        // Passing null for the switch leaves its key out of the entry, which takes the card off
        // the wheel just as "0" does.
        using var run = Opened(DialogScene.Config(DialogScene.Entry(1, 5, 0.5, onOff: null)), before: () =>
        {
            ScoreHandler.specialPoints = 10;
            ExpLevelManager.level = 6;
            PlayerPrefs.SetFloat(Constant.LOTTERY_GIFT_CARD_VALUE, 2.5f);
        });

        Spin(run);

        // Index 2, for example, pays 60 coins and brings the total from 10 to 70.
        var coins = (lottery.lastWinIndex + 1) * 20;
        Assert.Equal(10 + coins, ScoreHandler.specialPoints);
        Assert.Equal([["tovek_coins_get", "lottery", "", coins.ToString(CultureInfo.InvariantCulture)]], DialogScene.Statistics(run, Constant.TOVEK_COINS_GET));
        Assert.Equal([["tovek_lottery_result", "coin" + coins, "5", "2.5"]], DialogScene.Statistics(run, Constant.TOVEK_LOTTERY_RESULT));
        var reward = DialogScene.dialogs.rewardCoinsDialog!;
        Assert.Equal(("Coins Reward", coins.ToString(CultureInfo.InvariantCulture)), (reward.coinTitle!.text, reward.coinNumber!.text));
        Assert.False(lottery.amazon!.activeSelf);
        var background = lottery.bg!.GetCanvasRect();
        var start = lottery.startBtnText!.transform.parent!.gameObject.rectTransform.GetCanvasRect();
        // Without the card the background must be lower than 600, and the button has to lie inside
        // it on all four sides.
        Assert.True(background.height < 600f, $"the coins-only background is {background.height} tall");
        Assert.True(start.x >= background.x && start.xMax <= background.xMax && start.y >= background.y && start.yMax <= background.yMax,
            $"START at {start} is not inside the background at {background}");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_spin_goes_to_disk_paid_and_over_in_one_write_so_a_kill_after_any_write_pays_it_once_or_not_at_all(bool coinsOnly)
    {
        var writes = new SettingsWrites();
        using var run = Opened(coinsOnly ? DialogScene.Config(DialogScene.Entry(1, 5, 0.5, onOff: "0")) : null,
            before: () => ScoreHandler.specialPoints = 10, settingsWrites: writes);
        // Puts the opened but unspun state on disk, and the index of that write becomes the
        // starting point for the states compared below.
        PlayerPrefs.Save();
        var onDiskAtStart = writes.count - 1;

        Spin(run);
        // One more frame and a save make sure that anything still unsaved after the payment shows
        // up among the states too.
        run.Frames(1);
        PlayerPrefs.Save();

        string[] spin = [ScoreHandler.SpecialPointsKey, Constant.LOTTERY_GIFT_CARD_VALUE, Constant.LOTTERY_OPEN_TIME, Constant.LOTTERY_FINISH];
        var states = writes.From(onDiskAtStart, spin);
        var (before, after) = (states[0], states[^1]);
        Assert.Equal(("1", "0"), (before[Constant.LOTTERY_FINISH], after[Constant.LOTTERY_FINISH]));
        // Joins coins and card value so that one comparison serves both wheels, whichever of the
        // two the prize changed.
        Assert.NotEqual(before[ScoreHandler.SpecialPointsKey] + before[Constant.LOTTERY_GIFT_CARD_VALUE], after[ScoreHandler.SpecialPointsKey] + after[Constant.LOTTERY_GIFT_CARD_VALUE]);
        // The four keys must change together. A write with the prize paid but the finish flag
        // still 1, or the reverse, matches neither end state and fails here.
        Assert.All(states, state => Assert.True(Same(state, before) || Same(state, after), "a write between the unpaid and the paid spin: " + string.Join(", ", state)));
    }

    /// <summary>
    /// Goes by the keys of the first state; the other must hold them too, or the indexer throws.
    /// </summary>
    private static bool Same(Dictionary<string, string?> state, Dictionary<string, string?> other) => state.All(entry => other[entry.Key] == entry.Value);

    /// <summary>
    /// Different seeds give different draws, so the rule is not tested on one lucky sequence only.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void A_draw_earned_by_video_never_repeats_the_last_cell_and_leaves_the_draw_count(int seed)
    {
        using var run = Opened(DialogScene.Config(DialogScene.Entry(1, 5, 0.5, onOff: "0")), seed);
        Spin(run);
        var first = lottery.lastWinIndex;

        lottery.WatchVideoCallBack(true);
        Assert.Equal((true, LotteryDialog.StartCaption, false), (lottery.isWatchAd, lottery.startBtnText!.text, lottery.tips!.activeSelf));
        Spin(run);

        Assert.NotEqual(first, lottery.lastWinIndex);
        Assert.InRange(lottery.lastWinIndex, 0, 3);
        // The stored count stays at 1 after two spins, whereas the log line below numbers this one
        // as the second draw.
        Assert.Equal(1, PlayerPrefs.GetInt(Constant.LOTTERY_OPEN_TIME));
        Assert.False(lottery.tips.activeSelf);
        Assert.Contains("第2次抽奖。", run.logLines);
    }

    [Fact]
    public void A_failed_video_changes_nothing_and_the_request_is_reported()
    {
        using var run = Opened();
        Spin(run);

        lottery.watchVideoAd();
        lottery.WatchVideoCallBack(false);

        Assert.Equal((false, LotteryDialog.QuitCaption), (lottery.isWatchAd, lottery.startBtnText!.text));
        // The constant is named TOVEK_AD_CLICK, but the code it holds is "tovek_ad_view".
        Assert.Equal([["tovek_ad_view", "lottery", "", ""]], DialogScene.Statistics(run, Constant.TOVEK_AD_CLICK));
        Assert.Contains("激励视频：3", run.logLines);
    }

    [Fact]
    public void Pressing_the_button_during_a_spin_only_logs_and_quit_closes_after_it()
    {
        using var run = Opened();
        lottery.lotteryButtonClick();
        run.Seconds(1);

        lottery.lotteryButtonClick();

        Assert.Contains("抽奖中", run.logLines);
        Assert.True(lottery.isDoingLottery);
        DialogScene.PlayUntilThePrizeIsOut(run);
        // The same handler serves as start and quit: once the prize is out, a press closes the
        // dialog.
        lottery.lotteryButtonClick();
        Assert.False(DialogScene.Shown(lottery));
    }

    [Fact]
    public void A_local_clock_set_back_an_hour_during_the_spin_does_not_lengthen_it()
    {
        using var run = Opened();
        lottery.lotteryButtonClick();
        run.Seconds(1);
        run.clock.Set(run.clock.now.AddHours(-1));

        // Adds the second already played before the clock was set back. A spin timed by the local
        // clock would run an hour longer and hit the limit in PlayUntilThePrizeIsOut.
        var seconds = 1f + DialogScene.PlayUntilThePrizeIsOut(run);

        Assert.InRange(seconds, 5f, 5f + 6 * lottery.time);
    }

    [Fact]
    public void When_only_the_last_won_cell_can_come_up_the_repeat_is_accepted()
    {
        // Probability 1 leaves the coin cells with weight 0, so only cell 4 can come up. The
        // default reward of at most 1.5 keeps the card value under 9.9, so the card is still on
        // the wheel for the second spin.
        using var run = Opened(DialogScene.Config(DialogScene.Entry(1, 5, 1.0)));
        Spin(run);
        lottery.WatchVideoCallBack(true);

        Spin(run);

        Assert.Equal(4, lottery.lastWinIndex);
        Assert.Contains($"lottery: cell 5 won again, no other cell came up in {LotteryDialog.MaximumDraws} draws", run.logLines);
    }

    [Fact]
    public void The_lottery_stays_unfinished_until_its_prize_is_out_and_the_back_key_leaves_it_open()
    {
        using var run = Opened();

        // The key counts as handled although the dialog stays open, which keeps it from reaching
        // anything else.
        Assert.True(DialogScene.dialogs.backClickLisnter());
        lottery.lotteryButtonClick();
        // Three seconds fall short of the five a spin lasts, so the prize is still pending.
        run.Seconds(3);

        Assert.True(lottery.gameObject.activeSelf);
        Assert.Equal(1, PlayerPrefs.GetInt(Constant.LOTTERY_FINISH));
    }

    [Fact]
    public void A_later_lookup_without_a_matching_entry_keeps_the_entry_found_before()
    {
        // This entry covers draw 1 only, so the lookup after the first spin finds no match.
        using var run = Opened(DialogScene.Config(DialogScene.Entry(1, 1, 0.3)));
        var found = lottery.currentCfg;
        Spin(run);

        lottery.WatchVideoCallBack(true);

        // Needed because Assert.Same would also pass if both references were null.
        Assert.NotNull(found);
        Assert.Same(found, lottery.currentCfg);
        Assert.Equal(LotteryDialog.CoinsAndGiftCard, lottery.type);
    }
}
