using System.Globalization;
using System.Text.Json;

namespace StressProbe;

/// <summary>
/// Kills the game (SIGKILL, through strace's fault injection) as it begins its k-th write of the settings,
/// for every k of an action: a lottery spin, a level beaten, a coin offer. What one action changes must
/// reach the disk in one write, so after every kill the action was paid once or not at all: a restart
/// then finishes an unpaid spin once and leaves a paid one alone, a raised level holds its boss's coins,
/// an offer's coins are there whole or not at all.
/// </summary>
public sealed class WriteKillProbe(Game game, int spinKills, int parallel, int seed)
{
    private const string SpinScript = "at 4 click LotteryDialog.lotteryButtonClick\nat 12 quit\n";
    private const string SpinSave = """{"version":1,"values":{"CurrentLevel":{"type":"int","value":2},"lottery_finish":{"type":"int","value":1},"SPECIALPOINTS":{"type":"int","value":10}}}""";
    private const string LevelScript = "at 6 click MainMenuGUI.OnPlayButtonClick\n";
    private const string OfferScript = "at 4 click MainMenuGUI.onVideoShow\nat 8 quit\n";
    private const string OfferSave = """{"version":1,"values":{"SPECIALPOINTS":{"type":"int","value":10}}}""";
    private const int BossCoins = 5;
    private const int LevelSeeds = 4;
    private const int OfferCoins = 25;
    /// <summary>Generous: a run under strace on a busy machine is several times slower.</summary>
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(180);

    public Tally RunSpins()
    {
        var tally = new Tally("SIGKILL at every write of a lottery spin");
        var rounds = 0;
        Parallel.For(0, parallel, _ =>
        {
            while (tally.tried < spinKills)
            {
                var round = Interlocked.Increment(ref rounds);
                for (var write = 1; tally.tried < spinKills && KillDuringSpin(seed + round, write, tally); write++) { }
            }
        });
        return tally;
    }

    public Tally RunLevelsAndOffers()
    {
        var tally = new Tally("SIGKILL at every write of a beaten level and of a coin offer");
        Parallel.For(0, LevelSeeds + 1, new ParallelOptions { MaxDegreeOfParallelism = parallel }, i =>
        {
            if (i < LevelSeeds) KillThroughLevel(seed + i, tally);
            else KillThroughOffer(tally);
        });
        return tally;
    }

    /// <returns>False once the spin ran to its end without reaching that write.</returns>
    private bool KillDuringSpin(int runSeed, int write, Tally tally)
    {
        var folder = Game.NewDataFolder("spin");
        try
        {
            File.WriteAllText(Path.Combine(folder, "settings.json"), SpinSave);
            var script = Script(folder, SpinScript);
            if (KilledAt(write, folder, script, runSeed, []) is not true) return false;
            tally.Tried();
            var restart = game.Run(Arguments(folder, script, runSeed, "--exit-after", "14"), Limit);
            if (restart.hung || restart.crashed(0, 3))
            {
                tally.Crashed($"the restart after a kill at write {write} ended with {restart.exitCode}: {restart.standardError}");
                return true;
            }
            var (openTime, finish, card, coins) = (Int(folder, "lottery_open_time"), Int(folder, "lottery_finish"), Float(folder, "lottery_gift_card_value"), Int(folder, "SPECIALPOINTS"));
            var paidOnce = openTime == 1 && finish == 0 && (card is > 1.8f and < 2.05f && coins == 10 || card == 0f && coins is 30 or 50 or 70 or 90);
            if (!paidOnce) tally.Lost($"seed {runSeed}, killed at write {write}: after the restart the draw count is {openTime}, the flag {finish}, the card {card}, the coins {coins}");
            return true;
        }
        finally { Game.Remove(folder); }
    }

    private void KillThroughLevel(int runSeed, Tally tally)
    {
        var states = new List<(int level, int coins)>();
        for (var write = 1; ; write++)
        {
            var folder = Game.NewDataFolder("level");
            try
            {
                var script = Script(folder, LevelScript);
                var killed = KilledAt(write, folder, script, runSeed, ["--autoplay", "head", "--exit-after", "60"]);
                if (killed is null)
                {
                    tally.Hung($"seed {runSeed}: a run to be killed at write {write} of a level did not end within {Limit.TotalSeconds} s");
                    return;
                }
                // A kill as write k begins leaves write k - 1 on disk; a run that ended first leaves its last write.
                if (killed.Value) tally.Tried();
                var state = (level: Int(folder, "CurrentLevel", 1), coins: Int(folder, "SPECIALPOINTS"));
                states.Add(state);
                if (state.level > 1 || !killed.Value) break;
            }
            finally { Game.Remove(folder); }
        }
        // The writer may fold the changes of several frames into one write, so the write that raises the level can
        // bring other coins too; but no write may hold the boss's coins without the raised level.
        var raised = states.FindIndex(s => s.level > 1);
        if (raised < 1) tally.Lost($"seed {runSeed}: level 1 was never seen beaten on disk ({states.Count} writes)");
        else if (states[..raised].Max(s => s.coins) is var before && before > states[raised].coins - BossCoins)
            tally.Lost($"seed {runSeed}: the boss's coins and the raised level reached the disk in different writes ({before} coins at level 1, {states[raised].coins} with the level raised): a kill between them pays the level twice or in part");
    }

    private void KillThroughOffer(Tally tally)
    {
        for (var write = 1; ; write++)
        {
            var folder = Game.NewDataFolder("offer");
            try
            {
                File.WriteAllText(Path.Combine(folder, "settings.json"), OfferSave);
                var script = Script(folder, OfferScript);
                if (KilledAt(write, folder, script, seed, ["--video-outcome", "true"]) is not true) return;
                tally.Tried();
                var coins = Int(folder, "SPECIALPOINTS");
                if (coins != 10 && coins != 10 + OfferCoins) tally.Lost($"a kill at write {write} of a coin offer left {coins} coins");
            }
            finally { Game.Remove(folder); }
        }
    }

    /// <summary>Runs the game and kills it as it begins its write-th rename of the settings file.</summary>
    /// <returns>True when it was killed there, false when it ended first, null when it could not be run.</returns>
    private bool? KilledAt(int write, string folder, string script, int runSeed, string[] more)
    {
        string[] strace = ["strace", "-f", "-qq", "-o", "/dev/null", "-e", "trace=rename", "-e", $"inject=rename:signal=KILL:when={write}"];
        var run = game.Run(Arguments(folder, script, runSeed, more), Limit, strace);
        if (run.hung) return null;
        return run.exitCode == 137 || run.exitCode == -1 || run.exitCode == 9;
    }

    private static string[] Arguments(string folder, string script, int runSeed, params string[] more)
        => ["--headless", "--data-dir", folder, "--script", script, "--seed", runSeed.ToString(CultureInfo.InvariantCulture), .. more];

    private static string Script(string folder, string text)
    {
        var path = Path.Combine(folder, "script.txt");
        File.WriteAllText(path, text);
        return path;
    }

    private static int Int(string folder, string key, int absent = 0) => Value(folder, key) is { } v ? v.GetInt32() : absent;

    private static float Float(string folder, string key) => Value(folder, key) is { } v ? v.GetSingle() : 0f;

    private static JsonElement? Value(string folder, string key)
    {
        var path = Path.Combine(folder, "settings.json");
        if (!File.Exists(path)) return null;
        using var document = JsonDocument.Parse(File.ReadAllBytes(path));
        return document.RootElement.GetProperty("values").TryGetProperty(key, out var entry) ? entry.GetProperty("value").Clone() : null;
    }
}
