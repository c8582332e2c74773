/*
 * Runs the game as a child process under awkward outside conditions and judges it by exit code,
 * standard error and the files left on disk. Each public Run method covers one kind of trouble,
 * builds its own Tally and returns it once its runs are over. Every run gets a fresh temporary
 * data folder, removed in a finally block, so parallel runs share only the Game, the Tally and,
 * for planted links, one outside folder. Runs with a natural end go through game.Run with a time
 * limit; copies and signals use game.Start, because they must act while the game is still alive.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text;
using Stairshot.Screens;

namespace StressProbe;

/// <summary>
/// What a careless player or an attacker does from outside the game: links planted at every name the game
/// writes and names that climb out of the data folder, crafted recordings, drags longer than any run, a
/// second copy on the same data folder, and the system asking the game to stop.
/// </summary>
public sealed class OutsideInputProbe(Game game, int replays, int parallel, int seed)
{
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(60);
    /// <summary>
    /// Replays are started without --exit-after, so this limit is the only thing on the probe's
    /// side that ends one asking for a huge number of steps.
    /// </summary>
    private static readonly TimeSpan ReplayLimit = TimeSpan.FromSeconds(10);

    /// <summary>
    /// The last dump goes through "sub", which PlantedLinksRound makes a link to a folder outside.
    /// All times lie before the 16 given to --exit-after there, so both dumps come due.
    /// </summary>
    private const string RoundScript = """
        at 4 click MainMenuGUI.OnPlayButtonClick
        at 5 host addCoins 7
        at 12 click OneMoreChanceGUI.OnGameOverButtonClick
        at 13 click GameOverGUI.OnLeaderboardButtonClick
        at 14 dump state.json
        at 14.5 dump sub/through.json
        """;

    /// <summary>Every name a headless run writes in the data folder, each given a planted link to a file outside.</summary>
    private static readonly string[] WrittenNames = ["settings.json", "leaderboard.json", "state.json", "out.file", "stats.json", DataLock];

    private const string DataLock = ".lock";

    /// <summary>
    /// The outside folder must outlive every round, since it holds the link targets; Parallel.For
    /// returns only when all four are done. The climbs then run one after another, and --script has
    /// an empty value because Climb writes that script itself.
    /// </summary>
    public Tally RunLinksAtWrittenNames()
    {
        var tally = new Tally("links at every written name, names climbing out");
        var outside = Game.NewDataFolder("outside");
        try
        {
            Parallel.For(0, 4, new ParallelOptions { MaxDegreeOfParallelism = parallel }, round => PlantedLinksRound(outside, round, tally));
            foreach (var (option, value) in new[] { ("--record", "../climbed-record"), ("--stats", "a/../../climbed-stats"), ("--script", "") })
                Climb(option, value, tally);
        }
        finally { Game.Remove(outside); }
        return tally;
    }

    private void PlantedLinksRound(string outside, int round, Tally tally)
    {
        var folder = Game.NewDataFolder("links");
        // Rounds run side by side, so each keeps its targets in its own subfolder, such as
        // "round2"; a shared one would blame one round for another's write.
        var mine = Path.Combine(outside, "round" + round.ToString(CultureInfo.InvariantCulture));
        Directory.CreateDirectory(mine);
        try
        {
            foreach (var name in WrittenNames)
            {
                // The target gets known text before the link is made, so a write that follows the
                // link shows up later as changed text.
                File.WriteAllText(Path.Combine(mine, name), "not the game's");
                File.CreateSymbolicLink(Path.Combine(folder, name), Path.Combine(mine, name));
            }
            Directory.CreateSymbolicLink(Path.Combine(folder, "sub"), mine);
            var script = Path.Combine(folder, "script.txt");
            File.WriteAllText(script, RoundScript);
            // out.file and stats.json must stay in WrittenNames: only then do the recording and
            // the statistics meet a planted link.
            var run = game.Run(["--headless", "--data-dir", folder, "--script", script, "--exit-after", "16", "--record", "out.file", "--stats", "stats.json"], Limit);
            tally.Tried();
            // A hung run is tested for separately because crashed() returns false for it. Exits 0
            // and 3 both pass here.
            if (run.hung || run.crashed(0, 3)) tally.Crashed($"a run with planted links ended with {run.exitCode}: {run.standardError}");
            // Reads the targets directly rather than through the data folder, where the game may
            // have put a real file in place of the link.
            foreach (var name in WrittenNames)
                if (File.ReadAllText(Path.Combine(mine, name)) != "not the game's") tally.Lost($"the game wrote through a link planted at {name}");
            if (File.Exists(Path.Combine(mine, "through.json"))) tally.Lost("dump sub/through.json wrote through a linked folder in the data folder");
        }
        finally { Game.Remove(folder); }
    }

    private void Climb(string option, string value, Tally tally)
    {
        var folder = Game.NewDataFolder("climb");
        var parent = Path.GetDirectoryName(folder)!;
        // The parent is the shared temporary folder, so the marker carries this folder's random
        // name; a search for it cannot pick up another run's files.
        var marker = "climbed-" + Path.GetFileName(folder);
        try
        {
            // Puts the marker into the path: "../climbed-record" becomes "../climbed-", the
            // folder's name and "-record", which the search for the marker then finds. In
            // "a/../../climbed-stats" the first ".." only cancels "a" and the second one leaves
            // the folder.
            string[] arguments = option == "--script"
                ? ["--headless", "--data-dir", folder, "--script", WriteScript(folder, $"at 1 dump ../{marker}\n"), "--exit-after", "3"]
                : ["--headless", "--data-dir", folder, option, value.Replace("climbed-", marker + "-", StringComparison.Ordinal), "--exit-after", "3"];
            var run = game.Run(arguments, Limit);
            tally.Tried();
            var climbed = Directory.GetFileSystemEntries(parent, marker + "*");
            // Files are checked before the exit code, because a run can report a refusal and still
            // have written something. With nothing written, only exit 2 counts as refused.
            if (climbed.Length > 0) tally.Lost($"{option} {(option == "--script" ? "dump ../" + marker : value)} wrote {climbed[0]}, outside the data folder");
            else if (run.exitCode != 2) tally.Lost($"{option} climbing out of the data folder was not refused (exit {run.exitCode})");
            // Whatever climbed out lies beside the data folder, so removing that folder would
            // leave it behind.
            foreach (var entry in climbed) File.Delete(entry);
        }
        finally { Game.Remove(folder); }
    }

    public Tally RunCraftedReplays()
    {
        var tally = new Tally("crafted replays");
        var folder = Game.NewDataFolder("recording");
        string[] recording;
        try
        {
            var script = WriteScript(folder, "at 4 click MainMenuGUI.OnPlayButtonClick\nat 5 tap 360 700\nat 5.5 host addCoins 3\nat 6 tap 360 700\n");
            // Craft searches the recording for the text "seed":5, so changing this seed without
            // changing Craft would turn that case into an unaltered recording.
            game.Run(["--headless", "--data-dir", folder, "--script", script, "--exit-after", "7", "--record", "play.rec", "--seed", "5"], Limit);
            recording = File.ReadAllLines(Path.Combine(folder, "play.rec"));
        }
        finally { Game.Remove(folder); }
        CheckUntouchedReplays(recording, tally);
        var next = 0;
        Parallel.For(0, parallel, worker =>
        {
            var random = new Random(seed + worker);
            // Workers draw from one shared counter, so each index from 1 to the replay count is
            // used once. The index fixes the kind of change, but which worker's Random fills in
            // the details depends on timing, so a seed alone does not repeat a run exactly.
            int index;
            while ((index = Interlocked.Increment(ref next)) <= replays) ReplayOnce(Craft(recording, index, random), tally);
        });
        return tally;
    }

    /// <summary>The recording as written plays again to its end: the refusals are the crafting's, not the format's.</summary>
    private void CheckUntouchedReplays(string[] recording, Tally tally)
    {
        var run = Replay(string.Join('\n', recording) + '\n');
        tally.Tried();
        if (run.hung || run.exitCode != 0) tally.Lost($"the untouched recording does not replay (exit {run.exitCode}): {run.standardError}");
    }

    /// <summary>Plays a recording of this content headless in a data folder of its own, which goes afterwards.</summary>
    private GameRun Replay(string content)
    {
        var folder = Game.NewDataFolder("replay");
        try
        {
            var file = Path.Combine(folder, "play.rec");
            File.WriteAllText(file, content);
            return game.Run(["--replay", file, "--headless", "--data-dir", folder], ReplayLimit);
        }
        finally { Game.Remove(folder); }
    }

    /// <summary>A recording changed in one of the ways a hostile file would be.</summary>
    private static string Craft(string[] recording, int index, Random random)
    {
        // Works on a copy, since all workers craft from the same array at once.
        var lines = recording.ToList();
        // Indexes of the lines between the first and the last: five lines give 1, 2 and 3, while
        // two or fewer give none, which the cases below must allow for.
        var body = Enumerable.Range(1, Math.Max(0, lines.Count - 2)).ToList();
        string Pick() => body.Count == 0 ? "" : lines[body[random.Next(body.Count)]];
        switch (index % 8)
        {
            case 0:
                lines[0] = lines[0].Replace("{\"recording\":1", "{\"recording\":1,\"recording\":1", StringComparison.Ordinal);
                break;
            case 1:
                // Moves the end to a step between 1,000,000 and 1,000,999,999, far beyond what was
                // recorded.
                lines[^1] = "{\"end\":" + (1_000_000 + random.NextInt64(1_000_000_000)).ToString(CultureInfo.InvariantCulture) + "}";
                break;
            case 2:
                if (body.Count >= 2) (lines[body[0]], lines[body[^1]]) = (lines[body[^1]], lines[body[0]]);
                break;
            case 3:
                var at = body.Count == 0 ? 0 : body[random.Next(body.Count)];
                // Puts quotes round a bare value, so "step":12 becomes "step":"12": the same
                // digits with the wrong JSON type.
                lines[at] = System.Text.RegularExpressions.Regex.Replace(lines[at], "\"(step|end|held)\":([0-9a-z]+)", "\"$1\":\"$2\"");
                break;
            case 4:
                lines[0] = lines[0].Replace("\"seed\":5", random.Next(3) switch { 0 => "\"seed\":\"5\"", 1 => "\"seed\":1e40", _ => "\"seed\":null" }, StringComparison.Ordinal);
                break;
            case 5:
                // The insert position runs from 1 to the last index, so the first and last lines
                // keep their places.
                lines.Insert(1 + random.Next(lines.Count - 1), Pick().Replace("{", "{\"step\":1,", StringComparison.Ordinal));
                break;
            case 6:
                var text = Encoding.UTF8.GetBytes(string.Join('\n', lines));
                // The bound is drawn again on every pass: the first byte is always overwritten, a
                // second follows three times in four, and there are never more than four.
                for (var i = 0; i < 1 + random.Next(4); i++) text[random.Next(text.Length)] = (byte)random.Next(256);
                // Decoding turns invalid byte sequences into U+FFFD, so the file Replay writes is
                // still valid UTF-8 with damaged text.
                return Encoding.UTF8.GetString(text);
            default:
                lines.Add(Pick());
                lines.Add("{\"end\":" + random.Next(-5, 3).ToString(CultureInfo.InvariantCulture) + "}");
                break;
        }
        return string.Join('\n', lines);
    }

    /// <summary>
    /// The order of the tests matters: a hung run carries exit -1 and must be sorted out first.
    /// Exit 0 adds nothing beyond the try, and exit 2 counts as a refusal only when standard error
    /// is a single line.
    /// </summary>
    private void ReplayOnce(string content, Tally tally)
    {
        var run = Replay(content);
        tally.Tried();
        var what = content.Length > 160 ? content[..160] : content;
        if (run.hung) tally.Hung($"a replay still played after {ReplayLimit.TotalSeconds} s: {what}");
        else if (run.crashed(0, 2)) tally.Crashed($"exit {run.exitCode}: {run.standardError} for {what}");
        else if (run.exitCode == 2 && run.standardError.Trim().Split('\n').Length != 1) tally.Crashed($"a refusal of more than one line: {run.standardError}");
        else if (run.exitCode == 2) tally.Refused();
    }

    public Tally RunLongDrags()
    {
        var tally = new Tally("long drags under --exit-after");
        // A build that queues every step of a drag at once fails inside a 1 GB heap rather than taking the machine's memory.
        var limited = new Game(game.dll);
        // Set on a separate Game because the environment applies to all later starts of an
        // instance, and the other probes share the original. The runtime reads the value as
        // hexadecimal: 0x40000000 is 1,073,741,824 bytes.
        limited.environment["DOTNET_GCHeapHardLimit"] = "0x40000000";
        // Kept as text so that each length, 1e300 included, reaches the script exactly as spelled
        // here.
        string[] seconds = ["1000", "100000", "10000000", "1000000000", "1e300"];
        Parallel.ForEach(seconds, new ParallelOptions { MaxDegreeOfParallelism = parallel }, length =>
        {
            var folder = Game.NewDataFolder("drag");
            try
            {
                var script = WriteScript(folder, $"at 1 drag 100 500 600 500 {length}\nat 2 host addCoins 4\n");
                var run = limited.Run(["--headless", "--data-dir", folder, "--script", script, "--exit-after", "3"], Limit);
                tally.Tried();
                if (run.hung) tally.Hung($"a drag of {length} s ran past --exit-after 3");
                else if (run.crashed(0)) tally.Crashed($"a drag of {length} s ended with {run.exitCode}: {run.standardError}");
                else if (run.elapsed > TimeSpan.FromSeconds(30)) tally.Hung($"a drag of {length} s under --exit-after 3 took {run.elapsed.TotalSeconds:0} s");
            }
            finally { Game.Remove(folder); }
        });
        return tally;
    }

    public Tally RunSecondCopies()
    {
        var tally = new Tally("a second copy on the same data folder");
        // Each round has two games alive at once, hence half the workers. At least one is kept
        // because a MaxDegreeOfParallelism of 0 throws.
        Parallel.For(0, 6, new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, parallel / 2) }, _ =>
        {
            var folder = Game.NewDataFolder("copies");
            try
            {
                using var first = game.Start(["--headless", "--data-dir", folder, "--script", WriteScript(folder, "at 1 host addCoins 50\n"), "--exit-after", "100000"]);
                Drain(first);
                // Seeing 50 on disk proves the first copy is up and has saved, so the second one
                // really starts against a folder in use.
                if (!WaitFor(() => StoredCoins.TryRead(Path.Combine(folder, "settings.json"), out var coins) && coins == 50))
                {
                    tally.Crashed("the first copy never saved its coins");
                    return;
                }
                // The second script has its own name so that it does not overwrite the first
                // copy's. The first copy is killed only after this run ends, which keeps the
                // folder in use throughout.
                var second = game.Run(["--headless", "--data-dir", folder, "--script", WriteScript(folder, "at 1 host addCoins 7\n", "second.txt"), "--exit-after", "3"], Limit);
                first.Kill();
                first.WaitForExit();
                tally.Tried();
                StoredCoins.TryRead(Path.Combine(folder, "settings.json"), out var kept);
                if (second.exitCode != 1 || !second.standardError.Contains("already running with this data folder", StringComparison.Ordinal))
                    tally.Lost($"the second copy ran (exit {second.exitCode}) and the save ends with {kept} coins, not the first copy's 50");
                else if (kept != 50) tally.Lost($"the save ends with {kept} coins, not the first copy's 50");
            }
            finally { Game.Remove(folder); }
        });
        return tally;
    }

    public Tally RunStopSignals()
    {
        var tally = new Tally("SIGTERM, SIGINT, SIGHUP");
        // Window runs need a virtual display, so without xvfb-run only the three headless stops
        // are made instead of six.
        var window = File.Exists("/usr/bin/xvfb-run");
        foreach (var signal in new[] { "TERM", "INT", "HUP" })
            foreach (var inWindow in window ? new[] { false, true } : [false])
                StopOnce(signal, inWindow, tally);
        return tally;
    }

    private void StopOnce(string signal, bool inWindow, Tally tally)
    {
        var folder = Game.NewDataFolder("signal");
        try
        {
            string[] arguments = ["--data-dir", folder, "--script", WriteScript(folder, "at 1 host addCoins 9\n"), .. inWindow ? Array.Empty<string>() : ["--headless", "--exit-after", "100000"]];
            using var process = game.Start(arguments, inWindow ? ["xvfb-run", "-a", "-s", "-screen 0 1080x1920x24"] : []);
            Drain(process);
            var where = inWindow ? "a window run" : "a headless run";
            // The saved coins are awaited first: by then the game is surely running, so GamePid
            // can find it below the wrapper, and the signal arrives when there is progress to
            // keep.
            if (!WaitFor(() => StoredCoins.TryRead(Path.Combine(folder, "settings.json"), out var coins) && coins == 9) || GamePid(process, folder) is not { } pid)
            {
                tally.Crashed($"{where} never saved its coins");
                if (!process.HasExited) process.Kill(entireProcessTree: true);
                return;
            }
            // The signal goes to the game's own pid, because under xvfb-run the started process is
            // the wrapper. The wait and exit code below still belong to the started process.
            using (Process.Start("kill", ["-" + signal, pid.ToString(CultureInfo.InvariantCulture)])) { }
            tally.Tried();
            if (!process.WaitForExit(TimeSpan.FromSeconds(30)))
            {
                process.Kill(entireProcessTree: true);
                tally.Hung($"SIG{signal} did not end {where}");
                return;
            }
            if (process.ExitCode != 0) tally.Lost($"SIG{signal} ended {where} with exit {process.ExitCode}, not as the close button does");
            else if (inWindow && !File.Exists(Path.Combine(folder, "window.json"))) tally.Lost($"SIG{signal} ended {where} without writing window.json");
        }
        finally { Game.Remove(folder); }
    }

    /// <summary>The game's own process: the one started, or under xvfb-run the descendant running the game's program on this folder.</summary>
    private int? GamePid(Process started, string folder)
    {
        // Searches the process tree breadth first from the started process; a headless run matches
        // at once.
        var queue = new Queue<int>([started.Id]);
        while (queue.TryDequeue(out var pid))
        {
            var commandLine = Read($"/proc/{pid}/cmdline").Replace('\0', ' ');
            // The wrapper's command line also holds the game's path and the folder, as its
            // arguments, so both strings alone would match it; the last two tests rule out the
            // shell and xvfb-run.
            if (commandLine.Contains(game.dll, StringComparison.Ordinal) && commandLine.Contains(folder, StringComparison.Ordinal) && !commandLine.StartsWith("/bin/sh", StringComparison.Ordinal) && !commandLine.Contains("xvfb-run", StringComparison.Ordinal))
                return pid;
            // Linux lists children per thread, so every task of the process has to be read.
            foreach (var task in Directory.Exists($"/proc/{pid}/task") ? Directory.GetDirectories($"/proc/{pid}/task") : [])
                foreach (var child in Read(Path.Combine(task, "children")).Split(' ', StringSplitOptions.RemoveEmptyEntries))
                    queue.Enqueue(int.Parse(child, CultureInfo.InvariantCulture));
        }
        return null;
    }

    /// <summary>
    /// A process can vanish between being listed and being read; the empty text then matches
    /// nothing and has no children.
    /// </summary>
    private static string Read(string path)
    {
        try { return File.ReadAllText(path); }
        catch (IOException) { return ""; }
        catch (UnauthorizedAccessException) { return ""; }
    }

    /// <summary>
    /// Both pipes are read in the background because a full pipe would block the game in the middle
    /// of a run.
    /// </summary>
    private static void Drain(Process process)
    {
        process.StandardInput.Close();
        _ = process.StandardOutput.ReadToEndAsync();
        _ = process.StandardError.ReadToEndAsync();
    }

    private static bool WaitFor(Func<bool> condition)
    {
        var watch = Stopwatch.StartNew();
        while (watch.Elapsed < TimeSpan.FromSeconds(60))
        {
            if (condition()) return true;
            Thread.Sleep(20);
        }
        return false;
    }

    private static string WriteScript(string folder, string text, string name = "script.txt")
    {
        var path = Path.Combine(folder, name);
        File.WriteAllText(path, text);
        return path;
    }
}
