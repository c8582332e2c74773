/*
 * Checks when coroutines and invokes resume, what ends them and what an old handle may still do.
 * Many tests let a Recorder run its Steps iterator and compare the journal, whose routine lines
 * carry the frame number. A routine runs up to its first wait inside StartCoroutine, which is
 * frame 0 if no frame has run yet. Game time moves at 60 frames a second here, so a wait of 0.5
 * seconds ends 30 frames after it began. Nested and Outer cover waiting for other routines.
 */
using System.Collections;
using Stairshot.Engine.Clocks;
using Stairshot.Engine.Core;
using Stairshot.Engine.Coroutines;

namespace Stairshot.Engine.Tests;

public sealed class RoutineTests
{
    [Fact]
    public void The_part_before_the_first_wait_runs_inside_the_start_call()
    {
        using var engine = TestEngine.Create();
        var r = new GameObject("a").AddComponent<Recorder>();
        r.StartCoroutine(r.Steps("s", null));
        Assert.Equal("r.s0@0", r.journal[^1]);
    }

    /// <summary>
    /// Holds a name for the test's title, the wait to yield, and the lines expected after r.Start
    /// in the single frame that is run.
    /// </summary>
    public static TheoryData<string, YieldInstruction?, string[]> Waits => new()
    {
        // A one-frame wait resumes after the updates of the next frame.
        { "frame", null, ["r.Update", "r.s-end@1", "r.LateUpdate"] },
        // An end-of-frame wait resumes after the late updates of the same frame.
        { "end", new WaitForEndOfFrame(), ["r.Update", "r.LateUpdate", "r.s-end@1"] },
        { "shared end", WaitForEndOfFrame.shared, ["r.Update", "r.LateUpdate", "r.s-end@1"] },
    };

    /// <summary>
    /// One wait object serves both routines, so it can't hold which of them is waiting. The first
    /// yields three times and ends at frame 3, the second twice and ends at 2.
    /// </summary>
    [Fact]
    public void Routines_yielding_the_shared_end_of_frame_wait_each_resume_every_frame()
    {
        using var engine = TestEngine.Create();
        var first = new GameObject("a").AddComponent(new Recorder { label = "a" });
        var second = new GameObject("b").AddComponent(new Recorder { label = "b", journal = first.journal });
        first.StartCoroutine(first.Steps("s", WaitForEndOfFrame.shared, repeats: 3));
        second.StartCoroutine(second.Steps("s", WaitForEndOfFrame.shared, repeats: 2));
        engine.Frames(3);
        Assert.Equal(["a.s0@0", "b.s0@0", "a.s1@1", "b.s1@1", "a.s2@2", "b.s-end@2", "a.s-end@3"],
            first.journal.Where(e => e.Contains(".s")));
    }

    [Theory]
    [MemberData(nameof(Waits))]
    public void Waits_resume_where_the_frame_order_puts_them(string _, YieldInstruction? wait, string[] expected)
    {
        using var engine = TestEngine.Create();
        var r = new GameObject("a").AddComponent<Recorder>();
        engine.Frames(0);
        // Drops the lines written on waking. The s0 line is filtered out below instead, as it is
        // written by the start call and not by the frame.
        r.journal.Clear();
        r.StartCoroutine(r.Steps("s", wait));
        engine.Frames(1);
        Assert.Equal(["r.Start", .. expected], r.journal.Where(e => !e.Contains("s0")));
    }

    /// <summary>
    /// One-frame waits resume after the updates, so one begun in an update could be picked up in
    /// that same frame. The end must be missing after frame 1 and come in frame 2.
    /// </summary>
    [Fact]
    public void A_routine_started_in_update_resumes_its_one_frame_wait_in_the_next_frame()
    {
        using var engine = TestEngine.Create();
        var starter = new GameObject("a").AddComponent<StartsInUpdate>();
        engine.Frames(1);
        Assert.Equal(["r.s0@1"], starter.recorder.journal.Where(e => e.StartsWith("r.s", StringComparison.Ordinal)));
        engine.Frames(1);
        Assert.Equal(["r.s0@1", "r.s-end@2"], starter.recorder.journal.Where(e => e.StartsWith("r.s", StringComparison.Ordinal)));
    }

