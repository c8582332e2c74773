using System.Globalization;
using System.Text.Json.Nodes;
using Stairshot.Engine.Core;
using Stairshot.Engine.Storage;

namespace Stairshot.Engine.Inputs;

/// <summary>
/// Writes a run down so it can be played again: a first line with the seed, the local start time and
/// the stored settings the run began with, then every step whose input differs from the one before
/// (with its step number), the host callbacks automation sent, and the step the run ended on.
/// </summary>
public sealed class InputRecorder : IDisposable
{
    private readonly StreamWriter _file;
    private readonly EngineRuntime _engine;
    private RecordedInput _last = RecordedInput.Idle;
    private int _lastWrittenStep;

    private InputRecorder(StreamWriter file, EngineRuntime engine)
    {
        _file = file;
        _engine = engine;
        engine.input.merged = Record;
    }

    /// <summary>Starts recording the engine's run; null (and a line in the log) when the file cannot be written.</summary>
    public static InputRecorder? Start(string path, EngineRuntime engine, int seed, DateTime start, string? settingsText)
    {
        try
        {
            var file = new StreamWriter(AtomicFileWriter.CreateGrowing(path)) { AutoFlush = true };
            var header = new JsonObject
            {
                ["recording"] = InputReplay.FormatVersion,
                ["seed"] = seed,
                ["start"] = start.ToString("yyyy-MM-ddTHH:mm:ss.fff", CultureInfo.InvariantCulture),
                ["settings"] = settingsText,
            };
            file.WriteLine(header.ToJsonString());
            return new InputRecorder(file, engine);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            engine.log.Write($"record: cannot write '{path}': {e.Message}");
            return null;
        }
    }

    /// <summary>A host callback automation sends before the coming step.</summary>
    public void RecordHostCall(string callback, string argument)
        => Write(new JsonObject { ["step"] = _engine.clock.frameCount + 1, ["host"] = callback, ["argument"] = argument });

    private void Record(InputState input)
    {
        var now = RecordedInput.Of(input);
        var step = _engine.clock.frameCount;
        if (now.SameAs(_last) && step - _lastWrittenStep < InputReplay.LongestQuietSteps) return;
        Write(now.ToJson(step));
        _lastWrittenStep = step;
        _last = now.Held();
    }

    private void Write(JsonObject line)
    {
        try { _file.WriteLine(line.ToJsonString()); }
        catch (IOException e) { _engine.log.Write($"record: cannot write: {e.Message}"); }
    }

    /// <summary>Writes the last step and closes the file.</summary>
    public void Dispose()
    {
        if (_engine.input.merged == Record) _engine.input.merged = null;
        Write(new JsonObject { ["end"] = _engine.clock.frameCount });
        _file.Dispose();
    }
}
