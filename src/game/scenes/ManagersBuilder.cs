/*
 * Creates the round's managers, each on its own new GameObject, and fills in the references they
 * need. The three methods return nothing, so the managers are reached afterwards through the
 * scene. MainScene calls them once the interface, the overlays and the player figure exist, since
 * parts of those are passed in.
 */
using Stairshot.Characters;
using Stairshot.Combat;
using Stairshot.Engine.Animations;
using Stairshot.Engine.Core;
using Stairshot.Engine.UI;
using Stairshot.Flow;

namespace Stairshot.Scenes;

/// <summary>The scene's singletons of the round, the figures and the combat, wired to the templates and the interface.</summary>
public static class ManagersBuilder
{
    public static void BuildFlow(GameObject player, Template coin, Animation fadeToBlack, Text levelText)
    {
        new GameObject("TarvelGameManager").AddComponent<TarvelGameManager>();
        // OverlayBuilder leaves the fade's object inactive, so it has to be switched on before its
        // clip can be seen.
        new GameObject("GameEventsCollection").AddComponent<GameEventsCollection>().screenFadeToBlackAnimation = fadeToBlack;
        var engine = new GameObject("GameEngine").AddComponent<GameEngine>();
        engine.playerObject = player;
        engine.coin = coin;
        new GameObject("PlayerStatusHandler").AddComponent<PlayerStatusHandler>();
        new GameObject("ScoreHandler").AddComponent<ScoreHandler>();
        new GameObject("ExpLevelManager").AddComponent<ExpLevelManager>().levelText = levelText;
    }

    public static void BuildCharacters(SceneTemplates templates, InGameScreen inGame)
    {
        var characters = new GameObject("CharacterManager").AddComponent<CharacterManager>();
        characters.CharactersGraphics = templates.enemyLooks;
        characters.walkparticleTemplate = templates.walkPuff;
        new GameObject("EnemySpawner").AddComponent<EnemySpawner>().CharTemplate = templates.enemy;
        var bosses = new GameObject("BossManager").AddComponent<BossManager>();
        bosses.bossGraphics = templates.bossLooks;
        bosses.bossSignCanvas = inGame.bossSign.gameObject;
        // This is the bar under the level label; the boss's health bar is a different slider, held
        // by BossSign.
        bosses.slider = inGame.enemyProgress;
        // The parent of that bar and of the level label, so switching it off hides both.
        bosses.charLevelObject = inGame.levelDisplay;
    }

    public static void BuildCombat(SceneTemplates templates, InGameScreen inGame, Animation screenFlash)
    {
        var bullets = new GameObject("BulletsManager").AddComponent<BulletsManager>();
        bullets.hitBulletTemplate = templates.impact;
        bullets.hitCharacterTemplate = templates.bloodSplash;
        bullets.casingTemplate = templates.casing;
        new GameObject("CharacterHitsManager").AddComponent<CharacterHitsManager>().damageTextEffect = templates.damageText;
        var headshots = new GameObject("HeadshotManager").AddComponent<HeadshotManager>();
        headshots.headshotText = inGame.headshotText;
        // The banner is transparent and its clip doesn't start by itself, so setting the text
        // alone shows nothing.
        headshots.headshotAnimation = inGame.headshotAnimation;
        // The clip starts at an alpha of 0.75 and falls to 0 within 0.3 seconds, leaving the
        // overlay invisible again.
        new GameObject("ScreenFlasher").AddComponent<ScreenFlasher>().flashAnim = screenFlash;
    }
}
