/*
 * Runs the game from parsed options to an exit code. Run prepares what must exist first, in order:
 * assets, script, data folder and its lock, log, settings and, unless headless, a window. Play
 * then builds the engine on those services, loads the first scene and hands a per-frame callback
 * to the headless or window runner, which goes on until the callback answers false. Expected start
 * failures are told to the user and returned as a code, while a CommandLineError passes through to
 * Program, which turns it into ExitUsage.
 */
using Stairshot.Automation;
using Stairshot.Engine.Audio;
using Stairshot.Engine.Clocks;
using Stairshot.Engine.Core;
using Stairshot.Engine.Hosting;
using Stairshot.Engine.Inputs;
using Stairshot.Engine.Rendering;
using Stairshot.Engine.Storage;
using Stairshot.Platform;
using Stairshot.Progress;
using Stairshot.Scenes;
using Stairshot.Screens;

namespace Stairshot.App;

/// <summary>Starts the game in a window or headless, plays it until it ends, and answers the exit code.</summary>
public sealed class GameApp
{
    public const int ExitOk = 0;
    public const int ExitFailure = 1;
    public const int ExitUsage = 2;
    public const int ExitScriptWaiting = 3;

    private readonly GameOptions _options;

    public GameApp(GameOptions options) => _options = options;

    public int Run()
    {
        // Help and version are answered before any folder is touched or locked.
        if (_options.showHelp)
        {
            Console.WriteLine(CommandLine.HelpText());
            return ExitOk;
        }
        if (_options.showVersion)
        {
            Console.WriteLine($"Stairshot {Version()}");
            return ExitOk;
        }

        if (!Directory.Exists(AssetsFolder()))
        {
            StartFailureNotice.Tell($"error: the game's assets folder is missing: expected at {AssetsFolder()}");
            return ExitFailure;
        }
        // Read before the data folder is chosen, so a script that fails to parse leaves the stored
        // files as they were.
        var script = _options.scriptFile is null ? [] : ScriptParser.ParseFile(_options.scriptFile);
        // An earlier save is looked for only when no folder was named. The line about it is kept
        // until the log is open, further down.
        var (chosenFolder, moveLine) = _options.dataDir is { } named ? (named, null) : DefaultDataFolder.MoveEarlierSave(DefaultDataFolder.EarlierPlace(), DefaultDataFolder.Current());
        string dataFolder;
        try { dataFolder = DataFolder.Prepare(chosenFolder); }
        catch (DataFolderException e)
        {
            StartFailureNotice.Tell($"error: {e.Message}");
            return ExitFailure;
        }

        // Null means another copy holds the folder. A lock with a problem text means locking
        // itself failed; the game then plays on and logs it. Being declared before the log, the
        // lock is released after the log is closed.
        using var folderLock = DataFolderLock.TryTake(dataFolder);
        if (folderLock is null)
        {
            StartFailureNotice.Tell($"error: the game is already running with this data folder ({dataFolder})");
            return ExitFailure;
        }
        var writable = DataFolder.CanWrite(dataFolder, out var writeProblem);
        var record = PlayRecord.For(_options);
        using var log = new DeveloperLog(Path.Combine(dataFolder, "developer.log"), _options.verbose);
        if (moveLine is not null) log.Write(moveLine);
        if (!writable) log.Write($"data folder: '{dataFolder}' cannot be written ({writeProblem}); playing from what is stored, but progress cannot be saved");
        if (folderLock.problem.Length > 0) log.Write($"data folder: '{dataFolder}' cannot be locked ({folderLock.problem}); another copy of the game could play from it at the same time");
        // Must come before the SettingsStore is made: a replay replaces or deletes the file, and a
        // recording has to read it as it was before the run.
        record.PrepareSettings(Path.Combine(dataFolder, "settings.json"));
        var settings = new SettingsStore(Path.Combine(dataFolder, "settings.json"), log);
        RaylibWindow? window = null;
        if (!_options.headless)
        {
            window = RaylibWindow.TryOpen(out var error, log.Write, Path.Combine(dataFolder, WindowPlacement.FileName));
            if (window is null)
            {
                StartFailureNotice.Tell($"error: {error}");
                // The store has no using and this path never reaches Play, so it is disposed by
                // hand.
                settings.Dispose();
                return ExitFailure;
            }
            window.SetIcon(GameIcon.Size, GameIcon.Size, GameIcon.Draw());
        }
        try
        {
            // Play disposes its engine before returning, then the recording is closed, and the
            // window goes last, so its graphics outlive the engine that draws with them.
            using (record)
                return Play(Services(log, settings, window, dataFolder, record), dataFolder, script, window, record, writable);
        }
        finally
        {
            window?.Dispose();
        }
    }

