/*
 * Acts as the parent or as one of its two children, depending on the first argument. The parent
 * runs the game phase, writes its result to a temporary file and passes that file to the bare
 * phase, so the order of the two is fixed. It then prints the figures of both together, and writes
 * them as JSON when asked.
 */
using System.Globalization;
using System.Text.Json;
using Stairshot.Bench;

// Window frame harness (needs a display): the game's window uncapped for SECONDS, then a bare Raylib-cs
// loop drawing the same counts of rectangles, polygons, textures and glyphs, each in a child process
// timed from its start to its first frame.
//   dotnet run -c Release --project bench/WindowFrames -- [SECONDS] [--json FILE]
const string GameMode = "--game-phase";
const string BareMode = "--bare-phase";

// The child modes return before the parent's code is reached, so a child does not start further
// children.
if (args.Length >= 2 && args[0] == GameMode) return GameWindowPhase.Run(Seconds(args[1]));
if (args.Length >= 3 && args[0] == BareMode)
    return BareLoopPhase.Run(Seconds(args[1]), JsonSerializer.Deserialize<PhaseResult>(File.ReadAllText(args[2]))!);

var seconds = args.Length > 0 && double.TryParse(args[0], CultureInfo.InvariantCulture, out var given) ? given : 10.0;
var jsonIndex = Array.IndexOf(args, "--json");
var jsonFile = jsonIndex >= 0 && jsonIndex + 1 < args.Length ? args[jsonIndex + 1] : null;
// Written and parsed with the invariant culture, so 2.5 reaches the child as "2.5" even where the
// decimal sign is a comma.
var secondsText = seconds.ToString(CultureInfo.InvariantCulture);

var game = MeasuredChild.Run(GameMode, secondsText);
var counts = Path.GetTempFileName();
File.WriteAllText(counts, JsonSerializer.Serialize(game.result));
var bare = MeasuredChild.Run(BareMode, secondsText, counts);
File.Delete(counts);

var g = game.result!;
var b = bare.result!;
// The ratio is the game's CPU time over the bare loop's, so 6 ms against 2 ms gives 3. The cores
// figures scale a frame's CPU time to 60 frames a second: 5 ms * 60 / 1000 is 0.3 of one core.
var summary = new Dictionary<string, double>
{
    ["gameCpuFrameMs"] = Math.Round(g.cpuFrameMs, 3),
    ["bareCpuFrameMs"] = Math.Round(b.cpuFrameMs, 3),
    ["ratio"] = Math.Round(g.cpuFrameMs / b.cpuFrameMs, 3),
    ["gameWallFrameMs"] = Math.Round(g.wallFrameMs, 3),
    ["bareWallFrameMs"] = Math.Round(b.wallFrameMs, 3),
    ["filledPixelsPerFrame"] = Math.Round(g.filledPixels),
    ["pictureArea"] = Math.Round(g.pictureArea),
    ["coresAt60fps"] = Math.Round(g.cpuFrameMs * 60 / 1000, 3),
    ["bareCoresAt60fps"] = Math.Round(b.cpuFrameMs * 60 / 1000, 3),
    ["firstFrameMs"] = Math.Round(game.firstFrameMs, 1),
    ["blankWindowFirstFrameMs"] = Math.Round(bare.firstFrameMs, 1),
    ["rssMb"] = Math.Round(g.rssMb, 1),
    ["bareRssMb"] = Math.Round(b.rssMb, 1),
    ["rectanglePixelsPerFrame"] = Math.Round(g.rectanglePixels),
    ["polygonPixelsPerFrame"] = Math.Round(g.polygonPixels),
    ["texturePixelsPerFrame"] = Math.Round(g.texturePixels),
    ["glyphPixelsPerFrame"] = Math.Round(g.glyphPixels),
    ["rectanglesPerFrame"] = Math.Round(g.rectangles, 1),
    ["polygonsPerFrame"] = Math.Round(g.polygons, 1),
    ["texturesPerFrame"] = Math.Round(g.textures, 1),
    ["glyphsPerFrame"] = Math.Round(g.glyphs, 1),
    ["gameFrames"] = g.frames,
    ["bareFrames"] = b.frames,
};
foreach (var (name, value) in summary) Console.WriteLine($"{name,-24} {value.ToString(CultureInfo.InvariantCulture)}");
if (jsonFile is not null) File.WriteAllText(jsonFile, JsonSerializer.Serialize(summary, new JsonSerializerOptions { WriteIndented = true }));
return 0;

static double Seconds(string text) => double.Parse(text, CultureInfo.InvariantCulture);
