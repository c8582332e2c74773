/*
 * Checks that bodies with continuous detection meet thin shapes which they would cross within a
 * single step. Most tests fire a small bullet along x at a wall about 3 units away and read its
 * recorded contacts. The bullet goes inactive at its first contact, so one report means one hit; a
 * test that needs more replaces or extends that handler. Others cover a moving wall, gravity and
 * drag, near misses, things that must be passed through, and the order of two contacts made in one
 * step.
 */
using System.Numerics;
using Stairshot.Engine.Physics;

namespace Stairshot.Engine.Tests;

/// <summary>Fast continuous bodies against thin shapes: what they must meet, what they must miss, and in which order.</summary>
public sealed class ContinuousSweepTests
{
    private const float WallX = 3f;
    /// <summary>
    /// At 110 units per second a bullet covers about 1.83 units in a sixtieth of a second, some
    /// ninety times this thickness.
    /// </summary>
    private const float WallThickness = 0.02f;

    /// <summary>A small box flying right along y with no gravity; it stops taking part at its first contact.</summary>
    private static (Rigidbody2D body, ContactRecorder seen) Bullet(float speed, float y = 0f)
    {
        var bullet = PhysicsFixture.Box(new Vector2(0f, y), 0.1f, "bullet");
        bullet.gravityScale = 0f;
        bullet.collisionDetectionMode = CollisionDetectionMode2D.Continuous;
        bullet.velocity = new Vector2(speed, 0f);
        var seen = bullet.gameObject.AddComponent<ContactRecorder>();
        // Callers may add to this handler with +=, which runs theirs after the bullet is inactive,
        // or set it to null to keep the bullet flying.
        seen.onContact = _ => bullet.gameObject.SetActive(false);
        return (bullet, seen);
    }

    private static BoxCollider2D Wall(float x, string name = "wall", float height = 2f)
        => PhysicsFixture.Ground(new Vector2(x, 0f), new Vector2(WallThickness, height), name);

    /// <summary>
    /// The first three walls come towards the bullet. The last one flees at 30 and is caught
    /// because the bullet closes in at 80, so the sweep must use the speed of one relative to the
    /// other.
    /// </summary>
    [Theory]
    [InlineData(60f, -30f)]
    [InlineData(110f, -60f)]
    [InlineData(200f, -100f)]
    [InlineData(110f, 30f)]
    public void A_fast_bullet_meets_a_thin_moving_wall_where_they_cross(float bulletSpeed, float wallSpeed)
    {
        using var engine = TestEngine.Create();
        var wall = Wall(WallX);
        var wallBody = wall.gameObject.AddComponent<Rigidbody2D>();
        wallBody.bodyType = RigidbodyType2D.Kinematic;
        wallBody.velocity = new Vector2(wallSpeed, 0f);
        var (bullet, seen) = Bullet(bulletSpeed);
        var wallFaceAtHit = float.NaN;
        // Records the face turned to the bullet at the moment of the report, since the wall keeps
        // moving for the rest of the half second.
        seen.onContact += _ => wallFaceAtHit = wall.transform.position.X - WallThickness / 2f;

        engine.Seconds(0.5f);

        var hit = Assert.Single(seen.collisions);
        Assert.Same(wall.gameObject, hit.gameObject);
        // Met on the wall's near face, somewhere along the wall's last step.
        var wallStep = MathF.Abs(wallSpeed) / 60f;
        // The contact may lie anywhere along the wall's motion in that step, so the range grows
        // with its speed: 0.5 either way at 30, about 1.67 at 100, plus a small margin.
        Assert.InRange(hit.GetContact(0).point.X, wallFaceAtHit - wallStep - 0.02f, wallFaceAtHit + wallStep + 0.02f);
        // Half the bullet's side of 0.1 is added to its centre to get its leading edge.
        var bulletFront = bullet.position.X + 0.05f;
        Assert.True(bulletFront < wallFaceAtHit + 0.01f, $"the bullet's front went on to {bulletFront}, past the wall's face at {wallFaceAtHit}");
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(5f)]
    public void A_fast_falling_body_under_gravity_and_drag_lands_on_a_thin_floor(float drag)
    {
        using var engine = TestEngine.Create();
        var floor = PhysicsFixture.Ground(new Vector2(0f, -3f), new Vector2(4f, WallThickness), "floor");
        var body = PhysicsFixture.Box(Vector2.Zero, 0.1f, "falling");
        body.collisionDetectionMode = CollisionDetectionMode2D.Continuous;
        body.drag = drag;
        body.velocity = new Vector2(0f, -110f);
        var seen = body.gameObject.AddComponent<ContactRecorder>();

        engine.Seconds(1f);

        Assert.Same(floor.gameObject, Assert.Single(seen.collisions).gameObject);
        // Floor centre, half the floor's thickness and half the body's side: -3 + 0.01 + 0.05 =
        // -2.94. This body stays active after the contact, so it must also come to rest there.
        Assert.Equal(-3f + WallThickness / 2f + 0.05f, body.position.Y, 0.02f);
    }

