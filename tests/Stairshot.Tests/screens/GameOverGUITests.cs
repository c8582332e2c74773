/*
 * Checks the texts, the best-score caption and the buttons of the game over screen. Each test
 * starts a ScreensScene with that screen shown, sets the shared values of ScoreHandler or calls a
 * click handler, and reads the result, after a frame where the screen must first refresh. The
 * builds count of the scene tells whether a reload took place.
 */
using Stairshot.Progress;
using static Stairshot.Tests.Screens.ScreensScene;

namespace Stairshot.Tests.Screens;

public class GameOverGUITests
{
    [Fact]
    public void The_screen_shows_the_score_the_best_score_and_the_coins()
    {
        var scene = new ScreensScene(GameOver);
        using var run = scene.Start();
        ScoreHandler.highScore = 300;
        ScoreHandler.instance.score = 57;
        ScoreHandler.specialPoints = 1205;

        run.Frames(1);

        Assert.Equal("57", scene.gameOver.scoreText!.text);
        Assert.Equal("300", scene.gameOver.highScoreText!.text);
        Assert.Equal("1205", scene.gameOver.diamondText!.text);
    }

    /// <summary>
    /// A 0 stands for a reset, which begins a new round. Against a best of 10, a score of 12 passes
    /// while 8 and 10 do not. In the last row 12 becomes the best to beat, so the 5 after the reset
    /// is no record.
    /// </summary>
    [Theory]
    [InlineData(new[] { 12 }, "NEW BEST!")]
    [InlineData(new[] { 8 }, "BEST")]
    [InlineData(new[] { 10 }, "BEST")]
    [InlineData(new[] { 12, 0, 5 }, "BEST")]
    public void The_best_caption_announces_a_round_whose_score_passed_the_best_that_stood_when_it_began(int[] scoresWithResetsBetween, string caption)
    {
        var scene = new ScreensScene(GameOver);
        using var run = scene.Start();
        ScoreHandler.highScore = 10;
        // The best score must be set before this reset, because the caption compares with the best
        // that stood when the round began.
        ScoreHandler.instance.reset();

        foreach (var score in scoresWithResetsBetween)
            if (score == 0) ScoreHandler.instance.reset();
            else ScoreHandler.instance.score = score;
        run.Frames(1);

        Assert.Equal(caption, scene.gameOver.bestCaption!.text);
    }

    [Fact]
    public void Play_again_reloads_the_scene_with_a_fresh_score_for_the_next_round()
    {
        var scene = new ScreensScene(GameOver);
        using var run = scene.Start();

        scene.gameOver.OnPlayButtonClick();
        // Still one build: the click only requests the reload, and the next frame performs it.
        Assert.Equal(1, scene.builds);
        run.Frames(1);

        Assert.Equal(2, scene.builds);
        Assert.True(ScoreHandler.resetScore);
    }

    [Theory]
    [InlineData(nameof(Stairshot.Screens.GameOverGUI.OnBallShopClick), false)]
    [InlineData(nameof(Stairshot.Screens.GameOverGUI.OnShareButtonClick), true)]
    [InlineData(nameof(Stairshot.Screens.GameOverGUI.OnLeaderboardButtonClick), true)]
    public void The_other_buttons_click_and_only_the_close_button_hides_the_screen(string handler, bool stillShown)
    {
        var scene = new ScreensScene(GameOver);
        using var run = scene.Start();

        // The handler is called by name, so it must stay public and without parameters for
        // GetMethod and Invoke to work.
        typeof(Stairshot.Screens.GameOverGUI).GetMethod(handler)!.Invoke(scene.gameOver, null);

        // Of the three handlers, OnBallShopClick is the one that hides the screen.
        Assert.Equal(stillShown, scene.gameOver.gameObject.activeSelf);
        Assert.Equal(1, ScreensScene.ClicksSounding());
        Assert.Equal(1, scene.builds);
    }
}
