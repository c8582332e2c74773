/*
 * Plays a real round up to aiming, shows the boss panel and follows its title frame by frame,
 * since an entrance can overshoot its resting place.
 */
using Stairshot.Characters;
using Stairshot.Engine.UI;
using Stairshot.Progress;

namespace Stairshot.Tests.Scenes;

public sealed class BossPanelTests
{
    [Fact]
    public void The_boss_panel_s_entrance_never_reaches_over_the_score()
    {
        using var round = new RealRound();
        round.PlayUntilAiming();
        ScoreHandler.instance.score = 8888;
        var panel = BossManager.instance!.bossSignCanvas!;
        var score = MainSceneFixture.Find("Canvas/InGameGUI/ScoreText").GetComponent<Text>()!;
        var title = MainSceneFixture.Find("Canvas/InGameGUI/BossSign/BossTitle").GetComponent<Text>()!;

        panel.SetActive(true);
        var highest = float.MaxValue;
        for (var frame = 0; frame < 60; frame++)
        {
            round.run.Frames(1);
            // Canvas y grows downwards here, so the highest point is the smallest y, and it must
            // not pass the score's lower edge, yMax.
            highest = MathF.Min(highest, title.drawnBounds.y);
        }

        Assert.True(highest >= score.drawnBounds.yMax, $"the boss title reached up to {highest}, over the score ending at {score.drawnBounds.yMax}");
    }
}
