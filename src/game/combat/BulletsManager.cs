using System.Numerics;
using Stairshot.Audio;
using Stairshot.Characters;
using Stairshot.Engine.Core;
using Stairshot.Engine.Rendering;

namespace Stairshot.Combat;

/// <summary>
/// Keeps the bullets of the turn in flight and the turn's flags. A bullet that reaches the enemy is reported
/// to the round, which applies the hit and asks here for its marks and for the volley's result; a bullet that
/// ends elsewhere reports the result from here once it is decided. The result is decided once: at once when a
/// hit kills (bullets still in flight change nothing after it), otherwise when none is left in flight and none
/// still to leave the gun, so every bullet of a volley still damages a surviving enemy.
/// </summary>
public sealed class BulletsManager : Behaviour
{
    /// <summary>Seconds an impact or splash effect lives.</summary>
    public const float ParticleLifetime = 10f;

    /// <summary>The bullets manager of the loaded scene.</summary>
    public static BulletsManager instance => RequiredSceneService<BulletsManager>();

    /// <summary>Room for the largest volley a gun fires (eight bullets), made when the manager is built.</summary>
    private const int LargestVolley = 8;

    /// <summary>Bullets of the current turn still in flight, in firing order.</summary>
    public List<Bullet> bullets = new(LargestVolley);

    /// <summary>Bullets of the current volley that have not left the gun yet.</summary>
    public int bulletsToCome;

    /// <summary>Impact effect for ground hits.</summary>
    public Template? hitBulletTemplate;

    /// <summary>Blood splash for hits on a figure.</summary>
    public Template? hitCharacterTemplate;

    /// <summary>Colour of the next blood splash.</summary>
    public Color currentBloodColor;

    /// <summary>The way the hit of the next blood splash went, so the splash throws its drops and sparks along it.</summary>
    public Vector3 currentHitDirection;

    /// <summary>The spent casing thrown out of the gun at every bullet.</summary>
    public Template? casingTemplate;

    /// <summary>How far behind the muzzle the casing leaves the gun, in world units.</summary>
    public const float CasingBehindMuzzle = 0.18f;

    /// <summary>The headshot combo has been raised for this turn.</summary>
    public bool alreadyAddedHeadshot;

    /// <summary>At least one bullet of this turn hit the enemy.</summary>
    public bool avoidGameOver;

    /// <summary>At least one bullet of this turn hit the enemy's head.</summary>
    public bool didHeadShot;

    /// <summary>A volley has begun and its result is not reported yet; once reported, no bullet changes it.</summary>
    public bool volleyOpen;

    protected override void Awake() => RegisterWithScene<BulletsManager>();

    /// <summary>A volley begins: this many bullets are about to leave the gun one after another.</summary>
    public void ExpectBullets(int count)
    {
        bulletsToCome += Math.Max(0, count);
        volleyOpen = true;
    }

    /// <summary>A bullet left the gun and is in flight.</summary>
    public void AddBullet(Bullet bullet)
    {
        bullets.Add(bullet);
        bulletsToCome = Math.Max(0, bulletsToCome - 1);
    }

    /// <summary>A bullet of the volley could not be fired; it counts as one that touched nothing.</summary>
    public void OnBulletLost()
    {
        bulletsToCome = Math.Max(0, bulletsToCome - 1);
        OnBulletsCompleted();
    }

    /// <summary>A bullet hit the enemy's body.</summary>
    public void OnBulletHitBody(Bullet bullet) => OnBulletHitEnemy(bullet, headshot: false);

    /// <summary>A bullet hit the enemy's head.</summary>
    public void OnBulletHitHead(Bullet bullet) => OnBulletHitEnemy(bullet, headshot: true);

    /// <summary>A bullet of the open volley reached the enemy: the turn's flags take it, and the round hears of it once.</summary>
    private void OnBulletHitEnemy(Bullet bullet, bool headshot)
    {
        if (!bullets.Remove(bullet) || !volleyOpen) return;
        avoidGameOver = true;
        if (headshot) didHeadShot = true;
        IVolleyListener.ofScene.OnBulletHitEnemy(bullet, headshot);
    }

    /// <summary>The marks of a hit: the splash, in the enemy's blood colour (white for a head hit) along the shot, and a head hit's flash.</summary>
    public void ShowHit(Bullet bullet, bool headshot)
    {
        currentBloodColor = headshot ? Color.white : EnemyBloodColor();
        currentHitDirection = bullet.direction;
        SpawnEffect(hitCharacterTemplate, bullet.transform.position, nameof(hitCharacterTemplate));
        if (headshot) ScreenFlasher.instance.Flash();
    }

