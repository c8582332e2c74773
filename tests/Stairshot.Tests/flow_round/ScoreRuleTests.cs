/*
 * Checks when ScoreHandler raises the best score and its event, and how ExpLevelManager reads a
 * stored level. Most score tests use SceneWithBest, which gathers the event's scores in a list,
 * then change the score and look at the list or the stored best. The event fires once until a
 * scene reload or a reset arms it again, while the best score goes on following the score.
 */
using Stairshot.Engine.Core;
using Stairshot.Engine.Storage;
using Stairshot.Progress;

namespace Stairshot.Tests.FlowRound;

public class ScoreRuleTests
{
    /// <summary>A scene with a score handler whose best-score events land in raised; a best of 0 stays unstored.</summary>
    private static GameRun SceneWithBest(int best, out List<int> raised)
    {
        var events = new List<int>();
        var run = FlowObjects.Start(() => FlowObjects.Add<ScoreHandler>().OnScoredHighscore += events.Add);
        if (best > 0) ScoreHandler.highScore = best;
        raised = events;
        return run;
    }

    [Theory]
    [InlineData(5, new[] { 2, 2, 2, 2 }, new[] { 5, 5, 6, 8 })]
    [InlineData(0, new[] { 1, 1, 3 }, new[] { 1, 2, 5 })]
    [InlineData(10, new[] { 4, 6 }, new[] { 10, 10 })]
    public void The_best_score_follows_the_score_upward_from_the_first_point_above_it(int best, int[] gains, int[] bestAfterEachGain)
    {
        using var run = SceneWithBest(best, out _);
        var seen = new List<int>();
        foreach (var gain in gains)
        {
            ScoreHandler.instance.score += gain;
            // With a best of 5, gains of 2 make the score 2, 4, 6 and 8: the best stays at 5
            // twice, then follows to 6 and 8.
            seen.Add(PlayerPrefs.GetInt(ScoreHandler.HighScoreKey, 0));
        }
        Assert.Equal(bestAfterEachGain, seen);
    }

    [Fact]
    public void Passing_the_best_score_raises_the_event_once_a_scene_with_the_first_score_above_it()
    {
        using var run = SceneWithBest(5, out var raised);
        // The score runs 3, 6, 9, 15 against a best of 5. The event carries 6, the first value
        // above it, and stays silent for 9 and 15.
        foreach (var gain in new[] { 3, 3, 3, 6 }) ScoreHandler.instance.score += gain;

        Assert.Equal([6], raised);
        Assert.True(ScoreHandler.instance.highscoreScoredInThisSession);
    }

    [Fact]
    public void Reaching_exactly_the_best_score_changes_nothing()
    {
        using var run = SceneWithBest(7, out var raised);

        ScoreHandler.instance.score += 4;
        // The score is now 7, level with the best and not above it, so the event must wait for the
        // extra point that makes 8.
        ScoreHandler.instance.score += 3;

        Assert.Empty(raised);
        Assert.False(ScoreHandler.instance.highscoreScoredInThisSession);
        Assert.Equal(7, ScoreHandler.highScore);

        ScoreHandler.instance.score += 1;
        Assert.Equal([8], raised);
    }

    [Fact]
    public void A_score_of_zero_on_a_fresh_install_stores_no_best_score()
    {
        using var run = SceneWithBest(0, out var raised);

        ScoreHandler.instance.reset();

        Assert.Empty(raised);
        Assert.False(PlayerPrefs.HasKey(ScoreHandler.HighScoreKey));
    }

    [Fact]
    public void After_a_scene_reload_the_event_can_fire_again()
    {
        var raised = new List<int>();
        // Subscribed inside the builder because a reload creates a new handler, which would not
        // have the first one's subscribers.
        using var run = FlowObjects.Start(() => FlowObjects.Add<ScoreHandler>().OnScoredHighscore += raised.Add);
        ScoreHandler.instance.score += 4;

        SceneManager.ReloadActiveScene();
        run.Frames(1);
        // The score of 4 survives the reload, so this point makes 5, which beats the best of 4 set
        // before it.
        ScoreHandler.instance.score += 1;

        Assert.Equal([4, 5], raised);
        Assert.Equal(5, ScoreHandler.highScore);
    }

    [Fact]
    public void Reset_clears_the_score_and_re_arms_the_event()
    {
        using var run = SceneWithBest(0, out var raised);
        ScoreHandler.instance.score = 3;

        ScoreHandler.instance.reset();
        Assert.Equal((0, false), (ScoreHandler.instance.score, ScoreHandler.newBestThisRound));
        // The earlier 3 is the best by now and the reset leaves it so; 4 passes it and raises the
        // event again.
        ScoreHandler.instance.score = 4;

        Assert.Equal([3, 4], raised);
    }

    [Theory]
    [InlineData(null, 1, false)]
    [InlineData(7, 7, false)]
    [InlineData(0, 1, true)]
    [InlineData(-5, 1, true)]
    public void The_level_starts_at_1_and_a_stored_level_below_it_is_logged_and_played_as_1(int? stored, int played, bool logged)
    {
        using var run = FlowObjects.Start(() => { });
        if (stored is { } value) PlayerPrefs.SetInt("CurrentLevel", value);

        // Read twice on purpose: a stored 0 or -5 gives level 1 both times, but may be logged only
        // once.
        Assert.Equal(played, ExpLevelManager.level);
        Assert.Equal(played, ExpLevelManager.level);
        Assert.Equal(logged ? 1 : 0, run.logLines.Count(l => l.Contains("is below 1")));
    }
}
