using Stairshot.Automation;
using Stairshot.Engine.Storage;
using Stairshot.Flow;
using Stairshot.Scenes;
using Stairshot.World;

namespace Stairshot.Tests.FlowRound;

/// <summary>A high level played with body hits only: its boss climbs far past the first stairs built.</summary>
public sealed class LongLevelTests
{
    [Fact]
    public void A_level_120_boss_beaten_with_body_hits_completes_the_level_on_a_staircase_that_keeps_growing()
    {
        const int seed = 7;
        using var run = new GameRun(seed: seed);
        GameScenes.Register();
        run.engine.LoadFirstScene(GameScenes.Splash);
        PlayerPrefs.SetInt("CurrentLevel", 120);
        AutoplayBot.Attach(AutoplayPolicy.body, seed);
        var context = new ScriptContext { engine = run.engine, dataFolder = run.dataFolder };
        var highestStair = 0;

        for (var frame = 0; frame < 60 * 60 * 6 && ExpLevelManager.level == 120; frame++)
        {
            new ClickCommand("MainMenuGUI.OnPlayButtonClick").TryRun(context);
            run.Frames(1);
            if (StairsManager.instance is { } stairs) highestStair = Math.Max(highestStair, stairs.spawnedStairs.Count);
        }

        Assert.Equal(121, ExpLevelManager.level);
        Assert.True(highestStair > 30, $"the staircase stayed at {highestStair} stairs");
        Assert.DoesNotContain(run.logLines, line => line.Contains("past the"));
    }
}
