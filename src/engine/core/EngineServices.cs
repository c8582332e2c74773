/*
 * Carries the platform pieces, stores and seed that the EngineRuntime constructor reads into its
 * own fields. The required members must be set by whoever builds the record, while the others have
 * defaults; Headless fills them for runs without a window.
 */
using Stairshot.Engine.Audio;
using Stairshot.Engine.Clocks;
using Stairshot.Engine.Inputs;
using Stairshot.Engine.Rendering;
using Stairshot.Engine.Storage;

namespace Stairshot.Engine.Core;

/// <summary>What a host hands the engine: the platform pieces and the stores.</summary>
[System.Diagnostics.CodeAnalysis.SuppressMessage("Design", "CA1001", Justification = "a bag of parts: the engine it is handed to disposes the audio backend")]
public sealed record EngineServices
{
    public required IGraphics graphics;
    public required IAudioBackend audio;
    public required IPlatformInput platformInput;
    public required DeveloperLog log;
    public required SettingsStore settings;
    public required LocalClock localClock;
    public string assetsFolder = Path.Combine(AppContext.BaseDirectory, "assets");
    /// <summary>
    /// Taken from the system's uptime in milliseconds, so it varies between runs unless set;
    /// Headless passes 1 by default, so its runs start from the same seed.
    /// </summary>
    public int seed = Environment.TickCount;
    public string? dataFolder;
    public IScreenMode screenMode = new WindowlessScreenMode();

    /// <summary>Services for runs without a window: nothing drawn, nothing heard, no files unless given.</summary>
    public static EngineServices Headless(DeveloperLog? log = null, SettingsStore? settings = null, LocalClock? clock = null, int seed = 1)
    {
        // Made ahead of the record because the default settings store is given the same log as the
        // engine.
        var developerLog = log ?? new DeveloperLog(null, false);
        return new EngineServices
        {
            graphics = new NullGraphics(),
            audio = new SilentAudioBackend(),
            platformInput = new NoPlatformInput(),
            log = developerLog,
            settings = settings ?? new SettingsStore(null, developerLog),
            localClock = clock ?? new SimulatedLocalClock(new DateTime(2026, 1, 1, 12, 0, 0)),
            seed = seed,
        };
    }
}
