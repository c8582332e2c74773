/*
 * Produces the item files, by two routes. Guns go through the JSON serializer: WriteGun builds a
 * whole file from the painted picture and the fire table, while UpdateFire edits a few numbers in
 * an existing one. Outfits are assembled as text by WriteOutfit, with AppendPart adding the head
 * and body rectangles and Quote escaping the strings.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace ShopContent;

/// <summary>Writes gun and outfit data files in the formats the game reads.</summary>
public static class TemplateWriter
{
    private static readonly JsonSerializerOptions Indented = new() { WriteIndented = true };

    public static void WriteGun(string folder, GunDesign design)
    {
        var picture = GunPainter.Paint(design);
        var fire = GunFireTable.For(design.name);
        // The property names here become the JSON keys unchanged, so renaming one changes the file
        // format.
        var file = new
        {
            picture = new { pixelsPerUnit = 32, palette = design.colours.Palette(), rows = picture.rows },
            grip = new[] { picture.grip.X, picture.grip.Y },
            muzzle = new[] { picture.muzzle.X, picture.muzzle.Y },
            gunPoint = new[] { picture.muzzle.X, picture.muzzle.Y },
            aimLine = new { length = 5, dash = 2, gap = 2, thickness = 1, color = "#FFFFFFB3" },
            recoil = new { distance = Math.Clamp(fire.damage / 3f, 1f, 4f), time = fire.shots > 3 ? 0.06f : 0.12f },
            fire = FireSection(fire),
            sound = fire.sound,
            sortingOrder = 110,
        };
        File.WriteAllText(Path.Combine(folder, design.fileName + ".json"), JsonSerializer.Serialize(file, Indented) + "\n");
    }

    /// <summary>Puts the fire table's numbers into a hand-drawn gun's file; its picture, sound and everything else stay as drawn.</summary>
    public static void UpdateFire(string folder, string name)
    {
        var path = Path.Combine(folder, name.ToLowerInvariant() + ".json");
        var file = JsonNode.Parse(File.ReadAllText(path)) as JsonObject ?? throw new InvalidDataException($"{path} is not a gun file");
        // The section is a node inside the file's tree, so setting its values changes what is
        // written below.
        if (file["fire"] is not JsonObject section) throw new InvalidDataException($"{path} has no fire settings");
        var fire = GunFireTable.For(name);
        // Keep these keys in step with FireSection, which also writes audioTimes; here the file's
        // own audioTimes stay.
        section["numberOfShots"] = fire.shots;
        section["delayBetweenShots"] = fire.delay;
        section["bulletDamage"] = fire.damage;
        section["ySpread"] = fire.spread;
        section["rotateTime"] = fire.swing;
        File.WriteAllText(path, file.ToJsonString(Indented) + "\n");
    }

    private static object FireSection(GunFireSettings fire) => new
    {
        numberOfShots = fire.shots,
        delayBetweenShots = fire.delay,
        bulletDamage = fire.damage,
        ySpread = fire.spread,
        audioTimes = fire.audioTimes,
        rotateTime = fire.swing,
    };

    public static void WriteOutfit(string folder, OutfitDesign design)
    {
        // Building the text by hand keeps each rectangle on one line, where the indented
        // serializer would spread its numbers over several.
        var text = new StringBuilder();
        text.Append("{\n");
        text.Append(CultureInfo.InvariantCulture, $"  \"enemyName\": {Quote(Title(design.name))},\n");
        text.Append(CultureInfo.InvariantCulture, $"  \"bloodColor\": {Quote(design.colours.blood)},\n");
        text.Append("  \"pixelsPerUnit\": 32,\n  \"sortingOrder\": 100,\n  \"colors\": {\n");
        text.Append(string.Join(",\n", design.colours.Named().Select(c => $"    {Quote(c.Key)}: {Quote(c.Value)}")));
        text.Append("\n  },\n");
        AppendPart(text, "head", OutfitPainter.Head(design));
        text.Append(",\n");
        AppendPart(text, "body", OutfitPainter.Body(design));
        text.Append("\n}\n");
        File.WriteAllText(Path.Combine(folder, design.name + ".json"), text.ToString());
    }

    /// <summary>
    /// Ends without a comma or line break, so the caller adds the separator between parts. Joining
    /// with commas leaves none after the last rectangle, which strict JSON would reject.
    /// </summary>
    private static void AppendPart(StringBuilder text, string key, List<OutfitRectangle> rects)
    {
        text.Append(CultureInfo.InvariantCulture, $"  {Quote(key)}: [\n");
        text.Append(string.Join(",\n", rects.Select(r => string.Create(CultureInfo.InvariantCulture,
            $"    {{\"color\": {Quote(r.colour)}, \"rect\": [{r.x}, {r.y}, {r.width}, {r.height}]}}"))));
        text.Append("\n  ]");
    }

    /// <summary>
    /// Keeps the first character and lowers the rest, so "BLUE JAY" becomes "Blue jay". An empty
    /// name throws.
    /// </summary>
    private static string Title(string name) => name[..1] + name[1..].ToLowerInvariant();

    /// <summary>
    /// The result includes the surrounding quotation marks, so callers must not add their own.
    /// </summary>
    private static string Quote(string text) => JsonSerializer.Serialize(text);
}
