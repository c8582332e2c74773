/*
 * Joins the shop's gun catalogue with each gun's own fire settings and prints how the guns
 * compare. Read builds the list in catalogue order; the caller plays one run per gun and hands
 * list and runs to PrintTable. The two are tied only by index, so the list must not be sorted or
 * filtered in between.
 */
using System.Globalization;
using Stairshot.Content;
using Stairshot.Shop;

namespace Stairshot.Economy;

/// <summary>The guns of the shop in page order with their fire settings, read from the shipped files.</summary>
internal static class GunLineup
{
    public sealed record Gun(string name, int page, int shots, int damage, float spread, float swing)
    {
        public int damagePerVolley => shots * damage;
    }

    public static List<Gun> Read(string assets)
    {
        var catalogue = ShopCatalogue.Parse(ShopCatalogue.GunConfig, File.ReadAllText(Path.Combine(assets, "Data", ShopCatalogue.GunConfig + ".json")));
        return catalogue.Select(item =>
        {
            // The lower-cased item name is also the file name, so a renamed item needs its gun
            // file renamed too. A null result from Parse stops the whole read rather than leaving
            // a gap in the lineup.
            var file = GunTemplateFile.Parse(item.name.ToLowerInvariant(), File.ReadAllText(Path.Combine(assets, ResMgr.GunFolder, item.name.ToLowerInvariant() + ".json")))
                ?? throw new InvalidDataException($"the gun file of '{item.name}' cannot be read");
            var fire = file.fire;
            // A setting missing from the file falls back to damage 3 and spread 0.1, and a missing
            // shot count to 2.
            return new Gun(item.name, item.page, GunShooterShots(fire.numberOfShots), fire.bulletDamage ?? 3, fire.ySpread ?? 0.1f, fire.rotateTime);
        }).ToList();
    }

    private static int GunShooterShots(float? numberOfShots) => Stairshot.Combat.GunShooter.BulletsPerVolley(numberOfShots ?? 2f);

    public static void PrintTable(List<Gun> guns, PlayedRun[] runs, double minutes, int seed)
    {
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{minutes:0.#}-minute mixed runs with each gun in use, seed {seed}"));
        Console.WriteLine();
        Console.WriteLine("| page | gun | shots | damage | spread | swing s | damage per volley | furthest level | game overs |");
        Console.WriteLine("|---|---|---|---|---|---|---|---|---|");
        for (var i = 0; i < guns.Count; i++)
        {
            var g = guns[i];
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"| {g.page} | {g.name} | {g.shots} | {g.damage} | {g.spread:0.00} | {g.swing:0.00} | {g.damagePerVolley} | {runs[i].furthestLevel} | {runs[i].gameOvers} |"));
        }
        Console.WriteLine();
        // IndexOf leads from a grouped gun back to its run. It compares records by value, so two
        // entries equal in every field would both get the first one's run.
        foreach (var page in guns.GroupBy(g => g.page))
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"page {page.Key}: mean damage per volley {page.Average(g => g.damagePerVolley):0.0}, mean swing {page.Average(g => g.swing):0.00} s, mean furthest level {page.Average(g => runs[guns.IndexOf(g)].furthestLevel):0.0}"));
    }
}
