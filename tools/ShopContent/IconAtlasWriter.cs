/*
 * Turns pictures into one JSON file in which each icon is rows of letters with a palette of its
 * own. Write crops a picture with Covered, then Encode hands out letters in the order colours
 * first appear, reading left to right and top to bottom. Pixels are four bytes each, stored row by
 * row with alpha last, and a '.' marks a pixel whose alpha is 0.
 */
using System.Text.Json;
using Stairshot.Engine.Rendering;

namespace ShopContent;

/// <summary>
/// Writes an icon atlas: every item's picture, drawn from its template and cut to the pixels it
/// covers, each with its own palette, so that a shop card can show it as large as whole pixels fit.
/// </summary>
public static class IconAtlasWriter
{
    /// <summary>
    /// Holds 62 letters, the most colours one icon can have. '.' must stay out, as Encode uses it
    /// for clear pixels.
    /// </summary>
    private const string Letters = "abcdefghijklmnopqrstuvwxyzABCDEFGHIJKLMNOPQRSTUVWXYZ0123456789";
    private static readonly JsonSerializerOptions Indented = new() { WriteIndented = true };

    public static void Write(string file, IReadOnlyList<(string name, PixelImage picture)> icons)
    {
        var sprites = new Dictionary<string, object>();
        // A repeated name replaces the earlier icon.
        foreach (var (name, picture) in icons) sprites[name] = Encode(Covered(picture));
        File.WriteAllText(file, JsonSerializer.Serialize(new { pixelsPerUnit = 32, sprites }, Indented) + "\n");
    }

    /// <summary>The picture cut to the smallest rectangle that holds every pixel that is not transparent.</summary>
    private static PixelImage Covered(PixelImage picture)
    {
        // The box starts inside out, so the first visible pixel sets all four sides; right stays
        // -1 if there is none, and the picture is returned uncut.
        int left = picture.width, top = picture.height, right = -1, bottom = -1;
        for (var y = 0; y < picture.height; y++)
            for (var x = 0; x < picture.width; x++)
            {
                if (picture.rgba[(y * picture.width + x) * 4 + 3] == 0) continue;
                (left, top, right, bottom) = (Math.Min(left, x), Math.Min(top, y), Math.Max(right, x), Math.Max(bottom, y));
            }
        if (right < 0) return picture;
        // Both edges are inclusive: columns 3 to 7 give a width of 5.
        var (width, height) = (right - left + 1, bottom - top + 1);
        var rgba = new byte[width * height * 4];
        for (var row = 0; row < height; row++)
            Array.Copy(picture.rgba, ((top + row) * picture.width + left) * 4, rgba, row * width * 4, width * 4);
        return new PixelImage(width, height, rgba);
    }

    private static object Encode(PixelImage image)
    {
        var letters = new Dictionary<uint, char>();
        var rows = new List<string>();
        for (var y = 0; y < image.height; y++)
        {
            var row = new char[image.width];
            for (var x = 0; x < image.width; x++)
            {
                var at = (y * image.width + x) * 4;
                if (image.rgba[at + 3] == 0) { row[x] = '.'; continue; }
                // Alpha is part of the key, so one colour at two opacities takes two letters. Hex
                // splits the number with BitConverter too, which restores the byte order on any
                // machine.
                var colour = BitConverter.ToUInt32(image.rgba, at);
                if (!letters.TryGetValue(colour, out var letter))
                {
                    if (letters.Count == Letters.Length) throw new InvalidOperationException("an icon uses more colours than there are palette letters");
                    letter = Letters[letters.Count];
                    letters[colour] = letter;
                }
                row[x] = letter;
            }
            rows.Add(new string(row));
        }
        var palette = letters.ToDictionary(entry => entry.Value.ToString(), entry => Hex(entry.Key));
        return new { palette, rows };
    }

    private static string Hex(uint rgba)
    {
        var bytes = BitConverter.GetBytes(rgba);
        // Alpha is written only when not opaque: 255, 128, 0 gives #FF8000 at alpha 255 and
        // #FF800080 at alpha 128.
        return bytes[3] == 255 ? $"#{bytes[0]:X2}{bytes[1]:X2}{bytes[2]:X2}" : $"#{bytes[0]:X2}{bytes[1]:X2}{bytes[2]:X2}{bytes[3]:X2}";
    }
}
