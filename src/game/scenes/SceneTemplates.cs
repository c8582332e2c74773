using Stairshot.Engine;
using Stairshot.Shop;

namespace Stairshot.Scenes;

/// <summary>The templates built for one load of the main scene, registered so code can also find them.</summary>
public sealed class SceneTemplates
{
    public readonly Template muzzleFlash;
    public readonly Template bullet;
    public readonly Template enemyBullet;
    public readonly Template coin;
    public readonly Template bloodSplash;
    public readonly Template impact;
    public readonly Template walkPuff;
    public readonly Template damageText;
    public readonly Template enemy;
    public readonly Template[] enemyLooks;
    public readonly Template[] bossLooks;

    public SceneTemplates()
    {
        muzzleFlash = CombatEffectTemplates.MuzzleFlash();
        bullet = CombatEffectTemplates.Bullet(muzzleFlash);
        CharacterTemplates.bulletTemplate = bullet;
        enemyBullet = CombatEffectTemplates.EnemyBullet();
        coin = CombatEffectTemplates.Coin();
        bloodSplash = SplashEffectTemplates.BloodSplash();
        impact = SplashEffectTemplates.Impact();
        walkPuff = SplashEffectTemplates.WalkPuff();
        damageText = SplashEffectTemplates.DamageText();
        enemy = EnemyTemplate.Create(enemyBullet, muzzleFlash);
        enemyLooks = LookTemplates.Enemies();
        bossLooks = LookTemplates.Bosses();
    }
}
