/*
 * Checks scrolling by drag, by coasting and by normalized position. View builds the common scene,
 * a 400x300 view with content in it, and the tests then inject drags frame by frame or set
 * positions directly, and read the content's place back. Content starts with its top-left corner
 * on the view's, so scrolling on to the right gives negative x positions. The distance it can
 * travel is its size less the view's, for example 1200 - 400 = 800.
 */
using System.Numerics;
using Stairshot.Engine.UI;

namespace Stairshot.Engine.Tests;

public sealed class ScrollRectTests
{
    /// <summary>A 400x300 view at (100, 100) over a strip of content, left edges together.</summary>
    private static ScrollRect View(float contentWidth, float contentHeight = 300, ScrollMovementType movement = ScrollMovementType.Elastic)
    {
        var view = UiTest.Panel("view", UiTest.Canvas(), 100, 100, 400, 300);
        var scroll = view.gameObject.AddComponent<ScrollRect>();
        // The default content height equals the view's, which leaves no vertical travel.
        scroll.content = UiTest.Element("content", view, 0, 0, contentWidth, contentHeight);
        scroll.movementType = movement;
        return scroll;
    }

    [Fact]
    public void Content_pulled_past_an_edge_resists_and_springs_back_to_it_without_overshooting()
    {
        using var engine = UiTest.Create();
        var scroll = View(1200);
        scroll.vertical = false;
        var content = scroll.content!;

        engine.input.InjectDrag(new Vector2(200, 200), new Vector2(400, 200), frames: 4);
        // The drag takes 4 + 2 frames, so after 5 the pointer is still down and the pull is read
        // before the release. The pointer went 200 pixels; the content must have followed by
        // clearly less.
        engine.Frames(5);
        var pulled = content.anchoredPosition.X;
        Assert.InRange(pulled, 20f, 150f);

        for (var frame = 0; frame < 60; frame++)
        {
            engine.RunFrame(UiTest.Frame);
            // The lower bound of 0 is the check against overshooting: the content may come back to
            // the edge but not pass it in any frame.
            Assert.InRange(content.anchoredPosition.X, 0f, pulled + 20f);
        }
        Assert.InRange(content.anchoredPosition.X, 0f, 0.5f);
        Assert.Equal(0f, content.anchoredPosition.Y);
    }

    [Fact]
    public void A_flick_coasts_on_slowing_down_until_it_stops()
    {
        using var engine = UiTest.Create();
        var scroll = View(6000);
        var content = scroll.content!;

        // 300 pixels in 3 frames of a sixtieth of a second is about 6000 pixels a second to the
        // left, far beyond the limit tested. The wide content leaves 5600 pixels of travel.
        engine.Drag(new Vector2(450, 200), new Vector2(150, 200), frames: 3);
        var released = content.anchoredPosition.X;
        Assert.True(scroll.velocity.X < -1000f, $"velocity {scroll.velocity}");

        var speed = MathF.Abs(scroll.velocity.X);
        engine.RunFrame(UiTest.Frame);
        Assert.True(content.anchoredPosition.X < released);
        for (var frame = 0; frame < 30; frame++)
        {
            engine.RunFrame(UiTest.Frame);
            Assert.True(MathF.Abs(scroll.velocity.X) < speed);
            speed = MathF.Abs(scroll.velocity.X);
        }
        engine.Frames(600);
        // The velocity must become exactly zero, not just small, or the content would creep on and
        // the comparison of positions below would fail.
        Assert.Equal(Vector2.Zero, scroll.velocity);
        var resting = content.anchoredPosition.X;
        engine.Frames(10);
        Assert.Equal(resting, content.anchoredPosition.X);
    }

    [Fact]
    public void Without_inertia_the_content_stops_on_release_and_clamped_content_stops_at_the_edge()
    {
        using var engine = UiTest.Create();
        var scroll = View(1200, movement: ScrollMovementType.Clamped);
        scroll.inertia = false;
        var content = scroll.content!;

        engine.Drag(new Vector2(450, 200), new Vector2(250, 200), frames: 2);
        engine.Frames(5);
        // Inside the range the content follows the pointer one to one, 200 pixels, and five frames
        // later it hasn't moved on.
        Assert.Equal(-200f, content.anchoredPosition.X, 3);

        // From -200 a drag of 300 would reach +100; clamped content stops at 0.
        engine.Drag(new Vector2(150, 200), new Vector2(450, 200), frames: 2);
        Assert.Equal(0f, content.anchoredPosition.X, 3);
    }

    /// <summary>
    /// The left edge is 100 - normalized * 800, so 0.25 gives -100. 1.5 is beyond the end and is
    /// not clamped on setting; the test reads it back before a frame runs.
    /// </summary>
    public static TheoryData<float, float, float> HorizontalPositions => new()
    {
        // normalized → content's left edge on the canvas (view spans 100..500, content 1200 wide)
        { 0f, 100f, 0f },
        { 0.25f, -100f, 0.25f },
        { 1f, -700f, 1f },
        { 1.5f, -1100f, 1.5f },
    };

    [Theory]
    [MemberData(nameof(HorizontalPositions))]
    public void A_horizontal_normalized_position_places_the_content_and_reads_back(float normalized, float contentLeft, float readBack)
    {
        using var engine = UiTest.Create();
        var scroll = View(1200);
        scroll.horizontalNormalizedPosition = normalized;
        Assert.Equal(contentLeft, scroll.content!.GetCanvasRect().x, 3);
        Assert.Equal(readBack, scroll.horizontalNormalizedPosition, 4);
    }

    [Fact]
    public void Vertically_one_is_the_top_and_zero_the_bottom()
    {
        using var engine = UiTest.Create();
        var scroll = View(400, contentHeight: 900);
        Assert.Equal(1f, scroll.verticalNormalizedPosition, 4);

        scroll.verticalNormalizedPosition = 0f;
        // The travel is 900 - 300 = 600. At 0 the content's bottom meets the view's bottom at 400;
        // at 0.5 its top is 300 above the view's top.
        Assert.Equal(400f, scroll.content!.GetCanvasRect().yMax, 3);
        scroll.normalizedPosition = new Vector2(0f, 0.5f);
        Assert.Equal(new Vector2(0f, 0.5f), scroll.normalizedPosition);
        Assert.Equal(100f - 300f, scroll.content.GetCanvasRect().y, 3);
    }

    [Fact]
    public void Content_is_drawn_only_inside_the_view_and_moves_are_reported()
    {
        var log = new DrawLog();
        using var engine = UiTest.Create(log);
        var scroll = View(1200);
        scroll.content!.gameObject.AddComponent<Image>();
        UiTest.Panel("after", scroll.transform.parent!.GetComponent<Canvas>()!, 0, 0, 10, 10);
        var reported = new List<Vector2>();
        scroll.onValueChanged.AddListener(reported.Add);

        engine.Frames(2);
        // The view's own image is drawn before the clip opens, and "after" follows once it is
        // closed, so the clip holds the children alone. The log shows one frame although two were
        // run.
        Assert.Equal(["rect 100,100 400x300 r0 a1", "clip 100,100 400x300", "rect 100,100 1200x300 r0 a1", "end clip", "rect 0,0 10x10 r0 a1"], log.lines);
        Assert.Empty(reported);

        scroll.horizontalNormalizedPosition = 0.5f;
        engine.Frames(1);
        // One move gives one report. The second value is 0 because the content has no vertical
        // travel.
        Assert.Equal([new Vector2(0.5f, 0f)], reported);
    }
}
