/*
 * Checks when contact reports are sent, to whom, and what they contain. The usual scene is a floor
 * with its top at y = 0.5 and a unit box dropped from y = 2, which lands in under half a second
 * and rests at y = 1. A recorder on an object collects its reports and can run a handler inside
 * the report, which some tests use to remove objects while the report is being delivered. The
 * number of reports matters as much as their content, since a lasting contact must count once.
 */
using System.Numerics;
using Stairshot.Engine.Core;
using Stairshot.Engine.Physics;

namespace Stairshot.Engine.Tests;

public sealed class ContactTests
{
    [Fact]
    public void A_box_landing_on_the_ground_is_reported_once_to_each_side_with_the_touching_edge()
    {
        using var engine = TestEngine.Create();
        var ground = PhysicsFixture.Floor();
        var groundSeen = ground.gameObject.AddComponent<ContactRecorder>();
        // Dropped off centre at x = 0.3, the box has its bottom corners at -0.2 and 0.8, so the
        // contact points cannot be mistaken for ones measured from the floor's centre.
        var box = PhysicsFixture.Box(new Vector2(0.3f, 2f));
        var boxSeen = box.gameObject.AddComponent<ContactRecorder>();

        engine.Seconds(2f);

        // The box lies on the floor for the rest of the two seconds, yet only its arrival is
        // reported.
        var hit = Assert.Single(boxSeen.collisions);
        Assert.Same(ground.gameObject, hit.gameObject);
        Assert.Same(ground, hit.collider);
        // From the receiver's view, collider is the other party and otherCollider is its own.
        Assert.Same(box.GetComponent<BoxCollider2D>(), hit.otherCollider);
        // The floor has no rigidbody, so there is none to name.
        Assert.Null(hit.rigidbody);
        Assert.Equal(2, hit.contactCount);
        // Sorted, so that the test does not depend on the order in which the two points are
        // listed.
        var xs = hit.contacts.Select(c => c.point.X).Order().ToArray();
        Assert.Equal(-0.2f, xs[0], 0.02f);
        Assert.Equal(0.8f, xs[1], 0.02f);
        foreach (var contact in hit.contacts)
        {
            Assert.Equal(0.5f, contact.point.Y, 0.02f);
            PhysicsFixture.Near(Vector2.UnitY, contact.normal, 0.001f);
        }
        // Dropped from 1 above the ground: it meets it at about sqrt(2 g) = 4.4 units per second.
        PhysicsFixture.Near(new Vector2(0f, 4.4f), hit.relativeVelocity, 0.3f);

        // The floor hears of the same contact seen from its side: the box is now the other party,
        // and both normal and relative velocity are reversed.
        var seen = Assert.Single(groundSeen.collisions);
        Assert.Same(box, seen.rigidbody);
        Assert.Same(box.gameObject, seen.gameObject);
        PhysicsFixture.Near(-Vector2.UnitY, seen.GetContact(0).normal, 0.001f);
        PhysicsFixture.Near(-hit.relativeVelocity, seen.relativeVelocity, 0.0001f);
        Assert.Equal(1f, box.position.Y, 0.02f);
    }

    [Fact]
    public void Touching_again_after_coming_apart_is_reported_again()
    {
        using var engine = TestEngine.Create();
        PhysicsFixture.Floor();
        var box = PhysicsFixture.Box(new Vector2(0f, 2f));
        var seen = box.gameObject.AddComponent<ContactRecorder>();
        engine.Seconds(1f);
        Assert.Single(seen.collisions);

        box.AddForce(new Vector2(0f, 6f), ForceMode2D.Impulse);
        engine.Seconds(0.3f);
        // Still one report shortly after the push: coming apart adds none, so the second must come
        // from landing again.
        Assert.Single(seen.collisions);
        engine.Seconds(1.5f);

        Assert.Equal(2, seen.collisions.Count);
    }

    [Fact]
    public void A_collider_made_of_several_convex_pieces_is_reported_once()
    {
        using var engine = TestEngine.Create();
        var towers = new GameObject("towers");
        // Two towers joined at the foot: the outline is cut into convex pieces, and the plank lies on two of them.
        towers.AddComponent<PolygonCollider2D>().points =
            [new(-2f, 0f), new(2f, 0f), new(2f, 2f), new(1f, 2f), new(1f, 1f), new(-1f, 1f), new(-1f, 2f), new(-2f, 2f)];
        var plank = new GameObject("plank");
        plank.transform.position = new Vector3(0f, 3f, 0f);
        // The plank spans x = -1.75 to 1.75 and so reaches both towers, whose tops cover 1 to 2 on
        // either side. Half its height above the tops at y = 2 gives the resting height of 2.25.
        plank.AddComponent<BoxCollider2D>().size = new Vector2(3.5f, 0.5f);
        plank.AddComponent<Rigidbody2D>();
        var seen = plank.AddComponent<ContactRecorder>();

        engine.Seconds(1.5f);

        var hit = Assert.Single(seen.collisions);
        Assert.Same(towers, hit.gameObject);
        Assert.Equal(2.25f, plank.transform.position.Y, 0.02f);
    }

    [Fact]
    public void A_trigger_lets_bodies_through_without_a_report()
    {
        using var engine = TestEngine.Create();
        PhysicsFixture.Floor().isTrigger = true;
        var box = PhysicsFixture.Box(new Vector2(0f, 2f));
        var seen = box.gameObject.AddComponent<ContactRecorder>();

        engine.Seconds(1f);

        // In one second of free fall the box drops nearly 5 units from y = 2, well past -1; had
        // the floor held it, it would be at 1.
        Assert.True(box.position.Y < -1f, $"the box stopped at {box.position}");
        Assert.Empty(seen.collisions);
    }

