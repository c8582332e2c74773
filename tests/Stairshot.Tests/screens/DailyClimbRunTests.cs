/*
 * Takes DailyClimbRun through the scenes that RealRound loads, started once with Begin in the main
 * scene and once as a replay while the splash still shows. Scene loads and the climb's own start
 * take several frames, so each test waits with FramesUntil before it reads the round's state.
 */
using Stairshot.Combat;
using Stairshot.Engine.Core;
using Stairshot.Flow;
using Stairshot.Progress;
using Stairshot.Screens;

namespace Stairshot.Tests.Screens;

/// <summary>A daily climb played in the game's own scenes.</summary>
public sealed class DailyClimbRunTests
{
    [Fact]
    public void Each_round_scene_of_a_climb_drops_no_coins_and_a_level_it_completes_offers_no_lottery()
    {
        using var round = new RealRound();
        Assert.True(round.FramesUntil(() => Component.SceneService<MainMenuGUI>() is not null), "the main scene never loaded");
        DailyClimbRun.current.Begin();
        ClimbUntilAiming(round);
        Assert.False(CharacterHitsManager.instance!.dropsCoins);

        // The count is read before the level is completed, so that a higher one proves a further
        // scene load.
        var loads = round.run.engine.sceneLoadCount;
        GameEngine.instance!.OnLevelCompleted();
        Assert.True(round.FramesUntil(() => round.run.engine.sceneLoadCount > loads), "the completed level never led to the next");
        ClimbUntilAiming(round);

        // Level 2 is one on which the menu otherwise offers the lottery, so the missing offer
        // below comes from the running climb.
        Assert.Equal(2, ExpLevelManager.level);
        Assert.True(DailyClimbRun.current.running);
        Assert.False(CharacterHitsManager.instance!.dropsCoins);
        Assert.DoesNotContain(HostRecord.Statistics(round.run), s => s[0] == Constant.TOVEK_LOTTERY_ENTER);
        Assert.False(Stairshot.Dialogs.DialogManager.instance.lotteryDialog!.gameObject.activeSelf);
    }

    [Fact]
    public void A_replayed_climb_that_begins_while_the_splash_shows_waits_for_its_round_s_scene()
    {
        using var round = new RealRound();
        Assert.True(DailyClimbRun.ReplayFrom(DailyClimb.RecordingStart + DailyClimb.DayText(DailyClimb.today), 0));

        ClimbUntilAiming(round);

        Assert.True(DailyClimbRun.current.running);
        Assert.False(CharacterHitsManager.instance!.dropsCoins);
    }

    /// <summary>The climb presses play by itself; the gun may fire once its first enemy stands ready.</summary>
    private static void ClimbUntilAiming(RealRound round)
        => Assert.True(round.FramesUntil(() => PlayerGun.instance is { isEnemyReady: true } gun && gun.isAiming()), "the climb's round never let the gun fire");
}
