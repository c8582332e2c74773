/*
 * Checks how a Template with reuseCopies hands out a destroyed copy again instead of building
 * another. Kit is the usual subject: its builder counts its calls and its recorders share one
 * journal, so a reused copy can be told from a new one by reference, build count and wake order.
 * Component.Destroy is carried out in the next frame, so tests run a frame between removing a copy
 * and asking for another. The crate tests do the same with rigidbodies, whose physics must begin
 * afresh too.
 */
using System.Numerics;
using Stairshot.Engine.Clocks;
using Stairshot.Engine.Core;
using Stairshot.Engine.Physics;

namespace Stairshot.Engine.Tests;

public sealed class ReusedCopyTests
{
    private sealed class Kit
    {
        public readonly List<string> journal = new();
        public int builds;
        public readonly Template template;

        public Kit(bool reuse = true) => template = new Template("kit", Build, reuseCopies: reuse);

        private GameObject Build()
        {
            builds++;
            var root = new GameObject("kit") { layer = 3 };
            var child = new GameObject("child", root.transform);
            child.transform.localPosition = new Vector3(0f, 1f, 0f);
            child.AddComponent(new Ticker());
            root.AddComponent(new Recorder { journal = journal, label = "root" });
            new GameObject("other", root.transform).AddComponent(new Recorder { journal = journal, label = "other" });
            return root;
        }
    }

    /// <summary>
    /// A destroyed copy converts to false, and the same reference converts to true again once the
    /// copy is handed out, so whoever kept it sees the next life.
    /// </summary>
    [Fact]
    public void A_destroyed_copy_comes_back_as_built_and_wakes_like_a_new_one()
    {
        using var engine = TestEngine.Create();
        var kit = new Kit();
        var first = kit.template.Instantiate(null, new Vector3(2f, 0f, 0f), Quaternion.Identity);
        engine.Frames(3);
        var ticker = first.GetComponentInChildren<Ticker>()!;
        first.name = "renamed";
        first.layer = 7;
        ticker.transform.localPosition = new Vector3(5f, 5f, 0f);
        ticker.gameObject.SetActive(false);
        Component.Destroy(first);
        engine.Frames(1);
        Assert.False(first);
        kit.journal.Clear();

        var again = kit.template.Instantiate(null, new Vector3(-1f, 0f, 0f), Quaternion.Identity);

        Assert.Same(first, again);
        Assert.True(again);
        Assert.Equal(1, kit.builds);
        Assert.Equal(["root.Awake", "root.OnEnable", "other.Awake", "other.OnEnable"], kit.journal);
        Assert.Equal(("kit", 3), (again.name, again.layer));
        Assert.True(ticker.gameObject.activeSelf);
        Assert.Equal(0, ticker.updates);
        // The root at (-1, 0, 0) plus the built offset (0, 1, 0); the offset (5, 5, 0) set in the
        // last life would give (4, 5, 0).
        Assert.Equal(new Vector3(-1f, 1f, 0f), ticker.transform.position);
        Assert.Contains(again, SceneManager.GetActiveScene().roots);
        engine.Frames(1);
        // Skips the four wake lines checked above; the late updates come after the four taken
        // here.
        Assert.Equal(["root.Start", "other.Start", "root.Update", "other.Update"], kit.journal.Skip(4).Take(4));
        Assert.Equal(1, ticker.updates);
    }

    [Fact]
    public void Nothing_of_the_old_life_reaches_the_next_one()
    {
        using var engine = TestEngine.Create();
        var kit = new Kit();
        var first = kit.template.Instantiate(null);
        var ticker = first.GetComponentInChildren<Ticker>()!;
        engine.Frames(2);
        // Two timed removals are still pending when the copy is removed at once. At 60 frames a
        // second they would fall due after 30 and 60 frames, well within the 120 run below.
        Component.Destroy(first, 1f);
        Component.Destroy(first.transform.Find("other")!.gameObject, 0.5f);
        Component.Destroy(first);
        engine.Frames(1);
        ticker.notes.Clear();

        var again = kit.template.Instantiate(null);
        engine.Frames(120);

        Assert.Same(first, again);
        Assert.True(again);
        Assert.True(again.transform.Find("other")!.gameObject);
        // Two frames, one for the removal and 120 more end at frame 123, so the notes must run
        // from t@4 to t@123, one a frame with no gap and no double.
        Assert.Equal(Enumerable.Range(0, 120).Select(i => $"t@{Time.frameCount - 119 + i}"), ticker.notes);
    }

