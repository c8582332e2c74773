/*
 * Fixes the order in which the engine wakes, starts, updates, disables and removes components.
 * Recorder components write each call into a journal; the tests run counted frames and compare the
 * entries. Where several recorders share one journal, it also shows the order between objects.
 * Small private behaviours cover spawning during an update and an update that throws.
 */
using Stairshot.Engine.Core;
using Stairshot.Engine.Coroutines;

namespace Stairshot.Engine.Tests;

public sealed class LifecycleTests
{
    [Fact]
    public void One_frame_runs_in_the_documented_order()
    {
        using var engine = TestEngine.Create();
        var r = new GameObject("a").AddComponent<Recorder>();
        // Both coroutines run to their first yield inside StartCoroutine, so their first entries
        // come before Start. The one yielding null goes on between Update and LateUpdate, the
        // other after LateUpdate.
        r.StartCoroutine(r.Steps("frame", null));
        r.StartCoroutine(r.Steps("end", new WaitForEndOfFrame()));
        engine.Frames(1);
        Assert.Equal(
            ["r.Awake", "r.OnEnable", "r.frame0@0", "r.end0@0", "r.Start", "r.Update", "r.frame-end@1", "r.LateUpdate", "r.end-end@1"],
            r.journal);
    }

    [Fact]
    public void A_template_builds_its_whole_tree_before_anything_wakes()
    {
        using var engine = TestEngine.Create();
        var journal = new List<string>();
        var template = new Template("pair", () =>
        {
            var root = new GameObject("root");
            // Journal and label are set before the component is added, so the very first call it
            // gets is already written to the shared list.
            root.AddComponent(new Recorder { journal = journal, label = "root" });
            var child = new GameObject("child", root.transform);
            child.AddComponent(new Recorder { journal = journal, label = "child" });
            journal.Add("built");
            return root;
        });
        var copy = Component.Instantiate(template);
        // "built" comes first, so adding components inside a template does not wake them;
        // afterwards the root wakes and is enabled before its child.
        Assert.Equal(["built", "root.Awake", "root.OnEnable", "child.Awake", "child.OnEnable"], journal);
        Assert.NotSame(copy, Component.Instantiate(template));
    }

    [Fact]
    public void Deactivating_a_parent_cascades_and_inactive_children_stay_asleep()
    {
        using var engine = TestEngine.Create();
        var journal = new List<string>();
        var parent = new GameObject("parent");
        var child = new GameObject("child", parent.transform);
        var sleeper = new GameObject("sleeper", parent.transform);
        // Switched off before its recorder is added, so Awake is put off until the object is first
        // activated, and switching the parent does not bring it on.
        sleeper.SetActive(false);
        child.AddComponent(new Recorder { journal = journal, label = "child" });
        sleeper.AddComponent(new Recorder { journal = journal, label = "sleeper" });
        parent.SetActive(false);
        Assert.False(child.activeInHierarchy);
        Assert.True(child.activeSelf);
        parent.SetActive(true);
        // The child wakes once; coming back with its parent brings only another OnEnable.
        Assert.Equal(["child.Awake", "child.OnEnable", "child.OnDisable", "child.OnEnable"], journal);
        sleeper.SetActive(true);
        Assert.Equal(["sleeper.Awake", "sleeper.OnEnable"], journal.Skip(4));
    }

    [Fact]
    public void Removal_happens_at_the_end_of_the_frame_or_after_its_delay()
    {
        using var engine = TestEngine.Create();
        var now = new GameObject("now");
        var later = new GameObject("later");
        var r = later.AddComponent<Recorder>();
        Component.Destroy(now);
        // Destroy only marks the object, which still counts as existing until the frame is over.
        Assert.True(now);
        engine.Frames(1);
        Assert.False(now);
        Component.Destroy(later, 0.5f);
        // At 60 frames a second, 0.5 s are 30 frames: after 29 the object is still there, and the
        // next one removes it.
        engine.Frames(29);
        Assert.True(later);
        engine.Frames(1);
        Assert.False(later);
        // The variable still holds a reference; a removed object compares equal to null through
        // its own operator.
        Assert.True(later == null);
        Assert.Equal(["r.OnDisable", "r.OnDestroy"], r.journal.TakeLast(2));
        Assert.Null(GameObject.Find("later"));
    }

    [Fact]
    public void A_component_added_during_update_starts_next_frame()
    {
        using var engine = TestEngine.Create();
        var spawner = new GameObject("spawner").AddComponent<Spawner>();
        engine.Frames(1);
        // Waking and enabling happen at once inside the spawner's Update, but Start and the
        // updates wait for the next frame.
        Assert.Equal(["r.Awake", "r.OnEnable"], spawner.spawned!.journal);
        engine.Frames(1);
        Assert.Equal(["r.Awake", "r.OnEnable", "r.Start", "r.Update", "r.LateUpdate"], spawner.spawned.journal);
    }

    private sealed class Spawner : Behaviour
    {
        public Recorder? spawned;

        /// <summary>
        /// Keeps the first recorder; a plain assignment would make a new one each frame and the
        /// second check would look at the wrong journal.
        /// </summary>
        protected override void Update() => spawned ??= new GameObject("new").AddComponent<Recorder>();
    }

    [Fact]
    public void A_failing_update_is_logged_and_the_others_still_run()
    {
        // Built without rethrowExceptions, so the thrown exception ends up in the log and does not
        // break the test.
        using var engine = new EngineRuntime(EngineServices.Headless());
        engine.LoadFirstSceneForTests();
        new GameObject("bad").AddComponent<Throws>();
        var good = new GameObject("good").AddComponent<Recorder>();
        engine.Frames(2);
        // Two frames, two updates: the other object's failure costs this one none of them.
        Assert.Equal(2, good.journal.Count(e => e == "r.Update"));
        Assert.Contains(engine.log.lines, l => l.Contains("Throws.Update of 'bad'"));
    }

    private sealed class Throws : Behaviour
    {
        protected override void Update() => throw new InvalidOperationException("boom");
    }
}
