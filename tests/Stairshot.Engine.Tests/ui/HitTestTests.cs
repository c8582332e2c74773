/*
 * Checks which interface element lies under a point on the screen. The tests build small trees
 * with UiTest, then ask HitAt, which goes straight to the event system and answers a name, or null
 * when nothing is hit. Apart from the last test no frame is run, so hits have to reflect the tree
 * as it stands at the moment of the call. HitAt reads the static EventSystem.current, so an engine
 * has to be created first in each test.
 */
using System.Numerics;
using Stairshot.Engine.UI;

namespace Stairshot.Engine.Tests;

public sealed class HitTestTests
{
    private static string? HitAt(float x, float y) => EventSystem.current!.Raycast(new Vector2(x, y))?.name;

    [Fact]
    public void The_last_drawn_element_of_the_top_canvas_is_hit_first()
    {
        using var engine = UiTest.Create();
        var low = UiTest.Canvas(sortingOrder: 0);
        var high = UiTest.Canvas(sortingOrder: 5);
        UiTest.Panel("high", high, 0, 0, 100, 100);
        var parent = UiTest.Panel("parent", low, 0, 0, 300, 300);
        UiTest.Panel("child", parent, 50, 50, 100, 100);
        UiTest.Panel("later sibling", low, 100, 100, 100, 100);

        // At (60, 60) three panels overlap and the canvas with the higher sorting order wins. At
        // (120, 120) "child" (50..150) and "later sibling" (100..200) overlap, and the one drawn
        // later wins. (60, 110) is below "high" and left of the sibling, which leaves "child" over
        // its parent.
        Assert.Equal("high", HitAt(60, 60));
        Assert.Equal("later sibling", HitAt(120, 120));
        Assert.Equal("child", HitAt(60, 110));
        Assert.Equal("parent", HitAt(250, 250));
        Assert.Null(HitAt(400, 400));

        // Reordering the canvases has to count at once, with no frame in between.
        high.sortingOrder = -1;
        Assert.Equal("child", HitAt(60, 60));
    }

    /// <summary>How an element above another lets the pointer through to it.</summary>
    public enum WayThrough { InactiveObject, DisabledGraphic, NotARaycastTarget, InsideAnInactiveParent, UnderAGroupThatDoesNotBlock }

    [Theory]
    [InlineData(WayThrough.InactiveObject, "over")]
    [InlineData(WayThrough.DisabledGraphic, "over")]
    [InlineData(WayThrough.NotARaycastTarget, "over")]
    [InlineData(WayThrough.InsideAnInactiveParent, "over")]
    [InlineData(WayThrough.UnderAGroupThatDoesNotBlock, "over child")]
    public void An_element_above_lets_the_pointer_through_to_the_one_under_it(WayThrough way, string hitBefore)
    {
        using var engine = UiTest.Create();
        var canvas = UiTest.Canvas();
        UiTest.Panel("under", canvas, 0, 0, 100, 100);
        var letThrough = Above(canvas, way);

        // The hit before the change proves that the upper element did block, so the second check
        // can't pass on a badly built tree.
        Assert.Equal(hitBefore, HitAt(50, 50));
        letThrough();
        Assert.Equal("under", HitAt(50, 50));
    }

    /// <summary>Builds the element above "under" and answers what lets the pointer through it.</summary>
    private static Action Above(Canvas canvas, WayThrough way)
    {
        if (way == WayThrough.InsideAnInactiveParent)
        {
            // The holder has no graphic, so it takes no hits itself; "over" stops being hit
            // although its own object stays active.
            var holder = UiTest.Element("holder", canvas, 0, 0, 100, 100);
            UiTest.Panel("over", holder, 0, 0, 100, 100);
            return () => holder.gameObject.SetActive(false);
        }
        var over = UiTest.Panel("over", canvas, 0, 0, 100, 100);
        switch (way)
        {
            case WayThrough.InactiveObject: return () => over.gameObject.SetActive(false);
            case WayThrough.DisabledGraphic: return () => over.enabled = false;
            case WayThrough.NotARaycastTarget: return () => over.raycastTarget = false;
            default:
                // The child fills the same area and is hit first. The group sits on its parent, so
                // one flag has to open both for "under" to be reached.
                UiTest.Panel("over child", over, 0, 0, 100, 100);
                var group = over.gameObject.AddComponent<CanvasGroup>();
                return () => group.blocksRaycasts = false;
        }
    }

    [Fact]
    public void Hits_follow_scale_and_turn_and_miss_what_a_clip_cuts_away()
    {
        using var engine = UiTest.Create();
        var canvas = UiTest.Canvas();
        var window = UiTest.Element("window", canvas, 0, 0, 200, 200);
        window.gameObject.AddComponent<RectMask2D>();
        // The panel spans x 150..250 but the window ends at 200: 190 is hit, while 220 is inside
        // the panel and cut away.
        UiTest.Panel("inside", window, 150, 0, 100, 100);
        var turned = UiTest.Panel("turned", canvas, 400, 400, 200, 50);
        // The turn is about the top-left corner (400, 400), so the 200x50 bar now covers x
        // 350..400 and y 400..600. (380, 550) is inside it; (500, 420) lies only in the unturned
        // rectangle.
        turned.transform.localEulerAngles = new Vector3(0, 0, 90);
        var popping = UiTest.Panel("popping", canvas, 400, 800, 100, 100);
        // A scale of zero shrinks the panel to the single point (400, 800), and even that point
        // must not be hit.
        popping.transform.localScale = Vector3.Zero;

        Assert.Equal("inside", HitAt(190, 50));
        Assert.Null(HitAt(220, 50));
        Assert.Equal("turned", HitAt(380, 550));
        Assert.Null(HitAt(500, 420));
        Assert.Null(HitAt(400, 800));
    }

    [Fact]
    public void The_pointer_over_a_target_is_reported_for_the_frame()
    {
        using var engine = UiTest.Create();
        UiTest.Panel("panel", UiTest.Canvas(), 0, 0, 100, 100);
        engine.input.InjectTap(new Vector2(50, 50));
        // One frame covers the press alone; the release of the tap is still to come.
        engine.RunFrame(UiTest.Frame);
        Assert.True(EventSystem.current!.IsPointerOverGameObject());
        engine.input.InjectTap(new Vector2(500, 500));
        engine.Frames(2);
        Assert.False(EventSystem.current.IsPointerOverGameObject());
    }
}
