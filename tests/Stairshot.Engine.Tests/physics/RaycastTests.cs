/*
 * Checks which colliders a ray reports, in what order and with what point, normal and distance.
 * Rays are cast straight after the scene is set up, mostly with no frame run, so a query must see
 * colliders as they stand at that moment. Expected distances are those to the near face of each
 * unit box, its centre less 0.5. A ray that can meet nothing gives an empty result, and unusable
 * input also writes a log line.
 */
using System.Numerics;
using Stairshot.Engine.Core;
using Stairshot.Engine.Physics;

namespace Stairshot.Engine.Tests;

public sealed class RaycastTests
{
    [Fact]
    public void A_ray_meets_each_collider_once_nearest_first_with_the_point_on_its_near_face()
    {
        using var engine = TestEngine.Create();
        // The far box is created first, so the expected order can only come from distance and not
        // from creation.
        var far = PhysicsFixture.Ground(new Vector2(6f, 0f), new Vector2(1f, 1f), "far");
        var near = PhysicsFixture.Ground(new Vector2(3f, 0f), new Vector2(1f, 1f), "near");
        PhysicsFixture.Ground(new Vector2(3f, 4f), new Vector2(1f, 1f), "aside");

        // The direction has length 2, yet distances are expected in world units: 2.5 and 5.5, not
        // half of that.
        var hits = Physics2D.RaycastAll(Vector2.Zero, new Vector2(2f, 0f), 20f);

        Assert.Equal([near, far], hits.Select(h => h.collider));
        Assert.Equal([2.5f, 5.5f], hits.Select(h => MathF.Round(h.distance, 3)));
        PhysicsFixture.Near(new Vector2(2.5f, 0f), hits[0].point, 0.001f);
        PhysicsFixture.Near(-Vector2.UnitX, hits[0].normal, 0.001f);
    }

    [Fact]
    public void A_ray_cast_into_a_list_meets_a_collider_of_several_pieces_once_and_what_lies_beyond()
    {
        using var engine = TestEngine.Create();
        var towers = new GameObject("towers");
        towers.transform.position = new Vector3(5f, 0f, 0f);
        // Two towers joined at the foot: the ray at y = 1.5 crosses both, which are separate convex pieces.
        var outline = towers.AddComponent<PolygonCollider2D>();
        // With the object at x = 5 the ray crosses one tower from 3 to 4 and the other from 6 to
        // 7. Only the first entry, at 3, may be reported for the collider.
        outline.points = [new(-2f, 0f), new(2f, 0f), new(2f, 2f), new(1f, 2f), new(1f, 1f), new(-1f, 1f), new(-1f, 2f), new(-2f, 2f)];
        var beyond = PhysicsFixture.Ground(new Vector2(10f, 1.5f), new Vector2(1f, 1f), "beyond");
        // The list starts with a stale hit, which the call must clear rather than add to.
        var results = new List<RaycastHit2D> { new(beyond, Vector2.Zero, Vector2.Zero, 99f) };

        var count = Physics2D.RaycastAll(new Vector2(0f, 1.5f), Vector2.UnitX, 20f, results);

        Assert.Equal(2, count);
        Assert.Equal([outline, beyond], results.Select(h => (Collider2D)h.collider));
        Assert.Equal([3f, 9.5f], results.Select(h => MathF.Round(h.distance, 3)));
        // The form that returns its hits must agree with the one that fills a list, in every field
        // that takes part in the hit's equality.
        Assert.Equal(results, Physics2D.RaycastAll(new Vector2(0f, 1.5f), Vector2.UnitX, 20f));
    }

    [Fact]
    public void A_collider_moved_by_game_code_is_met_where_it_stands_now_before_any_step()
    {
        using var engine = TestEngine.Create();
        var box = PhysicsFixture.Box(new Vector2(0f, 5f));
        box.gravityScale = 0f;
        // This frame puts the body into the world at its old place, so the cast below has to take
        // up the move by itself.
        engine.Frames(1);

        box.transform.position = new Vector3(4f, 0f, 0f);
        var hit = Assert.Single(Physics2D.RaycastAll(Vector2.Zero, Vector2.UnitX, 10f));

        Assert.Same(box.gameObject, hit.gameObject);
        Assert.Equal(3.5f, hit.distance, 0.001f);
    }

    /// <summary>
    /// Each case gives its name, the ray's length and the layer mask. A length of 2 stops short of
    /// the face at 3.5, and ~(1 &lt;&lt; 9) admits every layer but 9; the other two cases leave
    /// length and mask wide enough.
    /// </summary>
    public static TheoryData<string, float, int> UnseenColliders => new()
    {
        { "beyond the distance", 2f, ~0 },
        { "trigger", 10f, ~0 },
        { "layer outside the mask", 10f, ~(1 << 9) },
        { "containing the origin", 10f, ~0 },
    };

    [Theory]
    [MemberData(nameof(UnseenColliders))]
    public void A_ray_does_not_meet(string what, float distance, int mask)
    {
        using var engine = TestEngine.Create();
        var centre = what == "containing the origin" ? Vector2.Zero : new Vector2(4f, 0f);
        var collider = PhysicsFixture.Ground(centre, new Vector2(1f, 1f));
        collider.isTrigger = what == "trigger";
        if (what == "layer outside the mask") collider.gameObject.layer = 9;

        Assert.Empty(Physics2D.RaycastAll(Vector2.Zero, Vector2.UnitX, distance, mask));
    }

    /// <summary>
    /// In order: no direction, no length, endless length, and a direction that is not a number.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 5f)]
    [InlineData(1f, 0f, 0f)]
    [InlineData(1f, 0f, float.PositiveInfinity)]
    [InlineData(float.NaN, 0f, 5f)]
    public void A_ray_without_a_direction_or_a_usable_length_is_reported_and_meets_nothing(float x, float y, float distance)
    {
        using var engine = TestEngine.Create();
        // A box stands in the path of the rays that point along x, so an empty result comes from
        // refusing the input and not from an empty scene.
        PhysicsFixture.Ground(new Vector2(3f, 0f), new Vector2(1f, 1f));

        Assert.Empty(Physics2D.RaycastAll(Vector2.Zero, new Vector2(x, y), distance));
        Assert.Contains(engine.log.lines, line => line.StartsWith("Physics2D.RaycastAll:", StringComparison.Ordinal));
    }
}