    private sealed class StartsInUpdate : Behaviour
    {
        public Recorder recorder = null!;
        private bool _started;

        protected override void Awake() => recorder = gameObject.AddComponent<Recorder>();

        protected override void Update()
        {
            // Without the flag, each further update would clear the journal and start another
            // routine.
            if (_started) return;
            _started = true;
            recorder.journal.Clear();
            recorder.StartCoroutine(recorder.Steps("s", null));
        }
    }

    /// <summary>
    /// After 29 frames the half second is one frame short. The 120 frozen frames raise frameCount
    /// but don't count for the wait, so it ends at 29 + 120 + 1 = 150.
    /// </summary>
    [Fact]
    public void Seconds_waits_count_game_time_and_hold_while_time_is_frozen()
    {
        using var engine = TestEngine.Create();
        var r = new GameObject("a").AddComponent<Recorder>();
        r.StartCoroutine(r.Steps("s", new WaitForSeconds(0.5f)));
        engine.Frames(29);
        Assert.DoesNotContain(r.journal, e => e.StartsWith("r.s-end", StringComparison.Ordinal));
        Time.timeScale = 0f;
        engine.Frames(120);
        Assert.DoesNotContain(r.journal, e => e.StartsWith("r.s-end", StringComparison.Ordinal));
        Time.timeScale = 1f;
        engine.Frames(1);
        Assert.Contains("r.s-end@150", r.journal);
    }

    /// <summary>
    /// Of gives the same object for the same length, so the due time can't belong to the wait: the
    /// routine that yielded at frame 0 ends at 30, the one that yielded at 10 ends at 40.
    /// </summary>
    [Fact]
    public void One_shared_wait_times_each_routine_from_when_it_yielded()
    {
        using var engine = TestEngine.Create();
        var wait = WaitForSeconds.Of(0.5f);
        Assert.Same(wait, WaitForSeconds.Of(0.5f));
        var first = new GameObject("a").AddComponent<Recorder>();
        var second = new GameObject("b").AddComponent<Recorder>();
        first.StartCoroutine(first.Steps("s", wait));
        engine.Frames(10);
        second.StartCoroutine(second.Steps("s", WaitForSeconds.Of(0.5f)));
        engine.Frames(40);
        Assert.Contains("r.s-end@30", first.journal);
        Assert.Contains("r.s-end@40", second.journal);
    }

    /// <summary>
    /// The inner routine yields in frames 0, 1 and 2 and ends in 3; the outer one must go on in
    /// that same frame, but after it.
    /// </summary>
    [Fact]
    public void Waiting_for_another_routine_resumes_when_it_finishes()
    {
        using var engine = TestEngine.Create();
        var r = new GameObject("a").AddComponent<Recorder>();
        var inner = r.StartCoroutine(r.Steps("inner", null, repeats: 3));
        r.StartCoroutine(Outer(r, inner));
        engine.Frames(5);
        var innerEnd = r.journal.IndexOf("r.inner-end@3");
        var outerEnd = r.journal.FindIndex(e => e.StartsWith("r.outer-end", StringComparison.Ordinal));
        Assert.True(innerEnd >= 0 && outerEnd > innerEnd, string.Join(" ", r.journal));
        Assert.Equal("r.outer-end@3", r.journal[outerEnd]);
    }

    /// <summary>
    /// When an inner iterator ends, the outer one goes on in the same frame, but then meets its own
    /// one-frame wait. So the three "in" lines fall in frame 0 and the "out" lines one frame apart,
    /// from 0out@1 to 2out@3.
    /// </summary>
    [Fact]
    public void A_yielded_routine_runs_to_its_end_inside_the_one_that_yielded_it()
    {
        using var engine = TestEngine.Create();
        var r = new GameObject("a").AddComponent<Recorder>();
        var routine = r.StartCoroutine(Nested(r, depth: 2));
        engine.Frames(6);
        Assert.Equal(["r.2in@0", "r.1in@0", "r.0in@0", "r.0out@1", "r.1out@2", "r.2out@3"], r.journal.Where(e => e.Contains("in@") || e.Contains("out@")));
        Assert.True(routine.isDone);
    }

