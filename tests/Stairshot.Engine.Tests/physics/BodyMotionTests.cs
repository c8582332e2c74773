/*
 * Tests how rigid bodies move under gravity, forces, impulses and turning, and how body and
 * transform keep each other up to date. PhysicsFixture makes the boxes and the floor, the engine
 * is run for a number of frames, and the result is compared with values worked out by hand.
 * Physics advances in fixed steps of a sixtieth of a second, the same length as the frames run by
 * Frames, so there one frame is one step. Tests that switch gravity or angular drag off do so to
 * keep the speeds constant and the sums short.
 */
using System.Numerics;
using Stairshot.Engine.Clocks;
using Stairshot.Engine.Core;
using Stairshot.Engine.Physics;

namespace Stairshot.Engine.Tests;

public sealed class BodyMotionTests
{
    /// <summary>
    /// The expected values below are built on this length, so it has to match the engine's fixed
    /// step.
    /// </summary>
    private const float Step = 1f / 60f;

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    [InlineData(2.5f)]
    public void A_body_falls_by_its_share_of_gravity(float gravityScale)
    {
        using var engine = TestEngine.Create();
        var body = PhysicsFixture.Box(new Vector2(3f, 10f));
        body.gravityScale = gravityScale;

        engine.Frames(60);

        // Sixty semi-implicit Euler steps: the drop is g h² (1 + 2 + … + 60).
        var drop = 9.81f * gravityScale * Step * Step * 1830f;
        // With a scale of 1 the drop is 9.81 / 3600 × 1830, about 4.987, so the box ends near
        // 5.013. Moving before changing the speed would sum only 0 to 59, which is 1770, and miss
        // the tolerance.
        Assert.Equal(10f - drop, body.transform.position.Y, 0.001f);
        Assert.Equal(3f, body.transform.position.X, 0.0001f);
        Assert.Equal(-9.81f * gravityScale, body.velocity.Y, 0.001f);
    }

    /// <summary>
    /// At 120 frames a second a step is due every second frame, and at 10 each frame has to take
    /// six. A frame of 0.1 s is also the longest the frame clock lets through, so a slower rate
    /// would lose game time.
    /// </summary>
    [Theory]
    [InlineData(120)]
    [InlineData(30)]
    [InlineData(10)]
    public void Any_frame_length_takes_the_same_fixed_steps(int framesPerSecond)
    {
        var steady = FallForOneSecond(60);

        // Exact equality is possible because the same sixty steps are computed, however they are
        // spread over the frames.
        Assert.Equal(steady, FallForOneSecond(framesPerSecond));
    }

    private static Vector2 FallForOneSecond(int framesPerSecond)
    {
        using var engine = TestEngine.Create();
        var body = PhysicsFixture.Box(new Vector2(0f, 10f));
        for (var i = 0; i < framesPerSecond; i++) engine.RunFrame(1f / framesPerSecond);
        return body.position;
    }

    [Fact]
    public void Impulses_change_speed_and_turning_at_once_and_the_transform_follows()
    {
        using var engine = TestEngine.Create();
        var body = PhysicsFixture.Box(Vector2.Zero);
        body.gravityScale = 0f;
        body.angularDrag = 0f;
        // The mass is set before the impulse, since it decides the change in speed: 4 / 2 = 2
        // units a second.
        body.mass = 2f;

        body.AddForce(new Vector2(4f, 0f), ForceMode2D.Impulse);
        body.AddTorque(1f, ForceMode2D.Impulse);

        // A unit square of mass 2 has a rotational inertia of 2/6: one unit of angular impulse gives 3 rad/s.
        var turning = 3f * 180f / MathF.PI;
        PhysicsFixture.Near(new Vector2(2f, 0f), body.velocity, 0.0001f);
        Assert.Equal(turning, body.angularVelocity, 0.01f);
        engine.Frames(30);
        // Thirty frames are half a second, so a speed of 2 covers 1 unit and the turn reaches half
        // of its speed per second, about 86 degrees.
        PhysicsFixture.Near(new Vector2(1f, 0f), body.position, 0.001f);
        Assert.Equal(turning / 2f, body.rotation, 0.05f);
        PhysicsFixture.Near(body.position, new Vector2(body.transform.position.X, body.transform.position.Y), 0.0001f);
        Assert.Equal(turning / 2f, body.transform.eulerAngles.Z, 0.05f);
    }

    [Fact]
    public void A_force_acts_during_one_step_only()
    {
        using var engine = TestEngine.Create();
        var body = PhysicsFixture.Box(Vector2.Zero);
        body.gravityScale = 0f;

        body.AddForce(new Vector2(6f, 0f));
        // Without the impulse mode the force waits for the next step, so the speed is still zero
        // here.
        Assert.Equal(Vector2.Zero, body.velocity);
        engine.Frames(1);
        // One step of force 6 on mass 1 gives 6 / 60 = 0.1. The five frames that follow must add
        // nothing, as the force is used up.
        Assert.Equal(6f * Step, body.velocity.X, 0.0001f);
        engine.Frames(5);
        Assert.Equal(6f * Step, body.velocity.X, 0.0001f);
    }

    /// <summary>
    /// Needs the Rigidbody2D to exist when OnEnable runs; otherwise GetComponent gives null and the
    /// first call on it throws.
    /// </summary>
    private sealed class KickWhenEnabled : Behaviour
    {
        protected override void OnEnable()
        {
            var body = GetComponent<Rigidbody2D>()!;
            body.AddForce(new Vector2(0f, 3f), ForceMode2D.Impulse);
            body.AddTorque(0.5f, ForceMode2D.Impulse);
        }
    }

