using System.Diagnostics;
using System.Text.Json;
using Stairshot.Automation;
using Stairshot.Bench;
using Stairshot.Engine.Clocks;
using Stairshot.Engine.Core;
using Stairshot.Engine.Storage;
using Stairshot.Platform;
using Stairshot.Progress;
using Stairshot.Scenes;
using Stairshot.World;

// Frame harness: MINUTES of game time of autoplay with a hand on the menus, headless, timing every frame.
// Prints frame cost percentiles, scene loads and the bytes allocated per frame, also split by stair count.
//   dotnet run -c Release --project bench/RoundFrames -- [MINUTES] [--json FILE] [--policy head|body|mixed] [--level N]
if (RoundFramesOptions.Parse(args, out var refusal) is not { } options)
{
    Console.Error.WriteLine($"error: {refusal}");
    Console.Error.WriteLine(RoundFramesOptions.Usage);
    return 2;
}
var minutes = options.minutes;
var jsonFile = options.jsonFile;
var folder = Directory.CreateTempSubdirectory("stairshot-bench-").FullName;
var hand = new MenuHand(
[
    "RewardCoinsDialog.Close", "LotteryDialog.lotteryButtonClick", "OneMoreChanceGUI.OnGameOverButtonClick",
    "GameOverGUI.OnPlayButtonClick", "MainMenuGUI.OnPlayButtonClick",
]);

using var log = new DeveloperLog(Path.Combine(folder, "developer.log"), false);
var settings = new SettingsStore(Path.Combine(folder, "settings.json"), log);
using var engine = new EngineRuntime(EngineServices.Headless(log, settings, new SimulatedLocalClock(DateTime.Now), seed: 1) with
{
    dataFolder = folder,
    assetsFolder = Path.Combine(AppContext.BaseDirectory, "assets"),
});
GameToPlatform.HOST_EVENT_HANDLER_CLASS = GameToPlatform.DesktopHostClass;
GameScenes.Register();
if (options.level is { } startLevel) ExpLevelManager.level = startLevel;
engine.LoadFirstScene(GameScenes.Splash);
AutoplayBot.Attach(options.policy, 1);

var frames = minutes * 60 * 60;
var costs = new double[frames];
// Frames of play split by the stairs standing: a level's own stairs, and those built ahead in a long fight.
var shortLevels = new FrameBucket("upTo30Stairs", frames);
var longLevels = new FrameBucket("over30Stairs", frames);
var maxStairs = 0;
var builtScenes = new HashSet<string>();
var firstBuildMaxMs = 0.0;
var sceneLoadMaxMs = 0.0;
var maxWithoutFirstLoad = 0.0;
long steadyBytes = 0;
var steadyFrames = 0;
var gcBefore = (gen0: GC.CollectionCount(0), gen1: GC.CollectionCount(1), gen2: GC.CollectionCount(2));
var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
var clock = new Stopwatch();
// A load is the frame that builds a scene and the next one, which runs the new objects' starts.
// Steady allocation is counted once the first round has been played and its scene built again: what the
// run does only the first time (first uses of code paths, caches filling) is warm-up, not steady play.
string? loading = null;
var warmedUp = false;
var warmUpFrames = 0;
var firstLoad = false;
var firstLoadFrames = new List<string>();
var preparationMaxMs = 0.0;
for (var frame = 0; frame < frames; frame++)
{
    var loadsBefore = engine.sceneLoadCount;
    var preparedBefore = engine.scenePreparationSteps;
    var bytesBefore = GC.GetAllocatedBytesForCurrentThread();
    clock.Restart();
    if (frame % 60 == 0) hand.TryTap(engine);
    engine.RunFrame(1f / 60f);
    var cost = costs[frame] = clock.Elapsed.TotalMilliseconds;
    var bytes = GC.GetAllocatedBytesForCurrentThread() - bytesBefore;
    var built = engine.sceneLoadCount != loadsBefore;
    // Menus and the splash have no staircase.
    var stairs = Component.SceneService<StairsManager>()?.spawnedStairs.Count ?? 0;
    maxStairs = Math.Max(maxStairs, stairs);
    // Preparing a scene ahead is part of its first load, spread over the frames before it.
    if (engine.scenePreparationSteps != preparedBefore && !built && loading is null)
    {
        firstBuildMaxMs = Math.Max(firstBuildMaxMs, cost);
        preparationMaxMs = Math.Max(preparationMaxMs, cost);
        continue;
    }
    if (built)
    {
        loading = SceneManager.GetActiveScene().name;
        firstLoad = builtScenes.Add(loading);
        if (!firstLoad && !warmedUp)
        {
            warmedUp = true;
            warmUpFrames = frame;
        }
    }
    if (!built && loading is null)
    {
        if (warmedUp)
        {
            steadyBytes += bytes;
            steadyFrames++;
            if (stairs > 0) (stairs > 30 ? longLevels : shortLevels).Add(cost, bytes);
        }
        maxWithoutFirstLoad = Math.Max(maxWithoutFirstLoad, cost);
        continue;
    }
    if (firstLoad)
    {
        firstBuildMaxMs = Math.Max(firstBuildMaxMs, cost);
        firstLoadFrames.Add($"{loading} {(built ? "build" : "starts")} {cost:F1}");
    }
    else
    {
        sceneLoadMaxMs = Math.Max(sceneLoadMaxMs, cost);
        maxWithoutFirstLoad = Math.Max(maxWithoutFirstLoad, cost);
    }
    if (!built) loading = null;
}
var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
var gen0 = GC.CollectionCount(0) - gcBefore.gen0;
var gen1 = GC.CollectionCount(1) - gcBefore.gen1;
var gen2 = GC.CollectionCount(2) - gcBefore.gen2;

