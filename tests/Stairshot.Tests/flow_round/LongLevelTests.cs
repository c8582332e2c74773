/*
 * Has the autoplay bot play level 120 until the level number changes, and watches the staircase
 * meanwhile. StartLevel120 prepares the run and the bot, PlayLevel presses play and steps the
 * frames, and each test hands it a callback that samples the scene after every frame. One test
 * follows the number of stairs, the other the colours around the player as a turn begins.
 */
using Stairshot.Automation;
using Stairshot.Characters;
using Stairshot.Combat;
using Stairshot.Engine.Core;
using Stairshot.Engine.Storage;
using Stairshot.Progress;
using Stairshot.Scenes;
using Stairshot.World;

namespace Stairshot.Tests.FlowRound;

/// <summary>A high level played with body hits only: its boss climbs far past the first stairs built.</summary>
public sealed class LongLevelTests
{
    [Fact]
    public void A_level_120_boss_beaten_with_body_hits_completes_the_level_on_a_staircase_that_keeps_growing()
    {
        using var run = StartLevel120();
        var highestStair = 0;

        PlayLevel(run, () =>
        {
            // Frames in which no stairs manager is found are skipped, and the highest count seen
            // is kept for the end.
            if (Component.SceneService<StairsManager>() is { } stairs) highestStair = Math.Max(highestStair, stairs.spawnedStairs.Count);
        });

        Assert.Equal(121, ExpLevelManager.level);
        Assert.True(highestStair > 30, $"the staircase stayed at {highestStair} stairs");
        Assert.DoesNotContain(run.logLines, line => line.Contains("past the"));
    }

    [Fact]
    public void Through_a_level_120_boss_fight_the_stairs_around_the_player_keep_the_figures_readable()
    {
        using var run = StartLevel120();
        var unreadable = new List<string>();
        var turns = 0;
        var wasAiming = false;

        PlayLevel(run, () =>
        {
            // A turn counts on the frame where aiming begins, so a long aim is one turn and is
            // sampled once.
            var aiming = PlayerGun.instance is { isEnemyReady: true } gun && gun.isAiming();
            // The first duel stands on the staircase as the level built it; the climbs are what brighten it.
            if (aiming && !wasAiming && ++turns > 1) unreadable.AddRange(UnreadableAroundThePlayer());
            wasAiming = aiming;
        });

        Assert.Equal(121, ExpLevelManager.level);
        Assert.True(turns > 25, $"the fight lasted only {turns} turns");
        Assert.True(unreadable.Count == 0, string.Join("\n", unreadable));
    }

    /// <summary>The stair the player stands on and the one above it, against the player and every boss.</summary>
    private static IEnumerable<string> UnreadableAroundThePlayer()
    {
        var stairs = StairsManager.instance.spawnedStairs;
        // One less than currentStair is the list index: a value of 1 gives index 0, with index 1
        // above it.
        var standing = Character.player!.movement!.currentStair - 1;
        foreach (var index in new[] { standing, standing + 1 })
        {
            if (index < 0 || index >= stairs.Count) continue;
            var shown = stairs[index].spriteRend!.color;
            foreach (var figure in FigureLooks.Bosses.Prepend(FigureLooks.Player))
                if (!FigureReadability.Reads(figure, shown))
                    yield return $"stair {index} ({shown}) hides {figure.name} with the player on stair {standing}";
        }
    }

    private static GameRun StartLevel120()
    {
        const int seed = 7;
        var run = new GameRun(seed: seed);
        GameScenes.Register();
        run.engine.LoadFirstScene(GameScenes.Splash);
        // Stored before PlayLevel runs its first frame, as its loop continues only while the level
        // is 120.
        PlayerPrefs.SetInt("CurrentLevel", 120);
        AutoplayBot.Attach(AutoplayPolicy.body, seed);
        return run;
    }

    private static void PlayLevel(GameRun run, Action everyFrame)
    {
        var context = new ScriptContext { engine = run.engine, dataFolder = run.dataFolder };
        // The cap of 21,600 frames stops a fight that never ends; the level is then still 120 and
        // the caller's assertion fails.
        for (var frame = 0; frame < 60 * 60 * 6 && ExpLevelManager.level == 120; frame++)
        {
            new ClickCommand("MainMenuGUI.OnPlayButtonClick").TryRun(context);
            run.Frames(1);
            everyFrame();
        }
    }
}
