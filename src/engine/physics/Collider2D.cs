using System.Numerics;
using Stairshot.Engine.Core;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace Stairshot.Engine.Physics;

/// <summary>
/// A solid 2D shape. It rides on the nearest Rigidbody2D of its object or of a parent; without one
/// it is a static body that follows its transform. The shape takes the transform's scale (a
/// negative scale mirrors it) and the object's layer. Switched off, it touches nothing.
/// </summary>
public abstract class Collider2D : Component
{
    private const float Density = 1f;
    private const float Friction = 0.4f;
    private const float PoseTolerance = 1e-4f;

    // Each fixture with the pattern its shape was copied from. Fixtures taken off a body are kept as
    // spares and put back on when the shape is built again from the same pattern.
    private readonly List<(Fixture fixture, PolygonShape pattern)> _fixtures = new();
    private readonly KeptAether _kept = new();
    private PhysicsWorld2D? _world;
    private BodyLink? _ownBody;
    private BodyLink? _host;
    private List<Vector2[]>? _localPieces;
    private Matrix3x2 _builtPose;
    private int _builtLayer;
    private int _builtMatrixVersion;
    private bool _needsRebuild;
    private bool _isTrigger;
    private Vector2 _offset;
    // Made once, so that switching the collider on and off again (a reused copy too) makes no new delegates.
    private readonly Action _rebuild;
    private readonly Action _leaveWorld;

    private protected Collider2D()
    {
        _rebuild = Rebuild;
        _leaveWorld = LeaveWorld;
    }

    /// <summary>Tells pairs of colliders apart in the contact book; given on first entry into a world.</summary>
    internal int id;

    /// <summary>Counts the times the collider was switched off, so that a touch seen before is not reported after it is on again.</summary>
    internal int life => _kept.life;

    /// <summary>A trigger overlaps others without pushing them; it sends no reports.</summary>
    public bool isTrigger
    {
        get => _isTrigger;
        set
        {
            if (_isTrigger == value) return;
            _isTrigger = value;
            _needsRebuild = true;
        }
    }

    /// <summary>Shifts the shape in the object's own space.</summary>
    public Vector2 offset
    {
        get => _offset;
        set
        {
            if (!PhysicsInput.Accept(PhysicsInput.IsFinite(value), this, nameof(offset), value, "needs numbers")) return;
            _offset = value;
            ShapeChanged();
        }
    }

    /// <summary>The rigidbody that carries this collider: the nearest switched-on one on the object or a parent.</summary>
    public Rigidbody2D? attachedRigidbody
    {
        get
        {
            for (var t = transform; t is not null; t = t.parent)
            {
                var components = t.gameObject.components;
                for (var i = 0; i < components.Count; i++)
                    if (components[i] is Rigidbody2D body && body.enabled && !body.destroyed) return body;
            }
            return null;
        }
    }

    /// <summary>True while the collider has shapes in the world and can touch others.</summary>
    internal bool isTouchable => running && _fixtures.Count > 0;

    /// <summary>The body this collider's shapes sit on; null while it waits for its rigidbody.</summary>
    internal BodyLink? host => _host;

    /// <summary>Convex, counter-clockwise pieces in the object's own space, offset included; the pieces built last time may be filled in again.</summary>
    private protected abstract List<Vector2[]> BuildLocalPieces(List<Vector2[]>? last);

    private protected void ShapeChanged()
    {
        _localPieces = null;
        _needsRebuild = true;
    }

    internal string describe => $"{GetType().Name} on '{gameObject.name}'";

    private protected override void OnEnableInternal()
    {
        _world = EngineRuntime.current.physics;
        _world.Register(this);
        _world.Apply(_rebuild);
    }

