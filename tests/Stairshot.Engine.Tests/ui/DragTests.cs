/*
 * Checks when a press turns into a drag and who hears about it. The tests inject drags between two
 * points and read a DragJournal, which records the begin, drag and end calls it receives. The
 * frames argument sets how many moves the drag is split into, and so how many "drag" entries
 * appear. DragsAtOnce is the counterpart that turns off the distance a drag normally has to cover.
 */
using System.Numerics;
using Stairshot.Engine.Core;
using Stairshot.Engine.UI;

namespace Stairshot.Engine.Tests;

public sealed class DragTests
{
    /// <summary>
    /// The threshold is 10 and has to be exceeded: a move of exactly 10 still counts as a click.
    /// </summary>
    [Theory]
    [InlineData(9f, false)]
    [InlineData(10f, false)]
    [InlineData(11f, true)]
    public void A_drag_starts_only_past_the_threshold_and_then_the_press_does_not_click(float distance, bool drags)
    {
        using var engine = UiTest.Create();
        var list = UiTest.Panel("list", UiTest.Canvas(), 0, 0, 400, 400);
        var listener = list.gameObject.AddComponent<DragJournal>();
        var button = UiTest.Button("item", list, 100, 100, 200, 200);
        var clicks = 0;
        button.onClick.AddListener(() => clicks++);

        engine.Drag(new Vector2(150, 150), new Vector2(150 + distance, 150), frames: 1);

        Assert.Equal(drags ? ["begin", "drag", "end"] : [], listener.events);
        Assert.Equal(drags ? 0 : 1, clicks);
        // The button must be let go in both cases, including the one where the drag took over and
        // no click came.
        Assert.False(button.isPressed);
    }

    [Fact]
    public void Each_press_starts_afresh_whatever_the_presses_before_it_did()
    {
        using var engine = UiTest.Create();
        var canvas = UiTest.Canvas();
        var free = UiTest.Panel("free", canvas, 500, 0, 200, 200).gameObject.AddComponent<DragsAtOnce>();
        var list = UiTest.Panel("list", canvas, 0, 0, 400, 400);
        var listener = list.gameObject.AddComponent<DragJournal>();
        var button = UiTest.Button("item", list, 100, 100, 200, 200);
        var clicks = 0;
        button.onClick.AddListener(() => clicks++);

        // A move of 3 is below the threshold, but this panel turns the threshold off for its
        // press, so it counts as a drag.
        engine.Drag(new Vector2(550, 50), new Vector2(553, 50), frames: 1);
        engine.Drag(new Vector2(150, 150), new Vector2(170, 150), frames: 1);
        Assert.Equal((1, "begin drag end", 0), (free.drags, string.Join(" ", listener.events), clicks));
        // A move of 5 must click again. It would not if the lifted threshold of the first press or
        // the drag of the second were carried over.
        engine.Drag(new Vector2(150, 150), new Vector2(155, 150), frames: 1);

        Assert.Equal((1, "begin drag end", 1), (free.drags, string.Join(" ", listener.events), clicks));
    }

    /// <summary>Drags from the first movement, as a slider does.</summary>
    private sealed class DragsAtOnce : Behaviour, IInitializePotentialDragHandler, IDragHandler
    {
        public int drags;

        /// <summary>
        /// Runs before any movement is judged, so the very first move of this press can already be
        /// a drag.
        /// </summary>
        public void OnInitializePotentialDrag(PointerEventData eventData) => eventData.useDragThreshold = false;

        public void OnDrag(PointerEventData eventData) => drags++;
    }

    [Fact]
    public void Every_drag_listener_on_the_receiving_object_is_told_and_nothing_above_it()
    {
        using var engine = UiTest.Create();
        var outer = UiTest.Panel("outer", UiTest.Canvas(), 0, 0, 400, 400);
        var outerListener = outer.gameObject.AddComponent<DragJournal>();
        var view = UiTest.Panel("view", outer, 0, 0, 400, 400);
        // The ScrollRect sits on the same object and handles drags too; it must not keep the event
        // from the journals beside it.
        var scroll = view.gameObject.AddComponent<ScrollRect>();
        scroll.content = UiTest.Element("content", view, 0, 0, 800, 400);
        var first = view.gameObject.AddComponent<DragJournal>();
        var second = view.gameObject.AddComponent<DragJournal>();

        engine.Drag(new Vector2(300, 200), new Vector2(100, 200), frames: 4);

        Assert.Equal(["begin", "drag", "drag", "drag", "drag", "end"], first.events);
        Assert.Equal(first.events, second.events);
        Assert.Empty(outerListener.events);
        // The moves add up to the full way from 300 to 100, so the distance covered before the
        // drag began is not lost.
        Assert.Equal(new Vector2(-200, 0), first.totalDelta);
    }

    [Fact]
    public void A_listener_that_throws_does_not_keep_the_others_from_hearing()
    {
        using var engine = UiTest.Create();
        engine.rethrowExceptions = false;
        var view = UiTest.Panel("view", UiTest.Canvas(), 0, 0, 400, 400);
        // The throwing journal is added before the calm one, so the calm one has a failure ahead
        // of it to survive.
        view.gameObject.AddComponent<DragJournal>().throwOnBegin = true;
        var calm = view.gameObject.AddComponent<DragJournal>();

        engine.Drag(new Vector2(300, 200), new Vector2(100, 200), frames: 2);

        Assert.Equal(["begin", "drag", "drag", "end"], calm.events);
        // The log entry names the listener's type, the method and the object, which is enough to
        // find the culprit.
        Assert.Contains(engine.log.lines, line => line.Contains("DragJournal.OnBeginDrag of 'view'"));
    }

    private sealed class DragJournal : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
    {
        public readonly List<string> events = new();
        public Vector2 totalDelta;
        public bool throwOnBegin;

        public void OnBeginDrag(PointerEventData eventData)
        {
            // Noted before the throw, so a failing journal still shows that it was called.
            events.Add("begin");
            if (throwOnBegin) throw new InvalidOperationException("listener failed");
        }

        public void OnDrag(PointerEventData eventData)
        {
            events.Add("drag");
            totalDelta += eventData.delta;
        }

        public void OnEndDrag(PointerEventData eventData) => events.Add("end");
    }
}
