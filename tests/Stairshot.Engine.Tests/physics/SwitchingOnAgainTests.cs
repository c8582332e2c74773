/*
 * Checks that physics parts switched off and on again, or copies taken back into play, behave as
 * if newly made and without garbage. Two tests compare whole simulations float by float: a helper
 * runs the same scene with a different way of renewing one box and returns the final poses. The
 * others watch one box over a floor whose top is at 0.5, so a box of side 1 at rest has its centre
 * at 1. Settings changed while off, and touches found before a switch, are covered too.
 */
using System.Numerics;
using Stairshot.Engine.Core;
using Stairshot.Engine.Physics;

namespace Stairshot.Engine.Tests;

public sealed class SwitchingOnAgainTests
{
    /// <summary>
    /// Collisions between this layer and layer 0 are turned off in the layer case, so a box moved
    /// to it drops through the floor.
    /// </summary>
    private const int IgnoredLayer = 9;

    [Theory]
    [InlineData("rigidbody")]
    [InlineData("collider on a rigidbody")]
    [InlineData("collider on its own")]
    public void Switching_off_and_on_again_makes_no_garbage(string part)
    {
        using var engine = TestEngine.Create();
        var ground = PhysicsFixture.Floor();
        var box = PhysicsFixture.Box(new Vector2(0f, 2f));
        // Unturned, the shape comes back on its body exactly as built; a turned one may differ by rounding and is made anew.
        box.freezeRotation = true;
        engine.Seconds(1f);
        // The last case switches the floor's collider, which has no rigidbody; the other two act
        // on the box, through its body or through its collider.
        Action<bool> switchTo = part switch
        {
            "rigidbody" => on => box.enabled = on,
            "collider on a rigidbody" => on => box.GetComponent<BoxCollider2D>()!.enabled = on,
            _ => on => ground.enabled = on,
        };
        // An unmeasured round first, so that anything allocated once on the first switch is not
        // counted in the second.
        switchTo(false);
        switchTo(true);
        engine.Frames(1);

        var meter = AllocationMeter.Start();
        switchTo(false);
        switchTo(true);
        var allocated = meter.allocated;

        Assert.Equal(0, allocated);
        engine.Seconds(1f);
        // The box still rests on the floor, so the renewed shapes really collide and were not
        // merely left out.
        Assert.Equal(1f, box.position.Y, 0.02f);
    }

    [Theory]
    [InlineData("rigidbody")]
    [InlineData("object")]
    public void A_body_switched_on_again_moves_exactly_like_one_made_new_in_its_place(string part)
    {
        // Compared without tolerance: twelve floats, x, y and rotation of four boxes, must match
        // exactly. State left over from before the switch would nudge the renewed box, and through
        // contacts the others, off the path of a new one.
        Assert.Equal(Run(renew: null), Run(renew: part));
    }

    /// <summary>
    /// Negative infinity marks the rows where nothing should stop the box. For the others the
    /// height is floor top plus half the side minus the offset: 0.5 + 0.75 = 1.25 for side 1.5, and
    /// 0.5 + 0.5 - 0.5 = 0.5 for the raised collider.
    /// </summary>
    [Theory]
    [InlineData("size", 1.25f)]
    [InlineData("offset", 0.5f)]
    [InlineData("trigger", float.NegativeInfinity)]
    [InlineData("layer", float.NegativeInfinity)]
    public void Settings_changed_while_switched_off_apply_when_on_again(string setting, float restingHeight)
    {
        using var engine = TestEngine.Create();
        Physics2D.IgnoreLayerCollision(0, IgnoredLayer, true);
        PhysicsFixture.Floor();
        var box = PhysicsFixture.Box(new Vector2(0f, 2f));
        var collider = box.GetComponent<BoxCollider2D>()!;
        engine.Seconds(1f);
        box.gameObject.SetActive(false);
        // Moved while inactive as well, so the body must also take up its new place when it comes
        // back.
        box.transform.position = new Vector3(0f, 3f, 0f);
        switch (setting)
        {
            case "size": collider.size = new Vector2(1.5f, 1.5f); break;
            case "offset": collider.offset = new Vector2(0f, 0.5f); break;
            case "trigger": collider.isTrigger = true; break;
            default: box.gameObject.layer = IgnoredLayer; break;
        }
        box.gameObject.SetActive(true);

        engine.Seconds(1.5f);

        // Free fall from 3 passes -1 in about 0.9 s, well within the 1.5 s run.
        if (float.IsNegativeInfinity(restingHeight)) Assert.True(box.position.Y < -1f, $"the box stopped at {box.position}");
        else Assert.Equal(restingHeight, box.position.Y, 0.02f);
    }

