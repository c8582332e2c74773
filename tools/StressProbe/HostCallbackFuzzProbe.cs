/*
 * Splits the requested number of callbacks into batches, and each batch is one run of the game
 * with its own script and data folder. Run hands out the batches in parallel, and PlayBatch writes
 * the script, starts the game and tallies the result. Even batches click Play first and so act in
 * a round; odd ones stay in the menus.
 */
using System.Globalization;
using System.Text;

namespace StressProbe;

/// <summary>
/// Calls the game back as a hostile host would: declared and unknown callbacks with odd arguments, in
/// menus and in rounds. Every run must end normally and leave a settings file that parses.
/// </summary>
public sealed class HostCallbackFuzzProbe(Game game, int callbacks, int parallel, int seed)
{
    private const int BatchSize = 100;
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    public Tally Run()
    {
        var tally = new Tally("fuzzed host callbacks");
        // Rounds up: 250 callbacks give 3 batches, the last with 50.
        var batches = (callbacks + BatchSize - 1) / BatchSize;
        Parallel.For(0, batches, new ParallelOptions { MaxDegreeOfParallelism = parallel }, batch =>
        {
            // Seeding by batch number makes a batch's text independent of how the threads are
            // scheduled.
            var fuzz = new FuzzText(new Random(seed + batch));
            PlayBatch(Math.Min(BatchSize, callbacks - batch * BatchSize), fuzz, batch % 2 == 0, tally);
        });
        return tally;
    }

    private void PlayBatch(int count, FuzzText fuzz, bool inARound, Tally tally)
    {
        var folder = Game.NewDataFolder("host");
        var script = Path.Combine(folder, "callbacks.txt");
        try
        {
            var lines = new StringBuilder();
            if (inARound) lines.AppendLine("at 4 click MainMenuGUI.OnPlayButtonClick");
            for (var i = 0; i < count; i++)
            {
                // Spreads the calls from 1 to just under 14, before the exit at 15: with 100
                // callbacks, number 50 comes at 7.5.
                var time = (1 + 13.0 * i / count).ToString("0.###", CultureInfo.InvariantCulture);
                // A line break inside an argument would split one command into two.
                var argument = fuzz.Argument().Replace('\n', ' ').Replace('\r', ' ').Replace('#', ' ');
                lines.Append("at ").Append(time).Append(" host ").Append(fuzz.Callback().Replace('\n', ' ').Replace('\r', ' ').Replace('#', ' ')).Append(' ').AppendLine(argument);
            }
            File.WriteAllText(script, lines.ToString(), new UTF8Encoding(false));
            var options = new List<string> { "--headless", "--data-dir", folder, "--script", script, "--exit-after", "15", "--seed", count.ToString(CultureInfo.InvariantCulture) };
            if (inARound) options.AddRange(["--autoplay", "mixed"]);
            var run = game.Run(options, Patience);
            tally.Tried(count);
            var sample = $"{count} callbacks in {script}";
            if (run.hung) tally.Hung(sample);
            else if (run.crashed(0, 2)) tally.Crashed($"{sample}: exit {run.exitCode}: {run.standardError}");
            else if (run.exitCode == 0 && !StoredCoins.TryRead(Path.Combine(folder, "settings.json"), out _)) tally.Lost($"{sample}: settings.json does not parse after the run");
        }
        finally { Game.Remove(folder); }
    }
}
