using System.Text.Json;
using Stairshot.Engine.Rendering;

namespace Stairshot.Shop;

/// <summary>
/// A figure look described by a data file under "Characters/Player_graphics/": named colours and
/// the rectangles of its two parts, in picture pixels with the figure's feet at the origin, x to
/// the right (the way the figure faces) and y up. Rectangles are painted in order.
/// <code>
/// {
///   "enemyName": "Classic", "bloodColor": "#E63946", "pixelsPerUnit": 32, "sortingOrder": 100,
///   "colors": {"ink": "#15171F", "skin": "#F4C7A1"},
///   "head": [{"color": "ink", "rect": [-6, 15, 12, 12]}, {"color": "skin", "rect": [-5, 16, 10, 10]}],
///   "body": [{"color": "ink", "rect": [-6, 0, 12, 16]}]
/// }
/// </code>
/// "head" and "body" are required and need one good rectangle each; a rectangle with an unknown
/// colour or a bad shape is left out.
/// </summary>
public sealed class OutfitTemplateFile
{
    public const int DefaultSortingOrder = 100;
    public const int MaximumPartSide = 256;
    public const string DefaultEnemyName = "Unnamed";
    public static readonly Color DefaultBloodColor = Color.FromHex("#E63946");

    public required string name { get; init; }
    public required string enemyName { get; init; }
    public required Color bloodColor { get; init; }
    public required float pixelsPerUnit { get; init; }
    public required int sortingOrder { get; init; }
    public required OutfitPart head { get; init; }
    public required OutfitPart body { get; init; }

    /// <summary>The look of a file's text; null (with a developer-log line) when it cannot make a look.</summary>
    public static OutfitTemplateFile? Parse(string name, string json) => TemplateFileReader.Read($"outfit file '{name}'", json, (reader, root) => Read(reader, name, root));

    private static OutfitTemplateFile? Read(TemplateFileReader reader, string name, JsonElement root)
    {
        var colours = ReadColours(reader, root);
        var head = ReadPart(reader, root, "head", colours);
        var body = ReadPart(reader, root, "body", colours);
        if (head is null || body is null)
        {
            reader.Problem("skipped");
            return null;
        }
        return new OutfitTemplateFile
        {
            name = name,
            enemyName = reader.Text(root, "enemyName") ?? DefaultEnemyName,
            bloodColor = reader.Colour(root, "bloodColor", DefaultBloodColor),
            pixelsPerUnit = reader.PixelsPerUnit(root),
            sortingOrder = reader.SortingOrder(root, DefaultSortingOrder),
            head = head,
            body = body,
        };
    }

    private static Dictionary<string, Color> ReadColours(TemplateFileReader reader, JsonElement root)
    {
        var colours = new Dictionary<string, Color>();
        if (reader.Section(root, "colors") is not { } section) return colours;
        foreach (var entry in section.EnumerateObject())
        {
            if (TemplateFileReader.TryColour(entry.Value, out var colour)) colours[entry.Name] = colour;
            else reader.Problem($"colour \"{entry.Name}\" {entry.Value.GetRawText()} is not \"#RRGGBB\" or \"#RRGGBBAA\"; left out");
        }
        return colours;
    }

    private static OutfitPart? ReadPart(TemplateFileReader reader, JsonElement root, string key, Dictionary<string, Color> colours)
    {
        if (!root.TryGetProperty(key, out var list) || list.ValueKind != JsonValueKind.Array)
        {
            reader.Problem($"needs \"{key}\": a list of rectangles");
            return null;
        }
        var rects = new List<OutfitRect>();
        var index = 0;
        foreach (var entry in list.EnumerateArray())
            if (ReadRect(reader, $"{key} rectangle {++index}", entry, colours) is { } rect) rects.Add(rect);
        if (rects.Count == 0)
        {
            reader.Problem($"\"{key}\" has no rectangle to draw");
            return null;
        }
        var part = new OutfitPart(rects);
        if (part.width <= MaximumPartSide && part.height <= MaximumPartSide) return part;
        reader.Problem($"\"{key}\" spans {part.width}x{part.height} pixels, more than {MaximumPartSide} a side");
        return null;
    }

    private static OutfitRect? ReadRect(TemplateFileReader reader, string what, JsonElement entry, Dictionary<string, Color> colours)
    {
        if (entry.ValueKind != JsonValueKind.Object
            || !entry.TryGetProperty("color", out var colourName) || colourName.ValueKind != JsonValueKind.String
            || !entry.TryGetProperty("rect", out var rect) || !TryReadBox(rect, out var box))
        {
            reader.Problem($"{what} is not {{\"color\": name, \"rect\": [x, y, width, height]}} with whole numbers and a positive size; left out");
            return null;
        }
        if (colours.TryGetValue(colourName.GetString()!, out var colour)) return new OutfitRect(box[0], box[1], box[2], box[3], colour);
        reader.Problem($"{what} uses colour \"{colourName.GetString()}\", which \"colors\" does not name; left out");
        return null;
    }

    private static bool TryReadBox(JsonElement rect, out int[] box)
    {
        box = new int[4];
        if (rect.ValueKind != JsonValueKind.Array || rect.GetArrayLength() != 4) return false;
        for (var i = 0; i < 4; i++)
            if (rect[i].ValueKind != JsonValueKind.Number || !rect[i].TryGetInt32(out box[i]) || Math.Abs(box[i]) > MaximumPartSide) return false;
        return box[2] > 0 && box[3] > 0;
    }
}
