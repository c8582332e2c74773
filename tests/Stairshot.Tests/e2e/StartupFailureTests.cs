/*
 * Starts the game through GameProcess with broken arguments, scripts or files and judges it from
 * outside, by its exit code, standard error and the files in its data folder. Bad options and
 * script lines must end with code 2, a data folder that can't be made with code 1, and in these
 * cases SingleErrorLine demands exactly one line beginning with "error: ". A damaged settings file
 * is the exception: the game must still start and end with code 0. Files a run needs are written
 * before Run or RunHeadless is called, and results are read after it.
 */
namespace Stairshot.Tests.E2e;

public sealed class StartupFailureTests
{
    private static string SingleErrorLine(GameProcess game)
    {
        // Dropping empty entries keeps the closing newline from counting as a second line, and
        // trimming takes off the carriage return of Windows line ends. A stack trace would leave
        // several lines and fail the Single below.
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
        // Even the valid "at 2 quit" must not have run: a settings file here would mean the game
        // had got as far as saving.
        Assert.False(File.Exists(game.DataPath("settings.json")));
    }

    /// <summary>
    /// {long} becomes ten million x's, too long to sit in an attribute. The expected text holds
    /// just the first eight, so the message may be cut anywhere after them, while the length check
    /// below keeps it short.
    /// </summary>
    [Theory]
    [InlineData("at 1 dump a\0b.json", "a file name may not hold control characters: 'at 1 dump a\\u0000b.json'")]
    [InlineData("at 1 screenshot x\u0007.png", "a file name may not hold control characters: 'at 1 screenshot x\\u0007.png'")]
    [InlineData("at 1 jump {long}", "unknown command 'jump': 'at 1 jump xxxxxxxx")]
    [InlineData("at 1 click Button {long}", "unexpected 'xxxxxxxx")]
    public void A_script_line_with_control_characters_in_a_path_or_of_any_length_is_one_short_error_line_at_parse_time(string line, string expected)
    {
        using var game = new GameProcess().RunHeadless(line.Replace("{long}", new string('x', 10_000_000)) + "\nat 2 quit\n", "--exit-after", "3");

        Assert.Equal(2, game.exitCode);
        var error = SingleErrorLine(game);
        Assert.Contains("line 1: " + expected, error);
        Assert.True(error.Length < 600, $"the error line is {error.Length} characters long");
    }

    [Fact]
    public void A_data_folder_that_cannot_be_created_exits_with_code_one_and_one_line_without_a_stack_trace()
    {
        using var game = new GameProcess();
        // A plain file sits where the parent folder would have to be, so creating "data" beneath
        // it fails without any change of permissions.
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
        // The JSON stops right after a key's colon, so it can't be parsed as a whole although its
        // beginning is valid.
        File.WriteAllText(game.DataPath("settings.json"), "{\"version\":1,\"values\":{\"HIGHSCORE\":");

        // The dump waits until 4.5 because the start-up scene shows for more than 3.6 s before
        // main takes over.
        game.RunHeadless("at 4.5 dump state.json\n", "--exit-after", "5");

        Assert.Equal(0, game.exitCode);
        var moved = Assert.Single(Directory.GetFiles(game.dataFolder, "settings.json.corrupt-*"));
        Assert.Equal("{\"version\":1,\"values\":{\"HIGHSCORE\":", File.ReadAllText(moved));
        Assert.Contains(Path.GetFileName(moved), game.developerLog);
        Assert.Equal("USP,SUPER GUN,", game.Setting("BOUGHTITEMS")?.GetString());
        // HIGHSCORE stood in the damaged text, so null shows that nothing was salvaged from it.
        Assert.Null(game.Setting("HIGHSCORE"));
        Assert.Equal("main", game.Dump("state.json").GetProperty("scene").GetString());
    }
}
