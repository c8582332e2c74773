using System.Numerics;
using Stairshot.Engine;

namespace Stairshot.Scenes;

/// <summary>The scene "main": the camera, the backdrop and everything the game plays in.</summary>
public static class MainScene
{
    public static void Build()
    {
        PlatformObjects.Create();
        var camera = new GameObject("Main Camera").AddComponent<Camera>();
        camera.backgroundColor = Palette.ink;
        var background = Ui.Canvas("Background", -100).transform;
        Ui.Gradient("Backdrop", background, Palette.dusk, Palette.night);
        var canvas = Ui.Canvas("Canvas", 0).transform;
        Ui.Label("Title", canvas, "STAIRSHOT", 88, Palette.gold, Ui.TopCentre, new Vector2(0, 180), new Vector2(700, 120));
    }
}
