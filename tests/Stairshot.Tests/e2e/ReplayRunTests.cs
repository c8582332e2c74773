/*
 * A run is recorded in one data folder and replayed in another, and the two are compared through
 * their stored settings and host calls. Values and Calls turn these into text, so equality covers
 * the order as well as the content. Recordings are made with RunHeadless and a script, while
 * replays go through Run with explicit arguments, because their input comes from the .rec file.
 * The last test gives Run files that break the format and expects exit code 2 with nothing stored.
 */
using System.Text.Json;

namespace Stairshot.Tests.E2e;

/// <summary>Runs recorded with --record and played again with --replay in a fresh data folder.</summary>
public sealed class ReplayRunTests
{
    /// <summary>
    /// ToString on a JSON object returns its raw text, so a different key order or number format
    /// also counts as a difference.
    /// </summary>
    private static string Values(GameProcess game) => JsonDocument.Parse(File.ReadAllText(game.DataPath("settings.json"))).RootElement.GetProperty("values").ToString();

    /// <summary>
    /// The method name and the raw argument array are joined without a gap, as in
    /// uploadStatistic["tovek_lottery_enter",...], the form the prefix check below relies on.
    /// </summary>
    private static List<string> Calls(GameProcess game)
        => game.HostCalls().Select(c => c.GetProperty("method").GetString() + c.GetProperty("args").ToString()).ToList();

    [Fact]
    public void A_recorded_play_of_taps_back_keys_a_lottery_and_a_host_call_replays_to_the_same_settings_and_host_calls()
    {
        using var recorded = new GameProcess().RunHeadless("""
            at 4 click MainMenuGUI.OnPlayButtonClick
            at 14 click LotteryDialog.lotteryButtonClick
            at 21 click RewardCoinsDialog.Close
            at 21.5 back
            at 22 click MainMenuGUI.OnPlayButtonClick
            at 30 key Escape
            at 31 pad B
            at 32 host addCoins 50
            at 40 quit
            """, "--seed", "7", "--autoplay", "head", "--record", "play.rec");
        Assert.Equal(0, recorded.exitCode);

        using var replay = new GameProcess();
        // No seed, autoplay or script is passed, so equal results have to come out of play.rec
        // alone.
        replay.Run("--headless", "--data-dir", replay.dataFolder, "--replay", recorded.DataPath("play.rec"));

        Assert.Equal(0, replay.exitCode);
        // These two checks come before the comparison because two runs that both did nothing would
        // be equal as well.
        Assert.Contains("lottery", Values(recorded));
        Assert.Contains(Calls(recorded), c => c.StartsWith("uploadStatistic[\"tovek_lottery_enter\"", StringComparison.Ordinal));
        Assert.Equal(Values(recorded), Values(replay));
        Assert.Equal(Calls(recorded), Calls(replay));
    }

    [Fact]
    public void A_replay_starts_from_the_settings_the_recording_began_with()
    {
        using var recorded = new GameProcess();
        File.WriteAllText(recorded.DataPath("settings.json"), """{"version":1,"values":{"SPECIALPOINTS":{"type":"int","value":340}}}""");
        recorded.RunHeadless("at 3 quit", "--record", "play.rec");
        using var replay = new GameProcess();
        // The replay folder starts with 5 where the recording began with 340. Reading 340 at the
        // end shows that the recorded settings took the place of the folder's own.
        File.WriteAllText(replay.DataPath("settings.json"), """{"version":1,"values":{"SPECIALPOINTS":{"type":"int","value":5}}}""");

        replay.Run("--headless", "--data-dir", replay.dataFolder, "--replay", recorded.DataPath("play.rec"));

        Assert.Equal(0, replay.exitCode);
        Assert.Equal(340, replay.Setting("SPECIALPOINTS")!.Value.GetInt32());
    }

    /// <summary>
    /// After the empty and the non-JSON file, the rows cover: an unknown recording number, a step
    /// lacking members, a repeated key in the header, a huge end, steps going from 9 back to 3, a
    /// step given as text, an end of 2 before step 4, a seed given as text, a repeated key in a
    /// step, and a step after the end.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("not json")]
    [InlineData("""{"recording":99,"seed":1,"start":"2026-01-01T00:00:00.000","settings":null}""")]
    [InlineData("""{"recording":1,"seed":1,"start":"2026-01-01T00:00:00.000","settings":null}\n{"step":4,"pointer":[1,2],"keys":["Tab"]}""")]
    [InlineData("""{"recording":1,"recording":1}""")]
    [InlineData("""{"recording":1,"seed":1,"start":"2026-01-01T00:00:00.000","settings":null}\n{"end":1000000000}""")]
    [InlineData("""{"recording":1,"seed":1,"start":"2026-01-01T00:00:00.000","settings":null}\n{"step":9,"pointer":null,"held":false,"pressed":false,"released":false,"keys":[],"pads":[],"anyKey":false,"focused":true}\n{"step":3,"pointer":null,"held":false,"pressed":false,"released":false,"keys":[],"pads":[],"anyKey":false,"focused":true}\n{"end":12}""")]
    [InlineData("""{"recording":1,"seed":1,"start":"2026-01-01T00:00:00.000","settings":null}\n{"step":"4","pointer":null,"held":false,"pressed":false,"released":false,"keys":[],"pads":[],"anyKey":false,"focused":true}\n{"end":12}""")]
    [InlineData("""{"recording":1,"seed":1,"start":"2026-01-01T00:00:00.000","settings":null}\n{"step":4,"pointer":null,"held":false,"pressed":false,"released":false,"keys":[],"pads":[],"anyKey":false,"focused":true}\n{"end":2}""")]
    [InlineData("""{"recording":1,"seed":"one","start":"2026-01-01T00:00:00.000","settings":null}""")]
    [InlineData("""{"recording":1,"seed":1,"start":"2026-01-01T00:00:00.000","settings":null}\n{"step":4,"step":5,"pointer":null,"held":false,"pressed":false,"released":false,"keys":[],"pads":[],"anyKey":false,"focused":true}""")]
    [InlineData("""{"recording":1,"seed":1,"start":"2026-01-01T00:00:00.000","settings":null}\n{"end":5}\n{"step":6,"pointer":null,"held":false,"pressed":false,"released":false,"keys":[],"pads":[],"anyKey":false,"focused":true}""")]
    public void A_file_that_is_no_recording_is_refused_in_one_line(string content)
    {
        using var game = new GameProcess();
        // Raw string literals keep \n as a backslash and a letter, so it is turned into a real
        // line break here to separate the header from the steps.
        File.WriteAllText(game.DataPath("bad.rec"), content.Replace("\\n", "\n"));

        game.Run("--headless", "--data-dir", game.dataFolder, "--replay", game.DataPath("bad.rec"));

        Assert.Equal(2, game.exitCode);
        Assert.StartsWith("error: replay: ", game.standardError);
        // Trim takes off the closing line break, which would otherwise count as a second, empty
        // line.
        Assert.Single(game.standardError.Trim().Split('\n'));
        Assert.False(File.Exists(game.DataPath("settings.json")));
    }
}
