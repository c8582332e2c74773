using Stairshot.Engine;
using Stairshot.Shop;

namespace Stairshot.Scenes;

/// <summary>The scenes of the game, by name.</summary>
public static class GameScenes
{
    public const string Splash = "splash";
    public const string Main = "main";

    /// <summary>Registers the scenes and the gun and outfit templates they are built with.</summary>
    public static void Register()
    {
        CharacterTemplates.RegisterAll();
        SceneManager.Register(Splash, SplashScene.Build);
        SceneManager.Register(Main, MainScene.Build, MainScene.Check);
    }
}
