/*
 * Kills a running game at random moments and checks that its settings file is whole and has not
 * gone back. For each round a script makes the host grant a coin per frame, so the file keeps
 * changing while the test polls it. The highest balance read before the kill is the least the file
 * may hold afterwards.
 */
using System.Diagnostics;
using System.Text;
using System.Text.Json;

namespace Stairshot.Tests.E2e;

/// <summary>
/// The game is killed outright while it keeps writing its settings: whatever moment the kill
/// lands on, settings.json must parse and still hold every value seen on disk before the kill.
/// </summary>
public sealed class SettingsKillTests
{
    private const int Rounds = 8;

    [Fact]
    public void A_killed_game_never_leaves_a_torn_settings_file_nor_loses_a_flushed_value()
    {
        // The fixed seed gives the same kill delays, 150 to 899 ms, in the same order on each run.
        var random = new Random(20261223);
        for (var round = 0; round < Rounds; round++)
        {
            var folder = Directory.CreateTempSubdirectory("stairshot-kill-").FullName;
            try { KillWhileWriting(folder, TimeSpan.FromMilliseconds(random.Next(150, 900))); }
            finally { Directory.Delete(folder, recursive: true); }
        }
    }

    private static void KillWhileWriting(string folder, TimeSpan killAfter)
    {
        var script = Path.Combine(folder, "grants.txt");
        File.WriteAllText(script, Grants(count: 20000));
        var settings = Path.Combine(folder, "settings.json");
        using var game = GameProcess.StartHeadless(folder, script);
        // The highest balance read from disk so far, which the game has therefore already stored.
        var seen = 0;
        var watch = Stopwatch.StartNew();
        while (watch.Elapsed < killAfter && !game.HasExited)
        {
            if (TryReadCoins(settings, out var coins)) seen = Math.Max(seen, coins);
            Thread.Sleep(2);
        }
        game.Kill(entireProcessTree: true);
        // The file is read only after the process has gone, so no write can still be under way.
        game.WaitForExit();

        // A kill before the first save leaves no file, which is fine as long as no coins were ever
        // read from it.
        if (!File.Exists(settings))
        {
            Assert.Equal(0, seen);
            return;
        }
        var text = File.ReadAllText(settings);
        Assert.True(TryParseCoins(text, out var kept), $"settings.json does not parse after the kill: {text}");
        Assert.True(kept >= seen, $"the file went back from {seen} to {kept} coins");
    }

    /// <summary>One coin granted by the host every frame, from the first second on.</summary>
    private static string Grants(int count)
    {
        var lines = new StringBuilder();
        // Steps of a sixtieth give 1, 1.0167, 1.0333 and so on; 20000 of them last over five
        // minutes of script time, far longer than the kill delay.
        for (var i = 0; i < count; i++) lines.Append("at ").Append((1.0 + i / 60.0).ToString("0.####", System.Globalization.CultureInfo.InvariantCulture)).AppendLine(" host addCoins 1");
        return lines.ToString();
    }


    /// <summary>
    /// A failed read is just a missed sample: the caller keeps its highest value and tries again.
    /// </summary>
    private static bool TryReadCoins(string path, out int coins)
    {
        coins = 0;
        try { return File.Exists(path) && TryParseCoins(File.ReadAllText(path), out coins); }
        catch (IOException) { return false; }
    }

    /// <summary>
    /// Valid settings without a coin entry count as 0 coins and return true; broken JSON or a
    /// missing "values" returns false.
    /// </summary>
    private static bool TryParseCoins(string text, out int coins)
    {
        coins = 0;
        try
        {
            using var document = JsonDocument.Parse(text);
            var values = document.RootElement.GetProperty("values");
            if (values.TryGetProperty("SPECIALPOINTS", out var entry)) coins = entry.GetProperty("value").GetInt32();
            return true;
        }
        catch (Exception e) when (e is JsonException or KeyNotFoundException or InvalidOperationException)
        {
            return false;
        }
    }
}
