using Stairshot.Automation;
using Stairshot.Engine.Storage;
using Stairshot.Scenes;

namespace Stairshot.Tests.Soak;

/// <summary>
/// Half an hour of play by the mixed bot, with a hand on the menus: every round, level, lottery and
/// game over goes by, and the game neither throws nor piles up objects.
/// </summary>
public sealed class LongPlayTests
{
    private const float PlaySeconds = 30 * 60;

    /// <summary>What a player presses between turns, most urgent first.</summary>
    private static readonly string[] MenuButtons =
    [
        "RewardCoinsDialog.Close", "LotteryDialog.lotteryButtonClick", "OneMoreChanceGUI.OnGameOverButtonClick",
        "GameOverGUI.OnPlayButtonClick", "MainMenuGUI.OnPlayButtonClick",
    ];

    [Fact]
    public void Thirty_minutes_of_mixed_play_throw_nothing_and_keep_the_scene_bounded()
    {
        using var run = new GameRun(seed: 11);
        run.engine.rethrowExceptions = false;
        GameScenes.Register();
        run.engine.LoadFirstScene(GameScenes.Splash);
        AutoplayBot.Attach(AutoplayPolicy.mixed, 11);
        var context = new ScriptContext { engine = run.engine, dataFolder = run.dataFolder };
        var objectCounts = new List<int>();

        for (var second = 0; second < PlaySeconds; second++)
        {
            run.Seconds(1f);
            PressTheFirstMenuButtonShown(context);
            if (second % 60 == 0) objectCounts.Add(run.engine.AllObjects().Count());
        }

        Assert.DoesNotContain(run.logLines, line => line.StartsWith("exception", StringComparison.Ordinal));
        Assert.True(PlayerPrefs.GetInt("NUMBER_OF_GAMES") > 5, "the bot played too few rounds for the run to mean much");
        var early = objectCounts.Take(10).Max();
        var late = objectCounts.Skip(objectCounts.Count - 10).Max();
        Assert.True(late <= early * 1.5, $"live objects grew from {early} in the first ten minutes to {late} in the last ten");
    }

    private static void PressTheFirstMenuButtonShown(ScriptContext context)
    {
        foreach (var button in MenuButtons)
            if (new ClickCommand(button).TryRun(context)) return;
    }
}
