using System.Globalization;
using Stairshot.Automation;
using Stairshot.Economy;
using Stairshot.Host;
using Stairshot.Scenes;
using Stairshot.Shop;

// Measures the economy: plays the headless game with each autoplay policy and prints coins per round
// and per minute, where they came from (kills, bosses, the lottery, the host's coin offer taken each
// time it is ready), and how long each shop page's draw and both whole shops take. With --guns it
// plays mixed runs with every gun in use instead and prints the gun table.
//   dotnet run -c Release --project tools/Economy -- [--minutes 30] [--seed 3] [--offer-minutes 5]
//       [--prices 30,60,100] [--assets DIR] [--parallel 4] [--guns [--gun-minutes 15]]
var options = Options.Parse(args);
if (options is null)
{
    Console.Error.WriteLine("usage: Economy [--minutes M] [--seed N] [--offer-minutes M] [--prices P1,P2,P3] [--assets DIR] [--parallel N] [--guns [--gun-minutes M]]");
    return 2;
}
var parallel = new ParallelOptions { MaxDegreeOfParallelism = options.parallel };
if (options.guns)
{
    var lineup = GunLineup.Read(options.assets);
    var runs = new PlayedRun[lineup.Count];
    Parallel.For(0, lineup.Count, parallel, i => runs[i] = PlayedRun.Play(AutoplayPolicy.mixed, options.gunMinutes, options.seed, options.assets, lineup[i].name));
    GunLineup.PrintTable(lineup, runs, options.gunMinutes, options.seed);
    return 0;
}
var policies = Enum.GetValues<AutoplayPolicy>();
var played = new PlayedRun[policies.Length];
Parallel.For(0, policies.Length, parallel, i => played[i] = PlayedRun.Play(policies[i], options.minutes, options.seed, options.assets, null));
EconomyTable.Print(policies, played, options);
return 0;

/// <summary>What the command line asked for.</summary>
internal sealed record Options(double minutes, int seed, double offerMinutes, int[] prices, string assets, int parallel, bool guns, double gunMinutes)
{
    public static Options? Parse(string[] args)
    {
        var result = new Options(30, 3, DesktopHost.CoinGiftIntervalSeconds / 60, ShopScreen.PagePrices, Path.Combine(AppContext.BaseDirectory, "assets"), 4, false, 15);
        for (var i = 0; i < args.Length; i++)
        {
            var value = i + 1 < args.Length ? args[i + 1] : null;
            switch (args[i])
            {
                case "--guns": result = result with { guns = true }; continue;
                case "--minutes" when Number(value) is { } m && m > 0: result = result with { minutes = m }; break;
                case "--gun-minutes" when Number(value) is { } m && m > 0: result = result with { gunMinutes = m }; break;
                case "--offer-minutes" when Number(value) is { } m && m >= 0: result = result with { offerMinutes = m }; break;
                case "--seed" when int.TryParse(value, CultureInfo.InvariantCulture, out var s): result = result with { seed = s }; break;
                case "--parallel" when int.TryParse(value, CultureInfo.InvariantCulture, out var p) && p > 0: result = result with { parallel = p }; break;
                case "--assets" when value is not null && Directory.Exists(value): result = result with { assets = Path.GetFullPath(value) }; break;
                case "--prices" when Prices(value) is { } prices: result = result with { prices = prices }; break;
                default: return null;
            }
            i++;
        }
        return result;
    }

    private static double? Number(string? text) => double.TryParse(text, CultureInfo.InvariantCulture, out var n) && double.IsFinite(n) ? n : null;

    private static int[]? Prices(string? text)
    {
        var parts = text?.Split(',') ?? [];
        var prices = parts.Select(p => int.TryParse(p, CultureInfo.InvariantCulture, out var n) && n > 0 ? n : 0).ToArray();
        return prices.Length == ShopScreen.PagePrices.Length && prices.All(p => p > 0) ? prices : null;
    }
}
