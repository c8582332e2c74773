/*
 * Checks that the simulation is deterministic: the same scene, stepped equally often, must give
 * the same numbers. A shared helper builds the scene on a fresh engine, runs it for three seconds
 * and returns the final poses as one flat array. The tests compare two such arrays, once for plain
 * repetition and once with room made ahead in the still empty world.
 */
using System.Numerics;
using Stairshot.Engine.Core;
using Stairshot.Engine.Physics;

namespace Stairshot.Engine.Tests;

public sealed class RepeatabilityTests
{
    [Fact]
    public void The_same_scene_stepped_the_same_way_ends_in_the_same_place()
    {
        // Arrays are compared element by element without a tolerance, so the smallest difference
        // in rounding fails the test.
        Assert.Equal(Run(), Run());
    }

    [Fact]
    public void Room_made_ahead_in_the_empty_world_changes_no_step_and_a_world_with_bodies_is_left_alone()
    {
        Assert.Equal(Run(), Run(roomMadeAhead: true));
        using var engine = TestEngine.Create();
        var box = PhysicsFixture.Box(new Vector2(0f, 5f));
        engine.Frames(1);
        var before = (box.position, box.velocity);
        // With a body in the world the call must decline, and the pose and velocity read before it
        // must remain exactly the same.
        Assert.False(engine.physics.MakeRoomAhead());
        Assert.Equal(before, (box.position, box.velocity));
    }

    /// <summary>A pile of tumbling boxes, a bullet through them and a falling look; every pose after three seconds.</summary>
    private static float[] Run(bool roomMadeAhead = false)
    {
        using var engine = TestEngine.Create();
        // This has to come before the first object is created, since the call succeeds only on an
        // empty world.
        if (roomMadeAhead) Assert.True(engine.physics.MakeRoomAhead());
        PhysicsFixture.Floor();
        var bodies = new List<Rigidbody2D>();
        for (var i = 0; i < 6; i++)
        {
            // Offsets, angles and spins differ from box to box, so the pile topples with many
            // contacts, where any change in their order would show in the result.
            var box = PhysicsFixture.Box(new Vector2(i * 0.3f - 0.7f, 1.5f + i * 1.1f), 0.7f, $"box{i}");
            box.transform.localEulerAngles = new Vector3(0f, 0f, i * 17f);
            box.AddTorque(i - 2.5f, ForceMode2D.Impulse);
            bodies.Add(box);
        }
        var bullet = PhysicsFixture.Box(new Vector2(-4f, 1.2f), 0.1f, "bullet");
        bullet.gravityScale = 0f;
        bullet.collisionDetectionMode = CollisionDetectionMode2D.Continuous;
        bullet.velocity = new Vector2(40f, 0f);
        bodies.Add(bullet);
        var look = new GameObject("look").AddComponent<Rigidbody3D>();
        look.AddForce(new Vector3(-2f, 5f, 0f), ForceMode.Impulse);
        look.AddTorque(new Vector3(0f, 0f, 20f), ForceMode.Impulse);

        engine.Seconds(3f);

        var poses = bodies.SelectMany(b => new[] { b.position.X, b.position.Y, b.rotation }).ToList();
        // Seven 2D bodies and the one 3D body give three numbers each, 24 in all, in a fixed order
        // that makes the arrays comparable.
        poses.AddRange([look.transform.position.X, look.transform.position.Y, look.transform.eulerAngles.Z]);
        return poses.ToArray();
    }
}
