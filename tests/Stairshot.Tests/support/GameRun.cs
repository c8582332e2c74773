using Stairshot.Engine.Clocks;
using Stairshot.Engine.Core;
using Stairshot.Engine.Rendering;
using Stairshot.Engine.Storage;
using Stairshot.Platform;

namespace Stairshot.Tests;

/// <summary>
/// A headless engine over a temporary data folder, for tests that play real game objects:
/// fixed 1/60 s frames, a seeded random source, a simulated local clock, a developer log kept in memory.
/// </summary>
public sealed class GameRun : IDisposable
{
    public const float FrameTime = 1f / 60f;

    public readonly EngineRuntime engine;
    public readonly string dataFolder;
    public readonly DeveloperLog log;
    /// <summary>What the run tells the person running the game on standard error, kept apart from the test process's own.</summary>
    public readonly StringWriter standardError = new();
    public readonly SimulatedLocalClock clock;

    /// <param name="settingsWrites">When given, sees every write of the settings file (a run killed after any of them finds that one on disk).</param>
    /// <param name="keepLogInMemory">False: the log only goes to its file, as the game's does, so writing a line makes no string.</param>
    public GameRun(DateTime? date = null, int seed = 7, string? hostClass = null, Action<string>? prepareDataFolder = null, IGraphics? graphics = null,
        SettingsWrites? settingsWrites = null, bool keepLogInMemory = true)
    {
        dataFolder = Directory.CreateTempSubdirectory("stairshot-test-").FullName;
        prepareDataFolder?.Invoke(dataFolder);
        log = new DeveloperLog(Path.Combine(dataFolder, "developer.log"), echoToStandardError: false, keepInMemory: keepLogInMemory, standardError);
        clock = new SimulatedLocalClock(date ?? new DateTime(2026, 12, 23, 12, 0, 0));
        var settingsPath = Path.Combine(dataFolder, "settings.json");
        var settings = settingsWrites is null ? new SettingsStore(settingsPath, log) : new SettingsStore(settingsPath, log, settingsWrites.Write);
        engine = new EngineRuntime(EngineServices.Headless(log, settings, clock, seed) with { dataFolder = dataFolder, graphics = graphics ?? new NullGraphics() })
        {
            rethrowExceptions = true,
        };
        GameToPlatform.HOST_EVENT_HANDLER_CLASS = hostClass ?? GameToPlatform.DesktopHostClass;
    }

    /// <summary>Registers a scene built by the test and loads it.</summary>
    public GameRun Load(Action build, string name = "test", Action? check = null)
    {
        SceneManager.Register(name, build, check);
        engine.LoadFirstScene(name);
        return this;
    }

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++) engine.RunFrame(FrameTime);
    }

    public void Seconds(float seconds) => Frames((int)Math.Ceiling(seconds / FrameTime - 1e-4));

    public IReadOnlyList<string> logLines => log.lines;

    public string DataPath(string name) => Path.Combine(dataFolder, name);

    public void Dispose()
    {
        engine.Dispose();
        log.Dispose();
        try { Directory.Delete(dataFolder, recursive: true); }
        catch (IOException) { }
    }
}
