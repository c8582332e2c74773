using System.Globalization;
using System.Text.Json;
using Stairshot.Bench;

// Window frame harness (needs a display). For each screen (main menu, gun shop while dragging, a round, a dialog
// over the menu) the game runs in its window at its real 60 fps cap for SECONDS, then a bare Raylib-cs loop draws
// the same kinds of shapes at the same counts and areas, paced the same way; a blank window is the floor. All of
// it runs at the rasteriser's default thread count and again with LP_NUM_THREADS=1. Last, a round and its bare
// loop uncapped give the CPU cost of one frame. Each child is a process of its own, timed to its first frame.
//   dotnet run -c Release --project bench/WindowFrames -- [SECONDS] [--json FILE]
const string GameMode = "--game-phase";
const string BareMode = "--bare-phase";
const string Uncapped = "--uncapped";

if (args.Length >= 3 && args[0] == GameMode) return GameWindowPhase.Run(args[1], Seconds(args[2]), args.Contains(Uncapped));
if (args.Length >= 3 && args[0] == BareMode)
    return BareLoopPhase.Run(Seconds(args[1]), JsonSerializer.Deserialize<PhaseResult>(File.ReadAllText(args[2]))!, args.Contains(Uncapped));

if (!TryParse(args, out var seconds, out var jsonFile, out var refusal))
{
    Console.Error.WriteLine($"error: {refusal}");
    Console.Error.WriteLine("usage: WindowFrames [SECONDS] [--json FILE]");
    return 2;
}
var secondsText = seconds.ToString(CultureInfo.InvariantCulture);
var summary = new Dictionary<string, object>();
foreach (var (label, threads) in new[] { ("defaultThreads", (string?)null), ("oneThread", "1") })
{
    var screens = new Dictionary<string, object>();
    PhaseResult? blank = null;
    foreach (var screen in GameWindowPhase.Screens)
    {
        var game = MeasuredChild.Run(threads, GameMode, screen, secondsText).result!;
        // The blank window takes the game's window size.
        blank ??= Bare(threads, secondsText, new PhaseResult { screen = "blank", windowWidth = game.windowWidth, windowHeight = game.windowHeight }, uncapped: false);
        var bare = Bare(threads, secondsText, game, uncapped: false);
        screens[screen] = ScreenFigures(game, bare, blank);
        Console.WriteLine($"{label} {screen}: {JsonSerializer.Serialize(screens[screen])}");
    }
    summary[label] = new Dictionary<string, object>
    {
        ["blankCores"] = Math.Round(blank!.cores, 3),
        ["blankMainThreadCores"] = Math.Round(blank.mainThreadCores, 3),
        ["blankLlvmpipeThreads"] = blank.llvmpipeThreads,
        ["screens"] = screens,
    };
}
var uncappedGame = MeasuredChild.Run(null, GameMode, GameWindowPhase.Round, secondsText, Uncapped);
var uncappedBareChild = BareChild(null, secondsText, uncappedGame.result!, uncapped: true);
var g = uncappedGame.result!;
var b = uncappedBareChild.result!;
summary["uncapped"] = new Dictionary<string, object>
{
    ["gameCpuFrameMs"] = Math.Round(g.cpuFrameMs, 3),
    ["bareCpuFrameMs"] = Math.Round(b.cpuFrameMs, 3),
    ["ratio"] = Math.Round(g.cpuFrameMs / b.cpuFrameMs, 3),
    ["gameFrames"] = g.frames,
    ["bareFrames"] = b.frames,
    ["firstFrameMs"] = Math.Round(uncappedGame.firstFrameMs, 1),
    ["bareFirstFrameMs"] = Math.Round(uncappedBareChild.firstFrameMs, 1),
    ["rssMb"] = Math.Round(g.rssMb, 1),
    ["bareRssMb"] = Math.Round(b.rssMb, 1),
};
Console.WriteLine($"uncapped: {JsonSerializer.Serialize(summary["uncapped"])}");
if (jsonFile is not null) File.WriteAllText(jsonFile, JsonSerializer.Serialize(summary, new JsonSerializerOptions { WriteIndented = true }));
return 0;

static PhaseResult Bare(string? threads, string secondsText, PhaseResult shapes, bool uncapped) => BareChild(threads, secondsText, shapes, uncapped).result!;

static MeasuredChild BareChild(string? threads, string secondsText, PhaseResult shapes, bool uncapped)
{
    var file = Path.GetTempFileName();
    try
    {
        File.WriteAllText(file, JsonSerializer.Serialize(shapes));
        return uncapped ? MeasuredChild.Run(threads, BareMode, secondsText, file, Uncapped) : MeasuredChild.Run(threads, BareMode, secondsText, file);
    }
    finally
    {
        File.Delete(file);
    }
}

static Dictionary<string, object> ScreenFigures(PhaseResult game, PhaseResult bare, PhaseResult blank) => new()
{
    ["gameCores"] = Math.Round(game.cores, 3),
    ["bareCores"] = Math.Round(bare.cores, 3),
    ["gameOverBare"] = Math.Round(game.cores / bare.cores, 3),
    ["gameMainThreadCores"] = Math.Round(game.mainThreadCores, 3),
    ["gameUpdateDrawCores"] = Math.Round(game.updateDrawCores, 3),
    // What the main thread may cost: a blank window's, plus the game's own update and draw.
    ["mainThreadAllowance"] = Math.Round(blank.mainThreadCores + game.updateDrawCores, 3),
    ["gameFps"] = Math.Round(game.frames / game.seconds, 1),
    ["bareFps"] = Math.Round(bare.frames / bare.seconds, 1),
    ["fillOverPicture"] = Math.Round(game.filledPixels / game.pictureArea, 3),
    ["filledPixelsPerFrame"] = Math.Round(game.filledPixels),
    ["pictureArea"] = Math.Round(game.pictureArea),
    ["textureSwitches"] = Math.Round(game.textureSwitches, 1),
    ["clipChanges"] = Math.Round(game.clipChanges, 1),
    ["gameLlvmpipeThreads"] = game.llvmpipeThreads,
    ["bareLlvmpipeThreads"] = bare.llvmpipeThreads,
    ["shapes"] = game.shapes.ToDictionary(s => s.Key, s => new { count = Math.Round(s.Value.count, 1), pixels = Math.Round(s.Value.pixels), size = Math.Round(s.Value.size, 1) }),
};

static bool TryParse(string[] args, out double seconds, out string? jsonFile, out string refusal)
{
    seconds = 10;
    jsonFile = null;
    refusal = "";
    for (var i = 0; i < args.Length; i++)
    {
        if (args[i] == "--json" && i + 1 < args.Length) jsonFile = args[++i];
        else if (!args[i].StartsWith("--", StringComparison.Ordinal) && double.TryParse(args[i], CultureInfo.InvariantCulture, out var given) && given > 0) seconds = given;
        else
        {
            refusal = $"unknown option or bad value '{args[i]}'";
            return false;
        }
    }
    return true;
}

static double Seconds(string text) => double.Parse(text, CultureInfo.InvariantCulture);
