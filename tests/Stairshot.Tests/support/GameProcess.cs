using System.Diagnostics;
using System.Text.Json;
using Stairshot.Platform;

namespace Stairshot.Tests;

/// <summary>Runs the real game executable (built beside the tests) and reads what it leaves in its data folder.</summary>
public sealed class GameProcess : IDisposable
{
    public readonly string dataFolder = Directory.CreateTempSubdirectory("stairshot-e2e-").FullName;

    /// <summary>The folder, inside a test's folder, that a game process takes for the system's data folder.</summary>
    public const string SystemDataFolder = "system-data";

    public int exitCode { get; private set; }
    public string standardError { get; private set; } = "";
    public string standardOutput { get; private set; } = "";

    /// <summary>Writes the script into the data folder and runs the game headless with it and the given options.</summary>
    public GameProcess RunHeadless(string script, params string[] options)
    {
        var scriptPath = Path.Combine(dataFolder, "test-script.txt");
        File.WriteAllText(scriptPath, script);
        return Run(["--headless", "--data-dir", dataFolder, "--script", scriptPath, .. options]);
    }

    public GameProcess Run(params string[] arguments)
    {
        using var process = Process.Start(StartInfo(dataFolder, arguments))!;
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromMinutes(3)))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException("the game did not exit within three minutes");
        }
        standardOutput = output.Result;
        standardError = error.Result;
        exitCode = process.ExitCode;
        return this;
    }

    /// <summary>Starts the game headless on a script without waiting for it, for tests that kill it; its output is drained so it never blocks.</summary>
    public static Process StartHeadless(string folder, string script)
    {
        var process = Process.Start(StartInfo(folder, ["--headless", "--data-dir", folder, "--script", script]))!;
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        return process;
    }

    /// <summary>
    /// The game with its arguments, output captured. Its environment is set here rather than taken over from the
    /// test process as it happens to be: the system's data folder lies inside the test's folder, so a run that
    /// falls back to it never reaches a real save.
    /// </summary>
    public static ProcessStartInfo StartInfo(string folder, IEnumerable<string> arguments, string program = "dotnet", IEnumerable<string>? before = null)
    {
        var start = new ProcessStartInfo(program) { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
        start.Environment["XDG_DATA_HOME"] = Path.Combine(folder, SystemDataFolder);
        foreach (var argument in before ?? []) start.ArgumentList.Add(argument);
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Stairshot.dll"));
        foreach (var argument in arguments) start.ArgumentList.Add(argument);
        return start;
    }

    public string DataPath(string name) => Path.Combine(dataFolder, name);

    public string developerLog => File.Exists(DataPath("developer.log")) ? File.ReadAllText(DataPath("developer.log")) : "";

    /// <summary>The stored value of a setting, or null when it is absent.</summary>
    public JsonElement? Setting(string key)
    {
        var path = DataPath("settings.json");
        if (!File.Exists(path)) return null;
        using var document = JsonDocument.Parse(File.ReadAllText(path));
        return document.RootElement.GetProperty("values").TryGetProperty(key, out var entry) ? entry.GetProperty("value").Clone() : null;
    }

    /// <summary>The calls recorded in host.jsonl, in order.</summary>
    public List<JsonElement> HostCalls()
    {
        var path = DataPath("host.jsonl");
        if (!File.Exists(path)) return [];
        return File.ReadLines(path).Where(l => l.Length > 0).Select(l => JsonDocument.Parse(l).RootElement.Clone()).ToList();
    }

    public JsonElement Dump(string name) => JsonDocument.Parse(File.ReadAllText(DataPath(name))).RootElement.Clone();

    public void Dispose()
    {
        try { Directory.Delete(dataFolder, recursive: true); }
        catch (IOException) { }
    }
}
