using Stairshot.Automation;
using Stairshot.Characters;
using Stairshot.Combat;
using Stairshot.Engine.Core;
using Stairshot.Progress;
using Stairshot.Scenes;
using Status = Stairshot.Characters.PlayerStatusHandler.Status;

namespace Stairshot.Tests.Combat;

/// <summary>The real round with the starting gun (two bullets a volley), played by a bot that aims at the head.</summary>
public sealed class HeadshotRoundTests
{
    /// <summary>A seed whose bot lands three head kills in a row early in the first round.</summary>
    private const int Seed = 6;

    [Fact]
    public void Seen_frame_by_frame_a_head_kill_turn_goes_from_the_shot_straight_to_the_climb_and_back_to_aiming()
    {
        using var run = new GameRun(seed: Seed);
        GameScenes.Register();
        run.engine.LoadFirstScene(GameScenes.Splash);
        AutoplayBot.Attach(AutoplayPolicy.head, Seed);
        var context = new ScriptContext { engine = run.engine, dataFolder = run.dataFolder };
        var states = new List<PlayerStatusHandler.Status>();

        for (var frame = 0; frame < 60 * 60 && states.Count(state => state == PlayerStatusHandler.Status.aiming) < 2; frame++)
        {
            new ClickCommand("MainMenuGUI.OnPlayButtonClick").TryRun(context);
            run.Frames(1);
            if (Component.SceneService<PlayerStatusHandler>() is { } player && (states.Count == 0 || states[^1] != player.status)) states.Add(player.status);
        }

        // The player aims while the first enemy slides in; the bot fires in the frame the enemy stands ready, and the kill starts the climb in the frame it lands.
        Assert.Equal([PlayerStatusHandler.Status.standing, PlayerStatusHandler.Status.aiming, PlayerStatusHandler.Status.shooting, PlayerStatusHandler.Status.climbing, PlayerStatusHandler.Status.aiming], states);
    }

    [Fact]
    public void Three_head_kills_in_a_row_with_the_starting_gun_count_up_the_banner_and_each_climb_starts_at_the_kill()
    {
        const int seed = Seed;
        using var run = new GameRun(seed: seed);
        GameScenes.Register();
        run.engine.LoadFirstScene(GameScenes.Splash);
        AutoplayBot.Attach(AutoplayPolicy.head, seed);
        var context = new ScriptContext { engine = run.engine, dataFolder = run.dataFolder };
        var headTurns = new List<(string banner, Status status)>();
        var lastScore = 0;

        for (var frame = 0; frame < 60 * 60 && headTurns.Count < 3; frame++)
        {
            new ClickCommand("MainMenuGUI.OnPlayButtonClick").TryRun(context);
            run.Frames(1);
            if (Component.SceneService<ScoreHandler>() is not { } score || score.score == lastScore) continue;
            // At level 1 a head hit scores 2 and kills a normal enemy; a body hit scores 1 and breaks the streak.
            var headshot = score.score - lastScore == 2;
            lastScore = score.score;
            if (!headshot) headTurns.Clear();
            else headTurns.Add((HeadshotManager.instance.headshotText!.text, PlayerStatusHandler.instance.status));
        }

        Assert.Equal(["HEADSHOT", "HEADSHOT X2", "HEADSHOT X3"], headTurns.Select(turn => turn.banner));
        Assert.All(headTurns, turn => Assert.Contains(turn.status, new[] { Status.standing, Status.climbing }));
    }
}
