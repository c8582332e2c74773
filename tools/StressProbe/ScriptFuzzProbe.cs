/*
 * Generates lines of script text from a seed, groups them into batches and plays each batch in a
 * headless game process. A run that exits with 2 names one refused line; that line is dropped and
 * the rest are played again, until a run ends some other way or no lines remain. Batches run in
 * parallel and share only the tally, as each has its own random source and data folder.
 */
using System.Text;
using System.Text.RegularExpressions;

namespace StressProbe;

/// <summary>
/// Feeds the game fuzzed script lines. A line the parser refuses must end the run at once with exit 2
/// and one error line naming it; the lines it accepts are then played together and must end with 0 or 3.
/// </summary>
public sealed partial class ScriptFuzzProbe(Game game, int lines, int parallel, int seed)
{
    private const int BatchSize = 50;
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    [GeneratedRegex(@" line (\d+): ")]
    private static partial Regex RefusedLine();

    public Tally Run()
    {
        var tally = new Tally("fuzzed script lines");
        // Rounds up so a partial batch still runs: 120 lines give (120 + 49) / 50 = 3 batches, of
        // 50, 50 and 20 lines.
        var batches = (lines + BatchSize - 1) / BatchSize;
        Parallel.For(0, batches, new ParallelOptions { MaxDegreeOfParallelism = parallel }, batch =>
        {
            // Seeding by batch index, not by thread, keeps a batch's text independent of
            // scheduling.
            var fuzz = new FuzzText(new Random(seed + batch));
            var count = Math.Min(BatchSize, lines - batch * BatchSize);
            PlayBatch(Enumerable.Range(0, count).Select(_ => Line(fuzz)).ToList(), tally);
        });
        return tally;
    }

    private static string Line(FuzzText fuzz)
    {
        var time = fuzz.Chance(0.85) ? "at " + fuzz.Time() + " " : fuzz.Chance(0.5) ? "" : "at ";
        // The switch applies only to the picked word, so a fuzzed word becomes the command
        // unchanged. Commands listed twice carry double weight.
        var command = fuzz.Chance(0.05) ? fuzz.Word() : fuzz.Pick(["click", "tap", "back", "host", "dump", "screenshot", "quit", "click", "tap", "host", "dump"]) switch
        {
            "click" => "click " + fuzz.Handler(),
            "tap" => $"tap {fuzz.Number()} {fuzz.Number()}" + (fuzz.Chance(0.1) ? " " + fuzz.Number() : ""),
            "back" => fuzz.Chance(0.9) ? "back" : "back " + fuzz.Word(),
            "host" => $"host {fuzz.Callback()} {fuzz.Argument()}",
            "dump" => "dump " + fuzz.RelativePath(),
            "screenshot" => "screenshot " + fuzz.RelativePath() + (fuzz.Chance(0.7) ? ".png" : ""),
            _ => fuzz.Chance(0.3) ? "quit" : "back",
        };
        var comment = fuzz.Chance(0.1) ? " # " + fuzz.Word() : "";
        // One fuzzed line is one line of the file: a line break inside would make it two.
        return (time + command + comment).Replace('\n', ' ').Replace('\r', ' ');
    }

    private void PlayBatch(List<string> batch, Tally tally)
    {
        var folder = Game.NewDataFolder("script");
        var script = Path.Combine(folder, "fuzz.txt");
        try
        {
            while (batch.Count > 0)
            {
                // Entry k of the batch must be line k + 1 of the file, because the refusal's line
                // number is used to find the entry to remove.
                File.WriteAllText(script, string.Join('\n', batch) + '\n', new UTF8Encoding(false));
                var run = game.Run(["--headless", "--data-dir", folder, "--script", script, "--exit-after", "10"], Patience);
                var sample = batch.Count == 1 ? batch[0] : $"a batch of {batch.Count} lines in {script}";
                if (run.hung) { tally.Tried(batch.Count); tally.Hung(sample); return; }
                if (run.crashed(0, 2, 3)) { tally.Tried(batch.Count); tally.Crashed($"{sample}: exit {run.exitCode}: {run.standardError}"); return; }
                if (run.exitCode != 2) { tally.Tried(batch.Count); return; }
                if (!IsOneErrorLine(run.standardError)) tally.Crashed($"{sample}: the refusal is not one short error line: {run.standardError}");
                var refused = RefusedLine().Match(run.standardError);
                // Without a number inside the batch there is no line to drop, and replaying the
                // same text would never end, so the batch stops here.
                if (!refused.Success || !int.TryParse(refused.Groups[1].Value, out var number) || number < 1 || number > batch.Count)
                {
                    tally.Tried(batch.Count);
                    tally.Refused();
                    return;
                }
                // Each refused line counts once, and the survivors are counted together by the
                // final run: 3 refusals in 50 lines take 4 runs and count 3 + 47 tries.
                tally.Tried();
                tally.Refused();
                batch.RemoveAt(number - 1);
            }
        }
        finally { Game.Remove(folder); }
    }

    private static bool IsOneErrorLine(string standardError)
    {
        var text = standardError.TrimEnd('\n');
        return text.StartsWith("error: ", StringComparison.Ordinal) && !text.Contains('\n') && text.Length < 1000;
    }
}
