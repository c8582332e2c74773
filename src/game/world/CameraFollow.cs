using System.Collections;
using System.Numerics;
using Stairshot.Engine;

namespace Stairshot.World;

/// <summary>Keeps the camera's x, follows the player's height with a smooth lag, and pauses for a shake.</summary>
public sealed class CameraFollow : Behaviour
{
    /// <summary>The camera follow of the loaded scene.</summary>
    public static CameraFollow? instance;

    /// <summary>The camera's offset from the player figure, taken once the player exists; x is always 0.</summary>
    public Vector3 distanceOffset;

    /// <summary>Easing rate of the follow, per second.</summary>
    public float followSpeed = 1f;

    /// <summary>True while the shake runs; the follow does not move the camera then.</summary>
    public bool vibrate;

    /// <summary>The shake: a clip that moves the camera.</summary>
    public Animation? vibrationAnimation;

    static CameraFollow() => FreshRun.Register(static () => instance = null);

    protected override void Awake() => instance = this;

    /// <summary>Starts a shake.</summary>
    public void VibrateCamera() => throw new NotImplementedException();

    /// <summary>The follow routine: waits for the player, takes the offset, then eases towards the player every frame.</summary>
    public IEnumerator FollowPlayer() => throw new NotImplementedException();

    /// <summary>The shake routine: plays the shake and pauses the follow for its clip length.</summary>
    public IEnumerator Vibrate() => throw new NotImplementedException();
}
