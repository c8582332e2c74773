/*
 * Tests services that live with a loaded scene against values that live for the whole run. Manager
 * registers itself on waking and is then found through the active scene, so it is gone when its
 * object or its scene goes, while a Counter made through RunValue outlasts scene loads. Reloads,
 * loads and removals are followed by engine.Frames(1) before the next look, because a running
 * frame carries them out. Each test disposes its engine, so no current engine is left for the next
 * one.
 */
using Stairshot.Engine.Core;

namespace Stairshot.Engine.Tests;

public sealed class SceneServicesTests
{
    private sealed class Manager : Behaviour
    {
        public static Manager? instance => SceneService<Manager>();

        /// <summary>
        /// Registering in Awake makes the service available once the scene's builder has added the
        /// component, with no frame in between.
        /// </summary>
        protected override void Awake() => RegisterWithScene<Manager>();
    }

    private sealed class Counter
    {
        public int value;
    }

    [Fact]
    public void A_scene_service_is_found_while_it_lives_and_is_gone_with_its_object_or_its_scene()
    {
        using var engine = new EngineRuntime(EngineServices.Headless()) { rethrowExceptions = true };
        SceneManager.Register("main", () => new GameObject("Manager").AddComponent<Manager>());
        SceneManager.Register("empty", () => { });
        engine.LoadFirstScene("main");
        var first = Manager.instance;
        Assert.NotNull(first);

        SceneManager.ReloadActiveScene();
        engine.Frames(1);
        Assert.NotSame(first, Manager.instance);
        Assert.NotNull(Manager.instance);

        Component.Destroy(Manager.instance!.gameObject);
        engine.Frames(1);
        Assert.Null(Manager.instance);

        SceneManager.LoadScene("empty");
        engine.Frames(1);
        Assert.Null(Manager.instance);
    }

    [Fact]
    public void A_required_service_is_the_living_one_and_its_absence_names_the_missing_type()
    {
        using var engine = new EngineRuntime(EngineServices.Headless()) { rethrowExceptions = true };
        SceneManager.Register("main", () => new GameObject("Manager").AddComponent<Manager>());
        engine.LoadFirstScene("main");

        Assert.Same(Manager.instance, Component.RequiredSceneService<Manager>());
        Component.Destroy(Manager.instance!.gameObject);
        engine.Frames(1);

        Assert.Equal("the loaded scene has no Manager", Assert.Throws<InvalidOperationException>(() => Component.RequiredSceneService<Manager>()).Message);
        // No RunValue call has made a Counter in this engine, so the lookup has nothing to return
        // and must throw.
        Assert.Equal("the run keeps no Counter", Assert.Throws<InvalidOperationException>(() => Component.RequiredRunService<Counter>()).Message);
    }

    [Fact]
    public void A_scenes_check_runs_after_its_objects_have_woken_and_its_throw_stops_the_load()
    {
        using var engine = new EngineRuntime(EngineServices.Headless()) { rethrowExceptions = true };
        var seen = new List<bool>();
        // The check notes whether Manager can be found at that moment, so a single true shows that
        // it ran once and after the builder.
        SceneManager.Register("main", () => new GameObject("Manager").AddComponent<Manager>(), () => seen.Add(Manager.instance is not null));
        SceneManager.Register("broken", () => { }, () => throw new InvalidOperationException("not wired"));

        engine.LoadFirstScene("main");

        Assert.Equal([true], seen);
        Assert.Equal("not wired", Assert.Throws<InvalidOperationException>(() => engine.LoadFirstScene("broken")).Message);
    }

    [Fact]
    public void A_record_is_still_read_after_its_object_is_removed_and_a_run_value_lasts_across_loads()
    {
        using var engine = TestEngine.Create();
        var obj = new GameObject("Figure");
        var figure = obj.AddComponent<Manager>();
        // This record is added by hand under a name, apart from the registration by type in Awake.
        // After the removal Recorded still hands back the same reference, while Get gives null for
        // an object that no longer lives.
        SceneManager.GetActiveScene().services.Add(figure, "last");
        engine.RunValue(() => new Counter()).value = 3;

        Component.Destroy(obj);
        engine.Frames(1);
        Assert.Same(figure, SceneManager.GetActiveScene().services.Recorded<Manager>("last"));
        Assert.Null(SceneManager.GetActiveScene().services.Get<Manager>("last"));

        SceneManager.ReloadActiveScene();
        engine.Frames(1);

        // A fresh Counter would hold 0, so reading 3 shows that the factory was not used again
        // after the reload.
        Assert.Equal(3, engine.RunValue(() => new Counter()).value);
        Assert.Null(SceneManager.GetActiveScene().services.Recorded<Manager>("last"));
    }

    [Fact]
    public void Engines_on_parallel_flows_each_see_their_own_current_engine_and_run_values()
    {
        var seen = new EngineRuntime[2];
        Parallel.For(0, 2, i =>
        {
            using var engine = TestEngine.Create(seed: i);
            engine.RunValue(() => new Counter()).value = i;
            engine.Frames(5);
            Assert.Same(engine, EngineRuntime.current);
            Assert.Equal(i, EngineRuntime.current.RunValue(() => new Counter()).value);
            seen[i] = EngineRuntime.current;
        });
        Assert.NotSame(seen[0], seen[1]);
        // Parallel.For may run a body on the calling thread, so this also relies on disposal
        // clearing the current engine.
        Assert.False(EngineRuntime.isRunning);
    }
}