    private static IEnumerator Nested(Recorder r, int depth)
    {
        r.journal.Add($"r.{depth}in@{Time.frameCount}");
        if (depth > 0) yield return Nested(r, depth - 1);
        yield return null;
        r.journal.Add($"r.{depth}out@{Time.frameCount}");
    }

    private static IEnumerator Outer(Recorder r, Coroutine inner)
    {
        yield return inner;
        r.journal.Add($"r.outer-end@{Time.frameCount}");
    }

    /// <summary>
    /// One routine has finished and one was stopped before the later two start. Using the old
    /// handles again must not touch those two, which yield in frames 3 to 6 and end at 7.
    /// </summary>
    [Fact]
    public void A_handle_on_an_ended_routine_stays_done_and_stops_nothing_once_later_routines_start()
    {
        using var engine = TestEngine.Create();
        var r = new GameObject("a").AddComponent<Recorder>();
        var finished = r.StartCoroutine(r.Steps("finished", null));
        var stopped = r.StartCoroutine(r.Steps("stopped", null, repeats: 5));
        r.StopCoroutine(stopped);
        engine.Frames(3);
        var later = r.StartCoroutine(r.Steps("later", null, repeats: 4));
        var another = r.StartCoroutine(r.Steps("another", null, repeats: 4));
        r.StopCoroutine(finished);
        r.StopCoroutine(stopped);
        engine.Frames(6);
        Assert.True(finished.isDone && stopped.isDone);
        Assert.Contains("r.later-end@7", r.journal);
        Assert.Contains("r.another-end@7", r.journal);
        Assert.DoesNotContain(r.journal, e => e.StartsWith("r.stopped-end", StringComparison.Ordinal));
    }

    /// <summary>
    /// The filler is running when the ended handle is yielded, so mistaking one for the other would
    /// make Outer wait. Outer finishes inside StartCoroutine instead, and its line is the last with
    /// no further frame run.
    /// </summary>
    [Fact]
    public void A_routine_waiting_on_one_that_ended_before_it_was_yielded_goes_straight_on()
    {
        using var engine = TestEngine.Create();
        var r = new GameObject("a").AddComponent<Recorder>();
        var ended = r.StartCoroutine(r.Steps("ended", null));
        engine.Frames(3);
        r.StartCoroutine(r.Steps("filler", null, repeats: 4));
        r.StartCoroutine(Outer(r, ended));
        Assert.Equal("r.outer-end@3", r.journal[^1]);
    }

    /// <summary>
    /// Switching off the parent is enough to end the child's routine, and switching it on again
    /// does not bring it back.
    /// </summary>
    [Fact]
    public void A_routine_dies_when_its_object_is_deactivated_and_does_not_come_back()
    {
        using var engine = TestEngine.Create();
        var parent = new GameObject("parent");
        var r = new GameObject("child", parent.transform).AddComponent<Recorder>();
        var routine = r.StartCoroutine(r.Steps("s", null, repeats: 10));
        engine.Frames(2);
        parent.SetActive(false);
        parent.SetActive(true);
        engine.Frames(5);
        Assert.True(routine.isDone);
        // The notes of frames 0, 1 and 2. The ordinal comparison heeds case, so r.Start is not
        // counted.
        Assert.Equal(3, r.journal.Count(e => e.StartsWith("r.s", StringComparison.Ordinal)));
    }

