using System.Numerics;
using Stairshot.Engine.Core;
using nkast.Aether.Physics2D;
using nkast.Aether.Physics2D.Dynamics;

namespace Stairshot.Engine.Physics;

/// <summary>
/// Puts its object under 2D physics: the colliders of the object and of its children (up to a
/// child with a rigidbody of its own) move with it. Angles are degrees, counter-clockwise.
/// Values set before the body enters the world (while a template is still being built) are kept
/// and applied when it does.
/// </summary>
public sealed class Rigidbody2D : Component
{
    private const float Deg2Rad = MathF.PI / 180f;
    private const float Rad2Deg = 180f / MathF.PI;

    private PhysicsWorld2D? _world;
    private RigidbodyType2D _bodyType = RigidbodyType2D.Dynamic;
    private CollisionDetectionMode2D _collisionDetectionMode = CollisionDetectionMode2D.Discrete;
    private float _mass = 1f;
    private float _gravityScale = 1f;
    private float _drag;
    private float _angularDrag = 0.05f;
    private bool _simulated = true;
    private bool _freezeRotation;
    private Vector2 _velocity;
    private float _angularVelocity;
    private Vector2 _pendingForce;
    private Vector2 _pendingImpulse;
    private float _pendingTorque;
    private float _pendingAngularImpulse;
    // Made once, so that switching the body on and off again (a reused copy too) makes no new delegates.
    private readonly Action _enterWorld;
    private readonly Action _leaveWorld;
    // The Aether body, kept while the rigidbody is switched off so that switching it on again makes none.
    private readonly KeptAether _kept = new();

    public Rigidbody2D()
    {
        _enterWorld = EnterWorld;
        _leaveWorld = LeaveWorld;
    }

    /// <summary>The Aether body while the rigidbody is in the world.</summary>
    internal BodyLink? link { get; private set; }

    private Body? body => link?.body;

    public RigidbodyType2D bodyType
    {
        get => _bodyType;
        set
        {
            if (_bodyType == value) return;
            _bodyType = value;
            ChangeBody(b => { b.BodyType = ToAether(value); RefreshMass(); });
        }
    }

    public float mass
    {
        get => _mass;
        set
        {
            if (!PhysicsInput.Accept(float.IsFinite(value) && value > 0f, this, nameof(mass), value, "must be above 0")) return;
            _mass = value;
            RefreshMass();
        }
    }

    /// <summary>How strongly the world's gravity pulls this body; 0 floats.</summary>
    public float gravityScale
    {
        get => _gravityScale;
        set { if (PhysicsInput.Accept(float.IsFinite(value), this, nameof(gravityScale), value, "needs a number")) _gravityScale = value; }
    }

    /// <summary>Slows the body down, per second.</summary>
    public float drag
    {
        get => _drag;
        set
        {
            if (!PhysicsInput.Accept(float.IsFinite(value) && value >= 0f, this, nameof(drag), value, "must be 0 or more")) return;
            _drag = value;
            if (body is { } b) b.LinearDamping = value;
        }
    }

    /// <summary>Slows the body's turning, per second.</summary>
    public float angularDrag
    {
        get => _angularDrag;
        set
        {
            if (!PhysicsInput.Accept(float.IsFinite(value) && value >= 0f, this, nameof(angularDrag), value, "must be 0 or more")) return;
            _angularDrag = value;
            if (body is { } b) b.AngularDamping = value;
        }
    }

    /// <summary>Continuous bodies are swept each step and cannot pass through thin or moving bodies.</summary>
    public CollisionDetectionMode2D collisionDetectionMode
    {
        get => _collisionDetectionMode;
        set => _collisionDetectionMode = value;
    }

    /// <summary>Off: the body and its colliders leave the simulation (no motion, no contacts) but keep their settings.</summary>
    public bool simulated
    {
        get => _simulated;
        set
        {
            if (_simulated == value) return;
            _simulated = value;
            ChangeBody(b => b.Enabled = value);
        }
    }

