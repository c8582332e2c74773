using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace StressProbe;

/// <summary>
/// Kills the game outright (SIGKILL) at random moments while the host keeps granting coins: after every
/// kill the settings file must parse and hold at least every balance seen on disk before it.
/// </summary>
public sealed class KillProbe(Game game, int kills, int parallel, int seed)
{
    private const int GrantLines = 20000;

    public Tally Run()
    {
        var tally = new Tally("SIGKILL while coins change");
        var next = 0;
        var workers = Enumerable.Range(0, parallel).Select(worker => new Thread(() =>
        {
            var random = new Random(seed + worker);
            var folder = Game.NewDataFolder("kill");
            var script = Path.Combine(folder, "grants.txt");
            File.WriteAllText(script, Grants());
            var lastKept = 0;
            try
            {
                while (Interlocked.Increment(ref next) <= kills) lastKept = KillOnce(folder, script, lastKept, TimeSpan.FromMilliseconds(random.Next(150, 1500)), tally);
            }
            finally { Game.Remove(folder); }
        })).ToList();
        workers.ForEach(w => w.Start());
        workers.ForEach(w => w.Join());
        return tally;
    }

    /// <returns>The balance kept on disk after the kill.</returns>
    private int KillOnce(string folder, string script, int lastKept, TimeSpan killAfter, Tally tally)
    {
        var settings = Path.Combine(folder, "settings.json");
        using var process = game.Start(["--headless", "--data-dir", folder, "--script", script]);
        process.StandardInput.Close();
        var error = process.StandardError.ReadToEndAsync();
        _ = process.StandardOutput.ReadToEndAsync();
        var seen = lastKept;
        var watch = Stopwatch.StartNew();
        while (watch.Elapsed < killAfter && !process.HasExited)
        {
            if (StoredCoins.TryRead(settings, out var coins)) seen = Math.Max(seen, coins);
            Thread.Sleep(2);
        }
        tally.Tried();
        if (process.HasExited)
        {
            tally.Crashed($"exited by itself with code {process.ExitCode} before the kill: {error.Result}");
            return lastKept;
        }
        process.Kill();
        process.WaitForExit();
        if (!File.Exists(settings))
        {
            if (seen > 0) tally.Lost($"settings.json is gone after the kill; {seen} coins were on disk");
            return 0;
        }
        if (!StoredCoins.TryRead(settings, out var kept))
        {
            tally.Lost($"settings.json does not parse after the kill: {File.ReadAllText(settings)}");
            File.Delete(settings);
            return 0;
        }
        if (kept < seen) tally.Lost($"the balance went back from {seen} to {kept}");
        return kept;
    }

    /// <summary>One coin granted by the host every frame from the first second on, longer than any run lasts.</summary>
    private static string Grants()
    {
        var lines = new StringBuilder();
        for (var i = 0; i < GrantLines; i++)
            lines.Append("at ").Append((1.0 + i / 60.0).ToString("0.####", CultureInfo.InvariantCulture)).AppendLine(" host addCoins 1");
        return lines.ToString();
    }
}
