/*
 * Turns the argument list into a GameOptions, or throws a CommandLineError whose message is meant
 * for the user. The Choices table drives it: each entry pairs a System.CommandLine option with the
 * delegate that stores its value, and the parser, the raw argument scans and the help text are all
 * built on those entries. Parse scans the arguments as typed, lets the library parse them, refuses
 * leftovers, applies the entries that were given and then checks combinations. Values reach the
 * delegates as strings and are converted here, so that a bad one is reported in the game's own
 * words.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;

namespace Stairshot.App;

/// <summary>Reads the options of the game executable, through System.CommandLine, into GameOptions.</summary>
public static class CommandLine
{
    /// <summary>
    /// The option object is also the key for looking up its result, so the instance added to the
    /// command must be the one kept here.
    /// </summary>
    private sealed record Choice(Option option, Action<GameOptions, ParseResult> apply);

    /// <summary>
    /// A row added here is parsed and listed in the help without further wiring. The order is that
    /// of the help and of applying: with both a bad --seed and a bad --date, the --seed message is
    /// shown, wherever they stood on the command line.
    /// </summary>
    private static readonly Choice[] Choices =
    [
        Value("--data-dir", "DIR", "folder for settings, logs, host records, screenshots (default on Linux: $XDG_DATA_HOME/stairshot, else ~/.local/share/stairshot; on Windows: %LOCALAPPDATA%\\stairshot; on macOS: ~/Library/Application Support/stairshot)", (o, v) => o.dataDir = v),
        Flag("--headless", "no window, no audio device, fixed 1/60 s frames, as fast as possible", o => o.headless = true),
        Value("--seed", "N", "seeds every random draw", (o, v) => o.seed = ParseInt("--seed", v)),
        Value("--script", "FILE", "automation script to play", (o, v) => o.scriptFile = v),
        Value("--autoplay", "POLICY", "a bot taps for the player: head, body, miss, mixed", (o, v) => o.autoplay = OneOf("--autoplay", v, "head", "body", "miss", "mixed")),
        Value("--exit-after", "SECONDS", "quit after this many seconds of unscaled game clock", (o, v) => o.exitAfter = ParseSeconds(v)),
        Value("--date", "YYYY-MM-DD", "start the local clock on this day (headless only)", (o, v) => o.date = ParseDate(v)),
        Value("--video-outcome", "true|false|never", "how the desktop host answers rewarded videos", (o, v) => o.videoOutcome = OneOf("--video-outcome", v, "true", "false", "never")),
        Value("--stats", "FILE", "at exit, write frame statistics as JSON", (o, v) => o.statsFile = WrittenPath("--stats", v)),
        Value("--host-class", "NAME", "class of the host that answers the game's host calls (the HOST_EVENT_HANDLER_CLASS setting)", (o, v) => o.hostClass = v),
        Flag("--host-preview", "the desktop host also draws its banner and its advert card", o => o.hostPreview = true),
        Value("--record", "FILE", "write the seed, the start date and every input of this run to FILE", (o, v) => o.recordFile = WrittenPath("--record", v)),
        Value("--replay", "FILE", "play the inputs recorded in FILE again, to the same end", (o, v) => o.replayFile = v),
        Flag("--verbose", "developer log also to standard error", o => o.verbose = true),
        Flag("--version", "show the version", o => o.showVersion = true),
        Flag("--help", "show this help", o => o.showHelp = true, "-h"),
    ];

    public static GameOptions Parse(IReadOnlyList<string> args)
    {
        // Both scans need the arguments as typed, so they come before the library's parsing and
        // their messages win over its own.
        RefuseValuesOnFlags(args);
        RefuseOptionsTakenAsValues(args);
        var result = Command().Parse(args);
        RefuseUnknownTokens(result);
        var options = new GameOptions();
        // An option that was left out has no result or an implicit one; it is skipped and
        // GameOptions keeps its default.
        foreach (var choice in Choices)
            if (result.GetResult(choice.option) is { Implicit: false }) choice.apply(options, result);
        // Looked at only after the choices were applied, so that a missing value is reported by
        // Value with the value's name rather than in the library's wording.
        if (result.Errors.Count > 0) throw new CommandLineError(OneLine(result.Errors[0].Message));
        // Combinations are checked once everything is stored, so the order of the options on the
        // command line does not matter.
        if (options.date is not null && !options.headless) throw new CommandLineError("option '--date' works only with --headless");
        if (options.recordFile is not null && options.replayFile is not null) throw new CommandLineError("options '--record' and '--replay' cannot be used together");
        if (options.replayFile is not null && (options.scriptFile is not null || options.autoplay is not null))
            throw new CommandLineError("option '--replay' plays the recorded input alone: leave out --script and --autoplay");
        // PlayRecord.PrepareSettings overwrites or deletes settings.json in the run's data folder
        // during a replay, so the default folder must not be picked silently.
        if (options.replayFile is not null && options.dataDir is null)
            throw new CommandLineError("option '--replay' needs --data-dir: the replay starts from the recorded settings and must not replace your own");
        return options;
    }

    /// <summary>What the exit code of a run says.</summary>
    public static readonly (int code, string meaning)[] ExitCodes =
    [
        (GameApp.ExitOk, "done"),
        (GameApp.ExitFailure, "the game could not start (no display, unusable data folder, another copy running with this data folder, a piece of the build missing)"),
        (GameApp.ExitUsage, "a bad option, script line or recording"),
        (GameApp.ExitScriptWaiting, "a script line was still waiting when the run ended"),
    ];

    /// <summary>
    /// Builds one line per choice from the same option objects the parser uses, then the exit
    /// codes.
    /// </summary>
    public static string HelpText()
    {
        var lines = new List<string> { "Stairshot: a portrait arcade shooter.", "", "usage: Stairshot [options]", "" };
        foreach (var choice in Choices)
        {
            var option = choice.option;
            var names = string.Join(", ", [option.Name, .. option.Aliases]);
            // The column is 32 wide, which "--video-outcome true|false|never" fills exactly;
            // "--data-dir DIR" has 14 characters and gets 18 spaces. A longer head would not be
            // cut, but would push its description out of line.
            var head = option.HelpName is null ? names : $"{names} {option.HelpName}";
            lines.Add($"  {head,-32} {option.Description}");
        }
        lines.AddRange(["", "exit codes:", .. ExitCodes.Select(code => $"  {code.code}  {code.meaning}")]);
        return string.Join(Environment.NewLine, lines);
    }

    /// <summary>
    /// RootCommand brings its own help and version options and a directive; they are cleared so
    /// that the table alone decides what is accepted and --help and --version are not defined
    /// twice.
    /// </summary>
    private static RootCommand Command()
    {
        var command = new RootCommand("Stairshot: a portrait arcade shooter.");
        command.Options.Clear();
        command.Directives.Clear();
        foreach (var choice in Choices) command.Options.Add(choice.option);
        return command;
    }

    /// <summary>
    /// Makes an option that takes one string. The delegate runs only for an option present on the
    /// command line, which is why the result is taken as not null.
    /// </summary>
    private static Choice Value(string name, string valueName, string help, Action<GameOptions, string> apply)
    {
        var option = new Option<string>(name) { HelpName = valueName, Description = help };
        return new Choice(option, (o, result) =>
        {
            // The pattern matches exactly one token; any other count gives null and so the "needs
            // a value" error.
            var value = result.GetResult(option)!.Tokens is [{ } token] ? token.Value : null;
            apply(o, value ?? throw new CommandLineError($"option '{name}' needs a value {valueName}"));
        });
    }

    /// <summary>
    /// Zero arity keeps the parser from taking a following word as the flag's value, and it is also
    /// how the two scans tell flags from value options.
    /// </summary>
    private static Choice Flag(string name, string help, Action<GameOptions> apply, params string[] aliases)
        => new(new Option<bool>(name, aliases) { Description = help, Arity = ArgumentArity.Zero }, (o, _) => apply(o));

    /// <summary>
    /// For "--headless=true" the '=' is at 10, the part before it names a zero-arity option, and
    /// the argument is refused. "--seed=5" passes, since --seed takes a value.
    /// </summary>
    private static void RefuseValuesOnFlags(IReadOnlyList<string> args)
    {
        foreach (var arg in args)
        {
            var eq = arg.IndexOf('=');
            if (eq <= 0 || !arg.StartsWith("--", StringComparison.Ordinal)) continue;
            var flag = Array.Find(Choices, c => c.option.Name == arg[..eq] && c.option.Arity.MaximumNumberOfValues == 0);
            if (flag is not null) throw new CommandLineError($"option '{flag.option.Name}' takes no value");
        }
    }

    /// <summary>The parser would take the option after a value option as its value (`--stats --headless`
    /// writing statistics to a file named "--headless"); a value never is one of the options.</summary>
    private static void RefuseOptionsTakenAsValues(IReadOnlyList<string> args)
    {
        // The last argument has no follower to check; a value missing there is reported by Value
        // instead.
        for (var i = 0; i + 1 < args.Count; i++)
        {
            // The whole argument is looked up, so "--stats=out.json" is not found and may be
            // followed by another option. The follower is cut down by NameOf first, so "--stats
            // --seed=5" is refused.
            var option = Find(args[i]);
            if (option is null || option.Arity.MaximumNumberOfValues == 0 || Find(NameOf(args[i + 1])) is null) continue;
            throw new CommandLineError($"option '{option.Name}' needs a value {option.HelpName}");
        }
    }

    /// <summary>
    /// Gives "--seed" for "--seed=5"; an argument without '=' or not starting with "--" comes back
    /// unchanged.
    /// </summary>
    private static string NameOf(string arg) => arg.IndexOf('=') is > 0 and var eq && arg.StartsWith("--", StringComparison.Ordinal) ? arg[..eq] : arg;

    /// <summary>
    /// Matches a name or alias exactly, case included; null when no choice has it.
    /// </summary>
    private static Option? Find(string name)
        => Array.Find(Choices, c => c.option.Name == name || c.option.Aliases.Contains(name))?.option;

    /// <summary>
    /// The command declares no positional arguments, so a stray word ends up here too, not only a
    /// misspelt option. Only the first one is named.
    /// </summary>
    private static void RefuseUnknownTokens(ParseResult result)
    {
        if (result.UnmatchedTokens.Count > 0) throw new CommandLineError($"unknown option '{result.UnmatchedTokens[0]}' (see --help)");
    }

    /// <summary>
    /// CommandLineError would show a line break as an escape; a space reads better in a library
    /// message.
    /// </summary>
    private static string OneLine(string message) => message.ReplaceLineEndings(" ");

    /// <summary>A file the game writes: relative to the data folder and inside it, or absolute.</summary>
    private static string WrittenPath(string option, string value)
        => Stairshot.Engine.Storage.DataFolder.PathProblem(value) is { } problem
            ? throw new CommandLineError($"option '{option}' cannot write '{Automation.ScriptParser.Quoted(value)}': {problem}") : value;

    /// <summary>
    /// A sign is accepted; a number outside the int range, such as 3000000000, is refused like any
    /// other text.
    /// </summary>
    private static int ParseInt(string option, string value)
        => int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n)
            ? n : throw new CommandLineError($"option '{option}' needs a whole number, not '{value}'");

    /// <summary>
    /// "1.5" and "1e3" are accepted whatever the system's language. The comparison with zero
    /// refuses NaN as well as negatives, and IsFinite refuses infinity, which would never be
    /// reached.
    /// </summary>
    private static double ParseSeconds(string value)
        => double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var s) && s >= 0 && double.IsFinite(s)
            ? s : throw new CommandLineError($"option '--exit-after' needs a number of seconds, not '{value}'");

    /// <summary>
    /// Only the full form passes: "2024-2-5" is refused. The result is midnight at the start of
    /// that day.
    /// </summary>
    private static DateTime ParseDate(string value)
        => DateTime.TryParseExact(value, "yyyy-MM-dd", CultureInfo.InvariantCulture, DateTimeStyles.None, out var d)
            ? d : throw new CommandLineError($"option '--date' needs a day as YYYY-MM-DD, not '{value}'");

    /// <summary>
    /// The comparison is case-sensitive. GameApp hands the --autoplay word to Enum.Parse, so the
    /// words allowed there must be spelled like AutoplayPolicy's members.
    /// </summary>
    private static string OneOf(string option, string value, params string[] allowed)
        => allowed.Contains(value) ? value : throw new CommandLineError($"option '{option}' must be one of {string.Join(", ", allowed)}, not '{value}'");
}
