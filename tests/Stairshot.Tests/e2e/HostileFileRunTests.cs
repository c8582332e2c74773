/*
 * Each test prepares a data folder before the game starts, by writing raw bytes, making a fifo,
 * planting links or taking away write access, and then runs the executable over it. Most runs dump
 * the scene shortly before they end, and AssertReachedTheMenu uses that dump to show that the
 * start was neither blocked nor broken off. The remaining checks look at what lies on disk: files
 * moved aside, link targets outside the folder, and the values in the save. Some tests also read
 * the developer log or standard error for the message that the player or maintainer gets.
 */
using System.Diagnostics;
using System.Text;
using Stairshot.Screens;

namespace Stairshot.Tests.E2e;

/// <summary>
/// The executable started over data folders a hostile user prepared: bad bytes, special files and
/// planted links in place of the files it keeps. It starts, plays from defaults or the good file, and
/// never writes through a link.
/// </summary>
[System.Runtime.Versioning.SupportedOSPlatform("linux")]
public sealed class HostileFileRunTests
{
    /// <summary>
    /// Ends with a line break so that more script lines can follow; the time lies before the usual
    /// end at second 5.
    /// </summary>
    private const string DumpAtMenu = "at 4.5 dump state.json\n";
    private const string CoinsKey = "SPECIALPOINTS";

