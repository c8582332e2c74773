using Stairshot.Scenes.Dialogs;
using Stairshot.Screens;
using Stairshot.Shop;

namespace Stairshot.Scenes;

/// <summary>The scene "main": the camera, the staircase, the figures, the effects, the interface, the leaderboard and the sounds.</summary>
public static class MainScene
{
    /// <summary>Dialogs open over every screen; the flash and the fade to black stay above them.</summary>
    public const int DialogCanvasOrder = 40;

    public static void Build()
    {
        DailyClimbRun.SceneBuilding();
        PlatformObjects.Create();
        PhysicsLayers.Define();
        var templates = SceneTemplates.forRun;
        CharacterTemplates.bulletTemplate = templates.bullet;
        CameraRig.Build();
        WorldBuilder.Build();
        var screens = new ScreensBuilder();
        var (flash, fade) = OverlayBuilder.Build();
        OverlayBuilder.AimIndicator();
        var player = PlayerFigure.Build();
        ManagersBuilder.BuildFlow(player, fade, screens.inGame.levelText);
        ManagersBuilder.BuildCharacters(templates, screens.inGame);
        ManagersBuilder.BuildCombat(templates, screens.inGame, flash);
        AudioBuilder.Build();
        LeaderboardBuilder.Build();
        DailyClimbBuilder.Build();
        DialogsBuilder.Build(Ui.Canvas("DialogCanvas", DialogCanvasOrder).transform);
        screens.BuildPlaySurface();
    }

    /// <summary>In debug builds: every reference and every manager the rules rely on is there.</summary>
    public static void Check() => SceneWiring.Check([.. SceneWiring.MainSceneServices, .. SceneWiring.RunServices]);
}
