using System.Numerics;
using Stairshot.Combat;
using Stairshot.Engine.Animations;
using Stairshot.Engine.Rendering;
using Stairshot.Engine.UI;

namespace Stairshot.Scenes;

/// <summary>
/// Full-screen overlays above the interface (the headshot flash, the fade to black between levels)
/// and the aim indicator below it. None of them takes taps.
/// </summary>
public static class OverlayBuilder
{
    public const int OverlayOrder = 50;
    public const int AimOrder = -10;
    public const float FlashTime = 0.3f;
    public const float FadeTime = 0.8f;
    public const float AimDiameter = 170f;

    public static (Animation flash, Animation fade) Build()
    {
        var canvas = Ui.Canvas("Overlay", OverlayOrder).transform;
        var flash = Ui.Fill("ScreenFlash", canvas, Color.white.WithAlpha(0f));
        flash.raycastTarget = false;
        var fade = Ui.Fill("FadeToBlack", canvas, Color.black.WithAlpha(0f));
        fade.raycastTarget = false;
        fade.gameObject.SetActive(false);
        return (Animate(flash, Ui.Fade("Flash", flash, FlashTime, (0f, 0.75f), (FlashTime, 0f))),
            Animate(fade, Ui.Fade("FadeIn", fade, FadeTime, (0f, 0f), (FadeTime, 1f))));
    }

    /// <summary>The translucent pie slice at the muzzle that shows the gun's angle; empty until the player aims.</summary>
    public static AimCanvas AimIndicator()
    {
        var canvas = Ui.Canvas("AimCanvas", AimOrder);
        var aim = canvas.gameObject.AddComponent<AimCanvas>();
        var image = Ui.Box("AimImage", canvas.transform, Vector2.Zero, Vector2.Zero, new Vector2(AimDiameter), Palette.aimSlice, AimDiameter / 2f);
        image.gameObject.rectTransform.pivot = Ui.Centre;
        image.type = ImageType.Filled;
        image.fillMethod = FillMethod.Radial360;
        image.fillOrigin = FillOrigin.Right;
        image.fillClockwise = false;
        image.fillAmount = 0f;
        image.raycastTarget = false;
        aim.aimImage = image;
        return aim;
    }

    private static Animation Animate(Graphic graphic, AnimationClip clip)
    {
        var animation = graphic.gameObject.AddComponent<Animation>();
        animation.playAutomatically = false;
        animation.AddClip(clip);
        return animation;
    }
}
