/*
 * Checks how two recorded frames are compared to find the areas that must be drawn again. Steps
 * are matched between the frames, and each one that differs adds its old and new boxes; near areas
 * are joined, and their number is kept to twelve. Small helpers turn rectangles into draw lists,
 * so each test states its frames as plain steps and its result as rectangles.
 */
using Stairshot.Engine.Rendering;

namespace Stairshot.Engine.Tests;

public sealed class FrameChangesTests
{
    private const int Width = 800;
    private const int Height = 1000;

    /// <summary>A rectangle drawn as a step whose box is the rectangle.</summary>
    public sealed record Step(float x, float y, float w = 40f, float h = 40f, uint color = 0xFFFFFFFF)
    {
        internal DrawOp op => new() { kind = DrawOpKind.Rectangle, p0 = x, p1 = y, p2 = w, p3 = h, color = color, box = new RectF(x, y, w, h) };
    }

    private static DrawList Frame(params Step[] steps) => Frame(Width, Height, steps);

    private static DrawList Frame(int width, int height, params Step[] steps)
    {
        var frame = new DrawList();
        frame.Start(width, height);
        foreach (var step in steps) frame.Add(step.op);
        return frame;
    }

    /// <summary>
    /// The first step fills the window, so a step wrongly taken as changed there would mark
    /// everything.
    /// </summary>
    private static readonly Step[] Menu = [new(0, 0, Width, Height), new(100, 100), new(300, 500), new(600, 900)];

    /// <summary>
    /// In the last row 780.5 to 820.5 goes out to 780 to 821 and is cut at the window's 800,
    /// leaving 20; downwards, -10.2 to 29.8 becomes 0 to 30.
    /// </summary>
    public static TheoryData<string, Step[], RectF[]> Cases => new()
    {
        { "nothing changed", Menu, [] },
        { "a step moved a little: its old and new places, joined", [Menu[0], new Step(104, 100), Menu[2], Menu[3]], [new RectF(100, 100, 44, 40)] },
        { "a step changed colour", [Menu[0], Menu[1], new Step(300, 500, color: 0xFF0000FF), Menu[3]], [new RectF(300, 500, 40, 40)] },
        { "a step put in: the steps after it still match", [Menu[0], Menu[1], new Step(500, 200), Menu[2], Menu[3]], [new RectF(500, 200, 40, 40)] },
        { "a step left out", [Menu[0], Menu[1], Menu[3]], [new RectF(300, 500, 40, 40)] },
        { "a step added at the end", [.. Menu, new Step(10, 950)], [new RectF(10, 950, 40, 40)] },
        { "two changes far apart stay apart", [Menu[0], new Step(100, 140), Menu[2], new Step(600, 860)],
            [new RectF(100, 100, 40, 80), new RectF(600, 860, 40, 80)] },
        { "a box is taken out to whole pixels inside the window", [Menu[0], Menu[1], Menu[2], Menu[3], new Step(780.5f, -10.2f)], [new RectF(780, 0, 20, 30)] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Only_the_places_of_the_steps_that_differ_from_the_frame_before_change(string what, Step[] now, RectF[] expected)
    {
        var changed = new List<RectF>();

        Assert.True(FrameChanges.Find(Frame(Menu), Frame(now), changed), what);

        // Sorted from the top down, as the order in which areas are found is not part of the rule.
        Assert.Equal(expected, changed.OrderBy(area => area.y).ToArray());
    }

    [Fact]
    public void Past_twelve_scattered_changes_the_closest_are_joined_and_areas_never_overlap()
    {
        // Thirteen specks along the top, one of them close beside another, and one far down.
        var before = Enumerable.Range(0, 12).Select(i => new Step(i * 60, 0, 10, 10)).Append(new Step(25, 0, 10, 10)).Append(new Step(400, 900, 10, 10)).ToArray();
        var after = before.Select(step => step with { y = step.y + 1f }).ToArray();
        var changed = new List<RectF>();

        FrameChanges.Find(Frame(before), Frame(after), changed);

        Assert.Equal(12, changed.Count);
        // Fourteen changes need two joins. The speck at 25 lies 15 from the first, then the pair
        // ends at 35, 25 short of the speck at 60, while the others are 50 apart; the result spans
        // 0 to 70.
        Assert.Contains(new RectF(0, 0, 70, 11), changed);
        Assert.Contains(new RectF(400, 900, 10, 11), changed);
        for (var i = 0; i < changed.Count; i++)
            for (var j = i + 1; j < changed.Count; j++)
                Assert.Equal(0f, FrameChanges.Overlap(changed[i], changed[j]).width * FrameChanges.Overlap(changed[i], changed[j]).height);
    }

    [Fact]
    public void Two_changes_close_together_are_joined_so_no_pixel_is_drawn_twice()
    {
        var changed = new List<RectF>();

        // The steps lie 5 pixels apart and each moves down by 2, giving one area 85 wide and 42
        // high.
        FrameChanges.Find(Frame(new Step(0, 0), new Step(45, 0)), Frame(new Step(0, 2), new Step(45, 2)), changed);

        Assert.Equal([new RectF(0, 0, 85, 42)], changed);
    }

    [Fact]
    public void Frames_of_windows_of_different_sizes_are_not_compared()
    {
        // Starts with a stale area, which must be cleared even when the comparison is refused.
        var changed = new List<RectF> { new(1, 1, 1, 1) };

        Assert.False(FrameChanges.Find(Frame(Menu), Frame(Width, Height + 1, Menu), changed));
        Assert.Empty(changed);
    }
}
