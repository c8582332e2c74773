/*
 * Drives the dialogs of a headless scene and checks which one the back key closes, what opening,
 * replacing and closing them shows, how coins and gift card progress appear in them, and how
 * quitting ends the run. A test first calls DialogScene.Start, because DialogScene.dialogs reads
 * the static DialogManager.instance, and then works on the dialogs and on PlayerPrefs and
 * ScoreHandler, which are reached statically too. Closing is mostly judged with DialogScene.Shown
 * instead of activeSelf, since a closed dialog stays active while its exit plays.
 */
using Stairshot.Dialogs;
using Stairshot.Engine.Core;
using Stairshot.Engine.Hosting;
using Stairshot.Engine.Storage;
using Stairshot.Platform;
using Stairshot.Progress;

namespace Stairshot.Tests.Dialogs;

public class DialogManagerTests
{
    /// <summary>
    /// Resolves the name at call time, so it finds the dialogs of the running scene. A misspelt
    /// name in the theory data throws instead of quietly testing nothing.
    /// </summary>
    private static Component Dialog(string name) => name switch
    {
        "reward" => DialogScene.dialogs.rewardCoinsDialog!,
        "rate" => DialogScene.dialogs.rateDialog!,
        "exit" => DialogScene.dialogs.exitDialog!,
        "lottery" => DialogScene.dialogs.lotteryDialog!,
        "holiday" => DialogScene.dialogs.holidayGiftDialog!,
        _ => throw new ArgumentOutOfRangeException(nameof(name)),
    };

    /// <summary>
    /// The order matters: the dialogs still open are collected in this order and compared as a
    /// sequence, so the stillOpen strings must list their names the same way.
    /// </summary>
    private static readonly string[] AllDialogs = ["reward", "rate", "exit", "lottery", "holiday"];

    /// <summary>
    /// One press closes at most one dialog. With "exit,lottery" the exit dialog goes and the
    /// lottery stays; with "lottery,holiday" both stay although the press counts as handled,
    /// because an open lottery takes the key without closing and so shields the holiday dialog
    /// behind it.
    /// </summary>
    [Theory]
    [InlineData("reward,rate,exit,lottery,holiday", "rate,exit,lottery,holiday")]
    [InlineData("rate,exit", "exit")]
    [InlineData("exit,lottery", "lottery")]
    [InlineData("lottery,holiday", "lottery,holiday")]
    [InlineData("holiday", "")]
    [InlineData("reward,holiday", "holiday")]
    public void The_back_key_closes_the_first_open_dialog_of_the_fixed_order(string open, string stillOpen)
    {
        using var run = DialogScene.Start();
        foreach (var name in open.Split(',')) Dialog(name).gameObject.SetActive(true);
        run.Frames(1);

        Assert.True(DialogScene.dialogs.backClickLisnter());

        // Splitting an empty string gives one empty element, not an empty array, so the "holiday"
        // case needs its own branch.
        var expected = stillOpen.Length == 0 ? [] : stillOpen.Split(',');
        Assert.Equal(expected, AllDialogs.Where(name => DialogScene.Shown(Dialog(name))));
    }

    [Fact]
    public void With_no_dialog_open_the_back_key_is_left_to_others()
    {
        using var run = DialogScene.Start();
        run.Frames(1);

        // False means the key was not used and may be handled elsewhere; once the exit dialog is
        // open the same call returns true and closes it.
        Assert.False(DialogScene.dialogs.backClickLisnter());
        DialogScene.dialogs.showExitDialog();
        Assert.True(DialogScene.dialogs.backClickLisnter());
        Assert.False(DialogScene.Shown(DialogScene.dialogs.exitDialog!));
    }

    [Fact]
    public void Every_dialog_is_built_wired_and_closed()
    {
        using var run = DialogScene.Start();
        run.Frames(1);

        Assert.All(AllDialogs, name => Assert.False(DialogScene.Shown(Dialog(name))));
        Assert.Same(DialogScene.dialogs, DialogManager.instance);
        Assert.NotNull(RateManager.instance);
        Assert.NotNull(ShareManager.instance);
        Assert.Equal("market://details?id=" + RateManager.APP_PACKAGE_ID, RateManager.instance.androidAppStoreUrl);
    }

    [Fact]
    public void A_later_reward_replaces_the_shown_one_in_the_same_dialog()
    {
        using var run = DialogScene.Start();
        var reward = DialogScene.dialogs.rewardCoinsDialog!;

        DialogScene.dialogs.showLotteryAmazonReward(1.93f);
        Assert.Equal(("$1.93", true, false), (reward.amazonValue!.text, reward.lotteryContainer!.activeSelf, reward.CoinContainer!.activeSelf));
        // Two rewards follow each other with no close between them. The second overwrites the
        // first, so 25 is shown, neither queued behind the 300 nor added to it.
        DialogScene.dialogs.showCoinsRewardDialog("Recruit Reward", 300);
        DialogScene.dialogs.showCoinsRewardDialog("Coins Reward", 25);

        Assert.Equal(("Coins Reward", "25"), (reward.coinTitle!.text, reward.coinNumber!.text));
        Assert.Equal((false, true, true), (reward.lotteryContainer.activeSelf, reward.CoinContainer.activeSelf, reward.gameObject.activeSelf));
        reward.Close();
        Assert.False(DialogScene.Shown(reward));
    }

