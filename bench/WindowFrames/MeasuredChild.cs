using System.Diagnostics;
using System.Reflection;
using System.Text.Json;

namespace Stairshot.Bench;

/// <summary>Runs this benchmark again as a child in one of its phases, timing process start to its first frame.</summary>
public sealed class MeasuredChild
{
    /// <summary>
    /// Stays NaN when the child never prints the first-frame line.
    /// </summary>
    public double firstFrameMs { get; private set; } = double.NaN;
    public PhaseResult? result { get; private set; }

    /// <summary>The child's result; rendererThreads, when given, is the software rasteriser's thread count it starts with.</summary>
    public static MeasuredChild Run(string? rendererThreads, params string[] arguments)
    {
        var child = new MeasuredChild();
        var start = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardOutput = true, UseShellExecute = false };
        if (Path.GetFileNameWithoutExtension(Environment.ProcessPath!) == "dotnet") start.ArgumentList.Add(Assembly.GetEntryAssembly()!.Location);
        foreach (var argument in arguments) start.ArgumentList.Add(argument);
        if (rendererThreads is not null) start.Environment["LP_NUM_THREADS"] = rendererThreads;
        var clock = Stopwatch.StartNew();
        using var process = Process.Start(start)!;
        while (process.StandardOutput.ReadLine() is { } line)
        {
            if (line == WindowFramesProtocol.FirstFrameLine) child.firstFrameMs = clock.Elapsed.TotalMilliseconds;
            else if (line.StartsWith(WindowFramesProtocol.ResultPrefix, StringComparison.Ordinal))
                child.result = JsonSerializer.Deserialize<PhaseResult>(line[WindowFramesProtocol.ResultPrefix.Length..]);
        }
        process.WaitForExit();
        if (process.ExitCode != 0 || child.result is null)
            throw new InvalidOperationException($"the phase '{string.Join(' ', arguments)}' ended with code {process.ExitCode} and no result");
        return child;
    }
}