    /// <summary>
    /// Built ahead of need: the collider makes its pieces and its fixtures for the shape as it stands now, on the
    /// body it will sit on (its rigidbody's or its own), out of the world, and keeps the fixtures as spares for
    /// its next time in it. Spares it already keeps for another shape (a copy prepared mirrored too) stay.
    /// </summary>
    private protected override void OnPrepareAheadInternal()
    {
        var world = EngineRuntime.current.physics;
        var host = attachedRigidbody?.keptLink ?? (_kept.body ??= world.TakeLink(transform, this));
        var pose = PoseOn(host);
        var pieces = LocalPieces();
        var spares = _kept.spares ??= new(pieces.Count);
        _fixtures.EnsureCapacity(pieces.Count);
        foreach (var piece in pieces)
            if (PatternFor(world, piece, pose) is { } pattern && !HasSpare(spares, pattern))
                spares.Add((world.shapes.TakeLeftBehind(pattern) ?? new Fixture(pattern), pattern));
    }

    private static bool HasSpare(List<(Fixture fixture, PolygonShape pattern)> spares, PolygonShape pattern)
    {
        foreach (var spare in spares)
            if (ReferenceEquals(spare.pattern, pattern)) return true;
        return false;
    }

    /// <summary>
    /// Makes now, out of the world, the body, shape pieces and fixtures that switching the collider on will
    /// need for its shape as it stands (scale and mirroring included), so that switching it on later in play
    /// allocates nothing. For a collider built switched off with its scene; what removed colliders left
    /// behind is used first, so a scene built again makes none of it anew.
    /// </summary>
    public void BuildShapeAhead() => OnPrepareAheadInternal();

    private protected override void OnDestroyInternal() => _kept.LeaveBehind(this);

    private protected override void OnDisableInternal()
    {
        if (_world is null) return;
        _kept.life++;
        _world.Unregister(this);
        _world.Apply(_leaveWorld);
    }

    /// <summary>Before a step: keeps the shapes where the transform says and filtered by the current layer.</summary>
    internal void FollowTransform()
    {
        _ownBody?.FollowTransform();
        if (_needsRebuild || (_host is not null && HasMovedOnHost(_host))) Rebuild();
        else if (_host is not null && IsFilterStale()) ApplyFilter();
    }

    /// <summary>Puts the shapes on the right body: the rigidbody's, or a static body of the collider's own.</summary>
    internal void Rebuild()
    {
        if (!running || _world is null) return;
        RemoveFixtures();
        _needsRebuild = false;
        var rigidbody = attachedRigidbody;
        if (rigidbody is not null) ReleaseOwnBody();
        var host = rigidbody is null ? OwnBody(_world) : rigidbody.link;
        if (host is null)
        {
            // The rigidbody has not entered the world yet; it takes its colliders in when it does.
            _needsRebuild = true;
            return;
        }
        _host = host;
        _builtPose = PoseOn(host);
        var pieces = LocalPieces();
        foreach (var piece in pieces) AddFixture(host.body, piece);
        KeepLatestSpares();
        if (_fixtures.Count == 0 && pieces.Count > 0)
            Debug.Log($"{describe}: the shape has no area at this scale; it touches nothing");
        ApplyFilter();
        rigidbody?.RefreshMass();
    }

    /// <summary>The rigidbody's body is leaving the world: the shapes come off it, and a new home is found before the next step.</summary>
    internal void LoseHost()
    {
        if (_host is null) return;
        TakeFixturesOff(_host.body);
        _host = null;
        _needsRebuild = true;
    }

    private void LeaveWorld()
    {
        RemoveFixtures();
        ReleaseOwnBody();
        _needsRebuild = false;
    }

    private void RemoveFixtures()
    {
        if (_host is null) return;
        var host = _host;
        _host = null;
        if (host.isInWorld) TakeFixturesOff(host.body);
        _fixtures.Clear();
        (host.owner as Rigidbody2D)?.RefreshMass();
    }

    private void TakeFixturesOff(Body body)
    {
        foreach (var built in _fixtures)
        {
            if (built.fixture.Body != body) continue;
            PhysicsWorld2D.TakeOff(body, built.fixture);
            (_kept.spares ??= new()).Add(built);
        }
        _fixtures.Clear();
    }

