using System.Collections;
using System.Numerics;
using Stairshot.Characters;
using Stairshot.Engine.Animations;
using Stairshot.Engine.Clocks;
using Stairshot.Engine.Core;
using Stairshot.Engine.Coroutines;

namespace Stairshot.World;

/// <summary>Keeps the camera's x, follows the player's height with a smooth lag, and pauses for a shake.</summary>
public sealed class CameraFollow : Behaviour
{
    /// <summary>The camera follow of the loaded scene.</summary>
    public static CameraFollow? instance => SceneService<CameraFollow>();

    /// <summary>The camera's offset from the player figure, taken once the player exists; x is always 0.</summary>
    public Vector3 distanceOffset;

    /// <summary>Easing rate of the follow, per second.</summary>
    public float followSpeed = 1f;

    /// <summary>True while the shake runs; the follow does not move the camera then.</summary>
    public bool vibrate;

    /// <summary>The shake: a clip that moves the camera.</summary>
    public Animation? vibrationAnimation;


    /// <summary>End-of-frame waits between two looks for the player while it does not exist yet.</summary>
    public const int FramesBetweenPlayerLooks = 3;

    // Kept, so a shake schedules its end without making a new delegate.
    private readonly Action _endShake;

    public CameraFollow() => _endShake = EndShake;

    protected override void Awake() => RegisterWithScene<CameraFollow>();

    protected override void Start() => StartCoroutine(FollowPlayer());

    /// <summary>The follow routine: waits for the player, takes the offset, then eases towards the player every frame.</summary>
    public IEnumerator FollowPlayer()
    {
        while (Character.player == null)
            for (var i = 0; i < FramesBetweenPlayerLooks; i++) yield return WaitForEndOfFrame.shared;
        distanceOffset = transform.position - PlayerAtCameraX();
        while (true)
        {
            if (!vibrate && Character.player != null) MoveTowardsPlayer();
            yield return WaitForEndOfFrame.shared;
        }
    }

    /// <summary>Starts a shake: plays the shake and pauses the follow for its clip length.</summary>
    public void VibrateCamera()
    {
        if (vibrationAnimation == null || vibrationAnimation.clip is null)
        {
            Debug.Log($"CameraFollow on '{name}': no shake animation with a clip; the camera does not shake");
            return;
        }
        vibrate = true;
        vibrationAnimation.Play();
        Invoke(_endShake, vibrationAnimation.clip.length);
    }

    private void EndShake() => vibrate = false;

    /// <summary>The factor is kept within 0..1 so a long frame never carries the camera past its target.</summary>
    private void MoveTowardsPlayer()
    {
        var factor = Math.Clamp(followSpeed * Time.deltaTime, 0f, 1f);
        transform.position = Vector3.Lerp(transform.position, PlayerAtCameraX() + distanceOffset, factor);
    }

    private Vector3 PlayerAtCameraX() => Character.player!.transform.position with { X = transform.position.X };
}
