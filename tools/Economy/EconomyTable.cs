/*
 * Prints a Markdown table with one row per autoplay policy, turning the coin counts of a finished
 * run into rates, shares and waiting times for the shop. Print works out the cost of both shops
 * once and passes it to Row, which adds the coin offer's income by arithmetic on top of the coins
 * counted in the run. Policies and runs are matched by index, so both arrays must keep the same
 * order.
 */
using System.Globalization;
using Stairshot.Automation;

namespace Stairshot.Economy;

/// <summary>The economy table: earnings of each policy and what they buy.</summary>
internal static class EconomyTable
{
    /// <summary>Coins one taken coin offer pays.</summary>
    public const int OfferCoins = 25;

    /// <summary>Draws a whole shop takes: every item but the ones owned from the first run, per page.</summary>
    private static readonly int[] GunDraws = [7, 9, 9];
    private static readonly int[] OutfitDraws = [8, 9, 9];

    public static void Print(AutoplayPolicy[] policies, PlayedRun[] runs, Options options)
    {
        // The draw arrays are indexed by page, so there may be no more prices than the three pages
        // they cover. Prices of 30, 60 and 100 give 30 * 15 + 60 * 18 + 100 * 18 = 3330 coins.
        var shopCost = options.prices.Select((price, page) => price * (GunDraws[page] + OutfitDraws[page])).Sum();
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{options.minutes:0.#} min of game time a policy, seed {options.seed}; page prices {string.Join("/", options.prices)}; a coin offer of {OfferCoins} at once and then every {options.offerMinutes:0.##} min, taken each time; both whole shops {shopCost} coins"));
        Console.WriteLine();
        Console.WriteLine("| policy | rounds | game overs | coins a round | coins a minute | kills | bosses | lottery | offer | rounds to a page 1/2/3 draw | minutes to a page 1/2/3 draw | hours to both whole shops |");
        Console.WriteLine("|---|---|---|---|---|---|---|---|---|---|---|---|");
        for (var i = 0; i < policies.Length; i++) Console.WriteLine(Row(policies[i], runs[i], options, shopCost));
    }

    private static string Row(AutoplayPolicy policy, PlayedRun run, Options options, int shopCost)
    {
        // The host's first offer is ready at once, the next one an interval after it was taken.
        var offers = options.offerMinutes > 0 ? 1 + (int)Math.Floor(options.minutes / options.offerMinutes) : 0;
        // For example, 30 minutes with an offer every 5 give 1 + 6 = 7 offers, so 175 coins.
        var offerCoins = offers * OfferCoins;
        var total = run.killCoins + run.bossCoins + run.lotteryCoins + offerCoins;
        // With no rounds this stays 0; a price divided by it is then infinite, which Finite prints
        // as "never".
        var perRound = run.rounds == 0 ? 0 : total / (double)run.rounds;
        var perMinute = total / options.minutes;
        string Share(int coins) => total == 0 ? "-" : string.Create(CultureInfo.InvariantCulture, $"{100.0 * coins / total:0}%");
        string Each(Func<int, double> of) => string.Join(" / ", options.prices.Select(p => Finite(of(p))));
        return string.Create(CultureInfo.InvariantCulture,
            $"| {policy} | {run.rounds} | {run.gameOvers} | {perRound:0.00} | {perMinute:0.00} | {Share(run.killCoins)} | {Share(run.bossCoins)} | {Share(run.lotteryCoins)} | {Share(offerCoins)} | {Each(p => p / perRound)} | {Each(p => p / perMinute)} | {Finite(shopCost / perMinute / 60)} |");
    }

    private static string Finite(double value) => double.IsFinite(value) ? value.ToString(value < 10 ? "0.0" : "0", CultureInfo.InvariantCulture) : "never";
}
