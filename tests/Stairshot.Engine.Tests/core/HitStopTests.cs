/*
 * Checks what holding the world for some frames does: ordinary objects stand still while those
 * made with CreateUI go on. Two tests run a whole engine, note counts or times before
 * Time.HoldWorld and compare them after it. The third drives a FrameClock by hand to see how holds
 * add up.
 */
using Stairshot.Engine.Animations;
using Stairshot.Engine.Clocks;
using Stairshot.Engine.Core;

namespace Stairshot.Engine.Tests;

public sealed class HitStopTests
{
    [Fact]
    public void A_held_world_skips_its_frames_whole_while_the_interface_moves_on_and_comes_out_where_it_went_in()
    {
        using var engine = TestEngine.Create();
        var world = new GameObject("world").AddComponent<Ticker>();
        var ui = GameObject.CreateUI("ui").AddComponent<Ticker>();
        engine.Frames(2);
        var (worldUpdates, worldNotes, uiUpdates, time) = (world.updates, world.notes.Count, ui.updates, Time.time);

        Time.HoldWorld(3);
        // Born while the world is held, it must wait like the rest and gets its first update in
        // the first frame after the hold.
        var bornInTheHold = new GameObject("born").AddComponent<Ticker>();
        engine.Frames(3);

        Assert.Equal((worldUpdates, worldNotes, time), (world.updates, world.notes.Count, Time.time));
        Assert.Equal(0, bornInTheHold.updates);
        Assert.Empty(bornInTheHold.notes);
        Assert.Equal(uiUpdates + 3, ui.updates);
        Assert.Equal(1f / 60f, Time.interfaceDeltaTime, 5);

        engine.Frames(1);
        // Exactly one more: the three skipped frames are not made up for.
        Assert.Equal(worldUpdates + 1, world.updates);
        Assert.Equal(1, bornInTheHold.updates);
        Assert.True(Time.time > time);
    }

    [Fact]
    public void A_hold_is_lengthened_never_shortened_and_a_paused_frame_uses_none_of_it()
    {
        var clock = new FrameClock();
        clock.Hold(4);
        // The shorter request must not cut the hold to 2. The advance at time scale zero then
        // counts as paused, not held, so all 4 frames are still left for the loop.
        clock.Hold(2);
        clock.timeScale = 0f;
        clock.Advance(1f / 60f);
        Assert.False(clock.isHeld);
        clock.timeScale = 1f;

        var held = 0;
        // Ten frames are more than the hold, so a hold that lasted too long would be counted too.
        for (var frame = 0; frame < 10; frame++)
        {
            clock.Advance(1f / 60f);
            if (clock.isHeld) held++;
            Assert.Equal(clock.isHeld ? 0f : 1f / 60f, clock.deltaTime);
            Assert.Equal(1f / 60f, clock.interfaceDeltaTime);
        }
        Assert.Equal(4, held);
    }

    [Fact]
    public void An_interface_animation_plays_on_through_a_hold_and_a_world_one_holds_its_pose()
    {
        using var engine = TestEngine.Create();
        var world = Spinner(new GameObject("world"));
        var ui = Spinner(GameObject.CreateUI("ui"));
        engine.Frames(1);
        var (worldAt, uiAt) = (world.time, ui.time);

        Time.HoldWorld(5);
        engine.Frames(5);

        Assert.Equal(worldAt, world.time);
        Assert.Equal(uiAt + 5f / 60f, ui.time, 4);
    }

    private static Animation Spinner(GameObject obj)
    {
        var animation = obj.AddComponent<Animation>();
        // Ten seconds outlast the six frames of the test, so neither animation stops by reaching
        // its end.
        animation.AddClip(new AnimationClip("Spin", 10f).AddLocalScale("", (0f, System.Numerics.Vector3.One), (10f, System.Numerics.Vector3.Zero)));
        return animation;
    }
}
