using Stairshot.Characters;
using Stairshot.Engine.Animations;
using Stairshot.Engine.Core;
using Stairshot.Engine.UI;
using Stairshot.Progress;

namespace Stairshot.Combat;

/// <summary>The full-screen flash of a headshot, which also shakes the camera; with reduce flashing on, the flash
/// stays faint and the camera still.</summary>
public sealed class ScreenFlasher : Behaviour
{
    /// <summary>The screen flasher of the loaded scene.</summary>
    public static ScreenFlasher instance => RequiredSceneService<ScreenFlasher>();

    /// <summary>The animation of the full-screen flash.</summary>
    public Animation? flashAnim;


    protected override void Awake() => RegisterWithScene<ScreenFlasher>();

    /// <summary>The flash is interface: it plays on through a hit-stop, and so must the limit that keeps it faint.</summary>
    protected override bool movesWhileWorldHeld => true;

    /// <summary>Plays the flash, then shakes the camera.</summary>
    public void Flash()
    {
        if (Alive(flashAnim) is { } flash) flash.Play();
        else Debug.Log("ScreenFlasher: no flashAnim; the screen does not flash");
        if (!ComfortSettings.reduceFlashing) CameraFollow.instance.VibrateCamera();
    }

    /// <summary>After the animation has set the flash for this frame.</summary>
    protected override void LateUpdate()
    {
        if (!ComfortSettings.reduceFlashing || !IsAlive(flashAnim) || flashAnim.GetComponent<Graphic>() is not { } flash) return;
        if (flash.color.a > ComfortSettings.ReducedFlashAlpha) flash.color = flash.color.WithAlpha(ComfortSettings.ReducedFlashAlpha);
    }
}
