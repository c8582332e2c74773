namespace Stairshot.Engine.Tests;

/// <summary>A headless engine for a test, with exceptions surfacing instead of being logged.</summary>
public static class TestEngine
{
    public static Engine Create(int seed = 1)
    {
        var engine = new Engine(EngineServices.Headless(seed: seed)) { rethrowExceptions = true };
        engine.LoadFirstSceneForTests();
        return engine;
    }

    public static void LoadFirstSceneForTests(this Engine engine)
    {
        engine.scenes.Register("test", () => { }, null);
        engine.LoadFirstScene("test");
    }

    public static void Frames(this Engine engine, int count)
    {
        for (var i = 0; i < count; i++) engine.RunFrame(1f / 60f);
    }
}
