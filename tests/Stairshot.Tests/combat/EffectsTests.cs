/*
 * Checks the short-lived pieces around a shot: muzzle flash, blood splash and its droplets, coin
 * and aim line. Each test builds the objects by hand in a fresh run, lets a few frames or seconds
 * pass, and reads back positions, colours, velocities or whether the object is still there. Bodies
 * whose speed or height is read after frames have gravity turned off, so that it cannot alter the
 * result. The blood colour and the special points are shared state, set by the tests before the
 * frame that uses them.
 */
using System.Numerics;
using Stairshot.Combat;
using Stairshot.Engine.Core;
using Stairshot.Engine.Physics;
using Stairshot.Engine.Rendering;
using Stairshot.Progress;
using static Stairshot.Tests.Combat.CombatFixture;

namespace Stairshot.Tests.Combat;

public sealed class EffectsTests
{
    /// <summary>
    /// Only a flash strictly right of zero is mirrored; one exactly in the middle keeps its scale.
    /// Two flips in the two frames would bring -2 back to 2, so the first case also shows that the
    /// flip is not repeated.
    /// </summary>
    [Theory]
    [InlineData(1f, -2f)]
    [InlineData(0f, 2f)]
    [InlineData(-1f, 2f)]
    public void A_muzzle_flash_right_of_the_middle_mirrors_itself(float x, float scaleX)
    {
        using var run = new GameRun().Load(() => { });
        var flash = new GameObject("flash");
        flash.transform.position = new Vector3(x, 0f, 0f);
        flash.transform.localScale = new Vector3(2f, 2f, 1f);
        flash.AddComponent<GunShotParticle>();

        run.Frames(2);

        Assert.Equal(new Vector3(scaleX, 2f, 1f), flash.transform.localScale);
    }

    /// <summary>
    /// A splash as a template: a circle and three droplets, each with its own body and sprite, all
    /// under one root.
    /// </summary>
    private static Template Splash() => new("splash", () =>
    {
        var root = new GameObject("splash");
        var splash = root.AddComponent<HitPlayerParticle>();
        splash.expandCircle = new GameObject("circle", root.transform).AddComponent<SpriteRenderer>();
        for (var i = 0; i < 3; i++)
        {
            var drop = new GameObject("drop", root.transform);
            var particle = drop.AddComponent<SingleParticle>();
            particle.rigid = drop.AddComponent<Rigidbody2D>();
            particle.rigid.gravityScale = 0f;
            particle.sprite = drop.AddComponent<SpriteRenderer>();
        }
        return root;
    });

    /// <summary>
    /// The view's lower edge is 5 under the camera, and the limit lies about one unit further down:
    /// 5.9 under stays on, 6.1 under goes off.
    /// </summary>
    [Theory]
    [InlineData(-4.5f, true)]
    [InlineData(-5.9f, true)]
    [InlineData(-6.1f, false)]
    public void A_droplet_that_falls_below_the_view_is_switched_off(float heightUnderTheCamera, bool stillOn)
    {
        using var run = new GameRun().Load(() =>
        {
            var camera = new GameObject("camera").AddComponent<Camera>();
            camera.orthographicSize = 5f;
            // With the camera at y 20 the cases sit at 15.5, 14.1 and 13.9, all far above world
            // zero, so the limit has to be measured from the camera.
            camera.transform.position = new Vector3(0f, 20f, -10f);
        });
        var drop = new GameObject("drop");
        drop.transform.position = new Vector3(0f, 20f + heightUnderTheCamera, 0f);
        var particle = drop.AddComponent<SingleParticle>();
        particle.rigid = drop.AddComponent<Rigidbody2D>();
        particle.rigid.gravityScale = 0f;

        run.Frames(2);

        Assert.Equal(stillOn, drop.activeSelf);
    }