    /// <summary>A head hit's banner with the combo as it now stands, and the combo's coin sound.</summary>
    public void ShowHeadshot()
    {
        var headshots = HeadshotManager.instance;
        headshots.DoHeadshotEffect();
        SoundsManager.instance.PlayComboCoinSound(headshots.headshotsCombo);
    }

    /// <summary>A bullet ended on the ground (with an impact effect) or at the bounds (without).</summary>
    public void OnBulletHitGround(Bullet bullet, bool spawnParticle)
    {
        bullets.Remove(bullet);
        if (spawnParticle) SpawnEffect(hitBulletTemplate, bullet.transform.position, nameof(hitBulletTemplate));
        OnBulletsCompleted();
    }

    /// <summary>The blood splash on the player when the enemy's shot lands.</summary>
    public void OnBulletHitPlayer()
    {
        if (Alive(Character.player) is not { } player || !IsAlive(player.graphicsProperty) || !IsAlive(player.Graphics))
        {
            Debug.Log("BulletsManager: the player has no look to splash; no splash shown");
            return;
        }
        currentBloodColor = player.graphicsProperty.bloodColor;
        currentHitDirection = Alive(Character.enemy) is { } enemy ? player.transform.position - enemy.transform.position : Vector3.Zero;
        SpawnEffect(hitCharacterTemplate, player.Graphics.transform.position, nameof(hitCharacterTemplate));
    }

    /// <summary>Reports the volley's result once no bullet is left in flight or still to come.</summary>
    public void OnBulletsCompleted()
    {
        if (Decide(killed: false) is { } result) IVolleyListener.ofScene.OnVolleySettled(result);
    }

    /// <summary>
    /// The volley's result, once, when it is decided: at once by a kill, otherwise when no bullet is left in flight
    /// or still to come; the headshot combo is brought up to date for a hit first. Null while it is undecided or
    /// after it was reported.
    /// </summary>
    public VolleyResult? Decide(bool killed)
    {
        if (!volleyOpen || (!killed && (bullets.Count > 0 || bulletsToCome > 0))) return null;
        volleyOpen = false;
        if (avoidGameOver) CheckHeadshot();
        return new VolleyResult(avoidGameOver, didHeadShot, killed);
    }

    /// <summary>Raises, resets or keeps the headshot combo for the turn.</summary>
    public void CheckHeadshot()
    {
        var headshots = HeadshotManager.instance;
        if (!didHeadShot)
        {
            headshots.ResetHeadshotCount();
            return;
        }
        if (alreadyAddedHeadshot) return;
        headshots.IncreaseHeadshotCount();
        alreadyAddedHeadshot = true;
    }

    /// <summary>Creates an effect at the position with no rotation and removes it after <see cref="ParticleLifetime"/> seconds.</summary>
    public void SpawnBulletParticle(Template template, Vector3 position)
    {
        var effect = Instantiate(template, position, Quaternion.Identity);
        Destroy(effect, ParticleLifetime);
    }

    /// <summary>Throws a spent casing out of the gun, a little behind the muzzle at origin, away from the shot.</summary>
    public void SpawnCasing(Vector3 origin, Vector3 shot)
    {
        if (casingTemplate is null) return;
        var along = shot.LengthSquared() > 1e-12f ? Vector3.Normalize(shot) : Vector3.Zero;
        var casing = Instantiate(casingTemplate, origin - along * CasingBehindMuzzle, Quaternion.Identity).GetComponent<Casing>();
        if (IsAlive(casing)) casing.shot = shot;
    }

    /// <summary>Clears the turn's flags and bullets at the start of an aiming turn.</summary>
    public void ResetCheck()
    {
        didHeadShot = false;
        alreadyAddedHeadshot = false;
        avoidGameOver = false;
        volleyOpen = false;
        bullets.Clear();
        bulletsToCome = 0;
    }

    private void SpawnEffect(Template? template, Vector3 position, string which)
    {
        if (template is null)
        {
            Debug.Log($"BulletsManager: {which} is not set; no effect shown");
            return;
        }
        SpawnBulletParticle(template, position);
    }

    /// <summary>The hit enemy's blood colour; white when the enemy has no look record.</summary>
    private Color EnemyBloodColor()
    {
        var look = Character.enemy?.graphicsProperty;
        return !IsAlive(look) ? Color.white : look.bloodColor;
    }
}