    private int Play(EngineServices services, string dataFolder, List<ScriptLine> script, RaylibWindow? window, PlayRecord record, bool writable)
    {
        var stats = _options.statsFile is null ? null : new FrameStats();
        using var stopSignals = new StopSignals();
        using var engine = new EngineRuntime(services);
        Time.vsync = ComfortSettings.vsync;
        ConnectHost(engine);
        GameScenes.Register();
        // Recording begins before the first scene is loaded and takes the seed and clock the
        // engine really uses, not those asked for.
        record.Begin(engine, dataFolder, services.seed, engine.localClock.now);
        engine.LoadFirstScene(GameScenes.Splash);
        // A replay that covers only a stretch of a run is moved to its starting point after the
        // first scene is requested; a start that is not recognised ends the run with ExitUsage.
        if (record.replayStarts is { } starts && !DailyClimbRun.ReplayFrom(starts.what, starts.step))
            throw new CommandLineError($"replay: the recording starts with \"{starts.what}\", which this game does not know");
        var unsaved = new UnsavedProgressNotice(AppUtils.toast, engine.log.Write);
        // A folder already known to be unwritable is announced at once; later failures are noticed
        // by Follow, before each frame.
        if (!writable) unsaved.SayNow();
        if (_options.autoplay is { } policy) AutoplayBot.Attach(Enum.Parse<AutoplayPolicy>(policy), services.seed);
        // Host callbacks from the script go through the record, so that a recording contains them
        // and its replay can send them again.
        var context = new ScriptContext { engine = engine, dataFolder = dataFolder, callGame = (callback, argument) => record.CallGame(engine, callback, argument) };
        var runner = new ScriptRunner(script, context);

        // Runs before each frame and ends the run by answering false. The statistics come first,
        // so that the frame just finished is counted even when this call is the last.
        bool BeforeFrame()
        {
            stats?.FrameEnded(engine);
            // Frame times added up can fall just short of the limit. With a limit of 1 and a clock
            // at 0.9999995, the sum is 1.0000005 and the run stops instead of playing one more
            // frame.
            if (_options.exitAfter is { } limit && engine.clock.unscaledTimeExact + 1e-6 >= limit) return false;
            if (stopSignals.received is { } signal)
            {
                engine.log.Write($"stopping: the system sent {signal}");
                return false;
            }
            unsaved.Follow(engine.settings.lastWriteSucceeded);
            // Ends a replay at its recorded last step; before that it sends the host callbacks
            // recorded for the coming step.
            if (!record.BeforeStep(engine)) return false;
            runner.BeforeFrame();
            // A quit asked for by a script line takes effect here, before another frame is played.
            return !runner.quitRequested;
        }

        // The cast gives null when the input is not a SteppedInput, so WindowRunner must accept
        // null.
        if (window is null) HeadlessRunner.Run(engine, BeforeFrame);
        else WindowRunner.Run(engine, window, services.platformInput as SteppedInput, BeforeFrame);

        // A script line still waiting decides the exit code, whether or not the statistics can be
        // written.
        var waiting = runner.ReportWaitingLine();
        if (stats is not null) stats.Write(dataFolder, _options.statsFile!, engine.log);
        return waiting ? ExitScriptWaiting : ExitOk;
    }

    private void ConnectHost(EngineRuntime engine)
    {
        GameToPlatform.HOST_EVENT_HANDLER_CLASS = _options.hostClass ?? GameToPlatform.DesktopHostClass;
        if (_options.hostPreview) engine.host.options[HostChannel.PreviewOption] = "";
        if (_options.videoOutcome is not null) engine.host.options[HostChannel.VideoOutcomeOption] = _options.videoOutcome;
    }

    /// <summary>
    /// The record has the last word on seed and clock: a replay's values win over the options. A
    /// headless run gets a simulated clock even without a start time; a window gets one only when
    /// recording or replaying, since --date is refused there.
    /// </summary>
    private EngineServices Services(DeveloperLog log, SettingsStore settings, RaylibWindow? window, string dataFolder, PlayRecord record)
    {
        var seed = record.Seed(_options.seed);
        var clockStart = record.ClockStart(_options.date);
        if (window is null)
        {
            var headless = EngineServices.Headless(log, settings, new SimulatedLocalClock(clockStart ?? DateTime.Now), seed);
            return headless with { assetsFolder = AssetsFolder(), dataFolder = dataFolder, platformInput = record.replayInput ?? headless.platformInput };
        }
        return new EngineServices
        {
            graphics = window.graphics,
            audio = RaylibAudioBackend.Create(log.Write),
            platformInput = record.replayInput ?? new SteppedInput(window.input),
            screenMode = window,
            log = log,
            settings = settings,
            localClock = clockStart is { } start ? new SimulatedLocalClock(start) : new RealLocalClock(),
            seed = seed,
            assetsFolder = AssetsFolder(),
            dataFolder = dataFolder,
        };
    }

    /// <summary>
    /// Anything but exactly one version attribute on the assembly gives "unknown".
    /// </summary>
    private static string Version()
        => typeof(GameApp).Assembly.GetCustomAttributes(typeof(System.Reflection.AssemblyInformationalVersionAttribute), false)
            is [System.Reflection.AssemblyInformationalVersionAttribute { InformationalVersion: var version }] ? version : "unknown";

    /// <summary>
    /// Taken from the program's own folder, so the working directory does not matter.
    /// </summary>
    private static string AssetsFolder() => Path.Combine(AppContext.BaseDirectory, "assets");
}