    [Fact]
    public void Splashes_created_in_one_frame_all_take_the_colour_set_last_and_throw_every_droplet()
    {
        using var run = new GameRun().Load(() => Bookkeeping());
        var manager = BulletsManager.instance;
        var red = new Color(1f, 0f, 0f);
        var blue = new Color(0f, 0f, 1f);
        manager.currentBloodColor = red;
        var first = Splash().Instantiate(null).GetComponent<HitPlayerParticle>()!;
        // The colour changes after the first splash exists but before any frame has run. Both must
        // end up blue, so the colour is read when a splash comes into play and not when it is
        // created.
        manager.currentBloodColor = blue;
        var second = Splash().Instantiate(null).GetComponent<HitPlayerParticle>()!;

        run.Frames(1);

        foreach (var splash in new[] { first, second })
        {
            Assert.Equal(3, splash.particles.Length);
            Assert.Equal(blue, splash.expandCircle!.color);
            Assert.All(splash.particles, p => Assert.Equal(blue, p.sprite!.color));
            // A unit direction times 6 plus a lift of 1: at most 7 units per second for a unit mass.
            Assert.All(splash.particles, p => Assert.InRange(p.rigid!.velocity.Length(), 0.0001f, 7.0001f));
        }
        // Two droplets of one splash differ, so each draws its own throw.
        Assert.NotEqual(first.particles[0].rigid!.velocity, first.particles[1].rigid!.velocity);
    }

    [Fact]
    public void A_droplet_is_thrown_by_up_to_six_in_a_random_direction_plus_a_lift_of_one()
    {
        using var run = new GameRun().Load(() => { });
        // No frame runs here: AddForce changes the velocity at once, and taking the lift away
        // leaves only the random part.
        var throws = Enumerable.Range(0, 200).Select(_ =>
        {
            var drop = new GameObject("drop");
            var particle = drop.AddComponent<SingleParticle>();
            particle.rigid = drop.AddComponent<Rigidbody2D>();
            particle.AddForce();
            return particle.rigid.velocity - SingleParticle.Lift;
        }).ToList();

        Assert.All(throws, v => Assert.True(v.Length() <= SingleParticle.ThrowStrength + 0.0001f));
        // A throw under 3 and one over 5.5 show that the strength varies, and the two opposite
        // quadrants that the direction does. These checks rest on random draws, so a much smaller
        // sample could fail by chance.
        Assert.Contains(throws, v => v.Length() < 3f);
        Assert.Contains(throws, v => v.Length() > 5.5f);
        Assert.Contains(throws, v => v.X < 0f && v.Y < 0f);
        Assert.Contains(throws, v => v.X > 0f && v.Y > 0f);
    }

    [Fact]
    public void A_coin_jumps_up_and_sideways_is_credited_as_it_comes_into_play_and_goes_after_three_seconds()
    {
        using var run = new GameRun().Load(() =>
        {
            Stairshot.Scenes.PlatformObjects.Create();
            new GameObject("GameEventsCollection").AddComponent<Stairshot.Flow.GameEventsCollection>();
        });
        // The score is static and may hold points from an earlier test; from zero, five coins must
        // give exactly five.
        ScoreHandler.specialPoints = 0;
        var coins = Enumerable.Range(0, 5).Select(_ =>
        {
            var obj = new GameObject("coin");
            var coin = obj.AddComponent<Coin>();
            coin.rigid = obj.AddComponent<Rigidbody2D>();
            // Without gravity the speed read after the first frame is still the one the coin was
            // launched with.
            coin.rigid.gravityScale = 0f;
            return coin;
        }).ToList();

        run.Frames(1);

        Assert.All(coins, c => Assert.InRange(c.rigid!.velocity.Y, 3f, 6f));
        Assert.All(coins, c => Assert.InRange(c.rigid!.velocity.X, -3f, 3f));
        Assert.Equal(5, ScoreHandler.specialPoints);
        // The credit is already counted after one frame, long before the coins go. The two waits
        // bracket the three seconds: still there after 2.9, gone after 3.1, each plus that first
        // frame.
        run.Seconds(2.9f);
        Assert.All(coins, c => Assert.False(c.gameObject.isDestroyed));
        run.Seconds(0.2f);
        Assert.All(coins, c => Assert.True(c.gameObject.isDestroyed));
    }

    [Theory]
    [InlineData(0f, 0f, 1f, 0f)]
    [InlineData(2f, 1f, 3f, 1f)]
    public void The_aim_line_sits_at_its_starting_place_plus_the_offset_even_when_it_started_at_zero(float x, float y, float expectedX, float expectedY)
    {
        using var run = new GameRun().Load(() => { });
        var line = new GameObject("line");
        // The place is set before GunLine is added, so it is the one the line starts from.
        line.transform.localPosition = new Vector3(x, y, 0f);
        line.AddComponent<GunLine>().Offset = new Vector3(1f, 0f, 0f);

        // Several frames show that the offset is not added up: from zero, adding 1 in each of four
        // frames would give x 4, where 1 is expected.
        run.Frames(4);

        Assert.Equal(new Vector3(expectedX, expectedY, 0f), line.transform.localPosition);
    }
}
