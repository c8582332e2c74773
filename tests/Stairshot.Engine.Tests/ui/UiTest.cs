using System.Numerics;
using Stairshot.Engine.Core;
using Stairshot.Engine.Rendering;
using Stairshot.Engine.UI;

namespace Stairshot.Engine.Tests;

/// <summary>Builds small interface trees on a headless engine.</summary>
public static class UiTest
{
    public const float Frame = 1f / 60f;

    public static EngineRuntime Create(IGraphics? graphics = null)
    {
        var services = EngineServices.Headless();
        if (graphics is not null) services = services with { graphics = graphics };
        var engine = new EngineRuntime(services) { rethrowExceptions = true };
        engine.LoadFirstSceneForTests();
        return engine;
    }

    public static Canvas Canvas(int sortingOrder = 0)
    {
        var canvas = GameObject.CreateUI($"Canvas{sortingOrder}").AddComponent<Canvas>();
        canvas.sortingOrder = sortingOrder;
        return canvas;
    }

    /// <summary>An element pinned by its top-left corner at (x, y) of its parent's rectangle.</summary>
    public static RectTransform Element(string name, Component parent, float x, float y, float width, float height)
    {
        var rect = GameObject.CreateUI(name, parent.transform).rectTransform;
        rect.Place(Vector2.Zero, new Vector2(x, y), new Vector2(width, height));
        return rect;
    }

    public static Image Panel(string name, Component parent, float x, float y, float width, float height)
        => Element(name, parent, x, y, width, height).gameObject.AddComponent<Image>();

    public static Button Button(string name, Component parent, float x, float y, float width, float height)
    {
        var image = Panel(name, parent, x, y, width, height);
        return image.gameObject.AddComponent<Button>();
    }

    /// <summary>A press on one frame and the release on the next.</summary>
    public static void Tap(this EngineRuntime engine, float x, float y)
    {
        engine.input.InjectTap(new Vector2(x, y));
        engine.RunFrame(Frame);
        engine.RunFrame(Frame);
    }

    /// <summary>Presses at from, moves to to over frames frames, releases there: frames + 2 frames in all.</summary>
    public static void Drag(this EngineRuntime engine, Vector2 from, Vector2 to, int frames)
    {
        engine.input.InjectDrag(from, to, frames);
        for (var i = 0; i < frames + 2; i++) engine.RunFrame(Frame);
    }

    public static void Frames(this EngineRuntime engine, int count, float frame = Frame)
    {
        for (var i = 0; i < count; i++) engine.RunFrame(frame);
    }
}