    /// <summary>
    /// The first request sends the copy back, the spawner's action takes it out again, and then the
    /// second request for the same object comes up. That one was meant for the earlier life and
    /// must not end the new one.
    /// </summary>
    [Fact]
    public void A_second_removal_asked_for_in_the_same_frame_spares_the_copy_handed_out_meanwhile()
    {
        using var engine = TestEngine.Create();
        var kit = new Kit();
        var first = kit.template.Instantiate(null);
        GameObject? handedOut = null;
        var spawner = new GameObject("spawner").AddComponent(new WhenDestroyed { action = () => handedOut = kit.template.Instantiate(null) });
        Component.Destroy(first);
        Component.Destroy(spawner.gameObject);
        Component.Destroy(first);

        engine.Frames(1);

        Assert.Same(first, handedOut);
        Assert.True(handedOut);
    }

    public static TheoryData<string> TreeChanges => ["child destroyed alone", "component added", "child moved out", "children reordered", "component destroyed"];

    [Theory]
    [MemberData(nameof(TreeChanges))]
    public void A_copy_whose_tree_changed_is_not_reused(string change)
    {
        using var engine = TestEngine.Create();
        var kit = new Kit();
        var first = kit.template.Instantiate(null);
        var child = first.transform.Find("child")!;
        switch (change)
        {
            case "child destroyed alone": Component.Destroy(child.gameObject); break;
            case "component added": child.gameObject.AddComponent<Recorder>(); break;
            case "child moved out": child.SetParent(null, true); break;
            case "children reordered": child.SetAsLastSibling(); break;
            case "component destroyed": Component.Destroy(first.GetComponent<Recorder>()); break;
        }
        // Carries out the removal of the child or component first, so the tree has already changed
        // when the copy itself is destroyed.
        engine.Frames(1);
        Component.Destroy(first);
        engine.Frames(1);

        var next = kit.template.Instantiate(null);

        Assert.NotSame(first, next);
        Assert.False(first);
        Assert.Equal(2, kit.builds);
    }

    /// <summary>
    /// Removing first takes placed along with it, yet both return to the template that made them:
    /// neither builds again, the holder's child is left empty and the worn copy has no parent.
    /// </summary>
    [Fact]
    public void A_copy_placed_under_another_goes_back_to_its_template_when_that_one_is_removed()
    {
        using var engine = TestEngine.Create();
        var holder = new Kit();
        var worn = new Kit();
        var first = holder.template.Instantiate(null);
        var placed = worn.template.Instantiate(first.transform.Find("child"));
        engine.Frames(1);
        Component.Destroy(first);
        engine.Frames(1);

        var again = holder.template.Instantiate(null);
        var placedAgain = worn.template.Instantiate(null);

        Assert.Same(first, again);
        Assert.Same(placed, placedAgain);
        Assert.Equal((1, 1), (holder.builds, worn.builds));
        Assert.Equal(0, again.transform.Find("child")!.childCount);
        Assert.Null(placedAgain.transform.parent);
    }

    /// <summary>
    /// The inner kit is made while whole is being built, so it counts as part of that tree and does
    /// not go back to its own template. Hence part builds twice: once inside whole and once for
    /// partAlone.
    /// </summary>
    [Fact]
    public void A_copy_built_as_part_of_another_stays_with_it()
    {
        using var engine = TestEngine.Create();
        var part = new Kit();
        var whole = new Template("whole", () =>
        {
            var root = new GameObject("whole");
            part.template.Instantiate(root.transform);
            return root;
        }, reuseCopies: true);
        var first = whole.Instantiate(null);
        var inner = first.transform.GetChild(0).gameObject;
        Component.Destroy(first);
        engine.Frames(1);

        var again = whole.Instantiate(null);
        var partAlone = part.template.Instantiate(null);

        Assert.Same(first, again);
        Assert.Same(inner, again.transform.GetChild(0).gameObject);
        Assert.NotSame(inner, partAlone);
        Assert.Equal(2, part.builds);
    }

    /// <summary>
    /// Two copies are built ahead and three are asked for, so the third is built on demand. Before
    /// they are handed out they neither wake nor stand among the scene's roots.
    /// </summary>
    [Fact]
    public void Copies_built_ahead_sleep_until_handed_out()
    {
        using var engine = TestEngine.Create();
        var kit = new Kit();
        kit.template.Prewarm(2);
        engine.Frames(1);
        Assert.Empty(kit.journal);
        Assert.DoesNotContain(SceneManager.GetActiveScene().roots, r => r.name == "kit");

        var copies = new[] { kit.template.Instantiate(null), kit.template.Instantiate(null), kit.template.Instantiate(null) };

        Assert.Equal(3, kit.builds);
        Assert.Equal(3, copies.Distinct().Count());
        Assert.Equal(3, kit.journal.Count(line => line == "root.Awake"));
    }

    /// <summary>
    /// Without reuse, Prewarm builds nothing: the two builds counted at the end come from the two
    /// Instantiate calls.
    /// </summary>
    [Fact]
    public void Only_templates_that_ask_for_it_reuse_their_copies()
    {
        using var engine = TestEngine.Create();
        var kit = new Kit(reuse: false);
        kit.template.Prewarm(2);
        var first = kit.template.Instantiate(null);
        Component.Destroy(first);
        engine.Frames(1);

        Assert.NotSame(first, kit.template.Instantiate(null));
        Assert.Equal(2, kit.builds);
    }

