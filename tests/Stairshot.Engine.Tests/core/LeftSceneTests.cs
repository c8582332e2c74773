/*
 * Plays one scene, leaves it for an empty one and asks a weak reference whether the garbage
 * collector could take the first. The two cases fill different stores beforehand: a destroyed copy
 * of a template that reuses copies, or a pile of moving bodies in the physics world. The test's
 * own references to the round stay inside PlayAndLeave, so a survivor points to the engine.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Stairshot.Engine.Core;
using Stairshot.Engine.Physics;

namespace Stairshot.Engine.Tests;

/// <summary>A scene that has been left must be free to go: nothing the engine keeps across loads may lead back to it.</summary>
public sealed class LeftSceneTests
{
    [Theory]
    [InlineData("a copy waiting to be reused")]
    [InlineData("the physics world's rows")]
    public void A_scene_left_behind_is_not_kept_alive(string keeper)
    {
        using var engine = new EngineRuntime(EngineServices.Headless()) { rethrowExceptions = true };
        var crate = new Template("crate", () => Box("crate", dynamic: true), reuseCopies: true);
        SceneManager.Register("round", () => BuildRound(keeper, crate));
        SceneManager.Register("quiet", () => { });
        engine.LoadFirstScene("quiet");
        engine.Frames(5);

        var left = PlayAndLeave(engine, keeper, crate);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        // The second collection takes what only became free once the finalizers had run.
        GC.Collect();

        Assert.False(left.IsAlive);
    }

    private static void BuildRound(string keeper, Template crate)
    {
        Box("floor", dynamic: false).transform.localScale = new Vector3(20f, 1f, 1f);
        if (keeper != "the physics world's rows") return;
        // Stacks three boxes above the floor at heights 1.5, 2.6 and 3.7.
        for (var i = 0; i < 3; i++) Box("pile", dynamic: true).transform.position = new Vector3(0f, 1.5f + 1.1f * i, 0f);
    }

    /// <summary>
    /// Inlined, its locals could live on in the caller and keep the copy or the scene reachable
    /// during the collection.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference PlayAndLeave(EngineRuntime engine, string keeper, Template crate)
    {
        SceneManager.LoadScene("round");
        engine.Frames(1);
        if (keeper == "a copy waiting to be reused")
        {
            var copy = crate.Instantiate(null, new Vector3(0f, 3f, 0f), Quaternion.Identity);
            engine.Frames(30);
            Component.Destroy(copy);
        }
        // Removal waits for the end of a frame, so the copy needs frames to be put away before the
        // scene is left.
        engine.Frames(30);
        // Taken before the load, while the round is still the active scene, and held weakly so
        // that the reference itself keeps nothing alive.
        var round = new WeakReference(SceneManager.GetActiveScene());
        SceneManager.LoadScene("quiet");
        engine.Frames(30);
        return round;
    }

    private static GameObject Box(string name, bool dynamic)
    {
        var box = new GameObject(name);
        box.AddComponent<BoxCollider2D>();
        if (dynamic) box.AddComponent<Rigidbody2D>();
        return box;
    }
}
