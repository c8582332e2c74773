using System.Collections;
using System.Numerics;
using Stairshot.Engine.Animations;
using Stairshot.Engine.Audio;
using Stairshot.Engine.Clocks;
using Stairshot.Engine.Core;
using Stairshot.Engine.Coroutines;

namespace Stairshot.Characters;

/// <summary>The enemy's answer to a miss: it turns its gun to the player and fires one bullet that never misses.</summary>
public sealed class EnemyShooter : Behaviour
{
    /// <summary>Seconds the enemy takes to turn its gun to the player.</summary>
    public const float AimTime = 0.6f;

    /// <summary>Seconds the enemy bullet flies.</summary>
    public const float BulletFlightTime = 0.25f;

    /// <summary>Seconds the muzzle flash stays.</summary>
    public const float MuzzleFlashLifetime = 2f;

    /// <summary>The enemy's gun; turned to aim.</summary>
    public Transform? EnemyGun;

    /// <summary>The muzzle; the enemy bullet and the flash start there.</summary>
    public Transform? EnemyGunTip;

    /// <summary>The visible enemy bullet.</summary>
    public Template? EnemyBullet;

    /// <summary>The muzzle flash.</summary>
    public Template? muzzleFlash;

    /// <summary>The enemy's firing motion.</summary>
    public Animation? ShooterAnim;

    private readonly ReusableRoutine _returnFire;

    public EnemyShooter() => _returnFire = new ReusableRoutine(this, ShotThePlayer);

    /// <summary>Starts the return fire.</summary>
    public void ShootPlayer() => _returnFire.Start();

    /// <summary>The direction from the enemy's gun to the player, oriented for the enemy's side.</summary>
    public Vector3 GetCharacterDirection()
    {
        var toPlayer = Character.player!.transform.position - EnemyGun!.position;
        return GetComponent<Character>()!.isRightOriented() ? -toPlayer : toPlayer;
    }

    /// <summary>Each return fire in turn: aim, fire, fly, and take one life point from the player.</summary>
    private IEnumerator ShotThePlayer()
    {
        while (true)
        {
            var from = EnemyGun!.right;
            var to = GetCharacterDirection();
            if (EnemyIsDead())
            {
                yield return null;
                yield return ReusableRoutine.EndOfRun;
                continue;
            }
            var progress = 0f;
            while (TurnsGunOn(ref progress, from, to)) yield return WaitForEndOfFrame.shared;
            var bullet = Fire();
            var start = bullet.transform.position;
            progress = 0f;
            while (FliesOn(ref progress, bullet, start)) yield return WaitForEndOfFrame.shared;
            Destroy(bullet);
            if (EnemyIsDead()) yield return null;
            else HitPlayer();
            yield return ReusableRoutine.EndOfRun;
        }
    }

    private static bool EnemyIsDead() => Character.enemy?.isDead() ?? true;

    /// <summary>One frame of turning the gun over AimTime; false once it points at the player.</summary>
    private bool TurnsGunOn(ref float progress, Vector3 from, Vector3 to)
    {
        if (progress > 1f) return false;
        progress += Time.deltaTime / AimTime;
        PointRightAxis(EnemyGun!, Vector3.Lerp(from, to, MathF.Min(progress, 1f)));
        return true;
    }

    /// <summary>Animation, muzzle flash, shot sound and the bullet, all in one frame.</summary>
    private GameObject Fire()
    {
        Alive(ShooterAnim)?.Play();
        var tip = EnemyGunTip!.position;
        var rotation = EnemyGun!.rotation;
        if (muzzleFlash is not null) Destroy(Instantiate(muzzleFlash, tip, rotation), MuzzleFlashLifetime);
        GetComponent<AudioSource>()?.Play();
        return Instantiate(EnemyBullet!, tip, rotation);
    }

    /// <summary>One frame of the bullet's flight over BulletFlightTime; it follows the player's look, so it always arrives.</summary>
    private static bool FliesOn(ref float progress, GameObject bullet, Vector3 start)
    {
        if (progress > 1f) return false;
        progress += Time.deltaTime / BulletFlightTime;
        bullet.transform.position = Vector3.Lerp(start, PlayerLookPosition(), MathF.Min(progress, 1f));
        return true;
    }

    private static Vector3 PlayerLookPosition()
    {
        var player = Character.player!;
        return IsAlive(player.Graphics) ? player.Graphics.transform.position : player.transform.position;
    }

    private static void HitPlayer() => IFigureListener.ofScene.OnPlayerShot();

    /// <summary>Turns the object so that its x axis points along the direction; a zero direction leaves it as it is.</summary>
    private static void PointRightAxis(Transform target, Vector3 direction)
    {
        if (direction.LengthSquared() < 1e-12f) return;
        var unit = Vector3.Normalize(direction);
        var axis = Vector3.Cross(Vector3.UnitX, unit);
        if (axis.LengthSquared() < 1e-12f)
        {
            target.rotation = unit.X > 0f ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI);
            return;
        }
        var angle = MathF.Acos(Math.Clamp(unit.X, -1f, 1f));
        target.rotation = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), angle);
    }
}
