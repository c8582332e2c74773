using System.Numerics;
using Stairshot.Engine.Core;

namespace Stairshot.Engine.Physics;

/// <summary>
/// A light 3D body for things that fall away and tumble (a knocked-out figure): gravity, forces,
/// torques and drag, no collisions. It is stepped with the 2D physics, so it stops when game time
/// stops, and it writes its position and full rotation into the transform. Angular values are
/// degrees per second, about the world axes.
/// </summary>
public sealed class Rigidbody3D : Component
{
    private const float Deg2Rad = MathF.PI / 180f;
    private const float Rad2Deg = 180f / MathF.PI;

    public static readonly Vector3 gravity = new(0f, -9.81f, 0f);

    private PhysicsWorld2D? _world;
    private float _mass = 1f;
    private float _gravityScale = 1f;
    private float _drag;
    private float _angularDrag = 0.05f;
    private float _maxAngularVelocity = 7f * Rad2Deg;
    private Vector3 _velocity;
    private Vector3 _angularVelocity;
    private Vector3 _force;
    private Vector3 _torque;

    public bool useGravity = true;

    public float mass
    {
        get => _mass;
        set { if (PhysicsInput.Accept(float.IsFinite(value) && value > 0f, this, nameof(mass), value, "must be above 0")) _mass = value; }
    }

    public float gravityScale
    {
        get => _gravityScale;
        set { if (PhysicsInput.Accept(float.IsFinite(value), this, nameof(gravityScale), value, "needs a number")) _gravityScale = value; }
    }

    public float drag
    {
        get => _drag;
        set { if (PhysicsInput.Accept(float.IsFinite(value) && value >= 0f, this, nameof(drag), value, "must be 0 or more")) _drag = value; }
    }

    public float angularDrag
    {
        get => _angularDrag;
        set { if (PhysicsInput.Accept(float.IsFinite(value) && value >= 0f, this, nameof(angularDrag), value, "must be 0 or more")) _angularDrag = value; }
    }

    /// <summary>The fastest turn in degrees per second; about 401 (7 radians per second) unless set.</summary>
    public float maxAngularVelocity
    {
        get => _maxAngularVelocity;
        set { if (PhysicsInput.Accept(float.IsFinite(value) && value >= 0f, this, nameof(maxAngularVelocity), value, "must be 0 or more")) _maxAngularVelocity = value; }
    }

    public Vector3 velocity
    {
        get => _velocity;
        set { if (PhysicsInput.Accept(PhysicsInput.IsFinite(value), this, nameof(velocity), value, "needs numbers")) _velocity = value; }
    }

    /// <summary>Degrees per second about each world axis.</summary>
    public Vector3 angularVelocity
    {
        get => _angularVelocity;
        set { if (PhysicsInput.Accept(PhysicsInput.IsFinite(value), this, nameof(angularVelocity), value, "needs numbers")) _angularVelocity = ClampTurn(value); }
    }

    /// <summary>Force: acts during the next step. Impulse: changes the velocity at once by force / mass.</summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (!PhysicsInput.Accept(PhysicsInput.IsFinite(force), this, nameof(AddForce), force, "needs numbers")) return;
        if (mode == ForceMode.Impulse) _velocity += force / _mass;
        else _force += force;
    }

    /// <summary>
    /// The body has no shape, so torque / mass is taken as the change of turning speed, in radians
    /// per second (at once for an impulse, over the next step for a force).
    /// </summary>
    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        if (!PhysicsInput.Accept(PhysicsInput.IsFinite(torque), this, nameof(AddTorque), torque, "needs numbers")) return;
        if (mode == ForceMode.Impulse) _angularVelocity = ClampTurn(_angularVelocity + torque / _mass * Rad2Deg);
        else _torque += torque;
    }

    private protected override void OnEnableInternal()
    {
        _world = EngineRuntime.current.physics;
        _world.Register(this);
    }

    private protected override void OnDisableInternal() => _world?.Unregister(this);

    /// <summary>One step of semi-implicit Euler, read from and written to the transform.</summary>
    internal void Step(float seconds)
    {
        var pull = useGravity ? gravity * _gravityScale : Vector3.Zero;
        _velocity = (_velocity + (pull + _force / _mass) * seconds) / (1f + seconds * _drag);
        _angularVelocity = ClampTurn((_angularVelocity + _torque / _mass * (Rad2Deg * seconds)) / (1f + seconds * _angularDrag));
        _force = Vector3.Zero;
        _torque = Vector3.Zero;
        transform.position += _velocity * seconds;
        Turn(_angularVelocity * (seconds * Deg2Rad));
    }

    private void Turn(Vector3 radians)
    {
        var angle = radians.Length();
        if (angle == 0f) return;
        transform.rotation = Quaternion.CreateFromAxisAngle(radians / angle, angle) * transform.rotation;
    }

    private Vector3 ClampTurn(Vector3 degreesPerSecond)
    {
        var speed = degreesPerSecond.Length();
        return speed > _maxAngularVelocity ? degreesPerSecond * (_maxAngularVelocity / speed) : degreesPerSecond;
    }
}