    [Fact]
    public void The_report_reaches_the_collider_object_and_the_object_of_its_rigidbody()
    {
        using var engine = TestEngine.Create();
        PhysicsFixture.Floor();
        var figure = new GameObject("figure");
        figure.transform.position = new Vector3(0f, 2f, 0f);
        var figureSeen = figure.AddComponent<ContactRecorder>();
        var foot = new GameObject("foot", figure.transform);
        var footCollider = foot.AddComponent<BoxCollider2D>();
        var footSeen = foot.AddComponent<ContactRecorder>();
        // The body is added to the parent after the child's collider exists, so a collider that
        // began without a body must be taken over by one that appears above it.
        var body = figure.AddComponent<Rigidbody2D>();

        engine.Seconds(1f);

        Assert.Same(body, footCollider.attachedRigidbody);
        // Both objects get a report, and each names the foot's collider as its own side, although
        // the figure itself has no collider.
        Assert.Same(footCollider, Assert.Single(figureSeen.collisions).otherCollider);
        Assert.Same(footCollider, Assert.Single(footSeen.collisions).otherCollider);
    }

    /// <summary>
    /// Switched off before the first step, the floor is never touched. Switched off under a resting
    /// box, it must also let that box start falling again.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_switched_off_collider_lets_bodies_through_and_reports_nothing(bool switchOffAfterLanding)
    {
        using var engine = TestEngine.Create();
        var ground = PhysicsFixture.Floor();
        var box = PhysicsFixture.Box(new Vector2(0f, 2f));
        var seen = box.gameObject.AddComponent<ContactRecorder>();
        if (!switchOffAfterLanding) ground.enabled = false;
        engine.Seconds(1f);
        if (switchOffAfterLanding)
        {
            Assert.Equal(1f, box.position.Y, 0.02f);
            ground.enabled = false;
        }

        engine.Seconds(1f);

        Assert.True(box.position.Y < -1f, $"the box stopped at {box.position}");
        // The landing before the switch stays recorded; falling through adds nothing to it.
        Assert.Equal(switchOffAfterLanding ? 1 : 0, seen.collisions.Count);
    }

    /// <summary>
    /// At 30 units per second the bullet covers 0.5 units in a sixtieth of a second and at 110
    /// about 1.83, both far more than the target's thickness of 0.05. Checking for overlap only at
    /// the end of each step could therefore miss it.
    /// </summary>
    [Theory]
    [InlineData(30f, false)]
    [InlineData(110f, false)]
    [InlineData(30f, true)]
    [InlineData(110f, true)]
    public void A_fast_continuous_bullet_is_caught_by_a_thin_target(float speed, bool targetMoves)
    {
        using var engine = TestEngine.Create();
        var target = PhysicsFixture.Ground(new Vector2(3f, 0f), new Vector2(0.05f, 2f), "target");
        // The body makes the target movable; without gravity it stays at the bullet's height until
        // it is hit.
        if (targetMoves) target.gameObject.AddComponent<Rigidbody2D>().gravityScale = 0f;
        var bullet = PhysicsFixture.Box(Vector2.Zero, 0.1f, "bullet");
        bullet.gravityScale = 0f;
        bullet.collisionDetectionMode = CollisionDetectionMode2D.Continuous;
        bullet.velocity = new Vector2(speed, 0f);
        var seen = bullet.gameObject.AddComponent<ContactRecorder>();
        // Going inactive at the first contact keeps the bullet from bouncing back into a second
        // report.
        seen.onContact = _ => bullet.gameObject.SetActive(false);

        engine.Seconds(0.5f);

        var hit = Assert.Single(seen.collisions);
        Assert.Same(target.gameObject, hit.gameObject);
        Assert.InRange(hit.GetContact(0).point.X, 2.9f, 3.1f);
    }

    [Theory]
    [InlineData("destroy")]
    [InlineData("deactivate")]
    [InlineData("switch off")]
    public void Taking_both_sides_out_of_the_world_inside_the_report_is_safe(string removal)
    {
        using var engine = TestEngine.Create();
        var ground = PhysicsFixture.Floor();
        var box = PhysicsFixture.Box(new Vector2(0f, 2f));
        var seen = box.gameObject.AddComponent<ContactRecorder>();
        // The handler runs while the report is being delivered and removes the floor first, then
        // the box that is receiving the report.
        seen.onContact = hit =>
        {
            TakeOut(hit.collider, removal);
            TakeOut(hit.otherCollider, removal);
        };
        engine.Seconds(1f);
        // This second box falls where the floor was, to show that the floor has left the physics
        // world and not only its own object's state.
        var later = PhysicsFixture.Box(new Vector2(0f, 2f), name: "later");

        engine.Seconds(1f);

        Assert.Single(seen.collisions);
        Assert.False(ground.isActiveAndEnabled);
        Assert.True(later.position.Y < -1f, $"the later box stopped at {later.position}");
    }

    /// <summary>
    /// The first two ways act on the whole object, the last only on the collider, which leaves its
    /// object and any body active.
    /// </summary>
    private static void TakeOut(Collider2D collider, string removal)
    {
        switch (removal)
        {
            case "destroy": Component.Destroy(collider.gameObject); break;
            case "deactivate": collider.gameObject.SetActive(false); break;
            default: collider.enabled = false; break;
        }
    }
}
