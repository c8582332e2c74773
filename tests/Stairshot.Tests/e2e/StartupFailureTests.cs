/*
 * Starts the game with input it cannot use and checks how it ends: code 2 for a bad option or
 * script line, 1 for a data folder that cannot be made, and 0 when a damaged settings file gives
 * way to defaults. Each test makes its own GameProcess, runs it, then reads the exit code,
 * standard error and the files in or beside its data folder. The failing runs hand standard error
 * to SingleErrorLine, so they also demand exactly one message.
 */
namespace Stairshot.Tests.E2e;

public sealed class StartupFailureTests
{
    /// <summary>
    /// Blank pieces are dropped and ends trimmed, so a closing newline does not count as a second
    /// line. Assert.Single fails on no line as well as on two, and hands the one line back for
    /// closer checks.
    /// </summary>
    private static string SingleErrorLine(GameProcess game)
    {
        var lines = game.standardError.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        var line = Assert.Single(lines);
        Assert.StartsWith("error: ", line);
        return line;
    }

    [Fact]
    public void An_unknown_option_exits_with_code_two_and_one_line_naming_it()
    {
        using var game = new GameProcess().Run("--headless", "--bogus", "3");

        Assert.Equal(2, game.exitCode);
        Assert.Contains("unknown option '--bogus'", SingleErrorLine(game));
    }

    [Fact]
    public void A_malformed_script_line_exits_with_code_two_naming_the_line_before_anything_runs()
    {
        using var game = new GameProcess().RunHeadless("# warm up\n\nat 1 jump high\nat 2 quit\n", "--exit-after", "3");

        Assert.Equal(2, game.exitCode);
        var line = SingleErrorLine(game);
        Assert.Contains("line 3", line);
        Assert.Contains("unknown command 'jump'", line);
        Assert.False(File.Exists(game.DataPath("settings.json")));
    }

    [Theory]
    [InlineData("at 1 dump a\0b.json", "cannot write 'a\\u0000b.json': the path holds a control character: 'at 1 dump a\\u0000b.json'")]
    [InlineData("at 1 screenshot x\u0007.png", "cannot write 'x\\u0007.png': the path holds a control character: 'at 1 screenshot x\\u0007.png'")]
    [InlineData("at 1 dump ../../x.json", "cannot write '../../x.json': a relative path may not climb out of the data folder")]
    [InlineData("at 1 screenshot shots/../../x.png", "cannot write 'shots/../../x.png': a relative path may not climb out of the data folder")]
    [InlineData("at 1 jump {long}", "unknown command 'jump': 'at 1 jump xxxxxxxx")]
    [InlineData("at 1 click Button {long}", "unexpected 'xxxxxxxx")]
    public void A_script_line_with_control_characters_in_a_path_or_of_any_length_is_one_short_error_line_at_parse_time(string line, string expected)
    {
        // The placeholder grows to ten million characters here, which keeps the test data and the
        // test names small.
        using var game = new GameProcess().RunHeadless(line.Replace("{long}", new string('x', 10_000_000)) + "\nat 2 quit\n", "--exit-after", "3");

        Assert.Equal(2, game.exitCode);
        var error = SingleErrorLine(game);
        Assert.Contains("line 1: " + expected, error);
        Assert.True(error.Length < 600, $"the error line is {error.Length} characters long");
    }

    [Theory]
    [InlineData("--record", "../out.file", "option '--record' cannot write '../out.file': a relative path may not climb out of the data folder")]
    [InlineData("--stats", "a/../../stats.json", "option '--stats' cannot write 'a/../../stats.json': a relative path may not climb out of the data folder")]
    [InlineData("--stats", "two\nlines.json", "option '--stats' cannot write 'two\\u000alines.json': the path holds a control character")]
    [InlineData("--seed", "1\n2", "option '--seed' needs a whole number, not '1\\u000a2'")]
    public void An_option_value_that_cannot_be_used_is_quoted_on_one_error_line_with_exit_two(string option, string value, string expected)
    {
        using var game = new GameProcess();
        game.Run("--headless", "--data-dir", game.dataFolder, option, value, "--exit-after", "1");

        Assert.Equal(2, game.exitCode);
        Assert.Equal("error: " + expected, SingleErrorLine(game));
        // The path a/../../stats.json enters a, returns to the data folder and then climbs to its
        // parent, so the parent is where an escaped file would appear.
        Assert.Empty(Directory.GetFiles(Path.GetDirectoryName(game.dataFolder)!, "stats.json"));
    }

    [Fact]
    public void A_data_folder_that_cannot_be_created_exits_with_code_one_and_one_line_without_a_stack_trace()
    {
        using var game = new GameProcess();
        // A plain file sits where a parent folder is needed, so no folder can be created beneath
        // it.
        var blocker = game.DataPath("plain-file");
        File.WriteAllText(blocker, "not a folder");

        game.Run("--headless", "--data-dir", Path.Combine(blocker, "data"), "--exit-after", "1");

        Assert.Equal(1, game.exitCode);
        Assert.Contains(Path.Combine(blocker, "data"), SingleErrorLine(game));
        Assert.DoesNotContain("   at ", game.standardError);
        Assert.DoesNotContain("Exception", game.standardError);
    }

    [Fact]
    public void A_corrupt_settings_file_is_moved_aside_and_the_game_starts_from_defaults()
    {
        using var game = new GameProcess();
        // The JSON stops after a colon, so it begins like a real settings file but cannot be
        // parsed.
        File.WriteAllText(game.DataPath("settings.json"), "{\"version\":1,\"values\":{\"HIGHSCORE\":");

        game.RunHeadless("at 4.5 dump state.json\n", "--exit-after", "5");

        Assert.Equal(0, game.exitCode);
        var moved = Assert.Single(Directory.GetFiles(game.dataFolder, "settings.json.corrupt-*"));
        Assert.Equal("{\"version\":1,\"values\":{\"HIGHSCORE\":", File.ReadAllText(moved));
        Assert.Contains(Path.GetFileName(moved), game.developerLog);
        // The default items are there while HIGHSCORE, which the damaged text named, is not, so
        // nothing was salvaged from it.
        Assert.Equal("USP,SUPER GUN,", game.Setting("BOUGHTITEMS")?.GetString());
        Assert.Null(game.Setting("HIGHSCORE"));
        Assert.Equal("main", game.Dump("state.json").GetProperty("scene").GetString());
    }
}
