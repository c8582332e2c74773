using System.Text.Json;
using Stairshot.Engine.Storage;

namespace Stairshot.Host;

/// <summary>
/// What the desktop host remembers across runs, in host-state.json in the data folder: when the next coin
/// gift is ready, in milliseconds since 1970 on the local clock (<c>{"nextCoinGift":1798113902500}</c>).
/// </summary>
internal static class HostStateFile
{
    public const string FileName = "host-state.json";

    private const string NextCoinGiftKey = "nextCoinGift";
    private const int Limit = 4 << 10;

    /// <summary>The stored moment; null when there is none or the file cannot be used, said in the log.</summary>
    public static long? ReadNextCoinGift(string path, Action<string> log)
    {
        AtomicFileWriter.RemoveStaleTemporaries(path);
        try
        {
            if (DataFileReader.ReadBytes(path, Limit) is { } content)
            {
                using var document = JsonDocument.Parse(content);
                var moment = document.RootElement.GetProperty(NextCoinGiftKey).GetInt64();
                return moment >= 0 ? moment : throw new InvalidDataException("a moment before 1970");
            }
            log($"desktop host: no '{path}' yet; a coin gift is ready now");
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or KeyNotFoundException or FormatException or InvalidDataException or IOException or UnauthorizedAccessException)
        {
            log($"desktop host: cannot read '{path}' ({e.Message}); a coin gift is ready now");
        }
        return null;
    }

    /// <summary>Replaces the file atomically; a failed write is logged, and the moment then lasts for this run only.</summary>
    public static void WriteNextCoinGift(string path, long nextCoinGift, Action<string> log)
    {
        try
        {
            using var buffer = new MemoryStream();
            using (var json = new Utf8JsonWriter(buffer))
            {
                json.WriteStartObject();
                json.WriteNumber(NextCoinGiftKey, nextCoinGift);
                json.WriteEndObject();
            }
            AtomicFileWriter.Write(path, buffer.ToArray());
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log($"desktop host: cannot write '{path}' ({e.Message}); the coin gift's wait is kept for this run only");
        }
    }
}
