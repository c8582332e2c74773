using Stairshot.Engine.Clocks;
using Stairshot.Flow;
using static Stairshot.Tests.Screens.ScreensScene;

namespace Stairshot.Tests.Screens;

public class PauseGUITests
{
    /// <summary>
    /// The 0 row stands for a pause opened while time is already frozen: closing must leave it
    /// frozen.
    /// </summary>
    [Theory]
    [InlineData(1f)]
    [InlineData(0.5f)]
    [InlineData(0f)]
    public void The_pause_freezes_time_and_closing_it_restores_the_speed_it_found(float speed)
    {
        var scene = new ScreensScene(InGame);
        using var run = scene.Start();
        Time.timeScale = speed;

        scene.pause.Activate();
        run.Frames(1);
        Assert.Equal(0f, Time.deltaTime);
        Assert.True(scene.pause.gameObject.activeSelf);

        scene.pause.OnCloseButtonClick();
        Assert.Equal(speed, Time.timeScale);
        Assert.False(scene.pause.gameObject.activeSelf);
    }

    [Fact]
    public void Home_abandons_the_round_with_normal_speed_and_a_fresh_score_for_the_next_one()
    {
        var scene = new ScreensScene(InGame);
        using var run = scene.Start();
        Time.timeScale = 0.5f;
        scene.pause.Activate();

        scene.pause.onHomeButtonClick();
        run.Frames(1);

        Assert.Equal(1f, Time.timeScale);
        Assert.True(ScoreHandler.resetScore);
        // Start made the first build; the reload makes the second.
        Assert.Equal(2, scene.builds);
    }
}
