using Stairshot.Dialogs;
using Stairshot.Scenes.Dialogs;
using Stairshot.Shop;

namespace Stairshot.Scenes;

/// <summary>
/// What the main scene needs made once before its first build, in small steps run while the splash
/// shows: the gun and outfit templates, the pictures drawn in code (stairs, props, icons, shop
/// cards, effects), which every build of the scene then takes from the sprite cache, and the scene's
/// templates with the effects they build ahead of play (their copies wait outside any scene). The built-in lottery
/// configuration is read once on a worker thread: the first read of it sets up the reading of its types,
/// tens of milliseconds the menu's first frame would otherwise spend.
/// </summary>
public static class MainScenePreparation
{
    public static IEnumerable<Action> Steps()
    {
        foreach (var step in CharacterTemplates.RegistrationSteps()) yield return step;
        foreach (var shape in StairTemplates.Shapes) yield return () => StairArt.For(shape);
        yield return () => PropArt.All();
        yield return DrawIcons;
        yield return DrawShopCards;
        yield return DrawEffects;
        yield return LotteryConfigReader.WarmUpInBackground;
        yield return PhysicsLayers.Define;
        yield return () => _ = SceneTemplates.forRun;
        foreach (var step in SceneTemplates.forRun.BuildAheadOfPlay()) yield return step;
    }

    private static void DrawIcons()
    {
        IconArt.SoundOn();
        IconArt.SoundOff();
        IconArt.BackedSoundOn();
        IconArt.BackedSoundOff();
        IconArt.BackedBlank();
        IconArt.BackedChallenge();
        IconArt.BackedSettings();
        IconArt.BackedMore();
    }

    private static void DrawShopCards()
    {
        ShopCardArt.Background();
        ShopCardArt.Owned();
        ShopCardArt.InUse();
        ShopCardArt.Candidate();
        ShopCardArt.Lock();
    }

    private static void DrawEffects()
    {
        EffectArt.Disc();
        StarPicture.Filled();
        StarPicture.Empty();
    }
}
