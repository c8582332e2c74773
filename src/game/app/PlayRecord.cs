using Stairshot.Automation;
using Stairshot.Engine.Core;
using Stairshot.Engine.Inputs;
using Stairshot.Engine.Storage;

namespace Stairshot.App;

/// <summary>
/// What --record and --replay change in a run. A recorded run keeps its seed, its start time, the
/// stored settings it began with and every step's input in the file; its local clock moves with the
/// steps, so the replay sees the same days. A replay starts from those settings and that seed, takes
/// its input from the file alone and ends on the recorded last step.
/// </summary>
public sealed class PlayRecord : IDisposable
{
    private readonly string? _recordFile;
    private readonly InputReplay? _replay;
    private InputRecorder? _recorder;
    private string? _settingsAtStart;

    private PlayRecord(string? recordFile, InputReplay? replay)
    {
        _recordFile = recordFile;
        _replay = replay;
    }

    public static PlayRecord For(GameOptions options)
    {
        if (options.replayFile is not { } replayFile) return new PlayRecord(options.recordFile, null);
        try { return new PlayRecord(null, InputReplay.Load(replayFile)); }
        catch (FormatException e) { throw new CommandLineError($"replay: {e.Message.ReplaceLineEndings(" ")}"); }
    }

    public bool isReplay => _replay is not null;

    /// <summary>What a replayed stretch of a run started with and the step it started on; null for a whole run.</summary>
    public (string what, int step)? replayStarts => _replay is { starts: { } what } replay ? (what, replay.startsAt) : null;

    /// <summary>The input of a replay; null when the devices give it.</summary>
    public IPlatformInput? replayInput => _replay;

    public int Seed(int? asked) => _replay?.seed ?? asked ?? Environment.TickCount;

    /// <summary>Where a simulated local clock starts; null for the real clock.</summary>
    public DateTime? ClockStart(DateTime? asked) => _replay?.start ?? (_recordFile is null ? asked : asked ?? DateTime.Now);

    /// <summary>Before the settings are opened: a replay puts the recorded ones in place, a recording reads them.</summary>
    public void PrepareSettings(string settingsPath)
    {
        if (_replay is { settingsText: { } text }) AtomicFileWriter.Write(settingsPath, System.Text.Encoding.UTF8.GetBytes(text));
        else if (_replay is not null) File.Delete(settingsPath);
        else if (_recordFile is not null) _settingsAtStart = SettingsText(settingsPath);
    }

    /// <summary>The settings as the run will find them; none when the store will not read them either (it then starts from defaults, as the replay will).</summary>
    private static string? SettingsText(string settingsPath)
    {
        try { return DataFileReader.ReadText(settingsPath, DataFileReader.SettingsLimit); }
        catch (Exception e) when (e is InvalidDataException or IOException or UnauthorizedAccessException) { return null; }
    }

    public void Begin(EngineRuntime engine, string dataFolder, int seed, DateTime start)
    {
        if (_recordFile is null) return;
        try { _recorder = InputRecorder.Start(DataFolder.ForWriting(dataFolder, _recordFile), engine, seed, start, _settingsAtStart); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            engine.log.Write($"record: cannot write '{_recordFile}': {e.Message}");
        }
    }

    /// <summary>A host callback sent by automation, written down when recording.</summary>
    public void CallGame(EngineRuntime engine, string callback, string argument)
    {
        _recorder?.RecordHostCall(callback, argument);
        engine.host.Send(callback, argument);
    }

    /// <summary>Before each step: a replay sends the host callbacks recorded for it, and answers false once it is over.</summary>
    public bool BeforeStep(EngineRuntime engine)
    {
        if (_replay is null) return true;
        if (engine.clock.frameCount >= _replay.lastStep) return false;
        foreach (var (callback, argument) in _replay.HostCallsBefore(engine.clock.frameCount + 1)) engine.host.Send(callback, argument);
        return true;
    }

    public void Dispose() => _recorder?.Dispose();
}
