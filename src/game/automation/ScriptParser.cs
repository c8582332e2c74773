/*
 * Turns script text into ScriptLine records, each pairing a command object with its time, line
 * number and source text. ParseFile reads and splits the text, Parse walks the lines, and
 * ParseLine takes words off a queue from the left, so the helpers must be called in the order the
 * words are written. Helpers report a bad word as a FormatException, which Parse rewraps as a
 * CommandLineError with the script's name and line. The first bad line ends the parse, so a caller
 * gets the full list or nothing.
 */
using System.Globalization;
using System.Numerics;
using Stairshot.App;
using Stairshot.Engine.Inputs;
using Stairshot.Engine.Storage;

namespace Stairshot.Automation;

/// <summary>
/// Reads an automation script: one command a line, "#" starts a comment, "at T" gives the time in
/// seconds of the unscaled game clock; a line without a time runs right after the one before.
/// </summary>
public static class ScriptParser
{
    public const int QuotedLength = 200;

    public static List<ScriptLine> ParseFile(string file)
    {
        string text;
        // A null text becomes a FileNotFoundException, which is an IOException, so the catch below
        // reports a missing file like an unreadable one.
        try { text = DataFileReader.ReadShippedOrGivenText(file, DataFileReader.ScriptLimit) ?? throw new FileNotFoundException($"no file '{file}'"); }
        catch (Exception e) when (e is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            throw new CommandLineError($"cannot read script '{file}': {Quoted(e.Message)}");
        }
        // CRLF is folded first, since splitting at both characters would count each such line
        // twice and spoil the numbers in errors. A lone CR still ends a line.
        return Parse(text.Replace("\r\n", "\n").Split('\n', '\r'), file);
    }

    public static List<ScriptLine> Parse(IReadOnlyList<string> lines, string scriptName)
    {
        var result = new List<ScriptLine>();
        for (var i = 0; i < lines.Count; i++)
        {
            var text = StripComment(lines[i]).Trim();
            // Blank and comment-only lines are skipped but still counted, and ParseLine relies on
            // getting at least one word.
            if (text.Length == 0) continue;
            try { result.Add(ParseLine(i + 1, text)); }
            catch (FormatException e)
            {
                throw new CommandLineError($"script {scriptName} line {i + 1}: {Quoted(e.Message)}: '{Quoted(lines[i].Trim())}'");
            }
        }
        return result;
    }

    /// <summary>At most the first <see cref="QuotedLength"/> characters of a text from the script, control characters shown as escapes, so an error stays one readable line.</summary>
    public static string Quoted(string text)
    {
        var shown = text.Length > QuotedLength ? text[..QuotedLength] + "…" : text;
        return shown.Any(char.IsControl) ? string.Concat(shown.Select(c => char.IsControl(c) ? $"\\u{(int)c:x4}" : c.ToString())) : shown;
    }

    private static string StripComment(string line)
    {
        // The first # cuts the line wherever it stands, so no argument, not even a host text, can
        // contain one.
        var hash = line.IndexOf('#');
        return hash < 0 ? line : line[..hash];
    }

