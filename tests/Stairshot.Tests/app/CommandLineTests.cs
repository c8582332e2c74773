/*
 * Hands argument arrays to CommandLine.Parse and checks either the options object that comes back
 * or the CommandLineError that is thrown, then searches the text of CommandLine.HelpText. Theories
 * that take a whole command line as one string split it at single spaces, so no argument in their
 * rows can itself hold a space. Each test makes its own call and shares no state with the others.
 * The option names, messages and help lines are written out here by hand, so a change of wording
 * in the parser must be repeated in the rows.
 */
using Stairshot.App;

namespace Stairshot.Tests.App;

public sealed class CommandLineTests
{
    [Fact]
    public void Every_option_is_read_into_the_options()
    {
        // The -42 shows that a value may begin with a single dash and still be read as the value
        // of --seed. --date is accepted here only because --headless is given too.
        var options = CommandLine.Parse([
            "--data-dir", "/tmp/stairshot", "--headless", "--seed", "-42", "--script", "play.txt",
            "--autoplay", "mixed", "--exit-after", "12.5", "--date", "2026-02-28", "--video-outcome", "never",
            "--stats", "stats.json", "--host-class", "com.example.Host", "--host-preview", "--verbose", "--version", "--help",
        ]);

        Assert.Equal("/tmp/stairshot", options.dataDir);
        Assert.True(options.headless);
        Assert.Equal(-42, options.seed);
        Assert.Equal("play.txt", options.scriptFile);
        Assert.Equal("mixed", options.autoplay);
        Assert.Equal(12.5, options.exitAfter);
        // The parsed date has to be midnight of that day, since DateTime equality compares the
        // time of day as well.
        Assert.Equal(new DateTime(2026, 2, 28), options.date);
        Assert.Equal("never", options.videoOutcome);
        Assert.Equal("stats.json", options.statsFile);
        Assert.Equal("com.example.Host", options.hostClass);
        Assert.True(options.hostPreview);
        Assert.True(options.verbose);
        Assert.True(options.showVersion);
        Assert.True(options.showHelp);
    }

    [Fact]
    public void A_value_may_follow_an_equals_sign_and_may_itself_hold_one()
    {
        // The split has to be at the first equals sign: --data-dir=/tmp/a=b gives the value
        // /tmp/a=b, where a split at the last one would leave an unknown option name. The zero for
        // --exit-after is the lowest value accepted, as -1 is refused below.
        var options = CommandLine.Parse(["--seed=7", "--data-dir=/tmp/a=b", "--exit-after=0", "--autoplay=head"]);
        Assert.Equal(7, options.seed);
        Assert.Equal("/tmp/a=b", options.dataDir);
        Assert.Equal(0, options.exitAfter);
        Assert.Equal("head", options.autoplay);
    }

    [Fact]
    public void A_short_h_asks_for_help()
        => Assert.True(CommandLine.Parse(["-h"]).showHelp);

    [Fact]
    public void No_options_leave_everything_to_its_default()
    {
        // Null stands for "not given" and stays distinct from a given zero, so a caller can tell
        // --seed 0 or --exit-after 0 from no option at all.
        var options = CommandLine.Parse([]);
        Assert.Null(options.dataDir);
        Assert.False(options.headless);
        Assert.Null(options.seed);
        Assert.Null(options.scriptFile);
        Assert.Null(options.exitAfter);
        Assert.Null(options.date);
        Assert.False(options.verbose);
    }

    /// <summary>
    /// In the first row the date comes before --headless, so whether the two go together can be
    /// judged only after the last argument has been read. The second row also covers a leap day.
    /// </summary>
    [Theory]
    [InlineData("--date 2026-12-24 --headless", 2026, 12, 24)]
    [InlineData("--headless --date 2024-02-29", 2024, 2, 29)]
    public void The_date_is_accepted_with_headless_in_either_order(string arguments, int year, int month, int day)
        => Assert.Equal(new DateTime(year, month, day), CommandLine.Parse(arguments.Split(' ')).date);