    [Fact]
    public void Impulses_given_while_a_template_is_being_built_apply_with_the_shapes_in_place()
    {
        using var engine = TestEngine.Create();
        var coin = new Template("coin", () =>
        {
            var obj = new GameObject("coin");
            // This component is added before the collider and the body it needs, so the test
            // passes only if enabling waits until the whole object is built.
            obj.AddComponent<KickWhenEnabled>();
            obj.AddComponent<BoxCollider2D>();
            obj.AddComponent<Rigidbody2D>();
            return obj;
        });

        var body = coin.Instantiate(null).GetComponent<Rigidbody2D>()!;

        PhysicsFixture.Near(new Vector2(0f, 3f), body.velocity, 0.0001f);
        // The unit box of mass 1 (inertia 1/6) was already on the body: 0.5 × 6 = 3 rad/s.
        Assert.Equal(3f * 180f / MathF.PI, body.angularVelocity, 0.01f);
    }

    [Fact]
    public void Moving_a_falling_body_by_its_transform_carries_on_from_there()
    {
        using var engine = TestEngine.Create();
        var body = PhysicsFixture.Box(new Vector2(0f, 10f));
        engine.Frames(30);
        var speed = body.velocity;

        // Only the place changes and the speed is kept. After thirty steps it is about -4.905, the
        // next step makes it -5.069, and the box goes from 20 to about 19.916.
        body.transform.position = new Vector3(5f, 20f, 0f);
        engine.Frames(1);

        Assert.Equal(5f, body.position.X, 0.0001f);
        Assert.Equal(20f + (speed.Y - 9.81f * Step) * Step, body.position.Y, 0.0001f);
    }

    [Fact]
    public void A_body_taken_out_of_the_simulation_stays_put_and_touches_nothing_until_put_back()
    {
        using var engine = TestEngine.Create();
        PhysicsFixture.Floor();
        // The box rests at 1 on this floor, so at 0.8 it already overlaps it. The absence of
        // contacts therefore comes from simulated being false and not from distance.
        var box = PhysicsFixture.Box(new Vector2(0f, 0.8f));
        var seen = box.gameObject.AddComponent<ContactRecorder>();
        box.simulated = false;

        engine.Seconds(0.5f);
        Assert.Equal(0.8f, box.position.Y);
        Assert.Empty(seen.collisions);
        box.transform.position = new Vector3(0f, 2f, 0f);
        box.simulated = true;
        // The fall from 2 to the resting height of 1 takes about 0.45 s, so one second is enough
        // to land and settle.
        engine.Seconds(1f);

        Assert.Equal(1f, box.position.Y, 0.02f);
        Assert.Single(seen.collisions);
    }

    [Fact]
    public void Switching_off_a_rigidbody_leaves_its_collider_as_ground_where_the_object_is()
    {
        using var engine = TestEngine.Create();
        var shelf = PhysicsFixture.Box(new Vector2(0f, 10f), 2f, "shelf");
        // The shelf falls for a while first, so its collider has to be where the object is now and
        // not where it was made.
        engine.Seconds(0.5f);

        shelf.enabled = false;
        var height = shelf.transform.position.Y;
        var box = PhysicsFixture.Box(new Vector2(0f, height + 3f));
        engine.Seconds(1.5f);

        Assert.Equal(height, shelf.transform.position.Y);
        // Half of the shelf's height, 1, and half of the box's, 0.5, put the resting centre 1.5
        // above the shelf's centre.
        Assert.Equal(height + 1.5f, box.position.Y, 0.03f);
    }

    [Fact]
    public void Time_scale_zero_freezes_2D_and_3D_bodies_and_they_carry_on_afterwards()
    {
        using var engine = TestEngine.Create();
        var body = PhysicsFixture.Box(new Vector2(0f, 10f));
        var tumbler = new GameObject("look").AddComponent<Rigidbody3D>();
        tumbler.angularVelocity = new Vector3(0f, 0f, 90f);
        engine.Frames(10);
        var (position, velocity, tumblerPosition, tumblerTurn) = (body.transform.position, body.velocity, tumbler.transform.position, tumbler.transform.eulerAngles);

        Time.timeScale = 0f;
        engine.Frames(30);

        // These comparisons have no tolerance, because with no game time passing nothing may be
        // computed anew.
        Assert.Equal(position, body.transform.position);
        Assert.Equal(velocity, body.velocity);
        Assert.Equal(tumblerPosition, tumbler.transform.position);
        Assert.Equal(tumblerTurn, tumbler.transform.eulerAngles);
        Time.timeScale = 1f;
        engine.Frames(1);
        // One frame at normal speed is enough to see both bodies fall on from where they stopped.
        Assert.True(body.transform.position.Y < position.Y);
        Assert.True(tumbler.transform.position.Y < tumblerPosition.Y);
    }

    [Fact]
    public void A_body_turning_under_a_mirrored_parent_turns_its_picture_the_same_way()
    {
        using var engine = TestEngine.Create();
        var figure = new GameObject("figure");
        figure.transform.localScale = new Vector3(-1f, 1f, 1f);
        var gun = new GameObject("gun", figure.transform);
        gun.AddComponent<BoxCollider2D>().size = new Vector2(2f, 0.2f);
        var body = gun.AddComponent<Rigidbody2D>();
        body.gravityScale = 0f;
        body.angularDrag = 0f;
        body.angularVelocity = 90f;

        engine.Frames(60);

        Assert.Equal(90f, body.rotation, 0.01f);
        // The up axis is measured because the mirror flips x and leaves y alone. A turn of 90
        // degrees takes up to (-1, 0); copying the body's angle into the local rotation would give
        // (1, 0) under this parent.
        var up = gun.transform.TransformPoint(Vector3.UnitY) - gun.transform.position;
        PhysicsFixture.Near(new Vector2(-1f, 0f), new Vector2(up.X, up.Y), 0.001f);
    }
}
