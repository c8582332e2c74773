using System.Text.Json;

namespace Stairshot.Bench;

/// <summary>The lines a measured child writes on its standard output for the parent.</summary>
public static class WindowFramesProtocol
{
    public const string FirstFrameLine = "bench: first frame";
    public const string ResultPrefix = "bench: result ";

    public static void ReportResult(PhaseResult result)
    {
        Console.Out.WriteLine(ResultPrefix + JsonSerializer.Serialize(result));
        Console.Out.Flush();
    }
}
