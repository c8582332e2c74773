/*
 * Checks that a collider stands in the physics world where its transform and outline put it. Each
 * test builds a small scene on its own engine, places or changes the ground, then drops a box and
 * reads where it comes to rest. The resting height tells which surface was met: surface height
 * plus half the side of the box. A box that ends below y = -1 has met nothing. The staircase
 * outline is shared by the two mirroring tests, which look up expected heights from its steps.
 */
using System.Numerics;
using Stairshot.Engine.Core;
using Stairshot.Engine.Physics;

namespace Stairshot.Engine.Tests;

public sealed class ColliderPlacementTests
{
    /// <summary>
    /// The falling box has side 1, so it rests 0.5 above the ground's top. The 2 by 1 ground has
    /// its top at 0.5 when moved (rest 1), at 1 when turned on its side (rest 1.5) and at 1.5 when
    /// stretched threefold (rest 2).
    /// </summary>
    [Theory]
    [InlineData("moved", false, 1f)]
    [InlineData("turned", false, 1.5f)]
    [InlineData("stretched", false, 2f)]
    [InlineData("moved", true, 1f)]
    [InlineData("turned", true, 1.5f)]
    public void A_body_less_or_kinematic_collider_is_where_its_transform_says(string change, bool kinematic, float restingHeight)
    {
        using var engine = TestEngine.Create();
        // Only the moved case starts at the origin; the others stand at x = 10 from the start, so
        // one drop point serves all cases.
        var ground = PhysicsFixture.Ground(change == "moved" ? Vector2.Zero : new Vector2(10f, 0f), new Vector2(2f, 1f));
        if (kinematic) ground.gameObject.AddComponent<Rigidbody2D>().bodyType = RigidbodyType2D.Kinematic;
        // A frame runs before the change, so the collider already has its old placement in the
        // world and must follow the transform rather than be created in the new place.
        engine.Frames(1);

        var t = ground.transform;
        switch (change)
        {
            case "moved": t.position = new Vector3(10f, 0f, 0f); break;
            case "turned": t.localEulerAngles = new Vector3(0f, 0f, 90f); break;
            default: t.localScale = new Vector3(1f, 3f, 1f); break;
        }
        var onOldPlace = PhysicsFixture.Box(new Vector2(0f, 4f), name: "old place");
        var onNewPlace = PhysicsFixture.Box(new Vector2(10f, 4f), name: "new place");
        engine.Seconds(1.5f);

        Assert.Equal(restingHeight, onNewPlace.position.Y, 0.03f);
        // After a turn or stretch there was never ground at x = 0, so this drop says something
        // only when the ground moved away from there.
        if (change == "moved") Assert.True(onOldPlace.position.Y < -1f, $"a box stopped at {onOldPlace.position}");
    }

    /// <summary>Four steps going up to the left, ten corners: concave and beyond one Aether polygon.</summary>
    internal static readonly Vector2[] Staircase =
    [
        new(-3f, 0f), new(3f, 0f), new(3f, 1f), new(2f, 1f), new(2f, 2f),
        new(1f, 2f), new(1f, 3f), new(0f, 3f), new(0f, 4f), new(-3f, 4f),
    ];

    /// <summary>
    /// Step tops lie at 1, 2, 3 and 4 from right to left, and the 0.8 box rests 0.4 above the one
    /// it meets. Mirroring swaps the sides: at scale -1 a drop at x = 2.5 comes down on local x =
    /// -2.5, the top step, hence 4.4.
    /// </summary>
    [Theory]
    [InlineData(1f, 2.5f, 1.4f)]
    [InlineData(1f, 1.5f, 2.4f)]
    [InlineData(1f, -1.5f, 4.4f)]
    [InlineData(-1f, -2.5f, 1.4f)]
    [InlineData(-1f, 2.5f, 4.4f)]
    public void A_staircase_outline_holds_boxes_on_its_steps_mirrored_or_not(float scaleX, float dropX, float restingHeight)
    {
        using var engine = TestEngine.Create();
        var stair = new GameObject("stair");
        stair.transform.localScale = new Vector3(scaleX, 1f, 1f);
        stair.AddComponent<PolygonCollider2D>().points = Staircase;
        var box = PhysicsFixture.Box(new Vector2(dropX, 6f), 0.8f);

        engine.Seconds(2f);

        Assert.Equal(restingHeight, box.position.Y, 0.03f);
        // An unchanged x shows that the box came down flat on its step and was not pushed aside by
        // an edge.
        Assert.Equal(dropX, box.position.X, 0.03f);
    }

    /// <summary>
    /// Even passes set the scale to -1 and odd passes to 1, so four flips end unmirrored (step top
    /// 1, rest 1.4) and five end mirrored (top 4, rest 4.4).
    /// </summary>
    [Theory]
    [InlineData(4, 1.4f)]
    [InlineData(5, 4.4f)]
    public void A_staircase_mirrored_back_and_forth_stands_as_it_was_mirrored_last(int flips, float restingHeight)
    {
        using var engine = TestEngine.Create();
        var stair = new GameObject("stair");
        stair.AddComponent<PolygonCollider2D>().points = Staircase;
        for (var i = 0; i < flips; i++)
        {
            // A frame before each flip lets the engine take up the previous scale, so the flips do
            // not merge into one change.
            engine.Frames(1);
            stair.transform.localScale = new Vector3(i % 2 == 0 ? -1f : 1f, 1f, 1f);
        }
        var box = PhysicsFixture.Box(new Vector2(2.5f, 6f), 0.8f);

        engine.Seconds(2f);

        Assert.Equal(restingHeight, box.position.Y, 0.03f);
    }

    /// <summary>
    /// The outline's own edges cross at (0, 1), so a box dropped at x = 0 would sink into the
    /// notch. Resting at 2.4 there means it lies on the hull's flat top at y = 2.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(1.5f)]
    public void An_outline_that_crosses_itself_stands_in_as_its_convex_hull(float dropX)
    {
        using var engine = TestEngine.Create();
        var ground = new GameObject("bowtie");
        // A bow tie whose hull is the rectangle from (-2, 0) to (2, 2), plus a corner that pokes out of it.
        ground.AddComponent<PolygonCollider2D>().points =
            [new(-2f, 0f), new(2f, 2f), new(2f, 0f), new(-2f, 2f), new(-2.5f, 1f)];
        var box = PhysicsFixture.Box(new Vector2(dropX, 4f), 0.8f);

        engine.Seconds(2f);

        Assert.Equal(2.4f, box.position.Y, 0.03f);
        Assert.Contains(engine.log.lines, line => line.Contains("crosses itself"));
    }

    [Fact]
    public void An_outline_without_area_is_reported_and_touches_nothing()
    {
        using var engine = TestEngine.Create();
        var ground = new GameObject("flat");
        // All three corners lie on y = 0, so the outline encloses nothing.
        ground.AddComponent<PolygonCollider2D>().points = [new(-2f, 0f), new(2f, 0f), new(0f, 0f)];
        var box = PhysicsFixture.Box(new Vector2(0f, 2f));

        engine.Seconds(1f);

        Assert.True(box.position.Y < -1f, $"the box stopped at {box.position}");
        Assert.Contains(engine.log.lines, line => line.Contains("PolygonCollider2D on 'flat'"));
    }
}
