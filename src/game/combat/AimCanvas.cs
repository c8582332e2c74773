using System.Numerics;
using Stairshot.Characters;
using Stairshot.Engine.Core;
using Stairshot.Engine.Rendering;
using Stairshot.Engine.UI;

namespace Stairshot.Combat;

/// <summary>Draws the swing angle as a pie slice at the muzzle while the player aims.</summary>
public sealed class AimCanvas : Behaviour
{
    /// <summary>The aim indicator of the loaded scene.</summary>
    public static AimCanvas instance => RequiredSceneService<AimCanvas>();

    /// <summary>A disc drawn as a pie slice with radial fill.</summary>
    public Image? aimImage;


    protected override void Awake() => RegisterWithScene<AimCanvas>();

    protected override void Update()
    {
        if (!IsAlive(aimImage)) return;
        var scale = GunLine.instance?.aimCirlceScale ?? 1f;
        aimImage.transform.localScale = new Vector3(scale, scale, aimImage.transform.localScale.Z);
        var gun = PlayerGun.instance;
        if (!IsAlive(gun) || !gun.isAiming())
        {
            aimImage.fillAmount = 0f;
            return;
        }
        if (IsAlive(gun.gunTransform)) ShowSlice(EulerMath.Wrap(gun.gunTransform.eulerAngles.Z));
        if (IsAlive(gun.gunPoint)) MoveTo(gun.gunPoint.position);
    }

    /// <summary>
    /// The share of the disc between level and the gun's angle z (0..360): counter-clockwise from the
    /// right edge for a player on the left, clockwise from the left edge for one on the right.
    /// </summary>
    public static float SliceAmount(float z, bool playerOnRight) => playerOnRight ? 1f - z / 360f : z / 360f;

    private void ShowSlice(float z)
    {
        var onRight = (Character.player?.isRightOriented() ?? false);
        aimImage!.fillOrigin = onRight ? FillOrigin.Left : FillOrigin.Right;
        aimImage.fillClockwise = onRight;
        var amount = SliceAmount(z, onRight);
        if (amount > 0f && amount < 0.5f) aimImage.fillAmount = amount;
    }

    /// <summary>Puts the disc's pivot on the canvas point over the world position.</summary>
    private void MoveTo(Vector3 world)
    {
        var camera = Camera.main;
        if (!IsAlive(camera)) return;
        var canvasPoint = camera.WorldToScreenPoint(world);
        var image = aimImage!.transform;
        var local = canvasPoint;
        if (image.parent is RectTransform parent && !parent.TryCanvasToLocal(canvasPoint, out local)) return;
        image.localPosition = new Vector3(local, image.localPosition.Z);
    }
}
