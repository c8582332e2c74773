using System.Globalization;
using System.Text;
using System.Text.Json.Nodes;
using Stairshot.Engine.Core;

namespace Stairshot.Engine.Inputs;

/// <summary>
/// A stretch of a run written down in memory in the recording format, from the step after it begins
/// to the step it ends on: the header names what the replay starts with (<see cref="InputReplay.starts"/>)
/// and the step it starts on, so a replay idles until that step, starts the same play there and takes
/// the recorded input from then on. The run's own recording (--record), if any, goes on beside it.
/// </summary>
public sealed class InputTape : IDisposable
{
    private readonly EngineRuntime _engine;
    private readonly StringBuilder _text = new();
    private readonly Action<InputState> _record;
    private RecordedInput _last = RecordedInput.Idle;
    private int _lastWrittenStep;
    private bool _listening;

    private InputTape(EngineRuntime engine)
    {
        _engine = engine;
        _record = Record;
    }

    /// <summary>
    /// Begins on the current step. <paramref name="start"/> is the local time a replay's clock starts
    /// at, <paramref name="settingsText"/> the stored settings it starts from, <paramref name="starts"/>
    /// what the game starts on this step.
    /// </summary>
    public static InputTape Begin(EngineRuntime engine, int seed, DateTime start, string? settingsText, string starts)
    {
        var tape = new InputTape(engine);
        var header = new JsonObject
        {
            ["recording"] = InputReplay.FormatVersion,
            ["seed"] = seed,
            ["start"] = start.ToString("yyyy-MM-ddTHH:mm:ss.fff", CultureInfo.InvariantCulture),
            ["settings"] = settingsText,
            ["starts"] = starts,
            ["startsAt"] = engine.clock.frameCount,
        };
        tape._text.Append(header.ToJsonString()).Append('\n');
        tape._lastWrittenStep = engine.clock.frameCount;
        engine.input.merged += tape._record;
        tape._listening = true;
        return tape;
    }

    /// <summary>Ends on the current step and answers the recording's text.</summary>
    public string End()
    {
        StopListening();
        _text.Append(new JsonObject { ["end"] = _engine.clock.frameCount }.ToJsonString()).Append('\n');
        return _text.ToString();
    }

    public void Dispose() => StopListening();

    private void StopListening()
    {
        if (!_listening) return;
        _engine.input.merged -= _record;
        _listening = false;
    }

    private void Record(InputState input)
    {
        var now = RecordedInput.Of(input);
        var step = _engine.clock.frameCount;
        if (now.SameAs(_last) && step - _lastWrittenStep < InputReplay.LongestQuietSteps) return;
        _text.Append(now.ToJson(step).ToJsonString()).Append('\n');
        _lastWrittenStep = step;
        _last = now.Held();
    }
}
