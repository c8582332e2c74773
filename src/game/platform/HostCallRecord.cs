using System.Buffers;
using System.Text.Encodings.Web;
using System.Text.Json;
using Stairshot.Engine.Clocks;
using Stairshot.Engine.Core;
using Stairshot.Engine.Storage;

namespace Stairshot.Platform;

/// <summary>
/// Appends one JSON line to host.jsonl in the data folder for every call the game makes to its host:
/// frame, unscaled time, method, arguments and the result the game saw. The line is written into a
/// buffer kept for the next call and goes to the file in one write.
/// </summary>
internal static class HostCallRecord
{
    public const string FileName = "host.jsonl";

    // The file is read by people and tools, never embedded in a page: keep non-ASCII text readable.
    private static readonly JsonWriterOptions WriterOptions = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    private static readonly Lock Gate = new();
    private static readonly ArrayBufferWriter<byte> Line = new(256);
    private static readonly Utf8JsonWriter Json = new(Line, WriterOptions);

    public static void Append(string? method, ReadOnlySpan<object?> args, object? result)
    {
        if (!EngineRuntime.isRunning) return;
        var engine = EngineRuntime.current;
        if (engine.dataFolder is null) return;
        lock (Gate)
        {
            try
            {
                AppendOnlyFile.Append(PathIn(HostRunState.current, engine.dataFolder), Written(engine.clock, method, args, result));
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
            {
                engine.log.Write($"host.jsonl: cannot record the call {method} ({e.Message})");
            }
        }
    }

    /// <summary>The file's path, kept by each engine for its data folder: engines side by side (tests) would otherwise
    /// make it anew at every call.</summary>
    private static string PathIn(HostRunState run, string folder)
    {
        if (folder != run.recordFolder)
        {
            run.recordPath = Path.Combine(folder, FileName);
            run.recordFolder = folder;
        }
        return run.recordPath;
    }

    /// <summary>The call's line with its line break.</summary>
    private static ReadOnlySpan<byte> Written(FrameClock clock, string? method, ReadOnlySpan<object?> args, object? result)
    {
        Line.ResetWrittenCount();
        Json.Reset();
        Json.WriteStartObject();
        Json.WriteNumber("frame", clock.frameCount);
        Json.WriteNumber("time", Math.Round(clock.unscaledTimeExact, 3));
        Json.WriteString("method", method);
        Json.WriteStartArray("args");
        foreach (var arg in args) WriteValue(arg);
        Json.WriteEndArray();
        Json.WritePropertyName("result");
        WriteValue(result);
        Json.WriteEndObject();
        Json.Flush();
        Line.GetSpan(1)[0] = (byte)'\n';
        Line.Advance(1);
        return Line.WrittenSpan;
    }

    private static void WriteValue(object? value)
    {
        switch (value)
        {
            case null: Json.WriteNullValue(); break;
            case bool flag: Json.WriteBooleanValue(flag); break;
            case int number: Json.WriteNumberValue(number); break;
            case string text: Json.WriteStringValue(text); break;
            default: Json.WriteStringValue(Convert.ToString(value, System.Globalization.CultureInfo.InvariantCulture)); break;
        }
    }
}
