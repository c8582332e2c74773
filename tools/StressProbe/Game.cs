using System.Diagnostics;

namespace StressProbe;

/// <summary>The built game executable, started as a separate process the way a player or a script would.</summary>
public sealed class Game(string dll)
{
    public string dll { get; } = dll;

    public Process Start(IEnumerable<string> arguments)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true, RedirectStandardInput = true };
        start.ArgumentList.Add(dll);
        foreach (var argument in arguments) start.ArgumentList.Add(argument);
        return Process.Start(start)!;
    }

    /// <summary>Runs to the end; a run still going after the timeout is killed and counts as hung.</summary>
    public GameRun Run(IEnumerable<string> arguments, TimeSpan timeout)
    {
        var watch = Stopwatch.StartNew();
        using var process = Start(arguments);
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