    public bool freezeRotation
    {
        get => _freezeRotation;
        set
        {
            if (_freezeRotation == value) return;
            _freezeRotation = value;
            ChangeBody(b => { b.FixedRotation = value; RefreshMass(); });
        }
    }

    /// <summary>World units per second.</summary>
    public Vector2 velocity
    {
        get => body?.LinearVelocity.ToNumerics() ?? _velocity;
        set
        {
            if (!PhysicsInput.Accept(PhysicsInput.IsFinite(value), this, nameof(velocity), value, "needs numbers")) return;
            _velocity = value;
            if (body is { } b) b.LinearVelocity = value.ToAether();
        }
    }

    /// <summary>Degrees per second, counter-clockwise.</summary>
    public float angularVelocity
    {
        get => body is { } b ? b.AngularVelocity * Rad2Deg : _angularVelocity;
        set
        {
            if (!PhysicsInput.Accept(float.IsFinite(value), this, nameof(angularVelocity), value, "needs a number")) return;
            _angularVelocity = value;
            if (body is { } b) b.AngularVelocity = value * Deg2Rad;
        }
    }

    /// <summary>The body's position in the world (the transform's until the body enters the world).</summary>
    public Vector2 position => body?.Position.ToNumerics() ?? Pose2D.Of(transform).position;

    /// <summary>The body's angle in degrees, counter-clockwise; not wrapped.</summary>
    public float rotation => (body?.Rotation ?? Pose2D.Of(transform).angle) * Rad2Deg;

    /// <summary>Force: acts during the next step. Impulse: changes the velocity at once by impulse / mass.</summary>
    public void AddForce(Vector2 force, ForceMode2D mode = ForceMode2D.Force)
    {
        if (!PhysicsInput.Accept(PhysicsInput.IsFinite(force), this, nameof(AddForce), force, "needs numbers")) return;
        var impulse = mode == ForceMode2D.Impulse;
        if (body is not { } b)
        {
            if (impulse) _pendingImpulse += force;
            else _pendingForce += force;
        }
        else if (impulse) b.ApplyLinearImpulse(force.ToAether());
        else b.ApplyForce(force.ToAether());
    }

    /// <summary>Counter-clockwise for positive values. Impulse: changes the turning speed at once by torque / rotational inertia (radians per second).</summary>
    public void AddTorque(float torque, ForceMode2D mode = ForceMode2D.Force)
    {
        if (!PhysicsInput.Accept(float.IsFinite(torque), this, nameof(AddTorque), torque, "needs a number")) return;
        var impulse = mode == ForceMode2D.Impulse;
        if (body is not { } b)
        {
            if (impulse) _pendingAngularImpulse += torque;
            else _pendingTorque += torque;
        }
        else if (impulse) b.ApplyAngularImpulse(torque);
        else b.ApplyTorque(torque);
    }

    private protected override void OnEnableInternal()
    {
        _world = EngineRuntime.current.physics;
        _world.Register(this);
        _world.Apply(_enterWorld);
    }

    /// <summary>Built ahead of need: the Aether body is made now, out of the world, for the first time the rigidbody enters it.</summary>
    private protected override void OnPrepareAheadInternal() => _ = keptLink;

    /// <summary>The Aether body kept from one time in the world to the next, made (or taken from what a removed body left behind) the first time it is asked for.</summary>
    internal BodyLink keptLink => _kept.body ??= EngineRuntime.current.physics.TakeLink(transform, this);

    private protected override void OnDestroyInternal() => _kept.LeaveBehind(this);

    private protected override void OnDisableInternal()
    {
        if (_world is null) return;
        _world.Unregister(this);
        _world.Apply(_leaveWorld);
    }

    /// <summary>
    /// The body's mass is the one set here; its rotational inertia is that of its shapes at this mass
    /// (a body without shapes turns like a unit square).
    /// </summary>
    internal void RefreshMass()
    {
        if (body is not { } b || _bodyType != RigidbodyType2D.Dynamic) return;
        b.ResetMassData();
        var shapeMass = b.Mass;
        var centre = b.LocalCenter.ToNumerics();
        var offCentre = centre.LengthSquared();
        var centreInertia = b.Inertia - shapeMass * offCentre;
        if (centreInertia <= 0f) centreInertia = shapeMass / 6f;
        b.Mass = _mass;
        b.Inertia = centreInertia * (_mass / shapeMass) + _mass * offCentre;
    }

