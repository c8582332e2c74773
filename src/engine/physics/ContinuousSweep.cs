using nkast.Aether.Physics2D;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using AetherTransform = nkast.Aether.Physics2D.Common.Transform;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace Stairshot.Engine;

/// <summary>
/// Keeps a fast body from passing through thin or moving ones. Before a step, the body's shapes are
/// swept along the step's motion against the solid shapes it may touch (layers, no triggers); where
/// one would be met, the body is moved to the moment of that first touch, so the step's own contact
/// test makes the contact, reports it and stops the body there. A body that ends a step just short
/// of a shape, or already touches it, is left to the step. Nothing is allocated per sweep.
/// </summary>
internal sealed class ContinuousSweep
{
    /// <summary>Shapes stop this far apart (Aether's own time-of-impact target): inside its contact distance, outside each other.</summary>
    private const float TouchGap = 0.005f;

    private readonly World _world;
    private readonly ContactBook _contacts;
    private readonly QueryReportFixtureDelegate _onCandidate;
    private readonly Vector2[] _moving = new Vector2[Settings.MaxPolygonVertices];
    private readonly Vector2[] _still = new Vector2[Settings.MaxPolygonVertices];
    private Fixture? _sweeping;
    private int _movingCount;
    private Vector2 _motion;
    private float _firstTouch;
    private Fixture? _firstMoving;
    private Fixture? _firstStill;
    private Vector2 _firstMotion;

    public ContinuousSweep(World world, ContactBook contacts)
    {
        _world = world;
        _contacts = contacts;
        _onCandidate = SweepAgainst;
    }

    /// <summary>
    /// Moves the body to where its first touch along the motion would begin; leaves it when there is
    /// none. Other bodies move at most othersReach in the step, so shapes that far from the body's
    /// path are looked at too.
    /// </summary>
    public void MoveToFirstTouch(Body body, Vector2 motion, float othersReach)
    {
        if (motion == Vector2.Zero) return;
        _motion = motion;
        _firstTouch = 1f;
        for (var i = 0; i < body.FixtureList.Count; i++)
        {
            var fixture = body.FixtureList[i];
            if (fixture.IsSensor || fixture.Shape is not PolygonShape) continue;
            _sweeping = fixture;
            _movingCount = WorldVertices(fixture, _moving);
            var reach = SweptBounds(_moving.AsSpan(0, _movingCount), motion, othersReach);
            _world.QueryAABB(_onCandidate, ref reach);
        }
        _sweeping = null;
        if (_firstTouch >= 1f) return;
        // Placed against the other body where it stands now: the step then meets it at their own speeds.
        var position = body.Position + (_firstMotion * _firstTouch).ToAether();
        body.SetTransform(ref position, body.Rotation);
        if (_firstMoving!.Tag is Collider2D moving && _firstStill!.Tag is Collider2D still) _contacts.ExpectFirst(moving, still);
        (_firstMoving, _firstStill) = (null, null);
    }

    /// <summary>The box that holds the polygon all along its motion, widened by margin on every side.</summary>
    private static AABB SweptBounds(ReadOnlySpan<Vector2> polygon, Vector2 motion, float margin)
    {
        var low = new Vector2(float.PositiveInfinity);
        var high = new Vector2(float.NegativeInfinity);
        foreach (var point in polygon)
        {
            low = Vector2.Min(low, Vector2.Min(point, point + motion));
            high = Vector2.Max(high, Vector2.Max(point, point + motion));
        }
        return new AABB((low - new Vector2(margin)).ToAether(), (high + new Vector2(margin)).ToAether());
    }

    private bool SweepAgainst(Fixture other)
    {
        var sweeping = _sweeping!;
        if (!CanTouch(sweeping, other) || other.Shape is not PolygonShape) return true;
        // Swept from the still frame of the other body, which moves on at its own speed.
        var motion = _motion - other.Body.LinearVelocity.ToNumerics() * PhysicsWorld2D.StepTime;
        var still = WorldVertices(other, _still);
        var touch = SeparatingAxes.FirstTouch(_moving.AsSpan(0, _movingCount), _still.AsSpan(0, still), motion, TouchGap);
        if (touch <= 0f || touch >= _firstTouch) return true;
        _firstTouch = touch;
        (_firstMoving, _firstStill, _firstMotion) = (sweeping, other, motion);
        return true;
    }

    private static bool CanTouch(Fixture sweeping, Fixture other)
        => !ReferenceEquals(other.Body, sweeping.Body) && !other.IsSensor
           && (sweeping.CollidesWith & other.CollisionCategories) != 0
           && (other.CollidesWith & sweeping.CollisionCategories) != 0;

    private static int WorldVertices(Fixture fixture, Vector2[] into)
    {
        var local = ((PolygonShape)fixture.Shape).Vertices;
        fixture.Body.GetTransform(out AetherTransform pose);
        for (var i = 0; i < local.Count; i++)
        {
            var vertex = local[i];
            into[i] = AetherTransform.Multiply(ref vertex, ref pose).ToNumerics();
        }
        return local.Count;
    }
}
