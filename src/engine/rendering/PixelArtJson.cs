/*
 * Turns parsed JSON into the pixels, scale and pivot that a sprite is built from. ParseDocument
 * opens the text, then ReadPicture takes the root element, checks its rows first, decodes them
 * with the merged palette and lastly reads scale and pivot. Bad rows or a non-object picture give
 * null, while a bad palette, scale or pivot costs only that setting. No state is kept between
 * calls.
 */
using System.Numerics;
using System.Text.Json;

namespace Stairshot.Engine.Rendering;

/// <summary>Reads the parts of pixel-art data files; every problem is logged and answered with a fallback or null.</summary>
internal static class PixelArtJson
{
    private static readonly JsonDocumentOptions Options = new() { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip };

    /// <summary>
    /// The caller disposes the result, and only after its last read, because the elements taken
    /// from it are views into the document.
    /// </summary>
    public static JsonDocument? ParseDocument(string name, string json)
    {
        try { return JsonDocument.Parse(json, Options); }
        catch (JsonException e)
        {
            PixelArt.Log(name, $"is not JSON ({e.Message})");
            return null;
        }
    }

    /// <summary>The pixels, scale and pivot of one picture object {"pivot":[x,y],"pixelsPerUnit":n,"palette":{…},"rows":[…]};
    /// its palette entries add to (or replace) the inherited ones.</summary>
    public static (PixelImage image, float pixelsPerUnit, Vector2 pivot)? ReadPicture(string name, JsonElement picture,
        IReadOnlyDictionary<char, Color> inheritedPalette, float inheritedPixelsPerUnit)
    {
        if (picture.ValueKind != JsonValueKind.Object) { PixelArt.Log(name, "is not an object"); return null; }
        var rows = ReadRows(name, picture);
        if (rows is null) return null;
        var image = PixelArt.Decode(name, ReadPalette(name, picture, inheritedPalette), rows);
        if (image is null) return null;
        return (image, ReadPixelsPerUnit(name, picture, inheritedPixelsPerUnit), ReadPivot(name, picture));
    }

    /// <summary>
    /// The owner must already be known to be an object, since TryGetProperty throws on other kinds.
    /// The result is a new dictionary, so the inherited palette stays unchanged.
    /// </summary>
    public static Dictionary<char, Color> ReadPalette(string name, JsonElement owner, IReadOnlyDictionary<char, Color> inherited)
    {
        if (!owner.TryGetProperty("palette", out var palette)) return new Dictionary<char, Color>(inherited);
        if (palette.ValueKind != JsonValueKind.Object)
        {
            PixelArt.Log(name, "\"palette\" is not an object of colours; ignored");
            return new Dictionary<char, Color>(inherited);
        }
        // A value that is not a string goes on as its raw text: 5 becomes "5", which lacks the
        // '#', so ParsePalette logs and skips that entry alone.
        var entries = palette.EnumerateObject()
            .Select(p => KeyValuePair.Create(p.Name, p.Value.ValueKind == JsonValueKind.String ? p.Value.GetString()! : p.Value.GetRawText()));
        return PixelArt.ParsePalette(name, entries, inherited);
    }

    public static float ReadPixelsPerUnit(string name, JsonElement owner, float inherited)
    {
        if (!owner.TryGetProperty("pixelsPerUnit", out var value)) return inherited;
        // The kind is tested first because TryGetSingle throws on anything but a number. Zero, -8
        // or a number too large for a float falls through to the inherited scale.
        if (value.ValueKind == JsonValueKind.Number && value.TryGetSingle(out var ppu) && float.IsFinite(ppu) && ppu > 0f) return ppu;
        PixelArt.Log(name, $"\"pixelsPerUnit\" {value.GetRawText()} is not a positive number; using {inherited}");
        return inherited;
    }

    private static List<string>? ReadRows(string name, JsonElement owner)
    {
        // An empty array passes here and is turned down later by Decode.
        if (!owner.TryGetProperty("rows", out var rows) || rows.ValueKind != JsonValueKind.Array
            || rows.EnumerateArray().Any(r => r.ValueKind != JsonValueKind.String))
        {
            PixelArt.Log(name, "needs \"rows\": an array of texts");
            return null;
        }
        return rows.EnumerateArray().Select(r => r.GetString()!).ToList();
    }

    private static Vector2 ReadPivot(string name, JsonElement owner)
    {
        if (!owner.TryGetProperty("pivot", out var pivot)) return Sprite.Centre;
        // The length is checked before indexing, which would throw past the end. Values outside 0
        // to 1, such as [2, -1], are accepted.
        if (pivot.ValueKind == JsonValueKind.Array && pivot.GetArrayLength() == 2
            && pivot[0].ValueKind == JsonValueKind.Number && pivot[1].ValueKind == JsonValueKind.Number
            && pivot[0].TryGetSingle(out var x) && pivot[1].TryGetSingle(out var y) && float.IsFinite(x) && float.IsFinite(y))
            return new Vector2(x, y);
        PixelArt.Log(name, $"\"pivot\" {pivot.GetRawText()} is not [x, y]; using the centre");
        return Sprite.Centre;
    }
}
