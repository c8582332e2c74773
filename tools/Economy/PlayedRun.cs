using System.Text.Json;
using Stairshot.Automation;
using Stairshot.Bench;
using Stairshot.Engine.Clocks;
using Stairshot.Engine.Core;
using Stairshot.Engine.Storage;
using Stairshot.Platform;
using Stairshot.Scenes;

namespace Stairshot.Economy;

/// <summary>
/// One headless run of the game: an autoplay policy taps for the player and a hand on the menus plays
/// again, closes reward dialogs, spins the lottery and declines the revive; afterwards the statistics
/// the game sent its host tell where the coins came from.
/// </summary>
public sealed record PlayedRun(int rounds, int gameOvers, int bossesBeaten, int gameCoins, int lotteryCoins, int furthestLevel)
{
    /// <summary>Coins a beaten boss drops.</summary>
    public const int BossCoins = 5;

    /// <summary>The game's record of its host calls in the data folder.</summary>
    private const string HostRecordFile = "host.jsonl";

    private static readonly string[] Hand =
    [
        "RewardCoinsDialog.Close", "LotteryDialog.lotteryButtonClick", "OneMoreChanceGUI.OnGameOverButtonClick",
        "GameOverGUI.OnPlayButtonClick", "MainMenuGUI.OnPlayButtonClick",
    ];

    public int bossCoins => bossesBeaten * BossCoins;
    public int killCoins => gameCoins - bossCoins;

    /// <summary>Plays <paramref name="minutes"/> of game time with <paramref name="gunInUse"/> (null: the first run's gun).</summary>
    public static PlayedRun Play(AutoplayPolicy policy, double minutes, int seed, string assets, string? gunInUse)
    {
        var folder = Directory.CreateTempSubdirectory("stairshot-economy-").FullName;
        try
        {
            if (gunInUse is not null) WriteStartingSettings(folder, gunInUse);
            using (var log = new DeveloperLog(Path.Combine(folder, "developer.log"), false))
            {
                var settings = new SettingsStore(Path.Combine(folder, "settings.json"), log);
                using var engine = new EngineRuntime(EngineServices.Headless(log, settings, new SimulatedLocalClock(new DateTime(2027, 1, 4, 9, 0, 0)), seed) with
                {
                    dataFolder = folder,
                    assetsFolder = assets,
                });
                GameToPlatform.HOST_EVENT_HANDLER_CLASS = GameToPlatform.DesktopHostClass;
                GameScenes.Register();
                engine.LoadFirstScene(GameScenes.Splash);
                AutoplayBot.Attach(policy, seed);
                var hand = new MenuHand(Hand);
                var frames = (int)(minutes * 60 * 60);
                for (var frame = 0; frame < frames; frame++)
                {
                    if (frame % 60 == 0) hand.TryTap(engine);
                    engine.RunFrame(1f / 60f);
                }
            }
            return Read(folder);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static void WriteStartingSettings(string folder, string gun)
    {
        var values = new Dictionary<string, object> { ["SHOPITEMTOUSE"] = new { type = "string", value = gun } };
        File.WriteAllText(Path.Combine(folder, "settings.json"), JsonSerializer.Serialize(new { version = 1, values }));
    }

    /// <summary>Counts the statistics in the host record and reads the level reached from the settings.</summary>
    private static PlayedRun Read(string folder)
    {
        int rounds = 0, gameOvers = 0, bosses = 0, gameCoins = 0, lotteryCoins = 0;
        foreach (var line in File.ReadLines(Path.Combine(folder, HostRecordFile)))
        {
            using var call = JsonDocument.Parse(line);
            if (call.RootElement.GetProperty("method").GetString() != "uploadStatistic") continue;
            var args = call.RootElement.GetProperty("args").EnumerateArray().Select(a => a.GetString() ?? "").ToArray();
            switch (args[0])
            {
                case "tovek_game_click": rounds++; break;
                case "tovek_game_failure": gameOvers++; break;
                case "tovek_game_success": bosses++; break;
                case "tovek_coins_get" when args[1] == "game": gameCoins += int.Parse(args[3], System.Globalization.CultureInfo.InvariantCulture); break;
                case "tovek_coins_get" when args[1] == "lottery": lotteryCoins += int.Parse(args[3], System.Globalization.CultureInfo.InvariantCulture); break;
            }
        }
        using var settings = JsonDocument.Parse(File.ReadAllText(Path.Combine(folder, "settings.json")));
        var level = settings.RootElement.GetProperty("values").TryGetProperty("CurrentLevel", out var stored) ? stored.GetProperty("value").GetInt32() : 1;
        return new PlayedRun(rounds, gameOvers, bosses, gameCoins, lotteryCoins, level);
    }
}
