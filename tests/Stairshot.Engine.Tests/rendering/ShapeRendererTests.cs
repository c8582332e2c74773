/*
 * Checks where and how shapes reach the screen for a given transform. Shape builds an object with
 * one renderer, the test sets the fields that its kind uses, and a step makes the recorded call to
 * compare with. No test here adds a camera, so world (0, 0) is pixel (360, 640), a unit is 128
 * pixels and screen y grows downward. Expected values are worked out from those numbers by hand.
 */
using System.Numerics;
using Stairshot.Engine.Core;
using Stairshot.Engine.Rendering;
using static Stairshot.Engine.Tests.DrawingEngine;

namespace Stairshot.Engine.Tests;

public sealed class ShapeRendererTests
{
    private static ShapeRenderer Shape(ShapeKind kind, Vector3 position = default, float turn = 0f, Vector3? scale = null)
    {
        var shape = new GameObject(kind.ToString()).AddComponent<ShapeRenderer>();
        shape.shape = kind;
        shape.transform.position = position;
        shape.transform.localEulerAngles = new Vector3(0, 0, turn);
        // The default of a Vector3 is all zeros, which would shrink the shape to nothing, so scale
        // is nullable and null means full size.
        shape.transform.localScale = scale ?? Vector3.One;
        return shape;
    }

    // Screen angles run clockwise, so a slice opening upward from the local x axis starts at its far edge.
    public static TheoryData<string, float, float, float, float, float> Slices => new()
    {
        { "rising to the right", 0, 1, 0, 60, 300 },
        { "on a mirrored gun", 0, -1, 0, 60, 180 },
        { "on a turned object", 90, 1, 0, 60, 210 },
        { "below the axis", 0, 1, 300, 360, 0 },
    };

    /// <summary>
    /// A world angle a, counted anticlockwise, is -a on screen, so a slice starts at minus its far
    /// edge: 0 to 60 starts at -60, which is 300. Mirrored, it spans 120 to 180 and starts at -180,
    /// which is 180. Turned by 90, it spans 90 to 150 and starts at -150, which is 210.
    /// </summary>
    [Theory]
    [MemberData(nameof(Slices))]
    public void A_pie_slice_opens_the_way_its_angles_and_transform_say(string what, float turn, float scaleX, float start, float end, float screenStart)
    {
        var graphics = new RecordingGraphics();
        using var engine = Create(graphics);
        var slice = Shape(ShapeKind.Sector, turn: turn, scale: new Vector3(scaleX, 1, 1));
        slice.radius = 1f;
        slice.startAngle = start;
        slice.endAngle = end;
        engine.Step();
        var drawn = Assert.Single(graphics.sectors);
        Near(new Vector2(360, 640), new Vector2(drawn.cx, drawn.cy));
        Assert.Equal(128f, drawn.radius, 1e-3f);
        // Angles meet at 360, so an expected 0 may come out just below 360; a difference above
        // 359.999 counts as equal too.
        Assert.True(MathF.Abs(EulerMath.Wrap(drawn.start) - screenStart) < 1e-3f || MathF.Abs(EulerMath.Wrap(drawn.start) - screenStart) > 359.999f,
            $"{what}: starts at {drawn.start}");
        // Mirroring and turning move the slice but must keep its opening and its direction, from
        // start up to end.
        Assert.Equal(end - start, drawn.end - drawn.start, 1e-3f);
    }

    public static TheoryData<string, int, int, float, bool> BesideThePicture => new()
    {
        { "past the right edge, window of the picture's shape", 720, 1280, 3.5f, false },
        { "past the right edge, wide window", 1920, 1080, 3.5f, true },
        { "past the left edge, wide window", 1920, 1080, -3.5f, true },
        { "past the wide window's edge", 1920, 1080, 10f, false },
    };

