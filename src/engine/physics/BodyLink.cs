using System.Numerics;
using Stairshot.Engine.Core;
using nkast.Aether.Physics2D.Dynamics;

namespace Stairshot.Engine.Physics;

/// <summary>
/// An Aether body tied to the transform that places it: the body jumps to the transform when game
/// code moves the transform, and the transform follows the body after a step. The body is made once
/// and kept while it is out of the world, so that switching its owner off and on again makes none.
/// When its owner is removed for good, the link is untied and kept for the next owner to tie to its transform.
/// </summary>
internal sealed class BodyLink
{
    private const float Rad2Deg = 180f / MathF.PI;

    public readonly Body body;
    private Transform? _driver;
    private object? _owner;

    /// <summary>The transform's pose when body and transform last agreed.</summary>
    private Pose2D _syncedPose;
    private Vector2 _syncedBodyPosition;
    private float _syncedBodyAngle;

    public BodyLink(Transform driver, object owner)
    {
        body = new Body();
        Tie(driver, owner);
    }

    public Transform driver => _driver ?? throw new InvalidOperationException("a kept body is tied to a transform before it is used");

    /// <summary>The component the body stands for (the body's tag while it is in the world); null while the link is kept untied.</summary>
    public object? owner => _owner;

    /// <summary>Ties the body, out of the world and bare, to the transform that places it and to its owner.</summary>
    public void Tie(Transform driver, object owner)
    {
        _driver = driver;
        _owner = owner;
    }

    /// <summary>Lets go of transform and owner, so that a link kept for another owner holds nothing of the scene it came from
    /// (the body's tag went when it left the world).</summary>
    public void Untie()
    {
        _driver = null;
        _owner = null;
    }

    public bool isInWorld => body.World is not null;

    /// <summary>
    /// Puts the body, without shapes, into the world where its transform stands, in the state of a
    /// body just made: at rest, no pending force, switched on, of the given type. The type is set once
    /// the body is in the world: Aether cannot make a body static outside it.
    /// </summary>
    public void Enter(World world, BodyType type)
    {
        body.Tag = owner;
        body.Enabled = true;
        body.FixedRotation = false;
        body.SleepingAllowed = true;
        body.LinearDamping = 0f;
        body.AngularDamping = 0f;
        body.ResetDynamics();
        body.Awake = true;
        _syncedPose = Pose2D.Of(driver);
        body.Position = _syncedPose.position.ToAether();
        body.Rotation = _syncedPose.angle;
        world.Add(body);
        body.BodyType = type;
        body.ResetMassData();
        RememberBody();
    }

    /// <summary>The driver's current pose, the frame in which the body's shapes are laid out.</summary>
    public Pose2D frame => Pose2D.Of(driver);

    /// <summary>Moves the body to its transform if game code moved the transform since they last agreed.</summary>
    public void FollowTransform()
    {
        var now = Pose2D.Of(driver);
        if (now == _syncedPose) return;
        body.SetTransform(now.position.ToAether(), now.angle);
        _syncedPose = now;
        RememberBody();
    }

    /// <summary>Moves the transform to where the step left the body.</summary>
    public void WriteBack()
    {
        var position = body.Position.ToNumerics();
        var turn = body.Rotation - _syncedBodyAngle;
        if (position == _syncedBodyPosition && turn == 0f) return;
        driver.position = new Vector3(position, driver.position.Z);
        if (turn != 0f) Turn(turn);
        _syncedPose = Pose2D.Of(driver);
        RememberBody();
    }

    /// <summary>Turns the transform's own z angle; under a mirroring parent that angle turns the picture the other way.</summary>
    private void Turn(float radians)
    {
        var local = driver.localEulerAngles;
        driver.localEulerAngles = local with { Z = local.Z + radians * Rad2Deg * Pose2D.ParentMirrorSign(driver) };
    }

    private void RememberBody()
    {
        _syncedBodyPosition = body.Position.ToNumerics();
        _syncedBodyAngle = body.Rotation;
    }
}
