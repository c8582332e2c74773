/*
 * Lists the recipes as one read-only collection of ISoundRecipe, so one-shots and loops can be
 * handled alike.
 */
using SoundSynth.Recipes;

namespace SoundSynth;

/// <summary>Every sound the game ships.</summary>
public static class SoundCatalog
{
    /// <summary>
    /// Built once, so callers share the same instances; a new recipe has to be added here to
    /// appear.
    /// </summary>
    public static IReadOnlyList<ISoundRecipe> All { get; } =
    [
        new MenuButton(),
        new GameOver(),
        new LotteryWin(),
        new LotteryRunning(),
        new Headshot(),
        new Coin(),
        new EnemyShot(),
        new PlayerHit(),
        new BossAppear(),
        new LevelUp(),
        new GunPistol(),
        new GunRevolver(),
        new GunRifle(),
        new GunShotgun(),
        new GunSmg(),
        new GunSniper(),
        new GunLaser(),
        new GunSuperGun(),
        new Music(),
    ];
}
