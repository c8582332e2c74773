using System.Collections;
using System.Numerics;
using Stairshot.Engine;

namespace Stairshot.Characters;

/// <summary>The enemy's answer to a miss: it turns its gun to the player and fires one bullet that never misses.</summary>
public sealed class EnemyShooter : Behaviour
{
    /// <summary>The enemy's gun; turned to aim.</summary>
    public Transform? EnemyGun;

    /// <summary>The muzzle; the enemy bullet and the flash start there.</summary>
    public Transform? EnemyGunTip;

    /// <summary>The visible enemy bullet.</summary>
    public Template? EnemyBullet;

    /// <summary>The muzzle flash.</summary>
    public Template? GunShotParticle;

    /// <summary>The enemy's firing motion.</summary>
    public Animation? ShooterAnim;

    /// <summary>Starts the return fire.</summary>
    public void ShootPlayer() => throw new NotImplementedException();

    /// <summary>The direction from the enemy's gun to the player, oriented for the enemy's side.</summary>
    public Vector3 GetCharacterDirection() => throw new NotImplementedException();

    /// <summary>The return fire: aim, fire, fly, and take one life point from the player.</summary>
    public IEnumerator ShotThePlayer() => throw new NotImplementedException();
}
