/*
 * Checks how ScriptRunner schedules lines: in order, each no earlier than its time, with an
 * unfinished line blocking those behind it. Tests build a script with run.Script, either from
 * ScriptLine values or from text, and advance it with run.Play, which gives the script its turn
 * before each frame. Mark commands write to a list shared with the test, so order and time can be
 * read afterwards. ReportWaitingLine is asked after playing, since its answer depends on how far
 * the clock has got.
 */
using Stairshot.Automation;
using Stairshot.Engine.Clocks;
using Stairshot.Engine.Core;
using Stairshot.Engine.UI;

namespace Stairshot.Tests.Automation;

public sealed class ScriptRunnerTests
{
    /// <summary>Notes the clock when it runs; holds while its gate is shut.</summary>
    private sealed class Mark(List<(string name, double time)> marks, string name, Func<bool>? gate = null) : ScriptCommand
    {
        public override bool TryRun(ScriptContext context)
        {
            // Returning false leaves the line pending, and the runner tries it again on a later
            // frame. Nothing is noted until the gate opens, so a line adds one mark however often
            // it was tried.
            if (gate is not null && !gate()) return false;
            // Four decimals hide floating-point noise but still tell neighbouring frames apart:
            // frame 61 is 61/60 s, noted as 1.0167.
            marks.Add((name, Math.Round(context.engine.clock.unscaledTimeExact, 4)));
            return true;
        }
    }

    private static GameRun EmptyRun() => new GameRun().Load(() => { });

    /// <summary>
    /// A time that falls between frames waits for the next one: 1.01 lies after frame 60 (1.0 s),
    /// so the line runs at frame 61. A time earlier than the previous line's does not reorder
    /// anything: 0.5 then 0.2 runs both at 0.5, in the same frame.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0.5, 1.0 }, new[] { 0.5, 1.0 })]
    [InlineData(new[] { 0.5, 0.2 }, new[] { 0.5, 0.5 })]
    [InlineData(new[] { 2.0, 0.0, 2.0 }, new[] { 2.0, 2.0, 2.0 })]
    [InlineData(new[] { 0.0 }, new[] { 0.0 })]
    [InlineData(new[] { 3.0, 1.5 }, new[] { 3.0, 3.0 })]
    [InlineData(new[] { 1.01 }, new[] { 1.0167 })]
    public void A_line_runs_at_its_time_or_right_after_the_line_before_whichever_is_later(double[] times, double[] ranAt)
    {
        using var run = EmptyRun();
        var marks = new List<(string name, double time)>();
        var script = run.Script([.. times.Select((t, i) => new ScriptLine(i + 1, t, new Mark(marks, $"line{i + 1}"), $"at {t} mark"))]);

        // Four seconds go past the latest time in the cases, 3.0.
        run.Play(script, 4f);

        Assert.Equal(ranAt, marks.Select(m => m.time));
    }

    [Fact]
    public void A_waiting_line_holds_back_the_lines_after_it()
    {
        using var run = EmptyRun();
        var marks = new List<(string name, double time)>();
        var script = run.Script(
            new ScriptLine(1, 0.5, new Mark(marks, "gated", () => Time.unscaledTime >= 1.5f), "at 0.5 gated"),
            new ScriptLine(2, 0.2, new Mark(marks, "after"), "at 0.2 after"));

        // Stops just short of the gate at 1.5 s. The second line has been due since 0.2 s, so an
        // empty list shows that the first one is holding it.
        run.Play(script, 1.4f);
        Assert.Empty(marks);
        run.Play(script, 0.5f);
        // Once the gate opens, both lines run in one frame, because the second is long overdue.
        Assert.Equal([("gated", 1.5), ("after", 1.5)], marks);
    }

    [Fact]
    public void A_line_still_waiting_at_the_end_is_reported_once_with_its_number_and_text()
    {
        using var run = EmptyRun();
        var marks = new List<(string name, double time)>();
        var script = run.Script(
            new ScriptLine(1, 0.1, new Mark(marks, "first"), "at 0.1 first"),
            new ScriptLine(4, 0.5, new Mark(marks, "never", () => false), "at 0.5 never"),
            new ScriptLine(5, 0.6, new Mark(marks, "last"), "at 0.6 last"));

        run.Play(script, 2f);

        Assert.True(script.ReportWaitingLine());
        Assert.Equal(["first"], marks.Select(m => m.name));
        Assert.Single(run.logLines, l => l.Contains("still waiting"));
        Assert.Contains(run.logLines, l => l.Contains("script: line 4 still waiting at exit: at 0.5 never"));
        // Standard error must hold this one message and nothing else, so the line at 0.6, stuck
        // behind the waiting one, is not reported. Line endings are normalised because they differ
        // between platforms.
        Assert.Equal("script: line 4 still waiting at exit: at 0.5 never\n", run.standardError.ToString().ReplaceLineEndings("\n"));
    }

