/*
 * Pins down the script text format: which lines count, how times and arguments are read, and how
 * bad input is refused. Most tests pass lines through the Parse helper and inspect the resulting
 * ScriptLine values, whose command is cast to its concrete type to reach the arguments. Failures
 * surface as CommandLineError, and the tests check the message text as well as the type. No game
 * is loaded, because parsing needs no engine state.
 */
using System.Numerics;
using Stairshot.App;
using Stairshot.Automation;
using Stairshot.Engine.Inputs;

namespace Stairshot.Tests.Automation;

public sealed class ScriptParserTests
{
    /// <summary>
    /// The name is not opened as a file here; it is the script name that error messages quote.
    /// </summary>
    private static List<ScriptLine> Parse(params string[] lines) => ScriptParser.Parse(lines, "play.txt");

    [Fact]
    public void Comments_and_blank_lines_are_skipped_and_lines_keep_their_numbers()
    {
        var lines = Parse(
            "# warm up",
            "",
            "at 4.0 click MainMenuGUI.OnPlayButtonClick   # the play button",
            "   ",
            "at 10 quit");

        // Numbers are 1-based positions in the raw input, so the comment and the blank lines still
        // count: the two commands sit at 3 and 5.
        Assert.Equal([3, 5], lines.Select(l => l.number));
        // The source text loses the trailing comment together with the spaces before it, while the
        // inner text stays as written.
        Assert.Equal("at 4.0 click MainMenuGUI.OnPlayButtonClick", lines[0].source);
        Assert.Equal("MainMenuGUI.OnPlayButtonClick", Assert.IsType<ClickCommand>(lines[0].command).target);
    }

    /// <summary>
    /// Covers whole, fractional and exponent notation (1e1 is 10) and spare spaces around each
    /// word. A line without "at" gets time 0, which is due from the start, so just the lines before
    /// it can delay it.
    /// </summary>
    [Theory]
    [InlineData("at 4.0 back", 4.0)]
    [InlineData("at 7 back", 7.0)]
    [InlineData("at 0.25 back", 0.25)]
    [InlineData("at 1e1 back", 10.0)]
    [InlineData("  at   6.5   back  ", 6.5)]
    [InlineData("back", 0.0)]
    public void A_time_is_read_in_seconds_and_a_line_without_one_may_run_at_once(string line, double time)
        => Assert.Equal(time, Parse(line).Single().time);

    [Fact]
    public void Each_command_is_read_with_its_arguments()
    {
        var lines = Parse(
            "at 4.0 click Canvas/ShopGUI/Close",
            "at 6.5 tap 360 900.5",
            "at 6.8 drag 600 700 120.5 710 0.5",
            "at 7.0 back",
            "at 7.5 host addCoins 50",
            "at 7.6 host setAbData {\"a\": 1}",
            "at 8.0 dump state.json",
            "at 9.0 screenshot shots/a.png",
            "at 10 quit",
            "key F11",
            "pad RightShoulder",
            "focus off");

        Assert.Equal("Canvas/ShopGUI/Close", Assert.IsType<ClickCommand>(lines[0].command).target);
        Assert.Equal(new Vector2(360, 900.5f), Assert.IsType<TapCommand>(lines[1].command).point);
        var drag = Assert.IsType<DragCommand>(lines[2].command);
        // The frame count is derived from the duration, not read from the line: 0.5 s at 60 frames
        // per second gives 30.
        Assert.Equal((new Vector2(600, 700), new Vector2(120.5f, 710), 0.5, 30), (drag.from, drag.to, drag.seconds, drag.frames));
        Assert.IsType<BackCommand>(lines[3].command);
        var host = Assert.IsType<HostCommand>(lines[4].command);
        Assert.Equal(("addCoins", "50"), (host.callback, host.argument));
        // The argument of host runs to the end of the line, so the space inside the JSON does not
        // split it. Commands such as click refuse an extra word instead.
        Assert.Equal("{\"a\": 1}", Assert.IsType<HostCommand>(lines[5].command).argument);
        Assert.Equal("state.json", Assert.IsType<DumpCommand>(lines[6].command).path);
        Assert.Equal("shots/a.png", Assert.IsType<ScreenshotCommand>(lines[7].command).path);
        Assert.IsType<QuitCommand>(lines[8].command);
        Assert.Equal(Key.F11, Assert.IsType<KeyCommand>(lines[9].command).key);
        Assert.Equal(PadButton.RightShoulder, Assert.IsType<PadCommand>(lines[10].command).button);
        Assert.False(Assert.IsType<FocusCommand>(lines[11].command).focused);
    }

