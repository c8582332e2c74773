/*
 * Checks the design lists, writes the gun and outfit files and both catalogues, then reads the
 * item files back to draw the icon atlases. The checks come before the first file is written, so a
 * bad list stops the run with the old files untouched. The atlases must come last because they are
 * drawn from the files on disk, hand-made ones included. The exit code is 0 on success and 2 after
 * the usage text.
 */
using ShopContent;
using Stairshot.Content;
using Stairshot.Engine.Core;
using Stairshot.Engine.Storage;
using Stairshot.Shop;

// Writes the shop's content into the assets folder: the painted gun and outfit files (the hand-made
// "USP", "SUPER GUN" and "CLASSIC" keep their pictures; the two guns take their fire settings from
// the fire table), both catalogues, and both icon atlases drawn from every item's template file.
// Usage: dotnet run --project tools/ShopContent -- [assets folder]
if (args.Length > 1 || args is ["-h" or "--help"])
{
    Console.WriteLine("usage: ShopContent [assets-folder]   (default: assets)");
    return 2;
}
// A relative folder is resolved against the current directory.
var assets = Path.GetFullPath(args.Length == 1 ? args[0] : "assets");
var gunFolder = Path.Combine(assets, ResMgr.GunFolder);
var outfitFolder = Path.Combine(assets, ResMgr.OutfitFolder);
var dataFolder = Path.Combine(assets, ResMgr.DataFolder);
var atlasFolder = Path.Combine(assets, ResMgr.AtlasFolder);
foreach (var folder in new[] { gunFolder, outfitFolder, dataFolder, atlasFolder }) Directory.CreateDirectory(folder);

CheckPages("gun", GunDesigns.Pages, GunDesigns.HandMade, GunDesigns.Painted.Select(d => d.name));
// Comparing sorted names catches a missing row, a surplus row and a gun listed twice, since
// dictionary keys cannot repeat.
if (!GunFireTable.ByName.Keys.Order().SequenceEqual(GunDesigns.Pages.SelectMany(page => page).Order()))
    throw new InvalidDataException("the fire table must hold a row for every gun of the pages and no other");
CheckPages("outfit", OutfitDesigns.Pages, OutfitDesigns.HandMade, OutfitDesigns.Designed.Select(d => d.name));
foreach (var design in GunDesigns.Painted) TemplateWriter.WriteGun(gunFolder, design);
// These files must already exist, as UpdateFire reads each one before rewriting it.
foreach (var name in GunDesigns.HandMade) TemplateWriter.UpdateFire(gunFolder, name);
foreach (var design in OutfitDesigns.Designed) TemplateWriter.WriteOutfit(outfitFolder, design);
CatalogueWriter.Write(Path.Combine(dataFolder, ShopCatalogue.GunConfig + ".json"), ShopCatalogue.GunAtlas, GunDesigns.Pages);
CatalogueWriter.Write(Path.Combine(dataFolder, ShopCatalogue.PlayerConfig + ".json"), ShopCatalogue.PlayerAtlas, OutfitDesigns.Pages);

using var log = new DeveloperLog(null, echoToStandardError: true);
using var engine = new EngineRuntime(EngineServices.Headless(log) with { assetsFolder = assets });
// Gun files are looked up by lower-case name, so a design's fileName has to match that; outfit
// files keep the name as it is.
var gunIcons = GunDesigns.Pages.SelectMany(page => page).Select(name =>
    (ShopCatalogue.IconName(ShopType.GUN, name), Parse(gunFolder, name.ToLowerInvariant(), GunTemplateFile.Parse).picture)).ToList();
var outfitIcons = OutfitDesigns.Pages.SelectMany(page => page).Select(name =>
    (ShopCatalogue.IconName(ShopType.PLAYER, name), FigureIcon.Draw(Parse(outfitFolder, name, OutfitTemplateFile.Parse)))).ToList();
IconAtlasWriter.Write(Path.Combine(atlasFolder, ShopCatalogue.GunAtlas + ".json"), gunIcons);
IconAtlasWriter.Write(Path.Combine(atlasFolder, ShopCatalogue.PlayerAtlas + ".json"), outfitIcons);
Console.WriteLine($"wrote {GunDesigns.Painted.Length} guns, {OutfitDesigns.Designed.Length} outfits, 2 catalogues and 2 icon atlases under {assets}");
return 0;

// A parser reports failure by returning null, which becomes an exception here so that no atlas is
// written with an icon missing.
static T Parse<T>(string folder, string name, Func<string, string, T?> parse) where T : class
    => parse(name, File.ReadAllText(Path.Combine(folder, name + ".json"))) ?? throw new InvalidDataException($"'{name}' in {folder} cannot be read; see the log above");

static void CheckPages(string kind, string[][] pages, string[] handMade, IEnumerable<string> designed)
{
    var listed = pages.SelectMany(page => page).ToList();
    var made = handMade.Concat(designed).ToList();
    // Equal counts, no listed name unknown and no repeats together prove that both lists hold the
    // same names. Ignoring case matters because gun names are lowered for their files: "USP" and
    // "usp" would share one.
    if (pages.Any(page => page.Length != 9) || listed.Count != made.Count || listed.Except(made).Any() || listed.Distinct(StringComparer.OrdinalIgnoreCase).Count() != listed.Count)
        throw new InvalidDataException($"the {kind} pages must list every {kind} once, nine a page");
}
