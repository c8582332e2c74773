/*
 * Follows a score from the end of a round to the leaderboard. EndRound sets the level and the
 * score and then shows the game-over screen, whose activation reports the score; the tests read
 * the result from the listed rows and the leaderboard file. The back key is tested through the
 * gui's listener, which closes the leaderboard before it acts on the game-over screen.
 */
using Stairshot.Flow;
using Stairshot.Progress;
using Stairshot.Screens;
using Stairshot.Tests.Screens;

namespace Stairshot.Tests.Leaderboard;

public class GameOverLeaderboardTests
{
    /// <summary>Ends a round with this score on this level: the game-over screen shows.</summary>
    private static void EndRound(BoardScene scene, int score, int level)
    {
        // The screen is hidden first so that showing it below is a real activation. Level, score
        // and game state must be set before that, since the report reads them then.
        scene.screens.gameOver.gameObject.SetActive(false);
        ExpLevelManager.level = level;
        ScoreHandler.instance.score = score;
        scene.screens.gameManager.gameState = TarvelGameManager.GameState.gameover;
        scene.screens.gameOver.gameObject.SetActive(true);
    }

    [Fact]
    public void The_game_over_screen_reports_the_round_s_score_once_with_its_day_and_level_and_the_button_shows_the_board()
    {
        var scene = new BoardScene();
        using var run = scene.Start("{\"boards\": {\"" + BoardScene.GooglePlayId + "\": [80]}}");

        EndRound(scene, 35, 4);
        // Hiding and showing the screen again within the same round must not add a second 35 to
        // the board.
        scene.screens.gameOver.gameObject.SetActive(false);
        scene.screens.gameOver.gameObject.SetActive(true);
        scene.screens.gameOver.OnLeaderboardButtonClick();

        Assert.True(scene.screen.isShown);
        Assert.Equal(["1 80", "2 35"], scene.Listed());
        // The 80 came from a plain number in the file and stays without day and level, while the
        // new entry carries both.
        Assert.Equal([new LeaderboardEntry(80), new LeaderboardEntry(35, "2026-12-23", 4)], BoardScene.FileEntries(run, BoardScene.GooglePlayId));
        Assert.Equal(1, ScreensScene.ClicksSounding());
    }

    [Fact]
    public void The_next_round_s_game_over_screen_reports_its_own_score()
    {
        var scene = new BoardScene();
        using var run = scene.Start();
        EndRound(scene, 35, 2);

        scene.screens.gameOver.OnPlayButtonClick();
        ScoreHandler.instance.reset();
        run.Frames(2);
        EndRound(scene, 12, 3);
        scene.screens.gameOver.OnLeaderboardButtonClick();

        Assert.Equal(["1 35", "2 12"], scene.Listed());
    }

    [Fact]
    public void The_back_key_closes_the_leaderboard_first_and_then_plays_again()
    {
        var scene = new BoardScene();
        using var run = scene.Start();
        scene.screens.gameOver.OnLeaderboardButtonClick();

        // True means the press was handled. The first press only closes the board, so resetScore
        // stays false until the second one.
        Assert.True(scene.screens.gui.backClickLisnter());
        Assert.False(scene.screen.isShown);
        Assert.True(scene.screens.gameOver.gameObject.activeSelf);
        Assert.False(ScoreHandler.resetScore);

        Assert.True(scene.screens.gui.backClickLisnter());
        Assert.True(ScoreHandler.resetScore);
    }
}
