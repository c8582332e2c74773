using System.Diagnostics;
using Stairshot.Automation;
using Stairshot.Engine;
using Stairshot.Platform;
using Stairshot.Scenes;
using EngineRuntime = Stairshot.Engine.Engine;

// Frame harness: MINUTES of game time of mixed autoplay with a hand on the menus, headless, timing
// every frame. Prints update cost percentiles and the bytes allocated per frame.
//   dotnet run -c Release --project bench/RoundFrames -- [MINUTES]
var minutes = args.Length > 0 && int.TryParse(args[0], out var given) ? given : 5;
var folder = Directory.CreateTempSubdirectory("stairshot-bench-").FullName;
string[] menuButtons =
[
    "RewardCoinsDialog.Close", "LotteryDialog.lotteryButtonClick", "OneMoreChanceGUI.OnGameOverButtonClick",
    "GameOverGUI.OnPlayButtonClick", "MainMenuGUI.OnPlayButtonClick",
];

using var log = new DeveloperLog(Path.Combine(folder, "developer.log"), false);
var settings = new SettingsStore(Path.Combine(folder, "settings.json"), log);
using var engine = new EngineRuntime(EngineServices.Headless(log, settings, new SimulatedLocalClock(DateTime.Now), seed: 1) with
{
    dataFolder = folder,
    assetsFolder = Path.Combine(AppContext.BaseDirectory, "assets"),
});
GameToPlatform.HOST_EVENT_HANDLER_CLASS = GameToPlatform.DesktopHostClass;
GameScenes.Register();
engine.LoadFirstScene(GameScenes.Splash);
AutoplayBot.Attach(AutoplayPolicy.mixed, 1);
var context = new ScriptContext { engine = engine, dataFolder = folder };

var frames = minutes * 60 * 60;
var costs = new double[frames];
var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
var clock = new Stopwatch();
for (var frame = 0; frame < frames; frame++)
{
    if (frame % 60 == 0)
        foreach (var button in menuButtons)
            if (new ClickCommand(button).TryRun(context)) break;
    clock.Restart();
    engine.RunFrame(1f / 60f);
    costs[frame] = clock.Elapsed.TotalMilliseconds;
}
var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;

Array.Sort(costs);
double At(double share) => costs[(int)Math.Min(costs.Length - 1, share * costs.Length)];
Console.WriteLine($"{frames} frames ({minutes} min of game time), {PlayerPrefs.GetInt("NUMBER_OF_GAMES")} rounds started");
Console.WriteLine($"frame ms: p50 {At(0.5):F3}  p99 {At(0.99):F3}  max {costs[^1]:F3}");
Console.WriteLine($"allocated: {allocated / (double)frames:F0} bytes a frame; collections gen0 {GC.CollectionCount(0)}, gen1 {GC.CollectionCount(1)}, gen2 {GC.CollectionCount(2)}");
Directory.Delete(folder, recursive: true);
