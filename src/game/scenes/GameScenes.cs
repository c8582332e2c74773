using Stairshot.Engine.Core;
using Stairshot.Shop;

namespace Stairshot.Scenes;

/// <summary>The scenes of the game, by name.</summary>
public static class GameScenes
{
    public const string Splash = "splash";
    public const string Main = "main";

    /// <summary>Registers the scenes; what the main scene is built with (templates, pictures) is made while
    /// the splash shows.</summary>
    public static void Register()
    {
        SceneManager.Register(Splash, SplashScene.Build);
        SceneManager.Register(Main, MainScene.Build, MainScene.Check, MainScenePreparation.Steps());
    }
}
