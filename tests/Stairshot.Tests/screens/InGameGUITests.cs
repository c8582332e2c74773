/*
 * Checks that the in-game screen refreshes its score and coin texts from ScoreHandler as a frame
 * runs, and that its two buttons open the pause and the tutorial through their click handlers.
 */
using Stairshot.Flow;
using Stairshot.Progress;
using static Stairshot.Tests.Screens.ScreensScene;

namespace Stairshot.Tests.Screens;

public class InGameGUITests
{
    [Theory]
    [InlineData(TarvelGameManager.GameState.game, "42")]
    [InlineData(TarvelGameManager.GameState.gameover, "")]
    [InlineData(TarvelGameManager.GameState.menu, "")]
    public void The_score_shows_only_while_a_round_is_played_and_the_coins_always(TarvelGameManager.GameState state, string scoreShown)
    {
        var scene = new ScreensScene(InGame);
        using var run = scene.Start();
        // The same score of 42 is set in each state, so an empty text can only come from the
        // state.
        scene.gameManager.gameState = state;
        ScoreHandler.instance.score = 42;
        ScoreHandler.specialPoints = 9;

        run.Frames(1);

        Assert.Equal(scoreShown, scene.inGame.scoreText!.text);
        Assert.Equal("9", scene.inGame.specialPointsText!.text);
    }

    [Fact]
    public void The_pause_button_pauses_and_the_tutorial_button_opens_the_tutorial()
    {
        var scene = new ScreensScene(InGame);
        using var run = scene.Start();

        scene.inGame.OnTutorialButtonClick();
        Assert.True(scene.tutorial.gameObject.activeSelf);
        scene.inGame.OnPauseButtonClick();

        Assert.True(scene.pause.gameObject.activeSelf);
        // The tutorial opened first and froze time, so the pause notes 0 as the speed to return
        // to, not 1.
        Assert.Equal(0f, scene.pause.timeScaleBeforePause);
        Assert.Equal(2, ScreensScene.ClicksSounding());
    }
}
