using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Stairshot.Engine.Core;
using Stairshot.Engine.Storage;

namespace Stairshot.Engine.Inputs;

/// <summary>
/// A recording played back as the run's only input: each step gets the input written for it (or the
/// held state of the step before), the host callbacks come before their steps, and the run ends on
/// the step the recording ended on.
/// </summary>
public sealed class InputReplay : IPlatformInput
{
    public const int FormatVersion = 1;

    /// <summary>A recording writes the held input again at least this often, so its last step can never lie further
    /// than this past its last line: an end beyond that is not a recording of this game.</summary>
    public const int LongestQuietSteps = 3600;

    private static readonly JsonDocumentOptions Strict = new() { AllowDuplicateProperties = false, MaxDepth = 8 };

    private readonly Dictionary<int, RecordedInput> _inputs;
    private readonly ILookup<int, (string callback, string argument)> _hostCalls;
    private RecordedInput _carried = RecordedInput.Idle;

    private InputReplay(int seed, DateTime start, string? settingsText, Dictionary<int, RecordedInput> inputs,
        ILookup<int, (string, string)> hostCalls, int lastStep, string? starts, int startsAt)
    {
        this.starts = starts;
        this.startsAt = startsAt;
        this.seed = seed;
        this.start = start;
        this.settingsText = settingsText;
        _inputs = inputs;
        _hostCalls = hostCalls;
        this.lastStep = lastStep;
    }

    public int seed { get; }
    public DateTime start { get; }

    /// <summary>The stored settings the recorded run began with; null when it began without any.</summary>
    public string? settingsText { get; }

    /// <summary>What the recorded stretch started with (see <see cref="InputTape"/>); null for a whole run.</summary>
    public string? starts { get; }

    /// <summary>The step on which <see cref="starts"/> started.</summary>
    public int startsAt { get; }

    /// <summary>The step the recorded run ended on.</summary>
    public int lastStep { get; }

    /// <summary>Reads a recording; throws FormatException with a one-line reason when it is not one.</summary>
    public static InputReplay Load(string path)
    {
        string[] lines;
        try { lines = (DataFileReader.ReadShippedOrGivenText(path, DataFileReader.ReplayLimit) ?? throw new FileNotFoundException("no such file")).Replace("\r\n", "\n").Split('\n', '\r'); }
        catch (Exception e) when (e is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            throw new FormatException($"cannot read '{path}': {e.Message}");
        }
        try { return Parse(lines); }
        catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException or NullReferenceException or ArgumentException or OverflowException)
        {
            throw new FormatException($"'{path}' is not a recording of this game: {e.Message}");
        }
    }

    private static InputReplay Parse(string[] lines)
    {
        if (lines.Length == 0) throw new FormatException("the file is empty");
        var header = Line(lines[0]);
        if (header["recording"]?.GetValue<int>() != FormatVersion) throw new FormatException("an unknown recording version");
        var seed = header["seed"]!.GetValue<int>();
        var start = DateTime.ParseExact(header["start"]!.GetValue<string>(), "yyyy-MM-ddTHH:mm:ss.fff", CultureInfo.InvariantCulture);
        var settings = header["settings"]?.GetValue<string>();
        var starts = header["starts"]?.GetValue<string>();
        var startsAt = starts is null ? 0 : header["startsAt"]!.GetValue<int>();
        if (startsAt < 0) throw new FormatException("a negative starting step");
        var inputs = new Dictionary<int, RecordedInput>();
        var hostCalls = new List<(int step, string callback, string argument)>();
        var (lastInput, lastHost) = (-1, 0);
        int? end = null;
        foreach (var text in lines.Skip(1).Where(l => l.Length > 0))
        {
            var line = Line(text);
            if (end is not null) throw new FormatException("a line after the end");
            if (line["end"] is { } endStep) end = Step(endStep, lastInput, "the end");
            else if (line["host"] is { } host)
                hostCalls.Add((lastHost = Step(line["step"]!, lastHost, "a host call"), host.GetValue<string>(), line["argument"]!.GetValue<string>()));
            else
            {
                lastInput = Step(line["step"]!, lastInput + 1, "an input");
                inputs[lastInput] = RecordedInput.FromJson(line);
            }
        }
        // A host call sent just before the run ended is due on the step after the recorded end.
        var lastLine = Math.Max(lastInput, lastHost);
        if (end - lastLine > LongestQuietSteps) throw new FormatException($"the end step {end} lies more than {LongestQuietSteps} steps past the last line, at step {lastLine}");
        return new InputReplay(seed, start, settings, inputs, hostCalls.ToLookup(c => c.step, c => (c.callback, c.argument)), Math.Max(end ?? 0, lastLine), starts, startsAt);
    }

    private static JsonObject Line(string text)
        => JsonNode.Parse(text, documentOptions: Strict) as JsonObject ?? throw new FormatException("a line that is no object");

    /// <summary>A step number, never before the earliest the lines before it allow.</summary>
    private static int Step(JsonNode node, int earliest, string what)
    {
        var step = node.GetValue<int>();
        return step >= earliest ? step : throw new FormatException($"{what} at step {step} comes where step {earliest} or later is due");
    }

    /// <summary>The host callbacks recorded for the coming step, in their order.</summary>
    public IEnumerable<(string callback, string argument)> HostCallsBefore(int step) => _hostCalls[step];

    public void Poll(InputFrame frame)
    {
        var step = EngineRuntime.current.clock.frameCount;
        if (_inputs.TryGetValue(step, out var recorded)) _carried = recorded;
        _carried.FillFrame(frame);
        _carried = _carried.Held();
    }
}
