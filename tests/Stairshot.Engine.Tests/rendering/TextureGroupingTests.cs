/*
 * Checks the order in which TextureGrouping draws a frame's steps. Each case turns compact Step
 * records into DrawOps, adds them to a DrawList, has Order rearrange it and reads the result back
 * through Drawn. Expected orders list the indexes at which steps were added.
 */
using Stairshot.Engine.Rendering;

namespace Stairshot.Engine.Tests;

public sealed class TextureGroupingTests
{
    /// <summary>A step drawn with a texture (0 for the shapes' own) over a box, under a clip.</summary>
    public sealed record Step(int texture, float x, float y, float clipWidth = 800f, bool clear = false)
    {
        /// <summary>
        /// Boxes are 50 by 50, so a case controls overlap by x and y alone; a clear covers the full
        /// 800 by 800 and thus overlaps them all.
        /// </summary>
        internal DrawOp op => new()
        {
            kind = clear ? DrawOpKind.Clear : texture == 0 ? DrawOpKind.Rectangle : DrawOpKind.Texture,
            texture = texture,
            p0 = x,
            p1 = y,
            clip = new RectF(0, 0, clipWidth, 800),
            box = clear ? new RectF(0, 0, 800, 800) : new RectF(x, y, 50, 50),
        };
    }

    /// <summary>
    /// In the last case step 2 (x 130 to 180) overlaps the picture at 100 to 150 and must wait,
    /// while step 3 at 300 touches neither and moves up behind step 0, giving 0, 3, 1, 2.
    /// </summary>
    public static TheoryData<string, Step[], int[]> Cases => new()
    {
        { "apart, the shapes come together", [new(0, 0, 0), new(1, 100, 0), new(0, 200, 0), new(1, 300, 0)], [0, 2, 1, 3] },
        { "a shape over the picture between stays after it", [new(0, 0, 0), new(1, 100, 0), new(0, 120, 20)], [0, 1, 2] },
        { "nothing is brought past a clear", [new(0, 0, 0), new(1, 100, 0), new(0, 0, 0, clear: true), new(0, 200, 0)], [0, 1, 2, 3] },
        { "nor joins a step under another clip", [new(0, 0, 0), new(1, 100, 0), new(0, 200, 0, clipWidth: 400)], [0, 1, 2] },
        { "a shape over the picture stays behind it, one further on still comes", [new(0, 0, 0), new(1, 100, 0), new(0, 130, 20), new(0, 300, 0)], [0, 3, 1, 2] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Steps_of_one_texture_are_drawn_together_where_no_step_they_pass_shares_their_pixels(string what, Step[] steps, int[] order)
    {
        var frame = new DrawList();
        frame.Start(800, 800);
        foreach (var step in steps) frame.Add(step.op);

        TextureGrouping.Order(frame, new bool[steps.Length]);

        Assert.True(order.SequenceEqual(Enumerable.Range(0, steps.Length).Select(frame.Drawn)), $"{what}: {string.Join(",", Enumerable.Range(0, steps.Length).Select(frame.Drawn))}");
    }
}
