/*
 * Tests how scenes are built, rebuilt and loaded in the background, and how objects are looked up
 * in them. EngineWithScenes registers two scenes whose builders write their names to a list, so a
 * test can count builds, and loads "main" with a Service and a Level. A scene change is asked for
 * first and happens in a later frame, so the tests look both before and after engine.Frames.
 */
using Stairshot.Engine.Core;

namespace Stairshot.Engine.Tests;

public sealed class SceneTests
{
    /// <summary>A long-lived service: the first copy stays across loads, a later copy removes itself.</summary>
    private sealed class Service : Behaviour
    {
        public static Service? instance => RunService<Service>();

        protected override void Awake() => KeepFirstForTheRun<Service>();
    }

    /// <summary>
    /// The engine is returned running, and the caller must dispose it.
    /// </summary>
    private static EngineRuntime EngineWithScenes(List<string> builds)
    {
        var engine = new EngineRuntime(EngineServices.Headless()) { rethrowExceptions = true };
        SceneManager.Register("main", () =>
        {
            builds.Add("main");
            new GameObject("Service").AddComponent<Service>();
            _ = new GameObject("Level");
        });
        SceneManager.Register("other", () => builds.Add("other"));
        engine.LoadFirstScene("main");
        return engine;
    }

    [Fact]
    public void A_reload_builds_the_scene_anew_and_keeps_only_the_first_service()
    {
        var builds = new List<string>();
        using var engine = EngineWithScenes(builds);
        var firstService = Service.instance;
        var firstLevel = GameObject.Find("Level");
        SceneManager.ReloadActiveScene();
        // The reload is only requested so far, so the old level must still be there until a frame
        // runs.
        Assert.Same(firstLevel, GameObject.Find("Level"));
        engine.Frames(1);
        Assert.Equal(["main", "main"], builds);
        // The old reference is still not null; a removed object converts to false, and that is
        // what is checked here.
        Assert.False(firstLevel);
        Assert.NotNull(GameObject.Find("Level"));
        // The rebuild made a second Service, and this frame gives its removal time to finish
        // before the objects are counted.
        engine.Frames(1);
        Assert.Same(firstService, Service.instance);
        Assert.Single(engine.AllObjects(), o => o.name == "Service");
        Assert.Equal("main", SceneManager.GetActiveScene().name);
    }

    [Fact]
    public void A_first_build_has_room_for_a_long_fight_and_a_rebuild_keeps_the_room_its_last_build_reached()
    {
        var builds = new List<string>();
        using var engine = EngineWithScenes(builds);
        var first = SceneManager.GetActiveScene();
        var room = first.rootRoom;
        Assert.True(room >= SceneRegistry.RootsMadeAhead, $"room {room}");
        // Counting from the roots already present fills the scene to exactly RootsMadeAhead, which
        // must fit without the room growing.
        for (var i = first.roots.Count; i < SceneRegistry.RootsMadeAhead; i++) _ = new GameObject($"Splash {i}");
        Assert.Equal(room, first.rootRoom);

        for (var i = 0; i < SceneRegistry.RootsMadeAhead; i++) _ = new GameObject($"More {i}");
        var reached = first.rootRoom;
        SceneManager.ReloadActiveScene();
        engine.Frames(1);
        Assert.NotSame(first, SceneManager.GetActiveScene());
        Assert.Equal(reached, SceneManager.GetActiveScene().rootRoom);
    }

    [Fact]
    public void A_background_load_holds_at_nine_tenths_until_activation_is_allowed()
    {
        var builds = new List<string>();
        using var engine = EngineWithScenes(builds);
        var load = SceneManager.LoadSceneAsync("other");
        // This has to be set before a frame runs, or the load could finish and switch scenes
        // during the thirty frames below.
        load.allowSceneActivation = false;
        engine.Frames(30);
        Assert.Equal(0.9f, load.progress);
        Assert.False(load.isDone);
        Assert.Equal("main", SceneManager.GetActiveScene().name);
        load.allowSceneActivation = true;
        engine.Frames(1);
        Assert.True(load.isDone);
        Assert.Equal("other", SceneManager.GetActiveScene().name);
        Assert.Null(GameObject.Find("Level"));
    }

    [Fact]
    public void Lookups_find_by_name_and_by_path_and_skip_inactive_objects_by_name()
    {
        using var engine = TestEngine.Create();
        var canvas = new GameObject("Canvas");
        var menu = new GameObject("Menu", canvas.transform);
        var best = new GameObject("Best", menu.transform);
        Assert.Same(best, GameObject.Find("Best"));
        Assert.Same(best, GameObject.Find("Canvas/Menu/Best"));
        Assert.Same(best.transform, canvas.transform.Find("Menu/Best"));
        // Only the parent is switched off, yet Best then counts as inactive for the lookup by
        // name. Transform.Find goes by the path alone and still reaches it.
        menu.SetActive(false);
        Assert.Null(GameObject.Find("Best"));
        Assert.Same(best.transform, canvas.transform.Find("Menu/Best"));
        Assert.Equal("Canvas/Menu/Best", best.path);
    }
}
