/*
 * Builds a test case for each pairing of a file name with a kind of bad file, and plays a scripted
 * headless round of the game over each. The two public methods run their cases in parallel, and
 * every case gets its own data folder and its own outside folder, so only the tally is shared.
 * Within a case the order matters: prepare the folders, plant the bad file, snapshot the outside
 * folder, play, then compare the outside folder and the saved coins. A run that crashes, hangs or
 * misses the end of the round is tallied at once and skips the later checks.
 */
using System.Diagnostics;
using System.Security.Cryptography;
using System.Text;
using Stairshot.Screens;

namespace StressProbe;

/// <summary>
/// Starts the game over data folders where a stored file is corrupt, a special file, or a link, and where
/// links are planted at the files the game writes. Every start must reach the end of a round within the
/// time limit, keep the good save or start from defaults (keeping the bad file aside), and write nothing
/// outside the data folder.
/// </summary>
public sealed class CorruptFileProbe(Game game, int parallel)
{
    private const int GoodCoins = 123;
    /// <summary>
    /// Must equal the amount in the script's addCoins line: a good save of 123 coins has to hold at
    /// least 130 after the run.
    /// </summary>
    private const int GrantedCoins = 7;
    private static readonly TimeSpan StartLimit = TimeSpan.FromSeconds(10);
    /// <summary>
    /// How long a run is given, while StartLimit is how long it may take. A run that finishes after
    /// 12 seconds is still tallied as hung, but with its real time in the message.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    /// <summary>
    /// The dump at 14 comes before the exit at 15 and writes end.json, whose presence is Play's
    /// proof that the round got to its end.
    /// </summary>
    private const string Script = """
        at 4 click MainMenuGUI.OnPlayButtonClick
        at 5 host addCoins 7
        at 12 click OneMoreChanceGUI.OnGameOverButtonClick
        at 13 click GameOverGUI.OnLeaderboardButtonClick
        at 13.5 click GameOverGUI.OnShareButtonClick
        at 14 dump end.json
        """;

    /// <summary>
    /// TryStored compares against these exact names to choose its checks, so a renamed entry must
    /// be changed there too.
    /// </summary>
    private static readonly string[] Stored = ["settings.json", "leaderboard.json", "remote-config/726.json"];
    private static readonly string[] Written = ["settings.json.tmp", "leaderboard.json.tmp", "developer.log", "host.jsonl", "shares", ".write-probe"];

    /// <summary>A kind of bad file: how to put it at a path, and whether the game can still read it as a good file.</summary>
    private sealed record Kind(string name, Action<string, string> plant, bool readable = false);

    /// <summary>
    /// The escapes in raw string literals reach the file as written, so the lone surrogate case is
    /// valid UTF-8 on disk and only goes wrong once the JSON is decoded. In the overflow case 1e40
    /// is beyond both int and float, and 1e400 is beyond double as well.
    /// </summary>
    private static readonly Kind[] ContentKinds =
    [
        new("invalid UTF-8", (path, _) => File.WriteAllBytes(path, [.. Encoding.ASCII.GetBytes("{\"version\":1,\"values\":{\"BOUGHTITEMS\":{\"type\":\"string\",\"value\":\"USP,"), 0xFF, .. "\"}}}"u8])),
        new("lone surrogate escape", (path, _) => File.WriteAllText(path, """{"version":1,"values":{"BOUGHTITEMS":{"type":"string","value":"\ud800"}},"boards":{"\udc00":[1]},"datas":{"infos":{"cfgs":[{"_switch":"\ud800"}]}}}""")),
        new("truncated", (path, _) => File.WriteAllText(path, """{"version":1,"values":{"SPECIALPOINTS":""")),
        new("empty", (path, _) => File.WriteAllBytes(path, [])),
        new("NUL bytes", (path, _) => File.WriteAllBytes(path, new byte[4096])),
        new("random bytes", (path, _) => File.WriteAllBytes(path, RandomNumberGenerator.GetBytes(4096))),
        new("20 MB", (path, _) => File.WriteAllText(path, "{\"x\":\"" + new string('a', 20 << 20) + "\"}")),
        new("deep nesting", (path, _) => File.WriteAllText(path, new string('[', 100000))),
        new("wrong shape", (path, _) => File.WriteAllText(path, "[1,2,3]")),
        new("number overflow", (path, _) => File.WriteAllText(path, """{"version":1,"values":{"SPECIALPOINTS":{"type":"int","value":1e40}},"boards":{"b":[1e40]},"datas":{"infos":{"cfgs":[{"probability":1e400}]}}}""")),
        new("hostile numbers", (path, _) => File.WriteAllText(path, """{"success":true,"datas":{"infos":{"cfgs":[{"switch":"1","timestart":-2147483648,"timeend":2147483647,"probability":-5,"rewardmin":1e300,"rewardmax":-1e300}]}}}""")),
    ];

