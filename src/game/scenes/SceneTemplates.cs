using Stairshot.Engine;
using Stairshot.Shop;

namespace Stairshot.Scenes;

/// <summary>The templates of the main scene, built at its first load and kept for the run (with the copies they
/// reuse), registered so code can also find them.</summary>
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
        enemyBullet = CombatEffectTemplates.EnemyBullet();
        coin = CombatEffectTemplates.Coin();
        bloodSplash = SplashEffectTemplates.BloodSplash();
        impact = SplashEffectTemplates.Impact();
        walkPuff = SplashEffectTemplates.WalkPuff();
        damageText = SplashEffectTemplates.DamageText();
        enemy = EnemyTemplate.Create(enemyBullet, muzzleFlash);
        enemyLooks = LookTemplates.Enemies();
        bossLooks = LookTemplates.Bosses();
        BuildAheadOfPlay();
    }

    /// <summary>The short-lived effects are built with the scene, as many as a turn shows at once, so that
    /// play reuses them instead of building.</summary>
    private void BuildAheadOfPlay()
    {
        muzzleFlash.Prewarm(8);
        bullet.Prewarm(4);
        enemyBullet.Prewarm(2);
        coin.Prewarm(6);
        bloodSplash.Prewarm(9);
    }
}
