using System.Text.Json;
using Stairshot.Platform;

namespace Stairshot.Tests.FlowRound;

/// <summary>The calls the game made to the desktop host, read from its record, as "method(arg|arg)".</summary>
public static class HostCalls
{
    public static List<string> Of(GameRun run)
    {
        var path = run.DataPath("host.jsonl");
        if (!File.Exists(path)) return [];
        return File.ReadLines(path).Select(line => Render(JsonDocument.Parse(line).RootElement)).ToList();
    }

    /// <summary>Only the statistics, as "code|entrance|tab|remake".</summary>
    public static List<string> Statistics(GameRun run)
    {
        const string prefix = "uploadStatistic(";
        return Of(run).Where(c => c.StartsWith(prefix, StringComparison.Ordinal)).Select(c => c[prefix.Length..^1]).ToList();
    }

    private static string Render(JsonElement call)
    {
        var args = call.GetProperty("args").EnumerateArray().Select(a => a.ValueKind == JsonValueKind.String ? a.GetString()! : a.GetRawText());
        return $"{call.GetProperty("method").GetString()}({string.Join('|', args)})";
    }
}
