/*
 * Checks DragCommand by running it once against a loaded game and then advancing frames, because
 * the drag plays out after TryRun has returned. One test records the pointer from inside a
 * Behaviour's Update, and the other reads how far a ScrollRect has moved. In both, Load has to
 * come first, since its delegate creates the objects that the test reads later.
 */
using System.Numerics;
using Stairshot.Automation;
using Stairshot.Engine.Core;
using Stairshot.Engine.Inputs;
using Stairshot.Engine.UI;

namespace Stairshot.Tests.Automation;

public sealed class DragCommandTests
{
    /// <summary>Notes the pointer as game code sees it, frame by frame.</summary>
    private sealed class PointerTrail : Behaviour
    {
        public Vector2? downAt, upAt;
        public readonly List<Vector2> held = new();

        protected override void Update()
        {
            // The else keeps the press frame out of held, so the list counts just the frames after
            // the press in which the pointer is still down.
            if (Input.pointerDown) downAt = Input.pointerPosition;
            else if (Input.pointerHeld && Input.pointerPosition is { } at) held.Add(at);
            if (Input.pointerUp) upAt = Input.pointerPosition;
        }
    }

    /// <summary>
    /// The cases work out at 60 moves per second: 0.5 s gives 30 and 0.1 s gives 6. A duration of
    /// zero still makes one move, so the end point is reached before the release.
    /// </summary>
    [Theory]
    [InlineData(0.5, 30)]
    [InlineData(0.1, 6)]
    [InlineData(0, 1)]
    public void A_drag_presses_at_the_start_moves_every_frame_and_releases_at_the_end(double seconds, int moves)
    {
        PointerTrail? trail = null;
        using var run = new GameRun().Load(() => trail = new GameObject("Trail").AddComponent<PointerTrail>());
        var from = new Vector2(600, 700);
        var to = new Vector2(120, 760);

        Assert.True(new DragCommand(from, to, seconds).TryRun(new ScriptContext { engine = run.engine, dataFolder = run.dataFolder }));
        // The three extra frames leave room for the press and the release around the moves.
        run.Frames(moves + 3);

        Assert.Equal(from, trail!.downAt);
        Assert.Equal(moves, trail.held.Count);
        Assert.Equal(to, trail.held[^1]);
        // X has to fall strictly from 600 towards 120. With a single move there are no pairs, and
        // the check passes trivially.
        Assert.True(trail.held.Zip(trail.held.Skip(1)).All(pair => pair.Second.X < pair.First.X), "the pointer moves toward the end every frame");
        Assert.Equal(to, trail.upAt);
    }

    /// <summary>A view across the picture over content three views wide, left edges together.</summary>
    private static ScrollRect ThreePageStrip()
    {
        var view = TestInterface.Panel("View", TestInterface.Canvas(), 0, 340, 720, 600);
        var scroll = view.gameObject.AddComponent<ScrollRect>();
        scroll.vertical = false;
        scroll.content = GameObject.CreateUI("Content", view.transform).rectTransform;
        // Content 2160 wide in a view of 720 leaves 1440 pixels of horizontal travel.
        scroll.content.Place(Vector2.Zero, Vector2.Zero, new Vector2(3 * 720, 600));
        return scroll;
    }

    [Fact]
    public void A_drag_over_a_scroll_view_moves_its_content()
    {
        ScrollRect? scroll = null;
        using var run = new GameRun().Load(() => scroll = ThreePageStrip());
        var before = scroll!.horizontalNormalizedPosition;

        new DragCommand(new Vector2(600, 640), new Vector2(200, 640), 0.5).TryRun(new ScriptContext { engine = run.engine, dataFolder = run.dataFolder });
        run.Frames(20);

        Assert.True(scroll.horizontalNormalizedPosition > before + 0.05f, $"moved from {before} to {scroll.horizontalNormalizedPosition}");
    }
}
