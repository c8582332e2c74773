/*
 * Reads the options over their defaults, builds the probes and runs the chosen ones in table
 * order, one after another; --parallel sets the concurrency inside a probe. Each probe is a
 * delegate returning a Tally, whose line, samples and clean flag are all this code uses. The exit
 * code is 0 when every tally is clean, 1 when one is not, and 2 for an unknown option or a missing
 * game.
 */
using System.Globalization;
using StressProbe;

// Repeats the hardening probes at scale against the built game and prints one line per probe kind.
// dotnet run -c Release --project tools/StressProbe -- [--kills N] [--spin-kills N] [--replays N] [--script-lines N] [--host-callbacks N] [--parallel N] [--seed N] [--game Stairshot.dll] [--only stored,planted,scripts,callbacks,kills,spins,levels,links,replays,drags,copies,signals]

var options = new Dictionary<string, string>
{
    ["--kills"] = "1000",
    ["--spin-kills"] = "300",
    ["--replays"] = "1000",
    ["--script-lines"] = "10000",
    ["--host-callbacks"] = "10000",
    ["--parallel"] = Math.Max(1, Environment.ProcessorCount / 2).ToString(CultureInfo.InvariantCulture),
    ["--seed"] = "20261226",
    ["--game"] = Path.Combine(AppContext.BaseDirectory, "Stairshot.dll"),
    ["--only"] = "",
};
for (var i = 0; i + 1 < args.Length; i += 2)
{
    if (!options.ContainsKey(args[i]))
    {
        Console.Error.WriteLine($"unknown option '{args[i]}'; known: {string.Join(", ", options.Keys)}");
        return 2;
    }
    options[args[i]] = args[i + 1];
}
// Text that is not a whole number throws here and ends the program.
int Number(string name) => int.Parse(options[name], CultureInfo.InvariantCulture);

var game = new Game(Path.GetFullPath(options["--game"]));
if (!File.Exists(game.dll))
{
    Console.Error.WriteLine($"no game at '{game.dll}'");
    return 2;
}
var (parallel, seed) = (Number("--parallel"), Number("--seed"));
var files = new CorruptFileProbe(game, parallel);
var writeKills = new WriteKillProbe(game, Number("--spin-kills"), parallel, seed);
// One instance serves five entries of the table below. Building a probe parses its counts, so a
// malformed number stops everything before the first run, even for a probe that --only leaves out.
var outside = new OutsideInputProbe(game, Number("--replays"), parallel, seed);
(string name, Func<Tally> run)[] probes =
[
    ("stored", files.RunStoredFiles),
    ("planted", files.RunPlantedFiles),
    ("scripts", new ScriptFuzzProbe(game, Number("--script-lines"), parallel, seed).Run),
    ("callbacks", new HostCallbackFuzzProbe(game, Number("--host-callbacks"), parallel, seed).Run),
    ("kills", new KillProbe(game, Number("--kills"), parallel, seed).Run),
    ("spins", writeKills.RunSpins),
    ("levels", writeKills.RunLevelsAndOffers),
    ("links", outside.RunLinksAtWrittenNames),
    ("replays", outside.RunCraftedReplays),
    ("drags", outside.RunLongDrags),
    ("copies", outside.RunSecondCopies),
    ("signals", outside.RunStopSignals),
];
// The empty default splits into no names, which selects every probe.
var only = options["--only"].Split(',', StringSplitOptions.RemoveEmptyEntries);
var clean = true;
foreach (var (name, probe) in probes)
{
    if (only.Length > 0 && !only.Contains(name)) continue;
    var watch = System.Diagnostics.Stopwatch.StartNew();
    var tally = probe();
    Console.WriteLine($"{tally.Line()}  ({watch.Elapsed.TotalSeconds:0} s)");
    foreach (var sample in tally.samples) Console.WriteLine("    " + sample);
    // Once false it stays false, yet the loop goes on, so one bad tally does not hide the results
    // of later probes.
    clean &= tally.clean;
}
return clean ? 0 : 1;
