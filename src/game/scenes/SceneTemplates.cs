using Stairshot.Engine.Core;
using Stairshot.Shop;
using Stairshot.World;

namespace Stairshot.Scenes;

/// <summary>The templates of the main scene, made once a run and kept for it (with the copies they reuse),
/// registered so code can also find them.</summary>
public sealed class SceneTemplates
{
    /// <summary>The run's templates, made the first time they are asked for.</summary>
    public static SceneTemplates forRun => EngineRuntime.current.RunValue(static () => new SceneTemplates());

    /// <summary>Enemy figures on the staircase at once: the one in the duel and the fallen ones still in the air.</summary>
    private const int EnemiesAtOnce = 7;

    /// <summary>Figures at once that drew the same normal look.</summary>
    private const int SameLookAtOnce = 4;

    /// <summary>Copies of the player's gun at once: the one in play and the one of the round before, given back
    /// only once the next round's figure has taken its own.</summary>
    private const int PlayerGunsAtOnce = 2;

    /// <summary>Copies of each stair shape at once. A level starts with 30 stairs and a long boss fight builds more
    /// ahead, drawn among the shapes at random; the old level's stairs are gone before the next level's are built.</summary>
    private const int SameStairAtOnce = 24;

    /// <summary>Decorations at once: one stair in five carries one.</summary>
    private const int PropsAtOnce = 24;

    /// <summary>Casings lying on the stairs in the picture at once: a few volleys of the largest gun.</summary>
    private const int CasingsAtOnce = 24;

    public readonly Template muzzleFlash;
    public readonly Template bullet;
    public readonly Template enemyBullet;
    public readonly Template coin;
    public readonly Template casing;
    public readonly Template bloodSplash;
    public readonly Template impact;
    public readonly Template walkPuff;
    public readonly Template damageText;
    public readonly Template enemy;
    public readonly Template[] enemyLooks;
    public readonly Template[] bossLooks;
    /// <summary>The stair shapes, in template order, made once a run so that every level reuses their copies.</summary>
    public readonly List<Template> stairs;

    public SceneTemplates()
    {
        muzzleFlash = CombatEffectTemplates.MuzzleFlash();
        bullet = CombatEffectTemplates.Bullet(muzzleFlash);
        enemyBullet = CombatEffectTemplates.EnemyBullet();
        coin = CombatEffectTemplates.Coin();
        casing = CombatEffectTemplates.Casing();
        bloodSplash = SplashEffectTemplates.BloodSplash();
        impact = SplashEffectTemplates.Impact();
        walkPuff = SplashEffectTemplates.WalkPuff();
        damageText = SplashEffectTemplates.DamageText();
        enemy = EnemyTemplate.Create(enemyBullet, muzzleFlash);
        enemyLooks = LookTemplates.Enemies();
        bossLooks = LookTemplates.Bosses();
        stairs = StairTemplates.CreateAll();
    }

    /// <summary>The short-lived effects built ahead, as many as a long boss fight shows at once, the enemy figures
    /// with every look a round can show (a killed figure stays a few seconds while the next ones come), and the
    /// stairs, facing both ways, and decorations of a long level, so that play reuses them instead of building;
    /// one step a kind, each topping its copies up to the count. A boss is the last enemy of its round, so one of
    /// each boss look is enough. The player's gun in use is built ahead with its fall body, so the first death
    /// with it makes none.</summary>
    public IEnumerable<Action> BuildAheadOfPlay()
    {
        yield return () => muzzleFlash.Prewarm(8);
        yield return () => bullet.Prewarm(4);
        yield return () => damageText.Prewarm(8);
        yield return () => enemyBullet.Prewarm(2);
        yield return () => coin.Prewarm(6);
        yield return () => casing.Prewarm(CasingsAtOnce);
        yield return () => bloodSplash.Prewarm(24);
        yield return () => impact.Prewarm(6);
        yield return () => walkPuff.Prewarm(24);
        yield return () => enemy.Prewarm(EnemiesAtOnce);
        foreach (var look in enemyLooks) yield return () => look.Prewarm(SameLookAtOnce);
        foreach (var look in bossLooks) yield return () => look.Prewarm(1);
        foreach (var stair in stairs) yield return () => stair.Prewarm(SameStairAtOnce, StairsSpawner.Mirror);
        yield return () => PropsManager.PropTemplate.Prewarm(PropsAtOnce);
        yield return BuildPlayerGunsAhead;
    }

    /// <summary>A gun copy keeps the bullet template it was built with, so the copies built ahead take the run's bullet,
    /// as the main scene sets it.</summary>
    private void BuildPlayerGunsAhead()
    {
        CharacterTemplates.bulletTemplate = bullet;
        PlayerFigure.ChosenGun()?.Prewarm(PlayerGunsAtOnce);
    }
}
