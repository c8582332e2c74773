using System.Numerics;
using Stairshot.Characters;
using Stairshot.Engine.Clocks;
using Stairshot.Engine.Core;
using Stairshot.Engine.Physics;

namespace Stairshot.Combat;

/// <summary>Lowers the enemy's life, shows boss damage, and on a kill throws coins and knocks the figure away.</summary>
public sealed class CharacterHitsManager : Behaviour
{
    /// <summary>Coins a killed boss drops, whatever the hit.</summary>
    public const int BossCoins = 5;

    /// <summary>Seconds a killed figure keeps falling before the enemy figure is removed.</summary>
    public const float FallenFigureLifetime = 5f;

    /// <summary>The sideways impulse that knocks a killed figure along the path of the shot before it falls.</summary>
    public const float KnockBack = 4f;

    /// <summary>How much of the random sideways throw is kept on top of the knock-back.</summary>
    public const float ThrowSpreadShare = 0.25f;

    /// <summary>The spin of a killed figure, which tumbles backwards from the shot.</summary>
    public const float TumbleTorque = 20f;

    /// <summary>The hits manager of the loaded scene.</summary>
    public static CharacterHitsManager instance => RequiredSceneService<CharacterHitsManager>();

    /// <summary>The floating damage number shown over a boss.</summary>
    public Template? damageTextEffect;

    /// <summary>The coin a killed enemy drops.</summary>
    public Template? coin;

    /// <summary>False in a round that pays no coins: kills then drop none.</summary>
    public bool dropsCoins = true;


    protected override void Awake() => RegisterWithScene<CharacterHitsManager>();

    /// <summary>Damages the current enemy; a kill drops coins and knocks it away. Damage to a dead enemy is ignored.</summary>
    public void DamageEnemy(Bullet bullet, int damage, bool headshot)
    {
        var enemy = Character.enemy;
        if (!IsAlive(enemy) || enemy.isDead()) return;
        enemy.life = Saturating.Subtract(enemy.life, damage);
        if (enemy.isBoss) ShowDamage(enemy, damage);
        if (!enemy.isDead()) return;
        DropCoins(CoinsFor(enemy.isBoss, headshot), bullet.transform.position);
        KillCharacter(enemy, bullet.direction);
        MakePiecesUnhittable(enemy);
        HitStop.OnKill(enemy.isBoss, headshot);
    }

    /// <summary>Knocks a dead figure's look and gun away from the enemy and removes that figure a few seconds later.</summary>
    public void KillCharacter(Character character) => KillCharacter(character, AwayFromTheEnemy(character));

    /// <summary>Knocks a dead figure's look along the shot that killed it, throws its gun, and removes the enemy figure a few seconds later.</summary>
    public void KillCharacter(Character character, Vector3 shot)
    {
        ThrowLook(character, shot);
        ThrowGun(character);
        Destroy(character.transform.root.gameObject, FallenFigureLifetime);
    }

    /// <summary>Coins a kill drops: five for a boss, one for a normal enemy killed by a head hit, none for a body hit.</summary>
    public static int CoinsFor(bool boss, bool headshot) => boss ? BossCoins : headshot ? 1 : 0;

    private void ShowDamage(Character boss, int damage)
    {
        if (damageTextEffect is null)
        {
            Debug.Log("CharacterHitsManager: damageTextEffect is not set; no damage number shown");
            return;
        }
        Instantiate(damageTextEffect, boss.transform.position, Quaternion.Identity);
        DamageText.instance?.ShowDamage(damage);
    }

    private void DropCoins(int count, Vector3 position)
    {
        if (count == 0 || !dropsCoins) return;
        if (coin is null)
        {
            Debug.Log($"CharacterHitsManager: no coin template; {count} coin(s) not dropped");
            return;
        }
        for (var i = 0; i < count; i++) Instantiate(coin, position, Quaternion.Identity);
    }

    /// <summary>The look falls away under the 3D body, so it can tumble out of the picture without touching the stairs;
    /// a look built with its body switched off has it switched on.</summary>
    private static void ThrowLook(Character character, Vector3 shot)
    {
        if (!IsAlive(character.Graphics))
        {
            Debug.Log($"CharacterHitsManager: '{character.name}' has no look to throw");
            return;
        }
        var body = character.Graphics.GetComponent<Rigidbody3D>() ?? character.Graphics.AddComponent<Rigidbody3D>();
        body.enabled = true;
        var along = MathF.Sign(shot.X);
        body.AddForce(new Vector3(along * KnockBack + Rand.Range(-3, 3) * ThrowSpreadShare, 5f, 0f), ForceMode.Impulse);
        body.AddTorque(new Vector3(0f, 0f, along > 0 ? -TumbleTorque : TumbleTorque), ForceMode.Impulse);
    }

    /// <summary>From the current enemy towards the figure: the way a shot of the enemy's would knock it.</summary>
    private static Vector3 AwayFromTheEnemy(Character character)
    {
        var enemy = Character.enemy;
        if (!IsAlive(enemy) || enemy == character) return Vector3.Zero;
        return character.transform.position - enemy.transform.position;
    }

    private static void ThrowGun(Character character)
    {
        if (!IsAlive(character.GunGraphics))
        {
            Debug.Log($"CharacterHitsManager: '{character.name}' has no gun to throw");
            return;
        }
        var body = character.GunGraphics.GetComponent<Rigidbody2D>() ?? character.GunGraphics.AddComponent<Rigidbody2D>();
        body.enabled = true;
        body.AddForce(new Vector2(Rand.Range(-2, 2), 1f), ForceMode2D.Impulse);
        body.AddTorque(Rand.Range(-3, 3), ForceMode2D.Impulse);
    }

    /// <summary>Untags head and body and switches off their box colliders, so no later bullet counts or touches them.</summary>
    private static void MakePiecesUnhittable(Character enemy)
    {
        enemy.RemoveTagsFromPieces();
        var look = enemy.graphicsProperty;
        if (!IsAlive(look)) return;
        SwitchOffBoxColliders(look.body);
        SwitchOffBoxColliders(look.head);
    }

    private static void SwitchOffBoxColliders(GameObject? piece)
    {
        if (!IsAlive(piece)) return;
        var components = piece.components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is BoxCollider2D collider && IsAlive(collider)) collider.enabled = false;
    }
}
