using System.Numerics;
using Stairshot.Audio;
using Stairshot.Characters;
using Stairshot.Engine;
using Stairshot.Flow;

namespace Stairshot.Combat;

/// <summary>
/// Keeps the bullets of the turn in flight and decides the volley's outcome once none is left: not
/// in flight and none still to leave the gun, so a quick first bullet cannot decide before the rest
/// of its volley has been fired.
/// </summary>
public sealed class BulletsManager : Behaviour
{
    /// <summary>Seconds an impact or splash effect lives.</summary>
    public const float ParticleLifetime = 10f;

    /// <summary>The bullets manager of the loaded scene.</summary>
    public static BulletsManager? instance => SceneService<BulletsManager>();

    /// <summary>Bullets of the current turn still in flight, in firing order.</summary>
    public List<Bullet> bullets = new();

    /// <summary>Bullets of the current volley that have not left the gun yet.</summary>
    public int bulletsToCome;

    /// <summary>Impact effect for ground hits.</summary>
    public Template? hitBulletTemplate;

    /// <summary>Blood splash for hits on a figure.</summary>
    public Template? hitCharacterTemplate;

    /// <summary>Colour of the next blood splash.</summary>
    public Color currentBloodColor;

    /// <summary>The headshot combo has been raised for this turn.</summary>
    public bool alreadyAddedHeadshot;

    /// <summary>At least one bullet of this turn hit the enemy.</summary>
    public bool avoidGameOver;

    /// <summary>At least one bullet of this turn hit the enemy's head.</summary>
    public bool didHeadShot;


    protected override void Awake() => RegisterWithScene<BulletsManager>();

    /// <summary>A volley begins: this many bullets are about to leave the gun one after another.</summary>
    public void ExpectBullets(int count) => bulletsToCome += Math.Max(0, count);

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
    public void OnBulletHitBody(Bullet bullet)
    {
        bullets.Remove(bullet);
        avoidGameOver = true;
        GameEngine.instance?.OnEnemyHit(bullet, false);
        currentBloodColor = EnemyBloodColor();
        SpawnEffect(hitCharacterTemplate, bullet.transform.position, nameof(hitCharacterTemplate));
        OnBulletsCompleted();
    }

    /// <summary>A bullet hit the enemy's head.</summary>
    public void OnBulletHitHead(Bullet bullet)
    {
        bullets.Remove(bullet);
        avoidGameOver = true;
        didHeadShot = true;
        GameEngine.instance?.OnEnemyHit(bullet, true);
        currentBloodColor = Color.white;
        SpawnEffect(hitCharacterTemplate, bullet.transform.position, nameof(hitCharacterTemplate));
        ScreenFlasher.instance?.Flash();
        OnBulletsCompleted();
        HeadshotManager.instance?.DoHeadshotEffect();
        SoundsManager.instance?.PlayCoinSound();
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
        SpawnEffect(hitCharacterTemplate, player.Graphics.transform.position, nameof(hitCharacterTemplate));
    }

    /// <summary>Decides the volley's outcome once no bullet is left in flight or still to come.</summary>
    public void OnBulletsCompleted()
    {
        if (bullets.Count > 0 || bulletsToCome > 0) return;
        if (!avoidGameOver)
        {
            GameEngine.instance?.OnPlayerMiss();
            return;
        }
        CheckHeadshot();
        GameEngine.instance?.OnPlayerCompletedShots();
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

    /// <summary>Clears the turn's flags and bullets at the start of an aiming turn.</summary>
    public void ResetCheck()
    {
        didHeadShot = false;
        alreadyAddedHeadshot = false;
        avoidGameOver = false;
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
