/*
 * The tests share one script, TwoDraws, and one set of options, so they differ only in the remote
 * configuration laid down before the start. PlayWithRemoteConfiguration writes that file or leaves
 * it out, runs the game and hands it to the test, which disposes it. Results then picks the
 * lottery results out of the host calls, one string array per draw.
 */
using System.Text.Json;
using Stairshot.Dialogs;
using Stairshot.Screens;

namespace Stairshot.Tests.E2e;

/// <summary>The lottery after level 1, played through the real executable with the host's configuration as it comes.</summary>
public sealed class LotteryRunTests
{
    /// <summary>Level 1 by headshots, the lottery's draw, its reward closed, a video for one more draw, and that draw.</summary>
    private const string TwoDraws = """
        at 4 click MainMenuGUI.OnPlayButtonClick
        at 14 click LotteryDialog.lotteryButtonClick
        at 21 click RewardCoinsDialog.Close
        at 21.5 click LotteryDialog.watchVideoAd
        at 22 click LotteryDialog.lotteryButtonClick
        at 29 dump end.json
        """;

    /// <summary>
    /// The script fires no shots, so the autoplay has to win level 1 before the lottery click at
    /// 14. The video outcome of true is what lets the video at 21.5 lead to a second draw.
    /// </summary>
    private static readonly string[] Options = ["--seed", "7", "--autoplay", "head", "--video-outcome", "true", "--exit-after", "30"];

    /// <summary>
    /// Index 0 of each array is the statistic's code, so the prize kind is at 1 and the card's
    /// value at 3.
    /// </summary>
    private static List<string[]> Results(GameProcess game)
        => game.HostCalls()
            .Where(c => c.GetProperty("method").GetString() == "uploadStatistic")
            .Select(c => c.GetProperty("args").EnumerateArray().Select(a => a.GetString()!).ToArray())
            .Where(a => a[0] == "tovek_lottery_result")
            .ToList();

    private static GameProcess PlayWithRemoteConfiguration(string? configuration)
    {
        var game = new GameProcess();
        if (configuration is not null)
        {
            // WriteAllText does not create folders, so the directory has to exist first.
            Directory.CreateDirectory(game.DataPath("remote-config"));
            File.WriteAllText(game.DataPath("remote-config/726.json"), configuration);
        }
        return game.RunHeadless(TwoDraws, Options);
    }

    [Fact]
    public void The_first_draw_gives_the_gift_card_and_the_video_draw_does_not_count_as_a_draw()
    {
        using var game = PlayWithRemoteConfiguration(null);

        Assert.Equal(0, game.exitCode);
        var results = Results(game);
        Assert.Equal(2, results.Count);
        Assert.Equal("card", results[0][1]);
        Assert.Equal("1", results[0][2]);
        var firstCard = float.Parse(results[0][3], System.Globalization.CultureInfo.InvariantCulture);
        Assert.InRange(firstCard, 1.9f, 1.98f);
        // Two results were reported, yet the stored count is 1: the draw paid for by the video is
        // left out of it.
        Assert.Equal(1, game.Setting("lottery_open_time")!.Value.GetInt32());
        Assert.Equal(0, game.Setting("lottery_finish")!.Value.GetInt32());
    }

    /// <summary>
    /// The rows are text that is not JSON, valid JSON whose cfgs is a string instead of a list, and
    /// a list with a single prize, which leaves the second draw nothing else to win.
    /// </summary>
    [Theory]
    [InlineData("{ this is not json", "not a lottery configuration")]
    [InlineData("""{"success":true,"datas":{"infos":{"cfgs":"nothing"}}}""", "not a lottery configuration")]
    [InlineData("""{"success":true,"datas":{"infos":{"cfgs":[{"_switch":"1","timestart":1,"timeend":2,"probability":1,"rewardmin":1,"rewardmax":1}]}}}""", "won again")]
    public void A_broken_or_one_sided_host_configuration_neither_crashes_nor_hangs_the_lottery(string configuration, string logged)
    {
        using var game = PlayWithRemoteConfiguration(configuration);

        Assert.Equal(0, game.exitCode);
        Assert.DoesNotContain("exception", game.developerLog);
        Assert.Contains(logged, game.developerLog);
        Assert.Equal(2, Results(game).Count);
        // The dump is the script's last line, at 29, so its file shows that the run got through
        // both draws without hanging.
        Assert.True(File.Exists(game.DataPath("end.json")));
    }
}
