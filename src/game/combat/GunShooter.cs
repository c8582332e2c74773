using System.Numerics;
using Stairshot.Characters;
using Stairshot.Engine.Animations;
using Stairshot.Engine.Audio;
using Stairshot.Engine.Clocks;
using Stairshot.Engine.Core;
using Stairshot.Engine.Rendering;
using Stairshot.Platform;
using Stairshot.Progress;

namespace Stairshot.Combat;

/// <summary>A gun's firing settings and its volley; travels with the gun template.</summary>
public sealed class GunShooter : Behaviour
{
    /// <summary>The bullet.</summary>
    public Template? bulletTemplate;

    /// <summary>Recoil motion, played once per bullet.</summary>
    public Animation? recoilAnim;

    /// <summary>Bullets per tap; bullet i is fired while i is below this.</summary>
    public float numberOfShots = 2f;

    /// <summary>Seconds between bullets.</summary>
    public float delayBetweenShots = 0.1f;

    /// <summary>Damage of a body hit; a head hit doubles it.</summary>
    public int bulletDamage = 3;

    /// <summary>Half-width of the random vertical spread added to each bullet's direction.</summary>
    public float ySpread = 0.1f;

    /// <summary>How many times the shot sound plays per tap.</summary>
    public int audioTimes = 1;

    /// <summary>The gun's swing time in seconds.</summary>
    public float rotateTime;

    /// <summary>The aim line; its right-hand axis is the firing direction.</summary>
    public SpriteRenderer? line;

    /// <summary>The muzzle marker; the bullets' origin.</summary>
    public SpriteRenderer? tip;

    /// <summary>The gun's visible body, thrown off at the player's death.</summary>
    public SpriteRenderer? graphics;

    /// <summary>How far each shot's sound strays in pitch, either way, so a run of shots does not sound like one sample repeated.</summary>
    public const float ShotPitchSpread = 0.04f;

    private readonly Action _fireNextBullet;
    private readonly Action _playShotSound;
    private int _bulletsLeft;
    private AudioSource? _shotSource;
    private int _shotSoundsLeft;

    public GunShooter()
    {
        _fireNextBullet = FireNextBullet;
        _playShotSound = PlayShotSound;
    }

    /// <summary>Starts the volley and the shot sound.</summary>
    public void Shot()
    {
        StartVolley();
        StartShotSound();
    }

    /// <summary>The volley: one bullet after another along the gun's direction at its firing time, the first at once.</summary>
    private void StartVolley()
    {
        var count = BulletsPerVolley(numberOfShots);
        if (count == 0)
        {
            Debug.Log($"GunShooter on '{name}': numberOfShots {numberOfShots} fires no bullet; the volley touched nothing");
            BulletsManager.instance.OnBulletsCompleted();
            return;
        }
        BulletsManager.instance.ExpectBullets(count);
        _bulletsLeft = count;
        FireNextBullet();
    }

    /// <summary>One bullet with its recoil; the next leaves <see cref="delayBetweenShots"/> later.</summary>
    private void FireNextBullet()
    {
        Alive(recoilAnim)?.Play();
        FireOneBullet();
        if (--_bulletsLeft > 0) Invoke(_fireNextBullet, delayBetweenShots);
    }

    /// <summary>The shot sound, repeated <see cref="audioTimes"/> times, each time its clip has played through.</summary>
    private void StartShotSound()
    {
        _shotSource = GetComponent<AudioSource>();
        if (!IsAlive(_shotSource)) return;
        _shotSoundsLeft = audioTimes;
        PlayShotSound();
    }

    private void PlayShotSound()
    {
        if (_shotSoundsLeft <= 0 || Alive(_shotSource) is not { } source) return;
        Debug.Log(DeveloperLogLines.PlayingSoundEffect);
        source.pitch = Rand.Look(1f - ShotPitchSpread, 1f + ShotPitchSpread);
        source.Play();
        if (--_shotSoundsLeft > 0) Invoke(_playShotSound, source.clip?.length ?? 0f);
    }

    /// <summary>The number of whole bullets i = 0, 1, 2 … below the count: 2 gives two, 2.5 gives three.</summary>
    public static int BulletsPerVolley(float numberOfShots)
        => float.IsFinite(numberOfShots) && numberOfShots > 0f ? (int)MathF.Ceiling(numberOfShots) : 0;

    /// <summary>The direction a bullet leaves in: the aim line's right-hand axis, turned around for a player on the right.</summary>
    public static Vector3 FiringDirection(Transform aimLine)
        => (Character.player?.isRightOriented() ?? false) ? -aimLine.right : aimLine.right;

    private void FireOneBullet()
    {
        var bullet = bulletTemplate is null ? null : Instantiate(bulletTemplate).GetComponent<Bullet>();
        if (!IsAlive(bullet) || !IsAlive(line) || !IsAlive(tip))
        {
            Debug.Log($"GunShooter on '{name}': no bullet can leave (bullet template with a Bullet, the gun's line and tip are all needed); it counts as landed");
            if (IsAlive(bullet)) Destroy(bullet.gameObject);
            BulletsManager.instance.OnBulletLost();
            return;
        }
        var direction = FiringDirection(line.transform);
        bullet.SetUp(new VolleyValues(bulletDamage, ExpLevelManager.level), direction, ySpread, tip.transform);
        BulletsManager.instance.SpawnCasing(tip.transform.position, direction);
        if (!ComfortSettings.reduceFlashing) CameraFollow.instance.Kick(direction);
    }
}
