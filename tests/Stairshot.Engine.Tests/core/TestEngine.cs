/*
 * Gives tests an engine that already has an empty scene loaded, so objects can be made at once,
 * and steps it by hand in frames of a sixtieth of a second; the caller disposes the engine.
 */
using Stairshot.Engine.Core;

namespace Stairshot.Engine.Tests;

/// <summary>A headless engine for a test, with exceptions surfacing instead of being logged.</summary>
public static class TestEngine
{
    public static EngineRuntime Create(int seed = 1)
    {
        var engine = new EngineRuntime(EngineServices.Headless(seed: seed)) { rethrowExceptions = true };
        engine.LoadFirstSceneForTests();
        return engine;
    }

    public static void LoadFirstSceneForTests(this EngineRuntime engine)
    {
        engine.scenes.Register("test", () => { }, null);
        engine.LoadFirstScene("test");
    }

    public static void Frames(this EngineRuntime engine, int count)
    {
        for (var i = 0; i < count; i++) engine.RunFrame(1f / 60f);
    }
}
