/*
 * Checks radial fills, from the angles up to what is drawn. The first two tests call RadialFill
 * directly for the sweep and its outline. The others set up a filled Image, run a frame and read
 * the recorded shapes from a DrawLog: polygons for a square-cornered image, a sector for a round
 * one. Angles are in degrees, with 0 to the right and growing clockwise on screen, because y
 * points down.
 */
using System.Numerics;
using Stairshot.Engine.Rendering;
using Stairshot.Engine.UI;

namespace Stairshot.Engine.Tests;

public sealed class RadialFillTests
{
    /// <summary>
    /// The origins stand at Right 0, Bottom 90, Left 180 and Top 270. A clockwise sweep starts
    /// there and a counter-clockwise one ends there, so the lower angle comes first: Right with 0.1
    /// gives -36 to 0. An amount of 1.5 counts as a full turn, 90 to 450, and an amount of 0 gives
    /// two equal angles.
    /// </summary>
    [Theory]
    [InlineData(FillOrigin.Top, true, 0.25f, 270f, 360f)]
    [InlineData(FillOrigin.Top, false, 0.25f, 180f, 270f)]
    [InlineData(FillOrigin.Right, false, 0.1f, -36f, 0f)]
    [InlineData(FillOrigin.Left, true, 0.5f, 180f, 360f)]
    [InlineData(FillOrigin.Bottom, true, 1.5f, 90f, 450f)]
    [InlineData(FillOrigin.Top, true, 0f, 270f, 270f)]
    public void The_sweep_starts_at_the_origin_edge_and_runs_with_the_direction(FillOrigin origin, bool clockwise, float amount, float start, float end)
    {
        var (from, to) = RadialFill.SweepAngles(origin, clockwise, amount);
        Assert.Equal(start, from, 3);
        Assert.Equal(end, to, 3);
    }

    [Fact]
    public void A_quarter_from_the_top_covers_the_top_right_quarter_of_any_rectangle()
    {
        Span<Vector2> points = stackalloc Vector2[RadialFill.MaxOutlinePoints];
        var count = RadialFill.Outline(new RectF(0, 0, 200, 100), 270f, 360f, points);
        // The outline starts at the centre (100, 50), goes up to the middle of the top edge, round
        // the corner (200, 0) and ends at the middle of the right edge. Without the corner point
        // the slice would be cut off diagonally.
        var expected = new Vector2[] { new(100, 50), new(100, 0), new(200, 0), new(200, 50) };
        Assert.Equal(expected.Length, count);
        for (var i = 0; i < count; i++) Assert.True(Vector2.Distance(expected[i], points[i]) < 1e-3f, $"point {i}: {points[i]}");
    }

    /// <summary>At whole eighths the sweep ends on a corner or an edge's middle, where the covered
    /// share of the rectangle equals the fill amount.</summary>
    [Theory]
    [InlineData(0.125f, true)]
    [InlineData(0.25f, false)]
    [InlineData(0.375f, true)]
    [InlineData(0.625f, false)]
    [InlineData(0.75f, true)]
    [InlineData(1f, false)]
    public void A_square_cornered_image_fills_its_share_of_the_rectangle(float amount, bool clockwise)
    {
        var log = new DrawLog();
        using var engine = UiTest.Create(log);
        var image = UiTest.Panel("bar", UiTest.Canvas(), 100, 100, 200, 100);
        image.type = ImageType.Filled;
        image.fillAmount = amount;
        image.fillClockwise = clockwise;
        engine.RunFrame(UiTest.Frame);

        // Adding up areas works as the polygons are triangles that don't overlap. For 0.125 the
        // expected area is 0.125 * 200 * 100 = 2500, one triangle of 100 by 50 from the centre to
        // a corner.
        var area = log.polygons.Sum(TriangleArea);
        Assert.Equal(amount * 200 * 100, area, 1);
        Assert.All(log.polygons.SelectMany(p => p), p => Assert.True(p.X >= 99.99f && p.X <= 300.01f && p.Y >= 99.99f && p.Y <= 200.01f, $"{p}"));
    }

    [Fact]
    public void A_round_image_fills_as_a_pie_slice_turned_with_the_element()
    {
        var log = new DrawLog();
        using var engine = UiTest.Create(log);
        var disc = UiTest.Panel("aim", UiTest.Canvas(), 200, 200, 100, 100);
        disc.cornerRadius = 50;
        disc.type = ImageType.Filled;
        disc.fillOrigin = FillOrigin.Left;
        disc.fillClockwise = false;
        // A sixth is 60 degrees, and counter-clockwise from Left (180) it runs from 120 to 180.
        // The corner radius of 50 on a 100x100 panel is what makes it a disc.
        disc.fillAmount = 1f / 6f;
        engine.RunFrame(UiTest.Frame);
        var slice = Assert.Single(log.sectors);
        Assert.Equal(new Vector2(250, 250), slice.center);
        Assert.Equal(50f, slice.radius, 3);
        Assert.Equal((120f, 180f), (MathF.Round(slice.start, 3), MathF.Round(slice.end, 3)));

        // The turn adds 90 to both angles and the scale doubles the radius. The centre moves too,
        // as both apply about the top-left corner, and is not checked here.
        disc.transform.localEulerAngles = new Vector3(0, 0, 90);
        disc.transform.localScale = new Vector3(2, 2, 0);
        engine.RunFrame(UiTest.Frame);
        slice = Assert.Single(log.sectors);
        Assert.Equal(100f, slice.radius, 3);
        Assert.Equal((210f, 270f), (MathF.Round(slice.start, 3), MathF.Round(slice.end, 3)));
    }

    [Fact]
    public void Nothing_is_drawn_at_a_fill_of_zero()
    {
        var log = new DrawLog();
        using var engine = UiTest.Create(log);
        var image = UiTest.Panel("ring", UiTest.Canvas(), 0, 0, 100, 100);
        image.type = ImageType.Filled;
        image.fillAmount = 0f;
        engine.RunFrame(UiTest.Frame);
        Assert.Empty(log.lines);
    }

    /// <summary>
    /// Half the cross product of two sides; the absolute value makes the winding of the points
    /// irrelevant.
    /// </summary>
    private static float TriangleArea(Vector2[] t)
        => MathF.Abs((t[1].X - t[0].X) * (t[2].Y - t[0].Y) - (t[2].X - t[0].X) * (t[1].Y - t[0].Y)) / 2f;
}
