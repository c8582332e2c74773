using System.Collections;
using System.Numerics;
using Stairshot.Characters;
using Stairshot.Engine.Animations;
using Stairshot.Engine.Clocks;
using Stairshot.Engine.Core;
using Stairshot.Engine.Coroutines;

namespace Stairshot.Characters;

/// <summary>Keeps the camera's x, follows the player's height with a smooth lag, pauses for a shake, and takes a small kick at every shot.</summary>
public sealed class CameraFollow : Behaviour
{
    /// <summary>The camera follow of the loaded scene.</summary>
    public static CameraFollow instance => RequiredSceneService<CameraFollow>();

    /// <summary>The camera's offset from the player figure, taken once the player exists; x is always 0.</summary>
    public Vector3 distanceOffset;

    /// <summary>Easing rate of the follow, per second.</summary>
    public float followSpeed = 1f;

    /// <summary>True while the shake runs; the follow does not move the camera then.</summary>
    public bool vibrate;

    /// <summary>The shake: a clip that moves the camera.</summary>
    public Animation? vibrationAnimation;


    /// <summary>World units a shot kicks the camera back from the firing direction.</summary>
    public const float ShotKick = 0.05f;

    /// <summary>The most the kicks of a volley add up to.</summary>
    public const float LargestKick = 0.1f;

    /// <summary>Seconds in which a kick dies away to about a third.</summary>
    public const float KickDecaySeconds = 0.06f;

    /// <summary>The kick still to show, and the part of it the camera carries now.</summary>
    private Vector3 _kick, _kickShown;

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
            transform.position -= _kickShown;
            if (!vibrate && Character.player != null) MoveTowardsPlayer();
            ShowKick();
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

    /// <summary>A shot along the direction kicks the view a little the other way; the kick dies away within a tenth of a second.</summary>
    public void Kick(Vector3 direction)
    {
        if (direction.LengthSquared() < 1e-12f) return;
        _kick -= Vector3.Normalize(direction with { Z = 0f }) * ShotKick;
        if (_kick.Length() > LargestKick) _kick = Vector3.Normalize(_kick) * LargestKick;
    }

    /// <summary>Lays the kick of this frame over where the follow and the shake put the camera, and lets it die away in game time.</summary>
    private void ShowKick()
    {
        _kick *= MathF.Exp(-Time.deltaTime / KickDecaySeconds);
        if (_kick.LengthSquared() < 1e-8f) _kick = Vector3.Zero;
        transform.position += _kick;
        _kickShown = _kick;
    }

    /// <summary>The factor is kept within 0..1 so a long frame never carries the camera past its target.</summary>
    private void MoveTowardsPlayer()
    {
        var factor = Math.Clamp(followSpeed * Time.deltaTime, 0f, 1f);
        transform.position = Vector3.Lerp(transform.position, PlayerAtCameraX() + distanceOffset, factor);
    }

    private Vector3 PlayerAtCameraX() => Character.player!.transform.position with { X = transform.position.X };
}
