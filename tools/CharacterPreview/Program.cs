using System.Numerics;
using CharacterPreview;
using Stairshot.Engine.Core;
using Stairshot.Engine.Rendering;
using Stairshot.Engine.Storage;
using Stairshot.Shop;

// Draws the outfit and gun data files as the game shows them (4 reference pixels an art pixel) on a
// stair: every outfit holding the default gun, then every gun in the default outfit's hand, so the
// pictures can be checked without a window.
// Usage: dotnet run --project tools/CharacterPreview -- [assets folder] [output.png]
var assets = Path.GetFullPath(args.Length > 0 ? args[0] : "assets");
var output = Path.GetFullPath(args.Length > 1 ? args[1] : "character-preview.png");
const int Scale = 4;

using var log = new DeveloperLog(null, echoToStandardError: true);
using var engine = new EngineRuntime(EngineServices.Headless(log) with { assetsFolder = assets });

var outfits = ReadAll(Path.Combine(assets, ResMgr.OutfitFolder), OutfitTemplateFile.Parse);
var guns = ReadAll(Path.Combine(assets, ResMgr.GunFolder), GunTemplateFile.Parse);
var usp = guns.FirstOrDefault(gun => gun.name == "usp") ?? guns[0];
var classic = outfits.FirstOrDefault(outfit => outfit.name == "CLASSIC") ?? outfits[0];
// Every outfit holding the default gun, then every gun held by the default outfit, nine a row.
var figures = outfits.Select(outfit => (outfit, usp)).Concat(guns.Select(gun => (classic, gun))).ToList();
const int PerRow = 9;
var cell = new Vector2(260, 300);
var rows = (outfits.Count + PerRow - 1) / PerRow + (guns.Count + PerRow - 1) / PerRow;
var sheet = new PreviewSheet((int)cell.X * PerRow, (int)cell.Y * rows);
sheet.Gradient(Color.FromHex("#2B2F5C"), Color.FromHex("#12142B"));
var firstRow = 0;
foreach (var group in new[] { figures.Take(outfits.Count).ToList(), figures.Skip(outfits.Count).ToList() })
{
    for (var i = 0; i < group.Count; i++)
        DrawFigure(sheet, group[i].Item1, group[i].Item2, (int)(i % PerRow * cell.X) + 70, (int)((firstRow + i / PerRow + 1) * cell.Y) - 60);
    firstRow += (group.Count + PerRow - 1) / PerRow;
}
PngWriter.Write(output, sheet.width, sheet.height, sheet.rgba);
Console.WriteLine($"wrote {output}: {outfits.Count} outfits holding '{usp.name}', {guns.Count} guns held by '{classic.name}'");
return 0;

static List<T> ReadAll<T>(string folder, Func<string, string, T?> parse) where T : class
    => Directory.GetFiles(folder, "*.json").Order(StringComparer.Ordinal)
        .Select(file => parse(Path.GetFileNameWithoutExtension(file), File.ReadAllText(file)))
        .OfType<T>().ToList();

// The figure stands with its feet at (feetX, feetY) on a stair; the gun's grip sits on the hand.
static void DrawFigure(PreviewSheet sheet, OutfitTemplateFile outfit, GunTemplateFile gun, int feetX, int feetY)
{
    sheet.Fill(feetX - 70, feetY, 190, 60, Color.FromHex("#FF5A5F"));
    DrawPart(sheet, outfit.body, feetX, feetY);
    DrawPart(sheet, outfit.head, feetX, feetY);
    var hand = new Vector2(8.5f, 11.5f);
    var gripX = feetX + (int)(hand.X * Scale) - (int)(gun.grip.X * Scale);
    var gripY = feetY - (int)(hand.Y * Scale) - (int)(gun.grip.Y * Scale);
    sheet.Draw(gun.picture, gripX, gripY, Scale);
    var line = gun.aimLine.Draw(gun.pixelsPerUnit);
    sheet.Draw(line, gripX + (int)(gun.muzzle.X * Scale), gripY + (int)(gun.muzzle.Y * Scale) - Scale * line.height / 2, Scale);
}

static void DrawPart(PreviewSheet sheet, OutfitPart part, int feetX, int feetY)
    => sheet.Draw(part.Draw(), feetX + part.left * Scale, feetY - part.top * Scale, Scale);