    /// <summary>
    /// Latin-1 turns each character up to \xff into one byte of the same value, so a test can write
    /// bytes that are not valid UTF-8. The default encoding would turn \xff into two valid bytes
    /// and spoil the case.
    /// </summary>
    private static void Write(GameProcess game, string name, string content)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(game.DataPath(name))!);
        File.WriteAllBytes(game.DataPath(name), Encoding.Latin1.GetBytes(content));
    }

    private static string TextOf(GameProcess game, string dump, string path) =>
        game.Dump(dump).GetProperty("objects").EnumerateArray().Single(o => o.GetProperty("path").GetString() == path).GetProperty("text").GetString()!;

    /// <summary>
    /// Needs a run whose script contains DumpAtMenu, since it reads state.json.
    /// </summary>
    private static void AssertReachedTheMenu(GameProcess game)
    {
        Assert.Equal(0, game.exitCode);
        Assert.Equal("main", game.Dump("state.json").GetProperty("scene").GetString());
    }

    /// <summary>
    /// A fifo blocks whoever opens it for reading until a writer comes, and none ever does in these
    /// tests.
    /// </summary>
    private static void MakeFifo(string path)
    {
        using var mkfifo = Process.Start("mkfifo", [path]);
        mkfifo.WaitForExit();
        Assert.Equal(0, mkfifo.ExitCode);
    }

    /// <summary>
    /// Three ways for text to be invalid: a stray byte in a value, an escaped half of a surrogate
    /// pair, which is plain ASCII in the file, and a key that breaks off after the first byte of a
    /// two-byte character.
    /// </summary>
    [Theory]
    [InlineData("{\"version\":1,\"values\":{\"BOUGHTITEMS\":{\"type\":\"string\",\"value\":\"USP,\xff\"}}}")]
    [InlineData("{\"version\":1,\"values\":{\"BOUGHTITEMS\":{\"type\":\"string\",\"value\":\"\\ud800\"}}}")]
    [InlineData("{\"version\":1,\"values\":{\"\xc3\":{\"type\":\"int\",\"value\":1}}}")]
    public void Settings_holding_text_that_is_not_valid_unicode_are_moved_aside_and_the_game_starts_from_defaults(string content)
    {
        using var game = new GameProcess();
        Write(game, "settings.json", content);

        game.RunHeadless(DumpAtMenu, "--exit-after", "5");

        AssertReachedTheMenu(game);
        var aside = Assert.Single(Directory.GetFiles(game.dataFolder, "settings.json.corrupt-*"));
        // The file moved aside must hold the same bytes as before, so that nothing the player had
        // is lost.
        Assert.Equal(Encoding.Latin1.GetBytes(content), File.ReadAllBytes(aside));
        Assert.Contains("not valid text", game.developerLog);
        Assert.Equal("USP,SUPER GUN,", game.Setting("BOUGHTITEMS")?.GetString());
    }

    /// <summary>
    /// Neither oddity makes the save unusable: three mark bytes may stand before the JSON, and a
    /// float 12 is read as the whole number 12. Nothing may therefore be moved aside.
    /// </summary>
    [Theory]
    [InlineData("\xef\xbb\xbf{\"version\":1,\"values\":{\"SPECIALPOINTS\":{\"type\":\"int\",\"value\":12}}}", "")]
    [InlineData("{\"version\":1,\"values\":{\"SPECIALPOINTS\":{\"type\":\"float\",\"value\":12}}}", "settings: 'SPECIALPOINTS' holds the float 12 where a whole number is read; read as 12")]
    public void A_save_with_a_byte_order_mark_or_coins_stored_as_a_float_keeps_its_coins(string content, string logged)
    {
        using var game = new GameProcess();
        Write(game, "settings.json", content);

        game.RunHeadless(DumpAtMenu, "--exit-after", "5");

        AssertReachedTheMenu(game);
        Assert.Empty(Directory.GetFiles(game.dataFolder, "settings.json.corrupt-*"));
        Assert.Equal("12", TextOf(game, "state.json", "Canvas/MainMenuGUI/CoinText"));
        Assert.Contains(logged, game.developerLog);
    }

    /// <summary>
    /// A fifo would hold up a plain read for ever, and the two devices never reach an end, so
    /// reading them whole would fill the memory. The kind is either "fifo", "folder" or the target
    /// of a link.
    /// </summary>
    [Theory]
    [InlineData("settings.json", "fifo")]
    [InlineData("settings.json", "/dev/zero")]
    [InlineData("settings.json", "folder")]
    [InlineData("leaderboard.json", "fifo")]
    [InlineData("leaderboard.json", "/dev/urandom")]
    [InlineData("remote-config/726.json", "fifo")]
    [InlineData("remote-config/726.json", "/dev/zero")]
    public void A_fifo_a_link_to_a_device_or_a_folder_in_place_of_a_stored_file_neither_blocks_nor_floods_the_start(string name, string kind)
    {
        using var game = new GameProcess();
        var path = game.DataPath(name);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        if (kind == "fifo") MakeFifo(path);
        else if (kind == "folder") Directory.CreateDirectory(path);
        else File.CreateSymbolicLink(path, kind);

        game.RunHeadless(DumpAtMenu, "--exit-after", "5");

        AssertReachedTheMenu(game);
        // The remote configuration is only reported as unreadable, while the other two files are
        // moved aside. All entries are searched, not just files, because what was moved may be a
        // folder.
        if (name == "remote-config/726.json") Assert.Contains($"remote config: cannot read {path}", game.developerLog);
        else Assert.Single(Directory.GetFileSystemEntries(game.dataFolder, name + ".corrupt-*"));
    }

    [Fact]
    public void Links_planted_at_the_temporary_files_the_log_and_the_host_record_are_never_written_through()
    {
        using var game = new GameProcess();
        var outside = Directory.CreateTempSubdirectory("stairshot-outside-").FullName;
        try
        {
            // Names that the game itself chooses to write during a run; each becomes a link to a
            // file outside the data folder.
            string[] planted = ["settings.json.tmp", "leaderboard.json.tmp", "developer.log", "host.jsonl"];
            foreach (var name in planted)
            {
                // A known text in the target makes any write through the link visible.
                File.WriteAllText(Path.Combine(outside, name), "not the game's");
                File.CreateSymbolicLink(game.DataPath(name), Path.Combine(outside, name));
            }

            // The coins are added after the dump so that the run has something to save and a host
            // call to record.
            game.RunHeadless(DumpAtMenu + "at 4.6 host addCoins 5\n", "--exit-after", "5", "--verbose");

            AssertReachedTheMenu(game);
            foreach (var name in planted) Assert.Equal("not the game's", File.ReadAllText(Path.Combine(outside, name)));
            Assert.Equal(5, game.Setting(CoinsKey)?.GetInt32());
            // File.Exists follows a link, and the targets still exist, so a planted link left in
            // place would count as existing and fail the check.
            Assert.False(File.Exists(game.DataPath("settings.json.tmp")) || File.Exists(game.DataPath("leaderboard.json.tmp")));
            // developer.log is itself one of the planted links, so the message is looked for in
            // the standard error of the verbose run.
            Assert.Contains("host.jsonl: cannot record the call", game.standardError);
        }
        finally
        {
            Directory.Delete(outside, recursive: true);
        }
    }

    [Fact]
    public void Links_planted_at_the_names_of_a_dump_a_recording_and_the_statistics_are_replaced_and_a_linked_folder_is_refused()
    {
        using var game = new GameProcess();
        var outside = Directory.CreateTempSubdirectory("stairshot-outside-").FullName;
        try
        {
            // These names come from the script and the command line. Here the output must succeed:
            // the link gives way to a regular file and its old target keeps its text.
            string[] planted = ["state.json", "out.file", "stats.json"];
            foreach (var name in planted)
            {
                File.WriteAllText(Path.Combine(outside, name), "not the game's");
                File.CreateSymbolicLink(game.DataPath(name), Path.Combine(outside, name));
            }
            // A link in the middle of a path is treated differently from one at its end: the dump
            // is refused, since replacing the file name alone would still write into the outside
            // folder.
            Directory.CreateSymbolicLink(game.DataPath("sub"), outside);

            game.RunHeadless(DumpAtMenu + "at 4.6 dump sub/through.json\n", "--exit-after", "5", "--record", "out.file", "--stats", "stats.json");

            AssertReachedTheMenu(game);
            foreach (var name in planted)
            {
                Assert.Equal("not the game's", File.ReadAllText(Path.Combine(outside, name)));
                Assert.Null(new FileInfo(game.DataPath(name)).LinkTarget);
            }
            Assert.False(File.Exists(Path.Combine(outside, "through.json")));
            Assert.Contains($"script: dump sub/through.json failed: '{game.DataPath("sub")}' is a link; nothing is written through it", game.developerLog);
            Assert.StartsWith("{\"recording\":1", File.ReadAllText(game.DataPath("out.file")));
            // 5 seconds at 60 frames each make 300, which also shows that the statistics really
            // went into the new file.
            Assert.Equal(300, game.Dump("stats.json").GetProperty("frames").GetInt32());
        }
        finally
        {
            Directory.Delete(outside, recursive: true);
        }
    }

    [Fact]
    public void A_leaderboard_with_a_bad_byte_is_kept_aside_under_a_fresh_name_each_time_and_the_round_s_score_goes_to_the_game_s_board()
    {
        using var game = new GameProcess();
        const string bad = "{\"boards\":{\"stairshot.best\xff\":[1840]}}";
        const string script = """
            at 4 click MainMenuGUI.OnPlayButtonClick
            at 12 click OneMoreChanceGUI.OnGameOverButtonClick
            at 13 click GameOverGUI.OnLeaderboardButtonClick
            """;

        // The bad file is written anew before each run, because the run before has put a good one
        // in its place.
        for (var run = 0; run < 2; run++)
        {
            Write(game, "leaderboard.json", bad);
            game.RunHeadless(script, "--seed", "7", "--autoplay", "miss", "--date", "2026-12-24", "--exit-after", "14");
            Assert.Equal(0, game.exitCode);
        }

        var asides = Directory.GetFiles(game.dataFolder, "leaderboard.json.corrupt-*").Order(StringComparer.Ordinal).ToArray();
        Assert.Equal(2, asides.Length);
        // Both runs have the same date, and the second file must not replace the first, so its
        // name ends in -2. Ordinal order puts the shorter name first.
        Assert.EndsWith("-2", asides[1]);
        Assert.All(asides, aside => Assert.Equal(Encoding.Latin1.GetBytes(bad), File.ReadAllBytes(aside)));
        Assert.Contains("\"stairshot.best\"", File.ReadAllText(game.DataPath("leaderboard.json")));
    }

    /// <summary>
    /// The coins start 2 below the limit and the host adds 1, which gives 2147483646; the rest has
    /// to come from coins picked up in play. A plain int addition past 2147483647 would wrap to a
    /// negative number, and the game counter, already at the limit, would do so with one more game.
    /// </summary>
    [Fact]
    public void Stored_counters_at_the_int_limit_stay_there_through_coin_pickups_and_another_game()
    {
        using var game = new GameProcess();
        Write(game, "settings.json", "{\"version\":1,\"values\":{\"NUMBER_OF_GAMES\":{\"type\":\"int\",\"value\":2147483647},\"SPECIALPOINTS\":{\"type\":\"int\",\"value\":2147483645}}}");

        game.RunHeadless("""
            at 4 click MainMenuGUI.OnPlayButtonClick
            at 5 host addCoins 1
            """, "--seed", "7", "--autoplay", "head", "--exit-after", "30");

        Assert.Equal(0, game.exitCode);
        Assert.Equal(int.MaxValue, game.Setting(CoinsKey)?.GetInt32());
        Assert.Equal(int.MaxValue, game.Setting("NUMBER_OF_GAMES")?.GetInt32());
        // Shows that coins were gained during the run, so that the unchanged limit is not merely
        // the result of nothing happening.
        Assert.Contains(game.HostCalls(), c => c.GetProperty("method").GetString() == "uploadStatistic" && c.GetProperty("args")[0].GetString() == "tovek_coins_get");
    }

    [Fact]
    public void A_data_folder_that_refuses_writes_plays_from_its_save_and_says_once_that_progress_cannot_be_saved()
    {
        using var game = new GameProcess();
        Write(game, "settings.json", """{"version":1,"values":{"SPECIALPOINTS":{"type":"int","value":77}}}""");
        // Script and dumps lie in a second folder, because the data folder takes no new files in
        // this run.
        var dumps = Directory.CreateTempSubdirectory("stairshot-dumps-").FullName;
        try
        {
            var script = Path.Combine(dumps, "script.txt");
            File.WriteAllText(script, $"at 1 dump {dumps}/splash.json\nat 4.5 dump {dumps}/menu.json\nat 4.6 host addCoins 5\n");
            var error = RunWithoutWriteAccess(game.dataFolder, dumps, "--headless", "--data-dir", game.dataFolder, "--script", script, "--exit-after", "5", "--verbose");

            // The coins added at 4.6 give the game another reason to save, yet the message may
            // appear only once.
            Assert.Single(error.Split('\n'), l => l.Contains("progress cannot be saved"));
            // Still 77 and not 82: the added coins were not written.
            Assert.Equal(77, game.Setting(CoinsKey)?.GetInt32());
            // Neither a log nor a temporary file may appear beside the save.
            Assert.Equal(["settings.json"], Directory.GetFileSystemEntries(game.dataFolder).Select(Path.GetFileName));
            Assert.Contains("\"text\":\"Progress cannot be saved\"", File.ReadAllText(Path.Combine(dumps, "splash.json")));
            Assert.Contains("{\"path\":\"Canvas/MainMenuGUI/CoinText\",\"activeSelf\":true,\"activeInHierarchy\":true,\"components\":[\"RectTransform\",\"Text\",\"GUIElement\",\"CanvasGroup\",\"FadeIn\",\"FadeOut\"],\"text\":\"77\"}", File.ReadAllText(Path.Combine(dumps, "menu.json")));
        }
        finally
        {
            Directory.Delete(dumps, recursive: true);
        }
    }

    [Fact]
    public void A_dump_that_cannot_be_written_is_logged_and_the_script_goes_on()
    {
        using var game = new GameProcess();
        // A folder under the dump's name makes the write fail; the dump at 4.5, asked for later,
        // proves that the script went on.
        Directory.CreateDirectory(game.DataPath("taken.json"));

        game.RunHeadless("at 4.4 dump taken.json\n" + DumpAtMenu, "--exit-after", "5");

        AssertReachedTheMenu(game);
        Assert.Contains("script: dump taken.json failed", game.developerLog);
    }

    /// <summary>
    /// Runs the game where the data folder cannot be written: as root, whom permissions do not stop, under
    /// the unprivileged "nobody" account; otherwise with the folder made read-only. Answers standard error.
    /// </summary>
    private static string RunWithoutWriteAccess(string dataFolder, string dumps, params string[] arguments)
    {
        var asRoot = Environment.UserName == "root";
        // HOME points to the dumps folder, which the unprivileged account is able to write to, in
        // place of root's own home.
        var start = asRoot
            ? GameProcess.StartInfo(dataFolder, arguments, "setpriv", ["--reuid=65534", "--regid=65534", "--clear-groups", "env", "HOME=" + dumps, "dotnet"])
            : GameProcess.StartInfo(dataFolder, arguments);
        // 0x1FF is octal 777, which lets the other account write its dumps into a folder that root
        // created.
        if (asRoot) File.SetUnixFileMode(dumps, (UnixFileMode)0x1FF);
        // Remembered so that the finally block can restore write access, even when the run or a
        // check fails.
        var mode = File.GetUnixFileMode(dataFolder);
        File.SetUnixFileMode(dataFolder, UnixFileMode.UserRead | UnixFileMode.UserExecute | UnixFileMode.GroupRead | UnixFileMode.GroupExecute | UnixFileMode.OtherRead | UnixFileMode.OtherExecute);
        try
        {
            using var process = Process.Start(start)!;
            // Both pipes have to be emptied at the same time: if standard output were left unread,
            // its buffer could fill, the game would stall, and standard error would never reach
            // its end.
            var output = process.StandardOutput.ReadToEndAsync();
            var error = process.StandardError.ReadToEnd();
            process.WaitForExit();
            _ = output.Result;
            Assert.Equal(0, process.ExitCode);
            return error;
        }
        finally
        {
            File.SetUnixFileMode(dataFolder, mode);
        }
    }
}
