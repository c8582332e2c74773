using System.Numerics;
using Stairshot.Audio;
using Stairshot.Characters;
using Stairshot.Engine.Core;
using Stairshot.Engine.Rendering;

namespace Stairshot.Combat;

/// <summary>
/// Keeps the bullets of the turn in flight and reports the volley's result once: at once when a hit
/// kills (bullets still in flight change nothing after it), otherwise when none is left in flight and
/// none still to leave the gun, so every bullet of a volley still damages a surviving enemy.
/// </summary>
public sealed class BulletsManager : Behaviour
{
    /// <summary>Seconds an impact or splash effect lives.</summary>
    public const float ParticleLifetime = 10f;

    /// <summary>The bullets manager of the loaded scene.</summary>
    public static BulletsManager? instance => SceneService<BulletsManager>();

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

    /// <summary>A bullet of the open volley reached the enemy: its damage and score apply; true when it killed.</summary>
    private bool Hit(Bullet bullet, bool headshot)
    {
        avoidGameOver = true;
        if (headshot) didHeadShot = true;
        return IVolleyListener.ofScene is { } duel && duel.OnEnemyHit(bullet, headshot);
    }

    /// <summary>A bullet hit the enemy's body.</summary>
    public void OnBulletHitBody(Bullet bullet)
    {
        if (!bullets.Remove(bullet) || !volleyOpen) return;
        var killed = Hit(bullet, headshot: false);
        currentBloodColor = EnemyBloodColor();
        currentHitDirection = bullet.direction;
        SpawnEffect(hitCharacterTemplate, bullet.transform.position, nameof(hitCharacterTemplate));
        SettleWhenDecided(killed);
    }

    /// <summary>A bullet hit the enemy's head.</summary>
    public void OnBulletHitHead(Bullet bullet)
    {
        if (!bullets.Remove(bullet) || !volleyOpen) return;
        var killed = Hit(bullet, headshot: true);
        currentBloodColor = Color.white;
        currentHitDirection = bullet.direction;
        SpawnEffect(hitCharacterTemplate, bullet.transform.position, nameof(hitCharacterTemplate));
        ScreenFlasher.instance?.Flash();
        // Settling before the banner lets a head hit that decides the turn show the combo it raised.
        SettleWhenDecided(killed);
        HeadshotManager.instance?.DoHeadshotEffect();
        SoundsManager.instance?.PlayComboCoinSound(HeadshotManager.instance?.headshotsCombo ?? 0);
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
        if (!volleyOpen || bullets.Count > 0 || bulletsToCome > 0) return;
        Settle(killed: false);
    }

    private void SettleWhenDecided(bool killed)
    {
        if (killed) Settle(killed: true);
        else OnBulletsCompleted();
    }

    /// <summary>The one report of the turn, after the headshot combo is brought up to date for a hit.</summary>
    private void Settle(bool killed)
    {
        volleyOpen = false;
        if (avoidGameOver) CheckHeadshot();
        IVolleyListener.ofScene?.OnVolleySettled(new VolleyResult(avoidGameOver, didHeadShot, killed));
    }

    /// <summary>Raises, resets or keeps the headshot combo for the turn.</summary>
    public void CheckHeadshot()
    {
        var headshots = HeadshotManager.instance;
        if (!didHeadShot)
        {
            Alive(headshots)?.ResetHeadshotCount();
            return;
        }
        if (alreadyAddedHeadshot) return;
        Alive(headshots)?.IncreaseHeadshotCount();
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
