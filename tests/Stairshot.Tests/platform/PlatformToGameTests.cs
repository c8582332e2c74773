/*
 * Tests the way back from the host into the game: answers to rewarded videos, coin grants and the
 * messages the host may send by name. Most tests call PlatformToGame directly, while the last two
 * go through the engine's host channel. The object holds one waiting video action and one amount
 * waiting to be shown, so the tests look at when these are set, replaced and cleared.
 * RecordingHost is used where a request must stay open or be answered during the call.
 */
using Stairshot.Engine.Core;
using Stairshot.Platform;
using Stairshot.Progress;
using Stairshot.Scenes;

namespace Stairshot.Tests.Platform;

public class PlatformToGameTests
{
    [Fact]
    public void Of_two_video_requests_before_an_answer_only_the_second_is_answered()
    {
        using var run = PlatformScene.Start(hostClass: RecordingHost.ClassName);
        var answers = new List<string>();
        // RecordingHost gives no answer unless answerVideoAtOnce is set, so this request is still
        // open when the next one replaces its action.
        AppUtils.WatchVideo(1, ok => answers.Add($"first {ok}"));
        AppUtils.WatchVideo(2, ok => answers.Add($"second {ok}"));

        PlatformToGame.instance.VideoReward("true");
        // The first answer used up the action, so this one finds nothing to call and the list
        // keeps its single entry.
        PlatformToGame.instance.VideoReward("true");

        Assert.Equal(["second True"], answers);
    }

    [Theory]
    [InlineData("true", "True")]
    [InlineData(" FALSE\t", "False")]
    [InlineData("True ", "True")]
    public void The_answer_is_read_without_regard_to_case_or_blanks(string answer, string expected)
    {
        using var run = PlatformScene.Start();
        string? seen = null;
        PlatformToGame.instance.videoRewardAction = ok => seen = ok.ToString();

        PlatformToGame.instance.VideoReward(answer);

        Assert.Equal(expected, seen);
        // An answer that can be read clears the action, which keeps a repeated answer from paying
        // out twice.
        Assert.Null(PlatformToGame.instance.videoRewardAction);
    }

    [Fact]
    public void An_answer_that_is_no_boolean_leaves_the_waiting_action_in_place()
    {
        using var run = PlatformScene.Start();
        var calls = 0;
        PlatformToGame.instance.videoRewardAction = _ => calls++;

        PlatformToGame.instance.VideoReward("maybe");
        // The unreadable answer before this one must neither call the action nor drop it, so this
        // answer brings the count to exactly 1.
        PlatformToGame.instance.VideoReward("false");

        Assert.Equal(1, calls);
        Assert.Contains(run.logLines, l => l.Contains("'maybe'"));
    }

    [Fact]
    public void An_answer_with_nothing_waiting_changes_nothing()
    {
        using var run = PlatformScene.Start();
        PlatformToGame.instance.VideoReward("true");
        Assert.Null(PlatformToGame.instance.videoRewardAction);
        Assert.Equal(0, ScoreHandler.specialPoints);
    }

    [Fact]
    public void An_action_that_asks_for_another_video_keeps_that_request()
    {
        using var run = PlatformScene.Start(hostClass: RecordingHost.ClassName);
        var answers = new List<string>();
        AppUtils.WatchVideo(3, first =>
        {
            answers.Add($"first {first}");
            // This request is made while the first answer is still being handled. The waiting
            // action therefore has to be cleared before it is called; clearing it afterwards would
            // wipe out the new request.
            AppUtils.WatchVideo(3, second => answers.Add($"second {second}"));
        });

        PlatformToGame.instance.VideoReward("true");
        PlatformToGame.instance.VideoReward("false");

        Assert.Equal(["first True", "second False"], answers);
    }

    [Fact]
    public void A_host_that_answers_before_the_request_returns_still_finds_the_action()
    {
        using var run = PlatformScene.Start(hostClass: RecordingHost.ClassName);
        // The answer now arrives inside the showRewardAd call, so WatchVideo must store the action
        // before it calls the host.
        RecordingHost.getInstance().answerVideoAtOnce = "true";
        bool? earned = null;

        AppUtils.WatchVideo(1, ok => earned = ok);

        Assert.True(earned);
    }

