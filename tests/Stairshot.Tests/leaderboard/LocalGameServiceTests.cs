/*
 * Checks the local leaderboard service through its public calls: activate it, report scores, read
 * the boards back. Each test opens its own GameRun, whose data folder holds the service's file,
 * and a second service on the same folder plays the part of the next run. The other tests leave
 * out the folder or block the file, and the board in memory must still hold the score.
 */
using Stairshot.Screens;

namespace Stairshot.Tests.Leaderboard;

public class LocalGameServiceTests
{
    [Fact]
    public void Reported_scores_keep_the_best_ten_of_each_board_and_last_into_the_next_run()
    {
        using var run = new GameRun();
        var service = new LocalGameService(run.dataFolder);
        service.Activate();

        // Twelve scores go in, so the two lowest, 0 and 2, drop out, while 40 takes two places
        // because it was reported twice. The 2 comes last and misses the board, yet its report
        // still answers true.
        foreach (var score in new long[] { 40, 5, 120, 0, 77, 40, 3, 9, 61, 18, 250, 2 }) Assert.True(service.ReportScore("best", score));
        Assert.True(service.ReportScore("other", 11));
        var nextRun = new LocalGameService(run.dataFolder);
        nextRun.Activate();

        long[] bestTen = [250, 120, 77, 61, 40, 40, 18, 9, 5, 3];
        Assert.Equal(bestTen, service.BestScores("best").Select(entry => entry.score));
        Assert.Equal(bestTen, nextRun.BestScores("best").Select(entry => entry.score));
        Assert.Equal([new LeaderboardEntry(11, "2026-12-23", 1)], nextRun.BestScores("other"));
        Assert.Empty(nextRun.BestScores("never reported"));
    }

    [Fact]
    public void Without_a_data_folder_the_boards_last_for_the_run_and_nothing_is_written()
    {
        using var run = new GameRun();
        var service = new LocalGameService(null);
        service.Activate();

        Assert.True(service.ReportScore("best", 8));

        Assert.Equal([8], service.BestScores("best").Select(entry => entry.score));
        Assert.False(File.Exists(run.DataPath(LocalGameService.FileName)));
        Assert.Contains("leaderboard: no data folder; the boards last for this run only", run.logLines);
    }

    [Fact]
    public void A_report_that_cannot_be_saved_answers_no_but_counts_for_the_run()
    {
        using var run = new GameRun();
        var service = new LocalGameService(run.dataFolder);
        service.Activate();
        // A directory that bears the file's name, with a file inside it, makes the save fail.
        Directory.CreateDirectory(run.DataPath(LocalGameService.FileName));
        File.WriteAllText(Path.Combine(run.DataPath(LocalGameService.FileName), "kept.txt"), "kept");

        Assert.False(service.ReportScore("best", 8));

        Assert.Equal([8], service.BestScores("best").Select(entry => entry.score));
    }
}
