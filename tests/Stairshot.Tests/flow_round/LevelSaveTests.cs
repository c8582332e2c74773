/*
 * Lets the autoplay bot beat level 1 while SettingsWrites records the stored values at each write,
 * then compares the last state at level 1 with the first at level 2.
 */
using Stairshot.Automation;
using Stairshot.Combat;
using Stairshot.Engine.Storage;
using Stairshot.Flow;

namespace Stairshot.Tests.FlowRound;

/// <summary>A beaten level and the boss's coins reach the disk in one write.</summary>
public sealed class LevelSaveTests
{
    [Fact]
    public void The_raised_level_and_the_boss_coins_go_to_disk_in_one_write_so_a_kill_after_any_write_pays_the_level_once_or_not_at_all()
    {
        const int seed = 7;
        var writes = new SettingsWrites();
        using var round = new RealRound(seed, settingsWrites: writes);
        AutoplayBot.Attach(AutoplayPolicy.head, seed);

        Assert.True(round.FramesUntil(() => ExpLevelManager.level == 2, clicking: "MainMenuGUI.OnPlayButtonClick", maxFrames: 60 * 60 * 3), "level 1 was never beaten");
        PlayerPrefs.Save();

        var states = writes.From(0, ExpLevelManager.LevelKey, ScoreHandler.SpecialPointsKey);
        // A missing level counts as level 1. The two states must be neighbours, and the coins must
        // differ between them by exactly BossCoins, so no write can hold the new level without the
        // payment or the payment without the level.
        var lastAtLevel1 = states.FindLastIndex(state => state[ExpLevelManager.LevelKey] is null or "1");
        var firstAtLevel2 = states.FindIndex(state => state[ExpLevelManager.LevelKey] == "2");
        Assert.Equal(lastAtLevel1 + 1, firstAtLevel2);
        Assert.Equal(CharacterHitsManager.BossCoins, Coins(states[firstAtLevel2]) - Coins(states[lastAtLevel1]));
    }

    private static int Coins(Dictionary<string, string?> state) => int.Parse(state[ScoreHandler.SpecialPointsKey] ?? "0", System.Globalization.CultureInfo.InvariantCulture);
}