    /// <summary>
    /// A readable amount is added and the balance kept between 0 and int.MaxValue: 10 with -11
    /// gives 0, and int.MaxValue - 1 with 5 stops at the maximum. A balance already below zero is
    /// not changed by a loss. Amounts of zero or more wait to be shown as sent, even when the
    /// balance was capped; negative amounts leave -1 waiting. Text that is no int, such as 1.5 or
    /// 2147483648, changes nothing and leaves -1 as well.
    /// </summary>
    [Theory]
    [InlineData(10, "0", 10, 0)]
    [InlineData(10, "-1", 9, -1)]
    [InlineData(10, "25", 35, 25)]
    [InlineData(10, " 7 ", 17, 7)]
    [InlineData(10, "x", 10, -1)]
    [InlineData(10, "2147483648", 10, -1)]
    [InlineData(10, "1.5", 10, -1)]
    [InlineData(10, "", 10, -1)]
    [InlineData(int.MaxValue - 1, "5", int.MaxValue, 5)]
    [InlineData(10, "-11", 0, -1)]
    [InlineData(0, "-2147483648", 0, -1)]
    [InlineData(-5, "-1", -5, -1)]
    public void Host_coins_change_the_balance_and_wait_to_be_shown(int balance, string coins, int expectedBalance, int expectedWaiting)
    {
        using var run = PlatformScene.Start();
        ScoreHandler.specialPoints = balance;

        PlatformToGame.instance.addCoins(coins);

        Assert.Equal(expectedBalance, ScoreHandler.specialPoints);
        Assert.Equal(expectedWaiting, PlatformToGame.instance.ShowCoinsRewardDialogWithCoins);
    }

    [Fact]
    public void Two_grants_add_up_but_only_the_later_waits_to_be_shown()
    {
        using var run = PlatformScene.Start();
        PlatformToGame.instance.addCoins("30");
        PlatformToGame.instance.addCoins("12");

        Assert.Equal(42, ScoreHandler.specialPoints);
        // The waiting amount is replaced, not summed: the balance is 30 + 12 = 42, but 12 is
        // shown.
        Assert.Equal(12, PlatformToGame.instance.ShowCoinsRewardDialogWithCoins);
    }

    [Fact]
    public void A_copy_in_a_newly_loaded_scene_removes_itself_and_the_first_keeps_its_state()
    {
        using var run = PlatformScene.Start();
        var first = PlatformToGame.instance;
        Action<bool> waiting = _ => { };
        first.videoRewardAction = waiting;
        first.addCoins("8");
        // The second scene creates the same platform objects again, which gives the surviving ones
        // a rival copy each.
        SceneManager.Register("again", PlatformObjects.Create);

        SceneManager.LoadScene("again");
        run.Frames(2);

        Assert.Same(first, PlatformToGame.instance);
        Assert.Same(waiting, first.videoRewardAction);
        Assert.Equal(8, first.ShowCoinsRewardDialogWithCoins);
        // The count runs over the engine's objects by name, so a copy that lost the instance field
        // but stayed alive would still be found.
        Assert.Single(run.engine.AllObjects(), o => o.name == PlatformToGame.ObjectName);
        Assert.Single(run.engine.AllObjects(), o => o.name == AppUtils.ObjectName);
    }

    [Fact]
    public void The_host_reaches_only_the_declared_callbacks()
    {
        using var run = PlatformScene.Start();
        run.engine.host.Send("addCoins", "50");
        // Destroy and OnDestroy are names that a component answers to but that are not host
        // callbacks. The host must not reach them by name, and each attempt has to leave a refusal
        // in the log.
        run.engine.host.Send("Destroy", "x");
        run.engine.host.Send("OnDestroy", "");
        run.Frames(1);

        Assert.Equal(50, ScoreHandler.specialPoints);
        Assert.True(PlatformToGame.instance);
        Assert.Contains(run.logLines, l => l.Contains("refused") && l.Contains("Destroy(x)"));
        Assert.Contains(run.logLines, l => l.Contains("refused") && l.Contains("OnDestroy"));
    }

    [Fact]
    public void CloseLog_switches_the_developer_log_off_for_the_rest_of_the_run()
    {
        using var run = PlatformScene.Start();
        run.engine.host.Send("CloseLog", "whatever");
        run.Frames(1);
        Debug.Log("after the host closed the log");

        Assert.DoesNotContain(run.logLines, l => l.Contains("after the host closed the log"));
    }
}
