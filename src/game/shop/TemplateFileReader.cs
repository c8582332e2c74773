using System.Numerics;
using System.Text.Json;
using Stairshot.Engine.Core;
using Stairshot.Engine.Rendering;
using Stairshot.Engine.UI;

namespace Stairshot.Shop;

/// <summary>
/// Reads the members of one template data file. Every problem becomes a developer-log line naming
/// the file; optional members fall back to a default, required ones answer null.
/// </summary>
public sealed class TemplateFileReader
{
    public static readonly JsonDocumentOptions Options = new() { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip };
    public const float MaximumPixelsPerUnit = 256f;

    private readonly string _file;

    /// <param name="file">How the log names the file, for example "gun file 'usp'".</param>
    public TemplateFileReader(string file) => _file = file;

    /// <summary>
    /// What a file's text describes, read from its root object by read; null (logged) when the text is not a
    /// JSON object or read answers null.
    /// </summary>
    /// <param name="file">How the log names the file, for example "gun file 'usp'".</param>
    public static T? Read<T>(string file, string json, Func<TemplateFileReader, JsonElement, T?> read) where T : class
    {
        var reader = new TemplateFileReader(file);
        using var document = reader.ParseObject(json);
        return document is null ? null : read(reader, document.RootElement);
    }

    public void Problem(string text) => Debug.Log($"{_file}: {text}");

    /// <summary>The document's root object; null (logged) when the text is not JSON or not an object.</summary>
    public JsonDocument? ParseObject(string json)
    {
        JsonDocument document;
        try { document = JsonDocument.Parse(json, Options); }
        catch (JsonException e)
        {
            Problem($"is not JSON ({e.Message}); skipped");
            return null;
        }
        if (document.RootElement.ValueKind == JsonValueKind.Object) return document;
        Problem("is not a JSON object; skipped");
        document.Dispose();
        return null;
    }

    /// <summary>An optional number that must pass the rule; null when absent, null (logged) when out of rule.</summary>
    public float? Number(JsonElement owner, string key, Func<float, bool> rule, string ruleText)
    {
        if (!owner.TryGetProperty(key, out var value)) return null;
        if (value.ValueKind == JsonValueKind.Number && value.TryGetSingle(out var number) && float.IsFinite(number) && rule(number)) return number;
        Problem($"\"{key}\" {value.GetRawText()} is not {ruleText}; the default is used");
        return null;
    }

    /// <summary>An optional whole number that must pass the rule; null when absent, null (logged) when out of rule.</summary>
    public int? Integer(JsonElement owner, string key, Func<int, bool> rule, string ruleText)
    {
        if (!owner.TryGetProperty(key, out var value)) return null;
        if (value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var number) && rule(number)) return number;
        Problem($"\"{key}\" {value.GetRawText()} is not {ruleText}; the default is used");
        return null;
    }

    /// <summary>The optional "pixelsPerUnit" of a picture, 1 to <see cref="MaximumPixelsPerUnit"/>; the pixel art's default when absent or out of that range (logged).</summary>
    public float PixelsPerUnit(JsonElement owner)
        => Number(owner, "pixelsPerUnit", p => p is >= 1f and <= MaximumPixelsPerUnit, $"a scale of 1 to {MaximumPixelsPerUnit} pixels a unit") ?? PixelArt.DefaultPixelsPerUnit;

    /// <summary>The optional whole "sortingOrder"; the fallback when absent or not a whole number (logged).</summary>
    public int SortingOrder(JsonElement owner, int fallback) => Integer(owner, "sortingOrder", _ => true, "a whole number") ?? fallback;

    /// <summary>A required point [x, y]; null (logged) when absent or malformed.</summary>
    public Vector2? Point(JsonElement owner, string key)
    {
        if (!owner.TryGetProperty(key, out var value)) { Problem($"needs \"{key}\": [x, y]"); return null; }
        if (value.ValueKind == JsonValueKind.Array && value.GetArrayLength() == 2
            && TryFinite(value[0], out var x) && TryFinite(value[1], out var y))
            return new Vector2(x, y);
        Problem($"\"{key}\" {value.GetRawText()} is not [x, y]");
        return null;
    }

    /// <summary>An optional colour "#RRGGBB" or "#RRGGBBAA"; the fallback when absent or malformed.</summary>
    public Color Colour(JsonElement owner, string key, Color fallback)
    {
        if (!owner.TryGetProperty(key, out var value)) return fallback;
        if (TryColour(value, out var colour)) return colour;
        Problem($"\"{key}\" {value.GetRawText()} is not a colour \"#RRGGBB\" or \"#RRGGBBAA\"; using the default");
        return fallback;
    }

    /// <summary>An optional text; null when absent, null (logged) when not a text.</summary>
    public string? Text(JsonElement owner, string key)
    {
        if (!owner.TryGetProperty(key, out var value)) return null;
        if (value.ValueKind == JsonValueKind.String) return value.GetString();
        Problem($"\"{key}\" {value.GetRawText()} is not a text; ignored");
        return null;
    }

    /// <summary>An optional member that must be an object; null when absent, null (logged) when not an object.</summary>
    public JsonElement? Section(JsonElement owner, string key)
    {
        if (!owner.TryGetProperty(key, out var value)) return null;
        if (value.ValueKind == JsonValueKind.Object) return value;
        Problem($"\"{key}\" is not an object; using the defaults");
        return null;
    }

    public static bool TryColour(JsonElement value, out Color colour)
    {
        colour = default;
        if (value.ValueKind != JsonValueKind.String) return false;
        var hex = value.GetString()!;
        var digits = hex.StartsWith('#') ? hex[1..] : "";
        if ((digits.Length != 6 && digits.Length != 8) || !digits.All(Uri.IsHexDigit)) return false;
        colour = Color.FromHex(hex);
        return true;
    }

    private static bool TryFinite(JsonElement value, out float number)
    {
        number = 0f;
        return value.ValueKind == JsonValueKind.Number && value.TryGetSingle(out number) && float.IsFinite(number);
    }
}
