/*
 * Builds the banner strip hidden and shows or hides it by switching its whole game object, so the
 * label inside goes with it and isShowing reads that object's own flag instead of a separate
 * field.
 */
using System.Numerics;
using Stairshot.Engine.Core;

namespace Stairshot.Host;

/// <summary>The banner advert: a strip along the bottom edge while it is active.</summary>
internal sealed class BannerStrip : Behaviour
{
    public const float Height = 100f;

    public static BannerStrip Create(Transform parent)
    {
        var strip = HostLook.Box("Banner", parent, new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(720, Height), HostLook.banner);
        // The text box is 40 units narrower than the strip's 720.
        HostLook.Label("Advert", strip.transform, "AD  ·  Your banner here", 34, HostLook.bannerInk, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(680, Height));
        var banner = strip.gameObject.AddComponent<BannerStrip>();
        strip.gameObject.SetActive(false);
        return banner;
    }

    public bool isShowing => gameObject.activeSelf;

    public void SetActive(bool active) => gameObject.SetActive(active);
}
