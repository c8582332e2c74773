using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;

namespace Stairshot.Engine;

/// <summary>
/// An Aether body tied to the transform that places it: the body jumps to the transform when game
/// code moves the transform, and the transform follows the body after a step. The body is made once
/// and kept while it is out of the world, so that switching its owner off and on again makes none.
/// </summary>
internal sealed class BodyLink
{
    private const float Rad2Deg = 180f / MathF.PI;

    public readonly Body body;
    public readonly Transform driver;

    /// <summary>The transform's pose when body and transform last agreed.</summary>
    private Pose2D _syncedPose;
    private Vector2 _syncedBodyPosition;
    private float _syncedBodyAngle;

    /// <summary>Ties a body, new or one out of the world and bare, to driver and owner.</summary>
    public BodyLink(Transform driver, object owner, Body? body = null)
    {
        this.driver = driver;
        this.body = body ?? new Body();
        this.body.Tag = owner;
    }

    public bool isInWorld => body.World is not null;

    /// <summary>
    /// Puts the body, without shapes, into the world where its transform stands, in the state of a
    /// body just made: at rest, no pending force, switched on, of the given type. The type is set once
    /// the body is in the world: Aether cannot make a body static outside it.
    /// </summary>
    public void Enter(World world, BodyType type)
    {
        body.Enabled = true;
        body.FixedRotation = false;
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
