/*
 * Starts from defaults (5 minutes, no file, mixed policy, no level) and replaces them one at a
 * time as Parse walks the arguments from left to right. A bare argument is the minutes; one that
 * begins with two dashes takes the argument after it as its value. The first bad argument ends the
 * walk through Refuse, so the caller gets either complete options or null with a reason.
 */
using Stairshot.Automation;

namespace Stairshot.Bench;

/// <summary>The bench's command line: <c>[MINUTES] [--json FILE] [--policy head|body|mixed] [--level N]</c>.</summary>
public sealed record RoundFramesOptions(int minutes, string? jsonFile, AutoplayPolicy policy, int? level)
{
    public const string Usage = "usage: RoundFrames [MINUTES] [--json FILE] [--policy head|body|mixed] [--level N]";

    private static readonly AutoplayPolicy[] Policies = [AutoplayPolicy.head, AutoplayPolicy.body, AutoplayPolicy.mixed];

    /// <summary>The options, or null with the reason when an option is unknown, repeated or its value is bad.</summary>
    public static RoundFramesOptions? Parse(string[] args, out string error)
    {
        var options = new RoundFramesOptions(5, null, AutoplayPolicy.mixed, null);
        var seen = new HashSet<string>();
        error = "";
        for (var i = 0; i < args.Length; i++)
        {
            var arg = args[i];
            if (!arg.StartsWith("--", StringComparison.Ordinal))
            {
                // A negative number such as -5 has a single dash, so it lands here and is refused
                // for being below 1.
                if (!seen.Add("MINUTES") || !int.TryParse(arg, out var minutes) || minutes < 1) return Refuse($"bad or repeated MINUTES '{arg}'", out error);
                options = options with { minutes = minutes };
                continue;
            }
            if (!seen.Add(arg)) return Refuse($"{arg} given twice", out error);
            if (i + 1 >= args.Length) return Refuse($"{arg} needs a value", out error);
            var value = args[++i];
            switch (arg)
            {
                case "--json":
                    options = options with { jsonFile = value };
                    break;
                // Enum.TryParse also accepts numbers, so the int test refuses a value such as 1.
                // When a guard fails, the value falls to the shared refusal below.
                case "--policy" when Enum.TryParse<AutoplayPolicy>(value, out var policy) && Policies.Contains(policy) && !int.TryParse(value, out _):
                    options = options with { policy = policy };
                    break;
                case "--level" when int.TryParse(value, out var level) && level >= 1:
                    options = options with { level = level };
                    break;
                case "--policy" or "--level":
                    return Refuse($"bad value '{value}' for {arg}", out error);
                default:
                    return Refuse($"unknown option {arg}", out error);
            }
        }
        return options;
    }

    private static RoundFramesOptions? Refuse(string reason, out string error)
    {
        error = reason;
        return null;
    }
}
