using System.Numerics;
using Stairshot.Engine.Core;
using Stairshot.Engine.Rendering;

namespace Stairshot.Engine.Tests;

/// <summary>A headless engine that draws into recording graphics.</summary>
public static class DrawingEngine
{
    /// <summary>Frames of this length add up exactly in binary, so times in tests are exact.</summary>
    public const float Frame = 1f / 64f;

    public static EngineRuntime Create(RecordingGraphics graphics, int seed = 1, string? assetsFolder = null)
    {
        var services = EngineServices.Headless(seed: seed) with { graphics = graphics };
        if (assetsFolder is not null) services = services with { assetsFolder = assetsFolder };
        var engine = new EngineRuntime(services) { rethrowExceptions = true };
        engine.LoadFirstSceneForTests();
        return engine;
    }

    /// <summary>A camera centred on the point; with the default size a world unit is 128 pixels.</summary>
    public static Camera AddCamera(float x, float y)
    {
        var camera = new GameObject("Camera").AddComponent<Camera>();
        camera.transform.position = new Vector3(x, y, -10f);
        return camera;
    }

    public static void Step(this EngineRuntime engine, int frames = 1)
    {
        for (var i = 0; i < frames; i++) engine.RunFrame(Frame);
    }

    public static void Near(Vector2 expected, Vector2 actual, float tolerance = 1e-3f)
        => Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
}