    /// <summary>
    /// The kit outlives the first engine, so its template must not offer the second engine a copy
    /// that was destroyed in the first.
    /// </summary>
    [Fact]
    public void A_copy_is_reused_only_by_the_engine_it_was_destroyed_in()
    {
        var kit = new Kit();
        GameObject first;
        using (var engine = TestEngine.Create())
        {
            first = kit.template.Instantiate(null);
            Component.Destroy(first);
            engine.Frames(1);
        }
        using var next = TestEngine.Create();

        Assert.NotSame(first, kit.template.Instantiate(null));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_copy_built_ahead_wakes_on_physics_made_ahead_and_lands_as_a_new_one_does(bool mirrored)
    {
        using var engine = TestEngine.Create();
        PhysicsFixture.Ground(new Vector2(0f, 0f), new Vector2(40f, 1f));
        // Both templates use the same builder, but crate hands out copies built ahead while fresh
        // builds on the spot, which gives the comparison at the end.
        var crate = new Template("crate", BuildCrate, reuseCopies: true);
        var fresh = new Template("crate", BuildCrate);
        var holder = new GameObject("holder");
        holder.transform.localScale = new Vector3(mirrored ? -1f : 1f, 1f, 1f);
        // The world's lists grow once to what the scene holds at its fullest, as they do in a round's first turns.
        for (var i = 0; i < 3; i++) Component.Destroy(fresh.Instantiate(null, new Vector3(-16f + 3f * i, 3f, 0f), Quaternion.Identity));
        engine.Frames(1);
        // One of the two is handed out and run for a frame before the meter starts, so the meter
        // covers the waking of the second alone. It is read before fresh builds its copy, so that
        // build is not counted.
        crate.Prewarm(2);
        crate.Instantiate(holder.transform, new Vector3(-8f, 3f, 0f), Quaternion.Identity);
        engine.Frames(1);

        var meter = AllocationMeter.Start();
        var woken = crate.Instantiate(holder.transform, new Vector3(0f, 3f, 0f), Quaternion.Identity);
        var allocated = meter.allocated;
        var built = fresh.Instantiate(holder.transform, new Vector3(8f, 3f, 0f), Quaternion.Identity);
        engine.Seconds(2f);

        Assert.Equal(0, allocated);
        var landed = woken.transform.Find("box")!.position.Y;
        Assert.Equal(built.transform.Find("box")!.position.Y, landed, 0.001f);
        // The foot's bottom lies 0.75 + 0.25 = 1 below the box's centre and the ground's top is at
        // 0.5, so the box comes to rest at 1.5.
        Assert.Equal(1.5f, landed, 0.05f);
    }

    /// <summary>A box on a rigidbody with a foot below it, and beside it a post with a static shape of its own;
    /// every shape is even about its body's upright axis, so a mirrored copy has the same outlines.</summary>
    private static GameObject BuildCrate()
    {
        var crate = new GameObject("crate");
        var box = new GameObject("box", crate.transform);
        box.AddComponent<BoxCollider2D>();
        // Keeps the box upright on its narrow foot, which the resting height relies on.
        box.AddComponent<Rigidbody2D>().freezeRotation = true;
        var foot = new GameObject("foot", box.transform);
        foot.transform.localPosition = new Vector3(0f, -0.75f, 0f);
        foot.AddComponent<BoxCollider2D>().size = new Vector2(0.4f, 0.5f);
        var post = new GameObject("post", crate.transform);
        post.transform.localPosition = new Vector3(2f, 0f, 0f);
        post.AddComponent<BoxCollider2D>().offset = new Vector2(0f, 0.2f);
        return crate;
    }

    [Fact]
    public void A_reused_body_falls_as_a_new_one_does()
    {
        using var engine = TestEngine.Create();
        var crate = new Template("crate", () =>
        {
            var obj = new GameObject("crate");
            obj.AddComponent<BoxCollider2D>();
            obj.AddComponent<Rigidbody2D>();
            return obj;
        }, reuseCopies: true);
        var start = new Vector3(0f, 10f, 0f);
        var first = crate.Instantiate(null, start, Quaternion.Identity);
        engine.Frames(40);
        var fallen = first.transform.position;
        Component.Destroy(first);
        engine.Frames(1);

        var again = crate.Instantiate(null, start, Quaternion.Identity);
        engine.Frames(40);

        Assert.Same(first, again);
        // Exact equality is wanted: speed left over from the first fall would carry the second one
        // further in the same 40 frames.
        Assert.Equal(fallen, again.transform.position);
        // Rules out that the positions agree because nothing moved.
        Assert.True(fallen.Y < 9f);
    }
}
