using Stairshot.Progress;
using Stairshot.Tests.Screens;

namespace Stairshot.Tests.Leaderboard;

public class GameOverLeaderboardTests
{
    [Fact]
    public void The_leaderboard_button_reports_the_round_s_score_once_and_shows_the_board()
    {
        var scene = new BoardScene();
        using var run = scene.Start("{\"boards\": {\"" + BoardScene.GooglePlayId + "\": [80]}}");
        ScoreHandler.instance!.score = 35;

        scene.screens.gameOver.OnLeaderboardButtonClick();
        scene.screen.Close();
        scene.screens.gameOver.OnLeaderboardButtonClick();

        Assert.True(scene.screen.isShown);
        Assert.Equal(["1 80", "2 35"], scene.Listed());
        Assert.Equal([80, 35], BoardScene.FileScores(run, BoardScene.GooglePlayId));
        Assert.Equal(3, run.logLines.Count(l => l == "Menu-button sound skipped: the scene has no SoundsManager"));
    }

    [Fact]
    public void The_next_round_s_game_over_screen_reports_its_own_score()
    {
        var scene = new BoardScene();
        using var run = scene.Start();
        ScoreHandler.instance!.score = 35;
        scene.screens.gameOver.OnLeaderboardButtonClick();

        scene.screens.gameOver.OnPlayButtonClick();
        run.Frames(2);
        ScoreHandler.instance!.score = 12;
        scene.screens.gameOver.OnLeaderboardButtonClick();

        Assert.Equal(["1 35", "2 12"], scene.Listed());
    }

    [Fact]
    public void Without_a_leaderboard_the_button_only_clicks_and_says_so()
    {
        var scene = new ScreensScene(ScreensScene.GameOver);
        using var run = scene.Start();

        scene.gameOver.OnLeaderboardButtonClick();

        Assert.Contains("GameOverGUI: the scene has no Leaderboard", run.logLines);
        Assert.True(scene.gameOver.gameObject.activeSelf);
    }

    [Fact]
    public void The_back_key_closes_the_leaderboard_first_and_then_plays_again()
    {
        var scene = new BoardScene();
        using var run = scene.Start();
        scene.screens.gameOver.OnLeaderboardButtonClick();

        Assert.True(scene.screens.gui.backClickLisnter());
        Assert.False(scene.screen.isShown);
        Assert.True(scene.screens.gameOver.gameObject.activeSelf);
        Assert.False(ScoreHandler.resetScore);

        Assert.True(scene.screens.gui.backClickLisnter());
        Assert.True(ScoreHandler.resetScore);
    }
}