    /// <summary>
    /// The cases cover missing, unreadable, out-of-range and surplus words. A decimal comma is
    /// refused, so a script reads the same under any culture. NaN has a case of its own because
    /// .NET's double parsing accepts that word, and a plain "is it negative" test would let it
    /// through. Key names are matched with their case: "enter" fails although Enter is listed.
    /// </summary>
    [Theory]
    [InlineData("at", "expected a time after 'at'")]
    [InlineData("at soon back", "the time 'soon' is not a number")]
    [InlineData("at 4,5 back", "the time '4,5' is not a number")]
    [InlineData("at NaN back", "the time 'NaN' is not a number")]
    [InlineData("at -1 back", "the time must not be negative")]
    [InlineData("at 4", "expected a command")]
    [InlineData("at 4 jump", "unknown command 'jump'")]
    [InlineData("click", "expected a button handler or object path")]
    [InlineData("click Shop Close", "unexpected 'Close'")]
    [InlineData("tap 360", "expected y")]
    [InlineData("tap left 900", "the x 'left' is not a number")]
    [InlineData("tap 360 900 1", "unexpected '1'")]
    [InlineData("drag 600 700 120 700", "expected SECONDS")]
    [InlineData("drag 600 700 120 700 -1", "the duration must not be negative")]
    [InlineData("drag 600 700 120 700 0.5 1", "unexpected '1'")]
    [InlineData("back twice", "unexpected 'twice'")]
    [InlineData("host", "expected a callback name")]
    [InlineData("dump", "expected a file name")]
    [InlineData("quit now", "unexpected 'now'")]
    [InlineData("key", "expected a key name")]
    [InlineData("key enter", "unknown key 'enter' (one of Space, Enter, Escape, Backspace, F11, Up, Down, Left, Right)")]
    [InlineData("pad X", "unknown gamepad button 'X'")]
    [InlineData("pad A B", "unexpected 'B'")]
    [InlineData("focus lost", "expected on or off, not 'lost'")]
    public void A_malformed_line_is_refused_naming_the_script_the_line_and_the_problem(string line, string problem)
    {
        // The bad line stands third, after a comment and a valid command and before another valid
        // one. One bad line therefore fails the whole parse, and the reported number must include
        // the comment.
        var error = Assert.Throws<CommandLineError>(() => Parse("# first", "at 1 back", line, "at 9 quit"));
        Assert.StartsWith("script play.txt line 3: ", error.Message);
        // A substring check, so the message may say more than the expected problem.
        Assert.Contains(problem, error.Message);
        // The offending line is quoted at the end without its outer spaces.
        Assert.EndsWith($"'{line.Trim()}'", error.Message);
    }

    [Fact]
    public void A_script_that_cannot_be_read_is_refused_with_its_name()
    {
        // The fresh GUID names a folder that does not exist, so the parent directory is missing as
        // well as the file.
        var missing = Path.Combine(Path.GetTempPath(), $"stairshot-missing-{Guid.NewGuid():N}", "play.txt");
        var error = Assert.Throws<CommandLineError>(() => ScriptParser.ParseFile(missing));
        Assert.Contains($"cannot read script '{missing}'", error.Message);
    }
}
