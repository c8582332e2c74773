using Stairshot.Engine.Core;
using nkast.Aether.Physics2D;
using nkast.Aether.Physics2D.Dynamics;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace Stairshot.Engine.Physics;

/// <summary>
/// The game's 2D physics over Aether, stepped in fixed steps of game time. Each step: bodies go to
/// transforms that game code moved, Aether steps, transforms follow the bodies, the 3D bodies move,
/// then the first touches of the step are reported. Changes asked for while Aether is stepping
/// wait until the step is over.
/// </summary>
internal sealed class PhysicsWorld2D
{
    public const float StepTime = 1f / 60f;

    /// <summary>The bodies, and touches between them, Aether is given room for before play (a long boss fight has
    /// some 260 and 180).</summary>
    public const int RoomMadeAhead = 400;

    /// <summary>Fast enough that every box of the row leaves its margin in one step.</summary>
    private const float ThrowSpeed = 600f;

    /// <summary>Covers the longest frame the clock lets through (0.1 s) with room to spare; a longer backlog is dropped.</summary>
    public const int MaxStepsPerFrame = 8;

    /// <summary>Frame times that add up to a step within rounding still make that step.</summary>
    private const double StepSlack = 1e-6;

    // Gravity is applied body by body (each with its own scale), so Aether's own stays zero.
    private readonly World _world = new(AetherVector2.Zero);
    private readonly ContactBook _contacts = new();
    private readonly ContinuousSweep _sweep;
    private readonly List<Rigidbody2D> _rigidbodies = new(RoomMadeAhead);
    // Room for a busy round's switched-on colliders (some 130) and more, so a new high grows no list in play.
    private readonly List<Collider2D> _colliders = new(2 * RoomMadeAhead);
    private readonly List<Rigidbody3D> _bodies3D = new(RoomMadeAhead);
    private readonly Queue<Action> _afterStep = new();
    // Bodies of removed rigidbodies and colliders, out of the world, bare and untied, for the next that needs one.
    private readonly Stack<BodyLink> _leftBodies = new();
    private readonly List<RaycastHit2D> _rayHits = new();
    private readonly RayCastReportFixtureDelegate _onRayHit;
    private static readonly Comparison<RaycastHit2D> ByDistance = (a, b) => a.distance.CompareTo(b.distance);
    private int _rayMask;
    private float _rayDistance;
    private double _accumulator;
    private int _lastColliderId;
    private bool _disposed;

    public readonly LayerCollisionMatrix layers = new();
    private readonly SweepProxies _proxies = new();
    internal readonly ShapePrototypes shapes;
    internal readonly OutlinePieces outlines = new();
    public Vector2 gravity = new(0f, -9.81f);

    /// <summary>Aether's own continuous step allocates for every pair it sweeps; the engine sweeps its continuous bodies itself.</summary>
    static PhysicsWorld2D() => Settings.ContinuousPhysics = false;

    public PhysicsWorld2D()
    {
        shapes = new ShapePrototypes(_proxies);
        _sweep = new ContinuousSweep(_world, _contacts, _proxies);
        _onRayHit = OnRayHit;
        _world.ContactManager.BeginContact = _contacts.OnBegin;
        _world.ContactManager.EndContact = _contacts.OnEnd;
    }

    /// <summary>Room for a busy round has been made (see <see cref="MakeRoomAhead"/>).</summary>
    public bool hasRoomAhead { get; private set; }

    /// <summary>
    /// Aether makes its contacts and the rows of its islands and solver the first time a step needs them and
    /// keeps them for reuse, so a round touching more at once than any before allocates in the middle of play.
    /// Here a row of overlapping boxes, far from the game's world, touches in one step, then is thrown so that
    /// all of it moves in the next (Aether's list of moved shapes and the pairs it finds grow only with moves),
    /// and leaves, leaving room for as many bodies, touches and moves. Only an empty world is used, since the
    /// step moves every body in it; false when there were bodies.
    /// </summary>
    internal bool MakeRoomAhead()
    {
        if (_disposed || _world.IsLocked || _world.BodyList.Count > 0) return false;
        var row = new Body[RoomMadeAhead];
        for (var i = 0; i < row.Length; i++)
        {
            row[i] = _world.CreateBody(new AetherVector2(1e4f + i * 0.9f, 1e4f), 0f, BodyType.Dynamic);
            row[i].CreateRectangle(1f, 1f, 1f, AetherVector2.Zero);
        }
        _world.Step(StepTime);
        foreach (var body in row) body.LinearVelocity = new AetherVector2(0f, ThrowSpeed);
        _world.Step(StepTime);
        for (var i = row.Length - 1; i >= 0; i--) _world.Remove(row[i]);
        hasRoomAhead = true;
        return true;
    }