    private static ScriptLine ParseLine(int number, string text)
    {
        var words = new Queue<string>(text.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries));
        // "at 2.5 back" gives 2.5; a line without "at" keeps 0 and does not inherit the time of
        // the line before.
        var time = 0.0;
        if (words.Peek() == "at")
        {
            words.Dequeue();
            time = ParseNumber(Next(words, "a time after 'at'"), "time");
            if (time < 0) throw new FormatException("the time must not be negative");
        }
        var verb = Next(words, "a command");
        ScriptCommand command = verb switch
        {
            "click" => new ClickCommand(Last(words, "a button handler or object path")),
            "tap" => ParseTap(words),
            "drag" => ParseDrag(words),
            "back" => NoArguments(words, new BackCommand()),
            "key" => new KeyCommand(OneOf<Key>(Last(words, "a key name"), "key")),
            "pad" => new PadCommand(OneOf<PadButton>(Last(words, "a gamepad button name"), "gamepad button")),
            "focus" => new FocusCommand(OnOrOff(Last(words, "on or off"))),
            "host" => ParseHost(words),
            "dump" => new DumpCommand(PathWord(words)),
            "screenshot" => new ScreenshotCommand(PathWord(words)),
            "quit" => NoArguments(words, new QuitCommand()),
            _ => throw new FormatException($"unknown command '{verb}'"),
        };
        return new ScriptLine(number, time, command, text);
    }

    /// <summary>
    /// The name must match exactly, case included. It is checked against the list first because
    /// Enum.Parse alone would also accept numbers such as "7".
    /// </summary>
    private static T OneOf<T>(string name, string what) where T : struct, Enum
        => Enum.GetNames<T>().Contains(name) ? Enum.Parse<T>(name)
            : throw new FormatException($"unknown {what} '{name}' (one of {string.Join(", ", Enum.GetNames<T>())})");

    private static bool OnOrOff(string word) => word switch
    {
        "on" => true,
        "off" => false,
        _ => throw new FormatException($"expected on or off, not '{word}'"),
    };

    private static TapCommand ParseTap(Queue<string> words)
    {
        var x = ParseNumber(Next(words, "x and y"), "x");
        var y = ParseNumber(Next(words, "y"), "y");
        NoArguments(words, 0);
        return new TapCommand(new Vector2((float)x, (float)y));
    }

    private static DragCommand ParseDrag(Queue<string> words)
    {
        var x1 = ParseNumber(Next(words, "X1 Y1 X2 Y2 SECONDS"), "x1");
        var y1 = ParseNumber(Next(words, "Y1 X2 Y2 SECONDS"), "y1");
        var x2 = ParseNumber(Next(words, "X2 Y2 SECONDS"), "x2");
        var y2 = ParseNumber(Next(words, "Y2 SECONDS"), "y2");
        var seconds = ParseNumber(Next(words, "SECONDS"), "duration");
        // Zero passes: DragCommand raises it to one frame, while 0.5 seconds gives 30.
        if (seconds < 0) throw new FormatException("the duration must not be negative");
        NoArguments(words, 0);
        return new DragCommand(new Vector2((float)x1, (float)y1), new Vector2((float)x2, (float)y2), seconds);
    }

    private static HostCommand ParseHost(Queue<string> words)
    {
        var callback = Next(words, "a callback name");
        // The remaining words are joined by single spaces, so runs of blanks shrink to one, and a
        // callback without words gets an empty text.
        var argument = string.Join(' ', words);
        return new HostCommand(callback, argument);
    }

    private static string PathWord(Queue<string> words)
    {
        var path = Last(words, "a file name");
        // A path is checked while parsing, so a bad one stops the script before any line has run.
        return DataFolder.PathProblem(path) is { } problem ? throw new FormatException($"cannot write '{Quoted(path)}': {problem}") : path;
    }

    private static string Next(Queue<string> words, string expected)
        => words.TryDequeue(out var word) ? word : throw new FormatException($"expected {expected}");

    /// <summary>
    /// Takes exactly one word and refuses leftovers, so a path or object name containing a space
    /// cannot be given.
    /// </summary>
    private static string Last(Queue<string> words, string expected)
    {
        var word = Next(words, expected);
        return NoArguments(words, word);
    }

    private static T NoArguments<T>(Queue<string> words, T result)
        => words.Count == 0 ? result : throw new FormatException($"unexpected '{words.Peek()}'");

    /// <summary>
    /// The invariant culture makes "2.5" mean the same on every system. "NaN" and "Infinity" do
    /// parse as doubles, so the finite check is what refuses them.
    /// </summary>
    private static double ParseNumber(string text, string what)
        => double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && double.IsFinite(value)
            ? value : throw new FormatException($"the {what} '{text}' is not a number");
}
