using System.Buffers;
using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Stairshot.Engine.Storage;

/// <summary>
/// The settings file: {"version":1,"values":{"KEY":{"type":"int","value":12},...}} with the types
/// "int", "float" and "string", keys in ordinal order. Floats are written in their shortest form that
/// reads back to the same bits; NaN and the infinities, which JSON numbers cannot hold, are written as
/// the strings "NaN", "Infinity" and "-Infinity".
/// </summary>
internal static class SettingsFile
{
    public const int Version = 1;

    private static readonly JsonWriterOptions WriterOptions = new()
    {
        // Keeps non-Latin text readable in the file; it is never embedded in a web page.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    /// <summary>Room for more settings than a player gathers, so that a key set for the first time in play grows no arrays.</summary>
    public const int RoomAhead = 64;

    /// <summary>Values by key in ordinal order, kept in arrays so they can be read by index without garbage.</summary>
    public static SortedList<string, SettingValue> NewValues() => new(RoomAhead, StringComparer.Ordinal);

    /// <summary>Parsed values as the store keeps them.</summary>
    public static SortedList<string, SettingValue> Typed(SortedList<string, object> parsed)
    {
        var values = NewValues();
        foreach (var (key, value) in parsed) values[key] = SettingValue.Of(value);
        return values;
    }

    /// <summary>A writer for <see cref="Serialize"/>, kept by its caller from one file to the next.</summary>
    public static Utf8JsonWriter NewWriter(ArrayBufferWriter<byte> buffer) => new(buffer, WriterOptions);

    /// <summary>Puts the file's bytes in the buffer, emptied first, through the writer made for it: both are reused, so a
    /// write of settings allocates little beyond what a value of new text needs.</summary>
    public static void Serialize(IReadOnlyList<KeyValuePair<string, SettingValue>> values, ArrayBufferWriter<byte> buffer, Utf8JsonWriter writer)
    {
        buffer.ResetWrittenCount();
        writer.Reset(buffer);
        writer.WriteStartObject();
        writer.WriteNumber("version", Version);
        writer.WriteStartObject("values");
        for (var i = 0; i < values.Count; i++) WriteEntry(writer, values[i].Key, values[i].Value);
        writer.WriteEndObject();
        writer.WriteEndObject();
        writer.Flush();
    }

    /// <summary>
    /// Reads a whole file. One bad entry makes the whole file unusable: the caller keeps the file
    /// aside untouched rather than trusting half of it and overwriting the rest.
    /// </summary>
    /// <exception cref="InvalidDataException">The content is not a settings file, with the reason.</exception>
    public static SortedList<string, object> Parse(byte[] content)
    {
        if (content.Length == 0) throw new InvalidDataException("the file is empty");
        try
        {
            using var document = JsonDocument.Parse(content);
            return ReadRoot(document.RootElement);
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"not JSON: {e.Message}");
        }
        // Thrown when a key or a text holds bytes that are not UTF-8 or an unpaired surrogate escape.
        catch (InvalidOperationException e)
        {
            throw new InvalidDataException($"not valid text: {e.Message}");
        }
    }

    private static void WriteEntry(Utf8JsonWriter writer, string key, SettingValue value)
    {
        writer.WriteStartObject(key);
        writer.WriteString("type", value.typeName);
        switch (value.kind)
        {
            case SettingKind.Int:
                writer.WriteNumber("value", value.number);
                break;
            case SettingKind.Float:
                WriteFloat(writer, value.real);
                break;
            default:
                writer.WriteString("value", value.text);
                break;
        }
        writer.WriteEndObject();
    }

    private static void WriteFloat(Utf8JsonWriter writer, float number)
    {
        writer.WritePropertyName("value");
        if (!float.IsFinite(number))
        {
            writer.WriteStringValue(float.IsNaN(number) ? "NaN" : number > 0 ? "Infinity" : "-Infinity");
            return;
        }
        // The shortest form that reads back to the same bits has at most 15 characters.
        Span<char> digits = stackalloc char[32];
        number.TryFormat(digits, out var length, "R", CultureInfo.InvariantCulture);
        writer.WriteRawValue(digits[..length]);
    }

    private static SortedList<string, object> ReadRoot(JsonElement root)
    {
        if (root.ValueKind != JsonValueKind.Object) throw new InvalidDataException("the top level is not an object");
        if (!root.TryGetProperty("version", out var version) || version.ValueKind != JsonValueKind.Number)
            throw new InvalidDataException("no version number");
        if (!version.TryGetInt32(out var number) || number != Version)
            throw new InvalidDataException($"version {version.GetRawText()} is not {Version}");
        if (!root.TryGetProperty("values", out var entries) || entries.ValueKind != JsonValueKind.Object)
            throw new InvalidDataException("no \"values\" object");
        var values = new SortedList<string, object>(StringComparer.Ordinal);
        foreach (var entry in entries.EnumerateObject()) values[entry.Name] = ReadEntry(entry);
        return values;
    }

    private static object ReadEntry(JsonProperty entry)
    {
        var body = entry.Value;
        if (body.ValueKind != JsonValueKind.Object
            || !body.TryGetProperty("type", out var type) || type.ValueKind != JsonValueKind.String
            || !body.TryGetProperty("value", out var value))
            throw new InvalidDataException($"entry '{entry.Name}' is not {{\"type\":...,\"value\":...}}");
        var typeName = type.GetString();
        var read = typeName switch
        {
            "int" => ReadInt(value),
            "float" => ReadFloat(value),
            "string" => ReadString(value),
            _ => throw new InvalidDataException($"entry '{entry.Name}' has the unknown type \"{typeName}\""),
        };
        return read ?? throw new InvalidDataException($"entry '{entry.Name}' holds no valid {typeName}");
    }

    private static object? ReadInt(JsonElement value) =>
        value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var number) ? number : null;

    private static object? ReadFloat(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.Number when value.TryGetSingle(out var number) && float.IsFinite(number) => number,
        JsonValueKind.String => value.GetString() switch
        {
            "NaN" => float.NaN,
            "Infinity" => float.PositiveInfinity,
            "-Infinity" => float.NegativeInfinity,
            _ => null,
        },
        _ => null,
    };

    private static object? ReadString(JsonElement value) =>
        value.ValueKind == JsonValueKind.String ? value.GetString() : null;
}