    [Fact]
    public void A_touch_seen_before_a_side_was_switched_off_and_on_again_is_not_reported_to_it()
    {
        using var engine = TestEngine.Create();
        var ground = PhysicsFixture.Floor();
        var box = PhysicsFixture.Box(new Vector2(0f, 2f));
        var groundSeen = ground.gameObject.AddComponent<ContactRecorder>();
        var boxSeen = box.gameObject.AddComponent<ContactRecorder>();
        var renewed = false;
        void RenewTheOtherSide(Collision2D hit)
        {
            // Only the first touch renews a collider. Without the flag the touch reported after
            // the renewal would switch the other side again.
            if (renewed) return;
            renewed = true;
            hit.collider.enabled = false;
            hit.collider.enabled = true;
        }
        groundSeen.onContact = RenewTheOtherSide;
        boxSeen.onContact = RenewTheOtherSide;

        engine.Seconds(1f);

        // The side that heard first heard the old touch and the new one; the renewed side only the new one.
        var counts = new[] { groundSeen.collisions.Count, boxSeen.collisions.Count };
        // Which side hears first is not part of the rule, so the counts are sorted: 1 for the
        // renewed side, 2 for the other.
        Array.Sort(counts);
        Assert.Equal([1, 2], counts);
        Assert.Equal(1f, box.position.Y, 0.02f);
    }

    [Fact]
    public void A_reused_copy_wakes_on_its_kept_body_and_falls_exactly_like_a_new_copy()
    {
        var (reusedPoses, reusedKeptBody) = FallAgain(reuseCopies: true);
        var (newPoses, newKeptBody) = FallAgain(reuseCopies: false);

        Assert.Equal(newPoses, reusedPoses);
        Assert.True(reusedKeptBody);
        // A new copy takes the body the removed one left behind.
        Assert.True(newKeptBody);
    }

    /// <summary>A box copy lands, is destroyed and comes again, turned, elsewhere; its poses after landing again.</summary>
    private static (float[] poses, bool keptBody) FallAgain(bool reuseCopies)
    {
        using var engine = TestEngine.Create();
        PhysicsFixture.Floor();
        // Stands near where the second copy comes down, so a difference in how that copy moves can
        // show in this box's pose as well.
        var other = PhysicsFixture.Box(new Vector2(0.8f, 1f), 0.6f, "other");
        var kit = new Template("box", () => PhysicsFixture.Box(Vector2.Zero, 0.7f).gameObject, reuseCopies);
        var first = kit.Instantiate(null, new Vector3(-0.5f, 2f, 0f), Quaternion.Identity);
        engine.Seconds(1f);
        // Taken before the copy is destroyed, to be compared by reference with the body of the
        // copy that comes next.
        var firstBody = first.GetComponent<Rigidbody2D>()!.link!.body;
        Component.Destroy(first);
        engine.Frames(1);

        var again = kit.Instantiate(null, new Vector3(0.4f, 3f, 0f), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.4f));
        engine.Seconds(2f);

        var body = again.GetComponent<Rigidbody2D>()!;
        return ([body.position.X, body.position.Y, body.rotation, other.position.X, other.position.Y, other.rotation],
            ReferenceEquals(firstBody, body.link!.body));
    }

    /// <summary>
    /// Boxes falling onto a floor and each other; halfway, one box is either switched off and on again,
    /// or put back as a box made new. Every pose after three seconds.
    /// </summary>
    private static float[] Run(string? renew)
    {
        using var engine = TestEngine.Create();
        PhysicsFixture.Floor();
        var bodies = new List<Rigidbody2D>();
        for (var i = 0; i < 4; i++)
        {
            var box = PhysicsFixture.Box(new Vector2(i * 0.4f - 0.6f, 1.5f + i * 1.1f), 0.7f, $"box{i}");
            box.transform.localEulerAngles = new Vector3(0f, 0f, i * 23f);
            bodies.Add(box);
        }
        engine.Seconds(1f);
        var renewed = bodies[1];
        // Pose and velocities are read before the box is touched, so all three branches carry on
        // from the same motion.
        var pose = (renewed.transform.position, renewed.transform.localEulerAngles);
        var velocity = renewed.velocity;
        var angularVelocity = renewed.angularVelocity;
        if (renew is null)
        {
            // Deactivated before it is destroyed, so that the old box is out of the way when its
            // replacement is put in the same place.
            renewed.gameObject.SetActive(false);
            Component.Destroy(renewed.gameObject);
            renewed = PhysicsFixture.Box(new Vector2(pose.position.X, pose.position.Y), 0.7f, "box1 made new");
            renewed.transform.localEulerAngles = pose.localEulerAngles;
        }
        else if (renew == "rigidbody")
        {
            renewed.enabled = false;
            renewed.enabled = true;
        }
        else
        {
            renewed.gameObject.SetActive(false);
            renewed.gameObject.SetActive(true);
        }
        // Set in each branch, also after a plain switch, so the runs differ only in how the body
        // was renewed.
        renewed.velocity = velocity;
        renewed.angularVelocity = angularVelocity;
        // The new box takes the old one's slot, which keeps the returned poses in the same order
        // for the comparison.
        bodies[1] = renewed;

        engine.Seconds(2f);

        return bodies.SelectMany(b => new[] { b.position.X, b.position.Y, b.rotation }).ToArray();
    }
}