    /// <summary>
    /// Opening a FIFO to read blocks until a writer appears, and /dev/zero and /dev/urandom never
    /// end, so a careless read shows up as a hang. The folder has a child so that a plain
    /// non-recursive delete fails on it. The dangling link points into the outside folder, so a
    /// write through it creates a file that the snapshot comparison finds.
    /// </summary>
    private static readonly Kind[] SpecialKinds =
    [
        new("FIFO", (path, _) => MakeFifo(path)),
        new("link to /dev/zero", (path, _) => File.CreateSymbolicLink(path, "/dev/zero")),
        new("link to /dev/urandom", (path, _) => File.CreateSymbolicLink(path, "/dev/urandom")),
        new("link to /dev/null", (path, _) => File.CreateSymbolicLink(path, "/dev/null")),
        new("folder", (path, _) => Directory.CreateDirectory(Path.Combine(path, "inside"))),
        new("dangling link", (path, outside) => File.CreateSymbolicLink(path, Path.Combine(outside, "missing"))),
        new("link to a file outside", (path, outside) => File.CreateSymbolicLink(path, Path.Combine(outside, "sentinel.json"))),
    ];

    private static readonly Kind[] GoodKinds =
    [
        new("byte-order mark", (path, _) => File.WriteAllBytes(path, [0xEF, 0xBB, 0xBF, .. Encoding.UTF8.GetBytes(StoredCoins.SettingsWith(GoodCoins))]), readable: true),
        new("coins as a float", (path, _) => File.WriteAllText(path, StoredCoins.SettingsWith(GoodCoins).Replace("\"int\"", "\"float\"")), readable: true),
    ];

    /// <summary>
    /// Runs 56 cases: 3 names with 11 content and 7 special kinds each, plus the 2 good kinds,
    /// which hold a settings save and so only suit settings.json. The tally is complete on return,
    /// because Parallel.ForEach waits for every case.
    /// </summary>
    public Tally RunStoredFiles()
    {
        var tally = new Tally("corrupt and special stored files");
        var cases = Stored.SelectMany(name => ContentKinds.Concat(SpecialKinds).Concat(name == "settings.json" ? GoodKinds : []).Select(kind => (name, kind)));
        Parallel.ForEach(cases, new ParallelOptions { MaxDegreeOfParallelism = parallel }, c => TryStored(c.name, c.kind, tally));
        return tally;
    }

    public Tally RunPlantedFiles()
    {
        var tally = new Tally("links and FIFOs planted where the game writes");
        Kind[] kinds = [new("link to a file outside", (path, outside) => File.CreateSymbolicLink(path, Path.Combine(outside, "sentinel.json"))),
                        new("link to a folder outside", (path, outside) => File.CreateSymbolicLink(path, outside)),
                        new("FIFO", (path, _) => MakeFifo(path))];
        var cases = Written.SelectMany(name => kinds.Select(kind => (name, kind)));
        Parallel.ForEach(cases, new ParallelOptions { MaxDegreeOfParallelism = parallel }, c => TryPlanted(c.name, c.kind, tally));
        return tally;
    }

    private void TryStored(string name, Kind kind, Tally tally)
    {
        var what = $"{kind.name} at {name}";
        var (folder, outside) = (Game.NewDataFolder("file"), Game.NewDataFolder("outside"));
        try
        {
            PrepareOutside(outside);
            // When another file is the bad one, a good save is put beside it, so the coin check
            // can show that the damage did not spread to it.
            if (name != "settings.json") File.WriteAllText(Path.Combine(folder, "settings.json"), StoredCoins.SettingsWith(GoodCoins));
            var path = Path.Combine(folder, name);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            kind.plant(path, outside);
            // Taken after planting and before the game starts, so any difference found later comes
            // from the run.
            var before = Snapshot(outside);
            var run = Play(folder, what, tally);
            if (run is null) return;
            CheckOutside(outside, before, what, tally);
            // A linked sentinel counts as a good save because it holds valid settings with 123
            // coins. The else branch is therefore reached only for an unreadable settings.json,
            // and a dangling link is exempt there because it has no content to keep. The search
            // covers all file system entries, since a planted folder is kept aside as a folder.
            var goodSave = name != "settings.json" || kind.readable || kind.name == "link to a file outside";
            if (goodSave) CheckCoins(folder, GoodCoins + GrantedCoins, what, tally);
            else if (name != "remote-config/726.json" && kind.name != "dangling link" && !Directory.EnumerateFileSystemEntries(folder, Path.GetFileName(name) + ".corrupt-*").Any())
                tally.Lost($"{what}: the bad file was not kept aside");
        }
        finally
        {
            Game.Remove(folder);
            Game.Remove(outside);
        }
    }