    [Fact]
    public void Coins_given_outside_play_are_credited_and_announced()
    {
        using var run = DialogScene.Start();
        ScoreHandler.specialPoints = 5;

        AppUtils.instance.rewardCoinsWithDialog(25);

        var reward = DialogScene.dialogs.rewardCoinsDialog!;
        // The 5 points already held plus the 25 given make 30; the dialog announces only the 25.
        Assert.Equal(30, ScoreHandler.specialPoints);
        Assert.Equal(("Coins Reward", "25", true), (reward.coinTitle!.text, reward.coinNumber!.text, reward.gameObject.activeSelf));
    }

    [Fact]
    public void The_holiday_gift_opens_on_its_introduction_and_reopens_on_the_last_page_as_it_was()
    {
        using var run = DialogScene.Start();
        var gift = DialogScene.dialogs.holidayGiftDialog!;
        PlayerPrefs.SetFloat(Constant.LOTTERY_GIFT_CARD_VALUE, 1.93f);

        DialogScene.dialogs.ShowHolidayGiftDialog();
        Assert.Equal((true, false), (gift.IntroductionContainer!.activeSelf, gift.AmazoncardContainer!.activeSelf));
        gift.onNextClick();
        Assert.Equal("$1.93 / $10.00", gift.amazonValue!.text);
        gift.Close();
        // The stored value changes while the dialog is closed. Reopening goes straight to the card
        // page and still shows $1.93, so the amount text is not refreshed by
        // ShowHolidayGiftDialog.
        PlayerPrefs.SetFloat(Constant.LOTTERY_GIFT_CARD_VALUE, 3f);
        DialogScene.dialogs.ShowHolidayGiftDialog();

        Assert.Equal((false, true, "$1.93 / $10.00"), (gift.IntroductionContainer.activeSelf, gift.AmazoncardContainer.activeSelf, gift.amazonValue.text));
        gift.backToIntroduction();
        Assert.True(gift.IntroductionContainer.activeSelf);
        // Only the two page changes are reported, "next" by onNextClick and "help" by
        // backToIntroduction; opening, closing and reopening add no row.
        Assert.Equal([["tovek_activity_click", "next", "", ""], ["tovek_activity_click", "help", "", ""]],
            DialogScene.Statistics(run, Constant.TOVEK_ACTIVITY_CLICK));
    }

    [Fact]
    public void The_card_page_shown_before_the_first_opening_stays_shown()
    {
        using var run = DialogScene.Start();
        var gift = DialogScene.dialogs.holidayGiftDialog!;

        gift.showAmazoncard();

        // No card value has been stored here, so it reads as zero and is written "$0", without
        // decimals.
        Assert.Equal((false, true, "$0 / $10.00"), (gift.IntroductionContainer!.activeSelf, gift.AmazoncardContainer!.activeSelf, gift.amazonValue!.text));
    }

    [Fact]
    public void Claiming_always_tells_what_it_takes()
    {
        using var run = DialogScene.Start();
        // Twelve is above the ten dollars named in the toast, and the toast is the same.
        PlayerPrefs.SetFloat(Constant.LOTTERY_GIFT_CARD_VALUE, 12f);

        DialogScene.dialogs.holidayGiftDialog!.onClaim();

        Assert.Equal([["Win $10 to claim!"]], DialogScene.HostCalls(run, "toast"));
    }

    [Fact]
    public void Quitting_saves_the_settings_and_ends_the_frame_loop_after_the_frame()
    {
        using var run = DialogScene.Start();
        DialogScene.dialogs.showExitDialog();
        // The test never saves this value itself, so finding 77 in settings.json at the end
        // depends on the quit path writing it.
        ScoreHandler.specialPoints = 77;
        var frames = 0;

        HeadlessRunner.Run(run.engine, () =>
        {
            // On the third frame the callback still returns true, since 3 is below 100, so the
            // loop can end there only because of quit. The limit of 100 keeps a quit without
            // effect from looping for ever: the count would then be 100 and the assertion would
            // fail.
            if (++frames == 3) DialogScene.dialogs.exitDialog!.quit();
            return frames < 100;
        });

        Assert.Equal(3, frames);
        Assert.True(Application.isQuitting);
        Assert.Contains("\"SPECIALPOINTS\":{\"type\":\"int\",\"value\":77}", File.ReadAllText(run.DataPath("settings.json")));
    }
}
