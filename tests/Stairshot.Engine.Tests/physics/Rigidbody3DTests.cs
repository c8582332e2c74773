/*
 * Checks the 3D body's stepping against numbers worked out by hand. Each test sets up one body,
 * runs whole frames of 1/60 s and compares velocity and pose with what one physics step a frame
 * gives.
 */
using System.Numerics;
using Stairshot.Engine.Core;
using Stairshot.Engine.Physics;

namespace Stairshot.Engine.Tests;

public sealed class Rigidbody3DTests
{
    [Fact]
    public void A_knocked_look_falls_and_tumbles_about_the_screen_axis()
    {
        using var engine = TestEngine.Create();
        var look = new GameObject("look");
        look.transform.position = new Vector3(0f, 0f, 2f);
        var body = look.AddComponent<Rigidbody3D>();
        body.angularDrag = 0f;

        body.AddForce(new Vector3(1f, 5f, 0f), ForceMode.Impulse);
        body.AddTorque(new Vector3(0f, 0f, 20f), ForceMode.Impulse);
        engine.Frames(30);

        // 20 rad/s is more than the 7 rad/s turning limit.
        var turning = 7f * 180f / MathF.PI;
        Assert.Equal(turning, body.angularVelocity.Z, 0.001f);
        var h = 1f / 60f;
        // Velocity takes gravity before the position moves, so after 30 steps the drop is g·h²
        // times 1 + 2 + ... + 30 = 465, about 1.27 units.
        var expected = new Vector3(0.5f, 2.5f - 9.81f * h * h * 465f, 2f);
        Assert.True(Vector3.Distance(expected, look.transform.position) < 0.001f, $"{look.transform.position}");
        var euler = look.transform.eulerAngles;
        Assert.Equal(turning / 2f, euler.Z, 0.05f);
        Assert.Equal(0f, EulerMath.Signed(euler.X), 0.01f);
        Assert.Equal(0f, EulerMath.Signed(euler.Y), 0.01f);
    }

    [Fact]
    public void A_force_lasts_one_step_and_gravity_can_be_switched_off()
    {
        using var engine = TestEngine.Create();
        var body = new GameObject("look").AddComponent<Rigidbody3D>();
        body.useGravity = false;
        body.mass = 2f;

        body.AddForce(new Vector3(0f, 0f, 12f));
        engine.Frames(3);

        // A force of 12 on mass 2 over one 1/60 s step gives 0.1; a force kept for all three
        // frames would give 0.3.
        Assert.True(Vector3.Distance(new Vector3(0f, 0f, 0.1f), body.velocity) < 1e-6f, $"{body.velocity}");
    }
}