    private BodyLink OwnBody(PhysicsWorld2D world) => _ownBody ??= world.AddLink(ref _kept.body, transform, BodyType.Static, this);

    private void ReleaseOwnBody()
    {
        if (_ownBody is null) return;
        _world!.RemoveBody(_ownBody.body);
        _ownBody = null;
    }

    private List<Vector2[]> LocalPieces() => _localPieces ??= _kept.pieces = BuildLocalPieces(_kept.pieces);

    /// <summary>Maps the collider's own space into the frame of the body it sits on.</summary>
    private Matrix3x2 PoseOn(BodyLink host) => Pose2D.WorldAffine(transform) * host.frame.worldToLocal;

    private bool HasMovedOnHost(BodyLink host)
    {
        var now = PoseOn(host);
        return !Near(now.M11, _builtPose.M11) || !Near(now.M12, _builtPose.M12) || !Near(now.M21, _builtPose.M21)
               || !Near(now.M22, _builtPose.M22) || !Near(now.M31, _builtPose.M31) || !Near(now.M32, _builtPose.M32);
    }

    private static bool Near(float a, float b) => MathF.Abs(a - b) <= PoseTolerance * (1f + MathF.Abs(b));

    private void AddFixture(Body body, Vector2[] piece)
    {
        if (PatternFor(_world!, piece, _builtPose) is not { } pattern) return;
        var fixture = TakeSpare(pattern) ?? _world!.shapes.TakeLeftBehind(pattern);
        if (fixture is null) fixture = body.CreateFixture(pattern);
        else body.Add(fixture);
        fixture.Tag = this;
        fixture.IsSensor = _isTrigger;
        fixture.Friction = Friction;
        fixture.Restitution = 0f;
        _fixtures.Add((fixture, pattern));
    }

    /// <summary>The polygon of a piece laid out on its body by pose, counter-clockwise; null when it has no area.</summary>
    private static PolygonShape? PatternFor(PhysicsWorld2D world, Vector2[] piece, Matrix3x2 pose)
    {
        Span<AetherVector2> outline = stackalloc AetherVector2[piece.Length];
        for (var i = 0; i < piece.Length; i++) outline[i] = Vector2.Transform(piece[i], pose).ToAether();
        if (pose.GetDeterminant() < 0f) outline.Reverse();
        return world.shapes.For(outline, Density);
    }

    /// <summary>Keeps as spares only the fixtures of the shape before this one (the last taken off), so a collider
    /// that goes back and forth between two shapes (a character turning round) makes no new fixtures.</summary>
    private void KeepLatestSpares()
    {
        if (_kept.spares is not { } spares || spares.Count <= _fixtures.Count) return;
        spares.RemoveRange(0, spares.Count - _fixtures.Count);
    }

    private Fixture? TakeSpare(PolygonShape pattern)
    {
        var spares = _kept.spares;
        if (spares is null) return null;
        for (var i = 0; i < spares.Count; i++)
        {
            if (!ReferenceEquals(spares[i].pattern, pattern)) continue;
            var spare = spares[i].fixture;
            spares.RemoveAt(i);
            return spare;
        }
        return null;
    }

    private bool IsFilterStale() => gameObject.layer != _builtLayer || _world!.layers.version != _builtMatrixVersion;

    private void ApplyFilter()
    {
        _builtLayer = gameObject.layer;
        _builtMatrixVersion = _world!.layers.version;
        var layer = _builtLayer;
        if (!LayerCollisionMatrix.IsLayer(layer))
        {
            Debug.Log($"{describe}: layer {layer} does not exist (0 to 31); the collider acts as layer 0");
            layer = 0;
        }
        var category = (Category)(1 << layer);
        var collidesWith = (Category)_world.layers.CollidesWith(layer);
        foreach (var (fixture, _) in _fixtures)
        {
            fixture.CollisionCategories = category;
            fixture.CollidesWith = collidesWith;
        }
    }
}