    /// <summary>Takes as many fixed steps as the scaled frame time (plus what was left over) pays for.</summary>
    internal void Simulate(float deltaTime)
    {
        if (_disposed || !float.IsFinite(deltaTime) || deltaTime <= 0f) return;
        _accumulator += deltaTime;
        for (var steps = 0; steps < MaxStepsPerFrame && _accumulator + StepSlack >= StepTime; steps++)
        {
            Step();
            _accumulator -= StepTime;
        }
        if (_accumulator >= StepTime) _accumulator = 0;
    }

    /// <summary>Runs a change now, or after the step when Aether is stepping.</summary>
    internal void Apply(Action change)
    {
        if (_disposed) return;
        if (_world.IsLocked) _afterStep.Enqueue(change);
        else change();
    }

    /// <summary>Puts a body made once (or made now) into the world, as a new body of the given type.</summary>
    internal BodyLink AddLink(ref BodyLink? kept, Transform driver, BodyType type, object owner)
    {
        kept ??= TakeLink(driver, owner);
        kept.Enter(_world, type);
        return kept;
    }

    /// <summary>A body for driver and owner, out of the world: one a removed rigidbody or collider left behind, or a new one.</summary>
    internal BodyLink TakeLink(Transform driver, object owner)
    {
        if (!_leftBodies.TryPop(out var link)) return new BodyLink(driver, owner);
        link.Tie(driver, owner);
        return link;
    }

    /// <summary>Keeps the body of a removed rigidbody or collider for another, untied; only a body out of the world and bare is kept.</summary>
    internal void KeepLeftBehind(BodyLink link)
    {
        if (_disposed || link.isInWorld || link.body.FixtureList.Count > 0) return;
        link.Untie();
        _leftBodies.Push(link);
    }

    /// <summary>
    /// Takes a body out of the world. Aether's scratch rows (islands, search stacks, pooled contacts) go on
    /// pointing at bodies and shapes that have left, so those let go of their owners: a component removed
    /// with its scene must not be kept alive, and its scene with it, by a stale row.
    /// </summary>
    internal void RemoveBody(Body body)
    {
        if (_disposed || body.World != _world) return;
        _world.Remove(body);
        body.Tag = null;
        foreach (var fixture in body.FixtureList) fixture.Tag = null;
    }

    internal void Register(Rigidbody2D body) { if (!_disposed) _rigidbodies.Add(body); }
    internal void Unregister(Rigidbody2D body) => _rigidbodies.Remove(body);
    internal void Register(Rigidbody3D body) { if (!_disposed) _bodies3D.Add(body); }
    internal void Unregister(Rigidbody3D body) => _bodies3D.Remove(body);

    internal void Register(Collider2D collider)
    {
        if (_disposed) return;
        if (collider.id == 0) collider.id = ++_lastColliderId;
        _colliders.Add(collider);
    }

    internal void Unregister(Collider2D collider) => _colliders.Remove(collider);

    /// <summary>A rigidbody entering the world takes in the colliders of its object and children that it now carries.</summary>
    internal void TakeInColliders(Rigidbody2D body) => TakeInColliders(body.transform, body);