    /// <summary>
    /// A disabled component differs from a deactivated object here: the routine goes on, yields in
    /// frames 0 and 1 and ends in 2.
    /// </summary>
    [Fact]
    public void Switching_off_the_component_keeps_its_routines()
    {
        using var engine = TestEngine.Create();
        var r = new GameObject("a").AddComponent<Recorder>();
        var routine = r.StartCoroutine(r.Steps("s", null, repeats: 2));
        r.enabled = false;
        engine.Frames(3);
        Assert.True(routine.isDone);
        Assert.Contains(r.journal, e => e.StartsWith("r.s-end", StringComparison.Ordinal));
    }

    /// <summary>
    /// One second is 60 frames; running 120 leaves room for a wrong second call to show.
    /// </summary>
    [Fact]
    public void Invoke_calls_once_after_the_delay()
    {
        using var engine = TestEngine.Create();
        var r = new GameObject("a").AddComponent<Recorder>();
        var calls = new List<int>();
        r.Invoke(() => calls.Add(Time.frameCount), 1f);
        engine.Frames(120);
        Assert.Equal([60], calls);
    }

    /// <summary>
    /// All three begin in frame 1 and fall due at 1 + 30 = 31. The slice takes two lines on either
    /// side of the call, which pins the order: update, the three as started, late update.
    /// </summary>
    [Fact]
    public void An_invoke_is_called_where_a_routine_waiting_as_long_resumes_in_the_order_they_were_started()
    {
        using var engine = TestEngine.Create();
        var r = new GameObject("a").AddComponent<Recorder>();
        engine.Frames(1);
        r.journal.Clear();
        r.StartCoroutine(r.Steps("before", new WaitForSeconds(0.5f)));
        r.Invoke(() => r.journal.Add($"r.call@{Time.frameCount}"), 0.5f);
        r.StartCoroutine(r.Steps("after", WaitForSeconds.Of(0.5f)));
        engine.Frames(31);
        var around = r.journal.IndexOf("r.call@31");
        Assert.Equal(["r.Update", "r.before-end@31", "r.call@31", "r.after-end@31", "r.LateUpdate"], r.journal[(around - 2)..(around + 3)]);
        Assert.Single(r.journal, e => e.StartsWith("r.call", StringComparison.Ordinal));
    }

    public static TheoryData<string, Action<Recorder>> Stoppers => new()
    {
        { "its routines stopped", r => r.StopAllCoroutines() },
        { "its object deactivated", r => r.gameObject.SetActive(false) },
        { "its object removed", r => Component.Destroy(r.gameObject) },
    };

    /// <summary>
    /// The first call would be due after 12 frames, but its owner is stopped after 5. The other is
    /// asked for in frame 6 and must come at 6 + 30 = 36, after its own full delay.
    /// </summary>
    [Theory]
    [MemberData(nameof(Stoppers))]
    public void An_invoke_of_a_stopped_owner_is_never_called_and_its_record_serves_later_invokes(string _, Action<Recorder> stop)
    {
        using var engine = TestEngine.Create();
        var stopped = new GameObject("stopped").AddComponent<Recorder>();
        var other = new GameObject("other").AddComponent<Recorder>();
        var calls = new List<string>();
        stopped.Invoke(() => calls.Add("stopped"), 0.2f);
        engine.Frames(5);
        stop(stopped);
        engine.Frames(1);
        other.Invoke(() => calls.Add($"other@{Time.frameCount}"), 0.5f);
        engine.Frames(60);
        Assert.Equal(["other@36"], calls);
    }

    [Fact]
    public void An_invoke_made_from_inside_an_invoked_call_runs_again_after_its_own_delay()
    {
        using var engine = TestEngine.Create();
        var r = new GameObject("a").AddComponent<Recorder>();
        var calls = new List<int>();
        // Declared before it is assigned because the lambda passes itself to Invoke. A quarter
        // second is 15 frames, and the third call asks for no further one.
        Action tick = null!;
        tick = () =>
        {
            calls.Add(Time.frameCount);
            if (calls.Count < 3) r.Invoke(tick, 0.25f);
        };
        r.Invoke(tick, 0.25f);
        engine.Frames(120);
        Assert.Equal([15, 30, 45], calls);
    }
}
