using System.Text.Json;
using Stairshot.Engine.Rendering;

namespace ShopContent;

/// <summary>
/// Writes an icon atlas: every item's picture, drawn from its template, centred on one square
/// canvas shared by the shop so that sizes compare, each with its own palette.
/// </summary>
public static class IconAtlasWriter
{
    private const string Letters = "abcdefghijklmnopqrstuvwxyzABCDEFGHIJKLMNOPQRSTUVWXYZ0123456789";
    private static readonly JsonSerializerOptions Indented = new() { WriteIndented = true };

    public static void Write(string file, IReadOnlyList<(string name, PixelImage picture)> icons)
    {
        var side = icons.Max(icon => Math.Max(icon.picture.width, icon.picture.height)) + 2;
        var sprites = new Dictionary<string, object>();
        foreach (var (name, picture) in icons) sprites[name] = Encode(Centre(picture, side));
        File.WriteAllText(file, JsonSerializer.Serialize(new { pixelsPerUnit = 32, sprites }, Indented) + "\n");
    }

    private static PixelImage Centre(PixelImage picture, int side)
    {
        var rgba = new byte[side * side * 4];
        var left = (side - picture.width) / 2;
        var top = (side - picture.height) / 2;
        for (var row = 0; row < picture.height; row++)
            Array.Copy(picture.rgba, row * picture.width * 4, rgba, ((top + row) * side + left) * 4, picture.width * 4);
        return new PixelImage(side, side, rgba);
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
        return bytes[3] == 255 ? $"#{bytes[0]:X2}{bytes[1]:X2}{bytes[2]:X2}" : $"#{bytes[0]:X2}{bytes[1]:X2}{bytes[2]:X2}{bytes[3]:X2}";
    }
}
