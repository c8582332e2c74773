using System.Globalization;

namespace Stairshot.App;

/// <summary>Reads the options of the game executable.</summary>
public static class CommandLine
{
    private sealed record Option(string name, string? valueName, string help, Action<GameOptions, string> apply);

    private static readonly Option[] Options =
    [
        new("--data-dir", "DIR", "folder for settings, logs, host records, screenshots (default: $XDG_DATA_HOME/stairshot, else ~/.local/share/stairshot)", (o, v) => o.dataDir = v),
        new("--headless", null, "no window, no audio device, fixed 1/60 s frames, as fast as possible", (o, _) => o.headless = true),
        new("--seed", "N", "seeds every random draw", (o, v) => o.seed = ParseInt("--seed", v)),
        new("--script", "FILE", "automation script to play", (o, v) => o.scriptFile = v),
        new("--autoplay", "POLICY", "a bot taps for the player: head, body, miss, mixed", (o, v) => o.autoplay = OneOf("--autoplay", v, "head", "body", "miss", "mixed")),
        new("--exit-after", "SECONDS", "quit after this many seconds of unscaled game clock", (o, v) => o.exitAfter = ParseSeconds(v)),
        new("--date", "YYYY-MM-DD", "start the local clock on this day (headless only)", (o, v) => o.date = ParseDate(v)),
        new("--video-outcome", "true|false|never", "how the desktop host answers rewarded videos", (o, v) => o.videoOutcome = OneOf("--video-outcome", v, "true", "false", "never")),
        new("--stats", "FILE", "at exit, write frame statistics as JSON", (o, v) => o.statsFile = v),
        new("--host-class", "NAME", "class of the host that answers the game's host calls (the HOST_EVENT_HANDLER_CLASS setting)", (o, v) => o.hostClass = v),
        new("--verbose", null, "developer log also to standard error", (o, _) => o.verbose = true),
        new("--help", null, "show this help", (o, _) => o.showHelp = true),
    ];

    public static GameOptions Parse(IReadOnlyList<string> args)
    {
        var options = new GameOptions();
        for (var i = 0; i < args.Count; i++)
        {
            var (name, inlineValue) = SplitInline(args[i]);
            var option = Find(name) ?? throw new CommandLineError($"unknown option '{args[i]}' (see --help)");
            if (option.valueName is null)
            {
                if (inlineValue is not null) throw new CommandLineError($"option '{name}' takes no value");
                option.apply(options, "");
                continue;
            }
            var value = inlineValue ?? (i + 1 < args.Count ? args[++i] : throw new CommandLineError($"option '{name}' needs a value {option.valueName}"));
            option.apply(options, value);
        }
        if (options.date is not null && !options.headless) throw new CommandLineError("option '--date' works only with --headless");
        return options;
    }

    public static string HelpText()
    {
        var lines = new List<string> { "Stairshot: a portrait arcade shooter.", "", "usage: Stairshot [options]", "" };
        foreach (var o in Options)
        {
            var head = o.valueName is null ? o.name : $"{o.name} {o.valueName}";
            lines.Add($"  {head,-32} {o.help}");
        }
        return string.Join(Environment.NewLine, lines);
    }

    private static (string name, string? value) SplitInline(string arg)
    {
        var eq = arg.IndexOf('=');
        return arg.StartsWith("--", StringComparison.Ordinal) && eq > 0 ? (arg[..eq], arg[(eq + 1)..]) : (arg, null);
    }

    private static Option? Find(string name) => Array.Find(Options, o => o.name == name);

    private static int ParseInt(string option, string value)
        => int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n)
            ? n : throw new CommandLineError($"option '{option}' needs a whole number, not '{value}'");

    private static double ParseSeconds(string value)
        => double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var s) && s >= 0 && double.IsFinite(s)
            ? s : throw new CommandLineError($"option '--exit-after' needs a number of seconds, not '{value}'");

    private static DateTime ParseDate(string value)
        => DateTime.TryParseExact(value, "yyyy-MM-dd", CultureInfo.InvariantCulture, DateTimeStyles.None, out var d)
            ? d : throw new CommandLineError($"option '--date' needs a day as YYYY-MM-DD, not '{value}'");

    private static string OneOf(string option, string value, params string[] allowed)
        => allowed.Contains(value) ? value : throw new CommandLineError($"option '{option}' must be one of {string.Join(", ", allowed)}, not '{value}'");
}