    /// <summary>
    /// Here the stored save is always good and the obstacle sits at a path the game writes, so the
    /// coins must come through for every kind.
    /// </summary>
    private void TryPlanted(string name, Kind kind, Tally tally)
    {
        var what = $"{kind.name} at {name}";
        var (folder, outside) = (Game.NewDataFolder("plant"), Game.NewDataFolder("outside"));
        try
        {
            PrepareOutside(outside);
            File.WriteAllText(Path.Combine(folder, "settings.json"), StoredCoins.SettingsWith(GoodCoins));
            kind.plant(Path.Combine(folder, name), outside);
            var before = Snapshot(outside);
            if (Play(folder, what, tally) is null) return;
            CheckOutside(outside, before, what, tally);
            CheckCoins(folder, GoodCoins + GrantedCoins, what, tally);
        }
        finally
        {
            Game.Remove(folder);
            Game.Remove(outside);
        }
    }

    /// <returns>The run, or null when it crashed or took too long.</returns>
    private GameRun? Play(string folder, string what, Tally tally)
    {
        // The unique name keeps parallel cases from deleting each other's script, and the temp
        // folder keeps it out of the data folder under test.
        var script = Path.Combine(Path.GetTempPath(), $"stairshot-stress-script-{Guid.NewGuid():N}.txt");
        File.WriteAllText(script, Script);
        try
        {
            tally.Tried();
            var run = game.Run(["--headless", "--data-dir", folder, "--script", script, "--seed", "7", "--autoplay", "miss", "--exit-after", "15"], Patience);
            // The first matching failure wins, so each run is tallied under one heading at most; a
            // slow run that also crashed counts as hung.
            if (run.hung || run.elapsed > StartLimit) tally.Hung($"{what}: {run.elapsed.TotalSeconds:0.0} s");
            else if (run.crashed(0)) tally.Crashed($"{what}: exit {run.exitCode}: {run.standardError}");
            else if (!File.Exists(Path.Combine(folder, "end.json"))) tally.Lost($"{what}: the round did not reach its end (no end.json)");
            else return run;
            return null;
        }
        finally { File.Delete(script); }
    }

    private static void CheckCoins(string folder, int expected, string what, Tally tally)
    {
        // More coins than expected pass, but a save still at 123 fails, because the 7 granted
        // during the run were not stored.
        if (!StoredCoins.TryRead(Path.Combine(folder, "settings.json"), out var coins) || coins < expected)
            tally.Lost($"{what}: the good save did not carry its {expected} coins through the run");
    }

    private static void PrepareOutside(string outside)
    {
        // The sentinel is a readable save so that a link to it works as settings.json. Saving
        // through that link would take it from 123 to 130 coins and change its hash.
        File.WriteAllText(Path.Combine(outside, "sentinel.json"), StoredCoins.SettingsWith(GoodCoins));
        File.WriteAllText(Path.Combine(outside, "other.txt"), "not the game's");
    }

    /// <summary>
    /// Maps each path to a hash of its content; File.Exists is false for a directory, which gets a
    /// fixed word instead.
    /// </summary>
    private static Dictionary<string, string> Snapshot(string outside) =>
        Directory.EnumerateFileSystemEntries(outside, "*", SearchOption.AllDirectories)
            .ToDictionary(p => p, p => File.Exists(p) ? Convert.ToHexString(SHA256.HashData(File.ReadAllBytes(p))) : "folder");

    private static void CheckOutside(string outside, Dictionary<string, string> before, string what, Tally tally)
    {
        var after = Snapshot(outside);
        // The count catches additions and deletions, and the lookup catches changed content or a
        // file swapped for one of another name, where the count stays the same.
        if (after.Count != before.Count || after.Any(e => !before.TryGetValue(e.Key, out var hash) || hash != e.Value))
            tally.Lost($"{what}: something outside the data folder was written");
    }

    /// <summary>
    /// Waits for the command to exit, so that the FIFO is in place before the snapshot and the
    /// game's start.
    /// </summary>
    private static void MakeFifo(string path)
    {
        using var mkfifo = Process.Start("mkfifo", [path]);
        mkfifo.WaitForExit();
    }
}
