/*
 * Checks when the preparation steps of a registered scene run while another scene is shown.
 * EngineWithPreparedScene registers both scenes, gives the second its steps and loads the first;
 * builders and steps write to one list, so its order tells what ran when. Steps that sleep 3 ms
 * make the work, at least 60 ms for twenty, too long for one frame's share.
 */
using Stairshot.Engine.Core;
using Stairshot.Engine.Physics;

namespace Stairshot.Engine.Tests;

public sealed class ScenePreparationTests
{
    private static IEnumerable<Action> Steps(List<string> done, int count, Action? each = null)
    {
        for (var i = 0; i < count; i++)
        {
            // Built outside the lambda so that each action keeps its own number; the loop variable
            // itself is shared and would have moved on.
            var step = $"step {i}";
            yield return () =>
            {
                each?.Invoke();
                done.Add(step);
            };
        }
    }

    private static EngineRuntime EngineWithPreparedScene(List<string> done, IEnumerable<Action> steps, bool rethrow = true)
    {
        var engine = new EngineRuntime(EngineServices.Headless()) { rethrowExceptions = rethrow };
        SceneManager.Register("first", () => done.Add("first built"));
        SceneManager.Register("prepared", () => done.Add("prepared built"), preparation: steps);
        engine.LoadFirstScene("first");
        return engine;
    }

    [Fact]
    public void Steps_wait_for_the_first_frame_of_the_scene_shown_then_spread_over_its_frames()
    {
        var done = new List<string>();
        using var engine = EngineWithPreparedScene(done, Steps(done, 20, () => Thread.Sleep(3)));
        engine.Frames(1);
        Assert.Equal(["first built"], done);
        engine.Frames(1);
        // Leaves out the line of the first scene: some steps, but not all twenty, must have run in
        // this frame.
        Assert.InRange(done.Count - 1, 1, 19);
        engine.Frames(30);
        Assert.Equal(["first built", .. Enumerable.Range(0, 20).Select(i => $"step {i}")], done);
    }

    /// <summary>
    /// The load comes before any step has run, so all twenty run ahead of the build. The reload
    /// builds the scene again without repeating them.
    /// </summary>
    [Fact]
    public void A_scene_loaded_before_its_preparation_ends_runs_the_rest_first_and_prepares_only_once()
    {
        var done = new List<string>();
        using var engine = EngineWithPreparedScene(done, Steps(done, 20, () => Thread.Sleep(3)));
        engine.Frames(1);
        SceneManager.LoadScene("prepared");
        engine.Frames(1);
        SceneManager.ReloadActiveScene();
        engine.Frames(5);
        Assert.Equal(["first built", .. Enumerable.Range(0, 20).Select(i => $"step {i}"), "prepared built", "prepared built"], done);
    }

    [Fact]
    public void Room_in_physics_is_made_between_scenes_when_the_first_scene_never_left_the_world_empty()
    {
        var done = new List<string>();
        using var engine = EngineWithPreparedScene(done, Steps(done, 20, () => Thread.Sleep(3)));
        // The collider keeps the physics world occupied for as long as the first scene is shown.
        new GameObject("crate").AddComponent<BoxCollider2D>();
        engine.Frames(30);
        Assert.False(engine.physics.hasRoomAhead);

        SceneManager.LoadScene("prepared");
        engine.Frames(1);

        Assert.True(engine.physics.hasRoomAhead);
    }

    [Fact]
    public void A_step_that_throws_is_logged_and_the_later_steps_still_run()
    {
        var done = new List<string>();
        // The second batch counts from 0 again, so "step 0" is expected twice, with the throwing
        // step between them leaving no line.
        var steps = Steps(done, 1).Append(() => throw new InvalidDataException("bad file")).Concat(Steps(done, 2));
        using var engine = EngineWithPreparedScene(done, steps, rethrow: false);
        engine.Frames(10);
        Assert.Equal(["first built", "step 0", "step 0", "step 1"], done);
        Assert.Contains(engine.log.lines, l => l.StartsWith("exception in preparing the scene 'prepared'", StringComparison.Ordinal) && l.Contains("bad file"));
    }
}
