using System.Diagnostics;

namespace StressProbe;

/// <summary>The built game executable, started as a separate process the way a player or a script would.</summary>
public sealed class Game(string dll)
{
    public string dll { get; } = dll;

    /// <summary>Set for the runs started from now on (a heap limit, so a build that runs away with memory fails alone).</summary>
    public Dictionary<string, string> environment { get; } = [];

    /// <param name="wrapper">A program the game runs under (strace, xvfb-run) with its own arguments; none runs it directly.</param>
    public Process Start(IEnumerable<string> arguments, params string[] wrapper)
    {
        var start = new ProcessStartInfo(wrapper.Length > 0 ? wrapper[0] : "dotnet") { RedirectStandardError = true, RedirectStandardOutput = true, RedirectStandardInput = true };
        foreach (var part in wrapper.Skip(1)) start.ArgumentList.Add(part);
        if (wrapper.Length > 0) start.ArgumentList.Add("dotnet");
        start.ArgumentList.Add(dll);
        foreach (var argument in arguments) start.ArgumentList.Add(argument);
        foreach (var (name, value) in environment) start.Environment[name] = value;
        return Process.Start(start)!;
    }

    /// <summary>Runs to the end; a run still going after the timeout is killed and counts as hung.</summary>
    public GameRun Run(IEnumerable<string> arguments, TimeSpan timeout, params string[] wrapper)
    {
        var watch = Stopwatch.StartNew();
        using var process = Start(arguments, wrapper);
        process.StandardInput.Close();
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(timeout))
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
            return new GameRun(-1, "", watch.Elapsed, hung: true);
        }
        _ = output.Result;
        return new GameRun(process.ExitCode, error.Result, watch.Elapsed, hung: false);
    }

    public static string NewDataFolder(string purpose) => Directory.CreateTempSubdirectory($"stairshot-stress-{purpose}-").FullName;

    public static void Remove(string folder)
    {
        try { Directory.Delete(folder, recursive: true); }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }
}
