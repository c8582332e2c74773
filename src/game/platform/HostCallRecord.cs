using System.Buffers;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using Stairshot.Engine;
using EngineRuntime = Stairshot.Engine.Engine;

namespace Stairshot.Platform;

/// <summary>
/// Appends one JSON line to host.jsonl in the data folder for every call the game makes to its host:
/// frame, unscaled time, method, arguments and the result the game saw.
/// </summary>
internal static class HostCallRecord
{
    public const string FileName = "host.jsonl";

    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    // The file is read by people and tools, never embedded in a page: keep non-ASCII text readable.
    private static readonly JsonWriterOptions WriterOptions = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    public static void Append(string? method, object?[]? args, object? result)
    {
        if (!EngineRuntime.isRunning) return;
        var engine = EngineRuntime.current;
        if (engine.dataFolder is null) return;
        var path = Path.Combine(engine.dataFolder, FileName);
        try
        {
            AppendOnlyFile.AppendText(path, Line(engine.clock, method, args ?? [], result) + "\n");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            engine.log.Write($"host.jsonl: cannot record the call {method} ({e.Message})");
        }
    }

    internal static string Line(FrameClock clock, string? method, object?[] args, object? result)
    {
        var buffer = new ArrayBufferWriter<byte>();
        using (var json = new Utf8JsonWriter(buffer, WriterOptions))
        {
            json.WriteStartObject();
            json.WriteNumber("frame", clock.frameCount);
            json.WriteNumber("time", Math.Round(clock.unscaledTimeExact, 3));
            json.WriteString("method", method);
            json.WriteStartArray("args");
            foreach (var arg in args) WriteValue(json, arg);
            json.WriteEndArray();
            json.WritePropertyName("result");
            WriteValue(json, result);
            json.WriteEndObject();
        }
        return Utf8.GetString(buffer.WrittenSpan);
    }

    private static void WriteValue(Utf8JsonWriter json, object? value)
    {
        switch (value)
        {
            case null: json.WriteNullValue(); break;
            case bool flag: json.WriteBooleanValue(flag); break;
            case int number: json.WriteNumberValue(number); break;
            case string text: json.WriteStringValue(text); break;
            default: json.WriteStringValue(Convert.ToString(value, System.Globalization.CultureInfo.InvariantCulture)); break;
        }
    }
}
