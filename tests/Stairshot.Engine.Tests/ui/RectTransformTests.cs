/*
 * Checks how a RectTransform turns anchors, pivot, position and size into a rectangle on the
 * canvas. The tests set properties and read the result back at once through GetCanvasRect,
 * GetCanvasCorners, rect or position, without running a frame, so layout has to be up to date on
 * every read. The canvas is 720x1280 with its origin at the top left and y pointing down.
 * Rectangles are compared exactly, except after a turn.
 */
using System.Numerics;
using Stairshot.Engine.Core;
using Stairshot.Engine.Rendering;
using Stairshot.Engine.UI;

namespace Stairshot.Engine.Tests;

public sealed class RectTransformTests
{
    /// <summary>
    /// Size is the anchor span times the canvas size plus sizeDelta. The pivot's place is the point
    /// at that fraction of the anchor span, plus the position, and the rectangle then starts pivot
    /// * size before it. Last row: the anchors span 180..540, so the width is 360 and x is 180 + 10
    /// = 190; y is 640 - 20 - 0.5 * 60 = 590.
    /// </summary>
    public static TheoryData<Vector2, Vector2, Vector2, Vector2, Vector2, RectF> Layouts => new()
    {
        // anchorMin, anchorMax, pivot, anchoredPosition, sizeDelta → rectangle on the 720x1280 canvas
        { new(0.5f), new(0.5f), new(0.5f), Vector2.Zero, new(100, 50), new RectF(310, 615, 100, 50) },
        { Vector2.Zero, Vector2.Zero, Vector2.Zero, new(20, 30), new(100, 50), new RectF(20, 30, 100, 50) },
        { Vector2.One, Vector2.One, Vector2.One, new(-10, -10), new(100, 50), new RectF(610, 1220, 100, 50) },
        { Vector2.Zero, Vector2.One, new(0.5f), Vector2.Zero, new(-40, -40), new RectF(20, 20, 680, 1240) },
        { Vector2.Zero, new(1, 0), new(0.5f, 0), new(0, 100), new(0, 200), new RectF(0, 100, 720, 200) },
        { new(0.5f), new(0.5f), new(1, 0), Vector2.Zero, new(100, 100), new RectF(260, 640, 100, 100) },
        { new(0.25f, 0.5f), new(0.75f, 0.5f), new(0, 0.5f), new(10, -20), new(0, 60), new RectF(190, 590, 360, 60) },
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void Anchors_pivot_position_and_size_place_the_rectangle(Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 position, Vector2 sizeDelta, RectF expected)
    {
        using var engine = UiTest.Create();
        var element = GameObject.CreateUI("e", UiTest.Canvas().transform).rectTransform;
        element.anchorMin = anchorMin;
        element.anchorMax = anchorMax;
        element.pivot = pivot;
        element.anchoredPosition = position;
        element.sizeDelta = sizeDelta;
        Assert.Equal(expected, element.GetCanvasRect());
        // The local rect is measured from the pivot, whatever the position: the first row gives
        // (-50, -25, 100, 50).
        Assert.Equal(new RectF(-pivot.X * expected.width, -pivot.Y * expected.height, expected.width, expected.height), element.rect);
    }

    [Fact]
    public void A_child_is_laid_out_in_its_parent_and_follows_it_when_the_parent_moves_or_grows()
    {
        using var engine = UiTest.Create();
        var parent = UiTest.Element("parent", UiTest.Canvas(), 100, 200, 300, 400);
        var child = GameObject.CreateUI("child", parent).rectTransform;
        // Anchor and pivot are both the top-right corner, which lies at (400, 200). The child's
        // right edge is therefore at 390 and its left edge at 340.
        child.anchorMin = child.anchorMax = child.pivot = new Vector2(1, 0);
        child.anchoredPosition = new Vector2(-10, 10);
        child.sizeDelta = new Vector2(50, 20);
        Assert.Equal(new RectF(340, 210, 50, 20), child.GetCanvasRect());

        parent.anchoredPosition = new Vector2(0, 0);
        parent.sizeDelta = new Vector2(600, 400);
        // The parent's right edge is now at 600, so the child starts at 600 - 10 - 50 = 540. Its
        // own anchored position must stay untouched.
        Assert.Equal(new RectF(540, 10, 50, 20), child.GetCanvasRect());
        Assert.Equal(new Vector2(-10, 10), child.anchoredPosition);
    }

    [Fact]
    public void Scale_and_turn_apply_about_the_pivot_and_a_positive_turn_is_clockwise_on_screen()
    {
        using var engine = UiTest.Create();
        var canvas = UiTest.Canvas();
        var grown = GameObject.CreateUI("grown", canvas.transform).rectTransform;
        grown.Place(Vector2.Zero, new Vector2(360, 640), new Vector2(100, 100));
        // Moving the pivot keeps the anchored position, so the centre of the box now lies at (360,
        // 640). Doubling it about that point gives 260..460 by 540..740.
        grown.pivot = new Vector2(0.5f);
        grown.localScale = new Vector3(2, 2, 0);
        Assert.Equal(new RectF(260, 540, 200, 200), grown.GetCanvasRect());

        var turned = UiTest.Element("turned", canvas, 100, 100, 200, 50);
        turned.localEulerAngles = new Vector3(0, 0, 90);
        Span<Vector2> corners = stackalloc Vector2[4];
        turned.GetCanvasCorners(corners);
        // Corners run top left, top right, bottom right, bottom left, named before the turn. The
        // top right goes from (300, 100) to (100, 300), the bottom left from (100, 150) to (50,
        // 100).
        AssertNear(new Vector2(100, 100), corners[0]);
        AssertNear(new Vector2(100, 300), corners[1]);
        AssertNear(new Vector2(50, 100), corners[3]);
    }

    [Fact]
    public void Moving_the_transform_directly_becomes_the_anchored_position_and_its_position_is_in_canvas_pixels()
    {
        using var engine = UiTest.Create();
        var parent = UiTest.Element("parent", UiTest.Canvas(), 100, 100, 400, 400);
        var child = UiTest.Element("child", parent, 10, 20, 50, 50);
        Assert.Equal(new Vector3(110, 120, 0), child.position);

        child.localPosition = new Vector3(30, 40, 0);
        // Local and anchored position agree here because the child is anchored to the parent's
        // top-left corner, which is also the parent's pivot.
        Assert.Equal(new Vector2(30, 40), child.anchoredPosition);
        Assert.Equal(new RectF(130, 140, 50, 50), child.GetCanvasRect());

        child.position = new Vector3(300, 300, 0);
        // The canvas position 300 less the parent's 100 leaves 200.
        Assert.Equal(new Vector2(200, 200), child.anchoredPosition);
    }

    [Fact]
    public void Size_helpers_keep_the_anchors()
    {
        using var engine = UiTest.Create();
        var bar = GameObject.CreateUI("bar", UiTest.Canvas().transform).rectTransform;
        bar.anchorMin = new Vector2(0, 0.5f);
        bar.anchorMax = new Vector2(0.5f, 0.5f);
        // The anchors already span 360 pixels, so the width of 500 takes a sizeDelta of 140.
        // Vertically they span nothing, and the 40 is the sizeDelta itself.
        bar.SetSizeWithCurrentAnchors(RectAxis.Horizontal, 500);
        bar.SetSizeWithCurrentAnchors(RectAxis.Vertical, 40);
        Assert.Equal(new Vector2(500, 40), new Vector2(bar.rect.width, bar.rect.height));

        bar.Stretch();
        // Offsets are measured from the anchor corners, so after Stretch they are margins: 720 -
        // 10 - 30 = 680 and 1280 - 20 - 40 = 1220. Negative values in offsetMax pull the edge
        // inwards.
        bar.offsetMin = new Vector2(10, 20);
        bar.offsetMax = new Vector2(-30, -40);
        Assert.Equal(new RectF(10, 20, 680, 1220), bar.GetCanvasRect());
    }

    [Fact]
    public void A_value_that_is_not_a_number_is_logged_and_ignored()
    {
        using var engine = UiTest.Create();
        var element = UiTest.Element("e", UiTest.Canvas(), 10, 10, 50, 50);
        // One bad component drops the whole vector: neither the finite 0 here nor the 5 below may
        // reach the element. The log line names the property and the element.
        element.anchoredPosition = new Vector2(float.NaN, 0);
        element.sizeDelta = new Vector2(float.PositiveInfinity, 5);
        Assert.Equal(new RectF(10, 10, 50, 50), element.GetCanvasRect());
        Assert.Contains(engine.log.lines, line => line.Contains("anchoredPosition of 'e'"));
        Assert.Contains(engine.log.lines, line => line.Contains("sizeDelta of 'e'"));
    }

    /// <summary>
    /// Sine and cosine leave small rounding errors after a turn, so corners are compared within a
    /// thousandth of a pixel.
    /// </summary>
    private static void AssertNear(Vector2 expected, Vector2 actual)
        => Assert.True(Vector2.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
}
