using System.Numerics;
using Stairshot.Characters;
using Stairshot.Engine.Clocks;
using Stairshot.Engine.Core;
using Stairshot.Engine.Physics;

namespace Stairshot.Combat;

/// <summary>A coin thrown out of a killed enemy; it credits one coin the moment it comes into play,
/// unless the level's end credits it (a boss's coins are stored together with the level they complete).</summary>
public sealed class Coin : Behaviour
{
    /// <summary>Seconds a coin stays in the picture.</summary>
    public const float Lifetime = 3f;


    /// <summary>The coin's body.</summary>
    public Rigidbody2D? rigid;

    protected override void Start()
    {
        Throw();
        Destroy(gameObject, Lifetime);
        // A boss's coins are credited with the level they complete, so both reach the disk in one write.
        if (!ThrownByABoss()) Credit();
    }

    /// <summary>Coins come out of the enemy just killed; after a boss no new enemy comes, so it is still the one on record.</summary>
    private static bool ThrownByABoss() => Character.enemy is { isBoss: true } boss && boss.isDead();

    private void Credit()
    {
        ICoinCollector.ofScene.GetCoin(1);
    }

    /// <summary>Up by 3 to 6, sideways by up to 3 either way.</summary>
    private void Throw()
    {
        if (!IsAlive(rigid))
        {
            Debug.Log($"Coin on '{name}': no rigid body; the coin is not thrown");
            return;
        }
        rigid.AddForce(new Vector2(0f, Rand.Range(3f, 6f)), ForceMode2D.Impulse);
        rigid.AddForce(new Vector2(Rand.Range(-3f, 3f), 0f), ForceMode2D.Impulse);
    }
}