    /// <summary>
    /// Each expected text is a fragment that the message must contain. The rows fix several rules:
    /// names such as HEAD are matched by case, an argument that starts with two dashes is never
    /// swallowed as the value of the option before it, and NaN is refused although a plain "less
    /// than zero" test would let it through. The last rows cover options that are valid alone but
    /// not in that combination.
    /// </summary>
    [Theory]
    [InlineData("--bogus", "unknown option '--bogus'")]
    [InlineData("--headless -v", "unknown option '-v'")]
    [InlineData("--seed", "'--seed' needs a value N")]
    [InlineData("--headless --data-dir", "'--data-dir' needs a value DIR")]
    [InlineData("--seed 1.5", "'--seed' needs a whole number, not '1.5'")]
    [InlineData("--seed ten", "'--seed' needs a whole number, not 'ten'")]
    [InlineData("--exit-after soon", "'--exit-after' needs a number of seconds, not 'soon'")]
    [InlineData("--exit-after -1", "'--exit-after' needs a number of seconds, not '-1'")]
    [InlineData("--exit-after NaN", "'--exit-after' needs a number of seconds, not 'NaN'")]
    [InlineData("--autoplay random", "'--autoplay' must be one of head, body, miss, mixed, not 'random'")]
    [InlineData("--autoplay HEAD", "'--autoplay' must be one of head, body, miss, mixed, not 'HEAD'")]
    [InlineData("--video-outcome yes", "'--video-outcome' must be one of true, false, never, not 'yes'")]
    [InlineData("--headless --date 2026-02-30", "'--date' needs a day as YYYY-MM-DD, not '2026-02-30'")]
    [InlineData("--headless --date 24.12.2026", "'--date' needs a day as YYYY-MM-DD, not '24.12.2026'")]
    [InlineData("--date 2026-12-24", "'--date' works only with --headless")]
    [InlineData("--headless=yes", "'--headless' takes no value")]
    [InlineData("--stats --headless", "'--stats' needs a value FILE")]
    [InlineData("--data-dir --seed 3", "'--data-dir' needs a value DIR")]
    [InlineData("--headless extra", "unknown option 'extra'")]
    [InlineData("--record a --replay b", "'--record' and '--replay' cannot be used together")]
    [InlineData("--replay a.rec --headless", "'--replay' needs --data-dir")]
    [InlineData("--replay a.rec --data-dir d --autoplay head", "'--replay' plays the recorded input alone")]
    public void A_bad_command_line_is_refused_with_a_message_naming_the_problem(string arguments, string expected)
    {
        // Assert.Throws wants exactly CommandLineError; another exception type, even a derived
        // one, fails the test.
        var error = Assert.Throws<CommandLineError>(() => CommandLine.Parse(arguments.Split(' ')));
        Assert.Contains(expected, error.Message);
        Assert.DoesNotContain('\n', error.Message);
    }

    /// <summary>
    /// The two spaces put before the option tie the match to the indented entry, so a mention after
    /// a single space in running text does not count.
    /// </summary>
    [Theory]
    [InlineData("--data-dir")]
    [InlineData("--headless")]
    [InlineData("--seed")]
    [InlineData("--script")]
    [InlineData("--autoplay")]
    [InlineData("--exit-after")]
    [InlineData("--date")]
    [InlineData("--video-outcome")]
    [InlineData("--host-class")]
    [InlineData("--stats")]
    [InlineData("--verbose")]
    [InlineData("--host-preview")]
    [InlineData("--record")]
    [InlineData("--replay")]
    [InlineData("--version")]
    [InlineData("--help, -h")]
    public void The_help_lists_every_option(string option)
        => Assert.Contains($"  {option}", CommandLine.HelpText());

    /// <summary>
    /// The digit and its text are matched together, so renumbering an exit code fails here even
    /// when its description stays.
    /// </summary>
    [Theory]
    [InlineData("  0  done")]
    [InlineData("  1  the game could not start")]
    [InlineData("  2  a bad option, script line or recording")]
    [InlineData("  3  a script line was still waiting when the run ended")]
    public void The_help_names_the_exit_codes(string line)
        => Assert.Contains(line, CommandLine.HelpText());
}
