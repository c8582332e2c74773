/*
 * Build creates the platform objects, a camera and a canvas, then draws the title picture from
 * plain boxes, a gradient and two labels. It adds the SplashSceneController last, when the picture
 * is complete. Stairs and figures share StairTop, so a figure's feet stay on its stair when the
 * step size changes.
 */
using System.Numerics;
using Stairshot.Engine.Core;
using Stairshot.Engine.Rendering;
using Stairshot.Flow;

namespace Stairshot.Scenes;

/// <summary>The start-up scene: the title picture, shown while the main scene loads.</summary>
public static class SplashScene
{
    private const int StepCount = 8;
    private static readonly Vector2 StepSize = new(150, 70);

    public static void Build()
    {
        PlatformObjects.Create();
        var camera = new GameObject("Main Camera").AddComponent<Camera>();
        camera.backgroundColor = Palette.ink;
        var canvas = Ui.Canvas("Canvas", 0).transform;
        var picture = Ui.Group("SplashPicture", canvas);
        Ui.Gradient("Backdrop", picture, Palette.dusk, Palette.ink);
        BuildStaircase(picture);
        Ui.Label("Title", picture, "STAIRSHOT", 104, Palette.gold, Ui.TopCentre, new Vector2(0, 300), new Vector2(700, 140));
        Ui.Label("Tagline", picture, "one tap, one volley, one stair up", 30, Palette.paper, Ui.TopCentre, new Vector2(0, 430), new Vector2(700, 50));
        new GameObject("SplashSceneController").AddComponent<SplashSceneController>();
    }

    /// <summary>A zig-zag of stairs climbing to the right, a figure on the lowest and an enemy on the one above.</summary>
    private static void BuildStaircase(Transform parent)
    {
        var stairs = Ui.Group("Staircase", parent);
        for (var i = 0; i < StepCount; i++)
        {
            // The divisor is 10, two more than the stair count, so the blend runs from 0 to 0.7
            // and the top stair still stands out from the dusk of the backdrop.
            var shade = Color.Lerp(Palette.coral, Palette.dusk, i / (float)(StepCount + 2));
            var x = (i % 2 == 0 ? -1 : 1) * 90f;
            var y = StairTop(i);
            Ui.Box($"Stair{i}", stairs, Ui.TopCentre, new Vector2(x, y), StepSize, shade, 6).raycastTarget = false;
        }
        // Stair 2 has an even index, so it lies on the left at -90, with its top at 1180 - 140 =
        // 1040. The rival's stair 3 is on the right, 70 higher.
        BuildFigure(stairs, "Hero", new Vector2(-90, StairTop(2)), Palette.sky);
        BuildFigure(stairs, "Rival", new Vector2(90, StairTop(3)), Palette.coral);
    }

    /// <summary>
    /// Offsets grow downwards, so a higher stair has a smaller value: stair 0 is at 1180 and stair
    /// 7 at 690.
    /// </summary>
    private static float StairTop(int index) => 1180f - index * StepSize.Y;

    /// <summary>
    /// Each part is placed by its top edge, measured up from the feet: the legs start 24 above and
    /// are 24 high, so they end exactly on the stair.
    /// </summary>
    private static void BuildFigure(Transform parent, string name, Vector2 feet, Color body)
    {
        var figure = Ui.Group(name, parent);
        Ui.Box("Legs", figure, Ui.TopCentre, feet + new Vector2(0, -24), new Vector2(30, 24), Palette.ink).raycastTarget = false;
        Ui.Box("Body", figure, Ui.TopCentre, feet + new Vector2(0, -64), new Vector2(40, 42), body).raycastTarget = false;
        Ui.Box("Head", figure, Ui.TopCentre, feet + new Vector2(0, -100), new Vector2(34, 34), Palette.paper).raycastTarget = false;
        Ui.Box("Eye", figure, Ui.TopCentre, feet + new Vector2(6, -88), new Vector2(8, 8), Palette.ink).raycastTarget = false;
    }
}