    /// <summary>
    /// Clearance is the gap between the wall's top and the bullet's bottom; below zero they
    /// overlap. At -0.09 only the uppermost 0.01 of the bullet passes above the wall.
    /// </summary>
    [Theory]
    [InlineData(0.03f, false)]
    [InlineData(0.1f, false)]
    [InlineData(-0.01f, true)]
    [InlineData(-0.09f, true)]
    public void A_fast_bullet_passing_the_end_of_a_thin_wall_hits_only_when_it_overlaps_it(float clearance, bool hits)
    {
        using var engine = TestEngine.Create();
        var wall = Wall(WallX, height: 1f);
        // The wall's top is at y = 0.5; the bullet's bottom runs clearance above it.
        var (bullet, seen) = Bullet(110f, 0.5f + clearance + 0.05f);

        engine.Seconds(0.5f);

        Assert.Equal(hits, seen.collisions.Count == 1);
        if (hits) Assert.Same(wall.gameObject, seen.collisions[0].gameObject);
        else Assert.True(bullet.position.X > 50f && bullet.velocity.X == 110f, $"the missing bullet was held at {bullet.position}, {bullet.velocity}");
    }

    [Theory]
    [InlineData("trigger")]
    [InlineData("ignored layer")]
    public void A_fast_bullet_flies_through_what_it_does_not_collide_with_onto_the_wall_behind(string passable)
    {
        using var engine = TestEngine.Create();
        var front = Wall(WallX, "front");
        if (passable == "trigger") front.isTrigger = true;
        else
        {
            front.gameObject.layer = 8;
            // The bullet stays on layer 0, so ignoring the pair 0 and 8 opens only the front wall
            // to it.
            Physics2D.IgnoreLayerCollision(0, 8);
        }
        var back = Wall(WallX + 1f, "back");
        var frontSeen = front.gameObject.AddComponent<ContactRecorder>();
        var (_, seen) = Bullet(110f);

        engine.Seconds(0.5f);

        var hit = Assert.Single(seen.collisions);
        Assert.Same(back.gameObject, hit.gameObject);
        // The near face of the back wall is at 3.99, and the contact may lie up to a tenth before
        // the wall's centre.
        Assert.InRange(hit.GetContact(0).point.X, WallX + 1f - 0.1f, WallX + 1f);
        Assert.Empty(frontSeen.collisions);
    }

    [Theory]
    [InlineData("upper")]
    [InlineData("lower")]
    public void A_bullet_meeting_two_shapes_at_once_hears_first_of_the_one_it_touches_first(string nearer)
    {
        using var engine = TestEngine.Create();
        // Two blocks meet at y = 0, one face 0.012 behind the other: at the first touch the second is
        // already within contact distance, so the same step makes both contacts.
        var upper = PhysicsFixture.Ground(new Vector2(WallX + (nearer == "upper" ? 0f : 0.012f) + 0.5f, 0.5f), Vector2.One, "upper");
        // Blocks are one unit wide and centred half a unit further on, so their faces stand at 3
        // and 3.012. The bullet flies along y = 0, where they meet, and so touches both.
        var lower = PhysicsFixture.Ground(new Vector2(WallX + (nearer == "lower" ? 0f : 0.012f) + 0.5f, -0.5f), Vector2.One, "lower");
        var (bullet, seen) = Bullet(110f);
        // The bullet has to stay active, or the first report would remove it before the second.
        seen.onContact = null;

        engine.Seconds(0.2f);

        Assert.Equal(2, seen.collisions.Count);
        Assert.Same((nearer == "upper" ? upper : lower).gameObject, seen.collisions[0].gameObject);
        Assert.True(bullet.position.X < WallX, $"the bullet went on to {bullet.position}");
    }
}
