/*
 * Checks that one data folder serves one running game at a time and that the hold on it ends with
 * the process. A copy is started in the background with a script that adds coins, and WaitFor
 * polls the save until they appear, which proves that the copy is up and has written its settings.
 * Only then does a test start a second copy, send SIGTERM or kill the process. The coin totals
 * afterwards tell which runs were able to save.
 */
using System.Diagnostics;

namespace Stairshot.Tests.E2e;

/// <summary>One running copy per data folder, and a polite stop from the system.</summary>
public sealed class DataFolderLockRunTests
{
    [Fact]
    public void A_second_copy_on_the_same_folder_says_so_and_leaves_the_save_alone_and_the_first_stops_cleanly_on_SIGTERM()
    {
        using var first = new GameProcess();
        var script = Path.Combine(first.dataFolder, "grant.txt");
        File.WriteAllText(script, "at 1 host addCoins 50\n");
        using var running = GameProcess.StartHeadless(first.dataFolder, script);
        try
        {
            Assert.True(WaitFor(() => first.Setting("SPECIALPOINTS")?.GetInt32() == 50), "the first copy never saved its coins");

            var secondScript = Path.Combine(first.dataFolder, "second.txt");
            File.WriteAllText(secondScript, "at 1 host addCoins 7\n");
            // This copy is pointed at the first one's folder. Had it played, the coins would stand
            // at 57 or the save would have been replaced.
            using var second = new GameProcess().Run("--headless", "--data-dir", first.dataFolder, "--script", secondScript, "--exit-after", "3");

            Assert.Equal(1, second.exitCode);
            Assert.Equal($"error: the game is already running with this data folder ({first.dataFolder})", second.standardError.Trim());
            Assert.Equal(50, first.Setting("SPECIALPOINTS")!.Value.GetInt32());

            // Process.Kill would end the game at once on Unix, without the chance to stop cleanly,
            // so the signal is sent with the kill command.
            using (Process.Start("kill", ["-TERM", running.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)])) { }
            Assert.True(running.WaitForExit(TimeSpan.FromSeconds(20)), "SIGTERM did not end the game");
            Assert.Equal(0, running.ExitCode);
            Assert.Contains("stopping: the system sent SIGTERM", first.developerLog);
        }
        finally
        {
            // Reached with a live process only when a check above failed; it keeps the background
            // game from outliving the test.
            if (!running.HasExited) running.Kill();
        }
    }

    [Fact]
    public void A_killed_copy_leaves_no_lock_behind()
    {
        using var game = new GameProcess();
        var script = Path.Combine(game.dataFolder, "grant.txt");
        File.WriteAllText(script, "at 1 host addCoins 5\n");
        using (var killed = GameProcess.StartHeadless(game.dataFolder, script))
        {
            Assert.True(WaitFor(() => game.Setting("SPECIALPOINTS")?.GetInt32() == 5), "the copy never saved its coins");
            // Gives the game no chance to release anything itself; the wait makes sure that the
            // process is gone before the next one starts.
            killed.Kill();
            killed.WaitForExit();
        }

        game.RunHeadless("at 1 host addCoins 2\n", "--exit-after", "2");

        Assert.Equal(0, game.exitCode);
        // 5 coins from the killed copy and 2 from the new one, so the save was both kept and
        // continued.
        Assert.Equal(7, game.Setting("SPECIALPOINTS")!.Value.GetInt32());
    }

    /// <summary>
    /// Answers false after 60 seconds. The game may be writing the file while it is read, so an
    /// IOException or JsonException counts as "not yet" and the condition is tried again 20 ms
    /// later.
    /// </summary>
    private static bool WaitFor(Func<bool> condition)
    {
        var watch = Stopwatch.StartNew();
        while (watch.Elapsed < TimeSpan.FromSeconds(60))
        {
            try { if (condition()) return true; }
            catch (Exception e) when (e is IOException or System.Text.Json.JsonException) { }
            Thread.Sleep(20);
        }
        return false;
    }
}
