/*
 * The script only clicks through the screens and takes dumps while the bot does the shooting:
 * "head" for a run that wins, "miss" for one that loses. The tests then check that the host calls,
 * the stored settings and the dumps tell the same story. Method, Args and Statistics reduce the
 * host calls to plain strings, and Shown and TextOf read a dump by object path. The dump times fit
 * seed 7, so another seed can put a different screen in front of them.
 */
using System.Globalization;
using System.Text.Json;
using Stairshot.Dialogs;
using Stairshot.Screens;

namespace Stairshot.Tests.E2e;

/// <summary>Whole rounds played by the autoplay bot in the real executable, read back from host.jsonl, settings and dumps.</summary>
public sealed class RoundRunTests
{
    private static string[] Args(JsonElement call) => call.GetProperty("args").EnumerateArray().Select(a => a.GetString()!).ToArray();

    private static string Method(JsonElement call) => call.GetProperty("method").GetString()!;

    /// <summary>
    /// The code itself is cut off by [1..], so a call with "tovek_game_click", "normal", "1", ""
    /// comes back as ["normal", "1", ""].
    /// </summary>
    private static List<string[]> Statistics(List<JsonElement> calls, string code)
        => calls.Where(c => Method(c) == "uploadStatistic" && Args(c)[0] == code).Select(c => Args(c)[1..]).ToList();

    private static bool Shown(JsonElement dump, string path)
        => dump.GetProperty("objects").EnumerateArray().Any(o => o.GetProperty("path").GetString() == path && o.GetProperty("activeInHierarchy").GetBoolean());

    /// <summary>
    /// An absent path gives null, while an object that is there but has no text property throws.
    /// </summary>
    private static string? TextOf(JsonElement dump, string path)
        => dump.GetProperty("objects").EnumerateArray().Where(o => o.GetProperty("path").GetString() == path).Select(o => o.GetProperty("text").GetString()).FirstOrDefault();

    [Fact]
    public void Headshots_carry_the_player_through_level_1_the_lottery_and_on_into_level_2()
    {
        using var game = new GameProcess().RunHeadless("""
            at 4 click MainMenuGUI.OnPlayButtonClick
            at 14 click LotteryDialog.lotteryButtonClick
            at 21 click RewardCoinsDialog.Close
            at 21.5 click LotteryDialog.lotteryButtonClick
            at 22 click MainMenuGUI.OnPlayButtonClick
            at 179 dump end.json
            """, "--seed", "7", "--autoplay", "head", "--exit-after", "180");

        Assert.Equal(0, game.exitCode);
        var calls = game.HostCalls();
        Assert.Contains(calls, c => Method(c) == "onRoundStart");
        var rounds = Statistics(calls, "tovek_game_click");
        Assert.Equal(["normal", "1", ""], rounds[0]);
        Assert.Equal(["normal", "2", ""], rounds[1]);
        Assert.Equal(["normal", "1", ""], Statistics(calls, "tovek_game_success")[0]);
        Assert.Equal(["", "1", ""], Statistics(calls, "tovek_lottery_enter")[0]);
        var coins = Statistics(calls, "tovek_coins_get");
        Assert.All(coins, c => Assert.Equal(["game", "", "1"], c));
        Assert.True(game.Setting("CurrentLevel")!.Value.GetInt32() >= 2);
        // Each coin statistic reports an amount of 1, as checked above, so the number of calls
        // must equal the stored coins: 30 calls would mean 30 SPECIALPOINTS.
        Assert.Equal(coins.Count, game.Setting("SPECIALPOINTS")!.Value.GetInt32());
        Assert.Equal(rounds.Count, game.Setting("NUMBER_OF_GAMES")!.Value.GetInt32());
        // A round is counted in three places, the click statistic, NUMBER_OF_GAMES and
        // onRoundStart, and all three must agree.
        Assert.Equal(calls.Count(c => Method(c) == "onRoundStart"), rounds.Count);
        var best = game.Setting("HIGHSCORE")!.Value.GetInt32();
        Assert.True(best > 0);
        // Level 2 is won before the end: the main menu it returns to shows the best score.
        Assert.Equal(MainMenuGUI.BestScorePrefix + best.ToString(CultureInfo.InvariantCulture), TextOf(game.Dump("end.json"), "Canvas/MainMenuGUI/BestText"));
        var card = game.Setting("lottery_gift_card_value")!.Value.GetSingle();
        Assert.InRange(card, 1.9f, 1.98f);
    }

    [Fact]
    public void Missing_twice_offers_one_more_chance_and_giving_up_ends_the_round_in_the_host_s_order()
    {
        // At 12 and at 13 the dump is listed before the click of the same moment, so that it
        // catches the screen which the click leaves.
        using var game = new GameProcess().RunHeadless("""
            at 4 click MainMenuGUI.OnPlayButtonClick
            at 12 dump chance.json
            at 12 click OneMoreChanceGUI.OnGameOverButtonClick
            at 13 dump over.json
            at 13 click GameOverGUI.OnPlayButtonClick
            at 17 click MainMenuGUI.OnPlayButtonClick
            at 18 dump again.json
            """, "--seed", "7", "--autoplay", "miss", "--exit-after", "19");

        Assert.Equal(0, game.exitCode);
        Assert.True(Shown(game.Dump("chance.json"), "Canvas/OneMoreChanceGUI"));
        Assert.True(Shown(game.Dump("over.json"), "Canvas/GameOverGUI"));
        var calls = game.HostCalls();
        var roundOver = calls.FindIndex(c => Method(c) == "onRoundOver");
        // FindIndex gives -1 when there was no such call; checked here, before the index is used
        // to reach the next two calls.
        Assert.True(roundOver >= 0);
        Assert.Equal("showRoundOverInterstitialAd", Method(calls[roundOver + 1]));
        // The ad and the failure statistic must be the first and second call after onRoundOver, so
        // any new host call between them breaks this test.
        Assert.Equal(["tovek_game_failure", "normal", "1", "1"], Args(calls[roundOver + 2]));
        Assert.Equal(2, Statistics(calls, "tovek_game_click").Count);
        // The second round has to begin with the score back at 0.
        Assert.Equal("0", TextOf(game.Dump("again.json"), "Canvas/InGameGUI/ScoreText"));
    }
}
