/*
 * Parses a log with one JSON object per line, each holding a method name and its args. Every query
 * reads the file afresh through Calls, so a test sees the calls made up to that moment.
 */
using System.Text.Json;

namespace Stairshot.Tests.Screens;

/// <summary>Reads back the calls the game made to its host, from host.jsonl in the run's data folder.</summary>
internal static class HostRecord
{
    public static List<string> Methods(GameRun run) => Calls(run).Select(call => call.GetProperty("method").GetString()!).ToList();

    public static List<string[]> Statistics(GameRun run) => Calls(run)
        .Where(call => call.GetProperty("method").GetString() == "uploadStatistic")
        .Select(call => call.GetProperty("args").EnumerateArray().Select(a => a.GetString()!).ToArray())
        .ToList();

    public static List<string> Toasts(GameRun run) => Calls(run)
        .Where(call => call.GetProperty("method").GetString() == "toast")
        .Select(call => call.GetProperty("args")[0].GetString()!)
        .ToList();

    private static IEnumerable<JsonElement> Calls(GameRun run)
    {
        var path = run.DataPath("host.jsonl");
        // No file means no call has been recorded; the empty list lets tests assert that nothing
        // was sent.
        if (!File.Exists(path)) return [];
        return File.ReadLines(path).Select(line => JsonDocument.Parse(line).RootElement).ToList();
    }
}
