using System.Globalization;
using Stairshot.Combat;
using Stairshot.Engine.Core;
using Stairshot.Engine.Storage;
using Stairshot.Engine.UI;
using Stairshot.Flow;
using Stairshot.Progress;

namespace Stairshot.Shop;

/// <summary>
/// The gun shop's panel of the gun in use: its name and three bars, the damage of a volley, the
/// bullets of a volley and the swing (fuller the quicker it swings), each with its number. It follows
/// the gun the player carries, so a draw or a tap on an owned gun shows at once what it gave; while
/// the same gun is carried the panel is left as it is.
/// </summary>
public sealed class GunInUsePanel : Behaviour
{
    /// <summary>A volley's damage that fills its bar: the strongest gun's.</summary>
    public const int FullVolleyDamage = 56;

    /// <summary>Bullets that fill their bar: the longest volley's.</summary>
    public const int FullShots = 8;

    /// <summary>Swing times, in seconds, of a full and of an empty swing bar.</summary>
    public const float QuickestSwing = 0.7f;
    public const float SlowestSwing = 2f;

    /// <summary>The smallest share a bar shows, so a weak value still reads as a bar.</summary>
    private const float LeastShare = 0.06f;

    /// <summary>What shows and hides with the gun shop: backing, name and bars.</summary>
    public GameObject? panel;

    public Text? nameText;

    /// <summary>The fills of the damage, shots and swing bars, as wide as <see cref="barWidth"/> when full.</summary>
    public RectTransform[] fills = [];

    /// <summary>The numbers beside the damage, shots and swing bars.</summary>
    public Text[] numbers = [];

    public float barWidth;

    private string _shownName = "";

    // The gun the panel shows: a gun put in use is a new shooter.
    private GunShooter? _shownShooter;

    protected override void LateUpdate()
    {
        var gunShop = ShopController.instance is { shownShopType: ShopType.GUN };
        if (IsAlive(panel) && panel.activeSelf != gunShop) panel.SetActive(gunShop);
        if (!gunShop || Alive(Alive(PlayerGun.instance)?.shooter) is not { } shooter || ReferenceEquals(shooter, _shownShooter)) return;
        _shownShooter = shooter;
        ShowName(StoredSettings.gunInUse.value);
        var shots = GunShooter.BulletsPerVolley(shooter.numberOfShots);
        var volley = shots * shooter.bulletDamage;
        Show(0, VolleyShare(volley));
        Show(1, ShotsShare(shots));
        Show(2, SwingShare(shooter.rotateTime));
        numbers[0].ShowNumber(volley);
        numbers[1].ShowNumber(shots);
        numbers[2].ShowNumber(shooter.rotateTime, "0.0", CultureInfo.InvariantCulture, "", " s");
    }

    /// <summary>Shares of a full bar, from <see cref="LeastShare"/> to 1.</summary>
    public static float VolleyShare(int volleyDamage) => Share(volleyDamage / (float)FullVolleyDamage);

    public static float ShotsShare(int shots) => Share(shots / (float)FullShots);

    public static float SwingShare(float swingTime) => Share((SlowestSwing - swingTime) / (SlowestSwing - QuickestSwing));

    private static float Share(float share) => float.IsFinite(share) ? Math.Clamp(share, LeastShare, 1f) : LeastShare;

    private void Show(int bar, float share)
    {
        var size = fills[bar].sizeDelta;
        var width = barWidth * share;
        if (size.X != width) fills[bar].sizeDelta = size with { X = width };
    }

    private void ShowName(string name)
    {
        if (name == _shownName || !IsAlive(nameText)) return;
        _shownName = name;
        nameText.text = name;
    }
}
