/*
 * Checks how leaderboard boards are written to and read from their JSON file, including damaged
 * content and failed writes. Each test opens a run for its data folder and log, calls
 * LeaderboardFile directly, and compares the boards, the files left behind and the logged lines.
 * Reading puts scores in descending order and cuts each board to the number asked for.
 */
using Stairshot.Screens;

namespace Stairshot.Tests.Leaderboard;

public class LeaderboardFileTests
{
    [Fact]
    public void Written_boards_read_back_highest_first_and_cut_to_the_kept_number()
    {
        using var run = new GameRun();
        var path = run.DataPath(LocalGameService.FileName);
        var boards = new Dictionary<string, List<LeaderboardEntry>>
        {
            ["a"] = [new(5, "2027-01-01", 1), new(90, "2027-01-02", 9), new(12), new(40, "2027-01-03", 4)],
            ["b"] = [new(7, "2026-12-31", 2)],
        };

        Assert.True(LeaderboardFile.Write(path, boards));
        // Board "a" holds four scores, so keeping three drops the 5. The 12, written without day
        // and level, reads back the same way.
        var read = LeaderboardFile.Read(path, keptScores: 3);

        Assert.Equal([new(90, "2027-01-02", 9), new(40, "2027-01-03", 4), new LeaderboardEntry(12)], read["a"]);
        Assert.Equal([new LeaderboardEntry(7, "2026-12-31", 2)], read["b"]);
        // No temporary file may remain next to the board after a successful write.
        Assert.False(File.Exists(path + ".tmp"));
    }

    [Theory]
    [InlineData("{\"boards\": {\"a\": [1, 2")]
    [InlineData("[1, 2, 3]")]
    [InlineData("{\"scores\": [1, 2]}")]
    [InlineData("{\"boards\": [1, 2]}")]
    [InlineData("")]
    public void A_file_that_is_not_a_leaderboard_is_logged_moved_aside_and_read_as_no_boards(string content)
    {
        using var run = new GameRun();
        var path = run.DataPath(LocalGameService.FileName);
        File.WriteAllText(path, content);

        var read = LeaderboardFile.Read(path, keptScores: 10);

        Assert.Empty(read);
        Assert.False(File.Exists(path));
        // The damaged file is renamed, not deleted: exactly one copy exists, its content is
        // unchanged, and the log line names it so that it can be found.
        var aside = Assert.Single(Directory.GetFiles(run.dataFolder, LocalGameService.FileName + ".corrupt-*"));
        Assert.Equal(content, File.ReadAllText(aside));
        Assert.Contains(run.logLines, l => l.StartsWith($"leaderboard: {path} is not a leaderboard file", StringComparison.Ordinal) && l.Contains(aside));
    }

    [Fact]
    public void Entries_and_boards_of_the_wrong_kind_are_logged_and_left_out_while_the_rest_is_kept()
    {
        using var run = new GameRun();
        var path = run.DataPath(LocalGameService.FileName);
        // An entry may be a whole number or an object with score, date and level. The object with
        // 60 lacks two of these, and the one with 65 has a number as its date, so both are dropped
        // along with "x", 1.5 and null.
        File.WriteAllText(path, "{\"boards\": {\"a\": [30, \"x\", 1.5, null, {\"score\": 50, \"date\": \"2027-01-02\", \"level\": 3}, {\"score\": 60}, {\"score\": 65, \"date\": 1, \"level\": 3}, 70], \"b\": 4, \"c\": []}}");

        var read = LeaderboardFile.Read(path, keptScores: 10);

        Assert.Equal([new(70), new(50, "2027-01-02", 3), new LeaderboardEntry(30)], read["a"]);
        // An empty list is a valid board and stays, whereas "b", which is no list, is missing from
        // the result altogether.
        Assert.Empty(read["c"]);
        Assert.False(read.ContainsKey("b"));
        Assert.Contains("leaderboard: board \"b\" in " + path + " is not a list of scores; it is left out", run.logLines);
        foreach (var entry in new[] { "\"x\"", "1.5", "null", "{\"score\": 60}", "{\"score\": 65, \"date\": 1, \"level\": 3}" })
            Assert.Contains($"leaderboard: entry {entry} of board \"a\" in {path} is not a whole number nor a score with its day and level; it is left out", run.logLines);
    }

    [Fact]
    public void A_write_that_fails_is_logged_and_leaves_the_old_file_as_it_was()
    {
        using var run = new GameRun();
        var folder = Directory.CreateDirectory(run.DataPath("board"));
        var path = Path.Combine(folder.FullName, LocalGameService.FileName);
        // A non-empty folder standing where the file should go makes the write fail.
        Directory.CreateDirectory(path);
        File.WriteAllText(Path.Combine(path, "kept.txt"), "kept");

        Assert.False(LeaderboardFile.Write(path, new Dictionary<string, List<LeaderboardEntry>> { ["a"] = [new(9)] }));

        Assert.Equal("kept", File.ReadAllText(Path.Combine(path, "kept.txt")));
        // The folder holds nothing but the original path, so the failed write left no temporary
        // file behind.
        Assert.Equal([path], Directory.GetFileSystemEntries(folder.FullName));
        Assert.Contains(run.logLines, l => l.StartsWith($"leaderboard: cannot write {path}", StringComparison.Ordinal));
    }
}
