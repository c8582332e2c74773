using System.Text.Json;
using Stairshot.Dialogs;
using Stairshot.Platform;
using Stairshot.Scenes;
using Stairshot.Scenes.Dialogs;

namespace Stairshot.Tests.Dialogs;

/// <summary>A scene with the host objects, the sounds and the dialogs as the game builds them, over the desktop host.</summary>
public static class DialogScene
{
    public const string ConfigurationFile = "remote-config/726.json";

    /// <summary>Starts the scene; remoteConfig, when given, is what the host answers for the lottery configuration.</summary>
    public static GameRun Start(string? remoteConfig = null, int seed = 7, SettingsWrites? settingsWrites = null, bool keepLogInMemory = true)
    {
        var run = new GameRun(seed: seed, prepareDataFolder: folder => WriteConfig(folder, remoteConfig), settingsWrites: settingsWrites,
            keepLogInMemory: keepLogInMemory);
        return run.Load(() =>
        {
            PlatformObjects.Create();
            AudioBuilder.Build();
            DialogsBuilder.Build(Ui.Canvas("Canvas", 0).transform);
        });
    }

    public static DialogManager dialogs => DialogManager.instance;

    /// <summary>Open and not on its way out: a closed dialog plays its exit before it is switched off.</summary>
    public static bool Shown(Stairshot.Engine.Core.Component dialog) => dialog.gameObject.activeSelf && !Stairshot.Effects.ScreenLeaving.IsLeaving(dialog.gameObject);

    /// <summary>Plays frames until the lottery's running spin ends; answers the seconds that took.</summary>
    public static float PlayUntilThePrizeIsOut(GameRun run)
    {
        var lottery = dialogs.lotteryDialog!;
        var frames = 0;
        while (lottery.isDoingLottery)
        {
            run.Frames(1);
            Assert.True(++frames < 60 * 20, "the spin never ended");
        }
        return frames * GameRun.FrameTime;
    }

    /// <summary>A remote configuration of the given entries, keyed as the host sends them.</summary>
    public static string Config(params string[] entries) =>
        """{"success":true,"message":"ok","status":200,"datas":{"infos":{"filter_id":1,"abtest_id":2,"cfgs":[""" + string.Join(",", entries) + "]}}}";

    public static string Entry(int from, int to, double probability, double min = 1.0, double max = 1.5, string? onOff = "1")
    {
        var switchPart = onOff is null ? "" : $""" "_switch":"{onOff}",""";
        return FormattableString.Invariant($$"""{"cfg_tb_id":0,"cfg_id":9,{{switchPart}}"timestart":{{from}},"timeend":{{to}},"probability":{{probability}},"rewardmin":{{min}},"rewardmax":{{max}}}""");
    }

    /// <summary>The calls made to the host with the given method, as their text arguments.</summary>
    public static List<string[]> HostCalls(GameRun run, string method)
    {
        var path = run.DataPath("host.jsonl");
        if (!File.Exists(path)) return [];
        return File.ReadLines(path)
            .Select(l => JsonDocument.Parse(l).RootElement)
            .Where(call => call.GetProperty("method").GetString() == method)
            .Select(call => call.GetProperty("args").EnumerateArray().Select(a => a.ToString()).ToArray())
            .ToList();
    }

    public static List<string[]> Statistics(GameRun run, string code) =>
        HostCalls(run, "uploadStatistic").Where(args => args[0] == code).ToList();

    private static void WriteConfig(string folder, string? remoteConfig)
    {
        if (remoteConfig is null) return;
        var path = Path.Combine(folder, ConfigurationFile);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, remoteConfig);
    }
}
