/*
 * Checks how LotteryConfigReader turns text into lottery entries: the built-in table, the
 * spellings accepted in a host answer, the ranges numbers are forced into, and the fallback to the
 * built-in table. Nearly all tests pass text straight to the reader, while the last goes through
 * FromHost with an answer planted by DialogScene.Start. Tests that look at log lines create a
 * GameRun first, because the lines are read from it.
 */
using Stairshot.Dialogs;

namespace Stairshot.Tests.Dialogs;

public class LotteryConfigReaderTests
{
    [Fact]
    public void The_built_in_configuration_offers_the_card_on_every_draw_once_latest_first_and_the_first_draw_surely()
    {
        var entries = LotteryConfigReader.ReadDefault().configurations;

        Assert.All(entries, entry => Assert.True(entry.isGiftCardOn && entry.cfg_tb_id == 0 && entry.rewardmin <= entry.rewardmax));
        Assert.Equal(entries.OrderByDescending(entry => entry.timestart), entries);
        // Both ends of an entry count, hence the plus one: 1 to 3 gives draws 1, 2 and 3.
        // Comparing the sorted draws with 1 to 1000 catches a gap as a missing number and an
        // overlap as a repeated one.
        var draws = entries.SelectMany(entry => Enumerable.Range(entry.timestart, entry.timeend - entry.timestart + 1)).Order();
        Assert.Equal(Enumerable.Range(1, 1000), draws);
        // Entries run latest first, so the last one belongs to draw 1.
        var first = entries[^1];
        Assert.Equal((1, 1.0, 1.9, 1.99), (first.timeend, first.probability, first.rewardmin, first.rewardmax));
    }

    [Fact]
    public void The_built_in_configuration_carries_its_envelope_and_spells_the_switch_key_without_underscore()
    {
        // Empty text selects the built-in table directly; a single space, tested further down, is
        // treated as a broken answer and logged.
        var data = LotteryConfigReader.Read("");

        Assert.Equal((true, "ok", 200, 9373, 11783, 13), (data.success, data.message, data.status, data.datas!.infos!.filter_id, data.datas.infos.abtest_id, data.configurations.Count));
        Assert.DoesNotContain("_switch", LotteryDefaults.Text);
        // Splitting on a text that occurs n times gives n + 1 parts, so one is taken off to get
        // one switch per entry.
        Assert.Equal(13, LotteryDefaults.Text.Split("\"switch\":\"1\"").Length - 1);
    }

    [Fact]
    public void A_host_answer_may_spell_the_switch_key_with_or_without_underscore_and_the_underscore_wins()
    {
        // The four entries cover the plain key, the underscore key, both in conflict, and neither.
        // They give on, on, off and off, so a missing switch means no gift card. The unknown
        // "extra" key is ignored, and numbers left out read as zero.
        var answer = DialogScene.Config(
            """{"cfg_id":5,"switch":"1","timestart":1,"timeend":3,"probability":0.5,"extra":[1,2]}""",
            """{"_switch":"1","timestart":4}""",
            """{"_switch":"0","switch":"1","timestart":5}""",
            """{"timestart":6}""");

        var entries = LotteryConfigReader.Read(answer).configurations;

        Assert.Equal([true, true, false, false], entries.Select(e => e.isGiftCardOn));
        Assert.Equal((5, 1, 3, 0.5), (entries[0].cfg_id, entries[0].timestart, entries[0].timeend, entries[0].probability));
        Assert.Equal((4, 0, 0.0), (entries[1].timestart, entries[1].timeend, entries[1].rewardmax));
    }

    /// <summary>
    /// Probability is held between 0 and 1 and rewards between 0 and 9.9, and a minimum above the
    /// maximum is lowered to it: 5 and 1 become 1 and 1, while 12 and 11 both end at 9.9.
    /// </summary>
    [Theory]
    [InlineData(0.5, 0.1, 0.2, 0.5, 0.1, 0.2)]
    [InlineData(-0.5, -1e6, -1e6, 0, 0, 0)]
    [InlineData(7, 2, 1e9, 1, 2, 9.9)]
    [InlineData(0.3, 5, 1, 0.3, 1, 1)]
    [InlineData(0.3, 12, 11, 0.3, 9.9, 9.9)]
    public void Remote_numbers_are_brought_into_their_sound_ranges_with_a_log_line(double probability, double min, double max, double expectedProbability, double expectedMin, double expectedMax)
    {
        using var run = new GameRun();
        var answer = DialogScene.Config(FormattableString.Invariant($$"""{"cfg_id":3,"timestart":1,"timeend":1,"probability":{{probability}},"rewardmin":{{min}},"rewardmax":{{max}}}"""));

        var entry = Assert.Single(LotteryConfigReader.Read(answer).configurations);

        Assert.Equal((expectedProbability, expectedMin, expectedMax), (entry.probability, entry.rewardmin, entry.rewardmax));
        // Only the first case passes through unchanged, and for it the log line must be absent.
        var changed = (probability, min, max) != (expectedProbability, expectedMin, expectedMax);
        Assert.Equal(changed, run.logLines.Any(l => l.StartsWith("lottery config: entry 3 has probability", StringComparison.Ordinal)));
    }

    /// <summary>
    /// Several of these are well-formed JSON with a wrong shape or type, such as 1.5 for a
    /// whole-number field. One such value rejects the whole answer, not just its entry.
    /// </summary>
    [Theory]
    [InlineData("not a document")]
    [InlineData("[1,2]")]
    [InlineData("null")]
    [InlineData("""{"status":"two hundred"}""")]
    [InlineData("""{"datas":{"infos":{"cfgs":[null]}}}""")]
    [InlineData("""{"datas":{"infos":{"cfgs":[{"timestart":1.5}]}}}""")]
    [InlineData(" ")]
    public void An_answer_that_is_no_configuration_is_logged_and_the_built_in_one_applies(string answer)
    {
        using var run = new GameRun();

        var data = LotteryConfigReader.Read(answer);

        Assert.Equal(13, data.configurations.Count);
        Assert.Contains(run.logLines, l => l.StartsWith("lottery config: the host's answer is not a lottery configuration", StringComparison.Ordinal));
    }

    [Fact]
    public void A_document_without_entries_is_read_as_having_none()
    {
        // A valid object without "datas" is accepted as it is, so the result is empty and the
        // thirteen built-in entries do not step in.
        Assert.Empty(LotteryConfigReader.Read("""{"success":true}""").configurations);
    }

    [Theory]
    [InlineData(null, 13)]
    [InlineData("""{"datas":{"infos":{"cfgs":[{"timestart":1,"timeend":9}]}}}""", 1)]
    public void The_configuration_comes_from_the_host_or_else_from_the_game(string? hostConfig, int entries)
    {
        using var run = DialogScene.Start(hostConfig);

        Assert.Equal(entries, LotteryConfigReader.FromHost().configurations.Count);
        // The host is asked exactly once in both cases, also when it has no file to answer from.
        Assert.Equal([["726"]], DialogScene.HostCalls(run, "getAbData"));
    }
}
