using Stairshot.Engine;

namespace Stairshot.Scenes;

/// <summary>The scenes of the game, by name.</summary>
public static class GameScenes
{
    public const string Splash = "splash";
    public const string Main = "main";

    public static void Register()
    {
        SceneManager.Register(Splash, SplashScene.Build);
        SceneManager.Register(Main, MainScene.Build);
    }
}