Array.Sort(costs);
double At(double share) => costs[(int)Math.Min(costs.Length - 1, share * costs.Length)];
double Per10k(double limitMs) => costs.Count(c => c > limitMs) * 10_000.0 / frames;
var summary = new Dictionary<string, object>
{
    ["frames"] = frames,
    ["rounds"] = PlayerPrefs.GetInt("NUMBER_OF_GAMES"),
    ["p50Ms"] = Math.Round(At(0.5), 4),
    ["p99Ms"] = Math.Round(At(0.99), 4),
    ["maxMs"] = Math.Round(costs[^1], 3),
    ["maxMsWithoutFirstLoad"] = Math.Round(maxWithoutFirstLoad, 3),
    ["bytesPerFrame"] = Math.Round(allocated / (double)frames, 1),
    ["steadyBytesPerFrame"] = Math.Round(steadyFrames == 0 ? 0 : steadyBytes / (double)steadyFrames, 1),
    ["steadyFrames"] = steadyFrames,
    ["warmUpFrames"] = warmUpFrames,
    ["gen0"] = gen0,
    ["gen1"] = gen1,
    ["gen2"] = gen2,
    ["over16msPer10k"] = Math.Round(Per10k(1000.0 / 60.0), 2),
    ["over33msPer10k"] = Math.Round(Per10k(1000.0 / 30.0), 2),
    ["sceneLoadMaxMs"] = Math.Round(sceneLoadMaxMs, 3),
    ["firstBuildMaxMs"] = Math.Round(firstBuildMaxMs, 3),
    ["policy"] = options.policy.ToString(),
    ["startLevel"] = options.level ?? ExpLevelManager.FirstLevel,
    ["maxStairs"] = maxStairs,
    [shortLevels.name] = shortLevels.Summary(),
    [longLevels.name] = longLevels.Summary(),
};
Console.WriteLine($"{frames} frames ({minutes} min of game time), {summary["rounds"]} rounds started");
Console.WriteLine($"frame ms: p50 {At(0.5):F3}  p99 {At(0.99):F3}  max {costs[^1]:F3}  max without first builds {maxWithoutFirstLoad:F3}");
Console.WriteLine($"scene loads: first builds max {firstBuildMaxMs:F3} ms, reloads max {sceneLoadMaxMs:F3} ms");
Console.WriteLine($"first loads (ms): {string.Join(", ", firstLoadFrames)}; slowest frame preparing a scene ahead {preparationMaxMs:F1}");
Console.WriteLine($"allocated: {summary["bytesPerFrame"]} bytes a frame, {summary["steadyBytesPerFrame"]} in frames without a load after the {warmUpFrames} frames of warm-up ({steadyBytes} bytes in {steadyFrames} frames); collections gen0 {gen0}, gen1 {gen1}, gen2 {gen2}");
Console.WriteLine($"stairs: at most {maxStairs}; steady play by stairs standing: {Bucket(shortLevels)}; {Bucket(longLevels)}");
if (jsonFile is not null) File.WriteAllText(jsonFile, JsonSerializer.Serialize(summary, new JsonSerializerOptions { WriteIndented = true }));
Directory.Delete(folder, recursive: true);
return 0;

static string Bucket(FrameBucket bucket)
{
    var summary = bucket.Summary();
    return $"{bucket.name} {summary["frames"]} frames, p50 {summary["p50Ms"]} ms, p99 {summary["p99Ms"]} ms, {summary["bytes"]} bytes";
}