    internal void FollowTransform()
    {
        if (link is not null && _simulated) link.FollowTransform();
    }

    internal void ApplyGravity(Vector2 gravity)
    {
        if (body is not { } b || !_simulated || _bodyType != RigidbodyType2D.Dynamic || _gravityScale == 0f) return;
        b.ApplyForce((gravity * (_gravityScale * b.Mass)).ToAether());
    }

    internal void WriteBack()
    {
        if (link is not null && _simulated && _bodyType != RigidbodyType2D.Static) link.WriteBack();
    }

    /// <summary>Before a step: a continuous body in the simulation is swept along the motion the step is about to give it.</summary>
    internal void SweepAhead(ContinuousSweep sweep, Vector2 gravity, float othersReach)
    {
        if (_collisionDetectionMode != CollisionDetectionMode2D.Continuous || !isMoving) return;
        sweep.MoveToFirstTouch(body!, StepMotion(body!, gravity), othersReach);
    }

    /// <summary>About how far the coming step moves the body: its speed over one step; 0 for a body that stands still.</summary>
    internal float stepReach => isMoving ? body!.LinearVelocity.Length() * PhysicsWorld2D.StepTime : 0f;

    private bool isMoving => body is not null && _simulated && _bodyType != RigidbodyType2D.Static;

    /// <summary>How far the coming step moves the body: its velocity after gravity and drag, within Aether's limit per step.</summary>
    private Vector2 StepMotion(Body b, Vector2 gravity)
    {
        const float step = PhysicsWorld2D.StepTime;
        var velocity = b.LinearVelocity.ToNumerics();
        if (_bodyType == RigidbodyType2D.Dynamic) velocity = (velocity + gravity * (_gravityScale * step)) * Math.Clamp(1f - step * _drag, 0f, 1f);
        var motion = velocity * step;
        var length = motion.Length();
        return length > Settings.MaxTranslation ? motion * (Settings.MaxTranslation / length) : motion;
    }

    private void EnterWorld()
    {
        if (!running || link is not null || _world is null) return;
        link = _world.AddLink(ref _kept.body, transform, ToAether(_bodyType), this);
        var b = link.body;
        b.SleepingAllowed = false;
        b.LinearDamping = _drag;
        b.AngularDamping = _angularDrag;
        b.FixedRotation = _freezeRotation;
        _world.TakeInColliders(this);
        RefreshMass();
        b.LinearVelocity = _velocity.ToAether();
        b.AngularVelocity = _angularVelocity * Deg2Rad;
        ApplyPending(b);
        b.Enabled = _simulated;
    }

    private void ApplyPending(Body b)
    {
        b.ApplyForce(_pendingForce.ToAether());
        b.ApplyLinearImpulse(_pendingImpulse.ToAether());
        b.ApplyTorque(_pendingTorque);
        b.ApplyAngularImpulse(_pendingAngularImpulse);
        (_pendingForce, _pendingImpulse, _pendingTorque, _pendingAngularImpulse) = (Vector2.Zero, Vector2.Zero, 0f, 0f);
    }

    private void LeaveWorld()
    {
        if (link is null || _world is null) return;
        _velocity = link.body.LinearVelocity.ToNumerics();
        _angularVelocity = link.body.AngularVelocity * Rad2Deg;
        _world.ReleaseColliders(link);
        _world.RemoveBody(link.body);
        link = null;
    }

    /// <summary>Changes that Aether refuses during its step go through the world's queue.</summary>
    private void ChangeBody(Action<Body> change)
    {
        if (_world is null) return;
        _world.Apply(() => { if (body is { } b) change(b); });
    }

    private static BodyType ToAether(RigidbodyType2D type) => type switch
    {
        RigidbodyType2D.Kinematic => BodyType.Kinematic,
        RigidbodyType2D.Static => BodyType.Static,
        _ => BodyType.Dynamic,
    };
}
