using System.Numerics;
using Stairshot.Automation;
using Stairshot.Characters;
using Stairshot.Engine.Core;
using Stairshot.Progress;
using Stairshot.Screens;

namespace Stairshot.Tests.Screens;

/// <summary>The tutorial opened over a real round.</summary>
public sealed class TutorialRoundTests
{
    /// <summary>On the dim below the tutorial's panel, away from every button.</summary>
    private static readonly Vector2 DimBelowThePanel = new(360, 1200);

    [Fact]
    public void A_tap_on_the_open_tutorial_never_fires_the_gun_not_even_after_it_closes()
    {
        using var round = new RealRound();
        round.PlayUntilAiming();
        GUIManager.instance.inGameGUI!.OnTutorialButtonClick();

        new TapCommand(DimBelowThePanel).TryRun(round.context);
        round.run.Frames(5);
        GUIManager.instance.tutorialGUI!.OnCloseButtonClick();
        var statuses = new List<PlayerStatusHandler.Status>();
        round.FramesUntil(() => { statuses.Add(PlayerStatusHandler.instance!.status); return false; }, maxFrames: 120);

        Assert.All(statuses, status => Assert.Equal(PlayerStatusHandler.Status.aiming, status));
    }

    [Fact]
    public void Home_on_the_tutorial_starts_the_next_round_from_a_score_of_0()
    {
        using var round = new RealRound();
        round.PlayUntilAiming();
        ScoreHandler.instance.score = 40;
        GUIManager.instance.inGameGUI!.OnTutorialButtonClick();

        GUIManager.instance.tutorialGUI!.onHomeButtonClick();
        round.run.Frames(1);
        round.PlayUntilAiming();

        Assert.Equal(0, ScoreHandler.instance.score);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void The_tutorial_opens_by_itself_only_once_a_new_player_s_first_enemy_stands_ready(bool newPlayer, bool opens)
    {
        using var round = new RealRound(newPlayer: newPlayer);
        var tutorial = () => Component.SceneService<GUIManager>()?.tutorialGUI?.gameObject.activeSelf ?? false;
        Assert.False(round.FramesUntil(tutorial, maxFrames: 60 * 4), "the tutorial opened on the menu");

        round.PlayUntilAiming();
        round.run.Frames(2);

        Assert.Equal(opens, tutorial());
        Assert.Equal(opens ? 0f : 1f, Stairshot.Engine.Clocks.Time.timeScale);
    }
}