    /// <summary>
    /// The picture is 720 pixels wide, so its right edge lies 360 / 128 = 2.8 units from the middle
    /// and a shape at 3.5 is outside. A 1920 x 1080 window, taken to the picture's height of 1280,
    /// is about 2276 wide and reaches 8.9 units, which takes in 3.5 but not 10.
    /// </summary>
    [Theory]
    [MemberData(nameof(BesideThePicture))]
    public void A_shape_beside_the_picture_is_drawn_only_where_the_window_shows_the_world(string what, int width, int height, float x, bool drawn)
    {
        var graphics = new RecordingGraphics { worldArea = Letterbox.VisibleArea(width, height) };
        using var engine = Create(graphics);
        Shape(ShapeKind.Rectangle, new Vector3(x, 0, 0));
        engine.Step();
        Assert.True(drawn == (graphics.polygons.Count == 1), $"{what}: {graphics.polygons.Count} drawn");
    }

    [Fact]
    public void A_dotted_line_is_dashes_of_the_set_length_and_gap_along_the_object()
    {
        var graphics = new RecordingGraphics();
        using var engine = Create(graphics);
        // Turned by 180 at x = 1, the line runs left from pixel 488 to the middle at 360. Dashes
        // are 32 pixels and gaps 16, and 3 * 32 + 2 * 16 fills the 128 pixels exactly.
        var line = Shape(ShapeKind.DottedLine, new Vector3(1, 0, 0), turn: 180);
        line.end = new Vector2(1, 0);
        line.dashLength = 0.25f;
        line.gapLength = 0.125f;
        line.thickness = 0.0625f;
        engine.Step();
        var expected = new (float from, float to)[] { (488, 456), (440, 408), (392, 360) };
        Assert.Equal(expected.Length, graphics.lines.Count);
        for (var i = 0; i < expected.Length; i++)
        {
            Near(new Vector2(expected[i].from, 640), graphics.lines[i].from);
            Near(new Vector2(expected[i].to, 640), graphics.lines[i].to);
            Assert.Equal(8f, graphics.lines[i].thickness, 1e-3f);
        }
    }

    [Fact]
    public void A_dotted_line_without_a_pattern_is_drawn_solid_and_told_once()
    {
        var graphics = new RecordingGraphics();
        using var engine = Create(graphics);
        var line = Shape(ShapeKind.DottedLine);
        line.dashLength = 0f;
        // Two steps draw the line twice, but the recorder keeps the last frame alone, so one line
        // is expected there. The log is kept, so a single entry shows the complaint is not
        // repeated.
        engine.Step(2);
        Assert.Single(graphics.lines);
        Assert.Single(engine.log.lines, l => l.Contains("make no pattern"));
    }

    [Fact]
    public void Discs_and_rounded_rectangles_scale_with_the_object()
    {
        var graphics = new RecordingGraphics();
        using var engine = Create(graphics);
        Shape(ShapeKind.Circle, new Vector3(1, 1, 0), scale: new Vector3(2, 2, 1)).color = Color.yellow;
        var card = Shape(ShapeKind.Rectangle, new Vector3(0, -1, 0), scale: new Vector3(2, 1, 1));
        card.size = new Vector2(1, 0.5f);
        card.cornerRadius = 0.125f;
        engine.Step();
        // One unit right and up is (360 + 128, 640 - 128). The radius of 128 is one unit, from a
        // default of 0.5 doubled by the scale.
        Assert.Equal((488f, 512f, 128f), graphics.circles.Single());
        var (rect, radius) = graphics.roundedRects.Single();
        Assert.Equal(new RectF(232, 736, 256, 64), rect);
        // With unequal scales the corner radius grows by the square root of their product: 0.125
        // units is 16 pixels, times the root of 2 * 1.
        Assert.Equal(16f * MathF.Sqrt(2f), radius, 1e-3f);
    }

    [Fact]
    public void A_plain_rectangle_follows_the_rotation()
    {
        var graphics = new RecordingGraphics();
        using var engine = Create(graphics);
        var bar = Shape(ShapeKind.Rectangle, turn: 90);
        bar.size = new Vector2(1, 0.5f);
        engine.Step();
        // Corners start at the shape's own top left and go on to its top right. After a quarter
        // turn left that top left lies at the bottom left on screen: (-0.5, 0.25) becomes (-0.25,
        // -0.5), pixel (328, 704).
        Vector2[] corners = [new(328, 704), new(328, 576), new(392, 576), new(392, 704)];
        for (var i = 0; i < 4; i++) Near(corners[i], graphics.polygons.Single()[i]);
    }
}
