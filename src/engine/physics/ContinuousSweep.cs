using nkast.Aether.Physics2D;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using AetherTransform = nkast.Aether.Physics2D.Common.Transform;
using Vector2 = System.Numerics.Vector2;

namespace Stairshot.Engine.Physics;

/// <summary>
/// Keeps a fast body from passing through thin or moving ones. Before a step, each of the body's
/// shapes is swept along the step's motion against the solid shapes it may touch (layers, no
/// triggers), with Aether's own time-of-impact test, so a touch is found exactly where Aether's
/// continuous pass found it. The body is moved to the first touch, placed against the other body
/// where that one stands now; the step's own contact test then makes the contact, reports it and
/// stops the body there. A touch only at the very end of the step is left to the next step, as
/// Aether did. Nothing is allocated per sweep: Aether's shape proxies are made once per outline.
/// </summary>
internal sealed class ContinuousSweep
{
    /// <summary>Aether's own bound past which a time of impact counts as the end of the step.</summary>
    private const float EndOfStep = 1f - 10f * Settings.Epsilon;

    private readonly World _world;
    private readonly ContactBook _contacts;
    private readonly QueryReportFixtureDelegate _onCandidate;
    private readonly TOIInput _input = new() { TMax = 1f };
    private readonly SweepProxies _proxies;
    private Fixture? _sweeping;
    private Vector2 _motion;
    private Sweep _movingPath;
    private float _firstTouch;
    private Fixture? _firstMoving;
    private Fixture? _firstStill;
    private Vector2 _firstMotion;

    public ContinuousSweep(World world, ContactBook contacts, SweepProxies proxies)
    {
        _world = world;
        _contacts = contacts;
        _proxies = proxies;
        _onCandidate = SweepAgainst;
    }

    /// <summary>
    /// Moves the body to where its first touch along the motion begins; leaves it when there is none.
    /// Other bodies move at most othersReach in the step, so shapes that far from the body's path are
    /// looked at too.
    /// </summary>
    public void MoveToFirstTouch(Body body, Vector2 motion, float othersReach)
    {
        if (motion == Vector2.Zero) return;
        _motion = motion;
        _firstTouch = EndOfStep;
        _movingPath = SweepOf(body, motion);
        for (var i = 0; i < body.FixtureList.Count; i++)
        {
            var fixture = body.FixtureList[i];
            if (fixture.IsSensor || fixture.Shape is not PolygonShape shape) continue;
            _sweeping = fixture;
            _input.ProxyA = _proxies.For(shape);
            var reach = SweptBounds(fixture, motion, othersReach);
            _world.QueryAABB(_onCandidate, ref reach);
        }
        _sweeping = null;
        if (_firstMoving is null || _firstStill is null) return;
        var position = body.Position + (_firstMotion * _firstTouch).ToAether();
        body.SetTransform(ref position, body.Rotation);
        if (_firstMoving.Tag is Collider2D moving && _firstStill.Tag is Collider2D still) _contacts.ExpectFirst(moving, still);
        (_firstMoving, _firstStill) = (null, null);
    }

    private bool SweepAgainst(Fixture other)
    {
        var sweeping = _sweeping!;
        if (!CanTouch(sweeping, other) || other.Shape is not PolygonShape shape) return true;
        var otherMotion = other.Body.LinearVelocity.ToNumerics() * PhysicsWorld2D.StepTime;
        var input = _input;
        input.ProxyB = _proxies.For(shape);
        input.SweepA = _movingPath;
        input.SweepB = SweepOf(other.Body, otherMotion);
        TimeOfImpact.CalculateTimeOfImpact(out var output, ref input);
        if (output.State != TOIOutputState.Touching || output.T >= _firstTouch) return true;
        // Placed against the other body where it stands now: the step then meets it at their own speeds.
        (_firstTouch, _firstMoving, _firstStill, _firstMotion) = (output.T, sweeping, other, _motion - otherMotion);
        return true;
    }

    private static bool CanTouch(Fixture sweeping, Fixture other)
        => !ReferenceEquals(other.Body, sweeping.Body) && !other.IsSensor
           && (sweeping.CollidesWith & other.CollisionCategories) != 0
           && (other.CollidesWith & sweeping.CollisionCategories) != 0;

    /// <summary>The body's path through the coming step: moved by motion, turned at its own speed.</summary>
    private static Sweep SweepOf(Body body, Vector2 motion)
    {
        var centre = body.WorldCenter;
        var angle = body.Rotation;
        return new Sweep
        {
            LocalCenter = body.LocalCenter,
            C0 = centre,
            C = centre + motion.ToAether(),
            A0 = angle,
            A = angle + body.AngularVelocity * PhysicsWorld2D.StepTime,
            Alpha0 = 0f,
        };
    }

    /// <summary>The box that holds the shape all along its motion, widened by margin on every side.</summary>
    private static AABB SweptBounds(Fixture fixture, Vector2 motion, float margin)
    {
        fixture.Body.GetTransform(out AetherTransform pose);
        fixture.Shape.ComputeAABB(out var start, ref pose, 0);
        var low = Vector2.Min(start.LowerBound.ToNumerics(), start.LowerBound.ToNumerics() + motion) - new Vector2(margin);
        var high = Vector2.Max(start.UpperBound.ToNumerics(), start.UpperBound.ToNumerics() + motion) + new Vector2(margin);
        return new AABB(low.ToAether(), high.ToAether());
    }
}
