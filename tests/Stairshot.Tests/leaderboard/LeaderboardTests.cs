/*
 * Checks the leaderboard client from sign-in to the screen, using a file with one board for each
 * of the two ids. Reported scores go through the client into the file and onto the screen. The
 * client outlives a scene reload while the screen is built anew, so the client has to find the
 * current screen each time it shows the board.
 */
using Stairshot.Engine.Core;
using Stairshot.Screens;
using LeaderboardClient = Stairshot.Screens.Leaderboard;

namespace Stairshot.Tests.Leaderboard;

public class LeaderboardTests
{
    /// <summary>
    /// The scores are deliberately out of order, and the second board's 999 would top the list if
    /// the wrong board were used.
    /// </summary>
    private const string TwoBoards = "{\"boards\": {\"" + BoardScene.GooglePlayId + "\": [12, 300, 45], \"" + BoardScene.GameCenterId + "\": [999]}}";

    [Fact]
    public void The_client_signs_in_and_shows_its_board_of_all_time_on_the_leaderboard_screen()
    {
        var scene = new BoardScene();
        using var run = scene.Start(TwoBoards);

        Assert.Same(scene.client, LeaderboardClient.instance);
        Assert.True(scene.client.isLogged);
        Assert.False(scene.screen.isShown);

        scene.client.showLeaderboard();

        Assert.True(scene.screen.isShown);
        Assert.Equal(["1 300", "2 45", "3 12"], scene.Listed());
    }

    [Fact]
    public void Reported_scores_go_to_the_board_in_use_and_to_the_file()
    {
        var scene = new BoardScene();
        using var run = scene.Start(TwoBoards);

        scene.client.reportScore(60);
        scene.client.showLeaderboard();

        Assert.Equal([300, 60, 45, 12], BoardScene.FileEntries(run, BoardScene.GooglePlayId).Select(entry => entry.score));
        // The other board must keep its content when the file is rewritten.
        Assert.Equal([999], BoardScene.FileEntries(run, BoardScene.GameCenterId).Select(entry => entry.score));
        Assert.Equal(["1 300", "2 60", "3 45", "4 12"], scene.Listed());
    }

    [Fact]
    public void After_a_reload_the_first_client_stays_alone_and_shows_on_the_new_scene_s_screen()
    {
        var scene = new BoardScene();
        using var run = scene.Start();
        var first = scene.client;
        first.reportScore(7);

        // The reload runs Build again, which creates a second client. Only the first may remain,
        // and it must still hold the 7 reported before the reload.
        SceneManager.ReloadActiveScene();
        run.Frames(2);

        Assert.Same(first, LeaderboardClient.instance);
        Assert.Single(run.engine.AllObjects(), o => o.GetComponent<LeaderboardClient>() is not null);
        Assert.Same(scene.screen, LeaderboardScreen.instance);
        first.showLeaderboard();
        Assert.True(scene.screen.isShown);
        Assert.Equal(["1 7"], scene.Listed());
    }
}
