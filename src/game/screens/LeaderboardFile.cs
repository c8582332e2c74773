using System.Globalization;
using System.Text.Json;
using Stairshot.Engine.Clocks;
using Stairshot.Engine.Core;
using Stairshot.Engine.Storage;

namespace Stairshot.Screens;

/// <summary>
/// The local leaderboards on disk: for each board identifier its best scores, highest first, each
/// with the day it was made and the level reached. A score alone (as files of earlier versions hold
/// them) reads as a score of an unknown day and level.
/// <code>
/// { "boards": { "stairshot.best": [{"score": 120, "date": "2027-01-03", "level": 4}, 57] } }
/// </code>
/// A file that is not a leaderboard is logged, moved aside and read as no boards; an entry that is
/// neither a whole number nor a score with its day and level is logged and skipped. Writing replaces the file atomically, so a crash never leaves half a file.
/// </summary>
public static class LeaderboardFile
{
    private const string BoardsKey = "boards";
    private static readonly JsonWriterOptions WriterOptions = new() { Indented = true };

    /// <summary>The boards in the file, each sorted highest first and cut to <paramref name="keptScores"/>; none when the file is absent or unusable.</summary>
    public static Dictionary<string, List<LeaderboardEntry>> Read(string path, int keptScores)
    {
        AtomicFileWriter.RemoveStaleTemporaries(path);
        try
        {
            if (DataFileReader.ReadBytes(path, DataFileReader.LeaderboardLimit) is not { } content) return new Dictionary<string, List<LeaderboardEntry>>();
            using var document = JsonDocument.Parse(content);
            var boards = ReadBoards(document.RootElement, path);
            foreach (var scores in boards.Values) SortAndCut(scores, keptScores);
            return boards;
        }
        // InvalidOperationException: a board name that is not valid text (bytes that are not UTF-8, an unpaired surrogate escape).
        catch (Exception e) when (e is JsonException or InvalidDataException or InvalidOperationException or IOException or UnauthorizedAccessException)
        {
            MoveAside(path, e.Message);
        }
        return new Dictionary<string, List<LeaderboardEntry>>();
    }

    /// <summary>Keeps a file that is not a leaderboard for a developer to look at, so the next write does not erase it.</summary>
    private static void MoveAside(string path, string problem)
    {
        try
        {
            var aside = CorruptFile.MoveAside(path, LocalTime.now.ToString("yyyyMMdd'T'HHmmssfff", CultureInfo.InvariantCulture));
            Debug.Log($"leaderboard: {path} is not a leaderboard file ({problem}); moved it to {aside} and started with empty boards");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.Log($"leaderboard: {path} is not a leaderboard file ({problem}) and cannot be moved aside ({e.Message}); started with empty boards");
        }
    }

    /// <summary>Replaces the file with the boards; false, with a log line, when the file cannot be written (it is then left as it was).</summary>
    public static bool Write(string path, IReadOnlyDictionary<string, List<LeaderboardEntry>> boards)
    {
        try
        {
            using var content = new MemoryStream();
            WriteBoards(content, boards);
            AtomicFileWriter.Write(path, content.GetBuffer().AsSpan(0, (int)content.Length));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.Log($"leaderboard: cannot write {path} ({e.Message}); the scores are kept for this run only");
            return false;
        }
    }

    /// <summary>Highest first, at most <paramref name="keptScores"/> of them.</summary>
    public static void SortAndCut(List<LeaderboardEntry> scores, int keptScores)
    {
        // Stable: of equal scores the earlier stays ahead.
        var sorted = scores.OrderByDescending(entry => entry.score).ToList();
        scores.Clear();
        scores.AddRange(sorted);
        if (scores.Count > keptScores) scores.RemoveRange(keptScores, scores.Count - keptScores);
    }

    private static Dictionary<string, List<LeaderboardEntry>> ReadBoards(JsonElement root, string path)
    {
        if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty(BoardsKey, out var boards) || boards.ValueKind != JsonValueKind.Object)
            throw new JsonException($"the file has no \"{BoardsKey}\" object");
        var read = new Dictionary<string, List<LeaderboardEntry>>();
        foreach (var board in boards.EnumerateObject())
        {
            if (board.Value.ValueKind == JsonValueKind.Array) read[board.Name] = ReadScores(board, path);
            else Debug.Log($"leaderboard: board \"{board.Name}\" in {path} is not a list of scores; it is left out");
        }
        return read;
    }

    private static List<LeaderboardEntry> ReadScores(JsonProperty board, string path)
    {
        var scores = new List<LeaderboardEntry>();
        foreach (var entry in board.Value.EnumerateArray())
        {
            if (ReadEntry(entry) is { } read) scores.Add(read);
            else Debug.Log($"leaderboard: entry {entry.GetRawText()} of board \"{board.Name}\" in {path} is not a whole number nor a score with its day and level; it is left out");
        }
        return scores;
    }

    private static LeaderboardEntry? ReadEntry(JsonElement entry)
    {
        if (entry.ValueKind == JsonValueKind.Number) return entry.TryGetInt64(out var alone) ? new LeaderboardEntry(alone) : null;
        if (entry.ValueKind != JsonValueKind.Object
            || !entry.TryGetProperty("score", out var score) || score.ValueKind != JsonValueKind.Number || !score.TryGetInt64(out var points)
            || !entry.TryGetProperty("date", out var date) || date.ValueKind != JsonValueKind.String
            || !entry.TryGetProperty("level", out var level) || level.ValueKind != JsonValueKind.Number || !level.TryGetInt32(out var reached) || reached < 0)
            return null;
        return new LeaderboardEntry(points, date.GetString()!, reached);
    }

    private static void WriteBoards(Stream stream, IReadOnlyDictionary<string, List<LeaderboardEntry>> boards)
    {
        using var writer = new Utf8JsonWriter(stream, WriterOptions);
        writer.WriteStartObject();
        writer.WriteStartObject(BoardsKey);
        foreach (var (id, scores) in boards)
        {
            writer.WriteStartArray(id);
            foreach (var entry in scores)
            {
                writer.WriteStartObject();
                writer.WriteNumber("score", entry.score);
                writer.WriteString("date", entry.date);
                writer.WriteNumber("level", entry.level);
                writer.WriteEndObject();
            }
            writer.WriteEndArray();
        }
        writer.WriteEndObject();
        writer.WriteEndObject();
    }
}
