using System.Numerics;
using Stairshot.Engine.Core;

namespace Stairshot.Engine.Rendering;

/// <summary>
/// Pixel-art pictures written as data: a palette from characters to "#RRGGBB" or "#RRGGBBAA" and
/// rows of equal length, top row first; '.' is transparent unless the palette says otherwise.
/// Art is drawn at DefaultPixelsPerUnit unless it says otherwise: 32 art pixels a world unit, so
/// under the default camera every art pixel is a crisp block of 4x4 reference pixels.
/// </summary>
public static class PixelArt
{
    public const float DefaultPixelsPerUnit = 32f;
    public const char Transparent = '.';

    /// <summary>The palette every picture starts from: just the transparent character.</summary>
    public static readonly IReadOnlyDictionary<char, Color> BasePalette = new Dictionary<char, Color> { [Transparent] = Color.clear };

    /// <summary>A sprite from rows and a palette written in code (a gun's template, for instance); null when the rows are malformed.</summary>
    public static Sprite? CreateSprite(string name, IReadOnlyDictionary<char, string> palette, IReadOnlyList<string> rows,
        float pixelsPerUnit = DefaultPixelsPerUnit, Vector2? pivot = null)
    {
        var colours = ParsePalette(name, palette.Select(entry => KeyValuePair.Create(entry.Key.ToString(), entry.Value)), BasePalette);
        var image = Decode(name, colours, rows);
        return image is null ? null : Sprite.FromPixels(name, image.width, image.height, image.rgba, pixelsPerUnit, pivot ?? Sprite.Centre);
    }

    /// <summary>A sprite from a one-picture data file:
    /// {"pixelsPerUnit":32,"pivot":[0.5,0.5],"palette":{"k":"#202020"},"rows":["..kk..", ...]}; null when malformed.</summary>
    public static Sprite? Parse(string name, string json)
    {
        using var document = PixelArtJson.ParseDocument(name, json);
        if (document is null) return null;
        if (PixelArtJson.ReadPicture(name, document.RootElement, BasePalette, DefaultPixelsPerUnit) is not { } picture) return null;
        return Sprite.FromPixels(name, picture.image.width, picture.image.height, picture.image.rgba, picture.pixelsPerUnit, picture.pivot);
    }

    /// <summary>Colours for palette entries (one character each) over an inherited palette; bad entries are logged and skipped.</summary>
    public static Dictionary<char, Color> ParsePalette(string name, IEnumerable<KeyValuePair<string, string>> entries, IReadOnlyDictionary<char, Color> inherited)
    {
        var palette = new Dictionary<char, Color>(inherited);
        foreach (var (key, hex) in entries)
        {
            if (key.Length != 1) { Log(name, $"palette key \"{key}\" is not a single character; skipped"); continue; }
            if (!TryParseColour(hex, out var colour)) { Log(name, $"palette colour \"{hex}\" for '{key}' is not #RRGGBB or #RRGGBBAA; skipped"); continue; }
            palette[key[0]] = colour;
        }
        return palette;
    }

    /// <summary>The pixels of the rows; null (and a log line) when there are none or they differ in length.
    /// A character missing from the palette is logged and drawn transparent.</summary>
    public static PixelImage? Decode(string name, IReadOnlyDictionary<char, Color> palette, IReadOnlyList<string> rows)
    {
        if (rows.Count == 0 || rows[0].Length == 0) { Log(name, "has no pixels"); return null; }
        var width = rows[0].Length;
        for (var y = 1; y < rows.Count; y++)
        {
            if (rows[y].Length == width) continue;
            Log(name, $"row {y + 1} is {rows[y].Length} wide but row 1 is {width}");
            return null;
        }
        var rgba = new byte[width * rows.Count * 4];
        var unknown = new SortedSet<char>();
        for (var y = 0; y < rows.Count; y++)
            for (var x = 0; x < width; x++)
            {
                if (!palette.TryGetValue(rows[y][x], out var colour)) { unknown.Add(rows[y][x]); continue; }
                var i = (y * width + x) * 4;
                rgba[i] = colour.R8;
                rgba[i + 1] = colour.G8;
                rgba[i + 2] = colour.B8;
                rgba[i + 3] = colour.A8;
            }
        if (unknown.Count > 0) Log(name, $"characters not in the palette are drawn transparent: {string.Concat(unknown)}");
        return new PixelImage(width, rows.Count, rgba);
    }

    private static bool TryParseColour(string hex, out Color colour)
    {
        colour = default;
        var digits = hex.StartsWith('#') ? hex[1..] : "";
        if ((digits.Length != 6 && digits.Length != 8) || !digits.All(Uri.IsHexDigit)) return false;
        colour = Color.FromHex(hex);
        return true;
    }

    internal static void Log(string name, string problem) => EngineRuntime.current.log.Write($"pixel art '{name}': {problem}");
}