    /// <summary>
    /// The three cases are a line not yet due after 2 s, a line that has run, and a click on a
    /// missing object placed after quit. The last would wait forever if it were tried, but quit
    /// ends the script before it.
    /// </summary>
    [Theory]
    [InlineData("at 5 back")]
    [InlineData("at 0.5 back")]
    [InlineData("at 0.5 quit\nat 0.5 click Nowhere/Button")]
    public void A_run_that_ends_before_a_line_is_due_or_after_everything_ran_reports_nothing(string script)
    {
        using var run = EmptyRun();
        var runner = run.Script(script.Split('\n'));

        run.Play(runner, 2f);

        Assert.False(runner.ReportWaitingLine());
        Assert.DoesNotContain(run.logLines, l => l.Contains("still waiting"));
    }

    [Fact]
    public void Quit_stops_the_script_and_asks_the_run_to_end()
    {
        using var run = EmptyRun();
        var marks = new List<(string name, double time)>();
        var script = run.Script(
            new ScriptLine(1, 0.5, new QuitCommand(), "at 0.5 quit"),
            new ScriptLine(2, 0.5, new Mark(marks, "after quit"), "at 0.5 after"));

        run.Play(script, 0.4f);
        Assert.False(script.quitRequested);
        run.Play(script, 0.2f);
        Assert.True(script.quitRequested);
        // The second line is due at the same moment as quit, yet must not run in that frame or
        // later.
        Assert.Empty(marks);
    }

    /// <summary>
    /// Each name selects an arm of the switch in the test below; "disabled" is the one that falls
    /// through to the default arm.
    /// </summary>
    public static TheoryData<string> Blockers => new() { "inactive", "not interactable", "group not interactable", "disabled" };

    [Theory]
    [MemberData(nameof(Blockers))]
    public void A_click_waits_until_its_button_is_active_and_interactable(string blocker)
    {
        Button? button = null;
        GameObject? screen = null;
        var clicks = new List<double>();
        using var run = new GameRun().Load(() =>
        {
            var group = TestInterface.Group("Shop", TestInterface.Canvas());
            screen = group.gameObject;
            button = TestInterface.Button("Close", group, 300, 600, 120, 80);
            button.onClick.AddListener(() => clicks.Add(Math.Round(Time.unscaledTime, 3)));
        });
        // Has to follow Load, which assigns screen and button. Each arm applies its block at once
        // and hands back the action that lifts it.
        Action unblock = blocker switch
        {
            "inactive" => Block(() => screen!.SetActive(false), () => screen!.SetActive(true)),
            "not interactable" => Block(() => button!.interactable = false, () => button!.interactable = true),
            "group not interactable" => BlockWithGroup(screen!),
            _ => Block(() => button!.enabled = false, () => button!.enabled = true),
        };
        // The back line is queued behind the click, so the final report is false just when both
        // lines have run.
        var script = run.Script("at 0.5 click Shop/Close", "at 0.5 back");

        run.Play(script, 1f);
        Assert.Empty(clicks);
        Assert.True(script.ReportWaitingLine());

        unblock();
        run.Play(script, 0.5f);
        // The click lands once, although the command was tried on many frames before.
        Assert.Single(clicks);
        Assert.False(script.ReportWaitingLine());
    }

    private static Action Block(Action block, Action unblock)
    {
        block();
        return unblock;
    }

    /// <summary>
    /// Blocks through a CanvasGroup on the parent, leaving the button's own interactable flag
    /// untouched, so the click has to take the button's ancestors into account.
    /// </summary>
    private static Action BlockWithGroup(GameObject screen)
    {
        var group = screen.AddComponent<CanvasGroup>();
        group.interactable = false;
        return () => group.interactable = true;
    }
}
