/*
 * Checks how GameEventsCollection turns events into score, coins, statistics and the end of a
 * round. EventsScene builds the round's spine, the collection and an inactive overlay, and passes
 * each build's number to the test, so a higher number shows that the scene was reloaded. A
 * completed level goes through the fade to a reload, while a death goes to the game manager's game
 * over.
 */
using Stairshot.Engine.Animations;
using Stairshot.Engine.Core;
using Stairshot.Flow;
using Stairshot.Platform;
using Stairshot.Progress;
using Stairshot.Screens;
using GameState = Stairshot.Flow.TarvelGameManager.GameState;

namespace Stairshot.Tests.FlowRound;

public class GameEventsTests
{
    private const float FadeClipLength = 0.5f;

    /// <summary>A scene with the round's spine and an inactive black overlay; counts how often the scene is built.</summary>
    private static GameRun EventsScene(Action<int> built)
    {
        // Kept outside the builder so that it survives a reload: 1 after the first build, 2 after
        // the next.
        var builds = 0;
        return FlowObjects.Start(() =>
        {
            built(++builds);
            FlowObjects.Spine();
            var events = FlowObjects.Add<GameEventsCollection>();
            var overlay = new GameObject("FadeToBlack");
            overlay.SetActive(false);
            var fade = overlay.AddComponent<Animation>();
            fade.playAutomatically = false;
            fade.AddClip(new AnimationClip("FadeIn", FadeClipLength));
            events.screenFadeToBlackAnimation = fade;
        });
    }

    [Fact]
    public void Score_and_coins_add_up_and_each_coin_gain_sends_its_statistic()
    {
        using var run = EventsScene(_ => { });
        ScoreHandler.specialPoints = 10;
        var events = GameEventsCollection.instance;

        events.IncreaseScore(3);
        events.IncreaseScore(6);
        events.GetCoin(1);
        events.GetCoin(5);

        Assert.Equal(9, ScoreHandler.instance.score);
        Assert.Equal(16, ScoreHandler.specialPoints);
        // The last field holds the single gain, 1 and then 5, not the running totals of 11 and 16.
        Assert.Equal(["tovek_coins_get|game||1", "tovek_coins_get|game||5"], HostCalls.Statistics(run));
    }

    [Fact]
    public void A_completed_level_fades_to_black_and_reloads_the_scene_after_the_fade()
    {
        var builds = 0;
        using var run = EventsScene(n => builds = n);
        var overlay = GameEventsCollection.instance.screenFadeToBlackAnimation!;

        GameEventsCollection.instance.GameFinished(false);
        Assert.True(MainMenuGUI.isFromOldLevel);
        Assert.True(overlay.gameObject.activeSelf);
        Assert.False(overlay.isPlaying);

        // The overlay is switched on at once, but its clip is given up to a second to begin.
        run.Seconds(1f);
        Assert.True(overlay.isPlaying);

        // The reload is due 0.75 seconds after the half-second clip, 2.25 seconds after the level
        // ended. This step stops 0.05 short of it, and the next 0.1 carries the run past it.
        run.Seconds(FadeClipLength + 0.75f - 0.05f);
        Assert.Equal(1, builds);

        run.Seconds(0.1f);
        Assert.Equal(2, builds);
        Assert.False(GameEngine.instance.roundFinished);
    }

    [Fact]
    public void A_round_finishes_once_a_scene_so_a_death_after_a_completed_level_is_ignored()
    {
        var builds = 0;
        using var run = EventsScene(n => builds = n);

        // Only the first report counts: the second must not cause another reload, and the death
        // must not reach the host as a round over.
        GameEventsCollection.instance.GameFinished(false);
        GameEventsCollection.instance.GameFinished(false);
        GameEventsCollection.instance.GameFinished(true);
        run.Seconds(1f + FadeClipLength + 0.75f + 0.1f);

        Assert.Equal(2, builds);
        Assert.DoesNotContain("onRoundOver()", HostCalls.Of(run));
    }

    [Fact]
    public void A_death_ends_the_round_through_the_game_over()
    {
        using var run = EventsScene(_ => { });

        GameEventsCollection.instance.GameFinished(true);

        Assert.Equal(GameState.gameover, TarvelGameManager.instance.gameState);
        Assert.Contains("onRoundOver()", HostCalls.Of(run));
        Assert.False(MainMenuGUI.isFromOldLevel);
    }

    [Fact]
    public void Without_an_overlay_the_level_still_reloads_and_the_log_says_why_there_is_no_fade()
    {
        var builds = 0;
        using var run = EventsScene(n => builds = n);
        GameEventsCollection.instance.screenFadeToBlackAnimation = null;

        GameEventsCollection.instance.GameFinished(false);
        // With no clip to wait for, the one second and the 0.75 seconds remain, so the reload is
        // due at 1.75.
        run.Seconds(1f + 0.75f + 0.1f);

        Assert.Equal(2, builds);
        Assert.True(FlowObjects.Logged(run, "no fade-to-black overlay"));
    }
}
