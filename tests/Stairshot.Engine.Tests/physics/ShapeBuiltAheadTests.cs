/*
 * Checks that a polygon collider whose shape is built while it is switched off can later be
 * switched on without allocating, and that what a removed collider leaves behind is reused without
 * keeping its object alive. Stairs are built disabled, given their place and scale, then built
 * ahead and enabled, in that order. The garbage tests bring one stair into play first, measure
 * only the second, and then drop a box on it to prove that the reused shape is solid and in the
 * right place.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Stairshot.Engine.Core;
using Stairshot.Engine.Physics;

namespace Stairshot.Engine.Tests;

public sealed class ShapeBuiltAheadTests
{
    /// <summary>
    /// Far enough from the stair at the origin that the dropped box can only meet the second one.
    /// </summary>
    private static readonly Vector2 Elsewhere = new(20f, 0f);

    [Theory]
    [InlineData(1f, -1.5f)]
    [InlineData(-1f, 1.5f)]
    public void A_stair_built_ahead_after_a_removed_one_takes_its_body_and_shapes_and_switches_on_without_garbage(float scaleX, float dropX)
    {
        using var engine = TestEngine.Create();
        var removed = BuiltAhead(Vector2.Zero, scaleX);
        removed.enabled = true;
        engine.Frames(1);
        // Body and fixtures are noted while the stair is still in play; the frame after Destroy
        // lets the removal finish before the next stair looks for a body to take.
        var leftBody = removed.host!.body;
        var leftFixtures = leftBody.FixtureList.ToArray();
        Component.Destroy(removed.gameObject);
        engine.Frames(1);
        var stair = BuiltAhead(Elsewhere, scaleX);

        var meter = AllocationMeter.Start();
        stair.enabled = true;
        // Read before the asserts, which may allocate themselves.
        var allocated = meter.allocated;

        Assert.Equal(0, allocated);
        Assert.Same(leftBody, stair.host!.body);
        var fixtures = stair.host.body.FixtureList;
        Assert.Equal(leftFixtures.Length, fixtures.Count);
        Assert.All(fixtures, fixture => Assert.Contains(leftFixtures, left => ReferenceEquals(left, fixture)));
        // Mirroring flips the stair about its own origin, so the box is dropped at the opposite x
        // to meet the same step. That step's top is at 4, and a box of side 0.8 rests with its
        // centre at 4.4.
        var box = PhysicsFixture.Box(Elsewhere + new Vector2(dropX, 6f), 0.8f);
        engine.Seconds(2f);
        Assert.Equal(4.4f, box.position.Y, 0.03f);
    }

    /// <summary>
    /// The second row is the counter-proof: a mirrored stair whose copies were prewarmed in one
    /// facing only must allocate, which shows that the extra mirrored build is what saves the
    /// garbage in the last row.
    /// </summary>
    [Theory]
    [InlineData(false, false, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, true)]
    [InlineData(true, true, true)]
    public void A_reused_stair_built_ahead_in_both_facings_switches_on_in_either_without_garbage(bool mirrored, bool builtMirroredToo, bool expectNone)
    {
        using var engine = TestEngine.Create();
        var stairs = new Template("stair", BuildStairSwitchedOff, reuseCopies: true);
        stairs.Prewarm(2, builtMirroredToo ? Mirror : null);
        // The first copy in play fills the world's lists, as a level's first stairs do.
        PlaceAndSwitchOn(stairs, Vector2.Zero, mirrored: false);
        engine.Frames(1);

        var meter = AllocationMeter.Start();
        var stair = PlaceAndSwitchOn(stairs, Elsewhere, mirrored);
        var allocated = meter.allocated;

        Assert.Equal(expectNone, allocated == 0);
        var box = PhysicsFixture.Box(Elsewhere + new Vector2(mirrored ? 1.5f : -1.5f, 6f), 0.8f);
        engine.Seconds(2f);
        Assert.Equal(4.4f, box.position.Y, 0.03f);
        Assert.True(stair.enabled);
    }

    private static GameObject BuildStairSwitchedOff()
    {
        var stair = new GameObject("stair");
        var collider = stair.AddComponent<PolygonCollider2D>();
        collider.points = ColliderPlacementTests.Staircase;
        collider.enabled = false;
        return stair;
    }

    private static void Mirror(GameObject stair) => stair.transform.localScale = new Vector3(-1f, 1f, 1f);

    /// <summary>
    /// The mirror is set before the shape is built, since the shape depends on the scale.
    /// Instantiating, building and enabling all fall inside the caller's measured stretch, so a
    /// shape missing from the prewarmed ones shows up as garbage.
    /// </summary>
    private static PolygonCollider2D PlaceAndSwitchOn(Template stairs, Vector2 position, bool mirrored)
    {
        var stair = stairs.Instantiate(null, new Vector3(position, 0f), Quaternion.Identity);
        if (mirrored) Mirror(stair);
        var collider = stair.GetComponent<PolygonCollider2D>()!;
        collider.BuildShapeAhead();
        collider.enabled = true;
        return collider;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void What_a_removed_body_leaves_behind_holds_nothing_of_it(bool onRigidbody)
    {
        using var engine = TestEngine.Create();
        var removed = RemoveSolidStair(engine, onRigidbody);

        // The removed stair is reachable only through the weak reference here, so it survives this
        // collection only if the engine still holds it.
        GC.Collect();
        GC.WaitForPendingFinalizers();

        Assert.False(removed.IsAlive);
    }

    [Fact]
    public void A_faulty_outline_is_reported_for_every_collider_that_has_it()
    {
        using var engine = TestEngine.Create();
        // The edge from (-2, 0) to (2, 2) crosses the one from (2, 0) to (-2, 2) at (0, 1). Both
        // colliders share the array, so a fault found once must still be reported under the second
        // name.
        Vector2[] bowTie = [new(-2f, 0f), new(2f, 2f), new(2f, 0f), new(-2f, 2f), new(-2.5f, 1f)];
        new GameObject("first").AddComponent<PolygonCollider2D>().points = bowTie;
        new GameObject("second").AddComponent<PolygonCollider2D>().points = bowTie;

        engine.Frames(1);

        Assert.Contains(engine.log.lines, line => line.Contains("'first'") && line.Contains("crosses itself"));
        Assert.Contains(engine.log.lines, line => line.Contains("'second'") && line.Contains("crosses itself"));
    }

    /// <summary>A staircase collider placed and mirrored, built switched off with its shape made ahead.</summary>
    private static PolygonCollider2D BuiltAhead(Vector2 position, float scaleX)
    {
        var stair = new GameObject("stair");
        stair.transform.position = new Vector3(position, 0f);
        stair.transform.localScale = new Vector3(scaleX, 1f, 1f);
        var collider = stair.AddComponent<PolygonCollider2D>();
        collider.points = ColliderPlacementTests.Staircase;
        collider.enabled = false;
        collider.BuildShapeAhead();
        return collider;
    }

    /// <summary>
    /// Kept out of line so that no local or temporary of this method stays on the caller's stack,
    /// where it could keep the stair alive through the collection.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference RemoveSolidStair(EngineRuntime engine, bool onRigidbody)
    {
        var collider = BuiltAhead(Vector2.Zero, 1f);
        if (onRigidbody) collider.gameObject.AddComponent<Rigidbody2D>().bodyType = RigidbodyType2D.Kinematic;
        collider.enabled = true;
        engine.Frames(1);
        Component.Destroy(collider.gameObject);
        engine.Frames(1);
        return new WeakReference(collider.gameObject);
    }
}