    private static void TakeInColliders(Transform from, Rigidbody2D body)
    {
        if (!from.gameObject.activeInHierarchy) return;
        var components = from.gameObject.components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is Collider2D { destroyed: false, running: true } collider && ReferenceEquals(collider.attachedRigidbody, body))
                collider.Rebuild();
        for (var i = 0; i < from.childCount; i++) TakeInColliders(from.GetChild(i), body);
    }

    /// <summary>
    /// The colliders on a body that is leaving the world take their shapes off it, to put them back on
    /// when they find a new home before the next step. The body is switched off first, so its shapes
    /// and contacts leave the world in the order they would with the body.
    /// </summary>
    internal void ReleaseColliders(BodyLink link)
    {
        if (_disposed || !link.isInWorld) return;
        link.body.Enabled = false;
        foreach (var collider in _colliders)
            if (collider.host == link) collider.LoseHost();
        // Shapes of a collider switched off during the step, not yet taken off, go too: the body comes back bare.
        var fixtures = link.body.FixtureList;
        while (fixtures.Count > 0) TakeOff(link.body, fixtures[fixtures.Count - 1]);
    }

    /// <summary>Takes a shape off its body; like a body that left, it lets go of its collider.</summary>
    internal static void TakeOff(Body body, Fixture fixture)
    {
        body.Remove(fixture);
        fixture.Tag = null;
    }

    /// <summary>
    /// The colliders the segment crosses, nearest first, one hit per collider. Colliders are taken
    /// where their transforms are now; triggers, layers outside the mask and shapes that contain the
    /// origin are not seen. The list is reused by the next ray: read it before casting again.
    /// </summary>
    internal List<RaycastHit2D> RaycastAll(Vector2 origin, Vector2 direction, float distance, int layerMask)
    {
        _rayHits.Clear();
        if (_disposed) return _rayHits;
        if (!_world.IsLocked) FollowTransforms();
        (_rayMask, _rayDistance) = (layerMask, distance);
        var end = origin + direction * distance;
        _world.RayCast(_onRayHit, origin.ToAether(), end.ToAether());
        KeepNearestPerCollider(_rayHits);
        return _rayHits;
    }

    private float OnRayHit(Fixture fixture, AetherVector2 point, AetherVector2 normal, float fraction)
    {
        if (fixture.IsSensor || fixture.Tag is not Collider2D collider) return -1f;
        if (((int)fixture.CollisionCategories & _rayMask) == 0) return -1f;
        _rayHits.Add(new RaycastHit2D(collider, point.ToNumerics(), normal.ToNumerics(), fraction * _rayDistance));
        return 1f;
    }

    private static void KeepNearestPerCollider(List<RaycastHit2D> hits)
    {
        hits.Sort(ByDistance);
        var kept = 0;
        for (var i = 0; i < hits.Count; i++)
            if (!SeenBefore(hits, kept, hits[i].collider)) hits[kept++] = hits[i];
        hits.RemoveRange(kept, hits.Count - kept);
    }

    private static bool SeenBefore(List<RaycastHit2D> hits, int count, Collider2D collider)
    {
        for (var i = 0; i < count; i++)
            if (ReferenceEquals(hits[i].collider, collider)) return true;
        return false;
    }

    internal void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        _world.Clear();
        _contacts.Clear();
        _rigidbodies.Clear();
        _colliders.Clear();
        _bodies3D.Clear();
        _afterStep.Clear();
        _leftBodies.Clear();
    }

    private void Step()
    {
        FollowTransforms();
        foreach (var body in _rigidbodies) body.ApplyGravity(gravity);
        SweepContinuousBodies();
        _world.Step(StepTime);
        while (_afterStep.Count > 0) _afterStep.Dequeue()();
        foreach (var body in _rigidbodies) body.WriteBack();
        foreach (var body in _bodies3D) body.Step(StepTime);
        _contacts.Deliver();
    }

    /// <summary>Moves each continuous body to its first touch of the coming step, so that it cannot pass through a shape within it.</summary>
    private void SweepContinuousBodies()
    {
        var othersReach = 0f;
        foreach (var body in _rigidbodies) othersReach = MathF.Max(othersReach, body.stepReach);
        foreach (var body in _rigidbodies) body.SweepAhead(_sweep, gravity, othersReach);
    }

    private void FollowTransforms()
    {
        foreach (var body in _rigidbodies) body.FollowTransform();
        foreach (var collider in _colliders) collider.FollowTransform();
    }
}
