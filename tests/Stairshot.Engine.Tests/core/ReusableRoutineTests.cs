/*
 * Checks that a ReusableRoutine runs one endless iterator again and again, with the same waits as
 * a fresh coroutine and without allocating after the first run. Two private behaviours carry the
 * iterators: Looper notes frame numbers, for order and timing, while Counter adds to a number, so
 * the measured runs build no strings. Both yield EndOfRun at the bottom of their loop. Tests start
 * runs between calls of engine.Frames, so a run started after one frame notes its top at frame 1.
 */
using System.Collections;
using Stairshot.Engine.Clocks;
using Stairshot.Engine.Core;
using Stairshot.Engine.Coroutines;

namespace Stairshot.Engine.Tests;

public sealed class ReusableRoutineTests
{
    /// <summary>
    /// Both loopers start in the same frames, 1, 5 and 10, as the frames run after each start grow
    /// by one. Three lines a run make nine, and the count keeps two empty journals from passing as
    /// equal.
    /// </summary>
    [Fact]
    public void Every_run_waits_as_a_routine_started_anew_would()
    {
        using var engine = TestEngine.Create();
        var looper = new GameObject("a").AddComponent<Looper>();
        var oneOff = new GameObject("b").AddComponent<Looper>();
        engine.Frames(1);

        for (var run = 0; run < 3; run++)
        {
            looper.routine.Start();
            oneOff.StartCoroutine(oneOff.OneRun());
            engine.Frames(4 + run);
        }

        Assert.Equal(9, looper.journal.Count);
        Assert.Equal(oneOff.journal, looper.journal);
    }

    [Fact]
    public void Runs_after_the_first_allocate_nothing()
    {
        using var engine = TestEngine.Create();
        var counter = new GameObject("a").AddComponent<Counter>();
        counter.routine.Start();
        engine.Frames(5);

        // The first run stays outside the meter. The three measured ones bring the steps to 4 * 3
        // = 12, which shows that they really ran.
        var meter = AllocationMeter.Start();
        for (var run = 0; run < 3; run++)
        {
            counter.routine.Start();
            engine.Frames(5);
        }
        var allocated = meter.allocated;

        Assert.Equal(4 * Counter.StepsARun, counter.steps);
        Assert.Equal(0, allocated);
    }

    /// <summary>
    /// The warm-up runs the counters one after another, so no forty runs overlap before the meter
    /// starts and the measured ones can't lean on records left by such a moment.
    /// </summary>
    [Fact]
    public void Forty_routines_running_at_once_take_records_made_with_the_engine()
    {
        using var engine = TestEngine.Create();
        var counters = Enumerable.Range(0, 40).Select(i => new GameObject($"c{i}").AddComponent<Counter>()).ToList();
        engine.Frames(1);
        foreach (var counter in counters)
        {
            counter.routine.Start();
            engine.Frames(Counter.StepsARun + 1);
        }

        var meter = AllocationMeter.Start();
        foreach (var counter in counters) counter.routine.Start();
        engine.Frames(Counter.StepsARun + 1);
        var allocated = meter.allocated;

        Assert.All(counters, counter => Assert.Equal(2 * Counter.StepsARun, counter.steps));
        Assert.Equal(0, allocated);
    }

    /// <summary>
    /// The run is cut after middle@2, while it waits for the next frame, so no end@3 may appear.
    /// The next run notes top@2 instead of going on from where the old one stood.
    /// </summary>
    [Theory]
    [InlineData("stopped")]
    [InlineData("deactivated")]
    public void A_run_cut_short_makes_the_next_run_begin_at_the_top(string how)
    {
        using var engine = TestEngine.Create();
        var looper = new GameObject("a").AddComponent<Looper>();
        engine.Frames(1);
        var cut = looper.routine.Start();
        engine.Frames(1);
        if (how == "stopped") looper.StopCoroutine(cut);
        else
        {
            looper.gameObject.SetActive(false);
            looper.gameObject.SetActive(true);
        }

        looper.routine.Start();
        engine.Frames(4);

        Assert.True(cut.isDone);
        Assert.Equal(["top@1", "middle@2", "top@2", "middle@3", "end@4"], looper.journal);
    }

    /// <summary>
    /// In frame 3 the first run's end comes before the second's middle, because a one-frame wait
    /// resumes earlier in the frame than an end-of-frame wait.
    /// </summary>
    [Fact]
    public void A_start_while_a_run_goes_runs_beside_it_and_both_end_whole()
    {
        using var engine = TestEngine.Create();
        var looper = new GameObject("a").AddComponent<Looper>();
        engine.Frames(1);

        var first = looper.routine.Start();
        engine.Frames(1);
        var second = looper.routine.Start();
        engine.Frames(4);
        looper.routine.Start();
        engine.Frames(4);

        Assert.True(first.isDone && second.isDone);
        Assert.Equal(["top@1", "middle@2", "top@2", "end@3", "middle@3", "end@4", "top@6", "middle@7", "end@8"], looper.journal);
    }

    /// <summary>Notes its frame at the top, after an end-of-frame wait and after a one-frame wait.</summary>
    private sealed class Looper : Behaviour
    {
        public readonly List<string> journal = new();
        public readonly ReusableRoutine routine;

        public Looper() => routine = new ReusableRoutine(this, Runs);

        /// <summary>
        /// Must keep the same notes and waits as Runs, since the two journals are compared line for
        /// line.
        /// </summary>
        public IEnumerator OneRun()
        {
            journal.Add($"top@{Time.frameCount}");
            yield return WaitForEndOfFrame.shared;
            journal.Add($"middle@{Time.frameCount}");
            yield return null;
            journal.Add($"end@{Time.frameCount}");
        }

        private IEnumerator Runs()
        {
            while (true)
            {
                journal.Add($"top@{Time.frameCount}");
                yield return WaitForEndOfFrame.shared;
                journal.Add($"middle@{Time.frameCount}");
                yield return null;
                journal.Add($"end@{Time.frameCount}");
                // Ends the run here; the next start goes on after this yield and so loops back to
                // the top.
                yield return ReusableRoutine.EndOfRun;
            }
        }
    }

    /// <summary>Counts the frames of each run, waiting at the end of each.</summary>
    private sealed class Counter : Behaviour
    {
        public const int StepsARun = 3;
        public readonly ReusableRoutine routine;
        public int steps;

        public Counter() => routine = new ReusableRoutine(this, Runs);

        private IEnumerator Runs()
        {
            while (true)
            {
                for (var i = 0; i < StepsARun; i++)
                {
                    steps++;
                    yield return WaitForEndOfFrame.shared;
                }
                yield return ReusableRoutine.EndOfRun;
            }
        }
    }
}
